/*
 * Checks the keyboard side of the UI: Tab order and Enter, the full-screen shortcuts, and which
 * dialog answers Enter and Escape. Each test creates a HeadlessHost, builds widgets whose
 * callbacks write to a log or counter, and queues keys on host.script by frame number. Frames are
 * then run and the selection or the callback record is compared with the expected sequence.
 */
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Xunit;

namespace Vantrel.Engine.Tests.UI;

public class KeyboardTests
{
    [Fact]
    public void Tab_moves_focus_over_interactable_widgets_in_drawing_order_and_Enter_submits()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        Canvas canvas = UiFactory.CreateCanvas();
        Button play = UiFactory.CreateButton(canvas.transform, "Play", "Play", UiAnchors.Center, new Vector2(0f, 200f), new Vector2(300f, 100f), Color.green, () => log.Add("play"));
        Button locked = UiFactory.CreateButton(canvas.transform, "Locked", "", UiAnchors.Center, Vector2.zero, new Vector2(300f, 100f), Color.gray, () => log.Add("locked"));
        locked.interactable = false;
        Toggle retry = UiFactory.CreateToggle(canvas.transform, "Retry", "", UiAnchors.Center, new Vector2(0f, -200f), 80f);
        // The toggle starts off, so the one Enter that reaches it is logged as "retry True"; a
        // second flip would add "retry False".
        retry.onValueChanged.AddListener(v => log.Add("retry " + v));
        // Tab, Tab (past the locked button), Enter flips the toggle, Shift+Tab back to Play, Enter.
        host.script.Tap(2, KeyCode.Tab).Tap(4, KeyCode.Tab).Tap(6, KeyCode.Return)
            .Hold(8, 8, KeyCode.LeftShift).Tap(8, KeyCode.Tab).Tap(10, KeyCode.KeypadEnter);

        var focus = new List<string>();
        for (int f = 1; f <= 10; f++)
        {
            host.RunFrame();
            if (f % 2 == 0) focus.Add(play.isSelected ? "Play" : retry.isSelected ? "Retry" : locked.isSelected ? "Locked" : "-");
        }

        Assert.Equal(new[] { "Play", "Retry", "Retry", "Play", "Play" }, focus);
        Assert.Equal(new[] { "retry True", "play" }, log);
    }

    // F11 or Alt+Enter ask for full screen; Alt+Enter must not also press the focused button.
    [Theory]
    [InlineData(KeyCode.F11, KeyCode.None, true, 0)]
    [InlineData(KeyCode.Return, KeyCode.LeftAlt, true, 0)]
    [InlineData(KeyCode.KeypadEnter, KeyCode.RightAlt, true, 0)]
    [InlineData(KeyCode.Return, KeyCode.None, false, 1)]
    public void The_full_screen_keys_switch_the_screen_and_press_nothing(KeyCode key, KeyCode modifier, bool switches, int presses)
    {
        var host = new HeadlessHost();
        Canvas canvas = UiFactory.CreateCanvas();
        int pressed = 0;
        // Selected up front so that Enter has a target. Without it the zero-press rows would prove
        // nothing and the plain Return row could not reach one press.
        UiFactory.CreateButton(canvas.transform, "Play", "Play", UiAnchors.Center, Vector2.zero, new Vector2(300f, 100f), Color.green, () => pressed++)
            .Select();
        // The modifier goes down a frame before the key and is still held on frame 3, so the two
        // are seen as a combination. KeyCode.None means there is nothing to hold.
        if (modifier != KeyCode.None) host.script.Hold(2, 3, modifier);
        host.script.Tap(3, key);
        bool asked = false;
        for (int f = 1; f <= 4; f++)
        {
            host.RunFrame();
            // Polled after every frame and accumulated, because the key is tapped on one frame
            // only and a single check at the end could miss it.
            asked |= FullscreenKeys.Pressed();
        }
        Assert.Equal(switches, asked);
        Assert.Equal(presses, pressed);
    }

    [Fact]
    public void Enter_and_Escape_answer_for_the_topmost_dialog_only()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        // Builds a canvas with an OK and a close button wired to DialogKeys. The callbacks only
        // log, so answering a dialog doesn't close it.
        DialogKeys Dialog(string name, int order)
        {
            Canvas c = UiFactory.CreateCanvas(name, order);
            var keys = c.gameObject.AddComponent<DialogKeys>();
            keys.submitButton = UiFactory.CreateButton(c.transform, name + "Ok", "OK", UiAnchors.Center, Vector2.zero, new Vector2(200f, 80f), Color.green, () => log.Add(name + " ok"));
            keys.cancelButton = UiFactory.CreateButton(c.transform, name + "Close", "X", UiAnchors.TopRight, Vector2.zero, new Vector2(80f, 80f), Color.red, () => log.Add(name + " close"));
            return keys;
        }
        DialogKeys consent = Dialog("Consent", 20);
        // Created after Consent but with the lower order, 5 against 20, so the result shows that
        // sorting order decides and not creation order.
        Dialog("Pause", 5);
        host.script.Tap(2, KeyCode.Return).Tap(4, KeyCode.Escape).Tap(6, KeyCode.Escape);

        host.RunFrames(4);
        // Closes the upper dialog by hand between the two Escapes; the one on frame 6 then has
        // only Pause to answer it.
        consent.gameObject.SetActive(false);
        host.RunFrames(2);

        Assert.Equal(new[] { "Consent ok", "Consent close", "Pause close" }, log);
    }
}
