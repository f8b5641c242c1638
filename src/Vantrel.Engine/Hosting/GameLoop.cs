using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Hosting;

/// <summary>
/// One frame of the game, in the runtime's fixed order:
/// scene load → clock → input → Start → fixed steps (FixedUpdate, physics, contacts, fixed waits) →
/// Update → coroutines and Invoke → LateUpdate → draw → end-of-frame waits → deferred Destroy.
/// Every host runs frames through here and nowhere else.
/// </summary>
public sealed class GameLoop
{
    // More steps than this in one frame means the machine cannot keep up: drop the backlog rather than spiral.
    private const int MaxFixedStepsPerFrame = 12;

    private double accumulator;

    public IInputSource? input { get; set; }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time; <paramref name="draw"/> false skips the drawing (a frame caught up on).</summary>
    public void RunFrame(double realDelta, bool draw = true)
    {
        SceneManager.ApplyPendingLoad();

        double real = Math.Max(0.0, realDelta);
        float delta = (float)Math.Min(real, Time.MaxFrameDelta);
        Time.realtimeD += real;
        Time.unscaledDelta = delta;
        Time.unscaledTimeD += delta;
        Time.frameDelta = delta * Time.timeScale;
        Time.frameTime += Time.frameDelta;
        Time.frameCount++;
        EngineSystems.FrameStart();

        Vantrel.Engine.Input.Input.Sample(input, Time.frameCount);
        EngineSystems.AfterInput();

        BehaviourDispatch.RunStarts();

        RunFixedSteps();

        BehaviourDispatch.RunUpdates();
        CoroutineScheduler.ResumeFramePhase();
        InvokeScheduler.RunDue();
        BehaviourDispatch.RunLateUpdates();
        EngineSystems.AfterLateUpdate();

        if (draw) EngineSystems.Render();
        CoroutineScheduler.ResumeEndOfFrame();
        Runtime.FlushDestroyQueue();
    }

    private void RunFixedSteps()
    {
        if (Time.timeScale <= 0f) return;
        accumulator += Time.frameDelta;
        double step = Time.fixedDeltaTime;
        int steps = 0;
        while (accumulator + 1e-7 >= step)
        {
            accumulator -= step;
            if (++steps > MaxFixedStepsPerFrame)
            {
                accumulator = 0;
                break;
            }
            Time.fixedTimeD += step;
            Time.inFixedStep = true;
            try
            {
                BehaviourDispatch.RunFixedUpdates();
                EngineSystems.FixedStep();
                CoroutineScheduler.ResumeFixedPhase();
            }
            finally
            {
                Time.inFixedStep = false;
            }
        }
        if (accumulator < 0) accumulator = 0;
    }

    internal void ResetClock() => accumulator = 0;

    /// <summary>Draws the world as it stands, for a display frame that ran no game frame.</summary>
    public static void Redraw() => EngineSystems.Render();
}
