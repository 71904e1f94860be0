/*
 * Runs a level out of moves and checks the offer that follows: its price and look, paying by coins
 * or by a free prop, the trips to the shop and to a starter pack, and the ways to lose.
 * RunOutOfMoves empties the move count and waits until the offer takes presses; a test then calls
 * the offer's handlers, steps the game and reads the user's coins, the level log and the game
 * result. Some flags, such as canShowCard and isGoldLack, are static on MoveOverBase and outlive a
 * single window, so the order of setting them and opening the offer matters. The look and number
 * rules are checked as plain functions without a window.
 */
using Game.Tests.Activities;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.UI;

namespace Game.Tests.Level.End;

/// <summary>An event of the streak-loss check that counts the level being played, with the streak the test gives it.</summary>
public sealed class StreakEventStub(ActivityType type, int streak) : TestActivityController(type), IStreakCountEvent
{
    /// <summary>
    /// The same streak is returned whether or not the level being played is to be counted, so a
    /// test controls the loss check by this one number.
    /// </summary>
    public int GetStreakCount(bool bePlayLevel) => streak;

    public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus) => true;
}

/// <summary>The out-of-moves window on level 1 played headless: pricing by failure, the ways on and out, the flags at the hide.</summary>
public sealed class MoveOverWindowTests : IDisposable
{
    readonly LevelEndTestFixture f = new();
    LevelController Controller => f.Controller;
    LevelLog Log => Controller.levelLog!;
    UserModel User => f.User;

    /// <summary>
    /// Price rows, hard levels, shop items and UI packages are loaded before any test opens the
    /// offer. The two managers with static instances are made only when no earlier test has left
    /// one.
    /// </summary>
    public MoveOverWindowTests()
    {
        AddMovesConfig.Instance.Init();
        HardLevelConfig.Instance.Init();
        if (FairyUIManager.Instance == null) new Platform.GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        if (PropsFlightManager.instance == null) new Platform.GameObject("Flights").AddComponent<PropsFlightManager>();
        foreach (var package in new[] { PackageName.Common, PackageName.UI, PackageName.Shop }) FairyUIPackageManage.Instance!.LoadPackage(package);
        IAPConfig.Place(new Platform.GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new Platform.GameObject("DiamondPayConfig")).Init();
    }

    public void Dispose()
    {
        // These are the two event types the tests add to the shared manager.
        foreach (var type in new[] { ActivityType.MusicShowWinStreak, ActivityType.DailyEvent_GuitarStreak }) ActivityManager.Instance?.RemoveController(type);
        f.Dispose();
    }

    /// <summary>
    /// Read through the window's instance at each use, so it gives the current offer after a
    /// reopening. It throws when there is no window, so call it only once the offer has opened.
    /// </summary>
    static MoveOverBase Offer => MoveOverWindow.Instance!.overBase!;

    /// <summary>
    /// A showing window is not enough: while a free prop is still flying to the button the offer is
    /// visible but the button refuses taps.
    /// </summary>
    static bool OfferReady => MoveOverWindow.Instance is { IsShowing: true, overBase: { clickBtnTip: true, btnBuyStep.Touchable: true } };

    void SetCoins(int coins) => User.CashBase = coins;

    /// <summary>The level runs out of moves and the offer opens and takes presses.</summary>
    void RunOutOfMoves()
    {
        var engine = QDRuna.Board.Engine.Instance;
        // The count is emptied while the engine is marked unstable, so the switch back to stable
        // happens with no moves left and the level finds itself out of moves.
        engine.isStable = false;
        Controller.level!.moves = 0;
        engine.isStable = true;
        Assert.True(f.StepUntil(() => OfferReady, 400), "the offer opens");
    }

    static bool Lost => GameManager.Instance!.GameResult == GameResult.Fail;

    /// <summary>
    /// Numbers 0 and 1 have no icon and no plus, 2 and 3 differ only in the icon, and from 4 on the
    /// look stays the same, so 9 gives what 4 gives.
    /// </summary>
    [Theory]
    [InlineData(0, null, false, false, false, null)]
    [InlineData(1, null, false, false, false, "7")]
    [InlineData(2, MoveOverBase.BoosterIcon1, true, true, false, "3")]
    [InlineData(3, MoveOverBase.BoosterIcon2, true, true, false, "3")]
    [InlineData(4, MoveOverBase.BoosterIcon2, true, true, true, "4")]
    [InlineData(9, MoveOverBase.BoosterIcon2, true, true, true, "4")]
    public void The_paid_look_follows_the_failure_number(int number, string? icon, bool plus, bool res1, bool res2, string? transition)
        => Assert.Equal((icon, plus, res1, res2, transition), MoveOverBase.PaidLook(number));

