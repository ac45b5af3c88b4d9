namespace GameFramework;

/// <summary>A localized component: its language key, the content it shows, and a refresh after a language change.</summary>
public interface IUILang
{
    string Key { get; set; }

    string Value { get; set; }

    void Refresh();
}
