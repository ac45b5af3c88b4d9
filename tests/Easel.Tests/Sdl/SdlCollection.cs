namespace Easel.Tests.Sdl;

/// <summary>Every test that starts SDL runs in this collection, one at a time: two SDL starts at once crash the process.</summary>
[CollectionDefinition("SDL", DisableParallelization = true)]
public sealed class SdlCollection;
