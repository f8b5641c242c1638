using Vantrel.Engine.Rendering;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Effects;

public sealed class EffectsTests
{
    private static ParticleSystem Fx<T>(AvatarRig rig) where T : Behaviour =>
        rig.player.GetComponentInChildren<T>(includeInactive: true)!.GetComponent<ParticleSystem>()!;

    [Fact]
    public void The_trail_streams_only_in_solid_contact()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60);
        AvatarRig rig = c.Avatar(0f, 2f);
        ParticleSystem trail = Fx<ParticalCube>(rig);
        Assert.Equal(0f, trail.emissionRate);
        c.RunUntilGrounded(rig, 120);
        c.Run(2);
        Assert.Equal(ParticalCube.Rate, trail.emissionRate);
    }

    [Fact]
    public void A_burst_requested_twice_ends_a_fifth_of_a_second_after_the_first_request()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60);
        AvatarRig rig = c.Avatar();
        ParticleSystem puff = Fx<ParticalJumpSpeed>(rig), sparks = Fx<ParticalRobot>(rig);
        EventConfig.particalspeed(true);
        EventConfig.particalrobot(true);
        c.Run(1);
        Assert.Equal(30f, puff.emissionRate);
        Assert.Equal(200f, sparks.emissionRate);
        c.Run(6);
        EventConfig.particalspeed(true);
        int frames = c.RunUntil(() => puff.emissionRate == 0f, 60);
        // 0.2 s from the first frame that saw the request: 12 frames, 6 of them already run.
        Assert.InRange(frames, 5, 8);
        c.RunUntil(() => sparks.emissionRate == 0f, 5);
        c.Run(10);
        Assert.Equal(0f, puff.emissionRate);
    }

    [Fact]
    public void The_win_burst_is_spawned_once_while_the_win_flag_stays_set()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60);
        AvatarRig rig = c.Avatar();
        var finish = new GameObject("Finish").AddComponent<ParticalWin>();
        finish.particalPrefab = AvatarEffects.WinBurst;
        c.Run(5);
        Assert.Null(GameObject.Find("ParticleWin"));
        rig.run.showwin = true;
        c.Run(30);
        Assert.Single(Object.FindObjectsOfType<ParticleSystem>(), p => p.gameObject.name == "Shell0");
    }

    [Fact]
    public void A_saw_spins_by_frame_time_and_stops_with_time()
    {
        using var c = new AvatarCourse();
        c.course.Saw(3, 1, degreesPerSecond: 90f);
        RegularRotate saw = Object.FindObjectOfType<RegularRotate>()!;
        c.RunSeconds(1f);
        Assert.Equal(90f, saw.transform.eulerAngles.z, 1f);
        Time.timeScale = 0f;
        try { c.RunSeconds(1f); }
        finally { Time.timeScale = 1f; }
        Assert.Equal(90f, saw.transform.eulerAngles.z, 1f);
    }
}
