using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The whack-a-mole configuration, the built-in table "WhackMoleActivityConfig": round tuning ("Common"),
/// animal kinds, score grades, missions, send-out interval classes and windows, and hammer-use awards.
/// </summary>
public sealed partial class WhackMoleActivityConfig : Behaviour
{
    public const string TABLE_NAME = "WhackMoleActivityConfig";

    static readonly PersistentConfigComponent<WhackMoleActivityConfig> single = new(TABLE_NAME);

    public static WhackMoleActivityConfig Instance => single.Instance;

    public int WhackMolePlayTime = 180;
    public int WhackMolePlayCountDown = 3;
    public int MaxAllowOutAnims = 6;
    public int MaxOutAnimsOnce = 1;
    public float HoleProtectTime = 3.0f;
    public float HintCombInterval = 1.0f;
    public int TutorialMoleOutTime = 5;
    public readonly int[] TutorTwoAnimOutTimelRange = new int[2];
    public readonly int[] TutorThreeAnimOutTimelRange = new int[2];
    public readonly List<int> scoreGrade = [];
    public readonly Dictionary<int, WhackMoleAnimOutIntervalInfo> animOutIntervalInfos = [];
    public readonly List<WhackMoleAnimOutIntervalTimesCon> animOutIntervalTimesCon = [];
    public readonly Dictionary<WhackMoleAnimType, WhackMoleAnimInfo> whackMoleAnimInfoDics = [];
    public readonly Dictionary<int, WhackMoleScoreGrade> whackMoleScoreGrade = [];
    public readonly int[] taskDistribution = new int[2];
    public readonly Dictionary<string, WhackMoleActivityMission> missionItemDics = new(StringComparer.Ordinal);
    /// <summary>The task pools of the day draw: pool index to mission type to the missions not drawn yet.</summary>
    public readonly Dictionary<int, Dictionary<int, List<WhackMoleActivityMission>>> totalPool = [];
    public readonly Dictionary<string, WhackMoleActivityMission> dayMissionItemDics = new(StringComparer.Ordinal);
    public readonly List<WhackMoleHammerAward> hammerAwards = [];

    public void Init() => InitConfig();

