/*
 * Checks that a level can start in a form other than the cube, and that the avatar, its clone and
 * a restart after death keep to that form. Levels are written as short text, parsed and loaded as
 * scenes, and the result is read from which form objects are switched on as well as from
 * controlPlayer, since the two must agree.
 */
using System;
using System.Collections.Generic;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Tests.Model;
using Vantrel.Levels;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>A level that starts in a form other than the cube, loaded as a scene is.</summary>
public sealed class StartFormTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own game
    /// and disposes of it.
    /// </summary>
    private readonly FreshGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks up a child by each form name and returns the indexes of the active ones. An array
    /// rather than one number lets a test notice two forms shown at once.
    /// </summary>
    private static int[] ActiveForms(Player avatar)
    {
        var on = new List<int>();
        for (int form = 0; form < AvatarTemplates.FormNames.Length; form++)
            if (avatar.transform.Find(AvatarTemplates.FormNames[form])!.gameObject.activeSelf) on.Add(form);
        return on.ToArray();
    }

    [Theory]
    [InlineData("ship", 1)]
    [InlineData("robot", 4)]
    public void Only_the_starting_form_is_switched_on_for_the_avatar_and_later_the_clone(string form, int number)
    {
        LevelFile level = LevelLoader.Parse($"level 1\nlength 200\nceiling 7\ntheme 1\nstart {form}\ndual 12 0 entry=yes\n", "Start.txt").level!;
        // The level joins the normal build list as an extra scene, so loading it by name goes the
        // same way as for the game's scenes.
        var list = new List<SceneDefinition>(GameScenes.BuildList()) { new("StartForm", () => LevelLoader.Build(level)) };
        SceneManager.SetBuildList(list);
        game.host.LoadScene("StartForm");
        game.host.RunFrames(3);
        AvatarRig rig = new(GameManager.Instance.playerCtrl!.gameObject);
        Assert.Equal([number], ActiveForms(rig.player));

        // The dual entry stands at x 12, so the clone can be checked only after the run has got
        // there.
        game.host.RunUntil(() => rig.controller.inDualMode, 600);
        game.host.RunFrames(2);
        Assert.Equal([number], ActiveForms(rig.clone));
        Assert.Equal(number, rig.clone.controlPlayer);
    }

    [Fact]
    public void A_death_with_no_checkpoint_comes_back_at_the_start_in_the_starting_form()
    {
        // The portal at 10 turns the UFO into a cube before the wall at 20 kills it. Dying as form
        // 0 and returning as form 3 shows that the start form is restored, not the last one used.
        using var run = new Support.LevelRun("block 20 0 w=1 h=7\nform 10 0 form=cube\n", Support.LevelRun.Header + "start ufo\n");
        run.RunUntilDead();
        Assert.Equal(0, run.ActiveForm());
        run.RunUntilGo();
        Assert.Equal(3, run.ActiveForm());
        Assert.Equal([3], ActiveForms(run.rig.player));
        run.c.Run(10);
        Assert.Equal(3, run.rig.player.controlPlayer);
    }
}
