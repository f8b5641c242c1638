/*
 * Plays replays against levels, both recorded ones and ones the autopilot finds, and checks that a
 * level which fails to load does not replace the running scene. The replay tests work on a parsed
 * LevelFile without a scene, while the loading test drives SceneManager through a headless host.
 * That host works on static state, so the loading test clears it first and Dispose resets the time
 * scale.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Tests.Support;
using Vantrel.Levels;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>Every level with a recorded run is finished by it; a level that will not load leaves the player where they are.</summary>
public sealed class LevelReplayTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        data.Dispose();
    }

    [Fact]
    public void EveryRecordedReplayWinsItsLevel()
    {
        int verified = 0;
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
        {
            if (!System.IO.File.Exists(LevelReplay.PathOf(n))) continue;
            ReplayResult? r = LevelReplay.Verify(n, out string? problem);
            Assert.True(r is { won: true }, $"Level{n}: {problem ?? $"lost at frame {r!.frames}, x {r.x:0.#}"}");
            verified++;
        }
        // Levels without a replay file are skipped above, so without this the test would pass
        // having checked nothing.
        Assert.True(verified >= 1, "no level has a replay");
    }

    [Fact]
    public void NoInputDiesAndTheAutopilotFindsAWin()
    {
        LevelFile level = LevelLoader.Parse("level 1\nlength 60\nceiling 7\ntheme 1\ntrap 20 0\nblock 36 0 w=2\n", "Short.txt").level!;
        // The run without presses must lose here; otherwise a win from the search would not show
        // that it can find presses.
        Assert.False(new LevelReplay([]).Play(level).won);
        LevelReplay? found = LevelAutopilot.Search(level);
        Assert.NotNull(found);
        Assert.True(found.Play(level).won);
        // Recording a level's replay: VANTREL_RECORD=N runs the same search on assets/Levels/LevelN.txt.
        if (Environment.GetEnvironmentVariable("VANTREL_RECORD") is { } n && int.TryParse(n, out int number))
        {
            LevelReplay? replay = LevelAutopilot.Search(LevelCatalogue.Read(number).level!);
            Assert.NotNull(replay);
            System.IO.File.WriteAllText(Environment.GetEnvironmentVariable("VANTREL_RECORD_TO")!, replay.Write());
        }
    }

    [Fact]
    public void DecorationStandsInTheWayOfNothing()
    {
        // A wall of scenery across the run, and a chain down to the floor: a run without input still wins.
        LevelFile level = LevelLoader.Parse("level 1\nlength 60\nceiling 7\ntheme 1\ndeco 20 0 look=frame w=3 h=7\ndeco 30 0 look=chain h=7\n" +
            "deco 40 0.5 look=glow\n", "Deco.txt").level!;
        // The frame is 7 high under a ceiling of 7, so the avatar cannot pass around it.
        Assert.True(new LevelReplay([]).Play(level).won);
    }

    [Theory]
    [InlineData(20, null)]
    [InlineData(19, "level 19\nlength 100\nceiling 7\ntheme 1\nblok 10 0\n")]
    public void ALevelThatWillNotLoadIsNotEnteredAndTheSceneStays(int number, string? broken)
    {
        using var unloadable = new UnloadableLevel(number, broken);
        string level = LevelCatalogue.SceneName(number);
        // Handlers and managers are static and may be left from an earlier test, so they are
        // dropped before the host starts.
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        var host = new HeadlessHost();
        SceneManager.SetBuildList(GameScenes.BuildList());
        host.LoadScene(PlayTestScene.Name);
        host.RunFrames(5);
        // The error count is a running total, so it is noted just before the load and only a rise
        // counts.
        int errors = Vantrel.Engine.Platform.Debug.errorCount;
        global::Utilities.ScenesLoader.LoadScene(level);
        host.RunFrames(3);
        Assert.Equal(PlayTestScene.Name, SceneManager.GetActiveScene().name);
        Assert.True(Vantrel.Engine.Platform.Debug.errorCount > errors);
    }

    [Fact]
    public void TheLevelsAreTheLastTwentyScenes()
    {
        var list = GameScenes.BuildList();
        // Level n sits at Count - 21 + n: Level1 at Count - 20 and Level20 at Count - 1, the last
        // entry.
        for (int n = 1; n <= 20; n++) Assert.Equal($"Level{n}", list[list.Count - 21 + n].name);
    }
}
