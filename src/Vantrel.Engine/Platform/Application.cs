using System;
using System.Collections.Generic;
using System.IO;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Platform;

/// <summary>Where things live, who we are, and the window's pause and focus notices.</summary>
public static class Application
{
    public const string DefaultIdentifier = "com.vantrel.game";

    private static string? dataPath;
    private static string? assetsPath;

    /// <summary>The user's data folder: saves and the log. <c>--data-dir</c> overrides it.</summary>
    public static string persistentDataPath => dataPath ??= DefaultDataPath();

    /// <summary>The packaged assets folder (beside the executable).</summary>
    public static string packagedAssetsPath => assetsPath ??= Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The packaged audio and data folder.</summary>
    public static string streamingAssetsPath => Path.Combine(packagedAssetsPath, "StreamingAssets");

    public static string identifier { get; set; } = DefaultIdentifier;

    public static string productName => "Vantrel";

    public static string version { get; set; } = "0.1.0";

    public static bool isFocused { get; private set; } = true;

    public static bool isPaused { get; private set; }

    public static bool isPlaying => true;

    public static bool quitRequested { get; private set; }

    /// <summary>Frames per second the desktop host aims for; -1 follows the display.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>Addresses asked for through <see cref="OpenURL"/>, newest last (the host opens them).</summary>
    internal static readonly List<string> openedUrls = new();

    internal static Action<string>? urlOpener;

    public static void Quit() => quitRequested = true;

    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Debug.LogError($"OpenURL: refusing '{url}' (only http and https addresses open)");
            return;
        }
        openedUrls.Add(uri.AbsoluteUri);
        urlOpener?.Invoke(uri.AbsoluteUri);
    }

    internal static void SetDataPath(string path)
    {
        Debug.CloseFile();
        dataPath = Path.GetFullPath(path);
        PlayerPrefs.Unload();
    }

    internal static void SetAssetsPath(string path) => assetsPath = Path.GetFullPath(path);

    internal static void ClearQuit() => quitRequested = false;

    /// <summary>Tells every live behaviour that the app was paused or resumed.</summary>
    internal static void NotifyPause(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        Broadcast(b => b.OnApplicationPause(paused));
    }

    /// <summary>Tells every live behaviour that the window gained or lost focus.</summary>
    internal static void NotifyFocus(bool focused)
    {
        if (isFocused == focused) return;
        isFocused = focused;
        Broadcast(b => b.OnApplicationFocus(focused));
    }

    internal static void NotifyQuit() => Broadcast(static b => b.OnApplicationQuit());

    private static void Broadcast(Action<Behaviour> call)
    {
        foreach (Behaviour b in Core.Object.FindObjectsOfType<Behaviour>())
        {
            try
            {
                call(b);
            }
            catch (Exception ex)
            {
                Runtime.ReportHookException(ex, b);
            }
        }
    }

    internal static void ResetState()
    {
        isFocused = true;
        isPaused = false;
        quitRequested = false;
        openedUrls.Clear();
    }

    private static string DefaultDataPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(AppContext.BaseDirectory, "userdata");
        return Path.Combine(baseDir, "Vantrel");
    }
}
