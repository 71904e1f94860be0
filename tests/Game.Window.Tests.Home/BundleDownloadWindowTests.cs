/*
 * Downloads asset bundles from a local server into an empty data folder and checks that the
 * progress bar is drawn part full. The server is told to stall on the largest bundle, whose name,
 * hash and size come from the manifest in the content folder, so the capture falls in the middle
 * of the download. The bar is then checked twice: by its own progress value and by counting its
 * two colours in the captured frame.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Servers;
using Game.Servers.Content;
using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace Game.Tests.Window;

[Collection("Window")]
public class BundleDownloadWindowTests
{
    [Fact]
    public void A_progress_bar_shows_in_the_window_while_bundles_download_on_a_clean_data_folder()
    {
        LoopbackServers? servers = null;
        MissingAssetsProgressBar? bar = null;
        Camera? camera = null;
        try
        {
            var frame = WindowCapture.Run("bundle-download", runtime =>
            {
                // The server has to be up before Init, which takes its base URL.
                servers = LoopbackServers.Start(Path.Combine(runtime.Paths.PersistentDataPath, "servers"),
                    new LoopbackServerOptions { SignKey = "0123456789abcdef", TokenKey = "t" });
                camera = new GameObject("Camera").AddComponent<Camera>();
                camera.BackgroundColor = Color.Black;
                var manager = AssetBundleManager.Instance!;
                manager.Init("d", "d", servers.ContentBaseUrl);
                // The largest bundle pauses halfway for half a minute of the machine's time, so the captured frame shows
                // the bar part full whatever else the set holds; the downloads run over the sockets, on the machine's time.
                var largest = LargestBundle();
                // The served file carries its hash before the extension: "x.ab" with hash "h"
                // becomes "x.h.ab". The fault is registered under that name, before the download
                // starts.
                var stalled = largest[..^3] + "." + ManifestHash(largest) + ".ab";
                servers.Content.InjectFault(stalled, new ContentFault(ContentFaultKind.Stall, AfterBytes: ManifestSize(largest) / 2, StallFor: TimeSpan.FromSeconds(30)));
                manager.DownloadMissingAssetsAtStartup(null, null);
                bar = new GameObject("DownloadBar").AddComponent<MissingAssetsProgressBar>();
                bar.Transform.Position = new Vector3(0, -3, 0);
            }, frames: 8000);

            Assert.InRange(bar!.shownProgress, 0.1f, 0.9f);
            int fill = 0, back = 0;
            var left = camera!.WorldToScreenPoint(new Vector3(-2.9f, -3, 0));
            var right = camera.WorldToScreenPoint(new Vector3(2.9f, -3, 0));
            // The row is scanned at the projected y and at its mirror image, so the count works
            // whether y runs up or down. Pixels of neither colour are ignored, and both rows add
            // to the same totals.
            foreach (int y in new[] { (int)left.Y, frame.Height - 1 - (int)left.Y })
                for (int x = (int)left.X; x <= (int)right.X; x++)
                {
                    var c = frame.GetPixel(x, y).ToRgba32();
                    if (c == bar.fillColor.ToRgba32()) fill++;
                    else if (c == bar.backColor.ToRgba32()) back++;
                }
            Assert.True(fill > 20 && back > 20, $"fill {fill}, back {back} pixels on the bar's row");
        }
        finally
        {
            // Stops the server even when the run or an assertion throws; it is still null if the
            // run failed before the server started.
            servers?.Dispose();
        }
    }

    static string ManifestHash(string name) => ManifestEntry(name).GetString("hash")!;

    static string LargestBundle() => Manifest().MaxBy(a => a!.GetInt("size"))!.GetString("name")!;

    static int ManifestSize(string name) => ManifestEntry(name).GetInt("size");

    static QDRuna.Utils.QDJSONObject ManifestEntry(string name) => Manifest().First(a => a!.GetString("name") == name)!;

    /// <summary>
    /// Read from disk and parsed anew on each call. A bundle name that is not listed makes
    /// ManifestEntry throw.
    /// </summary>
    static List<QDRuna.Utils.QDJSONObject?> Manifest()
    {
        var folder = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, AssetBundleManager.AssetBundlesFolder);
        var json = QDRuna.Utils.QDJSON.Deserialize(File.ReadAllText(Path.Combine(folder, "d" + AssetBundleManager.AssetsJsonSuffix)))!;
        return json["assets"]!.list!;
    }
}
