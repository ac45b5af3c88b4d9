namespace GameFramework.Tests;

/// <summary>Tests that open SDL: two at once crash the process.</summary>
[CollectionDefinition("SDL", DisableParallelization = true)]
public sealed class SdlCollection;
