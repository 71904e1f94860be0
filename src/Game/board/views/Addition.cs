namespace QDRuna.Board;

/// <summary>The view of a floor layer; it lies in the layers' layer and wears the skin of its kind and hit points.</summary>
public class Addition : ItemView
{
    public AdditionModel? addition => model as AdditionModel;

    public override void UpdateHolder(Grid grid) => Transform.SetParent(grid.GetHolder(GridHolderType.Addition), false);

    /// <summary>Wears "{kind}_{hit points}" when the template has that skin, else "{kind}".</summary>
    public override void UpdateView()
    {
        if (addition is not { } layer || skeletonAnimation?.SkeletonData is not { } data) return;
        var skin = $"{layer.type}_{layer.hp}";
        if (data.FindSkin(skin) == null) skin = layer.type.ToString();
        if (data.FindSkin(skin) != null) SetAnimSkin(skin);
    }

    public override void OnHPChange() => UpdateView();

    /// <summary>Adds the floor-layer view of a kind to a holder object.</summary>
    public static class Factory
    {
        public static Addition Create(Platform.GameObject holder, AdditionType type) => holder.AddComponent<Addition>();
    }
}
