using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The window in which the player names a pet or character during a story cutscene. Confirming (the button or
/// Return) stores a name that keeps <see cref="AnimNameRule"/> as the object's name in the player's own user model;
/// a refused name shows why and the window stays. On hide the opener's callback runs once and the skip button is back.
/// </summary>
public sealed class InputAnimNameWindow : FairyWindonBase
{
    sealed class Holder { public InputAnimNameWindow? instance; }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public GTextField? title;
    public GTextInput? input;
    public GTextField? textTips;
    public GButton? btnSure;
    public Action? closeCallBack;
    public string animId = "";

    public static InputAnimNameWindow? Instance => holder.Value.instance;

    public override WindowName GetWindowName() => WindowName.InputAnimNameWindow;

    /// <summary>Opens the window for an object; the callback runs once when it hides. False when no window manager can open it.</summary>
    public static bool Open(string id, Action? onClosed)
    {
        var window = FairyUIManager.Instance?.ShowWindow<InputAnimNameWindow>(WindowName.InputAnimNameWindow, PackageName.UI,
            new FairyWindowInfo("tanru", "tanchu", null, null, true));
        if (window == null) return false;
        window.SetAnimName(id);
        window.closeCallBack = onClosed;
        return true;
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(InputAnimNameWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        MakeFullScreen();
        SetXY(0, 0);
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, nameof(title));
        input = FGUIUtils.GetGTextInput(frame, nameof(input));
        textTips = FGUIUtils.GetGTextField(frame, nameof(textTips));
        btnSure = FGUIUtils.GetGButton(frame, nameof(btnSure));
        input?.OnSubmit.Set(OnClickBtnSure);
        btnSure?.OnClick.Set(OnClickBtnSure);
        if (CloseButton != null) CloseButton.Visible = false;
        if (textTips != null) textTips.Visible = false;
    }

    public void SetAnimName(string id) => animId = id ?? "";

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        if (input != null)
        {
            input.Text = "";
            input.PromptText = lang.GetLangByKey("ui.InputAnimName");
        }
        if (title != null) title.Text = lang.GetLangByKey("ui.NamingPets");
        if (textTips != null) textTips.Text = lang.GetLangByKey("ui.AnimNameFaillTips");
        var sure = btnSure?.GetChild("title1") as GTextField;
        if (sure != null) sure.Text = lang.GetLangByKey("ui.inputNameWindow.sureBtn");
        FairyUIManager.Instance?.AutoSetText(sure);
        FairyUIManager.Instance?.AutoSetText(btnSure?.GetChild("title2") as GTextField);
    }

    protected override void OnShown()
    {
        base.OnShown();
        FairyUIManager.Instance?.RemoveWindowPupopByName(WindowName.InputAnimNameWindow);
    }

    /// <summary>Stores the typed name when the rule accepts it and hides; otherwise tells why and stays.</summary>
    public void OnClickBtnSure()
    {
        string text = input?.Text ?? "";
        var verdict = AnimNameRule.Check(text);
        if (AnimNameRule.TipKey(verdict) is { } tip)
        {
            TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(tip));
            return;
        }
        GameManager.Instance?.User?.SetObjectName(animId, text, true);
        MyCloseEventHandler();
    }

    public void OnClickBtnExit() => MyCloseEventHandler();

    protected override void OnHide()
    {
        base.OnHide();
        var callback = closeCallBack;
        closeCallBack = null;
        callback?.Invoke();
        JumpToolsPanel.instance?.ShowJumpButton(null, true);
    }
}
