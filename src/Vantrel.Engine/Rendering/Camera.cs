using System;
using Vantrel.Engine.Core;
using Vector2 = Vantrel.Engine.Core.Vector2;
using Vector3 = Vantrel.Engine.Core.Vector3;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Views the world: centred on its transform's x/y, showing <see cref="orthographicSize"/> world
/// units above and below the centre. The transform's y Euler angle is a yaw: the world is drawn
/// with x scaled by cos(yaw) about the camera centre, so 180° shows the course mirrored.
/// Cameras draw in ascending <see cref="depth"/>.
/// </summary>
public sealed class Camera : Behaviour, IRegistered
{
    public const string MainCameraTag = "MainCamera";

    private int slot = -1;
    int IRegistered.registrySlot { get => slot; set => slot = value; }

    public Color backgroundColor = Color.FromBytes(10, 12, 28);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>Perspective cameras derive their visible height from <see cref="fieldOfView"/> and their distance to z = 0.</summary>
    public bool orthographic = true;

    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float fieldOfView = 60f;

    /// <summary>Draw order among cameras: lower first.</summary>
    public float depth;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? tagged = null, first = null;
            var all = RenderRegistry.cameras;
            for (int i = 0; i < all.Count; i++)
            {
                Camera c = all[i];
                if (first is null || c.sequence < first.sequence) first = c;
                if (c.CompareTag(MainCameraTag) && (tagged is null || c.sequence < tagged.sequence)) tagged = c;
            }
            return tagged ?? first;
        }
    }

    /// <summary>All enabled cameras, in creation order.</summary>
    public static int allCamerasCount => RenderRegistry.cameras.Count;

    /// <summary>Half the visible height in world units, for either projection.</summary>
    public float halfHeight
    {
        get
        {
            if (orthographic) return Math.Max(1e-4f, orthographicSize);
            float distance = Math.Abs(transform.position.z);
            if (distance < 1e-3f) distance = 10f;
            return Math.Max(1e-4f, distance * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad));
        }
    }

    /// <summary>Half the visible width in world units on the current screen (before the yaw squeeze).</summary>
    public float halfWidth => halfHeight * Screen.aspect;

    /// <summary>The x scale the yaw applies: cos(yaw).</summary>
    public float yawScale => MathF.Cos(transform.eulerAngles.y * Mathf.Deg2Rad);

    /// <summary>World point to window pixels (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        View v = View.Of(this, Screen.width, Screen.height);
        Vector2 p = v.ToScreen(world.x, world.y);
        return new Vector3(p.x, p.y, world.z - transform.position.z);
    }

    /// <summary>Window pixels (origin bottom-left) to the world point on the plane z = screen.z + camera z.</summary>
    /// <remarks>Edge-on views (yaw of 90°) have no unique x; the camera's own x is returned.</remarks>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        View v = View.Of(this, Screen.width, Screen.height);
        Vector2 w = v.ToWorld(screen.x, screen.y);
        return new Vector3(w.x, w.y, screen.z + transform.position.z);
    }

    /// <summary>The visible world rectangle (after the yaw squeeze widens it).</summary>
    public Rect visibleWorldRect
    {
        get
        {
            View v = View.Of(this, Screen.width, Screen.height);
            return v.worldBounds;
        }
    }

    protected override void OnEnable() => RenderRegistry.Add(this);

    protected override void OnDisable() => RenderRegistry.Remove(this);
}
