namespace Easel.Tests.Backends;

/// <summary>Two threads inside SDL at once crash the process: every test that starts SDL joins this collection.</summary>
[CollectionDefinition("SDL", DisableParallelization = true)]
public sealed class SdlCollection;
