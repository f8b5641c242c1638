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

    /// <summary>
    /// How far the body may trail its holder: grazing a corner on the way past holds it back for a
    /// few steps (up to about 0.6 blocks in the shipped levels); a face that keeps holding it goes on.
    /// </summary>
    public const float HoldLimit = 1f;

    private readonly float maxdistance;

    public RaycastCheckDie()
    {
        maxdistance = 2f;
    }

    protected override void Update()
    {
        RaycastHit2D hit = Physics2D.Raycast(transform.position, Vector2.right, maxdistance, layerMask1);
        if ((!hit || hit.distance >= KillDistance) && !HeldBack()) return;
        if (GameManager.Instance.playerRun is PlayerRun run && run.Alive() && run.victory) return;
        EventConfig.gameover(true);
    }

    // A face below or above the centre line that the ray cannot see still stops the body while the
    // run carries its holder on; left alone it would be held there and then pass through the face
    // once the gap counts as a teleport. Held back this far, it has met that face head-on.
    private bool HeldBack()
    {
        Transform? holder = transform.parent;
        return holder is not null && holder.position.x - transform.position.x >= HoldLimit;
    }
}