    /// <summary>
    /// The number is the count of free props already spent: none shows no icon, 1 fills only the
    /// second place, 2 only the first, and 5 both.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, null)]
    [InlineData(1, null, MoveOverBase.BoosterIcon1, "5")]
    [InlineData(2, MoveOverBase.BoosterIcon2, null, "6")]
    [InlineData(5, MoveOverBase.BoosterIcon2, MoveOverBase.BoosterIcon1, "8")]
    public void The_free_look_follows_the_props_spent(int number, string? icon1, string? icon2, string? transition)
        => Assert.Equal((icon1, icon2, transition), MoveOverBase.FreeLook(number));

    /// <summary>
    /// With props in hand the fail count is left out: 2 spent and 1 held gives 2 + 1 = 3. How many
    /// are held makes no difference, as 0 spent and 4 held gives 1. Without props the fail count is
    /// the number, so 3 stays 3 although 2 were spent.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(3, 2, 0, 3)]
    [InlineData(0, 2, 1, 3)]
    [InlineData(0, 0, 4, 1)]
    public void The_failure_number_is_the_fail_count_or_with_free_props_the_props_spent_plus_one(int failed, int byAddFive, int props, int number)
        => Assert.Equal(number, MoveOverBase.FailureNumber(failed, byAddFive, props));

    /// <summary>What a goal slot shows: its skeletal icon with skin, or its picture.</summary>
    static string Shown(GComponent slot, string picture)
    {
        // The skeletal icon is looked for first; the picture counts only when no visible skeleton
        // is loaded, and a slot with neither reads as nothing.
        if (FGUIUtils.GetGLoader3D(slot, "load3D") is { Visible: true, Content: UISkeleton icon })
            return $"skeleton {icon.Animation.SkeletonDataName} skin {icon.Animation.Skeleton?.Skin?.Name}";
        return FGUIUtils.GetGLoader(slot, picture) is { Visible: true, Texture: { } texture } ? "picture " + texture.Name : "nothing";
    }

    [Fact]
    public void Every_shipped_goal_kind_shows_in_the_window_the_picture_the_panel_shows_and_only_there()
    {
        // One sample is kept for each combination of type, subtype and colour over all shipped
        // levels, as the same goal comes back in many of them.
        var kinds = Platform.Runtime.Current.Resources.LoadAllText(GameConfig.LEVEL_RESOURCE_FOLDER)
            .Select(r => LevelConfig.TryRead(r.Text)).OfType<LevelConfig>().SelectMany(l => l.targets)
            .DistinctBy(t => (t.type, t.subType, t.color)).ToList();
        // Guards the loop below, which would pass without checking anything if the levels failed
        // to load.
        Assert.True(kinds.Count > 20, $"{kinds.Count} goal kinds");
        // The package has to be loaded before the goal slots can be created from it.
        LevelEndPackage.Load();
        var skeletons = 0;
        foreach (var kind in kinds)
        {
            var goal = new QDRuna.Board.TargetModel(kind);
            var column = (GLabel)UIPackage.CreateObject(PackageName.Game.ToString(), "GoalItem")!;
            var slot = (GLabel)UIPackage.CreateObject("LevelEnd", "MoveOverGoal")!;
            // Both objects are made only for what their constructors do, which is to fill the slot
            // they are given.
            _ = new MyTagetItem(column, goal, new GComponent());
            _ = new MoveOverItem(slot, goal);
            string panel = Shown(column, "picItem");
            // The kind is put on both sides so that a failure names the goal it happened on.
            Assert.Equal((kind.type, kind.subType, panel), (kind.type, kind.subType, Shown(slot, "Picgoal")));
            if (!panel.StartsWith("skeleton", StringComparison.Ordinal)) continue;
            skeletons++;
            // Drawn by its loader only: a renderer of its own would draw it again beside the board.
            var icon = (UISkeleton)FGUIUtils.GetGLoader3D(column, "load3D")!.Content!;
            Assert.DoesNotContain(icon.GameObject.GetComponentsInChildren<Platform.Animation.SkeletonRenderer>(true), r => r.Enabled);
        }
        // Without at least one skeletal goal the renderer check above would never have run.
        Assert.True(skeletons > 0, "no goal kind shows a skeletal icon");
    }

