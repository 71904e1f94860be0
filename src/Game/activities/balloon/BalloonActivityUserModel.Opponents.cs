using Platform;
using QDRuna.Activities.Hunting;
using QDRuna.Utils;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// The opponents and the ranking: the roster follows the player group's opponent groups in order, each opponent
/// keeping its place and count when the groups change; every refresh advances the rostered opponents to the event
/// clock and answers the player's latest gain again. The ranking is competition ranking by count, the earlier
/// time standing higher within a shared rank.
/// </summary>
public sealed partial class BalloonActivityUserModel
{
    readonly HashSet<string> _reportedGroups = [];

    /// <summary>Takes the waiting balloons in (a negative total as 0), lets the opponents answer and stamps the gain with the event clock.</summary>
    public void OnBombCountChanged()
    {
        lastBombCount = bombCount;
        bombCount = Math.Max(bombCount + bombCache, 0);
        RefreshNPCs(bombCache);
        bombCache = 0;
        lastGotBombTime = lastRefreshTime;
    }

    /// <summary>
    /// Advances every rostered opponent to the event clock; the player's gain is <see cref="bombCount"/> −
    /// <see cref="lastBombCount"/>, <paramref name="playerBombGotInLevel"/> is not read. Without a player group
    /// nothing moves; an opponent group the table lacks, or one that cannot step, is reported once and passed over.
    /// </summary>
    public void RefreshNPCs(int playerBombGotInLevel = 0)
    {
        var tables = Config();
        if (tables.GetPlayerGroupConf(LastDayPassCount()) is not { } group) return;
        playerGroup = group.groupId;
        var activity = EventConfig();
        long now = SimulationNow(activity);
        long openTime = activity?.OpenTime ?? 0;
        var localNow = GameDay.ToLocal(now);
        var localOpen = GameDay.ToLocal(openTime);
        int gain = bombCount - lastBombCount;
        int position = 0;
        foreach (var id in group.npcGroups)
        {
            if (tables.GetNPCGroupConf(id) is not { } conf)
            {
                ReportOnce(id, "BalloonActivityUserModel::RefreshNPCs: no opponent group " + id);
                continue;
            }
            if (!conf.IsUsable) ReportOnce(id, "BalloonActivityUserModel::RefreshNPCs: refreshTimeGap of group " + id + " is below 1 minute, its opponents do not step");
            for (int i = 0; i < conf.npcCount; i++)
            {
                var npc = position + i < npcs.Count ? npcs[position + i] : NewNPC();
                npc.SetConf(id, conf);
                npc.RefreshBombCount(gain, now, localNow, openTime, localOpen);
            }
            position += Math.Max(conf.npcCount, 0);
        }
    }

    void ReportOnce(string groupId, string line)
    {
        if (_reportedGroups.Add(groupId)) Log(line);
    }

    /// <summary>The names the rank list shows: the player's and every named opponent's.</summary>
    HashSet<string> ShownNames() => rankList.Select(row => row.ShownName).Where(name => name.Length > 0).ToHashSet();

    NPCModel NewNPC()
    {
        var npc = InsertNewNPC();
        npc.defaultHeadIconID = NPCModel.R(1, NPCModel.HeadIconCount).ToString();
        npc.name = NewNPCName(ShownNames());
        return npc;
    }

    /// <summary>The moment the opponents advance to: now before the event clock runs, the close once time is up, else the event clock.</summary>
    long SimulationNow(ActivityConfig? activity)
    {
        if (lastRefreshTime == 0) return UtcNow();
        if (timeLeft <= 0) return Math.Max(timeUpTime, activity?.CloseTime ?? 0);
        return lastRefreshTime;
    }

    /// <summary>
    /// Refreshes the player's row and the opponents, sorts (higher count first, then the earlier time) and numbers
    /// the rows: equal counts share a rank and the ranks after them are skipped. The first ranking presents the
    /// player as coming from below the list.
    /// </summary>
    public void RefreshRankList()
    {
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
        RefreshNPCs(0);
        rankList.Sort((a, b) => a.bombCount != b.bombCount ? b.bombCount.CompareTo(a.bombCount) : a.lastGotBombTime.CompareTo(b.lastGotBombTime));
        for (int i = 0; i < rankList.Count; i++)
        {
            rankList[i].index = i;
            rankList[i].rank = i > 0 && rankList[i].bombCount == rankList[i - 1].bombCount ? rankList[i - 1].rank : i + 1;
        }
        if (lastShownRank != 0) return;
        lastShownRank = rankList[^1].rank + 1;
        lastShowIndex = rankList[^1].index + 1;
    }

    /// <summary>How many identities to ask the server for: the whole part of a fraction from 0.5 to 0.8 of the opponents.</summary>
    public int IdentityRequestCount() => (int)(SharedRandom.Range(0.5f, 0.8f) * npcs.Count);

    /// <summary>
    /// Spreads the served identities ("fbId", "name") over random opponents, one each, until every opponent has
    /// one; an identity whose name the list shows already is passed over, so that no name stands twice. The
    /// identities count as arrived afterwards, also for an empty list.
    /// </summary>
    public void SetNPCHeadIconsAndNames(IReadOnlyList<QDJSONObject?> users)
    {
        var pool = Enumerable.Range(0, npcs.Count).ToList();
        foreach (var user in users)
        {
            if (pool.Count == 0) break;
            string name = user?.GetString("name", "") ?? "";
            if (ShownNames().Contains(NPCModel.PlainName(name))) continue;
            int at = SharedRandom.Range(0, pool.Count);
            npcs[pool[at]].SetIdentity(user?.GetString("fbId", "") ?? "", name);
            pool.RemoveAt(at);
        }
        hasGotNPCHeadIconsAndNames = true;
    }
}
