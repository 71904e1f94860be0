using Platform.Rendering;
using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>
/// The raycaster of a canvas: the graphics of its canvas that take rays, are not behind a canvas group that blocks
/// rays, are inside their rectangular masks and pass the raycast filter beside them, topmost (drawn last) first. An overlay canvas ranks by its sorting order.
/// </summary>
public class GraphicRaycaster : BaseRaycaster
{
    public Canvas? Canvas => GetComponent<Canvas>();

    public override Camera? EventCamera => Canvas?.EventCamera;

    public override int SortOrderPriority => Canvas is { } c && c.EventCamera == null ? c.SortingOrder : base.SortOrderPriority;
    public override int RenderOrderPriority => Canvas is { } c && c.EventCamera == null ? c.RootCanvas.SortingOrder : base.RenderOrderPriority;

    public override void Raycast(PointerEventData data, List<RaycastResult> results)
    {
        var canvas = Canvas;
        if (canvas == null || !canvas.IsActiveAndEnabled) return;
        var camera = EventCamera;
        var point = data.Position;
        var masks = new Stack<bool>();
        bool outsideMask = false;
        int depth = 0;
        var hits = new List<RaycastResult>();
        CanvasWalk.Visit(canvas, (graphic, _) =>
        {
            depth++;
            if (outsideMask || !graphic.RaycastTarget || !CanvasGroup.Allows(graphic.GameObject, forInput: false)) return;
            if (!graphic.Raycast(point, camera)) return;
            if (graphic.GameObject.GetComponent<ICanvasRaycastFilter>() is { } filter && !filter.IsRaycastLocationValid(point, camera)) return;
            hits.Add(new RaycastResult
            {
                GameObject = graphic.GameObject,
                Module = this,
                Depth = depth,
                Distance = Distance(camera, graphic),
                SortingLayer = Rendering.SortingLayers.RankOfId(canvas.SortingLayerId),
                SortingOrder = canvas.SortingOrder,
                ScreenPosition = point,
            });
        }, mask =>
        {
            masks.Push(outsideMask);
            outsideMask |= !mask.Contains(point, camera);
        }, _ => outsideMask = masks.Pop());
        hits.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        results.AddRange(hits);
    }

    static float Distance(Camera? camera, Graphic graphic)
        => camera == null ? 0 : Vector3.Dot(graphic.Transform.Position - camera.Transform.Position, camera.Transform.Forward);
}
