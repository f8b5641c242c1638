using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

internal static partial class PhysicsWorld
{
    private static void Move(Rigidbody2D rb, float dt)
    {
        if (!rb.simulated || rb.bodyType == RigidbodyType2D.Static)
        {
            rb.hasLastPosition = false;
            return;
        }
        Transform t = rb.transform;
        Vector3 p3 = t.position;
        Vector2 p = new(p3.x, p3.y);
        Vector2 v = rb.velocity;

        if (rb.bodyType == RigidbodyType2D.Kinematic)
        {
            rb.hasLastPosition = false;
            if (v.x != 0f || v.y != 0f) t.position = new Vector3(p.x + v.x * dt, p.y + v.y * dt, p3.z);
            return;
        }

        v += gravity * (rb.gravityScale * dt);

        // Whatever moved the body since the last step (its parent carrying it, mostly) is swept
        // from where the body was left, so a carried body is stopped by walls like a falling one.
        Vector2 start = p;
        if (rb.hasLastPosition)
        {
            Vector2 carried = p - rb.lastPosition;
            if (MathF.Abs(carried.x) <= TeleportDistance && MathF.Abs(carried.y) <= TeleportDistance) start = rb.lastPosition;
        }
        float dx = (p.x - start.x) + v.x * dt;
        float dy = (p.y - start.y) + v.y * dt;
        float x = start.x, y = start.y;

        if (dx != 0f)
        {
            x = Sweep(rb, p, x, y, dx, horizontal: true, out bool blocked);
            if (blocked && MathF.Sign(v.x) == MathF.Sign(dx)) v.x = 0f;
        }
        if (dy != 0f)
        {
            y = Sweep(rb, p, x, y, dy, horizontal: false, out bool blocked);
            if (blocked && MathF.Sign(v.y) == MathF.Sign(dy)) v.y = 0f;
        }
        Depenetrate(rb, p, ref x, ref y, ref v);

        rb.velocity = v;
        if (x != p.x || y != p.y)
        {
            t.position = new Vector3(x, y, p3.z);
            Vector3 back = t.position;
            rb.lastPosition = new Vector2(back.x, back.y);
        }
        else
        {
            rb.lastPosition = p;
        }
        rb.hasLastPosition = true;
    }

    /// <summary>Whether <paramref name="o"/> stops the body's collider <paramref name="s"/>.</summary>
    private static bool Blocks(Rigidbody2D rb, Collider2D s, Collider2D o)
    {
        if (o == s || o.isTrigger || o.body == rb) return false;
        if (o.body is not null && (!o.body.simulated || o.body.bodyType == RigidbodyType2D.Dynamic)) return false;
        return LayersCollide(s, o);
    }

    /// <summary>The box of a body collider with the body's reference point at (x, y).</summary>
    private static Aabb ShapeAt(Collider2D s, Vector2 bodyPos, float x, float y)
    {
        // Relative to the body's own point: exact for colliders on the body's object, so a
        // resting body lands on exactly the same y every step.
        float rx = s.pos.x - bodyPos.x, ry = s.pos.y - bodyPos.y;
        return new Aabb(x + (rx + s.localMin.x), y + (ry + s.localMin.y), x + (rx + s.localMax.x), y + (ry + s.localMax.y));
    }

