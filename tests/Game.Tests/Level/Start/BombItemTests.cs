/*
 * Opens the start window in a WindowKit and checks its prop cards by which named parts are
 * visible, then follows a purchase through the buy window and back. The constructor sets up the
 * user, the map scene, the UI package and the configs, all before any window opens. Open() shows
 * the start window and lets it settle, and TapPlus() goes on from there to the buy window. Cards
 * are reached by index in bombItemList: 0 is CrossAndStripe, 1 ColorBomb and 2 DoublePlane.
 */
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.Start;

/// <summary>The start window's prop cards in a real window on the fixed step, and the purchase road behind them.</summary>
public sealed class BombItemTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public BombItemTests()
    {
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        PropConfig.Current.Init();
        HardLevelConfig.Instance.Init();
        // With 20 levels passed the cards are unlocked, which is the state most tests start from;
        // those about locks go back to 10.
        PassLevelsUpTo(20);
    }

    public void Dispose()
    {
        // The window's reason is read through a static member, so it is put back to the map button
        // before the kit goes. Otherwise a test that opened the retry form could affect the next
        // one.
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        kit.Dispose();
    }

    /// <summary>
    /// The status holds the level to play next, one above the last one passed: 10 passed gives
    /// level 11.
    /// </summary>
    void PassLevelsUpTo(int currMaxLevel) => user.LevelStatus = new LevelStatus(user, currMaxLevel + 1, LevelGroupType.Main);

    /// <summary>
    /// Settling before the return lets the cards' delayed badges appear, so callers can check the
    /// final look at once.
    /// </summary>
    StartGameWindow Open(ShowStartBoxReason reason = ShowStartBoxReason.fromMapButton)
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.StartWindow, PackageName.UI, StartGameWindow.OpenInfo(reason)));
        kit.Settle();
        return StartGameWindow.instance!;
    }

    /// <summary>
    /// The parts sit inside the card's "picOne" component, not on the card itself. A misspelt name
    /// is not reported here but fails with a null reference when the part is used.
    /// </summary>
    static GObject Part(BombItem card, string name) => ((GComponent)card.bombCard.GetChild("picOne")!).GetChild(name)!;

    /// <summary>The card's look: which of the state-carrying parts show.</summary>
    static string Look(BombItem card) => string.Join(",", new[] { "lock", "groupPlus", "diPlus1", "groupNumber", "diNumber", "diGreen1", "groupWuxian", "di" }
        .Where(name => Part(card, name).Visible)) + (Part(card, "pic").Grayed ? ",grey" : "");

    /// <summary>
    /// At 10 passed levels the card is locked: it shows the lock when nothing is owned, otherwise
    /// its count or timer in grey. At 20 it is open. Unlimited time takes precedence over a count,
    /// as the last row shows with 3 owned and 600 seconds.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, "lock")]
    [InlineData(10, 2, 0, "groupNumber,diNumber,grey")]
    [InlineData(10, 0, 600, "groupWuxian,di,grey")]
    [InlineData(20, 0, 0, "groupPlus,diPlus1")]
    [InlineData(20, 3, 0, "groupNumber,diNumber")]
    [InlineData(20, 3, 600, "groupWuxian,di")]
    public void A_card_shows_the_look_of_its_lock_count_and_unlimited_time(int currMaxLevel, int owned, int unlimitedSeconds, string look)
    {
        // Replaces the 20 levels set by the constructor, and must come before Open() so that the
        // card is built with this progress.
        PassLevelsUpTo(currMaxLevel);
        user.AddStartProp(StartPropType.CrossAndStripe, owned, TrackGotSource.none);
        if (unlimitedSeconds > 0) user.AddStartPropUnlimited(StartPropType.CrossAndStripe, unlimitedSeconds, TrackGotSource.none);
        var card = Open().bombItemList[0];
        Assert.Equal(look, Look(card));
        // The figure is checked only in the rows where the count badge is what the card shows.
        if (owned > 0 && unlimitedSeconds == 0) Assert.Equal(owned.ToString(), ((GTextField)((GComponent)Part(card, "diNumber")).GetChild("textNumber")!).Text);
    }

    [Fact]
    public void Badges_appear_only_after_the_cards_delay()
    {
        user.AddStartProp(StartPropType.ColorBomb, 2, TrackGotSource.none);
        // Open() is avoided here because its settling would run past the delay. After 5 frames the
        // group is visible without its badge, and after 35 the badge is there too.
        ToolkitWindows.TryOpen(WindowName.StartWindow, PackageName.UI, StartGameWindow.OpenInfo(ShowStartBoxReason.fromMapButton));
        kit.Runtime.RunFrames(5);
        var card = StartGameWindow.instance!.bombItemList[1];
        Assert.True(Part(card, "groupNumber").Visible);
        Assert.False(Part(card, "diNumber").Visible);
        kit.Runtime.RunFrames(30);
        Assert.True(Part(card, "diNumber").Visible);
    }

    [Fact]
    public void A_tap_selects_and_unselects_a_card_that_owns_the_prop_but_not_while_the_window_closes()
    {
        user.AddStartProp(StartPropType.ColorBomb, 2, TrackGotSource.none);
        var window = Open();
        var card = window.bombItemList[1];
        card.OnClickNumber();
        Assert.True(card.IsSelected);
        // Selection swaps the number badge diNumber for diGreen1, while the group around it stays.
        Assert.Equal("groupNumber,diGreen1", Look(card));
        // The window's own list has to follow the card's state in both directions, so it is
        // checked after each tap.
        Assert.Equal([StartPropType.ColorBomb], window.lastSelectProp);
        card.OnClickNumber();
        Assert.False(card.IsSelected);
        Assert.Empty(window.lastSelectProp);

        // With this flag set the same tap that selected the card before must change neither the
        // card nor the list.
        kit.Manager.startWindowTag = true;
        card.OnClickNumber();
        Assert.False(card.IsSelected);
        Assert.Empty(window.lastSelectProp);
    }

    [Fact]
    public void A_new_locked_card_without_props_ignores_taps_and_a_locked_owned_card_can_still_be_autoselected()
    {
        PassLevelsUpTo(10);
        user.AddStartProp(StartPropType.ColorBomb, 1, TrackGotSource.none);
        var window = Open();
        var locked = window.bombItemList[0];
        // Fires the click on the card component, so the test covers the card's click wiring as
        // well as its handler.
        locked.bombCard.FireClick(false, clickCall: true);
        Assert.Equal("lock", Look(locked));
        Assert.False(locked.IsSelected);

        window.bombItemList[1].AutoSelectedProp();
        Assert.True(window.bombItemList[1].IsSelected);
        Assert.Equal([StartPropType.ColorBomb], window.lastSelectProp);
        // Automatic selection takes the locked card that owns a prop, but not this one, which owns
        // none.
        locked.AutoSelectedProp();
        Assert.False(locked.IsSelected);
    }

    [Fact]
    public void An_ended_countdown_falls_back_to_the_buy_or_count_look()
    {
        user.AddStartPropUnlimited(StartPropType.CrossAndStripe, 600, TrackGotSource.none);
        user.AddStartPropUnlimited(StartPropType.ColorBomb, 600, TrackGotSource.none);
        user.AddStartProp(StartPropType.ColorBomb, 4, TrackGotSource.none);
        var window = Open();
        Assert.Equal("groupWuxian,di", Look(window.bombItemList[0]));
        // The timers are ended in the user's data while the window is open. The cards must notice
        // this by themselves while the kit settles: one falls back to the plus, the other to its 4
        // owned props.
        user.GetStartPropUnlimitedModel(StartPropType.CrossAndStripe)!.Reset();
        user.GetStartPropUnlimitedModel(StartPropType.ColorBomb)!.Reset();
        kit.Settle();
        Assert.Equal("groupPlus,diPlus1", Look(window.bombItemList[0]));
        Assert.Equal("groupNumber,diNumber", Look(window.bombItemList[1]));
    }

    /// <summary>
    /// 3725.9 seconds is 1 hour, 2 minutes and 5.9 seconds, and the fraction is dropped, not
    /// rounded. Hours are not padded and do not roll over into days, so 90000 seconds reads
    /// 25:00:00.
    /// </summary>
    [Theory]
    [InlineData(3725.9, "1:02:05")]
    [InlineData(90000, "25:00:00")]
    [InlineData(59, "0:00:59")]
    [InlineData(0, "0:00:00")]
    public void The_countdown_shows_hours_minutes_and_seconds(double seconds, string text) => Assert.Equal(text, BombItem.CountdownText(seconds));

    [Fact]
    public void The_unlock_level_bubble_opens_beside_the_card_and_names_10000_without_a_row()
    {
        var card = Open().bombItemList[0];
        var origin = kit.Manager.WorldToSceenPoint(card.bombCard, StartGameWindow.instance!.ContentPane!);
        // The expected position is the card's place in the window's content pane, moved 115 left
        // and 80 along the negative y axis.
        Assert.Equal(origin + new System.Numerics.Vector2(-115, -80), card.BubblePosition);
        // Removes the prop's row from the loaded config to reach the fallback level of 10000.
        PropConfig.Current.items!.RemoveAll(p => p.id == (int)StartPropType.CrossAndStripe && p.type == PropConfig.START_PROP);
        Assert.Equal(10000, PropConfig.Current.GetPropUnlockLevel(StartPropType.CrossAndStripe));
    }

    BombBuyWindow TapPlus(StartGameWindow window, int index)
    {
        window.bombItemList[index].OnClickPlus();
        kit.Settle();
        // The start window is out of view but not discarded: callers keep their reference and
        // expect the same instance to show again after the buy window closes.
        Assert.False(window.IsShowing);
        Assert.True(BombBuyWindow.Instance is { IsShowing: true });
        return BombBuyWindow.Instance!;
    }

    [Fact]
    public void Exact_coins_buy_the_pack_and_the_start_window_returns_with_the_count_and_the_kept_selection()
    {
        user.AddStartProp(StartPropType.ColorBomb, 1, TrackGotSource.none);
        // Exactly the price shown on the buy button, so the purchase must also succeed when it
        // leaves no coins.
        user.CashBase = 600;
        var window = Open();
        // Selects the second card before leaving, to prove at the end that the trip to buy another
        // prop keeps the selection.
        window.bombItemList[1].OnClickNumber();
        var buy = TapPlus(window, 0);
        Assert.Equal(StartPropType.CrossAndStripe, BombBuyBase.StartPropTypeOnSale);
        Assert.Equal("600", ((GTextField)((GComponent)((GComponent)buy.ContentPane!.GetChild("frame")!).GetChild("btnBuyStep")!).GetChild("textNum")!).Text);

        buy.bombBuyBase!.OnClickBuy();
        // A second tap before the window has had time to close. The checks below still expect one
        // prop and a balance of 0.
        buy.bombBuyBase.OnClickBuy();
        kit.Settle();
        Assert.Equal(0, user.Cash);
        Assert.Equal(1, user.GetStartProp(StartPropType.CrossAndStripe, true));
        Assert.False(buy.IsShowing);
        Assert.True(window.IsShowing);
        Assert.Equal("groupNumber,diNumber", Look(window.bombItemList[0]));
        Assert.True(window.bombItemList[1].IsSelected);
    }

    [Fact]
    public void The_retry_form_survives_the_purchase_trip_and_returns_without_the_map()
    {
        // Set before the window opens, because a retry starts from the level scene; the same scene
        // must still be current after the trip.
        GameManager.Instance!.CurrSceneType = SceneType.LevelScene;
        user.CashBase = 5000;
        var window = Open(ShowStartBoxReason.fromCurrentFailedLevel);
        var buy = TapPlus(window, 0);
        // Closes without buying, since the way back must work for a cancelled purchase too.
        buy.CloseWindow();
        kit.Settle();
        Assert.True(window.IsShowing);
        Assert.False(window.buyPropState);
        Assert.Equal(SceneType.LevelScene, GameManager.Instance.CurrSceneType);
        // Reason and button title together show that the retry form came back and not the form
        // opened from the map.
        Assert.Equal(ShowStartBoxReason.fromCurrentFailedLevel, StartGameWindow.Reason);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.retry"), window.btnStart!.Title);
    }

    [Fact]
    public void Too_few_coins_take_the_shop_detour_and_bring_back_the_same_prop_with_its_close_action()
    {
        // 100 coins do not cover the pack, so the tap must leave both the balance and the prop
        // count as they were.
        user.CashBase = 100;
        var window = Open();
        var buy = TapPlus(window, 2);
        buy.bombBuyBase!.OnClickBuy();
        kit.Settle();
        Assert.Equal(100, user.Cash);
        Assert.Equal(0, user.GetStartProp(StartPropType.DoublePlane, true));
        // After settling, the buy window is showing again with the same prop on sale, and the
        // start window is still waiting behind it.
        Assert.True(buy.IsShowing);
        Assert.False(window.IsShowing);
        Assert.Equal(StartPropType.DoublePlane, BombBuyBase.StartPropTypeOnSale);

        buy.CloseWindow();
        // Closing the buy window must still bring back the start window, so its close action has
        // survived the detour.
        kit.Settle();
        Assert.True(window.IsShowing);
    }
}
