using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// The common warning window, kept under the window name QuitSaveWindow: a title, a description and one
/// button that closes it. It has no close button and ignores taps on its background.
/// </summary>
public sealed class CommonWarningWindow : FairyWindonBase
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public CommonWarningWindow? instance; }

    public GTextField? title;
    public GTextField? textDescribe;
    public GButton? btnNo;
    bool _needRefrash;

    public static CommonWarningWindow? instance => holder.Value.instance;

    /// <summary>Whether the last show asked for the map to reload when the window closes.</summary>
    public bool NeedRefrash => _needRefrash;

    protected override void OnInit()
    {
        holder.Value.instance = this;
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), WindowName.QuitSaveWindow.ToString()) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        btnNo = FGUIUtils.GetGButton(frame, "btnNo");
        btnNo?.OnClick.Set(OnClickSure);
        if (CloseButton != null) CloseButton.Visible = false;
    }

    protected override void OnShown()
    {
        base.OnShown();
        FairyUIManager.Instance?.RemoveWindowPupopByName(WindowName.QuitSaveWindow);
    }

    public void Show(string titleStr, string desStr, string btnStr, bool needRefrash)
    {
        if (title != null) title.Text = titleStr;
        if (textDescribe != null) textDescribe.Text = desStr;
        if (btnNo != null) btnNo.Title = btnStr;
        _needRefrash = needRefrash;
    }

    public void OnClickSure() => MyCloseEventHandler();
}
