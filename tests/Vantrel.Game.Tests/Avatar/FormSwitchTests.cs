using System;
using Vantrel.Engine.Physics;
using Vantrel.Game.Tests.Support;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>What a form leaves behind when the avatar switches to another one.</summary>
public sealed class FormSwitchTests
{
    // A run on the ground, a first form portal at 8, then the last form at 13 (taken at 12.5),
    // reached in the air: the ship climbs while held, the UFO hops once. The button stays held
    // through the switch, then is pressed afresh; nothing may launch before the ground.
    //   x  8 ..... 12.1 ....... 13.2 ........ ground
    //      hold ─────────────── release, press and hold ──
    //              └ watched ──────────────────────┘
    [Theory]
    [InlineData("cube, ship, cube", "ship", "cube")]
    [InlineData("cube, ship, robot", "ship", "robot")]
    [InlineData("cube, ship, spider", "ship", "spider")]
    [InlineData("cube, UFO, ball", "ufo", "ball")]
    [InlineData("cube, UFO, cube", "ufo", "cube")]
    public void A_form_taken_in_mid_air_does_not_jump_or_flip_before_it_touches_ground(string forms, string first, string last)
    {
        using var run = new LevelRun($"form 8 0 form={first}\nform 13 0 form={last}\n");
        float rest = run.rig.position.y;
        run.c.RunUntil(() => run.x > (first == "ufo" ? 11.5f : 8.5f), 300);
        run.c.host.script.Press(run.c.Now, Button);
        run.c.RunUntil(() => run.x > 12.1f, 300);

        Rigidbody2D body = run.rig.player.GetComponent<Rigidbody2D>()!;
        bool flipped = run.rig.player.islandG;
        float vy = body.velocity.y;
        bool pressedAgain = false;
        for (int f = 0; f < 40 && run.rig.position.y > rest + 0.05f; f++)
        {
            if (!pressedAgain && run.x > 13.2f)
            {
                Assert.Equal(FormNumber(last), run.ActiveForm());
                run.c.host.script.Release(run.c.Now, Button);
                run.c.host.script.Press(run.c.Now + 1, Button);
                pressedAgain = true;
            }
            run.c.Run(1);
            Assert.True(flipped == run.rig.player.islandG, $"{forms}: flipped in the air at x {run.x:0.##}");
            Assert.False(body.velocity.y > MathF.Max(vy, 0f) + 1f, $"{forms}: jumped in the air at x {run.x:0.##} (vy {vy:0.#} to {body.velocity.y:0.#})");
            vy = body.velocity.y;
        }
        Assert.True(pressedAgain, $"{forms}: still in the air after the last portal");
    }

    [Fact]
    public void A_cube_switched_off_inside_a_yellow_ring_leaves_the_wall_sensor_on()
    {
        using var run = new LevelRun("ring 10 0.5 colour=yellow\nform 10 0 form=ship\n");
        BoxCollider2D sensor = run.rig.sensor.GetComponent<BoxCollider2D>()!;
        run.c.RunUntil(() => run.ActiveForm() == 1, 300);
        run.c.Run(30);
        Assert.True(sensor.enabled, "the wall sensor works again once the cube is gone");
    }

    [Fact]
    public void A_ship_taken_again_climbs_from_rest_after_a_release_made_in_another_form()
    {
        // Ship at 8 climbs while held; the cube at 13 takes the release; a fresh press as a cube
        // carries into the ship again at 24.
        using var run = new LevelRun("form 8 0 form=ship\nform 13 0 form=cube\nform 24 0 form=ship\n");
        Rigidbody2D body = run.rig.player.GetComponent<Rigidbody2D>()!;
        run.c.RunUntil(() => run.x > 8.5f, 600);
        run.c.host.script.Press(run.c.Now, Button);
        run.c.Run(5);
        float fresh = body.velocity.y;
        run.c.Run(1);
        float perFrame = body.velocity.y - fresh;
        fresh = body.velocity.y;

        run.c.RunUntil(() => run.x > 14f, 300);
        Assert.Equal(0, run.ActiveForm());
        run.c.host.script.Release(run.c.Now, Button);
        run.c.RunUntil(() => run.x > 22.5f, 600);
        run.c.host.script.Press(run.c.Now, Button);
        run.c.RunUntil(() => run.ActiveForm() == 1, 120);
        run.c.Run(6);
        Assert.InRange(body.velocity.y, fresh - 2f * perFrame, fresh + 2f * perFrame);
    }

    private const Vantrel.Engine.Input.KeyCode Button = Vantrel.Levels.LevelReplay.Button;

    private static int FormNumber(string name) => (int)Enum.Parse<typeplayer>(name);
}
