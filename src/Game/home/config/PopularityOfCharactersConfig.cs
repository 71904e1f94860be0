using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The per-character award rows of the built-in text "GameConfig/PopularityOfCharactersConfig" (its member lists them under "roleUnlockAwards").</summary>
public sealed class PopularityOfCharactersConfig
{
    public const string TABLE_NAME = "PopularityOfCharactersConfig";
    /// <summary>The user-save key of the received-awards record.</summary>
    public const string SaveKey = "PopularityOfCharactersConfig";
    const string ReceivedField = "boolValue";

    static readonly RuntimeScoped<PopularityOfCharactersConfig> instance = new(() => new PopularityOfCharactersConfig());

    public static PopularityOfCharactersConfig Instance => instance.Value;

    public readonly List<RoleAwardsConfig> roleModes = [];

    /// <summary>Character id to whether its award was received.</summary>
    public readonly Dictionary<string, bool> isReceive = new(StringComparer.Ordinal);

    public static string GetConfigPath(bool beEditor)
        => beEditor ? Runtime.Current.Paths.StreamingAssetsPath + "/Resources/GameConfig/" + TABLE_NAME + ".json" : GameConfig.RESOURCE_FOLDER + TABLE_NAME;

    public void Init()
    {
        var text = Runtime.Current.Resources.LoadText(GetConfigPath(false));
        if (text == null)
        {
            GameBaseInit.LogError("读取文件出错  Resoureces  " + GetConfigPath(false));
            return;
        }
        var config = QDJSON.Deserialize(text)?.Get(TABLE_NAME);
        if (config is not { isDict: true })
        {
            GameBaseInit.LogError("PopularityOfCharactersConfig::ReadPlayerGroupsConf: Config is null.");
            return;
        }
        ReadBaseAwardsConf(config);
    }

    void ReadBaseAwardsConf(QDJSONObject config)
    {
        roleModes.Clear();
        if (config.Get("roleUnlockAwards") is not { } awards)
        {
            QDDebug.LogError("PopularityOfCharactersConfig::ReadBaseAwardsConf: Config is null.");
            return;
        }
        if (awards.count < 1)
        {
            QDDebug.LogError("PopularityOfCharactersConfig::ReadBaseAwardsConf: Config has no items.");
            return;
        }
        roleModes.AddRange(awards.list?.OfType<QDJSONObject>().Select(r => new RoleAwardsConfig(r)) ?? []);
    }

    public List<SystemAwardItem>? GetAwardsByRoleID(string id) => roleModes.Find(r => r.id == id)?.awards;

    public string? GetDescribeByRoleId(string id) => roleModes.Find(r => r.id == id)?.describe;

    public List<string>? GetAchievementByRoleId(string id) => roleModes.Find(r => r.id == id)?.achievement;

    /// <summary>The award of a character may still be taken: it is not recorded as received.</summary>
    public bool CanGetAwardsById(string id) => !(isReceive.TryGetValue(id, out bool received) && received);

    public void SetReceiveByRoleId(string id) => isReceive[id] = true;

    /// <summary>
    /// The achievement count of the last row of the character divided, in whole numbers, by that of its first
    /// row; 0 without a row or with a first row that lists none.
    /// </summary>
    public float GetIntimacyValueBuId(string id)
    {
        var first = roleModes.Find(r => r.id == id);
        var last = roleModes.FindLast(r => r.id == id);
        if (first == null || last == null || first.achievement.Count == 0) return 0;
        return last.achievement.Count / first.achievement.Count;
    }

    /// <summary>Reads the received-awards record; anything but an object leaves it empty.</summary>
    public void DeserializeFromJson(QDJSONObject? curJson)
    {
        isReceive.Clear();
        if (curJson?.dict is not { } members) return;
        foreach (var (id, value) in members)
            isReceive[id] = value is { isDict: true } && value.GetBool(ReceivedField, false);
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        foreach (var (id, received) in isReceive)
        {
            var entry = QDJSONObject.CreateDict();
            entry.Add(ReceivedField, received);
            json.Add(id, entry);
        }
        return json;
    }
}
