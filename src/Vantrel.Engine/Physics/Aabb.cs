using System;

namespace Vantrel.Engine.Physics;

/// <summary>An axis-aligned box in world units (minimum and maximum corners).</summary>
internal struct Aabb
{
    public float minX, minY, maxX, maxY;

    public Aabb(float minX, float minY, float maxX, float maxY)
    {
        this.minX = minX;
        this.minY = minY;
        this.maxX = maxX;
        this.maxY = maxY;
    }

    public readonly Aabb Expanded(float by) => new(minX - by, minY - by, maxX + by, maxY + by);

    /// <summary>Overlap with positive area; faces that merely touch do not count.</summary>
    public readonly bool Overlaps(in Aabb o) => minX < o.maxX && o.minX < maxX && minY < o.maxY && o.minY < maxY;

    /// <summary>Overlap or touch (closed intervals).</summary>
    public readonly bool Touches(in Aabb o) => minX <= o.maxX && o.minX <= maxX && minY <= o.maxY && o.minY <= maxY;

    public readonly bool Contains(float x, float y) => x >= minX && x <= maxX && y >= minY && y <= maxY;

    public readonly float OverlapX(in Aabb o) => MathF.Min(maxX, o.maxX) - MathF.Max(minX, o.minX);
    public readonly float OverlapY(in Aabb o) => MathF.Min(maxY, o.maxY) - MathF.Max(minY, o.minY);

    public static Aabb Union(in Aabb a, in Aabb b) =>
        new(MathF.Min(a.minX, b.minX), MathF.Min(a.minY, b.minY), MathF.Max(a.maxX, b.maxX), MathF.Max(a.maxY, b.maxY));
}
