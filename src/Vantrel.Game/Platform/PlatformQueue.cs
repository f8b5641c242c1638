namespace Vantrel.Platform;

/// <summary>
/// Completions of the outside services, delivered on the main thread at the next frame, as a real
/// SDK's would be once marshalled; never inside the call that started the operation.
/// </summary>
public static class PlatformQueue
{
    private static readonly Queue<Action> pending = new();

    private static int lastPumpedFrame = -1;

    public static int count => pending.Count;

    /// <summary>
    /// The frame's delivery: every service manager calls it from its Update, and only the first call
    /// of a frame runs the queue, so a completion never arrives in the frame that posted it.
    /// </summary>
    public static void PumpFrame()
    {
        if (lastPumpedFrame == Time.frameCount) return;
        lastPumpedFrame = Time.frameCount;
        RunPending();
    }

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

    internal static void Clear()
    {
        pending.Clear();
        lastPumpedFrame = -1;
    }
}
