/*
 * Sends FileRequests for files in a temporary assets folder and checks in which frame they
 * complete and with what result, error, clip or text. A request stays in progress after
 * SendWebRequest until the host runs its next frame, so each test sends first, runs frames and
 * then reads the outcome. Bad input is made by damaging a valid encoded tone, or by building an
 * Ogg page by hand; the helpers at the end find pages and compute their checksums, so that a file
 * can be wrong in just one respect. Loader covers the same path from inside a coroutine.
 */
using System;
using System.Collections;
using System.IO;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Xunit;

namespace Vantrel.Engine.Tests.Audio;

public class FileRequestTests
{
    [Theory]
    [InlineData(1.5, 44100, 2)]
    [InlineData(0.25, 22050, 1)]
    [InlineData(3.0, 48000, 2)]
    public void A_valid_ogg_completes_next_frame_with_its_format(double seconds, int rate, int channels)
    {
        var host = new HeadlessHost();
        using var assets = new AssetsFolder();
        string path = OggTone.Write(assets.audios, "tone.ogg", seconds, rate, channels);

        using var request = FileRequest.GetAudioClip(path);
        request.SendWebRequest();
        // Sending alone completes nothing, even for a small local file; the clip stays null until
        // a frame has run.
        Assert.False(request.isDone);
        Assert.Equal(FileRequestResult.InProgress, request.result);
        Assert.Null(request.audioClip);

        host.RunFrame();

        Assert.True(request.isDone);
        Assert.Equal(FileRequestResult.Success, request.result);
        Assert.Null(request.error);
        AudioClip clip = request.audioClip!;
        Assert.False(clip.isEmpty);
        Assert.Equal("tone.ogg", clip.name);
        Assert.Equal(channels, clip.channels);
        Assert.Equal(rate, clip.frequency);
        // The length comes from whole samples, so it is allowed to be 3 ms off the requested
        // duration.
        Assert.InRange(clip.length, seconds - 0.003, seconds + 0.003);
        // Kept compressed: under a byte a sample, where decoded floats would take four.
        Assert.InRange(clip.compressedSize, 1, clip.samples * clip.channels);
    }

    public enum Damage { Missing, EmptyFile, NotOgg, CutInHalf, LastBytesCut, LastPageDropped, FlippedByte, OggWithoutVorbis, BrokenCodebook }

    [Theory]
    [InlineData(Damage.Missing, FileRequestResult.ProtocolError, "not found")]
    [InlineData(Damage.EmptyFile, FileRequestResult.DataProcessingError, "not an Ogg file")]
    [InlineData(Damage.NotOgg, FileRequestResult.DataProcessingError, "not an Ogg file")]
    [InlineData(Damage.CutInHalf, FileRequestResult.DataProcessingError, "truncated")]
    [InlineData(Damage.LastBytesCut, FileRequestResult.DataProcessingError, "truncated")]
    [InlineData(Damage.LastPageDropped, FileRequestResult.DataProcessingError, "truncated")]
    [InlineData(Damage.FlippedByte, FileRequestResult.DataProcessingError, "damaged")]
    [InlineData(Damage.OggWithoutVorbis, FileRequestResult.DataProcessingError, "decodable")]
    [InlineData(Damage.BrokenCodebook, FileRequestResult.DataProcessingError, "decodable")]
    public void A_bad_file_completes_with_an_error_and_an_empty_clip(Damage damage, FileRequestResult expected, string errorPart)
    {
        var host = new HeadlessHost();
        using var assets = new AssetsFolder();
        string path = Path.Combine(assets.audios, "bad.ogg");
        // The damaged bytes are written straight to the path, so the folder must exist first; in
        // the Missing case it exists without the file.
        Directory.CreateDirectory(assets.audios);
        byte[] good = OggTone.Encode(1.0, 22050, 1);
        switch (damage)
        {
            case Damage.Missing: break;
            case Damage.EmptyFile: File.WriteAllBytes(path, []); break;
            case Damage.NotOgg: File.WriteAllText(path, "RIFF....WAVEfmt this is not an ogg file"); break;
            case Damage.CutInHalf: File.WriteAllBytes(path, good[..(good.Length / 2)]); break;
            case Damage.LastBytesCut: File.WriteAllBytes(path, good[..^10]); break;
            // The pages that remain are whole, so only the absence of the stream's last page can
            // give the cut away.
            case Damage.LastPageDropped: File.WriteAllBytes(path, good[..LastPageStart(good)]); break;
            case Damage.FlippedByte:
                // The length and page layout stay as they were, but XOR with a non-zero value
                // always changes the byte, so the content no longer matches its page's checksum.
                good[good.Length * 3 / 4] ^= 0x5A;
                File.WriteAllBytes(path, good);
                break;
            case Damage.OggWithoutVorbis: File.WriteAllBytes(path, OggPage(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })); break;
            case Damage.BrokenCodebook:
                // Every page still checks out; only the setup header's first codebook is not one.
                int book = good.AsSpan().IndexOf("BCV"u8);
                // BCV is the sync mark that opens a Vorbis codebook; spoiling its first letter
                // makes the setup header undecodable.
                good[book] = (byte)'X';
                // Without a new checksum the file would be rejected as damaged before its codebook
                // mattered, repeating the FlippedByte case.
                Recrc(good, PageStartBefore(good, book));
                File.WriteAllBytes(path, good);
                break;
        }

