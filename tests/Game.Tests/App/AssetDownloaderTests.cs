/*
 * Runs the threaded and the web-request downloader against a loopback content server and checks
 * the files on disk, the kind of error and its message. A test publishes a file through the
 * fixture, may write a partial file or inject a fault, makes a downloader with Make and drives it
 * with RunToEnd. That preparation has to come before Make, since no test calls Start for the first
 * run. A later Start on the same downloader is how the tests retry or resume.
 */
using Game.Servers.Content;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>Both downloader kinds against the loopback content server: resume, cut-off answers, ignored ranges, bad bytes and the request flags.</summary>
public sealed class AssetDownloaderTests : IDisposable
{
    const string Name = "d_x.ab";
    const int Size = 100_000;
    readonly BundleFixture f = new();
    /// <summary>
    /// Downloaders that Dispose has to quit. Make adds its own; one built directly must be added by
    /// hand.
    /// </summary>
    readonly List<AssetDownloader> made = [];

    public void Dispose()
    {
        // Quit comes before the fixture goes, so that the downloaders are told to end while the
        // server and directories they use are still there.
        foreach (var downloader in made) downloader.Quit();
        f.Dispose();
    }

    /// <summary>
    /// A downloader of a kind. The web-request kind's timeout counts game time, which these loops advance faster
    /// than real time, so it is off unless a test is about it.
    /// </summary>
    AssetDownloader Make(string kind, AssetInfo? asset, int? timeout = null)
    {
        // Any kind but "thread" gives the web-request downloader. A null timeout becomes
        // DefaultTimeout for the threaded one and 0, which is off, for the other.
        AssetDownloader downloader = kind == "thread"
            ? new ThreadAssetDownloader(asset, timeout ?? AssetDownloader.DefaultTimeout)
            : new UWRAssetDownloader(asset, timeout ?? 0);
        made.Add(downloader);
        return downloader;
    }

    /// <summary>Steps frames (the web-request kind works in them) until the downloader leaves Downloading.</summary>
    void RunToEnd(AssetDownloader downloader)
        => f.RunUntil(() =>
        {
            // An error or an idle state ends the loop just as completion does, so a return says
            // nothing about success and the caller has to assert which end was reached.
            downloader.Update();
            return downloader.IsComplete || downloader.IsError || downloader.IsIdle;
        });

    [Theory]
    [InlineData("thread")]
    [InlineData("uwr")]
    public void A_missing_file_is_fetched_checked_and_moved_into_place(string kind)
    {
        var asset = f.ServedFile(Name, Size);
        var downloader = Make(kind, asset);

        RunToEnd(downloader);

        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
        Assert.True(asset.exists);
        Assert.Equal(Size, asset.bytesDownloaded);
        // The bytes gather in downloadFile and are moved to localFile after the check, so the
        // first name must be gone; a copy would leave it behind.
        Assert.False(File.Exists(asset.downloadFile));
        Assert.Equal(asset.hash, QDRuna.QDSecurity.Md5File(asset.localFile));
    }

    [Theory]
    [InlineData("thread")]
    [InlineData("uwr")]
    public void A_partial_file_is_resumed_from_its_length(string kind)
    {
        var asset = f.ServedFile(Name, Size);
        var bytes = BundleFixture.ServedBytes(asset, f);
        // The prefix has to be the true first 1000 bytes: with the 99,000 that follow, it makes up
        // the 100,000 bytes the checksum covers.
        File.WriteAllBytes(asset.downloadFile, bytes[..1000]);
        // The server sends the rest only when asked for the range after byte 1000; the whole file written there would fail the check.
        var downloader = Make(kind, asset);

        RunToEnd(downloader);

        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
        Assert.Equal(bytes, File.ReadAllBytes(asset.localFile));
    }

    [Fact]
    public void A_partial_file_of_full_length_is_only_checked()
    {
        var asset = f.ServedFile(Name, Size);
        File.WriteAllBytes(asset.downloadFile, BundleFixture.ServedBytes(asset, f));
        // With the served file gone, a request for it would end in an error, so completing shows
        // that a full-length partial file is checked and moved without a download.
        File.Delete(Path.Combine(f.Served, Path.GetFileName(asset.downloadFile)));
        var downloader = Make("thread", asset);

        RunToEnd(downloader);

        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
    }

