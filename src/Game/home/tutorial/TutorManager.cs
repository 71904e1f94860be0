using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The in-level tutorial manager: it reads the tutorial table once at start-up.</summary>
public sealed class TutorManager : MSingleton<TutorManager>
{
    public const string TableName = "tutoConf";

    public bool active = true;
    QDJSONObject? _table;
    bool _inited;

    /// <summary>The steps of the tutorial table, keyed by row; none before <see cref="Init"/> or when the table is absent.</summary>
    public QDJSONObject? Table => _table;

    /// <summary>Loads the tutorial table from the built-in resources; later calls do nothing.</summary>
    public void Init()
    {
        if (_inited) return;
        _inited = true;
        _table = GameConfig.ReadConfig(TableName, true)?.Get(TableName);
        if (_table == null) GameBaseInit.LogError("TutorManager.Init  no table " + TableName);
    }
}
