using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A backend without a graphics library: it keeps what it is asked to draw, so tests can read the
/// frame and benchmarks can time the renderer's own work. Text is measured as half an em per character.
/// </summary>
internal sealed class RecordingRenderBackend : IRenderBackend
{
    public readonly List<SpriteQuad> quads = new(4096);
    public readonly List<(string text, float x, float top, float size)> texts = new();
    public readonly List<(Rect rect, Color color)> rects = new();
    public readonly List<Color> clears = new();
    public readonly Dictionary<int, (int width, int height)> pages = new();

    /// <summary>Keep text lines as strings (allocates; off for benchmarks).</summary>
    public bool keepText = true;

    public int frames { get; private set; }
    public int textLines { get; private set; }

    /// <summary>Sprite cells written to pages so far.</summary>
    public int cellsUploaded { get; private set; }

    public void CreatePage(int page, int width, int height) => pages[page] = (width, height);

    public void UploadCell(int page, int x, int y, int width, int height, byte[] levels) => cellsUploaded++;

    public void BeginFrame(int width, int height)
    {
        quads.Clear();
        texts.Clear();
        rects.Clear();
        clears.Clear();
        textLines = 0;
    }

    public void Clear(Color color) => clears.Add(color);

    public void DrawQuads(ReadOnlySpan<SpriteQuad> batch)
    {
        for (int i = 0; i < batch.Length; i++) quads.Add(batch[i]);
    }

    public void DrawRect(in Rect rect, Color color, float cornerRadius, float outline) => rects.Add((rect, color));

    public void DrawText(ReadOnlySpan<char> text, float x, float top, float pixelSize, Color color)
    {
        textLines++;
        if (keepText) texts.Add((text.ToString(), x, top, pixelSize));
    }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize) => text.Length * pixelSize * 0.5f;

    public float LineHeight(float pixelSize) => pixelSize;

    public void EndFrame() => frames++;
}
