namespace GameFramework;

/// <summary>One entry of the user store: a key with an integer, a float and a text side by side.</summary>
public sealed class UserVariable
{
    public string Key = "";

    public string? StrVar;

    public int IntVar;

    public float FloatVar;

    public static UserVariable BuildVariable(string key, int intVar) => new() { Key = key, IntVar = intVar };

    public static UserVariable BuildVariable(string key, float floatVar) => new() { Key = key, FloatVar = floatVar };

    public static UserVariable BuildVariable(string key, string? strVar) => new() { Key = key, StrVar = strVar };

    public static UserVariable BuildVariable(string key, int intVar, float floatVar, string? strVar) =>
        new() { Key = key, IntVar = intVar, FloatVar = floatVar, StrVar = strVar };
}

/// <summary>The root record of the user store's file.</summary>
public sealed class UserData
{
    public List<UserVariable>? UserDataList;
}
