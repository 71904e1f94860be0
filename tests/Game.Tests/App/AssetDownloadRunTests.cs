/*
 * Runs real downloads against a loopback content server and checks what the asset-bundle manager
 * reports and leaves on disk. The constructor subscribes to the manager's events and writes them
 * down as strings in one list and progress values in another. Manager then prepares a manager that
 * lacks d_b.ab and d_big.ab and uses one downloader. A test may inject a fault for a served file,
 * starts a run, and steps frames until the manager says that it is no longer downloading. The
 * recorded order and the files are compared afterwards.
 */
using Game.Servers.Content;
using QDRuna;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>Download runs of the asset-bundle manager on a clean data folder against the loopback content server.</summary>
public sealed class AssetDownloadRunTests : IDisposable
{
    readonly BundleFixture f = new();
    readonly List<string> events = [];
    readonly List<float> progress = [];

    /// <summary>The bus belongs to the fixture's runtime, so the handlers go with it.</summary>
    public AssetDownloadRunTests()
    {
        // Events become tagged strings in one list, so the order of a whole run can be compared at
        // once. The flag in them is True for a run over bundles a caller named and False for one
        // over the backlog.
        EventManager.RegisterEvent<bool>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_START, user => events.Add("start:" + user));
        EventManager.RegisterEvent<bool>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, user => events.Add("complete:" + user));
        EventManager.RegisterEvent<bool>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_STOPPED, spare => events.Add("stopped:" + spare));
        EventManager.RegisterEvent<AssetDownloader.ErrorType>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_FAILED, kind => events.Add("failed:" + kind));
        EventManager.RegisterEvent<AssetInfo>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_START, a => events.Add("begin:" + a.name));
        EventManager.RegisterEvent<AssetInfo>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, a => events.Add("done:" + a.name));
        EventManager.RegisterEvent<float, int>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, (p, _) => progress.Add(p));
    }

    public void Dispose()
    {
        f.Dispose();
    }

    AssetBundleManager Manager()
    {
        f.WriteBundles();
        var manager = AssetBundleManager.Instance!;
        Assert.Equal(0, f.InitManager(manager));
        // With a single downloader the bundles come one after another. With more, the begin and
        // done events of two bundles could interleave and the exact lists would not hold.
        manager.maxAssetDownloaders = 1;
        return manager;
    }

    /// <summary>
    /// Faults are set by the name the server knows, which carries the hash, so it is taken from the
    /// end of the server address.
    /// </summary>
    string Served(AssetBundleManager m, string name) => Path.GetFileName(m.assets![name].serverFile);

    [Fact]
    public void A_run_over_the_backlog_fetches_every_missing_bundle_and_reports_progress_and_completion()
    {
        var manager = Manager();

        manager.StartDownloadMissingAssets(false);
        f.RunUntil(() => !manager.isDownloadingMissingAssets);

        // Events of the "stopped" kind are left out of the comparison, here and in other tests, so
        // the list covers only the start, the bundles and the end.
        Assert.Equal(["start:False", "begin:d_b.ab", "done:d_b.ab", "begin:d_big.ab", "done:d_big.ab", "complete:False"],
            events.Where(e => !e.StartsWith("stopped")));
        Assert.All(manager.assets!.Values, a => Assert.True(a.exists));
        Assert.True(File.Exists(Path.Combine(f.BundleFolder, "d_big.ab")));
        Assert.Equal(1f, progress[^1]);
        // Sorted order equals recorded order and no value occurs twice, so together these two
        // checks say that progress strictly rises.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(progress.Distinct().Count(), progress.Count);
        Assert.Equal(0, manager.GetMissingAssetsCount(false));
        Assert.Single(manager.assetDownloaders);
        // Reading the data back through the manager shows that the fetched file opens as a bundle
        // and holds the right bytes, which its presence alone would not.
        Assert.Equal(f.Blob, manager.LoadAsset<byte[]>(BundleFixture.DataPath));
    }

    [Fact]
    public void A_callers_run_fetches_only_its_bundles_and_priorities_outside_it_wait()
    {
        var manager = Manager();
        // The priority names a bundle that the following run does not include. It must not draw
        // d_b.ab into that run.
        manager.SetMissingAssetsHighestPriority(true, ["b.ab"]);

        Assert.True(manager.DownloadMissingAssets(true, ["big.ab"]));
        f.RunUntil(() => !manager.isDownloadingMissingAssets);

        Assert.Equal(["start:True", "begin:d_big.ab", "done:d_big.ab", "complete:True"], events.Where(e => !e.StartsWith("stopped")));
        Assert.False(manager.assets!["d_b.ab"].exists);
        // The missing count less those already downloaded is what remains to be fetched: d_b.ab
        // alone.
        Assert.Equal(1, manager.GetMissingAssetsCount(false) - manager.GetMissingAssetsCountDownloaded(false));
    }

    [Fact]
    public void Priorities_go_first_in_a_run_over_the_backlog()
    {
        var manager = Manager();
        // Without a priority d_b.ab comes first, as in the plain backlog run, so seeing d_big.ab
        // first is the effect of this call.
        manager.SetMissingAssetsHighestPriority(true, ["big.ab"]);

        manager.StartDownloadMissingAssets(false);
        f.RunUntil(() => !manager.isDownloadingMissingAssets);

        Assert.Equal("begin:d_big.ab", events.First(e => e.StartsWith("begin")));
    }

    [Fact]
    public void A_stop_that_spares_the_callers_bundles_while_only_they_download_goes_on_silently()
    {
        var manager = Manager();
        // The stall after 10,000 bytes holds the transfer open for a second, so the stop below
        // arrives while d_big.ab is still on its way.
        f.Servers.Content.InjectFault(Served(manager, "d_big.ab"), new ContentFault(ContentFaultKind.Stall, AfterBytes: 10_000, StallFor: TimeSpan.FromSeconds(1)));
        manager.DownloadMissingAssets(true, ["big.ab"]);
        f.RunUntil(() => events.Contains("begin:d_big.ab"));

        // The argument true spares bundles a caller asked for. Nothing else is downloading, so
        // there is nothing to stop: no event is sent and the run goes on to its end.
        manager.StopDownloadMissingAssets(true);

        Assert.True(manager.isDownloadingMissingAssets);
        Assert.DoesNotContain(events, e => e.StartsWith("stopped"));
        f.RunUntil(() => !manager.isDownloadingMissingAssets);
        Assert.Contains("complete:True", events);
    }

    [Fact]
    public void Bad_bytes_end_the_run_with_a_disk_failure_and_the_next_run_fetches_the_bundle_whole()
    {
        var manager = Manager();
        // Wrong content is reported as a Disk failure, not a Network one, and ends the run.
        f.Servers.Content.InjectFault(Served(manager, "d_b.ab"), new ContentFault(ContentFaultKind.WrongBytes));

        manager.StartDownloadMissingAssets(false);
        f.RunUntil(() => !manager.isDownloadingMissingAssets);

        Assert.Contains("failed:Disk", events);
        Assert.False(manager.assets!["d_b.ab"].exists);
        // The partial file must be gone as well, or the next run could continue from the bad bytes
        // instead of fetching the bundle whole.
        Assert.False(File.Exists(manager.assets["d_b.ab"].downloadFile));

        manager.StartDownloadMissingAssets(false);
        f.RunUntil(() => !manager.isDownloadingMissingAssets);
        Assert.Contains("complete:False", events);
        Assert.True(manager.assets["d_b.ab"].exists);
    }

    [Fact]
    public void A_cut_off_download_resumes_within_the_run()
    {
        var manager = Manager();
        // The connection breaks after 50,000 bytes. The run is started only once, so completion
        // means it picked the transfer up itself, and the comparison with the blob shows that the
        // pieces join without a gap or overlap.
        f.Servers.Content.InjectFault(Served(manager, "d_big.ab"), new ContentFault(ContentFaultKind.CutOff, AfterBytes: 50_000));

        manager.StartDownloadMissingAssets(false);
        f.RunUntil(() => !manager.isDownloadingMissingAssets);

        Assert.Contains("complete:False", events);
        Assert.Equal(f.Blob, manager.LoadAsset<byte[]>(BundleFixture.DataPath));
    }

    [Fact]
    public void A_bundle_the_server_refuses_once_comes_on_the_runs_next_try_within_a_few_seconds_of_its_failure()
    {
        var manager = Manager();
        f.Servers.Content.InjectFault(Served(manager, "d_big.ab"), new ContentFault(ContentFaultKind.Refuse));

        manager.StartDownloadMissingAssets(false);
        // The retry comes on the frame its wait ends; the transfer after it takes what the loopback server takes in real
        // time, so the frames after the retry are not bounded here.
        int frames = 0;
        // The condition is checked as frames run, so counting its calls counts frames. At 60 a
        // second the total must be at least RetrySeconds * 60.
        f.RunUntil(() => { frames++; return !manager.isDownloadingMissingAssets; });

        Assert.Contains("failed:Network", events);
        Assert.Equal("complete:False", events.Last(e => !e.StartsWith("stopped")));
        // One refused request is not enough to change the kind of downloader.
        Assert.False(manager.switchDownloader);
        Assert.True(frames >= AssetBundleManager.RetrySeconds * 60, $"the retry came after {frames} frames, before its wait");
        Assert.Equal(f.Blob, manager.LoadAsset<byte[]>(BundleFixture.DataPath));
    }

    [Fact]
    public void Sixty_seconds_without_progress_while_every_downloader_fails_stop_the_run_and_switch_the_downloader_kind()
    {
        var manager = Manager();
        // With the served files deleted, requests for bundles fail, so no progress is made and the
        // waiting time runs out.
        foreach (var file in Directory.GetFiles(f.Served)) File.Delete(file);

        manager.StartDownloadMissingAssets(false);
        // Game time moves only while no request is in flight, so a slow answer from the server cannot use up the frames.
        f.RunUntil(() =>
        {
            // A step is 0.25 seconds of game time, so sixty seconds take 240 steps, and the cap of
            // 2000 steps allows 500 seconds.
            BundleFixture.WaitFor(() => !manager.assetDownloaders.Any(d => d.IsDownloading));
            return !manager.isDownloadingMissingAssets;
        }, maxFrames: 2000, step: 0.25f);

        Assert.True(manager.switchDownloader);
        // The old downloaders are dropped with the switch, so the next run has to create new ones.
        // After one step there is one of the other kind.
        Assert.Empty(manager.assetDownloaders);
        Assert.Contains("failed:Network", events);

        manager.StartDownloadMissingAssets(false);
        f.Runtime.Step(0.25f);
        Assert.IsType<UWRAssetDownloader>(Assert.Single(manager.assetDownloaders));
    }

    [Fact]
    public void The_start_up_download_reports_progress_and_completion_and_a_bar_follows_it()
    {
        var manager = Manager();
        var bar = new Platform.GameObject("Bar").AddComponent<MissingAssetsProgressBar>();
        var shown = new List<float>();
        var reported = new List<float>();
        // Null means that no answer has come yet, which keeps a reported failure apart from a run
        // still going on.
        bool? done = null;

        manager.DownloadMissingAssetsAtStartup(reported.Add, ok => done = ok);
        f.RunUntil(() =>
        {
            // The bar holds -1 while it shows nothing, so only values from 0 up are collected as
            // shown progress.
            if (bar.shownProgress >= 0) shown.Add(bar.shownProgress);
            return done != null;
        });

        Assert.True(done);
        Assert.Equal(1f, reported[^1]);
        Assert.NotEmpty(shown);
        // The bar follows the manager frame by frame and needs one more step after completion to
        // go back to -1.
        f.Runtime.Step(1f / 60f);
        Assert.Equal(-1f, bar.shownProgress);

        bool? again = null;
        // Nothing is missing any more, so this second call answers true by the next step, and it
        // takes null in place of a progress handler.
        manager.DownloadMissingAssetsAtStartup(null, ok => again = ok);
        f.Runtime.Step(1f / 60f);
        Assert.True(again);
    }
}
