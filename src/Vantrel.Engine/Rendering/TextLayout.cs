/*
 * Draws a string as one or more lines through the backend, positioned by anchor within a
 * rectangle. Draw has Break split the text at newlines, BreakParagraph wraps each paragraph, and
 * Push records start and length ranges in a static buffer. Draw then slices the text by those
 * ranges, so no substrings are made. The buffer is shared and refilled from index 0 by each call,
 * so a layout must be finished before another begins.
 */
using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>Breaks text into lines (at newlines, and at spaces when wrapping) and places them by anchor.</summary>
internal static class TextLayout
{
    private static (int start, int length)[] lines = new (int, int)[32];

    /// <summary>Draws <paramref name="text"/> inside <paramref name="rect"/>; a zero-size rect anchors the text at a point.</summary>
    public static void Draw(IRenderBackend backend, string text, in Rect rect, float size, TextAnchor anchor, bool wrap, Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || color.a <= 0f) return;
        int count = Break(backend, text, size, wrap && rect.width > 0f ? rect.width : float.PositiveInfinity);
        float lineHeight = backend.LineHeight(size);
        float block = lineHeight * count;
        // Relies on the enum running left, centre, right within top, middle, bottom: value 4 gives
        // column 1, row 1, centred both ways.
        int column = (int)anchor % 3, row = (int)anchor / 3;
        // Y grows upward, so this is the first line's upper edge: two 20-high lines centred in a
        // rect from 0 to 100 start at 70, then 50.
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.y + rect.height * 0.5f + block * 0.5f,
            _ => rect.y + block,
        };
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<char> line = text.AsSpan(lines[i].start, lines[i].length);
            float w = column == 0 ? 0f : backend.MeasureText(line, size);
            float x = column switch
            {
                0 => rect.x,
                1 => rect.x + (rect.width - w) * 0.5f,
                _ => rect.xMax - w,
            };
            backend.DrawText(line, x, top - lineHeight * i, size, color);
        }
    }

    private static int Break(IRenderBackend backend, string text, float size, float maxWidth)
    {
        int count = 0, lineStart = 0;
        // Runs one step past the last character so the end of the text closes the final paragraph;
        // "a\n" therefore yields two lines, the second empty.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            count = BreakParagraph(backend, text, lineStart, i - lineStart, size, maxWidth, count);
            lineStart = i + 1;
        }
        return count;
    }

    private static int BreakParagraph(IRenderBackend backend, string text, int start, int length, float size, float maxWidth, int count)
    {
        if (float.IsPositiveInfinity(maxWidth) || backend.MeasureText(text.AsSpan(start, length), size) <= maxWidth)
            return Push(start, length, count);
        int end = start + length, lineStart = start, lastSpace = -1;
        for (int i = start; i < end; i++)
        {
            if (text[i] == ' ') lastSpace = i;
            // A line keeps at least one character even if that alone is too wide, so each break
            // makes progress.
            if (backend.MeasureText(text.AsSpan(lineStart, i - lineStart + 1), size) <= maxWidth || i == lineStart) continue;
            // Past the width: break at the last space on this line, else mid-word.
            int breakAt = lastSpace > lineStart ? lastSpace : i;
            count = Push(lineStart, breakAt - lineStart, count);
            // The space broken at is dropped, while a mid-word break keeps its character: with
            // room for five equal-width characters, "ab cdef" becomes "ab" and "cdef".
            lineStart = breakAt == lastSpace ? breakAt + 1 : breakAt;
            lastSpace = -1;
        }
        return Push(lineStart, end - lineStart, count);
    }

    private static int Push(int start, int length, int count)
    {
        if (count == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[count] = (start, Math.Max(0, length));
        return count + 1;
    }
}
