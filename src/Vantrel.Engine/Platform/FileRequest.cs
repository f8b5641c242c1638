using System;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Platform;

/// <summary>
/// Reads a packaged file (a path or a <c>file://</c> address) in the background, like a web request.
/// It completes at the start of the frame after it was sent, never in between, so game code sees the
/// result at the same point of every run. Any failure completes with an <see cref="error"/> and, for
/// an audio request, an empty clip; never half a result.
/// </summary>
public sealed class FileRequest : IDisposable
{
    private sealed record Outcome(FileRequestResult result, string? error, byte[]? bytes, int samples, int channels, int frequency);

    private readonly bool decodeAudio;
    private Task<Outcome>? reading;
    private byte[]? bytes;
    private string? decodedText;
    private AudioClip? clip;

    private FileRequest(string url, bool decodeAudio)
    {
        this.url = url ?? throw new ArgumentNullException(nameof(url));
        this.decodeAudio = decodeAudio;
    }

    /// <summary>A request for the file's bytes and text.</summary>
    public static FileRequest Get(string url) => new(url, decodeAudio: false);

    /// <summary>A request that decodes the file as an Ogg Vorbis clip.</summary>
    public static FileRequest GetAudioClip(string url) => new(url, decodeAudio: true);

    public string url { get; }

    /// <summary>The frame the request was sent in; it completes at the start of a later one.</summary>
    internal int sentFrame { get; private set; }

    internal bool disposed { get; private set; }

    public bool isDone { get; private set; }

    public FileRequestResult result { get; private set; } = FileRequestResult.InProgress;

    /// <summary>What went wrong, or null.</summary>
    public string? error { get; private set; }

    /// <summary>The file's bytes on success; null otherwise.</summary>
    public byte[]? data => bytes;

    /// <summary>The file as UTF-8 text on success; empty otherwise.</summary>
    public string text => decodedText ??= bytes is null ? "" : new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');

    /// <summary>For an audio request that is done: the clip, or an empty clip on any failure. Null before then.</summary>
    public AudioClip? audioClip => clip;

    /// <summary>Starts the read. Yield the result from a coroutine to wait for it.</summary>
    public FileRequestOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (reading is not null) throw new InvalidOperationException($"FileRequest for '{url}' was already sent");
        sentFrame = Time.frameCount;
        string target = url;
        bool audio = decodeAudio;
        reading = Task.Run(() => Read(target, audio));
        FileRequestSystem.Enqueue(this);
        return new FileRequestOperation(this);
    }

    /// <summary>Forgets the request; one still reading is dropped without waiting for it.</summary>
    public void Dispose() => disposed = true;

    /// <summary>Takes the read's outcome (waiting for it if need be) on the main thread, at a frame start.</summary>
    internal void Complete()
    {
        Outcome outcome;
        try
        {
            outcome = reading!.GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            outcome = new Outcome(FileRequestResult.ConnectionError, $"cannot read '{url}': {ex.Message}", null, 0, 0, 0);
        }
        reading = null;
        result = outcome.result;
        error = outcome.error;
        bytes = outcome.result == FileRequestResult.Success ? outcome.bytes : null;
        if (decodeAudio)
        {
            clip = bytes is null
                ? AudioClip.CreateEmpty()
                : new AudioClip(ClipName(url), bytes, outcome.samples, outcome.channels, outcome.frequency);
        }
        isDone = true;
    }

    private static string ClipName(string url) => Path.GetFileName(ToPath(url) ?? url);

    private static string? ToPath(string url)
    {
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.IsFile ? uri.LocalPath : null;
        // Anything else with a scheme (http, jar, ...) is not a packaged file we can reach.
        int colon = url.IndexOf("://", StringComparison.Ordinal);
        return colon > 0 ? null : url;
    }

    private static Outcome Read(string url, bool decodeAudio)
    {
        string? path = ToPath(url);
        if (path is null) return Fail(FileRequestResult.ConnectionError, $"cannot reach '{url}': only packaged files can be read");
        try
        {
            if (!decodeAudio) return new Outcome(FileRequestResult.Success, null, File.ReadAllBytes(path), 0, 0, 0);
            ClipStore.ClipData? clip = ClipStore.Read(path, out string problem);
            if (clip is null) return Fail(FileRequestResult.DataProcessingError, $"{path}: {problem}");
            return new Outcome(FileRequestResult.Success, null, clip.bytes, clip.samples, clip.channels, clip.frequency);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return Fail(FileRequestResult.ProtocolError, $"file not found: {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(FileRequestResult.ConnectionError, $"cannot read {path}: {ex.Message}");
        }
    }

    private static Outcome Fail(FileRequestResult result, string error) => new(result, error, null, 0, 0, 0);
}
