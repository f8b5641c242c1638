/*
 * Drives the pause screen's buttons and sliders. Start copies the stored settings into the sliders
 * and then attaches handlers that save each change. Volumes are applied at once, but a new speed
 * is only stored here and reaches Time.timeScale on resuming, exiting or leaving practice. Every
 * way out also releases the click lock and clears the player controller's timescale flag.
 */
using Utilities;
using Utilities.UI;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The pause screen: resume, leave, restart, and the settings' speed and the two volumes during a level.</summary>
public sealed class Plause : Behaviour
{
    public Button? playButton;
    public Button? exitButton;
    public Button? resetButton;
    public Slider? speedSlider;
    /// <summary>The music volume.</summary>
    public Slider? VolumeSlider;
    public Slider? EffectsSlider;

    /// <summary>Into practice from here, or back out of it to a normal attempt from the start.</summary>
    public Button? practiceButton;

    private float minspeed;
    private float maxspeed;

    protected override void Start()
    {
        playButton?.onClick.AddListener(OnPlay);
        exitButton?.onClick.AddListener(OnExit);
        resetButton?.onClick.AddListener(OnReset);
        practiceButton?.onClick.AddListener(OnPractice);
        GameSettings s = GameManager.Instance.settings;
        if (VolumeSlider.Alive())
        {
            // The value goes in before the listener is attached, so filling the slider does not
            // run the handler and save.
            VolumeSlider!.value = s.volume;
            VolumeSlider.onValueChanged.AddListener(_ => AudioClick());
        }
        if (EffectsSlider.Alive())
        {
            EffectsSlider!.value = GameManager.Instance.sound.effectsVolume;
            EffectsSlider.onValueChanged.AddListener(_ => EffectsClick());
        }
        if (speedSlider.Alive())
        {
            speedSlider!.value = s.speed;
            // The range must be read before the listener is added, since SpeedSlider snaps with
            // it: while both fields are 0, Snap returns 0 for any value.
            minspeed = speedSlider.minValue;
            maxspeed = speedSlider.maxValue;
            speedSlider.onValueChanged.AddListener(SpeedSlider);
        }
    }

    public void SpeedSlider(float value)
    {
        if (!speedSlider.Alive()) return;
        // With a range of 0.5 to 1.5 a step is 0.25, so 1.1 lies 2.4 steps up, rounds to 2 and
        // becomes 1.0. The setting is then read back from the slider, so what is stored matches
        // what is shown.
        speedSlider!.value = Setting.Snap(value, minspeed, maxspeed);
        GameSettings s = GameManager.Instance.settings;
        s.speed = speedSlider.value;
        s.Save();
    }

    public void AudioClick()
    {
        if (!VolumeSlider.Alive()) return;
        GameSettings s = GameManager.Instance.settings;
        s.volume = VolumeSlider!.value;
        s.Save();
        AudioManager.ApplyVolumes();
    }

    public void EffectsClick()
    {
        if (!EffectsSlider.Alive()) return;
        // Effects volume lives in SoundSettings and music volume in GameSettings, so each handler
        // saves its own record.
        SoundSettings s = GameManager.Instance.sound;
        s.effectsVolume = EffectsSlider!.value;
        s.Save();
        AudioManager.ApplyVolumes();
    }

    public void OnPlay()
    {
        ButtonSound.Play();
        // Hidden, not destroyed: the listeners added in Start stay attached.
        gameObject.SetActive(false);
        EventConfig.lockclick(false);
        EventConfig.resetClickESC(0);
        ClearControllerTimescale();
        // The player controller puts the speed back on its next frame; doing it here too spares a stopped frame.
        Time.timeScale = GameManager.Instance.settings.speed;
    }

    public void OnExit()
    {
        ScenesLoader.LoadChangeLevel();
        EventConfig.lockclick(false);
        ButtonSound.Play();
        Time.timeScale = GameManager.Instance.settings.speed;
        ClearControllerTimescale();
    }

    protected override void Update()
    {
        // The button names where it leads.
        if (practiceButton.Alive() && practiceButton!.GetComponentInChildren<Text>() is { } label)
        {
            string want = PracticeMode.IsOn ? "NORMAL MODE" : "PRACTICE";
            if (label.text != want) label.text = want;
        }
    }

    public void OnPractice()
    {
        GamePlay? play = FindObjectOfType<GamePlay>();
        if (play is null) return;
        // Leaving practice hands over to LeavePractice without hiding this screen here. Entering
        // it keeps the current attempt and resumes through OnPlay, which plays the button sound
        // itself. With no GamePlay in the scene the press does nothing.
        if (play.practice)
        {
            ButtonSound.Play();
            EventConfig.lockclick(false);
            ClearControllerTimescale();
            Time.timeScale = GameManager.Instance.settings.speed;
            play.LeavePractice();
            return;
        }
        play.practiceMode?.TurnOn();
        OnPlay();
    }

    public void OnReset()
    {
        // Must come before the reload is requested, so that the mode is already marked to be kept.
        PracticeMode.KeepOnReload();
        ButtonSound.Play();
        ScenesLoader.LoadResetScene();
        EventConfig.lockclick(false);
        ClearControllerTimescale();
    }

    /// <summary>
    /// The controller can be unset or already destroyed, in which case there is no flag to clear.
    /// </summary>
    private static void ClearControllerTimescale()
    {
        PlayerController? ctrl = GameManager.Instance.playerCtrl;
        if (ctrl.Alive()) ctrl!.timescale = false;
    }
}
