/*
 * Speak queues the pieces and the inherited Step plays them: when a delay ends, ShowAnim takes the
 * next piece and sets its show time, and when that ends, HideAnim starts the gap as a new delay.
 * With the queue empty, HideAnim either plays the hide curve and deactivates the bubble or,
 * without _autoStop, leaves the last piece standing.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A world bubble that says the pieces of a localised line one after another ("&lt;/n&gt;" separates them), each for
/// its read time of three characters a second with 0.1 s between them, and with <see cref="_autoStop"/> leaves after
/// the last one.
/// </summary>
public sealed class SpeechBubble : Bubble<SpeechBubble>
{
    public const string ShowCurve = "Dialog_in", HideCurve = "Dialog_out";
    public const string PieceSeparator = "</n>";
    public const float UnitWidth = 26.6f, Margin = 35f;
    public const double PieceGap = 0.1;

    public SpeechBubbleArrow? Arrow;
    public float _readSpeed = 3;
    public int maxWidth = 12;
    Text? _text;
    UIElementEffectCurveTemplateAction? inOutCurve;
    readonly Queue<string> _texts = new();
    bool _autoStop;

    public string Line => _text?.Value ?? "";

    public float ReadTime => (_text?.Value.Length ?? 0) / _readSpeed;

    protected override void SetUp()
    {
        base.SetUp();
        _text ??= GetComponentInChildren<Text>(true);
        Arrow ??= GetComponentInChildren<SpeechBubbleArrow>(true);
        inOutCurve ??= GetComponent<UIElementEffectCurveTemplateAction>() ?? GameObject.AddComponent<UIElementEffectCurveTemplateAction>();
    }

    public void Speak(float delayTime, string content, bool autoStop, bool usePadding)
    {
        SetUp();
        var pieces = BubbleText.Of(content).Split(PieceSeparator, StringSplitOptions.RemoveEmptyEntries);
        _texts.Clear();
        foreach (var piece in pieces) _texts.Enqueue(piece);
        _usePadding = usePadding;
        if (pieces.Length > 0)
        {
            // Comes before the delay is set, because activating resets the timers.
            IsActive = true;
            _autoStop = autoStop;
            _delayTime = delayTime;
            if (delayTime <= 0) ShowAnim();
        }
        Step(0);
    }

    public override void ShowAnim()
    {
        // The queue can be empty here when Stop cleared it during a delay; the bubble then leaves
        // without a curve.
        if (_texts.Count > 0)
        {
            var width = maxWidth * UnitWidth;
            if (_text != null)
            {
                _text.RectTransform.SetSizeWithCurrentAnchors(0, width);
                // The text goes in first, as the read time and the preferred size below are
                // measured from it.
                _text.Value = _texts.Dequeue();
                _showTime = ReadTime;
                if (_backgroundImageRectTransform != null)
                    _backgroundImageRectTransform.SizeDelta = new Vector2(Math.Min(width, _text.PreferredWidth) + Margin, _text.GetPreferredHeight(width) + Margin);
            }
            else _showTime = _texts.Dequeue().Length / _readSpeed;
            PlayCurve(ShowCurve, null);
        }
        else if (_autoStop) base.HideAnim();
    }

    public override void HideAnim()
    {
        if (_texts.Count > 0) _delayTime = PieceGap;
        else if (_autoStop) PlayCurve(HideCurve, () => base.HideAnim());
    }

    public override void Stop()
    {
        // Without pieces left HideAnim cannot start another gap, and setting _autoStop makes a
        // bubble that would have stayed leave too.
        _texts.Clear();
        _autoStop = true;
        HideAnim();
    }

    public override void UpdateViews()
    {
        // The base moves the bubble and its background first, since DirectionToTarget is measured
        // from them.
        base.UpdateViews();
        Arrow?.UpdateViews(DirectionToTarget);
    }

    /// <summary>The curve plays on the content; one that cannot be made ends on the next frame.</summary>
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
