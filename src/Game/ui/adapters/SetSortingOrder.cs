using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;

namespace QDRuna;

/// <summary>
/// Sorts the renderers of its subtree by the tag collider under the object: a ray goes up from height 398 and a
/// collider named "zone_N" gives every renderer the order N plus <see cref="orderOffset"/>. Orders change only
/// when the object moves onto another collider.
/// </summary>
public sealed class SetSortingOrder : Behaviour
{
    const float RayStartY = 398f;
    const float RayLength = 9f;

    public Renderer[] RendererList = [];
    public int orderOffset;
    public int[] primitiveSortingOrder = [];
    public Collider? CurrentOrderTag;

    protected override void OnEnable()
    {
        if (primitiveSortingOrder.Length == 0) InitRender();
        UpdateSortingOrder();
    }

    protected override void Start() => InitRender();

    protected override void Update() => UpdateSortingOrder();

    public void InitRender()
    {
        RendererList = GetComponentsInChildren<Renderer>(true);
        primitiveSortingOrder = RendererList.Select(r => r.SortingOrder).ToArray();
    }

    public void UpdateSortingOrder()
    {
        var at = Transform.Position;
        if (!Physics.Raycast(new Vector3(at.X, RayStartY, at.Z), Vector3.UnitY, out var hit, RayLength)) return;
        if (hit.Collider == CurrentOrderTag) return;
        CurrentOrderTag = hit.Collider;
        string name = hit.Collider.GameObject.Name;
        if (!int.TryParse(name[(name.LastIndexOf('_') + 1)..], out int order)) return;
        foreach (var renderer in RendererList)
            if (renderer) renderer.SortingOrder = order + orderOffset;
    }
}
