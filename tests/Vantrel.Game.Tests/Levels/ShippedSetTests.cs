using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>
/// What the levels carry between them: a level rewritten later must not quietly break what
/// another part of the course relies on.
/// </summary>
public sealed class ShippedSetTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    private static bool Yes(LevelPiece p, string key) => p.Get(key) is "yes" or "true";

    public static TheoryData<int> Shipped()
    {
        var levels = new TheoryData<int>();
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
            if (File.Exists(LevelCatalogue.PathOf(n))) levels.Add(n);
        return levels;
    }

    // A revival is where a player comes back after a death: in the wrong form the next stretch
    // cannot be played, and it always comes back at full size, so a mini stretch must shrink again.
    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_checkpoint_brings_the_avatar_back_in_the_form_and_size_of_its_stretch(int n)
    {
        LevelFile level = LevelCatalogue.Read(n).level!;
        LevelPiece[] ordered = level.pieces.OrderBy(p => p.x).ToArray();
        var faults = new List<string>();
        foreach (LevelPiece checkpoint in ordered.Where(p => p.kind == "checkpoint"))
        {
            LevelPiece? revival = ordered.FirstOrDefault(p => p.kind == "revival" && p.Get("id") == checkpoint.Get("id"));
            if (revival is null)
            {
                faults.Add($"line {checkpoint.line}: checkpoint {checkpoint.Get("id")} has no revival point");
                continue;
            }
            string form = ordered.LastOrDefault(p => p.kind == "form" && p.x <= revival.x + 0.01f)?.Get("form")
                ?? ((typeplayer)level.form).ToString();
            string back = revival.Get("form") ?? "cube";
            if (back != form) faults.Add($"line {revival.line}: revival {revival.Get("id")} brings back a {back} where the course wants a {form}");
            bool mini = ordered.LastOrDefault(p => p.kind == "size" && p.x <= revival.x + 0.01f) is { } size && Yes(size, "mini");
            if (mini && !ordered.Any(p => p.kind == "size" && Yes(p, "mini") && p.x > revival.x - 0.01f && p.x < revival.x + 12f))
                faults.Add($"line {revival.line}: revival {revival.Get("id")} is in a mini stretch but no mini portal follows it");
        }
        Assert.True(faults.Count == 0, $"Level{n}:\n" + string.Join("\n", faults));
    }

    // A new player's press lands a few frames either side of the beat. Levels 1 to 3 must forgive
    // that: with every press of the winning run off by up to 50 ms at random, most runs still win,
    // so a few attempts finish the level.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_whose_every_press_is_off_by_up_to_three_frames_finishes_the_first_levels_in_a_few_attempts(int n)
    {
        LevelFile level = LevelCatalogue.Read(n).level!;
        string path = LevelReplay.PathOf(n);
        LevelReplay replay = LevelReplay.Parse(File.ReadAllText(path), path, out string? error) ?? throw new InvalidOperationException(error);
        var random = new Random(n);
        const int attempts = 20;
        int won = 0;
        for (int a = 0; a < attempts; a++)
        {
            var holds = new List<(int press, int release)>();
            foreach ((int press, int release) in replay.holds)
            {
                int off = random.Next(-3, 4);
                // never onto the hold before
                if (holds.Count > 0) off = Math.Max(off, holds[^1].release + 1 - press);
                holds.Add((press + off, release + off));
            }
            if (new LevelReplay(holds).Play(level).won) won++;
        }
        Assert.True(won >= attempts / 2, $"Level{n}: {won} of {attempts} sloppy runs won");
    }
}
