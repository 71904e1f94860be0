using Platform.UI.Widgets;

namespace QDRuna;

/// <summary>The UI ray caster of raised canvases: screen-space canvases, overlay or camera, rank by their sorting order.</summary>
public sealed class QDGraphicRaycaster : GraphicRaycaster
{
    public override int SortOrderPriority
        => Canvas is { RenderMode: RenderMode.ScreenSpaceOverlay or RenderMode.ScreenSpaceCamera } canvas ? canvas.SortingOrder : base.SortOrderPriority;
}
