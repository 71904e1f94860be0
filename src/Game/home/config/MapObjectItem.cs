using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// One object placed on the home map: the task groups that build it stage by stage, the paired show and hide
/// tasks, its area and skin item, and what a tap plays. A special object is present only while switched on.
/// </summary>
public sealed class MapObjectItem
{
    public readonly string id;
    public bool special;
    public int specialActiveCount;
    public readonly List<List<string>> activeTasks = [];
    public readonly List<string> showTasks = [];
    public readonly List<string> hideTasks = [];
    public string areaId = "";
    public string skinId = "";
    public string clickAnim = "";
    public readonly List<string> clickAnimSpine = [];
    public List<string> clickPointId = [];
    public string clickSound = "";
    public string skinAnim = "";
    public bool isNoumenonObj;

    public MapObjectItem(string id_) => id = id_;

    /// <summary>Reads a row; a hide list shorter than the show list is padded with empty ids.</summary>
    internal void Read(QDJSONObject row)
    {
        special = row.GetBool("special", false);
        foreach (var group in row.Get("active")?.list ?? [])
            activeTasks.Add(group is { isList: true } ? ConfigRows.Texts(group) : [group?.s ?? ""]);
        showTasks.AddRange(ConfigRows.Texts(row.Get("show")));
        hideTasks.AddRange(ConfigRows.Texts(row.Get("hide")));
        while (hideTasks.Count < showTasks.Count) hideTasks.Add("");
        areaId = row.GetString("areaId", "") ?? "";
        skinId = row.GetString("skinId", "") ?? "";
        clickAnim = row.GetString("clickAnim", "") ?? "";
        clickAnimSpine.Clear();
        if (row.Get("clickAnimSpine") is { isList: true } spines) clickAnimSpine.AddRange(ConfigRows.Texts(spines));
        clickPointId = ConfigRows.Texts(row.Get("clickPoint"));
        clickSound = row.GetString("clickSound", "") ?? "";
        skinAnim = row.GetString("skinAnim", "") ?? "";
        isNoumenonObj = row.GetInt("noumenonObj") == 1;
    }

    /// <summary>
    /// Built for the user: every task of every group finished (an empty id is never finished); a special object
    /// also needs to be switched on.
    /// </summary>
    public bool IsActive(QDRuna.Data.UserModel user)
    {
        if (special && specialActiveCount < 1) return false;
        return activeTasks.All(group => group.All(task => user.GetTaskInfo(task).Status == TaskStatus.Finish));
    }

    public override string ToString()
        => $"[MapObjectItem] ToString id = {id}, activeTask = {activeTasks.Count}, clickSound = {clickSound}, clickAnim = {clickAnim}, clickPointId = {clickPointId}, clickPointId = {skinId}, skinAnim = {skinAnim}, areaId = {areaId}, special = {special}, specialActiveCount = {specialActiveCount}";
}
