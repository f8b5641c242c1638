/*
 * Drives the robot's animator from contact state that the physics callbacks leave behind. Wall
 * contacts raise onWallGround and a collision exit lowers it; FixedUpdate then turns that flag
 * into the Jump pose, after gravity and skin are dealt with. Pads, traps, rings and portals are
 * passed on to helpers inherited from FormBody.
 */
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>The robot's body: reports contacts and plays the chosen skin, with a jump pose in the air.</summary>
public class Robot : FormBody
{
    // One skin per look: the avatar select offers ten, not five.
    private static readonly string[] Skins = ["Robot1", "Robot2", "Robot3", "Robot4", "Robot5", "Robot6", "Robot7", "Robot8", "Robot9", "Robot10"];

    public Animator? animator;
    private SpriteRenderer? look;
    public bool onWallGround;
    public int numberPlayer;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        look = GetComponent<SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        UpdateGravity();
        FaceGravity(look);
        numberPlayer = GameManager.Instance.change.inputChangeSpriteRobot;
        if (animator is null) return;
        // The cast turns a negative index into a huge one, so one comparison rejects both -1 and
        // 10, while 9 picks Robot10. A rejected index sets no trigger, but the pose below still
        // updates.
        if ((uint)numberPlayer < (uint)Skins.Length) animator.SetTrigger(Skins[numberPlayer]);
        animator.SetBool("Jump", !onWallGround);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (player is null) return;
        string tag = TagOf(collision);
        if (tag == Tag.WallGround)
        {
            onWallGround = true;
            player.OnCollisionWallGround();
        }
        Pad(tag);
        if (tag == Tag.Trap) Trap();
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (player is null) return;
        // Set before the tag test, so contact with any collider counts here, not just a wall.
        player.lockPartical = true;
        if (TagOf(collision) != Tag.WallGround) return;
        onWallGround = true;
        player.OnCollisionWallGround();
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        // Lowered whatever the tag; if another wall is still touched, OnCollisionStay2D raises it
        // again.
        onWallGround = false;
        if (player is null) return;
        player.onWallGrounded = false;
        player.lockPartical = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other) =>
        Marker(other.tag, rings: true, pointers: true, portals: true);

    protected override void OnTriggerExit2D(Collider2D other) => player?.onTriggerExit();
}
