using BenchmarkDotNet.Running;

namespace Vantrel.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Vantrel.Bench -- --filter '*'
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
