/*
 * Opens the one raylib window and stands as both the window and the input source for its host. The
 * constructor must succeed first, since the renderer is built on first use and needs the graphics
 * context that opening the window creates. Each frame is bracketed by BeginFrame and EndFrame,
 * while Sample copies keys, mouse, pads and typed text into the InputFrame it is handed. Two
 * static tables translate keys both ways, and the stick flags carry over from one sample to the
 * next. Close releases everything in reverse order of need.
 */
using System;
using System.IO;
using Raylib_cs;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Backends;

/// <summary>The raylib window: opens resizable with vsync, maps raylib's input to ours, writes screenshots.</summary>
internal sealed class RaylibWindow : IWindow, IInputSource
{
    private static readonly (KeyCode ours, KeyboardKey theirs)[] keyMap = BuildKeyMap();
    /// <summary>
    /// Static initialisers run in textual order and this one reads keyMap, so it has to stay below
    /// it; above it, ReverseKeyMap would loop over null and the type would fail to load.
    /// </summary>
    private static readonly System.Collections.Generic.Dictionary<KeyboardKey, KeyCode> keyByRaylib = ReverseKeyMap();
    private static readonly (KeyCode ours, GamepadButton theirs)[] padMap =
    [
        (KeyCode.GamepadSouth, GamepadButton.RightFaceDown), (KeyCode.GamepadEast, GamepadButton.RightFaceRight),
        (KeyCode.GamepadWest, GamepadButton.RightFaceLeft), (KeyCode.GamepadNorth, GamepadButton.RightFaceUp),
        (KeyCode.GamepadStart, GamepadButton.MiddleRight), (KeyCode.GamepadSelect, GamepadButton.MiddleLeft),
        (KeyCode.GamepadLeftShoulder, GamepadButton.LeftTrigger1), (KeyCode.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (KeyCode.GamepadDPadUp, GamepadButton.LeftFaceUp), (KeyCode.GamepadDPadDown, GamepadButton.LeftFaceDown),
        (KeyCode.GamepadDPadLeft, GamepadButton.LeftFaceLeft), (KeyCode.GamepadDPadRight, GamepadButton.LeftFaceRight),
    ];

    // raylib numbers at most four pads.
    private const int MaxGamepads = 4;
    /// <summary>
    /// Last sample's answers, handed back to GamepadStick.Held so that it can decide with the
    /// earlier state in view.
    /// </summary>
    private bool stickUp, stickDown, stickLeft, stickRight;
    private bool closed;
    private RaylibRenderBackend? renderBackend;
    private readonly X11ButtonPresses? buttonPresses = X11ButtonPresses.TryOpen();

    public RaylibWindow(WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (options.vsync) flags |= ConfigFlags.VSyncHint;
        // InitWindow reads these flags as it creates the window, so they are gathered and set
        // before it.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.width, options.height, options.title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("raylib could not create a window (is there a display?)");
        // raylib closes the window on Escape by default; clearing the exit key leaves Escape to
        // the key map as an ordinary key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(480, 270);
        // The window has just opened in windowed form, so a single toggle turns fullscreen on.
        if (options.fullscreen) ToggleFullscreen();
    }

    public bool fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    // A borderless window the size of the monitor rather than a video-mode switch: the drawable
    // size then always matches what we lay out for, and switching back restores the old window.
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public IInputSource input => this;
    public IRenderBackend renderer => renderBackend ??= new RaylibRenderBackend();
    public bool closeRequested => Raylib.WindowShouldClose();
    public bool focused => Raylib.IsWindowFocused();
    public bool minimized => Raylib.IsWindowMinimized();
    public int width => Raylib.GetScreenWidth();
    public int height => Raylib.GetScreenHeight();
    public double frameSeconds => Raylib.GetFrameTime();
    public int monitorRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    public void BeginFrame() => Raylib.BeginDrawing();

    /// <summary>
    /// EndDrawing also swaps the buffers and polls input events, so the states and queues Sample
    /// reads are those gathered by the latest call.
    /// </summary>
    public void EndFrame() => Raylib.EndDrawing();

    public bool Capture(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        // The directory name is null only for a root path, where there is nothing to create.
        if (dir is not null) Directory.CreateDirectory(dir);
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            // The image holds native memory the garbage collector does not know of, so it is
            // released even when the export throws.
            Raylib.UnloadImage(image);
        }
    }

