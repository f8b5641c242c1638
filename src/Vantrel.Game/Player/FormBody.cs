using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// What every form body shares: its avatar, its own orientation, and the tag vocabulary that turns
/// a contact into an armed flag on the avatar.
/// </summary>
public abstract class FormBody : Behaviour
{
    /// <summary>Scene-set: the avatar this body belongs to.</summary>
    public Player? player;

    /// <summary>Scene-set: normally the avatar's own <see cref="Player.island"/>.</summary>
    public bool island;

    /// <summary>The avatar is upside down relative to this body's own orientation.</summary>
    public bool gravity;

    /// <summary>
    /// A body switched off gets no contact exits, so whatever its contacts left armed on the avatar
    /// would outlive it: the next form would jump or flip in mid-air on a ground it never touched.
    /// </summary>
    protected override void OnDisable()
    {
        if (player is not null) player.onWallGrounded = false;
        ContactsLost();
    }

    /// <summary>Clears what this body's own open contacts hold; the body is going off.</summary>
    protected virtual void ContactsLost() { }

    protected void UpdateGravity()
    {
        if (player is not null) gravity = player.islandG ^ island;
    }

    /// <summary>
    /// Draws a body that has a top and a bottom (robot, spider, UFO) feet towards the surface it is
    /// pulled to; the cube and ball look the same either way, the ship and wave mirror themselves.
    /// </summary>
    protected void FaceGravity(SpriteRenderer? look)
    {
        if (look is not null) look.flipY = gravity;
    }

    /// <summary>A hazard kills unless the run is already won.</summary>
    protected static void Trap()
    {
        if (GameManager.Instance.playerRun is PlayerRun run && run.Alive() && run.victory) return;
        EventConfig.gameover(true);
    }

    /// <summary>Arms the pad of <paramref name="tag"/>; false when the tag is no pad.</summary>
    protected bool Pad(string tag)
    {
        if (player is null) return false;
        switch (tag)
        {
            case Tag.PadYellow: player.JumpingPadYellow(); return true;
            case Tag.MagentaPad: player.MagentaPad(); return true;
            case Tag.RedPad: player.RedPad(); return true;
            case Tag.CyanPad: player.CyanPad(); return true;
            default: return false;
        }
    }

    /// <summary>Arms the ring, cyan ring, pointer or gravity portal of <paramref name="tag"/>.</summary>
    protected void Marker(string tag, bool rings, bool pointers, bool portals)
    {
        if (player is null) return;
        if (rings)
        {
            switch (tag)
            {
                case Tag.RingsYellow: player.RingsYellow(); return;
                case Tag.MagentaRing: player.MagentaRing(); return;
                case Tag.RedRing: player.RedRing(); return;
                case Tag.GreenRing: player.GreenRing(); return;
                case Tag.BlackRing: player.BlackRing(); return;
            }
        }
        if (portals)
        {
            switch (tag)
            {
                case Tag.CyanRing: player.CyanRing(); return;
                case Tag.GravityPortalUp: player.GravityPortalUp(); return;
                case Tag.GravityPortalDown: player.GravityPortalDown(); return;
            }
        }
        if (pointers)
        {
            switch (tag)
            {
                case Tag.GreenPointer: player.GreenPointer(); return;
                case Tag.MagentaPointer: player.MagentaPointer(); return;
            }
        }
    }

    /// <summary>Sets the body's angle about z; x and y stay 0.</summary>
    protected void SetAngle(float degrees) => transform.eulerAngles = new Vector3(0f, 0f, degrees);

    /// <summary>The body's present angle, made positive.</summary>
    protected float CurrentAngle => Mathf.Repeat(transform.eulerAngles.z, 360f);

    protected static string TagOf(Collision2D c) => c.gameObject.tag;
}
