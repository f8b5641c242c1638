/*
 * Drives the avatar screen by invoking its buttons and checks the preview, the stored record and
 * the sprite worn by a level object. Each test opens the ChangePlayer scene in a FreshGame and
 * runs a frame after a click before looking at what the screen shows. FreshGame.Restart stands
 * between saving and loading where a test needs to see what was really stored.
 */
using System;
using System.Linq;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Scenes;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.MainMenu;

public sealed class AvatarSelectTests : IDisposable
{
    private readonly FreshGame game = new();

    /// <summary>
    /// Runs before each test, so the scenes opened and returned to come from the game's own build
    /// list.
    /// </summary>
    public AvatarSelectTests() => SceneManager.SetBuildList(GameScenes.BuildList());

    public void Dispose() => game.Dispose();

    private ChangePlayer Open() => game.OpenScene<ChangePlayer>("ChangePlayer");

    /// <summary>
    /// Passing true also finds buttons on a tab that is hidden, so a look can be fetched whichever
    /// tab is showing.
    /// </summary>
    private static Button Look(ChangePlayer screen, int tab, int look) =>
        screen.playerObj[tab].GetComponentsInChildren<ButtonChangeSprite>(true)[look].GetComponent<Button>()!;

    private static Sprite? Preview() => Object.FindObjectOfType<ImagePlayerChange>()!.GetComponent<Image>()!.sprite;

    /// <summary>
    /// Tab, stored type and form number are given separately because they are separate numberings,
    /// and look is the index within the form.
    /// </summary>
    [Theory]
    [InlineData(SPRITE.ROBOT, 7, TYPE_SPRITE.ROBOT, 4)]
    [InlineData(SPRITE.UFO, 3, TYPE_SPRITE.UFO, 3)]
    [InlineData(SPRITE.SPIDER, 9, TYPE_SPRITE.SPIDER, 5)]
    public void A_chosen_look_is_saved_at_once_shown_in_the_preview_and_worn_in_a_level(SPRITE tab, int look, TYPE_SPRITE type, int form)
    {
        ChangePlayer screen = Open();
        Assert.Equal(SpriteAtlas.Get(FormLooks.SpriteName(0, 0)), Preview());   // cube, house look, on a first run
        screen.playerButton[(int)tab].onClick.Invoke();
        game.host.RunFrame();
        Assert.True(screen.playerObj[(int)tab].activeSelf);
        Assert.Single(screen.playerObj, p => p.activeSelf);

        Look(screen, (int)tab, look).onClick.Invoke();
        game.host.RunFrame();
        Assert.Equal(SpriteAtlas.Get(FormLooks.SpriteName(form, look)), Preview());

        // Apply has not been pressed, so a look that survives the restart was saved by the click
        // itself.
        FreshGame.Restart();
        Assert.Equal(look, Change.Load().GetSprite((int)type));
        // The click must leave the looks of the other types at their first-run value, 0.
        Assert.All(Enum.GetValues<TYPE_SPRITE>().Where(t => t != type), t => Assert.Equal(0, Change.Load().GetSprite((int)t)));

        // A level sprite of that form dresses in the stored look when it appears.
        var body = new GameObject("Body");
        body.AddComponent<SpriteRenderer>();
        ChangeSprite dress = body.AddComponent<ChangeSprite>();
        // The cast goes through int, so it relies on SPRITE_PLAYER and TYPE_SPRITE numbering the
        // forms alike.
        dress.changeSprite = (SPRITE_PLAYER)(int)type;
        // The ten looks are laid out in order, so the stored look is also the index of the sprite
        // expected below.
        dress.sprite = Enumerable.Range(0, 10).Select(k => SpriteAtlas.Get(FormLooks.SpriteName(form, k))).ToArray();
        game.host.RunFrame();
        Assert.Equal(dress.sprite[look], body.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Random_picks_a_look_for_the_tab_shown_and_apply_goes_back_saving_nothing_more()
    {
        ChangePlayer screen = Open();
        screen.playerButton[(int)SPRITE.WAVE].onClick.Invoke();
        game.host.RunFrame();
        var seen = new System.Collections.Generic.HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            screen.randomButton!.onClick.Invoke();
            // Read straight after the click, with no frame between: the record changes at once,
            // while the mark on the button is checked after a frame.
            int look = GameManager.Instance.change.inputChangeSpriteWave;
            Assert.InRange(look, 0, 9);
            seen.Add(look);
        }
        // With 40 even draws from ten looks, seeing three or fewer different ones is practically
        // impossible, so this fails only if the choice hardly varies.
        Assert.True(seen.Count > 3, "random should spread over the looks");
        // The look random chose is the one marked, and the only one.
        game.host.RunFrame();
        ButtonChangeSprite[] waveLooks = screen.playerObj[(int)SPRITE.WAVE].GetComponentsInChildren<ButtonChangeSprite>(true);
        ButtonChangeSprite marked = Assert.Single(waveLooks, b => b.chosenMark!.activeSelf);
        Assert.Equal(GameManager.Instance.change.inputChangeSpriteWave, marked.index);
        // The wave tab is showing, so the cube's look must stay as it was.
        Assert.Equal(0, GameManager.Instance.change.inputChangeSpriteCube);
        // The raw stored text is kept so that the comparison after apply catches a change to any
        // part of the record.
        string stored = Vantrel.Engine.Platform.PlayerPrefs.GetString("PORTAL_SAVE_KEY");

        screen.applyButton!.onClick.Invoke();
        game.host.RunFrame();
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        Assert.Equal(stored, Vantrel.Engine.Platform.PlayerPrefs.GetString("PORTAL_SAVE_KEY"));
    }

    [Fact]
    public void A_damaged_stored_look_shows_the_nearest_look()
    {
        Change record = Change.Load();
        // Looks run from 0 to LooksPerForm - 1, so 42 is too high and must show as the last one.
        // The cube is used because the preview opens on it.
        record.inputChangeSpriteCube = 42;
        record.Save();
        FreshGame.Restart();
        Open();
        Assert.Equal(SpriteAtlas.Get(FormLooks.SpriteName(0, FormLooks.LooksPerForm - 1)), Preview());
    }
}
