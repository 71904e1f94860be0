using Platform;
using QDRuna.Activities;
using QDRuna.Economy;

namespace QDRuna.Level;

/// <summary>
/// The row of running events on the level-start popup: one label per running event in a fixed order (the win
/// streak, then the level chest), as many as the row has slots; the row hides when no event runs.
/// </summary>
public sealed class LevelstartActivityContent : Behaviour
{
    public GameObject? content;
    public GameObject[] labelItems = [];
    public LevelStartActivityEntry[] activityEntrys = [];
    public readonly List<ActivityType> activityList = [ActivityType.RiDoKitchenStreak, ActivityType.PassLevelChest];
    /// <summary>The gift offers of the row; the row shows none of them.</summary>
    public readonly List<SDKItemID> giftList = [SDKItemID.LivesDealPack];

    protected override void Awake()
    {
        content ??= Transform.Find("content")?.GameObject ?? GameObject;
        if (labelItems.Length == 0)
            labelItems = [.. Enumerable.Range(0, content.Transform.ChildCount).Select(i => content.Transform.GetChild(i).GameObject)];
        if (activityEntrys.Length == 0) activityEntrys = GetComponentsInChildren<LevelStartActivityEntry>(true);
    }

    public void UpdateView(bool beReStart)
    {
        int n = UpdateActivityView(0);
        for (int i = n; i < labelItems.Length; i++) labelItems[i].SetActive(false);
        content?.SetActive(n > 0);
    }

    public int UpdateActivityView(int count)
    {
        foreach (var type in activityList)
        {
            if (count >= labelItems.Length) break;
            if (GetActivityEntry(type) is not { } entry) continue;
            labelItems[count].SetActive(true);
            entry.UpdateView(true);
            count++;
        }
        return count;
    }

    /// <summary>The row shows no gift offer.</summary>
    public void UpdateGiftView(int count, out int nextCount, out bool giftCard)
    {
        nextCount = count;
        giftCard = false;
    }

    /// <summary>The first entry of the type, while its event's controller exists and has started.</summary>
    public LevelStartActivityEntry? GetActivityEntry(ActivityType type)
    {
        var entry = activityEntrys.FirstOrDefault(e => e.GetActivityType() == type);
        if (entry == null) return null;
        var controller = ActivityManager.Instance?.GetController(type, false);
        return controller?.GetPeriod() == ActivityPeriod.Started ? entry : null;
    }
}
