using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class TextLayoutTests
{
    // The recording backend measures half an em per character: at 10 px, 5 px a character, 10 px a line.
    [Theory]
    [InlineData("Best 87%", 100f, false, "Best 87%")]
    [InlineData("Tap to jump over the spikes", 60f, true, "Tap to jump|over the|spikes")]
    [InlineData("Tap to jump", 60f, false, "Tap to jump")]              // no wrap: one line, overflowing
    [InlineData("Level\nComplete", 200f, true, "Level|Complete")]
    [InlineData("Superspeedportal", 40f, true, "Superspe|edportal")]   // a word wider than the box breaks mid-word
    public void Lines_break_at_newlines_and_when_wrapping_at_spaces(string text, float width, bool wrap, string expected)
    {
        var backend = new RecordingRenderBackend();
        TextLayout.Draw(backend, text, new Rect(0f, 0f, width, 100f), 10f, TextAnchor.UpperLeft, wrap, Color.white);
        Assert.Equal(expected, string.Join("|", backend.texts.Select(t => t.text)));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 70f)]   // two 20 px lines centred in 100: the block spans 30 to 70
    [InlineData(TextAnchor.LowerRight, 80f, 40f)]
    public void Anchors_place_the_block_of_lines_inside_the_rectangle(TextAnchor anchor, float firstX, float firstTop)
    {
        var backend = new RecordingRenderBackend();
        TextLayout.Draw(backend, "ab\ncd", new Rect(0f, 0f, 100f, 100f), 20f, anchor, false, Color.white);
        Assert.Equal(2, backend.texts.Count);
        Assert.Equal(firstX, backend.texts[0].x, 3);
        Assert.Equal(firstTop, backend.texts[0].top, 3);
        Assert.Equal(firstTop - 20f, backend.texts[1].top, 3);
    }
}
