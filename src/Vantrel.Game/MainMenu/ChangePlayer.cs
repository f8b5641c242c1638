using Utilities;
using Utilities.UI;
using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The avatar select: a tab per form, that form's ten looks, a random pick and the way back.</summary>
public sealed class ChangePlayer : Behaviour
{
    public Button? applyButton;
    public Button? randomButton;
    public Button[] playerButton = [];
    public GameObject[] playerObj = [];

    // Not set by the scene: the tab shown, a SPRITE value, cube first on every visit.
    public int button;

    protected override void Awake() => AudioManager.StopPlayAudio();

    protected override void Start()
    {
        AudioManager.StopPlayAudio();
        GameManager.Instance.uiCrl = this;
        applyButton?.onClick.AddListener(OnApply);
        randomButton?.onClick.AddListener(OnRandom);
        Action[] tabs = [OnCube, OnShip, OnBall, OnUFO, OnSpider, OnRobot, OnWave];
        for (int i = 0; i < playerButton.Length && i < tabs.Length; i++) playerButton[i].onClick.AddListener(tabs[i]);
    }

    protected override void Update() => Change();

    public void OnApply()
    {
        ScenesLoader.LoadMainMenu();
        ButtonSound.Play();
    }

    /// <summary>A random look for the form of the tab shown, saved like a chosen one.</summary>
    public void OnRandom()
    {
        Change record = GameManager.Instance.change;
        record.SetSprite((int)AvatarLooks.TypeOf((SPRITE)button), Random.Range(0, FormLooks.LooksPerForm));
        record.Save();
        ButtonSound.Play();
    }

    // Every tab clicks alike; a silent first tab would read as a missed press.
    public void OnCube() => Tab(0);
    public void OnShip() => Tab(1);
    public void OnBall() => Tab(2);
    public void OnUFO() => Tab(3);
    public void OnSpider() => Tab(4);
    public void OnRobot() => Tab(5);
    public void OnWave() => Tab(6);

    public void Change()
    {
        for (int i = 0; i < playerObj.Length; i++)
            if (playerObj[i].activeSelf != (i == button)) playerObj[i].SetActive(i == button);
    }

    private void Tab(int tab)
    {
        button = tab;
        ButtonSound.Play();
    }
}
