using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(NetCafe.Bench.FrameBenchmarks).Assembly).Run(args);
