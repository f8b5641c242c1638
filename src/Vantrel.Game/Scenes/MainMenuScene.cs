using Utilities.UI;
using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Scenes;

/// <summary>The main menu: title, three choices and the hidden settings panel above them.</summary>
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
        Transform root = canvas.transform;

        MenuStyle.Title(root, "VANTREL", new Vector2(0f, -120f), 180, NeonPalette.Magenta);
        MenuStyle.Label(root, "Tagline", "ONE BUTTON \u00B7 SEVEN FORMS \u00B7 TWENTY LEVELS", 40, UiAnchors.Top, new Vector2(0f, -360f),
            new Vector2(1400f, 60f), NeonPalette.Cyan);

        Button play = MenuStyle.NeonButton(root, "ChangeLevelButton", "PLAY", UiAnchors.Center, new Vector2(0f, -40f), new Vector2(560f, 130f),
            NeonPalette.Lime, 64);
        play.defaultFocus = true;
        Button avatars = MenuStyle.NeonButton(root, "ChangePlayerButton", "AVATARS", UiAnchors.Center, new Vector2(-150f, -210f),
            new Vector2(260f, 100f), NeonPalette.Cyan, 40);
        Button settings = MenuStyle.NeonButton(root, "SettingButton", "SETTINGS", UiAnchors.Center, new Vector2(150f, -210f),
            new Vector2(260f, 100f), NeonPalette.Magenta, 40);
        MenuStyle.Label(root, "Hint", "Tab to move \u00B7 Enter to choose", 28, UiAnchors.Bottom, new Vector2(0f, 150f), new Vector2(900f, 40f),
            NeonPalette.Ice.WithAlpha(0.5f));

        var menu = new GameObject("MainMenu").AddComponent<MainMenu>();
        menu.changeLevelButton = play;
        menu.changePlayerButton = avatars;
        menu.settingButton = settings;
        (menu.setingObject, menu.applyButton) = SettingsPanel(root);
    }

    private static (GameObject panel, Button apply) SettingsPanel(Transform root)
    {
        // A full-screen shade under the panel keeps clicks off the menu behind it.
        Image shade = UiFactory.CreatePanel(root, "SettingPanel", UiAnchors.Stretch, Vector2.zero, Vector2.zero, NeonPalette.Night.WithAlpha(0.8f));
        Image panel = MenuStyle.Panel(shade.transform, "Panel", UiAnchors.Center, Vector2.zero, new Vector2(1000f, 760f), NeonPalette.Magenta);
        Transform p = panel.transform;
        MenuStyle.Label(p, "Heading", "SETTINGS", 72, UiAnchors.Top, new Vector2(0f, -70f), new Vector2(900f, 100f), NeonPalette.Ice);

        GameSettings saved = GameManager.Instance.settings;
        MenuStyle.Label(p, "VolumeLabel", "Music", 40, UiAnchors.Top, new Vector2(-300f, -200f), new Vector2(300f, 60f), NeonPalette.Cyan,
            TextAnchor.MiddleLeft);
        Slider volume = UiFactory.CreateSlider(p, "VolumeSlider", UiAnchors.Top, new Vector2(120f, -200f), new Vector2(500f, 26f), 0f, 1f, saved.volume);
        volume.gameObject.AddComponent<SliderKeys>();
        MenuStyle.Label(p, "EffectsLabel", "Effects", 40, UiAnchors.Top, new Vector2(-300f, -290f), new Vector2(300f, 60f), NeonPalette.Cyan,
            TextAnchor.MiddleLeft);
        Slider effects = UiFactory.CreateSlider(p, "EffectsSlider", UiAnchors.Top, new Vector2(120f, -290f), new Vector2(500f, 26f), 0f, 1f,
            GameManager.Instance.sound.effectsVolume);
        effects.gameObject.AddComponent<SliderKeys>();
        MenuStyle.Label(p, "SpeedLabel", "Game speed", 40, UiAnchors.Top, new Vector2(-300f, -380f), new Vector2(300f, 60f), NeonPalette.Cyan,
            TextAnchor.MiddleLeft);
        Slider speed = UiFactory.CreateSlider(p, "SpeedSlider", UiAnchors.Top, new Vector2(120f, -380f), new Vector2(500f, 26f), MinSpeed, MaxSpeed,
            saved.speed);
        speed.gameObject.AddComponent<SliderKeys>().step = 0.15f;
        for (int i = 0; i < 5; i++)
            MenuStyle.Label(p, "SpeedStep" + i, (MinSpeed + 0.15f * i).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "x", 24,
                UiAnchors.Top, new Vector2(-130f + 125f * i, -425f), new Vector2(110f, 34f), NeonPalette.Ice.WithAlpha(0.55f));
        Toggle retry = UiFactory.CreateToggle(p, "AutoRetryToggle", "Auto-retry", UiAnchors.Top, new Vector2(-330f, -510f), 56f, saved.autoRetry);
        if (retry.GetComponent<Image>() is { } box) box.outlineColor = NeonPalette.Lime;
        if (retry.graphic is Image check) check.color = NeonPalette.Lime;
        foreach (Text t in retry.GetComponentsInChildren<Text>()) t.color = NeonPalette.Cyan;

        Button apply = MenuStyle.NeonButton(p, "ApplyButton", "APPLY", UiAnchors.Bottom, new Vector2(0f, 90f), new Vector2(360f, 100f), NeonPalette.Lime);

        Setting setting = shade.gameObject.AddComponent<Setting>();
        setting.VolumeSlider = volume;
        setting.EffectsSlider = effects;
        setting.speedSlider = speed;
        setting.toggle = retry;
        DialogKeys keys = shade.gameObject.AddComponent<DialogKeys>();
        keys.submitButton = apply;
        keys.cancelButton = apply;
        return (shade.gameObject, apply);
    }
}
