using System;
using Utilities;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Core;
using Object = Vantrel.Engine.Core.Object;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Levels;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>
/// The window's way of running a level, with a display clock that jitters: game frames follow the
/// clock through the frame pacer, a replay keyed to physics steps still wins, and the music stays
/// within one frame of game time through pauses and retries.
/// </summary>
public sealed class WindowPlayTests : IDisposable
{
    private const float OneFrame = 1f / 60f;
    private readonly TempDataDir data = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        data.Dispose();
    }

    /// <summary>Forwards to an input made after the host's fresh world (which forgets scene listeners).</summary>
    private sealed class Relay : IInputSource
    {
        public IInputSource? inner;

        public void Sample(int frameIndex, InputFrame frame) => inner?.Sample(frameIndex, frame);
    }

    private sealed class Run
    {
        public readonly HeadlessHost host;
        public readonly ScriptedInput keys = new();
        private readonly Relay relay = new();
        private readonly FramePacer pacer = new();
        private readonly System.Random jitter = new(7);
        private float musicStart = float.NaN;
        public string? told;
        private GamePlay? play;
        public float worstDrift;

        public Run(int level, LevelReplay? replay, string? recordTo = null)
        {
            EventConfig.RemoveAllHandlers();
            GameController.Forget();
            GameManager.Discard();
            host = new HeadlessHost(input: relay);
            relay.inner = replay is null ? keys : new ReplayInput(keys, replay, m => told = m);
            if (recordTo is not null) relay.inner = new RecordingInput(relay.inner, recordTo, _ => { });
            SceneManager.SetBuildList(GameScenes.BuildList());
            SceneManager.LoadScene(LevelCatalogue.SceneName(level));
        }

        public static float Music => AudioManager.audioSource is { } s && s.Alive() ? s.time : 0f;

        /// <summary>Music position less the game time since the music last started from the top.</summary>
        public float drift => Music - (Time.fixedTime - musicStart);

        /// <summary>Display frames of 4 to 40 ms, each running the game frames the clock owes.</summary>
        public void Play(Func<bool> until, int maxFrames = 60 * 200)
        {
            for (int shown = 0; shown < maxFrames && !until(); shown++)
            {
                if (!play.Alive()) play = Object.FindObjectOfType<GamePlay>();
                int due = pacer.Due(0.004 + jitter.NextDouble() * 0.036);
                for (int i = 0; i < due; i++)
                {
                    host.RunFrame();
                    // Only the level's own track, while it sounds, keeps the beat; the death sound does not.
                    AudioSource? s = AudioManager.audioSource;
                    if (!s.Alive() || s!.clip is null || s.clip != play?.levelClip) continue;
                    if (s.isPlaying && s.time == 0f) musicStart = Time.fixedTime;
                    if (s.isPlaying && !float.IsNaN(musicStart)) worstDrift = MathF.Max(worstDrift, MathF.Abs(drift));
                }
            }
        }
    }

    [Fact]
    public void AReplayWinsUnderAJitteringClockWithAPauseAndTheMusicKeepsTheBeat()
    {
        LevelReplay replay = LevelReplay.Parse(System.IO.File.ReadAllText(LevelReplay.PathOf(1)), "Level1.txt", out _)!;
        // The window must finish in the same steps as the headless run of the same replay.
        int steps = LevelReplay.Verify(1, out _)!.frames;
        var run = new Run(1, replay);
        // Escape at game frame 1500 pauses, at 1740 resumes: four seconds standing still mid-level.
        run.keys.Tap(1500, KeyCode.Escape).Tap(1740, KeyCode.Escape);

        run.Play(() => run.told is not null);

        Assert.Equal($"replay: won Level1 in {steps} steps", run.told);
        Assert.True(run.host.frame > steps + 200, "the pause should have held the run");
        Assert.InRange(run.worstDrift, 0f, OneFrame + 1e-4f);
    }

    [Fact]
    public void ARunRecordedThroughAPauseIsWrittenOnTheStepsItWasPlayedOn()
    {
        // The "player" here is the level's replay, keyed to steps; recorded through a jittering clock
        // and a pause, it must come out as the very same holds.
        LevelReplay replay = LevelReplay.Parse(System.IO.File.ReadAllText(LevelReplay.PathOf(1)), "Level1.txt", out _)!;
        string file = data.File("recorded.txt");
        var run = new Run(1, replay, recordTo: file);
        run.keys.Tap(900, KeyCode.Escape).Tap(1000, KeyCode.Escape);

        run.Play(() => System.IO.File.Exists(file));

        LevelReplay? recorded = LevelReplay.Parse(System.IO.File.ReadAllText(file), file, out string? problem);
        Assert.True(recorded is not null, problem);
        Assert.Equal(replay.holds, recorded.holds);
    }

    [Fact]
    public void AfterDeathsAndRetriesTheMusicIsStillOnGameTime()
    {
        var run = new Run(1, replay: null);
        int deaths = 0;
        bool wasOver = false;
        run.Play(() =>
        {
            bool over = GameManager.Instance.playerRun is { } r && r.Alive() && r.gameover;
            if (over && !wasOver) deaths++;
            wasOver = over;
            return deaths >= 3 && Run.Music > 2f;
        });

        Assert.True(deaths >= 3, "the idle avatar should have died and come back");
        Assert.InRange(run.worstDrift, 0f, OneFrame + 1e-4f);
    }
}
