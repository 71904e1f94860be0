using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The full-screen overlay that swallows every touch during launch and loading screens: a transparent modal
/// overlay on a canvas of its own in the sorting layer "UILoading", above all other UI.
/// </summary>
public sealed class UILoadingOverlay : Behaviour
{
    ModalOverlay? _overlay;

    protected override void Awake()
    {
        _overlay = GameObject.AddComponent<ModalOverlay>();
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = "UILoading";
        GameObject.AddComponent<QDGraphicRaycaster>();
    }
}
