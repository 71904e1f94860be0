/*
 * Checks how a user's goods are named, counted, granted and timed. Ids join an item type and a
 * subtype with a dash, and counts are stored under them. Props may go below zero, while coins stop
 * at zero. Timed goods are tested by moving rt.Clock, so a remaining time depends on the order of
 * grants and clock steps within a test.
 */
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.Data;

public sealed class UserGoodsTests : IDisposable
{
    readonly HomeDataRuntime rt = new();

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// A subtype may come as an enum value, a number or text: 1 becomes Spoon, while 77 has no name
    /// and stays a number. Energy has no subtypes, so the Spoon passed with it is dropped and the
    /// id ends in None.
    /// </summary>
    public static TheoryData<SysteItemType, object, string> Ids => new()
    {
        { SysteItemType.Prop, PropsType.Spoon, "Prop-Spoon" },
        { SysteItemType.Prop, 1, "Prop-Spoon" },
        { SysteItemType.StartProp, 2, "StartProp-Square" },
        { SysteItemType.UnlimitedStartProp, "Stripe", "UnlimitedStartProp-Stripe" },
        { SysteItemType.Prop, 77, "Prop-77" },
        { SysteItemType.Energy, PropsType.Spoon, "Energy-None" },
        { SysteItemType.Skin, "key_2", "Skin-key_2" },
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void ItemIdsNameTheTypeAndTheSubtypeAndReadBack(SysteItemType type, object subType, string id)
    {
        Assert.Equal(id, UserModel.GetSystemId(type, subType));
        UserModel.GetTypeBySystemId(id, out var readType, out var readSub);
        Assert.Equal(type, readType);
        // Compares ids and not subtypes, because the type read back can differ from the one passed
        // in, as with the number 1 and PropsType.Spoon.
        Assert.Equal(id, UserModel.GetSystemId(readType, readSub));
    }

    [Fact]
    public void SubtypesReadAsTheirEnumerationOrText()
    {
        UserModel.GetTypeBySystemId("StartProp-Square", out _, out var square);
        Assert.Equal(StartPropType.Square, square);
        UserModel.GetTypeBySystemId("Skin-key_2", out _, out var skin);
        Assert.Equal("key_2", skin);
        // A type without subtypes reads back as the text 0, not as None or null.
        UserModel.GetTypeBySystemId("Diamond-None", out _, out var coins);
        Assert.Equal("0", coins);
    }

    [Fact]
    public void CountsGoBelowZeroWhileCorrectedReadsDoNot()
    {
        var user = HomeDataRuntime.NewUser();
        user.SetPropBase(SysteItemType.Prop, PropsType.Spoon, 1);
        // 1 - 3 leaves -2 in store. The corrected read, with true, shows 0, and the raw read, with
        // false, shows -2.
        user.ReduceProp(PropsType.Spoon, 3, TrackGotSource.GamePlayUseProp);
        Assert.Equal(0, user.GetProp("Prop-Spoon", true));
        Assert.Equal(-2, user.PropsValue(false)["Prop-Spoon"]);

        user.AddProp(PropsType.Spoon, 0, TrackGotSource.Cheat);
        user.ReduceProp(PropsType.Spoon, 0, TrackGotSource.Cheat);
        Assert.Equal(-2, user.GetProp("Prop-Spoon", false));
    }

    [Fact]
    public void SpendingMoreCoinsThanHeldLeavesNone()
    {
        var user = HomeDataRuntime.NewUser();
        user.CashBase = 300;
        // 300 - 500 is cut to 0 and no debt is kept, so the 40 coins added next give 40 and not
        // -160.
        user.ReduceCash(500, 151, TrackGotSource.PropBuyBox);
        Assert.Equal(0, user.Cash);
        user.AddCash(40, TrackGotSource.LevelReward);
        Assert.Equal(40, user.Cash);
    }

    [Fact]
    public void ARewardListGrantsLivesCoinsAndASkinInListOrder()
    {
        var user = HomeDataRuntime.NewUser();
        user.CashBase = 100;
        int lives = user.EnergyStatus.RealEnegy;
        int bombs = user.GetStartProp(StartPropType.ColorBomb, false), spoons = user.GetProp(PropsType.Spoon, false);
        // The null entry must be skipped without stopping the grant: the star, props and timed
        // goods behind it are all checked below.
        user.GetAward(
        [
            new SystemAwardItem(SysteItemType.Energy, 0, 2) { trackSource = TrackGotSource.MailLocal },
            new SystemAwardItem(SysteItemType.Diamond, 0, 250) { trackSource = TrackGotSource.DailyBonus },
            new SystemAwardItem(SysteItemType.Skin, "Sofa_3", 1) { trackSource = TrackGotSource.LevelReward },
            null,
            new SystemAwardItem(SysteItemType.Star, 0, 4),
            new SystemAwardItem(SysteItemType.StartProp, StartPropType.ColorBomb, 2),
            new SystemAwardItem(SysteItemType.Prop, 1, 3),
            new SystemAwardItem(SysteItemType.UnlimitEnergy, 0, 1800),
            new SystemAwardItem(SysteItemType.DiscountVoucher, 0, 9),
        ]);

        // Lives are capped at MaxEnergy, so the expected value allows for a user who starts near
        // the cap.
        Assert.Equal(Math.Min(lives + 2, user.EnergyStatus.MaxEnergy), user.EnergyStatus.RealEnegy);
        Assert.Equal(350, user.Cash);
        var sofa = user.GetSkinStatus("Sofa", false)!;
        Assert.True(sofa.IsOwnSkin(3) && sofa.UnlockSkins.Contains(3) && sofa.IsNewUnlockSkin(3));
        Assert.Equal(4, user.StarInfo.Star);
        Assert.Equal(bombs + 2, user.GetStartProp(StartPropType.ColorBomb, false));
        Assert.Equal(spoons + 3, user.GetProp(PropsType.Spoon, false));
        Assert.Equal(1800, user.EnergyStatus.UnLimitEnergyRemainTime);
        // The voucher's count of 9 has no effect on its time; one voucher span from the
        // configuration is granted.
        Assert.Equal(QDRuna.App.CommonConfig.Instance.discountVoucherTime, user.GetDiscountVoucherRemindTime());
    }

    [Fact]
    public void UnlimitedStartPropTimeAddsUpAndNeverGrowsWhenTheClockGoesBack()
    {
        var user = HomeDataRuntime.NewUser();
        user.GetAward(new SystemAwardItem(SysteItemType.UnlimitedStartProp, StartPropType.Stripe, 3600), TrackGotSource.IAP);
        user.AddStartPropUnlimited(StartPropType.Stripe, 600, TrackGotSource.LevelReward);
        user.AddStartPropUnlimited(StartPropType.Stripe, 0, TrackGotSource.LevelReward);
        Assert.Equal(4200, user.GetStartPropUnlimited(StartPropType.Stripe));

        // Setting the clock back must not lengthen the time left, so 4200 stays. The next 1200
        // seconds then count in full from the set-back clock, giving 3000, although the clock is
        // only 200 seconds past its start.
        rt.Clock.Advance(-1000);
        Assert.Equal(4200, user.GetStartPropUnlimited(StartPropType.Stripe));
        rt.Clock.Advance(1200);
        Assert.Equal(3000, user.GetStartPropUnlimited(StartPropType.Stripe));
        user.AddStartPropUnlimited(StartPropType.Stripe, -1000, TrackGotSource.Cheat);
        Assert.Equal(2000, user.GetStartPropUnlimited(StartPropType.Stripe));
        Assert.True(user.GetStartPropUnlimited(StartPropType.Square) < 1);
    }

    [Fact]
    public void VouchersStackAndASetBackClockDoesNotLengthenThem()
    {
        var user = HomeDataRuntime.NewUser();
        user.AddDiscountVoucher(TrackGotSource.MailLocal);
        rt.Clock.Advance(1);
        user.AddDiscountVoucher(TrackGotSource.MailLocal);
        // Two spans of 86400 seconds add up to 172800, less the second that passed between the
        // grants. After the clock goes back an hour the figure holds, and 100 seconds later it is
        // 101 short.
        Assert.Equal(172800 - 1, user.GetDiscountVoucherRemindTime());
        rt.Clock.Advance(-3600);
        Assert.Equal(172800 - 1, user.GetDiscountVoucherRemindTime());
        rt.Clock.Advance(100);
        Assert.Equal(172800 - 101, user.GetDiscountVoucherRemindTime());
        user.UseDiscountVoucher();
        Assert.True(user.GetDiscountVoucherRemindTime() <= 0);
    }
}
