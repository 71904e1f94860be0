namespace QDRuna.Home;

/// <summary>The supporting characters' part at one map point: dialogue entries and the actions of the lead and of the others, in groups.</summary>
public sealed class SupportingInteraction
{
    public string pointName = "";
    public List<List<string>> dialogueIndex = [];
    public List<List<string>> leadAction = [];
    public List<List<string>> supportingRuleAction = [];
}
