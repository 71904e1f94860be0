/*
 * Holds one player's progress in the mini traveler event and turns it into two saved forms. The
 * JSON hooks add this variant's own values under named keys, while the archive string stores
 * everything by position, so its writer and reader must list the same values in the same order.
 * The archive nests three separator levels: 2 between top-level values, 1 between list entries and
 * 0 inside a pair or a card. Private helpers at the bottom turn bad list entries into skips
 * instead of exceptions.
 */
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The mini traveler's record: the dice record plus laps, lap gifts, the card's roll count and its guides; it has an archive value.</summary>
public sealed class MiniTravelerActivityUserModel : DiceGameUserModel
{
    public const string RED_POINT = "RedPoint";
    /// <summary>The red-point kind of the main window's event.</summary>
    public const int RedPointMiniTraveler = 3;
    /// <summary>
    /// Written in place of a missing award, and turned back into null by ReadAward.
    /// </summary>
    const string NoAward = "0-0";

    public int rollSum;
    public int getGift;
    public int lastDiceCountInMainBtn;
    public bool autoShowPreWidnow = true;
    /// <summary>
    /// Reset does not touch this flag or isGroupCellTutor, so tutorial progress outlives a reset of
    /// the lap counters. The intro window reads it to decide whether the first tutorial still has
    /// to play.
    /// </summary>
    public bool tutor;
    public bool isGroupCellTutor;

    readonly DiceGameConfig? _config;

    /// <summary>A record that follows <paramref name="config"/>, by default the variant's configuration.</summary>
    public MiniTravelerActivityUserModel(DiceGameConfig? config = null) => _config = config;

    /// <summary>
    /// Evaluated on each read, so without a config passed to the constructor the record follows
    /// whatever Current returns at that moment.
    /// </summary>
    public override DiceGameConfig Config => _config ?? MiniTravelerActivityConfig.Current;

    public override void Reset()
    {
        base.Reset();
        rollSum = getGift = lastDiceCountInMainBtn = 0;
        autoShowPreWidnow = true;
    }

    public override void AddRoll(BoardGameActivityRollSource source) => AddRoll(1, source);

    /// <summary>Queues <paramref name="num"/> rolls of one source, then tells the board and the main window once.</summary>
    public void AddRoll(int num, BoardGameActivityRollSource source)
    {
        // A num of zero or less queues nothing, yet both events below still fire.
        for (int i = 0; i < num; i++) Enqueue(source);
        if (MiniTravelerActivityMainUI.instance is { IsShowing: true } board) board.PlayAddRoll(num);
        EventManager.ExecuteEvent(ADD_ROLL);
        EventManager.ExecuteEvent(RED_POINT, RedPointMiniTraveler);
    }

    public int GetRemainingRollCount() => LeftRolls.Count;

    protected override void OnPassLevelRollGranted()
    {
        base.OnPassLevelRollGranted();
        lastDiceCountInMainBtn++;
    }

    /// <summary>The mini traveler tells the cap at every win at or above it.</summary>
    protected override bool NoticeCapAt(int count) => true;

    /// <summary>Laps completed round the board.</summary>
    public int GetTurnCount()
    {
        int cells = Config.GridCount;
        // Integer division drops the unfinished lap: with 24 cells, a rollSum of 50 gives 2 laps.
        // The zero check covers a configuration without cells, which would otherwise throw.
        int laps = cells == 0 ? 0 : rollSum / cells;
        QDDebug.Log("[MiniTravelerActivityUserModel]GetTurnCount: rollSum = " + rollSum + ", GridCount = " + cells + ", laps = " + laps);
        return laps;
    }

    protected override void WriteVariantFields(QDJSONObject data)
    {
        data.Add("rollSum", rollSum);
        data.Add("getGift", getGift);
        data.Add("lastDiceCountInMainBtn", lastDiceCountInMainBtn);
        data.Add("autoShowPreWidnow", autoShowPreWidnow);
        data.Add("tutor", tutor);
    }

