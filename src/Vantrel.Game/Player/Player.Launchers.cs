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
        QueueRelease(flips: false);
    }

    public void MagentaPointer()
    {
        Hold();
        QueueRelease(flips: true);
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

    // Each touch lets go a second after the frame it came in, every touch on its own (a second
    // pointer in a hold does not extend the first). Kept as timers rather than a routine per touch,
    // so play makes no garbage; they end in the same frames a one-second wait would.
    private const double PointerHoldSeconds = 1.0;

    private struct PointerRelease
    {
        public double at; // NaN until the end of the touch's own frame
        public bool flips;
    }

    private PointerRelease[] releases = new PointerRelease[4];
    private int releaseCount;

    private void QueueRelease(bool flips)
    {
        if (releaseCount == releases.Length) Array.Resize(ref releases, releaseCount * 2);
        releases[releaseCount++] = new PointerRelease { at = double.NaN, flips = flips };
    }

    // After every Update, as a waiting routine would resume; the touches come in fixed steps,
    // where the clock reads the step's time, so a touch's second counts from its frame's time here.
    protected override void LateUpdate()
    {
        if (releaseCount == 0) return;
        double now = Time.timeAsDouble;
        // All holds last as long, so those due are the oldest.
        int due = 0;
        while (due < releaseCount && !double.IsNaN(releases[due].at) && now + 1e-7 >= releases[due].at)
        {
            Release();
            if (releases[due].flips) Gravity();
            due++;
        }
        if (due > 0)
        {
            releaseCount -= due;
            Array.Copy(releases, due, releases, 0, releaseCount);
        }
        for (int i = 0; i < releaseCount; i++)
            if (double.IsNaN(releases[i].at)) releases[i].at = now + PointerHoldSeconds;
    }

    // A routine stops with its object switched off, not with the behaviour disabled; so do these.
    protected override void OnDisable()
    {
        if (!gameObject.activeInHierarchy) releaseCount = 0;
    }
}
