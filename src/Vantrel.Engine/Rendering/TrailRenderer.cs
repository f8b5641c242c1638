using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: the positions of the last <see cref="time"/> seconds of
/// game time, drawn as a strip that narrows from <see cref="startWidth"/> at the head to
/// <see cref="endWidth"/> at the tail and fades from <see cref="startColor"/> to <see cref="endColor"/>.
/// Points live in a fixed ring, so a trail never allocates after it is made.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector2[] points = new Vector2[64];
    private float[] births = new float[64];
    private int head;   // index of the newest point
    private int count;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float time = 0.3f;
    public float startWidth = 0.3f;
    public float endWidth;
    public Color startColor = Color.white;
    public Color endColor = new(1f, 1f, 1f, 0f);

    /// <summary>The head moves at least this far (world units) before a new point is laid.</summary>
    public float minVertexDistance = 0.08f;

    /// <summary>A move longer than this in one frame is a teleport or a restart: the trail starts afresh rather than span it.</summary>
    public float breakDistance = 3f;

    /// <summary>While false the head lays no new points and the tail runs out.</summary>
    public bool emitting = true;

    /// <summary>Optional picture stretched along each segment; flat colour when null.</summary>
    public Sprite? sprite;

    /// <summary>Points kept; more than a trail of this length can use are dropped from the tail.</summary>
    public int capacity
    {
        get => points.Length;
        set
        {
            int n = Math.Max(2, value);
            if (n == points.Length) return;
            points = new Vector2[n];
            births = new float[n];
            Clear();
        }
    }

    public int positionCount => count;

    /// <summary>Forgets the whole trail (after a teleport or a restart, so no ribbon spans the jump).</summary>
    public void Clear()
    {
        count = 0;
        head = 0;
    }

    /// <summary>The i-th point from the head (0 is the newest).</summary>
    public Vector2 GetPosition(int i)
    {
        if ((uint)i >= (uint)count) throw new ArgumentOutOfRangeException(nameof(i));
        return points[Index(i)];
    }

    protected override void LateUpdate() => Sample(transform.position, Time.time);

    /// <summary>Lays or moves the head at <paramref name="position"/> and drops points older than <see cref="time"/>.</summary>
    internal void Sample(Vector2 position, float now)
    {
        while (count > 0 && now - births[Index(count - 1)] > time) count--;
        if (!emitting) return;
        if (count > 0 && (position - points[head]).sqrMagnitude > breakDistance * breakDistance) Clear();
        if (count >= 2 && (position - points[Index(1)]).sqrMagnitude < minVertexDistance * minVertexDistance)
        {
            // Too close to the last laid point: the head just follows the object.
            points[head] = position;
            births[head] = now;
            return;
        }
        head = (head + 1) % points.Length;
        points[head] = position;
        births[head] = now;
        if (count < points.Length) count++;
    }

    internal override void Submit(RenderQueue queue, in View view, in Rect visible)
    {
        if (count < 2) return;
        float now = Time.time;
        float life = time > 0f ? time : 1f;
        Vector2 prevLeft = default, prevRight = default;
        for (int i = 0; i < count; i++)
        {
            Vector2 p = points[Index(i)];
            Vector2 along = i + 1 < count ? p - points[Index(i + 1)] : points[Index(i - 1)] - p;
            float len = along.magnitude;
            Vector2 normal = len > 1e-6f ? new Vector2(-along.y / len, along.x / len) : Vector2.up;
            float t = Math.Clamp((now - births[Index(i)]) / life, 0f, 1f);
            float halfWidth = (startWidth + (endWidth - startWidth) * t) * 0.5f;
            Vector2 left = p + normal * halfWidth, right = p - normal * halfWidth;
            if (i > 0)
            {
                Color c = Color.Lerp(startColor, endColor, t);
                if (c.a > 0f) queue.AddWorldQuad(sprite, right, prevRight, prevLeft, left, c, view);
            }
            prevLeft = left;
            prevRight = right;
        }
    }

    private int Index(int fromHead) => (head - fromHead + points.Length) % points.Length;
}
