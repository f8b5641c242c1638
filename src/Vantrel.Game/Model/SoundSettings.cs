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

    public static SoundSettings Load()
    {
        SoundSettings? stored = RecordStore.Load<SoundSettings>(SAVE_KEY);
        if (stored is null) return new SoundSettings();
        var fit = new StoredValues(nameof(SoundSettings));
        stored.effectsVolume = fit.Fit(stored.effectsVolume, 0f, 1f, 1f, nameof(effectsVolume));
        fit.Report();
        return stored;
    }

    public void Save() => RecordStore.Save(SAVE_KEY, this);
}
