using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The overlay button that skips the running blocking cutscene to its end (which finishes it normally). Clicks
/// closer than <see cref="_interval"/> seconds of game time to the last effective one do nothing.
/// </summary>
public sealed class SkipButton : ContentUIBase<SkipButton>
{
    /// <summary>The scene path the automatic skip looks for.</summary>
    public const string ObjectPath = "UI-Overlay/SkipButton";

    public float _interval = 0.5f;
    public UIElementEffect? _UIElementEffect;
    double _lastTime;
    Button? _button;

    protected override void Awake()
    {
        _UIElementEffect ??= GetComponent<UIElementEffect>();
        _content ??= Transform.Find("content")?.GameObject;
        _button = _content?.GetComponentInChildren<Button>(true) ?? GetComponentInChildren<Button>(true);
        _button?.OnClick.AddListener(OnClick);
        Hide();
    }

    public override void Show()
    {
        base.Show();
        _UIElementEffect?.ShowAnim();
        SetInteractable(true);
    }

    public override void Hide()
    {
        base.Hide();
        _UIElementEffect?.HideAnim();
    }

    public void SetInteractable(bool interactable)
    {
        if (_button != null) _button.Interactable = interactable;
    }

    /// <summary>Skips the blocking cutscene when the last effective click lies more than the interval back.</summary>
    public void OnClick()
    {
        double now = Platform.Time.ScaledTimeAsDouble;
        if (now - _lastTime <= _interval) return;
        if (CutsceneManager.Current?.Get(CutsceneStartType.Block) is not { } cutscene) return;
        _lastTime = now;
        cutscene.Skip();
    }
}
