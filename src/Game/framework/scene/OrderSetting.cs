using Platform;
using Platform.Rendering;

namespace QDRuna;

/// <summary>Gives every renderer below its object one sorting order; with <see cref="meshRenderer"/> the mesh renderers also get that number as their sorting layer id.</summary>
public sealed class OrderSetting : Behaviour
{
    public int order;
    public bool meshRenderer;

    protected override void Start() => SetSorting();

    public void SetSorting()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.SortingOrder = order;
        if (!meshRenderer) return;
        foreach (var mesh in GetComponentsInChildren<MeshRenderer>(includeInactive: true)) mesh.SortingLayerId = order;
    }
}
