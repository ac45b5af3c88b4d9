/*
 * Reads the JSON tables under build/content/config and checks that their rows still offer the
 * cases the discovery page has to handle. No game is started: rows are parsed as raw JSON and
 * compared with LINQ. The content build must have run first, since a missing table makes the file
 * read throw. A failure here points to the data, not to the page's code.
 */
using System.Text.Json;
using Easel.Rendering;
using RiduruvOzazeziz.Tests.Colouring;

namespace RiduruvOzazeziz.Tests.Discovery;

/// <summary>The daily and subject tables the content build wrote: what the discovery page needs to show every case.</summary>
public sealed class ShippedDiscoveryContentTests
{
    private static readonly string Tables = Path.Combine(BuiltLevelFileTests.RepositoryRoot(), "build", "content", "config");

    private static JsonElement[] Rows(string table) =>
        [.. JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Tables, table + ".json"))).RootElement.EnumerateArray()];

    [Fact]
    public void The_daily_table_is_newest_first_over_a_year_with_one_month_met_twice_a_year_apart()
    {
        // The tags column holds year, month and day as three integers, in the order the DateTime
        // constructor takes them.
        DateTime[] dates = [.. Rows("DailyUpdateImageDataConfig").Select(r => r.GetProperty("tags").EnumerateArray().Select(t => t.GetInt32()).ToArray())
            .Select(d => new DateTime(d[0], d[1], d[2]))];

        // Equal to its own descending sort and free of duplicates, the list is strictly
        // descending.
        Assert.Equal(dates.OrderDescending(), dates);
        Assert.Equal(dates.Length, dates.Distinct().Count());
        Assert.True(dates.Select(d => (d.Year, d.Month)).Distinct().Count() >= 11);
        // A December 2026 row needs a December 2025 row, for instance; a month name alone cannot
        // tell those two apart.
        Assert.Contains(dates, d => dates.Any(e => e.Month == d.Month && e.Year == d.Year - 1));
        // The gap must exceed one day: 30 December after 28 December passes, after 29 December it
        // fails.
        Assert.True(dates[0] > dates[1].AddDays(1), "the newest picture stands alone, for a start before its day");
    }

    [Fact]
    public void The_subjects_hold_every_kind_of_card()
    {
        JsonElement[] subjects = Rows("SubjectSettingConfig");
        // Both picture tables share one id space here: ToDictionary throws if a level id occurs
        // twice, within a table or across the two.
        var pictures = Rows("SubjectImageDataConfig").Concat(Rows("LevelImageDataNeedUnLockConfig"))
            .ToDictionary(r => r.GetProperty("levelIdInt").GetInt32());
        JsonElement[] mains = [.. subjects.Where(r => r.GetProperty("SubjectType").GetInt32() == 0)];
        var subs = subjects.Where(r => r.GetProperty("SubjectType").GetInt32() == 1).ToDictionary(r => r.GetProperty("Id").GetInt32());
        // The meaning of this column depends on the row's type: type 0 lists ids of type 1 rows,
        // and type 1 lists level ids.
        int[] Content(JsonElement row) => [.. row.GetProperty("SubjectContent").EnumerateArray().Select(i => i.GetInt32())];
        string Text(JsonElement row, string column) => row.GetProperty(column).GetString()!;

        Assert.InRange(mains.Length, 2, 3);
        Assert.All(mains, m => Assert.InRange(Content(m).Length, 2, 4));
        Assert.All(mains.SelectMany(Content), id => Assert.Contains(id, subs.Keys));
        int[] levels = [.. subs.Values.SelectMany(Content)];
        // At least one listed level must be missing from both picture tables, so that the page
        // meets an id it cannot find.
        Assert.Contains(levels, id => !pictures.ContainsKey(id));
        Assert.Contains(levels, id => pictures.TryGetValue(id, out JsonElement p) && p.GetProperty("unlockType").GetInt32() == 1);
        Assert.Contains(levels, id => pictures.TryGetValue(id, out JsonElement p) && p.GetProperty("unlockType").GetInt32() == 2);
        Assert.Contains(subs.Values, s => Text(s, "SubjectTagKey").Length == 0);
        Assert.Contains(subs.Values, s => Text(s, "SubjectTagKey").Length > 0 && Text(s, "SubjectTagColor").Length == 0);
        Assert.Contains(subs.Values, s => Text(s, "DiscountValue").Length > 0);
        Assert.All(subs.Values.Select(s => Text(s, "SubjectTagColor")).Where(c => c.Length > 0), c => Assert.True(HtmlColor.TryParse(c, out _), c));
        // Groups the cards by the first level they list; a group of two or more means that cards
        // share their first picture. An empty content array would throw at the index.
        Assert.Contains(mains.SelectMany(Content).GroupBy(id => Content(subs[id])[0]), sharing => sharing.Count() > 1);
    }
}
