/*
 * Asks for the player's nickname and leads to one of three ends. OnClickBtnSure checks the text
 * and sends it, and OnNickNameResult handles the answer: acceptance stores the name and closes, a
 * refusal online invites another try, and a failure offline stores an automatic name and turns the
 * button into an exit. The button's click handler therefore changes with the state, and editing
 * the text switches it back to sending.
 */
using LStarnook.User;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// The nickname window of the story: the typed name is weighed and sent to the account service, and stored once
/// it is accepted. Offline the window picks an automatic name for the player; after a failure its close button shows.
/// </summary>
public sealed class InputNameWindow : FairyWindonBase
{
    sealed class Holder { public InputNameWindow? instance; }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>
    /// Set in OnInit, so it is null until the window has been initialised.
    /// </summary>
    public static InputNameWindow? instance => holder.Value.instance;

    public GTextField? title, textTips, title1, title2;
    public GTextInput? input;
    public GButton? btnSure;
    public GGroup? bluegrounp, greengrounp;

    public override WindowName GetWindowName() => WindowName.InputNameWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.InputNameWindow)) as GComponent;
        holder.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        input = frame?.GetChild("input") as GTextInput;
        textTips = FGUIUtils.GetGTextField(frame, "textTips");
        btnSure = FGUIUtils.GetGButton(frame, "btnSure");
        bluegrounp = btnSure?.GetChild("bluegrounp") as GGroup;
        greengrounp = btnSure?.GetChild("greengrounp") as GGroup;
        title1 = FGUIUtils.GetGTextField(btnSure, "title1");
        title2 = FGUIUtils.GetGTextField(btnSure, "title2");
        // Hidden until a request fails, so at first the way on is an accepted name.
        FGUIUtils.SetVisible(CloseButton, false);
        FGUIUtils.SetVisible(textTips, false);
        input?.OnSubmit.Set(OnClickBtnSure);
        btnSure?.OnClick.Set(OnClickBtnSure);
        CloseButton?.OnClick.Set(OnClickCloseButton);
        SetText(LangConfig.Current.GetLangByKey("ui.inputNameWindow.sureBtn"), false);
        FairyUIManager.Instance?.AutoSetText(title1);
        FairyUIManager.Instance?.AutoSetText(title2);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        if (input != null) input.PromptText = LangConfig.Current.GetLangByKey("ui.input_your_name");
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey("ui.input_nikeName"));
    }

    protected override void OnShown()
    {
        base.OnShown();
        RemoveClickBgClose();
    }

    /// <summary>
    /// Switches the button between its blue and green look. Both titles get the text though only
    /// one is visible, so the caption is right whichever look is on.
    /// </summary>
    public void SetText(string text, bool showBlue)
    {
        FGUIUtils.SetVisible(bluegrounp, showBlue);
        FGUIUtils.SetVisible(greengrounp, !showBlue);
        foreach (var child in new[] { btnSure?.GetChild("blueBg"), title1 }) FGUIUtils.SetVisible(child, showBlue);
        foreach (var child in new[] { btnSure?.GetChild("greenBg"), title2 }) FGUIUtils.SetVisible(child, !showBlue);
        FGUIUtils.SetText(title1, text);
        FGUIUtils.SetText(title2, text);
    }

    void Tip(string key)
    {
        // The tip is shown on the window's own pane, so without a pane there is none.
        if (ContentPane != null) TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(key), ContentPane);
    }

    /// <summary>Weighs the name (2 to 12, none of the forbidden characters) and sends it to the account service.</summary>
    public void OnClickBtnSure()
    {
        var name = input?.Text ?? "";
        int weight = NameWeight.Of(name);
        // An empty field weighs 0 and falls under this tip as well; weights 2 to 12 go on to the
        // character check.
        if (weight < NameWeight.NickNameMin) Tip("ui.name_restrictions_min");
        else if (weight > NameWeight.NickNameMax) Tip("ui.name_restrictions_max");
        else if (InputNameBox.HasForbiddenPiece(name)) Tip("inputNameBox.ErrorTip1");
        else
        {
            ShowModalWait();
            // The callback gets the name that was sent, so later typing cannot change what is
            // stored.
            UserAPI.updateNickName(name, success => OnNickNameResult(success, name));
        }
    }

    void OnNickNameResult(bool success, string name)
    {
        CloseModalWait();
        if (success)
        {
            GameManager.Instance?.User?.SetObjectName("C1", name, true);
            OnClickBtnExit();
            return;
        }
        // A failure with internet counts as a refused name: the button keeps its sending handler
        // and only its caption changes to a retry.
        if (USDKUtils.UCommon.IsHaveInternet)
        {
            Tip("ui.name_of_violation");
            SetText(LangConfig.Current.GetLangByKey("ui.inputName_tryAgen"), false);
        }
        else
        {
            Tip("ui.networking _failure");
            // The automatic name is already stored by this call, which is why the button may
            // simply close the window afterwards.
            SetNomalName();
            SetText(LangConfig.Current.GetLangByKey("ui.inputNameWindow.sureBtn"), false);
            btnSure?.OnClick.Set(OnClickBtnExit);
            // The first edit means the player wants a name of their own: the button sends again
            // and this handler removes itself. It is attached after the automatic name is filled
            // in, so that the filling cannot trigger it.
            input?.OnChanged.Set(() =>
            {
                btnSure?.OnClick.Set(OnClickBtnSure);
                input.OnChanged.Clear();
            });
        }
        // Both kinds of failure reveal the hint and the close button, so the player can leave
        // without an accepted name.
        FGUIUtils.SetVisible(textTips, true);
        FGUIUtils.SetVisible(CloseButton, true);
    }

    /// <summary>Fills in an automatic name and stores it for the player, without the account service.</summary>
    public void SetNomalName()
    {
        // The generated name skips the weight and character checks that a typed one passes, and it
        // replaces whatever was in the field.
        var name = AutomaticNamingTool.GetAutoName();
        FGUIUtils.SetText(input, name);
        FGUIUtils.SetText(textTips, LangConfig.Current.GetLangByKey("ui.rename_tips"));
        GameManager.Instance?.User?.SetObjectName("C1", name, true);
    }

    public void OnClickBtnExit() => MyCloseEventHandler();

    public void OnClickCloseButton() => MyCloseEventHandler();

    /// <summary>The opener's close action runs with the base hide; the cutscene's skip button comes back.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        JumpToolsPanel.instance?.ShowJumpButton(null, true);
    }
}
