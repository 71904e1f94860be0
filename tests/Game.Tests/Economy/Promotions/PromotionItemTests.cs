/*
 * Exercises promotion offers against live sale-event controllers, with a fake clock, user and
 * local day. Run builds a started event and registers it with the shared ActivityManager; Item
 * binds an offer to the fake environment. The tests then call CheckToOpen, which answers an open
 * flag and a popup flag, and compare the answer with the offer's counters, the event's period and
 * env.opened. Server time decides how long an event runs, while env.now decides the local day, so
 * the two are moved separately.
 */
using Game.Tests.Activities;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Promotions;

/// <summary>The offers' own tests against running sale events: what they cache, when they pop and open their window, and their limits.</summary>
public sealed class PromotionItemTests : IDisposable
{
    readonly ActivityTestRuntime rt = new();
    readonly FakePromotionEnvironment env;
    readonly ActivityManager activities;

    public PromotionItemTests()
    {
        // Field initialisers run before this body, so rt's clock and user already exist. The
        // offers see events through env.activities, which has to be the same manager that Run adds
        // controllers to.
        env = new FakePromotionEnvironment(rt.Clock, rt.User) { activities = ActivityManager.Instance! };
        activities = env.activities;
        activities.Environment = rt.Environment;
        rt.Clock.ServerTime = 1000;
        rt.User.LevelStatus.Reset(41);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>Schedules the event from now for a day and lets it start on the map.</summary>
    T Run<T>(T controller) where T : ActivityController
    {
        // The environment is set before Init, and config and model before UpdatePeriod, which
        // works out the period from them. Config gets 0 and 87400; with the clock at 1000, one day
        // of 86400 seconds is left. The null passes no saved model. The controller is registered
        // last, once its period is known.
        controller.Environment = rt.Environment;
        controller.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)controller.Type);
        controller.SetConfigData(config);
        controller.SetUserModel(null, rt.Clock.ServerTime);
        controller.UpdatePeriod();
        activities.AddController(controller);
        return controller;
    }

    T Item<T>(T item) where T : PromotionItem
    {
        item.Environment = env;
        item.Init();
        return item;
    }

    [Fact]
    public void An_item_whose_event_is_not_started_keeps_no_controller_and_is_not_open()
    {
        env.Pack((int)SDKItemID.DailyPack);
        var controller = Run(new DailyPackActivityController());
        // The pack exists and the event is registered, so the spent time left is what keeps the
        // offer shut.
        controller.UserModel.timeLeft = 0;
        var item = Item(new PromotionDailyPackGift());
        var answer = item.CheckToOpen(PromotionCheckPoint.MapScene);
        Assert.Null(item.Controller);
        Assert.Null(item.UserModel);
        Assert.False(answer.IsOpen);
        Assert.Empty(env.opened);
        Assert.Equal(0, item.openTimes);
    }

    [Fact]
    public void A_started_offer_pops_once_a_day_marks_the_sale_opened_and_may_pop_again_the_next_day()
    {
        env.Pack((int)SDKItemID.DailyPack);
        var controller = Run(new DailyPackActivityController());
        var item = Item(new PromotionDailyPackGift());
        Assert.Equal(new PromotionCheckResult(true, true), item.CheckToOpen(PromotionCheckPoint.MapScene));
        Assert.Same(controller, item.Controller);
        Assert.Equal(1, controller.UserModel.period);
        Assert.Equal([WindowName.DailyPackWindow], env.opened);

        // Clearing the round first shows that the refusal comes from the day's limit and not from
        // state kept for the round.
        item.ResetPromotionRound();
        Assert.False(item.CheckToOpen(PromotionCheckPoint.MapScene).HasPopup);
        var saved = item.SerializeToJson(false);

        // The day moves on and the state saved after the first pop is loaded back. The count then
        // goes from the saved 1 to 2, which proves that it survives a save.
        env.now = env.now.AddDays(1);
        item.ResetPromotionRound();
        item.DeserializeFromJson(saved);
        Assert.True(item.CheckToOpen(PromotionCheckPoint.MapScene).Popped);
        Assert.Equal(2, item.openTimes);

        item.OnActivityClosed(ActivityType.DailyPack);
        Assert.Equal((0, false), (item.openTimes, item.IsOpen));
        Assert.Null(item.Controller);
    }

    [Fact]
    public void A_full_unbought_piggy_bank_pops_once()
    {
        env.Pack((int)SDKItemID.BigPiggyBank);
        PiggyBankActivityConfig.Instance.Init();
        var controller = Run(new PiggyBankActivityController());
        var item = Item(new PromotionPiggyBank());
        // A fresh bank has neither a type nor coins yet, so it is not full and nothing pops.
        Assert.False(item.CheckToOpen(PromotionCheckPoint.MapScene).HasPopup);

        // The type is set first because BankItem is looked up from it; filling the coins up to
        // that item's maxGrade makes the bank full.
        controller.UserModel.bankType = PiggyBankActivityConfig.Instance.GetPiggyBankItems().Keys.First();
        controller.UserModel.coins = controller.UserModel.BankItem!.maxGrade;
        Assert.True(item.CheckToOpen(PromotionCheckPoint.MapScene).Popped);
        Assert.Equal([WindowName.PiggyBankActivityWindow], env.opened);
        Assert.Equal(1, controller.UserModel.period);

        // A new day and a new round would let the daily pack pop again. Here the answer stays open
        // without a popup, so the limit is one pop for the event and not one per day.
        env.now = env.now.AddDays(1);
        item.ResetPromotionRound();
        Assert.Equal(new PromotionCheckResult(true, false), item.CheckToOpen(PromotionCheckPoint.MapScene));
        Assert.Single(env.opened);
    }

    [Fact]
    public void The_lives_pack_pops_once_when_lives_run_out_even_without_its_sale()
    {
        // No event is run, which is why the open flag is false while the popup flag is true.
        env.Pack((int)SDKItemID.LivesDealPack);
        var item = Item(new PromotionLivesPackGift());
        Assert.Equal(new PromotionCheckResult(false, true), item.CheckToOpen(PromotionCheckPoint.EnergyLogic));
        Assert.Equal([WindowName.LivesPackWindow], env.opened);
        Assert.True(item.livesEmptyPop);

        // livesEmptyPop outlives the round reset and blocks a second pop; it is also written to
        // the save.
        item.ResetPromotionRound();
        Assert.False(item.CheckToOpen(PromotionCheckPoint.EnergyLogic).HasPopup);
        Assert.Single(env.opened);
        Assert.True(item.SerializeToJson(false).GetBool("livesEmptyPop"));
    }

    [Fact]
    public void The_pet_gift_activates_with_its_task_runs_three_days_and_leaves_the_counts_alone()
    {
        env.Pack((int)SDKItemID.PetPack);
        MapParrotConfig.Current.Init();
        TaskConfig.Current.Init(false);
        rt.User.Reset();
        // The level is set again because the user was reset after the constructor had set it.
        rt.User.LevelStatus.Reset(41);
        Run(new PetGiftActivityController());
        var item = Item(new PromotionPetGift());
        Assert.False(item.CheckToOpen(PromotionCheckPoint.MapScene).IsOpen);

        // Finishing the task is not enough by itself: Refresh notices it, moves activeState from 0
        // to 1 and records the server time, 1000.
        rt.User.GetTaskInfo(MapParrotConfig.Current.petGiftActiveTask).Status = QDRuna.Home.TaskStatus.Finish;
        item.Refresh();
        Assert.Equal((1, 1000L), (item.activeState, item.activeTime));
        Assert.True(item.CheckToOpen(PromotionCheckPoint.MapScene).Popped);
        // Popping moves the state to 2 but leaves both open counters at 0, unlike the daily pack,
        // which counts its pops.
        Assert.Equal((2, 0, 0), (item.activeState, item.openTimes, item.openTimeByDay));
        Assert.Equal([WindowName.PetGiftWindow], env.opened);

        // The last second is inclusive: at exactly the full duration 0 is left and the state stays
        // 2. One second later the call itself answers -1, moves the state to 3 and clears
        // activeTime. More time changes nothing, although activeTime is now 0.
        rt.Clock.ServerTime = 1000 + PromotionPetGift.PET_GIFT_ACTIVE_TIME;
        Assert.Equal(0, item.GetActiveLeftTime());
        Assert.Equal(2, item.activeState);
        rt.Clock.ServerTime++;
        Assert.Equal(-1, item.GetActiveLeftTime());
        Assert.Equal((3, 0L), (item.activeState, item.activeTime));
        rt.Clock.ServerTime += 100;
        Assert.Equal(-1, item.GetActiveLeftTime());
    }

    [Fact]
    public void A_scheduled_day_of_the_dead_sale_runs_its_periods_and_closes_without_showing_anything()
    {
        var controller = Run((DayOfTheDeadPromotionController)ActivityControllerTable.Create(ActivityType.Feature_DayofDead)!);
        var model = controller.GetUserModel();
        Assert.Equal(ActivityPeriod.Started, controller.GetPeriod());
        Assert.True(model.isOpenCutsceneFinished);
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Null(controller.CheckPlayStartCutscene());

        // 1000 + 86400 = 87400, the end that Run put in the config, so the period closes exactly
        // at its end time.
        rt.Clock.ServerTime += 86400;
        controller.UpdatePeriod();
        controller.Refresh(1);
        Assert.Equal(ActivityPeriod.Closed, controller.GetPeriod());
        Assert.True(model.isCloseCutsceneFinished);
        Assert.True(controller.IsEverythingFinished());
    }

    [Theory]
    [InlineData(ActivityType.feature_promotion_amazon, false)]
    [InlineData(ActivityType.Apple_Feature_0801, true)]
    [InlineData(ActivityType.Feature_DayofDead, true)]
    public void Feature_promotions_report_their_map_items(ActivityType type, bool ready)
        => Assert.Equal(ready, ActivityControllerTable.Create(type)!.GetIsMapItemsReady());
}
