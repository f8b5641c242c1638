/*
 * Checks ObjectAnimator by starting tweens, stepping a headless host a known number of frames and
 * then reading the target's state and the number of callbacks. The host steps 1/60 s a frame, so
 * 48 frames are 0.8 s and the frame counts below follow from the tween durations. Tests pass
 * Callback as the completion action and read its tally in calls. The animator's stopped flag and
 * Time.timeScale are static, so a test that changes them touches state that outlives its own
 * objects.
 */
using System;
using Utilities;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Tests.Model;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.Utilities;

public sealed class ObjectAnimatorTests : IDisposable
{
    private readonly FreshGame game = new();
    private HeadlessHost host => game.host;
    /// <summary>
    /// Starts at zero for each test case, because xUnit builds a new instance of the class for each
    /// one.
    /// </summary>
    private int calls;

    public ObjectAnimatorTests() => host.RunFrame();

    public void Dispose()
    {
        // Time scale is static: a test that fails while time is stopped would otherwise leave it
        // at 0 for the tests after it.
        Time.timeScale = 1f;
        game.Dispose();
    }

    private void Callback() => calls++;

    /// <summary>
    /// The new renderer starts opaque white, the starting value the fade test relies on.
    /// </summary>
    private static SpriteRenderer Sprite(string name = "Sprite") => new GameObject(name).AddComponent<SpriteRenderer>();

