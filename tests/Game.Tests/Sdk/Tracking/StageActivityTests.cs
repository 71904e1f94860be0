/*
 * Checks the activity field of the stage log with no activity started and then with two. The
 * constructor points the shared ActivityManager at a test environment and fills its hooks with
 * stand-alone lambdas, Start registers activities and marks them as running, and the recorder
 * collects the logs for comparison.
 */
using Game.Tests.Board;
using Game.Tests.Activities;
using QDRuna.Activities;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace Game.Tests.Sdk.Tracking;

/// <summary>The level-end log names the activities running while the level was played.</summary>
public sealed class StageActivityTests : IDisposable
{
    const long Open = 1000, Close = 100_000;

    readonly ActivityTestRuntime rt = new();
    readonly ActivityManager manager;
    readonly GameLogRecorder recorder;

    public StageActivityTests()
    {
        LStarnook.Internal.ServiceRoad.UseEditorStubs = true;
        recorder = new GameLogRecorder();
        manager = ActivityManager.Instance!;
        manager.Environment = rt.Environment;
        manager.ControllerFactory = type => new TestActivityController(type);
        manager.RequestSchedule = () => { };
        manager.RequestActivities = _ => { };
        manager.CanBuyPack = _ => true;
        manager.UploadActivityArchives = () => { };
        manager.RealTime = () => 0;
        // Ten seconds after Open, so the configured activities lie inside their time window.
        rt.Clock.ServerTime = Open + 10;
    }

    public void Dispose() => rt.Dispose();

    [Fact]
    public void Started_activities_are_joined_and_none_gives_the_empty_text()
    {
        Tracker.Instance!.TrackLevelDetail(new LevelLog(), LevelLogResult.Succ);
        Start(ActivityType.LimitTimeRank, ActivityType.PremiumGift);
        Tracker.Instance!.TrackLevelDetail(new LevelLog(), LevelLogResult.Succ);

        // The first log was sent before Start ran and has no activity; the second joins the
        // numbers of the two types with an underscore.
        Assert.Equal(["", "3_17"], recorder.Logs.Select(l => BoardFixture.Json(l.text).GetString("activity")));
    }

    void Start(params ActivityType[] types)
    {
        var list = QDJSONObject.CreateList();
        foreach (var type in types)
        {
            // The type's number is used both as the activity's id and as its type.
            var json = ActivityTestRuntime.Config(Open, Close, id: (int)type);
            json.Set("type", (int)type);
            list.Add(json);
        }
        manager.UpdateActivitiesInfo(list, rt.Clock.ServerTime);
        // A second pass is needed because the controllers come from the update above. The cast
        // holds because ControllerFactory makes a TestActivityController for each type.
        foreach (var type in types)
        {
            // The model is given a start time, 60 seconds left and a finished opening cutscene, so
            // that it counts as started.
            var model = ((TestActivityController)manager.GetController(type, false)!).GetUserModel();
            (model.startTime, model.timeLeft, model.isOpenCutsceneFinished) = (Open, 60, true);
        }
    }
}
