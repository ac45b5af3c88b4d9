using System.Globalization;
using VantSDK.Runtime;

namespace VantSDK;

/// <summary>How an argument is written into the call lines.</summary>
public enum HostArgLog
{
    Value,

    /// <summary>A whole stored document: only its length is written.</summary>
    Length,

    /// <summary>A server key, a data key and "_" + the user's id: the id is written as "&lt;user&gt;".</summary>
    UserKey,

    /// <summary>A comma-separated list of clip paths, which name the packaged game folder: only their count is written.</summary>
    PathCount,
}

/// <summary>How a result is written into the result lines.</summary>
public enum HostResultLog
{
    Value,

    /// <summary>A device or install identifier: written as "&lt;id&gt;".</summary>
    Identifier,

    /// <summary>The user's account details: only whether there are any.</summary>
    EmptinessOnly,
}

/// <summary>One argument of a host call: the name the call lines write and its bridge type.</summary>
public sealed record HostArg(string Name, HostType Type, HostArgLog Log = HostArgLog.Value);

/// <summary>
/// One operation of a service family: the facade and its operation, the host class and method it reaches, the
/// arguments in order, the result type and the four log lines of the call rule. The host method is the operation's
/// name with its first letter lower-cased; an operation without a host class has no host method on this platform.
/// </summary>
public sealed class HostRow
{
    public const string IdentifierText = "<id>";

    public HostRow(string facade, string operation, string? hostClass, HostType result, params HostArg[] args)
    {
        Facade = facade;
        Operation = operation;
        HostClass = hostClass;
        Method = char.ToLowerInvariant(operation[0]) + operation[1..];
        Result = result;
        Args = args;
        ArgTypes = [.. args.Select(a => a.Type)];
        string list = string.Concat(args.Select((a, i) => a.Name + "[{" + i + "}]"));
        CallTemplate = "调用代理层" + Method + ":" + list;
        AndroidTemplate = "调用安卓" + Method + ": " + list;
    }

    /// <summary>The facade component's type name, such as "SDKToolManager".</summary>
    public string Facade { get; }

    /// <summary>The operation's name on the facade and on the platform class.</summary>
    public string Operation { get; }

    /// <summary>The host class's full name; null when the operation has no host method on this platform.</summary>
    public string? HostClass { get; }

    public string Method { get; }

    public HostType Result { get; }

    public IReadOnlyList<HostArg> Args { get; }

    public IReadOnlyList<HostType> ArgTypes { get; }

    public HostResultLog ResultLog { get; init; }

    /// <summary>The facade's call line, "{0}" and so on standing for the arguments in order.</summary>
    public string CallTemplate { get; init; }

    /// <summary>The platform class's call line.</summary>
    public string AndroidTemplate { get; init; }

    public bool HasHostMethod => HostClass is not null;

    /// <summary>The row's key among overloads: the operation and its number of arguments, such as "PlayEffect/5".</summary>
    public string Key => Operation + "/" + Args.Count;

    public string CallLine(object?[] args) => Fill(CallTemplate, args);

    public string AndroidLine(object?[] args) => Fill(AndroidTemplate, args);

    /// <summary>The facade's result line, "结果为:[...]".</summary>
    public string ResultLine(object? value) => "结果为:[" + ResultText(value) + "]";

    /// <summary>The platform class's result line, "返回值为：[...]".</summary>
    public string ReturnLine(object? value) => "返回值为：[" + ResultText(value) + "]";

    public override string ToString() => Facade + "." + Key;

    private string ResultText(object? value) => ResultLog switch
    {
        HostResultLog.Identifier => IdentifierText,
        HostResultLog.EmptinessOnly => string.IsNullOrEmpty(value as string) ? "empty" : "not empty",
        _ => HostTypes.LogText(value),
    };

    private string Fill(string template, object?[] args)
    {
        if (args.Length == 0)
            return template;
        var texts = new object[args.Length];
        for (int i = 0; i < args.Length; i++)
            texts[i] = i < Args.Count ? ArgText(Args[i].Log, args[i]) : HostTypes.LogText(args[i]);
        return string.Format(CultureInfo.InvariantCulture, template, texts);
    }

    private static string ArgText(HostArgLog log, object? value)
    {
        string text = HostTypes.LogText(value);
        return log switch
        {
            HostArgLog.Length => "<" + text.Length + " chars>",
            HostArgLog.PathCount => "<" + text.Split(',', StringSplitOptions.RemoveEmptyEntries).Length + " paths>",
            HostArgLog.UserKey => UserIdLog.Key(text),
            _ => text,
        };
    }
}
