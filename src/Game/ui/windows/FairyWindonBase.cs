using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.UI;

/// <summary>
/// The base of the game's toolkit windows: the window's name and current open request, its show and hide
/// transitions, a dimming background "bantou" that fades in and out and closes the window on a tap, the open and
/// close sounds, a language refresh hook, an optional per-frame hook and a lock. Every close by the user runs
/// through <see cref="MyCloseEventHandler"/>, which also drops the window from the back history.
/// </summary>
public abstract class FairyWindonBase : Window
{
    public const string ChangeLangEvent = "On_Change_Lang_Event";
    const string NoShowTransitionLog = "此窗口没有弹入动效或弹出动效名有错。";
    const string NoHideTransitionLog = "此窗口没有弹出动效或弹出动效名有错。";

    public WindowName windowName;
    public FairyWindowInfo fairyWindowInfo = new();
    public Transition? tanru;
    public Transition? tanchu;
    /// <summary>The content's dimming background, or none.</summary>
    public GGraph? bantou;
    public float bantouFadeValue = 0.5f;
    public float bantouFadeTime = 0.2f;
    /// <summary>While true a tap on the background does not close the window.</summary>
    public bool banClickBg;
    /// <summary>Set by a window class to have <see cref="Update"/> called every frame while shown.</summary>
    public bool beUpdate;

    readonly Action changeLangHandler;
    readonly TimerCallback updateHandler;
    readonly Action coverScreenHandler;
    readonly Action screenResizedHandler;

    protected FairyWindonBase()
    {
        changeLangHandler = UpdateChangeLang;
        updateHandler = Update;
        coverScreenHandler = CoverScreenWithBackground;
        screenResizedHandler = ScreenResized;
        OnPositionChanged.Add(coverScreenHandler);
    }

    /// <summary>Finds the background and the transitions named in the request; window classes set their content first.</summary>
    protected override void OnInit()
    {
        bantou = ContentPane?.GetChild("bantou") as GGraph;
        FindTransitions();
    }

    /// <summary>Looks the transitions up again from the current request (a window is reused with new requests).</summary>
    void FindTransitions()
    {
        tanru = FGUIUtils.GetTransition(ContentPane, fairyWindowInfo.tanru ?? "");
        tanchu = FGUIUtils.GetTransition(ContentPane, fairyWindowInfo.tanchu ?? "");
    }

    protected override void DoShowAnimation()
    {
        FindTransitions();
        FitToScreen();
        BeforeShowAnimation();
        if (PlaysWindowSounds) WindowSounds.Open();
        banClickBg = false;
        Center();
        CoverScreenWithBackground();
        UIToolkit.Current.Root.OnSizeChanged.Add(screenResizedHandler);
        Touchable = true;
        Modal = true;
        UIToolkit.Current.Root.ModalLayerColor = new Color(0, 0, 0, 0);
        EventManager.RegisterEvent(ChangeLangEvent, changeLangHandler);
        SetTouchable(CloseButton, false);
        if (tanru != null) PlayShowTransitions(tanru);
        else
        {
            OnShown();
            MakeTouchableAfterShow();
            LogShown();
            GameBaseInit.LogWarning(NoShowTransitionLog);
        }
        bantou?.OnClick.Set(OnClickBantouBg);
        if (beUpdate) Timers.Inst.AddUpdate(updateHandler);
    }

    /// <summary>False for windows that open and close silently.</summary>
    protected virtual bool PlaysWindowSounds => true;

    /// <summary>True for windows whose close button runs a handler of their own, which the window manager leaves in place.</summary>
    public virtual bool BindsOwnCloseButton => false;

    /// <summary>The dimming background spans the whole screen, whatever the window's place and the screen's shape;
    /// it follows the window when the window is moved after its show and the screen while the window is shown.</summary>
    void CoverScreenWithBackground()
    {
        if (bantou == null || ContentPane == null || bantou.Parent != ContentPane) return;
        var root = UIToolkit.Current.Root;
        bantou.SetXY(-X - ContentPane.X, -Y - ContentPane.Y);
        bantou.SetSize(root.Width, root.Height);
    }

    /// <summary>
    /// The window's screen changed shape while it stands: a dialog goes where the window manager puts one opened now
    /// (a full-screen layer follows the screen by itself), the window fits its parts to the new shape, and the
    /// background covers the screen again over what the fitted parts brought along.
    /// </summary>
    void ScreenResized()
    {
        if (!FullScreenLayer && FairyUIManager.currOpingWindow.Contains(this)) FairyUIManager.PlaceDialog(this);
        FitToScreen();
        CoverScreenWithBackground();
    }

    /// <summary>
    /// Lays out what the window sizes or places by the screen (a backdrop over the whole screen, a part kept to a
    /// corner) for the screen as it is now: as the window shows and whenever the screen changes shape while it stands,
    /// so that a window reopened at another shape or standing through a resize stands as one opened at that shape
    /// does. Window classes that read the screen's size do it here, not once when they are made.
    /// </summary>
    protected virtual void FitToScreen() { }

    /// <summary>A close during the show transition stops it unfinished: no shown hook and no touchable close button follow.</summary>
    void StopShowTransition()
    {
        if (tanru is { Playing: true }) tanru.Stop(setToComplete: false, processCallback: false);
        if (fairyWindowInfo.tanru?.Contains('/') == true && ContentPane?.GetTransition("tanru") is { Playing: true } pane)
            pane.Stop(setToComplete: false, processCallback: false);
    }

