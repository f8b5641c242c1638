using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

/// <summary>Shared helpers for UI tests: window size, pointer scripting, event logs, draw-list reads.</summary>
internal static class UiKit
{
    /// <summary>Sets the window size for one test and puts the default back afterwards.</summary>
    internal static IDisposable Window(int width, int height)
    {
        Screen.SetSize(width, height);
        return new Restore();
    }

    private sealed class Restore : IDisposable
    {
        public void Dispose() => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    /// <summary>Pointer at <paramref name="at"/> on <paramref name="frame"/>.</summary>
    internal static ScriptedInput Move(this ScriptedInput s, int frame, float x, float y) => s.MovePointer(frame, new Vector2(x, y));

    /// <summary>Primary button down on <paramref name="frame"/>, up on <paramref name="upFrame"/>.</summary>
    internal static ScriptedInput Click(this ScriptedInput s, int frame, int upFrame) =>
        s.Press(frame, KeyCode.Mouse0).Release(upFrame, KeyCode.Mouse0);

    internal static List<UiDrawCommand> Commands => UiDrawList.commands;

    /// <summary>The first draw command with this colour (tests paint each element its own colour).</summary>
    internal static UiDrawCommand CommandWith(Color c)
    {
        foreach (UiDrawCommand cmd in UiDrawList.commands)
            if (Near(cmd.color, c)) return cmd;
        throw new InvalidOperationException($"no draw command with colour {c}");
    }

    /// <summary>The first draw command whose colour matches in red, green and blue (alpha varies with fading).</summary>
    internal static UiDrawCommand CommandWithRgb(Color c)
    {
        foreach (UiDrawCommand cmd in UiDrawList.commands)
            if (Near(cmd.color.WithAlpha(1f), c.WithAlpha(1f))) return cmd;
        throw new InvalidOperationException($"no draw command with colour {c}");
    }

    internal static int IndexOf(Color c)
    {
        for (int i = 0; i < UiDrawList.commands.Count; i++)
            if (Near(UiDrawList.commands[i].color, c)) return i;
        return -1;
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 1e-4f && MathF.Abs(a.g - b.g) < 1e-4f && MathF.Abs(a.b - b.b) < 1e-4f && MathF.Abs(a.a - b.a) < 1e-4f;

    internal static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        if (MathF.Abs(expected.x - actual.x) > tolerance || MathF.Abs(expected.y - actual.y) > tolerance ||
            MathF.Abs(expected.width - actual.width) > tolerance || MathF.Abs(expected.height - actual.height) > tolerance)
            throw new Xunit.Sdk.XunitException($"expected {expected}, got {actual}");
    }
}

/// <summary>Writes every pointer event it hears to a shared log as "event name".</summary>
internal sealed class PointerLog : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> log = new();

    public void OnPointerEnter(PointerEventData eventData) => log.Add("enter " + name);
    public void OnPointerExit(PointerEventData eventData) => log.Add("exit " + name);
    public void OnPointerDown(PointerEventData eventData) => log.Add("down " + name);
    public void OnPointerUp(PointerEventData eventData) => log.Add("up " + name);
    public void OnPointerClick(PointerEventData eventData) => log.Add("click " + name);
}

/// <summary>Hears only enter and exit, like a hover decoration on a label.</summary>
internal sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> log = new();

    public void OnPointerEnter(PointerEventData eventData) => log.Add("enter " + name);
    public void OnPointerExit(PointerEventData eventData) => log.Add("exit " + name);
}
