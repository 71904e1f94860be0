/*
 * Speak sets the text and the timers, and the inherited Step then runs them down each frame: the
 * end of the delay calls ShowAnim, the end of the show time HideAnim. The bubble is deactivated
 * only once the hide curve has finished.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>A world bubble with one localised line, shown for its read time of three characters a second when it stops by itself.</summary>
public sealed class NoticeBubble : Bubble<NoticeBubble>
{
    public const string ShowCurve = "Dialog_in", HideCurve = "Dialog_out";

    public float _readSpeed = 3;
    public Text? _text;
    UIElementEffectCurveTemplateAction? inOutCurve;

    public float ReadTime => (_text?.Value.Length ?? 0) / _readSpeed;

    protected override void SetUp()
    {
        base.SetUp();
        _text ??= GetComponentInChildren<Text>(true);
        inOutCurve ??= GetComponent<UIElementEffectCurveTemplateAction>() ?? GameObject.AddComponent<UIElementEffectCurveTemplateAction>();
    }

    public void Speak(float delayTime, string content, bool autoStop, bool usePadding)
    {
        SetUp();
        if (_text != null) _text.Value = BubbleText.Of(content);
        // Activating resets the delay, the show time and the pause, so the timers must be set
        // after it.
        IsActive = true;
        _delayTime = delayTime;
        _usePadding = usePadding;
        // A line of 12 characters stays 4 seconds; -1 keeps it up until it is stopped.
        _showTime = autoStop ? ReadTime : -1;
        // Step calls ShowAnim only when a positive delay runs out.
        if (delayTime <= 0) ShowAnim();
        Step(0);
    }

    public override void ShowAnim() => PlayCurve(ShowCurve, null);

    public override void HideAnim() => PlayCurve(HideCurve, () => base.HideAnim());

    void PlayCurve(string curve, Action? done)
    {
        if (content == null || inOutCurve == null)
        {
            done?.Invoke();
            return;
        }
        content.Transform.LocalScale = Vector3.One;
        inOutCurve.StopAction();
        inOutCurve.name = curve;
        inOutCurve.StartAction(content.Transform, done);
    }
}
