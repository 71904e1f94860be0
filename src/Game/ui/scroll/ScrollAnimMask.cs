using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Reveals ("open") or hides ("close") a picture with a filled mask while a skeletal scroll rolls along the fill's
/// edge; the skeleton shows while the animation plays and the completion callback comes once at its end. The mask
/// is the image on its own object and the skeleton the one on its child "scroll", unless set otherwise.
/// </summary>
public sealed class ScrollAnimMask : Behaviour
{
    public const string OpenAnimName = "open";
    public const string CloseAnimName = "close";
    /// <summary>The child that carries the scroll skeleton unless the fields say otherwise.</summary>
    public const string ScrollChildName = "scroll";

    public Image? _maskImage;
    public SkeletonAnimation? _scrollSpine;
    double _timeCount;
    double _lastTimeCount;
    float _timeLength = -1;
    bool _isShowAnim;
    Action? _onAnimUpdate;
    Action? _onAnimComplete;

    public Image? MaskImage => _maskImage;
    public float TimeLength => _timeLength;
    public float TimeCount { get => (float)_timeCount; set => _timeCount = value; }
    public float LastTimeCount { get => (float)_lastTimeCount; set => _lastTimeCount = value; }

    protected override void Awake()
    {
        _maskImage ??= GetComponent<Image>();
        _scrollSpine ??= Transform.Find(ScrollChildName)?.GetComponent<SkeletonAnimation>();
        if (_scrollSpine != null) _scrollSpine.Transform.LocalScale = Vector3.One * (Runtime.Screen.Height / 1080f);
    }

    public void OpenAnim(Action? onAnimUpdate, Action? onAnimComplete) => Play(OpenAnimName, true, onAnimUpdate, onAnimComplete);

    public void CloseAnim(Action? onAnimUpdate, Action? onAnimComplete) => Play(CloseAnimName, false, onAnimUpdate, onAnimComplete);

    void Play(string anim, bool show, Action? onAnimUpdate, Action? onAnimComplete)
    {
        _onAnimUpdate = onAnimUpdate;
        _onAnimComplete = onAnimComplete;
        _isShowAnim = show;
        _scrollSpine?.GameObject.SetActive(true);
        _timeLength = SpineUtil.PlayAnim(_scrollSpine, anim, false, 0);
        _timeCount = _lastTimeCount = 0;
        UpdateRate(show ? 0 : 1);
    }

    protected override void Update()
    {
        if (_timeLength <= 0) return;
        _lastTimeCount = _timeCount;
        _timeCount += Time.DeltaTimeAsDouble;
        _onAnimUpdate?.Invoke();
        double rate = _timeCount / _timeLength;
        if (rate < 1 && _timeLength - _timeCount > 1e-6)
        {
            UpdateRate((float)(_isShowAnim ? rate : 1 - rate));
            return;
        }
        _scrollSpine?.GameObject.SetActive(false);
        _timeLength = -1;
        UpdateRate(_isShowAnim ? 1 : 0);
        _onAnimComplete?.Invoke();
    }

    public void UpdateRate(float rate)
    {
        if (_maskImage != null) _maskImage.FillAmount = rate;
        UpdateScrollSpinePos();
    }

    /// <summary>On a horizontal fill from the right the scroll sits on the edge of the revealed part.</summary>
    public void UpdateScrollSpinePos()
    {
        if (_maskImage is not { FillMethod: ImageFillMethod.Horizontal, FillOrigin: 1 } mask || _scrollSpine == null) return;
        float width = _scrollSpine.Transform is RectTransform rect ? rect.Rect.Width : 0;
        _scrollSpine.Transform.LocalPosition = new Vector3(width * (0.5f - mask.FillAmount), 0, 0);
    }
}
