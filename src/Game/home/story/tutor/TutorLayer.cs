using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// One tutorial step on screen: it takes over the tutor window, waits the step's show delay in game time, then
/// opens holes over the step's cells and HUD targets, shows the hand, the dialog and the arrow, hands the move cells
/// to the tutor manager, and ends the step when the player touches the window as the step allows.
/// </summary>
public sealed class TutorLayer : Behaviour
{
    public const string ObjectName = "tutoLayer";
    public const string PlaneTipKey = "ui.smallPlane_tutorialTip1";
    public const string TurntableTipKey = "Tutorial.TurntabelTip1";

    TutorObj? _tutoObj;
    public TutorItem tutorItem = new();
    TutorWindow? _curTutorWindow;
    bool _btnShowed;
    bool _done;
    float _touchDelayTime = -1;
    double _createTime;
    public readonly List<GridPosition> highlightPoses = [];

    /// <summary>The step's content (holes, hand, dialog) is on screen.</summary>
    public bool ContentShown { get; private set; }

    public bool BtnShowed => _btnShowed;

    static TutorLayer NewLayer() => new GameObject(ObjectName).AddComponent<TutorLayer>();

    public static TutorLayer Create(TutorObj obj, TutorItem tutorItem, float showDelay)
    {
        var layer = NewLayer();
        layer.Init(obj, tutorItem, showDelay);
        LevelController.StopHint();
        return layer;
    }

    /// <summary>The small-plane event's fixed step.</summary>
    public static TutorLayer Create()
    {
        var layer = NewLayer();
        layer.InitFixed(PlaneTipKey, "Plane", PlaneArrow(), new Vector2(500, 500));
        LevelController.StopHint();
        return layer;
    }

    /// <summary>
    /// The turntable's fixed step. Given the wheel's Spin button, its hole opens over the button and lets presses
    /// through to it, the arrow points down at it and the text box stands clear of it.
    /// </summary>
    public static TutorLayer CreateForTurntabel(GObject? spinButton = null)
    {
        var layer = NewLayer();
        layer.HoleTarget = spinButton;
        var (arrow, dialog) = spinButton == null ? (new Vector2(935, 463), new Vector2(475, 718)) : PlacesBeside(spinButton);
        layer.InitFixed(TurntableTipKey, "turnTabel", arrow, dialog, spinButton == null ? 1 : ArrowDown);
        LevelController.StopHint();
        return layer;
    }

    /// <summary>The object the step's hole opens over, which takes the presses there; none for a hole that only shows.</summary>
    public GObject? HoleTarget { get; private set; }

    /// <summary>The arrow picture points right; turned a quarter it points down.</summary>
    const int ArrowDown = 90;
    const float Gap = 24;

    /// <summary>
    /// Design positions (1920 x 1080) of an arrow just above the target and of a text box clear of both: beside the
    /// target, level with it, on a side where the box fits, else above the arrow.
    /// </summary>
    static (Vector2 arrow, Vector2 dialog) PlacesBeside(GObject target)
    {
        var window = TutorManager.Instance!.GetTutorWindow();
        float arrowSize = window.guideArrow?.Width ?? 0;
        var box = window.guideDialog is { } dialog ? new Vector2(dialog.Width, dialog.Height) : Vector2.Zero;
        var root = GRoot.Inst;
        var centre = new Vector2((root.Width - TutorWindow.DesignWidth) / 2, (root.Height - TutorWindow.DesignHeight) / 2);
        var topLeft = root.GlobalToLocal(target.LocalToGlobal(Vector2.Zero)) - centre;
        var bottomRight = root.GlobalToLocal(target.LocalToGlobal(new Vector2(target.Width, target.Height))) - centre;
        var arrow = new Vector2((topLeft.X + bottomRight.X) / 2 - arrowSize / 2, topLeft.Y - arrowSize - Gap / 2);
        float level = Math.Clamp((topLeft.Y + bottomRight.Y - box.Y) / 2, Gap, TutorWindow.DesignHeight - box.Y - Gap);
        if (TutorWindow.DesignWidth - bottomRight.X >= box.X + 2 * Gap) return (arrow, new Vector2(bottomRight.X + Gap, level));
        if (topLeft.X >= box.X + 2 * Gap) return (arrow, new Vector2(topLeft.X - Gap - box.X, level));
        float x = Math.Clamp((topLeft.X + bottomRight.X - box.X) / 2, Gap, TutorWindow.DesignWidth - box.X - Gap);
        return (arrow, new Vector2(x, Math.Max(Gap, arrow.Y - Gap - box.Y)));
    }

