namespace Vantrel.Scenes;

/// <summary>Opens one in-level screen a second into play, so a screenshot can show it over the course.</summary>
public sealed class ScreenOpener : Behaviour
{
    public string screen = "";
    private bool done;

    protected override void Update()
    {
        if (done || Time.time < 1f) return;
        done = true;
        GamePlay play = GetComponent<GamePlay>()!;
        GameManager gm = GameManager.Instance;
        switch (screen)
        {
            case "pause":
                play.OnPlause();
                break;
            case "gameover":
                gm.gameLevelsManager.timeRemaining = 37f;
                gm.gameLevelsManager.countClick = 12;
                play.gameOver?.SetActive(true);
                break;
            case "win":
                gm.gameLevelsManager.star = 2;
                gm.gameLevelsManager.timeRemaining = 100f;
                play.EventConfig_Star(2);
                play.showWin?.SetActive(true);
                break;
            case "newbest":
                // The run's own win flag: the level controller records the best and says it was beaten.
                gm.gameLevelsManager.star = 2;
                play.EventConfig_Star(2);
                if (gm.playerRun.Alive()) gm.playerRun!.showwin = true;
                break;
        }
    }
}
