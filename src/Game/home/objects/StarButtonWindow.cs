using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The explanation opened by the top bar's star counter: complete tasks, play levels, earn stars. Once its
/// entrance has played, the continue hint glides in and a tap anywhere closes the window.
/// </summary>
public sealed class StarButtonWindow : FairyWindonBase
{
    /// <summary>How long after the entrance starts the continue hint comes in.</summary>
    const float HintDelay = 0.5f;
    /// <summary>How far below its place the hint starts, and how long it glides and fades in.</summary>
    const float HintRise = 30f;
    const float HintTime = 1f;

    public GTextField? go;
    public GTextField? completeTasks;
    public GTextField? beatLevels;
    public GTextField? collectStars;
    public GTextField? sofaText;
    public GTextField? clickContinue;
    public Transition? show;

    public override WindowName GetWindowName() => WindowName.StarButtonWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(StarButtonWindow)) as GComponent;
        base.OnInit();
        go = FGUIUtils.GetGTextField(ContentPane, "n10");
        completeTasks = FGUIUtils.GetGTextField(ContentPane, "n11");
        beatLevels = FGUIUtils.GetGTextField(ContentPane, "n12");
        collectStars = FGUIUtils.GetGTextField(ContentPane, "n13");
        sofaText = FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(ContentPane, "n2"), "title");
        clickContinue = FGUIUtils.GetGTextField(ContentPane, "n14");
        show = FGUIUtils.GetTransition(ContentPane, "show2");
    }

    protected override void OnShown()
    {
        base.OnShown();
        var lang = LangConfig.Current;
        SetText(go, lang.GetLangByKey("ui.let_is_go"));
        SetText(completeTasks, lang.GetLangByKey("ui.complete_tasks"));
        SetText(beatLevels, lang.GetLangByKey("ui.play_levels"));
        SetText(collectStars, lang.GetLangByKey("ui.earn_stars"));
        SetText(sofaText, lang.GetLangByKey("ui.showTipsSofa"));
        SetText(clickContinue, lang.GetLangByKey("ui.top_to_continue"));
        if (clickContinue != null) clickContinue.Visible = false;
        // A tap handler left by an opening that was closed another way waits for the hint again.
        ContentPane?.OnClick.Clear();
        if (show is { Playing: true }) return;
        show?.Play();
        Timers.Inst.Add(HintDelay, 1, _ => ShowContinueHint());
    }

    static void SetText(GTextField? field, string text)
    {
        if (field != null) field.Text = text;
    }

    /// <summary>The hint rises into its place while fading in; from then on a tap closes the window.</summary>
    void ShowContinueHint()
    {
        if (clickContinue == null || ContentPane == null || !IsShowing) return;
        float y = clickContinue.Y;
        clickContinue.Visible = true;
        clickContinue.Alpha = 0;
        clickContinue.Y = y + HintRise;
        clickContinue.TweenMoveY(y, HintTime);
        clickContinue.TweenFade(1, HintTime).OnComplete(OnHintShown);
    }

    void OnHintShown()
    {
        ContentPane?.OnClick.Set(() =>
        {
            ContentPane?.OnClick.Clear();
            MyCloseEventHandler();
        });
    }
}
