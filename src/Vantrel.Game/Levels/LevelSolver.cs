namespace Vantrel.Levels;

/// <summary>
/// Finds a winning run of a level by a depth-first search over the moments the button changes,
/// on the headless simulation. From each state the button is left as it is until the run fails;
/// then a change in the frames just before the failure is tried, latest first (a press, a short
/// tap, or a release), and the search goes on from the first that gets further. Missing a star
/// counts as a failure while that star is wanted, so runs that collect every star come first; a
/// star no run can reach is given up and the search starts over without it.
/// </summary>
/// <remarks>
/// Candidates start from saved worlds a few frames before them, never from the level's start, so
/// a try costs the frames it plays and not the whole run before it.
/// </remarks>
public sealed class LevelSolver
{
    /// <summary>How far before a failure a change of the button is looked for, in frames.</summary>
    public int window { get; init; } = 45;

    /// <summary>Frames between saved worlds while a run is played.</summary>
    public int saveEvery { get; init; } = 10;

    /// <summary>Tries without getting any further after which a star is given up, and four times that the whole search.</summary>
    public int stallLimit { get; init; } = 3000;

    /// <summary>Tries spent on reaching one star before it is given up.</summary>
    public int starBudget { get; init; } = 600;

    /// <summary>Frames a short tap holds the button.</summary>
    public int tapFrames { get; init; } = 2;

    // A star is missed once the avatar is this far past it without having taken it.
    private const float StarPassed = 1.5f;

    private readonly LevelSimulation sim;
    private readonly List<int> toggles = new();
    private readonly List<(int depth, int limit, int star)> budgets = new();
    private readonly List<Attempt> path = new();
    private bool[] wanted = [];
    private int best, lastGain;
    private List<int> furthest = new();

    // Set while the search unwinds to the node at this depth, whose star budget ran out.
    private int abortTo = -1;

    // A change of the button that only buys a frame or two rarely fixes anything.
    private const int MinGain = 10;

    // Same-frame failures followed in a row at most, how many of them from one place, and how far
    // (in blocks) the avatar must end up from where it failed before.
    private const int MaxNudges = 3, NudgesTried = 4, NudgeStretch = 8;
    private const float MinNudge = 0.3f;
    private int nudges;

    public LevelSolver(LevelFile level) => sim = new LevelSimulation(level);

    /// <summary>Told each time the search gets further.</summary>
    public Action<string>? progress { get; init; }

    /// <summary>Runs tried (each from a saved world) in the last <see cref="Solve"/>.</summary>
    public int tries { get; private set; }

    /// <summary>Frames simulated in the last <see cref="Solve"/>.</summary>
    public long framesPlayed { get; private set; }

    /// <summary>The stars the search gave up on, by index along the course.</summary>
    public IReadOnlyList<int> givenUpStars => given;

    private readonly List<int> given = new();

    /// <summary>A winning replay, or null when none was found.</summary>
    public LevelReplay? Solve()
    {
        sim.held = false;
        wanted = new bool[sim.starXs.Length];
        Array.Fill(wanted, true);
        given.Clear();
        toggles.Clear();
        budgets.Clear();
        path.Clear();
        tries = 0;
        framesPlayed = 0;
        best = 0;
        nudges = 0;
        furthest = new List<int>();
        lastGain = 0;
        abortTo = -1;
        return Search(Play(), 1, 0) ? ToReplay(toggles) : null;
    }

    /// <summary>The run that got furthest in the last <see cref="Solve"/>, won or not: where to look when a level will not solve.</summary>
    public LevelReplay furthestRun => ToReplay(furthest);

    /// <summary>Frame the furthest run failed at.</summary>
    public int furthestFrame => best;

    /// <summary>Turns the frames where the button changes into press/release pairs.</summary>
    public static LevelReplay ToReplay(IReadOnlyList<int> changes)
    {
        var holds = new List<(int, int)>();
        for (int i = 0; i + 1 < changes.Count; i += 2)
        {
            // A press tried on the very frame of the last release overrides it: the button never went
            // up, so the two holds are one (and a replay cannot say "release F" then "press F").
            if (holds.Count > 0 && holds[^1].Item2 == changes[i]) holds[^1] = (holds[^1].Item1, changes[i + 1]);
            else holds.Add((changes[i], changes[i + 1]));
        }
        if (changes.Count % 2 == 1) holds.Add((changes[^1], changes[^1] + LevelReplay.MaxFrames));
        return new LevelReplay(holds);
    }

