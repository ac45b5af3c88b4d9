/*
 * Holds the host table and the code together. For each HostRow the matching facade method is found
 * by reflection and called with sample arguments, and the recorded host call, the log lines and
 * the result are compared with what the row predicts. The two table-wide tests gather mismatches
 * in a list, so that one run reports many rows. The remaining tests check the row's own text rules
 * and names, mostly without calling the bridge.
 */
using System.Reflection;
using Easel.Scenes;
using VantSDK;
using VantSDK.Runtime;

namespace GameFramework.Tests.Sdk;

/// <summary>Every row of the host table, called through its facade: the host call, the four log lines and the result.</summary>
public sealed class HostCallContractTests : IDisposable
{
    /// <summary>
    /// One sample for each argument type, shared by the call and the expectation. The long is
    /// beyond the int range, so a narrowing on the way would show, and 1.5 is exact as a float.
    /// </summary>
    private static readonly Dictionary<HostType, object?> SampleArgs = new()
    {
        [HostType.Text] = "abc",
        [HostType.Int] = 7,
        [HostType.Long] = 12345678901L,
        [HostType.Float] = 1.5f,
        [HostType.Bool] = true,
        [HostType.IntArray] = new[] { 1, 2, 3, 4 },
    };

    /// <summary>
    /// None of these equals its type's default, so a call that quietly fell back to the default is
    /// noticed. There is no entry for Void or IntArray; looking either up would throw.
    /// </summary>
    private static readonly Dictionary<HostType, object?> SampleResults = new()
    {
        [HostType.Text] = "answer",
        [HostType.Int] = 42,
        [HostType.Long] = 98765432101L,
        [HostType.Float] = 0.25f,
        [HostType.Bool] = true,
    };

    private readonly BridgeFixture _bridge = new();

    public void Dispose() => _bridge.Dispose();

    /// <summary>
    /// The services exist once the bridge has started, so this must be called after Start. A facade
    /// name outside the five throws instead of being skipped.
    /// </summary>
    private static Component Facade(HostRow row) => row.Facade switch
    {
        nameof(SDKToolManager) => SDKToolManager.Instance!,
        nameof(AppInfoManager) => AppInfoManager.Instance!,
        nameof(AdsManager) => AdsManager.Instance!,
        nameof(ReportManager) => ReportManager.Instance!,
        nameof(AppUserManager) => AppUserManager.Instance!,
        _ => throw new ArgumentException(row.Facade),
    };

    /// <summary>Calls the row's facade operation with sample arguments; the result, or a description of what is missing.</summary>
    private static object? CallFacade(HostRow row, out string? problem)
    {
        Component facade = Facade(row);
        Type[] types = [.. row.ArgTypes.Select(t => t.ClrType())];
        // The exact argument types choose between overloads of the same name and leave out methods
        // that are not public.
        MethodInfo? method = facade.GetType().GetMethod(row.Operation, BindingFlags.Public | BindingFlags.Instance, types);
        problem = method is null ? $"{row}: the facade has no {row.Operation}({string.Join(", ", types.Select(t => t.Name))})"
            : method.ReturnType != row.Result.ClrType() ? $"{row}: the facade returns {method.ReturnType.Name}"
            : null;
        // A method with the wrong return type is still invoked, though its problem is set; a
        // missing one gives null. Callers therefore look at the problem before the result.
        return method?.Invoke(facade, [.. row.ArgTypes.Select(t => SampleArgs[t])]);
    }

    /// <summary>
    /// Hands out the same sample objects that CallFacade passes. Arrays compare by reference in the
    /// check of the host's arguments, so an IntArray must reach the host as the very same array.
    /// </summary>
    private static object?[] Args(HostRow row) => [.. row.ArgTypes.Select(t => SampleArgs[t])];

