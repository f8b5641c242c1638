using System;
using System.IO;
using System.IO.Compression;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

/// <summary>A picture painted without a window comes out as a PNG any viewer reads: the chunks check out and the pixels are where they were painted.</summary>
public sealed class PictureTests
{
    /// <summary>Reads back an 8-bit RGBA PNG with unfiltered rows, checking every chunk's CRC on the way.</summary>
    internal static (int width, int height, byte[] rgba) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int at = 8, width = 0, height = 0;
        var idat = new MemoryStream();
        while (at < png.Length)
        {
            int len = (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            byte[] body = png[(at + 8)..(at + 8 + len)];
            uint crc = (uint)((png[at + 8 + len] << 24) | (png[at + 9 + len] << 16) | (png[at + 10 + len] << 8) | png[at + 11 + len]);
            Assert.Equal(Crc(png.AsSpan(at + 4, 4 + len)), crc);
            if (type == "IHDR")
            {
                width = (body[0] << 24) | (body[1] << 16) | (body[2] << 8) | body[3];
                height = (body[4] << 24) | (body[5] << 16) | (body[6] << 8) | body[7];
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, body[8..13]);
            }
            if (type == "IDAT") idat.Write(body);
            at += 12 + len;
            if (type == "IEND") break;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        byte[] rows = raw.ToArray();
        Assert.Equal(height * (1 + width * 4), rows.Length);
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            Assert.Equal(0, rows[y * (1 + width * 4)]);
            Array.Copy(rows, y * (1 + width * 4) + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    // Bit by bit, as the PNG book writes it: no table to share a mistake with the writer's.
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }

    [Fact]
    public void PaintedShapesLandWhereTheyWerePaintedInTheWrittenFile()
    {
        // 30x20 pixels at 10 a unit: a 3x2-unit picture. Blue everywhere, a red unit square at the top-left.
        var picture = new Picture(30, 20, 10f);
        picture.painter.FillRect(0f, 0f, 3f, 2f, new Color(0f, 0f, 1f));
        Vector2 corner = picture.ToPainter(0.5f, 0.5f);
        picture.painter.FillRect(corner.x, corner.y, 1f, 1f, new Color(1f, 0f, 0f));
        var file = new MemoryStream();
        picture.WritePng(file);

        (int w, int h, byte[] px) = Decode(file.ToArray());
        Assert.Equal((30, 20), (w, h));
        byte[] At(int x, int y) => px.AsSpan((y * w + x) * 4, 4).ToArray();
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, At(4, 4));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, At(15, 4));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, At(4, 15));
    }

    [Fact]
    public void TextIsLegibleGlyphPixels()
    {
        // "1" is a stem: its middle column lit from top to bottom, the columns beside it dark below the flag.
        var picture = new Picture(12, 10, 1f);
        picture.painter.FillRect(0f, 0f, 12f, 10f, Color.black);
        Vector2 at = picture.ToPainter(1f, 1f);
        PixelFont.Draw(picture.painter, "1", at.x, at.y, 1f, Color.white);
        for (int y = 1; y < 8; y++) Assert.True(picture.PixelAt(3, y).r > 0.9f, $"stem row {y}");
        Assert.True(picture.PixelAt(1, 4).r < 0.1f);
        Assert.True(picture.PixelAt(5, 4).r < 0.1f);
    }
}
