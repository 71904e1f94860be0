/*
 * Shows the event's rules and holds back closing for a moment so that they are not tapped away at
 * once. ShowWindow loads the package and records the calling window, OnInit binds the controls,
 * and BeforeShowAnimation fills in the texts and restarts the countdown. Update runs that
 * countdown and then unlocks the tap handler.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The mini traveler's rules: a title and four tips; half a second in, "tap to continue" rises and a tap anywhere closes it.</summary>
public sealed class MiniTravelerHelp1Window : FairyWindonBase
{
    public const double ContinueDelay = 0.5;
    public const float ContinueRise = 30, ContinueFadeSeconds = 1;

    sealed class Shared { public WindowName preWindowName; }
    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static WindowName preWindowName => shared.Value.preWindowName;

    Action? _callBack;
    GTextField? textTitle, textContinue;
    readonly List<GTextField?> tips = [];
    /// <summary>
    /// Seconds left before closing is allowed; a negative value means no countdown is running.
    /// </summary>
    double _continueIn = -1;
    bool _canClose;

    public override WindowName GetWindowName() => WindowName.MiniTravelerHelp1Window;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        FairyUIPackageManage.Instance?.LoadPackage(MiniTravelerActivityMainUI.PackageFile);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<MiniTravelerHelp1Window>(WindowName.MiniTravelerHelp1Window, PackageName.MiniTraveler,
            new FairyWindowInfo("frame/show", "frame/hide", null, action, true));
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(MiniTravelerActivityMainUI.PackageFile, nameof(WindowName.MiniTravelerHelp1Window)) as GComponent;
        base.OnInit();
        textTitle = FGUIUtils.GetGTextField(ContentPane, "textTitle");
        textContinue = FGUIUtils.GetGTextField(ContentPane, "textContinue");
        // Controls are numbered from 1 but the list from 0, hence the i + 1 in the language keys
        // later.
        for (int i = 1; i <= 4; i++) tips.Add(FGUIUtils.GetGTextField(ContentPane, "textTip" + i));
        ContentPane?.OnClick.Set(OnClickAnywhere);
        beUpdate = true;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _callBack = fairyWindowInfo.closeAct;
        var lang = LangConfig.Current;
        FGUIUtils.SetVisible(textContinue, false);
        FGUIUtils.SetText(textTitle, lang.GetLangByKey("ui.miniTracelerHelp1_title"));
        for (int i = 0; i < tips.Count; i++) FGUIUtils.SetText(tips[i], lang.GetLangByKey("ui.miniTracelerHelp1_tip" + (i + 1)));
        FGUIUtils.SetText(textContinue, lang.GetLangByKey("ui.top_to_continue"));
        ContentPane?.GetTransition("show")?.Play();
        // Locked again on each show, since the window may be reopened with the flag still set.
        _canClose = false;
        _continueIn = ContinueDelay;
    }

    protected override void Update(object? param)
    {
        if (_continueIn < 0) return;
        _continueIn -= Platform.Runtime.Current.Time.DeltaTimeAsDouble;
        // The tolerance absorbs rounding: five frames of 0.1 leave about 2.8e-17 of the 0.5, which
        // would otherwise cost an extra frame.
        if (_continueIn > 1e-9) return;
        _continueIn = -1;
        // Set before the null check, so the window can still be closed when the layout lacks
        // textContinue.
        _canClose = true;
        if (textContinue == null) return;
        // The layout position is the tween's target, so it must be read before the text is shifted
        // by ContinueRise.
        var rest = textContinue.XY;
        textContinue.XY = rest + new Vector2(0, ContinueRise);
        textContinue.Alpha = 0;
        textContinue.Visible = true;
        textContinue.TweenMove(rest, ContinueFadeSeconds);
        textContinue.TweenFade(1, ContinueFadeSeconds);
    }

    void OnClickAnywhere()
    {
        if (_canClose) MyCloseEventHandler();
    }
}
