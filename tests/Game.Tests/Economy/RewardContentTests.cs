/*
 * Checks reward items against the content the game ships: their amount text, icon, name keys and
 * what a user gains from them. The constructor fixes the UI culture to en-US, then loads the
 * shipped config and runs 60 frames, so a test starts with tables and art ready. xUnit builds a
 * new instance for each test case, so this load is repeated per case and Dispose undoes it. The
 * icon tests ask a SystemAwardItem for its sprite and look the sprite's name up in the art
 * library, while the last test reads a list from JSON and compares the user's goods before and
 * after.
 */
using System.Globalization;
using Game.Tests.App;
using Game.Tests.Data;
using Platform.Art;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy;

/// <summary>Rewards over the shipped content: amount texts in the shipped languages, an icon for every kind, and a list credited to the user.</summary>
public sealed class RewardContentTests : IDisposable
{
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body changes the culture,
    /// so Dispose can put the earlier value back for later tests on this thread.
    /// </summary>
    readonly CultureInfo previousCulture = CultureInfo.CurrentUICulture;
    readonly ConfigRuntime rt;

    public RewardContentTests()
    {
        // The expected texts such as "1 hour" and "Coins" are English, so the culture is fixed
        // before the config loads.
        CultureInfo.CurrentUICulture = new CultureInfo("en-US");
        rt = new ConfigRuntime(shippedContent: true);
        rt.Config.Load();
        rt.Runtime.RunFrames(60);
    }

    public void Dispose()
    {
        rt.Dispose();
        CultureInfo.CurrentUICulture = previousCulture;
    }

    /// <summary>
    /// Timed kinds take seconds: 3600 is "1 hour", but 5400 is not a whole number of hours and
    /// stays "90 min", and 90 seconds (1.5 minutes) shows as "2 min". Coins print plainly until the
    /// cap, so 1234567 becomes "999999+", props get an "x", and a skin, whose sub type is a text
    /// key, has no amount text.
    /// </summary>
    [Theory]
    [InlineData(SysteItemType.UnlimitEnergy, 1800, "30 min")]
    [InlineData(SysteItemType.UnlimitEnergy, 3600, "1 hour")]
    [InlineData(SysteItemType.UnlimitEnergy, 7200, "2 hours")]
    [InlineData(SysteItemType.UnlimitEnergy, 5400, "90 min")]
    [InlineData(SysteItemType.UnlimitedStartProp, 90, "2 min")]
    [InlineData(SysteItemType.Diamond, 1500, "1500")]
    [InlineData(SysteItemType.Diamond, 1234567, "999999+")]
    [InlineData(SysteItemType.Prop, 3, "x3")]
    [InlineData(SysteItemType.Skin, 1, "")]
    public void Amount_texts_follow_the_kind(SysteItemType type, int num, string text)
        => Assert.Equal(text, new SystemAwardItem(type, type == SysteItemType.Skin ? "EntranceGate_1" : 1, num).numToString());

