/*
 * Checks two sides of GameController: which component holds the static Instance, and which tuning
 * floats the class declares. The registration tests add components to new game objects and destroy
 * or deactivate them, with a FreshGame around each test. The table test builds the expected names
 * from nested loops and compares them, in order, with the public fields found by reflection.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Model;
using Xunit;

namespace Vantrel.Game.Tests.Gamecontroller;

public sealed class GameControllerTests : IDisposable
{
    private readonly FreshGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_tuning_component_stays_registered_until_it_is_gone()
    {
        var first = new GameObject("GameController").AddComponent<GameController>();
        var second = new GameObject("GameController (2)").AddComponent<GameController>();

        // A second component doesn't take over while the first is alive.
        Assert.Same(first, GameController.Instance);

        Vantrel.Engine.Core.Object.Destroy(first.gameObject);
        // Destroy takes effect only as the frame runs, so the next component must not be added
        // before this.
        game.host.RunFrame();
        var next = new GameObject("next level's").AddComponent<GameController>();

        Assert.Same(next, GameController.Instance);
        // The place goes to the component added after the first is gone, not to the one that was
        // already waiting.
        Assert.NotSame(second, GameController.Instance);
    }

    [Fact]
    public void A_tuning_component_that_is_never_activated_does_not_register()
    {
        var holder = new GameObject("template");
        // The holder is switched off before the component is added; on an active object it would
        // register straight away.
        holder.SetActive(false);
        holder.AddComponent<GameController>();

        Assert.Null(GameController.Instance);
    }

    [Fact]
    public void The_tuning_table_is_the_ninety_five_named_floats_in_their_scene_data_order()
    {
        // The order of the loops is the order of the table, so a field added, renamed or moved in
        // the class needs the same change here. The parts add up as 7 gravity scales, 8 jump and
        // thrust values, 5 speeds, 45 ring values and 30 pad values, 95 in all.
        var expected = new List<string>();
        foreach (string form in new[] { "Cube", "Ship", "Ball", "UFO", "Robot", "Spider", "Wave" }) expected.Add("gravityScale" + form);
        foreach (string size in new[] { "", "Mini" })
        {
            expected.AddRange(["jumpHeightCube" + size, "speedUpShip" + size, "JumpHightRobot" + size, "JumpHightUFO" + size]);
        }
        foreach (string step in new[] { "Slowmo", "Normal", "Double", "Triple", "Quadra" }) expected.Add("speedPortal" + step);
        foreach (string colour in new[] { "Magenta", "Yellow", "Red", "Green", "Black" })
        {
            // Black has no Mini set, so the rings give 4 × 2 × 5 + 5 = 45 names.
            foreach (string size in colour == "Black" ? new[] { "" } : new[] { "", "Mini" })
            {
                expected.AddRange([
                    $"rings{colour}JumpCubeHight{size}", $"rings{colour}JumpBallHight{size}", $"ring{colour}JumpRobotHight{size}",
                    $"ring{colour}JumpSpiderHight{size}", $"ring{colour}JumpUFOHight{size}",
                ]);
            }
        }
        foreach (string colour in new[] { "Magenta", "Yellow", "Red" })
        {
            foreach (string size in new[] { "", "Mini" })
            {
                // The misspellings are the scene data's keys; the UFO column is spelt "pasd" for magenta only.
                string ufo = colour == "Magenta" ? "pasd" : "pads";
                expected.AddRange([
                    $"pads{colour}JumpCubeHight{size}", $"pads{colour}JumpBallHight{size}", $"pads{colour}JumpRobotHight{size}",
                    $"pasd{colour}JumpSpiderHight{size}", $"{ufo}{colour}JumpUFOHight{size}",
                ]);
            }
        }

        var declared = new List<string>();
        var tuning = new GameObject("GameController").AddComponent<GameController>();
        // DeclaredOnly leaves out what the base classes bring; any other public instance field,
        // even one that isn't a float, fails the test.
        foreach (FieldInfo f in typeof(GameController).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            Assert.Equal(typeof(float), f.FieldType);
            // The launch formula takes a square root of scale times height: nothing may start at zero or below.
            Assert.True((float)f.GetValue(tuning)! > 0f, f.Name);
            declared.Add(f.Name);
        }
        // The count checks the loops above by themselves, before the names are compared.
        Assert.Equal(95, expected.Count);
        Assert.Equal(expected, declared);
    }
}
