namespace Vantrel;

/// <summary>The player's settings.</summary>
public class GameSettings
{
    private const string SAVE_KEY = "SAVE_SETTING_KEY";

    /// <summary>Sound volume, 0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Camera speed; kept for the stored format, nothing depends on it.</summary>
    public float Cam = 4f;

    /// <summary>Kept for the stored format; nothing reads it.</summary>
    public float music = 1f;

    /// <summary>The time scale while a level runs.</summary>
    public float speed = 1f;

    /// <summary>Kept for the stored format; nothing reads it.</summary>
    public float maxhighscore;

    /// <summary>True: a death restarts the attempt at once; false: the game-over screen is shown.</summary>
    public bool autoRetry = true;

    public static GameSettings Load()
    {
        GameSettings? stored = RecordStore.Load<GameSettings>(SAVE_KEY);
        if (stored is null) return new GameSettings();
        var fit = new StoredValues(nameof(GameSettings));
        stored.volume = fit.Fit(stored.volume, 0f, 1f, 1f, nameof(volume));
        stored.Cam = fit.Finite(stored.Cam, 4f, nameof(Cam));
        stored.music = fit.Finite(stored.music, 1f, nameof(music));
        stored.speed = fit.Fit(stored.speed, Scenes.MainMenuScene.MinSpeed, Scenes.MainMenuScene.MaxSpeed, 1f, nameof(speed));
        stored.maxhighscore = fit.Finite(stored.maxhighscore, 0f, nameof(maxhighscore));
        fit.Report();
        return stored;
    }

    public void Save() => RecordStore.Save(SAVE_KEY, this);
}
