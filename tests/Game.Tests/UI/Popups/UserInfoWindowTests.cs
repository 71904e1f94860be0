/*
 * Tests the bar of lives, coins and stars that lives in its own window. HideUIInfo is called as
 * another window opens and ShowUIInfo as it closes; the FairyWindowInfo passed in tells which
 * counters that window wants, and showType records the last move. The other half concerns the coin
 * number, which can lag behind the user's coins: CoinFly rolls it up while allFlyDown counts the
 * flights, and UpdataCoinNumber refreshes it between them. Every test starts from OpenBar, with
 * 5000 coins on the map scene.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;
using static QDRuna.UI.UserInfoWindow;

namespace Game.Tests.UI.Popups;

public class UserInfoWindowTests
{
    /// <summary>
    /// Opens the bar in the order it needs: toolkit and packages, then the user and the scene in
    /// GameManager, and the window last, since the bar works from all of them. The caller owns the
    /// stage and must keep it alive while using the bar.
    /// </summary>
    static (UserInfoWindow Bar, UserModel User) OpenBar(PopupStage stage)
    {
        UIToolkit.For(stage.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        var user = new UserModel(true);
        user.Reset();
        user.CashBase = 5000;
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        var windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        var bar = windows.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, new FairyWindowInfo());
        return (bar, user);
    }

    static FairyWindowInfo Wants(string name, bool heart, bool gold, bool star) =>
        new() { windowName = name, showHeart = heart, showGold = gold, showStar = star };

    [Fact]
    public void A_coins_only_window_leaves_the_coins_and_the_shop_brings_the_rest_back()
    {
        using var stage = new PopupStage();
        var (bar, _) = OpenBar(stage);
        bar.ShowUIInfo(null);
        Assert.Equal((true, ShowType.NomalOpen), (bar.uiIsShow, bar.showType));
        var shop = Wants("ShopWindow", false, true, false);
        // The shop wants coins only, so the bar counts as shown although its other counters leave.
        bar.HideUIInfo(shop);
        Assert.Equal((true, ShowType.OnlyCoinClose), (bar.uiIsShow, bar.showType));
        Assert.True(bar.shop_1!.Playing);
        bar.ShowUIInfo(shop);
        Assert.Equal((true, ShowType.OnlyCoinOpen), (bar.uiIsShow, bar.showType));
        Assert.True(bar.shop_2!.Playing);

        bar.HideUIInfo(shop);
        // The flags equal those of the shop, yet the rest does not come back: the window's name
        // matters here and not just what it wants.
        bar.ShowUIInfo(Wants("SetWindow", false, true, false));
        Assert.Equal(ShowType.OnlyCoinClose, bar.showType);
        // A window that wants no counter closes the bar even from the coins-only state.
        bar.HideUIInfo(Wants("MailWindow", false, false, false));
        Assert.Equal((false, ShowType.NomalClose), (bar.uiIsShow, bar.showType));
    }

    /// <summary>
    /// The three cases leave the bar in different states before the reward: coins only, hidden for
    /// a window that wants nothing, and hidden by a null request.
    /// </summary>
    [Theory]
    [InlineData("ShopWindow", false, true, false)]
    [InlineData("VideoWindow", false, false, false)]
    [InlineData(null, false, false, false)]
    public void The_reward_window_brings_the_whole_bar_back_whatever_the_window_before_left_and_keeps_it_when_it_closes(string? before, bool heart, bool gold, bool star)
    {
        using var stage = new PopupStage();
        var (bar, _) = OpenBar(stage);
        bar.ShowUIInfo(null);
        bar.HideUIInfo(before == null ? null : Wants(before, heart, gold, star));
        stage.Runtime.RunFrames(30);

        var reward = Wants("GiftWindow1", true, true, true);
        // Despite its name this call brings counters in, because the reward window wants all
        // three.
        bar.HideUIInfo(reward);
        Assert.Equal((true, ShowType.AllShowClose), (bar.uiIsShow, bar.showType));
        // The frames let the move end. All three counters must then rest at the same height of 20,
        // including those that the earlier window had sent away.
        stage.Runtime.RunFrames(30);
        Assert.Equal(20, bar.btnLife!.Y);
        Assert.Equal(20, bar.btnGold!.Y);
        Assert.Equal(20, bar.btnStar!.Y);

        bar.ShowUIInfo(reward);
        stage.Runtime.RunFrames(30);
        Assert.Equal((true, ShowType.NomalOpen), (bar.uiIsShow, bar.showType));
        Assert.Equal((20f, 20f, 20f), (bar.btnLife.Y, bar.btnGold.Y, bar.btnStar.Y));
    }

    [Fact]
    public void The_coin_number_rolls_up_to_coins_granted_behind_its_back()
    {
        using var stage = new PopupStage();
        var (bar, user) = OpenBar(stage);
        stage.Runtime.RunFrames(5);
        Assert.Equal("5000", bar.coinNum!.Text);
        // The grant alone does not touch the text. The number moves only when FollowUserCoins is
        // called, and then rolls from 5000 to 5150 over the following frames.
        user.AddCash(150, QDRuna.Economy.TrackGotSource.IAP);
        Assert.Equal("5000", bar.coinNum.Text);

        bar.FollowUserCoins();
        stage.Runtime.RunFrames(90);
        Assert.Equal("5150", bar.coinNum.Text);
    }

    [Fact]
    public void A_second_hide_does_nothing_and_the_skip_flag_swallows_one_request()
    {
        using var stage = new PopupStage();
        var (bar, user) = OpenBar(stage);
        bar.ShowUIInfo(null);
        bar.HideUIInfo(null);
        Assert.Equal((false, ShowType.NomalClose), (bar.uiIsShow, bar.showType));
        // The hide animation is stopped by hand so that it can be playing afterwards only if the
        // second call started it again.
        bar.hide!.Stop();
        bar.HideUIInfo(null);
        Assert.False(bar.hide.Playing);
        // The flag is spent by the request it blocks, so it reads false afterwards and cannot
        // block a second one.
        user.needSkipUIShow = true;
        bar.ShowUIInfo(null);
        Assert.Equal((false, false), (bar.uiIsShow, user.needSkipUIShow));
        // The flag is already cleared here, so it is the level scene itself that keeps the bar
        // closed.
        GameManager.Instance!.CurrSceneType = SceneType.LevelScene;
        bar.ShowUIInfo(null);
        Assert.False(bar.uiIsShow);
    }

    [Fact]
    public void Coins_already_credited_roll_from_the_coins_less_the_grant_and_a_refresh_meanwhile_is_skipped_once()
    {
        using var stage = new PopupStage();
        var (bar, _) = OpenBar(stage);
        // The flights are run by this manager, so it has to exist before CoinFly is called.
        new GameObject("Flights").AddComponent<PropsFlightManager>();
        var finished = 0;
        // The last argument is the grant, already contained in the 5000. The number steps back to
        // 4000 at once so that it has 1000 to roll up while the coins fly.
        bar.CoinFly(new Vector2(900, 900), null, () => finished++, 3, "CoinFly", 0, false, false, 1000);
        Assert.Equal("4000", bar.coinNum!.Text);
        Assert.Equal(1, bar.allFlyDown);
        // A refresh now would jump to 5000 and spoil the roll, so it is skipped while allFlyDown
        // is above zero.
        bar.UpdataCoinNumber();
        Assert.Equal("4000", bar.coinNum.Text);
        stage.Frames(90);
        Assert.Equal("5000", bar.coinNum.Text);
        Assert.Equal((1, 0), (finished, bar.allFlyDown));
    }

    /// <summary>
    /// The roll holds the number only while its coins fly: coins credited meanwhile show once it lands, and a refresh
    /// long after a flight with none asked during it (a sign-in's coins, then a won level) shows the real coins.
    /// </summary>
    [Fact]
    public void Once_no_coins_fly_the_number_shows_the_players_coins()
    {
        using var stage = new PopupStage();
        var (bar, user) = OpenBar(stage);
        new GameObject("Flights").AddComponent<PropsFlightManager>();
        // The roll runs from 4900 towards 5000, but 40 more coins arrive on the way. It must land
        // on the user's 5040 and not on the total known at the start.
        bar.CoinFly(new Vector2(900, 900), null, null, 3, "CoinFly", 0, false, false, 100);
        stage.Frames(20);
        user.AddCash(40, QDRuna.Economy.TrackGotSource.LevelReward);
        bar.UpdataCoinNumber();
        stage.Frames(90);
        Assert.Equal("5040", bar.coinNum!.Text);

        // The second flight ends at 5140 with no refresh asked for during it. The 100 added
        // afterwards must show at the first refresh, as 5240; a skip left over from the flight
        // would keep 5140 on screen.
        user.AddCash(100, QDRuna.Economy.TrackGotSource.DailyBonus);
        bar.CoinFly(new Vector2(900, 900), null, null, 3, "CoinFly", 0, false, false, 100);
        stage.Frames(90);
        user.AddCash(100, QDRuna.Economy.TrackGotSource.LevelReward);
        bar.UpdataCoinNumber();
        Assert.Equal("5240", bar.coinNum.Text);
    }

    /// <summary>
    /// Coins spent while the bar is open leave its number at once, also when it showed fewer than the player had
    /// (coins set behind its back); a spend while a roll is under way shows when the roll lands.
    /// </summary>
    [Fact]
    public void Spent_coins_leave_the_number_at_once_and_a_roll_under_way_lands_on_the_coins_left()
    {
        using var stage = new PopupStage();
        var (bar, user) = OpenBar(stage);
        stage.Frames(5);
        // Setting the field directly leaves the bar at 5000. The sale must then show 20000 - 600 =
        // 19400, not the old text less 600.
        user.CashBase = 20000;
        var crossAndStripe = (int)StartPropType.CrossAndStripe;
        PropBuyBox.Sell(user, new PropBuyInfo(crossAndStripe, PropConfig.START_PROP),
            new PropItem { id = crossAndStripe, type = PropConfig.START_PROP, num = 1, price = 600 });
        Assert.Equal("19400", bar.coinNum!.Text);

        new GameObject("Flights").AddComponent<PropsFlightManager>();
        user.AddCash(100, QDRuna.Economy.TrackGotSource.DailyBonus);
        bar.CoinFly(new Vector2(900, 900), null, null, 3, "CoinFly", 0, false, false, 100);
        stage.Frames(20);
        // The grant brought the coins to 19500 and the roll is heading there when 900 are spent,
        // so it has to land on 18600.
        user.ReduceCash(900, (int)QDRuna.Economy.SDKItemID.AddFiveMove, QDRuna.Economy.TrackGotSource.AddMoves);
        stage.Frames(90);
        Assert.Equal("18600", bar.coinNum.Text);
    }
}
