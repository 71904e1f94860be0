/*
 * Drives the collect-awards popup and the gift-box popup on a simulated stage, frame by frame. The
 * data record given to a popup already does work when built: it credits the user and places holds
 * on the bar's counters, so that the shown totals lag behind the real ones. Taps through
 * BoxOverlayClick then move from page to page, and leaving the last page fades the popup, raises
 * its closed event with the source and releases the holds. Frame counts therefore matter, since a
 * tap during an entrance does nothing.
 */
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>The collect-awards popup and its gift-box sibling: crediting, held counters, pages, rows, entrances and closing.</summary>
public sealed class CollectAwardsViewTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly UserInfo bar;
    /// <summary>
    /// Filled by the closed event, so a test can check both how often a popup closed and with which
    /// source.
    /// </summary>
    readonly List<RewardBoxSourceType> closed = [];
    readonly List<RewardBoxSourceType> giftClosed = [];

    public CollectAwardsViewTests()
    {
        // Field initializers have already run here, so the stage and the user exist before the
        // user is handed to the game manager.
        GameManager.Instance!.User = user;
        bar = BarStage.Build();
        EventManager.RegisterEvent<RewardBoxSourceType>(CollectAwardsView.COLLECT_AWARDS_VIEW_CLOSED, closed.Add);
        EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, giftClosed.Add);
    }

    public void Dispose()
    {
        // Each use of closed.Add makes a new delegate, but delegates with the same target and
        // method are equal, so this removes the handler registered in the constructor.
        // EventManager is static, so a handler left behind would outlive the test.
        EventManager.UnregisterEvent<RewardBoxSourceType>(CollectAwardsView.COLLECT_AWARDS_VIEW_CLOSED, closed.Add);
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, giftClosed.Add);
        stage.Dispose();
    }

    static SystemAwardItem Coins(int n) => new(SysteItemType.Diamond, 0, n);

    [Fact]
    public void The_crediting_record_credits_at_once_holds_the_first_counters_and_the_popup_pages_skins_apart()
    {
        int cash = user.Cash;
        var data = new CollectAwardsView.CollectAwardsViewData(
            [Coins(120), new SystemAwardItem(SysteItemType.Energy, 0, 2), new SystemAwardItem(SysteItemType.Skin, "EntranceGate_1", 1)],
            RewardBoxSourceType.BeachActivity);
        // The popup has not been shown yet: building the record is what credits the coins, while
        // the holds keep the same 120 coins and 2 energy back from the counters.
        Assert.Equal(cash + 120, user.Cash);
        Assert.Equal(120, data.delayInfoGold!.Value);
        Assert.Equal(2, data.alternateDelayInfoEnergy!.Value.num);
        Assert.Single(bar.goldPropertyView!.DelayInfo);

        stage.Manager.ShowCollectAwardsView(data);
        stage.Frames(60);
        var view = Assert.IsType<CollectAwardsView>(Assert.Single(stage.Popups));
        Assert.Equal(2, view.ItemViews.Count);
        // Pages holds what is still to come: the coins and energy are on screen, and the skin
        // waits alone on the next page.
        Assert.Equal(SysteItemType.Skin, Assert.Single(Assert.Single(view.Pages)).type);
    }

    [Fact]
    public void A_skin_shown_on_its_own_page_is_handed_to_the_map_s_skin_editing_and_the_ordinary_page_is_not()
    {
        // Registered before the popup opens so that it can receive the key; OrderActionManager is
        // static, so the test clears it at the end.
        var edit = new QDRuna.Home.OrderActionEditSkin();
        QDRuna.Home.OrderActionManager.RegisterAction(edit);
        var data = new CollectAwardsView.CollectAwardsViewData([Coins(10), new SystemAwardItem(SysteItemType.Skin, "EntranceGate_1", 1)], RewardBoxSourceType.Gift);

        stage.Manager.ShowCollectAwardsView(data);
        stage.Frames(60);
        Assert.Empty(edit.SkinKeys);
        var view = Assert.IsType<CollectAwardsView>(Assert.Single(stage.Popups));
        // The first tap leaves the ordinary page and the second leaves the skin page. The 60
        // frames between them let the skin finish its entrance, as an earlier tap would be
        // ignored.
        view.BoxOverlayClick();
        stage.Frames(60);
        view.BoxOverlayClick();
        stage.Frames(10);

        Assert.Equal(["EntranceGate_1"], edit.SkinKeys);
        QDRuna.Home.OrderActionManager.ClearActions();
    }

    [Fact]
    public void Only_the_first_item_of_a_counter_type_is_held_back()
    {
        // Only the first coin item gets a hold, so 100 is held back and not 150.
        var data = new CollectAwardsView.CollectAwardsViewData([Coins(100), Coins(50)], RewardBoxSourceType.Gift);
        Assert.Equal(100, data.delayInfoGold!.Value);
        Assert.Equal(100, Assert.Single(bar.goldPropertyView!.DelayInfo).Value);
    }

    /// <summary>
    /// Up to four items stay in one row. Above that they split in two, with the extra item of an
    /// odd count going to the upper row: 5 gives 3 and 2.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(5, 3, 2)]
    [InlineData(10, 5, 5)]
    public void A_page_splits_into_two_rows_above_four_items(int items, int first, int second)
    {
        var rows = Enumerable.Range(0, items).Select(k => CollectAwardsView.RowOf(items, k)).ToList();
        Assert.Equal(first, rows.Count(r => r == 0));
        Assert.Equal(second, rows.Count(r => r == 1));
    }

    /// <summary>
    /// Read as rows of four and three: the outer items of each row start at once and the inner ones
    /// 0.1 seconds later.
    /// </summary>
    [Fact]
    public void Seven_items_enter_with_their_own_delays()
        => Assert.Equal([0, 0.1f, 0.1f, 0, 0, 0.1f, 0], Enumerable.Range(0, 7).Select(k => CollectAwardsView.DelayOf(7, k)));

    /// <summary>
    /// The title decides the fade: 0.3 seconds without one, 1 second with one.
    /// </summary>
    [Theory]
    [InlineData("", 0.3)]
    [InlineData("rewardBox.title", 1.0)]
    public void A_tap_waits_for_the_last_item_then_the_popup_closes_after_its_fade_and_releases_every_hold(string titleKey, double fade)
    {
        var data = new CollectAwardsView.CollectAwardsViewData([new SystemAwardItem(SysteItemType.Prop, PropsType.Spoon, 2)],
            RewardBoxSourceType.ToyCarActivity, titleLangKey: titleKey);
        stage.Manager.ShowCollectAwardsView(data);
        stage.Frames(2);
        var view = Assert.IsType<CollectAwardsView>(Assert.Single(stage.Popups));
        // Stops at the first frame that has items, so the next tap falls inside their entrance;
        // the limit of 120 frames keeps a popup that never fills from hanging the test.
        for (int i = 0; i < 120 && view.ItemViews.Count == 0; i++) stage.Frames(1);
        Assert.Equal(fade, view.FadeAwayTime, 6);
        Assert.False(view.continueView!.ActiveSelf);
        view.BoxOverlayClick();
        // The early tap was ignored, so the item is still there. The continue hint turning active
        // is the sign that taps count.
        Assert.Single(view.ItemViews);
        stage.Frames(40);
        Assert.True(view.continueView!.ActiveSelf);
        view.BoxOverlayClick();
        Assert.Empty(view.ItemViews);
        // At 50 frames per second the fade takes 15 or 50 frames, and stopping two short (13 or
        // 48) shows that the event waits for the fade even though the items vanished at once.
        stage.Frames((int)Math.Floor(fade * 50) - 2);
        Assert.Empty(closed);
        stage.Frames(40);
        Assert.Equal([RewardBoxSourceType.ToyCarActivity], closed);
    }

    [Fact]
    public void A_gift_box_record_from_a_template_makes_the_box_and_hides_its_still_picture()
    {
        // The constructor creates the box from the template path straight away, so it can be
        // inspected and given a parent before any popup is shown.
        var data = new OpenGiftView.Data([Coins(30)], "Effects/GiftBox/gift_green", null, null, null);
        var box = Assert.IsType<RewardBoxConfig>(data.rewardBoxConfig);
        Assert.False(box.image!.GameObject.ActiveSelf);
        var parent = GameObject.CreateUI("Container").Transform;
        data.SetContainerParent(parent);
        Assert.Same(parent, box.Transform.Parent);
    }

    [Fact]
    public void A_box_without_animation_events_shows_its_first_page_and_the_popup_closes_with_the_box_source()
    {
        var boxObject = GameObject.CreateUI("PlainBox");
        var box = boxObject.AddComponent<RewardBoxConfig>();
        box.sourceType = RewardBoxSourceType.HalloweenActivity;
        // A hold of float.MaxValue does not run out by itself during the test, so its absence at
        // the end shows that the popup released it.
        var hold = bar.goldPropertyView!.AddDelayInfo(float.MaxValue, 40, true);
        int finished = 0;
        stage.Manager.ShowOpenGiftView(new OpenGiftView.Data([Coins(40)], box, hold, null, null, finishCallBack: () => finished++));
        stage.Frames(60);
        var view = Assert.IsType<OpenGiftView>(Assert.Single(stage.Popups));
        Assert.Single(view.ItemViews);
        Assert.True(view.continueView!.ActiveSelf);
        view.BoxOverlayClick();
        stage.Frames(120);
        // The source comes from the box component, and the finish callback runs once.
        Assert.Equal([RewardBoxSourceType.HalloweenActivity], giftClosed);
        Assert.Equal(1, finished);
        Assert.DoesNotContain(hold, bar.goldPropertyView.DelayInfo);
        // The variable still holds a reference; the overloaded equality reports a destroyed object
        // as null, which Assert.Null would not see.
        Assert.True(boxObject == null);
    }

    [Fact]
    public void A_missing_box_template_still_answers_the_caller_on_the_next_frame()
    {
        var data = new OpenGiftView.Data([Coins(10)], "Effects/GiftBox/NoSuchBox", null, null, null);
        stage.Manager.ShowOpenGiftView(data);
        stage.Frames(3);
        // With no box to show, the closed event is still raised, with Gift as the source, so a
        // caller waiting for it is not left hanging.
        Assert.Equal([RewardBoxSourceType.Gift], giftClosed);
    }
}
