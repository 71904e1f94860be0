using QDRuna.Actions;
using QDRuna.Data;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One tap-feedback row: the object it answers, the tap counts, the task windows, maps and event it needs, and its cutscenes.</summary>
public sealed class ClickFeedbackItem
{
    public readonly string id;
    public readonly string objId;
    public readonly bool mutex;
    public readonly HashSet<string> actions;
    public readonly List<int> clickCounts;
    public readonly List<string> activeTasks;
    public readonly List<string> unactiveTasks;
    public readonly List<string> cutsceneIds;
    public readonly List<string> unlockMaps;
    public readonly ActivityType activeActivity;

    bool _active;

    public ClickFeedbackItem(string id, QDJSONObject row)
    {
        this.id = id;
        objId = row.GetString("obj", "") ?? "";
        mutex = row.GetInt("mutex") != 0;
        actions = [.. ConfigRows.Texts(row.Get("actions"))];
        clickCounts = ConfigRows.Ints(row.Get("clickCount"));
        activeTasks = ConfigRows.Texts(row.Get("active"));
        unactiveTasks = ConfigRows.Texts(row.Get("unactive"));
        cutsceneIds = ConfigRows.Texts(row.Get("cutscene"));
        unlockMaps = ConfigRows.Texts(row.Get("unlockMaps"));
        activeActivity = Enum.TryParse<ActivityType>(row.GetString("activeActivity", "") ?? "", false, out var type) && Enum.IsDefined(type)
            ? type
            : ActivityType.Undefined;
    }

    /// <summary>
    /// Whether the tap count matches: a listed count exactly; "a, 0, b" every count from a to b; a trailing 0
    /// after a every count from a on; a list of only 0 every count from 1.
    /// </summary>
    public bool IsInClickCountArr(int clickCount)
    {
        for (int i = 0; i < clickCounts.Count; i++)
        {
            int value = clickCounts[i];
            if (value == clickCount) return true;
            if (value > clickCount)
            {
                if (i <= 1) return false;
                if (clickCounts[i - 1] == 0 && clickCounts[i - 2] < clickCount) return true;
            }
            else if (value == 0 && i == clickCounts.Count - 1)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the row applies for the user: its task windows, its maps and its event; worked out again only with
    /// <paramref name="check"/>, else the last answer.
    /// </summary>
    public bool IsActive(bool check, UserModel user)
    {
        if (!check) return _active;
        _active = user.IsActive(activeTasks, unactiveTasks);
        if (_active && unlockMaps.Count > 0) _active = unlockMaps.Contains(user.CurrentMap.ToString());
        if (_active && activeActivity != ActivityType.Undefined)
            _active = ActivityManager.Instance is { } activities
                && activities.GetActivityPeriod(activeActivity) == ActivityPeriod.Started && activities.GetIsResReady(activeActivity);
        return _active;
    }

    /// <summary>One of the row's cutscenes (the list is shuffled in place first); empty when it has none.</summary>
    public string RandomCutsceneId()
    {
        if (cutsceneIds.Count == 0) return "";
        DataUtil.ShuffleList(cutsceneIds);
        return cutsceneIds[QDRandom.GetRandomInt(0, cutsceneIds.Count - 1)];
    }

    public override string ToString()
        => $"[ClickFeedbackItem] ToString id = {id}, objId = {objId}, cutsceneId = {cutsceneIds.Count}, activeTasks = {activeTasks.Count}, unactiveTasks = {unactiveTasks.Count}, clickCounts = {clickCounts.Count}, mutex = {mutex}, unlockMaps={unlockMaps.Count}, unActiveActivity={activeActivity}";
}
