using Utilities;
using Utilities.UI;
using Vantrel.Art;
using Vantrel.Engine.Audio;
using Vantrel.Engine.UI;

namespace Vantrel.Scenes;

/// <summary>
/// Turns a built course into a playable level: the avatar, the following camera, the backdrop,
/// the level controller with its progress bar and centre message, and the pause, game-over and win screens.
/// </summary>
public static class LevelPlayScene
{
    /// <summary>The speed slider of the pause screen travels as the settings panel's does.</summary>
    public const float MinSpeed = MainMenuScene.MinSpeed, MaxSpeed = MainMenuScene.MaxSpeed;

    /// <param name="theme">The colour stop the level opens in, and comes back to after every death.</param>
    /// <param name="scenery">The far scenery of the backdrop.</param>
    public static GamePlay Build(CourseBuilder course, Level level, float endX, float top, float fromX = -20f, int form = 0, int theme = 0,
        string scenery = BackdropLooks.DefaultScenery)
    {
        EnsureManagers();
        AvatarRig rig = course.Avatar(0f, form: form);

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(4f, top / 2f, -10f);
        cam.AddComponent<VantrelCamera.CamAspectRatioControlV2>();
        CameraFollow follow = cam.AddComponent<CameraFollow>();
        follow.playerRun = rig.run;
        follow.followPlayer = rig.root.transform;
        follow.OffsetX = 4f;
        follow.MinY = -3.2f;
        follow.MaxY = 2.5f;
        follow.maxpos = new Vector2(endX, 0f);
        CourseBackdrop.Build(camera, fromX, endX + 60f, 0f, top, scenery);
        // The win's fireworks go off in the middle of the view, wherever the camera stopped.
        var finish = new GameObject("Finish");
        finish.transform.SetParent(cam.transform, worldPositionStays: false);
        finish.transform.localPosition = new Vector3(0f, 0.5f, 10f);
        finish.AddComponent<ParticalWin>().particalPrefab = AvatarEffects.WinBurst;
        CourseBackdrop.Theme(camera, theme);

        Canvas canvas = UiFactory.CreateCanvas("Level UI");
        Transform root = canvas.transform;
        var play = new GameObject("GamePlay").AddComponent<GamePlay>();
        play.level = level;

        HudPlate(root);
        play.slider = MenuStyle.Bar(root, "Progress", UiAnchors.Top, new Vector2(0f, MenuStyle.TopFor(HudLine, 22f)), new Vector2(700f, 22f), 0f, 100f);
        play.text = MenuStyle.Label(root, "ProgressText", "0%", 34, UiAnchors.Top, new Vector2(420f, MenuStyle.TopFor(HudLine, 50f)), new Vector2(140f, 50f),
            NeonPalette.Ice);
        play.textGamePlay = MenuStyle.Label(root, "TextGamePlay", "", 120, UiAnchors.Center, new Vector2(0f, 120f), new Vector2(1400f, 180f),
            NeonPalette.Ice);
        play.messageText = MenuStyle.Label(root, "MessageText", "", 64, UiAnchors.Center, new Vector2(0f, 0f), new Vector2(1400f, 100f),
            NeonPalette.Amber);
        Button pauseButton = MenuStyle.NeonButton(root, "PlauseButton", "II", UiAnchors.TopRight, new Vector2(-80f, -70f), new Vector2(100f, 100f),
            NeonPalette.Cyan, 44);
        pauseButton.gameObject.AddComponent<Buttons>();
        // Focused, it would take the gamepad's jump for a click.
        pauseButton.focusable = false;
        play.plauseButton = pauseButton;
        play.btnPlause = pauseButton.gameObject;

        play.practiceMode = PracticeHud(root, play.slider);
        play.plause = PauseScreen(root);
        play.gameOver = GameOverScreen(root);
        play.showWin = WinScreen(root);
        return play;
    }

    // The progress bar, its percentage and the plate under them share one centre line.
    private const float HudLine = -51f;

    /// <summary>
    /// A dark plate under the progress bar and its percentage: a low roof's glowing line runs
    /// right through that band of the screen, and the camera's framing is the designers', not ours.
    /// </summary>
    private static void HudPlate(Transform root) =>
        Plate(root, "HudPlate", UiAnchors.Top, new Vector2(60f, MenuStyle.TopFor(HudLine, HudPlateHeight)), new Vector2(880f, HudPlateHeight));

    private const float HudPlateHeight = 66f;

    private static void Plate(Transform parent, string name, UiAnchors anchors, Vector2 position, Vector2 size)
    {
        Image plate = UiFactory.CreatePanel(parent, name, anchors, position, size, NeonPalette.Night.WithAlpha(0.78f));
        plate.cornerRadius = 24f;
        plate.outlineWidth = 2f;
        plate.outlineColor = NeonPalette.Ice.WithAlpha(0.18f);
        // Only a look: a press on it is still a jump.
        plate.raycastTarget = false;
    }

