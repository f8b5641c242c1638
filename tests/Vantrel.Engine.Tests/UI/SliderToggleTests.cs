/*
 * Checks sliders and toggles: how values are clamped, rounded and reported, and how pointer input
 * changes them. NewSlider attaches a list to onValueChanged, and the tests compare that list as
 * well as the final value, so a missing or doubled event shows up. Some tests only set properties;
 * the pointer tests fix a 1920×1080 window, script moves and clicks by frame, and check the state
 * between runs of frames. The last test covers toggles that share a ToggleGroup.
 */
using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.UI;
using Xunit;

namespace Vantrel.Engine.Tests.UI;

public class SliderToggleTests
{
    /// <summary>
    /// The listener is added after the starting value is in place, so heard holds only later
    /// changes. At 1920×1080 the 1000-unit width puts the track at x 460 to 1460.
    /// </summary>
    private static Slider NewSlider(float min, float max, float value, List<float> heard)
    {
        Canvas canvas = UiFactory.CreateCanvas();
        Slider slider = UiFactory.CreateSlider(canvas.transform, "Slider", UiAnchors.Center, Vector2.zero, new Vector2(1000f, 40f), min, max, value);
        slider.onValueChanged.AddListener(heard.Add);
        return slider;
    }

    [Fact]
    public void Setting_the_value_in_code_raises_the_event_only_when_the_value_changes()
    {
        var host = new HeadlessHost();
        var heard = new List<float>();
        Slider slider = NewSlider(0f, 1f, 0.5f, heard);

        slider.value = 0.8f;
        slider.value = 0.8f;      // same value: silent
        slider.value = 7f;        // clamped to the maximum
        slider.value = 3f;        // still the maximum once clamped: silent
        // Moves the value from 1 to 0.1 without an entry in heard. Over a range of 0 to 1 the
        // normalized 0.25 that follows is also the plain value, and it is reported.
        slider.SetValueWithoutNotify(0.1f);
        slider.normalizedValue = 0.25f;

        Assert.Equal(new[] { 0.8f, 1f, 0.25f }, heard);
        Assert.Equal(0.25f, slider.value);
    }

    [Theory]
    [InlineData(2.4f, 2f)]
    [InlineData(2.5f, 2f)]     // halves go to even
    [InlineData(3.5f, 4f)]
    [InlineData(2.6f, 3f)]
    [InlineData(-3f, 0f)]
    [InlineData(11.2f, 10f)]
    public void Whole_numbers_round_and_clamp(float input, float expected)
    {
        var host = new HeadlessHost();
        var heard = new List<float>();
        Slider slider = NewSlider(0f, 10f, 5f, heard);
        // The starting 5 is already whole, so switching this on changes nothing and heard is still
        // empty when the input is set.
        slider.wholeNumbers = true;

        slider.value = input;

        Assert.Equal(expected, slider.value);
        // Exactly one event, carrying the rounded and clamped number rather than the input. A
        // result equal to the starting 5 would be no change and so raise none.
        Assert.Equal(expected == 5f ? Array.Empty<float>() : new[] { expected }, heard);
    }

    [Fact]
    public void Changing_the_range_clamps_the_value_and_reports_it()
    {
        var host = new HeadlessHost();
        var heard = new List<float>();
        Slider slider = NewSlider(0f, 100f, 80f, heard);

        slider.maxValue = 50f;
        // The minimum is now above the maximum of 50. The value stays at 50 instead of jumping to
        // 60, so no second event is raised.
        slider.minValue = 60f;   // an inverted range still clamps inside it

        Assert.Equal(new[] { 50f }, heard);
        Assert.Equal(50f, slider.value);
    }

