using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// Explains the piggy bank's grades: the bank's maximum, and the marks at 0, the unlock grade and the maximum. A tap
/// anywhere closes it, and the bank window opens again.
/// </summary>
public sealed class PiggyBankInfoWindow : FairyWindonBase
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public PiggyBankInfoWindow? instance; }

    GTextField? title, textTips, text1, text2, text3, textCount, textCount1, textCount2, textCount3, textContinue;
    PiggyBankItem? _piggyBankItem;
    bool _listening;

    public static PiggyBankInfoWindow? instance => holder.Value.instance is { IsDisposed: false } live ? live : null;

    public override WindowName GetWindowName() => WindowName.PiggyBankInfoWindow;

    /// <summary>Opens the window; once it has closed, <paramref name="action"/> runs and the bank window opens again.</summary>
    public static void ShowWindow(Action? action)
    {
        FairyUIPackageManage.Instance?.LoadPackage(PiggyBankActivityWindow.PackageFile);
        var info = new FairyWindowInfo("show", "hide", null, () =>
        {
            action?.Invoke();
            PiggyBankActivityWindow.ShowWindow(null);
        }, false);
        FairyUIManager.Instance?.ShowWindow<PiggyBankInfoWindow>(WindowName.PiggyBankInfoWindow, PackageName.PiggyBank, info);
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PiggyBankActivityWindow.PackageFile, nameof(WindowName.PiggyBankInfoWindow)) as GComponent;
        holder.Value.instance = this;
        base.OnInit();
        title = Text("title");
        textTips = Text("textTips");
        text1 = Text("text1");
        text2 = Text("text2");
        text3 = Text("text3");
        textCount = Text("textCount");
        textCount1 = Text("textCount1");
        textCount2 = Text("textCount2");
        textCount3 = Text("textCount3");
        textContinue = Text("textContinue");
        _piggyBankItem = ActivityManager.Instance?.GetUserModel<PiggyBankActivityUserModel>(ActivityType.PiggyBank)?.BankItem;
    }

    GTextField? Text(string name) => FGUIUtils.GetGTextField(ContentPane, name);

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.piggyBankInfo_title"));
        FGUIUtils.SetText(textTips, lang.GetLangByKey("ui.piggyBankInfo_dic"));
        FGUIUtils.SetText(text1, lang.GetLangByKey("ui.piggyBankInfo_tip1"));
        FGUIUtils.SetText(text2, lang.GetLangByKey("ui.piggyBankInfo_tip2"));
        FGUIUtils.SetText(text3, lang.GetLangByKey("ui.piggyBankInfo_tip3"));
        FGUIUtils.SetText(textCount, (_piggyBankItem?.maxGrade ?? 0).ToString());
        FGUIUtils.SetText(textCount1, "0");
        FGUIUtils.SetText(textCount2, (_piggyBankItem?.unlockGrade ?? 0).ToString());
        FGUIUtils.SetText(textCount3, (_piggyBankItem?.maxGrade ?? 0).ToString());
        FGUIUtils.SetText(textContinue, lang.GetLangByKey("ui.top_to_continue"));
    }

    /// <summary>Taps are heard once the window is up, so the tap that opened it does not close it.</summary>
    protected override void OnShown()
    {
        base.OnShown();
        if (_listening) return;
        _listening = true;
        Stage.Inst.OnClick.Add(OnStageClick);
    }

    /// <summary>A tap anywhere: the window stops listening and closes.</summary>
    public void OnStageClick()
    {
        StopListening();
        MyCloseEventHandler();
    }

    protected override void BeforeHideAnimation()
    {
        StopListening();
        base.BeforeHideAnimation();
    }

    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        Stage.Inst.OnClick.Remove(OnStageClick);
    }
}
