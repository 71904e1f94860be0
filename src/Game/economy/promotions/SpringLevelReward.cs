using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The water a won level paid: the box slides down ("YunSlideDown", 0.85 s) showing the stock before the win, the
/// drop strikes and after 2.1 s the count shows the new stock; the box stays 1.8 s (a tap sends it up at once),
/// slides up ("YunSlideUp", 0.5 s), hides, and the post-win sequence moves on.
/// </summary>
public sealed class SpringLevelReward : PopupPanel
{
    public const string LEVEL_WIN_SOUND_EFF_PATH = "Assets/Art/AbResources/Activity/SpringSale/Sounds/Watering_Can_Drip.wav";
    public const string ANIM_NAME_STILL = "still";
    public const string ANIM_NAME_DROP = "strike";
    public const float SlideDownTime = 0.85f, SlideUpTime = 0.5f;
    public const double ChangeCountDelay = 2.1, StayTime = 1.8, StrikeDelay = 1.0;
    const float ShowSoundDelay = 0.95f;

    public Text? _num;
    public SkeletonAnimation? _drop;
    public int waterCount;

    CurveTemplate? _slideDown, _slideUp;
    double _delayChangeWaterCount = ChangeCountDelay;
    double _waitDelay = -1;
    bool _isBgTouched;
    Action? _nextFrame;

    public string CountText => _num?.Value ?? "";

    public double WaitDelay => _waitDelay;

    protected override void Awake()
    {
        base.Awake();
        _num ??= GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == "num")?.GetComponent<Text>();
        _drop ??= GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == "drop")?.GetComponent<SkeletonAnimation>();
        _slideDown = Slide("YunSlideDown", SlideDownTime);
        _slideUp = Slide("YunSlideUp", SlideUpTime);
        GetComponent<Button>()?.OnClick.AddListener(OnTouched);
    }

    CurveTemplate? Slide(string name, float duration)
    {
        var curve = App.AssetUtility.CreateCurveTemplate(name);
        if (curve == null) return null;
        curve.info.duration = duration;
        curve.info.distanceY = (Camera.Main?.OrthographicSize ?? 5f) * 100 + 250;
        curve.info.autoDestroy = false;
        curve.GameObject.Transform.SetParent(Transform, false);
        return curve;
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void PlayShowEffectSound() => SoundManager.Instance?.PlaySound(LEVEL_WIN_SOUND_EFF_PATH, ShowSoundDelay, 1);

    protected override void PlayHideEffectSound() { /* the box leaves silently */ }

    public override void BoxOverlayClick() => OnTouched();

    public void OnTouched() => _isBgTouched = true;

    public override void OnClose() => OnTouched();

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _isBgTouched = false;
        _waitDelay = -1;
        _delayChangeWaterCount = ChangeCountDelay;
        Run(_slideDown, () => _waitDelay = StayTime);
        waterCount = SpringTreeController.Instance?.treeDataModel?.waterCount ?? 0;
        ShowCount(waterCount - 1);
        if (_drop is { } drop)
        {
            drop.GameObject.ShowSpineAnim(ANIM_NAME_STILL, false);
            drop.GameObject.RunActions(new QDDelayTime((float)StrikeDelay), new QDCallFunc(() =>
            {
                drop.GameObject.ShowSpineAnim(ANIM_NAME_DROP, false);
                drop.AnimationState?.AddAnimation(0, ANIM_NAME_STILL, false, 0);
            }));
        }
    }

    void ShowCount(int count)
    {
        if (_num != null) _num.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Runs a slide on the main content; a slide that cannot be made logs and ends on the next frame.</summary>
    void Run(CurveTemplate? curve, Action done)
    {
        if (curve == null || mainContent == null)
        {
            QDDebug.LogError("[SpringLevelReward] no slide curve; the box moves on without it.");
            _nextFrame = done;
            return;
        }
        curve.target = mainContent;
        curve.endCallBack = done;
        curve.isExecute = true;
    }

    protected override void Update()
    {
        if (_nextFrame is { } pending)
        {
            _nextFrame = null;
            pending();
        }
        double dt = Time.DeltaTimeAsDouble;
        if (_delayChangeWaterCount > 0)
        {
            _delayChangeWaterCount -= dt;
            if (_delayChangeWaterCount <= 1e-9)
            {
                _delayChangeWaterCount = 0;
                ShowCount(waterCount);
            }
        }
        if (_waitDelay <= 0) return;
        _waitDelay -= dt;
        if (_waitDelay > 1e-9 && !_isBgTouched) return;
        _waitDelay = -1;
        ShowCount(waterCount);
        Run(_slideUp, () => PopupPanelManager.Current?.HideSpringSaleLevelReward(this));
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        // Only a sequence that is running goes on: asking for the current one would start a new level end.
        RewardPanelController.Running?.OnSpringWaterShown();
    }
}
