using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// The editor's busy cover: shows are counted, so nested work keeps it up until the last hide; while it shows, its
/// tip cycles "WAITING   " to "WAITING..." every 0.3 seconds, and a progress text can show "value/total".
/// </summary>
public sealed class LEWaitingPanel : Behaviour
{
    const double TipStep = 0.3;
    static readonly string[] Tips = ["WAITING   ", "WAITING.  ", "WAITING.. ", "WAITING..."];

    static readonly LECurrent<LEWaitingPanel> _current = new();
    public static LEWaitingPanel? current => _current.Value;

    public Text? tipText, progressText;
    int _showCount;
    double _elapsed;

    public int showCount => _showCount;

    protected override void Awake()
    {
        _current.Value = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _current.Clear(this);
    }

    public void Show()
    {
        if (++_showCount != 1) return;
        _elapsed = 0;
        SetTip(0);
        progressText?.GameObject.SetActive(false);
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    public void Hide()
    {
        if (--_showCount > 0) return;
        _showCount = 0;
        GameObject.SetActive(false);
    }

    public void SetProgressNumber(int value, int total)
    {
        if (progressText == null) return;
        progressText.GameObject.SetActive(true);
        progressText.Value = value + "/" + total;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTimeAsDouble;
        SetTip((int)(_elapsed / TipStep) % Tips.Length);
    }

    void SetTip(int step)
    {
        if (tipText != null) tipText.Value = Tips[step];
    }
}
