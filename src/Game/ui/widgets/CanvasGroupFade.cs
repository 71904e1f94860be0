using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Fades a canvas group's alpha like <see cref="ImageFade"/>: a rise takes <see cref="AlphaFade.fadeInTime"/>, a
/// fall <see cref="AlphaFade.fadeOutTime"/>; the alpha the group had when created is where a fade-in goes.
/// </summary>
public sealed class CanvasGroupFade : AlphaFade
{
    public CanvasGroup? canvasGroup;

    float _alpValue;

    public float AlpValue { set => _alpValue = value; }

    protected override bool HasTarget => canvasGroup != null;

    protected override float CurrentAlpha
    {
        get => canvasGroup!.Alpha;
        set => canvasGroup!.Alpha = value;
    }

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _alpValue = canvasGroup.Alpha;
    }

    /// <summary>Fades in from 0; blocked only by a rising fade in progress.</summary>
    public void FadeInAnim(Action? callback)
    {
        if (canvasGroup == null || (_action && _changeAplSpeed >= 0)) return;
        canvasGroup.Alpha = 0;
        ActionAnim(_alpValue, callback);
    }

    /// <summary>Fades out to 0; blocked only by a falling fade in progress.</summary>
    public void FadeOutAnim(Action? callback)
    {
        if (canvasGroup == null || (_action && _changeAplSpeed <= 0)) return;
        ActionAnim(0, callback);
    }

    public void ResetAlpha()
    {
        if (canvasGroup != null) canvasGroup.Alpha = _alpValue;
    }
}
