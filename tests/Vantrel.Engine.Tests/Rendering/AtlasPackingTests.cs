using System.Collections.Generic;
using System.Linq;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

/// <summary>How a level's art goes onto pages: nothing overlaps or spills, and few pages hold it.</summary>
public sealed class AtlasPackingTests
{
    // One level's art with padding, as it paints today: portals a block wide and seven high, pads,
    // orbs and spikes, the avatar's looks, and three backdrop pictures of 1024×768.
    private static readonly (int w, int h, int count)[] LevelArt =
    [
        (136, 136, 3), (136, 111, 2), (183, 183, 14), (183, 119, 1), (183, 240, 4), (208, 208, 6),
        (183, 823, 2), (157, 157, 1), (106, 439, 1), (60, 136, 1), (183, 951, 5), (183, 695, 2),
        (175, 175, 7), (200, 149, 1), (200, 162, 1), (213, 162, 5), (124, 124, 1), (72, 72, 3),
        (40, 520, 1), (1032, 776, 3),
    ];

    [Fact]
    public void A_levels_art_packs_tallest_first_onto_two_pages_without_overlap()
    {
        var rects = LevelArt.SelectMany(a => Enumerable.Repeat((a.w, a.h), a.count))
            .OrderByDescending(r => r.h).ThenByDescending(r => r.w).ToList();
        var pages = new List<SkylinePacker>();
        var placed = new List<(int page, int x, int y, int w, int h)>();
        foreach ((int w, int h) in rects)
        {
            int page = 0, x = 0, y = 0;
            while (page < pages.Count && !pages[page].TryPlace(w, h, out x, out y)) page++;
            if (page == pages.Count)
            {
                pages.Add(new SkylinePacker(SpriteAtlas.PageSize, SpriteAtlas.PageSize));
                Assert.True(pages[page].TryPlace(w, h, out x, out y));
            }
            placed.Add((page, x, y, w, h));
        }

        // A little over one page of pixels: rows of the tallest took four.
        Assert.Equal(2, pages.Count);
        foreach (var a in placed)
        {
            Assert.InRange(a.x, 0, SpriteAtlas.PageSize - a.w);
            Assert.InRange(a.y, 0, SpriteAtlas.PageSize - a.h);
        }
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var a = placed[i];
                var b = placed[j];
                bool apart = a.page != b.page || a.x + a.w <= b.x || b.x + b.w <= a.x || a.y + a.h <= b.y || b.y + b.h <= a.y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
    }

    [Theory]
    [InlineData(100, 100, 3L * 2048 * 2048, 2048, 2048)]  // more art than a page holds: a whole page
    [InlineData(100, 100, 50_000L, 256, 256)]             // a few small sprites: the smallest page
    [InlineData(1032, 776, 1032L * 776, 2048, 1024)]      // a padded backdrop is too wide for 1024
    [InlineData(300, 200, 1_500_000L, 2048, 1024)]        // half a page of art, with room for the gaps
    [InlineData(3000, 40, 200_000L, 4096, 256)]           // a sprite wider than a page widens it, and only that way
    public void A_new_page_is_as_small_as_what_is_left_needs(int w, int h, long areaLeft, int width, int height)
    {
        (int pw, int ph) = SpriteAtlas.PageFor(w, h, areaLeft);
        Assert.True(pw >= w && ph >= h, "the page holds the sprite");
        Assert.Equal((width, height), (pw, ph));
    }

    [Fact]
    public void Sprites_of_any_size_get_cells_at_mip_aligned_places_that_do_not_overlap()
    {
        var host = new Vantrel.Engine.Hosting.HeadlessHost();
        RenderSystem.UseBackend(new RecordingRenderBackend());
        float[] sizes = [0.3f, 1.01f, 0.77f, 2.5f, 0.05f, 1.33f];
        var sprites = sizes.Select((s, i) => SpriteAtlas.Register($"align-test-{i}", s, sizes[(i + 1) % sizes.Length], p => p.FillRect(0f, 0f, 1f, 1f, Vantrel.Engine.Core.Color.white))).ToList();
        host.RunFrame();

        var cells = new List<(int page, int x, int y, int w, int h)>();
        foreach (Sprite s in sprites)
        {
            Assert.True(s.atlasPage >= 0);
            (int cw, int ch) = SpriteAtlas.CellSize(s);
            int x = (int)s.atlasRegion.x, y = (int)s.atlasRegion.y;
            // The sprite sits inside its cell, the cell at a multiple of the alignment at every level.
            Assert.True(cw % MipChain.Align == 0 && ch % MipChain.Align == 0, $"{s.name} cell {cw}x{ch}");
            Assert.True(cw >= s.width + 2 * MipChain.Align && ch >= s.height + 2 * MipChain.Align, $"{s.name} padded on every side");
            int cx = x - MipChain.Align, cy = y - MipChain.Align;
            Assert.True(cx % MipChain.Align == 0 && cy % MipChain.Align == 0, $"{s.name} cell at {cx},{cy}");
            cells.Add((s.atlasPage, cx, cy, cw, ch));
        }
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++)
            {
                var a = cells[i];
                var b = cells[j];
                Assert.True(a.page != b.page || a.x + a.w <= b.x || b.x + b.w <= a.x || a.y + a.h <= b.y || b.y + b.h <= a.y, $"{a} overlaps {b}");
            }
        RenderSystem.UseBackend(null);
    }

    [Fact]
    public void Tall_portals_and_wide_backdrops_share_pages_instead_of_each_leaving_one_half_empty()
    {
        // Eleven portals ten blocks tall fill a page's width in one tall row, above which no
        // backdrop fits: placed tallest first, page after page, this art took three whole pages.
        var host = new Vantrel.Engine.Hosting.HeadlessHost();
        var backend = new RecordingRenderBackend();
        RenderSystem.UseBackend(backend);
        var art = new List<(float w, float h, int count)> { (1.37f, 10.4f, 11), (8f, 6f, 3), (1.4f, 1.8f, 12), (1.1f, 1.1f, 20) };
        int k = 0;
        foreach ((float w, float h, int count) in art)
            for (int i = 0; i < count; i++)
                SpriteAtlas.Register($"share-test-{k++}", w, h, p => p.FillRect(0f, 0f, 0.5f, 0.5f, Vantrel.Engine.Core.Color.white));
        host.RunFrame();

        long pagePixels = backend.pages.Values.Sum(p => (long)p.width * p.height);
        Assert.True(pagePixels < 3L * SpriteAtlas.PageSize * SpriteAtlas.PageSize, $"{backend.pages.Count} pages, {pagePixels} pixels: " + string.Join(" ", backend.pages.Values));
        for (int i = 0; i < k; i++) Assert.True(SpriteAtlas.Get($"share-test-{i}").atlasPage >= 0);
        RenderSystem.UseBackend(null);
    }
}
