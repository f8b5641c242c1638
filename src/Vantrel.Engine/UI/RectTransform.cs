using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, carried next to its <see cref="Transform"/>. Anchors are
/// fractions of the parent's rectangle (y up); the rectangle's size is the anchors' spread plus
/// <see cref="sizeDelta"/>, and its pivot sits <see cref="anchoredPosition"/> away from the
/// anchors' reference point. Units are canvas units (1920×1080 reference).
/// <para><see cref="anchoredPosition"/> is stored in the transform's local x and y, so anything
/// that moves a local position (tweens) moves UI too. The transform's local scale scales the
/// rectangle and its children about the pivot; rotation is not drawn. Parent UI objects with
/// <c>SetParent(parent, false)</c>: a world-position-keeping parent change knows nothing of layout.</para>
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMinValue = Half;
    private Vector2 anchorMaxValue = Half;
    private Vector2 pivotValue = Half;
    private Vector2 sizeDeltaValue = new(100f, 100f);

    public Vector2 anchorMin { get => anchorMinValue; set => anchorMinValue = value; }
    public Vector2 anchorMax { get => anchorMaxValue; set => anchorMaxValue = value; }

    /// <summary>The point of the rectangle that is placed and that scaling works about, as fractions of its size.</summary>
    public Vector2 pivot { get => pivotValue; set => pivotValue = value; }

    /// <summary>Size added to the spread of the anchors; with both anchors on one point, the size itself.</summary>
    public Vector2 sizeDelta { get => sizeDeltaValue; set => sizeDeltaValue = value; }

    /// <summary>Pivot position relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Vector3 p = transform.localPosition;
            return new Vector2(p.x, p.y);
        }
        set
        {
            Vector3 p = transform.localPosition;
            if (p.x == value.x && p.y == value.y) return;
            transform.localPosition = new Vector3(value.x, value.y, p.z);
        }
    }

    /// <summary>The transform's local position (x and y are <see cref="anchoredPosition"/>).</summary>
    public Vector3 localPosition
    {
        get => transform.localPosition;
        set => transform.localPosition = value;
    }

    /// <summary>The transform's local scale, applied about the pivot.</summary>
    public Vector3 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Scale(sizeDeltaValue, pivotValue);
        set
        {
            Vector2 change = value - offsetMin;
            sizeDeltaValue -= change;
            anchoredPosition += Scale(change, Vector2.one - pivotValue);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Scale(sizeDeltaValue, Vector2.one - pivotValue);
        set
        {
            Vector2 change = value - offsetMax;
            sizeDeltaValue += change;
            anchoredPosition += Scale(change, pivotValue);
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot (unscaled).</summary>
    public Rect rect
    {
        get
        {
            Rect r = Resolve().rect;
            return new Rect(-pivotValue.x * r.width, -pivotValue.y * r.height, r.width, r.height);
        }
    }

    /// <summary>The rectangle in canvas units, origin at the canvas's lower-left, scales applied.</summary>
    public Rect canvasRect => Resolve().CanvasRect();

    /// <summary>The rectangle in window pixels, origin bottom-left: where it is drawn and hit.</summary>
    public Rect pixelRect => Resolve().PixelRect(CanvasScale());

    /// <summary>The nearest canvas at or above this object, or null.</summary>
    public Canvas? canvas => UiTree.CanvasAbove(gameObject);

    /// <summary>Sets anchors and pivot together.</summary>
    public void SetAnchors(UiAnchors anchors)
    {
        anchorMinValue = anchors.min;
        anchorMaxValue = anchors.max;
        pivotValue = anchors.pivot;
    }

    /// <summary>True when <paramref name="pixel"/> (window pixels) lies inside <see cref="pixelRect"/>.</summary>
    public bool Contains(Vector2 pixel) => pixelRect.Contains(pixel);

    /// <summary>This rectangle inside a parent rectangle given in the same space.</summary>
    internal Rect PlaceIn(in Rect parent)
    {
        float ax0 = parent.x + anchorMinValue.x * parent.width;
        float ay0 = parent.y + anchorMinValue.y * parent.height;
        float ax1 = parent.x + anchorMaxValue.x * parent.width;
        float ay1 = parent.y + anchorMaxValue.y * parent.height;
        float w = ax1 - ax0 + sizeDeltaValue.x;
        float h = ay1 - ay0 + sizeDeltaValue.y;
        Vector3 pos = transform.localPosition;
        float px = ax0 + (ax1 - ax0) * pivotValue.x + pos.x;
        float py = ay0 + (ay1 - ay0) * pivotValue.y + pos.y;
        return new Rect(px - pivotValue.x * w, py - pivotValue.y * h, w, h);
    }

    /// <summary>Lays out the chain from the canvas down to here. Outside any canvas, a window-sized default canvas stands in.</summary>
    internal UiSpace Resolve()
    {
        Canvas? own = UiTree.CanvasOn(gameObject);
        if (own is not null)
        {
            Vector2 size = own.size;
            return UiSpace.Root(size.x, size.y);
        }
        RectTransform? parentRect = transform.parent is null ? null : UiTree.RectOn(transform.parent.gameObject);
        if (parentRect is null)
        {
            float s = Canvas.ScaleFor(CanvasScaleMode.Expand, Canvas.DefaultReference, 0f, Screen.width, Screen.height);
            return UiSpace.Root(Screen.width / s, Screen.height / s).Child(this);
        }
        return parentRect.Resolve().Child(this);
    }

    private float CanvasScale()
    {
        Canvas? c = canvas;
        return c is not null
            ? c.scaleFactor
            : Canvas.ScaleFor(CanvasScaleMode.Expand, Canvas.DefaultReference, 0f, Screen.width, Screen.height);
    }

    private static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
}
