namespace Vantrel.Levels;

/// <summary>
/// For each press of a winning replay, the frames it could have come instead and the run still
/// win: the whole hold (press and release together) is moved a frame at a time, everything else
/// kept, until the run no longer wins or the hold would touch its neighbours. A level's
/// difficulty is the narrowest of these.
/// </summary>
/// <remarks>
/// A moved hold wins once the run is back in the state the original run had at the same frame
/// (same avatar place, speed and stars) before the next press: from there on both play the same.
/// Otherwise it is played to the end.
/// </remarks>
public static class TimingWindows
{
    /// <summary>Moves further than this are not tried; a window this wide is reported as at least this.</summary>
    public const int MaxShift = 30;

    /// <summary>One press: its hold, and the earliest and latest frames it may start and still win.</summary>
    public sealed record Window(int press, int release, int earliest, int latest)
    {
        public int width => latest - earliest + 1;
    }

    public static IReadOnlyList<Window> Measure(LevelFile level, LevelReplay replay)
    {
        IReadOnlyList<(int press, int release)> holds = replay.holds;
        var sim = new LevelSimulation(level);
        var states = new List<LevelSimulation.RunState> { sim.state };
        var saves = new LevelSimulation.Snapshot?[holds.Count];
        var saveAt = new int[holds.Count];
        for (int i = 0; i < holds.Count; i++) saveAt[i] = Math.Max(Earliest(holds, i), holds[i].press - MaxShift) - 1;
        int h = 0;
        while (!sim.over && sim.frame < LevelReplay.MaxFrames)
        {
            // One save per press, just before the earliest frame it may move to.
            while (h < holds.Count && sim.frame == saveAt[h]) saves[h++] = sim.Save();
            sim.held = replay.IsHeld(sim.frame + 1);
            sim.Step();
            states.Add(sim.state);
        }
        if (!sim.won) throw new ArgumentException("the replay does not win the level", nameof(replay));

        var windows = new List<Window>(holds.Count);
        for (int i = 0; i < holds.Count; i++)
        {
            (int press, int release) = holds[i];
            int before = Earliest(holds, i);
            int after = i + 1 < holds.Count ? holds[i + 1].press - 1 : int.MaxValue;
            int lo = 0, hi = 0;
            while (lo < MaxShift && press - (lo + 1) >= before && Wins(sim, saves[i]!, holds, i, -(lo + 1), states)) lo++;
            while (hi < MaxShift && release + hi + 1 <= after && Wins(sim, saves[i]!, holds, i, hi + 1, states)) hi++;
            windows.Add(new Window(press, release, press - lo, press + hi));
        }
        return windows;
    }

    /// <summary>A hold may not start before the one before it has let go.</summary>
    private static int Earliest(IReadOnlyList<(int press, int release)> holds, int i) => i == 0 ? 1 : holds[i - 1].release + 1;

    private static bool Wins(LevelSimulation sim, LevelSimulation.Snapshot from, IReadOnlyList<(int press, int release)> holds, int moved, int by,
        List<LevelSimulation.RunState> states)
    {
        sim.Restore(from);
        int press = holds[moved].press + by, release = holds[moved].release + by;
        int next = moved + 1;
        while (!sim.over && sim.frame < LevelReplay.MaxFrames)
        {
            int f = sim.frame + 1;
            bool held;
            if (f >= press && f < release) held = true;
            else if (f >= Math.Min(press, holds[moved].press) && f < Math.Max(release, holds[moved].release)) held = false;
            else held = IsHeldExcept(holds, moved, f);
            sim.held = held;
            sim.Step();
            // Back in step with the original run just before a later press: the rest is the same run.
            if (next < holds.Count && sim.frame == holds[next].press - 1 && sim.frame > Math.Max(release, holds[moved].release))
            {
                if (!sim.over && sim.frame < states.Count && sim.state.Equals(states[sim.frame])) return true;
                next++;
            }
        }
        return sim.won;
    }

    private static bool IsHeldExcept(IReadOnlyList<(int press, int release)> holds, int skip, int frame)
    {
        for (int i = 0; i < holds.Count; i++)
        {
            if (i == skip) continue;
            if (holds[i].press > frame) return false;
            if (frame < holds[i].release) return true;
        }
        return false;
    }
}
