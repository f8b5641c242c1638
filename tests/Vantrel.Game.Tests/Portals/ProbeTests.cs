/*
 * Checks the distances and the jump block that the probes give the avatar, then the controller's
 * reset, its time scale and its reading of colour trigger names. Most cases lay a short course,
 * let the avatar run and read the probe or controller fields directly. The floor is at height 0
 * and the cube's centre rests at 0.45, so a ceiling at 1.5 is 1.05 above the centre; several
 * expected values follow from that.
 */
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Portals;

/// <summary>The ground and ceiling probes as the forms read them, and the controller's reset and time scale.</summary>
public sealed class ProbeTests
{
    [Fact]
    public void The_ground_probe_reads_the_floor_below_and_a_pit_as_out_of_reach()
    {
        using var c = new AvatarCourse();
        // From x 6 the floor drops to -30, so by x 8 the avatar is over the pit.
        c.course.Ground(-5, 6).Ground(6, 40, -30f);
        AvatarRig rig = c.Avatar();
        c.Run(2);
        Assert.Equal(0.45f, rig.probe.distancedown, 2);
        Assert.Equal(0f, rig.probe.point.y, 3);
        c.RunUntil(() => rig.position.x > 8f);
        // Nothing within reach: the cube's fall spin must see a far floor, not the last one.
        Assert.Equal(rig.probe.maxdistance1, rig.probe.distancedown);
        Assert.Equal(0f, rig.probe.distanceup);
    }

    [Fact]
    public void With_gravity_flipped_the_ground_probe_casts_up_and_the_jump_block_is_cleared()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 40).Ceiling(-5, 40, 1.5f);
        AvatarRig rig = c.Avatar();
        c.Run(1);
        Assert.True(rig.player.jumpt);
        // The block was seen set under the low ceiling just before, so finding it cleared is the
        // effect of the flip.
        rig.player.islandG = true;
        c.Run(1);
        Assert.False(rig.player.jumpt);
        Assert.True(rig.probe.distanceup > 0f && rig.probe.distanceup < 1.5f);
    }

    public static TheoryData<float, bool, bool> Ceilings => new()
    {
        // ceiling underside above the floor, jump block before, jump block after
        { 1.5f, false, true },   // 1.05 over the centre
        { 2.5f, true, true },    // 2.05: between 1.2 and 3 the block keeps its value
        { 2.5f, false, false },
        { 6f, true, false },     // nothing within 3 clears it
    };

    [Theory]
    [MemberData(nameof(Ceilings))]
    public void The_ceiling_probe_sets_keeps_or_clears_the_jump_block(float ceiling, bool before, bool after)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 40).Ceiling(-5, 40, ceiling);
        AvatarRig rig = c.Avatar();
        rig.player.jumpt = before;
        // Called directly instead of through a frame, so the value set just above is the one the
        // probe finds and keeps or replaces.
        rig.probe.RayCastCheckJump();
        Assert.Equal(after, rig.player.jumpt);
    }

    [Fact]
    public void Under_a_low_ceiling_the_cube_does_not_jump()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 40).Ceiling(-5, 40, 1.5f);
        AvatarRig rig = c.Avatar();
        c.TapNow();
        c.Run(20);
        // Still at the resting height of 0.45, 20 frames after the tap.
        Assert.Equal(0.45f, rig.position.y, 2);
    }

    [Fact]
    public void A_reset_with_no_revival_point_puts_the_avatar_back_at_the_start_as_a_cube_once_per_death()
    {
        using var c = new AvatarCourse();
        // The ship form and the mirror turn give the reset something to undo; both portals are
        // behind the avatar by x 20.
        c.course.Ground(-5, 80).FormPortal(6f, 1).MirrorPortal(12f, mirror: true);
        AvatarRig rig = c.Avatar();
        c.RunUntil(() => rig.position.x > 20f);
        Assert.Equal(1, rig.player.controlPlayer);
        Vector3 start = rig.controller.startPosition;

        rig.controller.resetPlayer = true;
        c.Run(1);
        // Compared to the nearest whole unit, which leaves room for movement within the frame of
        // the reset.
        Assert.Equal(start.x, rig.root.transform.position.x, 0);
        Assert.True(rig.Body(0).gameObject.activeSelf);
        Assert.False(rig.Body(1).gameObject.activeSelf);
        Assert.True(rig.controller.startRotate);
        // The controller clears the request itself once it has acted on it.
        Assert.False(rig.controller.resetPlayer);
        Assert.False(rig.controller.controlplayerclone!.activeSelf);

        // A second request in the same death does not move it again.
        c.RunUntil(() => rig.root.transform.position.x > start.x + 3f);
        rig.controller.resetPlayer = true;
        c.Run(1);
        // Had the second request been obeyed, the root would be back near the start.
        Assert.True(rig.root.transform.position.x > start.x + 3f);
    }

    [Fact]
    public void The_game_speed_setting_is_the_time_scale_except_while_paused()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 40);
        AvatarRig rig = c.Avatar();
        GameManager.Instance.settings.speed = 1.5f;
        c.Run(1);
        Assert.Equal(1.5f, Time.timeScale);
        // With this flag up the controller leaves Time.timeScale alone; otherwise the zero set
        // next would be overwritten with 1.5, as happens once the flag is lowered.
        rig.controller.timescale = true;
        Time.timeScale = 0f;
        c.Run(2);
        Assert.Equal(0f, Time.timeScale);
        rig.controller.timescale = false;
        c.Run(1);
        Assert.Equal(1.5f, Time.timeScale);
    }

    /// <summary>
    /// Numbers 1 to 15 are accepted. A number out of range, a leading zero, a different case, a
    /// missing number or trailing text gives 0, meaning no colour trigger.
    /// </summary>
    [Theory]
    [InlineData("Changecolor1", 1)]
    [InlineData("Changecolor15", 15)]
    [InlineData("Changecolor16", 0)]
    [InlineData("Changecolor01", 0)]
    [InlineData("changecolor3", 0)]
    [InlineData("Changecolor", 0)]
    [InlineData("Changecolor7x", 0)]
    public void Colour_triggers_are_named_exactly(string name, int number) =>
        Assert.Equal(number, PlayerController.ColorTriggerNumber(name));
}
