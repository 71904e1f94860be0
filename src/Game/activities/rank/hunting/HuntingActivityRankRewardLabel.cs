using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities.Hunting;

/// <summary>The bubble naming what a place of the hunt wins: "Place {0} wins:" and one card per reward, the rest hidden.</summary>
public sealed class HuntingActivityRankRewardLabel : Behaviour
{
    public const string TextKey = "ui.bubbleRankTips";

    public Text? text1;
    public RewardUIContent? itemGroup;

    protected override void Awake()
    {
        text1 ??= Transform.Find(nameof(text1))?.GetComponent<Text>();
        itemGroup ??= Transform.Find(nameof(itemGroup))?.GetComponent<RewardUIContent>();
    }

    public void Refresh(int rank, List<SystemAwardItem>? rewards)
    {
        if (text1 != null) text1.Value = LangConfig.Current.GetLangByKey(TextKey, rank.ToString(CultureInfo.InvariantCulture));
        itemGroup?.Refresh(rewards);
    }

    public GameObject RankRewardGCom() => GameObject;
}
