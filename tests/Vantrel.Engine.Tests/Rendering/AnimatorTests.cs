/*
 * Runs an Animator's state graph through a HeadlessHost and checks its current state, sprite and
 * frame callbacks. Each test builds the same graph with Robot, then sets flags or triggers and
 * runs frames, because transitions are taken during a frame and not when a flag is set. Where
 * timing matters the host uses 0.05-second frames, so one animation frame at 10 fps lasts two host
 * frames.
 */
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class AnimatorTests
{
    /// <summary>
    /// Shared instances, since the tests compare the shown sprite by reference.
    /// </summary>
    private static readonly Sprite idle0 = new("idle0", 8, 8), idle1 = new("idle1", 8, 8), jump = new("jump", 8, 8);

    /// <summary>
    /// A robot-like graph: Idle ⇄ Jump on the bool "Jump"; "Skin2" from any state; Land plays once
    /// after Jump and then returns to Idle.
    /// </summary>
    private static (Animator anim, SpriteRenderer sprite, List<int> landFrames) Robot()
    {
        var go = new GameObject("robot");
        SpriteRenderer sr = go.AddComponent<SpriteRenderer>();
        Animator a = go.AddComponent<Animator>();
        var landFrames = new List<int>();
        a.AddState("Idle", 10f, true, idle0, idle1);
        a.AddState("Jump", 10f, true, jump);
        // Has no sprites: the three frames are procedural, and each passes its index to the
        // callback. It does not loop, so it finishes after 0.3 seconds and AfterFinished can fire.
        a.AddState("Land", 10f, false, 3, landFrames.Add);
        a.AddState("Skin2", 10f, true, idle1);
        a.AddTransition("Idle", "Jump").When("Jump", true);
        a.AddTransition("Jump", "Land").When("Jump", false);
        a.AddTransition("Land", "Idle").AfterFinished();
        // A null source means that the transition can be taken from any state.
        a.AddTransition(null, "Skin2").OnTrigger("Skin2");
        return (a, sr, landFrames);
    }

    [Fact]
    public void Bool_flags_move_between_states_and_sprite_frames_follow_time()
    {
        var host = new HeadlessHost(frameSeconds: 0.05f);
        var (a, sr, landFrames) = Robot();

        // The first frame enters Idle at time zero without a call to Play, so the first sprite is
        // expected.
        host.RunFrame();
        Assert.Equal("Idle", a.currentStateName);
        Assert.Same(idle0, sr.sprite);
        host.RunFrames(2);                    // 0.1 s into Idle at 10 fps: the second frame
        Assert.Same(idle1, sr.sprite);

        a.SetBool("Jump", true);
        Assert.True(a.GetBool("Jump"));
        host.RunFrame();
        Assert.Equal("Jump", a.currentStateName);
        Assert.Same(jump, sr.sprite);

        a.SetBool("Jump", false);
        host.RunFrame();
        Assert.Equal("Land", a.currentStateName);
        // Land was entered in the frame before, so five more reach 0.25 s, inside the last frame's
        // span of 0.2 to 0.3 s.
        host.RunFrames(5);                    // 0.25 s: all three procedural frames shown, not yet through
        // Each index appears once although it stays current for two host frames: the callback runs
        // when the frame changes, not on every update.
        Assert.Equal(new[] { 0, 1, 2 }, landFrames.ToArray());
        Assert.Equal("Land", a.currentStateName);
        // Brings Land to 0.35 s, past its end at 0.3.
        host.RunFrames(2);                    // played through: back to Idle
        Assert.Equal("Idle", a.currentStateName);
        Assert.Equal(3, landFrames.Count);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_is_used_up_by_it()
    {
        var host = new HeadlessHost();
        var (a, _, _) = Robot();
        host.RunFrame();

        a.SetTrigger("Skin2");
        host.RunFrame();
        Assert.Equal("Skin2", a.currentStateName);
        // Taking the transition clears the trigger; otherwise it would remain pending and fire
        // again later.
        Assert.False(a.IsTriggerSet("Skin2"));

        // Already there: an any-state transition into the playing state does not restart it, so the trigger stays set.
        a.SetTrigger("Skin2");
        host.RunFrames(3);
        Assert.True(a.IsTriggerSet("Skin2"));
        // A restart on each frame would keep the time at zero.
        Assert.True(a.currentStateTime > 0f);

        // Has to come before Play: a trigger still set would pull the animator out of Idle and
        // back to Skin2 in the next frame.
        a.ResetTrigger("Skin2");
        a.Play("Idle");
        host.RunFrame();
        Assert.Equal("Idle", a.currentStateName);
    }

    [Fact]
    public void Unknown_flags_read_false_and_unknown_states_are_named_in_the_error()
    {
        var host = new HeadlessHost();
        var (a, _, _) = Robot();
        // Reading a flag nobody has set is not an error, whereas playing a state that was never
        // added throws.
        Assert.False(a.GetBool("Nope"));
        var ex = Assert.Throws<System.ArgumentException>(() => a.Play("Fly"));
        Assert.Contains("'Fly'", ex.Message);
    }

    [Fact]
    public void A_disabled_animator_holds_its_frame()
    {
        var host = new HeadlessHost(frameSeconds: 0.05f);
        var (a, sr, _) = Robot();
        host.RunFrame();
        a.enabled = false;
        host.RunFrames(4);
        Assert.Same(idle0, sr.sprite);
        a.enabled = true;
        // Play resumes without another call to Play, and two frames of 0.05 s later the second
        // sprite is up.
        host.RunFrames(2);
        Assert.Same(idle1, sr.sprite);
    }
}
