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

        Assert.Equal(192, s.width);
        Assert.Equal(64, s.height);
        Assert.Equal(new Vector2(1.5f, 0.5f), s.size);
        Assert.Same(s, SpriteAtlas.Get("test-tile"));
        Assert.Same(s, SpriteAtlas.Register("test-tile", 1.5f, 0.5f, _ => { }));
        Assert.Throws<InvalidOperationException>(() => SpriteAtlas.Register("test-tile", 1f, 1f, _ => { }));
        Assert.Throws<System.Collections.Generic.KeyNotFoundException>(() => SpriteAtlas.Get("no-such"));

        host.RunFrame();
        Assert.Equal(0, painted);
        Assert.Equal(-1, s.atlasPage);

        var backend = new RecordingRenderBackend();
        RenderSystem.UseBackend(backend);
        host.RunFrame();
        host.RunFrame();
        Assert.Equal(1, painted);
        Assert.True(s.atlasPage >= 0);
        Assert.Equal((SpriteAtlas.PageSize, SpriteAtlas.PageSize), backend.pages[s.atlasPage]);
        Assert.Equal(s.width, s.atlasRegion.width);
    }

    [Fact]
    public void Shapes_are_antialiased_at_their_edge_and_glows_fade_outwards()
    {
        // 1×1 unit at 16 px per unit: pixel centres sit at ±(k + 0.5) / 16.
        var p = new SpritePainter(16, 16, 16f);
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
