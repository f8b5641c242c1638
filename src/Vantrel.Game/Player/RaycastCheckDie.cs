using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// Ends the attempt when the avatar runs head-on into something: a short ray straight ahead from
/// the avatar's centre. A surface it stands on or slides under lies off that line, so only a face
/// in its path is met.
/// </summary>
public sealed class RaycastCheckDie : Behaviour
{
    /// <summary>Closer than this, a face ahead has already stopped the body: the run into it is fatal.</summary>
    public const float KillDistance = 0.5f;

    /// <summary>Scene-set: the layers whose objects kill when met head-on.</summary>
    public int layerMask1;

    private readonly float maxdistance;

    public RaycastCheckDie()
    {
        maxdistance = 2f;
    }

    protected override void Update()
    {
        RaycastHit2D hit = Physics2D.Raycast(transform.position, Vector2.right, maxdistance, layerMask1);
        if (!hit || hit.distance >= KillDistance) return;
        if (GameManager.Instance.playerRun is PlayerRun run && run.Alive() && run.victory) return;
        EventConfig.gameover(true);
    }
}
