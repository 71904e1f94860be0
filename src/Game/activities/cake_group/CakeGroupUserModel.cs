using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The saved state of an event that grows cake (or flower) groups: counted wins, the day's stages and its limit
/// notice, the stages planted and the sets paid per group with the counted wins at each group's last payout, and
/// the group and stage drawn at the last level start. Groups are numbered 1 to 5; other numbers read 0 and are
/// ignored on writes. Each event writes these fields in its own saved form.
/// </summary>
public abstract class CakeGroupUserModel : ActivityUserModel
{
    const int Groups = CakeGroupTable.GROUP_COUNT;

    public int levelPassedCount;
    public long lastAutoShowMainUITime;
    public int cakesCountOneDay;
    public bool hasAlertedMaxCakeCount;
    public long lastResetDailyCakesCountTime;
    protected int[] _cakeCount = new int[Groups];
    protected int[] _rewardCount = new int[Groups];
    protected int[] _lastGotPassedCount = new int[Groups];
    public int lastLevelCakeGroup;
    public int lastLevelCake;
    public bool lastLevelCakeGot;
    /// <summary>The reward of a finished set about to be paid; not saved.</summary>
    public List<SystemAwardItem>? awardsCache;

    readonly Func<CakeGroupTable> _table;

    protected CakeGroupUserModel(Func<CakeGroupTable> table) => _table = table;

    public CakeGroupTable Table => _table();

    protected bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    static bool IsGroup(int group) => group is >= 1 and <= Groups;

    public int GetCakeCount(int group) => IsGroup(group) ? _cakeCount[group - 1] : 0;

    public int GetRewardCount(int group) => IsGroup(group) ? _rewardCount[group - 1] : 0;

    public int GetLastGotPassedCount(int group) => IsGroup(group) ? _lastGotPassedCount[group - 1] : 0;

    public int GetTotalCakeCount() => _cakeCount.Sum();

    public int GetTotalRewardCount() => _rewardCount.Sum();

    /// <summary>A finished set of the group is unpaid; never for a group without stages.</summary>
    public bool CheckCanGetAward(int group)
    {
        int stages = Table.StageCount(group);
        return IsGroup(group) && stages > 0 && GetRewardCount(group) < GetCakeCount(group) / stages;
    }

    /// <summary>Adds planted stages to the group and one to the day's count.</summary>
    public void AddCakeCount(int group, int addCount)
    {
        if (!IsGroup(group)) return;
        _cakeCount[group - 1] += addCount;
        cakesCountOneDay += 1;
    }

    /// <summary>A level's draw: the group and its next piece, none finished yet; a group without pieces gives piece 0.</summary>
    public void StartLevelPiece(CakeGroupTable table, int group)
    {
        lastLevelCakeGroup = group;
        lastLevelCake = table.GetNextCake(group, GetCakeCount(group));
        lastLevelCakeGot = false;
        awardsCache = null;
    }

    /// <summary>The level's piece is finished when <paramref name="done"/>, and counted once into its group.</summary>
    public void FinishLevelPiece(bool done)
    {
        lastLevelCakeGot = lastLevelCake > 0 && done;
        if (lastLevelCakeGot) AddCakeCount(lastLevelCakeGroup, 1);
    }

    /// <summary>A set completed by the last level's piece has its awards cached for the window that pays them.</summary>
    public void CacheCompletedAwards(CakeGroupTable table)
    {
        int group = lastLevelCakeGroup;
        if (lastLevelCakeGot && group > 0 && lastLevelCake > 0 && CheckCanGetAward(group)) awardsCache = table.GetAwards(group);
    }

    /// <summary>Adds paid sets to the group and marks its payout at the current counted wins.</summary>
    public void AddRewardCount(int group, int addCount)
    {
        if (!IsGroup(group)) return;
        _rewardCount[group - 1] += addCount;
        _lastGotPassedCount[group - 1] = levelPassedCount;
    }