    /// <summary>
    /// Builds 33 cases: five kinds without a sub type, eight start props in both a counted and a
    /// timed form, and six each of in-game and automatic props. The sub type is typed as object
    /// because each family has its own enum. Skins are left out because their amount text is empty,
    /// which the theory using this data rejects.
    /// </summary>
    public static TheoryData<SysteItemType, object> EveryKind()
    {
        var kinds = new TheoryData<SysteItemType, object>
        {
            { SysteItemType.Diamond, 0 }, { SysteItemType.Star, 0 }, { SysteItemType.Energy, 0 },
            { SysteItemType.UnlimitEnergy, 0 }, { SysteItemType.DiscountVoucher, 0 },
        };
        foreach (var kind in new[] { StartPropType.Stripe, StartPropType.Square, StartPropType.ColorBomb, StartPropType.Spoon, StartPropType.Glove, StartPropType.Bloom, StartPropType.CrossAndStripe, StartPropType.DoublePlane })
        {
            kinds.Add(SysteItemType.StartProp, kind);
            kinds.Add(SysteItemType.UnlimitedStartProp, kind);
        }
        foreach (var kind in new[] { PropsType.Spoon, PropsType.Cross, PropsType.ColorBomb, PropsType.Add5Moves, PropsType.Glove, PropsType.Broom })
            kinds.Add(SysteItemType.Prop, kind);
        foreach (var kind in new[] { AutoStartPropType.Line, AutoStartPropType.Square, AutoStartPropType.ColorBomb, AutoStartPropType.Line_H, AutoStartPropType.Line_V, AutoStartPropType.Plane })
            kinds.Add(SysteItemType.AutoStartProp, kind);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_reward_kind_draws_its_icon_with_its_amount(SysteItemType type, object subType)
    {
        // The one number 3600 suits both families: an hour for the timed kinds and an ordinary
        // count for the rest.
        var item = new SystemAwardItem(type, subType, 3600);
        var sprite = item.GetSprite();
        Assert.NotNull(sprite);
        // A non-null sprite is not enough, since missing art can be drawn as a placeholder; only a
        // name known to the library proves there is a picture.
        Assert.True(ArtLibrary.Current.Has(sprite!.Name), $"{type} {subType} is drawn as a placeholder ({sprite.Name})");
        Assert.NotEqual("", item.numToString());
        // Converting to the flat item-id form must lead to the same sprite instance, so both
        // reward forms show one picture.
        Assert.Same(sprite, item.GetDefaultAwardItem().GetSprite());
    }

    [Fact]
    public void A_skin_reward_shows_its_skin_item_icon()
    {
        // Takes whichever skin item the shipped table lists first, so the test is not tied to one
        // key; the suffix selects look 1 of that item.
        var key = SkinConfig.Current.skinItems.Keys.First() + "_1";
        var sprite = new SystemAwardItem(SysteItemType.Skin, key, 1).GetSprite();
        Assert.NotNull(sprite);
        Assert.True(ArtLibrary.Current.Has(sprite!.Name));
        Assert.Same(sprite, AssetUtility.CreateSystemItem("Skin-" + key));
    }

    /// <summary>The sign-in's teal gate shows the gate in that look, not the object's plain drawing the gate's task shows too.</summary>
    [Fact]
    public void A_skin_reward_shows_the_look_it_gives()
    {
        var given = new SystemAwardItem(SysteItemType.Skin, "EntranceGate_2", 1).GetSprite();
        Assert.NotNull(given);
        Assert.Equal(AssetUtility.CreateSkinImage(SkinConfig.Current.GetItem("EntranceGate_2")!.icon)!.Name, given!.Name);
        // Look 1 may have no sprite here: its name is then null, which still differs from the name
        // of look 2.
        Assert.NotEqual(new SystemAwardItem(SysteItemType.Skin, "EntranceGate_1", 1).GetSprite()?.Name, given.Name);
    }

    [Fact]
    public void The_item_names_are_in_every_language()
    {
        var keys = LangConfig.Current.LangKeys!;
        foreach (var key in new[] { "ui.hour", "ui.hours", "ui.minutes", "Item.name.Coin", "Item.name.Star", "Item.name.Life" })
            Assert.True(keys.ContainsKey(key), key);
        // The key is built from the enum member's name, for example "startProp.name.Stripe", so
        // renaming a member also changes the language key that must exist.
        foreach (var kind in new[] { StartPropType.Stripe, StartPropType.Square, StartPropType.ColorBomb, StartPropType.Spoon, StartPropType.Glove, StartPropType.Bloom, StartPropType.CrossAndStripe, StartPropType.DoublePlane })
            Assert.True(keys.ContainsKey("startProp.name." + kind), kind.ToString());
        foreach (var kind in new[] { PropsType.Spoon, PropsType.Cross, PropsType.ColorBomb, PropsType.Add5Moves, PropsType.Glove, PropsType.Broom })
            Assert.True(keys.ContainsKey("gameProp.name." + kind), kind.ToString());
        // Id 2 is the flat item id of coins, a different numbering from SysteItemType, where coins
        // are 5.
        Assert.Equal("Coins", new USDKDataSupport(() => null).GetItemName(2));
    }

    [Fact]
    public void A_reward_list_from_a_table_is_credited_through_the_user_model()
    {
        var user = DataTestRuntime.NewUser();
        // Here "type" holds flat item ids: 2 is coins, 151 the spoon, 4 energy, 13 the discount
        // voucher, 3 stars, 103 the color bomb start prop and 253 its unlimited form, counted in
        // seconds.
        var list = GameConfig.GetAwardItems(QDJSON.Deserialize("""[{"type":2,"num":300},{"type":151,"num":2},{"type":4,"num":1},{"type":13,"num":3},{"type":3,"num":5},{"type":103,"num":1},{"type":253,"num":600}]"""), 1, TrackGotSource.LevelReward);
        // Evaluated afresh at each call, so the same reading serves before and after. Its order
        // must match the expected gains below, which differs from the order of the JSON list.
        int[] Goods() => [user.Cash, user.GetProp(PropsType.Spoon, true), user.EnergyStatus.Energy, user.StarInfo.Base,
            user.GetStartProp(StartPropType.ColorBomb, true), (int)user.GetStartPropUnlimited(StartPropType.ColorBomb)];
        var before = Goods();
        user.GetAward(list);
        // Comparing gains instead of totals keeps the test independent of what a new user starts
        // with.
        Assert.Equal([300, 2, 1, 5, 1, 600], Goods().Zip(before, (now, was) => now - was));
        // The voucher's amount of 3 does not multiply the time: what remains is 86400 seconds, one
        // day, equal to the configured voucher time.
        Assert.Equal(86400, user.GetDiscountVoucherRemindTime());
        Assert.Equal(86400, CommonConfig.Instance.discountVoucherTime);
    }
}
