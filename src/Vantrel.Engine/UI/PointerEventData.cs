using Vantrel.Engine.Core;

namespace Vantrel.Engine.UI;

/// <summary>
/// The pointer as the UI saw it when an event was sent. One instance is reused for every event,
/// so keep the values you need rather than the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, origin bottom-left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous frame, in window pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>0: the primary button (or a touch).</summary>
    public int button { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, or null.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the current press, or null.</summary>
    public GameObject? pointerPress { get; internal set; }

    internal void Clear()
    {
        position = delta = pressPosition = Vector2.zero;
        button = 0;
        pointerEnter = pointerPress = null;
    }
}
