using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;
using Vantrel.Levels;

namespace Vantrel.App;

/// <summary>
/// verify-levels as a command: the levels shared out to a few worker processes of this program,
/// each playing its share with <c>--levels</c>, their lines printed in level order.
/// </summary>
/// <remarks>
/// A world is one per process, so levels run side by side only in processes. A worker lives a
/// second or less, so it skips the runtime's profiling tier and counts calls from the start: its
/// hot loops reach optimised code within the first level instead of near the end of its share
/// (measured on fourteen levels, four workers: 1.06 s → 0.80 s).
/// </remarks>
internal static class VerifyWorkers
{
    private const int MostWorkers = 4;
    private static readonly TimeSpan WorkerTimeout = TimeSpan.FromMinutes(5);

    public static int Run(bool allStars, string? dataDir)
    {
        var levels = new List<(int number, int frames)>();
        for (int n = 1; n <= LevelLoader.MaxLevel; n++)
            if (File.Exists(LevelReplay.PathOf(n))) levels.Add((n, LastFrame(n)));
        int workers = Math.Min(levels.Count, Math.Clamp(Environment.ProcessorCount / 2, 1, MostWorkers));
        (string exe, List<string> prefix)? self = SelfCommand();
        if (workers < 2 || self is null) return LevelTools.VerifyLevels(allStars);

        // Longest runs first, each to the least loaded worker.
        levels.Sort((a, b) => b.frames.CompareTo(a.frames));
        var shares = new List<int>[workers];
        var load = new long[workers];
        for (int i = 0; i < workers; i++) shares[i] = new List<int>();
        foreach ((int number, int frames) in levels)
        {
            int w = Array.IndexOf(load, Min(load));
            shares[w].Add(number);
            load[w] += frames;
        }

        var runs = new Task<(int code, string output, string errors)>[workers];
        for (int i = 0; i < workers; i++)
        {
            var info = new ProcessStartInfo(self.Value.exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in self.Value.prefix) info.ArgumentList.Add(a);
            info.ArgumentList.Add("verify-levels");
            info.ArgumentList.Add("--levels");
            info.ArgumentList.Add(string.Join(",", shares[i]));
            if (allStars) info.ArgumentList.Add("--all-stars");
            if (dataDir is not null)
            {
                info.ArgumentList.Add("--data-dir");
                info.ArgumentList.Add(Path.Combine(dataDir, $"worker-{i + 1}"));
            }
            info.Environment["DOTNET_TieredPGO"] = "0";
            info.Environment["DOTNET_TC_CallCountingDelayMs"] = "0";
            runs[i] = Task.Run(() => Play(info));
        }

        var lines = new SortedDictionary<int, string>();
        bool workerFailed = false;
        for (int i = 0; i < workers; i++)
        {
            (int code, string output, string errors) = runs[i].Result;
            if (errors.Length > 0) Console.Error.Write(errors);
            foreach (string line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                if (NumberOf(line) is int n) lines[n] = line;
            foreach (int n in shares[i])
            {
                if (lines.ContainsKey(n)) continue;
                lines[n] = $"Level{n}: FAILED (its worker stopped with exit code {code})";
                workerFailed = true;
            }
            if (code != 0) workerFailed = true;
        }
        foreach (string line in lines.Values) Console.WriteLine(line);
        return workerFailed ? 1 : 0;
    }

    private static (int code, string output, string errors) Play(ProcessStartInfo info)
    {
        try
        {
            using Process p = Process.Start(info)!;
            Task<string> errors = p.StandardError.ReadToEndAsync();
            Task<string> output = p.StandardOutput.ReadToEndAsync();
            // A share takes a second or so; one that hangs must not hold the whole run (or CI) with it.
            if (!p.WaitForExit(WorkerTimeout))
            {
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                return (-1, output.Result, $"vantrel: a verify worker ran past {WorkerTimeout.TotalMinutes:0} minutes and was stopped\n" + errors.Result);
            }
            p.WaitForExit();
            return (p.ExitCode, output.Result, errors.Result);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return (-1, "", $"vantrel: could not start a verify worker: {ex.Message}\n");
        }
    }

    /// <summary>How this program was started: its own executable, or the dotnet host and the program's file.</summary>
    private static (string exe, List<string> prefix)? SelfCommand()
    {
        string? process = Environment.ProcessPath;
        if (process is null) return null;
        if (!Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return (process, new List<string>());
        string program = typeof(VerifyWorkers).Assembly.Location;
        return program.Length == 0 ? null : (process, new List<string> { program });
    }

    // The last release of a replay: about how long its run is, to share the work out evenly.
    private static int LastFrame(int n)
    {
        try
        {
            LevelReplay? r = LevelReplay.Load(n, out _);
            return r is { holds.Count: > 0 } ? r.holds[^1].release : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static int? NumberOf(string line)
    {
        int colon = line.IndexOf(':');
        return line.StartsWith("Level", StringComparison.Ordinal) && colon > 5
            && int.TryParse(line.AsSpan(5, colon - 5), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    private static long Min(long[] values)
    {
        long m = long.MaxValue;
        foreach (long v in values) m = Math.Min(m, v);
        return m;
    }
}
