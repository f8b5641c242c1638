/*
 * Drives menu focus with scripted gamepad and mouse input on a HeadlessHost and checks which
 * widget is selected and which callbacks ran. A test creates the host, builds widgets through
 * UiFactory, queues input by absolute frame number on host.script, then runs frames and samples
 * the selection in between. Screen supplies the five-widget layout that three of the tests share,
 * and its clicks list also takes the callbacks of a dialog laid over it. The closing theory calls
 * GamepadStick.Held directly and needs no host.
 */
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Xunit;

namespace Vantrel.Engine.Tests.UI;

/// <summary>Menus driven by a gamepad through scripted input: focus steps, confirm, back, the stick's dead band.</summary>
public class GamepadNavigationTests
{
    //   Play   Quit
    //   Back   [==== Volume ====]
    //          Ok
    private sealed class Screen
    {
        /// <summary>
        /// Filled by the button callbacks in the order they run. The dialog test adds its own
        /// entries here, so one list also shows that nothing behind the dialog was pressed.
        /// </summary>
        public readonly List<string> clicks = new();
        public readonly Button play, quit, back, ok;
        public readonly Slider volume;

        public Screen()
        {
            Canvas canvas = UiFactory.CreateCanvas();
            Transform t = canvas.transform;
            Vector2 size = new(200f, 80f);
            play = UiFactory.CreateButton(t, "Play", "Play", UiAnchors.Center, new Vector2(-300f, 200f), size, Color.green, () => clicks.Add("play"));
            quit = UiFactory.CreateButton(t, "Quit", "Quit", UiAnchors.Center, new Vector2(300f, 200f), size, Color.red, () => clicks.Add("quit"));
            back = UiFactory.CreateButton(t, "Back", "Back", UiAnchors.Center, new Vector2(-300f, 0f), size, Color.gray, () => clicks.Add("back"));
            // Spans x 0 to 500, so it lies below Quit, above Ok, and to the right of both Play and
            // Back. It has no callback and so never appears in clicks.
            volume = UiFactory.CreateSlider(t, "Volume", UiAnchors.Center, new Vector2(250f, 0f), new Vector2(500f, 30f), 0f, 1f, 0.5f);
            ok = UiFactory.CreateButton(t, "Ok", "Ok", UiAnchors.Center, new Vector2(300f, -200f), size, Color.blue, () => clicks.Add("ok"));
        }

        /// <summary>
        /// Asks the widgets themselves. The result is "-" when none of the five is selected, which
        /// is also the case while a dialog's button has the focus.
        /// </summary>
        public string Focused() =>
            play.isSelected ? "play" : quit.isSelected ? "quit" : back.isSelected ? "back" : volume.isSelected ? "volume" : ok.isSelected ? "ok" : "-";
    }

    [Fact]
    public void The_dpad_and_the_stick_step_the_focus_across_the_screen_and_south_confirms()
    {
        var host = new HeadlessHost();
        var screen = new Screen();
        // down (nothing focused: the first widget), right, down, left (the slider keeps it), down,
        // stick left, stick held (no second step), south.
        host.script.Tap(2, KeyCode.GamepadDPadDown).Tap(4, KeyCode.GamepadDPadRight).Tap(6, KeyCode.GamepadDPadDown)
            .Tap(8, KeyCode.GamepadDPadLeft).Tap(10, KeyCode.GamepadDPadDown).Hold(12, 14, KeyCode.GamepadStickLeft)
            .Tap(16, KeyCode.GamepadSouth);

        // Input falls on even frames, so each sample shows the effect of one step. The sample at
        // frame 14 has the stick still held from 12, too short a hold for a repeat.
        var seen = new List<string>();
        for (int f = 1; f <= 16; f++)
        {
            host.RunFrame();
            if (f % 2 == 0) seen.Add(screen.Focused());
        }

        Assert.Equal(["play", "quit", "volume", "volume", "ok", "back", "back", "back"], seen);
        Assert.Equal(["back"], screen.clicks);
    }

