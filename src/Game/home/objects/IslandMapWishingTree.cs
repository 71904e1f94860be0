namespace QDRuna.Home;

/// <summary>The island's wishing tree: the newest ribbon appears in its slot instead of flying there, again each time the tree comes wholly on screen until the next refresh.</summary>
public sealed class IslandMapWishingTree : MapWishingTree
{
    public override void PlayRibbonAnimation()
    {
        if (_targetRibbon is not { } target || CurTree is not { } tree) return;
        tree.ribbonNeadToShow = target.GameObject;
        tree.SetFlyRibbonAnimation(target.ChildCount > 0 ? target.GetChild(0).GameObject.Name : "");
    }
}
