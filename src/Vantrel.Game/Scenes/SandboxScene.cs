/*
 * Lays out a fixed demonstration of sprites, physics, particles and widgets. Build sets up the
 * world objects first and then calls BuildUi for the canvas drawn with them. No script here runs
 * per frame: the engine's physics moves the box, the particle system repeats its burst, and the
 * widgets answer through the callbacks given to them. Place makes a plain sprite, and Solid adds a
 * collider to one.
 */
using Vantrel.Art;
using Vantrel.Engine.Physics;
using Vantrel.Engine.UI;

namespace Vantrel.Scenes;

/// <summary>
/// The engine's show-and-tell: sprites in several colours and alphas, a particle burst, every UI
/// widget, text at three sizes, and a box that drops onto a row of blocks and slides along it.
/// Reached with <c>--scene Sandbox</c>.
/// </summary>
public static class SandboxScene
{
    public static void Build()
    {
        // Has to run before the atlas lookups below, which ask for these sprites by name.
        NeonSprites.RegisterAll();
        Sprite block = SpriteAtlas.Get(NeonSprites.Block);

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = NeonPalette.Night;
        camera.orthographicSize = 5f;

        // Colours across, alphas down: the glow must blend, not box.
        Color[] colours = [NeonPalette.Cyan, NeonPalette.Magenta, NeonPalette.Lime, NeonPalette.Amber, NeonPalette.Hazard];
        float[] alphas = [1f, 0.6f, 0.3f];
        // Makes 15 swatches, 1.15 apart: x runs from -8.2 to -3.6 and y from 3.6 down to 1.3. The
        // step is a little over one unit, which leaves a gap between one-unit blocks.
        for (int c = 0; c < colours.Length; c++)
            for (int a = 0; a < alphas.Length; a++)
                Place($"Swatch {c}.{a}", block, -8.2f + c * 1.15f, 3.6f - a * 1.15f, colours[c].WithAlpha(alphas[a]));

        // The slide: a box thrown right over a floor of touching blocks, stopped by a wall.
        for (int x = -8; x <= 7; x++) Solid($"Floor {x}", block, x + 0.5f, -3.5f, NeonPalette.Cyan);
        // Stands on the last floor block, whose top is at y = -3. Its left face is at x = 7, so
        // the one-unit box can slide no further than a centre of 6.5.
        Solid("Wall", block, 7.5f, -2.5f, NeonPalette.Magenta);
        var box = new GameObject("Falling box");
        // Starts above the first floor block with its underside at y = 0, three units over the
        // floor, so it drops before it slides.
        box.transform.position = new Vector3(-7.5f, 0.5f, 0f);
        SpriteRenderer boxSprite = box.AddComponent<SpriteRenderer>();
        boxSprite.sprite = SpriteAtlas.Get(NeonSprites.Cube);
        boxSprite.color = NeonPalette.Lime;
        boxSprite.sortingLayerName = "Foreground";
        // One unit square, like the colliders Solid gives the floor and wall.
        box.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        Rigidbody2D body = box.AddComponent<Rigidbody2D>();
        body.gravityScale = 2f;
        // Only a sideways push; gravity supplies the fall.
        body.velocity = new Vector2(3.5f, 0f);

        var burst = new GameObject("Burst");
        burst.transform.position = new Vector3(-0.5f, 1.6f, 0f);
        ParticleSystem particles = burst.AddComponent<ParticleSystem>();
        particles.sprite = SpriteAtlas.Get(NeonSprites.Particle);
        // No steady stream: the burst added below is the only source of particles.
        particles.emissionRate = 0f;
        particles.duration = 1f;
        particles.loop = true;
        // Sixty particles at time 0 of each one-second loop. They live 1.2 seconds, so the last
        // 0.2 of one burst overlaps the start of the next, with up to 120 alive at once.
        particles.bursts.Add(new ParticleBurst(0f, 60));
        particles.startLifetime = 1.2f;
        particles.startSpeed = 4.5f;
        particles.startSize = 0.28f;
        particles.spreadAngle = 360f;
        particles.gravityModifier = 0.6f;
        particles.startColor = NeonPalette.Amber;
        particles.colorOverLifetimeStart = NeonPalette.Amber;
        // The end colour has zero alpha, so particles fade out instead of vanishing abruptly.
        particles.colorOverLifetimeEnd = NeonPalette.Magenta.WithAlpha(0f);

        BuildUi();
    }