    [Fact]
    public void Buying_with_coins_counts_one_press_adds_the_moves_and_plays_on()
    {
        SetCoins(1000);
        RunOutOfMoves();
        Assert.Equal("900", Offer.textNum!.Text);
        Assert.True(Offer.picAddStep!.Visible);
        Assert.False(Offer.res1!.Visible);
        // Two presses with no step between them, as in a fast double tap. Only one may count: 1000
        // - 900 leaves 100 coins, with one purchase in the log and 5 moves.
        Offer.OnAdd5Moves();
        Offer.OnAdd5Moves();
        f.Step(30);
        Assert.Equal(100, User.Cash);
        Assert.Equal(1, Log.addFiveStep);
        Assert.Equal(5, Controller.level!.moves);
        Assert.Equal(LevelPlayStep.Playing, Controller.PlayStep);
        Assert.False(Lost);
        Assert.False(MoveOverWindow.Instance!.IsShowing);
    }

    [Fact]
    public void The_second_failure_is_priced_by_its_row_with_one_booster_icon()
    {
        // Enough for both rows: the first purchase takes 900 and leaves 4100, which still covers
        // the 1500 of the second.
        SetCoins(5000);
        RunOutOfMoves();
        Offer.OnAdd5Moves();
        f.Step(30);
        // Running out again in the same level raises the fail count to 2, and with no free props
        // that count picks the row.
        RunOutOfMoves();
        Assert.Equal(2, Log.failedCount);
        Assert.Equal("1500", Offer.textNum!.Text);
        Assert.True(Offer.res1!.Visible);
        Assert.Equal(MoveOverBase.BoosterIcon1, Offer.res1Loader!.Url);
        Assert.False(Offer.res2!.Visible);
    }

    [Fact]
    public void Closing_with_no_event_fails_at_once_and_resets_the_free_prop_count()
    {
        RunOutOfMoves();
        // Set by hand to something other than zero, so that the reset on losing can be seen.
        Log.failedCountByAddFive = 2;
        Offer.OnClickExit();
        f.Step(30);
        Assert.True(Lost);
        Assert.Equal(0, Log.failedCountByAddFive);
        Assert.False(MoveOverBase.isClickButton);
    }

    [Fact]
    public void Too_few_coins_open_the_shop_and_its_close_brings_the_same_offer_back_without_a_loss()
    {
        // Less than the 900 the first row costs, so the press cannot buy and leads to the shop.
        SetCoins(100);
        RunOutOfMoves();
        Offer.OnAdd5Moves();
        // Raised by the press itself, before the shop is up. The level is not lost while the offer
        // is away, and the flag is down again once the offer is back.
        Assert.True(MoveOverBase.isGoldLack);
        Assert.True(f.StepUntil(() => FairyUIManager.Instance!.CheckWindowIsShow(WindowName.ShopWindow) is { IsShowing: true }, 200), "the shop opens");
        Assert.False(Lost);
        FairyUIManager.Instance!.CheckWindowIsShow(WindowName.ShopWindow)!.MyCloseEventHandler();
        Assert.True(f.StepUntil(() => OfferReady, 300), "the offer comes back");
        Assert.False(Lost);
        Assert.False(MoveOverBase.isGoldLack);
        Assert.Equal("900", Offer.textNum!.Text);
        // The return is not a new failure: the count stays at 1, and so the price stays at 900.
        Assert.Equal(1, Log.failedCount);
        // The close button becomes touchable on its own, apart from the buy button that OfferReady
        // looks at.
        Assert.True(f.StepUntil(() => Offer.closeButton!.Touchable, 60), "the offer's close takes taps once it has shown");
        var frame = MoveOverWindow.Instance!.Frame!;
        // The offer is shown a second time here, so its frame must be back at full scale and not
        // at some value left from hiding.
        Assert.Equal((1f, 1f), (frame.ScaleX, frame.ScaleY));
        Assert.True(Offer.btnGold!.Y >= 0, "the coin counter has dropped in again");
    }

