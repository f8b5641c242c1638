/*
 * Answers ray casts and point and box overlap tests against the registered colliders' boxes. The
 * four queries start with FlushMoved, so boxes and grid cells agree with the transforms, and pass
 * what they find through Queryable. Both ray casts test the grid's wide colliders first, then walk
 * the columns CellSpan picks, using a stamp to test a collider once. Raycast keeps the nearest hit
 * as it goes, while RaycastAll collects hits and sorts them. The overlap queries fill the shared
 * candidates list and pick the lowest sequence.
 */
using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

internal static partial class PhysicsWorld
{
    /// <summary>
    /// The collider must have an owner, since its layer is read from there. A collider without a
    /// body can be found; one whose body is not simulated cannot.
    /// </summary>
    private static bool Queryable(Collider2D c, int layerMask)
    {
        if (c.isTrigger && !queriesHitTriggers) return false;
        if (c.body is not null && !c.body.simulated) return false;
        // A layer is a bit position in the mask: layer 8 passes only when bit 256 is set.
        return (layerMask & (1 << c.owner!.layer)) != 0;
    }

    internal static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        FlushMoved();
        RaycastHit2D best = default;
        float len = direction.magnitude;
        // Written as negated comparisons so that NaN fails them too. A direction too short to
        // normalise or a negative distance is a miss.
        if (!(len > 1e-12f) || !(distance >= 0f)) return best;
        Vector2 d = direction / len;
        float bestT = float.PositiveInfinity;

        // Wide colliders are tested on their own first; a near one lowers bestT, which can end the
        // column walk early.
        List<Collider2D> wide = grid.wideColliders;
        for (int i = 0; i < wide.Count; i++) TestRay(wide[i], origin, d, distance, layerMask, ref best, ref bestT);

