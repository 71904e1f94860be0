using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>The engine's content size fitter that also tells its listeners whenever the fitted rectangle's size changes.</summary>
public class ContentSizeFitterExtern : ContentSizeFitter
{
    public event Action? OnRectTransformDimensionsChangeHandler;

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        OnRectTransformDimensionsChangeHandler?.Invoke();
    }
}
