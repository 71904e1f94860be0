using Platform.Rendering;

namespace Tarrow;

/// <summary>
/// One screen fade's timing: advanced by frame time, its progress runs 0 to 1 over <see cref="duration"/>, and the
/// callback runs once at the end. A fade that uncovers (Out, InOut) with a callback switches itself off there; one
/// that covers (In) stays on, so the screen stays covered until the next fade. A duration of 0 or less never advances.
/// </summary>
public class TarrowCameraFadeAction
{
    const double Tolerance = 1e-6;

    public float duration = 1f;
    public TarrowCameraFadeType fadeType = TarrowCameraFadeType.InOut;
    public Action? callback;
    public bool enabled;
    public float alpha;
    public Texture? texture;
    public float progress;
    /// <summary>Seconds advanced since the fade began.</summary>
    public double timeCurr;

    public void Fade(TarrowCameraFadeType fadeTypeVal, float durationVal, Action? callbackVal)
    {
        fadeType = fadeTypeVal;
        duration = durationVal;
        callback = callbackVal;
        progress = 0;
        timeCurr = 0;
        enabled = true;
        OnFade();
    }

    public virtual void OnFade() { }

    public void Update(double deltaTime)
    {
        if (timeCurr + Tolerance >= duration) return;
        timeCurr += deltaTime;
        progress = timeCurr + Tolerance >= duration ? 1f : Math.Clamp((float)(timeCurr / duration), 0f, 1f);
        OnUpdate(FadeValue());
        if (progress < 1f || callback == null) return;
        if ((fadeType & TarrowCameraFadeType.Out) != 0) enabled = false;
        var done = callback;
        if (!enabled) callback = null;
        done();
    }

    /// <summary>How covered the screen is at the current progress: rising for In, falling for Out, up then down for InOut.</summary>
    float FadeValue() => fadeType switch
    {
        TarrowCameraFadeType.In => progress,
        TarrowCameraFadeType.Out => 1f - progress,
        _ => progress <= 0.5f ? 2f * progress : 2f - 2f * progress,
    };

    public virtual void OnUpdate(float progressVal) { }
}
