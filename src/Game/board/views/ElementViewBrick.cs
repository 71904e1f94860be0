namespace QDRuna.Board;

/// <summary>The settings of a plain piece with the glow it shows during a swap hint.</summary>
public sealed class ElementViewBrick : ElementViewBase
{
    public Platform.GameObject? hintEffect;

    protected override void OnEnable() => ShowHintEffect(false);

    public void ShowHintEffect(bool show) => hintEffect?.SetActive(show);
}
