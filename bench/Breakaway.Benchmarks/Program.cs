using BenchmarkDotNet.Running;
using Breakaway.Benchmarks.Level;

namespace Breakaway.Benchmarks;

public static class Program
{
    // dotnet run -c Release --project bench/Breakaway.Benchmarks -- --filter '*'
    // dotnet run -c Release --project bench/Breakaway.Benchmarks -- --frames-by-phase [levels]
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == LevelPlayHarness.Flag) return LevelPlayHarness.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