    private bool Search(Attempt node, int earliest, int depth)
    {
        while (true)
        {
            if (node.won) return true;
            if (path.Count <= depth) path.Add(node);
            else path[depth] = node;
            if (node.end > best)
            {
                furthest = new List<int>(toggles);
                progress?.Invoke($"frame {node.end}, {tries} tries, {framesPlayed} frames, {toggles.Count} changes{(node.missedStar >= 0 ? $", missed star {node.missedStar}" : "")}");
                best = node.end;
                lastGain = tries;
            }
            // A run that got past a wanted star with it taken has found it: the course after it may
            // take as many tries as it needs without that star being given up for them.
            for (int i = 0; i < budgets.Count; i++)
                if (budgets[i].star != node.missedStar && node.endX > sim.starXs[budgets[i].star] + StarPassed)
                    budgets[i] = (budgets[i].depth, int.MaxValue, budgets[i].star);
            bool star = node.missedStar >= 0 && wanted[node.missedStar];
            if (star) budgets.Add((depth, tries + starBudget, node.missedStar));
            // A change that buys a real stretch of course first; one that buys any frame at all only if none does.
            bool found = TryChanges(node, earliest, depth, MinGain) || (abortTo < 0 && TryChanges(node, earliest, depth, 1))
                || (abortTo < 0 && nudges < MaxNudges && TryNudges(node, depth));
            if (star) budgets.RemoveAt(budgets.Count - 1);
            if (found) return true;
            if (abortTo >= 0 && abortTo != depth) return false;
            abortTo = -1;
            if (!star || tries - lastGain > stallLimit) return false;
            // No run from here takes that star: go on without it, from the same place.
            wanted[node.missedStar] = false;
            given.Add(node.missedStar);
            StateAt(node, node.start);
            node = Play();
        }
    }

    private bool TryChanges(Attempt node, int earliest, int depth, int gain)
    {
        int fail = node.end;
        int lowest = Math.Max(earliest, fail - window);
        int variants = node.held ? 1 : 2;
        for (int v = 0; v < variants; v++)
        {
            bool tap = !node.held && v == 0;
            int p = fail;
            while (p >= lowest)
            {
                // The latest change that works, then every earlier one that works as well: the middle of
                // that stretch leaves the most room on both sides, so the run is not balanced on an edge.
                while (p >= lowest && !Helps(node, p, tap, gain)) p--;
                if (p < lowest) break;
                int latest = p;
                while (p - 1 >= lowest && latest - (p - 1) < window && Helps(node, p - 1, tap, gain)) p--;
                int first = p;
                p = first - 1;
                int middle = (first + latest + 1) / 2;
                for (int k = 0; k <= latest - first; k++)
                {
                    // Outwards from the middle: middle, middle - 1, middle + 1, ...
                    int c = (k & 1) == 0 ? middle + k / 2 : middle - (k + 1) / 2;
                    if (c < first || c > latest) continue;
                    int mark = toggles.Count;
                    if (Works(node, c, tap, gain, out Attempt? next))
                    {
                        // Far ancestors keep only their first save: going back there is rare, and they are refilled then.
                        if (depth >= 2) path[depth - 2].Trim();
                        int before = nudges;
                        nudges = 0;
                        bool won = Search(next!, toggles[^1] + 1, depth + 1);
                        nudges = before;
                        if (won) return true;
                    }
                    toggles.RemoveRange(mark, toggles.Count - mark);
                    if (Aborting()) return false;
                }
                if (Aborting()) return false;
            }
        }
        return false;
    }

    /// <summary>
    /// When no change gets any further, as before a wall that takes several hops to clear, the changes
    /// that fail at the same frame but somewhere else (higher, lower) are followed, the ones that moved
    /// the avatar most first: the next change may then be the one that clears it.
    /// </summary>
    private bool TryNudges(Attempt node, int depth)
    {
        int fail = node.end;
        int lowest = Math.Max(node.start + 1, fail - window);
        var moved = new List<(float by, int p, bool tap)>();
        // Taps only (or a release, when held): a hold kept on could only hop again after a release.
        bool tap = !node.held;
        for (int p = fail; p >= lowest; p--)
        {
            int mark = toggles.Count;
            if (Works(node, p, tap, 0, out Attempt? next))
            {
                float by = MathF.Abs(next!.endY - node.endY);
                if (by >= MinNudge) moved.Add((by, p, tap));
            }
            toggles.RemoveRange(mark, toggles.Count - mark);
            if (Aborting()) return false;
        }
        // The one that moved it most in each stretch of a few frames, earliest stretch first: an early
        // hop leaves room for the next one.
        moved.Sort((a, b) => a.p / NudgeStretch != b.p / NudgeStretch ? a.p.CompareTo(b.p) : b.by.CompareTo(a.by));
        for (int i = moved.Count - 1; i > 0; i--)
            if (moved[i].p / NudgeStretch == moved[i - 1].p / NudgeStretch) moved.RemoveAt(i);
        for (int i = 0; i < Math.Min(NudgesTried, moved.Count); i++)
        {
            int mark = toggles.Count;
            if (Works(node, moved[i].p, moved[i].tap, 0, out Attempt? next))
            {
                nudges++;
                bool won = Search(next!, toggles[^1] + 1, depth + 1);
                nudges--;
                if (won) return true;
            }
            toggles.RemoveRange(mark, toggles.Count - mark);
            if (Aborting()) return false;
        }
        return false;
    }

