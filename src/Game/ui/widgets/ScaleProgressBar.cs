using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// A bar whose fill is set at once or eased to a target after a delay, on unscaled time; a head image rides the
/// fill's edge. Nearly empty bars hide, nearly full ones show full without their head. The bar and its head are the
/// children "mainImage" and "fillImage" unless set otherwise.
/// </summary>
public sealed class ScaleProgressBar : Behaviour
{
    const float HiddenBelow = 0.03f;
    const float FullAbove = 0.97f;

    public Image? mainImage;
    public Image? fillImage;
    readonly AnimationCurve _curves = new(new Keyframe(0, 0), new Keyframe(1, 1));
    float _width;
    float _tweenTotalTime;
    double _tweenTime;
    double _tweenDelayTime;
    bool _canTween;
    Action? _tweenOverDone;
    float _tweenBeginFillAmount;
    float _tweenTargetFillAmount;

    public float FillAmount => mainImage?.FillAmount ?? 0;

    public bool IsTweening => _canTween;

    protected override void Awake()
    {
        mainImage ??= Transform.Find(nameof(mainImage))?.GetComponent<Image>();
        fillImage ??= Transform.Find(nameof(fillImage))?.GetComponent<Image>();
        if (mainImage == null) return;
        mainImage.Type = ImageType.Filled;
        mainImage.FillMethod = ImageFillMethod.Horizontal;
        _width = mainImage.RectTransform.SizeDelta.X;
    }

    public void SetNoAnimProgress(float fillAmountValue)
    {
        ResetTweenParams();
        SetFill(fillAmountValue);
        CalculateImage();
    }

    public void ResetTweenParams()
    {
        _tweenTotalTime = 0;
        _tweenTime = 0;
        _tweenDelayTime = 0;
        _canTween = false;
        _tweenOverDone = null;
        _tweenBeginFillAmount = 0;
        _tweenTargetFillAmount = 0;
    }

    /// <summary>Eases the fill from where it stands to the target over the time, after the delay, then calls back.</summary>
    public void SetAnimProgress(float targetFillAmountValue, float totalTimeValue, float delayTimeValue, Action? tweenOverFunc)
    {
        _tweenOverDone = tweenOverFunc;
        _tweenTotalTime = totalTimeValue;
        _tweenDelayTime = delayTimeValue;
        _tweenTime = 0;
        _tweenBeginFillAmount = FillAmount;
        _tweenTargetFillAmount = targetFillAmountValue;
        _canTween = true;
    }

    protected override void Update()
    {
        if (_canTween) Tween(Time.UnscaledDeltaTime);
        CalculateImage();
    }

    void Tween(double delta)
    {
        if (_tweenDelayTime > 0)
        {
            _tweenDelayTime -= delta;
            return;
        }
        _tweenTime += delta;
        float k = _tweenTotalTime > 0 ? Math.Min(1, _curves.Evaluate((float)(_tweenTime / _tweenTotalTime))) : 1;
        if (_tweenTotalTime > 0 && _tweenTime >= _tweenTotalTime - 1e-6) k = 1;
        SetFill(Math.Max(_tweenBeginFillAmount, k * _tweenTargetFillAmount));
        if (_tweenTargetFillAmount > FillAmount) return;
        SetFill(_tweenTargetFillAmount);
        if (_tweenOverDone is { } done)
        {
            _canTween = false;
            done();
        }
        else ResetTweenParams();
    }

    void SetFill(float value)
    {
        if (mainImage != null) mainImage.FillAmount = value;
    }

    /// <summary>Shows the bar and its head for the fill: hidden when nearly empty, full without its head when nearly full.</summary>
    public void CalculateImage()
    {
        if (mainImage == null) return;
        float fill = mainImage.FillAmount;
        if (fill < HiddenBelow)
        {
            mainImage.GameObject.SetActive(false);
            fillImage?.GameObject.SetActive(false);
            return;
        }
        mainImage.GameObject.SetActive(true);
        if (fill > FullAbove)
        {
            mainImage.FillAmount = 1;
            fillImage?.GameObject.SetActive(false);
            return;
        }
        if (fillImage == null) return;
        fillImage.RectTransform.AnchoredPosition = new Vector2(_width * fill - 1, 0);
        fillImage.GameObject.SetActive(true);
    }
}
