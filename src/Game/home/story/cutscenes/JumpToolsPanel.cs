using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The skip panel over blocking cutscenes: its skip button fades in and out, a tap on it holds the cutscene still,
/// shows the focus shadow while "move" plays and skips the cutscene <see cref="SkipDelay"/> seconds later. The
/// dialogue panel's final "hide" destroys it (a second later while "move" still plays). The button shows only for a
/// player whose user model allows skipping.
/// </summary>
public sealed class JumpToolsPanel : FairyUIBase
{
    public const float FadeSeconds = 0.3f;
    public const float SkipDelay = 1.5f;
    public const float DestroyDelayWhileMoving = 1f;
    public const int SortingOrder = 1001;
    public const string SkipKey = "ui.cutscene_skip";
    public const float DesignWidth = 1920f, DesignHeight = 1080f;

    sealed class Holder { public JumpToolsPanel? instance; }
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The live panel, or none.</summary>
    public static JumpToolsPanel? instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public GButton? btnSkip;
    public GComponent? black;
    public GGraph? focus;
    public GImage? focusShadow;
    public Transition? move;
    /// <summary>From the tap on the button until "move" completes.</summary>
    public bool isSkip;
    public GTweener? gTweener;
    float _shadowWidth, _shadowHeight;
    readonly Action _onHide;
    readonly List<Action> _afterMove = [];
    readonly Platform.UI.TimerCallback _skipLater, _destroyLater;

    public JumpToolsPanel()
    {
        _onHide = HdieAndDestor;
        _skipLater = _ => SkipBlockCutscene();
        _destroyLater = _ => DestroyNow();
    }

    protected override void OnInit()
    {
        holder.Value.instance = this;
        btnSkip = FGUIUtils.GetGButton(mainUI, "btnSkip");
        if (btnSkip != null) btnSkip.Title = LangConfig.Current.GetLangByKey(SkipKey);
        black = FGUIUtils.GetGComponent(mainUI, "black");
        focus = FGUIUtils.GetGGraph(black, "focus");
        focusShadow = FGUIUtils.GetGImage(mainUI, "focusShadow");
        move = mainUI?.GetTransition("move");
        if (focusShadow != null) (_shadowWidth, _shadowHeight) = (focusShadow.Width, focusShadow.Height);
    }

    protected override void OnAddEvent() => EventManager.RegisterEvent(CutsceneManager.DialogueHideEvent, _onHide);

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(CutsceneManager.DialogueHideEvent, _onHide);
        gTweener?.Kill();
        Timers.Inst.Remove(_skipLater);
        Timers.Inst.Remove(_destroyLater);
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
        base.OnDestroy();
    }

    /// <summary>Readies the panel for a new cutscene: an invisible untouchable button that fades in, the shadow hidden.</summary>
    public void Show()
    {
        if (btnSkip != null)
        {
            btnSkip.Touchable = false;
            btnSkip.Alpha = 0;
            btnSkip.OnTouchBegin.Set(OnClickToSkip);
        }
        FGUIUtils.SetVisible(focusShadow, false);
        ShowJumpButton(null, false);
        _curPanel?.SetSortingOrder(SortingOrder, true);
    }

    /// <summary>The focus shadow grows with the screen, when the panel is made and at each resize.</summary>
    protected override void FitToScreen() => SizeShadow(GRoot.Inst.Width, GRoot.Inst.Height);

    /// <summary>Grows the focus shadow by the larger of the root's extra width and extra height over the 1920 × 1080 design.</summary>
    public void SizeShadow(float rootWidth, float rootHeight)
    {
        if (focusShadow == null) return;
        float m = Math.Max((rootWidth - DesignWidth) / DesignWidth, (rootHeight - DesignHeight) / DesignHeight);
        focusShadow.SetSize(_shadowWidth + _shadowWidth * m, _shadowHeight + _shadowHeight * m);
    }

    static bool PlayerMayJump => GameManager.Instance?.User?.canJump == true;

    public void ShowJumpButton(Action? action, bool immediately)
    {
        if (!PlayerMayJump || btnSkip == null) return;
        btnSkip.Touchable = true;
        FadeButton(1, action, immediately);
    }

    public void HideJumpButton(Action? action, bool immediately)
    {
        if (btnSkip == null) return;
        btnSkip.Touchable = false;
        FadeButton(0, action, immediately);
    }

    /// <summary>A running fade stops where it is; the new one starts from the current alpha.</summary>
    void FadeButton(float alpha, Action? action, bool immediately)
    {
        gTweener?.Kill();
        gTweener = null;
        if (immediately)
        {
            btnSkip!.Alpha = alpha;
            action?.Invoke();
            return;
        }
        gTweener = btnSkip!.TweenFade(alpha, FadeSeconds).OnComplete(() =>
        {
            gTweener = null;
            action?.Invoke();
        });
    }

    /// <summary>The button's touch: the cutscene holds still behind the focus shadow and is skipped a moment later.</summary>
    public void OnClickToSkip()
    {
        HideJumpButton(null, true);
        if (CutsceneManager.Current?.Get(CutsceneStartType.Block) is not { } cutscene) return;
        isSkip = true;
        cutscene.Pause();
        FGUIUtils.SetVisible(focusShadow, true);
        Timers.Inst.Add(SkipDelay, 1, _skipLater);
        if (move == null)
        {
            MoveFinished();
            return;
        }
        move.Play(MoveFinished);
    }

    void MoveFinished()
    {
        isSkip = false;
        FGUIUtils.SetVisible(focusShadow, false);
        var waiting = _afterMove.ToList();
        _afterMove.Clear();
        foreach (var callBack in waiting) callBack();
    }

    static void SkipBlockCutscene() => CutsceneManager.Current?.Get(CutsceneStartType.Block)?.Skip();

    /// <summary>Runs the callback once "move" has finished (after the shadow is hidden), at once when it does not play.</summary>
    public void CheckMovePlay(Action callBack)
    {
        if (move is { Playing: true }) _afterMove.Add(callBack);
        else callBack();
    }

    /// <summary>The dialogue panel's final close: the panel goes, a second later while "move" still plays.</summary>
    public void HdieAndDestor()
    {
        if (btnSkip != null) btnSkip.Touchable = false;
        if (move is { Playing: true }) Timers.Inst.Add(DestroyDelayWhileMoving, 1, _destroyLater);
        else DestroyNow();
    }

    void DestroyNow()
    {
        if (IsDestroyed) return;
        HideJumpButton(null, true);
        FairyUIManager.Instance?.DestroyPanelImmediately(PanelName.JumpToolsPanel);
    }

    /// <summary>Opens the panel for a blocking cutscene when the player may skip.</summary>
    public static void OpenForCutscene()
    {
        if (!PlayerMayJump || FairyUIManager.Instance is not { } ui) return;
        ui.ShowPanel(PanelName.JumpToolsPanel, PackageName.UI);
        instance?.Show();
    }
}
