using System.Globalization;
using Utilities;
using Utilities.UI;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The game-over screen after a death without auto-retry: the percentage and presses of the attempt, and the game held still.</summary>
public sealed class GameOver : Behaviour
{
    public Button? exitButton;
    public Button? reloadButton;
    public Text? timetext;
    public Text? jumpText;
    public Slider? slider;

    /// <summary>"New best: N %", shown only when this attempt beat the level's best.</summary>
    public Text? newBestText;

    private float timeRemaining;

    protected override void Start()
    {
        exitButton?.onClick.AddListener(OnExit);
        reloadButton?.onClick.AddListener(OnReset);
        GameLevelsManager record = GameManager.Instance.gameLevelsManager;
        timeRemaining = record.timeRemaining;
        if (slider.Alive()) slider!.value = timeRemaining;
        if (timetext.Alive()) timetext!.text = timeRemaining.ToString(CultureInfo.InvariantCulture) + "%";
        if (jumpText.Alive()) jumpText!.text = "Jump: " + record.countClick.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        Time.timeScale = 0f;
        if (slider.Alive()) slider!.value = timeRemaining;
    }

    public void ShowNewBest(int percent)
    {
        if (!newBestText.Alive()) return;
        newBestText!.text = GamePlay.NewBestText(percent);
        newBestText.gameObject.SetActive(true);
    }

    public void OnReset()
    {
        ButtonSound.Play();
        ScenesLoader.LoadResetScene();
        Time.timeScale = 1f;
    }

    public void OnExit()
    {
        ButtonSound.Play();
        ScenesLoader.LoadChangeLevel();
        Time.timeScale = 1f;
    }
}
