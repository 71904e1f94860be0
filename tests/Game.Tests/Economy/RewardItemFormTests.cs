/*
 * Pins the forms in which a reward is stored and exchanged: dash-separated text, JSON, a system id
 * with an amount, and the flat id with a count. SystemAwardItem carries type, sub type, amount and
 * gain source, while DefaultAwardItem carries only an item id and a count, and tests convert
 * between the two. Because a sub type can arrive as an enum member, a number or a name, many cases
 * check that these mean the same thing. The rest covers the sort order, the sums over a list and
 * the fixed numbers of the gain sources.
 */
using Game.Tests.Framework;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Economy;

/// <summary>The stored and text forms of reward items and flat item-id rewards, their sort order and sums.</summary>
public sealed class RewardItemFormTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, because xUnit creates one instance per case, and kept alive
    /// until Dispose.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The text is type-subtype-amount with an optional source, and type and sub type may each be a
    /// number or a name, so "2-1-3" and "Prop-Spoon-3-10" are both three spoons. A fourth part wins
    /// over the source passed in: 10 gives LevelReward although DeepLink was given.
    /// </summary>
    [Theory]
    [InlineData("2-1-3", TrackGotSource.DeepLink, TrackGotSource.DeepLink)]
    [InlineData("Prop-Spoon-3-10", TrackGotSource.DeepLink, TrackGotSource.LevelReward)]
    [InlineData("Prop-1-3", TrackGotSource.VideoAds, TrackGotSource.VideoAds)]
    public void Reward_texts_read_names_or_numbers_with_an_optional_source(string text, TrackGotSource given, TrackGotSource expected)
    {
        var item = SystemAwardItem.TryParse(text, given)!;
        Assert.Equal(SysteItemType.Prop, item.type);
        Assert.Equal(PropsType.Spoon, item.subType);
        Assert.Equal(3, item.num);
        Assert.Equal(expected, item.trackSource);
    }

    [Fact]
    public void A_server_list_keeps_its_valid_items_only()
    {
        // Only the first, the ninth and the last text survive. The others have an unknown type or
        // sub type, an amount that is zero, negative or not a number, too few parts, a source that
        // is not a number, or are null; each is skipped without stopping the list.
        string?[] texts = ["2-1-3", "Prop-Nothing-3", "Banana-1-3", "5-0-0", "5-0--7", "3-0-x", "1-3", null, "StartProp-ColorBomb-2-12", "99-0-5", "6-0-4-zz", "Diamond-0-500"];
        var items = SystemAwardItem.ParseAll(texts, TrackGotSource.ServerReward);
        // Survivors keep their order and are written in numbers even when read by name. A text
        // without a source gets 48, ServerReward, while the start prop keeps its own 12.
        Assert.Equal(["2-1-3-48", "1-3-2-12", "5-0-500-48"], items.Select(i => i.GetSystemString()));
    }

    [Fact]
    public void The_numeric_text_writes_and_reads_back()
    {
        var bomb = new SystemAwardItem(SysteItemType.StartProp, StartPropType.ColorBomb, 2) { trackSource = TrackGotSource.DailyBonus };
        Assert.Equal("1-3-2-12", bomb.GetSystemString());
        // The numeric text has no room for a skin's text key, so the sub type is written as 0 and
        // the key is lost; use the JSON form where the key must survive.
        Assert.Equal("7-0-1-0", new SystemAwardItem(SysteItemType.Skin, "EntranceGate_2", 1).GetSystemString());

        var read = new SystemAwardItem(SysteItemType.Energy, 0, 0);
        // Reading overwrites all four values of an existing item, and the 12 in the text wins over
        // the source passed in.
        read.SetString("1-3-2-12", TrackGotSource.none);
        // The sub type is a boxed int here, not the enum member that TryParse gives. A boxed 3 and
        // a boxed StartPropType.ColorBomb are not equal, so code comparing sub types must allow
        // for both.
        Assert.Equal((SysteItemType.StartProp, (object)3, 2, TrackGotSource.DailyBonus), (read.type, read.subType, read.num, read.trackSource));
        // Without a fourth part the passed source replaces the DailyBonus left by the previous
        // read.
        read.SetString("1-3-2", TrackGotSource.VideoAds);
        Assert.Equal(TrackGotSource.VideoAds, read.trackSource);
    }

    [Fact]
    public void The_json_form_round_trips_and_keeps_a_skin_key()
    {
        var coins = new SystemAwardItem(SysteItemType.Diamond, 0, 500).SerializeToJson();
        Assert.Equal("""{"type":5,"subType":0,"num":500,"trackSource":0}""", QDJSON.Serialize(coins));
        var skin = new SystemAwardItem(SysteItemType.Skin, "EntranceGate_2", 1) { trackSource = TrackGotSource.Visit };
        // Goes through real JSON text, so the key and source must survive being written and
        // parsed, not just copied between objects.
        var back = new SystemAwardItem(QDJSON.Deserialize(QDJSON.Serialize(skin.SerializeToJson()))!);
        Assert.Equal(("EntranceGate_2", TrackGotSource.Visit), (back.subType, back.trackSource));
        // A name is accepted for the sub type and a missing source reads as none; writing the item
        // again turns "Glove" into its number, 6.
        var glove = new SystemAwardItem(QDJSON.Deserialize("""{"type":2,"subType":"Glove","num":2}""")!);
        Assert.Equal((PropsType.Glove, TrackGotSource.none), (glove.subType, glove.trackSource));
        Assert.Equal("""{"type":2,"subType":6,"num":2,"trackSource":0}""", QDJSON.Serialize(glove.SerializeToJson()));
    }

    [Fact]
    public void A_system_id_with_an_amount_makes_an_item_without_source()
    {
        var stripe = new SystemAwardItem("StartProp-Stripe", 4);
        Assert.Equal((SysteItemType.StartProp, (object)StartPropType.Stripe, 4, TrackGotSource.none), (stripe.type, stripe.subType, stripe.num, stripe.trackSource));
        // "None" in a system id stands for no sub type and becomes 0.
        Assert.Equal("3-0-2-0", new SystemAwardItem("Energy-None", 2).GetSystemString());
    }

    [Fact]
    public void Flat_rewards_write_and_read_both_forms()
    {
        var spoons = new DefaultAwardItem(151, 2);
        Assert.Equal("151-2", spoons.SerializeToString());
        Assert.Equal("""{"ItemId":151,"Count":2}""", QDJSON.Serialize(spoons.SerializeToJson()));
        var back = new DefaultAwardItem(QDJSON.Deserialize("""{"ItemId":253,"Count":600}""")!);
        Assert.Equal((253, 600), (back._itemId, back.count));

        var text = new DefaultAwardItem();
        // A part that is not a number reads as 0 and the other part is still taken, so "abc-5"
        // gives id 0 and count 5.
        text.SetString("abc-5");
        Assert.Equal((0, 5), (text._itemId, text.count));
        // A missing count sets 0, so nothing of the earlier 5 remains when the object is reused.
        text.SetString("7");
        Assert.Equal((7, 0), (text._itemId, text.count));
        // JSON needs both fields: an id without a count is refused through the return value, not
        // with an exception.
        Assert.False(new DefaultAwardItem().DeserializeFromJson(QDJSON.Deserialize("""{"ItemId":3}""")));
    }

    [Fact]
    public void Flat_rewards_convert_through_the_item_ids()
    {
        var fromCoins = new SystemAwardItem(SysteItemType.Diamond, 0, 1500).GetDefaultAwardItem();
        Assert.Equal((2, 1500), (fromCoins._itemId, fromCoins.count));
        // Ids 1 and 2 both mean coins, but coins convert back to 2 only, so id 1 does not survive
        // a round trip.
        var fromIdOne = new DefaultAwardItem(1, 70).GetSystemAwardItem();
        Assert.Equal((SysteItemType.Diamond, (object)0, 70), (fromIdOne.type, fromIdOne.subType, fromIdOne.num));
        // Start props sit at 100 plus their sub type, so 109 is sub type 9. Props sit at 150 plus
        // theirs, which makes Glove (6) the 156 below.
        new DefaultAwardItem(109, 1).GetSysteItem(out var type, out int subType);
        Assert.Equal((SysteItemType.StartProp, 9), (type, subType));
        Assert.Equal(156, new DefaultAwardItem(new SystemAwardItem(SysteItemType.Prop, "Glove", 1))._itemId);
    }

    [Fact]
    public void Sorting_puts_lives_coins_boosters_then_start_props()
    {
        // The list starts out of order, with the start prop first, so the comparison has to move
        // items for the test to pass.
        List<SystemAwardItem> items =
        [
            new(SysteItemType.StartProp, StartPropType.Stripe, 1), new(SysteItemType.Diamond, 0, 100),
            new(SysteItemType.Energy, 0, 1), new(SysteItemType.Prop, PropsType.Spoon, 1),
        ];
        items.Sort(SystemAwardItem.SortAwards);
        Assert.Equal([SysteItemType.Energy, SysteItemType.Diamond, SysteItemType.Prop, SysteItemType.StartProp], items.Select(i => i.type));
        // Null and skins have no place in the order; both give -1 instead of failing.
        Assert.Equal(-1, SystemAwardItem.GetSystemAwardItemSortvalue(null));
        Assert.Equal(10003, SystemAwardItem.GetSystemAwardItemSortvalue(new(SysteItemType.UnlimitedStartProp, "ColorBomb", 60)));
        Assert.Equal(-1, SystemAwardItem.GetSystemAwardItemSortvalue(new(SysteItemType.Skin, "a_1", 1)));
    }

    [Fact]
    public void Award_sums_compare_sub_types_by_value()
    {
        // The spoon appears as an enum member, as the number 1 and by name. All three count for
        // one sub type: 1 + 2 + 4 = 7, whichever form is asked for, and 15 with the 8 crosses when
        // no sub type is given.
        List<SystemAwardItem> items =
        [
            new(SysteItemType.Energy, 0, 3), new(SysteItemType.Energy, 0, 2),
            new(SysteItemType.Prop, PropsType.Spoon, 1), new(SysteItemType.Prop, 1, 2), new(SysteItemType.Prop, "Spoon", 4),
            new(SysteItemType.Prop, PropsType.Cross, 8), new(SysteItemType.Skin, "a_1", 1),
        ];
        Assert.Equal(5, SystemAwardItem.GetAwardNum(items, SysteItemType.Energy));
        Assert.Equal(7, SystemAwardItem.GetAwardNum(items, SysteItemType.Prop, PropsType.Spoon));
        Assert.Equal(7, SystemAwardItem.GetAwardNum(items, SysteItemType.Prop, 1));
        Assert.Equal(15, SystemAwardItem.GetAwardNum(items, SysteItemType.Prop));
        Assert.Equal(1, SystemAwardItem.GetAwardNum(items, SysteItemType.Skin, "a_1"));
        // Skin keys are compared as text, and a key that is not in the list sums to 0.
        Assert.Equal(0, SystemAwardItem.GetAwardNum(items, SysteItemType.Skin, "a_2"));
    }

    [Fact]
    public void Gain_sources_keep_their_numbers()
    {
        // The source is written as a number in both the text and JSON forms, so renumbering would
        // change the meaning of stored rewards. There are 78 entries but numbers reach 118, so the
        // gaps are part of the contract and a new entry must not shift the others.
        Assert.Equal(78, Enum.GetValues<TrackGotSource>().Length);
        Assert.Equal([0, 8, 29, 48, 94, 118], new[] { TrackGotSource.none, TrackGotSource.IAP, TrackGotSource.DeepLink, TrackGotSource.ServerReward, TrackGotSource.wahckMoleActivityHammerAward, TrackGotSource.ParrotSeasonActivityByPackage }.Select(s => (int)s));
    }
}
