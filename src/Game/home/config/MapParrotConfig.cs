/*
 * Loads the parrot table and answers which cutscene a parrot plays at a given stand. Init reads
 * the shared values from the "Common" block into plain fields, then has ReadStand file each
 * "StandPoint" row under its stand number in four dictionaries. The getters look up that number:
 * idle, special and click draw one entry from a list, while recover has a single name per stand.
 * Before Init they give empty texts, and the idle interval is its default.
 */
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The pet-parrot table "MapParrotConfig" (built-in): the pet-gift values ("Common") and, per stand kind, the
/// parrot's idle, special, click and recover cutscenes ("StandPoint").
/// </summary>
public sealed class MapParrotConfig
{
    public const string TABLE_NAME = "MapParrotConfig";
    /// <summary>The seconds an idle parrot waits before an idle cutscene when the table names none.</summary>
    public const float DefaultIdleIntervalTime = 8;

    static readonly RuntimeScoped<MapParrotConfig> current = new(() => new MapParrotConfig());

    public static MapParrotConfig Current => current.Value;

    string _petGiftActiveTask = "";
    float _petGiftAutoActiveTime;
    string parrotPreviewCutscene = "";
    string parrotPayCutscene = "";
    float specialIntervalTime;
    float idleIntervalTime = DefaultIdleIntervalTime;
    readonly Dictionary<int, List<string>> parrotIdleCutscenes = [];
    readonly Dictionary<int, List<string>> parrotSpecialCutscenes = [];
    readonly Dictionary<int, List<string>> parrotClickCutscenes = [];
    readonly Dictionary<int, string> parrotRecoverCutscene = [];

    public string ParrotPreviewCutscene => parrotPreviewCutscene;
    public string ParrotPayCutscene => parrotPayCutscene;
    public string petGiftActiveTask => _petGiftActiveTask;
    public float petGiftAutoActiveTime => _petGiftAutoActiveTime;
    public float IdleIntervalTime => idleIntervalTime;
    public float SpecialIntervalTime => specialIntervalTime;

    public void Init()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, true);
        // Leaving before the clears means a missing table, or one that is not a dictionary, keeps
        // whatever an earlier Init loaded.
        if (table == null || !table.isDict)
        {
            QDDebug.LogError(TABLE_NAME + "::Init: Config is null");
            return;
        }
        parrotIdleCutscenes.Clear();
        parrotSpecialCutscenes.Clear();
        parrotClickCutscenes.Clear();
        parrotRecoverCutscene.Clear();
        // More or fewer than one member is only logged; reading goes on with what FirstMember
        // returns, and a null body skips both blocks below.
        if (table.count != 1) QDDebug.LogError(TABLE_NAME + "::Init: Config should has only one object.");
        var body = ConfigRows.FirstMember(table);
        // Without a "Common" block the fields keep their former values, unlike the stand
        // dictionaries, which are already empty by now. With the block present, a missing entry
        // resets its field to the default given here.
        if (body?.Get("Common") is { } common)
        {
            parrotPreviewCutscene = common.GetString("parrotPreviewCutscene", "") ?? "";
            parrotPayCutscene = common.GetString("parrotPayCutscene", "") ?? "";
            specialIntervalTime = common.GetFloat("specialIntervalTime", 0);
            idleIntervalTime = common.GetFloat("idleIntervalTime", DefaultIdleIntervalTime);
            _petGiftActiveTask = common.GetString("petGiftActiveTask", "") ?? "";
            _petGiftAutoActiveTime = common.GetFloat("petGiftAutoActiveTime", 0);
        }
        // Entries of the list that are null are dropped by OfType, so ReadStand always gets a row.
        if (body?.Get("StandPoint") is { isList: true } stands)
            foreach (var row in stands.list!.OfType<QDJSONObject>()) ReadStand(row);
    }

    void ReadStand(QDJSONObject row)
    {
        // Inside a row "StandPoint" is the stand's number, whereas one level up the same name
        // holds the list of rows. A row without it is filed under 0, and a repeated number
        // replaces the earlier row in all four dictionaries.
        int kind = row.GetInt("StandPoint", 0);
        parrotIdleCutscenes[kind] = ConfigRows.Texts(row.Get("parrotIdleCutscenes"));
        parrotSpecialCutscenes[kind] = ConfigRows.Texts(row.Get("parrotSpecialCutscenes"));
        parrotClickCutscenes[kind] = ConfigRows.Texts(row.Get("parrotClickCutscenes"));
        parrotRecoverCutscene[kind] = row.GetString("parrotRecoverCutscene", "") ?? "";
    }

    /// <summary>
    /// An unknown stand and a stand with an empty list both give the empty text, so callers cannot
    /// tell them apart.
    /// </summary>
    public string GetParrotIdleCutscene(int stand) => Pick(parrotIdleCutscenes, stand);

    public string GetParrotSpecialCutscene(int stand) => Pick(parrotSpecialCutscenes, stand);

    public string GetParrotClickCutscene(int stand) => Pick(parrotClickCutscenes, stand);

    /// <summary>
    /// An unknown stand makes the lookup yield null, which is turned into the empty text as in the
    /// other getters.
    /// </summary>
    public string GetParrotRecoverCutscene(int stand) => parrotRecoverCutscene.GetValueOrDefault(stand) ?? "";

    /// <summary>One entry of the stand's list, each equally likely; the empty text for none.</summary>
    static string Pick(Dictionary<int, List<string>> table, int stand)
        => table.TryGetValue(stand, out var list) && list.Count > 0 ? list[QDRandom.GetRandomInt(0, list.Count - 1)] : "";
}
