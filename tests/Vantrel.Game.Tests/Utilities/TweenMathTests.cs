/*
 * Checks the pure arithmetic behind the tweens, without a host or scene: how far along a tween is,
 * whether it takes another step, and how values blend. Results at both ends are compared exactly,
 * because a tween has to land on its destination.
 */
using Utilities;
using Vantrel.Engine.Core;
using Xunit;

namespace Vantrel.Game.Tests.Utilities;

public sealed class TweenMathTests
{
    [Theory]
    [InlineData(0.0, 1.6f, 0f)]
    [InlineData(0.8, 1.6f, 0.5f)]
    [InlineData(1.6, 1.6f, 1f)]
    [InlineData(2.0, 1.6f, 1f)]     // overshoot of the last frame clamps
    [InlineData(-0.1, 1.6f, 0f)]
    [InlineData(0.5, 0f, 1f)]       // no duration: already there
    public void The_fraction_is_elapsed_over_duration_clamped(double elapsed, float time, float expected) =>
        Assert.Equal(expected, TweenMath.Fraction(elapsed, time), 6);

    [Theory]
    [InlineData(0.5, 1f, false, true, true)]
    [InlineData(1.0, 1f, false, true, true)]    // the step at exactly the duration still interpolates
    [InlineData(1.01, 1f, false, true, false)]
    [InlineData(0.5, 1f, true, true, false)]    // a stop request finishes it
    [InlineData(0.5, 1f, false, false, false)]  // so does a vanished target
    public void A_tween_goes_on_while_in_time_not_stopped_and_its_target_lives(double elapsed, float time, bool stopped, bool alive, bool expected) =>
        Assert.Equal(expected, TweenMath.KeepsGoing(elapsed, time, stopped, alive));

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1e7f)]
    [InlineData(5f, 8f)]
    public void The_ends_are_exact_and_an_unchanged_component_never_drifts(float a, float b)
    {
        Assert.Equal(a, TweenMath.Lerp(a, b, 0f));
        Assert.Equal(b, TweenMath.Lerp(a, b, 1f));
        // Blending a value with itself must give it back bit for bit at each step; weighting the
        // two ends separately and adding them could round to a neighbouring number.
        for (float t = 0f; t <= 1f; t += 0.037f)
            Assert.Equal(a, TweenMath.Lerp(new Vector3(2f, a, 0f), new Vector3(2f, a, 0f), t).y);
    }

    [Fact]
    public void Colours_blend_every_channel()
    {
        // A quarter of the way: red and alpha fall from 1 to 0.75, green rises to 0.25, and blue
        // is equal at both ends and stays.
        Color c = TweenMath.Lerp(new Color(1f, 0f, 0.5f, 1f), new Color(0f, 1f, 0.5f, 0f), 0.25f);
        Assert.Equal(new Color(0.75f, 0.25f, 0.5f, 0.75f), c);
    }
}
