/*
 * Exercises USDKDataSupport, which maps numeric item ids onto the goods held by a UserModel. The
 * slots reach the user through a callback, so a test can change goods through the slots and check
 * the result on the same user directly, or the other way round. The runtime field comes first
 * because field initialisers run in order, and it is in place before the user is built. xUnit
 * builds a new instance for each test, so every test works on its own user.
 */
using Game.Tests.Data;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Sdk;

namespace Game.Tests.Economy;

/// <summary>The SDK's data slots: goods by item id on the user model, names, and the level questions.</summary>
public sealed class SdkDataSupportTests : IDisposable
{
    readonly DataTestRuntime rt = new();
    readonly UserModel user = DataTestRuntime.NewUser();
    readonly USDKDataSupport slots;

    public SdkDataSupportTests() => slots = new USDKDataSupport(() => user);

    public void Dispose() => rt.Dispose();

    [Fact]
    public void Coins_are_spent_only_when_there_are_enough()
    {
        slots.AddItemCount(2, 100);
        Assert.Equal(100, slots.GetItemCount(2));
        Assert.False(slots.UseItemCount(2, 101));
        Assert.Equal(100, user.Cash);
        Assert.True(slots.UseItemCount(2, 60));
        Assert.Equal(40, user.Cash);
    }

    [Fact]
    public void Ids_without_a_count_use_nothing_and_ignored_ids_change_nothing()
    {
        // Asking for zero of an id without a count succeeds, since nothing has to be taken; asking
        // for one fails.
        Assert.True(slots.UseItemCount(5, 0));
        Assert.False(slots.UseItemCount(5, 1));
        slots.AddItemCount(22, 4);
        slots.AddItemCount(921, 1);
        Assert.Equal(0, slots.GetItemCount(22));
        Assert.Equal(0, user.Cash);
    }

    [Fact]
    public void A_voucher_grant_adds_one_period_whatever_its_count()
    {
        // The count of 5 is not multiplied: the voucher time becomes 86400 seconds, not 432000,
        // and the id still reports a count of 0.
        slots.AddItemCount(13, 5);
        Assert.Equal(86400, user.GetDiscountVoucherRemindTime());
        Assert.Equal(0, slots.GetItemCount(13));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(103)]
    [InlineData(151)]
    public void Counted_goods_are_added_counted_and_used(int id)
    {
        slots.AddItemCount(id, 3);
        Assert.Equal(3, slots.GetItemCount(id));
        Assert.True(slots.UseItemCount(id, 2));
        Assert.Equal(1, slots.GetItemCount(id));
    }

    [Fact]
    public void Lives_and_timed_goods_reach_their_stores()
    {
        int lives = user.EnergyStatus.Energy;
        slots.AddItemCount(4, 2);
        Assert.Equal(lives + 2, slots.GetItemCount(4));
        // With lives + 2 held, a request for lives + 3 is refused whole and takes nothing, so
        // using one afterwards leaves lives + 1.
        Assert.False(slots.UseItemCount(4, lives + 3));
        Assert.True(slots.UseItemCount(4, 1));
        Assert.Equal(lives + 1, user.EnergyStatus.Energy);
        slots.AddItemCount(5, 1800);
        Assert.Equal(1800, user.EnergyStatus.UnLimitEnergyRemainTime);
        Assert.True(slots.UseItemCount(251, 0));
        Assert.Equal(0, slots.GetItemCount(251));
        slots.AddItemCount(251, 600);
        Assert.Equal(600, slots.GetItemCount(251));
        Assert.Equal(600, user.GetStartPropUnlimited(StartPropType.Stripe));
    }

    [Fact]
    public void Unknown_ids_are_named_by_number_and_level_questions_answer_off_a_level()
    {
        Assert.Equal("921  的名称", slots.GetItemName(921));
        Assert.Equal("5  的名称", slots.GetItemName(5));
        Assert.Equal("Item.name.Coin", slots.GetItemName(2));
        Assert.Equal("startProp.name.Stripe", slots.GetItemName(101));
        Assert.Equal("gameProp.name.Broom", slots.GetItemName(157));
        // IsGaming is static, so both states are set explicitly. Off a level the current level is
        // -9999, while the passed level is still answered.
        SDKDataExtra.IsGaming = false;
        Assert.Equal(-9999, slots.CurrentGameLevel());
        Assert.Equal(slots.PassedGameLevel(), user.LevelStatus.Level);
        SDKDataExtra.IsGaming = true;
        Assert.Equal(user.LevelStatus.Level, slots.CurrentGameLevel());
        Assert.Equal("GetPackageData", slots.GetPakcageData());
        Assert.Equal(1, slots.GetItemLevel(101));
        slots.UpgradeItemLevel(101, 1);
    }

    [Fact]
    public void The_currency_dialog_confirms_at_once()
    {
        // Starts as null, so the assertion fails if the callback is not run before the call
        // returns. A null callback must be accepted as well.
        bool? answer = null;
        slots.ShowCurrencyConfirmDialog(2, 10, "c1", 0.99f, "", ok => answer = ok);
        Assert.True(answer);
        slots.ShowCurrencyConfirmDialog(2, 10, "c1", 0.99f, "", null);
    }
}
