/*
 * Opens the race's popups over a level fixture and works them as a player would, reading the
 * result from the record, the window's own parts or the drawn picture. The constructor starts a
 * race and registers it with the shared ActivityManager, where the windows find it; Dispose takes
 * it out again. Shown opens a window and steps the fixture until its animation is over, so a test
 * starts with a window at rest. Further tests follow the cars' movement and the layout of their
 * score bubbles.
 */
using System.Drawing;
using Game.Tests.Gallery;
using Game.Tests.Level.End;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities.ToyCar;

/// <summary>The race's windows from their shipped templates, opened over a running level, headless.</summary>
public sealed class ToyCarWindowsTests : IDisposable
{
    readonly LevelEndTestFixture _f = new();
    readonly ToyCarRacingActivityController _race;
    /// <summary>
    /// Number of period-changed events since the constructor, used to tell a real joining from a
    /// window that was merely passed through.
    /// </summary>
    int _periodChanges;

    public ToyCarWindowsTests()
    {
        // The manager is a single shared instance, so it is created only when an earlier test has
        // not left one behind.
        if (FairyUIManager.Instance == null) new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        // No table can be read and the messages are dropped: the windows have to open even with an
        // empty configuration.
        var tables = new ToyCarActivityConfig { ReadTable = _ => null, Log = _ => { } };
        var env = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), _f.User);
        _race = new ToyCarRacingActivityController(() => tables) { Environment = env, CheatAccess = () => false };
        _race.Init();
        _race.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        _race.SetUserModel(null, 1000);
        _race.UpdatePeriod();
        ActivityManager.Instance!.AddController(_race);
        EventManager.RegisterEvent(ToyCarRacingActivityController.EVT_PERIOD_CHANGED, CountPeriodChange);
    }

    void CountPeriodChange() => _periodChanges++;

    /// <summary>
    /// The event handler and the controller sit in shared managers and would leak into the next
    /// test, so both are removed before the fixture is taken down.
    /// </summary>
    public void Dispose()
    {
        EventManager.UnregisterEvent(ToyCarRacingActivityController.EVT_PERIOD_CHANGED, CountPeriodChange);
        ActivityManager.Instance?.RemoveController(ActivityType.ToyCarEvent);
        _f.Dispose();
    }

    /// <summary>
    /// A popup that still exists but is inactive counts as closed, hence null.
    /// </summary>
    static T? Open<T>() where T : PopupPanel => GameObject.FindObjectOfType<T>() is { GameObject.ActiveInHierarchy: true } p ? p : null;

    /// <summary>
    /// Waits at most 200 steps for the window to be active and past its show animation; a window
    /// that never settles fails here rather than in a later assertion.
    /// </summary>
    T Shown<T>(Action show) where T : PopupPanel
    {
        show();
        Assert.True(_f.StepUntil(() => Open<T>() is { } p && !p.IsShowingOrHiding(), 200));
        return Open<T>()!;
    }

    [Fact]
    public void Every_tap_on_a_car_counts_only_the_last_one_is_ticked_and_joining_takes_it()
    {
        var window = Shown<ToyCarRacingActivitySelectTeamUI>(() => PopupPanelManager.Current!.ShowToyCarRacingActivitySelectTeamUI());
        // Two taps give a select count of 2, but only the last stays chosen. Car ids start at one
        // and the ticks at zero, so car 4 is the fourth tick.
        window.OnCarSelected(2);
        window.OnCarSelected(4);
        Assert.Equal(2, _race.UserModel.teamSelectCount);
        Assert.Equal(new[] { false, false, false, true, false }, window.ticks.Select(t => t!.ActiveSelf));
        window.OnJoinBtnClicked();
        Assert.Equal((1, 4, 1), (_race.UserModel.period, _race.UserModel.carId, _periodChanges));
        Assert.True(_f.StepUntil(() => Open<ToyCarRacingActivityStartRaceUI>() != null, 200));
    }

    /// <summary>The pictures a car skeleton's slots show, by slot.</summary>
    static string Pictures(Platform.Animation.SkeletonAnimation car)
        => string.Join(" ", car.Skeleton!.Slots.Select(slot => slot.Name + "=" + slot.Attachment?.SpriteName));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_race_joined_window_drives_in_the_joined_team_s_own_car(int team)
    {
        var select = Shown<ToyCarRacingActivitySelectTeamUI>(() => PopupPanelManager.Current!.ShowToyCarRacingActivitySelectTeamUI());
        select.OnCarSelected(team);
        select.OnJoinBtnClicked();
        Assert.True(_f.StepUntil(() => Open<ToyCarRacingActivityStartRaceUI>() is { } shown && !shown.IsShowingOrHiding(), 200));
        var joined = Open<ToyCarRacingActivityStartRaceUI>()!;
        // Inactive children are searched too, so the car is found even while its container is
        // hidden.
        var car = joined.carContainer!.GameObject.GetComponentInChildren<Platform.Animation.SkeletonAnimation>(true)!;
        string art = "Art/AbResources/Activity/DailyEventToyCar/";
        // Each team has its own body picture, while both wheels share one picture for all teams.
        Assert.Equal($"car={art}Car{team}/Body wheelBack={art}Car/Wheel wheelFront={art}Car/Wheel", Pictures(car));
        // A skeleton could name a picture that does not exist, so the art library must be able to
        // supply the body as well.
        Assert.NotNull(Platform.Art.ArtLibrary.Current.Drawing($"{art}Car{team}/Body"));
    }

    [Fact]
    public void Joining_without_a_car_goes_on_to_the_start_window_without_joining()
    {
        Shown<ToyCarRacingActivitySelectTeamUI>(() => PopupPanelManager.Current!.ShowToyCarRacingActivitySelectTeamUI()).OnJoinBtnClicked();
        Assert.True(_f.StepUntil(() => Open<ToyCarRacingActivityStartRaceUI>() != null, 200));
        // The start window opens in either case; what shows that nobody joined is that period and
        // car stay at 0 and no event is raised.
        Assert.Equal((0, 0, 0), (_race.UserModel.period, _race.UserModel.carId, _periodChanges));
    }

    [Theory]
    [InlineData(QuitSourceAfterMove.QuitWithMove)]
    [InlineData(QuitSourceAfterMove.GameFailedQuit)]
    public void The_back_key_on_the_quit_prompt_leaves_the_level_as_asked_instead_of_playing_on(QuitSourceAfterMove source)
    {
        // The source is a static field, so it is set before the prompt opens and stays set
        // afterwards.
        ToyCarRacingLevelQuitConfirm.quitSource = source;
        var prompt = Shown<ToyCarRacingLevelQuitConfirm>(() => PopupPanelManager.Current!.ShowToyCarRacingLevelQuitConfirm());
        var left = new List<QuitSourceAfterMove>();
        prompt.LeaveLevel = left.Add;
        // CanEscape is more than a question here: besides returning true it calls LeaveLevel with
        // the stored source and closes the prompt. LeaveLevel is replaced above so that the test
        // records the call without leaving the level.
        Assert.True(prompt.CanEscape());
        Assert.Equal([source], left);
        Assert.True(_f.StepUntil(() => Open<ToyCarRacingLevelQuitConfirm>() == null, 200));
    }

    [Fact]
    public void The_race_window_places_the_cars_by_score_and_starts_them_where_they_stood()
    {
        var record = _race.UserModel;
        record.period = 1;
        record.carId = 3;
        record.score = 30;
        // The player takes lane 3 and the rivals fill lanes 1, 2, 4 and 5 in order. Scores run
        // from 10 to 30 with 20 in the middle, which gives 50, 350, 650, 350, 350.
        int[] rivals = [10, 20, 20, 20];
        for (int i = 0; i < 4; i++) record.npcs[i].score = rivals[i];
        var window = Shown<ToyCarRacingActivityMainUI>(() => PopupPanelManager.Current!.ShowToyCarRacingActivityMainUI());
        Assert.Equal(new[] { 50f, 350f, 650f, 350f, 350f }, window.cars.Select(c => c.TargetX));
        // The targets are stored in the record as soon as the window is shown, not when the cars
        // arrive, so the next opening can start them from there.
        Assert.Equal(new[] { 50f, 350f, 650f, 350f, 350f }, record.carPoses);
        Assert.True(record.isMainUIRaceStarted);
        Assert.Equal(30, record.lastMainUIShowScore);
        Assert.True(_f.StepUntil(() => window.cars.All(c => !c.IsMoving), 400));
        Assert.Equal(650f, window.cars[2].X, 3);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(350f, false)]
    public void A_first_race_within_a_tenth_of_a_second_of_travel_shows_the_bubble_at_once(float target, bool atOnce)
    {
        _race.UserModel.carId = 1;
        var holder = new GameObject("lane");
        var bubble = new GameObject("bubble");
        bubble.Transform.SetParent(holder.Transform, false);
        var car = holder.AddComponent<ToyCarRacingActivityCar>();
        car.id = 1;
        car.bubble = bubble.AddComponent<Platform.Animation.SkeletonAnimation>();
        car.Show(0, target);
        car.StartRace();
        Assert.Equal(atOnce, car.BubbleShown);
        // The bubble is due 0.1 seconds before the car arrives. Travel time is distance over
        // speed, and the extra 1e-4 moves the clock just past that moment so rounding cannot
        // decide the result.
        car.Advance(target / ToyCarRacingActivityCar._startRaceCarSpeed - 0.1 + 1e-4);
        Assert.True(car.BubbleShown);
    }

    /// <summary>Once the cars stand, each score bubble is clear of every other lane's car, and the player's score has its pillow beside it.</summary>
    [Fact]
    public void The_score_bubbles_stay_in_their_lanes_and_the_player_s_pillows_show_their_pillow()
    {
        var record = _race.UserModel;
        (record.period, record.carId, record.score) = (1, 3, 30);
        // Rivals at 10, 20, 30 and 40 and the player at 30 spread the cars along the track, so
        // bubbles are compared with cars at different distances.
        for (int i = 0; i < 4; i++) record.npcs[i].score = 10 * (i + 1);
        var window = Shown<ToyCarRacingActivityMainUI>(() => PopupPanelManager.Current!.ShowToyCarRacingActivityMainUI());
        Assert.True(_f.StepUntil(() => window.cars.All(c => !c.IsMoving), 400));
        var drawn = ScreenScan.Engine(window.Transform);
        // Finds the drawn area of a picture by the end of its path. Single makes the test fail if
        // the picture is missing or drawn twice.
        RectangleF Seen(string path) => ShippedLayout.Seen(drawn.Single(d => d.Kind == DrawnKind.Picture && d.Path.EndsWith(path, StringComparison.Ordinal)));
        for (int n = 1; n <= 5; n++)
        {
            var bubble = Seen($"/lane{n}/car{n}/bubble");
            foreach (int other in Enumerable.Range(1, 5).Where(o => o != n))
                Assert.False(ShippedLayout.Meet(bubble, Seen($"/lane{other}/car{other}/car")), $"car {n}'s bubble {bubble} covers car {other}");
        }
        var score = drawn.Single(d => d.Kind == DrawnKind.Text && d.Path.EndsWith("Frame/scoreLabel", StringComparison.Ordinal)).Ink;
        var pillow = Seen("Frame/pillowIcon");
        // The pillow stands left of the number, not overlapping and at most 40 units away, with
        // its vertical middle within the height of the text.
        Assert.InRange(score.Left - pillow.Right, 0, 40);
        Assert.InRange(pillow.Top + pillow.Height / 2, score.Top, score.Bottom);
    }
}
