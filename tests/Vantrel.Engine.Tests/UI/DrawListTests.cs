/*
 * Checks the list of draw commands that the UI builds each frame: its order, what is left out, and
 * the colours and sizes in it. Most tests build a canvas with UiFactory, run frames and look
 * commands up in UiKit by colour, so each element under test has a colour of its own. The last
 * test drives the UI steps itself, without running host frames, to measure their allocations
 * alone.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Xunit;

namespace Vantrel.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Canvases_draw_by_sorting_order_and_each_tree_parent_first()
    {
        var host = new HeadlessHost();
        // The canvas that must be drawn last is created first, so creation order alone would give
        // the wrong result.
        Canvas top = UiFactory.CreateCanvas("Top", sortingOrder: 5);
        UiFactory.CreatePanel(top.transform, "Popup", UiAnchors.Center, Vector2.zero, new Vector2(100f, 100f), Color.red);
        Canvas bottom = UiFactory.CreateCanvas("Bottom", sortingOrder: 0);
        Image panel = UiFactory.CreatePanel(bottom.transform, "Panel", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.green);
        Image child = UiFactory.CreatePanel(panel.transform, "Child", UiAnchors.Center, Vector2.zero, new Vector2(50f, 50f), Color.yellow);
        UiFactory.CreatePanel(child.transform, "Grandchild", UiAnchors.Center, Vector2.zero, new Vector2(10f, 10f), Color.magenta);
        UiFactory.CreatePanel(panel.transform, "Sibling", UiAnchors.Center, Vector2.zero, new Vector2(50f, 50f), Color.blue);
        host.RunFrame();

        int[] order = { UiKit.IndexOf(Color.green), UiKit.IndexOf(Color.yellow), UiKit.IndexOf(Color.magenta), UiKit.IndexOf(Color.blue), UiKit.IndexOf(Color.red) };
        // The lower canvas comes first, and in it each element is followed by its whole subtree
        // before its next sibling, so Grandchild comes before Sibling. The popup of the higher
        // canvas ends the list.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, order);
        Assert.Equal(5, UiKit.Commands.Count);

        // A new order takes effect on the next frame, and the list starts afresh each frame.
        top.sortingOrder = -1;
        host.RunFrame();
        Assert.Equal(0, UiKit.IndexOf(Color.red));
        // Still five commands and not ten, so the commands of the frame before are gone.
        Assert.Equal(5, UiKit.Commands.Count);
    }

    [Fact]
    public void Hidden_disabled_faded_and_filled_graphics_draw_as_they_should()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        Canvas canvas = UiFactory.CreateCanvas();
        Image hidden = UiFactory.CreatePanel(canvas.transform, "Hidden", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.red);
        UiFactory.CreatePanel(hidden.transform, "UnderHidden", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.magenta);
        // An inactive object takes its whole subtree out of the list, whereas disabling the Image
        // further down removes just that graphic and leaves its child drawn.
        hidden.gameObject.SetActive(false);

        Image disabled = UiFactory.CreatePanel(canvas.transform, "Disabled", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.blue);
        UiFactory.CreatePanel(disabled.transform, "UnderDisabled", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.cyan);
        disabled.enabled = false;

        Image outer = UiFactory.CreatePanel(canvas.transform, "Outer", UiAnchors.Stretch, Vector2.zero, Vector2.zero, new Color(0.2f, 0.2f, 0.2f, 0.8f));
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Image inner = UiFactory.CreatePanel(outer.transform, "Inner", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.green);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        Image progress = UiFactory.CreatePanel(canvas.transform, "Progress", UiAnchors.BottomLeft, new Vector2(100f, 0f), new Vector2(800f, 20f), Color.yellow);
        progress.rectTransform.pivot = Vector2.zero;
        progress.fillAmount = 0.25f;
        Image empty = UiFactory.CreatePanel(canvas.transform, "Empty", UiAnchors.Center, Vector2.zero, new Vector2(10f, 10f), Color.white);
        // Nothing is left to draw at a fill of zero, so the image gives no command at all, not
        // even an empty one.
        empty.fillAmount = 0f;
        host.RunFrame();

        Assert.Equal(-1, UiKit.IndexOf(Color.red));
        Assert.Equal(-1, UiKit.IndexOf(Color.magenta));
        Assert.Equal(-1, UiKit.IndexOf(Color.blue));
        Assert.NotEqual(-1, UiKit.IndexOf(Color.cyan));
        // Found by RGB alone because the groups change the alpha. Group alphas multiply down the
        // tree: Outer has 0.8 × 0.5 = 0.4, and the opaque Inner has 1 × 0.5 × 0.5 = 0.25.
        Assert.Equal(0.4f, UiKit.CommandWithRgb(new Color(0.2f, 0.2f, 0.2f)).color.a, 4);
        Assert.Equal(0.25f, UiKit.CommandWithRgb(Color.green).color.a, 4);
        // A quarter of the width of 800 is filled, starting from the left edge: 200 units, while
        // the height stays 20.
        UiKit.AssertRect(new Rect(100f, 0f, 200f, 20f), UiKit.CommandWith(Color.yellow).rect);
        Assert.Equal(-1, UiKit.IndexOf(Color.white));
        // The four are UnderDisabled, Outer, Inner and Progress.
        Assert.Equal(4, UiKit.Commands.Count);
    }

    [Fact]
    public void Text_and_outlines_are_sized_in_window_pixels()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1280, 720);
        Canvas canvas = UiFactory.CreateCanvas();
        Image frame = UiFactory.CreatePanel(canvas.transform, "Frame", UiAnchors.Center, Vector2.zero, new Vector2(600f, 300f), Color.blue);
        frame.cornerRadius = 24f;
        frame.outlineWidth = 6f;
        frame.outlineColor = Color.cyan;
        Text title = UiFactory.CreateText(frame.transform, "Title", "Level 3", 54, UiAnchors.TopStretch, Vector2.zero, new Vector2(0f, 80f), TextAnchor.UpperCenter);
        title.color = Color.yellow;
        title.wrap = false;
        // An empty text must give no command, which the search for red at the end confirms.
        UiFactory.CreateText(frame.transform, "Blank", "", 54, UiAnchors.Center, Vector2.zero, new Vector2(10f, 10f)).color = Color.red;
        host.RunFrame();

        const float s = 720f / 1080f;
        UiDrawCommand fill = UiKit.CommandWith(Color.blue);
        UiDrawCommand outline = UiKit.CommandWith(Color.cyan);
        UiDrawCommand text = UiKit.CommandWith(Color.yellow);
        // Fill and outline are two commands of the same shape: an outline of 0 marks the fill. At
        // a scale of 2/3 the corner radius of 24 becomes 16 pixels and the outline width of 6
        // becomes 4.
        Assert.Equal((0f, 16f), (fill.outline, fill.cornerRadius));
        Assert.Equal((6f * s, 16f), (outline.outline, outline.cornerRadius), new FloatPairComparer());
        Assert.True(UiKit.IndexOf(Color.blue) < UiKit.IndexOf(Color.cyan), "outline goes over the fill");
        Assert.Equal(UiDrawCommand.Kind.Text, text.kind);
        Assert.Equal("Level 3", text.text);
        Assert.Equal(54f * s, text.fontSize, 4);
        Assert.Equal(TextAnchor.UpperCenter, text.alignment);
        Assert.False(text.wrap);
        // The frame's top is 150 units above the centre and the text is 80 high, so it starts 70
        // above the centre. Its width offset of 0 gives it the full 600 of the frame.
        UiKit.AssertRect(new Rect(640f - 300f * s, 360f + 70f * s, 600f * s, 80f * s), text.rect);
        Assert.Equal(-1, UiKit.IndexOf(Color.red));
    }

    /// <summary>
    /// Compares pairs within a thousandth, since scaled sizes carry rounding errors. The constant
    /// hash code keeps the rule that equal values share one, which a hash of the floats themselves
    /// would break.
    /// </summary>
    private sealed class FloatPairComparer : System.Collections.Generic.IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        public int GetHashCode((float, float) v) => 0;
    }

    [Fact]
    public void Button_tints_its_graphic_by_state_without_touching_its_colour()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        Canvas canvas = UiFactory.CreateCanvas();
        var baseColor = new Color(0.5f, 1f, 0.5f);
        Button button = UiFactory.CreateButton(canvas.transform, "Play", "", UiAnchors.Center, Vector2.zero, new Vector2(300f, 100f), baseColor);
        ColorBlock cb = button.colors;
        // The first number of each call is the frame. The button covers 810 to 1110 by 490 to 590,
        // so the pointer is outside it in frame 1, over it in 2, pressing in 3 and only hovering
        // again in 4.
        host.script.Move(1, 100f, 100f).Move(2, 960f, 540f).Press(3, KeyCode.Mouse0).Release(4, KeyCode.Mouse0);

        Color[] seen = new Color[5];
        for (int f = 0; f < 4; f++)
        {
            host.RunFrame();
            // The button's graphic is the first command, and its empty label adds none.
            seen[f] = UiKit.Commands[0].color;
        }
        // The pointer still rests on the button, so the last sample shows that the disabled tint
        // wins over the highlight.
        button.interactable = false;
        host.RunFrame();
        seen[4] = UiKit.Commands[0].color;

        Assert.Equal(new[]
        {
            baseColor * cb.normalColor, baseColor * cb.highlightedColor, baseColor * cb.pressedColor,
            baseColor * cb.highlightedColor, baseColor * cb.disabledColor,
        }, seen);
        // The tint is multiplied in for drawing only. Were it stored in the graphic, each change
        // of state would tint an already tinted colour.
        Assert.Equal(baseColor, button.targetGraphic!.color);
    }

    /// <summary>A pointer that hops to a new spot every 20 frames, presses there and drifts a little while held.</summary>
    private sealed class Sweep : IInputSource
    {
        public void Sample(int frameIndex, InputFrame frame)
        {
            // Frame 201, for example, is hop 10 with remainder 1: x = 2370 % 1900 + 2 = 472 and y
            // = 200 + 1310 % 760 = 750. The button is down for remainders 0 to 2 and released at
            // 3, after a drift of a few pixels.
            int hop = frameIndex / 20;
            frame.pointer = new Vector2(hop * 237 % 1900 + frameIndex % 20 * 2, 200f + hop * 131 % 760);
            frame.SetKey(KeyCode.Mouse0, frameIndex % 20 < 3);
        }
    }

    [Fact]
    public void A_menu_of_two_hundred_elements_is_handled_without_allocating()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        Canvas canvas = UiFactory.CreateCanvas();
        int clicks = 0;
        int elements = 1;
        Image page = UiFactory.CreatePanel(canvas.transform, "Page", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.black);
        for (int i = 0; i < 40; i++)
        {
            // Eight columns and five rows: the integer division i / 8 gives the row, so button 39
            // is in column 7 of row 4, at (740, -240).
            var pos = new Vector2(-800f + i % 8 * 220f, 400f - i / 8 * 160f);
            Button b = UiFactory.CreateButton(page.transform, "Level" + i, "Level " + (i + 1), UiAnchors.Center, pos, new Vector2(200f, 120f), Color.blue, () => clicks++);
            UiFactory.CreateText(b.transform, "Stars", "***", 24, UiAnchors.BottomStretch, Vector2.zero, new Vector2(0f, 30f));
            elements += 3;
        }
        for (int i = 0; i < 10; i++)
        {
            UiFactory.CreateSlider(page.transform, "Slider" + i, UiAnchors.Bottom, new Vector2(-500f + i * 110f, 80f), new Vector2(100f, 20f)).wholeNumbers = i % 2 == 0;
            UiFactory.CreateToggle(page.transform, "Toggle" + i, "On", UiAnchors.Top, new Vector2(-500f + i * 110f, -60f), 40f);
            // Nine for a slider and a toggle together. With the page and three for each button
            // that makes 1 + 120 + 90 = 211 elements.
            elements += 9;
        }
        Assert.True(elements >= 200, $"{elements} elements");

        var sweep = new Sweep();
        void Frame(int f)
        {
            // The full name is needed because plain Input means the namespace Vantrel.Engine.Input
            // here, not the class. The pointer must be sampled before the two UI steps that work
            // with it.
            Vantrel.Engine.Input.Input.Sample(sweep, f);
            UiSystem.instance.AfterInput();
            UiSystem.instance.AfterLateUpdate();
        }
        // Ten hops of warm-up keep one-time allocations, such as lists growing to their working
        // size, out of the measurement.
        for (int f = 1; f <= 200; f++) Frame(f);
        int clicksBefore = clicks;

        // The counter covers this thread only, so allocations on other threads don't disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 201; f <= 800; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the measurement: without clicks and a well-filled draw list, zero bytes would
        // prove little.
        Assert.True(clicks > clicksBefore, "the sweep should click some buttons");
        Assert.True(UiKit.Commands.Count > 150, $"{UiKit.Commands.Count} draw commands");
        // The limit is exact, so a single small object in any of the 600 frames makes the test
        // fail.
        Assert.Equal(0L, allocated);
    }
}
