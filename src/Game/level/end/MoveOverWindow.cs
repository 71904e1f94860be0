using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The out-of-moves window of ordinary levels (package "Game"): the content controller <see cref="MoveOverBase"/>
/// in a window that opens and closes silently, slides its counters and ignores taps on its background.
/// </summary>
public class MoveOverWindow : FairyWindonBase
{
    static readonly RuntimeScoped<Holder> shared = new(() => new Holder());

    sealed class Holder
    {
        public MoveOverWindow? normal;
        public MoveOverWindowHard? hard;
    }

    public static MoveOverWindow? Instance => shared.Value.normal;
    internal static MoveOverWindowHard? HardInstance { get => shared.Value.hard; set => shared.Value.hard = value; }

    public MoveOverBase? overBase;

    protected virtual WindowName OwnName => WindowName.MoveOverWindow;

    /// <summary>The card's effects start with the show, or only when the show transition ends.</summary>
    protected virtual bool EffectsAfterShowTransition => false;

    protected override bool PlaysWindowSounds => false;

    /// <summary>The close leaves through the streak-loss check first (<see cref="MoveOverBase.OnClickExit"/>).</summary>
    public override bool BindsOwnCloseButton => true;

    public override WindowName GetWindowName() => OwnName;

    protected override void OnInit()
    {
        Publish();
        LoadSeasonPackages();
        overBase = new MoveOverBase(this);
        LevelEndPackage.Load();
        ContentPane = UIPackage.CreateObject(PackageName.Game.ToString(), OwnName.ToString()) as GComponent;
        base.OnInit();
        if (ContentPane != null) overBase.Show(ContentPane);
    }

    protected virtual void Publish() => shared.Value.normal = this;

    protected virtual void LoadSeasonPackages()
    {
        var ui = FairyUIManager.Instance;
        if (ui?.CheckActivityType(ActivityType.PassCard) == true) FairyUIPackageManage.Instance?.LoadPackage(PackageName.PassSeason1);
        if (ui?.CheckActivityType(ActivityType.PassportSeason) == true) FairyUIPackageManage.Instance?.LoadPackage(PackageName.PassSeason2);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        if (bantou != null) bantou.Touchable = true;
        overBase?.BaseOnShow();
    }

    protected override void DoShowAnimation()
    {
        base.DoShowAnimation();
        RemoveClickBgClose();
        if (tanru != null && bantou != null) overBase?.ShowUIButton();
        if (!EffectsAfterShowTransition) overBase?.OpenEffect();
    }

    protected override void OnShown()
    {
        base.OnShown();
        FairyUIManager.Instance?.RemoveWindowPupopByName(OwnName);
        if (EffectsAfterShowTransition) overBase?.OpenEffect();
    }

    /// <summary>The back key is the close button: the streak-loss check first.</summary>
    public override void OnBackKey(bool shielded)
    {
        if (!shielded) overBase?.OnClickExit();
    }

    protected override void UpdateChangeLang() => overBase?.UpdateTexts();

    protected override void BeforeHideAnimation() => overBase?.baseBeforeHide();

    protected override void DoHideAnimation()
    {
        if (tanchu != null && bantou != null) overBase?.HideUIButton();
        base.DoHideAnimation();
        overBase?.HideRole();
        overBase?.CloseEffect();
    }

    protected override void OnHide()
    {
        base.OnHide();
        overBase?.OnWindowHidden();
    }

    public override void Dispose()
    {
        overBase?.Dispose();
        base.Dispose();
    }
}
