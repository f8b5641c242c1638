/*
 * Runs the cube's physics step, called from ChangePlayer: pads first, then rings, then the ground
 * jump. Contacts have armed the flags beforehand, and each launch writes velocity.y for
 * FixedUpdate to pass to the body. A used ring ends the step, while a pad lets it go on.
 */
namespace Vantrel;

public partial class Player
{
    /// <summary>Cube: falls, jumps from the ground on a held or buffered press, takes pads on touch and rings on a press.</summary>
    public void Cube()
    {
        GameController t = Tuning;
        gravity = t.gravityScaleCube;
        GravityIsLand(gravity, island);

        if (jumpPads)
        {
            // Without this, a held press could start a ground jump further down and overwrite the
            // pad's launch speed.
            onWallGrounded = false;
            EventConfig.particalspeed(true);
            if (jumpPadsYellow) { jumpPadsYellow = false; Launch(t.padsYellowJumpCubeHight, t.padsYellowJumpCubeHightMini, 18f, false); }
            if (jumpPadsMagenta) { jumpPadsMagenta = false; Launch(t.padsMagentaJumpCubeHight, t.padsMagentaJumpCubeHightMini, 3f, false); }
            if (jumpPadsRed) { jumpPadsRed = false; Launch(t.padsRedJumpCubeHight, t.padsRedJumpCubeHightMini, 16f, false); }
            if (jumpPadsCyan) { jumpPadsCyan = false; Launch(t.jumpHeightCube, t.jumpHeightCubeMini, 2.5f, true); }
            jumpPads = false;
        }

        if (jumpRing && (inputJumpWay || BufferedPress))
        {
            EmptyBuffer();
            EventConfig.particalspeed(true);
            if (jumpRingsYellow) { jumpRingsYellow = false; Launch(t.ringsYellowJumpCubeHight, t.ringsYellowJumpCubeHightMini, 12f, false); ClickDown(); }
            if (jumpRingsMagenta) { jumpRingsMagenta = false; Launch(t.ringsMagentaJumpCubeHight, t.ringsMagentaJumpCubeHightMini, 10f, false); ClickDown(); }
            if (jumpRingsRed) { jumpRingsRed = false; Launch(t.ringsRedJumpCubeHight, t.ringsRedJumpCubeHightMini, 12f, false); ClickDown(); }
            // Thrown towards the current down without a flip, and at the same height in both
            // sizes.
            if (jumpBlackRing) { jumpBlackRing = false; Launch(t.ringsBlackJumpCubeHight, t.ringsBlackJumpCubeHight, 12f, true); }
            if (jumpGreenRing) { jumpGreenRing = false; Gravity(); Launch(t.ringsGreenJumpCubeHight, t.ringsGreenJumpCubeHightMini, 9f, false); ClickDown(); }
            if (beginCyanRing) { beginCyanRing = false; Gravity(); Launch(t.jumpHeightCube, t.jumpHeightCubeMini, 2.5f, true); ClickDown(); }
            inputJumpWay = false;
            jumpRing = false;
            // Leaving here keeps the ground jump from replacing the ring's launch with the same
            // press.
            return;
        }

        jumpPlayerhight = miniSize ? t.jumpHeightCubeMini : t.jumpHeightCube;
        if (!Held && !BufferedPress) return;
        // Landing resets jumpPhase to 0 and the constructor sets maxAirJumps to 1, so one jump is
        // allowed per landing; jumpt blocks it under a close ceiling.
        if (onWallGrounded && jumpPhase < maxAirJumps && !jumpt)
        {
            if (playerInput is not null) playerInput.inputjumpNormal = false;
            EmptyBuffer();
            onWallGrounded = false;
            if (jumpPlayerhight > dancenormally) jumpPlayerhight = dancenormally;
            jumpPhase += 1;
            countJumpPhase += 1;
            // Launch would pick the height again and lose the cap above, so Velocity is called
            // directly. If scale × −2g × height is 144, the speed is 12 + 9 = 21.
            Velocity(island, jumpPlayerhight, 9f);
        }
    }
}
