using Vantrel.Engine.Input;

namespace Vantrel.Engine.Hosting;

/// <summary>The desktop's usual ways to switch full screen: F11, or Alt with Enter.</summary>
public static class FullscreenKeys
{
    public static bool altHeld =>
        Input.Input.GetKey(KeyCode.LeftAlt) || Input.Input.GetKey(KeyCode.RightAlt);

    /// <summary>True in the frame the switch was asked for.</summary>
    public static bool Pressed() =>
        Input.Input.GetKeyDown(KeyCode.F11) ||
        (altHeld && (Input.Input.GetKeyDown(KeyCode.Return) || Input.Input.GetKeyDown(KeyCode.KeypadEnter)));
}
