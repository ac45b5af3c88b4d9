using Easel.Diagnostics;
using Easel.Scenes;

namespace GameFramework;

/// <summary>A scene's note of the languages it ships; it writes to the log whether English is among them, when that changes.</summary>
public sealed class LocalLangLibrary : Component
{
    private bool? _logged;

    public LocalELangLibrary localLibrary { get; set; } = LocalELangLibrary.ZH_CN;

    protected override void Update()
    {
        bool english = localLibrary.HasFlag(LocalELangLibrary.EN);
        if (_logged == english)
            return;
        _logged = english;
        PlatformLog.Info(english.ToString());
    }
}
