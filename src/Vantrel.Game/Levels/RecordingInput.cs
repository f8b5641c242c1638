using System.IO;

namespace Vantrel.Levels;

/// <summary>
/// Writes down the player's own run in the replay format: the one button per physics step, from the
/// level's build. Written when the level is won, and at the end of the session whatever was played.
/// A new level starts the recording afresh.
/// </summary>
public sealed class RecordingInput : IInputSource
{
    /// <summary>Every key that is the avatar's one button.</summary>
    public static readonly KeyCode[] OneButton = [KeyCode.Space, KeyCode.UpArrow, KeyCode.GamepadSouth, KeyCode.Mouse0];

    private readonly IInputSource window;
    private readonly string path;
    private readonly Action<string> report;
    private readonly LevelSteps steps = new();
    private readonly List<(int press, int release)> holds = new();
    private int level, pressedAt = -1, lastStep = -1;
    private bool written;

    public RecordingInput(IInputSource window, string path, Action<string> report)
    {
        this.window = window;
        this.path = path;
        this.report = report;
    }

    public void Sample(int frameIndex, InputFrame frame)
    {
        window.Sample(frameIndex, frame);
        if (steps.level == 0) return;
        if (steps.level != level)
        {
            level = steps.level;
            holds.Clear();
            pressedAt = -1;
            lastStep = -1;
            written = false;
        }
        if (written) return;
        int step = steps.Count();
        bool held = false;
        foreach (KeyCode k in OneButton) held |= frame.IsHeld(k);
        // The button counts from the next step this frame runs; while paused no step runs, and only
        // where it stands when play goes on matters.
        int at = step + 1;
        if (held && pressedAt < 0 && at > lastStep) pressedAt = at;
        else if (!held && pressedAt >= 0 && at > pressedAt)
        {
            holds.Add((pressedAt, at));
            pressedAt = -1;
            lastStep = at;
        }
        if (LevelSteps.Outcome().won) Write();
    }

    /// <summary>Writes what has been recorded (the run so far, with a held button let go now); false when nothing was.</summary>
    public bool Write()
    {
        if (written || level == 0) return false;
        var all = new List<(int, int)>(holds);
        if (pressedAt >= 0) all.Add((pressedAt, Math.Max(pressedAt + 1, steps.Count() + 1)));
        File.WriteAllText(path, $"# Level{level}, recorded\n" + new LevelReplay(all).Write());
        written = true;
        report($"recorded Level{level}: {all.Count} presses written to {path}");
        return true;
    }
}
