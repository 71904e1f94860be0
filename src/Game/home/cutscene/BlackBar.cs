using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The cutscene's black letterbox bars, shown only while a blocking cutscene runs; its content object holds the two
/// bars, whose element effects slide them in and out (the content stays on while they leave).
/// </summary>
public sealed class BlackBar : ContentUIBase<BlackBar>
{
    readonly List<UIElementEffect> _elementEffects = [];

    protected override void Awake()
    {
        _content ??= Transform.Find("content")?.GameObject;
        if (_content != null) _elementEffects.AddRange(_content.GetComponentsInChildren<UIElementEffect>(true));
        _content?.SetActive(false);
    }

    public IReadOnlyList<UIElementEffect> ElementEffects => _elementEffects;

    public override void Show()
    {
        if (CutsceneManager.Current?.Has(CutsceneStartType.Block) != true) return;
        ContentUIBase<SkipButton>.Current?.Show();
        base.Show();
        foreach (var effect in _elementEffects) effect.ShowAnim();
    }

    public override void Hide()
    {
        ContentUIBase<SkipButton>.Current?.Hide();
        base.Hide();
        _content?.SetActive(true);
        foreach (var effect in _elementEffects) effect.HideAnim();
    }
}
