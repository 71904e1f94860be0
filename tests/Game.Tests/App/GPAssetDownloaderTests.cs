/*
 * Runs GPAssetDownloader against the simulated SDK, from the request for a pack to its completion,
 * error or timeout. The constructor already starts the download; Run then steps the runtime, which
 * moves the simulated engine, and calls Update so that the downloader picks up the result.
 */
using Platform.Phone.Sdk;
using QDRuna.App;
using AppBundle;

namespace Game.Tests.App;

/// <summary>The store asset-pack downloader against the simulated asset-pack engine of the phone SDK.</summary>
public sealed class GPAssetDownloaderTests : IDisposable
{
    readonly BundleFixture f = new();
    readonly SimulatedSdk sdk;

    public GPAssetDownloaderTests()
    {
        // The simulated SDK has to be installed on the fixture's runtime before initEngine looks
        // for an engine.
        sdk = SimulatedSdk.Install(f.Runtime);
        f.WriteBundles();
        AppBundleUtils.initEngine();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The pack is asked for by the file name without its extension: "d_c.ab" becomes "d_c".
    /// </summary>
    static AssetInfo Entry(string name) => new() { name = name, bundleName = name.Replace(".ab", ""), size = 1000 };

    /// <summary>
    /// Stops as soon as the download ends either way; the default 120 frames are two seconds of
    /// game time.
    /// </summary>
    void Run(GPAssetDownloader d, int frames = 120)
    {
        for (int i = 0; i < frames && d.IsDownloading; i++)
        {
            f.Runtime.Step(1f / 60f);
            d.Update();
        }
    }

    [Fact]
    public void A_delivered_pack_points_the_entry_at_its_file()
    {
        var entry = Entry("d_c.ab");
        var downloader = new GPAssetDownloader(entry, 15);

        Run(downloader);

        Assert.True(downloader.IsComplete, downloader.ErrorMessage);
        Assert.True(entry.exists);
        Assert.Equal(Path.Combine(f.Content, "AssetBundles", "d_c.ab"), entry.localFile);
        Assert.Equal(AppBundleDownloadStatus.COMPLETED, downloader.downloadStatus);
    }

    [Fact]
    public void A_pack_the_engine_cannot_deliver_is_a_network_error_naming_the_status()
    {
        var downloader = new GPAssetDownloader(Entry("d_b.ab"), 15);

        Run(downloader);

        Assert.Equal(AssetDownloader.ErrorType.Network, downloader.Error);
        Assert.Equal("[UAD]  : NOT_INSTALLED", downloader.ErrorMessage);
    }

    /// <summary>
    /// 150 frames are 2.5 seconds, well past a timeout of 1 second; a timeout of 0 means waiting
    /// without limit.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_stalled_delivery_gives_up_after_the_timeout_and_never_without_one(int timeout, bool givesUp)
    {
        var appBundles = (AppBundleClass)Platform.Phone.PhoneBridge.For(f.Runtime).Classes.Find(AppBundleClass.ClassName)!;
        // The hold must be set before the downloader is created, because creating it starts the
        // delivery.
        appBundles.Hold("d_c");
        var downloader = new GPAssetDownloader(Entry("d_c.ab"), timeout);

        Run(downloader, frames: 150);

        Assert.Equal(givesUp, downloader.IsError);
        Assert.Equal(!givesUp, downloader.IsDownloading);
        // The held pack stalls at 400 of its 1000 bytes, and that figure is kept after giving up.
        Assert.Equal(400, downloader.BytesDownloaded);
    }

    [Fact]
    public void Start_new_on_a_busy_downloader_does_nothing()
    {
        var first = Entry("d_c.ab");
        var downloader = new GPAssetDownloader(first, 15);
        // The first download is still running here, as no frame has passed, so the new entry is
        // refused.
        downloader.StartNew(Entry("d_big.ab"), 15);
        Assert.Same(first, downloader.Asset);
    }
}
