using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// One score step: the points that reach it and what it pays. Players who had finished the two bedroom tasks at the
/// start get the task variants of the rewards, skins and icon.
/// </summary>
public sealed class SnowBallScoreItem
{
    public int grade;
    public int needScore;
    public int awardType;
    public List<SystemAwardItem> completeTaskAwards = [];
    public List<SystemAwardItem> awards = [];
    public List<string> completeTaskSkins = [];
    public string completeTaskIconPrefab = "";
    public List<string> skins = [];
    public string iconPrefab = "";

    public List<SystemAwardItem> AwardsFor(bool completedTasks) => completedTasks ? completeTaskAwards : awards;

    public List<string> SkinsFor(bool completedTasks) => completedTasks ? completeTaskSkins : skins;

    public string IconFor(bool completedTasks) => completedTasks ? completeTaskIconPrefab : iconPrefab;
}
