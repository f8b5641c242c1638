using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Platform;
using Vantrel.Tests;

namespace Vantrel.Game.Tests.Services;

/// <summary>
/// A fresh headless world with the service managers' process-wide state cleared, a data folder
/// for the remote config and analytics files, a movable local clock and every log line kept.
/// </summary>
internal sealed class ServicesWorld : IDisposable
{
    private readonly TempDataDir data = new();
    private readonly List<(LogType type, string text)> lines = new();

    public ServicesWorld()
    {
        host = new HeadlessHost();
        Forget();
        SceneManager.SetBuildList([new SceneDefinition("A", static () => { }), new SceneDefinition("B", static () => { })]);
        Clock.localNowSource = () => now;
        // Only the file a test writes counts: the values the game ships with would hide a failed fetch.
        ServicePlatform.remoteConfig = new LocalRemoteConfig(data.File(LocalRemoteConfig.FileName));
        Debug.writeToConsole = false;
        Debug.logged += OnLogged;
    }

    public HeadlessHost host { get; }

    public DateTimeOffset now { get; set; } = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    public IEnumerable<string> logs => lines.Select(static l => l.text);

    public IEnumerable<string> errors => lines.Where(static l => l.type is LogType.Error or LogType.Exception).Select(static l => l.text);

    public string analyticsFile => data.File(LocalAnalytics.FileName);

    public void WriteRemoteConfig(string? json)
    {
        if (json is not null) File.WriteAllText(data.File(LocalRemoteConfig.FileName), json);
    }

    public FireBaseManager StartRemote()
    {
        FireBaseManager m = new GameObject("FireBaseManager").AddComponent<FireBaseManager>();
        Settle();
        return m;
    }

    /// <summary>The remote manager and then the ad manager, as a start scene places them, with every completion delivered.</summary>
    public AdmobManager StartAds(Action<AdmobManager>? sceneSet = null)
    {
        new GameObject("FireBaseManager").AddComponent<FireBaseManager>();
        var go = new GameObject("AdmobManager");
        go.SetActive(false);
        AdmobManager ads = go.AddComponent<AdmobManager>();
        sceneSet?.Invoke(ads);
        go.SetActive(true);
        Settle();
        return ads;
    }

    /// <summary>Runs frames until no service completion is waiting.</summary>
    public void Settle()
    {
        for (int i = 0; i < 10; i++) host.RunFrame();
    }

    public void Seconds(float s) => host.RunFrames((int)MathF.Ceiling(s / host.frameSeconds) + 2);

    public int Count(string line) => logs.Count(l => l == line);

    public void ClearLogs() => lines.Clear();

    public void Dispose()
    {
        Debug.logged -= OnLogged;
        Debug.writeToConsole = true;
        Forget();
        Clock.Restore();
        data.Dispose();
    }

    private static void Forget()
    {
        EventConfig.RemoveAllHandlers();
        GameManager.Discard();
        GameController.Forget();
        ServicePlatform.Reset();
        FireBaseManager.Forget();
        AdmobManager.Forget();
    }

    private void OnLogged(LogType type, string message) => lines.Add((type, message));
}