    /// <summary>Moves the body along one axis by <paramref name="delta"/>, stopping flush at the first solid face.</summary>
    private static float Sweep(Rigidbody2D rb, Vector2 bodyPos, float x, float y, float delta, bool horizontal, out bool blocked)
    {
        float from = horizontal ? x : y;
        float best = from + delta;
        blocked = false;
        List<Collider2D> own = rb.colliders;
        for (int i = 0; i < own.Count; i++)
        {
            Collider2D s = own[i];
            if (s.isTrigger) continue;
            Aabb shape = ShapeAt(s, bodyPos, x, y);
            // Stops are computed from the collider's offset, not from the shifted box, so that
            // "flush against the face" is the same float every step.
            float rel = horizontal ? s.pos.x - bodyPos.x : s.pos.y - bodyPos.y;
            float relMin = rel + (horizontal ? s.localMin.x : s.localMin.y);
            float relMax = rel + (horizontal ? s.localMax.x : s.localMax.y);
            Aabb swept = shape;
            if (horizontal)
            {
                if (delta > 0f) swept.maxX += delta; else swept.minX += delta;
            }
            else
            {
                if (delta > 0f) swept.maxY += delta; else swept.minY += delta;
            }
            grid.Query(swept, candidates);
            for (int k = 0; k < candidates.Count; k++)
            {
                Collider2D o = candidates[k];
                if (!Blocks(rb, s, o)) continue;
                Aabb ob = o.aabb;
                float across = horizontal ? shape.OverlapY(ob) : shape.OverlapX(ob);
                if (across <= Eps) continue;
                if (delta > 0f)
                {
                    float face = horizontal ? ob.minX : ob.minY;
                    float lead = horizontal ? shape.maxX : shape.maxY;
                    if (face < lead - SweepTolerance) continue; // already past this face: not ahead
                    float stop = face - relMax;
                    if (stop < best)
                    {
                        best = stop;
                        blocked = true;
                    }
                }
                else
                {
                    float face = horizontal ? ob.maxX : ob.maxY;
                    float lead = horizontal ? shape.minX : shape.minY;
                    if (face > lead + SweepTolerance) continue;
                    float stop = face - relMin;
                    if (stop > best)
                    {
                        best = stop;
                        blocked = true;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Pushes the body out of solids it ended up deep inside (a wall moved into it, a teleport).
    /// Out along the shallower axis, unless that face is shared with a neighbouring solid.
    /// </summary>
    private static void Depenetrate(Rigidbody2D rb, Vector2 bodyPos, ref float x, ref float y, ref Vector2 v)
    {
        List<Collider2D> own = rb.colliders;
        for (int i = 0; i < own.Count; i++)
        {
            Collider2D s = own[i];
            if (s.isTrigger) continue;
            Aabb shape = ShapeAt(s, bodyPos, x, y);
            grid.Query(shape, candidates);
            for (int k = 0; k < candidates.Count; k++)
            {
                Collider2D o = candidates[k];
                if (!Blocks(rb, s, o)) continue;
                Aabb ob = o.aabb;
                float ox = shape.OverlapX(ob), oy = shape.OverlapY(ob);
                if (ox <= SweepTolerance || oy <= SweepTolerance) continue;
                bool right = shape.minX + shape.maxX >= ob.minX + ob.maxX;
                bool up = shape.minY + shape.maxY >= ob.minY + ob.maxY;
                float pushX = right ? ob.maxX - shape.minX : ob.minX - shape.maxX;
                float pushY = up ? ob.maxY - shape.minY : ob.minY - shape.maxY;
                bool alongX = MathF.Abs(pushX) < MathF.Abs(pushY);
                if (alongX && FaceIsShared(rb, s, o, ob, horizontal: true, positive: right, shape)) alongX = false;
                else if (!alongX && FaceIsShared(rb, s, o, ob, horizontal: false, positive: up, shape)) alongX = true;
                if (alongX)
                {
                    x += pushX;
                    if (MathF.Sign(v.x) == -MathF.Sign(pushX)) v.x = 0f;
                }
                else
                {
                    y += pushY;
                    if (MathF.Sign(v.y) == -MathF.Sign(pushY)) v.y = 0f;
                }
                shape = ShapeAt(s, bodyPos, x, y);
            }
        }
    }

    /// <summary>Whether another solid sits against that face of <paramref name="o"/> where the body is (an inner seam).</summary>
    private static bool FaceIsShared(Rigidbody2D rb, Collider2D s, Collider2D o, in Aabb ob, bool horizontal, bool positive, in Aabb shape)
    {
        Aabb probe;
        if (horizontal)
        {
            float f = positive ? ob.maxX : ob.minX;
            probe = new Aabb(f - Eps, MathF.Max(ob.minY, shape.minY) + Eps, f + Eps, MathF.Min(ob.maxY, shape.maxY) - Eps);
        }
        else
        {
            float f = positive ? ob.maxY : ob.minY;
            probe = new Aabb(MathF.Max(ob.minX, shape.minX) + Eps, f - Eps, MathF.Min(ob.maxX, shape.maxX) - Eps, f + Eps);
        }
        grid.Query(probe, innerCandidates);
        for (int i = 0; i < innerCandidates.Count; i++)
        {
            Collider2D n = innerCandidates[i];
            if (n == o || !Blocks(rb, s, n)) continue;
            Aabb nb = n.aabb;
            bool beyond = horizontal
                ? (positive ? nb.maxX > ob.maxX : nb.minX < ob.minX)
                : (positive ? nb.maxY > ob.maxY : nb.minY < ob.minY);
            if (beyond) return true;
        }
        return false;
    }
}
