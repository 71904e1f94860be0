using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The full-screen modal window every in-level tutorial step is drawn over: a dark mask, holes over the board's
/// highlighted cells and the HUD targets, a lifted booster button, the dialog, the guide arrow and the hand. It hands
/// touches on the mask, the continue button and the dialog to the current tutor layer. One exists per run.
/// </summary>
public sealed class TutorWindow : Window
{
    public const string ComponentName = "GuidePanel";
    public const string FingerTemplate = "tutor/TutorFinger";
    public const float DesignWidth = 1920, DesignHeight = 1080;
    public const float MaskShowAni = 0.3f;
    /// <summary>The plane hole's offset from the small-plane bar's position.</summary>
    public static readonly Vector2 PlaneHoleOffset = new(77, 65);
    public const string SwipeRight = "jiaoxue_r", SwipeLeft = "jiaoxue_l", SwipeUp = "jiaoxue_u", SwipeDown = "jiaoxue_d", Tap = "jiaoxue_click";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public TutorWindow? instance; }

    public static TutorWindow? Instance => holder.Value.instance;

    public GGraph? maskBg;
    public GComponent? movesMask, targetsMask, planeMask, turnTabelMask;
    public GObject? movesMaskImg, targetsMaskImg;
    public GLoader? hidghtCellsMask;
    /// <summary>The dark cover of the board and the screen around it, open over the highlighted cells.</summary>
    public GComponent? boardMask;
    /// <summary>The shade around a hole that lets presses through to what lies under it; none while no such hole is open.</summary>
    public GComponent? holeShade;
    public static readonly Color HoleShadeColor = new(0, 0, 0, 0.45f);
    const float HoleMargin = 12;
    public static readonly Color BoardMaskColor = new(0, 0, 0, 0.69f);
    public readonly Dictionary<PropsType, GComponent> propMasks = [];
    public readonly Dictionary<PropsType, GObject> propGMasks = [];
    /// <summary>Each lifted booster button by its former parent, with its former child index.</summary>
    public readonly Dictionary<GComponent, GObject> propOrginalDic = [];
    public readonly Dictionary<GComponent, int> propLayerDic = [];
    /// <summary>Booster holes and frames moved left for the notch, moved back when the lifted buttons go home.</summary>
    public readonly List<GObject> officeItem = [];
    public GComponent? guideDialog, guideArrow;
    public GTextField? guideDialogText;
    public Transition? guideDialogAniIn, guideDialogAniOut;
    public GButton? btnContinue;
    public GLoader3D? guideFinger;
    public GameObject? guideFingerObj;
    public UISkeleton? guideFingerSpine;
    TutorLayer? _layer;
    public Action? touchDown;
    public Action? onBottomPanelClick;

    /// <summary>The window is on screen, from its show animation to its hide.</summary>
    public bool HasShowing { get; private set; }

    /// <summary>The animation the hand loops, empty while hidden.</summary>
    public string HandAnimation { get; private set; } = "";

    public TutorLayer? CurrentLayer => _layer;

    /// <summary>Makes the window and shows it modal, full screen and above every other window.</summary>
    public static TutorWindow ShowWindow()
    {
        var window = new TutorWindow();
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
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Game);
        ContentPane = UIPackage.CreateObject(PackageName.Game.ToString(), ComponentName) as GComponent;
        var pane = ContentPane;
        maskBg = FGUIUtils.GetGGraph(pane, "maskBg");
        movesMask = FGUIUtils.GetGComponent(pane, "movesMask");
        movesMaskImg = FGUIUtils.GetGObject(pane, "movesMaskImg");
        targetsMask = FGUIUtils.GetGComponent(pane, "targetsMask");
        targetsMaskImg = FGUIUtils.GetGObject(pane, "targetsMaskImg");
        hidghtCellsMask = FGUIUtils.GetGLoader(pane, "hightCellsMask");
        planeMask = FGUIUtils.GetGComponent(pane, "plane");
        turnTabelMask = FGUIUtils.GetGComponent(pane, "turnTable");
        foreach (var (prop, mask, frame) in new[] { (PropsType.Spoon, "spoonMask", "spoonMaskImg"), (PropsType.Broom, "broomMask", "broomMaskImg"), (PropsType.Glove, "gloveMask", "gloveMaskImg") })
        {
            if (FGUIUtils.GetGComponent(pane, mask) is { } hole) propMasks[prop] = hole;
            if (FGUIUtils.GetGObject(pane, frame) is { } image) propGMasks[prop] = image;
        }
        guideDialog = FGUIUtils.GetGComponent(pane, "guideDialog");
        guideDialogText = FGUIUtils.GetGTextField(guideDialog, "text");
        guideDialogAniIn = guideDialog?.GetTransition("in");
        guideDialogAniOut = guideDialog?.GetTransition("out");
        guideArrow = FGUIUtils.GetGComponent(pane, "guideArrow");
        btnContinue = FGUIUtils.GetGObject(pane, "btnContinue") as GButton;
        guideFinger = FGUIUtils.GetGLoader3D(pane, "guideFinger");
        guideFingerObj = AssetUtility.InstantiatePrefab(FingerTemplate);
        if (guideFingerObj != null && UISkeleton.Wrap(guideFingerObj) is { } spine)
        {
            guideFingerSpine = spine;
            guideFinger?.SetSkeleton(spine);
        }
        maskBg?.OnTouchBegin.Set(OnPressDown);
        btnContinue?.OnClick.Set(OnPressDown);
        guideDialog?.OnClick.Set(OnBottomPanelClick);
        foreach (var name in GuidePanel.PanelOnlyParts) FGUIUtils.SetVisible(FGUIUtils.GetGObject(pane, name), false);
        if (pane != null)
        {
            boardMask = new GComponent { Name = "boardMask", Touchable = false };
            boardMask.SetSize(pane.Width, pane.Height);
            pane.AddChildAt(boardMask, hidghtCellsMask != null ? pane.GetChildIndex(hidghtCellsMask) + 1 : 0);
        }
        AdaptToNotch();
        Reset();
    }

    /// <summary>Half the notch offset while the screen needs notch adaptation, else 0.</summary>
    static float NotchShift => FairyUIManager.Instance?.CheckScreenAdaptation() == true ? Sdk.SDKInit.offset / 2 : 0;

    static void MoveX(GObject? part, float dx)
    {
        if (part != null && dx != 0) part.X += dx;
    }

    /// <summary>The goal and moves holes and their frames follow the HUD, which sits clear of the notch.</summary>
    void AdaptToNotch()
    {
        float shift = NotchShift;
        foreach (var part in new[] { FGUIUtils.GetGObject(targetsMask, "n1"), FGUIUtils.GetGObject(movesMask, "n1"), targetsMaskImg, movesMaskImg })
            MoveX(part, shift);
    }

    protected override void DoShowAnimation()
    {
        base.DoShowAnimation();
        HasShowing = true;
    }

    protected override void OnHide()
    {
        base.OnHide();
        HasShowing = false;
        ClearMaskHolder();
    }

    /// <summary>The continue button's label: it skips the step on screen.</summary>
    public const string SkipKey = "tutor.skip";

    /// <summary>The window shows this step now.</summary>
    public bool Holds(TutorLayer layer) => ReferenceEquals(_layer, layer);

    /// <summary>The window shows no step any more.</summary>
    public void ReleaseLayer() => _layer = null;

    public void InitLayer(TutorLayer layer)
    {
        _layer = layer;
        if (btnContinue != null) btnContinue.Title = LangConfig.Current.GetLangByKey(SkipKey);
    }

    /// <summary>Hides the mask, every hole, the dialog, the arrow and the hand, and puts lifted buttons back.</summary>
    public void Reset()
    {
        foreach (var part in new GObject?[] { maskBg, movesMask, movesMaskImg, targetsMask, targetsMaskImg, hidghtCellsMask, boardMask, planeMask, turnTabelMask, guideDialog, guideArrow })
            if (part != null) part.Visible = false;
        foreach (var part in propMasks.Values.Cast<GObject>().Concat(propGMasks.Values)) part.Visible = false;
        SetHandVis(false, Vector2.Zero, Vector2.Zero);
        ClearPropMask();
        CloseHole();
    }

    /// <summary>
    /// Opens <paramref name="hole"/> over <paramref name="target"/> of a window below, so that a press there reaches the
    /// target: the window lets touches through where nothing of it takes them, and a shade around the hole takes the
    /// rest as a touch on the mask.
    /// </summary>
    public void OpenHoleOver(GComponent? hole, GObject target)
    {
        if (hole == null || ContentPane is not { } pane) return;
        var a = pane.GlobalToLocal(target.LocalToGlobal(Vector2.Zero));
        var b = pane.GlobalToLocal(target.LocalToGlobal(new Vector2(target.Width, target.Height)));
        var min = Vector2.Min(a, b) - new Vector2(HoleMargin);
        var max = Vector2.Max(a, b) + new Vector2(HoleMargin);
        hole.SetXY(min.X, min.Y);
        hole.SetSize(max.X - min.X, max.Y - min.Y);
        hole.Touchable = false;
        CloseHole();
        holeShade = new GComponent { Name = "holeShade" };
        holeShade.SetSize(pane.Width, pane.Height);
        pane.AddChildAt(holeShade, pane.GetChildIndex(hole));
        Shade(0, 0, pane.Width, min.Y);
        Shade(0, max.Y, pane.Width, pane.Height - max.Y);
        Shade(0, min.Y, min.X, max.Y - min.Y);
        Shade(max.X, min.Y, pane.Width - max.X, max.Y - min.Y);
        Modal = false;
        FullScreenLayer = true;
    }

    void Shade(float x, float y, float width, float height)
    {
        if (width <= 0 || height <= 0) return;
        var side = new GGraph();
        side.DrawRect(width, height, 0, HoleShadeColor, HoleShadeColor);
        side.SetXY(x, y);
        side.OnTouchBegin.Set(OnPressDown);
        holeShade!.AddChild(side);
    }

    /// <summary>Closes a hole that lets presses through; the window takes every touch again.</summary>
    void CloseHole()
    {
        if (holeShade == null) return;
        holeShade.Dispose();
        holeShade = null;
        FullScreenLayer = false;
        Modal = true;
    }

    public void ClearMaskHolder()
    {
        if (LevelController.Current != null) GridMaskForTutor.Instance?.Hide();
        if (hidghtCellsMask != null) hidghtCellsMask.Visible = false;
        if (boardMask != null) boardMask.Visible = false;
    }

    public void SetMakeVis(bool isMask)
    {
        if (maskBg != null) maskBg.Visible = isMask;
        ClearMaskHolder();
    }

    static void FadeIn(GObject? part, float duration)
    {
        if (part == null) return;
        part.Visible = true;
        part.Alpha = 0;
        part.TweenFade(1, duration);
    }

    /// <summary>Shows the board mask with holes at the positions and its picture over the screen.</summary>
    public void CreateMaskHoles(IReadOnlyCollection<GridPosition> highlightPoses)
    {
        if (LevelController.Current is not { } level || GridMaskForTutor.Instance is not { } mask) return;
        mask.Show(highlightPoses);
        CoverBoard(level, highlightPoses);
        if (hidghtCellsMask == null || mask.GetMaskRenderTexture() is not { } texture) return;
        hidghtCellsMask.Texture = Sprite.Create(texture);
        FadeIn(hidghtCellsMask, MaskShowAni);
    }

    /// <summary>
    /// Darkens every cell of the board's range but the highlighted ones, and the screen around the board, with
    /// rectangles in window units.
    /// </summary>
    void CoverBoard(LevelController level, IReadOnlyCollection<GridPosition> highlightPoses)
    {
        if (boardMask == null || level.level?.currentGrid is not { } grid || level.currGridView is not { } view) return;
        boardMask.RemoveChildren(dispose: true);
        boardMask.SetSize(GRoot.Inst.Width, GRoot.Inst.Height);
        var range = grid.range;
        Vector2 Corner(float row, float col) => TutorLayer.ToWindow(view.Transform.TransformPoint(new Vector3(col, row, 0)));
        var topLeft = Corner(range.maxRow + 0.5f, range.minCol - 0.5f);
        var bottomRight = Corner(range.minRow - 0.5f, range.maxCol + 0.5f);
        float width = boardMask.Width, height = boardMask.Height;
        Dark(0, 0, width, topLeft.Y);
        Dark(0, bottomRight.Y, width, height - bottomRight.Y);
        Dark(0, topLeft.Y, topLeft.X, bottomRight.Y - topLeft.Y);
        Dark(bottomRight.X, topLeft.Y, width - bottomRight.X, bottomRight.Y - topLeft.Y);
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                if (highlightPoses.Contains(new GridPosition(row, col))) continue;
                var a = Corner(row + 0.5f, col - 0.5f);
                var b = Corner(row - 0.5f, col + 0.5f);
                Dark(a.X, a.Y, b.X - a.X, b.Y - a.Y);
            }
        FadeIn(boardMask, MaskShowAni);
    }

    void Dark(float x, float y, float width, float height)
    {
        if (width <= 0 || height <= 0) return;
        var cover = new GGraph();
        cover.DrawRect(width, height, 0, BoardMaskColor, BoardMaskColor);
        cover.SetXY(x, y);
        cover.Touchable = false;
        boardMask!.AddChild(cover);
    }

    public void CreateMaskEllipseHole(TOTUR_UNMASKED_OBJECT objType)
    {
        switch (objType)
        {
            case TOTUR_UNMASKED_OBJECT.Targets:
                FadeIn(targetsMask, MaskShowAni);
                FadeIn(targetsMaskImg, MaskShowAni);
                break;
            case TOTUR_UNMASKED_OBJECT.Moves:
                FadeIn(movesMask, MaskShowAni);
                FadeIn(movesMaskImg, MaskShowAni);
                break;
            case TOTUR_UNMASKED_OBJECT.Plane:
                PlacePlaneHole();
                FadeIn(planeMask, 0.2f);
                break;
            case TOTUR_UNMASKED_OBJECT.turnTabel:
                FadeIn(turnTabelMask, 0.2f);
                break;
        }
    }

    void PlacePlaneHole()
    {
        if (GamePanel.Instance is not { } panel || FGUIUtils.GetGObject(planeMask, "n1") is not { } hole) return;
        var at = panel.GetPlaneSceenPos() - PlaneHoleOffset;
        hole.SetXY(at.X + NotchShift, at.Y);
    }

    /// <summary>
    /// Opens the booster's hole; with <paramref name="useProp"/> the panel's button is lifted above the mask and the
    /// booster's next use is free.
    /// </summary>
    public void CreatePropMaskHole(PropsType prop, bool useProp)
    {
        if (!propMasks.TryGetValue(prop, out var mask)) return;
        FadeIn(mask, MaskShowAni);
        if (propGMasks.TryGetValue(prop, out var frame))
        {
            float shift = NotchShift;
            if (shift != 0)
            {
                foreach (var part in new[] { FGUIUtils.GetGObject(mask, "n1"), frame })
                {
                    if (part == null) continue;
                    MoveX(part, -shift);
                    officeItem.Add(part);
                }
            }
            FadeIn(frame, MaskShowAni);
        }
        if (!useProp || GamePanel.Instance is not { } panel) return;
        if (prop is PropsType.Broom or PropsType.Glove or PropsType.Spoon) panel.freeStarType = prop;
        int index = prop switch { PropsType.Broom => 1, PropsType.Glove => 2, _ => 0 };
        if (index >= panel.props.Count || panel.props[index] is not { Parent: { } parent } button || propOrginalDic.ContainsKey(parent)) return;
        propLayerDic[parent] = parent.GetChildIndex(button);
        propOrginalDic[parent] = button;
        var screen = button.LocalToGlobal(Vector2.Zero);
        ContentPane?.AddChild(button);
        if (ContentPane != null) button.SetXY(ContentPane.GlobalToLocal(screen).X + NotchShift, ContentPane.GlobalToLocal(screen).Y);
    }

    /// <summary>Puts every lifted booster button back at its former child index.</summary>
    public void ClearPropMask()
    {
        foreach (var (parent, button) in propOrginalDic)
        {
            var screen = button.LocalToGlobal(Vector2.Zero);
            int index = propLayerDic.TryGetValue(parent, out int at) ? Math.Min(at, parent.NumChildren) : parent.NumChildren;
            parent.AddChildAt(button, index);
            var local = parent.GlobalToLocal(screen);
            button.SetXY(local.X - NotchShift, local.Y);
        }
        foreach (var part in officeItem) MoveX(part, NotchShift);
        officeItem.Clear();
        propOrginalDic.Clear();
        propLayerDic.Clear();
    }

    /// <summary>A design position (1920 x 1080) kept relative to the centre of the root.</summary>
    public static Vector2 DesignToRoot(Vector2 pos, float rootWidth, float rootHeight)
        => new(pos.X + (rootWidth - DesignWidth) / 2, pos.Y + (rootHeight - DesignHeight) / 2);

    Vector2 DesignToRoot(Vector2 pos) => DesignToRoot(pos, UIToolkit.Current.Root.Width, UIToolkit.Current.Root.Height);

    /// <summary>(0, 0) hides the dialog and the layer takes a touch at once; else the text shows at the position.</summary>
    public void ShowGuideDialog(Vector2 pos, string guideText)
    {
        if (pos == Vector2.Zero)
        {
            if (guideDialog != null) guideDialog.Visible = false;
            OnButoBtnShow();
            return;
        }
        if (guideDialog == null)
        {
            OnButoBtnShow();
            return;
        }
        var at = DesignToRoot(pos);
        guideDialog.SetXY(at.X, at.Y);
        guideDialog.Visible = true;
        if (guideDialogText != null) guideDialogText.Text = LangConfig.Current.GetLangByKey(guideText);
        if (guideDialogAniIn != null) guideDialogAniIn.Play(OnButoBtnShow);
        else OnButoBtnShow();
    }

    public void SetArrowDir(bool show, int dirID, Vector2 dirPos)
    {
        if (guideArrow == null) return;
        guideArrow.Visible = show;
        if (!show) return;
        var at = DesignToRoot(dirPos);
        guideArrow.SetXY(at.X, at.Y);
        guideArrow.Rotation = dirID;
    }

    /// <summary>The swipe the hand shows from one point to another; a tap when they are equal.</summary>
    public static string HandAnimationFor(Vector2 startPos, Vector2 endPos)
    {
        if (startPos.X < endPos.X) return SwipeRight;
        if (startPos.X > endPos.X) return SwipeLeft;
        if (startPos.Y > endPos.Y) return SwipeUp;
        if (startPos.Y < endPos.Y) return SwipeDown;
        return Tap;
    }

    public void SetHandVis(bool isVis, Vector2 startPos, Vector2 endPos)
    {
        HandAnimation = isVis ? HandAnimationFor(startPos, endPos) : "";
        if (guideFinger != null) guideFinger.Visible = isVis;
        if (!isVis) return;
        guideFinger?.SetXY(startPos.X, startPos.Y);
        guideFingerSpine?.Play(HandAnimation, true);
    }

    public void OnButoBtnShow() => _layer?.OnButoBtnShow();

    public void OnPressDown() => touchDown?.Invoke();

    /// <summary>
    /// The back key while a step shows over the map: it does what the step's Skip does (nothing for a step that may
    /// not be skipped) and is taken, so that the window below never sees it. False when no step shows.
    /// </summary>
    public bool TakeBackKey()
    {
        if (!HasShowing) return false;
        OnPressDown();
        return true;
    }

    public void OnBottomPanelClick() => onBottomPanelClick?.Invoke();
}
