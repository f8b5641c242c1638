using System;

namespace Vantrel.Engine.Core;

/// <summary>
/// Game time, set by the frame loop. Inside a fixed step <see cref="time"/> is the fixed time and
/// <see cref="deltaTime"/> the step length. Kept in double internally so long sessions stay exact.
/// </summary>
public static class Time
{
    /// <summary>The physics step: one constant for the whole game.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>Longest real frame the loop accepts; a stall beyond it slows the game instead of jumping it.</summary>
    public const float MaxFrameDelta = 0.1f;

    internal static double frameTime;
    internal static double fixedTimeD;
    internal static double unscaledTimeD;
    internal static double realtimeD;
    internal static double sceneLoadTime;
    internal static bool inFixedStep;
    internal static float frameDelta;
    internal static float unscaledDelta;
    private static float scale = 1f;

    public static float time => (float)timeAsDouble;
    public static double timeAsDouble => inFixedStep ? fixedTimeD : frameTime;
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public static float fixedDeltaTime { get; set; } = FixedStep;
    public static float fixedTime => (float)fixedTimeD;
    public static float unscaledTime => (float)unscaledTimeD;
    public static float unscaledDeltaTime => unscaledDelta;
    public static float realtimeSinceStartup => (float)realtimeD;
    public static float timeSinceLevelLoad => (float)(timeAsDouble - sceneLoadTime);
    public static int frameCount { get; internal set; }

    /// <summary>0 stops game time (and fixed steps); 1 is normal speed. NaN is ignored and the scale
    /// is held to 0..<see cref="MaxTimeScale"/>: a runaway scale would run fixed steps without end.</summary>
    public static float timeScale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value)) return;
            scale = Math.Clamp(value, 0f, MaxTimeScale);
        }
    }

    public const float MaxTimeScale = 100f;

    internal static void Reset()
    {
        frameTime = fixedTimeD = unscaledTimeD = realtimeD = sceneLoadTime = 0;
        inFixedStep = false;
        frameDelta = unscaledDelta = 0f;
        scale = 1f;
        fixedDeltaTime = FixedStep;
        frameCount = 0;
    }
}
