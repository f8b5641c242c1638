using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace Vantrel.Game.Tests.Avatar;

public class CubeTests(ITestOutputHelper output)
{
    [Fact]
    public void A_press_jumps_about_two_blocks_and_lands_after_about_044_s()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60);
        AvatarRig rig = c.Avatar();
        c.Run(10);
        AvatarCourse.AssertGrounded(rig);
        c.TapNow();
        Track t = c.Record(rig, 60);
        output.WriteLine($"apex {t.Apex():0.###} air {t.AirTime():0.###}");
        Assert.InRange(t.Apex(), 2.0f, 2.2f);
        Assert.InRange(t.AirTime(), 0.40f, 0.48f);
    }
}
