/*
 * Runs two day-long gift sales on one fake clock against ShopFixture's simulated store, and checks
 * their entries, windows and saved models. For each test the constructor first builds both
 * controllers and registers them with ActivityManager. A window test then calls the static
 * ShowWindow and settles before it reads the static instance, since the window is only looked at
 * once the frames have run. Purchases go through Buy, while the reward-text and countdown tests
 * call static helpers directly with values of their own.
 */
using Game.Tests.Activities;
using Platform.Phone.Dialogs;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>
/// The premium gift (pack 931) and the pet gift (pack 934): when their entries show, the early close after a
/// purchase, the premium card and slots, the pet's reward texts and countdown, and the saved forms.
/// </summary>
public sealed class GiftPackWindowTests : IDisposable
{
    readonly ShopFixture s = new();
    /// <summary>
    /// Both sales share this clock. It starts at 1000 and their configs take 1000 + 86400 = 87400
    /// as the upper bound, so a full day remains.
    /// </summary>
    readonly FakeServerClock clock = new(1000);
    readonly PremiumGiftActivityController premium;
    readonly PetGiftActivityController pet;

    public GiftPackWindowTests()
    {
        premium = Start(new PremiumGiftActivityController(), ActivityType.PremiumGift);
        pet = Start(new PetGiftActivityController(), ActivityType.PetGift);
    }

