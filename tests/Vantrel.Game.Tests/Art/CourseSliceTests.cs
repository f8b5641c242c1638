using System;
using System.Collections.Generic;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Art;

/// <summary>What a built level draws for its blocks and lowered roofs, read back from one rendered frame in world units.</summary>
public sealed class CourseSliceTests : IDisposable
{
    private readonly TempDataDir data = new();
    private readonly RecordingRenderBackend backend = new();

    public void Dispose()
    {
        RenderSystem.UseBackend(null);
        data.Dispose();
    }

    private void Render(string pieces)
    {
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        RenderSystem.UseBackend(backend);
        LevelLoader.Build(LevelLoader.Parse("level 1\nlength 200\nceiling 9\ntheme 1\n" + pieces, "Slices.txt").level!);
        host.RunFrame();
    }

    // The world rectangle of every quad drawn from one of the sprites.
    private List<Rect> Drawn(params string[] names)
    {
        View view = View.Of(Engine.Rendering.Camera.main!, Screen.width, Screen.height);
        var found = new List<Rect>();
        foreach (string name in names)
        {
            Sprite s = SpriteAtlas.Get(name);
            foreach (SpriteQuad q in backend.quads)
            {
                if (q.page != s.atlasPage || MathF.Min(q.u0, q.u1) != s.atlasRegion.x || MathF.Min(q.v0, q.v1) != s.atlasRegion.y) continue;
                Vector2 a = view.ToWorld(MathF.Min(q.x0, q.x2), MathF.Min(q.y0, q.y2));
                Vector2 b = view.ToWorld(MathF.Max(q.x0, q.x2), MathF.Max(q.y0, q.y2));
                found.Add(new Rect(a.x, a.y, b.x - a.x, b.y - a.y));
            }
        }
        return found;
    }

    private static readonly string[] BlockLooks =
        [CourseLooks.Block, CourseLooks.BlockCorner, CourseLooks.BlockEdgeBottom, CourseLooks.BlockEdgeLeft, CourseLooks.BlockFill, CourseLooks.BlockInset];

    [Theory]
    [InlineData(3.4f, 1.5f)]     // a beat-written step
    [InlineData(40.23f, 2f)]     // a long roof: a stretched look would glow 7 blocks past its ends
    [InlineData(0.5f, 0.3f)]     // thinner than two rims
    [InlineData(3f, 2f)]         // whole blocks keep their tiles
    public void A_block_is_drawn_out_to_its_glow_at_its_solid_edge_whatever_its_size(float w, float h)
    {
        Render(FormattableString.Invariant($"block 12 2 w={w} h={h}\n"));
        List<Rect> quads = Drawn(BlockLooks);
        Assert.NotEmpty(quads);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (Rect r in quads)
        {
            x0 = MathF.Min(x0, r.x); y0 = MathF.Min(y0, r.y);
            x1 = MathF.Max(x1, r.xMax); y1 = MathF.Max(y1, r.yMax);
        }
        const float m = CourseLooks.Margin, eps = 0.02f;
        float seenTo = MathF.Min(12f + w, Engine.Rendering.Camera.main!.transform.position.x + 8f);
        Assert.True(MathF.Abs(x0 - (12f - m)) < eps && MathF.Abs(y0 - (2f - m)) < eps && MathF.Abs(y1 - (2f + h + m)) < eps,
            $"a {w}x{h} block draws over ({x0}, {y0})-({x1}, {y1}), its box with glow is (12, 2)-({12f + w}, {2f + h}) grown by {m}");
        if (12f + w < seenTo + 1f) Assert.True(MathF.Abs(x1 - (12f + w + m)) < eps, $"a {w}x{h} block draws to x={x1}, its glow ends at {12f + w + m}");
        // However long the block, nothing but its plain fill is drawn larger than a painted block.
        foreach (Rect r in Drawn([.. BlockLooks[..^2], CourseLooks.BlockInset]))
            Assert.True(MathF.Min(r.width, r.height) <= 1f + 2f * m + eps, $"a {w}x{h} block stretches a look over {r.width}x{r.height}");
    }

    [Theory]
    [InlineData(4f, 9f)]     // five under the ceiling: three blocks of sky showed over the slab
    [InlineData(7f, 9f)]     // a slab that already meets the ceiling
    public void A_lowered_roof_is_drawn_up_to_the_level_ceiling(float y, float ceiling)
    {
        Render(FormattableString.Invariant($"ceiling 12 {y} to=20\n"));
        float top = y;
        foreach (Rect r in Drawn(CourseLooks.Surface))
            if (r.x >= 11.9f && r.xMax <= 20.1f && r.y >= y - 0.01f) top = MathF.Max(top, r.yMax);
        Assert.True(top >= ceiling - 0.01f, $"the roof at {y} is drawn up to {top}, under the ceiling at {ceiling}");
    }

    [Theory]
    // Long pieces seen far from where they start: what is drawn follows the piece's own extent,
    // never its origin (scenery, a roof, a raised floor under the avatar, the ground, a ceiling).
    [InlineData("deco 5 3 look=pipe w=163", "43 129 166")]
    [InlineData("block 5 5 w=77.4 h=1.5", "43 80")]
    [InlineData("block 5 0 w=163 h=1", "43 129 166")]
    [InlineData("ground 5 1 to=170", "43 129 168")]
    [InlineData("ceiling 5 6 to=170", "43 129 168")]
    public void A_long_piece_is_drawn_wherever_it_is_in_view_however_far_behind_its_start(string piece, string viewsAt)
    {
        Render(piece + "\n");
        string[] names = piece.Split(' ')[0] switch
        {
            "deco" => [DecoLooks.SpriteName("pipe", 0), DecoLooks.SpriteName("pipe", 1)],
            "block" => BlockLooks,
            _ => [CourseLooks.Surface, CourseLooks.SurfaceGrid],
        };
        Transform cam = Engine.Rendering.Camera.main!.transform;
        foreach (string at in viewsAt.Split(' '))
        {
            float x = float.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
            cam.position = new Vector3(x, cam.position.y, cam.position.z);
            RenderSystem.instance.DrawFrame(backend, Screen.width, Screen.height);
            Assert.True(Drawn(names).Exists(r => r.x <= x && r.xMax >= x), $"'{piece}' is not drawn under the view's centre at x={x}");
        }
    }
}
