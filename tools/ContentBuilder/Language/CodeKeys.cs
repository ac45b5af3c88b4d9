using RiduruvOzazeziz.ContentBuilder.Output;

namespace RiduruvOzazeziz.ContentBuilder.Language;

/// <summary>
/// The language keys the game's code forms or names itself, which no template shows: each needs a row. Add a
/// feature's keys here with its rows.
/// </summary>
internal static class CodeKeys
{
    /// <summary>The tag names of the library, in index order: each is its own key.</summary>
    public static readonly string[] TagNames =
        ["All", "Easy", "Difficult", "Lucky", "Beauty", "Cartoons", "ChineseStyle", "Building", "Natural", "Tag", "Pet", "Princess", "New", "Lovely"];

    public static IEnumerable<string> All =>
    [
        .. Enumerable.Range(1, 12).Select(month => "Date." + month),
        .. CatalogueTables.Categories.Select(category => "Categories." + category),
        .. TagNames,
        "Tip.AdNotReady",
        "NetStateKey",
        "ShareText",
        // The currencies' names, and the not-enough-tools popup's texts formed from them.
        "coins",
        "hints",
        "autoTools",
        "NotEnougToolsPopUpUI.HeaderText",
        "NotEnougToolsPopUpUI.MessageText",
        "NotEnougToolsPopUpUI.RewardCoin",
        "NotEnougToolsPopUpUI.RewardHint",
        "NotEnougToolsPopUpUI.AutoColor",
        // The language demo's texts shown from its code.
        "Demo.Confirm",
        "Common_Ok",
        "Common_Cancel",
        "Demo.Tapped",
        "Demo.Held",
    ];
}
