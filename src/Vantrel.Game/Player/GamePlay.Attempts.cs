using System.Globalization;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>
/// The level controller's count of play: "Attempt N" as each attempt starts, the level's attempts
/// and jump presses kept in <see cref="LevelStats"/>, and "New best: N %" when an attempt ends past
/// the level's best.
/// </summary>
public partial class GamePlay
{
    /// <summary>How long "Attempt N" and "New best: N %" stay up.</summary>
    public const float MessageSeconds = 1.8f;

    /// <summary>The line under the centre message: the attempt number, a new best.</summary>
    public Text? messageText;

    /// <summary>The percentage when the last save beat the level's best, otherwise -1.</summary>
    public int newBest = -1;

    private PlayerInput? mainInput;
    private int jumpsCounted;
    private int messageShown;
    private WaitForSeconds? messageWait;

    /// <summary>An attempt begins: counted and saved at once, so one left from the pause screen still counts.</summary>
    private void StartAttempt()
    {
        if (practice) return;
        LevelStats stats = GameManager.Instance.levelStats;
        LevelStat? mine = stats.Of(level);
        if (mine is null) return;
        mine.attempts++;
        CountJumps(save: false);
        stats.Save();
        ShowMessage("Attempt " + mine.attempts.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Adds the presses made since the last count to the level's jumps.</summary>
    private void CountJumps(bool save)
    {
        if (practice) return;
        mainInput ??= MainInput();
        if (!mainInput.Alive()) return;
        int made = mainInput!.countClick - jumpsCounted;
        jumpsCounted = mainInput.countClick;
        LevelStat? mine = GameManager.Instance.levelStats.Of(level);
        if (mine is null || made <= 0) return;
        mine.jumps += made;
        if (save) GameManager.Instance.levelStats.Save();
    }

    /// <summary>The main avatar's input: the clone's presses are the same presses again.</summary>
    private static PlayerInput? MainInput()
    {
        PlayerController? ctrl = GameManager.Instance.playerCtrl;
        if (!ctrl.Alive()) return null;
        GameObject? holder = ctrl!.controlplayer;
        return holder.Alive() ? holder!.GetComponentInChildren<PlayerInput>(true) : ctrl.GetComponentInChildren<PlayerInput>(true);
    }

    /// <summary>After a death's save: the line, and the game-over screen's line when that screen is up.</summary>
    private void AnnounceNewBestAtDeath()
    {
        if (newBest < 0) return;
        ShowMessage(NewBestText(newBest));
        if (gameOver.Alive() && gameOver!.activeSelf && gameOver.GetComponent<GameOver>() is { } screen) screen.ShowNewBest(newBest);
    }

    /// <summary>
    /// A practice death always retries, from the player's last checkpoint or else as the level's own
    /// reset would; only the practice best may change.
    /// </summary>
    private void PracticeDeath(bool des)
    {
        GameManager gm = GameManager.Instance;
        if (!practiceMode!.RestoreLast() && gm.playerCtrl.Alive()) gm.playerCtrl!.resetPlayer = des;
        if (gm.playerRun.Alive()) gm.playerRun!.gameover = false;
        SavePracticeBest();
        if (newBest >= 0) ShowMessage(NewBestText(newBest, practice: true));
    }

    /// <summary>The practice best of the level, in its own record; the level's best and stars stay as they are.</summary>
    public void SavePracticeBest()
    {
        newBest = -1;
        LevelStats stats = GameManager.Instance.levelStats;
        LevelStat? mine = stats.Of(level);
        float v = MathF.Truncate(dis);
        if (mine is null || v <= mine.practiceBest) return;
        mine.practiceBest = v;
        newBest = (int)v;
        stats.Save();
    }

    /// <summary>Practice leaves for a normal attempt from the start: the level is loaded afresh.</summary>
    public void LeavePractice()
    {
        if (!practice) return;
        Utilities.ScenesLoader.LoadResetScene();
    }

    public static string NewBestText(int percent, bool practice) =>
        (practice ? "New practice best: " : "New best: ") + percent.ToString(CultureInfo.InvariantCulture) + " %";

    public static string NewBestText(int percent) => "New best: " + percent.ToString(CultureInfo.InvariantCulture) + " %";

    private void ShowMessage(string line)
    {
        if (!messageText.Alive()) return;
        messageText!.text = line;
        StartCoroutine(ClearMessage(++messageShown));
    }

    private IEnumerator ClearMessage(int shown)
    {
        yield return messageWait ??= new WaitForSeconds(MessageSeconds);
        // A newer line keeps its own time.
        if (shown == messageShown && messageText.Alive()) messageText!.text = "";
    }
}
