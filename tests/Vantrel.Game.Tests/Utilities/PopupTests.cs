/*
 * Covers the popup holder, the message popup, the loading spinner and the slide-in panel, stepping
 * a headless host and reading the resulting objects. Text is checked twice: on the component, and
 * in UiDrawList, which holds what the canvas drew in the last frame. A frame therefore has to run
 * between a change to a popup and a look at the draw list.
 */
using System;
using Popups;
using Utilities;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Model;
using Vantrel.Scenes;
using Xunit;
using PopupHolder = Popups.Popups;

namespace Vantrel.Game.Tests.Utilities;

public sealed class PopupTests : IDisposable
{
    private readonly FreshGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_newest_popup_holder_wins_and_survives_later_loads()
    {
        // Menu and Other each build a holder of their own, so loading the second makes two
        // compete; Plain builds none, so a holder seen there must have survived the load.
        SceneManager.SetBuildList([
            new SceneDefinition("Menu", () => PopupTemplates.MessagePopupHolder()),
            new SceneDefinition("Other", () => PopupTemplates.MessagePopupHolder()),
            new SceneDefinition("Plain", () => { }),
        ]);
        game.host.LoadScene("Menu");
        PopupHolder first = PopupHolder.instance!;
        Assert.True(first.gameObject.isPersistent);

        game.host.LoadScene("Other");
        PopupHolder second = PopupHolder.instance!;
        Assert.NotSame(first, second);
        Assert.False(first.gameObject.IsAlive);

        game.host.LoadScene("Plain");
        game.host.RunFrame();
        Assert.Same(second, PopupHolder.instance);
        Assert.True(second.message.Alive());
    }

    [Fact]
    public void The_message_popup_shows_the_latest_text_and_closes()
    {
        game.host.RunFrame();
        MessagePopup popup = PopupTemplates.MessagePopupHolder().message!;
        game.host.RunFrame();
        Assert.False(popup.gameObject.activeSelf);

        popup.Close();                        // closing a hidden popup keeps it hidden
        Assert.False(popup.gameObject.activeSelf);

        // Two calls without a frame between them: the second text replaces the first instead of
        // queueing behind it.
        popup.Show("...");
        popup.Show("Level 3");
        game.host.RunFrame();
        Assert.True(popup.gameObject.activeInHierarchy);
        Assert.Equal("Level 3", popup.messageText!.text);
        Assert.Contains(UiDrawListTexts(), t => t == "Level 3");

        popup.Close();
        game.host.RunFrame();
        Assert.False(popup.gameObject.activeSelf);
        Assert.DoesNotContain(UiDrawListTexts(), t => t == "Level 3");
    }

    /// <summary>The texts the canvas drew in the last frame.</summary>
    private static string[] UiDrawListTexts()
    {
        // Commands of other kinds are skipped, so c.text is read for text commands alone.
        var texts = new System.Collections.Generic.List<string>();
        foreach (UiDrawCommand c in UiDrawList.commands)
            if (c.kind == UiDrawCommand.Kind.Text) texts.Add(c.text!);
        return texts.ToArray();
    }

    /// <summary>
    /// The turn is 100 times the frame time: 0.02 s gives 2 degrees, and a frame of no length gives
    /// no turn.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 2f)]
    [InlineData(1f / 60f, 100f / 60f)]
    [InlineData(0f, 0f)]
    public void The_spinner_turns_100_degrees_a_second(float deltaTime, float degrees) =>
        Assert.Equal(degrees, RotatorUI.Turn(deltaTime), 5);

    [Fact]
    public void At_50_frames_a_second_the_spinner_turns_2_degrees_a_frame_counter_clockwise()
    {
        // A host of its own with a 0.02 s step, so five frames make 10 degrees. A growing z angle
        // is a counter-clockwise turn.
        var host = new HeadlessHost(0.02f);
        Transform spinner = new GameObject("Spinner").AddComponent<RotatorUI>().transform;
        host.RunFrames(5);
        Assert.Equal(10f, spinner.localEulerAngles.z, 3);
        host.RunFrame();
        Assert.Equal(12f, spinner.localEulerAngles.z, 3);
    }

    [Fact]
    public void A_slide_in_reaches_x_0_in_0_3_seconds_keeping_y_and_z()
    {
        game.host.RunFrame();
        Canvas canvas = UiFactory.CreateCanvas();
        Image panel = UiFactory.CreatePanel(canvas.transform, "Panel", UiAnchors.Left, new Vector2(-600f, 120f), new Vector2(400f, 100f), Color.white);
        panel.gameObject.AddComponent<movingUI>();

        // Ten frames are about 0.17 s, inside the 0.3 s slide, so x must lie strictly between its
        // start and 0. Twenty frames are about 0.33 s, enough to land exactly.
        game.host.RunFrames(10);
        Vector3 mid = panel.transform.localPosition;
        Assert.InRange(mid.x, -600f + 1f, -1f);
        Assert.Equal(120f, mid.y);

        game.host.RunFrames(10);
        Assert.Equal(new Vector3(0f, 120f, 0f), panel.transform.localPosition);
        Assert.Equal(Vector2.zero.x, panel.rectTransform.anchoredPosition.x);
        Assert.True(ObjectAnimator.instance.IsAlive);
    }
}
