/*
 * Feeds small level texts to LevelLoader and compares the pieces, header values and error messages
 * that come back. Most tests put a body behind the shared four-line Header, so a line's number in
 * a message is its place in the body plus four. The header tests pass a whole text of their own
 * instead. A parse gives either a level with no errors or errors with a null level, and the tests
 * check both sides. The last test compares the loader's kind names and the art lists with
 * docs/levels.md.
 */
using System.Linq;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>The level file format: good lines become pieces, every bad line is named with its file, line and problem.</summary>
public sealed class LevelLoaderTests
{
    private const string Header = "level 2\nlength 200\nceiling 7\ntheme 3\n";

    private static LevelParse Parse(string body) => LevelLoader.Parse(Header + body, "Level2.txt");

    /// <summary>
    /// The rows also cover accepted limits and syntax: a trailing # comment is ignored, and "ground
    /// 10 1 to=240" ends exactly on the last x allowed.
    /// </summary>
    [Theory]
    [InlineData("block 10 0", "block", 10f, 0f)]
    [InlineData("block 10 1 w=3 h=0.5   # a shelf", "block", 10f, 1f)]
    [InlineData("trap 20 7 hanging=yes", "trap", 20f, 7f)]
    [InlineData("pad 30 0 colour=magenta", "pad", 30f, 0f)]
    [InlineData("ring 40 1.5 colour=green", "ring", 40f, 1.5f)]
    [InlineData("form 50 0 form=ship to=7", "form", 50f, 0f)]
    [InlineData("speed 60 0 speed=double", "speed", 60f, 0f)]
    [InlineData("exit 70 3 id=2 angle=-90 jump=no", "exit", 70f, 3f)]
    [InlineData("wall 80 0 way=6 end=-3 w=2", "wall", 80f, 0f)]
    [InlineData("platforms 90 0 start=20 end=-5 rects=90:0:2:1;94:2:3:1", "platforms", 90f, 0f)]
    [InlineData("revival 100 0 id=1 form=ball", "revival", 100f, 0f)]
    [InlineData("ceiling 20 5 to=40", "ceiling", 20f, 5f)]
    [InlineData("ground 10 1 to=240", "ground", 10f, 1f)]
    [InlineData("ceiling 110 3 to=120", "ceiling", 110f, 3f)]
    [InlineData("deco 110 2 look=chain h=3", "deco", 110f, 2f)]
    [InlineData("deco 110 0 look=pillar h=5", "deco", 110f, 0f)]
    [InlineData("deco 110 4 look=vines w=3 h=3", "deco", 110f, 4f)]
    [InlineData("deco 110 0 look=chevron w=4", "deco", 110f, 0f)]
    public void GoodLinesBecomePieces(string line, string kind, float x, float y)
    {
        LevelParse p = Parse(line);
        // Checked before the level is used, because with errors the level is null and the message
        // would be lost.
        Assert.Empty(p.errors);
        LevelPiece piece = Assert.Single(p.level!.pieces);
        Assert.Equal((kind, x, y, 4 + 1), (piece.kind, piece.x, piece.y, piece.line));
    }

    /// <summary>
    /// The second value is a fragment of the message, so lists of accepted words may go on after
    /// it. Sums appear as the loader works them out: x 10 with w=10000000 gives 10000010, and a
    /// platform at 10 with width 99999 gives 100009. The 999999999 row expects 1000000000 because a
    /// float cannot hold the number exactly.
    /// </summary>
    [Theory]
    [InlineData("blok 10 0", "unknown kind 'blok'")]
    [InlineData("block 10", "'block' wants x and y")]
    [InlineData("block ten 0", "x 'ten' is not a number")]
    [InlineData("block 10 0 w", "'w' is not key=value")]
    [InlineData("block 10 0 colour=red", "'block' has no value 'colour' (it takes: w, h)")]
    [InlineData("block 10 0 w=0", "w=0: w wants a number above 0")]
    [InlineData("block 10 0 w=1 w=2", "'w' given twice")]
    [InlineData("pad 10 0", "'pad' needs colour=")]
    [InlineData("pad 10 0 colour=1", "colour=1: colour wants yellow, magenta")]
    [InlineData("form 10 0 form=Ship", "form=Ship: form wants cube, ship")]
    [InlineData("colour 10 0 number=16", "number=16: number wants a colour number from 1 to 15")]
    [InlineData("speed 10 0 speed=fast", "speed=fast: speed wants slow, normal")]
    [InlineData("platforms 10 0 start=1 end=1 rects=1:2:3", "rects wants rectangles")]
    [InlineData("deco 10 0 look=tree", "look=tree: look wants frame, chain, glow, pillar")]
    [InlineData("deco 10 0 look=Pillar", "look=Pillar: look wants")]
    [InlineData("deco 10 0 look=pillar w=0", "w=0: w wants a number above 0")]
    [InlineData("block 500 0", "x 500 is off the course")]
    [InlineData("block 10 NaN", "y 'NaN' is not a number")]
    // Sizes are built piece by piece: a runaway one must be refused, not built.
    [InlineData("ground 10 1 to=999999999", "to 1000000000 is off the course (-20 to 240)")]
    [InlineData("ceiling 10 5 to=-500", "to -500 is off the course (-20 to 240)")]
    [InlineData("block 10 0 w=10000000", "x + w 10000010 is off the course (-20 to 240)")]
    [InlineData("block 10 0 h=5000", "y + h 5000 is off the course (-10 to 17)")]
    [InlineData("gravity 10 0 up=yes to=99", "to 99 is off the course (-10 to 17)")]
    [InlineData("platforms 10 0 start=1 end=1 rects=10:0:99999:1", "a platform's x 100009 is off the course (-20 to 240)")]
    [InlineData("ceiling 10 5", "'ceiling' needs to=")]
    public void BadLinesNameFileLineAndProblem(string line, string problem)
    {
        // A good star line goes first, which puts the bad line at 6: four header lines, the star,
        // then it. One bad line is enough to leave the level null, although the star parsed.
        LevelParse p = Parse("star 5 1\n" + line);
        Assert.Null(p.level);
        string error = Assert.Single(p.errors);
        Assert.StartsWith("Level2.txt:6: ", error);
        Assert.Contains(problem, error);
    }

