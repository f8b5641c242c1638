using System.Collections.Generic;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A move from one state (or any state) to another, taken when every condition holds: an optional
/// trigger (consumed by the move), bool flags with required values, and optionally the end of a
/// non-looping source state.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<(string name, bool value)> bools = new(2);

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>Source state; null for a transition from any state.</summary>
    public AnimatorState? from { get; }
    public AnimatorState to { get; }

    public string? trigger { get; private set; }

    /// <summary>Only after the source state has played through once.</summary>
    public bool hasExitTime { get; private set; }

    /// <summary>Any-state transitions into the state already playing restart it only when this is set.</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorTransition OnTrigger(string name)
    {
        trigger = name;
        return this;
    }

    public AnimatorTransition When(string boolName, bool value)
    {
        bools.Add((boolName, value));
        return this;
    }

    public AnimatorTransition AfterFinished()
    {
        hasExitTime = true;
        return this;
    }
}
