/*
 * Checks the discount voucher model, which holds an end time and reports the seconds left. Awards
 * and AddCount move the end forward by 86400 seconds; remainTime measures it against the device
 * clock and corrects for a clock set back. Both saved forms carry the end time, so a loaded
 * voucher is judged against the current clock.
 */
using Game.Tests.Data;
using QDRuna.Data;
using QDRuna.Economy;

namespace Game.Tests.Economy;

/// <summary>The voucher's expiry on the device clock, its stacking, and its correction when the clock goes back.</summary>
public sealed class DiscountVoucherTests : IDisposable
{
    readonly DataTestRuntime rt = new();
    readonly UserModel user = DataTestRuntime.NewUser();

    public void Dispose() => rt.Dispose();

    DiscountVoucherModel Voucher => user.GetDataModel<DiscountVoucherModel>()!;

    [Fact]
    public void Vouchers_stack_one_period_each_whatever_the_reward_amount()
    {
        // The amount 5 doesn't multiply the period: one award adds 86400 seconds.
        user.GetAward(new SystemAwardItem(SysteItemType.DiscountVoucher, 0, 5), TrackGotSource.IAP);
        Assert.Equal(86400, user.GetDiscountVoucherRemindTime());
        long first = rt.Now;
        rt.Clock.Advance(1);
        user.AddDiscountVoucher(TrackGotSource.DailyBonus);
        // The second voucher is added to the end of the first, not to the current time, so 172799
        // seconds are left one second later.
        Assert.Equal(first + 172800 - rt.Now, Voucher.remainTime);
        Assert.Equal(first + 172800, Voucher.SerializeToJson(UserDataSerializeType.Local)!.GetLong("nextOverTime", 0));
    }

    [Fact]
    public void Setting_the_clock_back_never_lengthens_a_voucher()
    {
        Voucher.AddCount(TrackGotSource.IAP);
        rt.Clock.Advance(600);
        Assert.Equal(86400 - 600, Voucher.remainTime);
        // Going back an hour leaves the 85800 seconds as they were, and time counts on from the
        // new clock: 1200 more seconds leave 84600.
        rt.Clock.Advance(-3600);
        Assert.Equal(86400 - 600, Voucher.remainTime);
        rt.Clock.Advance(1200);
        Assert.Equal(86400 - 1800, Voucher.remainTime);
        rt.Clock.Advance(86400);
        Assert.True(Voucher.remainTime <= 0);
    }

    [Fact]
    public void Use_ends_the_voucher()
    {
        Voucher.AddCount(TrackGotSource.IAP);
        user.UseDiscountVoucher();
        Assert.True(Voucher.remainTime <= 0);
    }

    [Fact]
    public void Both_saved_forms_round_trip_and_a_passed_end_reads_as_none()
    {
        Voucher.AddCount(TrackGotSource.IAP);
        var json = Voucher.SerializeToJson(UserDataSerializeType.Local)!;
        string archive = Voucher.SerializeToVBO();
        // The archive form is the end time, an underscore and the time of saving.
        Assert.Equal($"{rt.Now + 86400}_{rt.Now}", archive);

        var fromJson = new DiscountVoucherModel();
        fromJson.DeserializeFromJson(json, UserDataDeserializeType.Local);
        var fromArchive = new DiscountVoucherModel();
        fromArchive.DeserializeFromVBO(archive);
        Assert.Equal(86400, fromJson.remainTime);
        Assert.Equal(86400, fromArchive.remainTime);

        // The clock is now one second past the end, and a load at this point drops the stored end
        // to 0.
        rt.Clock.Advance(86401);
        var late = new DiscountVoucherModel();
        late.DeserializeFromVBO(archive);
        Assert.True(late.remainTime <= 0);
        Assert.Equal($"0_{rt.Now}", late.SerializeToVBO());
        var lateJson = new DiscountVoucherModel();
        lateJson.DeserializeFromJson(json, UserDataDeserializeType.Local);
        // The default of -1 shows that the 0 was really written and not filled in for a missing
        // key.
        Assert.Equal(0, lateJson.SerializeToJson(UserDataSerializeType.Local)!.GetLong("nextOverTime", -1));
    }

    [Fact]
    public void The_model_saves_under_its_key_with_high_priority()
    {
        Assert.Equal("DiscountVoucherModel", Voucher.GetMainKey());
        Assert.Equal(DataModelPriority.High, Voucher.GetPriority());
    }
}
