using Vantrel.Engine.Physics;

namespace Vantrel;

public partial class Player
{
    /// <summary>One avatar's motion as it stood: form, gravity, size, place, speed and each form's own mode.</summary>
    public readonly record struct Saved(int controlPlayer, player player, bool islandG, bool miniSize, float gravity, Vector3 localPosition,
        Vector2 velocity, float gravityScale, int jumpPhase, int countJumpPhase, bool flyShip, bool jumpUFO, bool movingWave,
        bool movingSpider, bool spiderFlipped, int countClick, float dancenormally, float jumpPlayerhight, float speedPlayerRun);

    public Saved SaveState() => new(controlPlayer, player, islandG, miniSize, gravity, transform.localPosition,
        rigibody is not null ? rigibody.velocity : velocity, rigibody?.gravityScale ?? 0f, jumpPhase, countJumpPhase, flyShip, jumpUFO,
        movingWave, movingSpider, spiderFlipped, countClick, dancenormally, jumpPlayerhight, speedPlayerRun);

    /// <summary>
    /// Puts the motion back. Whatever a contact or a press had armed is dropped: those belong to the
    /// moment before the death, and a stale pad or ring would launch the avatar on the spot.
    /// </summary>
    public void LoadState(in Saved s)
    {
        controlPlayer = s.controlPlayer;
        player = s.player;
        islandG = s.islandG;
        miniSize = s.miniSize;
        gravity = s.gravity;
        transform.localPosition = s.localPosition;
        float size = miniSize ? 0.6f : 1f;
        transform.localScale = new Vector3(size, size, size);
        velocity = s.velocity;
        if (rigibody is not null)
        {
            rigibody.velocity = s.velocity;
            rigibody.gravityScale = s.gravityScale;
        }
        jumpPhase = s.jumpPhase;
        countJumpPhase = s.countJumpPhase;
        flyShip = s.flyShip;
        flyUpShip = false;
        jumpUFO = s.jumpUFO;
        movingWave = s.movingWave;
        movingSpider = s.movingSpider;
        spiderFlipped = s.spiderFlipped;
        countClick = s.countClick;
        dancenormally = s.dancenormally;
        jumpPlayerhight = s.jumpPlayerhight;
        speedPlayerRun = s.speedPlayerRun;
        ParticlePosY();
        jumping = jumpPortal = false;
        jumpPads = jumpPadsYellow = jumpPadsRed = jumpPadsMagenta = jumpPadsCyan = false;
        jumpRingsYellow = jumpRingsMagenta = jumpRingsRed = jumpGreenRing = jumpBlackRing = jumpRing = beginCyanRing = false;
        rotationPointer = inputJumpWay = false;
    }
}
