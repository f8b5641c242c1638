using System;
using System.Collections.Generic;
using System.IO;
using Raylib_cs;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Backends;

/// <summary>
/// The bundled font rasterised at a ladder of sizes, each loaded the first time text needs it.
/// Text is drawn from the nearest size at or above the one asked for, so glyphs are only ever
/// shrunk a little (with mipmaps), never blown up.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    internal const string FontFile = "Exo2-SemiBold.ttf";

    private static readonly int[] ladder = [12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 84, 96, 112, 128, 160, 192, 256];
    private static readonly int[] codepoints = BuildCodepoints();

    // Codepoints below this get a cached advance; measuring must not search the glyph list per character.
    internal const int AdvanceTableSize = 0x2100;

    private readonly Dictionary<int, Font> loaded = new();
    private readonly Dictionary<int, float[]> advances = new();
    private readonly string? path;
    private bool warned;

    public RaylibFonts()
    {
        string p = Path.Combine(Application.packagedAssetsPath, "Fonts", FontFile);
        path = File.Exists(p) ? p : null;
    }

    /// <summary>The font to draw <paramref name="pixelSize"/> text with.</summary>
    public Font For(float pixelSize)
    {
        if (path is null)
        {
            if (!warned)
            {
                warned = true;
                Debug.LogWarning($"font {FontFile} is missing from the assets; using raylib's built-in font");
            }
            return Raylib.GetFontDefault();
        }
        int size = ladder[^1];
        foreach (int s in ladder)
        {
            if (s >= pixelSize)
            {
                size = s;
                break;
            }
        }
        if (loaded.TryGetValue(size, out Font f)) return f;
        f = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref f.Texture);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        loaded[size] = f;
        return f;
    }

    /// <summary>Advance widths at the font's own size, by codepoint (0: not in the table; look it up).</summary>
    public unsafe float[] AdvancesOf(Font font)
    {
        int key = font.BaseSize * 31 + (int)font.Texture.Id;
        if (advances.TryGetValue(key, out float[]? table)) return table;
        table = new float[AdvanceTableSize];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (cp < 0 || cp >= AdvanceTableSize) continue;
            float a = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
            table[cp] = Math.Max(a, 1e-3f);
        }
        advances[key] = table;
        return table;
    }

    public void Dispose()
    {
        foreach (int s in ladder)
            if (loaded.TryGetValue(s, out Font f)) Raylib.UnloadFont(f);
        loaded.Clear();
        advances.Clear();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return list.ToArray();
    }
}
