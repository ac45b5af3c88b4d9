using BenchmarkDotNet.Running;
using RiduruvOzazeziz.Bench;

// Pick benchmarks with --filter '*Name*'; each class measures its baseline in the same run.
if (args is [PacedIdleFrames.Option])
    PacedIdleFrames.Run();
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
