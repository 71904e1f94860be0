using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The older curve-driven screen mask: a zoom shows it and runs one of its three alpha curves on game time; it
/// hides itself in the first frame at or after the curve's last key.
/// </summary>
public sealed class BlackScreen : ContentUIBase<BlackScreen>
{
    public AnimationCurve _scaleInOutCurve = new(), _scaleOutCurve = new(), _scaleInCurve = new();
    public Image? _image;
    public AnimationCurve? _scaleCurve;
    public double _time;
    public bool _isScaling;

    protected override void Awake()
    {
        _content ??= Transform.Find("content")?.GameObject;
        _image ??= _content?.GetComponentInChildren<Image>(true);
        _content?.SetActive(false);
    }

    public void ZoomIn() => Begin(_scaleInCurve);
    public void ZoomOut() => Begin(_scaleOutCurve);
    public void ZoomInOut() => Begin(_scaleInOutCurve);

    void Begin(AnimationCurve curve)
    {
        _content?.SetActive(true);
        _time = 0;
        _isScaling = true;
        _scaleCurve = curve;
        UpdateMaskTex(curve.Evaluate(0));
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double delta)
    {
        if (!_isScaling || _scaleCurve == null) return;
        _time += delta;
        if (_time + TimeState.Tolerance >= _scaleCurve.Length)
        {
            _isScaling = false;
            _content?.SetActive(false);
            return;
        }
        UpdateMaskTex(_scaleCurve.Evaluate((float)_time));
    }

    /// <summary>The mask turns white with that alpha (0 clear, 1 opaque).</summary>
    public void UpdateMaskTex(float value)
    {
        if (_image != null) _image.Color = new Color(1, 1, 1, value);
    }
}
