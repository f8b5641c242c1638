using System;
using System.Diagnostics;
using System.Threading;

namespace Vantrel.Engine.Hosting;

/// <summary>
/// Keeps a window from drawing faster than its display can show: where vsync holds, the swap already
/// waits and this never does; where it does not (a software renderer, a driver that ignores it)
/// frames are spaced out here. A window the player is not looking at draws only a few a second.
/// </summary>
internal sealed class FrameLimiter
{
    /// <summary>Frames a second for a window that is minimised or not focused.</summary>
    internal const int BackgroundRate = 5;

    private long last = Stopwatch.GetTimestamp();

    /// <summary>Seconds between frames: the monitor's rate (60 when it is unknown), or the background rate.</summary>
    internal static double IntervalFor(bool focused, bool minimized, int monitorRate)
    {
        if (minimized || !focused) return 1.0 / BackgroundRate;
        return 1.0 / (monitorRate > 0 ? monitorRate : 60);
    }

    /// <summary>Waits until <paramref name="interval"/> has passed since the last frame; at once when it already has.</summary>
    internal void Wait(double interval)
    {
        double left = interval - Stopwatch.GetElapsedTime(last).TotalSeconds;
        // Sleep most of the wait (the scheduler may overshoot by a millisecond), spin the rest.
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (Stopwatch.GetElapsedTime(last).TotalSeconds < interval) Thread.Yield();
        last = Stopwatch.GetTimestamp();
    }
}
