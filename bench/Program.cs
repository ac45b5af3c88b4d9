using BenchmarkDotNet.Running;

// Pick benchmarks with --filter '*Name*'; each class measures its baseline in the same run.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
