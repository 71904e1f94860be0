using Platform.UI;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The window shown after the server logged the player out (window "QuitSaveWindow" of the package "UI", shared
/// with the common warning window): a title, a text and a confirm button. Whenever it hides it logs out without
/// uploading, and a successful logout reloads the map.
/// </summary>
public sealed class QuitSaveWindow : FairyWindonBase
{
    sealed class Holder { public QuitSaveWindow? instance; }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public GTextField? title;
    public GTextField? textDescribe;
    public GButton? btnNo;

    public static QuitSaveWindow? instance => holder.Value.instance;

    public override WindowName GetWindowName() => WindowName.QuitSaveWindow;

    protected override void OnInit()
    {
        holder.Value.instance = this;
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.QuitSaveWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, nameof(title));
        textDescribe = FGUIUtils.GetGTextField(frame, nameof(textDescribe));
        btnNo = FGUIUtils.GetGButton(frame, nameof(btnNo));
        btnNo?.OnClick.Set(MyCloseEventHandler);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.quitSave_title"));
        FGUIUtils.SetText(textDescribe, lang.GetLangByKey("ui.quitSave_des"));
        if (btnNo != null) btnNo.Title = lang.GetLangByKey("ui.confirm");
        FairyUIManager.Instance?.AutoSetText(btnNo?.GetChild("title") as GTextField);
    }

    protected override void OnHide()
    {
        base.OnHide();
        ServerController.Instance?.Logout(false, ok =>
        {
            if (ok) GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.FreshScene);
        });
    }
}
