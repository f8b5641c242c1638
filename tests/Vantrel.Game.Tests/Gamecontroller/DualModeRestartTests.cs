/*
 * Runs levels with dual portals into a wall at x 40 and checks that every death leads to a
 * countdown and a clean new attempt. RunUntilDead and RunUntilGo alternate, and after each pair
 * the clone must be off and one avatar back at the start or checkpoint.
 */
using Vantrel.Game.Tests.Support;
using Xunit;

namespace Vantrel.Game.Tests.Gamecontroller;

/// <summary>Deaths in and after dual mode, with auto-retry on: the next attempt always comes.</summary>
public sealed class DualModeRestartTests
{
    [Theory]
    [InlineData("in dual mode", "dual 20 0 entry=yes\n")]
    [InlineData("after dual mode ended", "dual 20 0 entry=yes\ndual 28 0 entry=no\n")]
    public void Every_death_is_followed_by_the_countdown_and_the_next_attempt(string when, string portals)
    {
        using var run = new LevelRun(portals + "block 40 0 w=1 h=7\n");
        // Three rounds on the same run show whether anything left over from one reset spoils the
        // next.
        for (int death = 1; death <= 3; death++)
        {
            run.RunUntilDead();
            // Past 30 the avatar has been through both portals, at 20 and 28, so the death is the
            // one the row describes.
            Assert.True(run.x > 30f, $"death {death} {when} at x {run.x:0.#}");
            run.RunUntilGo();
            Assert.False(run.rig.controller.inDualMode);
            Assert.False(run.rig.controller.controlplayerclone!.activeSelf, "the clone goes with the reset");
            Assert.True(run.rig.player.gameObject.activeInHierarchy);
            Assert.True(run.x < 5f, "back at the start");
        }
    }

    [Fact]
    public void A_death_in_dual_mode_after_a_checkpoint_comes_back_there_with_one_avatar()
    {
        using var run = new LevelRun("checkpoint 10 0 id=1\nrevival 10 0 id=1 form=ufo\ndual 20 0 entry=yes\nblock 40 0 w=1 h=7\n");
        run.RunUntilDead();
        Assert.True(run.rig.controller.inDualMode, "died in dual mode");
        run.RunUntilGo();
        Assert.Equal(10f, run.x, 0.01f);
        // ActiveForm gives 3 for the ufo form that the revival line asks for.
        Assert.Equal(3, run.ActiveForm());
        Assert.False(run.rig.controller.controlplayerclone!.activeSelf);
        run.c.Run(30);
        Assert.True(run.x > 11f, "the attempt from the checkpoint runs");
    }
}
