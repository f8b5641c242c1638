/*
 * Plays a short parsed level headless to its win, then checks the order in which the ending
 * unfolds. The loader builds the scene from text, the host runs frames until the run reports
 * victory, and the run's showwin flag then marks the end of the avatar's exit. The win screen
 * object must still be inactive at that point and becomes active only later, after the particles
 * exist.
 */
using System;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Model;
using Vantrel.Levels;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.LevelPlay;

/// <summary>The end of a won level as the player sees it: the avatar's exit, the fireworks, then the win screen.</summary>
public sealed class FinishTests : IDisposable
{
    private readonly FreshGame game = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        game.Dispose();
    }

    [Fact]
    public void The_avatar_flies_off_and_the_fireworks_go_off_before_the_win_screen_covers_the_view()
    {
        LevelParse parse = LevelLoader.Parse("level 1\nlength 40\nceiling 7\ntheme 1\n", "Level1.txt");
        GamePlay play = LevelLoader.Build(parse.level!);
        game.host.RunFrame();
        PlayerRun run = GameManager.Instance.playerRun!;
        game.host.RunUntil(() => run.victory, 60 * 30);

        Transform holder = Object.FindObjectOfType<MoveVeDich>()!.transform;
        // The exit is measured from where the holder stands at victory, so the level's own length
        // doesn't count towards the 5 blocks.
        float stoppedAt = holder.position.x;
        game.host.RunUntil(() => run.showwin, 60 * 5);
        Assert.True(holder.position.x > stoppedAt + 5f, "the avatar never left");
        Assert.False(play.showWin!.activeSelf);

        game.host.RunFrames(5);
        Assert.NotNull(Object.FindObjectsOfType<ParticleSystem>().FirstOrDefault(p => p.transform.parent?.name == "ParticleWin"));
        Assert.False(play.showWin.activeSelf);

        game.host.RunUntil(() => play.showWin.activeSelf, 60 * 3);
    }
}
