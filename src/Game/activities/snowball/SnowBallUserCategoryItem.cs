namespace QDRuna.Activities;

/// <summary>A player category: the least levels passed on the last playing day, and the rival categories it meets.</summary>
public sealed class SnowBallUserCategoryItem
{
    public string playerCategory = "";
    public float daylyPassCount;
    public List<string> npcGroups = [];
}
