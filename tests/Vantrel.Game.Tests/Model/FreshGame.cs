using System;
using System.Collections.Generic;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Tests.Model;

/// <summary>
/// A fresh world, an empty data folder, and none of the game's process-wide state left over from
/// an earlier test (hub subscribers, the shared state, the tuning registration). Collects the errors logged.
/// </summary>
internal sealed class FreshGame : IDisposable
{
    private readonly TempDataDir data = new();
    private readonly List<string> errorList = new();

    public FreshGame()
    {
        host = new HeadlessHost();
        Forget();
        Debug.writeToConsole = false;
        Debug.logged += OnLogged;
    }

    public HeadlessHost host { get; }

    public IReadOnlyList<string> errors => errorList;

    /// <summary>Loads <paramref name="scene"/> from the build list in place, lets it start, and finds its <typeparamref name="T"/>.</summary>
    public T OpenScene<T>(string scene, int frames = 3) where T : class
    {
        host.LoadScene(scene);
        host.RunFrames(frames);
        return Vantrel.Engine.Core.Object.FindObjectOfType<T>()!;
    }

    /// <summary>Drops the in-memory store, so the next read comes from the file as after a restart.</summary>
    public static void Restart()
    {
        PlayerPrefs.Unload();
        GameManager.Discard();
    }

    public void Dispose()
    {
        Debug.logged -= OnLogged;
        Debug.writeToConsole = true;
        Forget();
        data.Dispose();
    }

    internal static void Forget()
    {
        EventConfig.RemoveAllHandlers();
        GameManager.Discard();
        GameController.Forget();
        global::Utilities.AudioManager.Forget();
        global::Utilities.ServerAudioManager.Forget();
        global::Utilities.ObjectAnimator.Forget();
        global::Utilities.SceneTransittion.Forget();
        global::Popups.Popups.Forget();
        PracticeMode.Forget();
    }

    private void OnLogged(LogType type, string message)
    {
        if (type is LogType.Error or LogType.Exception) errorList.Add(message);
    }
}
