using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The small-plane event's main window: what the event gives for a streak of wins, the time left and a button
/// that closes it. It remembers the window it was opened from; its close action runs once it has closed.
/// </summary>
public sealed class SmallPlaneActivityMainUI : FairyWindonBase
{
    public const string PackageFile = "SmallPlane";

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared { public WindowName preWindowName; }

    GTextField? textTitle, textMainText, textCountDown, textContinue;
    GButton? btnContinue;
    SmallPlaneActivityUserModel? _userModel;
    double _lastTimeLeft = -1;

    public static WindowName preWindowName => shared.Value.preWindowName;

    public override WindowName GetWindowName() => WindowName.SmallPlaneWindow;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        shared.Value.preWindowName = preName;
        Open(new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    /// <summary>Opens the window with a request of the caller's (a level window's card passes its own transitions and way back).</summary>
    public static void Open(FairyWindowInfo info)
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        FairyUIManager.Instance?.ShowWindow<SmallPlaneActivityMainUI>(WindowName.SmallPlaneWindow, PackageName.SmallPlane, info);
    }

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.SmallPlaneWindow)) as GComponent;
        base.OnInit();
        textTitle = FGUIUtils.GetGTextField(ContentPane, "textTitle");
        textMainText = FGUIUtils.GetGTextField(ContentPane, "textMainText");
        textCountDown = FGUIUtils.GetGTextField(ContentPane, "textCountDown");
        btnContinue = FGUIUtils.GetGButton(ContentPane, "btnContinue");
        textContinue = FGUIUtils.GetGTextField(btnContinue, "title");
        btnContinue?.OnClick.Set(MyCloseEventHandler);
        beUpdate = true;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _userModel = ActivityManager.Instance?.GetController<SmallPlaneActivityController>(ActivityType.SmallPlane)?.UserModel;
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey("ui.smallPlaneWindow_title"));
        FGUIUtils.SetText(textMainText, lang.GetLangByKey("ui.smallPlaneWindow_des"));
        FGUIUtils.SetText(textContinue, lang.GetLangByKey("ui.smallPlaneWindow_btn"));
        _lastTimeLeft = -1;
        UpdateTimeLeft();
    }

    protected override void Update(object? param) => UpdateTimeLeft();

    void UpdateTimeLeft()
    {
        double left = _userModel?.timeLeft ?? 0;
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        FGUIUtils.SetText(textCountDown, UserInfo.FormatUnlimitedTime((int)Math.Max(0, left)));
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        if (_userModel != null) _userModel.goStartWindow = true;
    }
}
