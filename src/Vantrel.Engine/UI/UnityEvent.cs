using System;

namespace Vantrel.Engine.UI;

/// <summary>
/// A list of parameterless listeners, called in the order they were added. Listeners added or
/// removed during <see cref="Invoke"/> take effect from the next call.
/// </summary>
public sealed class UnityEvent
{
    // Copy-on-write: Invoke walks a snapshot without allocating, edits are rare.
    private Action[] listeners = Array.Empty<Action>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners = ListenerArray.Append(listeners, call);
    }

    /// <summary>Removes every registration equal to <paramref name="call"/> (same method on the same target).</summary>
    public void RemoveListener(Action call) => listeners = ListenerArray.Without(listeners, call);

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        Action[] snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i]();
    }
}