        if (grid.lowest > grid.highest) return Finish(best, distance);
        // A fresh stamp marks colliders tested by this cast, as one box can be listed in several
        // columns.
        int stamp = grid.NextStamp();
        CellSpan(origin, d, distance, out int first, out int last);
        int stepDir = d.x > 0f ? 1 : -1;
        // The walk below stops on reaching last exactly, so a span that runs against stepDir would
        // never end there.
        if (stepDir > 0 ? last < first : last > first) return Finish(best, distance);
        for (int cell = first; ; cell += stepDir)
        {
            TestCell(cell, stamp, origin, d, distance, layerMask, ref best, ref bestT);
            // This comes before the division by d.x, so a vertical ray, whose first and last
            // columns are equal, leaves here without dividing by zero.
            if (cell == last) break;
            // Everything not yet tested starts beyond this border, so nothing later can be nearer.
            float border = (stepDir > 0 ? cell + 1 : cell) * BroadPhaseGrid.CellSize;
            // Ray length at which it leaves this column: with origin.x 1, a border at 4 and d.x
            // 0.5, the border lies at 6.
            float tBorder = (border - origin.x) / d.x;
            // Strictly less, so a hit exactly on the border does not hide an equally near collider
            // with a lower sequence in the next column.
            if (bestT < tBorder) break;
        }
        return Finish(best, distance);
    }

    // The grid columns the ray crosses, in the order it crosses them. A vertical ray stays in its
    // own column: a box whose edge lies on a cell border is binned on both sides of it.
    private static void CellSpan(Vector2 origin, Vector2 d, float distance, out int first, out int last)
    {
        if (MathF.Abs(d.x) < 1e-9f)
        {
            first = last = BroadPhaseGrid.CellOf(origin.x);
            return;
        }
        // The cap turns an infinite length into a finite end point, and double keeps precision
        // over such long spans.
        double endX = origin.x + (double)d.x * Math.Min(distance, 1e9f);
        // An origin outside the occupied columns is pulled to their edge, so the walk skips empty
        // space. The upper edge can belong to the column after highest, which the clamp at the end
        // corrects.
        first = BroadPhaseGrid.CellOf(Math.Clamp(origin.x, grid.lowest * BroadPhaseGrid.CellSize, (grid.highest + 1) * BroadPhaseGrid.CellSize));
        last = endX >= (grid.highest + 1) * (double)BroadPhaseGrid.CellSize ? grid.highest
            : endX < grid.lowest * (double)BroadPhaseGrid.CellSize ? grid.lowest
            : BroadPhaseGrid.CellOf((float)endX);
        first = Math.Clamp(first, grid.lowest, grid.highest);
    }

    private static RaycastHit2D Finish(RaycastHit2D hit, float distance)
    {
        // A hit at 2.5 on a ray of length 10 gives 0.25. Infinite and zero lengths give 0, the
        // latter avoiding 0/0. A miss is returned unchanged.
        if (hit.collider is not null) hit.fraction = float.IsPositiveInfinity(distance) || distance == 0f ? 0f : hit.distance / distance;
        return hit;
    }

    /// <summary>
    /// Tests the colliders of one column that this stamp has not marked yet; a column without a
    /// list is skipped.
    /// </summary>
    private static void TestCell(int cell, int stamp, Vector2 o, Vector2 d, float distance, int mask, ref RaycastHit2D best, ref float bestT)
    {
        List<Collider2D>? list = grid.Cell(cell);
        if (list is null) return;
        for (int i = 0; i < list.Count; i++)
        {
            Collider2D c = list[i];
            if (c.queryStamp == stamp) continue;
            c.queryStamp = stamp;
            TestRay(c, o, d, distance, mask, ref best, ref bestT);
        }
    }

    /// <summary>
    /// Replaces best when the collider is nearer, or equally near with a lower sequence, so the
    /// result does not depend on the order in which cells list their colliders. bestT starts at
    /// infinity, which lets the first hit through.
    /// </summary>
    private static void TestRay(Collider2D c, Vector2 o, Vector2 d, float distance, int mask, ref RaycastHit2D best, ref float bestT)
    {
        if (!Queryable(c, mask) || !Intersect(c.aabb, o, d, distance, out float t, out Vector2 normal)) return;
        if (t > bestT || (t == bestT && best.collider is not null && best.collider.sequence < c.sequence)) return;
        bestT = t;
        best = Hit(c, o, d, t, normal);
    }

    /// <summary>
    /// A start inside returns the origin itself as the point. The fraction is left for Finish,
    /// which knows the ray's length.
    /// </summary>
    private static RaycastHit2D Hit(Collider2D c, Vector2 o, Vector2 d, float t, Vector2 normal) => new()
    {
        collider = c,
        distance = t,
        normal = normal,
        point = t == 0f ? o : new Vector2(o.x + d.x * t, o.y + d.y * t),
    };

    // Where the ray first meets the box within its length; a start inside meets it at 0.
    private static bool Intersect(Aabb b, Vector2 o, Vector2 d, float distance, out float t, out Vector2 normal)
    {
        // Handled first because the slabs would find no entry face for a start inside the box.
        if (b.Contains(o.x, o.y))
        {
            t = 0f;
            normal = -d;
            return true;
        }
        t = 0f;
        // Starting at 0 rejects boxes behind the origin: their exit is negative, which leaves tMin
        // above tMax.
        float tMin = 0f, tMax = distance;
        normal = default;
        // From (0,0) heading right at a box with x 2 to 4 and y -1 to 1, this sets tMin 2, tMax 4
        // and normal (-1,0). The y test then passes without narrowing, so the hit is at 2.
        if (!Slab(o.x, d.x, b.minX, b.maxX, new Vector2(d.x > 0f ? -1f : 1f, 0f), ref tMin, ref tMax, ref normal)) return false;
        if (!Slab(o.y, d.y, b.minY, b.maxY, new Vector2(0f, d.y > 0f ? -1f : 1f), ref tMin, ref tMax, ref normal)) return false;
        t = tMin;
        return t <= distance;
    }

    // Narrows [tMin, tMax] to where the ray is between the box's two faces on one axis; entering
    // through this axis's face makes its normal the hit's.
    private static bool Slab(float o, float d, float min, float max, Vector2 faceNormal, ref float tMin, ref float tMax, ref Vector2 normal)
    {
        // A ray parallel to the faces cannot cross them, so it passes only if it already runs
        // between them, edges included.
        if (d == 0f) return !(o < min || o > max);
        float t1 = (min - o) / d, t2 = (max - o) / d;
        // Heading in the negative direction meets max first: from 5 with d -1 and faces 2 and 4,
        // the values 3 and 1 become 1 and 3.
        if (t1 > t2) (t1, t2) = (t2, t1);
        // Equal entry times keep the earlier axis's normal, so a ray into an exact corner reports
        // the x face.
        if (t1 > tMin)
        {
            tMin = t1;
            normal = faceNormal;
        }
        if (t2 < tMax) tMax = t2;
        return !(tMin > tMax);
    }

    /// <summary>Every collider on the mask along the ray, nearest first, ties in creation order.</summary>
    internal static void RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        // Cleared before the ray is checked, so an unusable ray leaves an empty list and not the
        // previous results.
        results.Clear();
        FlushMoved();
        float len = direction.magnitude;
        if (!(len > 1e-12f) || !(distance >= 0f)) return;
        Vector2 d = direction / len;
        List<Collider2D> wide = grid.wideColliders;
        for (int i = 0; i < wide.Count; i++) Collect(wide[i], origin, d, distance, layerMask, results);
        if (grid.lowest <= grid.highest)
        {
            int stamp = grid.NextStamp();
            CellSpan(origin, d, distance, out int first, out int last);
            // Columns may be visited in either order here, since there is no early exit and the
            // sort below sets the final order.
            if (first > last) (first, last) = (last, first);
            for (int cell = first; cell <= last; cell++)
            {
                List<Collider2D>? list = grid.Cell(cell);
                if (list is null) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    Collider2D c = list[i];
                    if (c.queryStamp == stamp) continue;
                    c.queryStamp = stamp;
                    Collect(c, origin, d, distance, layerMask, results);
                }
            }
        }
        // Few hits: an insertion sort, stable and without the comparer a List.Sort would allocate.
        for (int i = 1; i < results.Count; i++)
        {
            RaycastHit2D h = results[i];
            int j = i - 1;
            while (j >= 0 && Before(h, results[j]))
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = h;
        }
        // Hits are structs, so the finished copy has to be written back into the list.
        for (int i = 0; i < results.Count; i++) results[i] = Finish(results[i], distance);
    }

    /// <summary>
    /// Sequence decides equal distances. Both hits come from Collect, so their colliders are not
    /// null.
    /// </summary>
    private static bool Before(RaycastHit2D a, RaycastHit2D b) =>
        a.distance < b.distance || (a.distance == b.distance && a.collider!.sequence < b.collider!.sequence);

    private static void Collect(Collider2D c, Vector2 o, Vector2 d, float distance, int mask, List<RaycastHit2D> results)
    {
        if (Queryable(c, mask) && Intersect(c.aabb, o, d, distance, out float t, out Vector2 normal)) results.Add(Hit(c, o, d, t, normal));
    }

    /// <summary>The first-created collider on the mask that contains the point.</summary>
    internal static Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        FlushMoved();
        // The grid only narrows the search by cell, so each candidate's box is still checked
        // against the point below.
        grid.Query(new Aabb(point.x, point.y, point.x, point.y), candidates);
        Collider2D? found = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            Collider2D c = candidates[i];
            if (!Queryable(c, layerMask) || !c.aabb.Contains(point.x, point.y)) continue;
            if (found is null || c.sequence < found.sequence) found = c;
        }
        return found;
    }

    /// <summary>The first-created collider on the mask whose box overlaps the given box.</summary>
    internal static Collider2D? OverlapBox(Vector2 center, Vector2 size, int layerMask)
    {
        FlushMoved();
        // Absolute values let a negative size describe the same box as its positive one: (-2, 4)
        // gives half extents 1 and 2.
        float hx = MathF.Abs(size.x) * 0.5f, hy = MathF.Abs(size.y) * 0.5f;
        Aabb box = new(center.x - hx, center.y - hy, center.x + hx, center.y + hy);
        grid.Query(box, candidates);
        Collider2D? found = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            Collider2D c = candidates[i];
            if (!Queryable(c, layerMask) || !c.aabb.Overlaps(box)) continue;
            if (found is null || c.sequence < found.sequence) found = c;
        }
        return found;
    }
}
