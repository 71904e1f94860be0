namespace Platform.Rendering;

/// <summary>
/// Makes the renderers below it sort as one block: against other items by the group's layer, order and depth;
/// inside the block by their own. The nearest enabled group above a renderer counts.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    int layerId;

    public int SortingOrder { get; set; }
    public int SortingLayerId { get => layerId; set => layerId = value; }

    public string SortingLayerName
    {
        get => SortingLayers.IdToName(layerId);
        set => layerId = SortingLayers.NameToId(value);
    }
}
