namespace Vantrel.Engine.Rendering;

/// <summary>What a camera does to the frame before drawing its view.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill the view with <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Draw over whatever earlier cameras left.</summary>
    Nothing,
}
