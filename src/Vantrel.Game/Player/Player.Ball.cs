/*
 * Runs the ball's physics step, called from ChangePlayer. The ball's gravity scale is set first
 * because Launch computes its speed from it; a ground press, armed pads and armed rings are then
 * handled in that order. Each launch overwrites velocity.y, so the last one in a step wins, and
 * FixedUpdate hands the result to the body.
 */
namespace Vantrel;

public partial class Player
{
    /// <summary>Ball: a press on the ground flips gravity; pads launch on touch, rings on a press.</summary>
    public void Ball()
    {
        GameController t = Tuning;
        gravity = t.gravityScaleBall;
        GravityIsLand(gravity, island);

        // A press only toggles islandG; the body's gravity scale was already set above, so it
        // turns over in the next step.
        if (playerInput is not null && (playerInput.inputJump || BufferedPress) && onWallGrounded)
        {
            playerInput.inputJump = false;
            EmptyBuffer();
            Gravity();
        }

        if (jumpPads)
        {
            EventConfig.particalspeed(true);
            if (jumpPadsYellow) { jumpPadsYellow = false; Launch(t.padsYellowJumpBallHight, t.padsYellowJumpBallHightMini, 12f, false); }
            if (jumpPadsMagenta) { jumpPadsMagenta = false; Launch(t.padsMagentaJumpBallHight, t.padsMagentaJumpBallHightMini, 12f, false); }
            if (jumpPadsRed) { jumpPadsRed = false; Launch(t.padsRedJumpBallHight, t.padsRedJumpBallHightMini, 12f, false); }
            // CyanPad flipped gravity at the touch, so there is no flip here. With island false
            // and islandG now true, Velocity yields -v and the negation +v, towards the new down.
            if (jumpPadsCyan) { jumpPadsCyan = false; Launch(t.jumpHeightCube, t.jumpHeightCubeMini, 4f, true); }
            jumpPads = false;
        }

        if (!jumpRing || !(inputJumpWay || BufferedPress)) return;
        ClickDown();
        EventConfig.particalspeed(true);
        if (jumpRingsYellow) { jumpRingsYellow = false; Launch(t.ringsYellowJumpBallHight, t.ringsYellowJumpBallHightMini, 13f, false); }
        if (jumpRingsMagenta) { jumpRingsMagenta = false; Launch(t.ringsMagentaJumpBallHight, t.ringsMagentaJumpBallHightMini, 12f, false); }
        if (jumpRingsRed) { jumpRingsRed = false; Launch(t.ringsRedJumpBallHight, t.ringsRedJumpBallHightMini, 12f, false); }
        if (jumpBlackRing) { jumpBlackRing = false; Launch(t.ringsBlackJumpBallHight, t.ringsBlackJumpBallHight, 12f, false); }
        // The flip must precede Launch, which takes its sign from islandG.
        if (jumpGreenRing) { jumpGreenRing = false; Gravity(); Launch(t.ringsGreenJumpBallHight, t.ringsGreenJumpBallHightMini, 0f, false); }
        if (beginCyanRing) { beginCyanRing = false; Gravity(); Launch(t.jumpHeightCube, t.jumpHeightCubeMini, 0f, true); }
        EmptyBuffer();
        inputJumpWay = false;
        jumpRing = false;
    }
}
