using System.Reflection;
using Vantrel.Engine.Hosting;

namespace Vantrel.Levels;

/// <summary>
/// A level played headless one frame at a time with the button set by the caller, that can be saved
/// and put back at any frame. The tools (the solver, the timing windows) drive it.
/// </summary>
public sealed class LevelSimulation
{
    private static readonly Assembly[] WorldAssemblies = [typeof(HeadlessHost).Assembly, typeof(LevelSimulation).Assembly];

    private readonly Button input = new();
    private readonly HeadlessHost host;
    private GamePlay? play;

    public LevelSimulation(LevelFile level)
    {
        this.level = level;
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        host = new HeadlessHost(input: input);
        play = LevelLoader.Build(level);
        var stars = new List<float>();
        foreach (LevelPiece p in level.pieces) if (p.kind == "star") stars.Add(p.x);
        stars.Sort();
        starXs = stars.ToArray();
    }

    public LevelFile level { get; }

    /// <summary>Frames run since the level was built; replays count frames the same way.</summary>
    public int frame { get; private set; }

    /// <summary>Whether the button is down in the frames that run next.</summary>
    public bool held
    {
        get => input.down;
        set => input.down = value;
    }

    /// <summary>The level's stars by x, the order a run meets them.</summary>
    public float[] starXs { get; }

    public bool won { get; private set; }
    public bool lost { get; private set; }
    public bool over => won || lost;

    /// <summary>Stars taken so far in this run.</summary>
    public int stars => play.Alive() ? play!.currentstarnumber : 0;

    /// <summary>The avatar's x in blocks.</summary>
    public float x => GameManager.Instance.playerCtrl.Alive() ? GameManager.Instance.playerCtrl!.transform.position.x : 0f;

    /// <summary>The avatar's height in blocks.</summary>
    public float y => GameManager.Instance.playerCtrl.Alive() ? GameManager.Instance.playerCtrl!.transform.position.y : 0f;

    /// <summary>What the avatar is doing: two runs in the same state here go on the same way.</summary>
    public RunState state
    {
        get
        {
            (Player? p, Player? twin) = Avatars();
            Vector3 at = p.Alive() ? p!.transform.position : default;
            Vantrel.Engine.Core.Vector2 v = p.Alive() && p!.rigibody.Alive() ? p.rigibody!.velocity : default;
            Vector3 twinAt = twin.Alive() ? twin!.transform.position : default;
            Vantrel.Engine.Core.Vector2 twinV = twin.Alive() && twin!.rigibody.Alive() ? twin.rigibody!.velocity : default;
            return new RunState(x, y, at.x, at.y, v.x, v.y, twinAt.y, twinV.y, stars);
        }
    }

    /// <summary>The place and motion of the avatar on the course, and of its twin while dual mode lasts (zero without one).</summary>
    public readonly record struct RunState(float x, float y, float bodyX, float bodyY, float vx, float vy, float twinY, float twinVy, int stars);

    // The avatar registered in the shared state is the one that started last, which after a dual
    // episode is the clone, switched off once the episode ends: follow the one still running.
    private static (Player? on, Player? twin) Avatars()
    {
        PlayerController? ctrl = GameManager.Instance.playerCtrl;
        if (!ctrl.Alive()) return (GameManager.Instance.player, null);
        Player? main = Motion(ctrl!.controlplayer), clone = Motion(ctrl.controlplayerclone);
        bool mainOn = main.Alive() && main!.gameObject.activeInHierarchy;
        bool cloneOn = clone.Alive() && clone!.gameObject.activeInHierarchy;
        if (mainOn) return (main, cloneOn ? clone : null);
        return (cloneOn ? clone : main ?? GameManager.Instance.player, null);
    }

    private static Player? Motion(GameObject? holder) =>
        holder.Alive() ? holder!.GetComponentInChildren<Player>(includeInactive: true) : null;

    /// <summary>Runs one frame with the button as <see cref="held"/> says; does nothing once the run is over.</summary>
    public void Step()
    {
        if (over) return;
        host.RunFrame();
        frame++;
        PlayerRun? run = GameManager.Instance.playerRun;
        if (!run.Alive()) return;
        if (run!.victory) won = true;
        else if (run.gameover) lost = true;
    }

    public Snapshot Save() => new(WorldSnapshot.Capture(WorldAssemblies, [host], [input]), frame, held, won, lost);

    public void Restore(Snapshot s)
    {
        s.world.Restore();
        frame = s.frame;
        held = s.held;
        won = s.won;
        lost = s.lost;
        play = Object.FindObjectOfType<GamePlay>();
    }

    /// <summary>The whole world at one frame of a run.</summary>
    public sealed record Snapshot(WorldSnapshot world, int frame, bool held, bool won, bool lost);

    /// <summary>The one button, as the solver holds it.</summary>
    private sealed class Button : IInputSource
    {
        public bool down;

        public void Sample(int frameIndex, InputFrame frame) => frame.SetKey(LevelReplay.Button, down);
    }
}
