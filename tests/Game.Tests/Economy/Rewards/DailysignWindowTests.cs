/*
 * Exercises the daily sign-in calendar, the gift box window it can open for a chest, single day
 * cells and the map order that brings the calendar up. xUnit builds a new instance for each test
 * case, so the constructor's user, clock and level progress are the common starting point. A test
 * then sets dayIndex or the clock, opens the window, runs frames and compares the user's dayIndex
 * and cash with what the cells show. State must be set before opening, and frames must run before
 * asserting, because claims, animations and closing play out over frames.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>The sign-in calendar over the shipped tables: one claim per due opening, none when view-only, the chests.</summary>
public sealed class DailysignWindowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the kit is up before the body
    /// dereferences the manager instances.
    /// </summary>
    readonly WindowKit kit = new();
    readonly UserModel user;

    public DailysignWindowTests()
    {
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        // The window works on the manager's user, so the same object has to be installed there for
        // the asserts on the field to see a claim.
        GameManager.Instance!.User = user;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        KelDailyBonusConfig.Current.Init();
        // A fixed noon makes "today" repeatable. Being due depends on this clock: reopening
        // without moving it gives a view-only calendar, and moving it one day makes the next claim
        // due.
        TimeManager.Instance!.SetServerTime(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Unspecified));
        // Ten passed levels lie above the point where the map order starts opening the calendar,
        // which is between 5 and 6 in the order test below.
        user.LevelStatus.Reset(10);
        user.LevelStatus.IsPass = true;
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Opens through the window's own static entry point and settles the runtime, so callers get a
    /// calendar whose entrance is over. A test about the entrance itself must call
    /// DailysignWindow.Open directly instead.
    /// </summary>
    DailysignWindow Open()
    {
        DailysignWindow.Open();
        kit.Settle();
        return DailysignWindow.Instance!;
    }

    /// <summary>
    /// Calls the close handler directly rather than tapping. On a due calendar this also claims the
    /// day, so tests use it both as a claim and as a plain close.
    /// </summary>
    void Close(DailysignWindow window)
    {
        window.MyCloseEventHandler();
        kit.Settle();
    }

    /// <summary>
    /// dayIndex counts from 1 and names the next day to claim, while DayItemList counts from 0.
    /// With index 1, cell 0 is Active, and one claim moves the index to 2.
    /// </summary>
    [Fact]
    public void Closing_a_due_calendar_claims_today_once_and_the_start_button_then_closing_claims_once_too()
    {
        int cash = user.Cash;
        var window = Open();
        Assert.Equal(DailyBonusRewardItemState.Active, window.DayItemList[0].RewardItemState);
        Close(window);
        // A second close of the same window must not claim again: the index stays at 2 rather than
        // 3, and the cash rises by 100 once.
        Close(window);
        Assert.Equal(2, user.DailyBonus.dayIndex);
        Assert.Equal(cash + 100, user.Cash);

        // One day later the second claim falls due: cell 0 is Unlock (claimed), cell 1 Active
        // (today) and cell 2 Lock (to come).
        TimeManager.Instance!.SetServerTime(new DateTime(2025, 3, 2, 12, 0, 0, DateTimeKind.Unspecified));
        window = Open();
        Assert.Equal([DailyBonusRewardItemState.Unlock, DailyBonusRewardItemState.Active, DailyBonusRewardItemState.Lock],
            window.DayItemList.Take(3).Select(c => c.RewardItemState));
        window.OnClickGetButton();
        kit.Runtime.RunFrames(200);
        // The button has already claimed by now, so this close must add nothing: the index ends at
        // 3, not 4.
        Close(window);
        Assert.Equal(3, user.DailyBonus.dayIndex);
    }

    /// <summary>The claim gives back the effects of the days that showed some, and only those: nothing is logged.</summary>
    [Fact]
    public void Claiming_today_logs_no_error()
    {
        kit.EnableLog();
        new Platform.GameObject("Pools").AddComponent<QDRuna.GameObjectPoolManager>();
        // Capturing starts once the pool manager is in place, so the check covers the opening and
        // the claim rather than the set-up.
        using var log = new Game.Tests.App.ThreadLogCapture();
        var window = Open();
        window.OnClickGetButton();
        kit.Runtime.RunFrames(200);
        // Proves that the claim really ran; without it an empty error log would also pass if the
        // button had done nothing.
        Assert.Equal(2, user.DailyBonus.dayIndex);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_start_button_takes_no_press_while_the_calendar_comes_in_and_one_press_then_claims_and_closes_it()
    {
        var input = new Platform.Input.ScriptedInput();
        // The scripted source goes in before the window opens, so the later click travels the
        // pointer road to the button instead of calling its handler.
        kit.Runtime.Input.Source = input;
        DailysignWindow.Open();
        // Two frames are enough for the instance to exist but leave the entrance running, which is
        // why Open with its settling is not used. At this moment the button's own centre must not
        // lead a press to it.
        kit.Runtime.RunFrames(2);
        var window = DailysignWindow.Instance!;
        var start = window.btnStart!;
        Assert.False(Game.Tests.Window.PointerRoad.LandsIn(Game.Tests.Window.PointerRoad.ScreenPoint(start), start));
        kit.Settle();
        input.Click(Game.Tests.Window.PointerRoad.ScreenPoint(start));
        kit.Runtime.RunFrames(200);
        Assert.False(window.IsShowing);
        Assert.Equal(2, user.DailyBonus.dayIndex);
    }

    /// <summary>What a cell shows: its tile, its number's badge, its number, its amount and its tick.</summary>
    static bool[] Look(DayItem cell) => [cell.picDay!.Visible, cell.picToday!.Visible, cell.title!.Visible, cell.amount!.Visible, cell.gou!.Visible];

    /// <summary>
    /// Index 3 means cells 0 and 1 are claimed and cell 2 is today's. The five flags follow the
    /// order in Look, so only the last one, the tick, separates claimed cells from the rest just
    /// after opening.
    /// </summary>
    [Fact]
    public void Opening_logs_no_error_and_claimed_days_keep_tile_number_and_amount_with_their_tick_while_today_keeps_its_tile_through_its_opening()
    {
        kit.EnableLog();
        user.DailyBonus.dayIndex = 3;
        using var log = new Game.Tests.App.ThreadLogCapture();
        var window = Open();
        Assert.Empty(log.Errors);
        Assert.Equal(DailyBonusRewardItemState.Active, window.DayItemList[2].RewardItemState);
        Assert.All(window.DayItemList.Take(2), c => Assert.Equal([true, true, true, true, true], Look(c)));
        Assert.All(window.DayItemList.Skip(2), c => Assert.Equal([true, true, true, true, false], Look(c)));
        // Today's tick comes in with the cell's opening animation, so it is false right after Open
        // and true 180 frames later, while the other four flags must hold.
        kit.Runtime.RunFrames(180);
        Assert.Equal([true, true, true, true, true], Look(window.DayItemList[2]));
    }

    /// <summary>
    /// Days 1 and 7 are the two ends of a week. After the claim on day 7 the index is 8, already
    /// past the week, yet the reopened calendar must still show days 1 to 7, all of them claimed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Opened_again_on_the_day_of_a_claim_the_calendar_shows_that_days_week_with_every_claimed_day_ticked(int day)
    {
        user.DailyBonus.dayIndex = day;
        var window = Open();
        window.OnClickGetButton();
        kit.Runtime.RunFrames(200);
        Assert.Equal(day + 1, user.DailyBonus.dayIndex);
        // Read after the claim, so the final comparison shows that closing the view-only calendar
        // pays nothing more.
        int cash = user.Cash;

        window = Open();
        Assert.False(window.canClaim);
        // For day 1 only cell 0 is Unlock and the other six are Lock; for day 7 all seven are
        // Unlock. No cell is Active, since nothing can be claimed.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < day ? DailyBonusRewardItemState.Unlock : DailyBonusRewardItemState.Lock),
            window.DayItemList.Select(c => c.RewardItemState));
        Assert.All(window.DayItemList.Take(day), c => Assert.Equal([true, true, true, true, true], Look(c)));
        Assert.Equal(window.DayItemList[day - 1]._systemAwardItems[0].numToString(), window.DayItemList[day - 1].amount!.Text);
        Close(window);
        Assert.Equal((day + 1, cash), (user.DailyBonus.dayIndex, user.Cash));
    }

    /// <summary>
    /// The first close uses up today's claim, taking the index to 2. Cash is read after that, so
    /// neither the button nor the close of the second opening may change either value.
    /// </summary>
    [Fact]
    public void A_calendar_opened_when_not_due_is_view_only()
    {
        var window = Open();
        Close(window);
        int cash = user.Cash;
        window = Open();
        window.OnClickGetButton();
        kit.Settle();
        Close(window);
        Assert.Equal((2, cash), (user.DailyBonus.dayIndex, user.Cash));
    }

    [Fact]
    public void On_day_eight_the_first_chest_opens_in_the_gift_window_and_counts_as_received()
    {
        user.DailyBonus.dayIndex = 8;
        var window = Open();
        kit.Runtime.RunFrames(150);
        // Received chests are tracked by zero-based index, so 0 is the first chest and belongs to
        // the button in btnGiftDList[0], which must be hidden once its chest is given.
        Assert.Equal(0, user.currReceivedIndex);
        Assert.Contains(FairyUIManager.currOpingWindow, w => w is GiftWindow2);
        Assert.False(window.btnGiftDList[0]!.Visible);
        // The chest says what it pays for: the first chest's eight days of signing in.
        Assert.Equal((RewardSourceTexts.SignIn, "8"), (GiftWindow2.Instance!.textDesKey, GiftWindow2.Instance.textDesSource));
    }
    [Fact]
    public void The_gift_box_window_shows_the_first_fourteen_of_fifteen_rewards_and_ignores_taps_in_the_first_second()
    {
        // Amounts 1 to 15 make one reward more than the box holds; the window keeps 14 of them.
        var rewards = Enumerable.Range(1, 15).Select(n => new SystemAwardItem(SysteItemType.Diamond, 0, n)).ToList();
        // The callback reaches the window through Instance because it is built before ShowWindow
        // is called, when there may be no window yet.
        var open = new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show(rewards, System.Numerics.Vector2.Zero, GiftWindow2.giftStarZoom4, "gift_green", "", "", WindowName.UserInfoWindow), null, true);
        FairyUIManager.Instance!.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, open);
        kit.Runtime.RunFrames(150);
        var box = GiftWindow2.Instance!;
        Assert.Equal(14, box._rewardList.Count);
        Assert.Equal(GiftWindow2.GiftBoxState.Idle, box._giftState);
        var input = new Platform.Input.ScriptedInput();
        kit.Runtime.Input.Source = input;
        void Tap() => input.Click(Game.Tests.Window.PointerRoad.ScreenPoint(box.ContentPane!));
        // The first tap opens the idle box. The second, after 60 frames, falls in the guarded time
        // and is ignored; the third, some 65 frames later, closes the window.
        Tap();
        kit.Runtime.RunFrames(60);
        Assert.Equal(14, box.itemList.Count);
        Tap();
        kit.Runtime.RunFrames(5);
        Assert.True(box.IsShowing);
        Assert.Equal(14, box.itemList.Count);
        kit.Runtime.RunFrames(60);
        Tap();
        kit.Runtime.RunFrames(60);
        Assert.False(box.IsShowing);
    }

    /// <summary>
    /// Uses the same opening path as the gift box test above, but leaves by the back key instead of
    /// a tap.
    /// </summary>
    [Fact]
    public void The_back_key_on_the_opened_gift_box_takes_its_lights_away_with_it()
    {
        var rewards = new List<SystemAwardItem> { new(SysteItemType.Diamond, 0, 100), new(SysteItemType.Energy, 0, 2) };
        var open = new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show(rewards, System.Numerics.Vector2.Zero, GiftWindow2.giftStarZoom4, "gift_green", "", "", WindowName.UserInfoWindow), null, true);
        FairyUIManager.Instance!.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, open);
        kit.Runtime.RunFrames(150);
        var box = GiftWindow2.Instance!;
        var input = new Platform.Input.ScriptedInput();
        kit.Runtime.Input.Source = input;
        input.Click(Game.Tests.Window.PointerRoad.ScreenPoint(box.ContentPane!));
        kit.Runtime.RunFrames(90);
        // The light objects are kept in an array before closing, so the last check looks at these
        // very objects even if the window lets go of them. The pattern also rejects null, which
        // makes the later dereference valid.
        var lights = new[] { box.bgLightEffect?.effect, box.divergenceLight?.effect };
        Assert.All(lights, light => Assert.True(light is { ActiveSelf: true }));

        FairyUIManager.Instance.OnClickESC();
        kit.Runtime.RunFrames(60);
        Assert.False(box.IsShowing);
        Assert.All(lights, light => Assert.False(light!.ActiveSelf));
    }

    /// <summary>
    /// Replaces the constructor's ten levels with the two sides of the threshold: with 6 passed the
    /// calendar opens, with 5 it does not. In both cases Execute returns true and the action leaves
    /// the manager, so the queue of orders is not held up.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void The_map_order_opens_the_calendar_once_when_due_and_ends_its_pass_either_way(int passed, bool opens)
    {
        user.LevelStatus.Reset(passed);
        user.LevelStatus.IsPass = true;
        var action = new QDRuna.Home.OrderActionDailyBonus();
        QDRuna.Home.OrderActionManager.RegisterAction(action);
        Assert.True(action.Execute());
        kit.Settle();
        Assert.False(QDRuna.Home.OrderActionManager.HasRegister(action));
        Assert.Equal(opens, FairyUIManager.currOpingWindow.OfType<DailysignWindow>().Any(w => w.IsShowing));
    }

    /// <summary>
    /// LastCell is the zero-based index of the seventh cell, so Take(LastCell) covers the six
    /// before it, which have no second icon.
    /// </summary>
    [Fact]
    public void The_seventh_cell_shows_both_rewards_and_todays_tick_waits_for_its_opening()
    {
        user.DailyBonus.dayIndex = 7;
        var window = Open();
        var cell = window.DayItemList[DayItem.LastCell];
        Assert.Equal(DailyBonusRewardItemState.Active, cell.RewardItemState);
        Assert.Equal("day7", cell.OpenAnimSkin);
        Assert.True(cell.itemIcon is { Visible: true, Texture: not null });
        Assert.True(cell.itemIcon1 is { Visible: true, Texture: not null });
        Assert.Equal(cell._systemAwardItems[1].numToString(), cell.n24!.Text);
        Assert.False(cell.gou!.Visible);
        kit.Runtime.RunFrames(180);
        Assert.True(cell.gou.Visible);
        Assert.Equal(7, window.signBar!.Value);
        Assert.All(window.DayItemList.Take(DayItem.LastCell), c => Assert.Null(c.itemIcon1));
    }

    /// <summary>The sprite the guide's pointing hand is drawn with.</summary>
    static string GuideHand()
    {
        var path = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Skeletons", "TutorFinger.json");
        return QDRuna.Utils.QDJSON.Deserialize(File.ReadAllText(path))!["skins"]!["default"]!["hand"]!["hand"]!.GetString("sprite", "")!;
    }

    /// <summary>
    /// The seventh day pays coins, a glove and a gate's skin while the skin can be had: its cell shows all three side by
    /// side in its tile, each its own picture over its own amount: the skin the gate in the look it gives, the glove no
    /// picture of the guide's pointing hand.
    /// </summary>
    [Fact]
    public void The_seventh_cell_shows_every_reward_its_day_pays_each_over_its_amount_inside_the_tile()
    {
        // The skin table has to be loaded before the cell is built, since both the cell's skin
        // picture and the GetItem lookup below rest on it.
        QDRuna.Home.SkinConfig.Current.Init(false);
        // The cell is made straight from the package, without a window, so the test can hand it a
        // fixed list of three rewards whatever the bonus table pays.
        var button = (Platform.UI.GButton)Platform.UI.UIPackage.CreateObject(nameof(PackageName.UI), "DailysignDayCell7")!;
        List<SystemAwardItem> rewards = [new(SysteItemType.Diamond, 0, 500), new(SysteItemType.Prop, QDRuna.Level.PropsType.Glove, 1), new(SysteItemType.Skin, "EntranceGate_2", 1)];
        var cell = new DayItem(button, DayItem.LastCell, rewards);
        var shown = new[] { (cell.itemIcon, cell.amount), (cell.itemIcon1, cell.n24), (cell.itemIcon2, cell.n25) };
        Assert.All(shown, s => Assert.True(s.Item1 is { Visible: true, Texture: not null } && s.Item2 is { Visible: true }));
        // Coins are written as a bare number, while the glove and the skin carry an "x" before
        // their count.
        Assert.Equal(["500", "x1", "x1"], shown.Select(s => s.Item2!.Text));
        var pictures = shown.Select(s => s.Item1!.Texture!.Name).ToList();
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.DoesNotContain(GuideHand(), pictures);
        Assert.Equal(AssetUtility.CreateSkinImage(QDRuna.Home.SkinConfig.Current.GetItem("EntranceGate_2")!.icon)!.Name, pictures[2]);
        for (int i = 0; i < shown.Length; i++)
        {
            var icon = shown[i].Item1!;
            // X is the icon's left edge, so the right bound also takes off the icon's width: a 60
            // wide icon in a 300 wide tile may start anywhere from 26 to 214.
            Assert.InRange(icon.X, 26, button.Width - 26 - icon.Width);
            // Icons run from left to right in reward order; each may touch the one before it but
            // not overlap it.
            if (i > 0) Assert.True(icon.X >= shown[i - 1].Item1!.X + shown[i - 1].Item1!.Width, $"icon {i} lies over icon {i - 1}");
        }
    }

    [Fact]
    public void Every_day_writes_its_first_rewards_amount_under_its_icon_claimed_today_or_to_come()
    {
        user.DailyBonus.dayIndex = 3;
        var window = Open();
        Assert.Equal([DailyBonusRewardItemState.Unlock, DailyBonusRewardItemState.Unlock, DailyBonusRewardItemState.Active],
            window.DayItemList.Take(3).Select(c => c.RewardItemState));
        Assert.All(window.DayItemList, c => Assert.Equal((c._systemAwardItems[0].numToString(), true), (c.amount!.Text, c.amount.Visible)));
        // Rules out a match between two empty strings in the check above.
        Assert.All(window.DayItemList, c => Assert.NotEqual("", c.amount!.Text));
    }

    /// <summary>Only the tile the player can claim today wears its gold ring, the seventh as any other; a view-only opening marks none.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void The_tile_to_claim_today_is_marked(int day)
    {
        user.DailyBonus.dayIndex = day;
        var window = Open();
        // For day 3 only cell 2 is marked, for day 7 only cell 6.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == day - 1), window.DayItemList.Select(c => c.todayMark is { Visible: true }));
        // This close claims the day, so the calendar opened next is view-only and no ring may
        // remain.
        Close(window);
        window = Open();
        Assert.All(window.DayItemList, c => Assert.False(c.todayMark!.Visible));
    }
}
