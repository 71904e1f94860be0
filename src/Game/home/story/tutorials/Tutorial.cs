using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.UI;
using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// One map tutorial, at the root of its template: which window element it lifts above the dimmed screen, where
/// the arrow, finger and dialog go, and how it ends (a tap on its button, the dialog's continue button or a time).
/// The settings are the template's.
/// </summary>
public sealed class Tutorial : Behaviour
{
    public const float FinishDelay = 0.3f;
    public const int TutorialSortingOrder = 2000;
    /// <summary>Real seconds the show waits for its element to exist before it looks it up all the same.</summary>
    public const double TargetWait = 10;

    public float delayShow;
    public bool showArrow;
    public float arrowRotation;
    public Vector2 arrowPos;
    public bool showDialog;
    public Vector2 DialogPos;
    public string DialogContent = "";
    public bool showFinger;
    public Vector2 fingerPos;
    public bool showMaskBg = true;
    public WindowName windowName = WindowName.None;
    public PanelName panelName = PanelName.None;
    public string targetPath = "";
    public string clickTargetPath = "";
    public int targetListIndex = -1;
    public string listItemTargetPath = "";
    public bool targetMask;
    public bool clickTagetForTaget;
    public Vector2 targetStillPos;
    public Vector2 targetMaskOffest;
    public Vector2 targetMaskSize;
    public float autoFinishTimeLength = -1;
    public bool clickOverToStop;
    public string readyTutorialName = "";
    public int readyTutorialDelayTime;
    public bool wiatForMainWindowUIStop;
    public float clickDelayToStopTime = -1;

    public TutorialWindow? tutorialWindow;
    public GObject? target;
    public GButton? clickTarget;
    public GComponent? targetParentPre;
    public GComponent? targetPanelGComponent;
    public GList? listObj;

    /// <summary>Seconds until the buttons take taps, counted from <see cref="Play"/>; -1 when off.</summary>
    double _clickDelayLeft = -1;
    bool _stopped;

    public bool IsStopped => _stopped;

    /// <summary>The number before the first "." of the object's name, 0 without one.</summary>
    public int Id
    {
        get
        {
            var name = GameObject.Name;
            int dot = name.IndexOf('.');
            return dot > 0 && int.TryParse(name[..dot], out int id) ? id : 0;
        }
    }

    /// <summary>Opens the tutorial window and starts the show; without a window the tutorial stops at once.</summary>
    public void Play()
    {
        GameObject.SetActive(true);
        _clickDelayLeft = clickDelayToStopTime > 0 ? clickDelayToStopTime : -1;
        var info = new FairyWindowInfo("", "", null, null, true);
        var window = FairyUIManager.Instance?.ShowWindow<TutorialWindow>(WindowName.Tutorial, PackageName.UI, info);
        if (window == null)
        {
            Stop();
            return;
        }
        tutorialWindow = window;
        window.KeepShown();
        window.MoveToTopStack();
        window.Show();
        window.SortingOrder = TutorialSortingOrder;
        TutorialManager.Current?.StartATutorial(this);
        WatchTapBeforeShow();
        StartRoutine(ShowRoutine());
        if (autoFinishTimeLength > 0)
            GameObject.RunAction(new QDSequence(new QDDelayTime(autoFinishTimeLength), new QDCallFunc(Stop)));
    }

