using Platform.UI;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The main window of the season pass: the server pass while the activity manager runs it, else the season-style
/// local pass. Its first three showings teach the pass; from then on every showing animates the progress.
/// </summary>
public sealed class SeasonActivityMainUI : PassMainWindow
{
    public const string Title = "TrafficPermitActivity.MainUITitle";
    public const string BgLight = "Effects/Particle/txz/txz_MainUI_BgLight";

    sealed class Shared
    {
        public SeasonActivityMainUI? current;
        public bool closeWindow, isPassiveOpen;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The window last initialised; the track's rows reach the open window through it.</summary>
    public static SeasonActivityMainUI? Current => shared.Value.current;

    /// <summary>Set whenever the window hides; read by the third tutorial step and cleared by the second.</summary>
    public static bool closeWindow { get => shared.Value.closeWindow; set => shared.Value.closeWindow = value; }

    /// <summary>Set when the controller opens the window by itself; the next showing animates and clears it.</summary>
    public static bool isPassiveOpen { get => shared.Value.isPassiveOpen; set => shared.Value.isPassiveOpen = value; }

    /// <summary>The running season pass: the activity manager's when started, else the hosted season-style local pass.</summary>
    public static SeasonActivityController? RunningPass()
    {
        if (SeasonPassLookup.StartedController(ActivityType.PassCard) is SeasonActivityController started) return started;
        if (PassportSeasonManager.IsInstantiated && PassportSeasonManager.Instance?.HostedController is SeasonActivityController local
            && (local.GetPeriod() & ActivityPeriod.Started) != 0) return local;
        return ActivityManager.Instance?.GetController<SeasonActivityController>(ActivityType.PassCard);
    }

    /// <summary>Opens the window, or the download box while the pass's resources are missing.</summary>
    public static void ShowWindow(WindowName preName, Action? openAct, Action? closeAct)
    {
        if (RunningPass() is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        FairyUIManager.Instance?.ShowWindow<SeasonActivityMainUI>(WindowName.Season1MainWindow, PackageName.PassSeason1,
            new FairyWindowInfo("frame/show", "", openAct, closeAct, false));
    }

    public override WindowName GetWindowName() => WindowName.Season1MainWindow;

    protected override bool Parrot => false;
    protected override PackageName Package => PackageName.PassSeason1;
    protected override string TitleKey => Title;
    protected override Economy.SDKItemID PackId => Economy.SDKItemID.PassCard;
    protected override string LockPath => PassTrackParts.SeasonLockPath;
    protected override string BgLightPath => BgLight;
    protected override ActivityController? FindController() => RunningPass();
    protected override int RowCount => SeasonActivityConfig.Instance.ExpLevelConfs.Count;
    public override int MaxLv => SeasonActivityConfig.Instance.MaxLV;
    public override int MaxExpByBox => SeasonActivityConfig.Instance.MaxExpByBox;

    protected override void OnInit()
    {
        shared.Value.current = this;
        base.OnInit();
    }

    protected override PassExpAwardContent MakeRow(GComponent cell, int lv)
        => new SeasonExpAwardContent(cell, Model, SeasonActivityConfig.Instance.ExpLevelConfs[lv - 1], this);

    protected override SeasonAwardFreeItemContent MakeFreeRow(GComponent cell)
        => new(cell, Model, SeasonActivityConfig.Instance.freeExpAwards, this);

    protected override SeasonFinalBoxContent MakeFinalBox(GComponent cell) => new(cell, Model, this);

    protected override PassOpening ChooseOpening(UserModel player)
    {
        bool passive = isPassiveOpen, hidden = closeWindow;
        var opening = PassMainOpening.Choose(player, ref passive, ref hidden);
        isPassiveOpen = passive;
        closeWindow = hidden;
        return opening;
    }

    protected override void MarkHidden() => closeWindow = true;

    protected override void OpenPurchase(WindowName preName) => SeasonPurchaseWindow.ShowWindow(preName);

    protected override void OpenGuide()
        => FairyUIManager.Instance?.ShowWindow<Season1GuideWindow>(WindowName.Season1GuideWindow, PackageName.PassSeason1,
            new FairyWindowInfo("frame/show", "frame/hide", null, GoBack, false));

    protected override void OpenInfo()
        => FairyUIManager.Instance?.ShowWindow<Season1InfoWindow>(WindowName.Season1InfoWindow, PackageName.PassSeason1,
            new FairyWindowInfo("frame/show", "tanchu", null, GoBack, false));

    static void GoBack() => FairyUIManager.Instance?.GoBackLastWindow(1);

    public override void ReopenWindow() => ShowWindow(WindowName.None, null, null);

    /// <summary>The server window starts the row's lock animation and hands it the step that follows.</summary>
    public override void OpenLock(int lv, Action opened)
    {
        if (lv <= 0 && freeAwardContent != null)
        {
            freeAwardContent.PlayLockOpenAnim();
            freeAwardContent._lockOpenComplete = opened;
        }
        else if (lv >= SeasonProgressAnimation.BoxLevel && finalBoxContent != null)
        {
            finalBoxContent.SetClockVisible(false);
            finalBoxContent.PlayLockOpenAnim();
            finalBoxContent._levelLockOpenCallBack = opened;
        }
        else if (lv >= 1 && lv <= expAwardItems.Count)
        {
            expAwardItems[lv - 1].PlayItemLock2OpenAnim();
            expAwardItems[lv - 1]._levelLockOpenCallBack = opened;
        }
        else After(0, opened);
    }

    public override void CloseLock(int lv, Action closed)
    {
        if (lv <= 0 && freeAwardContent != null)
        {
            freeAwardContent.PlayLockAnim();
            freeAwardContent._lockCloseComplete = closed;
        }
        else if (lv >= SeasonProgressAnimation.BoxLevel && finalBoxContent != null)
        {
            finalBoxContent.PlayLockCloseAnim();
            finalBoxContent._levelLockCloseCallBack = closed;
        }
        else if (lv >= 1 && lv <= expAwardItems.Count)
        {
            expAwardItems[lv - 1].PlayItemLock3CloseAnim();
            expAwardItems[lv - 1]._levelLockCloseCallBack = closed;
        }
        else After(0, closed);
    }
}
