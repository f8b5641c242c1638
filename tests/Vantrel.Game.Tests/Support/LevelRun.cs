using System;
using Vantrel.Levels;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Support;

/// <summary>
/// A level written as a level file, built by the level loader and played headless with auto-retry
/// on: the language for tests of whole attempts (die, come back, count down, go again).
/// </summary>
public sealed class LevelRun : IDisposable
{
    public const string Header = "level 1\nlength 300\nceiling 7\ntheme 1\n";

    public readonly AvatarCourse c = new();
    private int goes;

    /// <param name="pieces">Level file lines after the header; <paramref name="header"/> replaces the usual one.</param>
    /// <param name="before">Runs on the fresh shared state before the level is built (saved looks, settings).</param>
    /// <param name="practice">Entered from the level card's practice button.</param>
    /// <param name="holds">Button holds as a replay gives them, in frames from the build.</param>
    public LevelRun(string pieces, string header = Header, Action<GameManager>? before = null, bool practice = false,
        System.Collections.Generic.IEnumerable<(int press, int release)>? holds = null)
    {
        LevelParse parse = LevelLoader.Parse(header + pieces, "Test.txt");
        Assert.True(parse.level is not null, string.Join("\n", parse.errors));
        GameManager.Instance.settings.autoRetry = true;
        before?.Invoke(GameManager.Instance);
        if (practice) PracticeMode.Request(parse.level!.level);
        int start = c.host.frame;
        foreach ((int press, int release) in holds ?? [])
        {
            c.host.script.Press(start + press, LevelReplay.Button);
            c.host.script.Release(start + release, LevelReplay.Button);
        }
        play = LevelLoader.Build(parse.level!);
        EventConfig.LateDestroyPlayer += go =>
        {
            if (go) goes++;
        };
        c.Run(3);
        rig = new AvatarRig(GameManager.Instance.playerCtrl!.gameObject);
    }

    /// <summary>A shipped level, its whole file.</summary>
    public static LevelRun Shipped(int number, System.Collections.Generic.IEnumerable<(int press, int release)>? holds = null) =>
        new(System.IO.File.ReadAllText(LevelCatalogue.PathOf(number)), "", holds: holds);

    public GamePlay play { get; }
    public AvatarRig rig { get; }

    /// <summary>The run position: the avatar root's x.</summary>
    public float x => rig.root.transform.position.x;

    /// <summary>The form whose body is switched on under the main avatar.</summary>
    public int ActiveForm()
    {
        for (int i = 0; i < AvatarTemplates.FormNames.Length; i++)
            if (rig.Body(i).gameObject.activeSelf) return i;
        return -1;
    }

    public void RunUntilDead(int maxFrames = 900) => c.RunUntilDead(rig, maxFrames);

    /// <summary>Runs until the controller has put the avatar back (the reset request is done), during the wait before the countdown.</summary>
    public void RunUntilPutBack(int maxFrames = 300)
    {
        c.RunUntil(() => GameManager.Instance.playerCtrl!.resetPlayer, maxFrames);
        c.RunUntil(() => !GameManager.Instance.playerCtrl!.resetPlayer, 5);
    }

    /// <summary>Runs until the next attempt starts ("Go!"); fails when it never comes.</summary>
    public void RunUntilGo(int maxFrames = 400)
    {
        int before = goes;
        try
        {
            c.RunUntil(() => goes > before, maxFrames);
        }
        catch (TimeoutException)
        {
            Assert.Fail($"no next attempt within {maxFrames} frames (text '{play.textGamePlay!.text}', x {x:0.##})");
        }
    }

    /// <summary>Dies, comes back and runs until the next attempt starts.</summary>
    public void DieAndComeBack()
    {
        RunUntilDead();
        RunUntilGo();
    }

    public void Dispose()
    {
        Vantrel.Engine.Core.Time.timeScale = 1f;
        c.Dispose();
    }
}
