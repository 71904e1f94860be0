using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Tweens;
using Platform.UI.Widgets;
using UIFrame;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's button: with <see cref="canDoubleClick"/> a click less than <see cref="MIN_TIME_BETWEEN_CLICK"/>
/// seconds of real time after the last accepted click of any such button is ignored; an accepted click may send a
/// page log. Optional scale animations: a grow on press and back on release, and an idle pulse.
/// </summary>
public class UButton : Button
{
    public const double MIN_TIME_BETWEEN_CLICK = 0.3;

    sealed class Shared
    {
        public double lastTime;
        public UButton? current;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public bool needSound;
    public bool needChangeScaleOnClick;
    public float scaleMultipleOnClick = 1.2f;
    public float scaleTimeOnClick = 0.3f;
    public AnimationCurve animationCurveOnClick = AnimationCurve.Linear(0, 0, 1, 1);
    public bool needChangeScale;
    public float scaleMultiple = 1.2f;
    public float scaleTime = 1f;
    public AnimationCurve? animationCurve;
    public bool canDoubleClick;
    public bool needSendPageLog;
    public bool isPage;
    public string pagePage = "", toName = "", mark = "", logEnd = "";
    public Vector3 startScale = Vector3.One;

    /// <summary>Seconds since start-up of the last accepted click of any toolkit button (0 at start).</summary>
    public static double lastTime => shared.Value.lastTime;

    /// <summary>The toolkit button clicked last.</summary>
    public static UButton? current => shared.Value.current;

    protected override void Awake()
    {
        base.Awake();
        startScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (needChangeScale) StartPulse();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DotweenHelper.DOKill(Transform);
        Transform.LocalScale = startScale;
    }

    public override void OnPointerClick(PointerEventData data)
    {
        var s = shared.Value;
        double now = Runtime.Time.RealtimeSinceStartupAsDouble;
        if (canDoubleClick && now - s.lastTime < MIN_TIME_BETWEEN_CLICK) return;
        s.current = this;
        s.lastTime = now;
        if (needSendPageLog) SendPageLog();
        base.OnPointerClick(data);
    }

    void SendPageLog()
    {
        if (string.IsNullOrEmpty(pagePage)) Log.Error(Name + " 需要发送界面跳转日志，但是没有设置界面名称,发送失败！");
        else if (string.IsNullOrEmpty(toName)) Log.Error(Name + " 需要发送界面跳转日志，但是没有按钮/跳往的界面名称,发送失败！");
        else USDKUtils.ULogSender.SendPageLog(isPage, pagePage, toName, mark);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!needChangeScaleOnClick) return;
        DotweenHelper.DOKill(Transform);
        Transform.LocalScale = startScale;
        DotweenHelper.DOScale(Transform, startScale.X * scaleMultipleOnClick, startScale.Y * scaleMultipleOnClick,
            startScale.Z * scaleMultipleOnClick, scaleTimeOnClick).SetEase(animationCurveOnClick);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        if (!needChangeScaleOnClick) return;
        DotweenHelper.DOKill(Transform);
        var back = DotweenHelper.DOScale(Transform, startScale.X, startScale.Y, startScale.Z, scaleTimeOnClick).SetEase(animationCurveOnClick);
        if (needChangeScale) back.OnComplete(StartPulse);
    }

    /// <summary>The idle pulse: from the start scale to the pulse scale, restarting without end.</summary>
    void StartPulse()
    {
        var pulse = DotweenHelper.DOScale(Transform, startScale.X * scaleMultiple, startScale.Y * scaleMultiple,
            startScale.Z * scaleMultiple, scaleTime).SetLoops(-1);
        if (animationCurve != null) pulse.SetEase(animationCurve);
    }
}
