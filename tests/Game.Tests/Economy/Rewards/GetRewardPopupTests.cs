/*
 * Checks the general reward popup: the coin counter that lags behind the balance, the reuse of
 * item views, the back key, the titles and the close announcement. The constructor sets the
 * balance to 1000 and takes the coin view from an instantiated UserInfo, so a test can compare the
 * shown number with the known balance. Show puts up a popup and runs three frames; after that
 * OnClose starts collecting, and the event and callback follow some frames later. The last two
 * tests need no popup and check the coin icon arithmetic and the conversion between reward lists.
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

public sealed class GetRewardPopupTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);
    readonly GoldPropertyView coins;
    readonly List<RewardShowType> closeEvents = [];
    readonly Action<RewardShowType> onClose;

    public GetRewardPopupTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user.Reset();
        GameManager.Instance!.User = user;
        // Adds just the difference, so the balance is 1000 whatever amount Reset leaves.
        user.AddCash(1000 - user.Cash, TrackGotSource.LevelReward);
        coins = stage.Runtime.Templates.Instantiate("UI/UserInfo")!.GetComponent<UserInfo>()!.goldPropertyView!;
        // Kept in a field because unregistering needs the same delegate that was registered.
        onClose = closeEvents.Add;
        EventManager.RegisterEvent(GetRewardPopup.PopupCloseEvent, onClose);
    }

    public void Dispose()
    {
        EventManager.UnregisterEvent(GetRewardPopup.PopupCloseEvent, onClose);
        stage.Dispose();
    }

    /// <summary>
    /// Turns short tuples into award items, keeping their order, which the conversion test relies
    /// on.
    /// </summary>
    static List<SystemAwardItem> Rewards(params (SysteItemType type, int kind, int num)[] items) =>
        [.. items.Select(i => new SystemAwardItem(i.type, i.kind, i.num))];

    static readonly (SysteItemType, int, int) Coins150 = (SysteItemType.Diamond, 0, 150);
    static readonly (SysteItemType, int, int) Spoons = (SysteItemType.Prop, 1, 2);

    GetRewardPopup Show(GetRewardInfo info)
    {
        GetRewardPopup.Show(info);
        stage.Frames(3);
        return stage.Popups.OfType<GetRewardPopup>().Single();
    }

    /// <summary>
    /// The number on screen, which may differ from the user's balance while coins are held back.
    /// </summary>
    string Shown => coins.text!.Value;

    /// <summary>
    /// The balance already stands at 1000, so the popup shows 1000 - 150 = 850 until the coins have
    /// flown in.
    /// </summary>
    [Fact]
    public void Coins_stay_held_back_until_they_fly_in_and_the_close_event_and_callback_follow_once()
    {
        int callbacks = 0;
        var popup = Show(new GetRewardInfo(RewardShowType.Nomal, Rewards(Coins150, Spoons), () => callbacks++));
        Assert.Equal("850", Shown);
        Assert.Equal(LangConfig.Current.GetLangByKey("rewardBox.title"), popup.title!.Value);
        stage.Frames(120);
        Assert.Equal("850", Shown);
        Assert.False(popup.beAppear);
        popup.OnClose();
        Assert.Equal("850", Shown);
        stage.Frames(30);
        // 30 frames after closing the coins are still under way, so the full amount may not be
        // shown yet.
        Assert.NotEqual("1000", Shown);
        stage.Frames(120);
        Assert.Equal("1000", Shown);
        Assert.Empty(coins.DelayInfo);
        Assert.Equal([RewardShowType.Nomal], closeEvents);
        Assert.Equal(1, callbacks);
        // A second close after collecting must not run the callback again.
        popup.OnClose();
        stage.Frames(60);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void Views_are_cloned_from_the_first_and_a_smaller_show_hides_the_rest()
    {
        var popup = Show(new GetRewardInfo(RewardShowType.Nomal, Rewards(Coins150, Spoons, Spoons, Spoons, Spoons), null));
        Assert.Equal(5, popup.rewardItemUIs.Count);
        Assert.Equal(5, popup.flyProps.Count);
        Assert.All(popup.rewardItemUIs, view => Assert.Same(popup.rewardItemUIs[0].Transform.Parent, view.Transform.Parent));
        // Shows a second reward list on the same popup object. The five views stay in the list
        // with only two active, whereas flyProps is cut down to two.
        popup.ShowPopupPanel(new PopupPanelAnimInfo { popupPanelType = typeof(GetRewardPopup), data = new GetRewardInfo(RewardShowType.Nomal, Rewards(Spoons, Spoons), null) });
        Assert.Equal(5, popup.rewardItemUIs.Count);
        Assert.Equal(2, popup.rewardItemUIs.Count(v => v.GameObject.ActiveSelf));
        Assert.Equal(2, popup.flyProps.Count);
        // The new list has no coins, so nothing is held back any longer and the counter shows the
        // whole balance, even though the first list was not collected.
        Assert.Equal("1000", Shown);
    }

    [Theory]
    [InlineData(RewardShowType.LevelStartWatchVideo)]
    [InlineData(RewardShowType.Nomal)]
    [InlineData(RewardShowType.PassLevelChestMainUI)]
    public void Closing_announces_the_show_type(RewardShowType type)
    {
        var popup = Show(new GetRewardInfo(type, Rewards(Spoons), null));
        stage.Frames(60);
        popup.OnClose();
        stage.Frames(120);
        Assert.Equal([type], closeEvents);
    }

    /// <summary>
    /// CanEscape is more than a query: the call that is accepted also leaves beBlock set, so asking
    /// again right after is refused. Each assert here therefore depends on the order of the calls.
    /// </summary>
    [Fact]
    public void The_back_key_is_refused_while_the_rewards_appear_and_once_collecting_began()
    {
        var popup = Show(new GetRewardInfo(RewardShowType.Nomal, Rewards(Coins150, Spoons, Spoons), null));
        Assert.True(popup.beAppear);
        Assert.False(popup.CanEscape());
        Assert.False(popup.beBlock);
        stage.Frames(60);
        Assert.True(popup.CanEscape());
        Assert.True(popup.beBlock);
        Assert.False(popup.CanEscape());
    }

    /// <summary>
    /// An empty list leaves nothing to fly, but the close event must still be announced once.
    /// </summary>
    [Fact]
    public void Without_rewards_collecting_hides_the_popup_at_once()
    {
        var popup = Show(new GetRewardInfo(RewardShowType.Nomal, new List<SystemAwardItem>(), null));
        Assert.Empty(popup.flyProps);
        popup.OnClose();
        stage.Frames(60);
        Assert.Equal([RewardShowType.Nomal], closeEvents);
    }

    [Fact]
    public void The_rank_reward_takes_its_own_title()
    {
        var popup = Show(new GetRewardInfo(RewardShowType.LimitTimeRankReward, Rewards(Spoons), null));
        Assert.Equal(LangConfig.Current.GetLangByKey("LimitTimeRank.rankAwardTip"), popup.title!.Value);
    }

    /// <summary>
    /// The icon count is twice the base-10 logarithm rounded up, with at least one icon. 250 gives
    /// 2.4, so 3 and 6 icons; 1000 gives exactly 3 and also 6; 1001 passes 3 and gives 8; 1 gives 0
    /// and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 2)]
    [InlineData(95, 4)]
    [InlineData(250, 6)]
    [InlineData(1000, 6)]
    [InlineData(1001, 8)]
    public void Coins_fly_as_twice_the_rounded_up_decimal_digits(int amount, int icons)
    {
        Assert.Equal(icons, FlyProp.CoinIconCount(amount));
        var shares = FlyProp.CoinShares(amount, icons);
        // The shares must add up to the exact amount even when it does not divide evenly, as with
        // 250 coins over 6 icons.
        Assert.Equal(amount, shares.Sum());
        Assert.Equal(icons, shares.Length);
    }

    /// <summary>
    /// Each constructor keeps the list it was given as the same object and builds only the other
    /// form, so a change to the caller's list shows through the info.
    /// </summary>
    [Fact]
    public void The_info_keeps_the_given_list_and_converts_the_other_form_in_order()
    {
        var given = Rewards(Coins150, Spoons);
        var info = new GetRewardInfo(RewardShowType.Nomal, given, null);
        Assert.Same(given, info.systemAwardItems);
        Assert.Equal([SDKItemID.Coins, SDKItemID.Props_Spoon], info.defaultAwardItems.Select(d => d.ItemId));
        var back = new GetRewardInfo(RewardShowType.Nomal, info.defaultAwardItems, null);
        Assert.Same(info.defaultAwardItems, back.defaultAwardItems);
        Assert.Equal([150, 2], back.systemAwardItems.Select(s => s.num));
    }
}
