/*
 * Drives a running avatar through portals on a flat course and checks what changed on the avatar,
 * the run and the camera. Course builds the floor, the ceiling, the case's portals, the avatar and
 * a camera tied to it, then runs one frame; RunPast moves the avatar beyond a given x. Tests with
 * two portals set them 10 or 12 units apart, so the first effect can be read before the second
 * undoes it. The course returned by Course belongs to the caller, which disposes it with using.
 */
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Portals;

/// <summary>Each kind of portal takes effect as the running avatar's probes reach it.</summary>
public sealed class PortalTests
{
    /// <summary>
    /// Distances given to RunPast are measured from here; the avatar starts at 0, so it meets the
    /// portal already running.
    /// </summary>
    private const float PortalX = 6f;

    /// <summary>
    /// The camera needs the rig's run and root, so it is made after the avatar. The frame at the
    /// end runs before a test takes its first reading.
    /// </summary>
    private static (AvatarCourse c, AvatarRig rig, CameraFollow cam) Course(System.Action<CourseBuilder> portals)
    {
        var c = new AvatarCourse();
        c.course.Ground(-5, 120).Ceiling(-5, 120, 8f);
        portals(c.course);
        AvatarRig rig = c.course.Avatar(0f);
        var go = new GameObject("Main Camera");
        go.AddComponent<Vantrel.Engine.Rendering.Camera>();
        CameraFollow cam = go.AddComponent<CameraFollow>();
        cam.playerRun = rig.run;
        cam.followPlayer = rig.root.transform;
        cam.maxpos = new Vector2(1000f, 0f);
        c.host.RunFrame();
        return (c, rig, cam);
    }

    /// <summary>
    /// Stops once x is strictly beyond the mark, so the avatar is slightly past it; tests that need
    /// the effect to settle add a few frames.
    /// </summary>
    private static void RunPast(AvatarCourse c, AvatarRig rig, float x) =>
        c.RunUntil(() => rig.position.x > x, 600);

