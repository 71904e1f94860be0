using QDRuna.Activities.Rank;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>
/// The player's rank-race record: the stars counted and waiting, the next milestone to pay, and the shared record
/// of rivals and ranking. The record travels as JSON; its archive value is the base record's.
/// </summary>
public sealed class LimitTimeRankActivityUserModel : RankActivityUserModel<NPCModel, NPCGroupConf>
{
    public const int HeadIconMax = 6;
    static readonly RankScoreKeys ScoreKeys = new("starCount", "StarCache", "lastStarCount", "lastGotStarTime");

    public int nextPassLevelRewardIndex;

    public int starCount { get => Score; set => Score = value; }
    public int StarCache { get => ScoreCache; set => ScoreCache = value; }
    public int lastStarCount { get => LastScore; set => LastScore = value; }
    public long lastGotStarTime { get => LastGotScoreTime; set => LastGotScoreTime = value; }

    /// <summary>The document the rivals and milestones follow.</summary>
    public Func<LimitTimeRankActivityConfig> Config { get; set; } = () => LimitTimeRankActivityConfig.Current;

    /// <summary>The user milestones are paid to.</summary>
    public Func<UserModel?> User { get; set; } = () => null;

    public LimitTimeRankActivityUserModel() => Reset();

    protected override RankScoreKeys Keys => ScoreKeys;

    protected override (string GroupId, IReadOnlyList<string> RivalGroups)? PlayerGroupFor(int lastDayPassCount)
        => Config().GetPlayerGroupConf(lastDayPassCount) is { } group ? (group.groupId, group.npcGroups) : null;

    protected override NPCGroupConf? RivalGroup(string id) => Config().GetNPCGroupConf(id);

    protected override void DrawHeadIcon(NPCModel npc) => npc.defaultHeadIconID = QDRuna.Actions.QDRandom.GetRandomInt(0, HeadIconMax).ToString();

    protected override (string Prefix, int UidLength) UnnamedRival => ("player_", 3);

    /// <summary>At most the one star of the level just won waits.</summary>
    protected override int ReadCache(int saved) => Math.Clamp(saved, 0, 1);

    protected override int ReadPeriod(int saved) => saved;

    public override void Reset()
    {
        base.Reset();
        nextPassLevelRewardIndex = 0;
    }

    // ---- milestones ----

    public bool CanGetLevelPassReward()
    {
        var milestones = Config().LevelPassAwards;
        return nextPassLevelRewardIndex < milestones.Count && starCount >= milestones[nextPassLevelRewardIndex].levelPass;
    }

    /// <summary>Grants the next milestone's awards, moves to the one after it and answers the awards.</summary>
    public List<SystemAwardItem> SetLevelPassReward()
    {
        var milestones = Config().LevelPassAwards;
        if (nextPassLevelRewardIndex >= milestones.Count) return [];
        var awards = milestones[nextPassLevelRewardIndex].awards;
        User()?.GetAward(awards);
        nextPassLevelRewardIndex++;
        return awards;
    }

    /// <summary>The stars of the last milestone: the full length of the race window's bar.</summary>
    public int GetMaxLevelPass() => Config().LevelPassAwards is { Count: > 0 } milestones ? milestones[^1].levelPass : 0;

    // ---- JSON ----

    protected override void WriteOwn(QDJSONObject data) => data.Add("nextPassLevelRewardIndex", nextPassLevelRewardIndex);

    protected override void ReadOwn(QDJSONObject data) => nextPassLevelRewardIndex = Math.Max(0, data.GetInt("nextPassLevelRewardIndex", 0));
}
