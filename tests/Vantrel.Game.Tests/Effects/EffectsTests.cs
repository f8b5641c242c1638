/*
 * Checks the avatar's particle and ribbon effects, the win burst and the spinning saw. Looks are
 * chosen through GameManager.Instance.change before the avatar is built, and the tests then
 * compare effect colours with AvatarLooks.ColoursOf for the same look number. Fx reaches an effect
 * through the component that drives it, and Opaque sets alpha aside so that just the hue is
 * compared. Timed effects are measured in frames after an EventConfig request.
 */
using Vantrel.Engine.Rendering;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Effects;

public sealed class EffectsTests
{
    /// <summary>
    /// Finds the effect by its driving component and takes the ParticleSystem on the same object.
    /// Inactive children are searched too, since an effect may belong to a form that is switched
    /// off.
    /// </summary>
    private static ParticleSystem Fx<T>(AvatarRig rig) where T : Behaviour =>
        rig.player.GetComponentInChildren<T>(includeInactive: true)!.GetComponent<ParticleSystem>()!;

    [Fact]
    public void The_trail_streams_only_in_solid_contact()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60);
        // Starting at height 2 leaves the avatar in the air, so the first rate is read before any
        // contact.
        AvatarRig rig = c.Avatar(0f, 2f);
        ParticleSystem trail = Fx<ParticalCube>(rig);
        Assert.Equal(0f, trail.emissionRate);
        c.RunUntilGrounded(rig, 120);
        c.Run(2);
        Assert.Equal(ParticalCube.Rate, trail.emissionRate);
    }

    public static TheoryData<int, string?, bool> LookedEffects => new()
    {
        // form, its own effect (null: none), whether that effect wears the secondary colour
        { 0, null, false },
        { 1, "Exhaust", true },
        { 2, null, false },
        { 3, "Exhaust", true },
        { 4, null, false },
        { 5, "FlipStreak", false },
        { 6, "Streak", false },
    };

    [Theory]
    [MemberData(nameof(LookedEffects))]
    public void The_effects_wear_the_colours_of_the_look_chosen_for_the_active_form(int form, string? own, bool secondary)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60);
        // A different look for every form, so that a colour taken from the wrong form shows too.
        for (int f = 0; f < FormLooks.FormCount; f++) GameManager.Instance.change.SetSprite((int)AvatarLooks.TypeOfForm(f), 2 + f);
        AvatarRig rig = c.Avatar();
        rig.controller.ChangePlayer(form);
        c.Run(1);

        (Color primary, Color secondary) look = AvatarLooks.ColoursOf(2 + form);
        // Guards the test itself: if the chosen look had the default colour, the checks below
        // would pass even with the choice ignored.
        Assert.NotEqual(FormLooks.DefaultPrimary, look.primary);
        Assert.Equal(look.primary, Opaque(Fx<ParticalCube>(rig).startColor));
        Assert.Equal(look.primary, Opaque(Fx<ParticalRobot>(rig).startColor));
        Assert.Equal(look.secondary, Opaque(Fx<ParticalJumpSpeed>(rig).startColor));
        if (own is null) return;
        Transform effect = rig.Body(form).transform.Find(own)!;
        Color wanted = secondary ? look.secondary : look.primary;
        // An effect is either a particle system or a trail ribbon, so the ribbon branch runs when
        // no ParticleSystem is found.
        if (effect.GetComponent<ParticleSystem>() is { } ps) Assert.Equal(wanted, Opaque(ps.startColor));
        else
        {
            TrailRenderer ribbon = effect.GetComponent<TrailRenderer>()!;
            Assert.Equal(wanted, Opaque(ribbon.startColor));
            Assert.Equal(wanted, Opaque(ribbon.endColor));
            // Opaque hides alpha, so the fade to nothing at the ribbon's tail needs its own check.
            Assert.Equal(0f, ribbon.endColor.a);
        }
    }

    [Fact]
    public void Back_in_the_cube_the_trail_takes_the_cube_look_again_and_a_look_out_of_range_shows_the_house_colours()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60);
        // Look 42 is out of range and must fall back to the default, while the ball gets valid
        // look 4. Starting as the ball gives the trail a different colour first, so the last check
        // proves a real change.
        GameManager.Instance.change.SetSprite((int)TYPE_SPRITE.CUBE, 42);
        GameManager.Instance.change.SetSprite((int)TYPE_SPRITE.BALL, 4);
        AvatarRig rig = c.Avatar(form: 2);
        ParticleSystem trail = Fx<ParticalCube>(rig);
        Assert.Equal(AvatarLooks.ColoursOf(4).primary, Opaque(trail.startColor));
        rig.controller.ChangePlayer(0);
        c.Run(1);
        Assert.Equal(FormLooks.DefaultPrimary, Opaque(trail.startColor));
    }

    [Fact]
    public void The_death_burst_is_the_colours_of_the_look_that_broke_apart()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60).Trap(3);
        // The cube gets another look than the ship that dies, so a burst coloured from the wrong
        // form would fail.
        GameManager.Instance.change.SetSprite((int)TYPE_SPRITE.CUBE, 7);
        GameManager.Instance.change.SetSprite((int)TYPE_SPRITE.SHIP, 3);
        AvatarRig rig = c.Avatar(form: 1);
        c.RunUntilDead(rig, 120);
        c.Run(1);

        GameObject burst = GameObject.Find("ParticleDie")!;
        (Color primary, Color secondary) ship = AvatarLooks.ColoursOf(3);
        Assert.Equal(ship.primary, Opaque(burst.GetComponent<ParticleSystem>()!.startColor));
        Assert.Equal(ship.secondary, Opaque(burst.transform.Find("Sparks")!.GetComponent<ParticleSystem>()!.startColor));
    }

    private static Color Opaque(Color c) => c.WithAlpha(1f);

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
        // Seven frames have run by now, so the second request arrives while the first burst is
        // still going. If it restarted the clock, about 12 more frames would be needed, outside
        // the range of 5 to 8.
        c.Run(6);
        EventConfig.particalspeed(true);
        int frames = c.RunUntil(() => puff.emissionRate == 0f, 60);
        // 0.2 s from the first frame that saw the request: 12 frames, 6 of them already run.
        Assert.InRange(frames, 5, 8);
        c.RunUntil(() => sparks.emissionRate == 0f, 5);
        // Ten more frames go past the point where a burst counted from the second request would
        // have ended, so a late restart of the puff would show here.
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
        // Shell0 stands for one burst, so counting the systems of that name counts the bursts
        // after 30 frames with the flag set.
        Assert.Single(Object.FindObjectsOfType<ParticleSystem>(), p => p.gameObject.name == "Shell0");
    }

    [Fact]
    public void A_saw_spins_by_frame_time_and_stops_with_time()
    {
        using var c = new AvatarCourse();
        // At 90 degrees per second, one second of frames should bring the saw to 90 degrees.
        c.course.Saw(3, 1, degreesPerSecond: 90f);
        RegularRotate saw = Object.FindObjectOfType<RegularRotate>()!;
        c.RunSeconds(1f);
        Assert.Equal(90f, saw.transform.eulerAngles.z, 1f);
        Time.timeScale = 0f;
        try { c.RunSeconds(1f); }
        finally { Time.timeScale = 1f; }
        // The angle is still 90 after a second of frames at time scale 0; a saw turning by a fixed
        // step per frame would have moved on.
        Assert.Equal(90f, saw.transform.eulerAngles.z, 1f);
    }
}
