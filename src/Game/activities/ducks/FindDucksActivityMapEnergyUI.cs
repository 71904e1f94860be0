using System.Collections;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The lives popup of the ducks: a heart carrying the hour of unlimited lives flies in, lands and beats until the
/// player taps the overlay; then it flies to the top bar's lives counter, which only now shows the held hours.
/// Below the landed heart a plate names the reward and its hour; it fades in as the heart lands and out as it
/// leaves. Closed any other way, the popup still lets the counter show them.
/// </summary>
public sealed class FindDucksActivityMapEnergyUI : PopupPanel
{
    public const string FlyAnim = "fly";
    public const string InAnim = "in";
    public const string StillAnim = "still";
    public const string FlyOutCurve = "Heart_fuhuo_FlyCurve2";
    public const float FlyOutSeconds = 1f;
    public const float FadeSeconds = 0.3f;
    public const float ArrivedSeconds = 0.5f;

    public SkeletonAnimation? skeleton;
    public GameObject? continueText, trail;
    public Text? heartTime;
    /// <summary>The plate holding the reward's name and <see cref="heartTime"/>.</summary>
    public CanvasGroup? rewardPlate;

    public bool IsFlyingOut { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        skeleton ??= Find(nameof(skeleton))?.GetComponent<SkeletonAnimation>();
        continueText ??= Find(nameof(continueText));
        trail ??= Find(nameof(trail));
        heartTime ??= Find(nameof(heartTime))?.GetComponent<Text>();
        rewardPlate ??= Find(nameof(rewardPlate))?.GetComponent<CanvasGroup>();
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        IsFlyingOut = false;
        continueText?.SetActive(false);
        if (skeleton != null) skeleton.Enabled = true;
        if (heartTime != null) heartTime.Value = FindDucksActivityController.ENEGY_AWARD_ITEM.numToString();
        if (rewardPlate != null) rewardPlate.Alpha = 0;
        FlyIn();
    }

    void FlyIn()
    {
        if (KelEnvController.Current == null) QDDebug.LogError("FindDucksActivityMapEnergyUI : the home environment is missing.");
        PlayOnce(FlyAnim, OnFlyInFinished);
    }

    /// <summary>Plays an animation once and runs <paramref name="done"/> at its end; at once without the heart.</summary>
    void PlayOnce(string anim, Action done)
    {
        if (skeleton?.AnimationState is not { } state || state.SetAnimation(0, anim, false) is not { } entry)
        {
            done();
            return;
        }
        entry.Complete += finished =>
        {
            finished.ClearCompleteHandlers();
            done();
        };
    }

    public void OnFlyInFinished()
    {
        trail?.SetActive(false);
        if (skeleton != null) skeleton.Transform.LocalPosition = Vector3.Zero;
        PlayOnce(InAnim, OnInAnimFinish);
        StartRoutine(Fade(rewardPlate, 0, 1));
    }

    void OnInAnimFinish()
    {
        skeleton?.AnimationState?.SetAnimation(0, StillAnim, true);
        continueText?.SetActive(true);
    }

    public override void BoxOverlayClick() => OnMaskClicked();

    public void OnMaskClicked()
    {
        if (continueText is not { ActiveSelf: true }) return;
        continueText.SetActive(false);
        FlyOut();
    }

    void FlyOut()
    {
        IsFlyingOut = true;
        skeleton?.AnimationState?.SetAnimation(0, FlyAnim, false);
        trail?.SetActive(true);
        StartRoutine(Fade(rewardPlate, 1, 0));
        if (skeleton == null || LivesIconPoint() is not { } target || AssetUtility.CreateCurveTemplate(FlyOutCurve) is not { } curve)
        {
            StartRoutine(NextFrame(OnFlyOutFinished));
            return;
        }
        var from = skeleton.Transform.LocalPosition;
        curve.GameObject.Transform.SetParent(skeleton.Transform, false);
        curve.target = skeleton.Transform;
        curve.info.duration = FlyOutSeconds;
        curve.info.distanceX = target.X - from.X;
        curve.info.distanceY = target.Y - from.Y;
        curve.endCallBack += OnFlyOutFinished;
        curve.isExecute = true;
    }

    /// <summary>The top bar's lives icon as a point of this popup's rectangle; none without a bar.</summary>
    Vector2? LivesIconPoint()
    {
        if (LivesIconOnScreen() is not { } screen || Transform is not RectTransform rect) return null;
        var camera = GetComponentInParent<Canvas>(true)?.RootCanvas.EventCamera;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local) ? local : null;
    }

    /// <summary>
    /// The lives icon in screen pixels: the canvas top bar's where it stands, else the lives point of the map's
    /// dialog-window bar.
    /// </summary>
    Vector2? LivesIconOnScreen()
    {
        if (UserInfo.Current?.energyPropertyView is { } lives)
        {
            var icon = lives.icon ?? lives.Transform;
            return RectTransformUtility.WorldToScreenPoint(icon.GameObject.GetComponentInParent<Canvas>(true)?.RootCanvas.EventCamera, icon.Position);
        }
        if (UserInfoWindow.Instance?.lifePoint is not { } point) return null;
        var stage = point.LocalToGlobal(new Vector2(point.Width / 2, point.Height / 2));
        return new Vector2(stage.X, Runtime.Screen.Height - stage.Y);
    }

    void OnFlyOutFinished()
    {
        if (skeleton != null) skeleton.Enabled = false;
        ReleaseHeldLives();
        StartRoutine(Arrive());
    }

    IEnumerator Arrive()
    {
        yield return new WaitForSeconds(ArrivedSeconds);
        trail?.SetActive(false);
        ClosePanel();
    }

    public void ClosePanel()
    {
        if (IsHiding() || !GameObject.ActiveSelf) return;
        PopupPanelManager.Current?.HideFindDucksActivityMapEnegyUI(this);
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        ReleaseHeldLives();
    }

    static void ReleaseHeldLives() =>
        ActivityManager.Instance?.GetController<FindDucksActivityController>(ActivityType.DailyEvent_Ducks)?.ClearDelayInfos();

    static IEnumerator Fade(CanvasGroup? plate, float from, float to)
    {
        if (plate == null) yield break;
        double elapsed = 0;
        while (elapsed < FadeSeconds)
        {
            plate.Alpha = from + (to - from) * (float)(elapsed / FadeSeconds);
            yield return null;
            elapsed += Time.DeltaTimeAsDouble;
        }
        plate.Alpha = to;
    }

    static IEnumerator NextFrame(Action done)
    {
        yield return null;
        done();
    }
}
