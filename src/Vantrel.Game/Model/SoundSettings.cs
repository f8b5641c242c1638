namespace Vantrel;

/// <summary>
/// The effects volume (clicks, the death sound). The music keeps its volume in
/// <see cref="GameSettings.volume"/>; this one lives under its own key so the settings record keeps
/// the format older saves have.
/// </summary>
public class SoundSettings
{
    private const string SAVE_KEY = "SAVE_SOUND_KEY";

    /// <summary>Effects volume, 0 to 1.</summary>
    public float effectsVolume = 1f;

    public static SoundSettings Load() => RecordStore.Load<SoundSettings>(SAVE_KEY) ?? new SoundSettings();

    public void Save() => RecordStore.Save(SAVE_KEY, this);
}
