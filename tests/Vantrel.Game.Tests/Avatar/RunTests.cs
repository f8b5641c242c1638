/*
 * Covers the forward run from its speed steps to the ways it ends and starts again. Speeds are
 * measured as distance over a fixed number of frames, and the end states are reached by hitting a
 * trap or by raising the win event directly. Death and victory both set countSpeed to 5, the step
 * whose speed is 0, which is what stops the avatar. Results are read from rig.run, from
 * GameController.levelLoaded and from handlers added to EventConfig, which have to be attached
 * before the event they count.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Physics;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>The forward run, its end states, hazards and the finish run-out.</summary>
public class RunTests
{
    /// <summary>
    /// The run is given a current speed of 3, so the last row shows that value coming back for a
    /// step outside the table.
    /// </summary>
    [Theory]
    [InlineData(0, 8.4f)]
    [InlineData(1, 10.4f)]
    [InlineData(2, 12.96f)]
    [InlineData(3, 15.6f)]
    [InlineData(4, 19.2f)]
    [InlineData(5, 0f)]
    [InlineData(6, 3f)] // unknown steps keep the speed they had
    public void Each_speed_step_has_its_speed(int step, float speed)
    {
        using var c = new AvatarCourse();
        Assert.Equal(speed, PlayerRun.SpeedOf(step, c.course.tuning, current: 3f), 3);
    }

    [Fact]
    public void Before_location_x_the_run_is_slowest_whatever_the_step_then_the_step_decides()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 120);
        AvatarRig rig = c.Avatar();
        // With lockupX false and locationX ahead, the run has not yet reached the point where
        // countSpeed takes effect. Step 4 is chosen because its speed, 19.2, is far from the
        // slowest, 8.4.
        rig.run.locationX = 5f;
        rig.run.lockupX = false;
        rig.run.countSpeed = 4;
        float x0 = rig.root.transform.position.x;
        c.Run(6);
        // Six frames at 8.4 blocks a second give 0.84 blocks; after the switch, six frames at 19.2
        // give 1.92.
        Assert.Equal(8.4f * 6f / 60f, rig.root.transform.position.x - x0, 3);
        c.RunUntil(() => rig.run.lockupX, 60);
        // One more frame keeps the frame in which the switch happens out of the second
        // measurement.
        c.Run(1);
        float x1 = rig.root.transform.position.x;
        c.Run(6);
        Assert.Equal(19.2f * 6f / 60f, rig.root.transform.position.x - x1, 3);
    }

    [Fact]
    public void Running_into_a_trap_ends_the_run_and_stops_the_avatar()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Trap(4);
        AvatarRig rig = c.Avatar();
        int deaths = 0;
        EventConfig.GameOver += _ => deaths++;
        c.RunUntilDead(rig, 60);
        // The event may be raised more than once for one death, so only its having happened is
        // checked.
        Assert.True(deaths >= 1);
        Assert.Equal(5, rig.run.countSpeed);
        Assert.False(GameController.levelLoaded);
        float x = rig.root.transform.position.x;
        c.Run(10);
        // Compared without tolerance: a dead run must not creep forward at all.
        Assert.Equal(x, rig.root.transform.position.x);
    }

    [Theory]
    [InlineData(1)] // ship
    [InlineData(2)] // ball
    [InlineData(3)] // UFO
    [InlineData(4)] // robot
    [InlineData(5)] // spider
    [InlineData(6)] // wave
    public void Every_form_dies_on_a_trap(int form)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Trap(4);
        AvatarRig rig = c.Avatar(form: form);
        c.RunUntilDead(rig, 60);
    }

    [Fact]
    public void A_trap_met_after_the_win_does_not_kill()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80);
        AvatarRig rig = c.Avatar();
        c.Run(3);
        // Raising the win event directly avoids having to run a whole level to its finish.
        EventConfig.vitory(true);
        c.Run(2);
        // A hazard that moves into the avatar, as the avatar itself no longer moves after a win.
        var trap = new GameObject("MovingTrap") { tag = Tag.Trap };
        // The trap starts 2 blocks ahead and moves back at 10 blocks a second, so in 30 frames it
        // travels 5 and ends about 3 behind the avatar.
        trap.transform.position = rig.position + new Vector3(2f, 0f, 0f);
        Rigidbody2D body = trap.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.velocity = new Vector2(-10f, 0f);
        trap.AddComponent<BoxCollider2D>().size = Vector2.one;
        int deaths = 0;
        EventConfig.GameOver += _ => deaths++;
        c.Run(30);
        // Without this check the test would also pass if the trap had never touched the avatar.
        Assert.True(trap.transform.position.x < rig.position.x, "the trap never reached the avatar");
        Assert.Equal(0, deaths);
        Assert.False(rig.run.gameover);
    }

    [Fact]
    public void After_a_win_the_run_stops_and_the_run_out_asks_for_the_win_screen()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80);
        AvatarRig rig = c.Avatar();
        c.Run(3);
        int shown = 0;
        EventConfig.ShowWin += _ => shown++;
        EventConfig.vitory(true);
        c.Run(2);
        Assert.Equal(5, rig.run.countSpeed);
        Vector3 atWin = rig.runOut.transform.position;
        // For these 50 frames the run-out must neither move nor ask for the screen; it sets off
        // only after a pause.
        c.Run(50);
        Assert.Equal(0, shown);
        Assert.Equal(atWin, rig.runOut.transform.position);
        // By the time the screen is asked for, the run-out has gone more than 5 blocks and been
        // switched off.
        c.RunUntil(() => shown > 0, 120);
        Assert.True(rig.run.showwin);
        Assert.False(rig.runOut.gameObject.activeSelf);
        Assert.True(rig.runOut.transform.position.x > atWin.x + 5f);
    }

    [Fact]
    public void The_run_restarts_at_normal_speed_when_the_countdown_ends()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 80).Trap(4);
        AvatarRig rig = c.Avatar();
        c.RunUntilDead(rig, 60);
        c.Run(1);
        // The death hid the avatar; the reset shows it again before the countdown ends.
        GameManager.Instance.destroyPlayers!.Activeplayer();
        // The handlers run inside this call, so the three checks below hold before another frame
        // passes. Step 1 is the normal speed, 10.4.
        EventConfig.lateDestroy(true);
        Assert.True(GameController.levelLoaded);
        Assert.Equal(1, rig.run.countSpeed);
        Assert.True(rig.run.lateDestoy);
        c.Run(1);
        // lateDestoy is up only briefly: one frame after the restart it must be down again.
        Assert.False(rig.run.lateDestoy);
    }
}
