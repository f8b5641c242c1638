/*
 * Places scenery through deco lines in a level text, runs the level and looks at the tilemaps that
 * come out. Decorations finds those maps and puts them in order of position, and the tests rely on
 * that order to tell which map came from which line. Tiles are compared by name: by prefix to see
 * that a look uses its own pieces, and against each other to see that the place in a stretch
 * decides the piece.
 */
using System;
using System.Linq;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Art;

/// <summary>Scenery in a level: every look fills its stretch with its own pieces, in the level's colours.</summary>
public sealed class DecorationTests
{
    /// <summary>
    /// FindObjectsOfType promises no useful order, so the maps are sorted by x and then y. Level
    /// texts here place their pieces from left to right, which makes the index of a map the index
    /// of its line.
    /// </summary>
    private static Tilemap[] Decorations() =>
        Engine.Core.Object.FindObjectsOfType<Tilemap>().Where(m => m.gameObject.name == CourseBuilder.DecorationName)
            .OrderBy(m => m.transform.position.x).ThenBy(m => m.transform.position.y).ToArray();

    [Fact]
    public void Every_look_fills_every_shape_of_stretch_and_takes_the_theme_colour()
    {
        (int w, int h)[] shapes = [(1, 1), (1, 3), (3, 1), (2, 2)];
        // Each look gets 12 columns and each shape 3 of them, as wide as the widest shape, so
        // stretches never overlap. Look 1 with shape 2 stands at 10 + 12 + 6 = 28. Since x rises
        // look by look and shape by shape, map 6 is again look 6 / 4 = 1 and shape 6 % 4 = 2.
        string pieces = string.Concat(DecoLooks.Names.SelectMany((look, i) =>
            shapes.Select((s, k) => $"deco {10 + i * 12 + k * 3} 0 look={look} w={s.w} h={s.h}\n")));
        using var run = new LevelRun(pieces, "level 1\nlength 300\nceiling 7\ntheme 3\n");
        run.c.Run(2);

        Tilemap[] maps = Decorations();
        Assert.Equal(DecoLooks.Names.Length * shapes.Length, maps.Length);
        // The index has to match the "theme 3" in the level header above.
        Color theme = BackdropLooks.ThemeStops[3];
        for (int m = 0; m < maps.Length; m++)
        {
            string look = DecoLooks.Names[m / shapes.Length];
            (int w, int h) = shapes[m % shapes.Length];
            for (int i = 0; i < w; i++)
                for (int j = 0; j < h; j++)
                    Assert.StartsWith("Course.Deco." + look, maps[m].GetTile(i, j)?.name ?? $"nothing in cell {i},{j} of {look} {w}x{h}");
            // With each cell of the stretch known to be filled, an equal count means that no tile
            // lies outside it.
            Assert.Equal(w * h, maps[m].tileCount);
            Color tint = maps[m].color;
            Assert.True(MathF.Abs(tint.r - theme.r) + MathF.Abs(tint.g - theme.g) + MathF.Abs(tint.b - theme.b) < 1e-3f,
                $"{look} is tinted {tint}, not the level's colour {theme}");
        }
    }

    /// <summary>
    /// The cells and roles are parallel lists, with cells written as x,y and y counting upwards.
    /// Role words are only labels compared with each other, never with tile names: "a b a" says
    /// that cells 0 and 2 share a tile and cell 1 has another.
    /// </summary>
    [Theory]
    // A column's cap sits on its top cell and its foot on the bottom one; a lone cell is both.
    [InlineData("pillar", 1, 3, "0,2 0,1 0,0", "top mid foot")]
    [InlineData("pillar", 2, 1, "0,0 1,0", "lone lone")]
    [InlineData("vines", 1, 2, "0,1 0,0", "top foot")]
    // A pipe runs along the longer side of its stretch.
    [InlineData("pipe", 3, 1, "0,0 2,0", "across across")]
    [InlineData("pipe", 1, 3, "0,0 0,2", "up up")]
    // A truss zigzags: neighbours lean the other way.
    [InlineData("truss", 3, 1, "0,0 1,0 2,0", "a b a")]
    public void Each_cell_of_a_stretch_wears_the_piece_for_its_place(string look, int w, int h, string cells, string roles)
    {
        using var run = new LevelRun($"deco 20 0 look={look} w={w} h={h}\n");
        Tilemap map = Assert.Single(Decorations());
        string[] at = cells.Split(' '), want = roles.Split(' ');
        string?[] got = at.Select(c => map.GetTile(int.Parse(c.Split(',')[0]), int.Parse(c.Split(',')[1]))?.name).ToArray();
        // Same role, same piece; different roles, different pieces.
        for (int a = 0; a < got.Length; a++)
            for (int b = a + 1; b < got.Length; b++)
                Assert.True(want[a] == want[b] == (got[a] == got[b]), $"{look} {w}x{h}: cell {at[a]} has {got[a]}, cell {at[b]} has {got[b]}");
    }

    [Fact]
    public void A_pipe_turned_up_and_a_lone_pillar_have_pictures_of_their_own()
    {
        using var run = new LevelRun("deco 20 0 look=pipe w=2\ndeco 30 0 look=pipe h=2\ndeco 40 0 look=pillar\ndeco 50 0 look=pillar h=2\n");
        Tilemap[] maps = Decorations();
        Assert.NotEqual(maps[0].GetTile(0, 0)!.name, maps[1].GetTile(0, 0)!.name);
        string lone = maps[2].GetTile(0, 0)!.name;
        // The lone piece must differ from both cells of the two-high pillar, so it can be neither
        // its top nor its foot.
        Assert.DoesNotContain(lone, new[] { maps[3].GetTile(0, 0)!.name, maps[3].GetTile(0, 1)!.name });
    }
}
