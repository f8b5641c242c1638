/*
 * Tests the loader that turns sound files into clips: a request runs as a coroutine, hands its
 * result to a callback and keeps a good clip in downloadedClips under its file name. Tests put
 * files in place through AudioAssets, create a loader with NewLoader and let time pass through
 * game.host. Request returns the list that the callback fills, so an empty list means no answer
 * yet, while a null or empty clip in it means the load failed.
 */
using System;
using System.Collections.Generic;
using System.Text;
using Utilities;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Core;
using Vantrel.Game.Tests.Model;
using Vantrel.Game.Tests.Support;
using Xunit;

namespace Vantrel.Game.Tests.Audio;

public sealed class ServerAudioManagerTests : IDisposable
{
    private readonly FreshGame game = new();
    private readonly AudioAssets assets = new();

    public void Dispose()
    {
        assets.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Runs no frame itself, so the caller decides whether a request comes before or after the
    /// loader's first frame.
    /// </summary>
    private static ServerAudioManager NewLoader(string name = "ServerAudioManager") =>
        new GameObject(name).AddComponent<ServerAudioManager>();

    /// <summary>Starts a request; the list receives what the callback was given, once per call.</summary>
    private static List<AudioClip?> Request(ServerAudioManager loader, string name)
    {
        var delivered = new List<AudioClip?>();
        // StartCoroutine runs the routine up to its first yield before it returns, so a cached
        // clip is already in the list when the caller gets it.
        loader.StartCoroutine(loader.DownloadAudio(name, delivered.Add));
        return delivered;
    }

    [Fact]
    public void A_file_loads_a_frame_later_named_with_its_extension_and_is_then_served_from_the_cache()
    {
        assets.PutAudio("Menu.ogg");
        ServerAudioManager loader = NewLoader();
        game.host.RunFrame();
        Assert.EndsWith(System.IO.Path.Combine("StreamingAssets", "Audios"), ServerAudioManager.AudioURLRoot);

        List<AudioClip?> first = Request(loader, "Menu");
        Assert.Empty(first);
        game.host.RunFrames(2);
        AudioClip clip = Assert.Single(first)!;
        Assert.False(clip.isEmpty);
        Assert.Equal("Menu.ogg", clip.name);
        Assert.Equal(2, clip.channels);
        Assert.InRange(clip.length, 0.1f, 0.2f);

        // Removing the file proves the later answers never touch the package.
        System.IO.File.Delete(System.IO.Path.Combine(assets.audios, "Menu.ogg"));
        // Both spellings must lead to the same cache entry, which the single entry in
        // downloadedClips confirms below.
        foreach (string name in new[] { "Menu", "Menu.ogg" })
        {
            List<AudioClip?> again = Request(loader, name);
            Assert.Same(clip, Assert.Single(again)); // delivered inside the call, before any frame
        }
        Assert.Single(loader.downloadedClips);
        Assert.Same(clip, ServerAudioManager.GetClip("Menu.ogg"));
        // GetClip looks up the name as given and adds no extension, unlike a request.
        Assert.Null(ServerAudioManager.GetClip("Menu"));
        Assert.Empty(game.errors);
    }

    /// <summary>
    /// Each row holds a label, a file name and its bytes. Without a name no file is placed and
    /// "Track" is requested; a name without bytes puts a real sound under that name.
    /// </summary>
    public static TheoryData<string, string?, byte[]?> Failures => new()
    {
        { "missing file", null, null },
        { "not an Ogg file", "Track.ogg", Encoding.UTF8.GetBytes("<html>404</html>") },
        { "cut short", "Track.ogg", AudioAssets.Head("die_Audio.ogg", 3000) },
        { "capital extension is not the extension", "Track.OGG", null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_load_delivers_an_empty_clip_caches_nothing_and_the_next_request_reads_again(string why, string? fileName, byte[]? bytes)
    {
        string request = fileName ?? "Track";
        if (bytes is not null) assets.PutBytes(fileName!, bytes);
        else if (fileName is not null) assets.PutAudio(fileName); // present, but under the name the loader will not ask for
        ServerAudioManager loader = NewLoader();
        game.host.RunFrame();

        List<AudioClip?> failed = Request(loader, request);
        game.host.RunFrames(2);
        AudioClip? empty = Assert.Single(failed);
        Assert.True(empty is null || empty.isEmpty, why);
        Assert.Empty(loader.downloadedClips);
        // The extension is matched by exact case: "Track" becomes "Track.ogg", while "Track.OGG"
        // becomes "Track.OGG.ogg", which is why the file present in that row is not found.
        string expectedFile = request.EndsWith(".ogg", StringComparison.Ordinal) ? request : request + ".ogg";
        // Said once, clearly, however often the same sound is asked for again.
        Assert.Contains(expectedFile, Assert.Single(game.errors));
        Request(loader, request);
        game.host.RunFrames(2);
        Assert.Single(game.errors);

        assets.PutAudio(expectedFile);
        List<AudioClip?> retried = Request(loader, request);
        // An answer from the cache would already be in the list here, so an empty list shows that
        // the failure was not kept and the file is read again.
        Assert.Empty(retried);
        game.host.RunFrames(2);
        Assert.Equal(expectedFile, Assert.Single(retried)!.name);
        Assert.Single(loader.downloadedClips);
    }

    [Fact]
    public void A_later_copy_destroys_itself_and_the_first_loader_and_its_cache_stay()
    {
        assets.PutAudio("Menu.ogg");
        Assert.Null(ServerAudioManager.GetClip("Menu.ogg")); // no loader yet
        ServerAudioManager first = NewLoader();
        // Asked before its first frame: the folder is not known yet, the file must still be found.
        List<AudioClip?> early = Request(first, "Menu");
        game.host.RunFrames(2);
        Assert.False(Assert.Single(early)!.isEmpty);

        ServerAudioManager copy = NewLoader("copy");
        // The copy removes itself while this frame runs; the static instance must still be the
        // first loader afterwards.
        game.host.RunFrame();

        Assert.False(copy.Alive());
        Assert.Same(first, ServerAudioManager.instance);
        Assert.NotNull(ServerAudioManager.GetClip("Menu.ogg"));
    }

    [Fact]
    public void A_text_read_gives_the_text_or_an_empty_text()
    {
        assets.PutBytes("note.txt", Encoding.UTF8.GetBytes("hello"));
        // The loader serves only to run the coroutines; the text reads do not go through its
        // cache.
        ServerAudioManager runner = NewLoader();
        var texts = new List<string>();
        runner.StartCoroutine(DataDownloader.DownLoadText(System.IO.Path.Combine(assets.audios, "note.txt"), texts.Add));
        // There is no such file, yet the callback must still run, or the list would end with one
        // item.
        runner.StartCoroutine(DataDownloader.DownLoadText(System.IO.Path.Combine(assets.audios, "none.txt"), texts.Add));
        game.host.RunFrames(2);
        Assert.Equal(["hello", ""], texts);
    }
}
