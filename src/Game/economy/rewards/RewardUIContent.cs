/*
 * Pairs each reward with the item view at the same index: Awake collects the views already in the
 * row, and Refresh fills them, cloning or hiding views as the reward count changes.
 */
using Platform;

namespace QDRuna.Economy;

/// <summary>A row of reward item views that grows to fit its rewards by cloning its first view; views past the rewards hide.</summary>
public sealed class RewardUIContent : Behaviour
{
    public List<DefaultItemUI> rewardItemUIs = [];

    protected override void Awake()
    {
        if (rewardItemUIs.Count == 0) rewardItemUIs.AddRange(GetComponentsInChildren<DefaultItemUI>(true));
    }

    public void Refresh(List<SystemAwardItem>? rewards)
    {
        rewards ??= [];
        if (rewardItemUIs.Count == 0)
        {
            if (rewards.Count > 0) QDDebug.LogError("[RewardUIContent] The row has no first view to clone.");
            return;
        }
        for (int i = 0; i < rewards.Count; i++)
        {
            // The index passes the end by one at most: with 1 view and 3 rewards, indexes 1 and 2
            // each add a clone before it is used below.
            if (i >= rewardItemUIs.Count)
            {
                var first = rewardItemUIs[0];
                var clone = Instantiate(first.GameObject, first.Transform.Parent, false);
                clone.SetActive(true);
                rewardItemUIs.Add(clone.GetComponent<DefaultItemUI>()!);
            }
            rewardItemUIs[i].GameObject.SetActive(true);
            rewardItemUIs[i].Refresh(rewards[i]);
        }
        // Surplus views stay in the list for a later, longer refresh: 5 views and 2 rewards hide
        // indexes 2 to 4.
        for (int i = rewards.Count; i < rewardItemUIs.Count; i++) rewardItemUIs[i].GameObject.SetActive(false);
    }
}
