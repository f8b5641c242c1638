namespace Vantrel.Engine.Input;

/// <summary>
/// Turns a stick axis into a held direction. It takes more than half the travel to push and falls
/// back under a third to let go, so a stick resting near the edge does not flicker between the two
/// and step the menu focus on its own.
/// </summary>
public static class GamepadStick
{
    public const float PushAt = 0.5f;
    public const float ReleaseAt = 0.35f;

    /// <summary>Whether the direction is held, from the axis <paramref name="along"/> it (positive is towards it) and last frame's answer.</summary>
    public static bool Held(float along, bool wasHeld) => along > (wasHeld ? ReleaseAt : PushAt);
}
