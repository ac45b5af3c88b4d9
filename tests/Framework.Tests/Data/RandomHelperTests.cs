/*
 * Tests RandomHelper's ranges, percent checks, distinct draws, weighted picks and shuffle. Since
 * results vary, the tests check what must hold for any draw, or repeat a draw so often that a
 * wrong failure is very unlikely. Refused requests are recognised by a null result, for Randoms
 * also by the logged text.
 */
using Easel.Testing;
using GameFramework;

namespace Framework.Tests.Data;

public sealed class RandomHelperTests
{
    /// <summary>
    /// Enough that even the 24 orders of four items are expected 2,500 times each.
    /// </summary>
    private const int Draws = 60_000;

    private sealed class Item(string name) : RandomObject
    {
        public string Name { get; } = name;
    }

    private enum Suit
    {
        Hearts,
        Spades,
    }

    [Fact]
    public void Ranges_include_both_ends()
    {
        Assert.Equal(3, RandomHelper.Random(3, 3));
        Assert.Equal(7, RandomHelper.Random([7]));
        // With a fair draw, the chance that one of three values stays unseen in 1,000 tries is
        // negligible.
        var seen = Enumerable.Range(0, 1000).Select(_ => RandomHelper.Random(1, 3)).ToHashSet();
        Assert.Equal([1, 2, 3], seen.Order());
        // The upper end is inclusive, and simply adding one to int.MaxValue would overflow.
        Assert.Equal(int.MaxValue, RandomHelper.Random(int.MaxValue, int.MaxValue));
        // Only the first two elements form the range; the 99 must not be drawn.
        Assert.InRange(RandomHelper.Random([2, 4, 99]), 2, 4);
    }

    [Fact]
    public void Percent_checks_at_the_bounds_are_certain()
    {
        Assert.DoesNotContain(Enumerable.Range(0, 500), _ => RandomHelper.RandomPercent(0));
        Assert.All(Enumerable.Range(0, 500), _ => Assert.True(RandomHelper.RandomPercent(100)));
    }

    [Fact]
    public void Randoms_draws_distinct_values_or_logs_a_range_too_small()
    {
        // Here the upper end is exclusive, unlike Random(1, 3): 0 to 5 offers exactly five values.
        // A sixth distinct one is impossible, so that request gives null.
        Assert.Equal([0, 1, 2, 3, 4], RandomHelper.Randoms(5, 0, 5)!.Order());
        Assert.Empty(RandomHelper.Randoms(-1, 0, 5)!);

        using var log = new CapturingLogSink();
        Assert.Null(RandomHelper.Randoms(6, 0, 5));
        // A reversed range gives null and a log entry even though the count is negative, which
        // with a valid range gives an empty list.
        Assert.Null(RandomHelper.Randoms(-5, 5, 0));
        Assert.Contains(log.Texts, t => t.StartsWith("随机次数[6]大于区间值[5]", StringComparison.Ordinal));
        Assert.Contains(log.Texts, t => t.StartsWith("随机区间值错误[0]小于[5]", StringComparison.Ordinal));
    }

    [Fact]
    public void Picks_come_from_the_collection()
    {
        Assert.Contains(RandomHelper.Randm(new List<string> { "a", "b" }), new[] { "a", "b" });
        Assert.Equal(9, RandomHelper.Randm(new[] { 9 }));
        Assert.Equal([Suit.Hearts, Suit.Spades], Enumerable.Range(0, 200).Select(_ => RandomHelper.RandomEnum<Suit>()).ToHashSet().Order());
    }

    [Fact]
    public void Weighted_picks_favour_heavy_items()
    {
        var items = new List<Item> { new("light"), new("heavy") { Weight = 1000 }, new("light2") };

        // Asking for as many items as there are returns the caller's own list, not a copy, so
        // changing the result changes the source.
        Assert.Same(items, RandomHelper.GetRandomWeight(items, 3));
        Assert.Null(RandomHelper.GetRandomWeight(items, 0));
        Assert.Null(RandomHelper.GetRandomWeight(items, 4));
        Assert.Null(RandomHelper.GetRandomWeight<Item>(null, 1));
        int heavyFirst = Enumerable.Range(0, 1000).Count(_ => RandomHelper.GetRandomWeight(items, 1)![0].Name == "heavy");
        Assert.InRange(heavyFirst, 900, 1000); // its head start is almost the whole noise width
        Assert.Equal(2, RandomHelper.GetRandomWeight(items, 2)!.Distinct().Count());
    }

    [Fact]
    public void RandomGetNum_never_repeats_and_the_copy_flag_keeps_the_list()
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };

        List<int> picked = RandomHelper.RandomGetNum(list, 5, copyFlag: 1);

        Assert.Equal([1, 2, 3, 4, 5], picked.Order());
        Assert.Equal([1, 2, 3, 4, 5], list);
        Assert.Equal(3, RandomHelper.RandomGetNum(list, 3, copyFlag: 1).Distinct().Count());
        // Runs last because copyFlag 0 does not promise to leave the list intact.
        Assert.Equal(5, RandomHelper.RandomGetNum(list, 9, copyFlag: 0).Distinct().Count()); // at most the list's length
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Shuffle_makes_every_order_about_equally_likely(int length)
    {
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < Draws; i++)
        {
            // Each round starts from the same sorted list. Shuffling the previous result again
            // would blur a bias away.
            var list = Enumerable.Range(0, length).ToList();
            RandomHelper.Shuffle(list);
            string order = string.Join(",", list);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // The factorial of the length: 4 gives 24 orders, an expected 2,500 each and a permitted
        // band of 2,125 to 2,875.
        int orders = Enumerable.Range(1, length).Aggregate(1, (a, b) => a * b);
        // Needed beside the band check, which only sees orders that occurred and would miss one
        // that did not.
        Assert.Equal(orders, counts.Count);
        double expected = (double)Draws / orders;
        // Far outside chance (well over 10 standard deviations) for a fair shuffle, yet the old
        // swap-with-an-earlier-place rule reaches only some orders and fails at once.
        Assert.All(counts.Values, c => Assert.InRange(c, expected * 0.85, expected * 1.15));
    }
}
