namespace GameFramework;

/// <summary>
/// Small static helpers of the framework, grouped by nested class: type look-up, conversions, byte masking,
/// pluggable JSON, compression and profiling front ends, paths, a shared random source, text and checksums.
/// </summary>
public static partial class Utility
{
}
