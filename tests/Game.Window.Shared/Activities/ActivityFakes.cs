using Platform.Cutscenes;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Activities;

/// <summary>A server clock the test sets.</summary>
public sealed class FakeServerClock(long now) : IServerClock
{
    public long ServerTime { get; set; } = now;
}

/// <summary>A bundle manager whose missing bundles the test names; downloads are recorded, not run.</summary>
public sealed class FakeBundles : IBundleDownloads
{
    public readonly HashSet<string> missing = [];
    public readonly List<string> requested = [];
    public readonly Dictionary<string, List<string>> localBundles = [];

    public string policyName { get; set; } = "s";
    public string defaultPolicyName => "d";

    public bool HasMissingAssets(bool isBundle, IReadOnlyList<string>? assetNames) => assetNames?.Any(missing.Contains) == true;

    public bool DownloadMissingAssets(bool isBundle, IReadOnlyList<string> assetNames)
    {
        requested.AddRange(assetNames.Where(missing.Contains));
        return true;
    }

    public void SetMissingAssetsHighestPriority(bool isBundle, IReadOnlyList<string> assetNames) { }

    public IReadOnlyList<string>? ReadLocalBundleAssetNames(string bundleFileName) => localBundles.GetValueOrDefault(bundleFileName);

    /// <summary>Marks a bundle present and reports its file the way the bundle manager does.</summary>
    public void Complete(string fileName, string shortName)
    {
        missing.Remove(shortName);
        EventManager.ExecuteEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, new AssetInfo { name = fileName });
    }
}

/// <summary>The game as an event controller sees it, set by the test: clock, bundles, user and scene.</summary>
public sealed class FakeEnvironment(FakeServerClock clock, FakeBundles bundles, UserModel? user) : ActivityEnvironment
{
    public bool mainMap = true;
    public bool activeMap = true;
    public SceneType lastScene = SceneType.MapScene;

    public override IServerClock Clock => clock;
    public override IBundleDownloads Bundles => bundles;
    public override UserModel? User => user;
    public override bool IsMapScene => mainMap || activeMap;
    public override bool IsMainMapScene => mainMap;
    public override bool IsActiveMapScene => activeMap;
    public override bool IsActiveMainMapScene => mainMap && activeMap;
    public override SceneType LastSceneType => lastScene;
    public override KelEnvStatus HomeStatus => KelEnvStatus.Normal;
}

/// <summary>
/// An event controller that answers every hook neutrally and records what the base tells it; the test sets its
/// bundles, cutscene paths and whether it may close or is finished.
/// </summary>
public class TestActivityController(ActivityType type) : ActivityController
{
    readonly ActivityUserModel _userModel = new();
    public string[] resNames = [];
    public string? startCutscene;
    public string? closeCutscene;
    public bool canClose = true;
    public bool everythingFinished;
    public bool levelTypeAvailable = true;
    public readonly List<string> calls = [];

    public override bool ContainsMapEntry() => false;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() => resNames;
    public override ActivityType GetActivityType() => type;
    public override string GetActivityName() => type.ToString();
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    protected override void OnInited() => calls.Add("inited");
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelTypeAvailable;
    protected override void OnPreStarted() => calls.Add("preStarted");
    protected override void OnStarted() => calls.Add("started");
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => false;
    public override bool GetIsCanClose() => canClose;
    protected override void OnClosed(bool byServer) => calls.Add("closed");
    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName) => calls.Add("cutscene " + cutscenePath);
    public override string? GetStartCutscenePath(MapType mapType) => startCutscene;
    public override string? GetCloseCutscenePath(MapType mapType) => closeCutscene;
    public override bool IsEverythingFinished() => everythingFinished;
}
