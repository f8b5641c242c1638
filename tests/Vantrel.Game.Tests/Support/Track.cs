using System;
using System.Collections.Generic;

namespace Vantrel.Game.Tests.Support;

/// <summary>Heights of the avatar, one per frame, with the arc measures the tests compare.</summary>
public sealed class Track(List<float> heights)
{
    private const float Eps = 1e-3f;

    public IReadOnlyList<float> heights { get; } = heights;

    public float start => heights[0];

    /// <summary>How far the avatar rose above its first height (negative <paramref name="sign"/>: sank below it).</summary>
    public float Apex(int sign = 1)
    {
        float best = 0f;
        foreach (float y in heights) best = MathF.Max(best, (y - start) * sign);
        return best;
    }

    /// <summary>Seconds from leaving the first height until first coming back to it, after the apex.</summary>
    public float AirTime(int sign = 1)
    {
        int up = 0;
        for (int i = 1; i < heights.Count; i++)
        {
            if ((heights[i] - start) * sign > Eps) up++;
            else if (up > 0) return up * AvatarCourse.Step;
        }
        return float.PositiveInfinity;
    }

    /// <summary>The highest height reached.</summary>
    public float Max()
    {
        float m = float.NegativeInfinity;
        foreach (float y in heights) m = MathF.Max(m, y);
        return m;
    }

    public float Min()
    {
        float m = float.PositiveInfinity;
        foreach (float y in heights) m = MathF.Min(m, y);
        return m;
    }
}
