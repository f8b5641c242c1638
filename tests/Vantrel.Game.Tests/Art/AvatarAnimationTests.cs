using System.Collections.Generic;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Art;

/// <summary>
/// The robot's and spider's animators: their skin trigger fires every step, which must not pull the
/// body out of its airborne pose, and on the ground the run frames must actually cycle.
/// </summary>
public class AvatarAnimationTests
{
    private const int Robot = 4, Spider = 5;
    // Tall, so that even the spider's snap across takes several frames.
    private const float Top = 8f;

    [Theory]
    [InlineData(Robot)]
    [InlineData(Spider)]
    public void Runs_through_its_frames_on_the_ground_and_holds_the_airborne_pose_in_the_air(int form)
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 120).Ceiling(-5, 120, Top);
        AvatarRig rig = c.Avatar(form: form);
        GameObject body = rig.Body(form).gameObject;
        Animator animator = body.GetComponent<Animator>()!;
        SpriteRenderer look = body.GetComponent<SpriteRenderer>()!;
        Sprite air = FormLooks.AirFrame(form, 0);
        var run = new HashSet<Sprite>(FormLooks.RunFrames(form, 0));

        c.Run(10);
        var seen = new HashSet<Sprite>();
        for (int i = 0; i < 30; i++)
        {
            c.Run(1);
            Assert.Contains(look.sprite!, run);
            seen.Add(look.sprite!);
        }
        Assert.Equal(run.Count, seen.Count);

        // A jump (robot) or a flip (spider) puts the body in the air for several frames.
        c.TapNow();
        int airborne = c.RunUntil(() => look.sprite == air, 20);
        Assert.True(look.sprite == air, $"no airborne pose after {airborne} frames (state {animator.currentStateName})");
        // Every frame of the flight, not just one: a skin trigger that wins over the flag would
        // swap the pose back and forth frame by frame.
        for (int i = 0; i < 5; i++)
        {
            c.Run(1);
            Assert.Same(air, look.sprite);
        }

        c.RunUntilGrounded(rig);
        c.Run(3);
        Assert.Contains(look.sprite!, run);
    }
}
