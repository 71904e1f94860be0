/*
 * Holds the data of one task, filled in by TaskConfig: Read sets the table's columns, and SetGroup
 * later sets the group fields once the chains are known. The methods only format these fields as
 * asset paths or log text.
 */
namespace QDRuna.Home;

/// <summary>One task of the house: its star cost, build time, icon, cutscenes, area, prerequisites and what its completion unlocks.</summary>
public sealed class TaskItem(string id_)
{
    public readonly string id = id_;
    public int intID;
    public readonly List<string> activeTaskArr = [];
    public int starCost;
    public string icon = "";
    public int buildTime;
    public bool buildFree;
    public bool buildForSkin;
    public string sBuildCutsceneId = "";
    public string eBuildCutsceneId = "";
    public string groupHead = "";
    /// <summary>
    /// Stays -1, with groupHead empty, while the task belongs to no group; within a chain the head
    /// has 0.
    /// </summary>
    public int groupIndex = -1;
    public string buildIcon = "";
    public List<string> buildCharactors = [];
    public string areaId = "";
    public string[] localMailWhenFinish = [];
    public string[] UnLockCharactors = [];
    public string[] UnlockFunFacts = [];
    public bool bePopTaskWindowByFinish;

    /// <summary>
    /// Joins the fields without checking them: area "a1" and cutscene "c1" give
    /// "Assets/Art/AbResources/Cutscence/a1/c1.prefab".
    /// </summary>
    public string GetStartBuildCutsceneIdPath() => $"Assets/Art/AbResources/Cutscence/{areaId}/{sBuildCutsceneId}.prefab";

    public string GetEndBuildCutsceneIdPath() => $"Assets/Art/AbResources/Cutscence/{areaId}/{eBuildCutsceneId}.prefab";

    public override string ToString()
    {
        var text = $"[TaskItem] ToString id = {id}, starCost = {starCost}, icon = {icon}, buildTime = {buildTime}, groupHead = {groupHead}, groupIndex = {groupIndex}, sBuildCutsceneId = {sBuildCutsceneId}, eBuildCutsceneId = {eBuildCutsceneId}";
        // Each entry brings its own leading comma, so an empty list adds nothing to the text.
        text += string.Concat(activeTaskArr.Select((t, i) => $", activeTaskArr[{i}] = {t}"));
        text += string.Concat(UnLockCharactors.Select((c, i) => $", UnLockCharactor[{i}] = {c}"));
        return text + string.Concat(UnlockFunFacts.Select((f, i) => $", UnlockFunFacts[{i}] = {f}"));
    }
}
