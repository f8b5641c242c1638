namespace Vantrel.Levels;

/// <summary>
/// Plays a replay's button in the window: down on the physics steps the replay says, counted from
/// the level's build, so it wins at any frame rate. The player's own button does nothing meanwhile;
/// every other key (Escape, F11) is still theirs. Says once how the run ended.
/// </summary>
public sealed class ReplayInput : IInputSource
{
    private readonly IInputSource window;
    private readonly LevelReplay replay;
    private readonly Action<string> report;
    private readonly LevelSteps steps = new();
    private bool told;
    private int lastLevel;

    public ReplayInput(IInputSource window, LevelReplay replay, Action<string> report)
    {
        this.window = window;
        this.replay = replay;
        this.report = report;
    }

    public void Sample(int frameIndex, InputFrame frame)
    {
        window.Sample(frameIndex, frame);
        foreach (KeyCode k in RecordingInput.OneButton) frame.SetKey(k, false);
        if (steps.level == 0) return;
        if (steps.level != lastLevel) told = false;
        lastLevel = steps.level;
        int step = steps.Count();
        frame.SetKey(LevelReplay.Button, replay.IsHeld(step + 1));
        if (told) return;
        (bool won, bool lost) = LevelSteps.Outcome();
        if (!won && !lost) return;
        told = true;
        report(won ? $"replay: won Level{steps.level} in {step} steps" : $"replay: lost Level{steps.level} at step {step}");
    }
}
