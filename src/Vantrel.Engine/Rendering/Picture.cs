using System;
using System.IO;
using System.IO.Compression;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// An image painted on the CPU and written as a PNG: no window, no GPU, so tools and CI can make
/// pictures anywhere. Paint through <see cref="painter"/> (units of <see cref="pixelsPerUnit"/>
/// pixels, origin at the centre, y up), or place things from the top-left with <see cref="ToPainter"/>.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, float pixelsPerUnit)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) throw new ArgumentOutOfRangeException(nameof(width), "a picture is 1 to 64 megapixels");
        this.width = width;
        this.height = height;
        this.pixelsPerUnit = pixelsPerUnit;
        painter = new SpritePainter(width, height, pixelsPerUnit);
    }

    public int width { get; }
    public int height { get; }
    public float pixelsPerUnit { get; }
    public SpritePainter painter { get; }

    /// <summary>Painter coordinates of a point given in units from the picture's top-left corner, y down.</summary>
    public Vector2 ToPainter(float left, float top) => new(left - width * 0.5f / pixelsPerUnit, height * 0.5f / pixelsPerUnit - top);

    /// <summary>The colour at pixel (x, y) from the top-left, straight alpha.</summary>
    public Color PixelAt(int x, int y) => painter.PixelAt(x, y);

    /// <summary>Writes the picture as an 8-bit RGBA PNG.</summary>
    public void WritePng(string path)
    {
        using var file = File.Create(path);
        WritePng(file);
    }

    public void WritePng(Stream output)
    {
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                var row = new byte[1 + width * 4];
                for (int y = 0; y < height; y++)
                {
                    row[0] = 0; // no filter
                    for (int x = 0; x < width; x++)
                    {
                        Color c = painter.PixelAt(x, y);
                        int i = 1 + x * 4;
                        row[i] = ToByte(c.r);
                        row[i + 1] = ToByte(c.g);
                        row[i + 2] = ToByte(c.b);
                        row[i + 3] = ToByte(c.a);
                    }
                    z.Write(row);
                }
            }
            Chunk(output, "IDAT", packed.ToArray());
        }
        Chunk(output, "IEND", []);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        output.Write(head);
        output.Write(data);
        uint crc = Crc32(head.AsSpan(4, 4), 0xFFFFFFFFu);
        crc = Crc32(data, crc) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        output.Write(tail);
    }

    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    private static readonly uint[] crcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    private static uint Crc32(ReadOnlySpan<byte> data, uint crc)
    {
        foreach (byte b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
