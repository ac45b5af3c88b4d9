namespace GameFramework;

/// <summary>What a registration of <see cref="UpdateManager"/> is for, kept for diagnostics.</summary>
public sealed record UpdateData(string actionName, string handle);
