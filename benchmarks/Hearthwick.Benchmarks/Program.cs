using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Hearthwick.Benchmarks;

// dotnet run -c Release --project benchmarks/Hearthwick.Benchmarks -- --filter '*'
var job = Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance);
BenchmarkSwitcher.FromAssembly(typeof(TickBenchmarks).Assembly).Run(args, DefaultConfig.Instance.AddJob(job));