    [Fact]
    public void The_threaded_kind_resumes_at_once_when_the_server_cuts_the_answer()
    {
        var asset = f.ServedFile(Name, Size);
        // Two answers are cut and no Start is called in between, so the downloader has to send its
        // further requests by itself to complete.
        f.Servers.Content.InjectFault(Path.GetFileName(asset.downloadFile), new ContentFault(ContentFaultKind.CutOff, AfterBytes: 30_000, Times: 2));
        var downloader = Make("thread", asset);

        RunToEnd(downloader);

        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
        Assert.Equal(BundleFixture.ServedBytes(asset, f), File.ReadAllBytes(asset.localFile));
    }

    [Fact]
    public void The_web_request_kind_reports_a_cut_answer_and_a_restart_resumes()
    {
        var asset = f.ServedFile(Name, Size);
        f.Servers.Content.InjectFault(Path.GetFileName(asset.downloadFile), new ContentFault(ContentFaultKind.CutOff, AfterBytes: 30_000));
        var downloader = Make("uwr", asset);

        RunToEnd(downloader);
        Assert.Equal(AssetDownloader.ErrorType.Network, downloader.Error);
        Assert.StartsWith("[UAD] ", downloader.ErrorMessage);
        // This kind does not go on alone after a cut: the first run ends in an error, and Start on
        // the same downloader, still holding its asset, carries it to completion.
        downloader.Start();
        RunToEnd(downloader);

        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
    }

    [Fact]
    public void A_server_ignoring_the_range_makes_the_threaded_kind_fail_the_check_and_drop_the_partial_file()
    {
        var asset = f.ServedFile(Name, Size);
        File.WriteAllBytes(asset.downloadFile, BundleFixture.ServedBytes(asset, f)[..1000]);
        // The whole file written behind the 1000 bytes already there puts the served bytes 1000
        // places too late, so the checksum fails although the server sent the right content.
        f.Servers.Content.InjectFault(Path.GetFileName(asset.downloadFile), new ContentFault(ContentFaultKind.IgnoreRange));
        var downloader = Make("thread", asset);

        RunToEnd(downloader);

        Assert.Equal(AssetDownloader.ErrorType.Disk, downloader.Error);
        Assert.Equal("[TAD] Checksum failed!", downloader.ErrorMessage);
        Assert.False(File.Exists(asset.downloadFile));
        // Dropping the bad partial file is what lets this restart succeed: the second run has
        // nothing to resume and begins at byte 0.
        downloader.Start();
        RunToEnd(downloader);
        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
    }

    [Fact]
    public void A_server_ignoring_the_range_makes_the_web_request_kind_rewrite_from_the_start()
    {
        var asset = f.ServedFile(Name, Size);
        // Zeros are used instead of the served bytes, so that a head kept from this file would
        // show up in the comparison at the end.
        File.WriteAllBytes(asset.downloadFile, new byte[1000]);
        f.Servers.Content.InjectFault(Path.GetFileName(asset.downloadFile), new ContentFault(ContentFaultKind.IgnoreRange));
        var downloader = Make("uwr", asset);

        RunToEnd(downloader);

        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
        Assert.Equal(BundleFixture.ServedBytes(asset, f), File.ReadAllBytes(asset.localFile));
    }