    void InitConfig()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, true);
        if (table == null || !table.isDict)
        {
            QDDebug.LogError(TABLE_NAME + "::Init: Config is null");
            return;
        }
        whackMoleAnimInfoDics.Clear();
        whackMoleScoreGrade.Clear();
        scoreGrade.Clear();
        if (table.count != 1) QDDebug.LogError(TABLE_NAME + "::Init: Config should has only one object.");
        var body = ConfigRows.FirstMember(table);
        if (body == null) return;
        if (body.Get("Common") is { } common) ReadCommon(common);
        foreach (var row in List(body, "WhackAnimInfo"))
        {
            var info = new WhackMoleAnimInfo(row);
            whackMoleAnimInfoDics[info.animType] = info;
        }
        foreach (var row in List(body, "WhackAnimScoreGrade"))
        {
            var grade = new WhackMoleScoreGrade(row);
            whackMoleScoreGrade[grade.score] = grade;
            scoreGrade.Add(grade.score);
        }
        missionItemDics.Clear();
        foreach (var row in List(body, "WhackMoleActivityMissions"))
        {
            var mission = new WhackMoleActivityMission(row);
            missionItemDics[mission.missionId] = mission;
        }
        animOutIntervalInfos.Clear();
        foreach (var row in List(body, "AnimOutIntervalInfo"))
        {
            var info = new WhackMoleAnimOutIntervalInfo(row);
            animOutIntervalInfos[info.type] = info;
        }
        animOutIntervalTimesCon.Clear();
        animOutIntervalTimesCon.AddRange(List(body, "AnimOutIntervalTimesCon").Select(r => new WhackMoleAnimOutIntervalTimesCon(r)));
        hammerAwards.Clear();
        hammerAwards.AddRange(List(body, "WhackMoleHammerAwards").Select(r => new WhackMoleHammerAward(r)));
    }

    void ReadCommon(QDJSONObject common)
    {
        WhackMolePlayTime = common.GetInt("WhackMolePlayTime", 60);
        WhackMolePlayCountDown = common.GetInt("WhackMolePlayCountDown", 3);
        MaxAllowOutAnims = common.GetInt("MaxAllowOutAnims", 3);
        HoleProtectTime = common.GetFloat("HoleProtectTime", 0.5f);
        HintCombInterval = common.GetFloat("HintCombInterval", 0.5f);
        ReadPair(common.Get("TutorTwoAnimOutTimelRange"), TutorTwoAnimOutTimelRange);
        ReadPair(common.Get("TutorThreeAnimOutTimelRange"), TutorThreeAnimOutTimelRange);
        ReadPair(common.Get("TaskDistribution"), taskDistribution);
    }

    /// <summary>Entries 0 and 1 of a list; a missing list or entry keeps the old value.</summary>
    static void ReadPair(QDJSONObject? list, int[] target)
    {
        for (int i = 0; i < 2; i++)
            if (list?.Get(i) is { } entry) target[i] = entry.i;
    }

    static IEnumerable<QDJSONObject> List(QDJSONObject body, string key)
        => body.Get(key) is { isList: true } list ? list.list!.Select(e => e ?? new QDJSONObject()) : [];

    /// <summary>A weighted kind in table order, leaving out the rabbit while a hole is protected; Mole when nothing is drawn.</summary>
    public WhackMoleAnimType GetOutAnimType(bool beProtecting)
    {
        var kinds = whackMoleAnimInfoDics.Values.Where(k => !beProtecting || k.animType != WhackMoleAnimType.Rabbit).ToList();
        int sum = kinds.Sum(k => k.weight);
        int r = SharedRandom.Range(0, sum);
        int running = 0;
        foreach (var kind in kinds)
        {
            running += kind.weight;
            if (r < running) return kind.animType;
        }
        return WhackMoleAnimType.Mole;
    }

    /// <summary>The score of a hit: the kind's score, plus its combo factor times the score for each combo step after the first.</summary>
    public int GetWhackAnimScore(WhackMoleAnimType animType, int hitComboCount)
    {
        if (GetWhackMoleAnimInfo(animType) is not { } info) return 0;
        if (hitComboCount == 0) return info.score;
        return (int)(info.score + info.hintComboRange * (hitComboCount - 1) * info.score);
    }

    /// <summary>The skip's score: the top of the scale.</summary>
    public int GetSkipScore() => 5000;

    /// <summary>
    /// The next send-out interval class: a weighted draw among the classes the first play-time window holding at
    /// <paramref name="playTimes"/> allows (every class without one), leaving out the last class once it was chosen
    /// its limit of times in a row; class 1 when nothing is drawn.
    /// </summary>
    public int GetAnimOutIntervalType(int lastType, int lastTime, float playTimes)
    {
        var allowed = animOutIntervalTimesCon.Find(w => w.IsCon(playTimes))?.intervalTimes;
        var candidates = animOutIntervalInfos.Values
            .Where(c => allowed == null || allowed.Count == 0 || allowed.Contains(c.type))
            .Where(c => !(c.type == lastType && c.limitNum != -1 && lastTime >= c.limitNum))
            .ToList();
        int r = SharedRandom.Range(0, candidates.Sum(c => c.Weight));
        int running = 0;
        foreach (var candidate in candidates)
        {
            running += candidate.Weight;
            if (r < running) return candidate.type;
        }
        return 1;
    }

    /// <summary>A random wait of the class, both bounds included; 0 (with a log line) for a class the table lacks.</summary>
    public float GetAnimOutIntervalTime(int type)
    {
        if (animOutIntervalInfos.TryGetValue(type, out var info)) return info.GetIntervalTime();
        QDDebug.LogError(TABLE_NAME + "::GetAnimOutIntervalTime: no interval class " + type);
        return 0;
    }

    public IReadOnlyDictionary<int, WhackMoleScoreGrade> GetScoreGrades() => whackMoleScoreGrade;

    /// <summary>The rewards of every grade reached by <paramref name="score"/>, in table order.</summary>
    public List<SystemAwardItem> GetAllRewardByScore(int score)
        => [.. whackMoleScoreGrade.Values.Where(g => g.score <= score).SelectMany(g => g.awardItems)];

    public WhackMoleAnimInfo? GetWhackMoleAnimInfo(WhackMoleAnimType type) => whackMoleAnimInfoDics.GetValueOrDefault(type);

    public int GetMaxWhackScore() => scoreGrade.Count > 0 ? scoreGrade[^1] : 5000;

    public int GetMinWhackScore() => scoreGrade.Count > 0 ? scoreGrade[0] : 1000;

    public WhackMoleScoreGrade? GetScoreGradeByScore(int score) => whackMoleScoreGrade.GetValueOrDefault(score);

    public WhackMoleHammerAward? GetGift(int id) => hammerAwards.Find(a => a._id == id);

    public IReadOnlyList<WhackMoleHammerAward> GetAllGift() => hammerAwards;
}
