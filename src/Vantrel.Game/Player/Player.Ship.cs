namespace Vantrel;

public partial class Player
{
    /// <summary>Climb speed grows over this many seconds to one ship acceleration.</summary>
    private const float ShipClimbRamp = 0.88f;

    /// <summary>Ship: climbs while held, faster the longer the hold lasts; sinks under its gravity otherwise.</summary>
    public void Ship()
    {
        GameController t = Tuning;
        gravity = t.gravityScaleShip;
        GravityIsLand(gravity, island);
        flyShip = Held;
        if (flyShip)
        {
            if (!flyUpShip)
            {
                flyUpShip = true;
                timeFlyUp = Time.time;
            }
            float a = miniSize ? t.speedUpShipMini : t.speedUpShip;
            float v = ClimbSpeed(a, Time.time - timeFlyUp, ShipClimbRamp);
            velocity.y = islandG == island ? v : -v;
        }
        else
        {
            flyUpShip = false;
        }
    }
}
