using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// A window showing one localised guide text with a close button; its request's close action runs once when it has
/// hidden. The guide label sits in the window's "frame", which the show and hide transitions scale.
/// </summary>
public sealed class TipsWindow : FairyWindonBase
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public TipsWindow? instance; }

    public GLabel? guide;
    public GLabel? labelText;
    public GLabel? labelIcon;
    public GTextField? textGuide;
    Action? _callBack;

    public static TipsWindow? instance => holder.Value.instance;

    protected override void OnInit()
    {
        holder.Value.instance = this;
        ContentPane = UIPackage.CreateObject("UI", nameof(TipsWindow)) as GComponent;
        base.OnInit();
        guide = FGUIUtils.GetGLabel(ContentPane, "frame/guide");
        labelText = FGUIUtils.GetGLabel(guide, "n4");
        labelIcon = FGUIUtils.GetGLabel(guide, "n0");
        textGuide = FGUIUtils.GetGTextField(labelText, "textGuide");
        CloseButton?.OnClick.Set(OnClickClose);
    }

    protected override void OnShown()
    {
        base.OnShown();
        _callBack = fairyWindowInfo.closeAct;
        fairyWindowInfo.closeAct = null;
    }

    protected override void OnHide()
    {
        base.OnHide();
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke();
    }

    public void Show(string langKey)
    {
        if (textGuide != null) textGuide.Text = string.Format("{0}", LangConfig.Current.GetLangByKey(langKey));
    }

    public void OnClickClose() => FairyUIManager.Instance?.HideWindow(WindowName.TipsWindow);
}
