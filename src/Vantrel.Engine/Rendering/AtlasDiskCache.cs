using System;
using System.IO;
using System.IO.Compression;
using System.Reflection;
using System.Threading.Tasks;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Painted atlas cells kept on disk between runs of the same build, so a second start reads a
/// level's art (a few milliseconds a sprite, on the painting workers) instead of painting it again.
/// Files live in a folder named after the engine's and the art's assemblies: any rebuild paints
/// afresh, and the folders of earlier builds are removed. A file that is missing, short or not a
/// cell of the sprite's size is simply painted over; nothing here ever stops a sprite from showing.
/// </summary>
internal static class AtlasDiskCache
{
    private const uint Magic = 0x31434156; // "VAC1"

    private static string? folder;
    private static Module? artModule;

    /// <summary>Keeps cells under <paramref name="dataFolder"/> for sprites painted by routines of <paramref name="art"/>; null turns it off.</summary>
    public static void Use(string? dataFolder, Assembly? art)
    {
        if (dataFolder is null || art is null)
        {
            folder = null;
            artModule = null;
            return;
        }
        string root = Path.Combine(dataFolder, "cache", "art");
        string key = $"{Key(typeof(AtlasDiskCache).Assembly)}-{Key(art)}";
        folder = Path.Combine(root, key);
        artModule = art.ManifestModule;
        // Old builds' cells are of no further use; their removal need not hold up the start.
        Task.Run(() =>
        {
            try
            {
                if (!Directory.Exists(root)) return;
                foreach (string dir in Directory.GetDirectories(root))
                    if (!string.Equals(Path.GetFileName(dir), key, StringComparison.Ordinal)) Directory.Delete(dir, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
        });

        static string Key(Assembly a) => a.ManifestModule.ModuleVersionId.ToString("N")[..12];
    }

    /// <summary>The file for a sprite, or null when its routine is not the art's (a test's, a tool's) or there is no cache.</summary>
    public static string? PathFor(string spriteName, Delegate paint)
    {
        string? f = folder;
        if (f is null || !ReferenceEquals(paint.Method.Module, artModule)) return null;
        Span<char> name = stackalloc char[spriteName.Length];
        for (int i = 0; i < spriteName.Length; i++)
        {
            char c = spriteName[i];
            name[i] = char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_';
        }
        return Path.Combine(f, string.Concat(name, ".cell"));
    }

    /// <summary>The cell stored at <paramref name="path"/> if it is one of <paramref name="width"/>×<paramref name="height"/>.</summary>
    public static byte[]? TryRead(string path, int width, int height)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(file);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != width || reader.ReadInt32() != height) return null;
            byte[] cell = new byte[width * height * 4];
            using var inflate = new DeflateStream(file, CompressionMode.Decompress);
            inflate.ReadExactly(cell);
            return cell;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>Stores a cell; a write that fails leaves nothing behind (the cell is painted next time).</summary>
    public static void Write(string path, int width, int height, byte[] cell)
    {
        string temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                using var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(width);
                writer.Write(height);
                writer.Flush();
                using var deflate = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true);
                deflate.Write(cell);
            }
            // Whole or not at all: another run reading at the same moment sees the old file or the new one.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
