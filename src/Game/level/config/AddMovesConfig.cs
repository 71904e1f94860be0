using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>The extra-moves table "AddMoves" (built-in): the pack offered when a level runs out of moves, by failure number.</summary>
public sealed class AddMovesConfig
{
    public const string TABLE_NAME = "AddMoves";

    static readonly RuntimeScoped<AddMovesConfig> instance = new(() => new AddMovesConfig());

    public static AddMovesConfig Instance => instance.Value;

    List<AddMovesData> _data = [];

    public void Init()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, true);
        if (table == null || !table.isDict)
        {
            QDDebug.LogError("AddMovesConfig::Init: Config is null.");
            return;
        }
        _data = [.. (ConfigRows.FirstMember(table)?.dict?.Values ?? []).OfType<QDJSONObject>().Select(r => new AddMovesData(r))];
    }

    /// <summary>The row of exactly that failure number, else the one with the greatest number below it, else none.</summary>
    public AddMovesData? GetAddMovesData(int times)
    {
        AddMovesData? best = null;
        int bestId = -1;
        foreach (var row in _data)
        {
            if (row.Id == times) return row;
            if (row.Id < times && row.Id > bestId)
            {
                best = row;
                bestId = row.Id;
            }
        }
        return best;
    }
}
