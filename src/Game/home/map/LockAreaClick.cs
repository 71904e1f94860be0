using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The touch area over the house shown while an area still misses its downloaded resources: a tap on it (a touch
/// that moved at most <see cref="MaxTapMove"/> pixels, not over the UI) tells the player the area is locked.
/// </summary>
public sealed class LockAreaClick : Behaviour
{
    public const string TipKey = "ui.lockedAreaTips";
    public const float MaxTapMove = 10;
    public const string ClickAreaName = "clickArea";

    public Vector2 posDown, posUp;
    public AreaItem? _mapItem;
    public GameObject? clickArea;

    protected override void Awake()
    {
        clickArea ??= Transform.Find(ClickAreaName)?.GameObject;
        UpdateView();
        EventManager.RegisterEvent<bool>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, OnDownloadComplete);
        EventManager.RegisterEvent<float, int>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, OnDownloadProgress);
        if (clickArea != null)
        {
            var listener = EventTriggerListener.Get(clickArea);
            listener.onDown = _ => OnTouchDown();
            listener.onUp = _ => OnTouchUp();
        }
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<bool>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, OnDownloadComplete);
        EventManager.UnregisterEvent<float, int>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, OnDownloadProgress);
    }

    void OnDownloadComplete(bool onlyUserSpecified) => UpdateView();

    void OnDownloadProgress(float progress, int bytesTotal) => UpdateView();

    public void InitAreaItem(AreaItem item)
    {
        _mapItem = item;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_mapItem == null || clickArea == null) return;
        clickArea.SetActive(MapManager.Current?.AreaResourceIsDownloaded() == false);
    }

    Vector2 TouchPosition => Runtime.Input.TouchCount > 0 ? Runtime.Input.GetTouch(0).Position : Runtime.Input.MousePosition;

    public void OnTouchDown() => posDown = TouchPosition;

    public void OnTouchUp()
    {
        posUp = TouchPosition;
        if (IsTap(posDown, posUp) && clickArea?.ActiveSelf == true && !Platform.UI.Stage.Inst.IsTouchOnUI
            && TipsManager.Instance is { } tips && UserInfoWindow.Instance?.ContentPane is { } topBar)
            tips.ShowMyTipsOnClickPos(LangConfig.Current.GetLangByKey(TipKey), topBar);
        posDown = posUp = Vector2.Zero;
    }

    /// <summary>A touch is a tap when it ends at most <see cref="MaxTapMove"/> pixels from where it began.</summary>
    public static bool IsTap(Vector2 down, Vector2 up) => Vector2.Distance(down, up) <= MaxTapMove;
}