        using var request = FileRequest.GetAudioClip(path);
        request.SendWebRequest();
        host.RunFrame();

        Assert.True(request.isDone);
        Assert.Equal(expected, request.result);
        Assert.Contains(errorPart, request.error);
        // On failure audioClip is an empty clip, not null as it is while the request is in
        // progress, so callers must look at result or isEmpty.
        AudioClip clip = request.audioClip!;
        Assert.True(clip.isEmpty);
        Assert.Equal(0f, clip.length);
        Assert.Equal(0, clip.samples);
        Assert.Null(request.data);
    }

    [Fact]
    public void A_yielding_routine_resumes_in_the_frame_after_the_send_with_the_clip()
    {
        var host = new HeadlessHost();
        using var assets = new AssetsFolder();
        OggTone.Write(assets.audios, "Menu.ogg", 0.5, 22050, 1);
        var loader = new GameObject("loader").AddComponent<Loader>();
        loader.url = Path.Combine(Application.streamingAssetsPath, "Audios", "Menu.ogg");

        host.RunFrames(2);
        // Begin runs the routine up to its first yield at once, so sentAt is still frame 2; the
        // request completes and the routine resumes in frame 3.
        loader.Begin(); // sent between frames 2 and 3
        host.RunFrames(3);

        Assert.Equal(2, loader.sentAt);
        Assert.Equal(3, loader.resumedAt);
        Assert.Equal(3, loader.firstSeenDoneInUpdate); // done at the frame start, before any Update
        Assert.Equal(0.5f, loader.clip!.length, 3);
    }

    [Fact]
    public void Completion_order_and_frame_do_not_depend_on_file_size()
    {
        var host = new HeadlessHost();
        using var assets = new AssetsFolder();
        // Twenty seconds of stereo against a tenth of a second of mono: one frame must finish
        // both, however much there is to read.
        string big = OggTone.Write(assets.audios, "big.ogg", 20.0, 44100, 2);
        string small = OggTone.Write(assets.audios, "small.ogg", 0.1, 8000, 1);

        using var first = FileRequest.GetAudioClip(big);
        using var second = FileRequest.GetAudioClip(small);
        first.SendWebRequest();
        second.SendWebRequest();
        host.RunFrame();

        Assert.True(first.isDone && second.isDone);
        Assert.InRange(first.audioClip!.length, 19.99f, 20.01f);
        Assert.Equal(0, FileRequestSystem.pendingCount);
    }

    [Fact]
    public void A_plain_request_reads_text_and_reports_missing_files_and_foreign_addresses()
    {
        var host = new HeadlessHost();
        using var assets = new AssetsFolder();
        string path = Path.Combine(assets.path, "note.txt");
        // The text starts with a byte order mark, which the request must strip to give plain
        // hello.
        File.WriteAllText(path, "\uFEFFhello");

        // A file address is accepted here, and a plain path in the next request.
        using var text = FileRequest.Get(new System.Uri(path).AbsoluteUri);
        using var missing = FileRequest.Get(path + ".nope");
        // An address that is not a local file ends as a ConnectionError in the result; sending it
        // does not throw.
        using var remote = FileRequest.Get("https://example.invalid/Menu.ogg");
        text.SendWebRequest();
        missing.SendWebRequest();
        remote.SendWebRequest();
        // A request can be sent only once; the second send throws while the first is still pending
        // and must not spoil its result.
        Assert.Throws<System.InvalidOperationException>(() => text.SendWebRequest());
        host.RunFrame();

        Assert.Equal((FileRequestResult.Success, "hello"), (text.result, text.text));
        Assert.Equal((FileRequestResult.ProtocolError, ""), (missing.result, missing.text));
        Assert.Equal(FileRequestResult.ConnectionError, remote.result);
        // A plain request offers no clip, even when it succeeds.
        Assert.Null(text.audioClip);
    }

    /// <summary>
    /// Walks back from the given index to the nearest page mark lying wholly before it; falls back
    /// to 0, the first page.
    /// </summary>
    private static int PageStartBefore(byte[] ogg, int at)
    {
        for (int i = at - 4; i >= 0; i--)
            if (ogg[i] == 'O' && ogg[i + 1] == 'g' && ogg[i + 2] == 'g' && ogg[i + 3] == 'S') return i;
        return 0;
    }

    /// <summary>Writes the right checksum into the page at <paramref name="start"/>.</summary>
    private static void Recrc(byte[] ogg, int start)
    {
        // An Ogg page is a 27-byte header whose last byte counts the segments, a table with one
        // size byte per segment, then the body. One segment of 8 bytes gives 27 + 1 + 8 = 36.
        int segments = ogg[start + 26], length = 27 + segments;
        for (int i = 0; i < segments; i++) length += ogg[start + 27 + i];
        // The checksum is defined over the page with its own four bytes zeroed, so they must be
        // cleared before Crc runs.
        System.Array.Clear(ogg, start + 22, 4);
        System.BitConverter.GetBytes(Crc(ogg.AsSpan(start, length))).CopyTo(ogg, start + 22);
    }

    /// <summary>
    /// Ogg's CRC-32 starts at zero, takes the highest bit first and has no final inversion, so the
    /// common zip-style CRC-32 would not match. A single byte 0x01 moves up to the top bit in seven
    /// shifts, and the eighth leaves 0x04C11DB7.
    /// </summary>
    private static uint Crc(System.ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        foreach (byte b in page)
        {
            crc ^= (uint)b << 24;
            for (int k = 0; k < 8; k++) crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
        }
        return crc;
    }

    private static int LastPageStart(byte[] ogg)
    {
        // Starts 27 bytes before the end, since a page header needs that much room, and returns
        // the last mark found.
        for (int i = ogg.Length - 27; i > 0; i--)
            if (ogg[i] == 'O' && ogg[i + 1] == 'g' && ogg[i + 2] == 'g' && ogg[i + 3] == 'S') return i;
        return 0;
    }

    /// <summary>One well-formed, last Ogg page around <paramref name="body"/>: a valid container with no Vorbis inside.</summary>
    private static byte[] OggPage(byte[] body)
    {
        // Header, a one-entry segment table and the body. The body must stay under 255 bytes,
        // because a size of 255 means that the packet continues in another segment.
        var page = new byte[27 + 1 + body.Length];
        "OggS"u8.CopyTo(page);
        page[5] = 0x02 | 0x04; // first and last page
        page[26] = 1;
        page[27] = (byte)body.Length;
        body.CopyTo(page, 28);
        // Computed while bytes 22 to 25 are still zero, as the format requires, and only then
        // written there.
        System.BitConverter.GetBytes(Crc(page)).CopyTo(page, 22);
        return page;
    }

    /// <summary>
    /// Records the frame in which its request was sent, was first seen done and let the routine go
    /// on; -1 means not yet.
    /// </summary>
    private sealed class Loader : Behaviour
    {
        public string url = "";
        public int sentAt = -1, resumedAt = -1, firstSeenDoneInUpdate = -1;
        public AudioClip? clip;
        private FileRequest? request;

        public void Begin() => StartCoroutine(Load());

        private IEnumerator Load()
        {
            // The field lets Update watch the same request. The routine disposes it on finishing,
            // so the clip is taken before that.
            using var r = request = FileRequest.GetAudioClip(url);
            sentAt = Time.frameCount;
            yield return r.SendWebRequest();
            resumedAt = Time.frameCount;
            clip = r.audioClip;
        }

        protected override void Update()
        {
            // Keeps only the first sighting; later frames must not overwrite it.
            if (firstSeenDoneInUpdate < 0 && request is { isDone: true }) firstSeenDoneInUpdate = Time.frameCount;
        }
    }
}
