using Platform;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>The download order of the asset bundles and the download status that follows network, permission and disk space.</summary>
public sealed partial class GameManager
{
    bool _currUserModelTaskChanged = true;
    bool _canDownloadAtCarrierData;
    bool _hasDownloadNecessaryAssetBundle;
    float _lastUpdateDownloadResourceStatusTime;

    public bool CurrUserModelTaskChanged => _currUserModelTaskChanged;
    public float LastUpdateDownloadResourceStatusTime => _lastUpdateDownloadResourceStatusTime;

    /// <summary>The bundles needed to play are present; writing refreshes the status.</summary>
    public bool HasDownloadNecessaryAssetBundle
    {
        get => _hasDownloadNecessaryAssetBundle;
        set
        {
            _hasDownloadNecessaryAssetBundle = value;
            UpdateDownloadResourceStatus();
        }
    }

    /// <summary>The player allowed downloads over mobile data; writing refreshes the status.</summary>
    public bool CanDownloadAtCarrierData
    {
        get => _canDownloadAtCarrierData;
        set
        {
            _canDownloadAtCarrierData = value;
            UpdateDownloadResourceStatus();
        }
    }

    /// <summary>Starts or stops the downloads of missing bundles as network, permission and disk space allow, then tells the change.</summary>
    public void UpdateDownloadResourceStatus()
    {
        if (!_isLaunched) return;
        _lastUpdateDownloadResourceStatusTime = Time.ScaledTime;
        var bundles = AssetBundleManager.Instance;
        bool downloading = bundles?.isDownloadingMissingAssets ?? false;
        bool allowed = DownloadStatusDecision.IsAllowed(_hasDownloadNecessaryAssetBundle, NetworkStatus.IsConnectivity,
            NetworkStatus.ConnectType == NetworkStatusConnectType.Wifi, _canDownloadAtCarrierData);
        switch (DownloadStatusDecision.Decide(allowed, allowed && IsLowDiskSpace(), downloading))
        {
            case DownloadStatusAction.StopAll: bundles?.StopDownloadMissingAssets(false); break;
            case DownloadStatusAction.StartOwnRequests: bundles?.StartDownloadMissingAssets(true); break;
        }
        EventManager.ExecuteEvent(ResourceDownloadStatusChange);
    }

    /// <summary>True when the free disk space is below the missing bundles' total plus a 10 MB margin.</summary>
    public bool IsLowDiskSpace()
        => DownloadStatusDecision.IsLowDiskSpace(NativeUtil.GetFreeDiskSpace(), AssetBundleManager.Instance?.GetMissingAssetsBytesTotal() ?? 0);

    /// <summary>The start-up order: the areas' bundles, the automatic ones, the reached areas, the spring tree, the common necessities.</summary>
    public void UpdateABResouceAssetsOrder()
    {
        var bundles = AssetBundleManager.Instance;
        if (bundles == null) return;
        var areas = AreaConfig.Current;
        for (int i = areas.items.Count - 1; i >= 0; i--) areas.items[i].SetMissingAssetsHighestPriority();

        RaiseAndDownload(bundles, RoomAbInfo.AUTO_DOWNLOAD_AB);
        foreach (var (areaId, names) in RoomAbInfo.AB_ALL_NESSARY_NAMES)
        {
            if (_user != null && areas.mapEntrance.TryGetValue(areaId, out var entrance) && entrance.IsActive(_user))
                RaiseAndDownload(bundles, names);
        }
        if (SpringTreeController.Instance is { isOpen: true } springTree) springTree.TryDownloadMissingRes();
        UpdateCharactorAssetDownloader();
        RaiseAndDownload(bundles, RoomAbInfo.AB_SMALL_NECESSARY_NAMES);
    }

    /// <summary>Each missing bundle of the list, in order, goes to the front and is downloaded; names are lowered in place.</summary>
    static void RaiseAndDownload(AssetBundleManager bundles, List<string> names)
    {
        for (int i = 0; i < names.Count; i++)
        {
            names[i] = names[i].ToLowerInvariant();
            List<string> one = [names[i]];
            if (!bundles.HasMissingAssets(true, one)) continue;
            bundles.SetMissingAssetsHighestPriority(true, one);
            bundles.DownloadMissingAssets(true, one);
        }
    }

    /// <summary>Downloads the bundle of each character the user unlocked ("c1.ab" for "C1"), without changing its priority.</summary>
    public void UpdateCharactorAssetDownloader()
    {
        if (_user == null || AssetBundleManager.Instance is not { } bundles) return;
        foreach (var id in UnlockedCharacterIds(_user))
        {
            List<string> one = [id.ToLowerInvariant() + ".ab"];
            if (bundles.HasAssetInfo(true, one[0]) && bundles.HasMissingAssets(true, one)) bundles.DownloadMissingAssets(true, one);
        }
    }

