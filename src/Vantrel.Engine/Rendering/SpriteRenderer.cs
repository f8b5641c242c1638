using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Draws a sprite centred on its transform, turned by the transform and scaled by its world scale,
/// tinted by <see cref="color"/> (alpha fades it). A renderer without a sprite draws nothing.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    /// <summary>The sprite's world size before the transform's scale (zero without a sprite).</summary>
    public Core.Vector2 size => sprite?.size ?? Core.Vector2.zero;

    /// <summary>The world rectangle the drawn sprite covers (axis-aligned around any turn).</summary>
    public Rect bounds
    {
        get
        {
            if (sprite is null) return new Rect(transform.position.x, transform.position.y, 0f, 0f);
            System.Numerics.Matrix4x4 m = transform.localToWorldMatrix;
            Core.Vector2 s = sprite.size;
            return Bounds(m, s.x, s.y);
        }
    }

    internal static Rect Bounds(in System.Numerics.Matrix4x4 m, float w, float h)
    {
        float ex = (Math.Abs(m.M11) * w + Math.Abs(m.M21) * h) * 0.5f;
        float ey = (Math.Abs(m.M12) * w + Math.Abs(m.M22) * h) * 0.5f;
        return new Rect(m.M41 - ex, m.M42 - ey, ex * 2f, ey * 2f);
    }

    internal override void Submit(RenderQueue queue, in View view, in Rect visible)
    {
        if (sprite is null || color.a <= 0f) return;
        System.Numerics.Matrix4x4 m = transform.localToWorldMatrix;
        float w = sprite.width / sprite.pixelsPerUnit, h = sprite.height / sprite.pixelsPerUnit;
        float ex = (Math.Abs(m.M11) * w + Math.Abs(m.M21) * h) * 0.5f;
        float ey = (Math.Abs(m.M12) * w + Math.Abs(m.M22) * h) * 0.5f;
        if (m.M41 + ex < visible.x || m.M41 - ex > visible.xMax || m.M42 + ey < visible.y || m.M42 - ey > visible.yMax) return;
        queue.AddSprite(sprite, m, w, h, flipX, flipY, color, view);
    }
}
