using System.Collections.Generic;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Places rectangles on a page as low as they go, then as far left: the page's filled outline is
/// kept as a skyline of flat runs. A level's art mixes tall portals with small pads, which rows of
/// the tallest would leave mostly empty (three or four pages for what fills a little over one).
/// </summary>
internal sealed class SkylinePacker
{
    private readonly int width, height;
    // Flat runs from left to right, covering the whole width: where each starts and its height.
    private readonly List<(int x, int y, int w)> runs = new();

    public SkylinePacker(int width, int height)
    {
        this.width = width;
        this.height = height;
        runs.Add((0, 0, width));
    }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        int best = -1, bestTop = int.MaxValue, bestX = int.MaxValue;
        for (int i = 0; i < runs.Count; i++)
        {
            if (!Fits(i, w, h, out int top)) continue;
            if (top < bestTop || (top == bestTop && runs[i].x < bestX))
            {
                best = i;
                bestTop = top;
                bestX = runs[i].x;
            }
        }
        if (best < 0) return false;
        x = bestX;
        y = bestTop;
        Raise(best, x, y + h, w);
        return true;
    }

    // The lowest a w×h rectangle can sit with its left edge at run i's start.
    private bool Fits(int i, int w, int h, out int top)
    {
        top = 0;
        int x = runs[i].x;
        if (x + w > width) return false;
        int left = w;
        for (int j = i; left > 0; j++)
        {
            if (runs[j].y > top) top = runs[j].y;
            if (top + h > height) return false;
            left -= runs[j].w;
        }
        return true;
    }

    // Lays a run of height y over [x, x + w) at index i, trimming or removing what it covers.
    private void Raise(int i, int x, int y, int w)
    {
        runs.Insert(i, (x, y, w));
        int end = x + w;
        int j = i + 1;
        while (j < runs.Count && runs[j].x < end)
        {
            (int rx, int ry, int rw) = runs[j];
            int rEnd = rx + rw;
            if (rEnd <= end)
            {
                runs.RemoveAt(j);
                continue;
            }
            runs[j] = (end, ry, rEnd - end);
            break;
        }
        // Neighbours at one height are one run.
        for (int k = 0; k + 1 < runs.Count;)
        {
            if (runs[k].y == runs[k + 1].y)
            {
                runs[k] = (runs[k].x, runs[k].y, runs[k].w + runs[k + 1].w);
                runs.RemoveAt(k + 1);
            }
            else k++;
        }
    }
}
