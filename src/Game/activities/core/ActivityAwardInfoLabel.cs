using Platform;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>A small label of a text ("text1") and a row of reward cells: the children of its group "itemGroup", in child order.</summary>
public sealed class ActivityAwardInfoLabel
{
    public const string ItemGroupName = "itemGroup";

    public readonly GComponent? label;
    public readonly GTextField? infoText;
    public readonly List<ActivityAwardItemLabel> awardItemLabels = [];

    public ActivityAwardInfoLabel(string labelURL)
    {
        label = UIPackage.CreateObjectFromURL(labelURL) as GComponent;
        if (label == null)
        {
            Log.Error("[ActivityAwardInfoLabel] no label at " + labelURL);
            return;
        }
        infoText = FGUIUtils.GetGTextField(label, "text1");
        foreach (var child in label.Children)
            if (child.Group?.Name == ItemGroupName) awardItemLabels.Add(new ActivityAwardItemLabel(child));
    }

    /// <summary>Writes the text; cell i shows reward i and the cells beyond the rewards are hidden.</summary>
    public void Refresh(string text, IReadOnlyList<SystemAwardItem> rewards)
    {
        FGUIUtils.SetText(infoText, text);
        for (int i = 0; i < awardItemLabels.Count; i++) awardItemLabels[i].Refresh(i < rewards.Count ? rewards[i] : null);
    }
}
