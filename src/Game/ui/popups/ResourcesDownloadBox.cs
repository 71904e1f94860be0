/*
 * Tracks the download of missing bundles and lets the player start or pause it. Showing the box
 * draws it once and then turns the event listener on; hiding or destroying it turns the listener
 * off. The parameterless Refresh reads the byte counts from AssetBundleManager and hands them to
 * the two-argument Refresh, where Compute turns them into a View and Show writes that to the
 * widgets. Closing goes through Close, which holds back while the show effect runs and does
 * nothing once the box is hiding or destroyed.
 */
using System.Globalization;
using Platform;
using QDRuna.App;
using Text = Platform.UI.Widgets.Text;

namespace QDRuna.UI;

/// <summary>
/// The download popup: the missing bundles' size split into groups of 3 MB, the groups done, the bar within the
/// current group (mirrored on an open loading panel), a disconnected view, and a start or pause button for
/// downloads over mobile data. It hears the download events only while it is shown.
/// </summary>
public class ResourcesDownloadBox : PopupPanel
{
    public const float GROUP_SIZE = 3.0f;
    const string ProgressLog = "在此处改变加载进度条的值。";

    public GameObject? disconnectView;
    public GameObject? downloadInfoView;
    public Text? downloadSize;
    public Text? downloadCount;
    public ProgressBar? downloadProgress;
    public GameObject? downloadStartButton;
    public GameObject? downloadPauseButton;

    bool _isDestroyed;
    readonly DownloadEventListener _events;
    bool _closeWhenShown;

    /// <summary>
    /// The listener is built here because a field initializer cannot refer to instance methods.
    /// </summary>
    public ResourcesDownloadBox() => _events = new(Refresh, OnFailed, Refresh, OnComplete);

    /// <summary>What the box shows for a progress and a total; <see cref="Bar"/> is the share of the current group.</summary>
    public readonly record struct View(bool Disconnected, string Size, string Count, float Bar, bool Start, bool Pause);

    protected override void Awake()
    {
        base.Awake();
        // Lookups by path only fill references that are still null, and a path that finds nothing
        // leaves its widget null, which later code skips.
        disconnectView ??= Find("Frame/disconnectView");
        downloadInfoView ??= Find("Frame/downloadInfoView");
        downloadSize ??= Find("Frame/downloadInfoView/downloadSize")?.GetComponent<Text>();
        downloadCount ??= Find("Frame/downloadInfoView/downloadCount")?.GetComponent<Text>();
        downloadProgress ??= Find("Frame/downloadInfoView/downloadProgress")?.GetComponent<ProgressBar>();
        downloadStartButton ??= Find("Frame/downloadInfoView/downloadStartButton");
        downloadPauseButton ??= Find("Frame/downloadInfoView/downloadPauseButton");
        downloadStartButton?.GetComponent<Platform.UI.Widgets.Button>()?.OnClick.AddListener(OnStart);
        downloadPauseButton?.GetComponent<Platform.UI.Widgets.Button>()?.OnClick.AddListener(OnPause);
    }

    GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        Refresh();
        Listen(true);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        // The flag is cleared before closing, so a later show of the same box does not close
        // itself at once.
        if (!_closeWhenShown) return;
        _closeWhenShown = false;
        Close();
    }

    protected override void OnHideEffectStart()
    {
        Listen(false);
        base.OnHideEffectStart();
    }

    protected override void OnDestroy()
    {
        Listen(false);
        // From here on a late Refresh or Close returns before touching the widgets.
        _isDestroyed = true;
    }

    public bool IsListening => _events.IsListening;

    void Listen(bool on) => _events.Listen(on);

    public void OnStart()
    {
        if (GameManager.Instance is not { } game) return;
        // Low disk space ends the call before mobile data is allowed, so the permission stays as
        // it was.
        if (game.IsLowDiskSpace())
        {
            PopupPanelManager.Current?.ShowNotEnoughStorageBox();
            return;
        }
        game.CanDownloadAtCarrierData = true;
        Refresh();
    }

    public void OnPause()
    {
        if (GameManager.Instance is { } game) game.CanDownloadAtCarrierData = false;
        Refresh();
    }

    /// <summary>Shows the manager's missing bytes; with nothing missing the box closes.</summary>
    public void Refresh()
    {
        var bundles = AssetBundleManager.Instance;
        int total = bundles?.GetMissingAssetsBytesTotal() ?? 0;
        if (total < 1)
        {
            Close();
            return;
        }
        // The cast to float comes before the division, as dividing two ints would give 0 until the
        // download is complete. A total of at least 1 also proves bundles is not null.
        Refresh((float)bundles!.GetMissingAssetsBytesDownloaded() / total, total);
    }

    public void Refresh(float progress, int bytesTotal)
    {
        if (_isDestroyed || !GameManager.GameIsActive) return;
        if (bytesTotal < 1)
        {
            Close();
            return;
        }
        var view = Compute(progress, bytesTotal, NetworkStatus.IsConnectivity, AssetBundleManager.Instance?.isDownloadingMissingAssets ?? false,
            NetworkStatus.ConnectType == NetworkStatusConnectType.Wifi);
        Show(view);
        // A disconnected view carries a bar of 0; returning here keeps it from resetting the
        // loading panel's bar.
        if (view.Disconnected || progress >= 1) return;
        if (NewLoadingPanel.Instance is { IsOpen: true } loading) loading.CurrValue = view.Bar;
        Log.Error(ProgressLog);
    }

    void Show(View view)
    {
        disconnectView?.SetActive(view.Disconnected);
        downloadInfoView?.SetActive(!view.Disconnected);
        if (view.Disconnected) return;
        if (downloadSize != null) downloadSize.Value = view.Size;
        if (downloadCount != null) downloadCount.Value = view.Count;
        if (downloadProgress != null) downloadProgress.CurrValue = view.Bar;
        downloadStartButton?.SetActive(view.Start);
        downloadPauseButton?.SetActive(view.Pause);
    }

    /// <summary>The box's texts, bar and buttons for a progress of a total above 0 bytes.</summary>
    public static View Compute(float progress, int bytesTotal, bool connected, bool downloading, bool wifi)
    {
        if (!connected) return new View(true, "", "", 0, false, false);
        double mb = bytesTotal / 1024.0 / 1024.0;
        // Rounding up gives at least one group for a total above 0, so the division by groups
        // below is never by zero.
        int groups = (int)Math.Ceiling(mb / GROUP_SIZE);
        // Handled apart because the formula below would count every group as done and leave the
        // bar at 0.
        if (progress >= 1) return new View(false, SizeText(mb, mb), CountText(groups, groups), 1, false, false);
        double done = mb * progress;
        int groupsDone = (int)Math.Floor(groups * (double)progress);
        // Groups are equal shares of the total, so they can be smaller than GROUP_SIZE. For 7.5 MB
        // at progress 0.5 there are 3 groups of 2.5 MB; 3.75 MB done is 1.5 groups, giving the
        // count 1/3 and a bar of 0.5.
        float bar = (float)(done / (mb / groups) - groupsDone);
        // While downloading over Wi-Fi neither button shows.
        return new View(false, SizeText(done, mb), CountText(groupsDone, groups), bar, !downloading, downloading && !wifi);
    }

    public static string SizeText(double done, double total)
        => string.Format(CultureInfo.InvariantCulture, "{0}/{1}M", done.ToString("F1", CultureInfo.InvariantCulture), total.ToString("F1", CultureInfo.InvariantCulture));

    static string CountText(int done, int total) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, total);

    public override void OnClose()
    {
        base.OnClose();
        Close();
    }

    /// <summary>
    /// Asking is not a pure query: when the base allows the escape, this call itself closes the
    /// box.
    /// </summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    void OnFailed(AssetDownloader.ErrorType error)
    {
        // A disk error closes the box only if the game confirms low space; other failures just
        // redraw it.
        if (error == AssetDownloader.ErrorType.Disk && GameManager.Instance is { } game && game.IsLowDiskSpace())
        {
            PopupPanelManager.Current?.ShowNotEnoughStorageBox();
            Close();
            return;
        }
        Refresh();
    }

    /// <summary>
    /// The box closes whichever value is reported.
    /// </summary>
    void OnComplete(bool value) => Close();

    /// <summary>Hides the box with a request of its own; asked during its show effect, it closes once the effect has ended.</summary>
    public void Close()
    {
        if (_isDestroyed || _hiding) return;
        if (_showing)
        {
            _closeWhenShown = true;
            return;
        }
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType());
        request.trackV3 = (int)PopupPanelCloseType.Close;
        HidePopupPanel(request);
    }
}
