/*
 * Guards a destructive choice with a typed word. OnInit binds the controls, BeforeShowAnimation
 * resets texts, input and click handlers, and OnInputChanged then unlocks the confirm button as
 * the player types. Both exits close this window first: confirming raises the archive manager's
 * syncing flag and asks SavestateWindow for a map reload, while declining reopens SavestateWindow.
 */
using Platform.UI;
using QDRuna.Data;

namespace QDRuna.UI;

/// <summary>
/// The typed confirmation before the cloud archive replaces the device's progress: Sure is enabled only while
/// the input matches the localized key word in any letter case.
/// </summary>
public sealed class SaveSureWindow : FairyWindonBase
{
    public GTextField? title, textNotic;
    public GTextInput? input;
    public GButton? btnSureNo, btnSure;

    public override WindowName GetWindowName() => WindowName.SaveSureWindow;

    static string KeyWord => LangConfig.Current.GetLangByKey("ui.saveSure_key");

    public static SaveSureWindow? Open() => FairyUIManager.Instance?.ShowWindow<SaveSureWindow>(WindowName.SaveSureWindow, PackageName.UI,
        new FairyWindowInfo("tanru", "tanchu", null, null, true));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), WindowName.SaveSureWindow.ToString()) as GComponent;
        base.OnInit();
        // Without a "frame" child the controls are looked up on the pane itself. The lookups use
        // nameof, so renaming a field here also changes the child name searched for.
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, nameof(title));
        textNotic = FGUIUtils.GetGTextField(frame, nameof(textNotic));
        input = FGUIUtils.GetGObject(frame, nameof(input)) as GTextInput;
        btnSureNo = FGUIUtils.GetGButton(frame, nameof(btnSureNo));
        btnSure = FGUIUtils.GetGButton(frame, nameof(btnSure));
        input?.OnChanged.Set(OnInputChanged);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        if (title != null) title.Text = lang.GetLangByKey("ui.saveSure_title");
        if (textNotic != null) textNotic.Text = lang.GetLangByKey("ui.saveSure_tips").Replace("{0}", KeyWord, StringComparison.Ordinal);
        if (btnSureNo != null) btnSureNo.Title = lang.GetLangByKey("ui.cancel");
        if (btnSure != null) btnSure.Title = lang.GetLangByKey("ui.confirm");
        FairyUIManager.Instance?.AutoSetText(btnSureNo?.GetChild("title") as GTextField);
        FairyUIManager.Instance?.AutoSetText(btnSure?.GetChild("title") as GTextField);
        // Both are reset together, so a window shown again starts locked even if the key word was
        // typed last time.
        if (input != null) input.Text = "";
        if (btnSure != null) btnSure.Enabled = false;
        btnSure?.OnClick.Set(OnClickSure);
        btnSureNo?.OnClick.Set(OnClickNo);
    }

    protected override void OnShown()
    {
        base.OnShown();
        FairyUIManager.Instance?.RemoveWindowPupopByName(WindowName.SaveSureWindow);
        // Set replaces the button's handler, so closing also leads back to the comparison window.
        CloseButton?.OnClick.Set(OnClickNo);
    }

    /// <summary>Sure is enabled exactly while the input is the key word, ignoring case.</summary>
    public void OnInputChanged()
    {
        if (btnSure != null) btnSure.Enabled = UITool.Instance?.CompareText(input?.Text ?? "", KeyWord) ?? false;
    }

    /// <summary>Sure: the cloud archive replaces the device's progress.</summary>
    public void OnClickSure()
    {
        // The text is compared again at the click, independently of the button's state; without a
        // UITool it counts as a mismatch.
        if (!(UITool.Instance?.CompareText(input?.Text ?? "", KeyWord) ?? false)) return;
        // Clearing the handler keeps a second click from repeating the steps below;
        // BeforeShowAnimation sets it again.
        btnSure?.OnClick.Clear();
        ServerArchivesManager.Instance?.SetSyncingServer(true);
        MyCloseEventHandler();
        SavestateWindow.ReloadMapUnlessOnTitle();
    }

    /// <summary>Back, or the close button: the comparison window again.</summary>
    public void OnClickNo()
    {
        btnSureNo?.OnClick.Clear();
        MyCloseEventHandler();
        SavestateWindow.Open();
    }
}
