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

    /// <summary>The name of the cutscene of <paramref name="type"/> on <paramref name="map"/> for the player; empty when none applies.</summary>
    public string GetCutscene(int type, MapType map, UserModel? user)
        => ChooseCutscene(_cutscenes, type, map, task => user?.IsActive(task) ?? task.Length == 0);

    /// <summary>
    /// Among the rows of that type and map whose task is done (or that name none), the one with the highest order
    /// of at least 0; the earlier row wins a tie; empty when none applies.
    /// </summary>
    public static string ChooseCutscene(IEnumerable<BoardGameActivityCutsceneConfig> rows, int type, MapType map, Func<string, bool> isTaskDone)
    {
        int bestOrder = -1;
        string choice = "";
        foreach (var row in rows)
        {
            if (row.Order <= bestOrder || row.Type != type || row.Map != map || !isTaskDone(row.Task)) continue;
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
