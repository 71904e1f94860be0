/*
 * Checks SDKDataExtra, which translates between reward types with a subtype, numeric item ids and
 * system ids such as "Prop-Glove". The theories pin single cases in four directions, and the last
 * test walks a range of ids and compares the mapping with two hand-written tables through Look.
 * Types listed with a block of ids get their id from the block's base plus the subtype.
 */
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Sdk;

namespace Game.Tests.Economy;

/// <summary>
/// The one item-id mapping, checked against both tables that describe it: the reward-item table and the SDK
/// start-up's table. Where the two tables list a case, both rows are here; the directions are not inverse.
/// </summary>
public sealed class ItemIdMappingTests
{
    /// <summary>
    /// The subtype comes as an enum, a number or a name. Block ids add it to a base: Glove is 6, so
    /// 150 + 6 = 156. The unknown name gives the bare base, 200; an enum of another kind still
    /// counts, as Spoon gives 151 like the plain 1; and a type without an item id gives 0.
    /// </summary>
    public static TheoryData<SysteItemType, object, int> Forward => new()
    {
        { SysteItemType.Diamond, 0, 2 },
        { SysteItemType.Star, 0, 3 },
        { SysteItemType.Energy, 0, 4 },
        { SysteItemType.UnlimitEnergy, 0, 5 },
        { SysteItemType.DiscountVoucher, 0, 13 },
        { SysteItemType.WhackMoleHammer, 0, 22 },
        { SysteItemType.StartProp, StartPropType.DoublePlane, 109 },
        { SysteItemType.StartProp, "Stripe", 101 },
        { SysteItemType.Prop, PropsType.Glove, 156 },
        { SysteItemType.Prop, 1, 151 },
        { SysteItemType.AutoStartProp, AutoStartPropType.Line_V, 205 },
        { SysteItemType.UnlimitedStartProp, StartPropType.ColorBomb, 253 },
        { SysteItemType.UnlimitedStartProp, "DoublePlane", 259 },
        { SysteItemType.TXZ, 0, 0 },
        { SysteItemType.Skin, "EntranceGate_1", 0 },
        { SysteItemType.BeachActivityEnergy, 0, 0 },
        { SysteItemType.HalloweenActivityEnergy, 0, 0 },
        { SysteItemType.TimeLimitedDecorActivityInspiration, 0, 0 },
        { SysteItemType.AutoStartProp, "NoSuchKind", 200 },
        { SysteItemType.UnlimitedStartProp, StartPropType.DoublePlane, 259 },
        { SysteItemType.Prop, StartPropType.Spoon, 151 },
        { SysteItemType.AutoStartProp, StartPropType.Count, 206 },
    };

    [Theory]
    [MemberData(nameof(Forward))]
    public void A_reward_maps_to_its_item_id(SysteItemType type, object subType, int id) => Assert.Equal(id, SDKDataExtra.GetSDKItemID(type, subType));

    /// <summary>
    /// Ids 1 and 2 both read as Diamond, though Diamond maps only to 2. An id outside the tables is
    /// cast to the type with subtype 0, which covers 6, 9 and 12 as well as 260, 401 and 921. Rows
    /// such as 100, 119, 300 and 329 hold the block edges.
    /// </summary>
    [Theory]
    [InlineData(1, SysteItemType.Diamond, 0)]
    [InlineData(2, SysteItemType.Diamond, 0)]
    [InlineData(3, SysteItemType.Star, 0)]
    [InlineData(4, SysteItemType.Energy, 0)]
    [InlineData(5, SysteItemType.UnlimitEnergy, 0)]
    [InlineData(6, SysteItemType.Star, 0)]
    [InlineData(9, SysteItemType.BeachActivityEnergy, 0)]
    [InlineData(12, SysteItemType.TimeLimitedDecorActivityInspiration, 0)]
    [InlineData(13, SysteItemType.DiscountVoucher, 0)]
    [InlineData(22, SysteItemType.WhackMoleHammer, 0)]
    [InlineData(100, SysteItemType.StartProp, 0)]
    [InlineData(109, SysteItemType.StartProp, 9)]
    [InlineData(119, SysteItemType.StartProp, 19)]
    [InlineData(156, SysteItemType.Prop, 6)]
    [InlineData(169, SysteItemType.Prop, 19)]
    [InlineData(219, SysteItemType.AutoStartProp, 19)]
    [InlineData(253, SysteItemType.UnlimitedStartProp, 3)]
    [InlineData(259, SysteItemType.UnlimitedStartProp, 9)]
    [InlineData(260, (SysteItemType)260, 0)]
    [InlineData(300, SysteItemType.Skin, 0)]
    [InlineData(329, SysteItemType.Skin, 29)]
    [InlineData(930, SysteItemType.TXZ, 0)]
    [InlineData(921, (SysteItemType)921, 0)]
    [InlineData(401, (SysteItemType)401, 0)]
    public void An_item_id_maps_to_its_reward(int id, SysteItemType type, int subType)
    {
        SDKDataExtra.GetSystemTypeBySDKItemId(id, out var readType, out int readSub);
        Assert.Equal((type, subType), (readType, readSub));
    }

