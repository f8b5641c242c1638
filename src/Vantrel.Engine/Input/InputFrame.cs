using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Input;

/// <summary>What an input source reports for one frame: keys held, pointer position and buttons.</summary>
public sealed class InputFrame
{
    internal readonly bool[] held = new bool[(int)KeyCode.Count];

    /// <summary>Pointer position in window pixels, origin bottom-left.</summary>
    public Vector2 pointer;

    /// <summary>Wheel movement this frame (positive is away from the user).</summary>
    public float scroll;

    /// <summary>Printable characters typed this frame.</summary>
    public string typed = "";

    public void SetKey(KeyCode key, bool down) => held[(int)key] = down;

    public bool IsHeld(KeyCode key) => held[(int)key];

    public void Clear()
    {
        Array.Clear(held);
        scroll = 0f;
        typed = "";
    }

    internal void CopyFrom(InputFrame other)
    {
        Array.Copy(other.held, held, held.Length);
        pointer = other.pointer;
        scroll = other.scroll;
        typed = other.typed;
    }
}
