/*
 * Builds the window that explains the pass levels and drives its two delayed lights. OnInit loads
 * the package, creates the pane and makes both light effects once; each showing then writes the
 * texts and schedules the lights, and each hiding cancels the timers and turns the lights off. The
 * subclasses supply the package, title key and window name, and the parrot one also navigates back
 * after hiding.
 */
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>Five lines about the pass levels, opened from the main window's level badge; it closes through the window's own controls.</summary>
public abstract class PassInfoWindow : FairyWindonBase
{
    public const float FirstLightAt = 0.6f, SecondLightAt = 0.8f, LightTime = 0.3f;

    /// <summary>
    /// Paired with LineKeys by index, so both arrays must keep the same length and order: "n14"
    /// shows JiaoXue2, "n17" shows JiaoXue5.
    /// </summary>
    public static readonly string[] Lines = ["n14", "n15", "n16", "n17"];
    public static readonly string[] LineKeys = ["ui.TongXingZhen_JiaoXue2", "ui.TongXingZhen_JiaoXue3", "ui.TongXingZhen_JiaoXue4", "ui.TongXingZhen_JiaoXue5"];

    public Transition? show;
    public GameObject? lightEffect1Obj, lightEffect2Obj;
    /// <summary>
    /// Keeps the delegates given to the timer, since cancelling one needs the same instance.
    /// </summary>
    readonly List<Platform.UI.TimerCallback> _timers = [];

    protected abstract PackageName Package { get; }
    protected abstract string TitleKey { get; }

    protected override void OnInit()
    {
        var package = Package.ToString();
        FairyUIPackageManage.Instance?.LoadPackage(package);
        ContentPane = UIPackage.CreateObject(package, GetWindowName().ToString()) as GComponent;
        base.OnInit();
        show = FGUIUtils.GetTransition(ContentPane, "frame/show");
        lightEffect1Obj = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(ContentPane, "lightEffect1"), "Effects/Particle/txz/txz_info_lightEffect1");
        lightEffect2Obj = PassTrackParts.MakeEffect(FGUIUtils.GetGGraph(ContentPane, "lightEffect2"), "Effects/Particle/txz/txz_info_lightEffect2");
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // Texts are written at each showing, so a language changed while the window was closed
        // appears the next time it opens.
        FGUIUtils.SetText(FGUIUtils.GetGTextField(ContentPane, "frame/title"), PassTrackParts.Lang(TitleKey));
        for (int i = 0; i < Lines.Length; i++) FGUIUtils.SetText(FGUIUtils.GetGTextField(ContentPane, "frame/" + Lines[i]), PassTrackParts.Lang(LineKeys[i]));
        Light(FirstLightAt, lightEffect1Obj);
        Light(SecondLightAt, lightEffect2Obj);
    }

    /// <summary>
    /// Runs once, after the given number of seconds; the second light therefore follows the first
    /// by 0.2 s.
    /// </summary>
    void Light(float at, GameObject? light)
    {
        Platform.UI.TimerCallback once = _ =>
        {
            PassTrackParts.SetOn(light, true);
            FairyUIManager.Instance?.ShowEffectLightAnim(light, LightTime, null);
        };
        _timers.Add(once);
        Timers.Inst.Add(at, 1, once);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        // Without this, a window hidden within 0.8 s of the scheduling would have a light switched
        // on after it was hidden.
        foreach (var timer in _timers) Timers.Inst.Remove(timer);
        _timers.Clear();
        PassTrackParts.SetOn(lightEffect1Obj, false);
        PassTrackParts.SetOn(lightEffect2Obj, false);
    }
}

/// <summary>The season pass's info window; the main window's close action takes the player back to it.</summary>
public sealed class Season1InfoWindow : PassInfoWindow
{
    protected override PackageName Package => PackageName.PassSeason1;
    protected override string TitleKey => "ui.TongXingZhen_JiaoXue1";
    public override WindowName GetWindowName() => WindowName.Season1InfoWindow;
}

/// <summary>The parrot pass's info window: it goes back to the previous window itself once hidden.</summary>
public sealed class ParrotSeason1InfoWindow : PassInfoWindow
{
    protected override PackageName Package => PackageName.PassSeason2;
    protected override string TitleKey => "ui.ParrotSeason_JiaoXue1";
    public override WindowName GetWindowName() => WindowName.Season2InfoWindow;

    protected override void OnHide()
    {
        base.OnHide();
        FairyUIManager.Instance?.GoBackLastWindow(1);
    }
}
