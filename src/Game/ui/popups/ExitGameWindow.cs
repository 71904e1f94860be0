/*
 * Builds the quit window from the UI package and wires its two buttons in OnInit, which also
 * publishes the instance through the holder. The wording is not set there: BeforeShowAnimation
 * calls UpdateLang, so a window that is shown again picks up a language changed in between. "No"
 * closes through MyCloseEventHandler, and isOpen drops only when OnHide runs.
 */
using Platform.UI;

namespace QDRuna.UI;

/// <summary>The quit-game window: "Yes" quits the game, "No" closes the window. <see cref="isOpen"/> holds from just before its show until it is hidden.</summary>
public sealed class ExitGameWindow : FairyWindonBase
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public ExitGameWindow? instance; }

    public bool isOpen;
    public GTextField? title;
    public GTextField? textDescribe;
    public GButton? btnYes;
    public GButton? btnNo;

    public static ExitGameWindow? Instance => holder.Value.instance;

    public override WindowName GetWindowName() => WindowName.ExitGameWindow;

    protected override void OnInit()
    {
        // Assigned before the lookups below, which search inside it; a created object that is not
        // a GComponent leaves it null.
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(ExitGameWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        // Controls are looked up in the "frame" child, or directly in the content pane when there
        // is no such child.
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        btnYes = FGUIUtils.GetGButton(frame, "btnYes");
        btnNo = FGUIUtils.GetGButton(frame, "btnNo");
        btnYes?.OnClick.Set(OnClickYes);
        btnNo?.OnClick.Set(OnClickNo);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateLang();
        isOpen = true;
    }

    /// <summary>
    /// Each control is checked on its own, so a missing one is skipped and the others still get
    /// their text.
    /// </summary>
    public void UpdateLang()
    {
        var lang = LangConfig.Current;
        if (title != null) title.Text = lang.GetLangByKey("ui.quit_game");
        if (textDescribe != null) textDescribe.Text = lang.GetLangByKey("ui.exit_des");
        if (btnYes != null) btnYes.Title = lang.GetLangByKey("ui.yes");
        if (btnNo != null) btnNo.Title = lang.GetLangByKey("ui.no");
        var manager = FairyUIManager.Instance;
        // Runs after the texts are assigned, so the fields passed already hold the new wording;
        // for a button that is its inner "title" child, or null when absent.
        manager?.AutoSetText(btnYes?.GetChild("title") as GTextField);
        manager?.AutoSetText(btnNo?.GetChild("title") as GTextField);
        manager?.AutoSetText(textDescribe);
    }

    protected override void OnHide()
    {
        base.OnHide();
        isOpen = false;
    }

    /// <summary>Quits: the runtime tells every component, which save and log out on the way.</summary>
    public void OnClickYes() => Platform.Runtime.Current.Quit();

    public void OnClickNo() => MyCloseEventHandler();
}
