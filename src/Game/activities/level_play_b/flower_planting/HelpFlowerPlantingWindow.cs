/*
 * Shows the garden's help text with a live countdown, and leads back to the garden on hiding. The
 * static opener loads the UI package and records the caller's name before asking the window
 * manager for the window. OnInit looks up the controls once; BeforeShowAnimation then fetches the
 * event model and refills the texts at each opening. Update compares the model's time left with
 * the last value shown and rewrites the label only on a change.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The flower garden's help layout: a title, a description and three tips, the time left with its clock and a
/// keep-playing button that closes it; its "show" plays as it opens and the garden opens again when it hides.
/// </summary>
public sealed class HelpFlowerPlantingWindow : FairyWindonBase
{
    internal static readonly Vector2 ClockOffset = new(-36, -21);

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared { public WindowName preWindowName; }

    public static WindowName preWindowName => shared.Value.preWindowName;

    GTextField? textTitle, textMainText1, textMainTitle2, textMainTitle3, textMainTitle4, textCountDown, textContinue;
    GButton? btnContinue;
    ActivityClockLabel? clockLabel;
    FlowerPlantingActivityUserMode? _userModel;
    /// <summary>
    /// Time left at the last label write; -1 forces a write, since without a model the time reads
    /// 0, which differs from it.
    /// </summary>
    double _lastTimeLeft = -1;

    public override WindowName GetWindowName() => WindowName.HelpFlowerPlantingWindow;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        FairyUIPackageManage.Instance?.LoadPackage(FlowerPlantingActivityMainUI.PackageFile);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<HelpFlowerPlantingWindow>(WindowName.HelpFlowerPlantingWindow, PackageName.FlowerPlanting,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(FlowerPlantingActivityMainUI.PackageFile);
        ContentPane = UIPackage.CreateObject(FlowerPlantingActivityMainUI.PackageFile, nameof(WindowName.HelpFlowerPlantingWindow)) as GComponent;
        base.OnInit();
        var pane = ContentPane;
        textTitle = FGUIUtils.GetGTextField(pane, "textTitle");
        textMainText1 = FGUIUtils.GetGTextField(pane, "textMainText1");
        textMainTitle2 = FGUIUtils.GetGTextField(pane, "textMainTitle2");
        textMainTitle3 = FGUIUtils.GetGTextField(pane, "textMainTitle3");
        textMainTitle4 = FGUIUtils.GetGTextField(pane, "textMainTitle4");
        textCountDown = FGUIUtils.GetGTextField(pane, "picCountDown/textCountDown");
        // Stays null when the child is not a GLoader3D; the clock calls are then skipped and the
        // countdown text still works.
        if (FGUIUtils.GetGObject(pane, "picCountDown/clock") is GLoader3D clock) clockLabel = new ActivityClockLabel(clock, ClockOffset);
        btnContinue = FGUIUtils.GetGButton(pane, "btnContinue");
        textContinue = FGUIUtils.GetGTextField(btnContinue, "title");
        btnContinue?.OnClick.Set(MyCloseEventHandler);
        beUpdate = true;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _userModel = ActivityManager.Instance?.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting)?.UserModel;
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey("ui.helpFlowerPlanting_title"));
        FGUIUtils.SetText(textMainText1, lang.GetLangByKey("ui.helpFlowerPlanting_des"));
        FGUIUtils.SetText(textMainTitle2, lang.GetLangByKey("helpFlowerPlanting_tip2"));
        FGUIUtils.SetText(textMainTitle3, lang.GetLangByKey("helpFlowerPlanting_tip3"));
        FGUIUtils.SetText(textMainTitle4, lang.GetLangByKey("helpFlowerPlanting_tip4"));
        FGUIUtils.SetText(textContinue, lang.GetLangByKey("ui.keep_playing"));
        // Clearing the cached time first makes the direct Update call write the label even if the
        // time equals that of the previous opening; the model must already be set, as Update reads
        // it.
        _lastTimeLeft = -1;
        Update(null);
        ContentPane?.GetTransition("show")?.Play();
        clockLabel?.ShowClockAni(false);
    }

    protected override void Update(object? param)
    {
        double left = _userModel?.timeLeft ?? 0;
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        // A negative time shows as 0 and the cast drops the fraction, so 59.9 is formatted as 59.
        FGUIUtils.SetText(textCountDown, UserInfo.FormatUnlimitedTime((int)Math.Max(0, left)));
    }

    protected override void OnHide()
    {
        base.OnHide();
        clockLabel?.HideClockAni(false);
        // Runs on every hide, not just after the button, and ignores preWindowName; the garden
        // records this window as its predecessor, or shows the download box if its resources are
        // not ready.
        FlowerPlantingActivityMainUI.ShowWindow(WindowName.HelpFlowerPlantingWindow, null);
    }
}
