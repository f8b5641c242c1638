namespace Vantrel.Engine.Hosting;

/// <summary>
/// A part of the runtime that needs a turn in the frame (physics, UI events, audio, file requests,
/// drawing). Systems run in ascending <see cref="order"/>; each overrides only the phases it needs.
/// </summary>
internal abstract class EngineSystem
{
    internal virtual int order => 0;

    /// <summary>After the pending scene load and the clock; before input.</summary>
    internal virtual void FrameStart() { }

    /// <summary>After input sampling, before Start and the fixed steps (pointer events go here).</summary>
    internal virtual void AfterInput() { }

    /// <summary>Inside each fixed step, after every FixedUpdate (the physics step and contact hooks).</summary>
    internal virtual void FixedStep() { }

    /// <summary>After LateUpdate, before drawing.</summary>
    internal virtual void AfterLateUpdate() { }

    /// <summary>Draws the frame (world cameras, then the UI canvas). Headless hosts skip drawing systems' output.</summary>
    internal virtual void Render() { }

    /// <summary>Forgets all state: a fresh world for tests and tools.</summary>
    internal virtual void Reset() { }
}
