/*
 * Checks how sprites are registered, painted and placed on atlas pages, and how SpritePainter
 * turns shapes into pixels. The atlas tests register a paint routine, run frames through a
 * HeadlessHost and read atlasPage, which stays -1 until the sprite has been painted. The painter
 * tests need no host: they draw on a SpritePainter directly and check single pixels or compare
 * whole images with a reference. Registrations, the backend and holdWhilePainting are static
 * state, so the tests use names of their own for their sprites.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void Registration_keeps_name_and_size_headless_and_paints_only_for_a_backend()
    {
        var host = new HeadlessHost();
        int painted = 0;
        Sprite s = SpriteAtlas.Register("test-tile", 1.5f, 0.5f, p => { painted++; p.FillRect(0f, 0f, 1f, 0.25f, Color.white); });

        // 1.5 × 0.5 units become 192 × 64 pixels, so one unit is 128 pixels here.
        Assert.Equal(192, s.width);
        Assert.Equal(64, s.height);
        Assert.Equal(new Vector2(1.5f, 0.5f), s.size);
        Assert.Same(s, SpriteAtlas.Get("test-tile"));
        // A known name with the same size gives back the first sprite, even though the routine
        // passed is another one; the same name with a different size throws.
        Assert.Same(s, SpriteAtlas.Register("test-tile", 1.5f, 0.5f, _ => { }));
        Assert.Throws<InvalidOperationException>(() => SpriteAtlas.Register("test-tile", 1f, 1f, _ => { }));
        Assert.Throws<System.Collections.Generic.KeyNotFoundException>(() => SpriteAtlas.Get("no-such"));

        // Without a backend a frame runs no paint routine and the page stays -1, though size and
        // name can already be used.
        host.RunFrame();
        Assert.Equal(0, painted);
        Assert.Equal(-1, s.atlasPage);

        var backend = new RecordingRenderBackend();
        RenderSystem.UseBackend(backend);
        host.RunFrame();
        // Painted once (the routine runs once for each band of rows), not again in later frames.
        Assert.True(painted > 0);
        // The count depends on how many bands the sprite was split into, so it is remembered
        // rather than compared with a fixed number; two more frames must leave it as it is.
        int afterFirst = painted;
        host.RunFrame();
        host.RunFrame();
        Assert.Equal(afterFirst, painted);
        Assert.True(s.atlasPage >= 0);
        (int pageWidth, int pageHeight) = backend.pages[s.atlasPage];
        Assert.True(s.atlasRegion.xMax <= pageWidth && s.atlasRegion.yMax <= pageHeight, "the region lies on its page");
        Assert.Equal(s.width, s.atlasRegion.width);
    }

    [Theory]
    // A screen that shows every look (registering them plainly) may come before or after a level
    // that asks for one; the next world must not inherit the screen's wants either way.
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprite_once_on_demand_is_painted_in_a_fresh_world_only_when_asked_for(bool levelFirst)
    {
        // Each case gets its own name, so the registrations of one case can't decide the outcome
        // of the other.
        string name = $"look-test-{levelFirst}";
        static void Fill(SpritePainter p) => p.FillRect(-0.5f, -0.5f, 1f, 1f, Color.white);
        // This host only supplies the earlier world, in which the same look is registered both
        // ways. With levelFirst true the on-demand call comes first, with false the plain one
        // does; the host created next starts the fresh world.
        new HeadlessHost();
        SpriteAtlas.Register(name, 1f, 1f, Fill, onDemand: levelFirst);
        SpriteAtlas.Register(name, 1f, 1f, Fill, onDemand: !levelFirst);

        var host = new HeadlessHost();
        RenderSystem.UseBackend(new RecordingRenderBackend());
        try
        {
            Sprite look = SpriteAtlas.Register(name, 1f, 1f, Fill, onDemand: true);
            host.RunFrame();
            // Registering on demand doesn't paint by itself: a whole frame passes and the page is
            // still -1. Want marks the look, and the frame after it does the painting.
            Assert.Equal(-1, look.atlasPage);
            SpriteAtlas.Want(look);
            host.RunFrame();
            Assert.True(look.atlasPage >= 0, "asked for, the look is painted");
        }
        finally
        {
            // The backend is static, so it is taken out even when an assertion above fails.
            RenderSystem.UseBackend(null);
        }
    }

    [Fact]
    public void Shapes_are_antialiased_at_their_edge_and_glows_fade_outwards()
    {
        // 1×1 unit at 16 px per unit: pixel centres sit at ±(k + 0.5) / 16.
        var p = new SpritePainter(16, 16, 16f);
        // The square is 0.5 units wide about the centre, which is 8 pixels, columns 4 to 11. The
        // glow reaches 0.125 units, or 2 pixels, further: column 3 lies 0.5 pixels outside the
        // edge, column 2 lies 1.5 and column 1 lies 2.5, so the last gets nothing.
        p.GlowRect(0f, 0f, 0.5f, 0.5f, 0.125f, Color.red);
        p.FillRect(0f, 0f, 0.5f, 0.5f, Color.white);

        Assert.Equal(Color.white, p.PixelAt(8, 8));               // inside: solid fill
        Assert.InRange(p.PixelAt(4, 8).a, 0.99f, 1f);             // the first pixel inside the edge
        Color edge = p.PixelAt(3, 8);                              // centred half a pixel outside the edge
        Assert.InRange(edge.r, 0.99f, 1f);                         // only glow there, and it is red
        Assert.InRange(edge.g, 0f, 0.01f);
        Color further = p.PixelAt(2, 8);
        Assert.True(further.a > 0f && further.a < edge.a);         // fading outwards
        Assert.Equal(0f, p.PixelAt(1, 8).a);                       // beyond the glow's reach
    }

    [Fact]
    public void Polygons_fill_inside_only_whatever_their_winding()
    {
        // Row 0 is the top of the image while y points up in shape units. At 20 pixels per unit,
        // pixel (10, 14) is centred at (0.025, -0.225), well inside the triangle, and (2, 2) at
        // (-0.375, 0.375), left of its slanting side.
        Vector2[] clockwise = [new(-0.5f, -0.5f), new(0f, 0.5f), new(0.5f, -0.5f)];
        Vector2[] counter = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];
        foreach (Vector2[] tri in new[] { clockwise, counter })
        {
            var p = new SpritePainter(20, 20, 20f);
            p.FillPolygon(tri, Color.green);
            Assert.Equal(1f, p.PixelAt(10, 14).a, 3);   // low centre: inside
            Assert.Equal(0f, p.PixelAt(2, 2).a, 3);     // top-left corner: outside
        }
    }
}

/// <summary>
/// Compares two ways of saving work, skipping tiles and splitting the image into bands, with a
/// plain full painting of the same shapes.
/// </summary>
public sealed class SpritePainterTileTests
{
    /// <summary>
    /// The corner at (0.1, 0) cuts a notch into the right side, so the bounding box holds an area
    /// that is outside the polygon.
    /// </summary>
    private static readonly Vector2[] Concave = [new(-0.4f, -0.4f), new(0.4f, -0.4f), new(0.1f, 0f), new(0.4f, 0.4f), new(-0.4f, 0.4f)];

    /// <summary>
    /// These names select the cases in Paint. "wide stroke" has no case of its own and is drawn by
    /// the default branch, as a misspelt name would be.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "glowing polygon", "stroked ellipse", "rounded box", "circle gradient", "segment", "wide stroke" };

    private static void Paint(SpritePainter p, string shape)
    {
        switch (shape)
        {
            case "glowing polygon":
                p.GlowPolygon(Concave, 0.2f, Color.cyan);
                p.FillPolygonGradient(Concave, Color.red, Color.yellow);
                break;
            case "stroked ellipse":
                var oval = new Vector2[64];
                for (int i = 0; i < oval.Length; i++) oval[i] = new Vector2(MathF.Cos(i * MathF.Tau / 64) * 0.3f, MathF.Sin(i * MathF.Tau / 64) * 0.45f);
                // Four half-transparent strokes of growing width, 0.02 to 0.08, lie over each
                // other, so the result depends on every layer having been blended, not just on the
                // last one.
                for (int k = 1; k <= 4; k++) p.StrokePolygon(oval, 0.02f * k, Color.magenta.WithAlpha(0.3f));
                break;
            case "rounded box":
                p.NeonRect(0.05f, -0.02f, 0.6f, 0.4f, Color.gray, Color.white, 0.05f, 0.15f, 0.08f);
                break;
            case "circle gradient":
                p.GlowCircle(0f, 0f, 0.3f, 0.15f, Color.green);
                p.FillCircleGradient(0f, 0f, 0.3f, Color.white, Color.blue);
                break;
            case "segment":
                p.Line(new Vector2(-0.4f, -0.3f), new Vector2(0.35f, 0.42f), 0.04f, Color.white);
                break;
            default:
                p.StrokeRect(0f, 0f, 0.7f, 0.7f, 0.3f, Color.red, 0.1f);
                break;
        }
    }

    // Skipping whole tiles must change nothing: a painter that looks at every pixel is the reference.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Tiled_painting_matches_painting_every_pixel(string shape)
    {
        // 77 × 70 is no multiple of a tile size such as 8 or 16, which would leave cut-off tiles
        // at the borders.
        var tiled = new SpritePainter(77, 70, 64f);
        // With a tile of one pixel there is no larger block to skip, which makes this painter the
        // reference.
        var each = new SpritePainter(77, 70, 64f, tile: 1);
        Paint(tiled, shape);
        Paint(each, shape);
        int covered = 0;
        for (int y = 0; y < 70; y++)
        {
            for (int x = 0; x < 77; x++)
            {
                Color a = tiled.PixelAt(x, y), b = each.PixelAt(x, y);
                // Counts pixels painted in the reference, because two empty images would also
                // match; more than 200 of the 5390 must be covered.
                if (b.a > 0f) covered++;
                Assert.True(MathF.Abs(a.a - b.a) < 1e-4f && MathF.Abs(a.r - b.r) < 1e-3f && MathF.Abs(a.g - b.g) < 1e-3f && MathF.Abs(a.b - b.b) < 1e-3f,
                    $"{shape}: pixel ({x}, {y}) is {a}, painting every pixel gives {b}");
            }
        }
        Assert.True(covered > 200, $"{shape} painted almost nothing");
    }

    // Bands of rows painted by separate painters, each with two rows to spare, write the same bytes as one painter.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Painting_in_bands_matches_painting_whole(string shape)
    {
        const int w = 77, h = 70;
        var whole = new SpritePainter(w, h, 64f);
        Paint(whole, shape);
        byte[] expected = new byte[w * h * 4], banded = new byte[w * h * 4];
        whole.CopyTo(expected, w, 0, 0);
        // The bands include their first row and exclude their last, and together they cover rows 0
        // to 69 once. Their unequal heights and mixed order show that neither matters.
        foreach ((int from, int to) in new[] { (40, 70), (0, 17), (17, 40) })
        {
            // The painter still gets the full image size, so shapes keep their place, but it works
            // only on its own rows plus two on each side, cut off at the image border: band 17 to
            // 40 paints rows 15 to 42. CopyRows then writes only the band itself.
            var band = new SpritePainter(w, h, 64f, null, Math.Max(0, from - 2), Math.Min(h, to + 2));
            Paint(band, shape);
            band.CopyRows(banded, w, 0, 0, from, to);
        }
        // One step of difference per byte is allowed for rounding. Four bytes make a pixel, so
        // byte 1000 belongs to pixel 250, which is column 19 of row 3.
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Math.Abs(expected[i] - banded[i]) <= 1, $"{shape}: byte {i} (pixel {i / 4 % w}, {i / 4 / w}) is {banded[i]} in bands, {expected[i]} whole");
    }
}

/// <summary>
/// Covers the hold on the game while art is painted. The flag is static, so the constructor turns
/// it on and Dispose, which xUnit calls after a failed test too, turns it off for the tests that
/// follow.
/// </summary>
public sealed class ArtHoldTests : IDisposable
{
    public ArtHoldTests() => RenderSystem.holdWhilePainting = true;

    public void Dispose() => RenderSystem.holdWhilePainting = false;

    [Fact]
    public void While_art_paints_a_held_frame_shows_a_spinner_and_the_game_does_not_run_until_it_is_placed()
    {
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var backend = new RecordingRenderBackend();
        RenderSystem.UseBackend(backend);
        host.RunFrame();
        using var gate = new System.Threading.ManualResetEventSlim(false);
        Sprite slow = SpriteAtlas.Register("hold-test-slow", 1f, 1f, p =>
        {
            // Keeps the painting unfinished until the test opens the gate, which works only
            // because painting runs off the test thread. The limit of ten seconds stops a failed
            // test from blocking that thread for good.
            gate.Wait(TimeSpan.FromSeconds(10));
            p.FillRect(0f, 0f, 1f, 1f, Color.white);
        });
        var go = new GameObject("shown");
        go.AddComponent<SpriteRenderer>().sprite = slow;
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.backgroundColor = Color.blue;
        cam.transform.position = new Vector3(0f, 0f, -10f);

        int frame = host.frame;
        // True means that the art isn't ready and the game must wait. Asking twice shows that the
        // hold lasts, and the unchanged frame number that no game frame ran.
        Assert.True(RenderSystem.instance.HoldForArt());
        Assert.True(RenderSystem.instance.HoldForArt());
        Assert.Equal(frame, host.frame);
        Assert.Equal(Color.blue, Assert.Single(backend.clears));
        Assert.Equal(2, backend.quads.Count);                       // the spinner, not the sprite
        // Page -1 means a quad without an atlas page, so the spinner can be drawn while no art has
        // been placed.
        Assert.All(backend.quads, q => Assert.Equal(-1, q.page));
        Assert.Equal(-1, slow.atlasPage);

        gate.Set();
        // The painting ends on another thread at an unknown moment, so HoldForArt is polled, for
        // about five seconds at most (1000 waits of 5 ms).
        for (int i = 0; i < 1000 && RenderSystem.instance.HoldForArt(); i++) System.Threading.Thread.Sleep(5);
        Assert.False(RenderSystem.instance.HoldForArt());
        Assert.True(slow.atlasPage >= 0);
        host.RunFrame();
        Assert.Contains(backend.quads, q => q.page == slow.atlasPage);
    }
}
