using Platform.UI;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The network error window (window 45 of the package "UI"): a title, a message and a confirm button that closes
/// it. The opener's close action is taken over before each show and runs once when the window has hidden.
/// </summary>
public sealed class NetErrorWindow : FairyWindonBase
{
    public const int WindowNumber = 45;
    public const string TitleKey = "ui.network_abnormality_1";
    public const string TextKey = "ui.network_abnormality_2";
    public const string ButtonKey = "ui.confirm";

    sealed class LastBuilt
    {
        public NetErrorWindow? window;
    }

    static readonly RuntimeScoped<LastBuilt> lastBuilt = new(() => new LastBuilt());

    public GTextField? title;
    public GTextField? textError;
    public GButton? btnSure;
    Action? _callBack;

    /// <summary>The window last built.</summary>
    public static NetErrorWindow? Instance => lastBuilt.Value.window;

    public override WindowName GetWindowName() => WindowName.NetErrorWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(NetErrorWindow)) as GComponent;
        base.OnInit();
        lastBuilt.Value.window = this;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        textError = FGUIUtils.GetGTextField(frame, "textError");
        btnSure = FGUIUtils.GetGButton(frame, "btnSure");
        btnSure?.OnClick.Set(OnClickSure);
    }

    /// <summary>Takes over the opener's callback and sets the localised default texts.</summary>
    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _callBack = fairyWindowInfo.closeAct;
        fairyWindowInfo.closeAct = null;
        var lang = LangConfig.Current;
        ShowDes(lang.GetLangByKey(TitleKey), lang.GetLangByKey(TextKey));
        if (btnSure != null) btnSure.Title = lang.GetLangByKey(ButtonKey);
        FairyUIManager.Instance?.AutoSetText(btnSure?.GetChild("title") as GTextField);
    }

    /// <summary>Shows the given title and message as they are.</summary>
    public void ShowDes(string title, string str)
    {
        if (this.title != null) this.title.Text = title;
        if (textError != null) textError.Text = str;
    }

    public void OnClickSure() => NetworkWindows.HideNetErrorWindow(this);

    protected override void OnHide()
    {
        base.OnHide();
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke();
    }
}
