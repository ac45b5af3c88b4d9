namespace RiduruvOzazeziz.Tests.App;

/// <summary>Tests that call SDL run one at a time: two threads initialising SDL at once crash the process.</summary>
[CollectionDefinition("SDL", DisableParallelization = true)]
public sealed class SdlCollection;
