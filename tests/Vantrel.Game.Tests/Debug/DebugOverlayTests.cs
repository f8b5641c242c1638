/*
 * Tests the overlay that DebugOverlay.Build returns as a pair: the DebugMode readout and the
 * DebugJump lamps. The tests step an AvatarCourse frame by frame, because texts and colours change
 * in the frames after an input or event and not at once. The constructor switches the thread to
 * the invariant culture and Dispose puts the old one back, so both must stay paired.
 */
using System;
using System.Globalization;
using Vantrel.Engine.Core;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

// Not ".Debug": that namespace would hide the engine's Debug from every other test.
namespace Vantrel.Game.Tests.DebugTools;

/// <summary>The developers' overlay: the memory readout and the jump lamps.</summary>
public sealed class DebugOverlayTests : IDisposable
{
    private readonly AvatarCourse c = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture as it was
    /// before the switch.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public DebugOverlayTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    [Theory]
    [InlineData(999L, "999")]
    [InlineData(9_999L, "9,999")]
    [InlineData(10_000L, "10K")]
    [InlineData(15_500L, "15K")]         // whole units only
    [InlineData(999_999L, "999K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_500_000L, "1M")]
    [InlineData(2_500_000_000L, "2G")]
    [InlineData(-12_345L, "-12,345")]
    public void Byte_counts_read_as_short_texts(long bytes, string text) => Assert.Equal(text, DebugMode.F(bytes));

    [Fact]
    public void The_readout_shows_the_three_figures_and_is_rebuilt_a_few_times_a_second()
    {
        (DebugMode memory, DebugJump _) = DebugOverlay.Build();
        c.Run(1);
        string first = memory.memoryText!.text;
        // The \1 demands that Heap repeat the UGC figure exactly, and the closing 0 is the wall
        // count of a course without walls.
        Assert.Matches(@"^GC:\S+ UGC:(\S+) Heap:\1 -- 0$", first);

        // The cast rounds down to whole frames per refresh, so four such stretches may hold one
        // rebuild more or fewer than four.
        int frames = (int)(DebugMode.RefreshInterval / AvatarCourse.Step);
        int changes = 0;
        string last = first;
        for (int i = 0; i < frames * 4; i++)
        {
            c.Run(1);
            // Compared by reference, because a rebuild with unchanged figures gives an equal text
            // but still a new string.
            if (!ReferenceEquals(last, memory.memoryText.text)) changes++;
            last = memory.memoryText.text;
        }
        Assert.InRange(changes, 3, 5);
    }

    [Fact]
    public void A_newer_readout_replaces_the_older_and_outlives_its_scene()
    {
        (DebugMode older, DebugJump _) = DebugOverlay.Build();
        c.Run(1);
        (DebugMode newer, DebugJump _) = DebugOverlay.Build();
        c.Run(1);
        Assert.False(older.Alive());
        Assert.Same(newer, DebugMode.instance);
        Assert.True(newer.gameObject.isPersistent);
    }

    [Fact]
    public void The_lamps_follow_the_button_and_the_ring_through_the_hub()
    {
        AvatarRig rig = c.Avatar();
        (DebugMode _, DebugJump lamps) = DebugOverlay.Build();
        Color unlit = lamps.input_click!.color;
        c.Run(1);
        Assert.Equal(unlit, lamps.colorStart);

        // Held for frames n to n+9; a lamp shows a change by the frame after it.
        int n = c.Now;
        c.HoldFrom(n, n + 9);
        c.Run(2);
        Assert.Equal(lamps.Color, lamps.input_click.color);
        Assert.Equal(lamps.Color, lamps.input_clickdown!.color);
        // Nine frames have now run since n, so the button is still held while the press lamp has
        // already gone out.
        c.Run(7);
        Assert.Equal(lamps.Color, lamps.input_click.color);
        Assert.Equal(unlit, lamps.input_clickdown.color);   // the press lamp is brief
        c.Run(3);
        Assert.Equal(unlit, lamps.input_click.color);

        EventConfig.debugJumpclickRing(true);
        c.Run(1);
        Assert.Equal(lamps.Color, lamps.imput_clickRing!.color);
        EventConfig.debugJumpclickRing(false);
        c.Run(1);
        Assert.Equal(unlit, lamps.imput_clickRing.color);
        Assert.NotNull(rig);
    }

    [Fact]
    public void Destroyed_lamps_stop_listening()
    {
        (DebugMode _, DebugJump lamps) = DebugOverlay.Build();
        c.Run(1);
        // Qualified because System is imported too, which makes a bare Object ambiguous.
        Engine.Core.Object.Destroy(lamps);
        c.Run(1);
        EventConfig.debugJumpclick(true);
        Assert.False(lamps.click);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        c.Dispose();
    }
}
