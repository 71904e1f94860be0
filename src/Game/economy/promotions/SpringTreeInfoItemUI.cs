/*
 * Shows one tree's target, rewards and outcome from the table row and saved tree handed to
 * Refresh. Awake first looks up by child name whatever was not already assigned, and Refresh then
 * writes only to the parts that were found.
 */
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Economy;

/// <summary>One tree's row of the tree information window: the water its tree needs ("x10", written as its rewards' counts), its rewards and its completed and expired marks.</summary>
public sealed class SpringTreeInfoItemUI : Behaviour
{
    public SpringTreeType treeType;
    public Text? textNeedWaterCount;
    public GameObject? expiredMark, completedMark;
    public List<SystemAwardItemView> awardItemViews = [];

    protected override void Awake()
    {
        // Inactive children are searched too, so a mark that starts hidden is still found.
        var parts = GetComponentsInChildren<Transform>(true);
        textNeedWaterCount ??= parts.FirstOrDefault(t => t.GameObject.Name == "textNeed")?.GetComponent<Text>();
        expiredMark ??= parts.FirstOrDefault(t => t.GameObject.Name == "expiredMark")?.GameObject;
        completedMark ??= parts.FirstOrDefault(t => t.GameObject.Name == "completedMark")?.GameObject;
        if (awardItemViews.Count == 0) awardItemViews = [.. GetComponentsInChildren<SystemAwardItemView>(true)];
    }

    public void Refresh(SpringTreeConfItem? treeConfItem, SpringTreeInfo? treeInfo)
    {
        // Without a table row the display stays as it was, marks included.
        if (treeConfItem == null) return;
        // A null tree fails both patterns, so a tree the player never obtained shows neither mark.
        expiredMark?.SetActive(treeInfo is { status: SpringTreeStatus.Expired });
        completedMark?.SetActive(treeInfo is { status: SpringTreeStatus.GotAward });
        if (textNeedWaterCount != null) textNeedWaterCount.Value = "x" + treeConfItem.luxuriantNeedWaterCount;
        // With three views and two rewards, the view at index 2 is hidden; rewards beyond the
        // number of views are not shown.
        for (int i = 0; i < awardItemViews.Count; i++)
        {
            bool shown = i < treeConfItem.awardItems.Count;
            awardItemViews[i].GameObject.SetActive(shown);
            if (shown) awardItemViews[i].UpdateView(treeConfItem.awardItems[i]);
        }
    }
}
