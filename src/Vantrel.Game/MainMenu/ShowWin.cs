using System.Globalization;
using Utilities;
using Utilities.UI;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The win screen: presses and stars of the attempt, and the way on to the next level.</summary>
public sealed class ShowWin : Behaviour
{
    public Button? nextButton;
    public Button? exitButton;
    public Button? reloadButton;
    public GameObject?[] star = new GameObject?[3];
    public Text? totalJumpText;

    /// <summary>Scene-set: the percentage reached, shown as on the game-over screen.</summary>
    public Text? percentText;

    /// <summary>"New best: N %", shown only when this attempt beat the level's best.</summary>
    public Text? newBestText;

    private float newPosY;
    private int numberstar = -1;

    protected override void Start()
    {
        newPosY = transform.localPosition.y;
        if (totalJumpText.Alive())
            totalJumpText!.text = "Jump: " + GameManager.Instance.gameLevelsManager.countClick.ToString(CultureInfo.InvariantCulture);
        if (percentText.Alive())
            percentText!.text = ((int)MathF.Floor(GameManager.Instance.gameLevelsManager.timeRemaining)).ToString(CultureInfo.InvariantCulture) + "%";
        nextButton?.onClick.AddListener(OnPlay);
        exitButton?.onClick.AddListener(OnExit);
        reloadButton?.onClick.AddListener(OnReset);
    }

    protected override void Update()
    {
        int count = GameManager.Instance.gameLevelsManager.star;
        EventConfig.numberstar(count);
        // The panel stays at its own height; only a changed count touches the star images.
        if (count == numberstar) return;
        numberstar = count;
        ShowStars(count);
    }

    private void ShowStars(int count)
    {
        if (count < 0 || count > 3) return;
        for (int i = 0; i < star.Length; i++) star[i]?.SetActive(i < count);
    }

    public void ShowNewBest(int percent, bool practice = false)
    {
        if (!newBestText.Alive()) return;
        newBestText!.text = GamePlay.NewBestText(percent, practice);
        newBestText.gameObject.SetActive(true);
    }

    public void OnReset()
    {
        PracticeMode.KeepOnReload();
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

    public void OnPlay()
    {
        ButtonSound.Play();
        Time.timeScale = 1f;
        Scene current = SceneManager.GetActiveScene();
        if (current.buildIndex >= SceneManager.sceneCountInBuildSettings - 1) ScenesLoader.LoadChangeLevel();
        else ScenesLoader.loadNextScene();
    }
}
