using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Vantrel.Engine.Tests.UI;
using Xunit;

namespace Vantrel.Engine.Tests.Core;

/// <summary>A press and release that both fall between two frames still count as one press.</summary>
public sealed class ShortTapTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> seen = new();

        protected override void Update()
        {
            string s = "";
            if (Vantrel.Engine.Input.Input.GetKeyDown(KeyCode.Space)) s += "down ";
            if (Vantrel.Engine.Input.Input.GetKey(KeyCode.Space)) s += "held ";
            if (Vantrel.Engine.Input.Input.GetKeyUp(KeyCode.Space)) s += "up ";
            seen.Add(s.TrimEnd());
        }
    }

    // Frames 2..6, each cell what the game sees in that frame:
    //   tap between frames 3 and 4 -> | | down held | up | |
    //   held 2-5, re-tapped before 4 -> | down held | held | down held | held | up
    [Theory]
    [InlineData("tap", new[] { "", "down held", "up", "", "" })]
    [InlineData("retap", new[] { "down held", "held", "down held", "held", "up" })]
    public void A_tap_between_frames_goes_down_for_one_frame_and_up_the_next(string script, string[] expected)
    {
        var host = new HeadlessHost();
        Probe probe = new GameObject("probe").AddComponent<Probe>();
        if (script == "tap") host.script.TapBetweenFrames(3, KeyCode.Space);
        else host.script.Hold(2, 5, KeyCode.Space).TapBetweenFrames(4, KeyCode.Space);
        host.RunFrames(6);
        Assert.Equal(expected, probe.seen.GetRange(1, 5).ToArray());
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_between_frames_presses_the_button()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        Canvas canvas = UiFactory.CreateCanvas();
        int clicks = 0;
        UiFactory.CreateButton(canvas.transform, "B", "B", UiAnchors.Center, Vector2.zero, new Vector2(300f, 100f), Color.white, () => clicks++);
        host.script.Move(1, 960f, 540f).TapBetweenFrames(3, KeyCode.Mouse0);
        host.RunFrames(5);
        Assert.Equal(1, clicks);
    }
}
