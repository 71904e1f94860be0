/*
 * A counting subclass replaces the actual building, so the tests can tell how often and when the
 * base class asks for a refresh. Manager creates it on an inactive object, activates it and runs
 * two frames; the tests then raise events or call the completion handler and compare the count.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Home.Extras;

/// <summary>
/// The base of the auto-downloaded map objects over the shipped bundle lists: it builds once its model bundles are
/// there and again at each event start, never without models, and not while a model is still missing.
/// </summary>
public class MapAutoDownloadObjManagerTests
{
    static readonly string[] Models = ["C8", "C10"];

    sealed class Counting : MapAutoDownloadObjManagerBase
    {
        public int refreshes;

        public override void Refresh() => refreshes++;
    }

    static Counting Manager(HouseMapRuntime rt, params string[] models)
    {
        var go = new GameObject("Cars");
        // The object stays inactive until _objNames is set, so the component does not start up
        // with an empty list.
        go.SetActive(false);
        var manager = go.AddComponent<Counting>();
        manager._objNames = models;
        go.SetActive(true);
        rt.Runtime.RunFrames(2, HouseMapRuntime.FrameStep);
        return manager;
    }

    static void EventStarts() => EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_START, ActivityType.PiggyBank);

    [Fact]
    public void A_manager_without_models_logs_and_never_builds()
    {
        using var rt = new HouseMapRuntime();
        using var log = new LogCapture("The _objNames is Empty!", thisThreadOnly: true);
        var manager = Manager(rt);
        EventStarts();
        Assert.Equal(0, manager.refreshes);
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void A_manager_with_its_models_builds_once_at_start_and_again_at_each_event_start()
    {
        using var rt = new HouseMapRuntime();
        var manager = Manager(rt, Models);
        Assert.Equal(1, manager.refreshes);
        // A completed download after the first build must not build again; the count stays at 1.
        manager.OnAssetDownloadComplete(null);
        Assert.Equal(1, manager.refreshes);
        EventStarts();
        Assert.Equal(2, manager.refreshes);
        // Destroying the manager must also end its reaction to the event, otherwise the next start
        // would raise the count to 3.
        EngineObject.DestroyImmediate(manager.GameObject);
        EventStarts();
        Assert.Equal(2, manager.refreshes);
    }

    [Fact]
    public void A_download_that_completes_while_models_are_missing_builds_nothing()
    {
        // Passing false leaves the models missing, which the next line confirms before the manager
        // is made. Without that check a count of 0 could have another cause.
        using var rt = new HouseMapRuntime(false);
        Assert.True(MapObjectModelAutoDownloadController.HasMissingModels(Models, false));
        var manager = Manager(rt, Models);
        EventManager.ExecuteEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, null);
        EventStarts();
        Assert.Equal(0, manager.refreshes);
    }
}
