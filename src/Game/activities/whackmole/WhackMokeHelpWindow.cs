/*
 * Shows the round's rules and closes at a tap anywhere on the stage. Since the tap is heard on the
 * stage and not on the window, the handler is added in OnShown and must be removed again on
 * closing, which both OnStageClick and CloseIfShown do through StopListening.
 */
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The rules of the round: a title and four tips; a tap anywhere closes it.</summary>
public sealed class WhackMokeHelpWindow : FairyWindonBase
{
    public const int TipCount = 4;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public WhackMokeHelpWindow? instance; }

    public static WhackMokeHelpWindow? Instance => holder.Value.instance;

    /// <summary>
    /// Whether the stage handler is registered; it keeps adding and removing in pairs.
    /// </summary>
    bool _listening;

    public override WindowName GetWindowName() => WindowName.WhackMokeHelpWindow;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        WhackMoleActivityMainUI.LoadPackage();
        FairyUIManager.Instance?.ShowWindow<WhackMokeHelpWindow>(WindowName.WhackMokeHelpWindow, PackageName.WhackMoleActivity,
            new FairyWindowInfo("tanru", "tanchu", null, action, true));
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.WhackMoleActivity.ToString(), nameof(WhackMokeHelpWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
    }

    protected override void BeforeShowAnimation()
    {
        var lang = LangConfig.Current;
        if (FGUIUtils.GetGTextField(ContentPane, "title") is { } title) title.Text = lang.GetLangByKey(WhackMoleActivityMainWindow.TitleKey);
        // The tips are textTip0 to textTip3, so textTip4 lies outside the loop below and holds the
        // line on how to continue.
        if (FGUIUtils.GetGTextField(ContentPane, "textTip4") is { } next) next.Text = lang.GetLangByKey("ui.top_to_continue");
        for (int i = 0; i < TipCount; i++)
            if (FGUIUtils.GetGTextField(ContentPane, $"textTip{i}") is { } tip) tip.Text = lang.GetLangByKey($"ui.WhackMokeHelpTip{i}");
        base.BeforeShowAnimation();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (_listening) return;
        _listening = true;
        Stage.Inst.OnClick.Add(OnStageClick);
    }

    void OnStageClick()
    {
        // Removed before closing, so further taps during the hide animation do not close the
        // window again.
        StopListening();
        MyCloseEventHandler();
    }

    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        Stage.Inst.OnClick.Remove(OnStageClick);
    }

    /// <summary>Closes the window when it is on screen (the round's end does this).</summary>
    public void CloseIfShown()
    {
        // Done even when the window is not showing, so no handler is left on the stage to catch
        // later taps.
        StopListening();
        if (IsShowing) MyCloseEventHandler();
    }
}
