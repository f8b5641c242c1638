/*
 * Checks what RenderSystem hands to a backend: the order of sprites and cameras, what is left out,
 * and how UI commands become rectangles, text and quads. Sprite tests add renderers through
 * Fixture, run a frame and read the recorded quads back as renderer numbers. UI tests call
 * DrawFrame themselves, so that they control which commands are in the list when it is drawn. The
 * last test runs without a backend.
 */
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class RenderOrderTests
{
    /// <summary>A camera over the origin and a backend that keeps the frame; each sprite gets its own tint to tell quads apart.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host exists before the camera
        /// object is created.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly RecordingRenderBackend backend = new();
        public readonly Camera camera;
        private readonly Sprite sprite = new("unit", 64, 64, 64f);
        private readonly List<SpriteRenderer> made = new();

        public Fixture()
        {
            Screen.SetSize(1280, 720);
            camera = new GameObject("cam").AddComponent<Camera>();
            RenderSystem.UseBackend(backend);
        }

        /// <summary>
        /// Adds a renderer whose number is its place in creation order. The number is stored in the
        /// tint's red channel as a hundredth, so renderer 3 gets red 0.03, and Drawn recovers it
        /// from the quad. Changing a renderer's colour therefore changes the number read back.
        /// </summary>
        public SpriteRenderer Add(string layer, int order, float x = 0f)
        {
            var go = new GameObject("r" + made.Count);
            go.transform.position = new Vector3(x, 0f, 0f);
            SpriteRenderer r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            r.color = new Color(made.Count / 100f, 0f, 0f);
            made.Add(r);
            return r;
        }

        /// <summary>Renders a frame and names the drawn renderers in drawing order.</summary>
        public int[] Drawn()
        {
            host.RunFrame();
            var ids = new int[backend.quads.Count];
            // Rounding is needed because a hundredth is not exact in a float: a plain cast could
            // turn 2.9999 into 2.
            for (int i = 0; i < ids.Length; i++) ids[i] = (int)System.MathF.Round(backend.quads[i].color.r * 100f);
            return ids;
        }
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_creation()
    {
        var f = new Fixture();
        f.Add("Foreground", -5);   // 0
        f.Add("Default", 3);       // 1
        f.Add("Background", 100);  // 2
        f.Add("Default", 3);       // 3: ties with 1, made later
        f.Add("Default", -2);      // 4
        f.Add("Default", 3);       // 5

        // The layer outranks the order: 2 comes first despite its order of 100, and 0 last despite
        // -5. Within Default, -2 precedes the three ties, which keep their creation order.
        Assert.Equal(new[] { 2, 4, 1, 3, 5, 0 }, f.Drawn());
        // Same input, same picture: nothing depends on registry slots.
        Assert.Equal(new[] { 2, 4, 1, 3, 5, 0 }, f.Drawn());
    }

    [Fact]
    public void Toggling_and_destroying_keep_the_order_of_the_rest()
    {
        var f = new Fixture();
        SpriteRenderer[] r = [f.Add("Default", 0), f.Add("Default", 0), f.Add("Default", 0), f.Add("Default", 0)];

        r[1].enabled = false;
        Object.Destroy(r[0].gameObject);
        Assert.Equal(new[] { 0, 2, 3 }, f.Drawn()); // the destroy lands at the end of that frame
        Assert.Equal(new[] { 2, 3 }, f.Drawn());

        // Once enabled again, it returns to its old place ahead of 3 instead of joining at the
        // end.
        r[1].enabled = true;
        r[2].gameObject.SetActive(false);
        Assert.Equal(new[] { 1, 3 }, f.Drawn());
    }

    [Fact]
    public void A_layer_named_only_in_game_code_draws_in_front_of_the_built_in_ones()
    {
        var f = new Fixture();
        // Order 0 here still draws after Foreground's 50, so the unknown layer is placed by its
        // layer rank, not by its order.
        f.Add("Effects", 0);       // 0
        f.Add("Foreground", 50);   // 1
        f.Add("Background", 0);    // 2
        Assert.Equal(new[] { 2, 1, 0 }, f.Drawn());
    }

    [Fact]
    public void Sprites_outside_the_view_are_culled_and_hidden_ones_skipped()
    {
        var f = new Fixture();
        f.Add("Default", 0, x: 0f);
        f.Add("Default", 0, x: 40f);           // far right of a 17.8-unit-wide view
        // This one and the next stand inside the view, so they are missing for their clear colour
        // and null sprite, not through culling.
        f.Add("Default", 0, x: 1f).color = Color.clear;
        f.Add("Default", 0, x: 2f).sprite = null;
        Assert.Equal(new[] { 0 }, f.Drawn());
    }

    [Fact]
    public void Cameras_draw_by_depth_each_clearing_to_its_colour()
    {
        var f = new Fixture();
        // Created in the opposite order to their depths, with the fixture's camera at its default
        // depth between them, so creation order could not give the expected result.
        Camera front = new GameObject("front").AddComponent<Camera>();
        front.depth = 5f;
        front.backgroundColor = Color.red;
        Camera back = new GameObject("back").AddComponent<Camera>();
        back.depth = -1f;
        back.backgroundColor = Color.blue;
        back.clearFlags = CameraClearFlags.SolidColor;
        f.Add("Default", 0);

        f.host.RunFrame();

        Assert.Equal(new[] { Color.blue, f.camera.backgroundColor, Color.red }, f.backend.clears.ToArray());
        Assert.Equal(3, f.backend.quads.Count); // one sprite seen by three cameras
    }

    [Fact]
    public void Ui_commands_draw_after_the_world()
    {
        var f = new Fixture();
        f.Add("Default", 0);
        UiDrawList.Add(new UiDrawCommand { kind = UiDrawCommand.Kind.Rect, rect = new Rect(10, 10, 100, 50), color = Color.white });
        UiDrawList.Add(new UiDrawCommand
        {
            kind = UiDrawCommand.Kind.Text, rect = new Rect(0, 0, 200, 100), text = "Go!", fontSize = 20f,
            alignment = TextAnchor.MiddleCenter, color = Color.white,
        });

        // The UI refills the list after LateUpdate each frame, so draw this one frame by hand.
        RenderSystem.instance.DrawFrame(f.backend, Screen.width, Screen.height);

        Assert.Single(f.backend.rects);
        var t = Assert.Single(f.backend.texts);
        Assert.Equal("Go!", t.text);
        // Each glyph is 10 px wide, so the text is 30 px and starts 15 px left of the middle. The
        // top is measured upwards: the middle at 50 plus half a line.
        Assert.Equal(100f - 15f, t.x, 3);   // three half-em glyphs centred in 200 px
        Assert.Equal(60f, t.top, 3);        // one 20 px line centred in 100 px
    }

    [Theory]
    [InlineData(1f, 128f)]
    [InlineData(0.25f, 32f)]
    [InlineData(0f, 0f)]
    public void A_filled_ui_sprite_crops_its_picture_instead_of_squeezing_it(float fillAmount, float shownWidth)
    {
        var f = new Fixture();
        // The atlas place is set by hand so that the texture coordinates are known: the picture
        // starts at u 256 and is 128 wide.
        var sprite = new Sprite("bar", 128, 16) { atlasPage = 0, atlasRegion = new Rect(256, 64, 128, 16) };
        Canvas canvas = UiFactory.CreateCanvas();
        Image image = UiFactory.CreateImage(canvas.transform, "Bar", UiAnchors.Center, Vector2.zero, new Vector2(400, 40), Color.white, sprite);
        image.fillAmount = fillAmount;
        // This frame lets the canvas lay itself out and leave its commands in the list. The quads
        // it recorded are then cleared, so the asserts see only the frame drawn by hand.
        f.host.RunFrame();
        f.backend.quads.Clear();

        RenderSystem.instance.DrawFrame(f.backend, Screen.width, Screen.height);

        // An empty bar must give no quad at all, not one of zero width.
        if (shownWidth == 0f)
        {
            Assert.Empty(f.backend.quads);
            return;
        }
        SpriteQuad q = Assert.Single(f.backend.quads);
        Assert.Equal(256f, q.u0);
        // The picture and the quad shrink by the same fraction: at 0.25, 32 of 128 texels cover a
        // quarter of the bar's width, so the art keeps its scale.
        Assert.Equal(shownWidth, q.u1 - q.u0, 3);
        Assert.Equal(400f * fillAmount * (720f / 1080f), q.x1 - q.x0, 2); // the canvas scales 1080 rows to 720
    }

    [Fact]
    public void A_turned_ui_image_draws_as_a_turned_quad()
    {
        var f = new Fixture();
        Canvas canvas = UiFactory.CreateCanvas();
        Image spinner = UiFactory.CreateImage(canvas.transform, "Spinner", UiAnchors.Center, Vector2.zero, new Vector2(300, 60), Color.white);
        spinner.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        f.host.RunFrame();
        f.backend.quads.Clear();
        f.backend.rects.Clear();

        RenderSystem.instance.DrawFrame(f.backend, Screen.width, Screen.height);

        // The image has no sprite, yet it must not come out as a plain rectangle, which could not
        // show the turn.
        Assert.Empty(f.backend.rects);
        SpriteQuad q = Assert.Single(f.backend.quads);
        // The 300-unit side is 200 px at this scale. Adding the heights of two neighbouring edges
        // gives that length whichever of them is the long one, since the other lies flat.
        float scale = 720f / 1080f;
        // A quarter turn: the long side now runs up the screen, about the same centre.
        Assert.Equal(300f * scale, System.MathF.Abs(q.y3 - q.y0) + System.MathF.Abs(q.y1 - q.y0), 1);
        // Corners 0 and 2 are opposite each other, so their midpoint is the quad's centre.
        Assert.Equal(640f, (q.x0 + q.x2) * 0.5f, 1);
        Assert.Equal(360f, (q.y0 + q.y2) * 0.5f, 1);
    }

    [Fact]
    public void Headless_frames_touch_no_backend()
    {
        var host = new HeadlessHost();
        // A camera and a sprite are both present, so the zero count below comes from the missing
        // backend and not from an empty scene.
        new GameObject("cam").AddComponent<Camera>();
        new GameObject("s").AddComponent<SpriteRenderer>().sprite = new Sprite("x", 8, 8);

        host.RunFrame();

        Assert.Null(RenderSystem.backend);
        Assert.Equal(0, RenderSystem.lastQuadCount);
    }
}
