using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The game-wide level settings from the built-in table "LevelSetConf": whether tutorials are on, the highest
/// level that can be opened, whether a colour bomb is set off by another bomb and the hint interval; the pass
/// rewards and the bomb rewards are fixed.
/// </summary>
public sealed class LevelSetConfig
{
    public const string TABLE_NAME = "LevelSetConf";

    static readonly RuntimeScoped<LevelSetConfig> current = new(() => new LevelSetConfig());

    public static LevelSetConfig Current => current.Value;

    public int PassLevelReward { get; private set; } = 50;
    public int PassHardLevelReward { get; private set; } = 100;
    public bool OpenTutor { get; private set; } = true;
    public int MaxOpenedLevel { get; private set; } = 60;
    public bool IsColorBombTirggerByBomb { get; private set; }

    public void Init()
    {
        OpenTutor = true;
        MaxOpenedLevel = 60;
        PassLevelReward = 50;
        PassHardLevelReward = 100;
        var table = GameConfig.ReadConfig(TABLE_NAME, true);
        if (table == null || !table.isDict)
        {
            QDDebug.LogError("LevelSetConfig::Init: Config is null.");
            return;
        }
        foreach (var (key, row) in ConfigRows.FirstMember(table)?.dict ?? [])
            Apply(key, row?.GetInt("Value", 0) ?? 0);
    }

    void Apply(string key, int value)
    {
        switch (key)
        {
            case "OpenTutor": OpenTutor = value != 0; break;
            case "maxOpenedLevel": MaxOpenedLevel = value; break;
            case "IsColorBombTirggerByBomb": IsColorBombTirggerByBomb = value != 0; break;
            case "hintInterval": GameConfig.HINT_INTERVAL = value; break;
        }
    }

    /// <summary>The coins a bomb left on the board pays when a level ends.</summary>
    public static int GetBombReward(BombType bombType) => bombType switch
    {
        BombType.Horizontal or BombType.Vertical or BombType.Square => 1,
        BombType.Color or BombType.Cross => 2,
        _ => 0,
    };
}