    /// <summary>
    /// Plays the show transition, and the content pane's own "tanru" with it when the transition is a child's: the
    /// window counts as shown once both have ended, so its close button takes taps only when nothing moves any more.
    /// </summary>
    void PlayShowTransitions(Transition show)
    {
        var pane = fairyWindowInfo.tanru!.Contains('/') ? ContentPane?.GetTransition("tanru") : null;
        int playing = pane != null ? 2 : 1;
        void OneEnded()
        {
            if (--playing == 0) ShowTransitionEnded();
        }
        pane?.Play(OneEnded);
        show.InvalidateBatchingEveryFrame = true;
        show.Play(OneEnded);
    }

    void ShowTransitionEnded()
    {
        MakeTouchableAfterShow();
        OnShown();
        LogShown();
    }

    /// <summary>The state line: the window is up and its close button takes taps.</summary>
    void LogShown() => WindowStateLine.Shown(windowName.ToString());

    void MakeTouchableAfterShow()
    {
        SetTouchable(bantou, true);
        SetTouchable(CloseButton, true);
    }

    static void SetTouchable(GObject? target, bool touchable)
    {
        if (target != null) target.Touchable = touchable;
    }

    protected override void DoHideAnimation()
    {
        StopShowTransition();
        BeforeHideAnimation();
        if (PlaysWindowSounds) WindowSounds.Close();
        EventManager.UnregisterEvent(ChangeLangEvent, changeLangHandler);
        SetTouchable(CloseButton, false);
        SetTouchable(bantou, false);
        ReleaseTouchesWhileHiding();
        if (tanchu != null) tanchu.Play(FinishClose);
        else
        {
            FinishClose();
            QDDebug.Log(NoHideTransitionLog);
        }
        if (beUpdate) Timers.Inst.Remove(updateHandler);
    }

    /// <summary>A window on its way out takes no more touches: a tap during its hide transition reaches what lies
    /// under it, such as the board the player goes back to.</summary>
    void ReleaseTouchesWhileHiding()
    {
        Touchable = false;
        Modal = false;
    }

    /// <summary>For windows that replace the hide animation: the language refresh stops with it.</summary>
    protected void UnregisterChangeLang() => EventManager.UnregisterEvent(ChangeLangEvent, changeLangHandler);

    /// <summary>However the window leaves the screen, its background stops following the screen.</summary>
    protected override void OnHide()
    {
        UIToolkit.Current.Root.OnSizeChanged.Remove(screenResizedHandler);
        base.OnHide();
    }

    /// <summary>Removes the window from the root, tells the manager, then runs the request's close action once.</summary>
    void FinishClose()
    {
        HideImmediately();
        FairyUIManager.Instance?.CheckCloseWindow(this);
        fairyWindowInfo.TakeCloseAct()?.Invoke();
    }

    /// <summary>Runs the request's open action once and fades the background in; window classes refresh their content here.</summary>
    protected virtual void BeforeShowAnimation()
    {
        fairyWindowInfo.TakeOpenAct()?.Invoke();
        ShowShadowBg();
    }

    protected virtual void BeforeHideAnimation() => HideShadowBg();

    public void ShowShadowBg()
    {
        if (bantou == null) return;
        GTween.Kill(bantou, TweenPropType.Alpha);
        bantou.Alpha = 0;
        bantou.TweenFade(bantouFadeValue, bantouFadeTime).SetIgnoreEngineTimeScale(true);
    }

    public void HideShadowBg()
    {
        if (bantou == null) return;
        GTween.Kill(bantou, TweenPropType.Alpha);
        bantou.TweenFade(0, bantouFadeTime).SetIgnoreEngineTimeScale(true);
    }

    void OnClickBantouBg()
    {
        if (!banClickBg) MyCloseEventHandler();
    }

    public void SetBanClickBg(bool isBan) => banClickBg = isBan;

    /// <summary>Stops the background closing the window until the next show binds it again.</summary>
    public void RemoveClickBgClose()
    {
        bantou?.OnClick.Clear();
        banClickBg = true;
    }

    /// <summary>Covers the window with the toolkit's modal wait.</summary>
    public void LockWindow() => ShowModalWait(0);

    public void UnLockWindwo() => CloseModalWait(0);

    public virtual WindowName GetWindowName() => WindowName.None;

    /// <summary>Per-frame hook while shown, when <see cref="beUpdate"/> is set.</summary>
    protected virtual void Update(object? param) { }

    /// <summary>Language-change hook while shown; window classes re-read their texts here.</summary>
    protected virtual void UpdateChangeLang() { }

    /// <summary>Moves the window to the top of the root's popup stack; nothing when it is not in that stack.</summary>
    public void MoveToTopStack() => UIToolkit.Current.Root.MoveToTopStack(this);

    /// <summary>
    /// The close of every user action (close button, background tap, back key) and of window code: leaves the open
    /// list and the back history, then hides when shown (the HUD starting back as it leaves when it is the last).
    /// </summary>
    public override void MyCloseEventHandler()
    {
        FairyUIManager.RemoveWindowInOpenSort(this);
        FairyUIManager.Instance?.RemoveWindowInSort(this);
        if (Parent == null) return;
        FairyUIManager.Instance?.CheckLeavingWindow(this);
        DoHideAnimation();
    }

    /// <summary>
    /// The back key reaching this window as the top one: its close, unless presses are shielded (a tutorial or a
    /// presentation runs). A window that shields the others while it presents answers the key itself.
    /// </summary>
    public virtual void OnBackKey(bool shielded)
    {
        if (!shielded) MyCloseEventHandler();
    }

    /// <summary>The close button: the button sound, then the window's own close.</summary>
    protected override void CloseEventHandler()
    {
        WindowSounds.ButtonOff();
        MyCloseEventHandler();
    }

    /// <summary>The close button's handler under the name window classes call it by.</summary>
    public void closeEventHandler() => CloseEventHandler();

    /// <summary>Plays the show animation again; the open action has run already and does not run twice.</summary>
    public void MyRestartDoShowAnimation() => DoShowAnimation();
}
