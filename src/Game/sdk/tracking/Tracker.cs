using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Sdk;

/// <summary>The analytics tracker: it carries the configuration version into the events it sends.</summary>
public sealed class Tracker : MSingleton<Tracker>
{
    public int confVersion;

    /// <summary>The install report goes to no analytics service on this platform.</summary>
    public void TrackInstall()
    {
    }

    /// <summary>An item gain (item id, count, source) goes to no analytics service on this platform.</summary>
    public void TrackItemGet(int itemId, int count, QDRuna.Economy.TrackGotSource trackSource)
    {
    }

    /// <summary>The device report goes to no analytics service on this platform.</summary>
    public void TrackDeviceInfo()
    {
    }

    /// <summary>The "gain" record of an item (number, count, new balance, source) goes to no analytics service on this platform.</summary>
    public void TrackItemGet(int item, int count, int balance, TrackGotSource source)
    {
    }

    /// <summary>The "use" record of an item (number, count, new balance, object, object count, source) goes to no analytics service on this platform.</summary>
    public void TrackItemUse(int item, int count, int balance, int useObject, int useObjectCount, TrackGotSource source)
    {
    }

    /// <summary>The level's "stage" log goes to no analytics service on this platform.</summary>
    public void TrackLevelDetail(QDJSONObject stage)
    {
    }

    /// <summary>An event's opening (type name, instance id) is recorded by no analytics event of this game.</summary>
    public void TrackActivityOpen(string actName, string actId)
    {
    }

    /// <summary>A page view (a page id such as an event's source) goes to no analytics service on this platform; the development log shows it.</summary>
    public void TrackShowPage(TrackGotSource page) => TrackShowPage((int)page);

    public void TrackShowPage(int page) => QDDebug.Log("[Tracker]TrackShowPage: page " + page);

    /// <summary>A season pass's new level (game log "pass") goes to no analytics service on this platform; the development log shows it.</summary>
    public void TrackSeason(int lv, bool hasPass) => QDDebug.Log($"[Tracker]TrackSeason: pass level {lv} bought {hasPass}");

    /// <summary>
    /// A task's build cutscene (task, chosen skin group and skin, seconds played, skipped) goes to no analytics
    /// service on this platform; the development log shows it.
    /// </summary>
    public void TrackTaskBuild(QDRuna.Home.TaskItem task, string skinId, int skinIndex, float time, bool skip)
        => QDDebug.Log($"[Tracker]TrackTaskBuild: task {task.id} skin {skinId} {skinIndex} time {time:0.###} skip {skip}");

    /// <summary>The "buildchange" game log of a decor's new skin (its int id and skin index); the development log shows it.</summary>
    public void TrackChangeBuild(QDRuna.Home.SkinStatus skinStatus)
        => QDDebug.Log($"[Tracker]TrackChangeBuild: buildchange {skinStatus.IntId} {skinStatus.CurrSkin}");
}
