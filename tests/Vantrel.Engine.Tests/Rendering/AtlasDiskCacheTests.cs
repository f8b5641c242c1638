/*
 * Each case paints one sprite into an empty temporary cache directory, may damage the stored file,
 * then installs a second backend and runs another frame. The paint callback's counter tells the
 * outcomes apart: it stands still when the art came from disk and grows when the sprite was
 * painted again. The backend and the disk cache are static state, so Dispose resets both before it
 * deletes the directory.
 */
using System;
using System.IO;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

/// <summary>Painted art kept on disk: a later run reads it instead of painting, and a bad file is painted over.</summary>
public sealed class AtlasDiskCacheTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("vantrel-art-cache-").FullName;

    public void Dispose()
    {
        RenderSystem.UseBackend(null);
        SpriteAtlas.UseDiskCache(null, null);
        Directory.Delete(dir, recursive: true);
    }

    [Theory]
    [InlineData("kept", false, false)]
    [InlineData("cut short", true, false)]
    [InlineData("of another size", false, true)]
    public void A_sprite_painted_once_is_read_back_by_the_next_window_unless_its_file_is_bad(string file, bool truncate, bool resize)
    {
        var host = new HeadlessHost();
        SpriteAtlas.UseDiskCache(dir, typeof(AtlasDiskCacheTests).Assembly);
        int painted = 0;
        string name = $"cache-test-{file.Replace(' ', '-')}";
        // Interlocked keeps the count exact even if paint callbacks run on several threads.
        Sprite s = SpriteAtlas.Register(name, 0.5f, 0.25f, p => { System.Threading.Interlocked.Increment(ref painted); p.FillRect(0f, 0f, 0.5f, 0.25f, Color.white); });
        RenderSystem.UseBackend(new RecordingRenderBackend());
        host.RunFrame();
        Assert.True(painted > 0 && s.atlasPage >= 0);
        string stored = Assert.Single(Directory.GetFiles(dir, name + ".cell", SearchOption.AllDirectories));

        if (truncate)
        {
            byte[] bytes = File.ReadAllBytes(stored);
            File.WriteAllBytes(stored, bytes[..(bytes.Length / 2)]);
        }
        if (resize)
        {
            using var f = new FileStream(stored, FileMode.Open);
            // Replaces four bytes in place, so the file keeps its length and only its content
            // disagrees with the sprite.
            f.Position = 4;
            f.Write(BitConverter.GetBytes(8));
        }
        // The first frame is only known to paint at least once, so the comparison starts from this
        // count, not from 1.
        int before = painted;
        // A new backend places every sprite afresh, as the next start of the game does.
        RenderSystem.UseBackend(new RecordingRenderBackend());
        host.RunFrame();

        Assert.True(s.atlasPage >= 0, "the sprite shows");
        if (truncate || resize) Assert.True(painted > before, "a bad file is painted over");
        else Assert.Equal(before, painted);
    }
}