    /// <summary>The plane's arrow stays 151 units from the root's left edge once the window centres it.</summary>
    static Vector2 PlaneArrow() => new(151 - (UIToolkit.Current.Root.Width - TutorWindow.DesignWidth) / 2, 863);

    TutorWindow TakeWindow()
    {
        var window = TutorManager.Instance!.GetTutorWindow();
        window.InitLayer(this);
        window.Show();
        return window;
    }

    public void Init(TutorObj obj, TutorItem item, float showDelay)
    {
        _curTutorWindow = TakeWindow();
        tutorItem = item;
        _tutoObj = obj;
        _curTutorWindow.SetMakeVis(item.isMask);
        _curTutorWindow.ShowGuideDialog(Vector2.Zero, item.desc);
        _createTime = Time.ScaledTimeAsDouble;
        _touchDelayTime = item.touchDelay;
        if (item.clickAllToDone) _curTutorWindow.touchDown = TouchDown;
        if (item.clickDialogToDone) _curTutorWindow.onBottomPanelClick = TouchDown;
        ShowTutoLayer();
        if (LevelController.Current is not { } level) return;
        level.IsShowTutor = true;
        level.CanUsePropWhenShowTutor = item.useProp || item.usePropAndCanClickOver;
        level.MustUsePropWhenShowTutor = item.mustUsePropForCell;
        level.TutorReferenceCount++;
    }

    void InitFixed(string tipKey, string target, Vector2 arrowPos, Vector2 dialogPos, int arrowDir = 1)
    {
        _curTutorWindow = TakeWindow();
        _curTutorWindow.SetMakeVis(false);
        string text = LangConfig.Current.GetLangByKey(tipKey);
        _curTutorWindow.ShowGuideDialog(Vector2.Zero, text);
        _createTime = Time.ScaledTimeAsDouble;
        _touchDelayTime = 0.5f;
        _curTutorWindow.touchDown = TouchDown;
        tutorItem = new TutorItem { delayShow = 0, gameObjNames = [target], showArrow = true, arrowDir = arrowDir, desc = text, arrowDirPos = arrowPos, dialogPos = dialogPos };
        ShowTutoLayer();
        if (LevelController.Current is not { } level) return;
        level.IsShowTutor = true;
        level.CanUsePropWhenShowTutor = false;
        level.MustUsePropWhenShowTutor = false;
        level.TutorReferenceCount++;
    }

    public void ShowTutoLayer() => StartRoutine(IAddTutoObject(tutorItem.delayShow));

    public IEnumerator IAddTutoObject(float showDelay)
    {
        yield return new WaitForSeconds(showDelay);
        HighLightCells();
        CtrlLightCells();
        if (TutorManager.Instance!.CtrlList.Count == 0 && tutorItem.showFinger) _curTutorWindow!.SetHandVis(true, tutorItem.fingerPos, tutorItem.fingerPos);
        else ShowHandMove();
        ShowGuideTargetUI();
        _curTutorWindow!.ShowGuideDialog(tutorItem.dialogPos, tutorItem.desc);
        ContentShown = true;
        if (LevelController.Current is { } level) level.IsShowTutor = false;
    }

    public bool HighLightCells()
    {
        if (tutorItem.hightCells.Count == 0) return false;
        highlightPoses.Clear();
        foreach (var (row, col) in tutorItem.hightCells) highlightPoses.Add(new GridPosition(row, col));
        _curTutorWindow?.CreateMaskHoles(highlightPoses);
        return true;
    }

    public bool Highlights(int row, int col) => highlightPoses.Contains(new GridPosition(row, col));

    public void CtrlLightCells()
    {
        if (LevelController.Current?.level?.currentGrid is not { } grid) return;
        foreach (var (row, col) in tutorItem.ctrlCells)
            if (grid.GetCellAt(row, col) is { } cell) TutorManager.Instance!.CtrlList.Add(cell);
    }

    public void ShowHandMove()
    {
        var cells = tutorItem.ctrlCells;
        if (cells.Count == 0)
        {
            _curTutorWindow?.SetHandVis(false, Vector2.Zero, Vector2.Zero);
            return;
        }
        if (LevelController.Current is not { } level || level.GetElementView(cells[0].row, cells[0].col) is not { } first) return;
        var start = first.Transform.Position;
        var end = cells.Count == 2 && level.GetElementView(cells[1].row, cells[1].col) is { } second ? second.Transform.Position : start;
        _curTutorWindow?.SetHandVis(true, ToWindow(start), ToWindow(end));
    }

