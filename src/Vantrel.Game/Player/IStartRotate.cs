namespace Vantrel;

/// <summary>The player controller's "hold the cube upright" flag, set when the avatar is put back.</summary>
public interface IStartRotate
{
    bool startRotate { get; set; }
}