    [Fact]
    public void A_fade_is_half_way_at_half_time_lands_exactly_and_calls_back_once()
    {
        SpriteRenderer sr = Sprite();
        ObjectAnimator.instance.SetAlpha(sr, 0f, 1.6f, Callback);
        Assert.Equal(Color.white, sr.color);

        host.RunFrames(48);                       // 0.8 s
        Assert.Equal(1f, sr.color.r);
        Assert.Equal(1f, sr.color.b);
        Assert.Equal(0.5f, sr.color.a, 4);
        Assert.Equal(0, calls);

        // RunUntil gives the frames it ran, so 48 is added for those already passed. Frame 96 is
        // exactly 1.6 s, where a tween may still interpolate, so completion can fall on frame 97.
        int frames = host.RunUntil(() => calls > 0, 60);
        Assert.InRange(48 + frames, 96, 97);      // the first step past 1.6 s
        Assert.Equal(Color.white.WithAlpha(0f), sr.color);
        // Half a second more shows that a finished tween does not call back again.
        host.RunFrames(30);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0f, 0.25f)]     // no duration: the destination at once
    [InlineData(-1f, 1f)]       // a negative one: untouched
    public void A_tween_without_duration_finishes_inside_its_call(float time, float alphaAfter)
    {
        SpriteRenderer sr = Sprite();
        Transform t = new GameObject("T").transform;
        ObjectAnimator a = ObjectAnimator.instance;

        a.SetAlpha(sr, 0.25f, time, Callback);
        a.SetScale(t, new Vector3(3f, 3f, 1f), time, Callback);
        a.SetMoveLocalX(t, 7f, time, Callback);

        // No frame has run since the three calls, so the callbacks can only have come from inside
        // them.
        Assert.Equal(3, calls);
        Assert.Equal(alphaAfter, sr.color.a);
        Assert.Equal(time == 0f ? new Vector3(3f, 3f, 1f) : Vector3.one, t.localScale);
        Assert.Equal(time == 0f ? 7f : 0f, t.localPosition.x);
    }

    [Fact]
    public void A_missing_target_calls_back_at_once_and_starts_nothing()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        var dead = new GameObject("Gone");
        // Destroyed immediately rather than at the end of a frame, so the transform is already
        // dead when the tweens are asked for.
        Object.DestroyImmediate(dead);

        a.SetAlpha((GameObject?)null, 0f, 1f, Callback);
        a.SetAlpha(new GameObject("No renderer"), 0f, 1f, Callback);
        a.SetScale(dead.transform, Vector3.zero, 1f, Callback);
        // The move methods return a handle; running is false when no tween was started, yet the
        // callback still comes.
        Assert.False(a.SetMoveLocalX(null, 1f, 1f, Callback).running);
        Assert.False(a.SetMoveLocalY(dead.transform, 1f, 1f, Callback).running);

        Assert.Equal(5, calls);
        // Two seconds is twice the requested duration, so a tween started by mistake would have
        // finished and raised the count above 5.
        host.RunFrames(120);
        Assert.Equal(5, calls);
    }

    [Fact]
    public void A_move_along_y_keeps_x_and_z_and_stands_still_while_time_is_stopped()
    {
        Transform t = new GameObject("T").transform;
        t.localPosition = new Vector3(2f, 5f, 0f);
        ObjectAnimator.instance.SetMoveLocalY(t, 8f, 1f, Callback);

        // Half of the 1 s move from 5 to 8: 5 + 3 * 0.5 = 6.5.
        host.RunFrames(30);
        Vector3 half = t.localPosition;
        Assert.Equal(6.5f, half.y, 2);
        Time.timeScale = 0f;
        host.RunFrames(200);
        Assert.Equal(half, t.localPosition);
        Assert.Equal(0, calls);

        Time.timeScale = 1f;
        // With the first 30 frames this makes 70 frames of running time, past the 60 the move
        // needs; the 200 stopped frames add nothing.
        host.RunFrames(40);
        Assert.Equal(new Vector3(2f, 8f, 0f), t.localPosition);
        Assert.Equal(1, calls);
    }

    /// <summary>Asks for a tween of someone else's object and is gone the next frame.</summary>
    private sealed class Requester : Behaviour
    {
        /// <summary>
        /// Set after AddComponent returns, which works because Start does not run until the host's
        /// next frame.
        /// </summary>
        public Transform? target;
        public Action? done;

        protected override void Start()
        {
            ObjectAnimator.instance.SetScale(target, new Vector3(4f, 4f, 1f), 0.5f, done);
            Destroy(gameObject);
        }
    }

    /// <summary>
    /// Both tweens last 30 frames. The requester dies just after starting its tween, while the
    /// doomed sprite is destroyed about a third of the way through its fade. A target lost midway
    /// ends the tween without a callback, unlike a target already missing when the tween is
    /// requested.
    /// </summary>
    [Fact]
    public void A_tween_outlives_its_requester_but_not_its_target()
    {
        Transform kept = new GameObject("Kept").transform;
        Requester r = new GameObject("Requester").AddComponent<Requester>();
        r.target = kept;
        r.done = Callback;
        SpriteRenderer doomed = Sprite("Doomed");
        int doomedCalls = 0;
        ObjectAnimator.instance.SetAlpha(doomed, 0f, 0.5f, () => doomedCalls++);

        host.RunFrames(10);
        Assert.False(r.IsAlive);
        Object.Destroy(doomed.gameObject);
        host.RunFrames(40);

        Assert.Equal(new Vector3(4f, 4f, 1f), kept.localScale);
        Assert.Equal(1, calls);
        Assert.Equal(0, doomedCalls);
    }

    [Fact]
    public void Tweens_on_one_target_do_not_know_each_other_and_the_later_writer_wins()
    {
        Transform t = new GameObject("T").transform;
        ObjectAnimator a = ObjectAnimator.instance;
        a.SetMoveLocalX(t, 10f, 1f, Callback);
        a.SetMoveLocalY(t, 4f, 0.5f, Callback);   // captured x = 0, and writes it every frame

        // A quarter of a second in, the x move alone would stand at 2.5, but the y move writes
        // after it and puts x back to 0. The y move itself is half done, at 2.
        host.RunFrames(15);
        Assert.Equal(0f, t.localPosition.x);
        Assert.Equal(2f, t.localPosition.y, 2);

        host.RunFrames(60);
        // The x move started at y = 0 and has written its whole position since the y move ended.
        Assert.Equal(new Vector3(10f, 0f, 0f), t.localPosition);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Stopping_finishes_running_tweens_and_new_ones_at_once_until_reset()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        Transform running = new GameObject("Running").transform;
        a.SetMoveLocalX(running, 5f, 2f, Callback);
        host.RunFrames(10);

        // The flag does not move anything by itself: running tweens jump to their end on their
        // next step, and new requests finish inside the call.
        ObjectAnimator.stopped = true;
        Transform late = new GameObject("Late").transform;
        a.SetMoveLocalX(late, 3f, 2f, Callback);
        Assert.Equal(3f, late.localPosition.x);
        Assert.Equal(1, calls);
        host.RunFrame();
        Assert.Equal(5f, running.localPosition.x);
        Assert.Equal(2, calls);

        a.SetMoveLocalX(running, 0f, 1f, Callback);   // done at once: still stopped
        a.ResetAnim();
        Assert.False(ObjectAnimator.stopped);
        a.SetMoveLocalX(running, 6f, 1f, Callback);
        Transform dropped = new GameObject("Dropped").transform;
        a.SetMoveLocalX(dropped, 9f, 1f, Callback);
        // Half of the move from 0 to 6, so about 3.
        host.RunFrames(30);
        Assert.Equal(3f, running.localPosition.x, 1);
        a.ResetAnim();                                  // drops both, without callbacks
        host.RunFrames(60);
        // Still the three callbacks from before the reset: one for late and two for running.
        Assert.Equal(3, calls);
        Assert.True(dropped.localPosition.x < 9f);
    }

    [Fact]
    public void The_animator_is_made_on_first_use_persists_and_later_copies_remove_themselves()
    {
        ObjectAnimator a = ObjectAnimator.instance;
        Assert.Equal("ObjectAnimator", a.gameObject.name);
        Assert.True(a.gameObject.isPersistent);
        Assert.Same(a, ObjectAnimator.instance);

        // The copy is removed during the next frame and does not take over the shared instance.
        ObjectAnimator copy = new GameObject("Copy").AddComponent<ObjectAnimator>();
        host.RunFrame();
        Assert.False(copy.gameObject.IsAlive);
        Assert.Same(a, ObjectAnimator.instance);

        // Once the animator itself is destroyed, the next read of instance makes a new one instead
        // of handing back the dead object.
        Object.Destroy(a.gameObject);
        host.RunFrame();
        ObjectAnimator fresh = ObjectAnimator.instance;
        Assert.NotSame(a, fresh);
        Assert.True(fresh.IsAlive);
    }

    [Fact]
    public void A_tween_of_a_persistent_object_keeps_running_across_a_scene_load()
    {
        SceneManager.SetBuildList([new SceneDefinition("A", () => { }), new SceneDefinition("B", () => { })]);
        host.LoadScene("A");
        var go = new GameObject("Kept");
        Object.DontDestroyOnLoad(go);
        ObjectAnimator.instance.SetMoveLocalX(go.transform, 4f, 1f, Callback);
        // A third of the move happens in scene A; the 50 frames in B carry it past the 60 it
        // needs.
        host.RunFrames(20);
        host.LoadScene("B");
        host.RunFrames(50);
        Assert.Equal(4f, go.transform.localPosition.x);
        Assert.Equal(1, calls);
    }
}
