using Vantrel;
using Vantrel.Engine.Audio;

namespace Utilities;

/// <summary>
/// Every sound of the game goes through one source: the looping music of the menu or the level, and
/// the click and death effects over it, the music at the saved volume and the effects at their own. One instance lives for the whole
/// run; its playback operations are static so any screen can call them.
/// </summary>
public class AudioManager : Behaviour
{
    public static AudioSource? audioSource;
    public static AudioClip? buttonClick;
    public static AudioClip? MainMenu;
    public static AudioClip? dieAudio;

    protected override void Awake()
    {
        GameManager gm = GameManager.Instance;
        if (gm.audio.Alive())
        {
            Destroy(gameObject);
            return;
        }
        gm.audio = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        // A copy destroyed in Awake still gets its first frame; the first manager's source and clips stay.
        if (!IsTheManager) return;
        audioSource = GetComponent<AudioSource>();
        buttonClick = Resources.Load<AudioClip>("button_Click");
        MainMenu = Resources.Load<AudioClip>("Menu");
        dieAudio = Resources.Load<AudioClip>("die_Audio");
    }

    protected override void Update()
    {
        if (IsTheManager) ApplyVolumes();
    }

    /// <summary>Puts the saved music and effects volumes on the source; the sliders call it so a change is heard at once.</summary>
    public static void ApplyVolumes()
    {
        if (!audioSource.Alive()) return;
        GameManager gm = GameManager.Instance;
        audioSource!.volume = gm.settings.volume;
        audioSource.oneShotVolume = gm.sound.effectsVolume;
    }

    /// <summary>Swaps the three shared clips for the packaged ones; ends once all three have arrived, failed or not.</summary>
    public IEnumerator DownloadStartAudios()
    {
        int arrived = 0;
        DownloadAudio("Menu", clip => { arrived++; MainMenu = clip; });
        DownloadAudio("die_Audio", clip => { arrived++; dieAudio = clip; });
        DownloadAudio("button_Click", clip => { arrived++; buttonClick = clip; });
        while (arrived <= 2) yield return null;
    }

    /// <summary>Runs the loader for <paramref name="audioName"/> under this manager's routines.</summary>
    public void DownloadAudio(string audioName, Action<AudioClip?>? finishedCallback)
    {
        ServerAudioManager? loader = ServerAudioManager.instance;
        if (!loader.Alive())
        {
            // Without a loader nothing will ever arrive; an empty answer keeps the menu from waiting forever.
            finishedCallback?.Invoke(null);
            return;
        }
        StartCoroutine(loader!.DownloadAudio(audioName, finishedCallback));
    }

    public static void StopPlayAudio()
    {
        if (audioSource.Alive()) audioSource!.Stop();
    }

    /// <summary>Makes <paramref name="clip"/> the background track and starts it from the beginning.</summary>
    public static void PlayAudio(AudioClip? clip)
    {
        if (!audioSource.Alive()) return;
        audioSource!.clip = clip;
        audioSource.Play();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing.</summary>
    public static void PlayOneShotAudio(AudioClip? clip)
    {
        if (audioSource.Alive()) audioSource!.PlayOneShot(clip);
    }

    public void AudioButtonContrl() => PlayOneShotAudio(buttonClick);

    public static void playSound(string clip)
    {
        switch (clip)
        {
            case "Menu":
                PlayAudio(MainMenu);
                break;
            case "button_Click":
                PlayOneShotAudio(buttonClick);
                break;
            case "die_Audio":
                PlayOneShotAudio(dieAudio);
                break;
        }
    }

    public static void PlayAudioName(string audioName) => PlayAudio(ServerAudioManager.GetClip(audioName));

    /// <summary>Forgets the source and the clips, as at program start. For tests starting afresh.</summary>
    internal static void Forget()
    {
        audioSource = null;
        buttonClick = null;
        MainMenu = null;
        dieAudio = null;
    }

    private bool IsTheManager => ReferenceEquals(GameManager.Instance.audio, this);
}
