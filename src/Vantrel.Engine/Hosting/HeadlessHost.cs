using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Hosting;

/// <summary>
/// Runs the game without a window: fixed frame length, scripted input, N frames or until a condition.
/// Creating a host starts a fresh world. Hook exceptions are rethrown by default, so a test sees them.
/// </summary>
public sealed class HeadlessHost
{
    private readonly GameLoop loop = new();

    public HeadlessHost(float frameSeconds = 1f / 60f, IInputSource? input = null, bool rethrowHookExceptions = true)
    {
        if (frameSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        World.Reset();
        Runtime.rethrowHookExceptions = rethrowHookExceptions;
        this.frameSeconds = frameSeconds;
        script = input as ScriptedInput ?? new ScriptedInput();
        loop.input = input ?? script;
    }

    public float frameSeconds { get; }

    /// <summary>The script input comes from when none was given; add presses before running.</summary>
    public ScriptedInput script { get; }

    /// <summary>Frames run so far (equals <see cref="Time.frameCount"/>).</summary>
    public int frame => Time.frameCount;

    public void RunFrame() => loop.RunFrame(frameSeconds);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) loop.RunFrame(frameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds after a frame; returns the frames it took.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            loop.RunFrame(frameSeconds);
            if (condition()) return i;
        }
        throw new TimeoutException($"condition not met within {maxFrames} frames");
    }

    /// <summary>Requests a scene and runs the frame that loads it.</summary>
    public void LoadScene(string sceneName)
    {
        SceneManager.LoadScene(sceneName);
        RunFrame();
    }
}
