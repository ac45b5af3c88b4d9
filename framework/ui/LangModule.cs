namespace GameFramework;

/// <summary>Turns language keys into texts and images of the current language.</summary>
public sealed class LangModule : SeamModule
{
    public override int GetPriority() => ModulePriority.LangModule;
}
