/*
 * Runs the UFO's physics step, called from ChangePlayer: a press jump, then pads, then rings. All
 * of them write velocity.y, so a press that also uses a ring ends with the ring's speed.
 * FixedUpdate passes that speed to the body after the routine returns.
 */
namespace Vantrel;

public partial class Player
{
    /// <summary>UFO: every press is a small jump, in the air as well; pads on touch, rings on a press inside them.</summary>
    public void UFO()
    {
        GameController t = Tuning;
        gravity = t.gravityScaleUFO;
        GravityIsLand(gravity, island);
        jumpPlayerhight = miniSize ? t.JumpHightUFOMini : t.JumpHightUFO;

        // No ground check, so it works in mid-air; clearing inputJump limits each press to one
        // jump.
        if (playerInput is not null && playerInput.inputJump)
        {
            jumpUFO = true;
            playerInput.inputJump = false;
            Velocity(island, jumpPlayerhight, 7f);
        }

        if (jumpPads)
        {
            if (jumpPadsYellow) { jumpPadsYellow = false; Launch(t.padsYellowJumpUFOHight, t.padsYellowJumpUFOHightMini, 12f, false); }
            if (jumpPadsMagenta) { jumpPadsMagenta = false; Launch(t.pasdMagentaJumpUFOHight, t.pasdMagentaJumpUFOHightMini, 12f, false); }
            if (jumpPadsRed) { jumpPadsRed = false; Launch(t.padsRedJumpUFOHight, t.padsRedJumpUFOHightMini, 12f, false); }
            jumpPads = false;
        }

        // Only inputJumpWay counts here; a buffered press does not take a ring in this form.
        if (!jumpRing || !inputJumpWay) return;
        ClickDown();
        if (jumpRingsYellow) { jumpRingsYellow = false; Launch(t.ringYellowJumpUFOHight, t.ringYellowJumpUFOHightMini, 12f, false); }
        if (jumpRingsMagenta) { jumpRingsMagenta = false; Launch(t.ringMagentaJumpUFOHight, t.ringMagentaJumpUFOHightMini, 12f, false); }
        if (jumpRingsRed) { jumpRingsRed = false; Launch(t.ringRedJumpUFOHight, t.ringRedJumpUFOHightMini, 12f, false); }
        if (jumpBlackRing) { jumpBlackRing = false; Launch(t.ringBlackJumpUFOHight, t.ringBlackJumpUFOHight, 12f, false); }
        // After the flip the launch is negated, so the avatar is driven towards its new down and
        // not away from it.
        if (jumpGreenRing) { jumpGreenRing = false; Gravity(); Launch(t.ringGreenJumpUFOHight, t.ringGreenJumpUFOHightMini, 12f, true); }
        inputJumpWay = false;
        jumpRing = false;
    }
}
