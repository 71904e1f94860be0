using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// One player's state of a dice event: the token's cell, the step under way with everything it needs, the queue of
/// rolls left, uses per source, the jackpot pool, the roll policy, the daily counters and the cutscene deck.
/// Shared by both variants; each says which configuration it follows and adds its own fields.
/// </summary>
public abstract class DiceGameUserModel : ActivityUserModel
{
    public const string ADD_ROLL = "BoardGameActivityUserModel_ADD_ROLL";
    /// <summary>Entries read back per saved list or dictionary at most; a damaged save cannot grow the record without end.</summary>
    public const int MaxSavedEntries = 1024;

    public int Version;
    public bool InitAward;
    public string Policy = "";
    public int JackCoin;
    public int CurrIndex;
    public BoardGameActivtyStep Step;
    public int RoolNum;
    public BoardGameActivityRandomGridConfig? RandomGridConfig;
    public SystemAwardItem? AwardItem;
    public long LastDailyLoginAwardTime;
    public int DailyPassLevelCount;
    public bool PassLevelMaxNotice;

    protected readonly Dictionary<int, int> _gridArrivedCount = [];
    protected readonly Dictionary<BoardGameActivityRollSource, int> _roolCounts = [];
    protected readonly List<BoardGameActivityRollSource> _leftRolls = [];
    protected readonly List<BoardGameActivityRandomGridConfig> _cutsceneRandomGridConfigList = [];

    public abstract DiceGameConfig Config { get; }

    public IReadOnlyList<BoardGameActivityRollSource> LeftRolls => _leftRolls;
    public IReadOnlyList<BoardGameActivityRandomGridConfig> CutsceneDeck => _cutsceneRandomGridConfigList;
    public bool HasRoll => _leftRolls.Count > 0;

    public override void Reset()
    {
        base.Reset();
        Version = Config.Version;
        InitAward = false;
        Policy = "";
        JackCoin = CurrIndex = RoolNum = DailyPassLevelCount = 0;
        Step = BoardGameActivtyStep.None;
        RandomGridConfig = null;
        AwardItem = null;
        LastDailyLoginAwardTime = 0;
        PassLevelMaxNotice = false;
        _gridArrivedCount.Clear();
        _roolCounts.Clear();
        _leftRolls.Clear();
        _cutsceneRandomGridConfigList.Clear();
    }

    /// <summary>Queues a roll: a re-roll goes to the front, every other source to the back.</summary>
    protected void Enqueue(BoardGameActivityRollSource source)
    {
        if (source == BoardGameActivityRollSource.Rerool) _leftRolls.Insert(0, source);
        else _leftRolls.Add(source);
    }

    public abstract void AddRoll(BoardGameActivityRollSource source);

    /// <summary>Takes the front roll and counts its use; None on an empty queue, which changes nothing.</summary>
    public BoardGameActivityRollSource UseRoll()
    {
        if (_leftRolls.Count == 0) return BoardGameActivityRollSource.None;
        var source = _leftRolls[0];
        _leftRolls.RemoveAt(0);
        _roolCounts[source] = _roolCounts.GetValueOrDefault(source) + 1;
        return source;
    }

    /// <summary>Rolls used from the listed sources (each listing counts); all sources for none or an empty list.</summary>
    public int GetRollCount(params BoardGameActivityRollSource[]? sources)
    {
        if (sources == null || sources.Length == 0) return _roolCounts.Values.Sum();
        return sources.Sum(source => _roolCounts.GetValueOrDefault(source));
    }

    public int GetActiveRollCount() => GetRollCount(BoardGameActivityRollSource.DailyLogin, BoardGameActivityRollSource.PassLevel);

    public int GetGridArrivedCount(int index) => _gridArrivedCount.GetValueOrDefault(index);
    public void AddGridArrivedCount(int index) => _gridArrivedCount[index] = GetGridArrivedCount(index) + 1;

    /// <summary>Sets a cell's count, only for a cell that has one already.</summary>
    public void SetGridArrivedCount(int index, int num)
    {
        if (_gridArrivedCount.ContainsKey(index)) _gridArrivedCount[index] = num;
    }

    /// <summary>
    /// The next cutscene card: each one once per shuffled deck, refilled when empty. A forced card removes every card
    /// of its cutscene from the deck and is itself the answer.
    /// </summary>
    public BoardGameActivityRandomGridConfig? GetCutsceneRandomGridConfig(BoardGameActivityRandomGridConfig? forceConfig)
    {
        if (_cutsceneRandomGridConfigList.Count == 0) _cutsceneRandomGridConfigList.AddRange(Config.GetRandomCutsceneRandomGridConfigList());
        if (forceConfig != null)
        {
            for (int i = _cutsceneRandomGridConfigList.Count - 1; i >= 0; i--)
                if (_cutsceneRandomGridConfigList[i].Cutscene == forceConfig.Cutscene) _cutsceneRandomGridConfigList.RemoveAt(i);
            return forceConfig;
        }
        if (_cutsceneRandomGridConfigList.Count == 0) return null;
        var last = _cutsceneRandomGridConfigList[^1];
        _cutsceneRandomGridConfigList.RemoveAt(_cutsceneRandomGridConfigList.Count - 1);
        return last;
    }

