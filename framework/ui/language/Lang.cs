namespace GameFramework;

/// <summary>One language key and its text.</summary>
public sealed class Lang(string key)
{
    public string key { get; set; } = key;

    /// <summary>The key's text in the current language.</summary>
    public string Value => GameFrameEntry.GetModule<LangModule>()!.Get(key);

    /// <summary>The key's raw text in a language, without line breaks made of "\n".</summary>
    public string? GetValue(ELangType type) => GameFrameEntry.GetModule<LangModule>()!.Get(key, type);
}
