using Platform;

namespace QDRuna.Home;

/// <summary>Downtown's tree look: it shows a number instead of ribbons, so the look itself stands for every ribbon.</summary>
public sealed class DowntownWishingTreeItem : MapWishingTreeItem
{
    protected override void OnEnableHook()
    {
        base.OnEnableHook();
        treeWidth = 5;
        treeHeight = 4;
    }

    public override Transform? GetRibbon(int index) => Transform;
}