    /// <summary>
    /// The snapping listener sets the slider from inside its own event. Setting 0.97 raises the
    /// event; the listener works out step 2 and sets 1.0, which raises it again; the second pass
    /// arrives at the same 1.0, and an unchanged value is silent, so the recursion ends.
    /// NewSlider's listener was added first, so heard gets 0.97 before 1.0.
    /// </summary>
    [Fact]
    public void A_listener_that_snaps_the_value_runs_once_more_with_the_snapped_value()
    {
        var host = new HeadlessHost();
        var heard = new List<float>();
        Slider slider = NewSlider(0.7f, 1.3f, 0.7f, heard);
        // The speed setting snaps to five steps of 0.15 over a range of 0.6.
        slider.onValueChanged.AddListener(v =>
        {
            float k = MathF.Round((v - 0.7f) / (0.6f * 0.25f));
            slider.value = 0.7f + k * 0.6f * 0.25f;
        });

        slider.value = 0.7f + 0.27f;   // 45 % of the travel: step 1.8 rounds to 2

        Assert.Equal(1.0f, slider.value, 5);
        Assert.Equal(2, heard.Count);
        Assert.Equal(0.97f, heard[0], 5);
        Assert.Equal(1.0f, heard[1], 5);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value_and_moves_fill_and_handle()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        var heard = new List<float>();
        Slider slider = NewSlider(0f, 100f, 0f, heard);
        slider.wholeNumbers = true;
        // Track: x 460–1460 at y 540.
        host.script.Move(1, 960f, 540f).Click(2, 6).Move(3, 710f, 560f).Move(4, 2000f, 300f).Move(5, 210f, 540f).Move(7, 1460f, 540f);

        // The press alone sets the value, before any drag: (960 - 460) / 1000 of the range 0 to
        // 100 is 50.
        host.RunFrames(2);
        Assert.Equal(50f, slider.value);
        // Dragged to x 710, a quarter of the track. The fill then runs 250 pixels from the left
        // end, and the handle is centred where it stops.
        host.RunFrame();
        Assert.Equal(25f, slider.value);
        UiKit.AssertRect(new Rect(460f, 520f, 250f, 40f), slider.fillRect!.pixelRect);
        Assert.Equal(710f, slider.handleRect!.pixelRect.center.x, 3);
        // Frame 4 goes to x 2000 and frame 5 to 210. Only the end of the second is visible here;
        // the 100 from the first appears in heard. Both count although frame 4 is also far above
        // or below the track, since the drag began on it.
        host.RunFrames(2);                  // beyond either end the value stops at the ends
        Assert.Equal(0f, slider.value);
        // The button goes up on frame 6. The move to 1460 on frame 7 would give 100 if the slider
        // were still following.
        host.RunFrames(2);                  // released: moving no longer drags
        Assert.Equal(0f, slider.value);
        Assert.Equal(new[] { 50f, 25f, 100f, 0f }, heard);
    }

    [Fact]
    public void Toggle_flips_on_click_and_reports_each_change_once()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        Canvas canvas = UiFactory.CreateCanvas();
        Toggle toggle = UiFactory.CreateToggle(canvas.transform, "AutoRetry", "Auto retry", UiAnchors.Center, Vector2.zero, 80f, isOn: true);
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);

        toggle.isOn = true;                         // unchanged: silent
        host.script.Move(1, 960f, 540f).Click(2, 3).Click(5, 6);
        host.RunFrames(3);
        Assert.False(toggle.isOn);
        // The check mark follows the state: hidden while the toggle is off, shown again after the
        // second click.
        Assert.True(toggle.graphic!.hiddenByToggle);
        host.RunFrames(3);
        Assert.True(toggle.isOn);
        Assert.False(toggle.graphic.hiddenByToggle);
        Assert.Equal(new[] { false, true }, heard);
    }

    [Theory]
    [InlineData(false, true)]    // a group that may not be empty keeps its last toggle on
    [InlineData(true, false)]
    public void Toggles_in_a_group_are_on_one_at_a_time(bool allowSwitchOff, bool lastStaysOn)
    {
        var host = new HeadlessHost();
        Canvas canvas = UiFactory.CreateCanvas();
        ToggleGroup group = canvas.gameObject.AddComponent<ToggleGroup>();
        // Set before the toggles join, so the rule is in force from the first one on.
        group.allowSwitchOff = allowSwitchOff;
        Toggle first = UiFactory.CreateToggle(canvas.transform, "First", "", UiAnchors.Center, new Vector2(-200f, 0f), 80f, true, group);
        Toggle second = UiFactory.CreateToggle(canvas.transform, "Second", "", UiAnchors.Center, new Vector2(200f, 0f), 80f, false, group);
        var heard = new List<string>();
        first.onValueChanged.AddListener(v => heard.Add("first " + v));
        second.onValueChanged.AddListener(v => heard.Add("second " + v));

        // Switching the second on makes the group switch the first off, and the first reports
        // before the second does.
        second.isOn = true;
        Assert.Equal(new[] { "first False", "second True" }, heard);
        Assert.Same(second, group.GetFirstActiveToggle());

        // Tries to leave the group with nothing on. When that is refused the second stays on; when
        // it is allowed the first still doesn't come back.
        second.isOn = false;
        Assert.Equal(lastStaysOn, second.isOn);
        Assert.False(first.isOn);
    }
}
