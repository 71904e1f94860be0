using Platform;
using Platform.Rendering;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The congratulation banner: it slides down ("YunSlideDown", 0.85 s), stays 1 s (0.2 s at the least after a
/// touch), slides up ("YunSlideUp", 0.5 s), hides and tells the level controller the congratulation is over.
/// It has no sounds and no slide or fade of its own as a popup.
/// </summary>
public class CongratulationTip : PopupPanel
{
    public const float BASIC_WAIT_DELAY = 0.2f;
    public const float DEFAULT_WAIT_DELAY = 0.8f;
    const float StayTime = 1f;
    const float SlideDownTime = 0.85f;
    const float SlideUpTime = 0.5f;
    const double Tolerance = 1e-9;

    public bool isBgTouched;
    double _waitDelay = -1;

    /// <summary>Seconds left of the stay; −1 while the banner slides.</summary>
    public double WaitDelay => _waitDelay;
    CurveTemplate? slideDown, slideUp;

    protected override void Awake()
    {
        base.Awake();
        slideDown = Slide("YunSlideDown", SlideDownTime);
        slideUp = Slide("YunSlideUp", SlideUpTime);
        // A tap on the popup or on its board shortens the stay as a tap on the overlay does.
        GetComponent<Platform.UI.Widgets.Button>()?.OnClick.AddListener(OnTouched);
        Transform.Find("Frame")?.GetComponent<Platform.UI.Widgets.EventTrigger>()?.Add(Platform.UI.Widgets.EventTriggerType.PointerClick, _ => OnTouched());
        _waitDelay = -1;
    }

    CurveTemplate? Slide(string name, float duration)
    {
        var curve = QDRuna.App.AssetUtility.CreateCurveTemplate(name);
        if (curve == null) return null;
        curve.info.duration = duration;
        curve.info.distanceY = (Camera.Main?.OrthographicSize ?? 5f) * 100 + 250;
        curve.info.autoDestroy = false;
        curve.GameObject.Transform.SetParent(Transform, false);
        return curve;
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void PlayShowEffectSound() { /* the banner comes in silently */ }

    protected override void PlayHideEffectSound() { /* and leaves silently */ }

    public override void BoxOverlayClick() => OnTouched();

    public void OnTouched() => isBgTouched = true;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        isBgTouched = false;
        Run(slideDown, () => _waitDelay = StayTime);
    }

    /// <summary>Runs a slide on the main content; a slide that could not be made ends at once.</summary>
    void Run(CurveTemplate? curve, Action done)
    {
        if (curve == null || mainContent == null)
        {
            done();
            return;
        }
        curve.target = mainContent;
        curve.endCallBack = done;
        curve.isExecute = true;
    }

    protected override void Update()
    {
        if (_waitDelay <= 0) return;
        _waitDelay -= Time.DeltaTimeAsDouble;
        if (_waitDelay > DEFAULT_WAIT_DELAY + Tolerance || (_waitDelay > Tolerance && !isBgTouched)) return;
        _waitDelay = -1;
        Run(slideUp, () => PopupPanelManager.Current?.HideCongratulationTip(this));
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        LevelController.Current?.OnHideCongratulationTip();
    }
}
