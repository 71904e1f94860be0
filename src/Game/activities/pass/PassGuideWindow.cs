using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The guide of a season pass: levels, experience and rewards explained, lights that come in one after another, and
/// a click anywhere that closes it once. Its texts are written again when the language changes.
/// </summary>
public abstract class PassGuideWindow : FairyWindonBase
{
    public const float PrimeLightAt = 1.06f, PrimeLightTime = 0.11f, ButtonLightAt = 0.47f, ButtonLightTime = 0.1f;

    /// <summary>Child name and language key of every text the guide shows.</summary>
    public static readonly (string child, string key)[] Texts =
    [
        ("title", "SeasonActivity.TipUITitle"), ("text1", "SeasonActivity.TipUILevelTip"), ("text2", "SeasonActivity.TipUIExpTip"),
        ("text3", "SeasonActivity.TipUIRewardTip"), ("textContinue", "ui.top_to_continue"), ("text4", "SeasonActivity.TipUITip2"),
        ("text5", "SeasonActivity.TipUITip1"), ("text6", "SeasonActivity.TipUITip3"),
    ];

    public GameObject? lz1, lz2;
    GComponent? _frame;
    readonly Action _closeClick;
    readonly List<Platform.UI.TimerCallback> _timers = [];

    protected PassGuideWindow() => _closeClick = OnClickClose;

    protected abstract PackageName Package { get; }

    protected override void OnInit()
    {
        var package = Package.ToString();
        FairyUIPackageManage.Instance?.LoadPackage(package);
        ContentPane = UIPackage.CreateObject(package, GetWindowName().ToString()) as GComponent;
        base.OnInit();
        // The texts, the badge and the lights lie in the frame, which carries the show and hide transitions.
        var frame = _frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        tanru ??= frame?.GetTransition("show");
        tanchu ??= frame?.GetTransition("hide");
        bantou ??= FGUIUtils.GetGGraph(frame, "bantou");
        lz1 = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(frame, "n5/lightEffect"), "Effects/Particle/txz/txz_Guide_light2");
        lz2 = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(frame, "effectPrime"), "Effects/Particle/txz/txz_Guide_light1");
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateChangeLang();
        Light(ButtonLightAt, lz1, ButtonLightTime);
        Light(PrimeLightAt, lz2, PrimeLightTime);
    }

    void Light(float at, GameObject? light, float time)
    {
        Platform.UI.TimerCallback once = _ =>
        {
            PassTrackParts.SetOn(light, true);
            FairyUIManager.Instance?.ShowEffectLightAnim(light, time, null);
        };
        _timers.Add(once);
        Timers.Inst.Add(at, 1, once);
    }

    protected override void UpdateChangeLang()
    {
        foreach (var (child, key) in Texts) FGUIUtils.SetText(FGUIUtils.GetGTextField(_frame, child), PassTrackParts.Lang(key));
    }

    protected override void OnShown()
    {
        base.OnShown();
        ContentPane?.OnClick.Add(_closeClick);
    }

    void OnClickClose()
    {
        ContentPane?.OnClick.Remove(_closeClick);
        MyCloseEventHandler();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        ContentPane?.OnClick.Remove(_closeClick);
        foreach (var timer in _timers) Timers.Inst.Remove(timer);
        _timers.Clear();
        PassTrackParts.SetOn(lz1, false);
        PassTrackParts.SetOn(lz2, false);
    }
}

/// <summary>The season pass's guide; the main window opens it with a close action that goes back to it.</summary>
public sealed class Season1GuideWindow : PassGuideWindow
{
    static readonly RuntimeScoped<Holder> current = new(() => new Holder());
    sealed class Holder { public Season1GuideWindow? window; }

    public static Season1GuideWindow? Current => current.Value.window;

    public static void ShowWindow(WindowName preName)
        => FairyUIManager.Instance?.ShowWindow<Season1GuideWindow>(WindowName.Season1GuideWindow, PackageName.PassSeason1,
            new FairyWindowInfo("frame/show", "frame/hide"));

    protected override PackageName Package => PackageName.PassSeason1;
    public override WindowName GetWindowName() => WindowName.Season1GuideWindow;

    protected override void OnInit()
    {
        current.Value.window = this;
        base.OnInit();
    }
}

/// <summary>The parrot pass's guide: it goes back to the parrot window itself when it has hidden.</summary>
public sealed class ParrotSeason1GuideWindow : PassGuideWindow
{
    public static void ShowWindow(WindowName preName)
        => FairyUIManager.Instance?.ShowWindow<ParrotSeason1GuideWindow>(WindowName.Season2GuideWindow, PackageName.PassSeason2,
            new FairyWindowInfo("frame/show", "frame/hide", null, () => FairyUIManager.Instance?.GoBackLastWindow(1), false));

    protected override PackageName Package => PackageName.PassSeason2;
    public override WindowName GetWindowName() => WindowName.Season2GuideWindow;
}
