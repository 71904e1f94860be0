using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The kitchen streak's step table, read from the built-in table "RiDoKitchenStreakConfig" (rows of "WinStreaks"
/// in file order; row k is step k), and the two start-cutscene flags the user save keeps under the same name.
/// It lives on a scene object of its own name for the whole run; the first user load or save creates it.
/// </summary>
public sealed class RiDoKitchenStreakConfig : Behaviour
{
    public const string TABLE_NAME = "RiDoKitchenStreakConfig";
    /// <summary>The user save's key of the two flags.</summary>
    public const string SaveKey = "RiDoKitchenStreakConfig";

    static readonly PersistentConfigComponent<RiDoKitchenStreakConfig> single = new(TABLE_NAME);

    public static RiDoKitchenStreakConfig Instance => single.Instance;

    readonly List<WinStreakItemData> _winStreaks = [];

    public bool beStartCutsceneTrigger;
    public bool beStartCutsceneOver;

    public IReadOnlyList<WinStreakItemData> winStreaks => _winStreaks;

    protected override void Awake() => Init();

    public void Init() => Init(GameConfig.ReadConfig(TABLE_NAME, true));

    /// <summary>Fills the steps from a table; a missing or malformed table logs and leaves fewer (or no) steps.</summary>
    public void Init(QDJSONObject? table)
    {
        _winStreaks.Clear();
        if (table is not { isDict: true })
        {
            QDDebug.LogError(TABLE_NAME + "::Init: Config is null");
            return;
        }
        if (table.count != 1) QDDebug.LogError(TABLE_NAME + "::Init: Config should has only one object.");
        if (table.Get("WinStreaks") is not { isDict: true, count: > 0 } rows)
        {
            QDDebug.LogError(TABLE_NAME + "::Init: Config has no items.");
            return;
        }
        foreach (var row in rows.dict!.Values)
            if (row is { isDict: true }) _winStreaks.Add(WinStreakItemData.FromJson(row));
    }

    /// <summary>The number of steps.</summary>
    public int GetMaxLevelCount() => _winStreaks.Count;

    /// <summary>The wins that reach the last step; 0 without steps.</summary>
    public int GetMaxStreakCount() => _winStreaks.Count == 0 ? 0 : _winStreaks[^1].streakCount;

    /// <summary>The row of a step from 1 to the step count; none for any other step.</summary>
    public WinStreakItemData? GetWinStreakItemData(int step) => step >= 1 && step <= _winStreaks.Count ? _winStreaks[step - 1] : null;

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("beStartCutsceneTrigger", beStartCutsceneTrigger);
        json.Add("beStartCutsceneOver", beStartCutsceneOver);
        return json;
    }

    /// <summary>Reads both flags from an object; anything else leaves them as they are.</summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true }) return;
        beStartCutsceneTrigger = json.GetBool("beStartCutsceneTrigger", false);
        beStartCutsceneOver = json.GetBool("beStartCutsceneOver", false);
    }
}
