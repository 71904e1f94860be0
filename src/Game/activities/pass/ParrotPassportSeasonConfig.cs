using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The parrot pass's table, the built-in "GameConfig/ParrotPassportSeasonConfig": the common values ("Common": the
/// experience per counted win, the final box size, and the level, task and duration every local pass starts from),
/// the level rows with their reward slots, the final boxes and the gifts the slots name.
/// </summary>
public sealed class ParrotPassportSeasonConfig : Behaviour
{
    public const string TABLE_NAME = "ParrotPassportSeasonConfig";

    static readonly PersistentConfigComponent<ParrotPassportSeasonConfig> single = new(TABLE_NAME);

    public static ParrotPassportSeasonConfig Instance => single.Instance;

    int _activeLevel = 10;
    string _activeTask = "";
    int _duration;
    int _expByFirstPassNomal = 2;
    int _expByPassNomal = 1;
    int _expByFirstPassHard = 3;
    int _expByPassHard = 2;
    int _treasureBoxExp = 30;
    int _maxExp;
    int _maxLV;
    public PassportSeasonExpLvConf freeExpAwards = new(null);
    readonly List<PassportSeasonExpLvConf> seasonExpLvConfList = [];
    readonly List<PassportSeasonExpTreasureConf> seasonExpTreasureConfList = [];
    readonly Dictionary<string, PassportSeasonGiftAwardConf> seasonGiftAwardsConfDic = [];

    public int ActiveLevel => _activeLevel;
    public string ActiveTask => _activeTask;
    /// <summary>Running time of a local pass, in seconds.</summary>
    public int Duration => _duration;
    public int TreasureBoxExp => _treasureBoxExp;
    public int MaxExp => _maxExp;
    public int MaxLV => _maxLV;
    public IReadOnlyList<PassportSeasonExpLvConf> ExpLvConfs => seasonExpLvConfList;
    public IReadOnlyDictionary<string, PassportSeasonGiftAwardConf> GiftAwardConfs => seasonGiftAwardsConfDic;

    protected override void Awake() => Load(GameConfig.ReadConfig(TABLE_NAME, true));

    /// <summary>Reads a table; what it lacks keeps its value.</summary>
    public void Load(QDJSONObject? table)
    {
        if (ConfigRows.FirstMember(table) is not { isDict: true, count: > 0 } body) return;
        if (body.Get("Common") is { } common) ReadCommon(common);
        if (body.TryGet("ExpLevelConf", out var levels)) ReadLevels(levels);
        if (body.Get("ExpTreasureBoxAwards") is { isList: true } boxes)
        {
            seasonExpTreasureConfList.Clear();
            foreach (var entry in boxes.list!) seasonExpTreasureConfList.Add(new PassportSeasonExpTreasureConf(entry as QDJSONObject));
        }
        if (body.Get("GiftAwards") is { isList: true } gifts)
        {
            seasonGiftAwardsConfDic.Clear();
            foreach (var entry in gifts.list!)
            {
                var gift = new PassportSeasonGiftAwardConf(entry as QDJSONObject);
                if (!seasonGiftAwardsConfDic.TryAdd(gift.giftType, gift)) QDDebug.LogError("[ParrotPassportSeasonConfig]Load: gift type repeat " + gift.giftType);
            }
        }
        foreach (var row in seasonExpLvConfList)
            foreach (var gift in seasonGiftAwardsConfDic.Values) row.SetGiftAwards(gift);
    }

    void ReadCommon(QDJSONObject common)
    {
        _expByFirstPassNomal = common.GetInt("ExpByFirstPassNomal", 0);
        _expByPassNomal = common.GetInt("ExpByPassNomal", 0);
        _expByFirstPassHard = common.GetInt("ExpByFirstPassHard", 0);
        _expByPassHard = common.GetInt("ExpByPassHard", 0);
        _treasureBoxExp = common.GetInt("TreasureBoxExp", 0);
        _activeLevel = common.GetInt("ActiveLevel", 0);
        _duration = common.GetInt("Duration", 0);
        _activeTask = common.GetString("ActiveTask", "") ?? "";
    }

    /// <summary>Level 0 is the starting gift; the last other row's level is the pass's last level, whatever the order.</summary>
    void ReadLevels(QDJSONObject? levels)
    {
        _maxExp = _maxLV = 0;
        seasonExpLvConfList.Clear();
        foreach (var entry in levels?.list ?? [])
        {
            var row = new PassportSeasonExpLvConf(entry as QDJSONObject);
            if (row.lv == 0)
            {
                freeExpAwards = row;
                continue;
            }
            _maxLV = row.lv;
            _maxExp += row.exp;
            row.SetMaxExp(_maxExp);
            seasonExpLvConfList.Add(row);
        }
    }

    public PassportSeasonExpLvConf? GetExpLvConf(int index) => index >= 0 && index < seasonExpLvConfList.Count ? seasonExpLvConfList[index] : null;

    public int GetLV(int exp)
    {
        int lv = 0;
        foreach (var row in seasonExpLvConfList)
        {
            if (row.maxExp > exp) break;
            lv = row.lv;
        }
        return lv;
    }

    public int GetMaxExpByLV(int lv)
        => seasonExpLvConfList.FirstOrDefault(row => row.lv == lv) is { } found ? found.exp : lv * SeasonActivityConfig.ExpPerLevelBeyond - 1200;

    /// <summary>At or past the row at list position <paramref name="lv"/>, its whole step; otherwise as the server pass counts.</summary>
    public int GetCurExpByLV(int exp, int lv)
    {
        if (lv >= 0 && lv <= seasonExpLvConfList.Count - 1 && exp >= seasonExpLvConfList[lv].maxExp) return seasonExpLvConfList[lv].exp;
        int total = 0;
        foreach (var row in seasonExpLvConfList)
        {
            if (total + row.exp > exp) return exp - total;
            total += row.exp;
        }
        return (exp - total) % SeasonActivityConfig.ExpPerLevelBeyond;
    }

    int BeyondLastLevel(int exp) => exp - (seasonExpLvConfList.Count > 0 ? seasonExpLvConfList[^1].maxExp : 0);

    /// <summary>Progress inside the current final box; 0 below the last level.</summary>
    public int GetCurTreasureExp(int exp)
    {
        int d = BeyondLastLevel(exp);
        return d < 0 || _treasureBoxExp <= 0 ? 0 : d % _treasureBoxExp;
    }

    /// <summary>The final boxes earned.</summary>
    public int GetCurTreasureExpRound(int exp)
    {
        int d = BeyondLastLevel(exp);
        return d < 0 || _treasureBoxExp <= 0 ? 0 : d / _treasureBoxExp;
    }

    public List<SystemAwardItem> GetExpTreasureBoxAwards(int index)
        => seasonExpTreasureConfList.Count == 0 ? [] : seasonExpTreasureConfList[Math.Abs(index % seasonExpTreasureConfList.Count)].awards;

    /// <summary>The experience of a counted win: hard or super-hard levels earn more, replays less.</summary>
    public int GetLevelExp(LevelHardType type, int playCount)
        => type != LevelHardType.Normal
            ? playCount > 1 ? _expByPassHard : _expByFirstPassHard
            : playCount > 1 ? _expByPassNomal : _expByFirstPassNomal;
}
