using BenchmarkDotNet.Running;

namespace Vantrel.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Vantrel.Bench -- --filter '*'
    // dotnet run -c Release --project bench/Vantrel.Bench -- level-open   (each level opened three times, the first one cold)
    // dotnet run -c Release --project bench/Vantrel.Bench -- play-window   [--trace]   (PLAY to a level's first frame in a real window; needs a display)
    // dotnet run -c Release --project bench/Vantrel.Bench -- render-window [--no-ui]   (real frames; needs a display)
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "level-open") return LevelOpenTiming.Run();
        if (args.Length > 0 && args[0] == "play-window") return PlayWindowTiming.Run(trace: args.Length > 1 && args[1] == "--trace");
        if (args.Length > 0 && args[0] == "render-window") return RenderWindowTiming.Run(ui: !(args.Length > 1 && args[1] == "--no-ui"));
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
