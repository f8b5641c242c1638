using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>
/// An avatar built upside down (island) and one whose gravity is flipped (islandG) mirror the
/// normal one: one form of each kind, jumping, flying and flipping.
/// </summary>
public class OrientationTests
{
    private const int Cube = 0, Ship = 1, Ball = 2;
    private const float Top = 6f;

    private static AvatarCourse Hanging(int form, bool builtUpsideDown, out AvatarRig rig)
    {
        var c = new AvatarCourse();
        c.course.Ground(-5, 120).Ceiling(-5, 120, Top);
        rig = c.Avatar(y: Top, form: form, island: builtUpsideDown);
        if (!builtUpsideDown) rig.player.islandG = true;
        c.Run(20);
        // The ship rests without the ground flag, which only the jumping and flipping forms use.
        if (form != Ship) AvatarCourse.AssertGrounded(rig);
        Assert.InRange(rig.position.y, Top - 0.46f, Top - 0.29f);
        return c;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upside_down_cube_jumps_downwards_as_high_as_a_normal_one(bool builtUpsideDown)
    {
        using AvatarCourse c = Hanging(Cube, builtUpsideDown, out AvatarRig rig);
        c.TapNow();
        Track t = c.Record(rig, 60);
        Assert.InRange(t.Apex(sign: -1), 2.0f, 2.2f);
        Assert.InRange(t.AirTime(sign: -1), 0.40f, 0.48f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upside_down_ship_climbs_towards_the_floor(bool builtUpsideDown)
    {
        using AvatarCourse c = Hanging(Ship, builtUpsideDown, out AvatarRig rig);
        c.HoldFrom(c.Now, c.Now + 30);
        Track t = c.Record(rig, 30);
        Assert.True(t.Apex(sign: -1) > 1f, $"went down only {t.Apex(-1):0.###}");
        Assert.True(t.Apex() < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upside_down_ball_flips_down_to_the_floor(bool builtUpsideDown)
    {
        using AvatarCourse c = Hanging(Ball, builtUpsideDown, out AvatarRig rig);
        c.TapNow();
        c.Run(60);
        AvatarCourse.AssertGrounded(rig);
        Assert.InRange(rig.position.y, 0.44f, 0.46f);
        Assert.Equal(builtUpsideDown, rig.player.islandG);
    }
}
