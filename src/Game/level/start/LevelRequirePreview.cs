using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The "Level goals" board before play: it slides down, pops the goal icons in one after another, stays
/// <see cref="DEFAULT_WAIT_DELAY"/> s after they are in (a tap shortens the stay to the pop-in once it is over),
/// slides back up, and the level starts.
/// </summary>
public class LevelRequirePreview : PopupPanel
{
    public const string PanelPath = "UIPopup/LevelRequirePreview";
    public const float DEFAULT_WAIT_DELAY = 0.8f;
    const int SlotCount = 4;
    const float SlideDownDelay = 1.4f, SlideDownTime = 0.85f, SlideUpTime = 0.5f;
    const float PopInTime = 0.5f, PopInStep = 0.05f;
    const double Tolerance = 1e-6;
    /// <summary>The goals stand larger on the board than in a row of the HUD's size.</summary>
    const float GoalScale = 1.4f;

    public Require[] Requires = [];
    public bool isBgTouched;
    double _waitDelay = -1;
    CurveTemplate? slideDown, slideUp;
    float extraY;
    double baseWaitDelay;

    /// <summary>Seconds left of the stay; −1 while the board slides.</summary>
    public double WaitDelay => _waitDelay;
    public double BaseWaitDelay => baseWaitDelay;

    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        if (Requires.Length == 0 && mainContent != null)
        {
            Requires = RequireRow.Make(mainContent, SlotCount, -40);
            foreach (var slot in Requires) RequireRow.Holder(slot).LocalScale = new Vector3(GoalScale, GoalScale, 1);
        }
        base.Awake();
        extraY = (Camera.Main?.OrthographicSize ?? 5f) * 100 + 250;
        slideDown = Slide("YunSlideDown", SlideDownTime, SlideDownDelay);
        slideUp = Slide("YunSlideUp", SlideUpTime, 0);
        // A tap on the popup or on its board shortens the stay as a tap on the overlay does.
        GetComponent<Platform.UI.Widgets.Button>()?.OnClick.AddListener(OnTouched);
        Transform.Find("Frame")?.GetComponent<Platform.UI.Widgets.EventTrigger>()?.Add(Platform.UI.Widgets.EventTriggerType.PointerClick, _ => OnTouched());
        _waitDelay = -1;
    }

    CurveTemplate? Slide(string name, float duration, float delay)
    {
        var curve = QDRuna.App.AssetUtility.CreateCurveTemplate(name);
        if (curve == null) return null;
        curve.info.duration = duration;
        curve.info.delay = delay;
        curve.info.distanceY = extraY;
        curve.info.autoDestroy = false;
        curve.GameObject.Transform.SetParent(Transform, false);
        return curve;
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void PlayShowEffectSound() => SoundManager.Instance?.PopupWindowDown();

    protected override void PlayHideEffectSound() { /* the board plays its leaving sound when it moves out */ }

    public override void BoxOverlayClick() => OnTouched();

    public void OnTouched() => isBgTouched = true;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        isBgTouched = false;
        if (LevelController.Current is { level: { } level } controller) SetRequire(level.targets, controller.levelSkinType);
        InitRequireCurves();
        Run(slideDown, () => _waitDelay = baseWaitDelay + DEFAULT_WAIT_DELAY);
    }

    /// <summary>Shows the goals of a type other than None in the first slots, in order; the rest are hidden.</summary>
    public void SetRequire(IEnumerable<TargetModel> reqs, LevelSkinType skin)
    {
        var kept = reqs.Where(r => r.type != ItemType.None).ToList();
        RequireRow.Show(Requires, kept, RequireType.LevelRequirePreview, skin);
    }

    /// <summary>The icons pop in 0.05 s apart once the board is down; the stay waits for the last of them.</summary>
    void InitRequireCurves()
    {
        baseWaitDelay = 0;
        var visible = Requires.Where(r => RequireRow.Holder(r).GameObject.ActiveSelf).ToList();
        float down = slideDown?.Length ?? 0;
        for (int i = 0; i < visible.Count; i++)
        {
            baseWaitDelay = i * PopInStep + PopInTime;
            if (QDRuna.App.AssetUtility.CreateCurveTemplate("popupJellyCurve_in") is not { } curve) continue;
            curve.info.duration = PopInTime;
            curve.info.delay = i * PopInStep + down;
            curve.target = visible[i].Transform;
            curve.isExecute = true;
        }
    }

    /// <summary>Runs a slide on the board; a slide that could not be made ends on the next frame.</summary>
    void Run(CurveTemplate? curve, Action done)
    {
        if (curve == null || mainContent == null)
        {
            StartRoutine(NextFrame(done));
            return;
        }
        curve.target = mainContent;
        curve.endCallBack = done;
        curve.isExecute = true;
        // The slide down waits out its delay above the screen, where it starts.
        if (curve == slideDown) mainContent.LocalPosition = _originalPos + new Vector3(0, extraY, 0);
    }

    static System.Collections.IEnumerator NextFrame(Action done)
    {
        yield return null;
        done();
    }

    protected override void Update()
    {
        if (_waitDelay <= 0) return;
        _waitDelay -= Time.DeltaTimeAsDouble;
        if (_waitDelay >= DEFAULT_WAIT_DELAY - Tolerance || (_waitDelay > Tolerance && !isBgTouched)) return;
        _waitDelay = -1;
        RunMoveOutAction();
    }

    void RunMoveOutAction()
    {
        SoundManager.Instance?.PopupWindowUp();
        LevelController.Current?.OnLevelPreviewMoveOut();
        if (_uiBoxOverlayInfo != null) _uiBoxOverlayInfo.alphaValue = 0;
        UIBoxOverlay.StaticUpdateView();
        Run(slideUp, () =>
        {
            LevelController.Current?.LevelDoStart();
            PopupPanelManager.Current?.HideLevelRequirePreview(this);
        });
    }
}
