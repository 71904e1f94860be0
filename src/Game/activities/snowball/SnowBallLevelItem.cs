namespace QDRuna.Activities;

/// <summary>One snow level: the snowballs thrown in a level started at it and the points a win at it pays.</summary>
public sealed class SnowBallLevelItem
{
    public int snowLevel;
    public int snowCount;
    public int snowScore;
    public int completeScore;

    public int totalScore => snowScore + completeScore;
}
