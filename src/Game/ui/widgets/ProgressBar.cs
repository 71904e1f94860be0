using System.Collections;
using QDRuna.Utils;
using Behaviour = Platform.Behaviour;
using Image = Platform.UI.Widgets.Image;
using Text = Platform.UI.Widgets.Text;

namespace QDRuna.UI;

/// <summary>
/// A value between a minimum and a maximum shown as an image's fill amount and a percent text. The value is set at
/// once or runs up towards a target (never down); reaching the maximum calls the finish callback, at once or one
/// frame later.
/// </summary>
public class ProgressBar : Behaviour
{
    public Image? fillImage;
    public Text? progressText;
    public Text? noticeText;
    public float minValue;
    public float maxValue = 1;
    public bool invokeFinishImmedia = true;
    public ProgressType progressType = ProgressType.Speed;
    public float progressStep = 0.05f;
    public float progressSpeed = 30;
    public Action? finishedCallback;

    protected float targetValue;
    protected float currValue;
    Action? onTweenCompleted;

    public float CurrValue
    {
        get => currValue;
        set => SetCurrValue(value);
    }

    public float MaxValue
    {
        get => maxValue;
        set => maxValue = value;
    }

    /// <summary>The value's share of the range; with an empty range 0 below the maximum and 1 at or above it.</summary>
    public float progress => maxValue == minValue ? (currValue >= maxValue ? 1 : 0) : (currValue - minValue) / (maxValue - minValue);

    protected Image? FillImage => fillImage;

    protected override void Awake() => CurrValue = currValue;

    /// <summary>
    /// Lets the value run up to <paramref name="per"/>, or to the maximum where it lies beyond; a target at or below
    /// the value calls back at once.
    /// </summary>
    public void SetValueTween(float per, Action? onTweenCompleted)
    {
        targetValue = InRange(per);
        if (per <= currValue)
        {
            onTweenCompleted?.Invoke();
            return;
        }
        this.onTweenCompleted = onTweenCompleted;
    }

    public void SetValueImmedia(float per)
    {
        targetValue = InRange(per);
        CurrValue = per;
    }

    public void SetNoticeText(string text)
    {
        if (noticeText != null) noticeText.Value = text;
    }

    protected virtual void UpdateFillView()
    {
        if (fillImage != null) fillImage.FillAmount = progress;
    }

    float InRange(float v) => Math.Clamp(v, minValue, Math.Max(minValue, maxValue));

    /// <summary>Finishes when the shown value rises to the maximum; a value held there does not finish again.</summary>
    void SetCurrValue(float v)
    {
        var old = currValue;
        currValue = InRange(v);
        UpdateFillView();
        if (progressText != null) progressText.Value = StringUtil.ProgressString(progress);
        if (old >= currValue || currValue < maxValue) return;
        if (!invokeFinishImmedia && GameObject.ActiveInHierarchy) StartRoutine(DelayInvokeFinished());
        else InvokeFinished();
    }

    void InvokeFinished() => finishedCallback?.Invoke();

    IEnumerator DelayInvokeFinished()
    {
        yield return null;
        InvokeFinished();
    }

    protected override void Update()
    {
        if (targetValue <= currValue) return;
        var step = progressType == ProgressType.Step ? progressStep : progressSpeed * Platform.Time.DeltaTime;
        CurrValue = Math.Min(currValue + step, targetValue);
        if (targetValue == currValue) onTweenCompleted?.Invoke();
    }
}
