/*
 * Builds the menu scene in one pass and leaves its behaviour to the components it wires. Build
 * lays out the camera, backdrop, title and buttons; SettingsPanel and QuitDialog then each make a
 * full-screen shade with a panel and hand back the object and buttons that MainMenu needs.
 * GameManager.Instance must already offer its settings and sound, since the settings controls
 * start from them. LevelPlayScene borrows the speed range for its pause screen.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Scenes;

/// <summary>The main menu: title, the choices, and the hidden settings panel and quit question above them.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    /// <summary>The game-speed slider's travel: four steps of 0.15 around normal speed.</summary>
    public const float MinSpeed = 0.7f, MaxSpeed = 1.3f;

    public static void Build()
    {
        MenuStyle.MenuCamera(NeonPalette.Night);
        MenuBackdrop.Build(NeonPalette.Cyan);
        Canvas canvas = UiFactory.CreateCanvas("Menu UI");
        // Title, labels and menu buttons keep to the safe area, while the two shades are parented
        // to the canvas itself so that they dim the whole screen, edges included.
        Transform root = MenuStyle.SafeArea(canvas.transform);

        MenuStyle.Title(root, "VANTREL", new Vector2(0f, -80f), 180, NeonPalette.Magenta);
        MenuStyle.Label(root, "Tagline", "ONE BUTTON \u00B7 SEVEN FORMS \u00B7 TWENTY LEVELS", 40, UiAnchors.Top, new Vector2(0f, -310f),
            new Vector2(1400f, 60f), NeonPalette.Cyan);

        Button play = MenuStyle.NeonButton(root, "ChangeLevelButton", "PLAY", UiAnchors.Center, new Vector2(0f, -40f), new Vector2(560f, 130f),
            NeonPalette.Lime, 64);
        play.defaultFocus = true;
        // The lower row holds three buttons 260 wide with centres 300 apart, which leaves gaps of
        // 40.
        Button avatars = MenuStyle.NeonButton(root, "ChangePlayerButton", "AVATARS", UiAnchors.Center, new Vector2(-300f, -210f),
            new Vector2(260f, 100f), NeonPalette.Cyan, 40);
        Button settings = MenuStyle.NeonButton(root, "SettingButton", "SETTINGS", UiAnchors.Center, new Vector2(0f, -210f),
            new Vector2(260f, 100f), NeonPalette.Magenta, 40);
        Button quit = MenuStyle.NeonButton(root, "QuitButton", "QUIT", UiAnchors.Center, new Vector2(300f, -210f),
            new Vector2(260f, 100f), NeonPalette.Hazard, 40);
        MenuStyle.Label(root, "Hint", "Tab to move \u00B7 Enter to choose \u00B7 Esc to go back", 28, UiAnchors.Bottom, new Vector2(0f, 40f),
            new Vector2(1100f, 40f), NeonPalette.Ice.WithAlpha(0.5f));

        // The buttons get no click listeners here. MainMenu receives them as fields, so a new
        // button has to be handed over as well as drawn.
        var menu = new GameObject("MainMenu").AddComponent<MainMenu>();
        menu.changeLevelButton = play;
        menu.changePlayerButton = avatars;
        menu.settingButton = settings;
        menu.quitButton = quit;
        (menu.setingObject, menu.applyButton) = SettingsPanel(canvas.transform);
        (menu.quitDialog, menu.quitYesButton, menu.quitNoButton) = QuitDialog(canvas.transform);

        // Escape on the menu itself asks whether to leave the game.
        DialogKeys keys = canvas.gameObject.AddComponent<DialogKeys>();
        keys.onCancel.AddListener(menu.AskQuit);
    }

    /// <summary>
    /// Returns the shade, not the inner panel, as the object to show or hide, so that the dimming,
    /// the Setting component and the dialog keys switch together.
    /// </summary>
    private static (GameObject panel, Button apply) SettingsPanel(Transform canvas)
    {
        // A full-screen shade under the panel keeps clicks off the menu behind it.
        Image shade = UiFactory.CreatePanel(canvas, "SettingPanel", UiAnchors.Stretch, Vector2.zero, Vector2.zero, NeonPalette.Night.WithAlpha(0.8f));
        Image panel = MenuStyle.OpaquePanel(MenuStyle.SafeArea(shade.transform), "Panel", UiAnchors.Center, Vector2.zero, new Vector2(1100f, 780f),
            NeonPalette.Magenta);
        Transform p = panel.transform;
        MenuStyle.Label(p, "Heading", "SETTINGS", 72, UiAnchors.Top, new Vector2(0f, -70f), new Vector2(900f, 100f), NeonPalette.Ice);

        // The controls open on the stored values, read once while the scene is built. The effects
        // volume comes from the sound object, the others from the settings.
        GameSettings saved = GameManager.Instance.settings;
        Slider volume = MenuStyle.SliderRow(p, "Volume", "Music", -190f, 0f, 1f, saved.volume);
        Slider effects = MenuStyle.SliderRow(p, "Effects", "Effects", -280f, 0f, 1f, GameManager.Instance.sound.effectsVolume);
        // Five stops from 0.7 to 1.3 give 0.7, 0.85, 1, 1.15 and 1.3, so normal speed can be hit
        // exactly. A new range or count should keep 1 among the stops.
        Slider speed = MenuStyle.SliderRow(p, "Speed", "Game speed", -370f, MinSpeed, MaxSpeed, saved.speed, steps: 5, unit: "x");
        Toggle retry = UiFactory.CreateToggle(p, "AutoRetryToggle", "Auto-retry", UiAnchors.Top, new Vector2(-150f, MenuStyle.TopFor(-480f, 56f)), 56f, saved.autoRetry);
        // The menu's colours are put on after the toggle is made; a box or check mark that is not
        // an Image is passed over and keeps the look it came with.
        if (retry.GetComponent<Image>() is { } box) box.outlineColor = NeonPalette.Lime;
        if (retry.graphic is Image check) check.color = NeonPalette.Lime;
        foreach (Text t in retry.GetComponentsInChildren<Text>()) t.color = NeonPalette.Cyan;

        Button apply = MenuStyle.NeonButton(p, "ApplyButton", "APPLY", UiAnchors.Bottom, new Vector2(0f, 70f), new Vector2(360f, 100f), NeonPalette.Lime);

        Setting setting = shade.gameObject.AddComponent<Setting>();
        setting.VolumeSlider = volume;
        setting.EffectsSlider = effects;
        setting.speedSlider = speed;
        setting.toggle = retry;
        DialogKeys keys = shade.gameObject.AddComponent<DialogKeys>();
        keys.submitButton = apply;
        // Escape presses Apply just as Enter does, so neither key discards a change.
        keys.cancelButton = apply;
        return (shade.gameObject, apply);
    }

    private static (GameObject dialog, Button yes, Button no) QuitDialog(Transform canvas)
    {
        Image shade = UiFactory.CreatePanel(canvas, "QuitDialog", UiAnchors.Stretch, Vector2.zero, Vector2.zero, NeonPalette.Night.WithAlpha(0.8f));
        Image panel = MenuStyle.OpaquePanel(MenuStyle.SafeArea(shade.transform), "Panel", UiAnchors.Center, Vector2.zero, new Vector2(900f, 420f),
            NeonPalette.Hazard);
        Transform p = panel.transform;
        MenuStyle.Label(p, "Heading", "QUIT VANTREL?", 72, UiAnchors.Top, new Vector2(0f, -90f), new Vector2(800f, 100f), NeonPalette.Ice);
        Button stay = MenuStyle.NeonButton(p, "StayButton", "STAY", UiAnchors.Bottom, new Vector2(-180f, 90f), new Vector2(300f, 100f), NeonPalette.Lime);
        Button quit = MenuStyle.NeonButton(p, "QuitYesButton", "QUIT", UiAnchors.Bottom, new Vector2(180f, 90f), new Vector2(300f, 100f),
            NeonPalette.Hazard);
        DialogKeys keys = shade.gameObject.AddComponent<DialogKeys>();
        // Escape takes the question back; Enter answers it.
        keys.submitButton = quit;
        keys.cancelButton = stay;
        // The question starts inactive, so its shade does not cover the menu until it is asked.
        shade.gameObject.SetActive(false);
        // The order is yes, then no, though the stay button was built first. Both are plain
        // Buttons, so swapping them would still compile and turn the answers round.
        return (shade.gameObject, quit, stay);
    }
}
