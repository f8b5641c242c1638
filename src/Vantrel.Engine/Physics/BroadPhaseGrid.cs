using System;
using System.Collections.Generic;

namespace Vantrel.Engine.Physics;

/// <summary>
/// Uniform columns over x. Courses are long and low, so a column holds a bounded number of
/// colliders and a query costs the same in a long course as in a short one. Very wide or very
/// far colliders sit in one list that every query checks (a course has only a few).
/// </summary>
internal sealed class BroadPhaseGrid
{
    internal const float CellSize = 2f;

    // Two avatars side by side with their sensors, over a busy stretch, fit without growing a column.
    private const int ColumnRoom = 24;
    private const float InverseCellSize = 1f / CellSize;
    private const int MaxCellSpan = 64;
    private const float FarX = 1e6f;
    private const int MaxPreparedSpan = 1 << 16;

    private List<Collider2D>?[] cells = Array.Empty<List<Collider2D>?>();
    private int origin;
    private readonly List<Collider2D> wideList = new();
    private int stamp;

    /// <summary>The lowest and highest cells ever used (rays need not look beyond them).</summary>
    internal int lowest = int.MaxValue;
    internal int highest = int.MinValue;

    internal List<Collider2D> wideColliders => wideList;

    internal static int CellOf(float x) => (int)MathF.Floor(x * InverseCellSize);

    internal void Insert(Collider2D c)
    {
        Aabb b = c.aabb;
        if (!(b.minX >= -FarX && b.maxX <= FarX))
        {
            PutWide(c);
            return;
        }
        int lo = CellOf(b.minX), hi = CellOf(b.maxX);
        if (hi - lo + 1 > MaxCellSpan)
        {
            // A floor along the whole course: the columns it spans are made now, so bodies running
            // along it later never grow the grid in play.
            if (hi - lo + 1 <= MaxPreparedSpan) Ensure(lo, hi);
            PutWide(c);
            return;
        }
        Ensure(lo, hi);
        for (int i = lo; i <= hi; i++) cells[i - origin]!.Add(c);
        c.wide = false;
        c.cellMin = lo;
        c.cellMax = hi;
    }

    internal void Remove(Collider2D c)
    {
        if (c.wide)
        {
            wideList.Remove(c);
            c.wide = false;
            return;
        }
        for (int i = c.cellMin; i <= c.cellMax; i++) cells[i - origin]!.Remove(c);
    }

    /// <summary>Re-bins a collider whose box changed; nothing to do while it stays in the same cells.</summary>
    internal void Update(Collider2D c)
    {
        Aabb b = c.aabb;
        if (!c.wide && b.minX >= -FarX && b.maxX <= FarX && CellOf(b.minX) == c.cellMin && CellOf(b.maxX) == c.cellMax) return;
        if (c.wide && !(b.minX >= -FarX && b.maxX <= FarX)) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Every collider whose box touches <paramref name="box"/>, each once.</summary>
    internal void Query(in Aabb box, List<Collider2D> into)
    {
        into.Clear();
        int s = ++stamp;
        for (int i = 0; i < wideList.Count; i++)
        {
            Collider2D c = wideList[i];
            if (c.aabb.Touches(box)) into.Add(c);
        }
        if (lowest > highest || !(box.minX <= box.maxX)) return;
        float minX = Math.Clamp(box.minX, lowest * CellSize, (highest + 1) * CellSize);
        float maxX = Math.Clamp(box.maxX, lowest * CellSize, (highest + 1) * CellSize);
        int lo = Math.Max(CellOf(minX), lowest), hi = Math.Min(CellOf(maxX), highest);
        for (int i = lo; i <= hi; i++)
        {
            List<Collider2D>? cell = cells[i - origin];
            if (cell is null) continue;
            for (int j = 0; j < cell.Count; j++)
            {
                Collider2D c = cell[j];
                if (c.queryStamp == s) continue;
                c.queryStamp = s;
                if (c.aabb.Touches(box)) into.Add(c);
            }
        }
    }

    /// <summary>The colliders binned in one cell (empty outside the used range).</summary>
    internal List<Collider2D>? Cell(int index) =>
        index < lowest || index > highest ? null : cells[index - origin];

    internal int NextStamp() => ++stamp;

    internal void Clear()
    {
        cells = Array.Empty<List<Collider2D>?>();
        origin = 0;
        wideList.Clear();
        lowest = int.MaxValue;
        highest = int.MinValue;
    }

    private void PutWide(Collider2D c)
    {
        c.wide = true;
        wideList.Add(c);
    }

    private void Ensure(int lo, int hi)
    {
        if (cells.Length == 0)
        {
            origin = lo - 16;
            cells = new List<Collider2D>?[Math.Max(64, hi - lo + 33)];
            FillColumns();
        }
        else if (lo < origin || hi >= origin + cells.Length)
        {
            int newLo = Math.Min(origin, lo), newHi = Math.Max(origin + cells.Length - 1, hi);
            int extra = Math.Max(16, (newHi - newLo + 1) / 2);
            if (lo < origin) newLo -= extra;
            if (hi >= origin + cells.Length) newHi += extra;
            var grown = new List<Collider2D>?[newHi - newLo + 1];
            Array.Copy(cells, 0, grown, origin - newLo, cells.Length);
            cells = grown;
            origin = newLo;
            FillColumns();
        }
        if (lo < lowest) lowest = lo;
        if (hi > highest) highest = hi;
    }

    // Every column gets its list when the grid is made or grown (while a level is built), so a body
    // moving into an empty column in play allocates nothing.
    private void FillColumns()
    {
        for (int i = 0; i < cells.Length; i++) cells[i] ??= new List<Collider2D>(ColumnRoom);
    }
}
