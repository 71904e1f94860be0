using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// A level event's status window: title, description, a progress line and the time left, closed with Continue or
/// its close button. Each event names its package, layout and texts and says what its progress line reads.
/// </summary>
public abstract class EventStatusWindow : FairyWindonBase
{
    GTextField? textTitle, textMainText, textProgress, textCountDown, textContinue;
    double _lastTimeLeft = -1;

    protected abstract string PackageFile { get; }
    protected abstract string TitleKey { get; }
    protected abstract string ButtonKey { get; }

    /// <summary>The description, which may depend on the event's state.</summary>
    protected abstract string Description();

    protected abstract string Progress();

    protected abstract double TimeLeft();

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, GetWindowName().ToString()) as GComponent;
        base.OnInit();
        textTitle = FGUIUtils.GetGTextField(ContentPane, "textTitle");
        textMainText = FGUIUtils.GetGTextField(ContentPane, "textMainText");
        textProgress = FGUIUtils.GetGTextField(ContentPane, "textProgress");
        textCountDown = FGUIUtils.GetGTextField(ContentPane, "textCountDown");
        var btnContinue = FGUIUtils.GetGButton(ContentPane, "btnContinue");
        textContinue = FGUIUtils.GetGTextField(btnContinue, "title");
        btnContinue?.OnClick.Set(MyCloseEventHandler);
        beUpdate = true;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(TitleKey));
        FGUIUtils.SetText(textMainText, Description());
        FGUIUtils.SetText(textProgress, Progress());
        FGUIUtils.SetText(textContinue, lang.GetLangByKey(ButtonKey));
        _lastTimeLeft = -1;
        UpdateTimeLeft();
    }

    protected override void Update(object? param) => UpdateTimeLeft();

    void UpdateTimeLeft()
    {
        double left = TimeLeft();
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        FGUIUtils.SetText(textCountDown, UserInfo.FormatUnlimitedTime((int)Math.Max(0, left)));
    }
}
