using Vantrel;

namespace Utilities.UI;

/// <summary>The click of a menu button, through the audio manager when one is alive.</summary>
public static class ButtonSound
{
    public static void Play()
    {
        AudioManager? audio = GameManager.Instance.audio;
        if (audio.Alive()) audio!.AudioButtonContrl();
    }
}
