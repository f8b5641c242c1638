using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The game's pictures: each registered with a name, a size in world units and a routine that
/// paints it. The routines run once, when a window first draws (headless runs never paint, but
/// names and sizes are there from registration). Pixels are laid out at
/// <see cref="PixelsPerUnit"/>, enough for a block to stay sharp at 1080p and above.
/// </summary>
public static class SpriteAtlas
{
    /// <summary>Atlas pixels per world unit (one block).</summary>
    public const float PixelsPerUnit = 128f;

    internal const int PageSize = 2048;
    // Keeps bilinear and mipmap taps of neighbours apart.
    private const int Padding = 4;

    private static readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private static readonly List<Entry> entries = new();
    private static readonly List<AtlasPage> pages = new();
    private static int paintedCount;

    /// <summary>Registered sprites.</summary>
    public static int count => entries.Count;

    /// <summary>
    /// Registers a sprite of <paramref name="width"/>×<paramref name="height"/> world units painted by
    /// <paramref name="paint"/> (origin at the centre, y up, in world units). Registering a name again with
    /// the same size returns the first sprite; a different size is an error.
    /// </summary>
    public static Sprite Register(string name, float width, float height, Action<SpritePainter> paint)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(paint);
        if (!(width > 0f) || !(height > 0f)) throw new ArgumentOutOfRangeException(nameof(width), $"sprite '{name}' needs a positive size");
        int pw = Math.Max(1, (int)MathF.Ceiling(width * PixelsPerUnit));
        int ph = Math.Max(1, (int)MathF.Ceiling(height * PixelsPerUnit));
        if (byName.TryGetValue(name, out Entry? known))
        {
            if (known.sprite.width != pw || known.sprite.height != ph)
                throw new InvalidOperationException($"sprite '{name}' is already registered at another size");
            return known.sprite;
        }
        var e = new Entry(new Sprite(name, pw, ph, PixelsPerUnit), paint);
        byName.Add(name, e);
        entries.Add(e);
        return e.sprite;
    }

    /// <summary>The sprite named <paramref name="name"/>; throws when none is registered.</summary>
    public static Sprite Get(string name) =>
        byName.TryGetValue(name, out Entry? e) ? e.sprite : throw new KeyNotFoundException($"no sprite named '{name}'");

    public static bool TryGet(string name, out Sprite? sprite)
    {
        bool found = byName.TryGetValue(name, out Entry? e);
        sprite = e?.sprite;
        return found;
    }

    /// <summary>Paints sprites registered since the last call and hands changed pages to the backend.</summary>
    internal static void Flush(IRenderBackend backend)
    {
        if (paintedCount == entries.Count) return;
        var touched = new List<AtlasPage>();
        for (; paintedCount < entries.Count; paintedCount++)
        {
            Entry e = entries[paintedCount];
            Sprite s = e.sprite;
            AtlasPage page = Place(s.width + Padding * 2, s.height + Padding * 2, out int x, out int y);
            var painter = new SpritePainter(s.width, s.height, PixelsPerUnit);
            try
            {
                e.paint(painter);
            }
            catch (Exception ex)
            {
                Platform.Debug.LogError($"painting sprite '{s.name}' failed: {ex.Message}");
            }
            painter.CopyTo(page.pixels, page.width, x + Padding, y + Padding);
            s.atlasPage = page.index;
            s.atlasRegion = new Rect(x + Padding, y + Padding, s.width, s.height);
            if (!touched.Contains(page)) touched.Add(page);
        }
        foreach (AtlasPage p in touched) backend.UploadPage(p.index, p.width, p.height, p.pixels);
    }

    private static AtlasPage Place(int w, int h, out int x, out int y)
    {
        foreach (AtlasPage p in pages)
            if (p.packer.TryPlace(w, h, out x, out y)) return p;
        int size = PageSize;
        while (size < w || size < h) size *= 2;
        var page = new AtlasPage(pages.Count, size, size);
        pages.Add(page);
        page.packer.TryPlace(w, h, out x, out y);
        return page;
    }

    /// <summary>Forgets pixels (not registrations): the next window paints everything again.</summary>
    internal static void ForgetPixels()
    {
        pages.Clear();
        paintedCount = 0;
        foreach (Entry e in entries)
        {
            e.sprite.atlasPage = -1;
            e.sprite.atlasRegion = default;
        }
    }

    private sealed record Entry(Sprite sprite, Action<SpritePainter> paint);

    private sealed class AtlasPage(int index, int width, int height)
    {
        public readonly int index = index;
        public readonly int width = width;
        public readonly int height = height;
        public readonly byte[] pixels = new byte[width * height * 4];
        public readonly ShelfPacker packer = new(width, height);
    }
}
