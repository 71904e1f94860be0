/*
 * Keeps one player's hunting progress on top of a shared rank record, giving the record's score
 * fields bomb names and overriding hooks for group lookup, head icons and load checks. The record
 * is saved in two forms. For JSON this class adds only its two display fields through WriteOwn and
 * ReadOwn. The archive form is purely positional, so SerializeToVBO and DeserializeFromVBO must
 * change together.
 */
using QDRuna.Activities.Rank;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// The player's hunting record: the bombs counted and waiting, the collect (0) and rank (1) periods, the base-award
/// flag, the count the entry button last showed, and the shared record of rivals and ranking; the record saves as
/// JSON and as an archive value.
/// </summary>
public sealed class HuntingActivityUserModel : RankActivityUserModel<NPCModel, NPCGroupConf>
{
    public const int BaseAwardBombCount = 5;
    public const int HeadIconCount = 6;
    /// <summary>
    /// The four strings stand in the same order as the four forwarding properties below: count,
    /// cache, last count, time.
    /// </summary>
    static readonly RankScoreKeys ScoreKeys = new("bombCount", "BombCache", "lastBombCount", "lastGotBombTime");

    public bool beShowMainUI;
    /// <summary>
    /// The card pops up bombCount minus this value, so 2 shown and 4 counted gives "+2"; once the
    /// bar settles the card sets it to bombCount.
    /// </summary>
    public int lastBombCountInBtn;

    /// <summary>
    /// These four properties hold nothing themselves; reads and writes go straight to the shared
    /// record's score fields.
    /// </summary>
    public int bombCount { get => Score; set => Score = value; }
    public int BombCache { get => ScoreCache; set => ScoreCache = value; }
    public int lastBombCount { get => LastScore; set => LastScore = value; }
    public long lastGotBombTime { get => LastGotScoreTime; set => LastGotScoreTime = value; }

    /// <summary>The tables the rivals follow.</summary>
    public Func<HuntingActivityConfig> Config { get; set; } = () => HuntingActivityConfig.Instance;

    /// <summary>
    /// Field initialisers run before this body, so Config is already set when Reset runs.
    /// </summary>
    public HuntingActivityUserModel() => Reset();

    /// <summary>
    /// With 4 bombs this is false; from 5 on it is true until hasGotBaseAwards is set.
    /// </summary>
    public bool CanGetBaseReward() => !hasGotBaseAwards && bombCount >= BaseAwardBombCount;

    protected override RankScoreKeys Keys => ScoreKeys;

    /// <summary>
    /// Config is invoked on each lookup, so a replaced delegate takes effect at once; no matching
    /// group gives null.
    /// </summary>
    protected override (string GroupId, IReadOnlyList<string> RivalGroups)? PlayerGroupFor(int lastDayPassCount)
        => Config().GetPlayerGroupConf(lastDayPassCount) is { } group ? (group.groupId, group.npcGroups) : null;

    protected override NPCGroupConf? RivalGroup(string id) => Config().GetNPCGroupConf(id);

    /// <summary>
    /// The draw starts at 1 because 0 is what a reset rival holds.
    /// </summary>
    protected override void DrawHeadIcon(NPCModel npc) => npc.defaultHeadIconID = QDRuna.Actions.QDRandom.GetRandomInt(1, HeadIconCount);

    protected override (string Prefix, int UidLength) UnnamedRival => ("player-", 5);

    protected override int ReadCache(int saved) => Math.Max(0, saved);

    /// <summary>
    /// Only a saved 1 means the rank period; 0, 2 or a negative number loads as the collect period.
    /// </summary>
    protected override int ReadPeriod(int saved) => saved == 1 ? 1 : 0;

    public override void Reset()
    {
        base.Reset();
        beShowMainUI = false;
        lastBombCountInBtn = 0;
    }

    // ---- JSON ----

    protected override void WriteOwn(QDJSONObject data)
    {
        data.Add("beShowMainUI", beShowMainUI);
        data.Add("lastBombCountInBtn", lastBombCountInBtn);
    }

    protected override void ReadOwn(QDJSONObject data)
    {
        beShowMainUI = data.GetBool("beShowMainUI", false);
        lastBombCountInBtn = Math.Max(0, data.GetInt("lastBombCountInBtn", 0));
    }

    // ---- archive ----

