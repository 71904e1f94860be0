/*
 * Shows how far the missing bundles have been downloaded and lets the player close the window or,
 * once finished, go to the map. Open asks the UI manager for the window; OnInit looks up the
 * controls and records the window as the last built one, which is how an opener's action finds it.
 * BeforeShowAnimation enables drawing, OnShown subscribes to the download events and allows mobile
 * data, and OnHide ends the drawing and the subscription. In between, the events drive Refresh,
 * OnFailed and OnComplete, while the hidden and finished flags decide whether a progress report
 * may still change the display.
 */
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The resource download window (window 46 of the package "UI"): the missing bundles' progress in MB, an error line
/// for too little storage, and a finished state whose button reloads the map. Opening it allows downloads over
/// mobile data; it hears the download events only while it is shown.
/// </summary>
public sealed class DownloadWindow : FairyWindonBase
{
    public const int WindowNumber = 46;
    const string CarrierLog = "非WiFI网络提示";

    /// <summary>
    /// A class rather than a plain value, so that OnInit can replace the window inside it although
    /// the field that holds it is readonly.
    /// </summary>
    sealed class LastBuilt
    {
        public DownloadWindow? window;
    }

    static readonly RuntimeScoped<LastBuilt> lastBuilt = new(() => new LastBuilt());

    public GTextField? title;
    public GButton? btnSure;
    public GProgressBar? barDownload;
    public GTextField? textProg;
    public GTextField? textDes;
    public GTextField? textDesNo;

    /// <summary>
    /// True until BeforeShowAnimation and again after OnHide; meanwhile progress reports draw
    /// nothing.
    /// </summary>
    bool _isDestroyed = true;
    readonly DownloadEventListener _events;
    bool _finished;

    /// <summary>
    /// The two Refresh arguments are different overloads: the status event gets the parameterless
    /// one, which works out the fraction itself, and the progress event the one that is handed
    /// fraction and total.
    /// </summary>
    public DownloadWindow() => _events = new(Refresh, OnFailed, Refresh, OnComplete);

    /// <summary>The window last built; its openers' actions reach it here.</summary>
    public static DownloadWindow? instance => lastBuilt.Value.window;

    public bool IsListening => _events.IsListening;

    public override WindowName GetWindowName() => WindowName.DownloadWindow;

