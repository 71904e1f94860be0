namespace QDRuna.Activities;

/// <summary>The snowball fight's settings: snow levels, the streak bonus of the rivals, the snowman's points and moves, the start cutscene.</summary>
public sealed class SnowBallStaticItem
{
    public int snowMaxLv;
    public int beginLv;
    public int streakMax;
    public int addScore;
    public string addNpcCategory = "";
    public int perSnowScore;
    public int operateCount;
    public string beginCutScenePath = "";
}
