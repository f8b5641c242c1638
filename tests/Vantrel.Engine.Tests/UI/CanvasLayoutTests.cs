/*
 * Checks the rectangles that the UI layout gives to elements, in canvas units and in window
 * pixels. Each layout test sets a window size, builds a small canvas with UiFactory, runs one
 * frame and compares the result with values worked out by hand. Canvas units times the scale
 * factor give pixels, and y counts up from the bottom edge. The test of the scale rule calls
 * Canvas.ScaleFor directly and needs no host.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Xunit;

namespace Vantrel.Engine.Tests.UI;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]   // 4:3
    [InlineData(1280, 720)]   // 16:9
    [InlineData(1920, 1080)]  // 16:9 at the reference size
    [InlineData(2560, 1080)]  // 21:9
    [InlineData(720, 1280)]   // portrait
    public void Bottom_bar_and_centred_panel_keep_their_places_at_any_window_shape(int width, int height)
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(width, height);
        Canvas canvas = UiFactory.CreateCanvas();
        // The width of 0 is added to the stretched width, so the bar spans the window; only its
        // height of 120 is a real size.
        Image bar = UiFactory.CreatePanel(canvas.transform, "Banner", UiAnchors.BottomStretch, Vector2.zero, new Vector2(0f, 120f), Color.red);
        Image panel = UiFactory.CreatePanel(canvas.transform, "Dialog", UiAnchors.Center, Vector2.zero, new Vector2(800f, 600f), Color.blue);
        host.RunFrame();

        // The smaller ratio wins so that the reference area fits on both axes. For 1024 × 768 that
        // is min(0.533, 0.711) = 0.533, which makes the canvas 1920 × 1440 units and the bar 64
        // pixels high.
        float scale = System.MathF.Min(width / 1920f, height / 1080f);
        Assert.Equal(scale, canvas.scaleFactor, 5);
        // The whole reference area fits: the canvas is at least the reference size on both axes.
        Assert.True(canvas.size.x >= 1920f - 0.01f && canvas.size.y >= 1080f - 0.01f, $"canvas {canvas.size}");

        UiKit.AssertRect(new Rect(0f, 0f, width, 120f * scale), bar.rectTransform.pixelRect);
        Rect p = panel.rectTransform.pixelRect;
        UiKit.AssertRect(new Rect(width / 2f - 400f * scale, height / 2f - 300f * scale, 800f * scale, 600f * scale), p);

        // What is drawn is what was laid out.
        UiKit.AssertRect(bar.rectTransform.pixelRect, UiKit.CommandWith(Color.red).rect);
        UiKit.AssertRect(p, UiKit.CommandWith(Color.blue).rect);
    }

    /// <summary>
    /// Expand takes the smaller of the two ratios and Shrink the larger; matching takes the width
    /// ratio at 0 and the height ratio at 1. In between it blends geometrically: 3840 × 1080 has
    /// ratios 2 and 1, and 0.5 gives √2, not 1.5.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.Expand, 0f, 2560, 1080, 1f)]
    [InlineData(CanvasScaleMode.Shrink, 0f, 2560, 1080, 1.3333334f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 2560, 1080, 1f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0f, 2560, 1080, 1.3333334f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 3840, 1080, 1.4142135f)]
    [InlineData(CanvasScaleMode.Expand, 0f, 960, 540, 0.5f)]
    public void Scale_rule_per_mode(CanvasScaleMode mode, float match, int width, int height, float expected)
    {
        Assert.Equal(expected, Canvas.ScaleFor(mode, Canvas.DefaultReference, match, width, height), 4);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_offsets_read_back()
    {
        var host = new HeadlessHost();
        // At the reference size the scale is 1, so the numbers below are canvas units and pixels
        // alike.
        using var window = UiKit.Window(1920, 1080);
        Canvas canvas = UiFactory.CreateCanvas();
        RectTransform corner = UiFactory.CreateRect(canvas.transform, "Corner", UiAnchors.TopRight, new Vector2(-20f, -20f), new Vector2(400f, 300f));
        RectTransform inner = UiFactory.CreateRect(corner.transform, "Inner", UiAnchors.Stretch, Vector2.zero, Vector2.zero);
        inner.offsetMin = new Vector2(10f, 10f);
        inner.offsetMax = new Vector2(-10f, -30f);
        host.RunFrame();

        // The anchor preset also puts the pivot in the top right corner: the right edge is at 1920
        // - 20 = 1900 and the top at 1080 - 20 = 1060.
        UiKit.AssertRect(new Rect(1500f, 760f, 400f, 300f), corner.canvasRect);
        UiKit.AssertRect(new Rect(1510f, 770f, 380f, 260f), inner.canvasRect);
        // For a stretched element sizeDelta is offsetMax minus offsetMin, (-10 - 10, -30 - 10).
        // With a centred pivot the anchored position is the midpoint of the two offsets, (0, -10).
        Assert.Equal(new Vector2(-20f, -40f), inner.sizeDelta);
        Assert.Equal(new Vector2(0f, -10f), inner.anchoredPosition);
        Assert.Equal(new Vector2(10f, 10f), inner.offsetMin);
        Assert.Equal(new Vector2(-10f, -30f), inner.offsetMax);
        UiKit.AssertRect(new Rect(-190f, -130f, 380f, 260f), inner.rect);

        // The parent moving by a tween of its local position carries the child along.
        corner.transform.localPosition = new Vector3(-120f, -20f, 0f);
        // The corner went from x = -20 to -120, so the child moves 100 to the left. No frame runs
        // in between: reading the rectangle must already reflect the move.
        UiKit.AssertRect(new Rect(1410f, 770f, 380f, 260f), inner.canvasRect);
    }

    [Fact]
    public void Local_scale_grows_an_element_and_its_children_about_the_pivot()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1280, 720);
        Canvas canvas = UiFactory.CreateCanvas();
        Button button = UiFactory.CreateButton(canvas.transform, "Play", "Play", UiAnchors.Center, Vector2.zero, new Vector2(300f, 120f), Color.green, fontSize: 48);
        button.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        host.RunFrame();

        float s = 720f / 1080f;
        // The pivot is the centre, so growth is even on all sides: 300 × 120 becomes 360 × 144
        // units, which is 240 × 96 pixels at (520, 312).
        var grown = new Rect(640f - 180f * s, 360f - 72f * s, 360f * s, 144f * s);
        UiKit.AssertRect(grown, button.GetComponent<RectTransform>()!.pixelRect);
        UiDrawCommand label = UiKit.Commands.Find(c => c.kind == UiDrawCommand.Kind.Text);
        UiKit.AssertRect(grown, label.rect);
        // The font follows both the canvas and the local scale: 48 × 2/3 × 1.2 = 38.4 pixels.
        Assert.Equal(48f * s * 1.2f, label.fontSize, 3);
    }
}
