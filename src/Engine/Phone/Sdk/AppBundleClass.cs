using System.Globalization;
using System.Text.Json.Nodes;
using Platform.Net;
using Platform.Storage;

namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.aab.AabResControler": the store's asset-pack engine. "init" names the receiver of its
/// status messages ({"packName", "code", "msg"}; the last receiver named wins). A pack is fetched from the
/// content server of the setting "assetPackUrl" as that address + pack + ".ab" into "sdk/packs/", reporting
/// DOWNLOADING with the fraction received as each frame's progress changes, then COMPLETED, or FAILED when the
/// exchange fails. Without an address the packs are the bundles packaged with the game ("AssetBundles/" +
/// pack + ".ab"), delivered at once; a pack that exists nowhere is answered NOT_INSTALLED. A held pack stays
/// at DOWNLOADING 0.4 (a stalled delivery) until a cancel releases it.
/// </summary>
public sealed class AppBundleClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.aab.AabResControler";
    public const string PackUrlSetting = "assetPackUrl";
    const int Downloading = 2, Completed = 4, Failed = 5, Canceled = 6, NotInstalled = 8;

    readonly SdkContext context;
    readonly Dictionary<string, string> delivered = new(StringComparer.Ordinal);
    readonly Dictionary<string, (WebRequest request, float reported)> fetching = new(StringComparer.Ordinal);
    readonly HashSet<string> held = new(StringComparer.Ordinal);
    string receiver = "", receiverMethod = "";

    public AppBundleClass(SdkContext context) : base(ClassName)
    {
        this.context = context;
        OnVoid("init", a => (receiver, receiverMethod) = (a.Text(0), a.Text(1)));
        OnVoid("downloadAssets", a => Download(a.Text(0)));
        OnVoid("cancelDownload", a => Cancel(a.Text(0)));
        On("getAssetsPath", a => Location(a.Text(0), a.Text(1)));
    }

    string PacksDirectory => Path.Combine(context.Directory, "packs");

    /// <summary>Keeps a pack's delivery at 40 per cent until released by a cancel.</summary>
    public void Hold(string packName) => held.Add(packName);

    /// <summary>Reports the progress of the packs being fetched; called once a frame.</summary>
    public void Tick()
    {
        foreach (var (pack, (request, reported)) in fetching.ToList())
        {
            if (request.IsDone) Finish(pack, request);
            else if (request.Progress > reported)
            {
                fetching[pack] = (request, request.Progress);
                Report(pack, Downloading, request.Progress.ToString("0.###", CultureInfo.InvariantCulture));
            }
        }
    }

    void Download(string pack)
    {
        if (!StoragePaths.IsSafeRelative(pack) || pack.Contains('/') || pack.Contains('\\'))
        {
            Report(pack, NotInstalled, "");
            return;
        }
        if (held.Contains(pack))
        {
            Report(pack, Downloading, "0.4");
            return;
        }
        var url = context.Settings.Text(PackUrlSetting);
        if (url != "") Fetch(pack, url);
        else if (PackagedFile(pack) is { } file) Deliver(pack, file);
        else Report(pack, NotInstalled, "");
    }

    void Fetch(string pack, string url)
    {
        if (fetching.ContainsKey(pack)) return;
        var request = WebRequest.Get(url + pack + ".ab");
        fetching[pack] = (request, 0f);
        request.Send();
        Report(pack, Downloading, "0");
    }

    void Finish(string pack, WebRequest request)
    {
        fetching.Remove(pack);
        if (request.Result != WebRequestResult.Success)
        {
            Log.Warning($"[Phone] Asset pack {pack} failed: {request.Error}");
            Report(pack, request.Result == WebRequestResult.Aborted ? Canceled : Failed, request.Error);
            return;
        }
        Directory.CreateDirectory(PacksDirectory);
        var file = Path.Combine(PacksDirectory, pack + ".ab");
        File.WriteAllBytes(file, request.Bytes);
        Deliver(pack, file);
    }

    void Deliver(string pack, string file)
    {
        delivered[pack] = file;
        Report(pack, Downloading, "1");
        Report(pack, Completed, "", 0.001f);
    }

    void Cancel(string pack)
    {
        held.Remove(pack);
        if (fetching.Remove(pack, out var entry)) entry.request.Abort();
    }

    /// <summary>The delivered file of the pack as {"path", "offset", "size"}, when it holds the asset; else the empty text.</summary>
    string Location(string pack, string asset)
    {
        if (!delivered.TryGetValue(pack, out var file) || !File.Exists(file) || asset != pack + ".ab") return "";
        return new JsonObject { ["path"] = file, ["offset"] = 0, ["size"] = new FileInfo(file).Length }.ToJsonString();
    }

    string? PackagedFile(string pack)
    {
        var path = Path.Combine(context.Runtime.Paths.StreamingAssetsPath, "AssetBundles", pack + ".ab");
        return File.Exists(path) ? path : null;
    }

    void Report(string pack, int code, string message, float delaySeconds = 0f)
        => context.Reply(receiver, receiverMethod, new JsonObject { ["packName"] = pack, ["code"] = code, ["msg"] = message }.ToJsonString(), delaySeconds);
}
