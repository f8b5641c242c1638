namespace Vantrel.Levels;

/// <summary>
/// Counts the physics steps since the current level was built: the clock replays keep, because
/// steps (unlike frames) neither race at a high frame rate nor run on while the game is paused.
/// </summary>
public sealed class LevelSteps
{
    private float startTime;
    private bool restarted;

    public LevelSteps() => SceneManager.sceneLoaded += (scene, _) =>
    {
        level = LevelCatalogue.NumberOf(scene.name);
        restarted = true;
    };

    /// <summary>The level being played (1 to 20), or 0 outside a level.</summary>
    public int level { get; private set; }

    /// <summary>Steps run since the level was built; call at most once per frame, before that frame's steps.</summary>
    public int Count()
    {
        if (restarted)
        {
            startTime = Time.fixedTime;
            restarted = false;
        }
        return (int)MathF.Round((Time.fixedTime - startTime) / Time.fixedDeltaTime);
    }

    /// <summary>The run's end as it stands: won, lost, or still going.</summary>
    public static (bool won, bool lost) Outcome()
    {
        PlayerRun? run = GameManager.Instance.playerRun;
        if (!run.Alive()) return (false, false);
        return (run!.victory, run.gameover && !run.victory);
    }
}
