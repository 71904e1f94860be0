/*
 * Download events and the tap handler drive the badge, and both work through which of the two
 * views is active. Each completion or progress event makes UpdateView ask the map manager again,
 * ignoring the event's own values. UpdateView does nothing until InitAreaItem has supplied an
 * area, and InitAreaItem does not refresh by itself, so call UpdateView after it to show the state
 * at once.
 */
using System.Numerics;
using Platform;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The download badge of a closed area's view: a spinning loading view while the areas' resources are missing
/// (a tap opens the download box), a finished view once they are there (a tap reloads the map).
/// </summary>
public class UIRotateLoading : Behaviour
{
    AreaItem? _mapItem;
    public GameObject? loadingView;
    public GameObject? loadingImage;
    public GameObject? finishedView;
    /// <summary>
    /// Degrees per second around each axis: with 360 on z, a frame of 0.02 s turns the image by 7.2
    /// degrees.
    /// </summary>
    public Vector3 loadingRotateSpeed = new(0, 0, 360);

    protected override void Awake()
    {
        loadingView ??= Transform.Find("loadingView")?.GameObject;
        loadingImage ??= Transform.Find("loadingView/loadingImage")?.GameObject;
        finishedView ??= Transform.Find("finishedView")?.GameObject;
        EventManager.RegisterEvent<bool>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, OnComplete);
        EventManager.RegisterEvent<float, int>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, OnProgress);
        EventTriggerListener.Get(GameObject).onClick += OnClick;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<bool>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, OnComplete);
        EventManager.UnregisterEvent<float, int>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, OnProgress);
    }

    public void InitAreaItem(AreaItem item) => _mapItem = item;

    void OnComplete(bool value) => UpdateView();

    void OnProgress(float progress, int bytesTotal) => UpdateView();

    public void UpdateView()
    {
        if (_mapItem == null) return;
        // With no current map the resources count as missing, so the loading view shows.
        bool downloaded = MapManager.Current?.AreaResourceIsDownloaded() ?? false;
        loadingView?.SetActive(!downloaded);
        finishedView?.SetActive(downloaded);
    }

    protected override void Update()
    {
        if (loadingImage is { ActiveInHierarchy: true } image)
            image.Transform.LocalEulerAngles += loadingRotateSpeed * Time.DeltaTime;
    }

    void OnClick(GameObject go)
    {
        // The branch follows the view on display, not a new query; without a loading view a tap
        // goes to the reload.
        if (loadingView is { ActiveSelf: true })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            Log.Info("前往下载资源");
            return;
        }
        Log.Info("资源已完成提示");
        GameManager.Instance?.ReloadingMapSceneWithAlert();
    }
}
