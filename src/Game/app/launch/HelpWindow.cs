using Platform.UI;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The title screen's help window: how the game is played in four lines, a closing line and the button that closes
/// it (as does its close button); its texts are read from the language tables each time it shows.
/// </summary>
public sealed class HelpWindow : FairyWindonBase
{
    public GTextField? title, textDescribe1, textDescribe2, textDescribe3, textDescribe4, textJoin;
    public GButton? btnJoin;

    public override WindowName GetWindowName() => WindowName.HelpWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.Common.ToString(), nameof(HelpWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe1 = FGUIUtils.GetGTextField(frame, "textLine1");
        textDescribe2 = FGUIUtils.GetGTextField(frame, "textLine2");
        textDescribe3 = FGUIUtils.GetGTextField(frame, "textLine3");
        textDescribe4 = FGUIUtils.GetGTextField(frame, "textLine4");
        textJoin = FGUIUtils.GetGTextField(frame, "textJoin");
        btnJoin = FGUIUtils.GetGButton(frame, "btnJoin");
        btnJoin?.OnClick.Set(OnClickBtn);
        FGUIUtils.GetGButton(frame, "closeButton")?.OnClick.Set(MyCloseEventHandler);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateView();
    }

    public void UpdateView()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.Help_title"));
        FGUIUtils.SetText(textDescribe1, lang.GetLangByKey("ui.Help_des1"));
        FGUIUtils.SetText(textDescribe2, lang.GetLangByKey("ui.Help_des2"));
        FGUIUtils.SetText(textDescribe3, lang.GetLangByKey("ui.Help_des3"));
        FGUIUtils.SetText(textDescribe4, lang.GetLangByKey("ui.Help_des4"));
        FGUIUtils.SetText(textJoin, lang.GetLangByKey("ui.Help_start"));
        if (btnJoin == null) return;
        btnJoin.Title = lang.GetLangByKey("ui.Help_startBtn");
        FairyUIManager.Instance?.AutoSetText(btnJoin.GetChild("title") as GTextField);
    }

    public void OnClickBtn() => MyCloseEventHandler();
}