    /// <summary>A world point under the main camera in window (root) units, y down.</summary>
    public static Vector2 ToWindow(Vector3 world)
    {
        if (Camera.Main is not { } camera) return Vector2.Zero;
        var viewport = camera.WorldToViewportPoint(world);
        var root = GRoot.Inst;
        return new Vector2(viewport.X * root.Width, (1 - viewport.Y) * root.Height);
    }

    public void ShowGuideTargetUI()
    {
        var window = _curTutorWindow!;
        bool lift = tutorItem.useProp || tutorItem.usePropAndCanClickOver;
        foreach (var name in tutorItem.gameObjNames)
        {
            if (!Enum.TryParse<TutorObjName>(name, out var target) || target.ToString() != name) continue;
            switch (target)
            {
                case TutorObjName.target: window.CreateMaskEllipseHole(TOTUR_UNMASKED_OBJECT.Targets); break;
                case TutorObjName.moves: window.CreateMaskEllipseHole(TOTUR_UNMASKED_OBJECT.Moves); break;
                case TutorObjName.propSpoon: window.CreatePropMaskHole(PropsType.Spoon, lift); break;
                case TutorObjName.propHammer: window.CreatePropMaskHole(PropsType.Broom, lift); break;
                case TutorObjName.propGlove: window.CreatePropMaskHole(PropsType.Glove, lift); break;
                case TutorObjName.Plane: window.CreateMaskEllipseHole(TOTUR_UNMASKED_OBJECT.Plane); break;
                case TutorObjName.turnTabel:
                    window.CreateMaskEllipseHole(TOTUR_UNMASKED_OBJECT.turnTabel);
                    if (HoleTarget != null) window.OpenHoleOver(window.turnTabelMask, HoleTarget);
                    break;
            }
        }
        window.SetArrowDir(tutorItem.showArrow, tutorItem.arrowDir, tutorItem.arrowDirPos);
        if (tutorItem.useProp && !tutorItem.usePropAndCanClickOver)
        {
            window.touchDown = null;
            window.onBottomPanelClick = null;
        }
    }

    /// <summary>
    /// A touch on the window ends the step once the layer is ready and the touch delay has passed; a chained step's
    /// own touch action set meanwhile is kept.
    /// </summary>
    public void TouchDown()
    {
        if (!_btnShowed) return;
        if (_touchDelayTime > 0 && Time.ScaledTimeAsDouble + TimeState.Tolerance < _createTime + _touchDelayTime) return;
        TutorManager.Instance?.TutoDone();
        if (_curTutorWindow != null && _curTutorWindow.touchDown == (Action)TouchDown) _curTutorWindow.touchDown = null;
    }

    public void OnButoBtnShow() => _btnShowed = true;

    /// <summary>
    /// A step not done that goes with the scene it was made in takes the window with it: left showing, the window's
    /// mask would take every press over the next scene and its skip would have no step to end.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_done || _curTutorWindow is not { } window || !window.Holds(this)) return;
        window.Reset();
        window.touchDown = null;
        window.onBottomPanelClick = null;
        window.ReleaseLayer();
        window.Hide();
    }

    /// <summary>The step counts as passed: the player's tutorial moves on to the step after it (its level's tutorial passed when the next step is another level's).</summary>
    public static void RecordPassed(TutorItem item)
    {
        var user = GameManager.Instance?.User;
        if (item.tutoIndex / 100 != item.nextIndex / 100) user?.SetTutorPassed(item.actLv);
        if (user != null) user.TutorIndex = item.nextIndex;
        TutorManager.CurrentSceneTutor = item.nextIndex;
        LevelController._inLvTutorIndex = item.nextIndex;
    }

    /// <summary>The end of the step: pass, window reset, index reached, chain or close, level flags; returns the step kind.</summary>
    public int TutoDone()
    {
        var item = tutorItem;
        var window = _curTutorWindow;
        if (window != null)
        {
            window.Reset();
            window.touchDown = null;
            window.onBottomPanelClick = null;
        }
        RecordPassed(item);
        _done = true;
        if (item.actNext >= 1) TutorManager.Instance?.ActiveNext(item.nextIndex, item.delayActive);
        else window?.Hide();
        if (LevelController.Current is { } level)
        {
            if (item.tutoType == TutorManager.SWAP_TYPE) level.BlockBackBtn(1.5f);
            if (item.actNext <= 0) level.IsShowTutor = false;
            level.CanUsePropWhenShowTutor = true;
            level.MustUsePropWhenShowTutor = false;
            level.TutorReferenceCount--;
        }
        DestroyImmediate(GameObject);
        return item.tutoType;
    }
}
