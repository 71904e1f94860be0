/*
 * Takes one event controller through its open and close cutscenes and checks its status, stored
 * flags and finish event after each step. The constructor builds a controller inside its time
 * window with no stored state; the tests then ask it to play a cutscene and step frames on the
 * shared runtime until playback ends. The close tests first play the open cutscene to its end and
 * then call Close. A cutscene name without a template takes another path, which settles the state
 * at once without any frames.
 */
using Game.Tests.Home.Story;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using Platform;

namespace Game.Tests.Activities;

/// <summary>The open and close cutscenes of an event played through the map's cutscene manager.</summary>
public sealed class ActivityCutsceneTests : IDisposable
{
    const long Open = 1000, Close = 100_000;

    readonly CutsceneRuntime rt = new();
    readonly FakeServerClock clock = new(Open);
    readonly TestActivityController controller;
    readonly UserModel user;
    readonly List<ActivityType> openFinished = [];

    public ActivityCutsceneTests()
    {
        // This is a static setting, so it is fixed here to keep results independent of the
        // machine's time zone.
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        // Only these two names get a template, so any other name stands for a cutscene that cannot
        // play.
        rt.Template("EvOpen");
        rt.Template("EvClose");
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        controller = new TestActivityController(ActivityType.PetGift)
        {
            Environment = new FakeEnvironment(clock, new FakeBundles(), user),
            startCutscene = "EvOpen",
            closeCutscene = "EvClose",
        };
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close, 30));
        controller.SetUserModel(null, Open);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START_CUTSCENE_FINISH, openFinished.Add);
    }

    public void Dispose() => rt.Dispose();

    [Fact]
    public void A_level_begun_during_the_open_cutscene_never_counts_and_the_cutscene_end_makes_the_event_normal()
    {
        // The same level object is started twice. The start made during the cutscene leaves it
        // without awards, and only the second start, made in Normal status, lets it earn them.
        var level = new LevelStatus(user, 3, LevelGroupType.Main);
        Assert.True(controller.IsNeedPlayStartCutscene());
        Assert.NotNull(controller.CheckPlayStartCutscene());
        Assert.Equal((ActivityStatus.Cutscene, true, "EvOpen"), (controller.GetStatus(), controller.GetUserModel().isOpenCutsceneTriggered, controller.curPlayingCutscene));
        controller.OnLevelStart(level);

        // Playback advances only with frames, and 21 are enough to end this cutscene and run its
        // finish handling.
        rt.Frames(21);
        Assert.Equal((ActivityStatus.Normal, true, false), (controller.GetStatus(), controller.GetUserModel().isOpenCutsceneFinished, controller.isPlayingCutscene));
        Assert.Equal([ActivityType.PetGift], openFinished);
        Assert.Contains("cutscene EvOpen", controller.calls);
        Assert.False(controller.IsCanGetAwardsInLevel(level));
        controller.OnLevelStart(level);
        Assert.True(controller.IsCanGetAwardsInLevel(level));
    }

    [Fact]
    public void The_close_cutscene_ends_the_instance_when_everything_is_finished()
    {
        controller.CheckPlayStartCutscene();
        rt.Frames(21);
        // Closing alone makes the close cutscene due; everythingFinished is set only afterwards,
        // just before the cutscene is actually tried.
        controller.Close();
        Assert.True(controller.IsNeedPlayCloseCutscene());
        controller.everythingFinished = true;
        controller.CheckPlayCloseCutscene();
        Assert.True(controller.GetUserModel().isCloseCutsceneTriggered);
        rt.Frames(21);
        Assert.Equal((true, ActivityStatus.Undefined), (controller.GetUserModel().isCloseCutsceneFinished, controller.GetStatus()));
        Assert.False(controller.IsNeedPlayCloseCutscene());
    }

    [Fact]
    public void A_start_cutscene_that_cannot_play_counts_as_played_and_says_so()
    {
        // The name is swapped after setup, so the controller meets a missing template only when it
        // tries to play.
        controller.startCutscene = "NoSuchCutscene";
        // Capture has to begin before the call, because the warning is logged during it.
        using var log = new Game.Tests.App.ThreadLogCapture();
        Assert.Null(controller.CheckPlayStartCutscene());
        var model = controller.GetUserModel();
        // No frame has run yet, so both flags and the Normal status were set inside the call
        // itself. The event therefore goes on instead of waiting for a cutscene that will not end.
        Assert.Equal((true, true, false, ActivityStatus.Normal), (model.isOpenCutsceneTriggered, model.isOpenCutsceneFinished, controller.isPlayingCutscene, controller.GetStatus()));
        Assert.Equal([ActivityType.PetGift], openFinished);
        Assert.Contains("cutscene NoSuchCutscene", controller.calls);
        Assert.Contains(log.Warnings, l => l.Contains("NoSuchCutscene"));
        Assert.Null(controller.PlayCutscene("", QDRuna.Home.CutsceneStartType.Event));
    }

    [Fact]
    public void A_close_cutscene_that_cannot_play_ends_the_instance()
    {
        controller.CheckPlayStartCutscene();
        rt.Frames(21);
        controller.Close();
        // Changed only now, because the open cutscene had to play normally first.
        controller.closeCutscene = "NoSuchCutscene";
        controller.everythingFinished = true;
        // Returns true although nothing plays; the instance has already ended when the call
        // returns.
        Assert.True(controller.TryPlayCloseCutscene());
        Assert.Equal((true, ActivityStatus.Undefined), (controller.GetUserModel().isCloseCutsceneFinished, controller.GetStatus()));
    }

    [Fact]
    public void An_event_whose_start_cutscene_resolves_to_nothing_opens_on_arrival_and_its_window_shows_once()
    {
        var steps = new GameObject("RiDoKitchenStreakConfig").AddComponent<RiDoKitchenStreakConfig>();
        steps.Init(KitchenStreak.RiDoKitchenStreakFixture.Table(2, 4));
        // Counts window openings through the second callback, which stands in for the real window.
        int windows = 0;
        var kitchen = new RiDoKitchenStreakActivityController(() => steps, () => windows++) { Environment = controller.Environment };
        kitchen.Init();
        kitchen.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        kitchen.SetUserModel(null, Open);
        using var log = new Game.Tests.App.ThreadLogCapture();

        // Arrival on the map only brings the event to ReadyToStart. The auto-show check that
        // follows tries the cutscene, finds nothing, moves the status to Normal and opens the
        // window.
        kitchen.OnReadyToEnterMapScene(MapType.House, true);
        Assert.Equal((ActivityPeriod.Started, ActivityStatus.ReadyToStart), (kitchen.GetPeriod(), kitchen.GetStatus()));
        Assert.True(kitchen.CheckBlockMapSceneAutoShow(MapType.House));

        Assert.Equal(ActivityStatus.Normal, kitchen.GetStatus());
        Assert.Equal(1, windows);
        Assert.Contains(log.Warnings, l => l.Contains(RiDoKitchenStreakActivityController.StartCutscenePath));
        var level = new LevelStatus(user, 5, LevelGroupType.Main);
        kitchen.OnLevelStart(level);
        Assert.True(kitchen.IsCanGetAwardsInLevel(level));
    }
}
