using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading.Tasks;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The game's pictures: each registered with a name, a size in world units and a routine that
/// paints it. Once something draws, each routine runs once, on a worker thread, as soon as its
/// sprite is registered (headless runs never paint, but names and sizes are there from registration). Pixels are laid out at
/// <see cref="PixelsPerUnit"/>, enough for a block to stay sharp at 1080p and above.
/// </summary>
public static class SpriteAtlas
{
    /// <summary>Atlas pixels per world unit (one block).</summary>
    public const float PixelsPerUnit = 128f;

    internal const int PageSize = 2048;
    // Rows painted as one piece of work.
    private const int BandRows = 48;

    // Keeps bilinear and mipmap taps of neighbours apart: still a texel at the smallest level.
    private const int Padding = 1 << (MipChain.Levels - 1);

    private static readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private static readonly List<Entry> entries = new();
    private static readonly List<AtlasPage> pages = new();
    private static int placedCount, firstUnplaced, wantedCount;
    private static bool painting;

    /// <summary>Atlas pages made so far.</summary>
    internal static int pageCount => pages.Count;

    /// <summary>Registered sprites.</summary>
    public static int count => entries.Count;

    /// <summary>
    /// Registers a sprite of <paramref name="width"/>×<paramref name="height"/> world units painted by
    /// <paramref name="paint"/> (origin at the centre, y up, in world units). Registering a name again with
    /// the same size returns the first sprite; a different size is an error. An <paramref name="onDemand"/>
    /// sprite is painted only once <see cref="Want"/> asks for it or it is first drawn (one of many looks
    /// of which a scene shows a few); registering it again without the flag asks for it in this world, and a
    /// sprite registered on demand once stays on demand whatever came first. Art that is
    /// always seen small or soft (a far backdrop) may take fewer <paramref name="pixelsPerUnit"/>.
    /// </summary>
    public static Sprite Register(string name, float width, float height, Action<SpritePainter> paint, bool onDemand = false,
        float pixelsPerUnit = PixelsPerUnit)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(paint);
        if (!(width > 0f) || !(height > 0f)) throw new ArgumentOutOfRangeException(nameof(width), $"sprite '{name}' needs a positive size");
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"sprite '{name}' needs a positive resolution");
        int pw = Math.Max(1, (int)MathF.Ceiling(width * pixelsPerUnit));
        int ph = Math.Max(1, (int)MathF.Ceiling(height * pixelsPerUnit));
        if (byName.TryGetValue(name, out Entry? known))
        {
            if (known.sprite.width != pw || known.sprite.height != ph)
                throw new InvalidOperationException($"sprite '{name}' is already registered at another size");
            // Once any scene treats a sprite as one of many looks, every later world asks for it
            // afresh: whichever scene happened to register it first must not decide that for good.
            if (onDemand) known.onDemand = true;
            else Want(known);
            return known.sprite;
        }
        var e = new Entry(new Sprite(name, pw, ph, pixelsPerUnit), paint, entries.Count, onDemand);
        byName.Add(name, e);
        entries.Add(e);
        if (!onDemand) Want(e);
        return e.sprite;
    }

    /// <summary>Asks for an on-demand sprite to be painted (nothing for one already asked for).</summary>
    public static void Want(Sprite sprite) => WantIfPainted(sprite);

    /// <summary>Asks for the sprite; false when it is not the atlas's (a plain quad with no picture).</summary>
    internal static bool WantIfPainted(Sprite sprite)
    {
        if (!byName.TryGetValue(sprite.name, out Entry? e) || !ReferenceEquals(e.sprite, sprite)) return false;
        Want(e);
        return true;
    }

    /// <summary>On-demand sprites asked for so far (a frame can tell whether it asked for new art).</summary>
    internal static int wantRequests { get; private set; }

    private static void Want(Entry e)
    {
        if (e.wanted) return;
        e.wanted = true;
        wantedCount++;
        wantRequests++;
        if (e.index < firstUnplaced) firstUnplaced = e.index;
        if (painting) e.Start();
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

    /// <summary>Sprites registered but not yet in a page: their painting is still under way.</summary>
    internal static bool pending => placedCount < wantedCount;

    /// <summary>
    /// From now on every sprite is painted as soon as it is registered, on worker threads, each on
    /// its own: a level's art paints in the time of its largest picture rather than of all of them.
    /// </summary>
    internal static void StartPainting()
    {
        if (painting) return;
        painting = true;
        foreach (Entry e in entries)
            if (e.wanted && !e.placed) e.Start();
    }

    internal static void StopPainting() => painting = false;

    /// <summary>Keeps painted cells on disk in <paramref name="dataFolder"/> for the next run of this build (null: off).</summary>
    internal static void UseDiskCache(string? dataFolder, System.Reflection.Assembly? art) => AtlasDiskCache.Use(dataFolder, art);

    /// <summary>
    /// Puts painted sprites into pages and hands them to the backend. With <paramref name="wait"/>
    /// it first waits for every painting under way (frame N then always shows the same picture);
    /// without, sprites still painting stay out until a later call.
    /// </summary>
    internal static void Flush(IRenderBackend backend, bool wait = true)
    {
        if (placedCount == wantedCount) return;
        StartPainting();
        // All the art still to place, painted or not: a new page is made no larger than it needs.
        long areaLeft = 0;
        ready.Clear();
        for (int i = firstUnplaced; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (e.placed || !e.wanted) continue;
            areaLeft += PaddedArea(e.sprite);
            if (!e.job!.IsCompleted && !wait) continue;
            ready.Add(e);
        }
        // Tallest first: the skyline stays flat and the small pieces fill the steps it leaves.
        ready.Sort(tallestFirst);
        // What fits the pages there are goes in first; a new page is made only for what is left
        // over once the small pieces have filled the gaps, and sized for that. A held window places
        // for a few milliseconds a frame and makes at most one page (a large one costs a frame's worth
        // of time under a software renderer); what is left waits for the next frame.
        long start = Stopwatch.GetTimestamp();
        foreach (Entry e in ready)
        {
            if (OverBudget()) break;
            if (!TryPlace(backend, e, ref areaLeft)) deferred.Add(e);
        }
        bool mayMakePage = !OverBudget();
        while (deferred.Count > 0 && (wait || mayMakePage))
        {
            int w = 0, h = 0;
            foreach (Entry e in deferred)
            {
                (int cw, int ch) = CellSize(e.sprite);
                w = Math.Max(w, cw);
                h = Math.Max(h, ch);
            }
            (int pw, int ph) = PageFor(w, h, areaLeft);
            // Tallest first leaves a tall row of portals under which no backdrop fits; the order that
            // gets the most into this page, tried on paper first, is the one used.
            SortForPage(pw, ph);
            var page = new AtlasPage(pages.Count, pw, ph);
            pages.Add(page);
            backend.CreatePage(page.index, pw, ph);
            mayMakePage = false;
            int kept = 0;
            for (int i = 0; i < deferred.Count; i++)
                if (OverBudget() || !TryPlace(backend, deferred[i], ref areaLeft)) deferred[kept++] = deferred[i];
            deferred.RemoveRange(kept, deferred.Count - kept);
        }
        deferred.Clear();
        ready.Clear();
        while (firstUnplaced < entries.Count && (entries[firstUnplaced].placed || !entries[firstUnplaced].wanted)) firstUnplaced++;
        if (placedCount == wantedCount)
        {
            bandBuffers.Clear();
            mipScratch = [];
        }

        bool OverBudget() => !wait && Stopwatch.GetElapsedTime(start).TotalMilliseconds > HeldBudgetMs;
    }

    private const double HeldBudgetMs = 6.0;

    private static void SortForPage(int pw, int ph)
    {
        Comparison<Entry> best = tallestFirst;
        long bestArea = -1;
        foreach (Comparison<Entry> order in pageOrders)
        {
            deferred.Sort(order);
            var trial = new SkylinePacker(pw, ph);
            long area = 0;
            foreach (Entry e in deferred)
            {
                (int cw, int ch) = CellSize(e.sprite);
                if (trial.TryPlace(cw, ch, out _, out _)) area += (long)cw * ch;
            }
            if (area > bestArea)
            {
                bestArea = area;
                best = order;
            }
        }
        deferred.Sort(best);
    }

    // Puts a painted sprite into the first page with room and writes it there.
    private static bool TryPlace(IRenderBackend backend, Entry e, ref long areaLeft)
    {
        Sprite s = e.sprite;
        (int cw, int ch) = CellSize(s);
        AtlasPage? page = null;
        int x = 0, y = 0;
        foreach (AtlasPage p in pages)
        {
            if (!p.packer.TryPlace(cw, ch, out x, out y)) continue;
            page = p;
            break;
        }
        if (page is null) return false;
        Painted painted = e.job!.GetAwaiter().GetResult();
        e.job = null;
        e.placed = true;
        placedCount++;
        if (painted.error is not null) Platform.Debug.LogError($"painting sprite '{s.name}' failed: {painted.error}");
        areaLeft -= PaddedArea(s);
        // The smaller levels are made here, in one buffer kept while art is placed: a level's art held
        // with its mip levels until placed cost a quarter more memory at the peak of a load.
        int length = MipChain.Length(cw, ch);
        if (mipScratch.Length < length) mipScratch = new byte[length];
        Buffer.BlockCopy(painted.cell, 0, mipScratch, 0, painted.cell.Length);
        MipChain.Build(mipScratch, cw, ch);
        backend.UploadCell(page.index, x, y, cw, ch, mipScratch);
        s.atlasPage = page.index;
        s.atlasRegion = new Rect(x + Padding, y + Padding, s.width, s.height);
        return true;
    }

    // Each page costs its whole size in texture memory (a third more with mipmaps): the last page
    // of a level's art is made only as large as what is left, with room for the packing's gaps.
    internal static (int width, int height) PageFor(int w, int h, long areaLeft)
    {
        int width = PageSize, height = PageSize;
        while (width < w) width *= 2;
        while (height < h) height *= 2;
        long wanted = areaLeft + areaLeft / 4;
        // Halve a side (the longer first, height on a tie) while the page still holds the sprite and the rest.
        while (true)
        {
            bool tall = height >= width;
            if (Halves(width, height / 2) && (tall || !Halves(width / 2, height))) height /= 2;
            else if (Halves(width / 2, height)) width /= 2;
            else break;
        }
        return (width, height);

        bool Halves(int nw, int nh) => nw >= w && nh >= h && nw >= MinPageSize && nh >= MinPageSize && (long)nw * nh >= wanted;
    }

    private const int MinPageSize = 256;

    private static readonly List<Entry> ready = new();
    private static readonly List<Entry> deferred = new();
    private static byte[] mipScratch = [];
    private static readonly Comparison<Entry> tallestFirst = static (a, b) =>
        a.sprite.height != b.sprite.height ? b.sprite.height.CompareTo(a.sprite.height)
        : a.sprite.width != b.sprite.width ? b.sprite.width.CompareTo(a.sprite.width)
        : a.index.CompareTo(b.index);

    // Declared after the order it builds on: statics start in the order they are written.
    private static readonly Comparison<Entry>[] pageOrders =
    [
        tallestFirst,
        static (a, b) => a.sprite.width != b.sprite.width ? b.sprite.width.CompareTo(a.sprite.width) : tallestFirst(a, b),
        static (a, b) =>
        {
            long aa = (long)a.sprite.width * a.sprite.height, ba = (long)b.sprite.width * b.sprite.height;
            return aa != ba ? ba.CompareTo(aa) : tallestFirst(a, b);
        },
    ];

    // A sprite's place on its page: its padding on every side, rounded up so each level of the page
    // holds the cell's own smaller copy.
    internal static (int width, int height) CellSize(Sprite s) =>
        (MipChain.RoundUp(s.width + Padding * 2), MipChain.RoundUp(s.height + Padding * 2));

    private static long PaddedArea(Sprite s)
    {
        (int w, int h) = CellSize(s);
        return (long)w * h;
    }

    /// <summary>A fresh world asks afresh for on-demand sprites (with no backend nothing is painted, so nothing is lost).</summary>
    internal static void ForgetWants()
    {
        wantedCount = 0;
        foreach (Entry e in entries)
        {
            if (e.onDemand && !e.placed) e.wanted = false;
            if (e.wanted) wantedCount++;
        }
        firstUnplaced = 0;
    }

    /// <summary>Forgets pixels (not registrations): the next window paints everything again.</summary>
    internal static void ForgetPixels()
    {
        pages.Clear();
        placedCount = 0;
        firstUnplaced = 0;
        foreach (Entry e in entries)
        {
            e.placed = false;
            e.sprite.atlasPage = -1;
            e.sprite.atlasRegion = default;
            // A painting still under way is kept: its pixels do not depend on the backend.
            if (painting && e.wanted && e.job is null) e.Start();
        }
    }

    private readonly record struct Painted(byte[] cell, string? error);

    private sealed class Entry(Sprite sprite, Action<SpritePainter> paint, int index, bool onDemand)
    {
        public readonly Sprite sprite = sprite;
        public readonly Action<SpritePainter> paint = paint;
        public readonly int index = index;
        public bool onDemand = onDemand;
        public bool wanted;
        public Task<Painted>? job;
        public bool placed;

        public void Start() => job ??= Task.Run(Paint);

        // Runs on a worker: touches nothing but this sprite's own painters and buffers. The sprite is
        // painted in bands of rows at once, each band running the whole routine clipped to its rows
        // (two rows to spare either side, for the edge colour search) in a small pooled buffer: one
        // large picture does not keep a level's art waiting, nor does it need a buffer of its size.
        private Painted Paint()
        {
            int w = sprite.width, h = sprite.height;
            (int cw, int ch) = CellSize(sprite);
            string? cached = AtlasDiskCache.PathFor(sprite.name, paint);
            if (cached is not null && AtlasDiskCache.TryRead(cached, cw, ch) is { } stored) return new Painted(stored, null);
            byte[] cell = new byte[cw * ch * 4];
            string? error = null;
            int bands = (h + BandRows - 1) / BandRows;
            Parallel.For(0, bands, band =>
            {
                int from = band * BandRows, to = Math.Min(h, from + BandRows);
                int paintFrom = Math.Max(0, from - 2), paintTo = Math.Min(h, to + 2);
                float[] work = RentBand(SpritePainter.BufferLength(w, paintTo - paintFrom));
                try
                {
                    var painter = new SpritePainter(w, h, sprite.pixelsPerUnit, work, paintFrom, paintTo);
                    try
                    {
                        paint(painter);
                    }
                    catch (Exception ex)
                    {
                        error ??= ex.Message;
                    }
                    painter.CopyRows(cell, cw, Padding, Padding, from, to);
                }
                finally
                {
                    bandBuffers.Push(work);
                }
            });
            if (cached is not null && error is null) AtlasDiskCache.Write(cached, cw, ch, cell);
            return new Painted(cell, error);
        }
    }

    // Band buffers are reused while art is painting and let go once it is all placed.
    private static readonly System.Collections.Concurrent.ConcurrentStack<float[]> bandBuffers = new();

    private static float[] RentBand(int length)
    {
        while (bandBuffers.TryPop(out float[]? b))
            if (b.Length >= length) return b;
        // Rounded up, so one buffer serves sprites of many widths.
        return new float[(length + 65535) & ~65535];
    }

    private sealed class AtlasPage(int index, int width, int height)
    {
        public readonly int index = index;
        public readonly SkylinePacker packer = new(width, height);
    }
}
