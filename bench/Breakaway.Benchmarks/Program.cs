using BenchmarkDotNet.Running;

namespace Breakaway.Benchmarks;

public static class Program
{
    // dotnet run -c Release --project bench/Breakaway.Benchmarks -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
