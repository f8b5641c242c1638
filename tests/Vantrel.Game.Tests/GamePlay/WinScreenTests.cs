/*
 * Enters the real Level1 scene and calls the win screen's handlers directly, without winning the
 * level first. EnterLevel1 installs the scene, runs three frames and hands back the ShowWin
 * component; each test then runs more frames so the requested scene change can happen. Next and
 * levels must also set the time scale back to 1, while retry must pass through TransScene.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Tests.Model;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.LevelPlay;

/// <summary>The win screen's three ways out, from a real level scene.</summary>
public sealed class WinScreenTests : IDisposable
{
    private readonly FreshGame game = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        game.Dispose();
    }

    private ShowWin EnterLevel1()
    {
        Assert.True(GameScenes.Install("Level1"));
        game.host.RunFrames(3);
        Assert.Equal("Level1", SceneManager.GetActiveScene().name);
        // The win screen is hidden during play, so the search has to include inactive objects.
        return Vantrel.Engine.Core.Object.FindObjectOfType<ShowWin>(includeInactive: true)!;
    }

    [Theory]
    [InlineData("next", "Level2")]
    [InlineData("levels", "ChangeLevel")]
    public void The_buttons_lead_on_and_time_runs_again(string button, string scene)
    {
        ShowWin win = EnterLevel1();
        // Time is stopped on purpose, so the 1 asserted below can only come from the handler.
        Time.timeScale = 0f;
        if (button == "next") win.OnPlay();
        else win.OnExit();
        Assert.Equal(1f, Time.timeScale);
        game.host.RunFrames(2);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Retry_goes_through_the_transition_back_to_the_same_level()
    {
        ShowWin win = EnterLevel1();
        win.OnReset();
        string seen = "";
        // The transition scene is passed within a few frames, so the scene name is noted after
        // every frame instead of only at the end.
        for (int i = 0; i < 6; i++)
        {
            game.host.RunFrame();
            seen += SceneManager.GetActiveScene().name + " ";
        }
        Assert.Contains("TransScene", seen);
        Assert.Equal("Level1", SceneManager.GetActiveScene().name);
    }
}