    IEnumerator ShowRoutine()
    {
        if (wiatForMainWindowUIStop)
        {
            yield return new WaitUntil(() => MainWindow.Instance != null);
            WatchTapBeforeShow();
            yield return new WaitUntil(() => MainWindow.Instance?.GetUIIsStop() == true);
        }
        if (delayShow > 0) yield return new WaitForSecondsRealtime(delayShow);
        if (OnHomeWindows) yield return new WaitUntil(() => _stopped || !MapBoxOpen());
        if (TargetInRightGroup() is { } main)
        {
            main.UnfoldRightGroup();
            for (int frame = 0; frame < UnfoldFrames && !_stopped && !main.RightGroupUnfolded; frame++) yield return null;
        }
        if (_stopped || tutorialWindow is not { } window) yield break;
        clickTarget?.OnClick.Remove(OnClickTarget);
        window.MoveToTopStack();
        window.Show();
        target = null;
        clickTarget = null;
        targetParentPre = null;
        // A map being built (after a scene change, say) gets its windows and their buttons some frames later: the
        // tutorial waits for its element, quietly, for a while.
        for (double waited = 0; !_stopped && !TargetExists() && waited < TargetWait; waited += Runtime.Time.UnscaledDeltaTimeAsDouble)
            yield return null;
        // The home window may have been set up again meanwhile (its widgets parked off the screen, then sliding in):
        // its element is lifted from where it stands once the window has come in.
        if (wiatForMainWindowUIStop) yield return new WaitUntil(() => _stopped || MainWindow.Instance?.GetUIIsStop() == true);
        if (_stopped) yield break;
        targetPanelGComponent = SearchRoot();
        FindTargets(window);
        if (clickTarget == null && !clickOverToStop && autoFinishTimeLength <= 0)
        {
            QDDebug.LogError($"[Tutorial] {GameObject.Name}: no button to tap, no continue and no time limit; it stops.");
            Stop();
            yield break;
        }
        window.ShowGuideDialog(showDialog, DialogContent, DialogPos);
        window.SetArrowDir(showArrow, arrowRotation, arrowPos);
        window.SetHandVis(showFinger, fingerPos, fingerPos);
        window.SetMakeVis(showMaskBg);
        window.SetContinueVis(clickOverToStop);
        if (clickOverToStop) window.onClickOver = OnClickToStop;
        if (_clickDelayLeft > 0) SetButtonsTouchable(false);
    }

    /// <summary>
    /// A tap on the button to tap while the show still waits (for the main window's buttons, or its delay) does the step:
    /// the tutorial stops instead of coming up later over the window that tap opened, where its mask would hold every press.
    /// The button is looked for once the window that holds it exists, quietly: a window being built may not hold it yet.
    /// </summary>
    void WatchTapBeforeShow()
    {
        if (clickTargetPath.Length == 0 || targetListIndex != -1 || clickTarget != null || SearchRoot() is not { } root) return;
        clickTarget = FGUIUtils.GetChildInGGroup(root, clickTargetPath) as GButton;
        clickTarget?.OnClick.AddFirst(OnClickTarget);
    }

    /// <summary>The frames a tutorial waits at most for the main window's right group to unfold.</summary>
    const int UnfoldFrames = 120;

    /// <summary>
    /// The main window, when the target is a button of its right group, which stands folded to its first button:
    /// the tutorial unfolds it, so that the button it names shows while its text asks for it.
    /// </summary>
    MainWindow? TargetInRightGroup()
        => windowName == WindowName.MainWindow && targetPath.Length > 0 && MainWindow.Instance is { } main
           && main.IsInRightGroup(FGUIUtils.GetGObject(SearchRoot(), targetPath)) ? main : null;

    /// <summary>The tutorial points at the home window or the top bar, which a box on the map covers.</summary>
    bool OnHomeWindows => panelName == PanelName.None && windowName is WindowName.MainWindow or WindowName.UserInfoWindow;

    /// <summary>A box stands on the map: a popup, or a toolkit window other than this tutorial's.</summary>
    bool MapBoxOpen() => PopupPanelManager.HasPopupOnScreen()
        || FairyUIManager.currOpingWindow.Any(w => w.IsShowing && !ReferenceEquals(w, tutorialWindow));

    /// <summary>The content the paths start from: the top bar, the main window, an open window, or the skin-choice panel.</summary>
    GComponent? SearchRoot()
    {
        GComponent? content = windowName switch
        {
            WindowName.UserInfoWindow => UserInfoWindow.Instance?.ContentPane,
            WindowName.MainWindow => MainWindow.Instance?.ContentPane,
            _ => FairyUIManager.Instance?.CheckWindowIsShow(windowName)?.ContentPane,
        };
        if (panelName == PanelName.ConstructPanel) content = FairyUIManager.Instance?.GetPanelView(PanelName.ConstructPanel);
        return content;
    }