    [Fact]
    public void A_free_prop_flies_onto_the_button_first_and_is_spent_once_then_the_next_failure_takes_the_next_row()
    {
        User.AddProp(PropsType.Add5Moves, 2, TrackGotSource.Cheat);
        // No coins at all, so the moves can only have come from the prop.
        SetCoins(0);
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        Controller.level!.moves = 0;
        engine.isStable = true;
        // Waits only for the window to show, not for OfferReady, because the checks below look at
        // the time before the prop has landed.
        Assert.True(f.StepUntil(() => MoveOverWindow.Instance is { IsShowing: true }, 400));
        Assert.False(Offer.textNum!.Visible);
        Assert.False(Offer.picGold!.Visible);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.moveOver_continue"), Offer.continueText!.Text);
        // Two props were given, so the label goes from 2 to 1 at take-off, before the button has
        // been pressed.
        Assert.True(f.StepUntil(() => Offer.starsNum!.Text == "1", 100), "the counter drops as the prop takes off");
        Assert.False(Offer.btnBuyStep!.Touchable);
        Assert.True(f.StepUntil(() => OfferReady, 200), "the button takes presses once the prop has landed");
        // The second call must not spend the other prop: one is left, and the moves are 5 and not
        // 10.
        Offer.OnAddFiveByProp();
        Offer.OnAddFiveByProp();
        f.Step(30);
        Assert.Equal(1, User.GetProp(PropsType.Add5Moves, true));
        Assert.Equal(5, Controller.level.moves);
        Assert.Equal(0, User.Cash);
        Assert.Equal(1, Log.failedCountByAddFive);
        // A failure met with a free prop is counted in failedCountByAddFive, while the ordinary
        // fail count stays at 0.
        Assert.Equal(0, Log.failedCount);
        engine.isStable = false;
        Controller.level.moves = 0;
        engine.isStable = true;
        Assert.True(f.StepUntil(() => MoveOverWindow.Instance is { IsShowing: true }, 400));
        // One prop spent and one still held gives number 1 + 1 = 2, hence row 2.
        Assert.Equal(2, Offer.addMovesData!.Id);
    }

