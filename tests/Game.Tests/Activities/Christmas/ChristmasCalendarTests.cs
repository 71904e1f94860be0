/*
 * Drives the calendar popup through its states: forced claim, locked days, all days claimed and
 * time running out. The constructor starts a ChristmasLoginActivityController on a fake clock and
 * registers it with ActivityManager; tests then set the claim counts on Model, open the popup with
 * Shown and step the scene until it changes. Counts must be set before Shown, as the tests read
 * the looks of the days once the popup is open. The last two tests leave the popup and check the
 * map decorations and the shipped day table.
 */
using Game.Tests.Activities.LevelEvents;
using Game.Tests.Level.End;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.Activities.Christmas;

/// <summary>The shipped calendar popup, headless on the level scene, over a started Christmas run whose day cutscenes are "M{d}".</summary>
public sealed class ChristmasCalendarTests : IDisposable
{
    /// <summary>
    /// The clock stands at Start, so the period update in the constructor finds the event already
    /// begun.
    /// </summary>
    const long Start = 1000, Close = 1_000_000;
    readonly LevelEndTestFixture _f = new();
    readonly ChristmasLoginActivityController _xmas;

    public ChristmasCalendarTests()
    {
        var days = ChristmasTables.Days();
        var common = ChristmasTables.Common();
        // The environment and callbacks are set before Init. The user comes from the level
        // fixture, whose field initializer has run before this constructor body.
        _xmas = new ChristmasLoginActivityController(() => days, () => common)
        {
            Environment = new FakeEnvironment(new FakeServerClock(Start), new FakeBundles(), _f.User),
            ShowCalendarForced = () => { },
            CheatAccess = () => false,
        };
        _xmas.Init();
        _xmas.SetConfigData(ActivityTestRuntime.Config(Start, Close));
        _xmas.SetUserModel(null, Start);
        _xmas.UpdatePeriod();
        // Marks the opening cutscene as played, so the tests begin after it.
        Model.isOpenCutsceneTriggered = Model.isOpenCutsceneFinished = true;
        ActivityManager.Instance!.AddController(_xmas);
    }

    public void Dispose()
    {
        // The controller is taken out of the manager while the fixture is still alive.
        ActivityManager.Instance?.RemoveController(ActivityType.ChristmasLogin);
        _f.Dispose();
    }

    ChristmasLoginActivityUserModel Model => _xmas.UserModel;

    /// <summary>
    /// Searched anew on each read, so it turns null or inactive once the popup is gone. The tests
    /// wait for closing with this, not with a kept reference.
    /// </summary>
    static ChristmasLoginActivityMainUI? Calendar => GameObject.FindObjectOfType<ChristmasLoginActivityMainUI>();

    /// <summary>
    /// True only when the popup is active and its show or hide animation is over.
    /// </summary>
    static bool Open => Calendar is { GameObject.ActiveInHierarchy: true } calendar && !calendar.IsShowingOrHiding();

    /// <summary>
    /// Opens the popup and waits out its show animation, failing if it is not open within the step
    /// limit of 400.
    /// </summary>
    ChristmasLoginActivityMainUI Shown(bool forced)
    {
        PopupPanelManager.Current!.ShowChristmasLoginActivityMainUI(forced);
        Assert.True(_f.StepUntil(() => Open, 400));
        return Calendar!;
    }

    /// <summary>
    /// Days count from 1 and the list from 0, so day 1 is loginItems[0].
    /// </summary>
    static ChristmasLoginActivityMainUI.LoginItem Day(ChristmasLoginActivityMainUI calendar, int day) => calendar.loginItems[day - 1];

    [Fact]
    public void The_first_claim_strikes_day_one_shows_its_reward_and_plays_its_cutscene_after_closing()
    {
        // One day is claimed out of two allowed, so day 1 shows as arrived, day 2 as arriving and
        // day 3 as not arrived.
        Model.alreadyGetCount = 1;
        Model.mayGetCount = 2;
        var calendar = Shown(forced: true);
        Assert.True(calendar.IsForcePopup);
        // In a forced popup neither the day buttons nor the close button can be pressed. OfType
        // also drops buttons that are null.
        Assert.All(calendar.loginItems.SelectMany(i => new[] { i.notArriveBtn, i.arrivingBtn, i.arrivedBtn }).Append(calendar.closeBtn).OfType<Button>(),
            button => Assert.False(button.Interactable));
        Assert.Equal((true, true, false), (Day(calendar, 1).arrivedObj!.ActiveSelf, Day(calendar, 2).arrivingObj!.ActiveSelf, Day(calendar, 3).arrivingObj!.ActiveSelf));
        Assert.True(Day(calendar, 3).notArriveObj!.ActiveSelf);
        Assert.Equal((true, false), (Day(calendar, 2).normalBorderObj!.ActiveSelf, Day(calendar, 2).redBorderObj!.ActiveSelf));

        Assert.True(_f.StepUntil(() => calendar.rewardObj!.ActiveSelf, 200));
        Assert.Equal("1", calendar.rewardSpine!.Skeleton!.Skin!.Name);
        // The reward is on screen but the cutscene has not begun; it waits until the click on the
        // reward has closed the calendar.
        Assert.False(Model.IsDayCutsceneStarted(1));

        calendar.rewardObj!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(_f.StepUntil(() => Calendar is not { GameObject.ActiveInHierarchy: true }, 200));
        Assert.True(Model.IsDayCutsceneStarted(1));
        Assert.False(Model.IsDayCutsceneStarted(2));
    }

