using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Input;

/// <summary>
/// Input written down in advance: keys pressed and released at given frames, pointer moves.
/// Frames count from the first frame the host runs (frame 1). A held key stays held until released.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<(int frame, KeyCode key, bool down)> keyEvents = new();
    private readonly List<(int frame, Vector2 position)> pointerEvents = new();
    private readonly List<(int frame, KeyCode key)> quickTaps = new();
    private readonly bool[] held = new bool[(int)KeyCode.Count];
    private Vector2 pointer;
    private int keyCursor;
    private int pointerCursor;
    private bool sorted = true;

    public ScriptedInput Press(int frame, KeyCode key) => Add(frame, key, true);
    public ScriptedInput Release(int frame, KeyCode key) => Add(frame, key, false);

    /// <summary>Held on frames <paramref name="from"/> to <paramref name="to"/> inclusive.</summary>
    public ScriptedInput Hold(int from, int to, KeyCode key) => Press(from, key).Release(to + 1, key);

    /// <summary>Down on one frame only.</summary>
    public ScriptedInput Tap(int frame, KeyCode key) => Hold(frame, frame, key);

    /// <summary>Pressed and let go again before frame <paramref name="frame"/> samples: never seen held.</summary>
    public ScriptedInput TapBetweenFrames(int frame, KeyCode key)
    {
        quickTaps.Add((frame, key));
        return this;
    }

    public ScriptedInput MovePointer(int frame, Vector2 position)
    {
        if (pointerEvents.Count > 0 && pointerEvents[^1].frame > frame) sorted = false;
        pointerEvents.Add((frame, position));
        return this;
    }

    private ScriptedInput Add(int frame, KeyCode key, bool down)
    {
        if (keyEvents.Count > 0 && keyEvents[^1].frame > frame) sorted = false;
        keyEvents.Add((frame, key, down));
        return this;
    }

    public void Sample(int frameIndex, InputFrame frame)
    {
        if (!sorted)
        {
            // Stable: events of one frame keep the order they were written in.
            var keys = new List<(int frame, KeyCode key, bool down)>(keyEvents);
            keyEvents.Clear();
            keyEvents.AddRange(StableSort(keys));
            pointerEvents.Sort(static (a, b) => a.frame.CompareTo(b.frame));
            sorted = true;
        }
        while (keyCursor < keyEvents.Count && keyEvents[keyCursor].frame <= frameIndex)
        {
            var e = keyEvents[keyCursor++];
            held[(int)e.key] = e.down;
        }
        while (pointerCursor < pointerEvents.Count && pointerEvents[pointerCursor].frame <= frameIndex)
            pointer = pointerEvents[pointerCursor++].position;
        for (int i = 0; i < held.Length; i++) frame.held[i] = held[i];
        for (int i = 0; i < quickTaps.Count; i++)
            if (quickTaps[i].frame == frameIndex) frame.Press(quickTaps[i].key);
        frame.pointer = pointer;
    }

    private static IEnumerable<(int frame, KeyCode key, bool down)> StableSort(List<(int frame, KeyCode key, bool down)> items)
    {
        var indexed = new List<(int index, (int frame, KeyCode key, bool down) item)>();
        for (int i = 0; i < items.Count; i++) indexed.Add((i, items[i]));
        indexed.Sort(static (a, b) => a.item.frame != b.item.frame ? a.item.frame.CompareTo(b.item.frame) : a.index.CompareTo(b.index));
        foreach (var e in indexed) yield return e.item;
    }
}
