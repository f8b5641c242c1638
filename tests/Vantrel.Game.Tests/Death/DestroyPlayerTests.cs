/*
 * Follows a death from the moment the avatar is hidden to the reset that ends the restart.
 * DeathWorld supplies the course, the ad manager and a log of DestroyPlayer, Jump and ResetPlayer
 * with their game times. The steps come about 1 s, 0.2 s and 1 s after one another, 2.2 s in all,
 * which is why most tests run 2.5 s before they look. Tests that go through several attempts must
 * call NextAttempt between deaths.
 */
using Vantrel.Engine.Core;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Death;

public sealed class DestroyPlayerTests
{
    private const float Frame = 1f / 60f;

    private static AvatarRig DieOnTrap(DeathWorld w)
    {
        w.c.course.Ground(-5, 60).Trap(3);
        AvatarRig rig = w.c.Avatar();
        w.c.RunUntilDead(rig, 120);
        return rig;
    }

    [Fact]
    public void A_death_hides_the_avatar_in_a_burst_then_announces_the_restart_on_its_timetable()
    {
        using var w = new DeathWorld();
        AvatarRig rig = DieOnTrap(w);
        float died = Time.time;
        Assert.False(rig.player.gameObject.activeSelf);
        Assert.NotNull(GameObject.Find("ParticleDie"));
        Assert.Equal(1, w.ads!.countShowAd);

        // The waits add up to 2.2 s, so 2.5 s takes in the last step with a little to spare.
        w.c.RunSeconds(2.5f);
        // The tolerance is about three frames at 60 a second here and just over one for the later
        // gaps, which are measured between two logged events.
        Assert.Equal(1f, w.TimeOf("DestroyPlayer")!.Value - died, 0.05f);
        Assert.Equal(0.2f, w.TimeOf("Jump")!.Value - w.TimeOf("DestroyPlayer")!.Value, 0.02f);
        Assert.Equal(1f, w.TimeOf("ResetPlayer")!.Value - w.TimeOf("Jump")!.Value, 0.02f);
        Assert.Equal([("DestroyPlayer", true), ("Jump", false), ("ResetPlayer", true)],
            w.events.ConvertAll(e => (e.name, e.value)));
        Assert.Null(GameObject.Find("ParticleDie"));
        Assert.False(rig.run.gameover);
        Assert.True(w.Destroyer.destroyplayer);
        // Shown again only by the reset.
        Assert.False(rig.player.gameObject.activeSelf);
        w.Destroyer.Activeplayer();
        Assert.True(rig.player.gameObject.activeSelf);
    }

    [Fact]
    public void Every_third_death_shows_an_interstitial_and_the_restart_waits_for_it_to_close()
    {
        using var w = new DeathWorld();
        w.c.course.Ground(-5, 200);
        w.c.Avatar();
        for (int death = 1; death <= 2; death++)
        {
            EventConfig.gameover(true);
            w.c.RunSeconds(2.5f);
            Assert.Equal(death, w.Count("ResetPlayer"));
            w.NextAttempt();
        }
        EventConfig.gameover(true);
        // Four seconds is well past the usual 2.2 s, so a DestroyPlayer count still at 2 shows
        // that the restart is held by the ad.
        w.c.RunSeconds(4f);
        Assert.True(w.sdk.Last("interstitial")!.shown);
        Assert.Equal(2, w.Count("DestroyPlayer"));

        w.sdk.Last("interstitial")!.Close();
        w.c.RunSeconds(2.5f);
        Assert.Equal(3, w.Count("ResetPlayer"));
    }

    [Fact]
    public void The_restart_stands_still_while_time_is_stopped()
    {
        using var w = new DeathWorld();
        DieOnTrap(w);
        // Half a second falls inside the 1 s wait before the first announcement, so time stops
        // while that wait is under way.
        w.c.RunSeconds(0.5f);
        // Stopped the way the pause screen stops it: the controller leaves the time scale alone meanwhile.
        PlayerController ctrl = GameManager.Instance.playerCtrl!;
        ctrl.timescale = true;
        Time.timeScale = 0f;
        try
        {
            w.c.RunSeconds(3f);
            Assert.Empty(w.events);
        }
        finally
        {
            // The time scale is static and would carry over into other tests if an assertion
            // failed before it was put back.
            ctrl.timescale = false;
            Time.timeScale = 1f;
        }
        // 0.5 s before the stop plus 0.6 s after it makes 1.1 s, just over the 1 s wait. Had the
        // wait begun again, 0.6 s would be too short and the count would be 0.
        w.c.RunSeconds(0.6f);
        Assert.Equal(1, w.Count("DestroyPlayer"));
    }

    [Fact]
    public void Without_an_ad_manager_the_restart_goes_ahead()
    {
        using var w = new DeathWorld(withAds: false);
        DieOnTrap(w);
        w.c.RunSeconds(2.5f);
        Assert.Equal(1, w.Count("ResetPlayer"));
    }

    [Fact]
    public void A_won_run_shows_no_death()
    {
        using var w = new DeathWorld();
        w.c.course.Ground(-5, 60);
        AvatarRig rig = w.c.Avatar();
        rig.run.victory = true;
        rig.run.gameover = true;
        w.c.RunSeconds(2.5f);
        Assert.True(rig.player.gameObject.activeSelf);
        Assert.Empty(w.events);
        Assert.Equal(0, w.ads!.countShowAd);
    }

    [Fact]
    public void A_dual_mode_death_counts_one_ad_occasion_and_announces_each_step_once()
    {
        using var w = new DeathWorld();
        w.c.course.Ground(-5, 60);
        AvatarRig rig = w.c.Avatar();
        GameObject clone = Object.Instantiate(AvatarTemplates.PlayerClone, rig.root.transform);
        w.c.Run(1);
        EventConfig.gameover(true);
        w.c.Run(1);
        Assert.False(clone.GetComponentInChildren<Player>(includeInactive: true)!.gameObject.activeSelf);
        // The avatar and its clone both react to the single gameover, yet the ad count may rise by
        // just one.
        Assert.Equal(1, w.ads!.countShowAd);
        w.c.RunSeconds(2.5f);
        Assert.Equal(["DestroyPlayer", "Jump", "ResetPlayer"], w.events.ConvertAll(e => e.name));

        // Both are ready for the next death.
        w.NextAttempt();
        foreach (DestroyPlayer d in rig.root.GetComponentsInChildren<DestroyPlayer>(includeInactive: true)) Assert.False(d.dying);
    }
}