    [Fact]
    public void A_locked_day_one_previews_nothing_while_a_later_locked_day_leaves_for_its_preview()
    {
        Model.mayGetCount = 0;
        var calendar = Shown(forced: false);
        Assert.True(Day(calendar, 1).notArriveObj!.ActiveSelf);
        Assert.True(Day(calendar, 1).notArriveBtn!.Interactable);
        // Day 1 must be clicked first, because the click on day 2 closes the calendar. The ten
        // steps give a wrong close time to show.
        Day(calendar, 1).notArriveBtn!.OnClick.Invoke();
        _f.Step(10);
        Assert.True(Open);

        Day(calendar, 2).notArriveBtn!.OnClick.Invoke();
        Assert.True(_f.StepUntil(() => Calendar is not { GameObject.ActiveInHierarchy: true }, 200));
    }

    /// <summary>
    /// With 14 days allowed, 13 claims still leave the waiting note and the 14th swaps it. The two
    /// notes are never shown together in these cases.
    /// </summary>
    [Theory]
    [InlineData(14, true)]
    [InlineData(13, false)]
    public void The_all_claimed_note_replaces_the_waiting_note_once_every_day_is_claimed(int claimed, bool allNote)
    {
        Model.mayGetCount = 14;
        Model.alreadyGetCount = claimed;
        var calendar = Shown(forced: false);
        Assert.Equal((allNote, !allNote), (calendar.arrivedAllNotifyText!.ActiveSelf, calendar.notArriveNotifyText!.ActiveSelf));
        Assert.Equal(claimed, calendar.loginItems.Count(i => i.arrivedObj!.ActiveSelf));
    }

    [Fact]
    public void The_calendar_closes_by_itself_at_time_up()
    {
        Shown(forced: false);
        // Only the remaining time changes while the popup is open, so the popup has to notice it
        // by itself during the steps.
        Model.timeLeft = 0;
        Assert.True(_f.StepUntil(() => Calendar is not { GameObject.ActiveInHierarchy: true }, 200));
    }

    /// <summary>The shipped Christmas map object's decorated objects with their looks after the map is entered.</summary>
    static List<string> Looks(GameObject map) => map.GetComponentsInChildren<ChristmasMapObejct>(true).Select(o =>
        $"{o.GameObject.Name} {o.GetComponent<QDRuna.Home.MapEnviromentObject>()!.CurrentSkinIndex} {o.GameObject.ActiveSelf} {o.SkinsObject!.ActiveSelf}").ToList();

    [Fact]
    public void Entering_the_map_dresses_the_objects_within_their_threshold_and_the_ending_undresses_them()
    {
        // The object table is loaded before the map is created, and one step runs before the enter
        // event is sent.
        QDRuna.Home.MapObjectConfig.Current.Init(false);
        var map = EngineObject.Instantiate(AssetUtility.LoadAsset(ChristmasLoginActivityController.MapTemplatePath)!);
        _f.Step();
        EventManager.ExecuteEvent(QDRuna.Home.KelEnvController.BeforeEnterMapAnimEvent, false);
        // The fields are name, skin index, object active and skins object active. XmasGifts keeps
        // skin 0 although its skins object is on, while the other three change to skin 1.
        Assert.Equal(["XmasPine 1 True True", "XmasWreath 1 True True", "XmasSnowman 1 True True", "XmasGifts 0 True True"], Looks(map));
        EventManager.ExecuteEvent(ChristmasActivityMapController.CHRISTMAS_OVER_CUTSCENE);
        // The ending returns the skin index to 0 and turns the skins object off, but the map
        // objects themselves stay active.
        Assert.Equal(["XmasPine 0 True False", "XmasWreath 0 True False", "XmasSnowman 0 True False", "XmasGifts 0 True False"], Looks(map));
        EngineObject.Destroy(map);
    }

    /// <summary>A day previews map objects by id; an object of another map would send the player there instead.</summary>
    [Fact]
    public void The_shipped_days_preview_objects_of_the_map_they_are_previewed_on()
    {
        var days = new GameObject("ChristmasLoginConfig").AddComponent<ChristmasLoginConfig>();
        days.Init();
        QDRuna.Home.MapObjectConfig.Current.Init(false);
        QDRuna.Home.AreaConfig.Current.Init(false);
        // Goes from object id to area id to the area's map. A missing row in either table gives
        // "no row", so the assertion fails with a readable mismatch instead of a null reference.
        static string MapOf(string id) => QDRuna.Home.AreaConfig.Current.GetItem(QDRuna.Home.MapObjectConfig.Current.GetItem(id)?.areaId ?? "")?.MapType ?? "no row";
        Assert.Equal(ChristmasLoginActivityController.MAX_GET_COUNT, days.configItems.Count);
        Assert.All(days.configItems, day =>
        {
            Assert.NotEmpty(day.skinHollin);
            Assert.All(day.skinHollin, id => Assert.Equal("House", MapOf(id)));
            // Unlike the House list, the Island list may be empty: Assert.All passes on an empty
            // list.
            Assert.All(day.skinIsland, id => Assert.Equal("Island", MapOf(id)));
        });
    }
}
