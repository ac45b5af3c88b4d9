namespace GameFramework;

/// <summary>Marks code that profiling should skip.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class DontProfileAttribute : Attribute;
