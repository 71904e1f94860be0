using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The level chest track, read from the built-in table "PassLevelChestConfig" (rows in table order, expected at 3,
/// 6 and 10 won levels), and the two first-time flags the user save keeps under "PassLevelChestActivity": the
/// start cutscene played to its end, and the window's tutorial bubble shown. It lives on a scene object of its own
/// name for the whole run.
/// </summary>
public sealed class PassLevelChestActivityConfig : Behaviour
{
    public const string TABLE_NAME = "PassLevelChestConfig";
    public const string SaveKey = "PassLevelChestActivity";

    static readonly PersistentConfigComponent<PassLevelChestActivityConfig> single = new(TABLE_NAME);

    public static PassLevelChestActivityConfig Instance => single.Instance;

    public readonly List<PassLevelChestRewardItem> chestRewardDatas = [];
    public bool beStartCutsceneTrigger;
    public bool beStartCutsceneOver;
    int maxPassLevelCount;

    protected override void Awake() => Init();

    public void Init() => InitRewardsConfig(GameConfig.ReadConfig(TABLE_NAME, true));

    /// <summary>Fills the chests from a table; a missing or malformed table logs and leaves fewer (or no) chests.</summary>
    public void InitRewardsConfig(QDJSONObject? table)
    {
        chestRewardDatas.Clear();
        maxPassLevelCount = 0;
        var messages = new TableMessages(TABLE_NAME + "::Init: Config is null", TABLE_NAME + "::Init: Config should has only one object.", TABLE_NAME + "::Init: Config has no items.");
        foreach (var row in ConfigRows.Of(table, messages)?.Values.OfType<QDJSONObject>() ?? [])
            chestRewardDatas.Add(new PassLevelChestRewardItem(row.GetInt("levelCount"),
                (row.Get("rewards")?.list ?? []).OfType<QDJSONObject>().Select(r => new SystemAwardItem(r))));
    }

    /// <summary>The track's length: the last chest's count, kept once known; 0 without chests.</summary>
    public int MaxPassLevelCount
    {
        get
        {
            if (maxPassLevelCount == 0 && chestRewardDatas.Count > 0) maxPassLevelCount = chestRewardDatas[^1].levelCount;
            return maxPassLevelCount;
        }
    }

    /// <summary>The rewards of the first chest at exactly <paramref name="levelCountValue"/>; a new empty list between chests.</summary>
    public List<SystemAwardItem> GetRewardItemByLevelCount(int levelCountValue)
        => chestRewardDatas.FirstOrDefault(r => r.levelCount == levelCountValue)?.rewardList ?? [];

    /// <summary>Credits the chest at <paramref name="levelCount"/> to the player.</summary>
    public void AddRewardsByLevelCount(int levelCount, UserModel? user)
    {
        if (user == null) return;
        foreach (var item in GetRewardItemByLevelCount(levelCount)) user.GetAward(item, TrackGotSource.ValentineDailyBird);
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("beStartCutsceneTrigger", beStartCutsceneTrigger);
        json.Add("beStartCutsceneOver", beStartCutsceneOver);
        return json;
    }

    /// <summary>Reads both flags; anything but an object leaves both false.</summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        bool isObject = json is { isDict: true };
        beStartCutsceneTrigger = isObject && json!.GetBool("beStartCutsceneTrigger", false);
        beStartCutsceneOver = isObject && json!.GetBool("beStartCutsceneOver", false);
    }
}
