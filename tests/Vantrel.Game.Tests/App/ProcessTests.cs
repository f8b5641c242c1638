/*
 * Runs the built game as a child process and judges it from outside, by exit code, output streams
 * and the files it leaves. Start launches vantrel.dll from a given folder, and the tests then read
 * a stream or the log and wait with a time limit, so a hung child fails the test. Each test works
 * in its own scratch folder, which holds the child's data and, in one case, a copy of the game.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Xunit;

namespace Vantrel.Game.Tests.App;

/// <summary>The game as a process: what a stop by signal leaves in the log, and a missing assets folder.</summary>
public sealed class ProcessTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("vantrel-process-").FullName;

    /// <summary>
    /// A folder that can't be removed because of an IOException is left behind rather than failing
    /// a test that has already passed.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(scratch, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// DISPLAY is taken out of the child's environment only, so the child finds no X display even
    /// on a desktop machine. The caller owns the returned process and disposes it.
    /// </summary>
    private static Process Start(string appFolder, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(appFolder, "vantrel.dll"));
        foreach (string a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        return Process.Start(info)!;
    }

    [Fact]
    public void A_missing_assets_folder_is_named_and_ends_the_run_with_a_failure_on_any_scene()
    {
        // The game's own files without the folder beside them, as after a careless copy.
        string app = Path.Combine(scratch, "app");
        Directory.CreateDirectory(app);
        // GetFiles doesn't go into subfolders, which is what leaves the assets folder behind.
        foreach (string f in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(f, Path.Combine(app, Path.GetFileName(f)));

        foreach (string scene in new[] { "MainMenu", "Level1" })
        {
            using Process p = Start(app, "--headless", "--frames", "3", "--scene", scene, "--data-dir", Path.Combine(scratch, "data"));
            // Reading to the end comes before waiting: a child that fills the error pipe while
            // nobody reads it would never exit.
            string err = p.StandardError.ReadToEnd();
            Assert.True(p.WaitForExit(30_000));
            Assert.Equal(5, p.ExitCode);
            Assert.Contains(Path.Combine(app, "assets"), err);
            Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    [Fact]
    public void A_stop_by_sigterm_leaves_every_line_logged_so_far_in_the_log_file()
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Path.Combine(scratch, "data");
        using Process p = Start(AppContext.BaseDirectory, "--headless", "--frames", "100000000", "--data-dir", data);
        string log = Path.Combine(data, "player.log");
        // The boot scene logs plain lines at once; they sit in the file's buffer until something flushes it.
        for (int i = 0; i < 300 && !File.Exists(log); i++) Thread.Sleep(50);
        // The log file existing only shows that it was opened; this pause gives the boot scene
        // time to write its lines before the signal.
        Thread.Sleep(1500);
        using (Process kill = Process.Start("kill", ["-TERM", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        Assert.True(p.WaitForExit(30_000));

        string text = File.ReadAllText(log);
        Assert.Contains("Remote Config", text);
        Assert.EndsWith("Stopped by SIGTERM" + Environment.NewLine, text);
    }

    [Fact]
    public void Verify_levels_shared_out_to_workers_prints_what_one_process_prints_in_level_order()
    {
        using var data = new TempDataDir();
        TextWriter before = Console.Out;
        var inProcess = new StringWriter();
        // Console.Out belongs to the whole process, so it has to be put back even when the check
        // throws.
        Console.SetOut(inProcess);
        int expectedCode;
        try
        {
            expectedCode = Vantrel.App.LevelTools.VerifyLevels(allStars: true);
        }
        finally
        {
            Console.SetOut(before);
        }

        using Process p = Start(AppContext.BaseDirectory, "verify-levels", "--all-stars", "--data-dir", Path.Combine(scratch, "data"));
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000));
        Assert.Equal(expectedCode, p.ExitCode);
        Assert.Equal(inProcess.ToString().Replace("\r", ""), output.Replace("\r", ""));
        // Equal output alone would also come from a single process; this folder shows that workers
        // really ran.
        Assert.True(Directory.Exists(Path.Combine(scratch, "data", "worker-1")), "each worker keeps its records apart");
    }
}
