using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The flower garden's info window: a title, three tips and a continue text that comes in after half a second;
/// from then a tap anywhere on it closes it and opens again the window shown before it (the garden, when the help
/// was opened there).
/// </summary>
public sealed class FlowerPlantingWindow : FairyWindonBase
{
    public const float ContinueDelay = 0.5f;
    const float ContinueRise = 30f;
    const float ContinueTime = 1f;

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared { public WindowName preWindowName; }

    public static WindowName preWindowName => shared.Value.preWindowName;

    GTextField? textTitle, textTips1, textTips2, textTips3, textContinue;
    float _continueY;
    readonly TimerCallback continueIn;
    readonly Action clickToContinue;

    public FlowerPlantingWindow()
    {
        continueIn = _ => ShowContinue();
        clickToContinue = OnClickContinue;
    }

    public GTextField? ContinueText => textContinue;

    public override WindowName GetWindowName() => WindowName.FlowerPlantingWindow;

    public static void ShowWindow(WindowName preName, Action? action) => Open(preName, action, WindowName.FlowerPlantingWindow);

    /// <summary>Opens the info window under <paramref name="name"/>, keeping <paramref name="preName"/> to return to.</summary>
    internal static void Open(WindowName preName, Action? action, WindowName name)
    {
        FairyUIPackageManage.Instance?.LoadPackage(FlowerPlantingActivityMainUI.PackageFile);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<FlowerPlantingWindow>(name, PackageName.FlowerPlanting,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(FlowerPlantingActivityMainUI.PackageFile);
        ContentPane = UIPackage.CreateObject(FlowerPlantingActivityMainUI.PackageFile, nameof(WindowName.FlowerPlantingWindow)) as GComponent;
        base.OnInit();
        textTitle = FGUIUtils.GetGTextField(ContentPane, "textTitle");
        textTips1 = FGUIUtils.GetGTextField(ContentPane, "textTips1");
        textTips2 = FGUIUtils.GetGTextField(ContentPane, "textTips2");
        textTips3 = FGUIUtils.GetGTextField(ContentPane, "textTips3");
        textContinue = FGUIUtils.GetGTextField(ContentPane, "textContinue");
        _continueY = textContinue?.Y ?? 0;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey("ui.flowerPlating_title"));
        FGUIUtils.SetText(textTips1, lang.GetLangByKey("ui.flowerPlating_tip1"));
        FGUIUtils.SetText(textTips2, lang.GetLangByKey("ui.flowerPlating_tip2"));
        FGUIUtils.SetText(textTips3, lang.GetLangByKey("ui.flowerPlating_tip3"));
        FGUIUtils.SetText(textContinue, lang.GetLangByKey("ui.top_to_continue"));
        FGUIUtils.SetVisible(textContinue, false);
    }

    protected override void OnShown()
    {
        base.OnShown();
        Timers.Inst.Add(ContinueDelay, 1, continueIn);
    }

    /// <summary>The continue text rises 30 into place and fades in over a second; the window then takes a tap anywhere.</summary>
    void ShowContinue()
    {
        if (textContinue != null)
        {
            textContinue.Alpha = 0;
            textContinue.Visible = true;
            textContinue.Y = _continueY + ContinueRise;
            textContinue.TweenMoveY(_continueY, ContinueTime);
            textContinue.TweenFade(1, ContinueTime);
        }
        ContentPane?.OnClick.Add(clickToContinue);
    }

    void OnClickContinue()
    {
        ContentPane?.OnClick.Remove(clickToContinue);
        MyCloseEventHandler();
        FairyUIManager.Instance?.GoBackLastWindow(1, null, null);
    }

    protected override void OnHide()
    {
        Timers.Inst.Remove(continueIn);
        ContentPane?.OnClick.Remove(clickToContinue);
        base.OnHide();
    }
}