    public void Sample(int frameIndex, InputFrame frame)
    {
        foreach (var (ours, theirs) in keyMap) frame.SetKey(ours, Raylib.IsKeyDown(theirs));
        // The held state alone misses a tap that went down and up between two frames; raylib
        // queues every press, so each one is counted.
        KeyboardKey queued;
        while ((queued = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null)
            if (keyByRaylib.TryGetValue(queued, out KeyCode ours)) frame.Press(ours);
        frame.SetKey(KeyCode.Mouse0, Raylib.IsMouseButtonDown(MouseButton.Left));
        // The press count is asked for before the pointer test, so it is asked for even while the
        // pointer is outside. Several presses within one frame still give a single Press.
        if (buttonPresses is not null && buttonPresses.TakePrimaryPresses() > 0 && PointerInside()) frame.Press(KeyCode.Mouse0);
        frame.SetKey(KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right));
        frame.SetKey(KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        System.Numerics.Vector2 p = Raylib.GetMousePosition();
        // raylib measures y down from the top, the frame up from the bottom: in a window 720 high,
        // a raylib y of 100 becomes 620.
        frame.pointer = new Core.Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        frame.scroll = Raylib.GetMouseWheelMove();
        SampleGamepads(frame);
        int c;
        string typed = "";
        while ((c = Raylib.GetCharPressed()) > 0) typed += char.ConvertFromUtf32(c);
        // Code points above 0xFFFF arrive as surrogate pairs, so the string can be longer than the
        // number of characters typed; with none queued it is empty.
        frame.typed = typed;
    }

    /// <summary>
    /// Every pad raylib sees counts, asked again each frame, so a pad plugged in or pulled out while
    /// the game runs is taken or dropped without a restart.
    /// </summary>
    private void SampleGamepads(InputFrame frame)
    {
        float x = 0f, y = 0f;
        for (int pad = 0; pad < MaxGamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            // Only true is written, so an idle pad cannot cancel a button held on another.
            foreach (var (ours, theirs) in padMap)
                if (Raylib.IsGamepadButtonDown(pad, theirs)) frame.SetKey(ours, true);
            float px = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            float py = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
            // The strongest deflection wins for each axis separately: 0.2 on one pad and -0.9 on
            // the next give -0.9, and x and y may come from different pads.
            if (MathF.Abs(px) > MathF.Abs(x)) x = px;
            if (MathF.Abs(py) > MathF.Abs(y)) y = py;
        }
        // raylib's stick y grows downwards.
        stickUp = GamepadStick.Held(-y, stickUp);
        stickDown = GamepadStick.Held(y, stickDown);
        stickLeft = GamepadStick.Held(-x, stickLeft);
        stickRight = GamepadStick.Held(x, stickRight);
        // Written every frame, false included; with no pad connected both axes are 0 when Held is
        // asked.
        frame.SetKey(KeyCode.GamepadStickUp, stickUp);
        frame.SetKey(KeyCode.GamepadStickDown, stickDown);
        frame.SetKey(KeyCode.GamepadStickLeft, stickLeft);
        frame.SetKey(KeyCode.GamepadStickRight, stickRight);
    }

    // Raw presses come from anywhere on the display; only those made on our own window count.
    private static bool PointerInside()
    {
        if (!Raylib.IsWindowFocused()) return false;
        System.Numerics.Vector2 p = Raylib.GetMousePosition();
        // The far edges are exclusive: at a width of 480, x counts from 0 to just below 480.
        return p.X >= 0f && p.Y >= 0f && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        buttonPresses?.Dispose();
        // Textures and fonts are unloaded through the graphics context, which CloseWindow
        // destroys, so the renderer goes first. The closed flag makes a second call do nothing.
        renderBackend?.Dispose();
        renderBackend = null;
        Raylib.CloseWindow();
    }

    private static System.Collections.Generic.Dictionary<KeyboardKey, KeyCode> ReverseKeyMap()
    {
        var byRaylib = new System.Collections.Generic.Dictionary<KeyboardKey, KeyCode>();
        // Should two of our keys ever share a raylib key, TryAdd keeps the earlier entry instead
        // of throwing.
        foreach (var (ours, theirs) in keyMap) byRaylib.TryAdd(theirs, ours);
        return byRaylib;
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new System.Collections.Generic.List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
        };
        // These loops rely on both enums numbering each run consecutively: i = 3 pairs Alpha3 with
        // the raylib key for 3, and i = 11 in the last loop pairs F12 with F12.
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
