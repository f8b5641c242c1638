/*
 * Checks when a solid face ends a run, first with a bare RaycastCheckDie component and then with a
 * whole avatar on a built course. Each test lays out its own AvatarCourse, listens to
 * EventConfig.GameOver with a lambda, steps a set number of frames and then compares what was
 * heard. The listener has to be added before Run, since a death raised earlier would go uncounted.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Physics;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Death;

public sealed class DeathProbeTests
{
    /// <summary>
    /// The middle row is the boundary: a gap of exactly 0.5 does not kill, so the comparison has to
    /// stay strict.
    /// </summary>
    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, false)]
    public void A_face_ahead_kills_only_when_closer_than_half_a_block(float gap, bool kills)
    {
        using var c = new AvatarCourse();
        c.course.Block(gap, -0.5f);
        var probe = new GameObject("Probe").AddComponent<RaycastCheckDie>();
        // The mask holds one bit per layer, so the layer number is shifted into place: layer 3
        // would give 8.
        probe.layerMask1 = 1 << GameLayers.Ground;
        int deaths = 0;
        EventConfig.GameOver += _ => deaths++;
        c.Run(3);
        // It keeps firing while the face stays that close.
        Assert.Equal(kills ? 3 : 0, deaths);
    }

    [Fact]
    public void A_won_run_is_not_ended_by_a_face_ahead()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 40).Block(3, 0, 1, 3);
        AvatarRig rig = c.Avatar();
        rig.run.victory = true;
        int deaths = 0;
        EventConfig.GameOver += _ => deaths++;
        c.Run(120);
        Assert.Equal(0, deaths);
    }

    public static TheoryData<string, Action<CourseBuilder>, float, bool> Courses => new()
    {
        { "a wall in the way", b => b.Ground(-5, 40).Block(4, 0, 1, 3), 0f, true },
        { "a saw in the way", b => b.Ground(-5, 40).Saw(4, 0.5f), 0f, true },
        { "landing on top of a long block", b => b.Ground(-5, 40).Block(-3, 0, 40, 1), 3f, false },
        // Blocks side by side, their undersides just over the head: the seams must not read as faces.
        { "sliding under a ceiling of blocks", b => { b.Ground(-5, 40); for (int x = -3; x < 30; x++) b.Block(x, 0.905f); }, 0f, false },
        { "running past a star and a checkpoint", b => b.Ground(-5, 40).Star(3, 0.5f).Checkpoint(5, 1), 0f, false },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Only_running_head_on_into_a_solid_piece_ends_the_attempt(string course, Action<CourseBuilder> build, float startY, bool dies)
    {
        using var c = new AvatarCourse();
        build(c.course);
        AvatarRig rig = c.Avatar(0f, startY);
        bool died = false;
        EventConfig.GameOver += _ => died = true;
        c.Run(150);
        Assert.True(died == dies, $"{course}: died {died} at x {rig.position.x:0.##}");
        // Surviving is not enough: an avatar stuck against a seam would also report no death, so
        // it must have got beyond x 5.
        if (!dies) Assert.True(rig.position.x > 5f, $"{course}: the run stalled at x {rig.position.x:0.##}");
    }
}
