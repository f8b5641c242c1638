using Vantrel.Engine.Physics;

namespace Vantrel.Scenes;

/// <summary>The physics layers the avatar and the course use.</summary>
public static class GameLayers
{
    public const int Player = 8;
    public const int Ground = 9;
    public const int Marker = 10;

    /// <summary>Portals, apart from gravity portals: seen by the portal probes only.</summary>
    public const int Portal = 11;

    /// <summary>Colour triggers and checkpoints: seen by the player controller's colour probe only, so rings and pads never re-raise a colour.</summary>
    public const int Trigger = 12;

    /// <summary>Names the layers and keeps an avatar's own colliders (bodies, wall sensor) from touching each other.</summary>
    public static void Install()
    {
        Tags.SetLayerName(Player, "Player");
        Tags.SetLayerName(Ground, "Ground");
        Tags.SetLayerName(Marker, "Marker");
        Tags.SetLayerName(Portal, "Portal");
        Tags.SetLayerName(Trigger, "Trigger");
        Physics2D.IgnoreLayerCollision(Player, Player);
    }

    /// <summary>Everything a probe from the avatar should see: all but the avatar itself.</summary>
    public static int WorldMask => ~(1 << Player) & Physics2D.DefaultRaycastLayers;
}