    /// <summary>The close button, or the back key, which closes the top window as its close does.</summary>
    static void PressClose(bool backKey)
    {
        if (backKey) MoveOverWindow.Instance!.OnBackKey(false);
        else Offer.closeButton!.OnClick.Call();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_streak_that_would_be_lost_shows_the_label_first_and_the_second_press_fails(bool backKey)
    {
        ActivityManager.Instance!.AddController(new StreakEventStub(ActivityType.MusicShowWinStreak, 2));
        RunOutOfMoves();
        Assert.True(f.StepUntil(() => Offer.closeButton!.Touchable, 60), "the close takes taps once the offer has shown");
        PressClose(backKey);
        f.Step(10);
        // The first press is used up by the label: the window stays and nothing is lost until the
        // second press.
        Assert.True(Offer.beShowActivityExitTip);
        Assert.True(Offer.activityExitTipLabel!.Component is { Visible: true });
        Assert.True(MoveOverWindow.Instance!.IsShowing);
        Assert.False(Lost);
        PressClose(backKey);
        f.Step(30);
        Assert.True(Lost);
    }

    [Fact]
    public void A_prompt_opens_over_the_offer_and_its_close_event_hides_goals_and_board_and_fails()
    {
        ActivityManager.Instance!.AddController(new StreakEventStub(ActivityType.DailyEvent_GuitarStreak, 3));
        RunOutOfMoves();
        Offer.OnClickExit();
        f.Step(20);
        // The source is static on the prompt and says which way of leaving brought it up.
        Assert.Equal(QuitSource.QuitWithMove, GuitarStreakPomptAddFive.quitSource);
        Assert.True(Platform.GameObject.FindObjectOfType<GuitarStreakPomptAddFive>() is { GameObject.ActiveInHierarchy: true });
        Assert.True(MoveOverWindow.Instance!.IsShowing);
        Assert.False(Lost);
        // Raises the event of the prompt's close directly instead of pressing its button. The loss
        // comes only after the HUD has hidden, so it is waited for.
        EventManager.ExecuteEvent(MoveOverBase.PromptCloseGuitar);
        Assert.True(f.StepUntil(() => Lost, 200), "the level fails after the HUD has hidden");
        Assert.False(MoveOverWindow.Instance.IsShowing);
    }

    [Fact]
    public void A_row_without_moves_disables_continuing_and_leaving_still_fails()
    {
        // A row that adds no moves cannot be sold, even though it has a price.
        Assert.Null(MoveOverBase.SellableRow(new AddMovesData { Id = 1, Cost = 900, AddMove = 0 }));
        RunOutOfMoves();
        // The row is taken away after the opening, and enabling the buttons must still leave the
        // buy button off, since there is nothing to sell.
        Offer.addMovesData = null;
        Offer.SetButtonsTouchable(true);
        Assert.False(Offer.btnBuyStep!.Touchable);
        Assert.True(Offer.btnBuyStep.Grayed);
        Offer.OnAdd5Moves();
        // A refused press does not use up the offer, so leaving still works afterwards.
        Assert.True(Offer.clickBtnTip);
        Offer.OnClickExit();
        f.Step(30);
        Assert.True(Lost);
    }

    /// <summary>
    /// Two conditions have to hold: cards are allowed, and the answer is the starter pack or one of
    /// the two passes. A premium gift gives no card even while cards are allowed.
    /// </summary>
    [Theory]
    [InlineData(false, PromotionType.StarterPackGift, PromotionType.None)]
    [InlineData(true, PromotionType.PremiumGift, PromotionType.None)]
    [InlineData(true, PromotionType.None, PromotionType.None)]
    [InlineData(true, PromotionType.StarterPackGift, PromotionType.StarterPackGift)]
    [InlineData(true, PromotionType.TXZ, PromotionType.TXZ)]
    [InlineData(true, PromotionType.ParrotSeason, PromotionType.ParrotSeason)]
    public void A_card_shows_only_while_allowed_and_only_for_a_pass_or_the_starter_pack(bool canShow, PromotionType answer, PromotionType card)
        => Assert.Equal(card, MoveOverBase.CardFor(canShow, answer));

    [Fact]
    public void A_buyable_starter_pack_is_the_answer_and_its_card_shows_every_reward_of_the_pack_coins_first()
    {
        Assert.Equal(PromotionType.StarterPackGift, PromotionManager.Instance!.GetPromotionForRelive());
        // The flag is static and has to be set before the offer opens.
        MoveOverBase.canShowCard = true;
        RunOutOfMoves();
        Assert.True(Offer.buycardStarterPack!.Visible);
        var rewards = Offer.payIapItem!.awardItems;
        Assert.Equal(SysteItemType.Diamond, rewards[0].type);
        // Slots are numbered from 1 and hidden ones are left out, so both the number of rewards
        // and their order must match the pack.
        var shown = Enumerable.Range(1, LifeLackArr.rewardSlots).Select(k => (GComponent)Offer.buycardStarterPack.GetChild("picReward" + k)!)
            .Where(slot => slot.Visible).Select(slot => FGUIUtils.GetGTextField(slot, "textNumber")!.Text);
        Assert.Equal(rewards.Select(r => r.numToString()), shown);
    }

    [Fact]
    public void The_starter_cards_effects_and_the_buttons_stroke_loop_at_every_opening_not_only_the_first()
    {
        SetCoins(5000);
        MoveOverBase.canShowCard = true;
        foreach (int opening in new[] { 1, 2 })
        {
            RunOutOfMoves();
            Assert.True(Offer.buycardStarterPack!.Visible);
            foreach (var light in new[] { Offer.btnEffectLight, Offer.itemEffectLight, Offer.strokeEffectLight })
                Assert.True(light?.effect is { ActiveSelf: true }, $"opening {opening}: every effect of the card loops");
            // Buying closes the offer so that the next round opens it anew; 5000 coins cover 900
            // and then 1500.
            Offer.OnAdd5Moves();
            f.Step(30);
            // The stroke effect is let go when the offer hides, so the second opening has to make
            // it again.
            Assert.Null(Offer.strokeEffectLight);
        }
    }

    [Fact]
    public void A_bought_starter_pack_is_granted_once_no_card_follows_and_the_level_does_not_fail_meanwhile()
    {
        MoveOverBase.canShowCard = true;
        RunOutOfMoves();
        var item = Offer.payIapItem!;
        int coins = User.Cash;
        // Each purchase gets its own token, and the result is handed back with it. Reporting the
        // same one twice must not grant twice.
        var purchase = Offer.BeginPurchase();
        Offer.OnPurchaseFinished(purchase, item.iapID, QDPurchaseResult.Succ);
        Offer.OnPurchaseFinished(purchase, item.iapID, QDPurchaseResult.Succ);
        // Measured here so that the stray purchase below can be compared with it.
        int granted = User.Cash - coins;
        Assert.False(MoveOverBase.canShowCard);
        f.Step(40);
        Assert.False(Lost);
        // The offer has given way to the gift window, and as with the shop this flag goes with a
        // level that is not lost meanwhile.
        Assert.True(MoveOverBase.isGoldLack);
        var stray = Offer.BeginPurchase();
        // The result carries another item's id, so nothing may be added to the coins.
        Offer.OnPurchaseFinished(stray, item.iapID + 1, QDPurchaseResult.Succ);
        Assert.Equal(granted, User.Cash - coins);
        var gift = FairyUIManager.Instance!.CheckWindowIsShow(WindowName.GiftWindow1);
        Assert.NotNull(gift);
        f.StepUntil(() => gift!.IsShowing, 100);
        // Closing the gift window is what brings the offer back, now without a card.
        gift!.MyCloseEventHandler();
        Assert.True(f.StepUntil(() => OfferReady, 300), "the offer comes back");
        Assert.False(Offer.buyCardMoveover!.Visible);
        Assert.False(Lost);
    }
}