    bool TargetExists() => targetPath.Length == 0 || (SearchRoot() is { } root && FGUIUtils.GetChildInGGroup(root, targetPath) != null);

    void FindTargets(TutorialWindow window)
    {
        var content = targetPanelGComponent;
        if (targetPath.Length == 0 || content == null) return;
        target = FGUIUtils.GetGObject(content, targetPath);
        GComponent? clickRoot = content;
        if (targetListIndex != -1)
        {
            listObj = target as GList;
            var item = listObj != null && targetListIndex >= 0 && targetListIndex < listObj.NumChildren ? listObj.GetChildAt(targetListIndex) as GComponent : null;
            target = FGUIUtils.GetGObject(item, listItemTargetPath);
            clickRoot = item;
        }
        if (target == null) return;
        if (clickTargetPath.Length > 0)
        {
            targetParentPre = target.Parent;
            clickTarget = FGUIUtils.GetGButton(clickRoot, clickTargetPath);
            // The tap ends the tutorial before the button acts, so the button acts from its own place: a HUD that
            // slides out on the tap takes the lifted button with it.
            clickTarget?.OnClick.AddFirst(OnClickTarget);
            window.SetGuideTarget(target, targetStillPos, clickTarget, clickTagetForTaget);
            if (clickTarget != null) clickTarget.Touchable = true;
        }
        if (targetMask) window.SetMaskContent(target, targetMaskOffest, targetMaskSize, 0);
    }

    protected override void Update()
    {
        if (_clickDelayLeft == -1) return;
        _clickDelayLeft -= Runtime.Time.DeltaTimeAsDouble;
        if (_clickDelayLeft >= 1e-6) return;
        _clickDelayLeft = -1;
        SetButtonsTouchable(true);
    }

    void SetButtonsTouchable(bool touchable)
    {
        if (clickTarget != null) clickTarget.Touchable = touchable;
        if (tutorialWindow?.btnContinue is { } next) next.Touchable = touchable && clickOverToStop;
    }

    /// <summary>The buttons wait out the click delay.</summary>
    public bool ButtonsTouchable => _clickDelayLeft <= 0;

    public void OnClickTarget() => Stop();

    public void OnClickToStop() => Stop();

    /// <summary>Ends the tutorial once: the lifted element goes home, the window hides, and 0.3 s later the manager removes it.</summary>
    public void Stop()
    {
        if (_stopped) return;
        Log.Info($"[Tutorial] Do Stop {GameObject.Name}");
        GiveBack();
        Timers.Inst.Add(FinishDelay, 1, _ => Finish());
    }

    /// <summary>
    /// Ends the tutorial for a scene change: the lifted element goes home before the windows go, and the tutorial goes
    /// without counting as done or playing its follow-up, so the map plays it again when it comes back.
    /// </summary>
    public void Cancel()
    {
        if (_stopped) return;
        Log.Info($"[Tutorial] Cancelled {GameObject.Name}");
        GiveBack();
        Destroy(GameObject);
    }

    void GiveBack()
    {
        _stopped = true;
        GameObject.SetActive(false);
        var window = tutorialWindow;
        if (target != null && targetParentPre is { IsDisposed: false } parent && !target.IsDisposed)
        {
            int index = window?.guideTargetPreIndex ?? -1;
            if (index >= 0 && index <= parent.NumChildren) parent.AddChildAt(target, index);
            else parent.AddChild(target);
            if (window != null) TutorialWindow.PlaceAtGlobal(target, window.preTargetWorldPos);
        }
        clickTarget?.OnClick.Remove(OnClickTarget);
        if (window != null)
        {
            window.onClickMask = null;
            window.onClickOver = null;
            window.Reset();
            window.MoveToTopStack();
            window.Hide();
        }
        tutorialWindow = null;
    }

    void Finish()
    {
        if (TutorialManager.Current is { } manager) manager.FinishATutorial(this);
        else if (!IsDestroyed) Destroy(GameObject);
    }
}
