using System;
using System.IO;
using System.Reflection;
using System.Runtime.InteropServices;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Levels;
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
        if (!Directory.Exists(Application.packagedAssetsPath))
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

        if (cl.verifyLevels || cl.solveLevel > 0 || cl.renderLevel > 0 || cl.measureLevel > 0)
        {
            // The tools win levels: their records must not land in the player's own progress.
            string? scratch = cl.dataDir is null ? Path.Combine(Path.GetTempPath(), $"vantrel-tools-{Environment.ProcessId}") : null;
            if (scratch is not null) Application.SetDataPath(scratch);
            Debug.writeToConsole = false;
            int toolCode = cl.verifyLevels ? cl.verifyOnly is null ? VerifyWorkers.Run(cl.allStars, cl.dataDir) : LevelTools.VerifyLevels(cl.allStars, cl.verifyOnly)
                : cl.solveLevel > 0 ? LevelTools.Solve(cl.solveLevel, cl.outFile, cl.verbose)
                : cl.measureLevel > 0 ? LevelTools.Measure(cl.measureLevel, cl.replay)
                : LevelTools.Render(cl.renderLevel, cl.outFile, cl.replay);
            Debug.CloseFile();
            if (scratch is not null && Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
            return toolCode;
        }

        LevelReplay? replay = null;
        if (cl.replay is not null)
        {
            replay = LevelTools.ReadReplay(cl.replay, ref cl.scene, out string? problem);
            if (replay is null)
            {
                Console.Error.WriteLine($"vantrel: {problem}");
                return 2;
            }
        }
        string startScene = cl.scene ?? GameScenes.StartScene;
        if (cl.practice) PracticeMode.Request((Level)(cl.level - 1));
        if (cl.headless)
        {
            var host = new HeadlessHost(rethrowHookExceptions: false);
            if (!GameScenes.Install(startScene)) return 2;
            host.RunFrames(cl.frames);
            PlayerPrefs.Save();
            Debug.CloseFile();
            return Debug.errorCount == 0 ? 0 : 1;
        }

        // A window paints art; what it paints is kept for the next start of this build.
        Vantrel.Engine.Rendering.SpriteAtlas.UseDiskCache(Application.persistentDataPath, typeof(GameScenes).Assembly);
        RecordingInput? recorder = null;
        var desktop = new DesktopHost(new WindowOptions { width = cl.width, height = cl.height, fullscreen = cl.fullscreen })
        {
            screenshotPath = cl.screenshot,
            frames = cl.frames,
            beforeFirstFrame = () => GameScenes.Install(startScene),
            input = window => replay is not null ? new ReplayInput(window, replay, Console.WriteLine)
                : cl.record is not null ? recorder = new RecordingInput(window, cl.record, Console.WriteLine)
                : window,
        };
        desktopRunning = true;
        int code = desktop.Run();
        desktopRunning = false;
        recorder?.Write();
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
}