    /// <summary>
    /// Form index, then whether the portal locks the camera's height. Form 4 is the one that must
    /// leave it unlocked; form 0 has its own test below.
    /// </summary>
    public static TheoryData<int, bool> Forms => new()
    {
        { 1, true }, { 2, true }, { 3, true }, { 4, false }, { 5, true }, { 6, true },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_form_portal_switches_both_avatars_form_and_sets_the_camera_mode(int form, bool holdsHeight)
    {
        var (c, rig, cam) = Course(b => b.FormPortal(PortalX, form));
        using (c)
        {
            // Starts from the opposite of the expected value, so the later check passes only if
            // the portal wrote it: form 1 starts unlocked and must lock, form 4 starts locked and
            // must unlock.
            cam.lockCameras = !holdsHeight;
            Assert.Equal(0, rig.player.controlPlayer);
            RunPast(c, rig, PortalX);
            Assert.Equal(form, rig.player.controlPlayer);
            // Exactly one body may be active on the main avatar and on the clone alike, even
            // though this course never enters dual mode.
            for (int i = 0; i < AvatarTemplates.FormNames.Length; i++)
            {
                Assert.Equal(i == form, rig.Body(i).gameObject.activeSelf);
                Assert.Equal(i == form, rig.controller.playerclone[i].activeSelf);
            }
            Assert.Equal(holdsHeight, cam.lockCameras);
            Assert.Equal(3f, cam.targetY); // the portal's middle
        }
    }

    [Fact]
    public void A_cube_portal_brings_a_flyer_back_to_the_cube_and_releases_the_camera()
    {
        var (c, rig, cam) = Course(b => b.FormPortal(PortalX, 1).FormPortal(PortalX + 10f, 0));
        using (c)
        {
            RunPast(c, rig, PortalX);
            // Without a lock seen here, the release checked at the end would prove nothing.
            Assert.True(cam.lockCameras);
            RunPast(c, rig, PortalX + 12f);
            Assert.Equal(0, rig.player.controlPlayer);
            Assert.True(rig.Body(0).gameObject.activeSelf);
            Assert.False(cam.lockCameras);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_speed_portal_sets_its_step_of_the_run_speed(int index)
    {
        var (c, rig, _) = Course(b => b.SpeedPortal(PortalX, index));
        using (c)
        {
            RunPast(c, rig, PortalX + 1f);
            c.Run(2);
            Assert.Equal(index, rig.run.countSpeed);
            // The expected speed comes from the course's own tuning, so changing the tuning does
            // not break the test.
            Assert.Equal(PlayerRun.SpeedOf(index, c.course.tuning, -1f), rig.run.speedRun);
        }
    }

    [Fact]
    public void Size_portals_make_the_avatar_mini_and_back()
    {
        var (c, rig, _) = Course(b => b.SizePortal(PortalX, mini: true).SizePortal(PortalX + 10f, mini: false));
        using (c)
        {
            RunPast(c, rig, PortalX + 1f);
            c.Run(1);
            // The flag and the scale are checked separately, since one could change without the
            // other.
            Assert.True(rig.player.miniSize);
            Assert.Equal(0.6f, rig.player.transform.localScale.x, 4);
            RunPast(c, rig, PortalX + 11f);
            c.Run(1);
            Assert.False(rig.player.miniSize);
            Assert.Equal(1f, rig.player.transform.localScale.x, 4);
        }
    }

    /// <summary>
    /// Form 1 is tried in both build orders, form 2 with the size portal first and form 6 with the
    /// form portal first.
    /// </summary>
    public static TheoryData<int, bool> FormAndSizeOnOneSpot => new()
    {
        // form, the size portal built first
        { 1, true }, { 1, false }, { 2, true }, { 6, false },
    };

    [Theory]
    [MemberData(nameof(FormAndSizeOnOneSpot))]
    public void A_size_portal_standing_on_a_form_portal_leaves_both_to_act(int form, bool sizeFirst)
    {
        var (c, rig, _) = Course(b =>
        {
            // Both portals stand at the same x, so the avatar reaches them together and only the
            // order of creation differs.
            if (sizeFirst) b.SizePortal(PortalX, mini: true).FormPortal(PortalX, form);
            else b.FormPortal(PortalX, form).SizePortal(PortalX, mini: true);
        });
        using (c)
        {
            RunPast(c, rig, PortalX + 1f);
            c.Run(1);
            Assert.Equal(form, rig.player.controlPlayer);
            Assert.True(rig.Body(form).gameObject.activeSelf);
            Assert.True(rig.player.miniSize);
            Assert.Equal(0.6f, rig.player.transform.localScale.x, 4);
        }
    }

    [Fact]
    public void Mirror_portals_turn_the_camera_and_turn_it_back()
    {
        var (c, rig, cam) = Course(b => b.MirrorPortal(PortalX, mirror: true).MirrorPortal(PortalX + 10f, mirror: false));
        using (c)
        {
            Assert.False(cam.turningToMirror);
            RunPast(c, rig, PortalX);
            Assert.True(cam.turningToMirror);
            RunPast(c, rig, PortalX + 10f);
            Assert.False(cam.turningToMirror);
            // A false turningToMirror is also the starting state; turningBack shows that the
            // second portal started a return.
            Assert.True(cam.turningBack);
        }
    }

    [Fact]
    public void A_dual_portal_adds_the_clone_and_its_exit_keeps_the_avatar_that_reached_it()
    {
        var (c, rig, _) = Course(b => b.DualPortal(PortalX, entry: true).DualPortal(PortalX + 12f, entry: false));
        using (c)
        {
            // The clone has to be off beforehand, or finding it on after the entry would say
            // nothing about the portal.
            Assert.False(rig.clone.gameObject.activeInHierarchy);
            RunPast(c, rig, PortalX);
            c.Run(2);
            Assert.True(rig.controller.inDualMode);
            Assert.Equal("PlayerClone", rig.clone.name);
            Assert.True(rig.clone.gameObject.activeInHierarchy);
            Assert.True(rig.player.gameObject.activeInHierarchy);
            // Both holders were put at the entry, and go on together from there.
            Vector3 main = rig.controller.controlplayer!.transform.position, clone = rig.controller.controlplayerclone!.transform.position;
            Assert.Equal(main, clone);
            Assert.Equal(3f, main.y, 3);

            RunPast(c, rig, PortalX + 12f);
            c.Run(2);
            Assert.False(rig.controller.inDualMode);
            // The field is called portal, but here it holds the avatar that reached the exit,
            // which is the one kept active.
            Assert.Equal("Player", GameManager.Instance.portal.name);
            Assert.False(rig.clone.gameObject.activeInHierarchy);
            Assert.True(rig.player.gameObject.activeInHierarchy);
        }
    }

    /// <summary>
    /// Turn of the exit in degrees, then whether the launch goes down. The last two rows sit on
    /// either side of the switch: 224 still launches up, 225 down.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(224f, false)]
    [InlineData(225f, true)]
    public void A_teleport_moves_the_root_to_the_exit_and_launches_by_the_exits_turn(float angle, bool downward)
    {
        // The second exit, at x 80 with another id, shows that the entry picks its exit by id
        // rather than taking any exit it finds.
        var (c, rig, _) = Course(b => b.TeleportEntry(PortalX, id: 3).TeleportExit(60f, 4f, id: 3, angle)
            .TeleportExit(80f, 4f, id: 4));
        using (c)
        {
            c.RunUntil(() => rig.root.transform.position.x > 50f, 600);
            // An avatar that had merely run on would be caught just past 50, so a root at 60 means
            // it was teleported.
            Assert.Equal(60f, rig.root.transform.position.x, 1);
            Assert.Equal(4f, rig.root.transform.position.y, 3);
            c.Run(1);
            // The avatar snapped to the root and left with a launch.
            Assert.Equal(downward ? 1 : 0, rig.player.anglePortal);
            Assert.Equal(downward, rig.player.rigibody!.velocity.y < 0f);
            // The sign check above accepts zero as "not downward"; this one demands a real launch
            // either way.
            Assert.True(System.MathF.Abs(rig.player.rigibody.velocity.y) > 1f);
        }
    }

    [Fact]
    public void A_teleport_entry_without_an_exit_of_its_id_leaves_the_avatar_running()
    {
        var (c, rig, _) = Course(b => b.TeleportEntry(PortalX, id: 9).TeleportExit(60f, 4f, id: 1));
        using (c)
        {
            RunPast(c, rig, PortalX + 2f);
            // The root is still near the entry: it was neither carried to the exit at 60 nor held
            // back at the portal.
            Assert.InRange(rig.root.transform.position.x, PortalX, PortalX + 4f);
        }
    }
}
