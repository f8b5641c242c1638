using Vantrel.Engine.Physics;

namespace Vantrel;

// Contacts only arm flags here; the form routines launch in the next physics step. A flag already
// armed is not armed again, so touching a pad twice before it is used launches once.
public partial class Player
{
    public void JumpingPadYellow()
    {
        jumpPads = true;
        if (!jumpPadsYellow) { jumpPadsYellow = true; rotation = true; }
    }

    public void MagentaPad()
    {
        jumpPads = true;
        if (!jumpPadsMagenta) { jumpPadsMagenta = true; rotation = true; }
    }

    public void RedPad()
    {
        jumpPads = true;
        if (!jumpPadsRed) { jumpPadsRed = true; rotation = true; }
    }

    /// <summary>Gravity flips at the touch itself; the routines then push the avatar towards its new down.</summary>
    public void CyanPad()
    {
        jumpPads = true;
        if (!jumpPadsCyan) { Gravity(); rotation = true; jumpPadsCyan = true; }
    }

    public void RingsYellow()
    {
        jumpRing = true;
        if (!jumpRingsYellow) { jumpRingsYellow = true; rotation = true; }
    }

    public void MagentaRing()
    {
        jumpRing = true;
        if (!jumpRingsMagenta) { jumpRingsMagenta = true; rotation = true; }
    }

    public void RedRing()
    {
        jumpRing = true;
        if (!jumpRingsRed) { jumpRingsRed = true; rotation = true; }
    }

    public void GreenRing()
    {
        jumpRing = true;
        if (!jumpGreenRing) { jumpGreenRing = true; rotation = true; }
    }

    public void BlackRing()
    {
        jumpRing = true;
        if (!jumpBlackRing) { jumpBlackRing = true; rotation = true; }
    }

    public void CyanRing()
    {
        jumpRing = true;
        if (!beginCyanRing) beginCyanRing = true;
    }

    public void GravityPortalUp()
    {
        islandG = true;
        EventConfig.particalspeed(true);
    }

    public void GravityPortalDown()
    {
        islandG = false;
        EventConfig.particalspeed(true);
    }

    /// <summary>Leaving a ring disarms only yellow, green and cyan; magenta, red and black stay usable in the air.</summary>
    public void onTriggerExit()
    {
        jumpGreenRing = false;
        beginCyanRing = false;
        jumpRingsYellow = false;
    }

    public void GreenPointer()
    {
        Hold();
        StartCoroutine(DelayGreenPointer());
    }

    public void MagentaPointer()
    {
        Hold();
        StartCoroutine(DelayMagentaPointer());
    }

    private void Hold()
    {
        rotationPointer = true;
        if (rigibody is not null) rigibody.bodyType = RigidbodyType2D.Static;
    }

    private void Release()
    {
        rotationPointer = false;
        if (rigibody is not null) rigibody.bodyType = RigidbodyType2D.Dynamic;
    }

    private IEnumerator DelayGreenPointer()
    {
        yield return pointerWait ??= new WaitForSeconds(1f);
        Release();
    }

    private IEnumerator DelayMagentaPointer()
    {
        yield return pointerWait ??= new WaitForSeconds(1f);
        Release();
        Gravity();
    }
}
