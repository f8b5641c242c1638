using Vantrel.Engine.Core;

namespace Vantrel.Engine.Audio;

/// <summary>
/// Plays a clip (music, usually looping) and any number of one-shots over it. Disabling the source,
/// deactivating or destroying its object silences it. Clocks run on unscaled time.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? currentClip;
    private AudioVoice? voice;
    private float volumeValue = 1f;
    private float? oneShotValue;
    private bool pausedFlag;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the current one (one-shots go on).</summary>
    public AudioClip? clip
    {
        get => currentClip;
        set
        {
            if (ReferenceEquals(currentClip, value)) return;
            EndMainVoice();
            currentClip = value;
        }
    }

    /// <summary>0 to 1; applies to the clip, and to the one-shots unless <see cref="oneShotVolume"/> is set; heard from the next mix on.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = Clamp01(value);
    }

    /// <summary>
    /// When set (0 to 1), the one-shots play at this volume instead of <see cref="volume"/>, so music and
    /// effects can have a level each on one source. Null: the one-shots follow <see cref="volume"/>.
    /// </summary>
    public float? oneShotVolume
    {
        get => oneShotValue;
        set => oneShotValue = value is { } v ? Clamp01(v) : null;
    }

    /// <summary>The clip starts over at its end instead of stopping (one-shots never loop).</summary>
    public bool loop { get; set; }

    /// <summary>Silences the source without stopping its clocks.</summary>
    public bool mute { get; set; }

    /// <summary>Play the clip whenever the source becomes enabled on an active object.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Kept for scene data (0 highest, 256 lowest); every voice is played, there is no voice limit to rank.</summary>
    public int priority { get; set; } = 128;

    /// <summary>True while the clip or a one-shot is sounding (not while paused).</summary>
    public bool isPlaying => !pausedFlag && (voice is not null || AudioSystem.AnyOneShot(this));

    /// <summary>Play position of the clip in seconds; 0 when stopped. Setting it seeks (while playing or paused).</summary>
    public float time
    {
        get => voice is null ? 0f : (float)voice.time;
        set
        {
            if (voice is null) return;
            float len = voice.clip.length;
            AudioSystem.Seek(voice, value < 0f ? 0f : value > len ? len : value);
        }
    }

    /// <summary>Starts the clip from the beginning, replacing the clip already playing. An empty or missing clip plays nothing.</summary>
    public void Play()
    {
        EndMainVoice();
        if (pausedFlag) Resume();
        if (currentClip is null || currentClip.isEmpty || !CanSound()) return;
        voice = AudioSystem.StartVoice(this, currentClip, oneShot: false, volumeScale: 1f);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once, over whatever the source is playing, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null || oneShotClip.isEmpty || !CanSound()) return;
        if (pausedFlag) Resume();
        AudioSystem.StartVoice(this, oneShotClip, oneShot: true, volumeScale < 0f ? 0f : volumeScale);
    }

    /// <summary>Stops the clip and the one-shots; the clip's position goes back to 0.</summary>
    public void Stop()
    {
        EndMainVoice();
        AudioSystem.EndOneShots(this);
        pausedFlag = false;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (pausedFlag) return;
        pausedFlag = true;
        AudioSystem.SetPaused(this, true);
    }

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (pausedFlag) Resume();
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        if (playOnAwake && isActiveAndEnabled) Play();
    }

    internal override void EngineDisable()
    {
        Stop();
        base.EngineDisable();
    }

    internal override void EngineDestroy()
    {
        Stop();
        base.EngineDestroy();
    }

    /// <summary>The audio system tells the source its clip played to the end.</summary>
    internal void VoiceEnded(AudioVoice ended)
    {
        if (ReferenceEquals(ended, voice)) voice = null;
    }

    private void Resume()
    {
        pausedFlag = false;
        AudioSystem.SetPaused(this, false);
    }

    private void EndMainVoice()
    {
        if (voice is null) return;
        AudioVoice v = voice;
        voice = null;
        AudioSystem.EndVoice(v);
    }

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    private bool CanSound() => !destroyed && owner is not null && isActiveAndEnabled;
}
