/*
 * Runs coroutines and delayed calls on a headless host and checks the exact frame in which each
 * step happens. Runner holds the routines and records into its own log or counter; the tests start
 * them, advance frames by hand and compare. Time follows the frame count, not the wall clock: a
 * frame is 1/60 s, so 3 frames make 0.05 s. Game time is that step multiplied by Time.timeScale,
 * while real-time waits ignore the scale.
 */
using System.Collections;
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Xunit;

namespace Vantrel.Engine.Tests.Core;

public sealed class CoroutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();
        public int fired;

        public IEnumerator Steps()
        {
            log.Add($"first@{Time.frameCount}");
            yield return null;
            log.Add($"second@{Time.frameCount}");
        }

        public IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            log.Add($"waited@{Time.frameCount}");
        }

        public IEnumerator WaitReal(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            log.Add($"real@{Time.frameCount}");
        }

        /// <summary>
        /// Yielding another enumerator makes this routine wait until Inner has finished, so outer-b
        /// can't come before inner-b.
        /// </summary>
        public IEnumerator Outer()
        {
            log.Add("outer-a");
            yield return Inner();
            log.Add("outer-b");
        }

        private IEnumerator Inner()
        {
            log.Add("inner-a");
            yield return null;
            log.Add("inner-b");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                log.Add("tick");
                yield return null;
            }
        }

        public void Fire() => fired++;
    }

    private static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void TheFirstPartRunsInsideStartCoroutineAndTheRestNextFrame()
    {
        var host = new HeadlessHost();
        Runner r = NewRunner();
        r.StartCoroutine(r.Steps());
        // The frame count is still 0 because StartCoroutine itself runs the body up to its first
        // yield, before a frame has passed.
        Assert.Equal(["first@0"], r.log);
        host.RunFrame();
        Assert.Equal(["first@0", "second@1"], r.log);
    }

    [Fact]
    public void NestedRoutinesRunInsideTheirParent()
    {
        var host = new HeadlessHost();
        Runner r = NewRunner();
        Coroutine c = r.StartCoroutine(r.Outer());
        Assert.Equal(["outer-a", "inner-a"], r.log);
        host.RunFrame();
        // Inner's last part, the parent's remainder and the done flag all fall in the same frame:
        // finishing a nested routine costs the parent no extra frame.
        Assert.Equal(["outer-a", "inner-a", "inner-b", "outer-b"], r.log);
        Assert.True(c.isDone);
    }

    [Fact]
    public void WaitForSecondsStandsStillAtTimeScaleZeroAndResumesAfter()
    {
        var host = new HeadlessHost();
        Runner r = NewRunner();
        r.StartCoroutine(r.Wait(0.1f));
        host.RunFrames(3);          // 0.05 s of game time
        Time.timeScale = 0f;
        host.RunFrames(120);        // two real seconds, no game time
        Assert.Empty(r.log);
        Time.timeScale = 1f;
        host.RunFrames(3);          // game time reaches 0.1 s on frame 126
        // 3 + 120 + 3 frames gives 126, of which only the 6 unpaused ones count: 6/60 = 0.1 s of
        // game time.
        Assert.Equal(["waited@126"], r.log);
    }

    [Fact]
    public void RealtimeWaitsRunOnWhilePaused()
    {
        var host = new HeadlessHost();
        Runner r = NewRunner();
        Time.timeScale = 0f;
        r.StartCoroutine(r.WaitReal(0.5f));
        host.RunFrames(30);
        // 30 frames at 1/60 s make 0.5 s, so the wait ends on frame 30 although game time has not
        // moved.
        Assert.Equal(["real@30"], r.log);
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void CoroutinesStopWithTheirObjectButNotWhenDisabled(string action, bool keepsRunning)
    {
        var host = new HeadlessHost();
        Runner r = NewRunner();
        r.StartCoroutine(r.Forever());
        host.RunFrame();
        switch (action)
        {
            case "deactivate": r.gameObject.SetActive(false); break;
            case "destroy": Object.Destroy(r.gameObject); break;
            case "disable": r.enabled = false; break;
        }
        host.RunFrame(); // a destroyed object lives to the end of the frame it was destroyed in
        // Counting only after the frame of the action leaves out a last tick that a destroyed
        // object may still log in that frame.
        int before = r.log.Count;
        host.RunFrames(2);
        // Reactivating shows that the routine was ended, not paused: the log must not grow even
        // once the object is active again.
        if (action == "deactivate") r.gameObject.SetActive(true);
        host.RunFrame();
        Assert.Equal(keepsRunning, r.log.Count > before);
    }

    [Fact]
    public void InvokeFiresInGameTime()
    {
        var host = new HeadlessHost();
        Runner r = NewRunner();
        Time.timeScale = 0.5f;
        r.Invoke(nameof(Runner.Fire), 0.5f); // one game second's half: 60 frames at half speed
        // At half speed a frame adds 1/120 s of game time, so 59 frames fall just short of 0.5 s
        // and the 60th reaches it.
        host.RunFrames(59);
        Assert.Equal(0, r.fired);
        host.RunFrame();
        Assert.Equal(1, r.fired);
        // Two more seconds of frames show that Invoke fires once and does not repeat.
        host.RunFrames(120);
        Assert.Equal(1, r.fired);
    }

    [Fact]
    public void InvokeRepeatingAndCancel()
    {
        var host = new HeadlessHost();
        Runner r = NewRunner();
        r.InvokeRepeating(nameof(Runner.Fire), 0f, 0.25f);
        // The next call would be due near 0.75 s, about frame 45, so 31 frames leave room for
        // exactly three.
        host.RunFrames(31); // fires at 0 (first frame), 0.25 and 0.5
        Assert.Equal(3, r.fired);
        Assert.True(r.IsInvoking(nameof(Runner.Fire)));
        r.CancelInvoke(nameof(Runner.Fire));
        host.RunFrames(60);
        Assert.Equal(3, r.fired);
        Assert.False(r.IsInvoking());
    }
}
