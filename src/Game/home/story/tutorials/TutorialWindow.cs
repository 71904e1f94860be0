using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The full-screen window a playing map tutorial drives: a dimming mask with a highlight hole, a dialog with one
/// line of text, a continue button, a guide arrow and a finger that taps or swipes. It can lift an element of
/// another window into itself so that the element shows above the mask and still takes taps.
/// </summary>
public sealed class TutorialWindow : FairyWindonBase
{
    public const string ComponentName = "Tutorial";
    public const string FingerTemplate = "tutor/TutorFinger";
    public const float DesignWidth = 1920, DesignHeight = 1080;
    public const float FadeSeconds = 0.3f;
    public const string SwipeRight = "jiaoxue_r", SwipeLeft = "jiaoxue_l", SwipeUp = "jiaoxue_u", SwipeDown = "jiaoxue_d", Tap = "jiaoxue_click";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public TutorialWindow? instance; }

    public TutorialWindowFGUIAttr fGUIAttr = new();
    public GComponent? maskBg;
    public GGraph? maskContent, maskBlack;
    public GComponent? guideDialog, guideArrow;
    public GTextField? guideDialogText;
    public Transition? guideDialogAniIn, guideDialogAniOut;
    /// <summary>Where the step puts the dialog on a 1920 × 1080 screen.</summary>
    Vector2 guideDialogDesignAt;
    public GButton? btnContinue;
    public GLoader3D? guideFinger;
    public GameObject? guideFingerObj;
    public UISkeleton? guideFingerSpine;
    public Vector2 preTargetWorldPos;
    public GObject? guideTarget;
    public GComponent? guideTargetPreParent;
    public int guideTargetPreIndex = -1;
    public GObject? ClickTarget;
    public bool useClickTarget;
    public Action? onClickMask, onClickOver;
    bool _hiding;

    /// <summary>The animation the finger loops, empty while hidden.</summary>
    public string HandAnimation { get; private set; } = "";

    public override WindowName GetWindowName() => WindowName.Tutorial;

    /// <summary>Opens the shared window modal, full screen and in front; the map tutorials open it through the window manager instead.</summary>
    public static TutorialWindow ShowWindow()
    {
        if (holder.Value.instance is { } open) return open;
        var window = new TutorialWindow();
        UIToolkit.Current.Root.ModalLayerColor = new Color(0, 0, 0, 0);
        window.Show();
        window.Modal = true;
        window.MakeFullScreen();
        window.SetXY(0, 0);
        window.SortingOrder = 1000;
        return window;
    }

    protected override void OnInit()
    {
        holder.Value.instance = this;
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.UI);
        // The pane follows the window, which covers the screen: a pane made full screen by itself would grow once more
        // with the window when the window is made full screen (by the screen's extra height on a 4:3 screen).
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), ComponentName) as GComponent;
        MakeFullScreen();
        if (FGUIAttributeManager.Instance?.GetAttr<TutorialWindowFGUIAttr>() is { } attr) fGUIAttr = attr;
        base.OnInit();
        var pane = ContentPane;
        maskBg = FGUIUtils.GetGComponent(pane, "mask");
        maskContent = FGUIUtils.GetGObject(maskBg, "n1") as GGraph;
        maskBlack = FGUIUtils.GetGObject(maskBg, "n0") as GGraph;
        guideDialog = FGUIUtils.GetGComponent(pane, fGUIAttr.guideDialogPath);
        guideDialogText = FGUIUtils.GetGTextField(guideDialog, fGUIAttr.guideDialogTextPath);
        guideDialogAniIn = FGUIUtils.GetTransition(guideDialog, fGUIAttr.guideDialogAniInPath);
        guideDialogAniOut = FGUIUtils.GetTransition(guideDialog, fGUIAttr.guideDialogAniOutPath);
        guideArrow = FGUIUtils.GetGComponent(pane, fGUIAttr.guideArrowPath);
        guideFinger = FGUIUtils.GetGObject(pane, fGUIAttr.guideFingerPath) as GLoader3D;
        btnContinue = FGUIUtils.GetGButton(pane, fGUIAttr.btnContinuePath);
        guideFingerObj = AssetUtility.InstantiatePrefab(FingerTemplate);
        if (guideFingerObj != null && UISkeleton.Wrap(guideFingerObj) is { } spine)
        {
            // The window draws the finger; its own renderer would draw it once more in the map's world.
            foreach (var renderer in guideFingerObj.GetComponentsInChildren<Platform.Animation.SkeletonRenderer>(true)) renderer.Enabled = false;
            guideFingerSpine = spine;
            guideFinger?.SetSkeleton(spine);
        }
        maskBg?.OnClick.Set(OnClickMask);
        btnContinue?.OnClick.Add(OnClickOverBox);
    }

    protected override void DoShowAnimation()
    {
        Reset();
        base.DoShowAnimation();
    }

    protected override void OnShown()
    {
        base.OnShown();
        maskBg?.SetXY(0, 0);
        var origin = new Vector2(-X, -Y);
        ContentPane?.SetXY(origin.X, origin.Y);
        maskBlack?.SetXY(origin.X, origin.Y);
    }

    /// <summary>The mask and arrow fade out; the window leaves when the dialog's out transition ends, at once without one.</summary>
    protected override void DoHideAnimation()
    {
        _hiding = true;
        BeforeHideAnimation();
        UnregisterChangeLang();
        Fade(maskBg, 0);
        Fade(guideArrow, 0);
        if (guideDialogAniOut != null) guideDialogAniOut.Play(HideNow);
        else HideNow();
    }

    void HideNow()
    {
        if (!_hiding) return;
        _hiding = false;
        HideImmediately();
        FairyUIManager.Instance?.CheckCloseWindow(this);
    }

    /// <summary>
    /// A tutorial that starts while the window is still fading out after the last one keeps it: the hide is
    /// called off and the window starts clean.
    /// </summary>
    public void KeepShown()
    {
        if (!_hiding) return;
        _hiding = false;
        guideDialogAniOut?.Stop(setToComplete: false);
        Reset();
    }

    static void Fade(GObject? part, float alpha)
    {
        if (part == null) return;
        GTween.Kill(part, TweenPropType.Alpha);
        part.TweenFade(alpha, FadeSeconds).SetIgnoreEngineTimeScale(true);
    }

    void OnClickMask() => onClickMask?.Invoke();

    void OnClickOverBox() => onClickOver?.Invoke();

    /// <summary>Every part hidden, the mask sized to the screen and the arrow home; the guide target is forgotten.</summary>
    public void Reset()
    {
        var root = UIToolkit.Current.Root;
        maskBg?.SetSize(root.Width, root.Height);
        maskBlack?.SetSize(root.Width, root.Height);
        foreach (var part in new GObject?[] { maskBg, maskContent, guideDialog, guideArrow, guideFinger, btnContinue })
            if (part != null) part.Visible = false;
        HandAnimation = "";
        if (guideArrow != null && ContentPane != null && guideArrow.Parent != ContentPane) ContentPane.AddChild(guideArrow);
        guideTarget = null;
        guideTargetPreParent = null;
        guideTargetPreIndex = -1;
        ClickTarget = null;
        useClickTarget = false;
    }

    /// <summary>
    /// Lifts the target into the window, above the mask and below the dialog and the finger: at <paramref name="pos"/> of the window, or, for (0, 0),
    /// where it was on screen. The tutorial puts it back when it stops.
    /// </summary>
    public void SetGuideTarget(GObject? target, Vector2 pos, GObject? clickTarget, bool useClick)
    {
        if (target == null || ContentPane == null) return;
        preTargetWorldPos = target.LocalToGlobal(Vector2.Zero);
        guideTargetPreParent = target.Parent;
        guideTargetPreIndex = target.Parent?.GetChildIndex(target) ?? -1;
        guideTarget = target;
        ClickTarget = clickTarget;
        useClickTarget = useClick;
        int aboveMask = maskBg != null && maskBg.Parent == ContentPane ? ContentPane.GetChildIndex(maskBg) + 1 : ContentPane.NumChildren;
        ContentPane.AddChildAt(target, aboveMask);
        if (pos != Vector2.Zero) target.SetXY(pos.X, pos.Y);
        else PlaceAtGlobal(target, preTargetWorldPos);
    }

    /// <summary>Moves the object so that its origin lands on the screen point, in whatever parent it has.</summary>
    public static void PlaceAtGlobal(GObject target, Vector2 global)
    {
        if (target.Parent is not { } parent) return;
        var shift = parent.GlobalToLocal(global) - parent.GlobalToLocal(target.LocalToGlobal(Vector2.Zero));
        target.SetXY(target.X + shift.X, target.Y + shift.Y);
    }

    /// <summary>Shows the highlight hole over the target, moved by the offset, at the size given.</summary>
    public void SetMaskContent(GObject? maskTarget, Vector2 offset, Vector2 size, float maskA = 0)
    {
        if (maskContent == null || maskTarget == null) return;
        maskContent.Visible = true;
        maskContent.SetSize(size.X, size.Y);
        PlaceAtGlobal(maskContent, maskTarget.LocalToGlobal(Vector2.Zero) + offset);
    }

    /// <summary>
    /// Shows the dialog with the localised line of the key, at a position designed on a 1920 × 1080 screen that
    /// keeps its place from the centre on any screen, and plays its in transition.
    /// </summary>
    public void ShowGuideDialog(bool isShow, string content, Vector2 pos)
    {
        if (guideDialog == null) return;
        guideDialog.Visible = isShow;
        if (!isShow) return;
        if (guideDialogText != null) guideDialogText.Text = LangConfig.Current.GetLangByKey(content);
        guideDialogDesignAt = pos;
        PlaceGuideDialog();
        guideDialogAniIn?.Play();
    }

    void PlaceGuideDialog()
    {
        var at = DialogPosition(guideDialogDesignAt, UIToolkit.Current.Root.Width, UIToolkit.Current.Root.Height);
        guideDialog?.SetXY(at.X, at.Y);
    }

    /// <summary>The dialog keeps its place from the centre when the screen changes shape under it.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        if (guideDialog is { Visible: true }) PlaceGuideDialog();
    }

    public static Vector2 DialogPosition(Vector2 pos, float rootWidth, float rootHeight)
        => pos + new Vector2((rootWidth / DesignWidth - 1) * DesignWidth * 0.5f, (rootHeight / DesignHeight - 1) * DesignHeight * 0.5f);

    /// <summary>Shows the arrow turned and fading in, on the click element or the guide target when one lives, else in the window.</summary>
    public void SetArrowDir(bool show, float rotation, Vector2 pos)
    {
        if (guideArrow == null) return;
        if (!show)
        {
            guideArrow.Visible = false;
            return;
        }
        guideArrow.Visible = true;
        guideArrow.Rotation = rotation;
        guideArrow.Alpha = 0;
        Fade(guideArrow, 1);
        var host = (useClickTarget ? ClickTarget : guideTarget) as GComponent;
        if (host is { IsDisposed: false }) host.AddChild(guideArrow);
        guideArrow.SetXY(pos.X, pos.Y);
    }

    /// <summary>Shows the finger at the start point, swiping towards the end point, or tapping when both are the same.</summary>
    public void SetHandVis(bool isVis, Vector2 startPos, Vector2 endPos)
    {
        HandAnimation = isVis ? HandAnimationFor(startPos, endPos) : "";
        if (guideFinger != null) guideFinger.Visible = isVis;
        if (!isVis) return;
        guideFinger?.SetXY(startPos.X, startPos.Y);
        guideFingerSpine?.Play(HandAnimation, true);
    }

    public static string HandAnimationFor(Vector2 startPos, Vector2 endPos)
    {
        if (startPos.X < endPos.X) return SwipeRight;
        if (startPos.X > endPos.X) return SwipeLeft;
        if (startPos.Y > endPos.Y) return SwipeUp;
        if (startPos.Y < endPos.Y) return SwipeDown;
        return Tap;
    }

    /// <summary>Shows the mask fading in, or hides it.</summary>
    public void SetMakeVis(bool isMask)
    {
        if (maskBg == null) return;
        maskBg.Visible = isMask;
        if (!isMask) return;
        maskBg.Alpha = 0;
        Fade(maskBg, 1);
    }

    /// <summary>Shows the continue button (it ends the tutorial), or hides it.</summary>
    public void SetContinueVis(bool show)
    {
        if (btnContinue == null) return;
        btnContinue.Visible = show;
        btnContinue.Touchable = show;
    }
}
