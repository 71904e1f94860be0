using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The board-game variant of the dice game: its tables come from the configuration packs, with the cutscene table.</summary>
public sealed class BoardGameActivityConfig : DiceGameConfig
{
    public const string CUTSCENE_TABLE = "BoardGameActivityCutscene";

    static readonly RuntimeScoped<BoardGameActivityConfig> current = new(() => new BoardGameActivityConfig());

    public static BoardGameActivityConfig Current => current.Value;

    BoardGameActivityCutsceneConfig[] _cutscenes = [];

    public IReadOnlyList<BoardGameActivityCutsceneConfig> Cutscenes => _cutscenes;

    public void Init()
    {
        ReadCommon();
        ReadGrid();
        ReadRandomGrid();
        if (!ReadRollRandom()) return;
        ReadRollPolicy();
        ReadCutscenes();
    }

    protected override SerializableDictionary<string, QDJSONObject?>? Rows(string table) => GameConfig.Instance?.GetConfigDic(table);

    /// <summary>
    /// The name of the cutscene of <paramref name="type"/> on <paramref name="map"/> with the highest order whose
    /// task the player has finished (or that names none); the earlier row wins a tie; empty when none applies.
    /// </summary>
    public string GetCutscene(int type, MapType map, UserModel? user)
    {
        int bestOrder = -1;
        string choice = "";
        foreach (var row in _cutscenes)
        {
            if (row.Order <= bestOrder || row.Type != type || row.Map != map) continue;
            if (!(user?.IsActive(row.Task) ?? row.Task.Length == 0)) continue;
            bestOrder = row.Order;
            choice = row.Cutscene;
        }
        return choice;
    }

    void ReadCutscenes()
    {
        var rows = Rows(CUTSCENE_TABLE);
        if (rows == null) return;
        _cutscenes = [.. rows.Select(r => new BoardGameActivityCutsceneConfig(
            r.Key,
            r.Value?.GetInt("type") ?? 0,
            Enum.TryParse<MapType>(r.Value?.GetString("map", "") ?? "", false, out var map) ? map : MapType.InValid,
            r.Value?.GetString("task", "") ?? "",
            r.Value?.GetInt("order") ?? 0))];
    }
}
