namespace GameFramework;

/// <summary>Language numbers; the column order of every language row follows them.</summary>
public enum ELangType
{
    ZH_CN = 0,
    ZH_TW = 1,
    EN = 2,
    JA = 3,
    KO = 4,
    RU = 5,
    SP = 6,
    Fr = 7,
    Po = 8,
    Ge = 9,
    AR = 10,
}

/// <summary>The set of languages shipped with the app.</summary>
[Flags]
public enum LocalELangLibrary
{
    ZH_CN = 1,
    ZH_TW = 2,
    EN = 4,
    JA = 8,
    KO = 16,
    RU = 32,
    SP = 64,
    Fr = 128,
    Po = 256,
    Ge = 512,
    AR = 1024,
}