    public override void Reset()
    {
        base.Reset();
        levelPassedCount = 0;
        lastAutoShowMainUITime = 0;
        cakesCountOneDay = 0;
        hasAlertedMaxCakeCount = false;
        lastResetDailyCakesCountTime = 0;
        _cakeCount = new int[Groups];
        _rewardCount = new int[Groups];
        _lastGotPassedCount = new int[Groups];
        lastLevelCakeGroup = 0;
        lastLevelCake = 0;
        lastLevelCakeGot = false;
        awardsCache = null;
    }

    protected void WriteDayKeys(QDJSONObject data)
    {
        data.Add("levelPassedCount", levelPassedCount);
        data.Add("lastAutoShowMainUITime", lastAutoShowMainUITime);
        data.Add("cakesCountOneDay", cakesCountOneDay);
        data.Add("hasAlertedMaxCakeCount", hasAlertedMaxCakeCount);
        data.Add("lastResetDailyCakesCountTime", lastResetDailyCakesCountTime);
    }

    protected void ReadDayKeys(QDJSONObject data)
    {
        levelPassedCount = data.GetInt("levelPassedCount", 0);
        lastAutoShowMainUITime = data.GetLong("lastAutoShowMainUITime", 0);
        cakesCountOneDay = data.GetInt("cakesCountOneDay", 0);
        hasAlertedMaxCakeCount = data.GetBool("hasAlertedMaxCakeCount", false);
        lastResetDailyCakesCountTime = data.GetLong("lastResetDailyCakesCountTime", 0);
    }

    /// <summary>"cakeCount", "rewardCount" and "lastGotPassedCount" with the group index appended, index 0 first.</summary>
    protected void WriteGroupKeys(QDJSONObject data)
    {
        for (int i = 0; i < Groups; i++)
        {
            data.Add("cakeCount" + i, _cakeCount[i]);
            data.Add("rewardCount" + i, _rewardCount[i]);
            data.Add("lastGotPassedCount" + i, _lastGotPassedCount[i]);
        }
    }

    protected void ReadGroupKeys(QDJSONObject data)
    {
        for (int i = 0; i < Groups; i++)
        {
            _cakeCount[i] = data.GetInt("cakeCount" + i, 0);
            _rewardCount[i] = data.GetInt("rewardCount" + i, 0);
            _lastGotPassedCount[i] = data.GetInt("lastGotPassedCount" + i, 0);
        }
    }

    protected void WriteLastLevelKeys(QDJSONObject data)
    {
        data.Add("lastLevelCakeGroup", lastLevelCakeGroup);
        data.Add("lastLevelCake", lastLevelCake);
        data.Add("lastLevelCakeGot", lastLevelCakeGot);
    }

    protected void ReadLastLevelKeys(QDJSONObject data)
    {
        lastLevelCakeGroup = data.GetInt("lastLevelCakeGroup", 0);
        lastLevelCake = data.GetInt("lastLevelCake", 0);
        lastLevelCakeGot = data.GetBool("lastLevelCakeGot", false);
    }

    /// <summary>The five groups as one level-1 value of level-0 values: planted, paid, counted wins at the last payout.</summary>
    protected ArchivesVBO GroupsToVBO()
    {
        var groups = ArchivesVBO.NewArchivesVBO("", 1, false);
        for (int i = 0; i < Groups; i++)
            groups.AddAttr(ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(_cakeCount[i]).AddAttr(_rewardCount[i]).AddAttr(_lastGotPassedCount[i]));
        return groups;
    }

    protected void GroupsFromVBO(string? data)
    {
        var groups = ArchivesVBO.NewArchivesVBO(data ?? "", 1, true);
        for (int i = 0; i < Groups; i++)
        {
            var group = ArchivesVBO.NewArchivesVBO(groups.GetSplitAttr(i) ?? "", 0, true);
            _cakeCount[i] = group.GetSplitAttrInt(0, 0);
            _rewardCount[i] = group.GetSplitAttrInt(1, 0);
            _lastGotPassedCount[i] = group.GetSplitAttrInt(2, 0);
        }
    }
}
