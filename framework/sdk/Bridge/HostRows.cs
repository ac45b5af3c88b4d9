using VantSDK.Runtime;

namespace VantSDK;

/// <summary>
/// Every host call of the five service families, one row each: the table the facades call through and the host
/// stand-in answers. Rows keep the log texts the host layer's tools expect, odd blanks included.
/// </summary>
public static partial class HostRows
{
    private const string GameAct = AndroidClass.GameActHelperName;
    private const string BaseActivity = AndroidClass.BaseActivityHelperName;
    private const string AdsTemplate = AndroidClass.AdsManagerTemplateName;
    private const string AdsView = AndroidClass.Cocos2dxAdsViewHelperName;

    private static readonly Lazy<IReadOnlyList<HostRow>> AllRows = new(() =>
        [.. typeof(HostRows).GetFields().Where(f => f.FieldType == typeof(HostRow)).Select(f => (HostRow)f.GetValue(null)!)]);

    /// <summary>Every row of every family.</summary>
    public static IReadOnlyList<HostRow> All => AllRows.Value;

    private static HostArg Text(string name) => new(name, HostType.Text);

    private static HostArg Int(string name) => new(name, HostType.Int);

    private static HostArg Long(string name) => new(name, HostType.Long);

    private static HostArg Float(string name) => new(name, HostType.Float);

    private static HostArg Bool(string name) => new(name, HostType.Bool);

    private static HostArg Ints(string name) => new(name, HostType.IntArray);
}
