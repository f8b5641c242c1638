/*
 * Plays whole levels headlessly up to a death and checks where, and in which form, the next
 * attempt begins. Each test builds a LevelRun from inline level text or from shipped level 5, then
 * steps it in order: RunUntilDead, then RunUntilPutBack where the moment of return matters, then
 * RunUntilGo. Position and form are read before the new attempt has moved on, since the player
 * leaves the revival point once it runs.
 */
using System.Linq;
using System;
using System.Collections.Generic;
using System.IO;
using Vantrel.Levels;
using Vantrel.Game.Tests.Support;
using Xunit;

namespace Vantrel.Game.Tests.Revival;

/// <summary>Checkpoints placed by the level loader, and where a death after one comes back.</summary>
public sealed class CheckpointTests
{
    // Checkpoint 1 at x 10, then whatever the case adds, then a wall no form gets past at x 30.
    private const string Wall = "block 30 0 w=1 h=7\n";

    /// <summary>
    /// In the last three cases a piece beyond the checkpoint changes the player or camera at x 14
    /// to 20, so the death at the wall happens in a state the revival has to undo. The final column
    /// is the number the form name must come back as, such as ship for 1.
    /// </summary>
    [Theory]
    [InlineData("plain run", "", "", "cube", 0)]
    [InlineData("revived in another form", "", "", "ship", 1)]
    [InlineData("UFO run", "start ufo\n", "", "ufo", 3)]
    [InlineData("mini size", "", "size 20 0 mini=yes\n", "cube", 0)]
    [InlineData("mirrored", "", "mirror 20 0 mirror=yes\n", "cube", 0)]
    [InlineData("mini size after dual mode", "", "dual 14 0 entry=yes\ndual 17 0 entry=no\nsize 20 0 mini=yes\n", "cube", 0)]
    public void A_death_after_a_checkpoint_comes_back_at_its_revival_point_in_its_form(string why, string start, string between, string form,
        int formNumber)
    {
        using var run = new LevelRun($"checkpoint 10 0 id=1\nrevival 10 0 id=1 form={form}\n{between}{Wall}", LevelRun.Header + start);
        run.RunUntilDead();
        // Only a death past x 25 shows that the added pieces were passed and the wall ended the
        // run.
        Assert.True(run.x > 25f, why);
        Assert.Equal(1, run.rig.controller.checkpoint);

        run.RunUntilPutBack();
        Assert.Equal(10f, run.x, 0.01f);
        Assert.Equal(formNumber, run.ActiveForm());
        Assert.False(run.rig.player.miniSize, "back at normal size");
        Assert.False(GameManager.Instance.cameraFollow!.turningToMirror, "the camera turns back");

        run.RunUntilGo();
        run.c.Run(30);
        Assert.Equal(formNumber, run.rig.player.controlPlayer);
        // Past 11 the player has really set off from x 10, and below 25 the wall cannot have
        // interfered yet.
        Assert.InRange(run.x, 11f, 25f);
        Assert.False(run.rig.run.gameover, "the attempt from the revival point goes on");
    }

    [Fact]
    public void Level_5_comes_back_at_its_first_checkpoint_once_the_run_has_passed_it()
    {
        LevelReplay replay = LevelReplay.Load(5, out _)!;
        Vantrel.Levels.LevelFile level = Vantrel.Levels.LevelCatalogue.Read(5).level!;
        Vantrel.Levels.LevelPiece checkpoint = level.pieces.First(p => p.kind == "checkpoint" && p.Get("id") == "1");
        Vantrel.Levels.LevelPiece revival = level.pieces.First(p => p.kind == "revival" && p.Get("id") == "1");
        int form = (int)Enum.Parse<typeplayer>(revival.Get("form") ?? "cube");
        int passed;
        using (var full = LevelRun.Shipped(5, replay.holds))
            passed = full.c.RunUntil(() => full.x > checkpoint.x + 4f, 3000);
        // The recorded run up to just past checkpoint 1, then no more presses.
        var upTo = new List<(int, int)>();
        // A hold counts by its press alone: with passed at 400, (390, 410) is kept whole and (400,
        // 420) is dropped.
        foreach ((int press, int release) h in replay.holds)
            if (h.press < passed) upTo.Add(h);
        using var run = LevelRun.Shipped(5, upTo);
        run.RunUntilDead(3000);
        Assert.True(run.x > checkpoint.x + 4f, $"died at x {run.x:0.#}, before the checkpoint");
        run.RunUntilGo();
        Assert.Equal(revival.x, run.x, 0.01f);
        Assert.Equal(form, run.ActiveForm());
    }

    [Fact]
    public void The_same_point_serves_every_later_death_until_a_newer_checkpoint_replaces_it()
    {
        // Revival point 1 lies past the first wall, so the second attempt reaches checkpoint 2.
        using var run = new LevelRun(
            "checkpoint 10 0 id=1\nrevival 40 0 id=1\nblock 30 0 w=1 h=7\n" +
            "checkpoint 50 0 id=2\nrevival 50 0 id=2 form=ball\nblock 70 0 w=1 h=7\n");
        float[] backAt = new float[3];
        for (int death = 0; death < backAt.Length; death++)
        {
            run.RunUntilDead();
            run.RunUntilPutBack();
            backAt[death] = run.x;
            run.RunUntilGo();
        }
        // The wall at 30 sends the player to 40, the wall at 70 sends it to 50 because checkpoint
        // 2 was passed, and the third death repeats 50. Rounding allows an exact comparison.
        Assert.Equal([40f, 50f, 50f], Array.ConvertAll(backAt, v => MathF.Round(v, 2)));
        Assert.Equal(2, run.ActiveForm());
    }
}
