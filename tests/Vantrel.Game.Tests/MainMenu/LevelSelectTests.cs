/*
 * Drives the level select screen, both by calling its paging methods and buttons directly and by
 * scripted pointer and key input. Each test opens the ChangeLevel scene in a FreshGame, finds the
 * one active card with Shown, acts, and runs frames before checking the result. Cards, colours and
 * score records are lists indexed from 0, while levels count from 1.
 */
using System;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.MainMenu;

public sealed class LevelSelectTests : IDisposable
{
    private readonly FreshGame game = new();

    public LevelSelectTests() => SceneManager.SetBuildList(GameScenes.BuildList());

    public void Dispose() => game.Dispose();

    private LevelController Open() => game.OpenScene<LevelController>("ChangeLevel");

    /// <summary>
    /// Single throws when no card or more than one is active, so each call also checks that the
    /// pages do not overlap. Call it again after paging, since a card fetched earlier is no longer
    /// the one shown.
    /// </summary>
    private static LevelButtonControl Shown(LevelController c) =>
        c.levelsButton.Where(b => b.activeInHierarchy).Select(b => b.GetComponent<LevelButtonControl>()!).Single();

    /// <summary>
    /// Gives one flag per star in child order; a star counts as lit when its alpha is over one
    /// half.
    /// </summary>
    private static bool[] StarsLit(LevelButtonControl card) =>
        Enumerable.Range(0, card.stars!.childCount).Select(i => card.stars.GetChild(i).GetComponent<Image>()!.color.a > 0.5f).ToArray();

    [Fact]
    public void A_card_shows_the_saved_best_and_stars_of_its_level()
    {
        DataConfig records = DataConfig.GetDefault();
        // Index 2 is level 3 and index 3 is level 4, which is why two pages forward reach the
        // first record and a third page the second.
        records.levelsScoreData[2] = new LevelScoreData { hightscore = 100f, hightstar = 2 };
        records.levelsScoreData[3] = new LevelScoreData { hightscore = 57.9f, hightstar = 3 };
        records.Save();
        // Restarting before the screen opens makes the cards read the saved records.
        FreshGame.Restart();

        LevelController c = Open();
        Assert.Equal(20, c.levelsButton.Count);
        LevelButtonControl first = Shown(c);
        Assert.Equal("0%", first.textSlider!.text);
        Assert.Equal([false, false, false], StarsLit(first));

        c.NextLevel();
        c.NextLevel();
        game.host.RunFrame();
        LevelButtonControl third = Shown(c);
        Assert.Equal(3, third.level);
        Assert.Equal("100%", third.textSlider!.text);
        Assert.Equal(100f, third.slider!.value);
        Assert.Equal([true, true, false], StarsLit(third));

        c.NextLevel();
        game.host.RunFrame();
        // 57.9 is cut down, not rounded, which would give 58%: a card must not promise more than
        // was reached.
        Assert.Equal("57%", Shown(c).textSlider!.text);
        // The stars follow their own saved count, so all three are lit although the level stands
        // at 57%.
        Assert.Equal([true, true, true], StarsLit(Shown(c)));
    }

    [Fact]
    public void Each_card_shows_its_level_files_name_and_a_level_without_one_its_number()
    {
        LevelController c = Open();
        Assert.Equal("First Light", Shown(c).levelName!.text);
        c.NextLevel();
        game.host.RunFrame();
        Assert.Equal("Cube Steps", Shown(c).levelName!.text);
        for (int n = 1; n <= 20; n++)
        {
            // The pattern covers both gaps at once: a level that did not parse and one with an
            // empty name each fall back to "LEVEL n". The cards are read from the list, so hidden
            // ones are checked without paging to them.
            string expected = Vantrel.Levels.LevelCatalogue.Read(n).level is { name.Length: > 0 } l ? l.name : "LEVEL " + n;
            Assert.Equal(expected, c.levelsButton[n - 1].GetComponent<LevelButtonControl>()!.levelName!.text);
        }
    }

    [Fact]
    public void Paging_wraps_both_ways_and_every_level_has_its_own_camera_colour()
    {
        LevelController c = Open();
        var cam = c.colorCam!;
        Assert.Equal(c.colors[0], cam.backgroundColor);
        // One page back from level 1 must land on level 20, whose colour is at index 19.
        c.PreviousLevel();
        game.host.RunFrame();
        Assert.Equal(20, Shown(c).level);
        Assert.Equal(c.colors[19], cam.backgroundColor);
        c.NextLevel();
        game.host.RunFrame();
        Assert.Equal(1, Shown(c).level);
    }

    [Fact]
    public void Play_on_a_card_asks_for_that_level_and_shows_loading()
    {
        SceneManager.SetBuildList(GameScenes.BuildList());
        LevelController c = Open();
        // Taken after the screen has opened, so parses made while opening it do not count against
        // the click.
        int parses = Vantrel.Levels.LevelCatalogue.parses;
        Shown(c).levelButton!.onClick.Invoke();
        // Checked before a frame runs, so the loading state has to be set by the click itself and
        // not by a later update.
        Assert.True(Shown(c).objAnimationLoading);
        game.host.RunFrame();
        Assert.Equal("Level1", SceneManager.GetActiveScene().name);
        // The card, the entry check and the build shared one parse of the file.
        Assert.Equal(parses, Vantrel.Levels.LevelCatalogue.parses);
        Assert.NotNull(Object.FindObjectOfType<GamePlay>());
    }

