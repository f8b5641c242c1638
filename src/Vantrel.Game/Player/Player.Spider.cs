namespace Vantrel;

public partial class Player
{
    // The surface left by a flip still touches the body in the flip's own step (the new gravity acts
    // from the next one), so without this the next step would flip straight back and a held button
    // would only make the spider shiver on the spot.
    private bool spiderFlipped;

    /// <summary>Spider: while held on the ground, flips gravity and is pulled hard to the opposite surface.</summary>
    public void Spider()
    {
        GameController t = Tuning;
        GravityIsLand(gravity, island);
        bool flippedBefore = spiderFlipped;
        spiderFlipped = false;

        if (playerInput is not null && playerInput.inputmoving && onWallGrounded && !flippedBefore)
        {
            movingSpider = true;
            Gravity();
            gravity = t.gravityScaleSpider;
            spiderFlipped = true;
        }
        else if (jumpPads)
        {
            gravity = t.gravityScaleBall;
            if (jumpPadsYellow) { jumpPadsYellow = false; Launch(t.pasdYellowJumpSpiderHight, t.pasdYellowJumpSpiderHightMini, 12f, false); }
            if (jumpPadsMagenta) { jumpPadsMagenta = false; Launch(t.pasdMagentaJumpSpiderHight, t.pasdMagentaJumpSpiderHightMini, 12f, false); }
            if (jumpPadsRed) { jumpPadsRed = false; Launch(t.pasdRedJumpSpiderHight, t.pasdRedJumpSpiderHightMini, 12f, false); }
            jumpPads = false;
        }
        else if (jumpRing && inputJumpWay)
        {
            ClickDown();
            if (jumpRingsYellow) { jumpRingsYellow = false; Launch(t.ringYellowJumpSpiderHight, t.ringYellowJumpSpiderHightMini, 12f, false); }
            if (jumpRingsMagenta) { jumpRingsMagenta = false; Launch(t.ringMagentaJumpSpiderHight, t.ringMagentaJumpSpiderHightMini, 12f, false); }
            if (jumpRingsRed) { jumpRingsRed = false; Launch(t.ringRedJumpSpiderHight, t.ringRedJumpSpiderHightMini, 12f, false); }
            if (jumpBlackRing) { jumpBlackRing = false; Launch(t.ringBlackJumpSpiderHight, t.ringBlackJumpSpiderHight, 12f, false); }
            if (jumpGreenRing) { jumpGreenRing = false; Gravity(); Launch(t.ringGreenJumpSpiderHight, t.ringGreenJumpSpiderHightMini, 12f, true); }
            inputJumpWay = false;
            jumpRing = false;
        }
        else
        {
            gravity = t.gravityScaleCube;
        }
    }
}
