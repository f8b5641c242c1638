using System;
using System.Linq;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Support;
using Xunit;

namespace Vantrel.Game.Tests.BackGround;

/// <summary>The far scenery behind a level: the one its header names, along the whole course, never two tiles alike side by side.</summary>
public sealed class SceneryTests
{
    [Theory]
    [InlineData("", "city")]
    [InlineData("scenery pylons\n", "pylons")]
    [InlineData("scenery pines\n", "pines")]
    public void The_row_shows_the_named_scenery_end_to_end_with_no_two_neighbours_alike(string line, string scenery)
    {
        const float length = 400f;
        using var run = new LevelRun("", $"level 1\nlength {length}\nceiling 7\ntheme 1\n{line}");
        Tilemap row = GameObject.Find("Skyline")!.GetComponent<Tilemap>()!;

        int count = row.tileCount;
        Assert.True(count * BackdropLooks.SkylineWidth >= length + 60f, $"{count} tiles stop short of the course's end");
        string?[] names = Enumerable.Range(0, count).Select(i => row.GetTile(i, 0)?.name).ToArray();
        for (int i = 0; i < count; i++)
        {
            Assert.StartsWith("Backdrop." + scenery, names[i] ?? $"no tile {i}");
            if (i > 0) Assert.True(names[i] != names[i - 1], $"tiles {i - 1} and {i} are both {names[i]}");
        }
        // Every variant shows up, so the row is not one picture over and over.
        Assert.Equal(BackdropLooks.SkylineVariants, names.Distinct().Count());
    }

    [Fact]
    public void Every_scenery_has_variants_that_are_pictures_of_their_own()
    {
        // Painted straight, at a small size, as the atlas's workers would: a routine that throws
        // would leave a hole in the sky, and variants that come out alike would repeat visibly.
        const int w = 64, h = 48;
        foreach (string scenery in BackdropLooks.Sceneries)
        {
            var pictures = new byte[BackdropLooks.SkylineVariants][];
            for (int v = 0; v < pictures.Length; v++)
            {
                var p = new SpritePainter(w, h, w / BackdropLooks.SkylineWidth);
                SceneryLooks.Paint(p, scenery, v);
                pictures[v] = new byte[w * h * 4];
                p.CopyRows(pictures[v], w, 0, 0, 0, h);
                Assert.True(pictures[v].Where((_, i) => i % 4 == 3).Count(a => a > 40) > w * h / 20, $"{scenery} {v} is nearly empty");
            }
            for (int a = 0; a < pictures.Length; a++)
                for (int b = a + 1; b < pictures.Length; b++)
                    Assert.False(pictures[a].AsSpan().SequenceEqual(pictures[b]), $"{scenery} variants {a} and {b} are the same picture");
        }
    }
}
