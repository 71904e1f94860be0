using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The base of the map's managers of optional objects whose models come in separately downloaded bundles
/// ("{name}_model.ab"): it queues the missing models at start and builds the objects once, when all are present;
/// each event start builds them again.
/// </summary>
public abstract class MapAutoDownloadObjManagerBase : Behaviour
{
    public const string ModelTemplateFormat = "Assets/Art/AbResources/KelEnv/Pedestrian/{0}.prefab";

    public string[] _objNames = [];
    protected bool _hasInit;

    public bool HasInit => _hasInit;

    protected override void Start()
    {
        EventManager.RegisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnAssetDownloadComplete);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
        DownLoadAb();
        Init(false);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnAssetDownloadComplete);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
    }

    public void DownLoadAb() => MapObjectModelAutoDownloadController.HasMissingModels(_objNames, true);

    public virtual void OnAssetDownloadComplete(AssetInfo? asset)
    {
        if (!MapObjectModelAutoDownloadController.HasMissingModels(_objNames, false)) Init(false);
    }

    public virtual void OnActivityStart(ActivityType type) => Init(true);

    public virtual void Init(bool isForce)
    {
        if (!CheckVaild() || MapObjectModelAutoDownloadController.HasMissingModels(_objNames, false)) return;
        if (_hasInit && !isForce) return;
        _hasInit = true;
        Refresh();
    }

    /// <summary>The derived managers build their objects here.</summary>
    public abstract void Refresh();

    public virtual bool CheckVaild()
    {
        if (_objNames.Length > 0) return true;
        QDDebug.LogError("The _objNames is Empty!");
        return false;
    }

    public static GameObject? InstanceObj(string modelName) => AssetUtility.InstantiatePrefab(string.Format(ModelTemplateFormat, modelName));
}
