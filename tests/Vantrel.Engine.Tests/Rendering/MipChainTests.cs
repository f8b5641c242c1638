using System;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class MipChainTests
{
    // Four pixels of a 2×2 block (r, g, b, a each) and the one pixel they make a level down.
    public static TheoryData<string, byte[], byte[]> Blocks => new()
    {
        { "a glow's rim keeps its hue", [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 255, 0, 0, 255], [255, 0, 0, 128] },
        { "faint colour counts by its alpha", [0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255, 255, 255, 0, 0, 85], [26, 0, 230, 213] },
        { "clear pixels keep the edge colour", [0, 200, 100, 0, 0, 200, 100, 0, 0, 100, 100, 0, 0, 100, 100, 0], [0, 150, 100, 0] },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Each_level_averages_by_alpha(string why, byte[] block, byte[] expected)
    {
        // A 4×4 cell of the same 2×2 block repeated: every pixel of level 1, and level 2, is the block's average.
        byte[] cell = new byte[MipChain.Length(4, 4)];
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                for (int c = 0; c < 4; c++)
                    cell[(y * 4 + x) * 4 + c] = block[((y % 2) * 2 + x % 2) * 4 + c];

        MipChain.Build(cell, 4, 4);

        int level1 = 4 * 4 * 4, level2 = level1 + 2 * 2 * 4;
        Assert.Equal(level2 + 4, cell.Length);
        for (int p = 0; p < 4; p++)
            Assert.True(expected.AsSpan().SequenceEqual(cell.AsSpan(level1 + p * 4, 4)), $"{why}: level 1 pixel {p}");
        // Level 2 from four equal pixels stays that pixel.
        Assert.True(expected.AsSpan().SequenceEqual(cell.AsSpan(level2, 4)), $"{why}: level 2");
    }

    [Fact]
    public void Levels_halve_a_cell_that_is_not_square()
    {
        Assert.Equal(8 * 4 * 4 + 4 * 2 * 4 + 2 * 1 * 4, MipChain.Length(8, 4));
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[MipChain.Length(6, 4)], 6, 4));
    }
}
