using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Activities;

/// <summary>
/// The event character's speech box: it shows a text and closes on a tap or, when auto-closing, after
/// <see cref="MaxShowTime"/> seconds; a close destroys the whole box and then runs the caller's callback. The back
/// key closes it as a tap does, so it never reaches the map below.
/// </summary>
public sealed class TimeLimitedDecorFeedBackView : Behaviour, UI.IEscape
{
    public GameObject? _dialog, _NPC;
    public Text? _text;
    public float MaxShowTime = 3;
    bool _isShow;
    double _lastTime;
    bool _autoClose = true;
    Action? _callbcak;

    public bool IsShow => _isShow;

    protected override void Awake()
    {
        _dialog ??= Transform.Find("Dialog")?.GameObject;
        _NPC ??= Transform.Find("NPC")?.GameObject;
        _text ??= _dialog?.Transform.Find("Text")?.GetComponent<Text>();
        foreach (var button in GetComponentsInChildren<Button>(true)) button.OnClick.AddListener(OnClick);
        GameObject.Tag = UI.EscapeTraverse.Tag;
    }

    public bool CanEscape()
    {
        if (!_isShow) return false;
        OnClick();
        return true;
    }

    public void Show(string content, bool isAutoClose, Action? callback)
    {
        _dialog?.SetActive(true);
        _NPC?.SetActive(true);
        if (_text != null) _text.Value = content;
        _isShow = true;
        _autoClose = isAutoClose;
        _lastTime = MaxShowTime;
        _callbcak = callback;
    }

    protected override void Update()
    {
        if (!_isShow || !_autoClose) return;
        _lastTime -= Time.DeltaTimeAsDouble;
        if (_lastTime < 0) OnClick();
    }

    public void OnClick()
    {
        if (!_isShow) return;
        _dialog?.SetActive(false);
        _NPC?.SetActive(false);
        _isShow = false;
        EventManager.ExecuteEvent(TimeLimitedDecorFeedBackManager.TIMELIMITEDDECORFEEDBACK_BOX_HIDE_EVENT);
        Destroy(GameObject);
        _callbcak?.Invoke();
    }
}
