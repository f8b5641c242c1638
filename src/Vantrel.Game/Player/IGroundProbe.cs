namespace Vantrel;

/// <summary>The last ground-probe distances below and above the avatar, read by the cube's fall spin.</summary>
public interface IGroundProbe
{
    float distancedown { get; }
    float distanceup { get; }
}
