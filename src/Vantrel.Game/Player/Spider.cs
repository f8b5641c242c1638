using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>The spider's body: reports contacts, plays the chosen skin, and vanishes mid-flip until it lands.</summary>
public class Spider : FormBody
{
    // One skin per look: the avatar select offers ten, not five.
    private static readonly string[] Skins = ["Spider1", "Spider2", "Spider3", "Spider4", "Spider5", "Spider6", "Spider7", "Spider8", "Spider9", "Spider10"];

    public SpriteRenderer? spriteRenderer;
    public bool onWallGround;
    public Animator? animator;
    public int numberPlayer;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        UpdateGravity();
        FaceGravity(spriteRenderer);
        // The surface a flip leaves is still touched in the flip's own frame; showing the sprite
        // for it would undo the hiding at once.
        bool flippedNow = false;
        if (player is not null && player.movingSpider)
        {
            player.movingSpider = false;
            if (spriteRenderer is not null) spriteRenderer.enabled = false;
            flippedNow = true;
        }
        numberPlayer = GameManager.Instance.change.inputChangeSpriteSpider;
        if (animator is not null && (uint)numberPlayer < (uint)Skins.Length) animator.SetTrigger(Skins[numberPlayer]);
        if (onWallGround)
        {
            if (spriteRenderer is not null && !flippedNow) spriteRenderer.enabled = true;
            animator?.SetBool("Jump", false);
        }
        else
        {
            animator?.SetBool("Jump", true);
        }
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
        else if (!Pad(tag) && tag == Tag.Trap)
        {
            Trap();
        }
    }

    protected override void OnCollisionStay2D(Collision2D collision) => OnCollisionEnter2D(collision);

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        onWallGround = false;
        if (player is not null) player.onWallGrounded = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other) =>
        Marker(other.tag, rings: true, pointers: true, portals: true);

    protected override void OnTriggerExit2D(Collider2D other) => player?.onTriggerExit();
}
