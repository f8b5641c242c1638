using System;

namespace Vantrel.Engine.Platform;

/// <summary>
/// The device's local date and time, for the few rules that are about the calendar rather than
/// game time (ad freshness). Game code reads it only through here, so a test can move it.
/// </summary>
public static class Clock
{
    private static readonly Func<DateTimeOffset> system = static () => DateTimeOffset.Now;

    /// <summary>Where the local time comes from; tests put their own in and <see cref="Restore"/> after.</summary>
    public static Func<DateTimeOffset> localNowSource { get; set; } = system;

    public static DateTimeOffset localNow => localNowSource();

    /// <summary>Back to the device's clock.</summary>
    public static void Restore() => localNowSource = system;
}
