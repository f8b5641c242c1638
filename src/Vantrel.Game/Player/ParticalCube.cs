namespace Vantrel;

/// <summary>The trail of the cube, ball and robot: it streams only while the body is in solid contact.</summary>
public sealed class ParticalCube : Behaviour
{
    public const float Rate = 200f;

    private ParticleSystem? ps;

    protected override void Start() => ps = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (ps is null) return;
        ps.emissionRate = GameManager.Instance.player is Player p && p.Alive() && p.lockPartical ? Rate : 0f;
    }
}
