using System.Globalization;
using Utilities;
using Utilities.UI;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>One level's card: name, best percentage, stars and the button that starts it.</summary>
public sealed class LevelButtonControl : Behaviour
{
    public Text? levelName;
    public Slider? slider;
    public Text? textSlider;
    public int level;
    public Button? levelButton;
    public Text? textleve;
    public Sprite? startOn;
    public Sprite? starOff;
    public bool objAnimationLoading;
    public Transform? stars;
    public Color starOnColor = Color.white;
    public Color starOffColor = new(1f, 1f, 1f, 0.25f);

    /// <summary>Starts the level in practice.</summary>
    public Button? practiceButton;

    /// <summary>Attempts and jumps of the level, and its practice best.</summary>
    public Text? statsText;

    private int shownAttempts = -1, shownJumps = -1;
    private float shownPractice = -1f;

    protected override void Start()
    {
        GameManager.Instance.levelButtonctrl = this;
        levelButton?.onClick.AddListener(LoadLevel);
        practiceButton?.onClick.AddListener(LoadPractice);
    }

    protected override void Update() => InitData();

    /// <summary>Rewritten only when a number changed: the card refreshes every frame.</summary>
    private void ShowStats()
    {
        LevelStat? stat = GameManager.Instance.levelStats.Of((Level)(level - 1));
        if (!statsText.Alive() || stat is null) return;
        if (stat.attempts == shownAttempts && stat.jumps == shownJumps && stat.practiceBest == shownPractice) return;
        shownAttempts = stat.attempts;
        shownJumps = stat.jumps;
        shownPractice = stat.practiceBest;
        statsText!.text = StatsLine(stat);
    }

    public static string StatsLine(LevelStat stat)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        string line = string.Format(c, "ATTEMPTS {0}   \u00B7   JUMPS {1}", stat.attempts, stat.jumps);
        return stat.practiceBest > 0f ? line + string.Format(c, "   \u00B7   PRACTICE {0}%", (int)stat.practiceBest) : line;
    }

    /// <summary>0 when this card's play button has the focus, 1 for its practice button, otherwise -1.</summary>
    public int FocusedButton() => levelButton.Alive() && levelButton!.isSelected ? 0 : practiceButton.Alive() && practiceButton!.isSelected ? 1 : -1;

    /// <summary>Gives the focus to the button <see cref="FocusedButton"/> named.</summary>
    public void Focus(int button)
    {
        if (button == 0 && levelButton.Alive()) levelButton!.Select();
        else if (button == 1 && practiceButton.Alive()) practiceButton!.Select();
    }

    public void LoadPractice() => Load(practice: true);

    public void LoadLevel() => Load(practice: false);

    private void Load(bool practice)
    {
        ButtonSound.Play();
        // Asked for each press: a practice asked for a level that then failed to load must not
        // turn the next plain PLAY into practice.
        if (practice) PracticeMode.Request((Level)(level - 1));
        else PracticeMode.CancelRequest();
        if (ScenesLoader.TryLoadLevel(level))
        {
            objAnimationLoading = true;
            return;
        }
        PracticeMode.CancelRequest();
        // The player stays here; without a word the press would just seem lost.
        if (GameManager.Instance.levelController is { IsAlive: true } lc)
            lc.ShowNotice(string.Format(CultureInfo.InvariantCulture, "LEVEL {0} COULD NOT BE LOADED", level));
    }

    public void InitData()
    {
        LevelScoreData[] records = GameManager.Instance.dataConfig.levelsScoreData;
        if (level < 1 || level > records.Length) return;
        LevelScoreData e = records[level - 1];
        if (textleve.Alive() && GameManager.Instance.levelController is { IsAlive: true } lc)
            textleve!.text = lc.currentLevel.ToString(CultureInfo.InvariantCulture);
        if (slider.Alive()) slider!.value = e.hightscore;
        // Whole percent, never rounded up: 99.6 has not reached the end.
        if (textSlider.Alive()) textSlider!.text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Floor(e.hightscore));
        ShowStats();
        if (!stars.Alive()) return;
        int s = e.hightstar;
        for (int i = 0; i < stars!.childCount; i++)
        {
            Image? img = stars.GetChild(i).GetComponent<Image>();
            if (img is null) continue;
            img.sprite = s > 0 ? startOn : starOff;
            img.color = s > 0 ? starOnColor : starOffColor;
            if (s > 0) s--;
        }
    }
}