    /// <summary>
    /// The part after the dash is the subtype, with None where the type has none; the unknown type
    /// name gives 0.
    /// </summary>
    [Theory]
    [InlineData("StartProp-Stripe", 101)]
    [InlineData("Prop-Glove", 156)]
    [InlineData("Energy-None", 4)]
    [InlineData("Diamond-None", 2)]
    [InlineData("NoSuchType-None", 0)]
    public void A_system_id_maps_to_its_item_id(string systemId, int id) => Assert.Equal(id, SDKDataExtra.GetSDKItemID(systemId));

    /// <summary>
    /// The subtype number is turned back into its name: 103 is 100 + 3, ColorBomb. Id 1 gives
    /// Diamond-None, which the opposite direction takes to 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Diamond-None")]
    [InlineData(103, "StartProp-ColorBomb")]
    [InlineData(152, "Prop-Cross")]
    [InlineData(930, "TXZ-None")]
    public void An_item_id_names_its_system_id(int id, string systemId) => Assert.Equal(systemId, SDKDataExtra.GetSystemIdBySDKItemId(id));

    /// <summary>
    /// The item ids as the reward-item table lists them (ranges first, then single ids), and as the SDK start-up's
    /// table lists them (single ids first); the two must say the same of every id, and the one mapping follows them.
    /// </summary>
    static readonly (int From, int To, SysteItemType Type, int Base)[] RewardTable =
    [
        (100, 119, SysteItemType.StartProp, 100), (150, 169, SysteItemType.Prop, 150), (200, 219, SysteItemType.AutoStartProp, 200),
        (250, 259, SysteItemType.UnlimitedStartProp, 250), (300, 329, SysteItemType.Skin, 300), (1, 2, SysteItemType.Diamond, -1),
        (3, 3, SysteItemType.Star, -1), (4, 4, SysteItemType.Energy, -1), (5, 5, SysteItemType.UnlimitEnergy, -1),
        (13, 13, SysteItemType.DiscountVoucher, -1), (22, 22, SysteItemType.WhackMoleHammer, -1), (930, 930, SysteItemType.TXZ, -1),
    ];

    /// <summary>
    /// A Base of -1 marks a type without subtypes; otherwise Base is the id of subtype 0. The row
    /// order differs from RewardTable, but the ranges don't overlap, so order can't change a match.
    /// </summary>
    static readonly (int From, int To, SysteItemType Type, int Base)[] StartUpTable =
    [
        (1, 2, SysteItemType.Diamond, -1), (3, 3, SysteItemType.Star, -1), (4, 4, SysteItemType.Energy, -1),
        (5, 5, SysteItemType.UnlimitEnergy, -1), (22, 22, SysteItemType.WhackMoleHammer, -1), (100, 119, SysteItemType.StartProp, 100),
        (150, 169, SysteItemType.Prop, 150), (200, 219, SysteItemType.AutoStartProp, 200), (250, 259, SysteItemType.UnlimitedStartProp, 250),
        (300, 329, SysteItemType.Skin, 300), (930, 930, SysteItemType.TXZ, -1), (13, 13, SysteItemType.DiscountVoucher, -1),
    ];

    /// <summary>
    /// When no row matches, FirstOrDefault gives a tuple of zeros, so the test for a nonzero Type
    /// sends the id to the cast in the last branch. For 156 the Prop row gives 156 - 150 = 6; for 4
    /// the negative Base gives subtype 0.
    /// </summary>
    static (SysteItemType, int) Look((int From, int To, SysteItemType Type, int Base)[] table, int id)
        => table.FirstOrDefault(r => id >= r.From && id <= r.To) is { Type: not 0 } row
            ? (row.Type, row.Base < 0 ? 0 : id - row.Base)
            : ((SysteItemType)id, 0);

    [Fact]
    public void Both_tables_of_the_mapping_agree_on_every_item_id_and_the_mapping_follows_them()
    {
        var disagreeing = new List<int>();
        // The range runs past the last listed id, 930, so gaps and unlisted ids are checked too.
        // Disagreeing ids are collected, so one failure doesn't hide the next.
        for (int id = 0; id <= 1000; id++)
        {
            SDKDataExtra.GetSystemTypeBySDKItemId(id, out var type, out int subType);
            var (reward, startUp) = (Look(RewardTable, id), Look(StartUpTable, id));
            if (reward != startUp || (type, subType) != reward) disagreeing.Add(id);
        }
        Assert.Empty(disagreeing);
    }
}
