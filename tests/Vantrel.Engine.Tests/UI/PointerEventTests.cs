/*
 * Checks which UI target receives enter, exit, down, up and click as a scripted pointer moves over
 * overlapping, nested, locked or hidden elements. BuildPair lays out two overlapping panels whose
 * PointerLog components write to one shared list, so the order of events across both targets can
 * be compared as a whole. Tests fix the window size through UiKit.Window, which restores the
 * default on dispose, queue moves and clicks by frame, run the host and compare the log. The
 * button tests build their own canvas and also count clicks.
 */
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.UI;
using Xunit;

namespace Vantrel.Engine.Tests.UI;

public class PointerEventTests
{
    // At 1920×1080 one canvas unit is one pixel. Two 400×400 squares side by side, overlapping
    // in x 860–1060; "B" is drawn after "A", so it is on top in the overlap.
    //
    //   660        860   1060        1260
    //    |  A only  | A+B |  B only   |
    private const float AOnly = 700f, Overlap = 960f, BOnly = 1200f, Mid = 540f, Outside = 100f;

    /// <summary>
    /// Hands a test the two panels and their common log; BuildPair fills the fields, which is why
    /// they can start as null!.
    /// </summary>
    private sealed class Pair
    {
        public readonly List<string> log = new();
        public Canvas canvas = null!;
        public Image a = null!, b = null!;
    }

    /// <summary>
    /// Builds A centred 100 units left of the middle and B 100 units right, each 400 wide: A covers
    /// x 660 to 1060, B 860 to 1260. bCanvasOrder counts only when bOnOwnCanvas is true; otherwise
    /// B is a later sibling of A on the same canvas.
    /// </summary>
    private static Pair BuildPair(bool bOnOwnCanvas = false, int bCanvasOrder = 0)
    {
        var pair = new Pair { canvas = UiFactory.CreateCanvas() };
        pair.a = UiFactory.CreatePanel(pair.canvas.transform, "A", UiAnchors.Center, new Vector2(-100f, 0f), new Vector2(400f, 400f), Color.red);
        Transform bParent = bOnOwnCanvas ? UiFactory.CreateCanvas("Second", bCanvasOrder).transform : pair.canvas.transform;
        pair.b = UiFactory.CreatePanel(bParent, "B", UiAnchors.Center, new Vector2(100f, 0f), new Vector2(400f, 400f), Color.blue);
        // Both components get the same list in place of their own, so an exit from A and an enter
        // on B keep their relative order.
        pair.a.gameObject.AddComponent<PointerLog>().log = pair.log;
        pair.b.gameObject.AddComponent<PointerLog>().log = pair.log;
        return pair;
    }

    [Fact]
    public void Enter_and_exit_arrive_once_each_as_the_pointer_crosses_overlapping_targets()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        Pair pair = BuildPair();
        host.script.Move(1, Outside, Mid).Move(2, AOnly, Mid).Move(3, Overlap, Mid).Move(4, BOnly, Mid)
            .Move(5, BOnly + 10f, Mid).Move(6, Outside, Mid).Move(7, Overlap, Mid).Move(8, AOnly, Mid);

        var perFrame = new List<string>();
        // The log is cleared after each frame, so an entry holds that frame's events only. Frames
        // 4 and 5 stay empty because the pointer is still on B, even though it moves.
        for (int f = 1; f <= 8; f++)
        {
            host.RunFrame();
            perFrame.Add(f + ": " + string.Join(", ", pair.log));
            pair.log.Clear();
        }

