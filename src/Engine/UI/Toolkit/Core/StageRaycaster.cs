using System.Numerics;
using Platform.UI.Widgets;

namespace Platform.UI;

/// <summary>
/// Puts a touchable part of a toolkit window or panel among the engine UI's ray hits, ranked as the stage draws
/// (the toolkit's sorting layer, the top-level object's sorting order), so a press on a window or a panel (a
/// dialogue's box) drawn over a canvas or the world does not also press the canvas button or the world object under
/// it. A full-screen layer (a HUD, a tutorial's mask) takes part only where something of it takes touches, and a
/// panel only where it is opaque or something of it is touchable, so the rest of them still lets presses through.
/// The hit is the stage's own object, which handles no event.
/// </summary>
internal sealed class StageRaycaster : BaseRaycaster
{
    internal UIToolkit? Toolkit { get; set; }

    public override bool RanksAsDrawn => true;

    public override void Raycast(PointerEventData data, List<RaycastResult> results)
    {
        if (Toolkit is not { } toolkit) return;
        var hit = toolkit.Stage.HitTestRoot(new Vector2(data.Position.X, toolkit.Runtime.Screen.Height - data.Position.Y));
        if (hit == null) return;
        results.Add(new RaycastResult
        {
            GameObject = GameObject,
            Module = this,
            SortingLayer = Rendering.SortingLayers.RankOf(toolkit.Config.SortingLayer),
            SortingOrder = TopLevelOf(hit, toolkit.Root).SortingOrder,
            ScreenPosition = data.Position,
        });
    }

    static GObject TopLevelOf(GObject hit, GRoot root)
    {
        var top = hit;
        while (top.Parent is { } parent && parent != root) top = parent;
        return top;
    }
}
