using System;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The smaller copies of an atlas cell, made as the cell is placed (well under a millisecond for most
/// sprites). A page's cells sit at multiples of <see cref="Align"/> with sizes to match, so each level
/// of a cell is the same cell of that level of the page, and a page never needs its mipmaps rebuilt
/// as a whole (under a software renderer that cost 20 to 70 ms a page on the main thread).
/// </summary>
internal static class MipChain
{
    /// <summary>Levels kept, the full-size one included; smaller levels would reach past a cell's padding.</summary>
    public const int Levels = 3;

    /// <summary>Positions and sizes of cells are multiples of this.</summary>
    public const int Align = 1 << (Levels - 1);

    public static int RoundUp(int size) => (size + Align - 1) & ~(Align - 1);

    /// <summary>Bytes of a cell's levels one after another, the full size first.</summary>
    public static int Length(int width, int height)
    {
        int n = 0;
        for (int l = 0; l < Levels; l++) n += (width >> l) * (height >> l) * 4;
        return n;
    }

    /// <summary>
    /// Fills levels 1 and up of <paramref name="cell"/> from its level 0 (straight-alpha RGBA, rows
    /// top-down). Colour is averaged by alpha, so a glow's faint rim keeps its hue instead of
    /// darkening towards the clear pixels around it; four clear pixels keep their colours' average,
    /// the edge colour the painter gave them.
    /// </summary>
    public static void Build(byte[] cell, int width, int height)
    {
        if (width % Align != 0 || height % Align != 0) throw new ArgumentException($"a cell of {width}×{height} is not a multiple of {Align}");
        int from = 0, w = width, h = height;
        for (int l = 1; l < Levels; l++)
        {
            int to = from + w * h * 4;
            Halve(cell, from, w, h, to);
            from = to;
            w >>= 1;
            h >>= 1;
        }
    }

    private static void Halve(byte[] px, int src, int w, int h, int dst)
    {
        int hw = w >> 1, hh = h >> 1, stride = w * 4;
        for (int y = 0; y < hh; y++)
        {
            int top = src + y * 2 * stride, d = dst + y * hw * 4;
            for (int x = 0; x < hw; x++, d += 4)
            {
                int p0 = top + x * 8, p1 = p0 + 4, p2 = p0 + stride, p3 = p2 + 4;
                int a0 = px[p0 + 3], a1 = px[p1 + 3], a2 = px[p2 + 3], a3 = px[p3 + 3];
                int sa = a0 + a1 + a2 + a3;
                if (sa == 0)
                {
                    px[d] = (byte)((px[p0] + px[p1] + px[p2] + px[p3] + 2) >> 2);
                    px[d + 1] = (byte)((px[p0 + 1] + px[p1 + 1] + px[p2 + 1] + px[p3 + 1] + 2) >> 2);
                    px[d + 2] = (byte)((px[p0 + 2] + px[p1 + 2] + px[p2 + 2] + px[p3 + 2] + 2) >> 2);
                    px[d + 3] = 0;
                    continue;
                }
                int half = sa >> 1;
                px[d] = (byte)((px[p0] * a0 + px[p1] * a1 + px[p2] * a2 + px[p3] * a3 + half) / sa);
                px[d + 1] = (byte)((px[p0 + 1] * a0 + px[p1 + 1] * a1 + px[p2 + 1] * a2 + px[p3 + 1] * a3 + half) / sa);
                px[d + 2] = (byte)((px[p0 + 2] * a0 + px[p1 + 2] * a1 + px[p2 + 2] * a2 + px[p3 + 2] * a3 + half) / sa);
                px[d + 3] = (byte)((sa + 2) >> 2);
            }
        }
    }
}
