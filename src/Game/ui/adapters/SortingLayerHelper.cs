using Platform;
using Platform.Rendering;

namespace QDRuna;

/// <summary>
/// Puts the renderers of its subtree on one sorting layer (and, unless <see cref="SortingOrder"/> is -1, one order)
/// on its first frame. A child with a helper of its own looks after its own subtree.
/// </summary>
public sealed class SortingLayerHelper : Behaviour
{
    public string SortingLayerName = "Default";
    public int SortingOrder = -1;

    protected override void Start() => ChangeSortingLayer(Transform);

    public void ChangeSortingLayer(Transform trans)
    {
        if (trans.GetComponent<Renderer>() is { } renderer)
        {
            renderer.SortingLayerName = SortingLayerName;
            if (SortingOrder != -1) renderer.SortingOrder = SortingOrder;
        }
        for (int i = 0; i < trans.ChildCount; i++)
        {
            var child = trans.GetChild(i);
            if (child.GetComponent<SortingLayerHelper>() == null) ChangeSortingLayer(child);
        }
    }

    /// <summary>Nothing to redo: effects moved under a holder have their layer set by the code that moved them.</summary>
    public void Refresh() { }
}