    [Fact]
    public void Focus_stays_inside_an_open_dialog_and_east_answers_its_cancel_button()
    {
        var host = new HeadlessHost();
        var screen = new Screen();
        // The dialog has its own canvas with order 10, while the screen's widgets stay active and
        // interactable behind it; the last two asserts depend on focus and clicks not reaching
        // them.
        Canvas top = UiFactory.CreateCanvas("Dialog", 10);
        var keys = top.gameObject.AddComponent<DialogKeys>();
        keys.submitButton = UiFactory.CreateButton(top.transform, "Yes", "Yes", UiAnchors.Center, new Vector2(0f, -100f), new Vector2(200f, 80f),
            Color.green, () => screen.clicks.Add("yes"));
        keys.cancelButton = UiFactory.CreateButton(top.transform, "No", "No", UiAnchors.Center, new Vector2(0f, -300f), new Vector2(200f, 80f),
            Color.red, () => screen.clicks.Add("no"));
        // First push lands on the dialog's default; up has nothing in the dialog; down reaches No; east.
        host.script.Tap(2, KeyCode.GamepadDPadRight).Tap(4, KeyCode.GamepadDPadUp).Tap(6, KeyCode.GamepadDPadDown).Tap(8, KeyCode.GamepadEast);

        var seen = new List<bool>();
        for (int f = 1; f <= 8; f++)
        {
            host.RunFrame();
            if (f % 2 == 0) seen.Add(keys.submitButton.isSelected);
        }

        // Yes is selected after frames 2 and 4, No after 6, and east at frame 8 presses No without
        // moving the selection.
        Assert.Equal([true, true, false, false], seen);
        Assert.True(keys.cancelButton.isSelected);
        Assert.Equal("-", screen.Focused());
        Assert.Equal(["no"], screen.clicks);
    }

    [Fact]
    public void A_widget_kept_out_of_focus_is_stepped_over_and_a_press_on_it_leaves_nothing_focused()
    {
        var host = new HeadlessHost();
        var screen = new Screen();
        screen.quit.focusable = false;
        screen.play.Select();
        host.script.Tap(2, KeyCode.GamepadDPadRight);
        host.RunFrames(2);
        Assert.Equal("volume", screen.Focused());   // the nearest to the right once Quit is out

        Rect r = UiTreeRect(screen.quit);
        host.script.MovePointer(3, new Vector2(r.x + r.width / 2f, r.y + r.height / 2f)).Tap(4, KeyCode.Mouse0);
        // Frames 3 to 5: the pointer arrives, the button goes down, and one more frame leaves room
        // for the release a click needs.
        host.RunFrames(3);
        Assert.Equal("-", screen.Focused());
        Assert.Equal(["quit"], screen.clicks);
    }

    /// <summary>
    /// Gives the widget's rectangle in the pointer's own coordinates, so its centre can be passed
    /// straight to MovePointer.
    /// </summary>
    private static Rect UiTreeRect(Selectable s) => s.GetComponent<RectTransform>()!.pixelRect;

    [Fact]
    public void A_held_push_repeats_after_a_delay_and_a_fresh_push_steps_at_once()
    {
        var host = new HeadlessHost();
        Canvas canvas = UiFactory.CreateCanvas();
        // Eight buttons are more than the script can walk through: the focus ends on index 4, so
        // the end of the column never affects the count.
        var column = new Button[8];
        for (int i = 0; i < column.Length; i++)
            column[i] = UiFactory.CreateButton(canvas.transform, "B" + i, "", UiAnchors.Top, new Vector2(0f, -60f - 120f * i), new Vector2(200f, 80f),
                Color.white, null);
        // Gives -1 while no button is selected, so a missing first step would not be mistaken for
        // index 0.
        int Focused() => System.Array.FindIndex(column, b => b.isSelected);

        //  frame:  2 (push: the first) ... 26 (0.4 s: repeat) 32 38 (every 0.1 s) | let go at 41 | 44 push again
        host.script.Hold(2, 40, KeyCode.GamepadDPadDown).Tap(44, KeyCode.GamepadStickDown);
        var seen = new List<int>();
        // These are absolute frames in rising order; subtracting host.frame turns each into the
        // number still to run, for example 25 - 2 = 23. Frames 25 and 26 sit on either side of the
        // first repeat.
        foreach (int until in new[] { 2, 25, 26, 32, 38, 43, 44 })
        {
            host.RunFrames(until - host.frame);
            seen.Add(Focused());
        }
        Assert.Equal([0, 0, 1, 2, 3, 3, 4], seen);
    }

    //  axis  | was held | held now
    [Theory]
    [InlineData(0.45f, false, false)]   // not yet half way
    [InlineData(0.55f, false, true)]
    [InlineData(0.4f, true, true)]      // resting near the edge stays pushed
    [InlineData(0.3f, true, false)]
    [InlineData(-0.9f, false, false)]   // the other way
    public void The_stick_pushes_past_half_and_lets_go_under_a_third(float axis, bool wasHeld, bool held) =>
        Assert.Equal(held, GamepadStick.Held(axis, wasHeld));
}
