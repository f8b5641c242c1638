/*
 * Builds the level select and wires its widgets into a LevelController. Build lays out the title,
 * buttons, card area, loading label and page markers first, then hands the controller those it
 * needs. No card is made here: the controller gets a prefab whose factory runs Card, which lays
 * out one card and connects its widgets to a LevelButtonControl. DataConfig.NUMBER_LEVELS sizes
 * the markers, the colours and the names alike, so each level has one entry in all three.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Levels;

namespace Vantrel.Scenes;

/// <summary>The level select: one level card at a time between two paging arrows, a row of page markers below.</summary>
public static class ChangeLevelScene
{
    public const string Name = "ChangeLevel";

    /// <summary>
    /// Build takes these in turn by level index modulo their count, so the fifth level starts again
    /// at cyan.
    /// </summary>
    private static readonly Color[] edges = [NeonPalette.Cyan, NeonPalette.Magenta, NeonPalette.Lime, NeonPalette.Amber];

    public static void Build()
    {
        Camera cam = MenuStyle.MenuCamera(NeonPalette.Night);
        MenuBackdrop.Build(NeonPalette.Magenta);
        Canvas canvas = UiFactory.CreateCanvas("Level UI");
        Transform root = MenuStyle.SafeArea(canvas.transform);
        MenuStyle.Title(root, "SELECT LEVEL", new Vector2(0f, -50f), 96, NeonPalette.Cyan);

        Button back = MenuStyle.NeonButton(root, "CloseButton", "BACK", UiAnchors.TopLeft, new Vector2(170f, -90f), new Vector2(240f, 90f),
            NeonPalette.Magenta, 40);
        Button previous = MenuStyle.NeonButton(root, "PreviousLevel", "<", UiAnchors.Center, new Vector2(-660f, 0f), new Vector2(130f, 200f),
            NeonPalette.Cyan, 90);
        Button next = MenuStyle.NeonButton(root, "NextLevel", ">", UiAnchors.Center, new Vector2(660f, 0f), new Vector2(130f, 200f),
            NeonPalette.Cyan, 90);
        RectTransform cards = UiFactory.CreateRect(root, "Levels", UiAnchors.Center, Vector2.zero, new Vector2(1000f, 600f));

        Text loading = MenuStyle.Label(root, "Loading", "LOADING ...", 48, UiAnchors.Bottom, new Vector2(0f, 135f), new Vector2(800f, 60f),
            NeonPalette.Lime);
        // Starts hidden; the controller receives the object itself below, so it can be reached
        // without a search while inactive.
        loading.gameObject.SetActive(false);

        RectTransform markers = UiFactory.CreateRect(root, "Markers", UiAnchors.Bottom, new Vector2(0f, 70f), new Vector2(1200f, 30f));
        for (int i = 0; i < DataConfig.NUMBER_LEVELS; i++)
        {
            // Offsets step by 60 from 30: the 20th marker sits at 30 + 19 * 60 = 1170, the last
            // inside the 1200 wide strip. With more levels the step or the strip has to change.
            Image m = UiFactory.CreateImage(markers.transform, "Marker" + (i + 1), UiAnchors.Left, new Vector2(30f + i * 60f, 0f), new Vector2(26f, 26f),
                NeonPalette.Ice.WithAlpha(0.25f));
            // Half of the 26 unit side, which rounds the square into a dot.
            m.cornerRadius = 13f;
            m.raycastTarget = false;
            SpriteLevel marker = m.gameObject.AddComponent<SpriteLevel>();
            marker.onColor = NeonPalette.Cyan;
            marker.offColor = NeonPalette.Ice.WithAlpha(0.25f);
        }

        // The fields are filled in after the component exists, so code that reads them must not
        // run during its creation.
        var ctrl = new GameObject("LevelController").AddComponent<LevelController>();
        ctrl.closeButton = back;
        ctrl.nextLevel = next;
        ctrl.previousLevel = previous;
        ctrl.parent = cards.transform;
        ctrl.colorCam = cam;
        ctrl.gameObjectBtnAni = loading.gameObject;
        ctrl.colors = new Color[DataConfig.NUMBER_LEVELS];
        for (int i = 0; i < ctrl.colors.Length; i++)
        {
            Color e = edges[i % edges.Length];
            // A dark tint of the edge colour: channels from 0 to 1 give red and green between 0.03
            // and 0.10 and blue between 0.09 and 0.19, so the background stays dark and leans to
            // blue.
            ctrl.colors[i] = new Color(0.03f + e.r * 0.07f, 0.03f + e.g * 0.07f, 0.09f + e.b * 0.1f, 1f);
            // The catalogue counts levels from 1, the list from 0: entry 0 holds the name of level
            // 1.
            ctrl.levelNames.Add(LevelCatalogue.DisplayName(i + 1));
        }
        // Escape goes back to the main menu, as the back button does.
        canvas.gameObject.AddComponent<DialogKeys>().cancelButton = back;
        // Captured by the factory, so a card is born under "Levels" and stretches over its 1000 by
        // 600 area.
        Transform cardParent = cards.transform;
        ctrl.levelPrefab = new Prefab("LevelButton", () => Card(cardParent));
    }

    /// <summary>
    /// The texts, bar and stars start as blanks (empty name, 0%, unlit); LevelButtonControl holds
    /// the references through which a level's values can be put in.
    /// </summary>
    private static GameObject Card(Transform parent)
    {
        Image card = MenuStyle.Panel(parent, "LevelButton", UiAnchors.Stretch, Vector2.zero, Vector2.zero, NeonPalette.Cyan);
        Transform c = card.transform;
        var ctrl = card.gameObject.AddComponent<LevelButtonControl>();
        LevelSelectButton feedback = card.gameObject.AddComponent<LevelSelectButton>();
        feedback.backgroundImage = card;
        // Both feedback colours are mixed once from the panel's present colour, 12% and 24% of the
        // way to cyan; a later change of the card's colour does not carry over to them.
        feedback.hoverBackgroundColor = Color.Lerp(card.color, NeonPalette.Cyan, 0.12f);
        feedback.clickBackgroundColor = Color.Lerp(card.color, NeonPalette.Cyan, 0.24f);
        ctrl.levelName = MenuStyle.Label(c, "LevelName", "", 80, UiAnchors.Top, new Vector2(0f, -90f), new Vector2(900f, 110f), NeonPalette.Ice);

        // One line: the label up to the bar, the bar, the number after it, all on one centre line.
        const float rowY = -240f, barWidth = 480f;
        // The offset is -240 - 110 = -350. As the centre of a 180 wide box that ends at -260, 20
        // short of the bar's left end, and the right-aligned text sits against that gap.
        MenuStyle.Label(c, "BestLabel", "BEST", 36, UiAnchors.Top, new Vector2(-barWidth * 0.5f - 110f, MenuStyle.TopFor(rowY, 60f)),
            new Vector2(180f, 60f), NeonPalette.Cyan, TextAnchor.MiddleRight);
        // The range is 0 to 100, so the bar takes the same percentage that the text beside it
        // shows.
        ctrl.slider = MenuStyle.Bar(c, "Slider", UiAnchors.Top, new Vector2(0f, MenuStyle.TopFor(rowY, 26f)), new Vector2(barWidth, 26f), 0f, 100f);
        // Mirrors the label at +350, left-aligned so that the number stays by the bar however many
        // digits it has.
        ctrl.textSlider = MenuStyle.Label(c, "TextSlider", "0%", 44, UiAnchors.Top, new Vector2(barWidth * 0.5f + 110f, MenuStyle.TopFor(rowY, 60f)),
            new Vector2(180f, 60f), NeonPalette.Ice, TextAnchor.MiddleLeft);

        RectTransform stars = UiFactory.CreateRect(c, "Stars", UiAnchors.Top, new Vector2(0f, MenuStyle.TopFor(-325f, 90f)), new Vector2(360f, 90f));
        for (int i = 0; i < 3; i++)
            MenuStyle.StarIcon(stars.transform, "Star" + (i + 1), UiAnchors.Center, new Vector2(-120f + i * 120f, 0f), 80f, lit: false);
        ctrl.stars = stars.transform;
        // Lit and unlit stars share one sprite; only the two colours below tell them apart.
        ctrl.startOn = ctrl.starOff = SpriteAtlas.Get(CourseLooks.Star);
        ctrl.starOnColor = MenuStyle.StarOn;
        ctrl.starOffColor = MenuStyle.StarOff;
        ctrl.statsText = MenuStyle.Label(c, "StatsText", "", 30, UiAnchors.Top, new Vector2(0f, MenuStyle.TopFor(-395f, 46f)), new Vector2(900f, 46f),
            NeonPalette.Ice.WithAlpha(0.75f));

        Button play = MenuStyle.NeonButton(c, "LevelButtonPlay", "PLAY", UiAnchors.Bottom, new Vector2(-120f, 50f), new Vector2(380f, 100f),
            NeonPalette.Lime, 56);
        ctrl.practiceButton = MenuStyle.NeonButton(c, "LevelButtonPractice", "PRACTICE", UiAnchors.Bottom, new Vector2(250f, 50f),
            new Vector2(300f, 100f), NeonPalette.Amber, 40);
        play.gameObject.AddComponent<LevelSeclecButtonScale>().scale = 0.08f;
        play.defaultFocus = true;
        ctrl.levelButton = play;
        return card.gameObject;
    }
}
