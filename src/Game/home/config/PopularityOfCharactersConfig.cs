using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The per-character award rows of the built-in text "GameConfig/PopularityOfCharactersConfig" (its member lists them under "roleUnlockAwards").</summary>
public sealed class PopularityOfCharactersConfig
{
    public const string TABLE_NAME = "PopularityOfCharactersConfig";

    static readonly RuntimeScoped<PopularityOfCharactersConfig> instance = new(() => new PopularityOfCharactersConfig());

    public static PopularityOfCharactersConfig Instance => instance.Value;

    public readonly List<RoleAwardsConfig> roleModes = [];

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
}