    /// <summary>
    /// Plays <paramref name="node"/>'s run with the button changed at frame <paramref name="p"/> (and, for a tap,
    /// changed back a few frames later); true when that gets at least <paramref name="gain"/> frames further.
    /// On true the change stays in <see cref="toggles"/>.
    /// </summary>
    private bool Works(Attempt node, int p, bool tap, int gain, out Attempt? next)
    {
        int mark = toggles.Count;
        StateAt(node, p - 1);
        sim.held = !node.held;
        toggles.Add(p);
        if (tap)
        {
            for (int i = 0; i < tapFrames && !sim.over; i++) Advance();
            sim.held = node.held;
            toggles.Add(p + tapFrames);
        }
        next = Play();
        if (next.won || next.end >= node.end + gain) return true;
        toggles.RemoveRange(mark, toggles.Count - mark);
        next = null;
        return false;
    }

    private bool Helps(Attempt node, int p, bool tap, int gain)
    {
        int mark = toggles.Count;
        bool works = Works(node, p, tap, gain, out _);
        toggles.RemoveRange(mark, toggles.Count - mark);
        return works;
    }

    private bool Aborting()
    {
        if (abortTo >= 0) return true;
        foreach ((int d, int limit, int _) in budgets)
        {
            if (tries <= limit) continue;
            abortTo = d;
            return true;
        }
        if (tries - lastGain <= stallLimit * 4) return false;
        abortTo = 0;
        return true;
    }

    /// <summary>Puts the simulation at the end of frame <paramref name="frame"/> of <paramref name="node"/>'s run.</summary>
    private void StateAt(Attempt node, int frame)
    {
        if (node.trimmed && frame - node.start > 2 * saveEvery) Refill(node);
        LevelSimulation.Snapshot? from = null;
        foreach ((int f, LevelSimulation.Snapshot s) in node.saves)
            if (f <= frame) from = s;
        sim.Restore(from!);
        while (sim.frame < frame && !sim.over) Advance();
    }

    /// <summary>Plays a trimmed run again from its first save, saving the stretch where its changes are tried.</summary>
    private void Refill(Attempt node)
    {
        sim.Restore(node.saves[0].Item2);
        while (sim.frame < node.end - 1 && !sim.over)
        {
            Advance();
            if (sim.frame % saveEvery == 0 && sim.frame >= node.end - window - saveEvery) node.saves.Add((sim.frame, sim.Save()));
        }
        node.trimmed = false;
    }

    private void Advance()
    {
        sim.Step();
        framesPlayed++;
    }

    /// <summary>Plays on with the button as it is until the run is won, lost or misses a wanted star.</summary>
    /// <remarks>
    /// Only the start is saved: most runs tried are dropped, and one that is searched from is played
    /// again once to save the stretch before its end (<see cref="Refill"/>), which costs less than
    /// saving along every run.
    /// </remarks>
    private Attempt Play()
    {
        tries++;
        bool held = sim.held;
        var saves = new List<(int, LevelSimulation.Snapshot)> { (sim.frame, sim.Save()) };
        int missed = -1;
        while (!sim.over && sim.frame < LevelReplay.MaxFrames)
        {
            Advance();
            if ((missed = MissedStar()) >= 0) break;
        }
        return new Attempt(sim.won && missed < 0, held, saves[0].Item1, sim.frame, missed, saves) { trimmed = true, endY = sim.state.bodyY, endX = sim.x };
    }

    private int MissedStar()
    {
        float x = sim.x;
        int passed = 0, last = -1;
        for (int i = 0; i < wanted.Length; i++)
        {
            if (!wanted[i] || sim.starXs[i] + StarPassed >= x) continue;
            passed++;
            last = i;
        }
        // A run scores three stars at most: past the third, the rest are scenery.
        return sim.stars < Math.Min(passed, 3) ? last : -1;
    }

    /// <summary>A run played on from <c>start</c> with the button left as <c>held</c>, until it was won or failed at <c>end</c>.</summary>
    private sealed record Attempt(bool won, bool held, int start, int end, int missedStar, List<(int, LevelSimulation.Snapshot)> saves)
    {
        public bool trimmed;

        /// <summary>The avatar's height where the run ended.</summary>
        public float endY { get; init; }

        /// <summary>The run position where the run ended.</summary>
        public float endX { get; init; }

        public void Trim()
        {
            if (saves.Count <= 1) return;
            saves.RemoveRange(1, saves.Count - 1);
            trimmed = true;
        }
    }
}
