/*
 * Keeps running coroutines in start order and steps them in a frame, a fixed-step and an
 * end-of-frame pass. Start runs a routine to its first wait at once; the passes share Resume,
 * which advances those whose wait is over, then drops the finished. The stop methods only mark
 * routines as done, so they don't shift the list under a running pass.
 */
using System.Collections.Generic;

namespace Vantrel.Engine.Core;

/// <summary>Resumes coroutines at their phase of the frame, in start order.</summary>
internal static class CoroutineScheduler
{
    private static readonly List<Coroutine> running = new(256);

    internal static int Count => running.Count;

    internal static Coroutine Start(Behaviour owner, System.Collections.IEnumerator routine, string? methodName)
    {
        var c = new Coroutine(owner, routine, methodName);
        // Counted before Advance, because a routine that ends in its first step already takes the
        // count down in Stop.
        owner.runningCoroutines++;
        running.Add(c);
        c.Advance();
        return c;
    }

    internal static void ResumeFramePhase() => Resume(Coroutine.Wait.None);
    internal static void ResumeFixedPhase() => Resume(Coroutine.Wait.FixedStep);
    internal static void ResumeEndOfFrame() => Resume(Coroutine.Wait.EndOfFrame);

    private static void Resume(Coroutine.Wait phase)
    {
        // Taken once, so a routine started during this pass, which has already had its first step,
        // waits for a later pass.
        int count = running.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            Coroutine c = running[i];
            if (c.isDone) { anyDone = true; continue; }
            // None stands for the frame phase, which serves several kinds of wait.
            bool ready = phase == Coroutine.Wait.None ? c.ReadyInFramePhase() : c.wait == phase;
            if (ready) c.Advance();
            if (c.isDone) anyDone = true;
        }
        if (anyDone) running.RemoveAll(static c => c.isDone);
    }

    internal static void StopAll(Behaviour owner)
    {
        if (owner.runningCoroutines == 0) return;
        for (int i = 0; i < running.Count; i++)
            if (running[i].owner == owner) running[i].Stop();
    }

    internal static void Stop(Behaviour owner, string methodName)
    {
        if (owner.runningCoroutines == 0) return;
        for (int i = 0; i < running.Count; i++)
            if (running[i].owner == owner && running[i].methodName == methodName) running[i].Stop();
    }

    internal static void Reset() => running.Clear();
}
