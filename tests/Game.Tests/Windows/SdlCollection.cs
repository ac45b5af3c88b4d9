namespace RiduruvOzazeziz.Tests.Windows;

/// <summary>Tests that open SDL: two at once crash the process.</summary>
[CollectionDefinition("SDL", DisableParallelization = true)]
public sealed class SdlCollection;