        Assert.Equal(new[]
        {
            "1: ",
            "2: enter A",
            "3: exit A, enter B",
            "4: ",
            "5: ",
            "6: exit B",
            "7: enter B",
            "8: exit B, enter A",
        }, perFrame);
    }

    /// <summary>
    /// Ways to place or alter B before a click in the overlap. Plain, BOnHigherCanvas and
    /// BOnLowerCanvas leave B itself untouched; the other values stop it from being hit.
    /// </summary>
    public enum Setup { Plain, BNotRaycastTarget, BGroupLetsPointerThrough, BOnLowerCanvas, BOnHigherCanvas, BHidden, BGraphicDisabled }

    [Theory]
    [InlineData(Setup.Plain, "B")]
    [InlineData(Setup.BNotRaycastTarget, "A")]
    [InlineData(Setup.BGroupLetsPointerThrough, "A")]
    [InlineData(Setup.BOnLowerCanvas, "A")]
    [InlineData(Setup.BOnHigherCanvas, "B")]
    [InlineData(Setup.BHidden, "A")]
    [InlineData(Setup.BGraphicDisabled, "A")]
    public void A_click_in_the_overlap_goes_to_the_topmost_target_only(Setup setup, string expected)
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        // The other canvas is created after the first, so only its sorting order can put it below.
        Pair pair = BuildPair(bOnOwnCanvas: setup is Setup.BOnLowerCanvas or Setup.BOnHigherCanvas,
            bCanvasOrder: setup == Setup.BOnLowerCanvas ? -1 : 1);
        // The two canvas setups and Plain have no case here, since BuildPair has already put B
        // where it belongs.
        switch (setup)
        {
            case Setup.BNotRaycastTarget: pair.b.raycastTarget = false; break;
            case Setup.BGroupLetsPointerThrough: pair.b.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case Setup.BHidden: pair.b.gameObject.SetActive(false); break;
            case Setup.BGraphicDisabled: pair.b.enabled = false; break;
        }
        host.script.Move(1, Overlap, Mid).Click(2, 3);
        host.RunFrames(3);

        // Both panels write to this log, so an exact match of four entries also proves that the
        // other panel heard nothing.
        Assert.Equal(new[] { $"enter {expected}", $"down {expected}", $"up {expected}", $"click {expected}" }, pair.log);
    }

    [Fact]
    public void Click_needs_press_and_release_on_the_same_target()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        Pair pair = BuildPair();
        // Press on A, drag off onto B and release there; then press and release on B.
        host.script.Move(1, AOnly, Mid).Click(2, 4).Move(3, BOnly, Mid).Click(6, 7);
        host.RunFrames(7);

        // The release on frame 4 goes to A, where the press began, though the pointer is over B by
        // then. Enter and exit keep following the pointer while the button is down, and no click
        // results.
        Assert.Equal(new[]
        {
            "enter A", "down A", "exit A", "enter B", "up A",
            "down B", "up B", "click B",
        }, pair.log);
    }

    /// <summary>
    /// The button covers x 760 to 1160 and the label 910 to 1010, so 800 hits the button alone and
    /// 960 hits the label. As the label is a child of the button, crossing onto it logs no "exit
    /// Pause"; that comes only when the pointer leaves both.
    /// </summary>
    [Fact]
    public void Moving_onto_a_buttons_label_keeps_the_button_entered()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        var log = new List<string>();
        Canvas canvas = UiFactory.CreateCanvas();
        Button button = UiFactory.CreateButton(canvas.transform, "Pause", "", UiAnchors.Center, Vector2.zero, new Vector2(400f, 200f), Color.gray);
        Text label = UiFactory.CreateText(button.transform, "Label", "II", 40, UiAnchors.Center, Vector2.zero, new Vector2(100f, 100f));
        button.gameObject.AddComponent<PointerLog>().log = log;
        // HoverLog handles enter and exit but not down, up or click, which leaves those for the
        // parent to receive.
        label.gameObject.AddComponent<HoverLog>().log = log;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.script.Move(1, 800f, 540f).Move(2, 960f, 540f).Click(3, 4).Move(5, 800f, 540f).Move(6, Outside, Outside);
        host.RunFrames(6);

        // The label is hit, but press and click go up to the button, its parent.
        Assert.Equal(new[]
        {
            "enter Pause", "enter Label", "down Pause", "up Pause", "click Pause", "exit Label", "exit Pause",
        }, log);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// What might stop a button from clicking; the rows below expect the time scale alone not to.
    /// </summary>
    public enum Lock { None, NotInteractable, GroupNotInteractable, TimeStopped }

    [Theory]
    [InlineData(Lock.None, 1)]
    [InlineData(Lock.NotInteractable, 0)]
    [InlineData(Lock.GroupNotInteractable, 0)]
    [InlineData(Lock.TimeStopped, 1)]   // the pause screen's buttons work with the time scale at 0
    public void Button_clicks_only_while_interactable(Lock lockKind, int expectedClicks)
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1280, 720);
        Canvas canvas = UiFactory.CreateCanvas();
        Image panel = UiFactory.CreatePanel(canvas.transform, "Pause Panel", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.black);
        int clicks = 0;
        Button button = UiFactory.CreateButton(panel.transform, "Resume", "Resume", UiAnchors.Bottom, new Vector2(0f, 150f), new Vector2(400f, 120f),
            Color.green, () => clicks++);
        switch (lockKind)
        {
            case Lock.NotInteractable: button.interactable = false; break;
            // The group sits on the panel, the button's parent, so this row checks that a lock
            // higher in the hierarchy reaches the button.
            case Lock.GroupNotInteractable: panel.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case Lock.TimeStopped: Time.timeScale = 0f; break;
        }
        // The aim point is read from the laid-out rectangle, so it holds at 1280×720 without
        // working out how canvas units map to pixels.
        Vector2 c = button.GetComponent<RectTransform>()!.pixelRect.center;
        host.script.Move(1, c.x, c.y).Click(2, 3);
        host.RunFrames(3);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_target_that_disappears_under_the_pointer_hands_over_to_what_is_below()
    {
        var host = new HeadlessHost();
        using var window = UiKit.Window(1920, 1080);
        Pair pair = BuildPair();
        // The only scripted move. In the next two frames the pointer stands still, so the changes
        // of target must come from the hit test being repeated each frame.
        host.script.Move(1, Overlap, Mid);
        host.RunFrame();
        pair.b.gameObject.SetActive(false);
        host.RunFrame();
        pair.b.gameObject.SetActive(true);
        host.RunFrame();

        // No exit reaches the hidden B (its behaviours are inactive); A is entered and left again.
        Assert.Equal(new[] { "enter B", "enter A", "exit A", "enter B" }, pair.log);
    }
}