    private static void BuildUi()
    {
        Canvas canvas = UiFactory.CreateCanvas("Sandbox UI");
        Transform root = canvas.transform;

        // Anchored to the top right corner, so the negative offsets move the panel 40 units
        // inwards from both edges.
        Image panel = UiFactory.CreatePanel(root, "Panel", UiAnchors.TopRight, new Vector2(-40f, -40f), new Vector2(620f, 560f),
            NeonPalette.Dusk.WithAlpha(0.92f));
        panel.cornerRadius = 24f;
        panel.outlineWidth = 3f;
        panel.outlineColor = NeonPalette.Cyan;
        Transform p = panel.transform;

        // Top-anchored boxes hang from their upper edge, so each y is the distance down to the
        // box's top. The title covers 20 to 100, and the body line starts at 100.
        UiFactory.CreateText(p, "Title", "Sandbox", 64, UiAnchors.Top, new Vector2(0f, -20f), new Vector2(560f, 80f)).color = NeonPalette.Ice;
        UiFactory.CreateText(p, "Body", "Text at three sizes: a title, this line,", 34, UiAnchors.Top, new Vector2(0f, -100f),
            new Vector2(560f, 44f)).color = NeonPalette.Ice;
        UiFactory.CreateText(p, "Fine", "and the small print under it.", 26, UiAnchors.Top, new Vector2(0f, -142f),
            new Vector2(560f, 30f)).color = NeonPalette.Cyan;

        // Created before the button because the click callback writes to it.
        Text clicks = UiFactory.CreateText(p, "Clicks", "Clicked 0 times", 30, UiAnchors.Top, new Vector2(130f, -215f), new Vector2(280f, 70f));
        // Captured by the callback, so it outlives this method and keeps counting. The increment
        // comes before the text is formed, so the first click shows 1.
        int count = 0;
        Button button = UiFactory.CreateButton(p, "Button", "Press", UiAnchors.Top, new Vector2(-150f, -215f), new Vector2(240f, 80f),
            NeonPalette.Magenta, () => clicks.text = $"Clicked {++count} times");
        // Relies on CreateButton putting an Image on the button's own object; without one this
        // line would throw.
        button.GetComponent<Image>()!.cornerRadius = 16f;

        // The 60 is written by hand to match the slider's starting value. The listener is attached
        // after the slider is made and only reports later changes, so alter both together.
        Text volume = UiFactory.CreateText(p, "Volume", "Volume 60", 30, UiAnchors.Top, new Vector2(200f, -320f), new Vector2(180f, 50f));
        Slider slider = UiFactory.CreateSlider(p, "Slider", UiAnchors.Top, new Vector2(-90f, -320f), new Vector2(340f, 22f), 0f, 100f, 60f);
        // Snaps the value to integers, so the label's rounded number is the slider's actual value.
        slider.wholeNumbers = true;
        slider.onValueChanged.AddListener(v => volume.text = $"Volume {v:0}");

        UiFactory.CreateToggle(p, "Toggle", "Auto-retry", UiAnchors.TopLeft, new Vector2(60f, -400f), 50f, isOn: true, fontSize: 32);

        Image meter = UiFactory.CreateImage(p, "Progress", UiAnchors.Bottom, new Vector2(0f, 40f), new Vector2(540f, 26f), NeonPalette.Lime);
        // A fixed sample value; nothing here advances it.
        meter.fillAmount = 0.65f;

        // A bar pinned to the bottom edge keeps its place at any window shape.
        Image bar = UiFactory.CreatePanel(root, "Bottom bar", UiAnchors.BottomStretch, Vector2.zero, new Vector2(0f, 70f),
            NeonPalette.Dusk.WithAlpha(0.85f));
        // With stretched anchors the size is relative to the parent's, so zero makes the text box
        // fill the bar.
        UiFactory.CreateText(bar.transform, "Hint", "Sprites · particles · widgets · physics", 28, UiAnchors.Stretch, Vector2.zero, Vector2.zero)
            .color = NeonPalette.Cyan;
    }

    /// <summary>
    /// Leaves the sorting layer and order at their defaults; the falling box sets its own layer to
    /// draw in front.
    /// </summary>
    private static SpriteRenderer Place(string name, Sprite sprite, float x, float y, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = color;
        return r;
    }

    /// <summary>
    /// With no Rigidbody2D the collider stays put. Placed one unit apart, these boxes touch and
    /// form a continuous floor.
    /// </summary>
    private static void Solid(string name, Sprite sprite, float x, float y, Color color)
    {
        Place(name, sprite, x, y, color).gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
    }
}
