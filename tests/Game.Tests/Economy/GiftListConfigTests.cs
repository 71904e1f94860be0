/*
 * Checks how the star gift track is read and looked up. Tests write a small table or use the
 * shipped one in a ConfigRuntime, then read GiftListConfig.Current, whose GetItem turns a running
 * gift number into a row.
 */
using Game.Tests.App;
using QDRuna.Economy;

namespace Game.Tests.Economy;

/// <summary>The star gift track: eight gifts once, then six in a cycle, in the order of their "index".</summary>
public class GiftListConfigTests
{
    [Fact]
    public void Rows_come_sorted_by_index_the_default_row_stays_apart_and_high_indexes_cycle_through_rows_8_to_13()
    {
        using var rt = new ConfigRuntime();
        // Rows are written from 13 down to 0, so the expected order can't come from the order in
        // the table.
        var rows = Enumerable.Range(0, 14).Reverse().Select(i => $"\"g{i}\":{{\"index\":{i},\"star\":{10 + i},\"awards\":[{{\"type\":5,\"subType\":0,\"num\":{i + 1}}}]}}");
        rt.WriteTable("GiftList", "{\"GiftList\":{\"default\":{\"index\":0,\"star\":99,\"awards\":[]}," + string.Join(",", rows) + "}}");
        var table = GiftListConfig.Current;
        Assert.Equal(Enumerable.Range(0, 14), table._items.Select(i => i.index));
        Assert.Equal(99, table._defaultItem!.star);
        Assert.DoesNotContain(table._defaultItem, table._items);
        // From 14 on, the row is 8 + (gift - 8) % 6: 14 gives 8, 19 gives 13 and 20 gives 8 again.
        foreach (var (gift, row) in new[] { (0, 0), (7, 7), (8, 8), (13, 13), (14, 8), (19, 13), (20, 8), (21, 9) })
            Assert.Equal(row, table.GetItem(gift)!.index);
        Assert.Equal(1, table.GetItem(0)!.awardItems.Single().num);
    }

    /// <summary>
    /// With rows 0 to 9, gifts 10 and 13 point at missing rows and give null, while 14 and 15 wrap
    /// to rows 8 and 9, which exist.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(10, -1)]
    [InlineData(13, -1)]
    [InlineData(14, 8)]
    [InlineData(15, 9)]
    public void A_track_shorter_than_fourteen_gifts_answers_none_for_an_index_without_a_row(int gift, int row)
    {
        using var rt = new ConfigRuntime();
        var rows = Enumerable.Range(0, 10).Select(i => $"\"g{i}\":{{\"index\":{i},\"star\":{10 + i},\"awards\":[]}}");
        rt.WriteTable("GiftList", "{\"GiftList\":{" + string.Join(",", rows) + "}}");
        Assert.Equal(row, GiftListConfig.Current.GetItem(gift)?.index ?? -1);
    }

    [Fact]
    public void The_shipped_track_has_fourteen_gifts_each_with_a_price_and_rewards()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var table = GiftListConfig.Current;
        Assert.Equal(14, table._items.Count);
        Assert.NotNull(table._defaultItem);
        Assert.All(table._items, item => Assert.True(item.star > 0 && item.awardItems.Count is > 0 and <= 7));
        Assert.Same(table._items[8], table.GetItem(14));
    }
}
