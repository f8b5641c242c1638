using Utilities;
using Utilities.UI;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The settings panel: music and effects volume, game speed in five steps and auto-retry, each saved the moment it changes.</summary>
public sealed class Setting : Behaviour
{
    /// <summary>The music volume.</summary>
    public Slider? VolumeSlider;
    public Slider? EffectsSlider;
    public Slider? speedSlider;
    public Toggle? toggle;

    private float minspeed;
    private float maxspeed;

    protected override void Start()
    {
        GameManager gm = GameManager.Instance;
        gm.setting = this;
        GameSettings s = gm.settings;
        // Values go in before the handlers, so opening the panel writes nothing through them.
        if (VolumeSlider.Alive()) VolumeSlider!.value = s.volume;
        if (EffectsSlider.Alive()) EffectsSlider!.value = gm.sound.effectsVolume;
        if (speedSlider.Alive()) speedSlider!.value = s.speed;
        if (toggle.Alive()) toggle!.isOn = s.autoRetry;
        if (speedSlider.Alive())
        {
            minspeed = speedSlider!.minValue;
            maxspeed = speedSlider.maxValue;
            speedSlider.onValueChanged.AddListener(SpeedClick);
        }
        toggle?.onValueChanged.AddListener(_ => Click());
    }

    protected override void Update()
    {
        SliderClick();
        EffectsClick();
    }

    /// <summary>
    /// The slider position of the step nearest <paramref name="value"/>: four equal steps over the range,
    /// a tie going to the even step.
    /// </summary>
    public static float Snap(float value, float min, float max)
    {
        float step = (max - min) * 0.25f;
        if (step <= 0f) return min;
        float k = MathF.Round((value - min) / step, MidpointRounding.ToEven);
        return min + k * step;
    }

    public void SpeedClick(float value)
    {
        if (!speedSlider.Alive()) return;
        // Snapping raises this handler once more with the snapped value, which snaps to itself.
        speedSlider!.value = Snap(value, minspeed, maxspeed);
        GameSettings s = GameManager.Instance.settings;
        s.speed = speedSlider.value;
        s.Save();
    }

    public void SliderClick()
    {
        if (!VolumeSlider.Alive()) return;
        GameSettings s = GameManager.Instance.settings;
        // Checked every frame so a drag takes effect at once; written only when it moved, not 60 times a second.
        if (s.volume == VolumeSlider!.value) return;
        s.volume = VolumeSlider.value;
        s.Save();
        AudioManager.ApplyVolumes();
    }

    public void EffectsClick()
    {
        if (!EffectsSlider.Alive()) return;
        SoundSettings s = GameManager.Instance.sound;
        if (s.effectsVolume == EffectsSlider!.value) return;
        s.effectsVolume = EffectsSlider.value;
        s.Save();
        AudioManager.ApplyVolumes();
    }

    public void Click()
    {
        if (!toggle.Alive()) return;
        GameSettings s = GameManager.Instance.settings;
        s.autoRetry = toggle!.isOn;
        s.Save();
        ButtonSound.Play();
    }
}
