using System.Linq;
using Vantrel.Art;

namespace Vantrel.Scenes;

/// <summary>
/// Every course piece and every form look side by side on one screen, labelled, for judging the
/// art at a glance (and in a screenshot). Nothing moves but the robot's and spider's run frames.
/// </summary>
public static class ArtBoardScene
{
    public const string Name = "ArtBoard";
    public const float Top = 9f;

    public static void Build()
    {
        var course = new CourseBuilder();
        FormLooks.RegisterDefaults();
        course.Ground(-14, 14).Ceiling(-14, 14, Top);

        // Row 1, on the floor: blocks, hazards, pads.
        course.Block(-9f, 0f).Block(-7.5f, 0f, 2f, 1f).Block(-7.5f, 1f).Trap(-4.5f).Trap(-3.5f)
            .Pad(-1.5f, PadColour.Yellow).Pad(0f, PadColour.Magenta).Pad(1.5f, PadColour.Red).Pad(3f, PadColour.Cyan)
            .Trap(-1f, Top, hanging: true).Pad(0.5f, PadColour.Yellow, Top, onCeiling: true);
        Label(-7.5f, -0.6f, "blocks");
        Label(-3.5f, -0.6f, "hazards");
        Label(1.25f, -0.6f, "pads");

        // Row 2: rings and pointers.
        RingColour[] rings = [RingColour.Yellow, RingColour.Magenta, RingColour.Red, RingColour.Green, RingColour.Black, RingColour.Cyan];
        for (int i = 0; i < rings.Length; i++)
        {
            course.Ring(-8.4f + i * 1.5f, 3.4f, rings[i]);
            Label(-8.4f + i * 1.5f, 2.5f, rings[i].ToString().ToLowerInvariant());
        }
        course.Pointer(0.8f, 3.4f, magenta: false).Pointer(2.2f, 3.4f, magenta: true);
        Label(1.5f, 2.5f, "pointers");
        course.GravityPortal(4.5f, up: true, 0f, 4.5f).GravityPortal(6.5f, up: false, 0f, 4.5f);
        Label(6f, -0.6f, "gravity portals");

        // Row 3: the seven forms, look 0; the robot and spider run.
        for (int form = 0; form < FormLooks.FormCount; form++)
        {
            float x = -8.4f + form * 2f;
            var go = new GameObject(FormLooks.FormNames[form]);
            go.transform.position = new Vector3(x, 6.4f, 0f);
            SpriteRenderer sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = SpriteAtlas.Get(FormLooks.SpriteName(form, 0));
            sr.sortingOrder = 10;
            if (FormLooks.IsAnimated(form))
                go.AddComponent<Animator>().AddState("Run", 8f, true, FormLooks.RunFrames(form, 0));
            Label(x, 5.35f, FormLooks.FormNames[form].ToLowerInvariant());
        }
        // The airborne poses beside them.
        for (int i = 0; i < 2; i++)
        {
            int form = i == 0 ? FormLooks.Robot : FormLooks.Spider;
            var go = new GameObject(FormLooks.FormNames[form] + "Air");
            go.transform.position = new Vector3(5.8f + i * 2f, 6.4f, 0f);
            go.AddComponent<SpriteRenderer>().sprite = FormLooks.AirFrame(form, 0);
            Label(5.8f + i * 2f, 5.35f, "airborne");
        }

        // Row 4, over the ceiling: every kind of portal, each with its own colour and sign.
        const float low = Top + CourseBuilder.Thickness + 0.4f, high = low + 2.2f, step = 1.15f;
        (string label, Action<float> build)[] portals =
        [
            ("up", x => course.GravityPortal(x, up: true, low, high)),
            ("down", x => course.GravityPortal(x, up: false, low, high)),
            .. FormLooks.FormNames.Select((name, form) =>
                (name.ToLowerInvariant(), (Action<float>)(x => course.FormPortal(x, form, low, high)))),
            .. new[] { "slow", "x1", "x2", "x3", "x4" }.Select((name, speed) =>
                (name, (Action<float>)(x => course.SpeedPortal(x, speed, low, high)))),
            ("mini", x => course.SizePortal(x, mini: true, low, high)),
            ("big", x => course.SizePortal(x, mini: false, low, high)),
            ("mirror", x => course.MirrorPortal(x, mirror: true, low, high)),
            ("unmirror", x => course.MirrorPortal(x, mirror: false, low, high)),
            ("dual", x => course.DualPortal(x, entry: true, low, high)),
            ("single", x => course.DualPortal(x, entry: false, low, high)),
            ("tp in", x => course.TeleportEntry(x, 99, low, high)),
            ("tp out", x => course.TeleportExit(x + 0.5f, (low + high) * 0.5f, 99)),
        ];
        for (int i = 0; i < portals.Length; i++)
        {
            float x = -12.6f + i * step;
            portals[i].build(x);
            Label(x + 0.5f, low - 0.25f, portals[i].label, 0.24f);
        }

        // Down both sides, two cells tall so the pieces a look puts at the top, middle and foot show:
        // every scenery look in five columns of three.
        ReadOnlySpan<float> columns = [-13.4f, -11.4f, 8.5f, 10.5f, 12.5f];
        for (int i = 0; i < DecoLooks.Names.Length; i++)
        {
            float x = columns[i % columns.Length], y = 6f - 3f * (i / columns.Length);
            course.Decoration(x, y, DecoLooks.Names[i], 1f, 2f);
            Label(x + 0.5f, y + 2.25f, DecoLooks.Names[i], 0.26f);
        }

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 7.6f;
        cam.transform.position = new Vector3(0f, 6.7f, -10f);
        CourseBackdrop.Build(camera, -14f, 14f, 0f);
    }

    private static void Label(float x, float y, string text, float size = 0.32f)
    {
        var go = new GameObject("Label");
        go.transform.position = new Vector3(x, y, 0f);
        TextRenderer t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.fontSize = size;
        t.color = NeonPalette.Ice.WithAlpha(0.75f);
        t.sortingLayerName = "Foreground";
    }
}
