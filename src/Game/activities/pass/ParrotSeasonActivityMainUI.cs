/*
 * Supplies the parrot-specific parts of a pass window whose flow lives in PassMainWindow: the base
 * calls the overrides here for the controller, table limits, cells, opening choice and child
 * windows. ShowWindow is the way in, and ReopenWindow passes through it again after a row has
 * hidden the window for a reward or cutscene. The current window and the passive-open flag are
 * shared through statics, while canShowBg belongs to one window and is reset before its show
 * animation.
 */
using Platform.UI;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The main window of the parrot pass, hosted by the season-pass manager: the twin of the season pass's window with
/// its own tutorials, lock skeleton and bar, and the parrot table's last level and box size.
/// </summary>
public sealed class ParrotSeasonActivityMainUI : PassMainWindow
{
    public const string Title = "ui.ParrotSeason.title";
    public const string BgLight = "Effects/Particle/txz/txz_MainUI_ParrotBgLight";

    /// <summary>
    /// Kept apart from the window so that the passive-open flag can be set while no window exists.
    /// </summary>
    sealed class Shared
    {
        public ParrotSeasonActivityMainUI? current;
        public bool isPassiveOpen;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static ParrotSeasonActivityMainUI? Current => shared.Value.current;

    public static bool isPassiveOpen { get => shared.Value.isPassiveOpen; set => shared.Value.isPassiveOpen = value; }

    /// <summary>Set while the unlocked background may follow the pass level.</summary>
    public bool canShowBg;

    /// <summary>
    /// Null when the manager is not instantiated or hosts another kind of pass, since the cast then
    /// fails; testing IsInstantiated first means Instance is not read too early.
    /// </summary>
    public static ParrotPassportSeasonController? RunningPass()
        => PassportSeasonManager.IsInstantiated ? PassportSeasonManager.Instance?.GetController() as ParrotPassportSeasonController : null;

    /// <summary>Opens the window, or the download box while the hosted parrot pass's resources are missing.</summary>
    public static void ShowWindow(WindowName preName, Action? openAct, Action? closeAct)
    {
        // The pattern needs a controller that is not ready; with no parrot pass hosted it does not
        // match, and the window is still requested below.
        if (RunningPass() is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        FairyUIManager.Instance?.ShowWindow<ParrotSeasonActivityMainUI>(WindowName.Season2MainWindow, PackageName.PassSeason2,
            new FairyWindowInfo("show", "hide", openAct, closeAct, false));
    }

    public override WindowName GetWindowName() => WindowName.Season2MainWindow;

    protected override bool Parrot => true;
    protected override PackageName Package => PackageName.PassSeason2;
    protected override string TitleKey => Title;
    protected override Economy.SDKItemID PackId => Economy.SDKItemID.ParrotPassCard;
    protected override string LockPath => PassTrackParts.ParrotLockPath;
    protected override string BgLightPath => BgLight;
    protected override ActivityController? FindController() => RunningPass();
    protected override int RowCount => ParrotPassportSeasonConfig.Instance.MaxLV;
    public override int MaxLv => ParrotPassportSeasonConfig.Instance.MaxLV;
    public override int MaxExpByBox => ParrotPassportSeasonConfig.Instance.TreasureBoxExp;

    protected override void OnInit()
    {
        // Set before the base initialises, so code reached from there already finds this window
        // through Current.
        shared.Value.current = this;
        base.OnInit();
    }

    protected override void BeforeShowAnimation()
    {
        // Cleared ahead of the base call so the background stays held from the start of the
        // opening until PlayLockOverlay or OnRest releases it.
        canShowBg = false;
        base.BeforeShowAnimation();
    }

    /// <summary>
    /// Rows count from 1 but the table lookup from 0, so row 1 asks for entry 0. The row takes its
    /// own level from the entry, not from lv; a missing entry is replaced by one built from null.
    /// </summary>
    protected override PassExpAwardContent MakeRow(GComponent cell, int lv)
        => new ParrotSeasonExpAwardContent(cell, Model, ParrotPassportSeasonConfig.Instance.GetExpLvConf(lv - 1) ?? new PassportSeasonExpLvConf(null), this);

    protected override SeasonAwardFreeItemContent MakeFreeRow(GComponent cell)
        => new ParrotSeasonAwardFreeItemContent(cell, Model, ParrotPassportSeasonConfig.Instance.freeExpAwards, this);

    protected override SeasonFinalBoxContent MakeFinalBox(GComponent cell) => new ParrotSeasonFinalBoxContent(cell, Model, this);

    protected override PassOpening ChooseOpening(UserModel player)
    {
        bool passive = isPassiveOpen;
        // A property cannot be passed by ref, so the flag goes through a local and is written back
        // with whatever the choice left in it.
        var opening = PassMainOpening.ChooseParrot(player, ref passive);
        isPassiveOpen = passive;
        return opening;
    }

    /// <summary>The parrot window's first tutorial step counts as done once the window has been seen.</summary>
    protected override void MarkHidden()
    {
        if ((_controller?.Environment ?? ActivityEnvironment.Game).User is { } player) player.tongXinZhenParrotTutor = true;
    }

    protected override void OpenPurchase(WindowName preName) => ParrotSeasonPurchaseWindow.ShowWindow(preName);

    protected override void OpenGuide() => ParrotSeason1GuideWindow.ShowWindow(WindowName.None);

    protected override void OpenInfo()
        => FairyUIManager.Instance?.ShowWindow<ParrotSeason1InfoWindow>(WindowName.Season2InfoWindow, PackageName.PassSeason2,
            new FairyWindowInfo("frame/show", "tanchu", null, null, false));

    public override void ReopenWindow() => ShowWindow(WindowName.None, null, null);

    /// <summary>The parrot rows take the step that follows with the animation.</summary>
    public override void OpenLock(int lv, Action opened)
    {
        // Picks the cell by level: 0 or less is the free cell, BoxLevel and above the final box,
        // and otherwise level 5 is expAwardItems[4]. The box is tested before the rows, so it wins
        // where both would match. When no cell fits, After still receives the callback, so the
        // sequence waiting on it can go on.
        if (lv <= 0 && freeAwardContent != null) freeAwardContent.PlayLockOpenAnim(opened);
        else if (lv >= SeasonProgressAnimation.BoxLevel && finalBoxContent != null) finalBoxContent.PlayUnlockAnim(opened);
        else if (lv >= 1 && lv <= expAwardItems.Count) expAwardItems[lv - 1].PlayUnlockAnim(opened);
        else After(0, opened);
    }

    public override void CloseLock(int lv, Action closed)
    {
        // Must choose cells exactly as OpenLock does, or the lock would close on a different cell
        // from the one it later opens on.
        if (lv <= 0 && freeAwardContent != null) freeAwardContent.PlayLockCloseAnim(closed);
        else if (lv >= SeasonProgressAnimation.BoxLevel && finalBoxContent != null) finalBoxContent.PlayLockAnim(closed);
        else if (lv >= 1 && lv <= expAwardItems.Count) expAwardItems[lv - 1].PlayLockAnim(closed);
        else After(0, closed);
    }

    public override void PlayLockOverlay(Action done)
    {
        // Released before the base starts the overlay, so the background may already follow the
        // level while it plays.
        canShowBg = true;
        base.PlayLockOverlay(done);
    }

    /// <summary>
    /// Covers openings that come to rest without the lock overlay, which would otherwise leave the
    /// background held.
    /// </summary>
    public override void OnRest() => canShowBg = true;
}
