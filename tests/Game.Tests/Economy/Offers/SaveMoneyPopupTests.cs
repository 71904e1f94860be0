/*
 * Shows the save-money popup on a stage that advances frame by frame, over a running bank with
 * targets of 1000 and 3000 coins. Open puts coins in the bank, sets the count the popup last
 * recorded and shows it, and ShowDone runs frames until the opening animation is over. From there
 * each test steps a set number of frames and reads the number, the bar, the marks' animations and
 * the buy button. The purchase tests go on to the user's cash and the store's orders. The bar's
 * arithmetic is static and is checked without a popup.
 */
using Game.Tests.Activities;
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Offers;

/// <summary>The save-money popups over the shipped templates: the bar and count from the recorded to the saved coins, the locked buy button and the notice.</summary>
public sealed class SaveMoneyPopupTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly FakeServerClock clock = new(1000);
    readonly SaveMoneyActivityController bank;

    public SaveMoneyPopupTests()
    {
        // The notice texts are compared in English further down, so the language is fixed before
        // the texts are loaded.
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
        new GameObject("Purchases").AddComponent<QDPurchaseManager>();
        // The targets come from this delegate and not from the table, so the expected positions
        // and fills do not move with the game's data.
        bank = new SaveMoneyActivityController(() => new SaveMoneyStaticItem(1000, 3000))
        {
            Environment = new FakeEnvironment(clock, new FakeBundles(), user),
        };
        bank.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.SaveMoney_B);
        bank.SetConfigData(config);
        bank.SetUserModel(null, clock.ServerTime);
        bank.UpdatePeriod();
        // The popup depends on the bank being registered here: when the controller is removed from
        // the manager, the popup closes by itself.
        ActivityManager.Instance!.AddController(bank);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A bar of 720 cut into two equal halves, used as the starting lengths for the static
    /// calculations.
    /// </summary>
    static readonly SaveMoneyActivityMainUI.BarLengths Lengths = new(720, 360, 360);

    /// <summary>
    /// Each segment fills by the share of its own stretch. 800 of 1000 fills 288 of the first 360,
    /// and 288 / 720 = 0.4. 1500 fills the first 360 plus a quarter of the second, 450 / 720 =
    /// 0.625. Equal targets that are reached give a full bar, and a first target of zero gives an
    /// empty one instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(800, 1000, 3000, false, false, 0.4f)]
    [InlineData(1500, 1000, 3000, true, false, 0.625f)]
    [InlineData(3000, 1000, 3000, true, true, 1f)]
    [InlineData(1000, 1000, 1000, true, true, 1f)]
    [InlineData(0, 0, 0, true, true, 0f)]
    [InlineData(500, 0, 3000, false, false, 0f)]
    public void The_bar_fills_its_two_segments_by_the_targets_and_an_empty_table_draws_an_empty_bar(
        int coins, int first, int second, bool firstReached, bool secondReached, float fill)
        => Assert.Equal(fill, SaveMoneyActivityMainUI.BarFill(coins, new(first, second), firstReached, secondReached, Lengths), 4);

    /// <summary>
    /// The first length is 720 times first / second: 1000 of 3000 gives 240 and leaves 480. When
    /// the first target is zero or equals the second, that split would leave a segment without
    /// length, so the given halves stay.
    /// </summary>
    [Theory]
    [InlineData(1000, 3000, 240, 480)]
    [InlineData(1000, 4000, 180, 540)]
    [InlineData(3000, 3000, 360, 360)]
    [InlineData(0, 3000, 360, 360)]
    public void The_first_segment_ends_where_the_first_target_stands_on_a_bar_from_no_coins_to_the_second(int first, int second, float firstLength, float secondLength)
        => Assert.Equal(new(720, firstLength, secondLength), SaveMoneyActivityMainUI.LengthsFor(new(first, second), Lengths));

    [Fact]
    public void The_first_targets_mark_and_count_stand_at_its_share_of_the_bar_and_the_fill_is_the_coins_share()
    {
        // The recorded and saved counts are equal, so there is no counting up and the bar stands
        // at its final fill.
        var popup = Open(1500, 1500, 0);
        ShowDone(stage, popup);
        static float X(Platform.Component part) => ((RectTransform)part.Transform).AnchoredPosition.X;
        // Taking off half of the 720 turns the bar's centre into its left edge, from which the
        // first mark stands 240 away.
        float barLeft = X(popup.progress!) - 360;
        Assert.Equal(barLeft + 240, X(popup.firstOkSpine!), 1);
        Assert.Equal(barLeft + 240, X(popup.firstTargetText!), 1);
        Assert.Equal(0.5f, popup.progress!.FillAmount, 3);
    }

    SaveMoneyActivityMainUI Open(int recorded, int coins, int openType)
    {
        bank.AddGold(coins);
        // The recorded count is where the popup starts counting, so it must be set before the
        // popup is shown. It is written directly because AddGold changes the saved coins.
        bank.UserModel.uiRecordMoneyCount = recorded;
        Assert.True(stage.Manager.ShowSaveMoneyMainUI(DiamondPayConfig.Current!.GetPayItemByID(SDKItemID.SmallPiggyBank)!, openType, "test", false));
        stage.Frames(2);
        return Assert.IsType<SaveMoneyActivityMainUI>(stage.Popups.Single(p => p is SaveMoneyActivityMainUI));
    }

    static void ShowDone(PopupStage stage, SaveMoneyActivityMainUI popup)
    {
        // The limit of 120 frames makes an opening that never ends fail on the next line instead
        // of hanging the run.
        for (int i = 0; i < 120 && popup.IsShowing(); i++) stage.Frames(1);
        Assert.False(popup.IsShowing());
    }

    static string Playing(Platform.Animation.SkeletonAnimation? spine) => spine!.AnimationState!.GetCurrent(0)!.Name;

    [Fact]
    public void Reaching_the_first_target_fills_the_first_segment_strikes_its_mark_and_unlocks_the_buy_button_when_the_count_ends()
    {
        var popup = Open(800, 1500, SaveMoneyActivityMainUI.OpenFirstTarget);
        // The bar opens at the recorded 800, not at the saved 1500. With the first segment 240
        // long, 0.8 of it is 192, and 192 / 720 equals 800 / 3000.
        Assert.Equal(800f / 3000, popup.progress!.FillAmount, 3);
        Assert.Equal("800", popup.numberText!.m_textObj!.Value);
        ShowDone(stage, popup);
        // The saved coins already pass the first target, but the button stays locked until the
        // number on screen gets there too.
        Assert.False(popup.purchaseBtn!.Interactable);
        Assert.True(popup.IsBuyGreyed);
        // The recorded count has moved up to 1500 although the number has not yet finished
        // counting.
        Assert.Equal(1500, bank.UserModel.uiRecordMoneyCount);

        // The button is still locked after 60 frames and free after 74, which brackets the end of
        // the count. A change to the count's duration has to move these steps.
        stage.Frames(60);
        Assert.False(popup.purchaseBtn.Interactable);
        stage.Frames(14);
        Assert.Equal("1500", popup.numberText.m_textObj.Value);
        Assert.True(popup.purchaseBtn.Interactable);
        Assert.False(popup.IsBuyGreyed);
        Assert.Equal("strike_1_2", Playing(popup.pigSpine));

        // The bar holds at the first target while its mark strikes, and only then goes on to the
        // half that 1500 of 3000 makes.
        stage.Frames(20);
        Assert.Equal(1000f / 3000, popup.progress.FillAmount, 3);
        Assert.Equal("strike", Playing(popup.firstOkSpine));
        stage.Frames(60);
        Assert.Equal(1500f / 3000, popup.progress.FillAmount, 3);
        Assert.Equal("still_0", Playing(popup.secondOkSpine));
    }

    [Fact]
    public void Before_the_first_target_a_buy_tap_queues_the_notice_and_starts_no_purchase()
    {
        var popup = Open(400, 400, 0);
        ShowDone(stage, popup);
        Assert.Equal("400", popup.numberText!.m_textObj!.Value);
        Assert.Equal(("still_0", "still_0"), (Playing(popup.firstOkSpine), Playing(popup.secondOkSpine)));
        Assert.True(popup.noEnoughFirstNotifyText!.GameObject.ActiveSelf);
        Assert.Equal("Save 1000 coins to break the bank!", popup.noEnoughFirstNotifyText.text!.Value);

        // The click is raised on the event itself, so the popup's handler must turn the purchase
        // down. The frames after it give the queued notice time to appear.
        popup.purchaseBtn!.OnClick.Invoke();
        stage.Frames(40);
        Assert.False(popup.Purchasing);
        var notice = Assert.IsType<SaveMoneyActivityNotifyUI>(stage.Popups.Single(p => p is SaveMoneyActivityNotifyUI));
        Assert.Equal("Save 1000 coins to break the bank!", notice.notifyText!.text!.Value);
    }

    [Fact]
    public void A_bank_paid_after_its_popup_has_gone_is_still_credited_once_and_leaves_the_store()
    {
        // The store is opened before the popup so that Purchase reaches a payment dialog the test
        // can answer.
        var store = Game.Tests.Economy.Purchase.StoreRoad.Open(stage.Runtime);
        var popup = Open(3000, 3000, 0);
        ShowDone(stage, popup);
        var user = GameManager.Instance!.User!;
        int cash = user.Cash;
        popup.Purchase();
        stage.Frames(1);
        Assert.True(store.Payment.Dialog.IsOpen);

        // The popup is destroyed while the payment dialog is still open, so the credit cannot
        // depend on the popup being there to hear the result.
        EngineObject.Destroy(popup.GameObject);
        stage.Frames(1);
        store.Payment.Dialog.Choose(Platform.Phone.Dialogs.PurchaseOutcome.Paid);
        stage.Frames(40);

        // Only the Diamond awards count towards cash. An exact sum shows one credit, and the empty
        // order list shows that the order was finished and not left to be delivered again.
        Assert.Equal(cash + popup.PackItem!.awardItems.Where(a => a.type == SysteItemType.Diamond).Sum(a => a.num), user.Cash);
        Assert.Empty(store.Payment.PendingOrders);
        Assert.DoesNotContain(stage.Popups, p => p is PurchasePromptBox);
    }

    [Fact]
    public void A_full_bank_sells_its_pack_through_the_result_box_and_the_popup_closes_when_the_event_is_gone()
    {
        var popup = Open(3000, 3000, 0);
        ShowDone(stage, popup);
        Assert.Equal(1f, popup.progress!.FillAmount);
        Assert.Equal(("still_1", "still_1", "still_3"), (Playing(popup.firstOkSpine), Playing(popup.secondOkSpine), Playing(popup.pigSpine)));
        Assert.True(popup.enoughSecondNotifyText!.ActiveSelf);
        Assert.True(popup.purchaseBtn!.Interactable);
        int cash = GameManager.Instance!.User!.Cash;

        // The result handler is called directly, which leaves the store out and tests only what
        // the popup does after a success.
        popup.OnPurchaseFinished("", QDPurchaseResult.Succ);
        stage.Frames(40);
        Assert.Contains(stage.Popups, p => p is PurchasePromptBox);
        Assert.Equal(cash + popup.PackItem!.awardItems.Where(a => a.type == SysteItemType.Diamond).Sum(a => a.num), GameManager.Instance.User.Cash);
        // A closed popup may stay in the list hidden or destroyed, so only an active, living one
        // counts as still open.
        Assert.DoesNotContain(stage.Popups, p => p is SaveMoneyActivityMainUI { GameObject.ActiveSelf: true, IsDestroyed: false });

        var again = Open(3000, 0, 0);
        ShowDone(stage, again);
        // Taking the controller away stands for the event ending under an open popup, and either a
        // destroyed or a hidden popup counts as closed.
        ActivityManager.Instance!.RemoveController(ActivityType.SaveMoney_B);
        stage.Frames(40);
        Assert.True(again.IsDestroyed || !again.GameObject.ActiveSelf);
    }
}
