using System;
using System.Reflection;
using System.Runtime.InteropServices;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Scenes;

namespace Vantrel.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        CommandLine cl = CommandLine.Parse(args);
        if (cl.error is not null)
        {
            Console.Error.WriteLine($"vantrel: {cl.error}");
            return 2;
        }
        if (cl.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        string version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        int plus = version.IndexOf('+');
        if (plus > 0) version = version[..plus];
        if (cl.version)
        {
            Console.WriteLine($"vantrel {version}");
            return 0;
        }
        // Without its assets the game has no levels, music or font: say where it looked, on any scene.
        if (!System.IO.Directory.Exists(Application.packagedAssetsPath))
        {
            Console.Error.WriteLine($"vantrel: no assets folder at {Application.packagedAssetsPath} " +
                "(the levels, music and font are read from there); run the game from its build or install folder");
            return MissingAssets;
        }
        Application.version = version;
        // A stop by signal (kill, Ctrl+C, logging out) closes like the window's close button, so the
        // log and the saves are written out; what the log holds so far is flushed at once.
        using PosixSignalRegistration term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using PosixSignalRegistration hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnStopSignal);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Debug.CloseFile();
        Debug.verbose = cl.verbose;
        AudioSystem.muted = cl.mute;
        if (cl.dataDir is not null) Application.SetDataPath(cl.dataDir);

        if (cl.verifyLevels) return VerifyLevels();

        string startScene = cl.scene ?? GameScenes.StartScene;
        if (cl.headless)
        {
            var host = new HeadlessHost(rethrowHookExceptions: false);
            if (!GameScenes.Install(startScene)) return 2;
            host.RunFrames(cl.frames);
            PlayerPrefs.Save();
            Debug.CloseFile();
            return Debug.errorCount == 0 ? 0 : 1;
        }

        var desktop = new DesktopHost(new WindowOptions { width = cl.width, height = cl.height, fullscreen = cl.fullscreen })
        {
            screenshotPath = cl.screenshot,
            frames = cl.frames,
            beforeFirstFrame = () => GameScenes.Install(startScene),
        };
        desktopRunning = true;
        int code = desktop.Run();
        desktopRunning = false;
        Debug.CloseFile();
        return code;
    }

    /// <summary>Exit code when the packaged assets folder is not there.</summary>
    internal const int MissingAssets = 5;

    private static volatile bool desktopRunning;

    private static void OnStopSignal(PosixSignalContext context)
    {
        Debug.Log($"Stopped by {context.Signal}");
        Debug.Flush();
        // The window's loop sees the request at its next frame and closes as usual; a headless
        // run is left to end now, its log already flushed and closed on the way out.
        if (!desktopRunning) return;
        context.Cancel = true;
        Application.Quit();
    }

    /// <summary>One line per level with a replay; levels without one are listed but do not fail the run.</summary>
    private static int VerifyLevels()
    {
        Debug.writeToConsole = false;
        int failed = 0, played = 0;
        for (int n = 1; n <= Levels.LevelLoader.MaxLevel; n++)
        {
            if (!System.IO.File.Exists(Levels.LevelReplay.PathOf(n))) continue;
            played++;
            Levels.ReplayResult? r = Levels.LevelReplay.Verify(n, out string? problem);
            if (r is { won: true }) Console.WriteLine($"Level{n}: won in {r.frames} frames");
            else
            {
                failed++;
                Console.WriteLine(r is null ? $"Level{n}: FAILED ({problem})" : $"Level{n}: FAILED, lost at frame {r.frames}, x {r.x:0.#}");
            }
        }
        if (played == 0) Console.WriteLine("no level has a replay");
        return failed == 0 && played > 0 ? 0 : 1;
    }
}