    /// <summary>Opens the window; <paramref name="onOpen"/> runs on the window once it opens.</summary>
    public static void Open(Action<DownloadWindow> onOpen)
        => FairyUIManager.Instance?.ShowWindow<DownloadWindow>(WindowName.DownloadWindow, PackageName.UI,
            new FairyWindowInfo("tanru", "tanchu", () => { if (instance is { } window) onOpen(window); }, null, false));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.DownloadWindow)) as GComponent;
        base.OnInit();
        lastBuilt.Value.window = this;
        // Without a child named "frame" the controls are looked up on the content pane itself. A
        // control can come out null, so the later code checks each one before use.
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        btnSure = FGUIUtils.GetGButton(frame, "btnSure");
        barDownload = frame?.GetChild("barDownload") as GProgressBar;
        textProg = FGUIUtils.GetGTextField(barDownload, "textProg");
        textDes = FGUIUtils.GetGTextField(frame, "textDes");
        textDesNo = FGUIUtils.GetGTextField(frame, "textDesNo");
        btnSure?.OnClick.Set(OnClickSure);
    }

    static string Lang(string key) => LangConfig.Current.GetLangByKey(key);

    /// <summary>
    /// Takes the window back from the finished or the error state; clearing the flag lets progress
    /// draw again. Both arguments are language keys, not texts.
    /// </summary>
    public void InitWindowView(string btnSureKey, string desKey)
    {
        _finished = false;
        ShowDescription(true);
        SetText(title, Lang("ui.downloading"));
        if (btnSure != null) btnSure.Title = Lang(btnSureKey);
        SetText(textDes, Lang(desKey));
    }

    /// <summary>The finished state: full bar, no size, and a button that reloads the map.</summary>
    public void ShowLoadLoadFinish()
    {
        _finished = true;
        ShowDescription(true);
        SetText(title, Lang("ui.downloading"));
        if (btnSure != null) btnSure.Title = Lang("ui.downloadCompleteTip");
        SetText(textDes, Lang("ui.downloadBtn"));
        if (barDownload != null)
        {
            barDownload.Max = 1;
            barDownload.Value = 1;
        }
        SetText(textProg, "");
    }

    public bool IsFinished => _finished;

    /// <summary>
    /// The error line stays in place of the plain one until InitWindowView or ShowLoadLoadFinish
    /// swaps them back, since Refresh touches neither label.
    /// </summary>
    public void ShowError(string str, string btnStr)
    {
        ShowDescription(false);
        SetText(textDesNo, Lang(str));
        if (btnSure != null) btnSure.Title = Lang(btnStr);
    }

    void ShowDescription(bool plain)
    {
        if (textDes != null) textDes.Visible = plain;
        if (textDesNo != null) textDesNo.Visible = !plain;
    }

    static void SetText(GTextField? field, string text)
    {
        if (field != null) field.Text = text;
    }

    /// <summary>
    /// Before the finish the button only closes the window: OnHide stops no download and leaves the
    /// mobile data permission set, which OnPause takes back.
    /// </summary>
    void OnClickSure()
    {
        if (!_finished)
        {
            MyCloseEventHandler();
            return;
        }
        GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.FreshScene);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // Cleared before Refresh, whose drawing overload would otherwise return at once.
        _isDestroyed = false;
        Refresh();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Subscribed before OnStart, so an event raised while that runs already reaches the
        // window.
        Listen(true);
        OnStart();
    }

    protected override void OnHide()
    {
        Listen(false);
        _isDestroyed = true;
        base.OnHide();
    }

    void Listen(bool on) => _events.Listen(on);

    /// <summary>Allows downloads over mobile data, unless the storage is too small for them.</summary>
    public void OnStart()
    {
        if (GameManager.Instance is not { } game) return;
        if (game.IsLowDiskSpace())
        {
            ShowError("ui.InsufficientSpace", "ui.confirm");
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

    /// <summary>Shows the manager's missing bytes; with nothing missing the texts stay as they are.</summary>
    public void Refresh()
    {
        if (AssetBundleManager.Instance is not { } bundles) return;
        int total = bundles.GetMissingAssetsBytesTotal();
        // The cast keeps this from being a whole-number division, which would give 0 until
        // everything is there.
        if (total > 0) Refresh((float)bundles.GetMissingAssetsBytesDownloaded() / total, total);
    }

    public void Refresh(float progress, int bytesTotal)
    {
        // The finished check keeps a late report from overwriting the final texts, and the check
        // of the total keeps the division by mb below from dividing by zero.
        if (_isDestroyed || _finished || !GameManager.GameIsActive || !NetworkStatus.IsConnectivity || bytesTotal < 1) return;
        double mb = bytesTotal / 1024.0 / 1024.0;
        if (barDownload != null) barDownload.Max = 1;
        if (progress >= 1)
        {
            // The size text keeps its last figures here; ShowLoadLoadFinish empties it.
            if (barDownload != null) barDownload.Value = 1;
        }
        else
        {
            // For 5,242,880 bytes mb is 5: at progress 0.25 the text gets 1.25 and 5, and the bar
            // gets 1.25 / 5 = 0.25 of its maximum of 1.
            SetText(textProg, ResourcesDownloadBox.SizeText(mb * progress, mb));
            if (barDownload != null) barDownload.Value = mb * progress / mb;
        }
        if (AssetBundleManager.Instance is { isDownloadingMissingAssets: true } && NetworkStatus.ConnectType != NetworkStatusConnectType.Wifi)
            Log.Error(CarrierLog);
    }

    void OnFailed(AssetDownloader.ErrorType error)
    {
        if (error == AssetDownloader.ErrorType.Disk && GameManager.Instance is { } game && game.IsLowDiskSpace())
        {
            FairyUIManager.Instance?.HideWindow(WindowName.DownloadWindow);
            ShowError("ui.InsufficientSpace", "ui.confirm");
            return;
        }
        // Other failures only redraw the figures, without an error line.
        Refresh();
    }

    void OnComplete(bool value) => instance?.ShowLoadLoadFinish();
}
