using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Fades the alpha of one UI image (see <see cref="AlphaFade"/>), fading in to its own alpha when enabled.</summary>
public sealed class ImageFade : AlphaFade
{
    public Image? image;

    float _alpValue = -1;

    /// <summary>The alpha a fade-in goes to.</summary>
    public float AlpValue { set => _alpValue = value; }

    protected override bool HasTarget => image != null;

    protected override float CurrentAlpha
    {
        get => image!.Color.A;
        set => image!.Color = image.Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    protected override void OnEnable() => FadeInAnim(null, true);

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        if (image != null && _alpValue < 0) _alpValue = image.Color.A;
        FadeInAnim(null, true);
    }

    /// <summary>Fades in to the set alpha; does nothing while a fade-in to it is under way or the alpha is not known yet.</summary>
    public void FadeInAnim(Action? callback, bool reset)
    {
        if (image == null || _alpValue < 0) return;
        if (_action && _changeAplSpeed >= 0 && MathF.Abs(_targetAlpValue - _alpValue) < 0.001f) return;
        if (reset) CurrentAlpha = 0;
        ActionAnim(_alpValue, callback);
    }

    /// <summary>Fades out to 0; false (nothing done) without an image or while a fade-out is under way.</summary>
    public bool FadeOutAnim(Action? callback)
    {
        if (image == null || (_action && _changeAplSpeed <= 0)) return false;
        ActionAnim(0, callback);
        return true;
    }
}
