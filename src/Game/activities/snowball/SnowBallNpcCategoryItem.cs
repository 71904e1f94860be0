namespace QDRuna.Activities;

/// <summary>A rival category: how many rivals, how many score steps a day, the size of a step (in tens) and the minutes between steps.</summary>
public sealed class SnowBallNpcCategoryItem
{
    public string npcCategory = "";
    public int npcCount;
    public int refreshMin;
    public int refreshMax;
    public int oneLevelScoreMin;
    public int oneLevelScoreMax;
    public int refreshTime;
}