    /// <summary>A level started on its own (from the command line) still gets music and the click sound.</summary>
    private static void EnsureManagers()
    {
        if (!ServerAudioManager.instance.Alive()) new GameObject(nameof(ServerAudioManager)).AddComponent<ServerAudioManager>();
        if (!GameManager.Instance.audio.Alive() && Object.FindObjectOfType<AudioManager>() is null)
        {
            var audio = new GameObject(nameof(AudioManager));
            audio.AddComponent<AudioSource>().loop = true;
            audio.AddComponent<AudioManager>();
        }
        _ = SceneTransittion.instance;
    }

    private static Image Shade(Transform root, string name, string heading, Color edge, out Transform panel, float height = 640f)
    {
        Image shade = UiFactory.CreatePanel(root, name, UiAnchors.Stretch, Vector2.zero, Vector2.zero, NeonPalette.Night.WithAlpha(0.75f));
        Image box = MenuStyle.OpaquePanel(MenuStyle.SafeArea(shade.transform), "Panel", UiAnchors.Center, Vector2.zero, new Vector2(1100f, height), edge);
        panel = box.transform;
        MenuStyle.Label(panel, "Heading", heading, 80, UiAnchors.Top, new Vector2(0f, -80f), new Vector2(900f, 110f), NeonPalette.Ice);
        return shade;
    }

    private static (Button a, Button b, Button c) Row(Transform p, string n1, string l1, Color c1, string n2, string l2, Color c2, string n3,
        string l3, Color c3)
    {
        Vector2 size = new(270f, 100f);
        Button a = MenuStyle.NeonButton(p, n1, l1, UiAnchors.Bottom, new Vector2(-300f, 90f), size, c1, 40);
        Button b = MenuStyle.NeonButton(p, n2, l2, UiAnchors.Bottom, new Vector2(0f, 90f), size, c2, 40);
        Button c = MenuStyle.NeonButton(p, n3, l3, UiAnchors.Bottom, new Vector2(300f, 90f), size, c3, 40);
        return (a, b, c);
    }

    private static GameObject PauseScreen(Transform root)
    {
        Image shade = Shade(root, "Plause", "PAUSED", NeonPalette.Cyan, out Transform p, 700f);
        Slider volume = MenuStyle.SliderRow(p, "Volume", "Music", -190f, 0f, 1f, 1f);
        Slider effects = MenuStyle.SliderRow(p, "Effects", "Effects", -280f, 0f, 1f, 1f);
        Slider speed = MenuStyle.SliderRow(p, "Speed", "Game speed", -370f, MinSpeed, MaxSpeed, 1f, steps: 5, unit: "x");
        // Four along the bottom: resume, leave, restart, and practice in or out.
        Vector2 size = new(230f, 100f);
        Button resume = MenuStyle.NeonButton(p, "PlayButton", "RESUME", UiAnchors.Bottom, new Vector2(-375f, 90f), size, NeonPalette.Lime, 34);
        Button exit = MenuStyle.NeonButton(p, "ExitButton", "LEVELS", UiAnchors.Bottom, new Vector2(-125f, 90f), size, NeonPalette.Magenta, 34);
        Button reset = MenuStyle.NeonButton(p, "ResetButton", "RESTART", UiAnchors.Bottom, new Vector2(125f, 90f), size, NeonPalette.Amber, 34);
        Button practice = MenuStyle.NeonButton(p, "PracticeButton", "PRACTICE", UiAnchors.Bottom, new Vector2(375f, 90f), size, NeonPalette.Cyan, 30);
        Plause screen = shade.gameObject.AddComponent<Plause>();
        screen.practiceButton = practice;
        screen.playButton = resume;
        screen.exitButton = exit;
        screen.resetButton = reset;
        screen.speedSlider = speed;
        screen.VolumeSlider = volume;
        screen.EffectsSlider = effects;
        // Escape belongs to the level controller here: as the cancel key it would resume and pause again in one frame.
        Keys(shade.gameObject, resume, null);
        return shade.gameObject;
    }

    /// <summary>The practice label and the two checkpoint buttons, hidden until practice starts.</summary>
    private static PracticeMode PracticeHud(Transform root, Slider progress)
    {
        var practice = new GameObject("PracticeMode").AddComponent<PracticeMode>();
        RectTransform hud = UiFactory.CreateRect(root, "PracticeHud", UiAnchors.Stretch, Vector2.zero, Vector2.zero);
        // On the progress bar's line, and on a plate of its own for the same roof line; both centred 320 from the left.
        Plate(hud.transform, "PracticePlate", UiAnchors.TopLeft, new Vector2(200f, MenuStyle.TopFor(HudLine, HudPlateHeight)), new Vector2(240f, HudPlateHeight));
        MenuStyle.Label(hud.transform, "PracticeLabel", "PRACTICE", 36, UiAnchors.TopLeft, new Vector2(220f, MenuStyle.TopFor(HudLine, 50f)), new Vector2(200f, 50f),
            PracticeMode.ProgressColor);
        practice.dropButton = HudButton(hud.transform, "DropCheckpoint", "CHECKPOINT  Z", new Vector2(210f, 80f), NeonPalette.Lime);
        practice.removeButton = HudButton(hud.transform, "RemoveCheckpoint", "REMOVE  X", new Vector2(560f, 80f), NeonPalette.Magenta);
        practice.hud = hud.gameObject;
        if (progress.fillRect.Alive()) practice.progressFill = progress.fillRect!.GetComponent<Image>();
        return practice;
    }