    static IEnumerable<string> UnlockedCharacterIds(UserModel user)
        => user.GetDataModel<CharacterInfoUserModel>()?.unlockedCharacters.Keys ?? [];

    /// <summary>Downloads the areas in order up to <paramref name="maxAreaId"/> and <paramref name="preNum"/> further areas.</summary>
    public void UpdateMapResouceAssetsDownloader(string maxAreaId, int preNum)
    {
        if (string.IsNullOrEmpty(maxAreaId)) return;
        int remaining = -1;
        foreach (var area in AreaConfig.Current.items)
        {
            area.DownLoadMissingAsset();
            if (remaining < 0 && area.id == maxAreaId) remaining = Math.Max(0, preNum) + 1;
            if (remaining > 0 && --remaining == 0) return;
        }
    }

    /// <summary>Downloads every area open for the user, the first closed one and <paramref name="preNum"/> further areas.</summary>
    public void UpdateMapResouceAssetsDownloader(UserModel? user, int preNum)
    {
        if (user == null) return;
        int remaining = -1;
        foreach (var area in AreaConfig.Current.items)
        {
            area.DownLoadMissingAsset();
            if (remaining < 0 && !area.IsActive(user)) remaining = Math.Max(0, preNum) + 1;
            if (remaining > 0 && --remaining == 0) return;
        }
    }

    /// <summary>Downloads the houses of the user's social-network friends: each distinct highest area once.</summary>
    public void UpdateMapResouceAssetsDownloaderByFriends()
    {
        if (_user == null) return;
        foreach (var area in FriendsHighestAreas(_user)) UpdateMapResouceAssetsDownloader(area, 0);
    }

    /// <summary>The distinct highest areas of the user's social-network friends, in the friends' order.</summary>
    internal static IReadOnlyList<string> FriendsHighestAreas(UserModel user)
        => user.GetFriendsByType(FriendActionType.None, FriendType.Facebook) is { Count: > 0 } friends
            ? [.. friends.Select(f => f.MaxRoom).Where(a => a.Length > 0).Distinct(StringComparer.Ordinal)]
            : [];

    void OnFriendListChanged(UserModel? user)
    {
        if (user != null && ReferenceEquals(user, _user)) UpdateMapResouceAssetsDownloaderByFriends();
    }

    /// <summary>The user's tasks changed: the per-frame update re-checks the area downloads.</summary>
    public void MarkUpdateMapResouceAssetsDownloaderByCurrUser() => _currUserModelTaskChanged = true;

    void RegisterEvents()
    {
        EventManager.RegisterEvent<UserModel?>(UserModel.FRIEND_LIST_CHANGE_EVENT, OnFriendListChanged);
        EventManager.RegisterEvent(UserModel.FACEBOOK_TAG_CHANGED, UpdateMapResouceAssetsDownloaderByFriends);
        EventManager.RegisterEvent(UserModel.ServerOverriderEvent, UpdateCharactorAssetDownloader);
        EventManager.RegisterEvent(NetworkStatus.ConnectivityChange, UpdateDownloadResourceStatus);
        EventManager.RegisterEvent(NetworkStatus.ConnectTypeChange, UpdateDownloadResourceStatus);
        EventManager.RegisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnMissingAssetComplete);
        EventManager.RegisterEvent<AssetDownloader.ErrorType>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_FAILED, OnMissingAssetsFailed);
    }

    void UnregisterEvents()
    {
        EventManager.UnregisterEvent<UserModel?>(UserModel.FRIEND_LIST_CHANGE_EVENT, OnFriendListChanged);
        EventManager.UnregisterEvent(UserModel.FACEBOOK_TAG_CHANGED, UpdateMapResouceAssetsDownloaderByFriends);
        EventManager.UnregisterEvent(UserModel.ServerOverriderEvent, UpdateCharactorAssetDownloader);
        EventManager.UnregisterEvent(NetworkStatus.ConnectivityChange, UpdateDownloadResourceStatus);
        EventManager.UnregisterEvent(NetworkStatus.ConnectTypeChange, UpdateDownloadResourceStatus);
        EventManager.UnregisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnMissingAssetComplete);
        EventManager.UnregisterEvent<AssetDownloader.ErrorType>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_FAILED, OnMissingAssetsFailed);
    }

    void OnMissingAssetComplete(AssetInfo? asset) => UpdateDownloadResourceStatus();

    void OnMissingAssetsFailed(AssetDownloader.ErrorType errorType) => UpdateDownloadResourceStatus();
}
