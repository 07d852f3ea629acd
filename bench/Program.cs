using System.Reflection;
using Bench;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

// The long run's own process (see LongRunBenchmark): the App driven in this process, without the benchmark runner.
if (args is [LongRunDrive.Argument])
{
    return LongRunDrive.Run();
}
// Without arguments the benchmarks are listed, not run: BenchmarkDotNet's own menu would wait for a choice.
if (args.Length == 0)
{
    Console.WriteLine("Benchmarks (Release build): dotnet run -c Release --project bench -- --filter '<filter>'");
    var benchmarks = typeof(BenchmarkNoteAttribute).Assembly.GetTypes()
        .Where(t => t.GetMethods().Any(m => m.GetCustomAttribute<BenchmarkAttribute>() is not null))
        .OrderBy(t => t.Name, StringComparer.Ordinal);
    foreach (var type in benchmarks)
    {
        var note = type.GetCustomAttribute<BenchmarkNoteAttribute>();
        Console.WriteLine($"  --filter '*{type.Name}*'".PadRight(40) + $"{note?.Duration ?? "duration not noted",-15}{note?.Measures}");
    }
    Console.WriteLine("  --filter '*'".PadRight(40) + "all of them, one after another (the sum of the above); --list flat names every case.");
    return 0;
}
if (args.Any(arg => arg.Contains(nameof(MasterDataFirstStartBenchmark), StringComparison.Ordinal) || arg == "*"))
{
    // The launches each start in a process of their own from a cache none of them wrote.
    MasterDataFirstStartBenchmark.FillCache();
}
// Each benchmark is built in a project of its own over the whole game: on a busy machine that takes minutes, well
// past the default two.
var config = ManualConfig.Create(DefaultConfig.Instance);
config.BuildTimeout = TimeSpan.FromMinutes(15);
BenchmarkSwitcher.FromAssembly(typeof(BenchmarkNoteAttribute).Assembly).Run(args, config);
return 0;
