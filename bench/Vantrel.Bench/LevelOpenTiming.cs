using System;
using System.Diagnostics;

namespace Vantrel.Bench;

/// <summary>
/// Opens each level a few times in one process with a stopwatch: the first open pays for the JIT
/// as a freshly started game does, the later ones show a warm process. BenchmarkDotNet's numbers
/// are the warm ones; this shows the cold one too.
/// </summary>
internal static class LevelOpenTiming
{
    public static int Run(int repeats = 3)
    {
        var bench = new LevelOpenBench();
        foreach (string level in LevelOpenBench.Levels())
        {
            bench.level = level;
            bench.Setup();
            var times = new string[repeats];
            for (int i = 0; i < repeats; i++)
            {
                long t = Stopwatch.GetTimestamp();
                bench.OpenToFirstFrame();
                times[i] = $"{Stopwatch.GetElapsedTime(t).TotalMilliseconds:0} ms";
            }
            Console.WriteLine($"{level}: open to first frame {string.Join(", ", times)}");
        }
        return 0;
    }
}
