using System.Globalization;
using System.Text;

namespace Vantrel.Bench;

/// <summary>Level files made to size, so costs can be compared between a short course and a long one.</summary>
internal static class GeneratedLevel
{
    /// <summary>
    /// A course of <paramref name="objects"/> pieces, one per block of length: mostly blocks hung
    /// overhead (out of a running cube's way) with traps, rings, pads and stars between them.
    /// </summary>
    public static string Mixed(int objects)
    {
        int length = System.Math.Max(60, objects);
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"level 20\nlength {length}\nceiling 9\ntheme 3\n");
        for (int i = 0; i < objects; i++)
        {
            float x = 10f + i * (length - 10f) / objects;
            string line = (i % 10) switch
            {
                3 => $"ring {x:0.##} 6 colour=yellow",
                5 => $"star {x:0.##} 6.5",
                7 => $"trap {x:0.##} 9 hanging=yes",
                9 => $"square {x:0.##} 5 look=1",
                _ => $"block {x:0.##} 5 w=1 h=1",
            };
            s.Append(line).Append('\n');
        }
        return s.ToString();
    }

    /// <summary>Only blocks, hung overhead: what a long course is mostly made of.</summary>
    public static string Blocks(int blocks)
    {
        int length = System.Math.Max(60, blocks);
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"level 20\nlength {length}\nceiling 9\ntheme 3\n");
        for (int i = 0; i < blocks; i++)
            s.Append(CultureInfo.InvariantCulture, $"block {10f + i * (length - 10f) / blocks:0.##} 5\n");
        return s.ToString();
    }
}
