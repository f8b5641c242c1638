using Vantrel.Engine.Hosting;
using Xunit;

namespace Vantrel.Engine.Tests.Hosting;

public sealed class FrameLimiterTests
{
    [Theory]
    [InlineData(true, false, 0, 60.0)]      // vsync does not hold and the monitor says nothing: 60 a second
    [InlineData(true, false, 144, 144.0)]   // a fast monitor keeps its rate
    [InlineData(false, false, 144, 5.0)]    // behind another window
    [InlineData(true, true, 60, 5.0)]       // minimised
    public void A_window_draws_at_its_monitors_rate_and_a_few_frames_a_second_when_not_watched(bool focused, bool minimized, int monitor, double perSecond) =>
        Assert.Equal(1.0 / perSecond, FrameLimiter.IntervalFor(focused, minimized, monitor), 9);
}
