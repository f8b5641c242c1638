using System.IO;
using Vantrel.Engine.Audio;

namespace Utilities;

/// <summary>
/// Loads the packaged music and effects by name and keeps every clip for the rest of the run, so a
/// track is read from the package once however often its level is played.
/// </summary>
public class ServerAudioManager : Behaviour
{
    public static ServerAudioManager? instance;

    public static readonly string AUDIO_EXT = ".ogg";

    /// <summary>The packaged audio folder; known from the loader's first activation on.</summary>
    public static string AudioURLRoot = "";

    /// <summary>Every clip that loaded, in load order; never pruned.</summary>
    public List<AudioClip> downloadedClips = new();

    protected override void Awake()
    {
        if (instance.Alive())
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        // A copy destroyed in Awake still gets its first frame; it must not touch the shared folder.
        if (!ReferenceEquals(instance, this)) return;
        AudioURLRoot = PackagedAudioFolder();
    }

    /// <summary>
    /// Delivers the clip of <paramref name="audioName"/> (".ogg" is added when missing) to
    /// <paramref name="finishedCallback"/>: from the cache at once, else from the package a frame later.
    /// </summary>
    public IEnumerator DownloadAudio(string audioName, Action<AudioClip?>? finishedCallback = null)
    {
        string fileName = audioName.EndsWith(AUDIO_EXT, StringComparison.Ordinal) ? audioName : audioName + AUDIO_EXT;
        AudioClip? cached = Find(fileName);
        if (cached is not null)
        {
            finishedCallback?.Invoke(cached);
            yield break;
        }
        // A request before the first activation would otherwise read from the working folder.
        string root = AudioURLRoot.Length > 0 ? AudioURLRoot : PackagedAudioFolder();
        string path = Path.Combine(root, fileName);
        yield return DataDownloader.DownloadAudio(fileName, path, clip =>
        {
            if (clip is not null && !clip.isEmpty) downloadedClips.Add(clip);
            finishedCallback?.Invoke(clip);
        }, problem => ReportOnce(fileName, path, problem));
    }

    /// <summary>The cached clip named exactly <paramref name="clipName"/> (extension included), or null.</summary>
    public static AudioClip? GetClip(string clipName) => instance.Alive() ? instance!.Find(clipName) : null;

    /// <summary>Forgets the singleton and the folder, as at program start. For tests starting afresh.</summary>
    internal static void Forget()
    {
        instance = null;
        AudioURLRoot = "";
        reported.Clear();
    }

    // A level retried twenty times asks twenty times; the player needs to read why it is quiet once.
    private static readonly List<string> reported = new();

    private static void ReportOnce(string fileName, string path, string problem)
    {
        if (reported.Contains(fileName)) return;
        reported.Add(fileName);
        Debug.LogError($"Sound '{fileName}' did not load, so it stays silent: {path}: {problem}");
    }

    private AudioClip? Find(string fileName)
    {
        foreach (AudioClip clip in downloadedClips)
            if (clip.name == fileName) return clip;
        return null;
    }

    private static string PackagedAudioFolder() => Path.Combine(Application.streamingAssetsPath, "Audios");
}
