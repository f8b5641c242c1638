using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Support;

/// <summary>
/// A fresh world with a course and a scripted button, for tests that read like play: build the
/// course, press at a frame, run until something happens, assert what a player would see.
/// </summary>
public sealed class AvatarCourse : IDisposable
{
    public const float Step = 1f / 60f;
    private const KeyCode Button = KeyCode.Space;

    private readonly TempDataDir data;

    public AvatarCourse()
    {
        data = new TempDataDir();
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        PracticeMode.Forget();
        host = new HeadlessHost();
        course = new CourseBuilder();
    }

    public HeadlessHost host { get; }
    public CourseBuilder course { get; }

    /// <summary>The number of the next frame to run.</summary>
    public int Now => host.frame + 1;

    /// <summary>Builds the avatar and runs one frame so that every part has started.</summary>
    public AvatarRig Avatar(float x = 0f, float y = 0f, int form = 0, bool island = false)
    {
        AvatarRig rig = course.Avatar(x, y, form, island);
        host.RunFrame();
        return rig;
    }

    public void PressAt(int frame) => host.script.Press(frame, Button);

    public void ReleaseAt(int frame) => host.script.Release(frame, Button);

    /// <summary>Holds the button through frames <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void HoldFrom(int from, int to) => host.script.Hold(from, to, Button);

    /// <summary>A one-frame press in the next frame.</summary>
    public void TapNow() => host.script.Tap(Now, Button);

    public void Run(int frames) => host.RunFrames(frames);

    public void RunSeconds(float seconds) => host.RunFrames((int)MathF.Round(seconds / Step));

    public int RunUntil(Func<bool> condition, int maxFrames = 600) => host.RunUntil(condition, maxFrames);

    /// <summary>Runs until the run reports a death; fails when none comes.</summary>
    public int RunUntilDead(AvatarRig rig, int maxFrames = 600) => RunUntil(() => rig.run.gameover, maxFrames);

    /// <summary>Runs until the avatar stands on a surface again.</summary>
    public int RunUntilGrounded(AvatarRig rig, int maxFrames = 600) => RunUntil(() => rig.player.onWallGrounded, maxFrames);

    public static void AssertGrounded(AvatarRig rig) =>
        Assert.True(rig.player.onWallGrounded, $"expected the avatar on the ground, at y {rig.position.y:0.###}");

    /// <summary>Samples the motion object's height each frame for <paramref name="frames"/> frames (or until <paramref name="stop"/>).</summary>
    public Track Record(AvatarRig rig, int frames, Func<bool>? stop = null)
    {
        var ys = new List<float>(frames + 1) { rig.position.y };
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
            ys.Add(rig.position.y);
            if (stop is not null && stop()) break;
        }
        return new Track(ys);
    }

    /// <summary>
    /// Runs until <paramref name="launched"/> turns true (the launch happened in that frame's step)
    /// and records the flight after it; the track starts at the height before the launch step.
    /// </summary>
    public Track RecordLaunch(AvatarRig rig, Func<bool> launched, int frames = 150, int maxWait = 600)
    {
        float before = rig.position.y;
        for (int i = 0; i < maxWait; i++)
        {
            before = rig.position.y;
            host.RunFrame();
            if (launched()) break;
            if (i == maxWait - 1) throw new TimeoutException("no launch");
        }
        Track rest = Record(rig, frames);
        var ys = new List<float>(rest.heights.Count + 1) { before };
        ys.AddRange(rest.heights);
        return new Track(ys);
    }

    public void Dispose() => data.Dispose();
}
