namespace QDRuna.Board;

/// <summary>The view of an obstacle; it lies in the obstacles' layer and wears the skin of its kind and hit points.</summary>
public class Obstacle : ItemView
{
    public ObstacleModel? obstacle => model as ObstacleModel;

    public override void UpdateHolder(Grid grid) => Transform.SetParent(grid.GetHolder(GridHolderType.Obstacles), false);

    /// <summary>Wears "{kind}_{hit points}" when the template has that skin, else "{kind}".</summary>
    public override void UpdateView()
    {
        if (obstacle is not { } o || skeletonAnimation?.SkeletonData is not { } data) return;
        var skin = $"{o.type}_{o.hp}";
        if (data.FindSkin(skin) == null) skin = o.type.ToString();
        if (data.FindSkin(skin) != null) SetAnimSkin(skin);
    }

    public override void OnHPChange() => UpdateView();
}
