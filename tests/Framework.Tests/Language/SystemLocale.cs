namespace GameFramework.Tests.Language;

/// <summary>Makes the system's interface language the given locale (through LC_ALL) until disposed.</summary>
public sealed class SystemLocale : IDisposable
{
    private readonly string? _saved = Environment.GetEnvironmentVariable("LC_ALL");

    public SystemLocale(string locale) => Use(locale);

    public void Use(string locale) => Environment.SetEnvironmentVariable("LC_ALL", locale);

    public void Dispose() => Environment.SetEnvironmentVariable("LC_ALL", _saved);
}
