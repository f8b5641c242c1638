using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A small state machine over procedural frames. Game code sets triggers and bool flags; once a
/// frame (after LateUpdate, in game time) the animator takes at most one transition — any-state
/// transitions first, then the current state's, each in the order added — and advances the frame.
/// A trigger stays set until a transition consumes it or <see cref="ResetTrigger"/> clears it.
/// Sprite frames go to the <see cref="SpriteRenderer"/> on the same object.
/// </summary>
public sealed class Animator : Behaviour, IRegistered
{
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    // Room made up front: a body's first SetBool or SetTrigger can come in the middle of a run.
    private readonly Dictionary<string, bool> flags = new(16, StringComparer.Ordinal);
    private readonly Dictionary<string, bool> triggers = new(16, StringComparer.Ordinal);
    private AnimatorState? current;
    private int frame = -1;
    private float stateTime;
    private SpriteRenderer? target;
    private bool targetLooked;
    private int slot = -1;

    int IRegistered.registrySlot { get => slot; set => slot = value; }

    /// <summary>Playback speed multiplier.</summary>
    public float speed = 1f;

    public AnimatorState? currentState => current;
    public string currentStateName => current?.name ?? "";
    public int currentFrame => Math.Max(0, frame);

    /// <summary>Seconds since the current state was entered (scaled by <see cref="speed"/>).</summary>
    public float currentStateTime => stateTime;

    /// <summary>A non-looping state has played its last frame through.</summary>
    public bool currentStateFinished => current is not null && !current.loop && stateTime >= current.length;

    /// <summary>Adds a state showing <paramref name="frames"/> in turn; the first state added is the starting state.</summary>
    public AnimatorState AddState(string name, float framesPerSecond, bool loop, params Sprite[] frames) =>
        Add(new AnimatorState(name, framesPerSecond, loop, frames, frames.Length));

    /// <summary>Adds a state of <paramref name="frameCount"/> procedural frames driven by <paramref name="onFrame"/>.</summary>
    public AnimatorState AddState(string name, float framesPerSecond, bool loop, int frameCount, Action<int> onFrame)
    {
        AnimatorState s = Add(new AnimatorState(name, framesPerSecond, loop, Array.Empty<Sprite>(), frameCount));
        s.onFrame = onFrame;
        return s;
    }

    private AnimatorState Add(AnimatorState s)
    {
        if (stateByName.ContainsKey(s.name)) throw new ArgumentException($"animator already has a state '{s.name}'");
        states.Add(s);
        stateByName.Add(s.name, s);
        return s;
    }

    /// <summary>A transition from <paramref name="from"/> (null: from any state) to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        AnimatorState? source = from is null ? null : State(from);
        var t = new AnimatorTransition(source, State(to));
        transitions.Add(t);
        return t;
    }

    public bool HasState(string name) => stateByName.ContainsKey(name);

    public void SetTrigger(string name) => triggers[name] = true;
    public void ResetTrigger(string name) => triggers[name] = false;
    public bool IsTriggerSet(string name) => triggers.TryGetValue(name, out bool v) && v;

    public void SetBool(string name, bool value) => flags[name] = value;
    public bool GetBool(string name) => flags.TryGetValue(name, out bool v) && v;

    /// <summary>Jumps straight to a state, restarting it.</summary>
    public void Play(string stateName) => Enter(State(stateName));

    public bool IsInState(string name) => current is not null && current.name == name;

    /// <summary>One step: take a transition if one is due, then advance the current state by <paramref name="dt"/>.</summary>
    internal void Step(float dt)
    {
        if (current is null)
        {
            if (states.Count == 0) return;
            Enter(states[0]);
        }
        AnimatorTransition? due = FindDue(true) ?? FindDue(false);
        if (due is not null)
        {
            if (due.trigger is not null) triggers[due.trigger] = false;
            Enter(due.to);
        }
        else
        {
            stateTime += dt * speed;
            ShowFrame(FrameAt(current!, stateTime));
        }
    }

    private AnimatorTransition? FindDue(bool anyState)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition t = transitions[i];
            if (anyState ? t.from is not null : t.from != current) continue;
            if (anyState && t.to == current && !t.canTransitionToSelf) continue;
            if (t.hasExitTime && !currentStateFinished) continue;
            if (t.trigger is not null && !IsTriggerSet(t.trigger)) continue;
            bool ok = true;
            for (int b = 0; b < t.bools.Count && ok; b++) ok = GetBool(t.bools[b].name) == t.bools[b].value;
            if (ok) return t;
        }
        return null;
    }

    private void Enter(AnimatorState s)
    {
        current = s;
        stateTime = 0f;
        frame = -1;
        ShowFrame(0);
    }

    private static int FrameAt(AnimatorState s, float t)
    {
        if (s.framesPerSecond <= 0f) return 0;
        int f = (int)MathF.Floor(t * s.framesPerSecond);
        return s.loop ? f % s.frameCount : Math.Min(f, s.frameCount - 1);
    }

    private void ShowFrame(int f)
    {
        if (f == frame || current is null) return;
        frame = f;
        if (current.frames.Length > 0)
        {
            if (!targetLooked)
            {
                targetLooked = true;
                target = GetComponent<SpriteRenderer>();
            }
            if (target is not null && target.IsAlive) target.sprite = current.frames[Math.Min(f, current.frames.Length - 1)];
        }
        current.onFrame?.Invoke(f);
    }

    private AnimatorState State(string name) =>
        stateByName.TryGetValue(name, out AnimatorState? s) ? s : throw new ArgumentException($"animator has no state '{name}'");

    protected override void OnEnable() => RenderRegistry.Add(this);

    protected override void OnDisable() => RenderRegistry.Remove(this);
}
