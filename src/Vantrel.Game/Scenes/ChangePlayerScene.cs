/*
 * Builds the avatar select and wires it into a ChangePlayer component. One index runs through the
 * whole screen: tab i, its SPRITE value, playerButton[i] and the look panel playerObj[i] belong
 * together. Form numbers follow another order, so Looks translates a tab before it fetches
 * sprites. The preview gets the looks of all seven forms, and each look button carries a
 * ButtonChangeSprite that handles its click.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Scenes;

/// <summary>The avatar select: form tabs on the left, the preview in the middle, the ten looks of the tab on the right.</summary>
public static class ChangePlayerScene
{
    public const string Name = "ChangePlayer";

    /// <summary>Tab labels in tab order (cube, ship, ball, UFO, spider, robot, wave).</summary>
    private static readonly string[] tabNames = ["CUBE", "SHIP", "BALL", "UFO", "SPIDER", "ROBOT", "WAVE"];

    public static void Build()
    {
        // Has to come before the first Looks call, which fetches sprites from the atlas by name.
        // The avatar templates register on demand and ask for two looks per form at most; this
        // screen shows them all.
        AvatarLooks.RegisterAll();
        MenuStyle.MenuCamera(NeonPalette.Night);
        MenuBackdrop.Build(NeonPalette.Lime);
        Canvas canvas = UiFactory.CreateCanvas("Avatar UI");
        Transform root = MenuStyle.SafeArea(canvas.transform);
        MenuStyle.Title(root, "AVATARS", new Vector2(0f, -50f), 96, NeonPalette.Lime);

        var screen = new GameObject("ChangePlayer").AddComponent<ChangePlayer>();
        screen.playerButton = new Button[tabNames.Length];
        screen.playerObj = new GameObject[tabNames.Length];

        Image tabs = MenuStyle.Panel(root, "Tabs", UiAnchors.Left, new Vector2(220f, -30f), new Vector2(320f, 740f), NeonPalette.Cyan);
        // Places the panel by its centre: at x 220 and 320 wide it runs from 60 to 380 off the
        // left edge.
        tabs.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < tabNames.Length; i++)
        {
            // A step of 98 with a height of 80 leaves 18 between tabs; the seventh lies at -58 - 6
            // * 98 = -646 in a panel 740 high.
            Button tab = MenuStyle.NeonButton(tabs.transform, "Tab" + tabNames[i], tabNames[i], UiAnchors.Top, new Vector2(0f, -58f - i * 98f),
                new Vector2(260f, 80f), NeonPalette.Cyan, 38);
            ChangeSpriteUI ui = tab.gameObject.AddComponent<ChangeSpriteUI>();
            // The cast holds only while SPRITE counts from 0 in the order of tabNames.
            ui.sprite_player = (SPRITE)i;
            ui.colorOn = NeonPalette.Lime;
            ui.colorOff = NeonPalette.Cyan.WithAlpha(0.6f);
            screen.playerButton[i] = tab;
        }

        Image stage = MenuStyle.Panel(root, "Stage", UiAnchors.Center, new Vector2(-230f, -10f), new Vector2(540f, 540f), NeonPalette.Lime);
        Image preview = UiFactory.CreateImage(stage.transform, "Preview", UiAnchors.Center, Vector2.zero, new Vector2(380f, 380f), Color.white);
        preview.raycastTarget = false;
        ImagePlayerChange shown = preview.gameObject.AddComponent<ImagePlayerChange>();
        shown.cubeSprite = Looks(SPRITE.CUBE);
        shown.shipSprite = Looks(SPRITE.SHIP);
        shown.ballSprite = Looks(SPRITE.BALL);
        shown.ufoSprite = Looks(SPRITE.UFO);
        shown.spiderSprite = Looks(SPRITE.SPIDER);
        shown.robotSprite = Looks(SPRITE.ROBOT);
        shown.waveSprite = Looks(SPRITE.WAVE);

        // The seven panels lie on the same spot and are all left active here; playerObj, in tab
        // order, is the handle for showing just one.
        for (int i = 0; i < tabNames.Length; i++)
        {
            Image panel = MenuStyle.Panel(root, "Looks" + tabNames[i], UiAnchors.Center, new Vector2(510f, -10f), new Vector2(760f, 540f),
                NeonPalette.Magenta);
            MenuStyle.Label(panel.transform, "Heading", tabNames[i] + " LOOKS", 40, UiAnchors.Top, new Vector2(0f, -50f), new Vector2(700f, 60f),
                NeonPalette.Ice);
            // The look buttons are the grid's only children: each takes its look from its place.
            Transform grid = UiFactory.CreateRect(panel.transform, "Grid", UiAnchors.Stretch, Vector2.zero, Vector2.zero).transform;
            // Translated once per tab: all the buttons of one panel choose for the same form.
            TYPE_SPRITE type = AvatarLooks.TypeOf((SPRITE)i);
            Sprite[] looks = Looks((SPRITE)i);
            for (int k = 0; k < looks.Length; k++)
            {
                // Five to a row: k = 7 is column 2, row 1, so x = -280 + 2 * 140 = 0 and y = 55 -
                // 175 = -120. An eleventh look would start a third row at y -295, below the
                // panel's lower edge at -270.
                Button look = MenuStyle.NeonButton(grid, "Look" + k, "", UiAnchors.Center, new Vector2(-280f + (k % 5) * 140f, 55f - (k / 5) * 175f),
                    new Vector2(120f, 150f), NeonPalette.Magenta);
                Image icon = UiFactory.CreateImage(look.transform, "Icon", UiAnchors.Center, new Vector2(0f, 10f), new Vector2(90f, 90f), Color.white, looks[k]);
                // The icon covers much of the button, so it must let clicks through to it.
                icon.raycastTarget = false;
                MenuStyle.Label(look.transform, "Number", (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 24, UiAnchors.Bottom,
                    new Vector2(0f, 18f), new Vector2(100f, 30f), NeonPalette.Ice.WithAlpha(0.6f));
                ButtonChangeSprite choice = look.gameObject.AddComponent<ButtonChangeSprite>();
                choice.type = type;
                look.onClick.AddListener(choice.OnclickButton);
                // Stretched over the button but 8 smaller each way, 112 by 142 on a 120 by 150
                // button. The fill is clear, so only the outline set below shows and the look
                // stays visible.
                Image mark = UiFactory.CreatePanel(look.transform, "Chosen", UiAnchors.Stretch, Vector2.zero, new Vector2(-8f, -8f), Color.clear);
                mark.outlineWidth = 6f;
                mark.outlineColor = NeonPalette.Lime;
                mark.cornerRadius = 14f;
                mark.raycastTarget = false;
                // Hidden at first; the button's ButtonChangeSprite keeps the reference it needs to
                // show the mark.
                mark.gameObject.SetActive(false);
                choice.chosenMark = mark.gameObject;
            }
            screen.playerObj[i] = panel.gameObject;
        }

        screen.randomButton = MenuStyle.NeonButton(root, "RandomButton", "RANDOM", UiAnchors.Bottom, new Vector2(-160f, 30f), new Vector2(280f, 90f),
            NeonPalette.Amber, 40);
        screen.applyButton = MenuStyle.NeonButton(root, "ApplyButton", "APPLY", UiAnchors.Bottom, new Vector2(160f, 30f), new Vector2(280f, 90f),
            NeonPalette.Lime, 40);
        // Escape goes back, as apply does: every choice is already saved.
        canvas.gameObject.AddComponent<DialogKeys>().cancelButton = screen.applyButton;
    }

    /// <summary>The ten looks of a tab's form, look 0 first.</summary>
    private static Sprite[] Looks(SPRITE tab)
    {
        // Two steps, as tab order and form order differ in one pair: the spider is tab 4 but form
        // 5, the robot tab 5 but form 4. Using the tab number directly would swap their looks.
        int form = AvatarLooks.FormOf(AvatarLooks.TypeOf(tab));
        var looks = new Sprite[FormLooks.LooksPerForm];
        for (int k = 0; k < looks.Length; k++) looks[k] = SpriteAtlas.Get(FormLooks.SpriteName(form, k));
        return looks;
    }
}
