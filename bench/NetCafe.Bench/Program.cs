using BenchmarkDotNet.Running;
using NetCafe.Bench;

// The first-of-process restores read this café; it is written here, in a process that is never measured.
FullCafeSave.Prepare();
BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmarks).Assembly).Run(args);