    /// <summary>The archive value: the base value, the thirteen fields and the rivals (none once closed); free text is cleaned of separators.</summary>
    public override ArchivesVBO SerializeToVBO()
    {
        // The order of these calls is the format: the base value is position 0, beShowMainUI 1,
        // and so on to hasGotNPCHeadIconsAndNames at 13. Inserting a field in the middle shifts
        // those after it and misreads existing saves.
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false)
            .AddAttr(base.SerializeToVBO()).AddAttr(beShowMainUI).AddAttr(ArchiveText.Clean(playerGroup)).AddAttr(bombCount)
            .AddAttr(BombCache).AddAttr(lastBombCount).AddAttr(lastGotBombTime).AddAttr(period).AddAttr(lastShownRank)
            .AddAttr(lastShowIndex).AddAttr(lastBombCountInBtn).AddAttr(hasGotBaseAwards).AddAttr(hasGotRankAwards)
            .AddAttr(hasGotNPCHeadIconsAndNames);
        var rivals = ArchivesVBO.NewArchivesVBO("", 1, false);
        // Within a row, the rival whose non-empty uid equals the player's is written with an empty
        // name; the other names are cleaned and kept.
        if (!isClosed)
            foreach (var npc in npcs)
                rivals.AddAttr(ArchivesVBO.NewArchivesVBO("", 0, false)
                    .AddAttr(npc.defaultHeadIconID).AddAttr(npc.uid.Length > 0 && npc.uid == UserModel.UID ? "" : ArchiveText.Clean(npc.name))
                    .AddAttr(npc.bombCount).AddAttr(npc.lastRefreshTime).AddAttr(npc._maxLevelPerDay).AddAttr(npc._startRefreshSec)
                    .AddAttr(npc._levelPassedCurDay).AddAttr(npc._purchasedTXZ).AddAttr(ArchiveText.Clean(npc.uid)));
        // The rivals go last, at position 14, where the reader looks for them.
        return vbo.AddAttr(rivals);
    }

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        Reset();
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        // The test of isClosed further down relies on this step, as that flag is not among the
        // positions read here.
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        beShowMainUI = vbo.GetSplitAttrBool(1, false);
        playerGroup = vbo.GetSplitAttr(2) ?? playerGroup;
        bombCount = Math.Max(0, vbo.GetSplitAttrInt(3, 0));
        BombCache = Math.Max(0, vbo.GetSplitAttrInt(4, 0));
        lastBombCount = Math.Max(0, vbo.GetSplitAttrInt(5, 0));
        lastGotBombTime = Math.Max(0, vbo.GetSplitAttrLong(6, 0));
        period = vbo.GetSplitAttrInt(7, 0) == 1 ? 1 : 0;
        lastShownRank = Math.Max(0, vbo.GetSplitAttrInt(8, 0));
        lastShowIndex = Math.Max(0, vbo.GetSplitAttrInt(9, 0));
        lastBombCountInBtn = Math.Max(0, vbo.GetSplitAttrInt(10, 0));
        hasGotBaseAwards = vbo.GetSplitAttrBool(11, false);
        hasGotRankAwards = vbo.GetSplitAttrBool(12, false);
        hasGotNPCHeadIconsAndNames = vbo.GetSplitAttrBool(13, false);
        // The player's own rank row takes its count and time as values, so both must be read
        // before this call.
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
        if (isClosed || string.IsNullOrEmpty(vbo.GetSplitAttr(14))) return;
        // Rows are split with the separator of level 1, the level the rivals were joined at, and
        // rows past MaxSavedRivals are dropped.
        foreach (var item in vbo.GetSplitAttr(14)!.Split(ArchivesVBO.SeparatorOf(1)).Take(MaxSavedRivals))
        {
            var fields = ArchivesVBO.NewArchivesVBO(item, 0, true);
            var npc = InsertNewNPC();
            npc.Reset();
            // An icon number outside the range is pulled to its nearest end, so 9 becomes 6 and -1
            // becomes 0.
            npc.defaultHeadIconID = Math.Clamp(fields.GetSplitAttrInt(0, 0), 0, HeadIconCount);
            npc.name = fields.GetSplitAttr(1) ?? "";
            npc.bombCount = Math.Max(0, fields.GetSplitAttrInt(2, 0));
            npc.lastRefreshTime = Math.Max(0, fields.GetSplitAttrLong(3, 0));
            npc._maxLevelPerDay = Math.Max(0, fields.GetSplitAttrInt(4, 0));
            npc._startRefreshSec = Math.Max(0, fields.GetSplitAttrInt(5, 0));
            npc._levelPassedCurDay = Math.Max(0, fields.GetSplitAttrInt(6, 0));
            npc._purchasedTXZ = fields.GetSplitAttrBool(7, false);
            npc.uid = fields.GetSplitAttr(8) ?? "";
            npc.SerializeToJson();
        }
    }
}