    [Theory]
    [InlineData("thread", "[TAD] Checksum failed!")]
    [InlineData("uwr", "[UAD] Checksum failed!")]
    public void Bad_bytes_fail_the_check_as_a_disk_error_and_leave_no_file(string kind, string message)
    {
        var asset = f.ServedFile(Name, Size);
        // An older local file is planted to show that a failed check leaves it untouched; the new
        // bytes may replace it only after they pass.
        File.WriteAllBytes(asset.localFile, [1, 2, 3]);
        f.Servers.Content.InjectFault(Path.GetFileName(asset.downloadFile), new ContentFault(ContentFaultKind.WrongBytes));
        var downloader = Make(kind, asset);

        RunToEnd(downloader);

        Assert.Equal(AssetDownloader.ErrorType.Disk, downloader.Error);
        Assert.Equal(message, downloader.ErrorMessage);
        // The planted file is still at localFile, so exists has to go by more than the presence of
        // a file there.
        Assert.False(asset.exists);
        Assert.False(File.Exists(asset.downloadFile));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(asset.localFile));
    }

    [Theory]
    [InlineData("thread", "[TAD] ")]
    [InlineData("uwr", "[UAD] 404 : ")]
    public void An_error_answer_is_a_network_error_and_nothing_of_its_body_is_written(string kind, string prefix)
    {
        var asset = f.ServedFile(Name, Size);
        File.Delete(Path.Combine(f.Served, Path.GetFileName(asset.downloadFile)));
        var downloader = Make(kind, asset);

        RunToEnd(downloader);

        Assert.Equal(AssetDownloader.ErrorType.Network, downloader.Error);
        Assert.StartsWith(prefix, downloader.ErrorMessage);
        // The partial file may be absent or may have been opened and left empty. Any error text in
        // it would be taken for the first bytes of the asset at the next resume.
        Assert.True(!File.Exists(asset.downloadFile) || new FileInfo(asset.downloadFile).Length == 0);
    }

    [Fact]
    public void Stop_keeps_the_entry_and_the_partial_file_and_start_resumes()
    {
        var asset = f.ServedFile(Name, Size);
        var served = Path.GetFileName(asset.downloadFile);
        // The server sends 40,000 bytes and then holds the answer for 30 seconds, which gives the
        // test a known length to stop at.
        f.Servers.Content.InjectFault(served, new ContentFault(ContentFaultKind.Stall, AfterBytes: 40_000, StallFor: TimeSpan.FromSeconds(30)));
        var downloader = Make("thread", asset);
        // No Update is called while waiting; the threaded kind receives its bytes on its own
        // worker.
        BundleFixture.WaitFor(() => asset.bytesDownloaded >= 40_000);

        downloader.Stop();
        Assert.False(downloader.IsDownloading);
        // IsDownloading is false as soon as Stop returns, but the worker may need longer to reach
        // Ready. The file length is read only after that, when it no longer changes.
        BundleFixture.WaitFor(() => IsReady(downloader));
        Assert.Same(asset, downloader.Asset);
        Assert.Equal(40_000, new FileInfo(asset.downloadFile).Length);

        downloader.Start();
        RunToEnd(downloader);
        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
    }

    static bool IsReady(AssetDownloader d) => d.CurrentState == AssetDownloader.State.Ready;

    [Fact]
    public void Reset_hides_the_result_at_once_and_quit_ends_the_worker_until_the_next_start()
    {
        // Without an asset there is nothing to download, so Quit has to leave it idle and with no
        // worker.
        var quiet = new ThreadAssetDownloader();
        made.Add(quiet);
        quiet.Quit();
        Assert.True(quiet.IsIdle);
        Assert.False(quiet.HasWorker);

        var asset = f.ServedFile(Name, Size);
        var downloader = (ThreadAssetDownloader)Make("thread", asset);
        RunToEnd(downloader);
        Assert.True(downloader.IsComplete);

        downloader.Reset();
        Assert.False(downloader.IsComplete);
        // Reset hides the result within the call, while the return to idle may come later from the
        // worker, so Asset is read only after this wait.
        BundleFixture.WaitFor(() => downloader.IsIdle);
        Assert.Null(downloader.Asset);

        downloader.Quit();
        // Waiting for both makes sure that StartNew meets a downloader without a worker; HasWorker
        // right after it then shows that a new one was made within the call.
        BundleFixture.WaitFor(() => !downloader.HasWorker && downloader.IsIdle);
        var second = f.ServedFile("d_y.ab", 5000, seed: 9);
        downloader.StartNew(second, 15);
        Assert.True(downloader.HasWorker);
        RunToEnd(downloader);
        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
    }

    [Fact]
    public void The_web_request_kind_gives_up_after_its_timeout_of_game_time_without_bytes()
    {
        var asset = f.ServedFile(Name, Size);
        f.Servers.Content.InjectFault(Path.GetFileName(asset.downloadFile), new ContentFault(ContentFaultKind.Stall, AfterBytes: 20_000, StallFor: TimeSpan.FromSeconds(30)));
        // One second of game time passes quickly in the stepped loop, so the test need not sit out
        // the 30-second stall. The 20,000 bytes that arrive first do not prevent the timeout.
        var downloader = Make("uwr", asset, timeout: 1);

        RunToEnd(downloader);

        Assert.Equal(AssetDownloader.ErrorType.Network, downloader.Error);
        Assert.Equal("[UAD] Timeout", downloader.ErrorMessage);
    }
}
