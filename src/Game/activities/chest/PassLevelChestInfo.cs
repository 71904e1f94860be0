using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>A chest's details panel: the won levels it needs and a cell per reward, more cells copied from the first.</summary>
public sealed class PassLevelChestInfo : Behaviour
{
    public const string TipName = "chestInfoTip";

    public Text? chestInfoTip;
    public List<SystemAwardItemView> rewardList = [];

    protected override void Awake() => FindParts();

    /// <summary>The panel starts hidden, so it may be filled before it has ever woken.</summary>
    void FindParts()
    {
        chestInfoTip ??= GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == TipName);
        if (rewardList.Count == 0) rewardList.AddRange(GetComponentsInChildren<SystemAwardItemView>(true));
    }

    public void UpdateView(int levelCount, IReadOnlyList<SystemAwardItem> rewards)
    {
        FindParts();
        if (chestInfoTip != null) chestInfoTip.Value = string.Format(LangConfig.Current.GetLangByKey("passLevelChest.condition1"), levelCount);
        if (rewardList.Count == 0) return;
        for (int i = 0; i < rewards.Count; i++)
        {
            if (i >= rewardList.Count) rewardList.Add(CopyFirstCell());
            rewardList[i].GameObject.SetActive(true);
            rewardList[i].UpdateView(rewards[i]);
        }
        for (int i = rewards.Count; i < rewardList.Count; i++) rewardList[i].GameObject.SetActive(false);
    }

    SystemAwardItemView CopyFirstCell()
    {
        var first = rewardList[0];
        var copy = Instantiate(first.GameObject, first.Transform.Parent);
        copy.SetActive(true);
        return copy.GetComponent<SystemAwardItemView>()!;
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
