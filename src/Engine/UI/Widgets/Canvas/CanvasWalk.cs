namespace Platform.UI.Widgets;

/// <summary>
/// Walks the graphics of one canvas in drawing order: active objects in hierarchy order, skipping nested canvases
/// that draw on their own, with the alpha of canvas groups and the rectangular masks on the way.
/// </summary>
internal static class CanvasWalk
{
    public static void Visit(Canvas canvas, Action<Graphic, float> graphic, Action<RectMask2D> enterMask, Action<RectMask2D> leaveMask)
        => Visit(canvas, canvas.Transform, 1, graphic, enterMask, leaveMask);

    static void Visit(Canvas canvas, Transform t, float alpha, Action<Graphic, float> graphic, Action<RectMask2D> enterMask, Action<RectMask2D> leaveMask)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (t != canvas.Transform && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true }) return;
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        var mask = go.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } m ? m : null;
        if (mask != null) enterMask(mask);
        foreach (var component in go.Components)
            if (component is Graphic { IsActiveAndEnabled: true } g) graphic(g, alpha);
        for (int i = 0; i < t.ChildCount; i++) Visit(canvas, t.GetChild(i), alpha, graphic, enterMask, leaveMask);
        if (mask != null) leaveMask(mask);
    }
}
