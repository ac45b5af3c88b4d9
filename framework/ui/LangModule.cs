namespace GameFramework;

/// <summary>Turns language keys into texts and images of the current language.</summary>
public sealed class LangModule : SeamModule
{
    /// <summary>The current language as an <see cref="ELangType"/> number.</summary>
    public static int LangTypeStatic { get; set; }

    public override int GetPriority() => ModulePriority.LangModule;
}
