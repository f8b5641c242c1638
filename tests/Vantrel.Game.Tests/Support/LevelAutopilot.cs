using System.Collections.Generic;
using Vantrel.Levels;

namespace Vantrel.Game.Tests.Support;

/// <summary>
/// Finds a winning input for a level by replaying it from the start: at each death it tries a
/// short press in the frames just before, latest first, and keeps the first that gets further.
/// </summary>
public static class LevelAutopilot
{
    public static LevelReplay? Search(LevelFile level, int hold = 2, int window = 40, int maxRounds = 400)
    {
        var holds = new List<(int, int)>();
        ReplayResult best = new LevelReplay(holds).Play(level);
        for (int round = 0; round < maxRounds && !best.won; round++)
        {
            int after = holds.Count == 0 ? 0 : holds[^1].Item2;
            ReplayResult? better = null;
            (int, int) pick = default;
            for (int t = best.frames - 1; t > after && t >= best.frames - window; t--)
            {
                var trial = new List<(int, int)>(holds) { (t, t + hold) };
                ReplayResult r = new LevelReplay(trial).Play(level);
                if (r.won || r.frames > best.frames + 3)
                {
                    better = r;
                    pick = (t, t + hold);
                    break;
                }
            }
            if (better is null) return null;
            holds.Add(pick);
            best = better;
        }
        return best.won ? new LevelReplay(holds) : null;
    }
}
