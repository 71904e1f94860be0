/*
 * Drives the add-five popup on the fixture's first level, from its opening to a purchase, a
 * refusal or a close. Open prepares the failure number and the play step, shows the popup through
 * the panel manager and returns it once its show animation is over. The tests then call its
 * handlers or click its buttons, step the frames and read the coins, the moves, the play step and
 * the game result. Activity events, where a test needs them, are added before Open, because they
 * decide the layout or what a close leads to.
 */
using Game.Tests.Gallery;
using Game.Tests.Activities;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.End;

/// <summary>The add-five popup: its pack picture by failure number, one continuation, the coin shop, the countdown and declining.</summary>
public sealed class AddFiveStepTests : IDisposable
{
    readonly LevelEndTestFixture fx = new();

    public AddFiveStepTests() => AddMovesConfig.Instance.Init();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Claims that awards can be won in whatever level it is asked about, so the popup treats the
    /// current level as one of the event's without the event's real rules or data.
    /// </summary>
    sealed class AwardingEvent(ActivityType type) : TestActivityController(type)
    {
        public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus) => true;
    }

    /// <summary>The popup after the level ran out of moves, or, with <paramref name="afterFailure"/> false, opened as the development control opens it in play.</summary>
    AddFiveStep Open(int failedCount, bool countdown = false, bool afterFailure = true)
    {
        // The popup chooses its pack by this number, so it is set before ShowBox: 5 leads to a +5
        // pack and 6 to a +10 one.
        fx.Controller.levelLog!.failedCount = failedCount;
        if (afterFailure) fx.Controller.PlayStep = LevelPlayStep.Ended;
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(AddFiveStep));
        info.data = afterFailure;
        info.onLoadDone = popup => ((AddFiveStep)popup).beCountDown = countdown;
        PopupPanelManager.Current!.ShowBox(info);
        AddFiveStep? step = null;
        // The lambda stores what it finds on each frame, so once the assertion holds, step is the
        // popup at rest. A popup still sliding in does not count, and the wait is limited to 200
        // frames, 10 seconds.
        Assert.True(fx.StepUntil(() => (step = Platform.GameObject.FindObjectOfType<AddFiveStep>()) is { } s && !s.IsShowingOrHiding(), 200));
        return step!;
    }

    /// <summary>
    /// A picture of -1 marks the row without a booster; the test returns before using it as an
    /// index. Failures 5 and 6 share picture 2 and differ in the booster count and the moves.
    /// </summary>
    [Theory]
    [InlineData(1, false, -1, "", "+5")]
    [InlineData(2, true, 0, "x1", "+5")]
    [InlineData(5, true, 2, "x2", "+5")]
    [InlineData(6, true, 2, "x3", "+10")]
    [InlineData(9, true, 2, "x3", "+10")]
    public void The_pack_picture_follows_the_failure_number(int failed, bool booster, int picture, string times, string moves)
    {
        var step = Open(failed);
        var award = step.Add5Info!.Transform.Find("AwardItem")!.GameObject;
        Assert.Equal(booster, award.ActiveSelf);
        Assert.Equal(moves, step.textIncreasedSteps!.Value);
        Assert.Equal(AddMovesConfig.Instance.GetAddMovesData(failed)!.Cost.ToString(), step.moneyCostLabel!.Value);
        if (!booster) return;
        Assert.Same(step.revivalPropsImgs[picture], step.componentImg!.Sprite);
        Assert.Equal(times, step.component2Text!.Value);
    }

    /// <summary>The coin pack's moves stand over the coin button and the video's own moves over the video button.</summary>
    [Fact]
    public void Each_offer_shows_the_moves_it_gives_over_its_own_button()
    {
        var step = Open(1);
        Assert.True(step.buttonVideoRelive!.ActiveInHierarchy);
        var drawn = ScreenScan.Engine(step.Transform).ToList();
        System.Drawing.RectangleF Seen(string path) => drawn.First(d => d.Path.EndsWith(path, StringComparison.Ordinal)).Drawing;
        // The label's middle must fall strictly between the button's sides, and its bottom must
        // not pass the button's top, with y growing downwards. A label from 100 to 140 has its
        // middle at 120, which fits a button from 80 to 160.
        bool Over(string label, string button) => Seen(label) is var l && Seen(button) is var b
            && l.Left + l.Width / 2 > b.Left && l.Left + l.Width / 2 < b.Right && l.Bottom <= b.Top;
        Assert.True(Over("Add5Info/textIncreasedSteps", "Frame/btnBuy"), "the coin pack's moves are not over the coin button");
        Assert.True(Over("videoPack/textVideoSteps", "Frame/btnVideo"), "the video's moves are not over the video button");
        var videoSteps = step.Transform.Find("Frame/videoPack/textVideoSteps")!.GameObject.GetComponent<Text>()!;
        Assert.Equal($"+{AddFiveStep.VideoMoves}", videoSteps.Value);
    }

    [Fact]
    public void Coins_buy_one_continuation_and_a_second_press_does_nothing()
    {
        var step = Open(1);
        var pack = step.addMovesData!;
        // Three packs' worth of coins keeps the later presses affordable, so only the popup's own
        // guard can stop them from spending again.
        fx.User.AddCash(pack.Cost * 3, TrackGotSource.AddMoves);
        int coins = fx.User.Cash, moves = fx.Controller.level!.moves;
        step.OnAdd5Moves();
        // The second press comes in the same frame as the first, the third after 60 frames, when
        // the purchase has run its course; both must leave the coins and the moves alone.
        step.OnAdd5Moves();
        fx.Step(60);
        step.OnAdd5Moves();
        Assert.Equal(coins - pack.Cost, fx.User.Cash);
        Assert.Equal(moves + pack.AddMove, fx.Controller.level.moves);
        Assert.True(step.confirmed);
        Assert.Equal(LevelPlayStep.Playing, fx.Controller.PlayStep);
    }

    [Fact]
    public void Short_of_coins_nothing_is_spent_and_the_popup_stays()
    {
        var step = Open(1);
        // Takes away the whole balance, so the pack is out of reach whatever it costs.
        fx.User.ReduceCash(fx.User.Cash, 0, TrackGotSource.AddMoves);
        step.OnAdd5Moves();
        fx.Step(30);
        Assert.False(step.confirmed);
        Assert.True(step.GameObject.ActiveSelf);
        Assert.Equal(0, fx.User.Cash);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 7)]
    public void The_countdown_holds_while_a_video_plays(bool videoPlaying, int shown)
    {
        var step = Open(1, countdown: true);
        if (ADControl.Instance is { } ads) ads.BeShowVideo = videoPlaying;
        else Assert.Fail("no ad control");
        // Dt is a float slightly above 0.05, so the quotient falls just short of 61 and the cast
        // gives 60 frames. That is a hair over 3 seconds, which brings 10 down to 7.
        fx.Step((int)(3.05 / LevelEndTestFixture.Dt));
        Assert.Equal(shown, step.Countdown);
    }

    [Fact]
    public void Declining_with_no_event_fails_the_level_once_the_popup_has_hidden()
    {
        var step = Open(1);
        int coins = fx.User.Cash;
        step.OnClose();
        // A repeated close while the popup is hiding must neither disturb the failure nor cost
        // coins.
        step.OnClose();
        fx.Step(60);
        Assert.False(step.GameObject.ActiveSelf);
        Assert.Equal(GameResult.Fail, GameManager.Instance!.GameResult);
        Assert.Equal(coins, fx.User.Cash);
    }

    [Fact]
    public void Opened_while_the_level_still_has_moves_its_close_hands_the_board_back_to_play()
    {
        int moves = fx.Controller.level!.moves;
        // The play step stays as it was and the popup's data is false, which tells it that no
        // failure lies behind it; its close therefore returns to play with the same moves.
        var step = Open(0, afterFailure: false);
        step.OnClose();
        fx.Step(60);
        Assert.False(step.GameObject.ActiveSelf);
        Assert.Equal((LevelPlayStep.Playing, moves), (fx.Controller.PlayStep, fx.Controller.level.moves));
        Assert.NotEqual(GameResult.Fail, GameManager.Instance!.GameResult);
    }

    [Fact]
    public void Declining_in_a_toy_car_level_closes_without_failing_and_opens_the_race_prompt()
    {
        ActivityManager.Instance!.AddController(new AwardingEvent(ActivityType.ToyCarEvent));
        var step = Open(1);
        step.OnClose();
        Assert.True(fx.StepUntil(() => GameObject.FindObjectOfType<ToyCarRacingLevelQuitConfirm>() is { GameObject.ActiveInHierarchy: true }, 200));
        // The race prompt appears first; these frames let the popup behind it finish hiding before
        // its state is read.
        fx.Step(30);
        Assert.True(step.closeTemp);
        Assert.False(step.GameObject.ActiveSelf);
        Assert.Equal(QuitSourceAfterMove.GameFailedQuit, ToyCarRacingLevelQuitConfirm.quitSource);
        Assert.NotEqual(GameResult.Fail, GameManager.Instance!.GameResult);
    }

    [Fact]
    public void A_press_on_the_starter_pack_entry_opens_the_starter_packs_popup()
    {
        // The payment configs are in place before the popup opens, so the starter pack entry and
        // the box it leads to find them.
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
        var step = Open(1);
        fx.Step(2);
        var entry = step.GiftNoviceEntryBtn!;
        Assert.True(entry.ActiveInHierarchy);
        fx.Click((RectTransform)entry.Transform);
        Assert.True(fx.StepUntil(() => GameObject.FindObjectOfType<GiftNoviceBox>() is { GameObject.ActiveInHierarchy: true }, 200));
    }

    [Theory]
    [InlineData(ActivityType.ChristmasLogin, "ChristmasLoginAdd5")]
    [InlineData(ActivityType.Halloween_Event_A, "Halloween_Add5")]
    public void An_event_s_dressed_layout_leaves_its_buttons_to_the_pointer(ActivityType eventType, string layout)
    {
        ActivityManager.Instance!.AddController(new AwardingEvent(eventType));
        var step = Open(1);
        // The name shows that the event's own layout was loaded; without this check the raycasts
        // could pass on the plain popup.
        Assert.Equal(layout, step.GameObject.Name);
        foreach (var button in new[] { step.buttonBuy!, step.Transform.Find("Frame/btnClose")!.GameObject })
        {
            var hits = new List<RaycastResult>();
            EventSystem.Current!.RaycastAll(new PointerEventData { Position = Game.Tests.Window.PointerRoad.ScreenPoint((RectTransform)button.Transform) }, hits);
            // The first hit is the one that receives the press, so a decoration lying over the
            // button would come first and fail here. A hit on a child of the button counts as the
            // button.
            Assert.True(hits.Count > 0 && IsWithin(hits[0].GameObject!.Transform, button), button.Name);
        }
    }

    static bool IsWithin(Transform? hit, GameObject target)
    {
        // Climbs from the hit object itself to the root, so the target matches as well as its
        // descendants; a null hit answers false.
        for (; hit != null; hit = hit.Parent)
            if (hit.GameObject == target) return true;
        return false;
    }
}
