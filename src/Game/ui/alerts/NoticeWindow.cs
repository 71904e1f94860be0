using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// A window with a title, a description and up to two buttons whose titles and actions the caller gives. A button
/// without an action is hidden; a pressed button runs its action once and does nothing more until the next show.
/// The window does not close itself: the actions decide what follows.
/// </summary>
public sealed class NoticeWindow : FairyWindonBase
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public NoticeWindow? instance; }

    public GTextField? title;
    public GTextField? textDescribe;
    public GButton? btnNo;
    public GButton? btnYes;
    Action? _actNo;
    Action? _actYes;

    public static NoticeWindow? instance => holder.Value.instance;

    protected override void OnInit()
    {
        holder.Value.instance = this;
        ContentPane = UIPackage.CreateObject("Common", nameof(NoticeWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        btnNo = FGUIUtils.GetGButton(frame, "btnNo");
        btnYes = FGUIUtils.GetGButton(frame, "btnYes");
    }

    public void Show(string title, string des, string strNo, string strYes, Action? actNo, Action? actYes)
    {
        if (this.title != null) this.title.Text = title;
        if (textDescribe != null) textDescribe.Text = TextProcessing(des);
        _actNo = actNo;
        _actYes = actYes;
        SetButton(btnNo, strNo, actNo != null, OnClickBtnNo);
        SetButton(btnYes, strYes, actYes != null, OnClickBtnYes);
    }

    /// <summary>The description as a language key (a text that is no key stays as it is), with each "$" a line break.</summary>
    static string TextProcessing(string text) => LangConfig.Current.GetLangByKey(text).Replace("$", "\n");

    static void SetButton(GButton? button, string buttonTitle, bool shown, Action onClick)
    {
        if (button == null) return;
        button.Visible = shown;
        if (!shown) return;
        button.Title = buttonTitle;
        button.OnClick.Set(onClick);
    }

    public void OnClickBtnNo()
    {
        btnNo?.OnClick.Clear();
        var act = _actNo;
        _actNo = null;
        act?.Invoke();
    }

    public void OnClickBtnYes()
    {
        btnYes?.OnClick.Clear();
        var act = _actYes;
        _actYes = null;
        act?.Invoke();
    }
}