    private static Button HudButton(Transform parent, string name, string label, Vector2 at, Color edge)
    {
        Button b = MenuStyle.NeonButton(parent, name, label, UiAnchors.BottomLeft, at, new Vector2(320f, 90f), edge, 32);
        // A click here is not a jump, and a focused button would take the gamepad's jump.
        b.gameObject.AddComponent<Buttons>();
        b.focusable = false;
        return b;
    }

    private static GameObject GameOverScreen(Transform root)
    {
        Image shade = Shade(root, "GameOver", "GAME OVER", NeonPalette.Hazard, out Transform p, 720f);
        Text percent = MenuStyle.Label(p, "TimeText", "0%", 64, UiAnchors.Top, new Vector2(0f, -200f), new Vector2(600f, 90f), NeonPalette.Amber);
        Slider bar = MenuStyle.Bar(p, "Slider", UiAnchors.Top, new Vector2(0f, -280f), new Vector2(700f, 26f), 0f, 100f);
        Text jumps = MenuStyle.Label(p, "JumpText", "Jump: 0", 44, UiAnchors.Top, new Vector2(0f, -350f), new Vector2(600f, 60f), NeonPalette.Cyan);
        Button retry = MenuStyle.NeonButton(p, "ReloadButton", "RETRY", UiAnchors.Bottom, new Vector2(-160f, 90f), new Vector2(280f, 100f),
            NeonPalette.Lime, 40);
        Button exit = MenuStyle.NeonButton(p, "ExitButton", "LEVELS", UiAnchors.Bottom, new Vector2(160f, 90f), new Vector2(280f, 100f),
            NeonPalette.Magenta, 40);
        Text best = NewBestLine(p, -420f);
        GameOver screen = shade.gameObject.AddComponent<GameOver>();
        screen.newBestText = best;
        screen.exitButton = exit;
        screen.reloadButton = retry;
        screen.timetext = percent;
        screen.jumpText = jumps;
        screen.slider = bar;
        Keys(shade.gameObject, retry, exit);
        return shade.gameObject;
    }

    private static GameObject WinScreen(Transform root)
    {
        Image shade = Shade(root, "ShowWin", "LEVEL COMPLETE", NeonPalette.Lime, out Transform p, 720f);
        var stars = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = new(-160f + 160f * i, -200f);
            MenuStyle.StarIcon(p, "StarSlot" + i, UiAnchors.Top, at, 110f, lit: false);
            Image lit = MenuStyle.StarIcon(p, "Star" + i, UiAnchors.Top, at, 110f, lit: true);
            lit.gameObject.SetActive(false);
            stars[i] = lit.gameObject;
        }
        Text percent = MenuStyle.Label(p, "PercentText", "100%", 64, UiAnchors.Top, new Vector2(0f, -310f), new Vector2(600f, 80f), NeonPalette.Amber);
        Text jumps = MenuStyle.Label(p, "TotalJumpText", "Jump: 0", 40, UiAnchors.Top, new Vector2(0f, -385f), new Vector2(600f, 56f),
            NeonPalette.Cyan);
        (Button next, Button retry, Button exit) = Row(p, "NextButton", "NEXT", NeonPalette.Lime, "ReloadButton", "RETRY", NeonPalette.Amber,
            "ExitButton", "LEVELS", NeonPalette.Magenta);
        Text best = NewBestLine(p, -450f);
        ShowWin screen = shade.gameObject.AddComponent<ShowWin>();
        screen.newBestText = best;
        screen.nextButton = next;
        screen.reloadButton = retry;
        screen.exitButton = exit;
        screen.star = stars;
        screen.totalJumpText = jumps;
        screen.percentText = percent;
        Keys(shade.gameObject, next, exit);
        return shade.gameObject;
    }

    /// <summary>Hidden until the attempt beats the level's best.</summary>
    private static Text NewBestLine(Transform panel, float y)
    {
        Text line = MenuStyle.Label(panel, "NewBestText", "", 48, UiAnchors.Top, new Vector2(0f, y), new Vector2(800f, 64f), NeonPalette.Amber);
        line.gameObject.SetActive(false);
        return line;
    }

    private static void Keys(GameObject screen, Button submit, Button? cancel)
    {
        DialogKeys keys = screen.AddComponent<DialogKeys>();
        keys.submitButton = submit;
        keys.cancelButton = cancel;
    }
}
