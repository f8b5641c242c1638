/*
 * Opens each listed screen at four window shapes, lays the widest banner over it and checks that
 * no usable control reaches down into the banner's strip. Cases supplies the combinations, Open
 * brings the wanted screen or panel up, and the test compares pixel rectangles. Window size and
 * time scale are global, so Dispose puts them back for the tests that follow.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Platform;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.Screens;

/// <summary>Every screen keeps its controls out of the banner's strip, whatever the window's shape.</summary>
public sealed class BannerRoomTests : IDisposable
{
    private readonly FreshGame game = new();

    public BannerRoomTests() => SceneManager.SetBuildList(GameScenes.BuildList());

    public void Dispose()
    {
        Time.timeScale = 1f;
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        game.Dispose();
    }

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        (int w, int h)[] shapes = [(1440, 1080), (1920, 1080), (2520, 1080), (1080, 1920)];
        foreach (string screen in new[] { "MainMenu", "Settings", "Quit", "ChangeLevel", "ChangePlayer", "Pause", "GameOver", "Win" })
            foreach (var (w, h) in shapes) data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_that_takes_a_press_lies_under_the_banner_strip(string screen, int width, int height)
    {
        // The size is set before the screen opens, so the screen is built for the shape under
        // test.
        Screen.SetSize(width, height);
        Open(screen);
        // The smart banner spans the window: the widest strip any banner takes.
        HouseAdLooks.BuildBanner(BannerSize.Smart);
        game.host.RunFrame();
        Rect strip = Object.FindObjectsOfType<RectTransform>().Single(r => r.gameObject.name == "Strip").pixelRect;

        List<Selectable> live = Object.FindObjectsOfType<Selectable>().Where(s => s.isActiveAndEnabled && s.IsInteractable()).ToList();
        // Without this check a screen that failed to open would pass, having no controls to find.
        Assert.NotEmpty(live);
        // Only heights are compared, so a control beside the strip would count as under it too.
        // With the strip's top at 90, a control starting at 80 fails and one starting at 90
        // passes.
        string[] under = live.Where(s => s.GetComponent<RectTransform>()!.pixelRect.yMin < strip.yMax)
            .Select(s => s.gameObject.name).ToArray();
        Assert.Empty(under);
    }

    private void Open(string screen)
    {
        switch (screen)
        {
            case "Settings":
                game.OpenScene<Vantrel.MainMenu>("MainMenu").OnSetting();
                break;
            case "Quit":
                game.OpenScene<Vantrel.MainMenu>("MainMenu").AskQuit();
                break;
            // These panels belong to GamePlay in Level1 and are switched on directly, which spares
            // playing to a death or a win. The discard arm can only mean Win, as the label admits
            // no other name.
            case "Pause" or "GameOver" or "Win":
                Assert.True(GameScenes.Install("Level1"));
                game.host.RunFrames(3);
                GamePlay play = Object.FindObjectOfType<GamePlay>()!;
                (screen switch { "Pause" => play.plause, "GameOver" => play.gameOver, _ => play.showWin })!.SetActive(true);
                break;
            default:
                game.OpenScene<Behaviour>(screen);
                break;
        }
        game.host.RunFrame();
    }
}