    [Fact]
    public void With_a_host_each_row_makes_its_one_call_with_exact_types_and_writes_its_four_lines()
    {
        _bridge.Start();
        // The answers are set after the start, so the start's own calls do not see these samples.
        foreach (HostRow row in HostRows.All)
            if (row.Result != HostType.Void)
                _bridge.Host.Answers[row.Method] = SampleResults[row.Result];
        var problems = new List<string>();
        foreach (HostRow row in HostRows.All)
        {
            // Calls and log are emptied for each row, so whatever is found afterwards belongs to
            // that row alone.
            _bridge.Host.ClearCalls();
            _bridge.Log.Clear();
            object? result = CallFacade(row, out string? problem);
            if (problem is not null)
            {
                problems.Add(problem);
                continue;
            }
            // A row without a host method gives its default even though a host is present.
            object? expected = row.HasHostMethod && row.Result != HostType.Void ? SampleResults[row.Result] : row.Result.Default();
            // The expected lines are built in the order they are written: call, Android, return,
            // result. A void row with a host method has the first two; a row that gives a value
            // without a host method has the first and the last.
            List<string> lines = [row.CallLine(Args(row))];
            if (row.HasHostMethod)
            {
                lines.Add(row.AndroidLine(Args(row)));
                // Unlike the other checks, this one ends the test at once if the host was called
                // more than once or not at all.
                var call = Assert.Single(_bridge.Host.Calls);
                if (call.ClassName != row.HostClass || call.Method != row.Method
                    || !call.ParameterTypes.SequenceEqual(row.ArgTypes.Select(t => t.ClrType())) || !call.Args.SequenceEqual(Args(row)))
                    problems.Add($"{row}: the host got {call.ClassName}.{call.Method}({string.Join(", ", call.ParameterTypes.Select(t => t.Name))})");
                if (row.Result != HostType.Void)
                    lines.Add(row.ReturnLine(expected));
            }
            else if (_bridge.Host.Calls.Count > 0)
            {
                problems.Add($"{row}: has no host method but called the host");
            }
            if (row.Result != HostType.Void)
                lines.Add(row.ResultLine(expected));
            // The values are boxed, so type and value must both agree: an int 42 does not equal a
            // long 42.
            if (!Equals(result, expected))
                problems.Add($"{row}: gave {result}, not {expected}");
            // The whole log is compared, so an extra line counts as a problem just as a missing
            // one does.
            if (!_bridge.Lines.SequenceEqual(lines))
                problems.Add($"{row}: wrote [{string.Join(" | ", _bridge.Lines)}], not [{string.Join(" | ", lines)}]");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Without_a_host_each_row_writes_its_call_and_result_lines_gives_its_default_and_makes_no_handle()
    {
        // Set before the start, so that the start makes no host call or handle either; the checks
        // after the loop cover the whole run.
        AppSetting.IsIgnoreSDK = true;
        _bridge.Start();
        var problems = new List<string>();
        foreach (HostRow row in HostRows.All)
        {
            _bridge.Log.Clear();
            object? result = CallFacade(row, out string? problem);
            if (problem is not null)
            {
                problems.Add(problem);
                continue;
            }
            List<string> lines = [row.CallLine(Args(row))];
            // An operation the platform lacks writes no result line without a host layer.
            if (row.Result != HostType.Void && row.HasHostMethod)
                lines.Add(row.ResultLine(row.Result.Default()));
            // The default for Void has to be null here, because that is what reflection returns
            // for a void method.
            if (!Equals(result, row.Result.Default()))
                problems.Add($"{row}: gave {result}");
            if (!_bridge.Lines.SequenceEqual(lines))
                problems.Add($"{row}: wrote [{string.Join(" | ", _bridge.Lines)}]");
        }
        Assert.Empty(problems);
        Assert.Empty(_bridge.Host.Calls);
        Assert.Equal(0, _bridge.Host.ObjectsMade);
        // Not even a handle may be made, which is stricter than finding no recorded call.
        Assert.False(AndroidClass.AnyHandleMade);
    }

    /// <summary>
    /// The key is the operation and its number of arguments, which tells overloads apart. The
    /// expected texts are written out in full because blanks matter: the Android line has one after
    /// the colon, and ShowVideoStatic adds another to both lines. Uploaded user data appears as its
    /// length, so "abc" becomes &lt;3 chars&gt;.
    /// </summary>
    [Theory]
    [InlineData("ShowToast/1", "调用代理层showToast:msg[abc]", "调用安卓showToast: msg[abc]")]
    [InlineData("VibrateStatic/2", "调用代理层vibrateStatic:milliseconds[12345678901]shakeLevel[7]", "调用安卓vibrateStatic: milliseconds[12345678901]shakeLevel[7]")]
    [InlineData("ShowExitDialog/0", "调用代理层showExitDialog:", "调用安卓showExitDialog: ")]
    [InlineData("ShowVideoStatic/1", "调用代理层showVideoStatic: flag[7]", "调用安卓showVideoStatic:  flag[7]")]
    [InlineData("ShowAdsStatic/8", "调用代理层showAdsStatic:scene[7]id[7]rootRect[1,2,3,4]pictureRect[1,2,3,4]footerRect[1,2,3,4]titleColor[1,2,3,4]actionBackgroundColor[1,2,3,4]actionColor[1,2,3,4]", "调用安卓showAdsStatic: scene[7]id[7]rootRect[1,2,3,4]pictureRect[1,2,3,4]footerRect[1,2,3,4]titleColor[1,2,3,4]actionBackgroundColor[1,2,3,4]actionColor[1,2,3,4]")]
    [InlineData("OnEvent/3", "调用代理层onEvent:event_id[abc]label[abc]n[7]", "调用安卓onEvent: event_id[abc]label[abc]n[7]")]
    [InlineData("LoginUploadUserDataStatic/2", "调用代理层loginUploadUserDataStatic:keyInfo[abc]valueInfo[<3 chars>]", "调用安卓loginUploadUserDataStatic: keyInfo[abc]valueInfo[<3 chars>]")]
    public void Call_lines_follow_the_rule_and_keep_the_odd_blanks(string key, string call, string android)
    {
        HostRow row = HostRows.All.Single(r => r.Key == key);
        Assert.Equal((call, android), (row.CallLine(Args(row)), row.AndroidLine(Args(row))));
    }

    /// <summary>
    /// The device id and the MAC address become &lt;id&gt;, account details are reduced to empty or
    /// not empty, and an ordinary value such as the package name is written as it is.
    /// </summary>
    [Theory]
    [InlineData("GetDeviceId/0", "my-install-id", "结果为:[<id>]")]
    [InlineData("GetLocalMacAddress/0", "00:11:22", "结果为:[<id>]")]
    [InlineData("LoginGetCurrentUserInfo/0", "{name=a,password=b}", "结果为:[not empty]")]
    [InlineData("LoginGetCurrentUserInfo/0", "", "结果为:[empty]")]
    [InlineData("GetPackageName/0", "riduruvozazeziz.desktop", "结果为:[riduruvozazeziz.desktop]")]
    public void Identifiers_and_account_details_stay_out_of_the_result_lines(string key, string value, string line)
    {
        HostRow row = HostRows.All.Single(r => r.Key == key);
        Assert.Equal(line, row.ResultLine(value));
        // The return line hides the same things; it differs in its prefix, which also ends in a
        // full-width colon.
        Assert.Equal(line.Replace("结果为:", "返回值为："), row.ReturnLine(value));
    }

    [Fact]
    public void A_user_key_keeps_its_data_key_and_hides_the_user_id()
    {
        // What follows the underscore is replaced and the part before it stays readable; a key
        // without an underscore is written unchanged.
        Assert.Equal("调用代理层loginGetUserDataStatic:keyInfo[CurrencyManager_<user>]", HostRows.LoginGetUserDataStatic.CallLine(["CurrencyManager_8812345"]));
        Assert.Equal("调用代理层loginGetUserDataStatic:keyInfo[nokey]", HostRows.LoginGetUserDataStatic.CallLine(["nokey"]));
    }

    [Fact]
    public void Every_row_is_unique_and_names_its_host_method_by_the_first_letter_rule()
    {
        // The key includes the argument count, so two overloads may share a name if their counts
        // differ.
        Assert.Equal(HostRows.All.Count, HostRows.All.Select(r => r.Key).Distinct().Count());
        // Just the first letter changes: SetAppDebugStatic gives setAppDebugStatic, and the
        // capitals in Copy2SystemDCIM survive.
        Assert.All(HostRows.All, r => Assert.Equal(char.ToLowerInvariant(r.Operation[0]) + r.Operation[1..], r.Method));
        Assert.Equal(AndroidClass.BaseActivityHelperName, HostRows.SetAppDebugStatic.HostClass);
        Assert.Equal(AndroidClass.BaseActivityHelperName, HostRows.GetAppDebugStatic.HostClass);
        // The two debug-mode rows go to the other host class and are left out here; the remaining
        // SDKToolManager rows must share GameActHelper.
        Assert.All(HostRows.All.Where(r => r.Facade == nameof(SDKToolManager) && r != HostRows.SetAppDebugStatic && r != HostRows.GetAppDebugStatic),
            r => Assert.Equal(AndroidClass.GameActHelperName, r.HostClass));
        Assert.Equal("copy2SystemDCIM", HostRows.Copy2SystemDCIM.Method);
    }

    [Fact]
    public void A_row_has_its_platform_operation_of_the_same_name()
    {
        // A row passes if any of these classes has a public static method with its name and exact
        // argument types; the return type is not compared.
        Type[] platforms = [typeof(SDKToolAndroid), typeof(AppInfoAndroid), typeof(AdsAndroid), typeof(ReportAndroid), typeof(AppUserAndroid)];
        Assert.All(HostRows.All.Where(r => r.HasHostMethod), row => Assert.Contains(platforms, p =>
            p.GetMethod(row.Operation, BindingFlags.Public | BindingFlags.Static, [.. row.ArgTypes.Select(t => t.ClrType())]) is not null));
    }
}
