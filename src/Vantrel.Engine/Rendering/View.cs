using System;
using Vantrel.Engine.Core;
using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Engine.Rendering;

/// <summary>A camera's mapping from world units to window pixels (origin bottom-left) for one frame.</summary>
internal readonly struct View
{
    // Below this |cos(yaw)| the view is edge-on; culling and picking treat it as this thin instead.
    private const float MinYawScale = 0.01f;

    public readonly float centerX, centerY;
    /// <summary>Pixels per world unit vertically.</summary>
    public readonly float pixelsPerUnit;
    /// <summary>Pixels per world unit horizontally, signed: negative when mirrored.</summary>
    public readonly float xScale;
    public readonly float screenWidth, screenHeight;

    public View(float centerX, float centerY, float halfHeight, float yawScale, int screenWidth, int screenHeight)
    {
        this.centerX = centerX;
        this.centerY = centerY;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        pixelsPerUnit = screenHeight / (2f * halfHeight);
        xScale = pixelsPerUnit * yawScale;
    }

    public static View Of(Camera camera, int screenWidth, int screenHeight)
    {
        Core.Vector3 p = camera.transform.position;
        return new View(p.x, p.y, camera.halfHeight, camera.yawScale, screenWidth, screenHeight);
    }

    public Vector2 ToScreen(float x, float y) =>
        new(screenWidth * 0.5f + (x - centerX) * xScale, screenHeight * 0.5f + (y - centerY) * pixelsPerUnit);

    public Vector2 ToWorld(float sx, float sy)
    {
        float x = Math.Abs(xScale) < pixelsPerUnit * MinYawScale ? centerX : centerX + (sx - screenWidth * 0.5f) / xScale;
        return new Vector2(x, centerY + (sy - screenHeight * 0.5f) / pixelsPerUnit);
    }

    /// <summary>The world rectangle the view can show.</summary>
    public Rect worldBounds
    {
        get
        {
            float hw = screenWidth * 0.5f / Math.Max(Math.Abs(xScale), pixelsPerUnit * MinYawScale);
            float hh = screenHeight * 0.5f / pixelsPerUnit;
            return new Rect(centerX - hw, centerY - hh, hw * 2f, hh * 2f);
        }
    }
}
