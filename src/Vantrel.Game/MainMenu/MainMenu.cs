/*
 * Runs the menu scene from Start: it silences what was playing, hides both panels, wires the
 * buttons and starts a coroutine that waits for the start-up clips before playing the menu music.
 * The buttons work during that wait. Scene changes go through ScenesLoader, while the settings
 * panel and quit dialog are only shown and hidden.
 */
using Utilities;
using Utilities.UI;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The main menu: avatar select, level select and the settings panel, with the menu music once its clips are in.</summary>
public sealed class MainMenu : Behaviour
{
    public Button? changePlayerButton;
    public Button? changeLevelButton;
    public Button? settingButton;
    public GameObject? setingObject;
    public Button? applyButton;
    public Button? quitButton;
    public GameObject? quitDialog;
    public Button? quitYesButton;
    public Button? quitNoButton;

    protected override void Start()
    {
        AudioManager.StopPlayAudio();
        setingObject?.SetActive(false);
        quitDialog?.SetActive(false);
        EventClick();
        StartCoroutine(LoadAudioMainMenu());
    }

    /// <summary>
    /// Call once per menu: each call adds every handler again.
    /// </summary>
    public void EventClick()
    {
        changePlayerButton?.onClick.AddListener(OnChangePlayer);
        changeLevelButton?.onClick.AddListener(OnChangeLevel);
        settingButton?.onClick.AddListener(OnSetting);
        applyButton?.onClick.AddListener(OnAplly);
        quitButton?.onClick.AddListener(OnQuit);
        quitYesButton?.onClick.AddListener(OnQuit);
        quitNoButton?.onClick.AddListener(OnStay);
    }

    /// <summary>Escape on the menu: the question whether to leave the game.</summary>
    public void AskQuit()
    {
        ButtonSound.Play();
        quitDialog?.SetActive(true);
    }

    public void OnStay()
    {
        ButtonSound.Play();
        quitDialog?.SetActive(false);
    }

    /// <summary>
    /// Both the quit button and the dialog's yes come here, so only AskQuit leads through the
    /// question. Settings are saved first, while the game is still running.
    /// </summary>
    public void OnQuit()
    {
        GameManager.Instance.settings.Save();
        Application.Quit();
    }

    public void OnChangePlayer()
    {
        ButtonSound.Play();
        ScenesLoader.LoadChangePlayer();
    }

    public void OnChangeLevel()
    {
        ButtonSound.Play();
        ScenesLoader.LoadChangeLevel();
    }

    public void OnSetting()
    {
        ButtonSound.Play();
        setingObject?.SetActive(true);
    }

    public void OnAplly()
    {
        GameManager.Instance.settings.Save();
        ButtonSound.Play();
        setingObject?.SetActive(false);
    }

    private IEnumerator LoadAudioMainMenu()
    {
        global::Popups.MessagePopup? popup = global::Popups.Popups.instance.Alive() ? global::Popups.Popups.instance!.message : null;
        popup?.Show("...");
        // With no live manager the wait is skipped, and the popup opens and closes within the same
        // step.
        AudioManager? audio = GameManager.Instance.audio;
        // Opened without the boot scene (tools, tests) there is no manager to wait for.
        if (audio.Alive()) yield return audio!.StartCoroutine(audio.DownloadStartAudios());
        // Checked again because the wait can span many frames, in which the popup may have been
        // destroyed.
        if (popup.Alive()) popup!.Close();
        AudioManager.PlayAudio(AudioManager.MainMenu);
    }
}
