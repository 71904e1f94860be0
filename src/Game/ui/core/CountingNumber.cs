using Platform;
using Platform.Animation;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// A text that counts from one number to another along a curve on unscaled time. The curve value scales the
/// whole number (counting up shows the larger of curve × target and the old count; counting down the larger of
/// curve × old count and the target), and the count ends on the target with its end action.
/// </summary>
public sealed class CountingNumber : Behaviour
{
    /// <summary>0 to 1 with flat tangents (3t² − 2t³).</summary>
    public AnimationCurve m_upCurves = new(new Keyframe(0, 0), new Keyframe(1, 1));
    /// <summary>1 to 0 with flat tangents, so a count down runs from the old count to the target.</summary>
    public AnimationCurve m_downCurves = new(new Keyframe(0, 1), new Keyframe(1, 0));
    public bool m_isUp;
    public Text? m_textObj;
    public bool m_isCanUpdate;
    public float m_totalDuration;
    double m_curChangeTime;
    public int m_targetCount;
    public int m_baseValue;
    public float m_evaValue;
    Action? _endAction;

    protected override void Awake()
    {
        InitSth();
        m_textObj = GetComponent<Text>();
    }

    /// <summary>Clears the counting state; the text stays as it is.</summary>
    public void InitSth()
    {
        m_isCanUpdate = false;
        m_totalDuration = 0;
        m_curChangeTime = 0;
        m_targetCount = 0;
        m_baseValue = 0;
        m_evaValue = 0;
    }

    public void SetBase(int baseCount) => m_baseValue = baseCount;

    /// <summary>Counts from the old to the target count in <paramref name="duration"/> seconds; equal counts start nothing.</summary>
    public void ChangeTo(int oldCount, int targetCount, float duration, Action? endAction)
    {
        m_isCanUpdate = false;
        m_totalDuration = duration;
        m_curChangeTime = 0;
        m_targetCount = targetCount;
        m_baseValue = oldCount;
        m_evaValue = 0;
        _endAction = endAction;
        if (m_textObj == null || oldCount == targetCount) return;
        m_isUp = oldCount < targetCount;
        m_isCanUpdate = true;
    }

    protected override void Update()
    {
        if (!m_isCanUpdate || m_textObj == null) return;
        m_curChangeTime += Time.UnscaledDeltaTime;
        var done = m_curChangeTime >= m_totalDuration - 1e-6;
        var a = (m_isUp ? m_upCurves : m_downCurves).Evaluate(m_totalDuration > 0 ? (float)(m_curChangeTime / m_totalDuration) : 1);
        m_evaValue = a;
        var shown = m_isUp ? Math.Max((int)(a * m_targetCount), m_baseValue) : Math.Max((int)(a * m_baseValue), m_targetCount);
        m_textObj.Value = shown.ToString();
        if (!done) return;
        m_textObj.Value = m_targetCount.ToString();
        m_isCanUpdate = false;
        m_totalDuration = 0;
        m_curChangeTime = 0;
        m_evaValue = 0;
        var end = _endAction;
        _endAction = null;
        end?.Invoke();
    }
}