    /// <summary>
    /// Counts are clamped at zero, so a negative saved rollSum cannot produce negative laps.
    /// Missing keys get the same defaults as a fresh record.
    /// </summary>
    protected override void ReadVariantFields(QDJSONObject data)
    {
        rollSum = Math.Max(0, data.GetInt("rollSum", 0));
        getGift = Math.Max(0, data.GetInt("getGift", 0));
        lastDiceCountInMainBtn = Math.Max(0, data.GetInt("lastDiceCountInMainBtn", 0));
        autoShowPreWidnow = data.GetBool("autoShowPreWidnow", true);
        tutor = data.GetBool("tutor", false);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        // Order is the format here: the base string is position 0, Version 1, Policy 2, and so on
        // up to isGroupCellTutor at 22. Adding or moving a value means changing the matching index
        // in DeserializeFromVBO, and a new value belongs at the end so that existing saves keep
        // their positions.
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false)
            .AddAttr(base.SerializeToVBO()).AddAttr(Version).AddAttr(Policy);
        // Once the event is closed and its closing cutscene triggered, only positions 0 to 2 are
        // written; reading such a save falls back to defaults for the rest.
        if (isClosed && isCloseCutsceneTriggered) return vbo;
        vbo.AddAttr(InitAward).AddAttr(CurrIndex).AddAttr(JackCoin).AddAttr((int)Step).AddAttr(RoolNum)
            .AddAttr(LastDailyLoginAwardTime).AddAttr(DailyPassLevelCount).AddAttr(PassLevelMaxNotice)
            .AddAttr(rollSum).AddAttr(getGift).AddAttr(lastDiceCountInMainBtn).AddAttr(autoShowPreWidnow).AddAttr(tutor)
            .AddAttr(AwardItem?.GetSystemString() ?? NoAward)
            .AddAttr(CardToVBO(RandomGridConfig));
        // The four lists take positions 18 to 21. They use level 1 so that their separators do not
        // split the level 2 string around them.
        var arrived = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var (index, count) in _gridArrivedCount) arrived.AddAttr(index + "_" + count);
        var counts = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var (source, count) in _roolCounts) counts.AddAttr((int)source + "_" + count);
        var rolls = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var source in _leftRolls) rolls.AddAttr((int)source);
        var deck = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var card in _cutsceneRandomGridConfigList) deck.AddAttr(CardToVBO(card));
        return vbo.AddAttr(arrived).AddAttr(counts).AddAttr(rolls).AddAttr(deck).AddAttr(isGroupCellTutor);
    }

    /// <summary>
    /// A null card becomes "0", which CardFromVBO reads back as null. The order of the six parts
    /// must match the indexes used there.
    /// </summary>
    static string CardToVBO(BoardGameActivityRandomGridConfig? card) => card == null ? "0"
        : string.Join("_", card.AddMove, card.Cutscene, card.Skin, card.AddThrow, card.NoReward, card.Award?.GetSystemString() ?? NoAward);

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        // Runs first because the lists below are only added to, and the fallbacks for Version,
        // Policy, InitAward and both tutorial flags are the values left in place after this call.
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        Version = vbo.GetSplitAttrInt(1, Version);
        Policy = vbo.GetSplitAttr(2) ?? Policy;
        InitAward = vbo.GetSplitAttrBool(3, InitAward);
        CurrIndex = Math.Max(0, vbo.GetSplitAttrInt(4, 0));
        JackCoin = Math.Max(0, vbo.GetSplitAttrInt(5, 0));
        int step = vbo.GetSplitAttrInt(6, 0);
        // A number that names no step becomes None, so the rest of the game does not meet an
        // undefined enum value.
        Step = Enum.IsDefined((BoardGameActivtyStep)step) ? (BoardGameActivtyStep)step : BoardGameActivtyStep.None;
        RoolNum = vbo.GetSplitAttrInt(7, 0);
        LastDailyLoginAwardTime = vbo.GetSplitAttrLong(8, 0);
        DailyPassLevelCount = vbo.GetSplitAttrInt(9, 0);
        PassLevelMaxNotice = vbo.GetSplitAttrBool(10, false);
        rollSum = Math.Max(0, vbo.GetSplitAttrInt(11, 0));
        getGift = Math.Max(0, vbo.GetSplitAttrInt(12, 0));
        lastDiceCountInMainBtn = Math.Max(0, vbo.GetSplitAttrInt(13, 0));
        autoShowPreWidnow = vbo.GetSplitAttrBool(14, true);
        tutor = vbo.GetSplitAttrBool(15, tutor);
        AwardItem = ReadAward(vbo.GetSplitAttr(16), TrackGotSource.MiniTravelerActivity);
        RandomGridConfig = CardFromVBO(vbo.GetSplitAttr(17));
        // Assigning through the indexer lets the last pair win when an index appears twice, where
        // Add would throw.
        foreach (var (a, b) in Pairs(vbo.GetSplitAttr(18))) _gridArrivedCount[a] = b;
        foreach (var (a, b) in Pairs(vbo.GetSplitAttr(19)))
            if (IsSource(a)) _roolCounts[(BoardGameActivityRollSource)a] = b;
        // Entries are appended in saved order, so the rolls keep their sequence; text that is not
        // a number or not a known source is skipped.
        foreach (var item in Items(vbo.GetSplitAttr(20)))
            if (int.TryParse(item, out int source) && IsSource(source)) _leftRolls.Add((BoardGameActivityRollSource)source);
        // Unlike the single card at position 17, an empty or "0" entry is dropped here, so the
        // deck gains no nulls.
        foreach (var item in Items(vbo.GetSplitAttr(21)))
            if (CardFromVBO(item) is { } card) _cutsceneRandomGridConfigList.Add(card);
        isGroupCellTutor = vbo.GetSplitAttrBool(22, isGroupCellTutor);
    }

    static bool IsSource(int value) => value >= 0 && Enum.IsDefined((BoardGameActivityRollSource)value);

    static SystemAwardItem? ReadAward(string? text, TrackGotSource source)
    {
        if (string.IsNullOrEmpty(text) || text == NoAward) return null;
        var award = SystemAwardItem.TryParse(text, source);
        if (award != null) award.trackSource = source;
        return award;
    }

    static BoardGameActivityRandomGridConfig? CardFromVBO(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == "0") return null;
        var vbo = ArchivesVBO.NewArchivesVBO(text, 0, true);
        return new BoardGameActivityRandomGridConfig
        {
            AddMove = vbo.GetSplitAttrInt(0, -1),
            Cutscene = vbo.GetSplitAttrInt(1, -1),
            Skin = vbo.GetSplitAttr(2) ?? "",
            AddThrow = vbo.GetSplitAttrInt(3, -1),
            NoReward = vbo.GetSplitAttr(4) ?? "",
            Award = ReadAward(vbo.GetSplitAttr(5), TrackGotSource.BoardGameActivity),
        };
    }

    /// <summary>
    /// Reads at most MaxSavedEntries entries and ignores the rest, which bounds what an oversized
    /// save can load.
    /// </summary>
    static IEnumerable<string> Items(string? list)
        => string.IsNullOrEmpty(list) ? [] : list.Split(ArchivesVBO.SeparatorOf(1)).Take(MaxSavedEntries);

    static IEnumerable<(int, int)> Pairs(string? list)
    {
        foreach (var item in Items(list))
        {
            var parts = item.Split(ArchivesVBO.SeparatorOf(0));
            // Needs exactly two integers: "5_2" gives (5, 2), while "5", "5_2_1" and "a_2" are
            // skipped without stopping the rest.
            if (parts.Length == 2 && int.TryParse(parts[0], out int a) && int.TryParse(parts[1], out int b)) yield return (a, b);
        }
    }
}
