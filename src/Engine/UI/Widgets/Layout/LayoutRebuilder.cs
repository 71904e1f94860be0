using System.Runtime.CompilerServices;

namespace Platform.UI.Widgets;

/// <summary>
/// Runs the layouts of a runtime after LateUpdate, before drawing: for each tree of layout components (a fitter or
/// group whose parent has no layout group), first every width top-down, then every height (heights of texts follow
/// their widths). Size fitters then report changed sizes.
/// </summary>
public sealed class LayoutRebuilder : IFrameSystem
{
    static readonly ConditionalWeakTable<Runtime, LayoutRebuilder> all = new();
    /// <summary>The enabled layout groups and size fitters, in the order they were enabled.</summary>
    readonly List<Behaviour> controllers = [];

    internal static LayoutRebuilder For(Runtime runtime) => all.GetValue(runtime, r =>
    {
        var rebuilder = new LayoutRebuilder();
        r.AddLateSystem(rebuilder);
        return rebuilder;
    });

    internal void Register(Behaviour controller) { if (!controllers.Contains(controller)) controllers.Add(controller); }
    internal void Unregister(Behaviour controller) => controllers.Remove(controller);

    public void Tick(TimeState time)
    {
        foreach (var root in Roots()) Rebuild(root);
    }

    /// <summary>Lays out a tree now (a layout set up in code can be measured in the same frame).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root);

    List<RectTransform> Roots()
    {
        var roots = new List<RectTransform>();
        foreach (var controller in controllers.ToArray())
        {
            if (controller == null || controller.Transform is not RectTransform rect || roots.Contains(rect)) continue;
            if (rect.Parent?.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true }) continue;
            roots.Add(rect);
        }
        return roots;
    }

    static void Rebuild(RectTransform root)
    {
        SetAxis(root, 0);
        SetAxis(root, 1);
        ReportSizes(root);
    }

    static void SetAxis(Transform t, int axis)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.Fit(axis);
        if (t.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) group.SetLayout(axis);
        for (int i = 0; i < t.ChildCount; i++) SetAxis(t.GetChild(i), axis);
    }

    static void ReportSizes(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.CheckSize();
        for (int i = 0; i < t.ChildCount; i++) ReportSizes(t.GetChild(i));
    }
}
