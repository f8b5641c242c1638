namespace Vantrel.Platform;

/// <summary>
/// Completions of the outside services, delivered on the main thread at the next frame, as a real
/// SDK's would be once marshalled; never inside the call that started the operation.
/// </summary>
public static class PlatformQueue
{
    private static readonly Queue<Action> pending = new();

    public static int count => pending.Count;

    public static void Post(Action completion) => pending.Enqueue(completion);

    /// <summary>Runs what is due now; completions posted while running wait for the next call.</summary>
    public static void RunPending()
    {
        for (int n = pending.Count; n > 0 && pending.Count > 0; n--)
        {
            Action next = pending.Dequeue();
            try
            {
                next();
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    internal static void Clear() => pending.Clear();
}
