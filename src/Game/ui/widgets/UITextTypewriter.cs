using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Types a language text letter by letter, one step every <see cref="intervalTime"/> seconds, keeping its rich-text
/// tags well-formed around the letters shown; the whole text and the end callback come at the last step. The text
/// widget stays hidden until typing starts; every start types again from the first letter.
/// </summary>
public sealed class UITextTypewriter : Behaviour
{
    /// <summary>How far past the interval a step must lie, so that float steps summing to it exactly do not count.</summary>
    const double StepSlack = 1e-6;

    public string langKey = "";
    public float intervalTime;
    public Text? text;
    public global::TextUtil? textUtil;
    public bool start;
    public int index;
    public double time;
    Action? endAC;

    protected override void Awake()
    {
        textUtil = new global::TextUtil();
        text ??= GetComponent<Text>();
        if (text != null) text.Enabled = false;
    }

    /// <summary>Starts typing the text of <see cref="langKey"/>; the pace is always <see cref="intervalTime"/>, whatever <paramref name="interval"/> says.</summary>
    public void StartTypewriter(Action? end, float interval)
    {
        textUtil ??= new global::TextUtil();
        textUtil.Refresh(LangConfig.Current.GetLangByKey(langKey));
        if (text != null)
        {
            text.Enabled = true;
            text.Value = "";
        }
        index = 0;
        time = 0;
        start = true;
        endAC = end;
    }

    protected override void Update()
    {
        if (!start || textUtil == null) return;
        if (index < textUtil.GetAllLength())
        {
            time += Time.DeltaTimeAsDouble;
            if (time - intervalTime <= StepSlack) return;
            time = 0;
            if (text != null) text.Value = textUtil.GetString(index, -1, -1);
            index++;
            if (index < textUtil.GetAllLength()) return;
        }
        EndTypewriter();
    }

    public void EndTypewriter()
    {
        ShowWhole();
        var end = endAC;
        endAC = null;
        end?.Invoke();
    }

    public void SetEnd()
    {
        ShowWhole();
        endAC = null;
    }

    void ShowWhole()
    {
        index = textUtil?.GetAllLength() ?? 0;
        if (text != null && textUtil != null) text.Value = textUtil.GetAllString();
        start = false;
    }
}
