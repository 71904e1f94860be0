using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The level-bonus wheels, the built-in table "GameConfig/TurntableBonusActivityConfig": several normal wheels,
/// one of which a won normal level picks at random, and the hard wheel of hard levels. A wheel holds at most
/// eight slots, 45 degrees apart.
/// </summary>
public sealed class TurntableBonusActivityConfig
{
    public const string TABLE_NAME = "TurntableBonusActivityConfig";
    public const int MaxSlots = 8;

    static readonly RuntimeScoped<TurntableBonusActivityConfig> current = new(() => new TurntableBonusActivityConfig());

    public static TurntableBonusActivityConfig Current => current.Value;

    public readonly List<List<TurntableBonusItemData>> turntableBonusDatas = [];
    public List<TurntableBonusItemData> hardLevelTurntableBonusDatas = [];

    public static string GetConfigPath(bool beEditor)
        => beEditor ? Runtime.Current.Paths.StreamingAssetsPath + string.Format("/Resources/GameConfig/{0}.json", TABLE_NAME) : GameConfig.RESOURCE_FOLDER + TABLE_NAME;

    /// <summary>Reads the table; a missing file or a file without its root object is logged and leaves the wheels as they were.</summary>
    public void Init()
    {
        var path = GetConfigPath(false);
        var text = Runtime.Current.Resources.LoadText(path);
        if (text == null)
        {
            GameBaseInit.LogError("读取文件出错  Resoureces  " + path);
            return;
        }
        var root = QDJSON.Deserialize(text)?.Get(TABLE_NAME);
        if (root is not { isDict: true })
        {
            GameBaseInit.LogError("TurntableBonusActivityConfig:: Config is null.");
            return;
        }
        Read(root);
    }

    public void Read(QDJSONObject root)
    {
        turntableBonusDatas.Clear();
        if (root.Get("NomalTurntableBonus")?.dict is { } wheels)
            foreach (var wheel in wheels.Values) turntableBonusDatas.Add(ReadWheel(wheel));
        hardLevelTurntableBonusDatas = root.TryGet("HardLevelTurntableBonus", out var hard) ? ReadWheel(hard) : [];
    }

    static List<TurntableBonusItemData> ReadWheel(QDJSONObject? list)
        => (list?.list ?? []).Where(row => row is { isDict: true }).Take(MaxSlots).Select(row => TurntableBonusItemData.Read(row!)).ToList();

    /// <summary>The hard wheel for a hard level, else a normal wheel drawn uniformly; empty when there is none.</summary>
    public List<TurntableBonusItemData> GetTurntableBonus(bool hardLevel)
    {
        if (hardLevel) return hardLevelTurntableBonusDatas;
        if (turntableBonusDatas.Count == 0) return [];
        return turntableBonusDatas[SharedRandom.Range(0, turntableBonusDatas.Count)];
    }

    /// <summary>The table in its file's form: the normal wheels under "1", "2", ... in order, then the hard wheel.</summary>
    public QDJSONObject SerializeToJson()
    {
        var normal = QDJSONObject.CreateDict();
        for (int i = 0; i < turntableBonusDatas.Count; i++) normal.Add((i + 1).ToString(), WheelJson(turntableBonusDatas[i]));
        var root = QDJSONObject.CreateDict();
        root.Add("NomalTurntableBonus", normal);
        root.Add("HardLevelTurntableBonus", WheelJson(hardLevelTurntableBonusDatas));
        var file = QDJSONObject.CreateDict();
        file.Add(TABLE_NAME, root);
        return file;
    }

    static QDJSONObject WheelJson(List<TurntableBonusItemData> wheel)
    {
        var list = QDJSONObject.CreateList();
        foreach (var slot in wheel) list.Add(slot.SerializeToJson());
        return list;
    }
}
