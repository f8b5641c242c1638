using Vantrel.Engine.Physics;

namespace Vantrel.Scenes;

/// <summary>
/// Stands in for the player controller's colour probe in sandboxes: a look at the markers under the
/// avatar root that raises the hub's colour change with the number of the last colour trigger met.
/// </summary>
public sealed class ColorProbeStandIn : Behaviour
{
    /// <summary>Scene-set: where the probe starts.</summary>
    public Transform? follow;

    private int changeColor;

    protected override void Update()
    {
        if (follow is null) return;
        Collider2D? hit = Physics2D.OverlapPoint(follow.position, 1 << GameLayers.Marker);
        if (hit is null) return;
        changeColor = ColorIndex(hit.gameObject.name, changeColor);
        EventConfig.changecolor(changeColor);
    }

    /// <summary>The trigger number a marker's name gives ("Changecolor1" to "Changecolor15"), or <paramref name="current"/>.</summary>
    public static int ColorIndex(string name, int current)
    {
        int n = PlayerController.ColorTriggerNumber(name);
        return n > 0 ? n : current;
    }
}
