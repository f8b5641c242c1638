using Vantrel.Engine.Audio;

namespace Utilities;

/// <summary>One read of a packaged file through the file request, turned into a clip or a text.</summary>
public static class DataDownloader
{
    /// <summary>
    /// Reads <paramref name="url"/> as an Ogg clip named <paramref name="audioName"/> and calls
    /// <paramref name="finishedCallback"/> exactly once: with the clip, or with an empty clip when the
    /// file is missing, unreadable or does not decode.
    /// </summary>
    /// <param name="failed">Told why, before the callback, when the clip comes back empty.</param>
    public static IEnumerator DownloadAudio(string audioName, string url, Action<AudioClip?>? finishedCallback, Action<string>? failed = null)
    {
        using FileRequest request = FileRequest.GetAudioClip(url);
        yield return request.SendWebRequest();
        AudioClip? clip = request.audioClip;
        if (clip is not null && !clip.isEmpty) clip.name = audioName;
        else failed?.Invoke(request.error ?? "no sound in the file");
        finishedCallback?.Invoke(clip);
    }

    /// <summary>Reads <paramref name="url"/> as text; an empty text on any failure.</summary>
    public static IEnumerator DownLoadText(string url, Action<string>? finishedCallback)
    {
        using FileRequest request = FileRequest.Get(url);
        yield return request.SendWebRequest();
        finishedCallback?.Invoke(request.result == FileRequestResult.Success ? request.text : "");
    }
}
