using System;

namespace Vantrel.Engine.Hosting;

/// <summary>
/// Turns the clock a window shows frames by into whole game frames of <see cref="FrameSeconds"/>:
/// each display frame runs as many game frames as the clock has gone on, so game time never
/// strays more than one frame from it, whatever the display does. Every game frame is the frame a
/// headless run plays, one physics step long, so a run recorded in one plays the same in the other.
/// </summary>
public sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Past this many frames behind (a stall, a dragged window), the backlog is dropped, not raced through.</summary>
    public const int MaxCatchUp = 8;

    private double owed;

    /// <summary>Game time the clock is ahead of what has been run, under one frame.</summary>
    public double behind => owed;

    /// <summary>The game frames due after the clock went on by <paramref name="elapsed"/> seconds.</summary>
    public int Due(double elapsed)
    {
        if (elapsed > 0 && !double.IsNaN(elapsed)) owed += elapsed;
        // A hair of slack so a clock that ticks exactly one frame is never a frame short from rounding.
        int n = (int)Math.Floor(owed / FrameSeconds + 1e-6);
        if (n > MaxCatchUp)
        {
            n = MaxCatchUp;
            owed = 0;
            return n;
        }
        owed = Math.Max(0, owed - n * FrameSeconds);
        return n;
    }
}