    /// <summary>
    /// The steps are ordered: the environment comes before Init, and UpdatePeriod runs only after
    /// the config and user model are set. Registration with ActivityManager comes last, so the
    /// manager receives a sale whose period is already worked out.
    /// </summary>
    T Start<T>(T sale, ActivityType type) where T : ActivityController
    {
        sale.Environment = new FakeEnvironment(clock, new FakeBundles(), s.p.user);
        sale.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)type);
        sale.SetConfigData(config);
        sale.SetUserModel(null, clock.ServerTime);
        sale.UpdatePeriod();
        ActivityManager.Instance!.AddController(sale);
        return sale;
    }

    public void Dispose() => s.Dispose();

    static IAPItem Pack(SDKItemID id) => IAPConfig.Current!.GetIAPItemByID(id)!;

    /// <summary>
    /// The short settle lets the click reach the store and bring up its dialog, which Choose then
    /// answers. The full settle afterwards lets the credit, the window's close and the reward
    /// window play out before anything is asserted.
    /// </summary>
    void Buy(OfferPackWindow window)
    {
        window.OnClickToBuy();
        s.Settle(2);
        s.p.Choose(PurchaseOutcome.Paid);
        s.Settle();
    }

    [Fact]
    public void The_premium_entry_waits_for_the_pop_and_a_paid_pack_is_credited_once_and_lets_the_run_close_early()
    {
        Assert.False(PremiumGiftActivityEntry.ShouldShow(premium));
        premium.SetPromotionOpen();
        Assert.True(PremiumGiftActivityEntry.ShouldShow(premium));
        Assert.False(premium.GetIsCanClose());

        PremiumGiftActivityWindow.ShowWindow();
        s.Settle();
        var window = Assert.IsType<PremiumGiftActivityWindow>(PremiumGiftActivityWindow.instance);
        // The expected gain is read from the pack itself, so the test holds whatever coin amount
        // the config gives. The exact sum below fails on a missed credit as well as on a double
        // one.
        int coins = SystemAwardItem.GetAwardNum(window.iapItem!.awardItems, SysteItemType.Diamond);
        int cash = s.p.user.Cash;
        Buy(window);

        Assert.Equal(cash + coins, s.p.user.Cash);
        Assert.False(window.IsShowing);
        Assert.True(GiftWindow1.Instance!.IsShowing);
        Assert.Equal(1, premium.UserModel.giftPurchaseState);
        // With time still left, the permission to close can only come from the purchase and not
        // from the end of the run.
        Assert.True(premium.UserModel.timeLeft > 0);
        Assert.True(premium.GetIsCanClose());
    }

    [Fact]
    public void The_premium_window_over_a_gift_it_cannot_find_counts_no_time_rather_than_leaving_its_clock_blank()
    {
        // No promotion was opened here, and the time left comes back as -1. The window has to turn
        // that into a zero clock.
        Assert.Equal(-1, PromotionPremiumGift.Instance.GetLeftTime());
        PremiumGiftActivityWindow.ShowWindow();
        s.Settle();
        Assert.Equal("0:00:00", PremiumGiftActivityWindow.instance!.lastTimeTextField!.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_premium_card_takes_the_first_reward_and_the_three_slots_the_next_ones(int rewardCount)
    {
        var rewards = Pack(SDKItemID.ValuePack).awardItems;
        Assert.True(rewards.Count >= 5);
        // The list is cut in place before the window opens, so the window lays out the shortened
        // pack.
        rewards.RemoveRange(rewardCount, rewards.Count - rewardCount);

        PremiumGiftActivityWindow.ShowWindow();
        s.Settle();
        var window = PremiumGiftActivityWindow.instance!;
        Assert.Equal(rewards[0].numToString(), window.textNum!.Text);
        for (int slot = 0; slot < PremiumGiftActivityWindow.SlotCount; slot++)
        {
            var amount = FGUIUtils.GetGTextField(window.rewardList[slot], "textNum")!.Text;
            // Reward 0 sits on the card, so slot k shows reward k + 1. With one reward every slot
            // is blank, with four the last slot shows rewards[3], and with five the fifth reward
            // appears nowhere.
            Assert.Equal(slot + 1 < rewardCount ? rewards[slot + 1].numToString() : "", amount);
        }
    }

    [Fact]
    public void The_pet_entry_hides_once_its_pack_is_bought_while_the_run_goes_on()
    {
        pet.SetPromotionOpen();
        Assert.True(PetGiftActivityEntry.ShouldShow(pet, Pack(SDKItemID.PetPack).CanBuy()));

        PetGiftWindow.ShowWindow();
        s.Settle();
        var window = Assert.IsType<PetGiftWindow>(PetGiftWindow.instance);
        Assert.Equal(PetGiftWindow.PetAnimation, window.spinePet!.Animation);
        Buy(window);

        // The run is still on, so the entry hides because of the purchase and not because the
        // period ended.
        Assert.Equal(ActivityPeriod.Started, pet.GetPeriod());
        Assert.Equal(1, pet.UserModel.giftPurchaseState);
        Assert.False(PetGiftActivityEntry.ShouldShow(pet, Pack(SDKItemID.PetPack).CanBuy()));
        GiftWindow1.Instance!.MyCloseEventHandler();
        s.Settle();
        // The pattern also fails on null, so the object must exist and be closed.
        Assert.True(window.doubleClick is { IsClosed: true });
    }

    [Fact]
    public void The_pet_rewards_reach_their_texts_by_kind_and_other_kinds_show_nowhere()
    {
        GTextField coins = new(), bomb = new(), cross = new(), plane = new(), lives = new();
        // The order is fixed: bomb, cross, plane, lives. The cases below list the plane before the
        // cross, so a match by position among the rewards would fail.
        GTextField?[] texts = [bomb, cross, plane, lives];
        (SystemAwardItem reward, GTextField? text)[] cases =
        [
            (new(SysteItemType.Diamond, 0, 2000), coins),
            (new(SysteItemType.StartProp, StartPropType.ColorBomb, 1), bomb),
            (new(SysteItemType.StartProp, StartPropType.DoublePlane, 1), plane),
            (new(SysteItemType.StartProp, StartPropType.CrossAndStripe, 1), cross),
            (new(SysteItemType.UnlimitEnergy, 0, 3600), lives),
            (new(SysteItemType.StartProp, StartPropType.Stripe, 1), null),
            (new(SysteItemType.Energy, 0, 5), null),
        ];
        // The fields are all blank, so only identity tells them apart. A null expectation means
        // the kind has no text at all.
        foreach (var (reward, text) in cases) Assert.Same(text, PetGiftWindow.TextFor(reward, coins, texts));
    }

    [Theory]
    [InlineData(5000, 86300.7, 86300)]
    [InlineData(259200, 86400, 259200)]
    [InlineData(-1, 120.2, 120)]
    public void The_pet_countdown_follows_the_longer_of_the_active_time_and_the_run(long activeLeft, double runLeft, int shown)
    {
        pet.UserModel.timeLeft = runLeft;
        Assert.Equal(shown, PetGiftActivityEntry.CountdownSeconds(activeLeft, pet.UserModel));
        Assert.Equal(activeLeft, PetGiftActivityEntry.CountdownSeconds(activeLeft, null));
    }

    [Fact]
    public void Both_saved_states_round_trip_and_the_pet_writes_its_bought_flag_first()
    {
        foreach (var model in new OfferActivityUserModel[] { premium.UserModel, pet.UserModel })
        {
            model.period = 1;
            model.giftPurchaseState = 1;
        }
        // The pet's period is set apart from its flag, so the "#1#0" ending below proves that the
        // flag is written before the period. The premium's two equal values cannot show an order.
        pet.UserModel.period = 0;
        AssertRoundTrip(premium.UserModel, new PremiumGiftActivityUserModel());
        AssertRoundTrip(pet.UserModel, new PetGiftActivityUserModel());

        var json = pet.UserModel.SerializeToJson(false).ToString();
        Assert.True(json.IndexOf("\"giftPurchaseState\"", StringComparison.Ordinal) < json.IndexOf("\"period\"", StringComparison.Ordinal));
        Assert.EndsWith("#1#0", pet.UserModel.SerializeToVBO().ToString());
        Assert.EndsWith("#1#1", premium.UserModel.SerializeToVBO().ToString());
    }

    static void AssertRoundTrip(OfferActivityUserModel saved, OfferActivityUserModel read)
    {
        // A second instance of the same type takes the JSON form while the passed one takes the
        // VBO form, so neither reading can hide a field the other failed to restore.
        var fromJson = (OfferActivityUserModel)Activator.CreateInstance(read.GetType())!;
        fromJson.DeserializeFromJson(saved.SerializeToJson(false));
        read.DeserializeFromVBO(saved.SerializeToVBO().ToString());
        foreach (var copy in new[] { fromJson, read })
            Assert.Equal((saved.period, saved.giftPurchaseState, saved.startTime), (copy.period, copy.giftPurchaseState, copy.startTime));
    }
}
