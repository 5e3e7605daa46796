/*
 * Runs the benchmark sections named on the command line in the order given, or the whole table
 * when no name is given. A section blocks until it is done, so no two measure at once.
 */
using System.Diagnostics;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Hearthwick.Benchmarks;

// Benchmarks run inside this process instead of a separately built one for each.
var config = DefaultConfig.Instance.AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
Dictionary<string, Action> sections = new()
{
    ["frames"] = () => BenchmarkRunner.Run<FrameBenchmarks>(config),
    ["played"] = PlayedFrames.Print,
    ["tick"] = () => BenchmarkRunner.Run<TickBenchmarks>(config),
    ["process"] = () => RealProcess.Print().GetAwaiter().GetResult(),
    // The process's tour alone, for a long one.
    ["tour"] = () => RealProcess.Tour().GetAwaiter().GetResult(),
    // By itself, so that it has the garbage collector of a real server.
    ["server"] = () =>
        Process.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Hearthwick.ServerLoad.dll")]).WaitForExit(),
};

// Checked before anything runs, so a misspelt last name costs no waiting. Case counts: "Tick" is
// refused.
if (args.Except(sections.Keys).Any())
{
    Console.Error.WriteLine($"Name any of {string.Join(", ", sections.Keys)}, or nothing for all.");
    return 1;
}
foreach (var name in args.Length > 0 ? args : [.. sections.Keys])
{
    Console.WriteLine($"\n== {name}");
    sections[name]();
}
return 0;