    /// <summary>A level win: a roll while under the daily cap; the count grows in every case.</summary>
    public void AddPassLevelRoll()
    {
        if (DailyPassLevelCount < Config.DailyLevelRollMax) OnPassLevelRollGranted();
        else if (NoticeCapAt(DailyPassLevelCount)) PassLevelMaxNotice = true;
        DailyPassLevelCount++;
    }

    protected virtual void OnPassLevelRollGranted() => AddRoll(BoardGameActivityRollSource.PassLevel);

    /// <summary>Whether a win finding the count at <paramref name="count"/> (at or above the cap) raises the notice.</summary>
    protected abstract bool NoticeCapAt(int count);

    /// <summary>The daily login roll: one roll, the day's time noted, the level count and notice cleared.</summary>
    public void AddDailyLoginRoll(long nowSeconds)
    {
        AddRoll(BoardGameActivityRollSource.DailyLogin);
        LastDailyLoginAwardTime = nowSeconds;
        DailyPassLevelCount = 0;
        PassLevelMaxNotice = false;
    }

    bool SavesOnlyPolicy => isClosed && isCloseCutsceneTriggered;

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || SavesOnlyPolicy);
        data.Add("version", Version);
        data.Add("policy", Policy);
        if (SavesOnlyPolicy) return data;
        data.Add("initAward", InitAward);
        data.Add("currIndex", CurrIndex);
        data.Add("jackCoin", JackCoin);
        data.Add("step", (int)Step);
        data.Add("roolNum", RoolNum);
        data.Add("lastDailyLoginAwardTime", LastDailyLoginAwardTime);
        data.Add("dailyPassLevelCount", DailyPassLevelCount);
        data.Add("passLevelMaxNotice", PassLevelMaxNotice);
        WriteVariantFields(data);
        if (AwardItem != null) data.Add("awardItem", AwardItem.SerializeToJson());
        else data.Remove("awardItem");
        if (RandomGridConfig != null) data.Add("randomGridConfig", RandomGridConfig.SerializeToJson());
        else data.Remove("randomGridConfig");
        var arrived = QDJSONObject.CreateDict();
        foreach (var (index, count) in _gridArrivedCount) arrived.Add(index.ToString(), count);
        data.Add("gridArrivedCount", arrived);
        var counts = QDJSONObject.CreateDict();
        foreach (var (source, count) in _roolCounts) counts.Add(source.ToString(), count);
        data.Add("roolCounts", counts);
        var rolls = QDJSONObject.CreateList();
        foreach (var source in _leftRolls) rolls.Add(source.ToString());
        data.Add("leftRolls", rolls);
        var deck = QDJSONObject.CreateList();
        foreach (var card in _cutsceneRandomGridConfigList) deck.Add(card.SerializeToJson());
        data.Add("cutsceneRandomGridConfigList", deck);
        return data;
    }

    protected virtual void WriteVariantFields(QDJSONObject data) { }

    protected virtual void ReadVariantFields(QDJSONObject data) { }

    /// <summary>Reads a record of the current rules version; any other version, or none, starts the record afresh.</summary>
    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null || data.GetInt("version", 0) != Config.Version)
        {
            Reset();
            return;
        }
        Version = Config.Version;
        Policy = data.GetString("policy", "") ?? "";
        InitAward = data.GetBool("initAward", false);
        CurrIndex = Math.Max(0, data.GetInt("currIndex", 0));
        JackCoin = Math.Max(0, data.GetInt("jackCoin", 0));
        int step = data.GetInt("step", 0);
        Step = Enum.IsDefined((BoardGameActivtyStep)step) ? (BoardGameActivtyStep)step : BoardGameActivtyStep.None;
        RoolNum = data.GetInt("roolNum", 0);
        LastDailyLoginAwardTime = data.GetLong("lastDailyLoginAwardTime", 0);
        DailyPassLevelCount = data.GetInt("dailyPassLevelCount", 0);
        PassLevelMaxNotice = data.GetBool("passLevelMaxNotice", false);
        ReadVariantFields(data);
        AwardItem = data.Get("awardItem") is { isDict: true } award ? new SystemAwardItem(award) : null;
        RandomGridConfig = data.Get("randomGridConfig") is { isDict: true } card ? new BoardGameActivityRandomGridConfig("", card) : null;
        _gridArrivedCount.Clear();
        foreach (var (key, value) in (data.Get("gridArrivedCount")?.dict ?? []).Take(MaxSavedEntries))
            if (int.TryParse(key, out int index) && value != null) _gridArrivedCount[index] = value.i;
        _roolCounts.Clear();
        foreach (var (key, value) in (data.Get("roolCounts")?.dict ?? []).Take(MaxSavedEntries))
            if (TryParseSource(key, out var source) && value != null) _roolCounts[source] = value.i;
        _leftRolls.Clear();
        foreach (var item in (data.Get("leftRolls")?.list ?? []).Take(MaxSavedEntries))
            if (TryParseSource(item?.s, out var source)) _leftRolls.Add(source);
        _cutsceneRandomGridConfigList.Clear();
        foreach (var item in (data.Get("cutsceneRandomGridConfigList")?.list ?? []).Take(MaxSavedEntries))
            if (item is { isDict: true }) _cutsceneRandomGridConfigList.Add(new BoardGameActivityRandomGridConfig("", item));
    }

    static bool TryParseSource(string? name, out BoardGameActivityRollSource source)
        => Enum.TryParse(name, false, out source) && source != BoardGameActivityRollSource.None
           && Enum.IsDefined(source) && !int.TryParse(name, out _);
}
