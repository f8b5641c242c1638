namespace Popups;

/// <summary>Turns its object steadily about the axis facing the viewer, as a waiting sign.</summary>
public sealed class RotatorUI : Behaviour
{
    public const float DegreesPerSecond = 100f;

    protected override void Update() => transform.Rotate(0f, 0f, Turn(Time.deltaTime));

    /// <summary>The angle turned in a frame of <paramref name="deltaTime"/> seconds; counter-clockwise is positive.</summary>
    public static float Turn(float deltaTime) => DegreesPerSecond * deltaTime;
}
