using Utilities;
using Utilities.UI;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The level select: one spawned button per level, one shown at a time, paging that wraps both ways.</summary>
public sealed class LevelController : Behaviour
{
    public int numberLevels = DataConfig.NUMBER_LEVELS;
    public Button? closeButton;
    public Button? nextLevel;
    public Button? previousLevel;
    public int currentLevel = 1;
    public Prefab? levelPrefab;
    public Transform? parent;
    public List<string> levelNames = new();
    public List<GameObject> levelsButton = new();
    public Camera? colorCam;
    public Color[] colors = [];
    public GameObject? gameObjectBtnAni;

    /// <summary>How long a notice stays up, in real seconds.</summary>
    public float noticeSeconds = 2.5f;

    private Coroutine? notice;

    protected override void Awake() => AudioManager.StopPlayAudio();

    protected override void Start()
    {
        GameManager.Instance.levelController = this;
        nextLevel?.onClick.AddListener(NextLevel);
        previousLevel?.onClick.AddListener(PreviousLevel);
        closeButton?.onClick.AddListener(CloseButton);
        GenerateLevel();
    }

    protected override void Update()
    {
        EventConfig.currentLevel(currentLevel);
        bool loading = GameManager.Instance.levelButtonctrl is { IsAlive: true, objAnimationLoading: true };
        if (gameObjectBtnAni.Alive() && gameObjectBtnAni!.activeSelf != loading) gameObjectBtnAni.SetActive(loading);
        // Arrow keys and the gamepad's shoulder buttons page as the two side buttons do.
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.GamepadRightShoulder)) NextLevel();
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.GamepadLeftShoulder)) PreviousLevel();
    }

    public void GenerateLevel()
    {
        if (levelPrefab is null) return;
        for (int index = 0; index < numberLevels; index++)
        {
            GameObject copy = Instantiate(levelPrefab, parent);
            levelsButton.Add(copy);
            LevelButtonControl ctrl = copy.GetComponent<LevelButtonControl>()!;
            ctrl.level = index + 1;
            if (ctrl.levelName.Alive()) ctrl.levelName!.text = index < levelNames.Count ? levelNames[index] : "Level " + (index + 1);
            copy.SetActive(ctrl.level == currentLevel);
        }
        Change(currentLevel);
    }

    public void NextLevel()
    {
        ButtonSound.Play();
        currentLevel = currentLevel + 1 > numberLevels ? 1 : currentLevel + 1;
        Show();
    }

    public void PreviousLevel()
    {
        ButtonSound.Play();
        currentLevel = currentLevel <= 1 ? numberLevels : currentLevel - 1;
        Show();
    }

    /// <summary>The camera takes the colour of level <paramref name="curreent"/> (counted from 1).</summary>
    public void Change(int curreent)
    {
        // Counted from 1, so every level, the last included, has its own colour.
        int i = curreent - 1;
        if (colorCam.Alive() && i >= 0 && i < colors.Length) colorCam!.backgroundColor = colors[i];
    }

    /// <summary>A short message in the shared popup, closed again after <see cref="noticeSeconds"/>.</summary>
    public void ShowNotice(string text)
    {
        global::Popups.MessagePopup? popup = Popup();
        if (popup is null) return;
        popup.Show(text);
        if (notice is not null) StopCoroutine(notice);
        notice = StartCoroutine(CloseNotice(popup));
    }

    private IEnumerator CloseNotice(global::Popups.MessagePopup popup)
    {
        yield return new WaitForSecondsRealtime(noticeSeconds);
        notice = null;
        if (popup.Alive()) popup.Close();
    }

    // The popup outlives the scene; a notice cut short by leaving must not stay behind.
    protected override void OnDestroy()
    {
        if (notice is not null && Popup() is { } popup) popup.Close();
    }

    private static global::Popups.MessagePopup? Popup() =>
        global::Popups.Popups.instance.Alive() && global::Popups.Popups.instance!.message.Alive() ? global::Popups.Popups.instance.message : null;

    public void CloseButton()
    {
        ButtonSound.Play();
        ScenesLoader.LoadMainMenu();
    }

    private void Show()
    {
        Change(currentLevel);
        // A card's button that had the focus hands it to the same button on the card now shown.
        int focused = -1;
        foreach (GameObject b in levelsButton)
        {
            LevelButtonControl card = b.GetComponent<LevelButtonControl>()!;
            focused = focused >= 0 ? focused : card.FocusedButton();
        }
        foreach (GameObject b in levelsButton)
        {
            LevelButtonControl card = b.GetComponent<LevelButtonControl>()!;
            b.SetActive(card.level == currentLevel);
            if (card.level == currentLevel && focused >= 0) card.Focus(focused);
        }
    }
}
