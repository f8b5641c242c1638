using Utilities;
using Vantrel.Art;
using Vantrel.Engine.Audio;

namespace Vantrel.Scenes;

/// <summary>
/// The start scene: makes the managers that live for the whole run (audio and its loader, remote
/// configuration before ads, the tween animator, the scene transition, the shared popup), then opens the main menu.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        MenuStyle.MenuCamera(NeonPalette.Night);
        var audio = new GameObject(nameof(AudioManager));
        audio.AddComponent<AudioSource>().loop = true;
        audio.AddComponent<AudioManager>();
        new GameObject(nameof(ServerAudioManager)).AddComponent<ServerAudioManager>();
        new GameObject(nameof(FireBaseManager)).AddComponent<FireBaseManager>();
        new GameObject(nameof(AdmobManager)).AddComponent<AdmobManager>();
        _ = ObjectAnimator.instance;
        _ = SceneTransittion.instance;
        if (!global::Popups.Popups.instance.Alive()) PopupTemplates.MessagePopupHolder();
        new GameObject("Boot").AddComponent<Boot>();
    }

    /// <summary>Moves on once every manager has had its first frame.</summary>
    private sealed class Boot : Behaviour
    {
        protected override void Start() => ScenesLoader.LoadMainMenu();
    }
}
