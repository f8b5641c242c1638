using Vantrel.Engine.Hosting;
using Xunit;

namespace Vantrel.Engine.Tests.Hosting;

/// <summary>The pacer turns display frames into whole game frames without losing or inventing time.</summary>
public sealed class FramePacerTests
{
    private const double F = FramePacer.FrameSeconds;

    [Theory]
    // A 60 Hz display: one game frame each, however long it runs (rounding never drops one).
    [InlineData(new[] { F, F, F, F, F, F }, new[] { 1, 1, 1, 1, 1, 1 })]
    // 144 Hz: mostly none, a frame every 2.4 display frames.
    [InlineData(new[] { F / 2.4, F / 2.4, F / 2.4, F / 2.4, F / 2.4 }, new[] { 0, 0, 1, 0, 1 })]
    // 30 Hz: two each.
    [InlineData(new[] { 2 * F, 2 * F, 2 * F }, new[] { 2, 2, 2 })]
    // A stall of a second is not raced through: a few frames, then back to one a frame.
    [InlineData(new[] { 1.0, F, F }, new[] { FramePacer.MaxCatchUp, 1, 1 })]
    // A clock that goes backwards or says nothing gives nothing.
    [InlineData(new[] { -1.0, double.NaN, F }, new[] { 0, 0, 1 })]
    public void DisplayFramesBecomeWholeGameFrames(double[] elapsed, int[] due)
    {
        var pacer = new FramePacer();
        for (int i = 0; i < elapsed.Length; i++) Assert.Equal(due[i], pacer.Due(elapsed[i]));
    }

    [Fact]
    public void OverAMinuteOfJitterGameTimeStaysWithinAFrameOfTheClock()
    {
        var pacer = new FramePacer();
        var rng = new System.Random(3);
        double clock = 0;
        long frames = 0;
        for (int i = 0; i < 4000; i++)
        {
            double e = 0.004 + rng.NextDouble() * 0.03;
            clock += e;
            frames += pacer.Due(e);
            Assert.InRange(clock - frames * F, 0, F);
        }
    }
}