    [Theory]
    [InlineData("length 200\nceiling 7\ntheme 3\n", "Level2.txt:1: no 'level' line")]
    [InlineData("level 21\nlength 200\nceiling 7\ntheme 3\n", "Level2.txt:1: level wants a whole number from 1 to 20, not '21'")]
    [InlineData("level 2\nlength 200\nceiling 7\ntheme 3\nlength 300\n", "Level2.txt:5: 'length' given twice (first on line 2)")]
    [InlineData("level 2\nlength 200\nceiling 1\ntheme 3\n", "Level2.txt:3: ceiling wants a number from 3 to 30, not '1'")]
    [InlineData("level 2\nlength 200\nceiling 7\ntheme 3\nstart boat\n", "Level2.txt:5: start wants cube, ship, ball, ufo, robot, spider or wave")]
    public void HeaderProblems(string text, string error) => Assert.Equal([error], LevelLoader.Parse(text, "Level2.txt").errors);

    /// <summary>
    /// Spaces before the name and a trailing comment are dropped, but spaces inside it stay, as in
    /// "Mirror  Turn". Leaving the line out gives an empty name without an error, while a name line
    /// with nothing on it, or just a comment, is an error.
    /// </summary>
    [Theory]
    [InlineData("name First Light   # the opener\n", "First Light", null)]
    [InlineData("name   Mirror  Turn\n", "Mirror  Turn", null)]
    [InlineData("", "", null)]
    [InlineData("name\n", null, "Level2.txt:5: 'name' wants the level's name")]
    [InlineData("name   # none\n", null, "Level2.txt:5: 'name' wants the level's name")]
    [InlineData("name A\nname B\n", null, "Level2.txt:6: 'name' given twice (first on line 5)")]
    public void TheNameRunsToTheEndOfItsLine(string line, string? name, string? error)
    {
        LevelParse p = LevelLoader.Parse(Header + line, "Level2.txt");
        Assert.Equal(error is null ? [] : [error], p.errors);
        // With an error the level is null, so the null name in those rows also checks that no
        // level came back.
        Assert.Equal(name, p.level?.name);
    }

    /// <summary>
    /// Without a scenery line the level gets "city". Names are matched by case, so "Pines" is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("", "city", null)]
    [InlineData("scenery pines\n", "pines", null)]
    [InlineData("scenery Pines\n", null, "Level2.txt:5: scenery wants city, ridges, spires, pylons, domes, dunes, circuit or pines, not 'Pines'")]
    [InlineData("scenery\n", null, "Level2.txt:5: 'scenery' wants one value")]
    [InlineData("scenery dunes\nscenery pines\n", null, "Level2.txt:6: 'scenery' given twice (first on line 5)")]
    public void TheSceneryIsOneOfTheKnownOnesOrTheCity(string line, string? scenery, string? error)
    {
        LevelParse p = LevelLoader.Parse(Header + line, "Level2.txt");
        Assert.Equal(error is null ? [] : [error], p.errors);
        Assert.Equal(scenery, p.level?.scenery);
    }

    [Fact]
    public void EveryProblemIsReportedNotOnlyTheFirst()
    {
        // The blank line and the comment still count as lines, which is why 'wave' is reported at
        // 7.
        LevelParse p = LevelLoader.Parse("level 2\nlength 200\nblock x 0\nring 1 1\n\n# fine\nwave 3 3\n", "L.txt");
        // The order is part of the check: body problems come in file order, and missing header
        // lines follow them. Cutting at " (" drops any bracketed tail, so its wording can change
        // without failing this test.
        Assert.Equal(["L.txt:3: x 'x' is not a number", "L.txt:4: 'ring' needs colour=", "L.txt:7: unknown kind 'wave'",
            "L.txt:1: no 'ceiling' line", "L.txt:1: no 'theme' line"], p.errors.Select(e => e.Split(" (")[0]));
    }

    [Fact]
    public void AMissingFileIsAnErrorNotAnException()
    {
        LevelParse p = LevelLoader.Read("/nonexistent/Level9.txt");
        Assert.Null(p.level);
        Assert.StartsWith("Level9.txt:0: cannot read the file", Assert.Single(p.errors));
    }

    [Fact]
    public void TheDocumentDescribesEveryKind()
    {
        // Tests run from the build output folder, so this climbs to the folder holding
        // Vantrel.slnx to reach the docs in the source tree.
        var dir = new System.IO.DirectoryInfo(System.AppContext.BaseDirectory);
        while (!System.IO.File.Exists(System.IO.Path.Combine(dir.FullName, "Vantrel.slnx"))) dir = dir.Parent!;
        string doc = System.IO.File.ReadAllText(System.IO.Path.Combine(dir.FullName, "docs", "levels.md"));
        // A kind must appear after a backtick with a space behind it, as at the start of an
        // example line, while looks and sceneries need the bare name between backticks. Adding one
        // to the code fails here until the document has it.
        foreach (string kind in LevelLoader.KindNames()) Assert.Contains($"`{kind} ", doc);
        foreach (string name in Vantrel.Art.DecoLooks.Names.Concat(Vantrel.Art.BackdropLooks.Sceneries)) Assert.Contains($"`{name}`", doc);
    }
}
