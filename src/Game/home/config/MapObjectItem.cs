using QDRuna.App;
using QDRuna.Data;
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
    readonly Dictionary<int, string?> _skinPath = [];
    readonly Dictionary<int, string?> _skinSpinePath = [];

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
    public bool IsActive(UserModel user)
    {
        if (!IsSwitchedOn) return false;
        return activeTasks.All(group => group.All(task => user.GetTaskInfo(task).Status == TaskStatus.Finish));
    }

    /// <summary>
    /// Shown for the user: some (show, hide) window is open, from the finish of its show task to the finish of its
    /// hide task; always without show entries. A special object also needs to be switched on.
    /// </summary>
    public bool IsShow(UserModel user) => IsSwitchedOn && user.IsActive(showTasks, hideTasks);

    bool IsSwitchedOn => !special || specialActiveCount >= 1;

    /// <summary>
    /// The skin index: minus the number of build stages still missing (counting stops at the first incomplete
    /// group; empty ids are skipped), else the user's current skin of the skin item, or 0 without one.
    /// </summary>
    public int Skin(UserModel? user)
    {
        int index = -activeTasks.Count;
        if (user == null) return index;
        foreach (var group in activeTasks)
        {
            if (!group.All(task => task.Length == 0 || user.GetTaskInfo(task).Status == TaskStatus.Finish)) break;
            index++;
        }
        if (index != 0 || skinId.Length == 0) return index;
        return user.GetSkinStatus(skinId, true)?.CurrSkin ?? 0;
    }

    /// <summary>The template of a skin index, formatted once per index; none (with a log line) when the area is not in the area table.</summary>
    public string? SkinPath(int index_) => CachedPath(_skinPath, index_, "Assets/Art/AbResources/KelEnv/{3}/{0}/{1}_{2}.prefab");

    /// <summary>The change-animation template of a skin index, cached like <see cref="SkinPath"/>.</summary>
    public string? SkinAniPath(int index_) => CachedPath(_skinSpinePath, index_, "Assets/Art/AbResources/KelEnv/{3}/{0}/Ani/{1}_{2}_Ani.prefab");

    /// <summary>The cache is keyed by index only, so the device's memory class at first use stays.</summary>
    string? CachedPath(Dictionary<int, string?> cache, int index_, string format)
    {
        if (cache.TryGetValue(index_, out var cached)) return cached;
        if (AreaConfig.Current.GetItem(areaId) is not { } area)
        {
            QDDebug.LogError($"[MapObjectItem] SkinPath: area \"{areaId}\" of {id} is not in the area table.");
            return null;
        }
        var folder = GameConfig.IsLowMemoryDevice() ? "Areas_s" : "Areas";
        var path = string.Format(format, area.UnlockResourceName(), id, index_, folder);
        cache[index_] = path;
        return path;
    }

    public string CharactorSkinPath(int skinIndex) => CharactorModelPath.Current.GetPath(id, skinIndex);

    /// <summary>
    /// A click point of this decoration that belongs to the character: the points are shuffled in place, and the
    /// last one the point table gives to the character wins; empty when none does.
    /// </summary>
    public string GetRandomPoint(string charaID)
    {
        DataUtil.ShuffleList(clickPointId);
        string found = "";
        foreach (var pointId in clickPointId)
            if (AllMapPointConfig.Current.GetItem(pointId) is { } point && point.obj == charaID) found = point.pointName;
        return found;
    }

    public override string ToString()
        => $"[MapObjectItem] ToString id = {id}, activeTask = {activeTasks.Count}, clickSound = {clickSound}, clickAnim = {clickAnim}, clickPointId = {clickPointId}, clickPointId = {skinId}, skinAnim = {skinAnim}, areaId = {areaId}, special = {special}, specialActiveCount = {specialActiveCount}";
}
