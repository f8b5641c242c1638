/*
 * Runs an iterator step by step and remembers the wait it is in. Advance steps the top of a stack
 * of iterators and hands each yielded value to SetWait, which either records a wait, ending the
 * step, or lets the loop go straight on. CoroutineScheduler calls Advance at the start, and again
 * once ReadyInFramePhase, or a wait equal to its phase, says the wait is over. The routine's end,
 * an exception and a stop from outside all finish through Stop.
 */
using System;
using System.Collections;

namespace Vantrel.Engine.Core;

/// <summary>A running routine. Yielding it from another routine waits until it has finished.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait : byte { None, NextFrame, GameTime, RealTime, Until, While, FixedStep, EndOfFrame, Routine, Custom }

    /// <summary>
    /// Nested iterators, innermost last. Slots below depth are live, and only the top one is
    /// stepped.
    /// </summary>
    private IEnumerator[] stack = new IEnumerator[2];
    private int depth;

    internal readonly Behaviour owner;
    internal readonly string? methodName;
    internal Wait wait;
    /// <summary>
    /// Deadline of a timed wait, on the Time.frameTime clock for GameTime and the
    /// Time.unscaledTimeD clock for RealTime.
    /// </summary>
    internal double until;
    internal int yieldFrame;
    internal Func<bool>? predicate;
    internal Coroutine? awaited;
    internal CustomYieldInstruction? custom;

    internal Coroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        this.owner = owner;
        this.methodName = methodName;
        stack[0] = routine;
        depth = 1;
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone { get; private set; }

    internal void Stop()
    {
        // Without this, a second stop would take the owner's count down twice for one start.
        if (isDone) return;
        isDone = true;
        Array.Clear(stack, 0, depth);
        depth = 0;
        predicate = null;
        awaited = null;
        custom = null;
        wait = Wait.None;
        owner.runningCoroutines--;
    }

    /// <summary>Runs the routine until its next wait (or its end).</summary>
    internal void Advance()
    {
        while (!isDone)
        {
            IEnumerator top = stack[depth - 1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                // Stop comes first because ReportHookException may rethrow, and the routine must
                // be finished by then.
                Stop();
                Runtime.ReportHookException(ex, owner);
                return;
            }
            // Stop has set depth to 0 by now, so the pop below would index slot -1, and SetWait
            // would give a finished routine a new wait.
            if (isDone) return; // stopped from inside its own step
            if (!more)
            {
                // Popping a nested iterator resumes the one that yielded it in this same call,
                // with no frame lost.
                stack[--depth] = null!;
                if (depth == 0) Stop();
                continue;
            }
            if (SetWait(top.Current)) return;
        }
    }

    /// <summary>Interprets a yielded value; false when the routine should go straight on.</summary>
    private bool SetWait(object? yielded)
    {
        yieldFrame = Time.frameCount;
        switch (yielded)
        {
            case null:
                wait = Wait.NextFrame;
                return true;
            case WaitForSeconds w:
                wait = Wait.GameTime;
                until = Time.frameTime + w.seconds;
                return true;
            case WaitForSecondsRealtime r:
                wait = Wait.RealTime;
                until = Time.unscaledTimeD + r.seconds;
                return true;
            case WaitUntil u:
                wait = Wait.Until;
                predicate = u.predicate;
                return true;
            case WaitWhile ww:
                wait = Wait.While;
                predicate = ww.predicate;
                return true;
            case CustomYieldInstruction ci:
                wait = Wait.Custom;
                custom = ci;
                return true;
            case WaitForFixedUpdate:
                wait = Wait.FixedStep;
                return true;
            case WaitForEndOfFrame:
                wait = Wait.EndOfFrame;
                return true;
            case Coroutine other:
                // A finished routine costs no wait: false makes Advance step this one again at
                // once.
                if (other.isDone) return false;
                wait = Wait.Routine;
                awaited = other;
                return true;
            case IEnumerator nested:
                // Grows 2, 4, 8 with nesting depth. Returning false lets Advance run the nested
                // iterator's first step immediately.
                if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
                stack[depth++] = nested;
                return false;
            // Any other value, such as a boxed number, waits one frame just as null does.
            default:
                wait = Wait.NextFrame;
                return true;
        }
    }

    /// <summary>Whether a frame-phase wait is over (called in the coroutine phase of a later frame).</summary>
    internal bool ReadyInFramePhase()
    {
        // A wait can't end in the frame that set it, so even a condition that is already true
        // costs a frame. Waiting on a routine is exempt and can end as soon as the awaited one is
        // done.
        if (yieldFrame == Time.frameCount && wait != Wait.Routine) return false;
        switch (wait)
        {
            case Wait.NextFrame:
                return true;
            case Wait.GameTime:
                // A tiny tolerance so 0.1 s waits end on the sixth 1/60 s frame, not the seventh.
                return Time.frameTime + 1e-7 >= until;
            case Wait.RealTime:
                return Time.unscaledTimeD + 1e-7 >= until;
            case Wait.Until:
                return Check(expect: true);
            case Wait.While:
                return Check(expect: false);
            case Wait.Routine:
                return awaited!.isDone;
            case Wait.Custom:
                return CheckCustom();
            // FixedStep and EndOfFrame land here; the scheduler matches those against its own
            // phase instead.
            default:
                return false;
        }
    }

    private bool CheckCustom()
    {
        try
        {
            return !custom!.keepWaiting;
        }
        catch (Exception ex)
        {
            // A throwing property ends the routine, so it isn't asked again next frame.
            Stop();
            Runtime.ReportHookException(ex, owner);
            return false;
        }
    }

    private bool Check(bool expect)
    {
        try
        {
            return predicate!() == expect;
        }
        catch (Exception ex)
        {
            // As in CheckCustom, a throwing predicate ends the routine, and false keeps it from
            // being advanced.
            Stop();
            Runtime.ReportHookException(ex, owner);
            return false;
        }
    }
}
