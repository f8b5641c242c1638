using System;

namespace Vantrel.Engine.UI;

/// <summary>A list of listeners that take one value (a slider's value, a toggle's state).</summary>
public sealed class UnityEvent<T>
{
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners = ListenerArray.Append(listeners, call);
    }

    /// <summary>Removes every registration equal to <paramref name="call"/> (same method on the same target).</summary>
    public void RemoveListener(Action<T> call) => listeners = ListenerArray.Without(listeners, call);

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        Action<T>[] snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i](value);
    }
}
