namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.appbundle.AppBundleUtils": the store's asset-pack engine. The packs it can deliver are the
/// bundles packaged with the game: the pack "d_shader" holds "AssetBundles/d_shader.ab" of the packaged data.
/// "downloadAssets" reports to the named receiver and method, one report a frame, as "pack|status|progress":
/// DOWNLOADING at 50, then COMPLETED at 100; a pack it cannot deliver is answered NOT_INSTALLED. A held pack
/// stays at DOWNLOADING 40 (a stalled delivery).
/// </summary>
public sealed class AppBundleClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.appbundle.AppBundleUtils";
    const int Downloading = 2, Completed = 4, NotInstalled = 8;

    readonly SdkContext context;
    readonly HashSet<string> delivered = [];
    readonly HashSet<string> held = [];

    public AppBundleClass(SdkContext context) : base(ClassName)
    {
        this.context = context;
        OnVoid("downloadAssets", a => Download(a.Text(0), a.Text(1), a.Text(2)));
        OnVoid("cancelDownload", a => held.Remove(a.Text(0)));
        On("getAssetsPath", a => delivered.Contains(a.Text(0)) ? PackFile(a.Text(0), a.Text(1)) ?? "" : "");
    }

    /// <summary>Keeps a pack's delivery at 40 per cent until released by a cancel.</summary>
    public void Hold(string packName) => held.Add(packName);

    void Download(string pack, string receiver, string method)
    {
        var bridge = context.Bridge;
        if (PackFile(pack, pack + ".ab") == null)
        {
            bridge.Post(receiver, method, $"{pack}|{NotInstalled}|0");
            return;
        }
        if (held.Contains(pack))
        {
            bridge.Post(receiver, method, $"{pack}|{Downloading}|40");
            return;
        }
        bridge.Post(receiver, method, $"{pack}|{Downloading}|50", 0f, _ => delivered.Add(pack));
        bridge.Post(receiver, method, $"{pack}|{Completed}|100", 0.001f);
    }

    /// <summary>The packaged bundle file of an asset of a pack, or none.</summary>
    string? PackFile(string pack, string asset)
    {
        if (!Storage.StoragePaths.IsSafeRelative(pack) || !Storage.StoragePaths.IsSafeRelative(asset) || asset.Contains('/')) return null;
        var path = Path.Combine(context.Runtime.Paths.StreamingAssetsPath, "AssetBundles", asset);
        return asset.StartsWith(pack, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }
}
