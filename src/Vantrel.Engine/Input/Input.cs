using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Input;

/// <summary>
/// Input as sampled once at the start of the frame: what is held, what went down or up since the
/// previous frame. Every reader in a frame sees the same answers.
/// </summary>
public static class Input
{
    private static readonly InputFrame current = new();
    private static readonly InputFrame previous = new();
    private static readonly InputFrame scratch = new();
    private static readonly bool[] swallowed = new bool[(int)KeyCode.Count];

    /// <summary>A menu direction held this long starts to repeat, then steps again at every <see cref="MoveRepeatEvery"/>.</summary>
    public const float MoveRepeatDelay = 0.4f, MoveRepeatEvery = 0.1f;

    private static readonly bool[] moveDown = new bool[4];
    private static readonly bool[] moveHeld = new bool[4];
    private static readonly double[] moveNext = new double[4];

    public static bool GetKey(KeyCode key) => current.held[(int)key] && !swallowed[(int)key];
    public static bool GetKeyDown(KeyCode key) => WentDown((int)key) && !swallowed[(int)key];
    public static bool GetKeyUp(KeyCode key) => !current.held[(int)key] && previous.held[(int)key];

    /// <summary>Button 0 is the primary (left) button.</summary>
    public static bool GetMouseButton(int button) => GetKey(MouseKey(button));
    public static bool GetMouseButtonDown(int button) => GetKeyDown(MouseKey(button));
    public static bool GetMouseButtonUp(int button) => GetKeyUp(MouseKey(button));

    /// <summary>Pointer position in window pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => new(current.pointer.x, current.pointer.y, 0f);

    public static float mouseScrollDelta => current.scroll;

    public static string inputString => current.typed;

    public static bool anyKey
    {
        get
        {
            bool[] h = current.held;
            for (int i = 1; i < h.Length; i++) if (h[i]) return true;
            return false;
        }
    }

    public static bool anyKeyDown
    {
        get
        {
            for (int i = 1; i < current.held.Length; i++)
                if (WentDown(i)) return true;
            return false;
        }
    }

    /// <summary>Confirm in a menu: Enter, keypad Enter or the gamepad's south button, on the frame it goes down.</summary>
    public static bool submitDown =>
        GetKeyDown(KeyCode.Return) || GetKeyDown(KeyCode.KeypadEnter) || GetKeyDown(KeyCode.GamepadSouth);

    /// <summary>Back in a menu: Escape or the gamepad's east button, on the frame it goes down.</summary>
    public static bool cancelDown => GetKeyDown(KeyCode.Escape) || GetKeyDown(KeyCode.GamepadEast);

    /// <summary>
    /// The gamepad's D-pad or left stick was pushed towards <paramref name="direction"/> this frame, or
    /// has been held that way long enough to step again: a held D-pad sweeps a slider or walks a list.
    /// </summary>
    public static bool GetMoveDown(MoveDirection direction) => moveDown[(int)direction];

    private static bool MoveHeld(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => current.held[(int)KeyCode.GamepadDPadUp] || current.held[(int)KeyCode.GamepadStickUp],
        MoveDirection.Down => current.held[(int)KeyCode.GamepadDPadDown] || current.held[(int)KeyCode.GamepadStickDown],
        MoveDirection.Left => current.held[(int)KeyCode.GamepadDPadLeft] || current.held[(int)KeyCode.GamepadStickLeft],
        _ => current.held[(int)KeyCode.GamepadDPadRight] || current.held[(int)KeyCode.GamepadStickRight],
    };

    /// <summary>Once per frame, on real time: a paused game's menus repeat as well as a running one's.</summary>
    private static void SampleMoves()
    {
        double now = Time.unscaledTimeD;
        for (int d = 0; d < moveDown.Length; d++)
        {
            bool held = MoveHeld((MoveDirection)d);
            bool fresh = held && !moveHeld[d];
            // The D-pad and the stick together are one push: a second one joining in starts nothing.
            bool again = held && !fresh && now >= moveNext[d] - 1e-6;
            if (fresh) moveNext[d] = now + MoveRepeatDelay;
            // A long frame does not bank repeats: the next one waits a whole step.
            else if (again) moveNext[d] = moveNext[d] + MoveRepeatEvery > now ? moveNext[d] + MoveRepeatEvery : now + MoveRepeatEvery;
            moveDown[d] = fresh || again;
            moveHeld[d] = held;
        }
    }

    /// <summary>Touches on the screen; a desktop has none (the pointer button stands for a touch).</summary>
    public static int touchCount => 0;

    // A press event since the last frame is a new press even when the key was held then: it was let go in between.
    private static bool WentDown(int i) => current.held[i] && (!previous.held[i] || current.pressed[i]);

    private static KeyCode MouseKey(int button) => button switch
    {
        0 => KeyCode.Mouse0,
        1 => KeyCode.Mouse1,
        2 => KeyCode.Mouse2,
        _ => throw new ArgumentOutOfRangeException(nameof(button)),
    };

    /// <summary>
    /// Hides a held key from every later reader until it is let go: the UI calls it for the key it
    /// acted on, so the gamepad's south button that pressed RESUME is not also the avatar's jump.
    /// </summary>
    internal static void Swallow(KeyCode key)
    {
        if (current.held[(int)key]) swallowed[(int)key] = true;
    }

    /// <summary>Takes this frame's state from <paramref name="source"/>; the last frame's becomes the previous.</summary>
    internal static void Sample(IInputSource? source, int frameIndex)
    {
        previous.CopyFrom(current);
        scratch.Clear();
        scratch.pointer = current.pointer;
        source?.Sample(frameIndex, scratch);
        current.CopyFrom(scratch);
        // A tap already let go counts as held for this one frame, so every reader sees it go down
        // now and up next frame, as with any short press.
        for (int i = 0; i < current.held.Length; i++)
            if (current.pressed[i]) current.held[i] = true;
        for (int i = 0; i < swallowed.Length; i++)
            if (!current.held[i]) swallowed[i] = false;
        SampleMoves();
    }

    internal static void Reset()
    {
        current.Clear();
        previous.Clear();
        Array.Clear(swallowed);
        Array.Clear(moveDown);
        Array.Clear(moveHeld);
        current.pointer = previous.pointer = Vector2.zero;
    }
}
