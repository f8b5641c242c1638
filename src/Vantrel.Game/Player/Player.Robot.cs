/*
 * Runs the robot's physics step, called from ChangePlayer. The ground jump comes first, then pads,
 * then rings, and each one overwrites velocity.y, so a pad or ring used in the same step beats the
 * jump. Gravity is set before them all because the launch speed is computed from it.
 */
namespace Vantrel;

public partial class Player
{
    /// <summary>Robot: jumps from the ground like the cube, re-jumping at each landing while held.</summary>
    public void Robot()
    {
        GameController t = Tuning;
        gravity = t.gravityScaleRobot;
        GravityIsLand(gravity, island);

        // Unlike the cube, neither jumpPhase nor jumpt is checked; clearing onWallGrounded is what
        // makes the next jump wait for a new ground contact.
        if ((Held || BufferedPress) && onWallGrounded)
        {
            EventConfig.particalrobot(true);
            if (playerInput is not null) playerInput.inputjumpNormal = false;
            onWallGrounded = false;
            Launch(t.JumpHightRobot, t.JumpHightRobotMini, 12f, false);
            EmptyBuffer();
        }

        if (jumpPads)
        {
            EventConfig.particalspeed(true);
            if (jumpPadsYellow) { jumpPadsYellow = false; Launch(t.padsYellowJumpRobotHight, t.padsYellowJumpRobotHightMini, 18f, false); }
            if (jumpPadsMagenta) { jumpPadsMagenta = false; Launch(t.padsMagentaJumpRobotHight, t.padsMagentaJumpRobotHightMini, 12f, false); }
            if (jumpPadsRed) { jumpPadsRed = false; Launch(t.padsRedJumpRobotHight, t.padsRedJumpRobotHightMini, 12f, false); }
            // Borrows the magenta pad's heights but launches towards the new down, as the touch
            // has already flipped gravity.
            if (jumpPadsCyan) { jumpPadsCyan = false; Launch(t.padsMagentaJumpRobotHight, t.padsMagentaJumpRobotHightMini, 4f, true); }
            jumpPads = false;
        }

        // Without a press the ring flags stay armed, so a later step can still use them.
        if (!jumpRing || !(inputJumpWay || BufferedPress)) return;
        ClickDown();
        EventConfig.particalspeed(true);
        if (jumpRingsYellow) { jumpRingsYellow = false; Launch(t.ringYellowJumpRobotHight, t.ringYellowJumpRobotHightMini, 12f, false); }
        if (jumpRingsMagenta) { jumpRingsMagenta = false; Launch(t.ringMagentaJumpRobotHight, t.ringMagentaJumpRobotHightMini, 12f, false); }
        if (jumpRingsRed) { jumpRingsRed = false; Launch(t.ringRedJumpRobotHight, t.ringRedJumpRobotHightMini, 12f, false); }
        if (jumpBlackRing) { jumpBlackRing = false; Launch(t.ringBlackJumpRobotHight, t.ringBlackJumpRobotHight, 12f, false); }
        if (jumpGreenRing) { jumpGreenRing = false; Gravity(); Launch(t.ringGreenJumpRobotHight, t.ringGreenJumpRobotHightMini, 12f, false); }
        // Flips here, at use, and not at the touch as the cyan pad does. Clearing beginCyanRing
        // also makes OnCyanRing, which runs after this routine, return at once.
        if (beginCyanRing) { beginCyanRing = false; Gravity(); Launch(t.ringGreenJumpRobotHight, t.ringGreenJumpRobotHightMini, 4f, true); }
        EmptyBuffer();
        inputJumpWay = false;
        jumpRing = false;
    }
}
