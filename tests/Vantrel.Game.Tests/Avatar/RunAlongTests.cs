using System;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>The avatar stays where its run puts it, so what is written on a beat is met on that beat.</summary>
public sealed class RunAlongTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_jump_that_grazes_a_corner_does_not_leave_the_avatar_behind_its_run()
    {
        // Jumps over a one-block step, from landing on it to too late (clipping its
        // top corner on the way up): every one that survives keeps the avatar on its root.
        LevelFile level = LevelLoader.Parse("level 1\nlength 60\nceiling 7\ntheme 1\nblock 30 0\n", "Corner.txt").level!;
        int survived = 0;
        for (int press = 166; press <= 175; press++)
        {
            var replay = new LevelReplay([(press, press + 2)]);
            ReplayResult r = replay.Play(level, maxFrames: 260);
            if (!r.won && r.frames < 260) continue;
            survived++;
            float lag = GameManager.Instance.playerCtrl!.transform.position.x - GameManager.Instance.player!.transform.position.x;
            Assert.True(MathF.Abs(lag) < 0.01f, $"press at {press}: the avatar is {lag:0.00} blocks behind its run");
        }
        Assert.True(survived > 3, "too few jumps cleared the step to show anything");
    }
}