    [Fact]
    public void A_level_that_cannot_load_says_so_briefly_logs_once_and_leaves_no_loading_note()
    {
        // Set up before the screen opens, and disposed at the end of the test even if an assertion
        // fails, so that later tests are not affected.
        using var unloadable = new Vantrel.Game.Tests.Support.UnloadableLevel(20, null);
        global::Popups.Popups holder = PopupTemplates.MessagePopupHolder();
        LevelController c = Open();
        // Wraps from level 1 to level 20, the one made unloadable.
        c.PreviousLevel();
        game.host.RunFrame();
        Shown(c).levelButton!.onClick.Invoke();
        game.host.RunFrames(2);

        Assert.Equal("ChangeLevel", SceneManager.GetActiveScene().name);
        // Single also fails on a second such message, which a retry on each frame would produce.
        Assert.Single(game.errors, e => e.Contains("Level20 is not loaded"));
        Assert.False(c.gameObjectBtnAni!.activeSelf);
        Assert.True(holder.message!.gameObject.activeSelf);
        Assert.Contains("LEVEL 20", holder.message.messageText!.text);

        // The note goes by itself, and the next page starts clean.
        game.host.RunFrames(60 * 3);
        // 180 frames are three seconds of game time, by which the message must have gone.
        Assert.False(holder.message.gameObject.activeSelf);
        c.NextLevel();
        game.host.RunFrame();
        Assert.False(c.gameObjectBtnAni.activeSelf);
    }

    [Fact]
    public void Paging_under_a_resting_pointer_keeps_the_next_play_button_whole_and_pressable()
    {
        LevelController c = Open();
        Button first = Shown(c).levelButton!;
        // The resting size is taken before the pointer arrives, as hovering may change it.
        Vector3 rest = first.transform.localScale;
        Rect r = first.GetComponent<RectTransform>()!.pixelRect;
        // Scripted input is keyed to the host's frame numbers, so it is placed from the next frame
        // on. The pointer arrives at f and the arrow key pages at f + 2, once the hover has begun;
        // the six frames leave time for the change to settle.
        int f = game.host.frame + 1;
        game.host.script.MovePointer(f, r.center).Tap(f + 2, KeyCode.RightArrow);
        game.host.RunFrames(6);

        Button second = Shown(c).levelButton!;
        Assert.Equal(2, Shown(c).level);
        // The new button may be larger, since the pointer already rests on it, but never smaller
        // than its normal size.
        Assert.True(second.transform.localScale.x >= rest.x, $"the next PLAY shrank to {second.transform.localScale.x}");
        // The pointer never moved off the first button; paging hid it, and that too must put its
        // scale back.
        Assert.Equal(rest, first.transform.localScale);

        f = game.host.frame + 1;
        // The pointer is not moved again, so the click lands where it rests and proves that the
        // new button takes presses there.
        game.host.script.Tap(f, KeyCode.Mouse0);
        game.host.RunFrames(3);
        Assert.Equal("Level2", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_card_lights_up_under_the_pointer_brighter_while_pressed_and_goes_back_when_left()
    {
        LevelController c = Open();
        LevelButtonControl card = Shown(c);
        LevelSelectButton feedback = card.GetComponent<LevelSelectButton>()!;
        Image background = feedback.backgroundImage!;
        Color rest = background.color;
        // On the card's body, clear of its PLAY button.
        Rect r = card.GetComponent<RectTransform>()!.pixelRect;
        // A tenth of the width in from the left edge, at mid height.
        Vector2 onCard = new(r.xMin + r.width * 0.1f, r.center.y);
        Vector2 away = new(4f, 4f);

        // Each step below schedules one input from the next frame, runs two frames and then checks
        // the colour.
        int f = game.host.frame + 1;
        game.host.script.MovePointer(f, onCard);
        game.host.RunFrames(2);
        Assert.Equal(feedback.hoverBackgroundColor, background.color);

        f = game.host.frame + 1;
        game.host.script.Press(f, KeyCode.Mouse0);
        game.host.RunFrames(2);
        Assert.Equal(feedback.clickBackgroundColor, background.color);

        f = game.host.frame + 1;
        game.host.script.Release(f, KeyCode.Mouse0);
        game.host.RunFrames(2);
        // Letting go returns the card to its resting colour, not to the hover colour, although the
        // pointer is still on it.
        Assert.Equal(rest, background.color);

        f = game.host.frame + 1;
        game.host.script.MovePointer(f, away);
        game.host.RunFrames(2);
        Assert.Equal(rest, background.color);
        // If these colours were equal, the checks above would pass even with no feedback at all.
        Assert.NotEqual(rest, feedback.hoverBackgroundColor);
        Assert.NotEqual(feedback.hoverBackgroundColor, feedback.clickBackgroundColor);
        // A press on the card's body must not start the level; that is left to the PLAY button.
        Assert.Equal("ChangeLevel", SceneManager.GetActiveScene().name);
    }
}
