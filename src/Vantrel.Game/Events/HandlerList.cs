namespace Vantrel;

/// <summary>
/// One event's subscribers, kept the way a multicast delegate keeps them (call order, removal of the
/// most recent equal entry, a raise that sees the list as it began) but in an array that is changed in
/// place: the second avatar of dual mode joins its events in the middle of a level, and a
/// multicast delegate would make a new one for every join.
/// </summary>
public sealed class HandlerList<T>
{
    // Room for both avatars' subscribers and the level's own from the start.
    private const int InitialRoom = 16;

    private Action<T>[] handlers = new Action<T>[InitialRoom];
    private int count;

    // Raises in progress. While one runs, a change works on a copy, so the raise keeps its list.
    private int raising;

    public int Count => count;

    public void Add(Action<T>? handler)
    {
        if (handler is null) return;
        if (raising > 0 || count == handlers.Length) Reallocate(count == handlers.Length ? handlers.Length * 2 : handlers.Length);
        handlers[count++] = handler;
    }

    public void Remove(Action<T>? handler)
    {
        if (handler is null) return;
        for (int i = count - 1; i >= 0; i--)
        {
            if (!handlers[i].Equals(handler)) continue;
            if (raising > 0) Reallocate(handlers.Length);
            Array.Copy(handlers, i + 1, handlers, i, count - i - 1);
            handlers[--count] = null!;
            return;
        }
    }

    public void Raise(T value)
    {
        int n = count;
        if (n == 0) return;
        Action<T>[] list = handlers;
        raising++;
        try
        {
            for (int i = 0; i < n; i++) list[i](value);
        }
        finally
        {
            raising--;
        }
    }

    public void Clear()
    {
        if (raising > 0) handlers = new Action<T>[handlers.Length];
        else Array.Clear(handlers, 0, count);
        count = 0;
    }

    private void Reallocate(int size)
    {
        var next = new Action<T>[size];
        Array.Copy(handlers, next, count);
        handlers = next;
    }
}
