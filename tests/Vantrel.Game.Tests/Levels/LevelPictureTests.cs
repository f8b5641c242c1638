using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Levels;

/// <summary>The course picture shows each thing where the course has it: pieces, the beat, the replay's path.</summary>
public sealed class LevelPictureTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose() => data.Dispose();

    private static LevelFile Fixture(bool tempo) => LevelLoader.Parse(
        "level 1\nlength 320\nceiling 7\ntheme 1\n" + (tempo ? "tempo 01.Halvard Quist - First Light.tempo\n" : "")
        + "trap 20 0\nstar 90 3\nblock 160 0 w=3\nform 200 0 form=ship\nplatforms 100 0 start=14 end=-6 rects=120:2:4:1\n", "Fixture.txt").level!;

    private static Color At(Picture p, LevelFile level, float x, float y)
    {
        (int px, int py) = LevelPicture.PixelOf(level, x, y);
        return p.PixelAt(px, py);
    }

    [Fact]
    public void PiecesAndTheReplaysPathAreWhereTheCourseHasThem()
    {
        LevelFile level = Fixture(tempo: false);
        // No presses: the avatar runs into the first trap, which is path enough.
        LevelPicture.Path path = LevelPicture.Trace(level, new LevelReplay([]));
        Assert.False(path.result.won);
        Picture p = LevelPicture.Paint(level, path);

        // 320 blocks in rows of 150: three rows.
        Assert.Equal(3, (int)MathF.Ceiling(level.length / LevelPicture.BlocksPerRow));
        Color trap = At(p, level, 20.5f, 0.3f), star = At(p, level, 90f, 3f), block = At(p, level, 161.5f, 0.5f);
        Assert.True(trap.r > 0.8f && trap.g < 0.4f, $"trap {trap}");
        Assert.True(star.r > 0.8f && star.g > 0.6f && star.b < 0.4f, $"star {star}");
        Assert.True(block.b > block.r, $"block {block}");
        // Platforms are drawn where the course builds them, not shifted by where their switch stands.
        Color platform = At(p, level, 122f, 2.5f), lane = At(p, level, 122f, 4.5f);
        Color shifted = At(p, level, 222f, 2.5f), shiftedLane = At(p, level, 222f, 4.5f);
        Assert.True(platform.b > lane.b + 0.1f, $"platform {platform} on the lane {lane}");
        Assert.True(MathF.Abs(shifted.b - shiftedLane.b) < 0.05f, $"a platform drawn at x 222: {shifted}");
        // The avatar's own place at frame 30, on the path line.
        Vector2 body = path.points[30];
        Color line = At(p, level, body.x, body.y);
        Assert.True(line.r > 0.6f && line.g > 0.6f && line.b > 0.6f, $"path {line}");
        // The ship's stretch is tinted with the ship's colour, the cube's with the cube's.
        Color cubeLane = At(p, level, 120f, 5f), shipLane = At(p, level, 260f, 5f);
        Assert.True(shipLane.r > cubeLane.r, $"cube lane {cubeLane}, ship lane {shipLane}");
    }

    [Fact]
    public void ALevelOnItsTrackGetsABarLineOnEveryBar()
    {
        LevelFile level = Fixture(tempo: true);
        Picture p = LevelPicture.Paint(level);
        TempoMap t = level.tempo!;
        // Bar 3 and the lane just between it and the next beat.
        float bar = (float)level.XOfBeat(3 * t.beatsPerBar), between = (float)level.XOfBeat(3 * t.beatsPerBar + 0.5);
        Color on = At(p, level, bar, 5f), off = At(p, level, between, 5f);
        Assert.True(on.r + on.g + on.b > off.r + off.g + off.b + 0.2f, $"bar line {on} against the lane {off}");
    }
}
