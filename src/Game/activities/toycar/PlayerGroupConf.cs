namespace QDRuna.Activities.ToyCar;

/// <summary>A player group: the least levels passed on the latest earlier day that it asks, and its four rival groups.</summary>
public sealed class PlayerGroupConf
{
    public string groupId = "";
    public int dailyMinPassCount;
    public string[] npcGroups = ["", "", "", ""];
}
