using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Input;

/// <summary>What an input source reports for one frame: keys held, pointer position and buttons.</summary>
public sealed class InputFrame
{
    internal readonly bool[] held = new bool[(int)KeyCode.Count];
    internal readonly bool[] pressed = new bool[(int)KeyCode.Count];

    /// <summary>Pointer position in window pixels, origin bottom-left.</summary>
    public Vector2 pointer;

    /// <summary>Wheel movement this frame (positive is away from the user).</summary>
    public float scroll;

    /// <summary>Printable characters typed this frame.</summary>
    public string typed = "";

    public void SetKey(KeyCode key, bool down) => held[(int)key] = down;

    public bool IsHeld(KeyCode key) => held[(int)key];

    /// <summary>
    /// The key went down since the last frame, whether or not it is still held: a tap whose press
    /// and release both fall between two frames still counts as one press.
    /// </summary>
    public void Press(KeyCode key) => pressed[(int)key] = true;

    public bool WasPressed(KeyCode key) => pressed[(int)key];

    public void Clear()
    {
        Array.Clear(held);
        Array.Clear(pressed);
        scroll = 0f;
        typed = "";
    }

    internal void CopyFrom(InputFrame other)
    {
        Array.Copy(other.held, held, held.Length);
        Array.Copy(other.pressed, pressed, pressed.Length);
        pointer = other.pointer;
        scroll = other.scroll;
        typed = other.typed;
    }
}
