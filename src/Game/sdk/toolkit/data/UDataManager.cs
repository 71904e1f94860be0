using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's configuration tables: every text asset under "CFG" (but the charge table, read by the pay
/// configuration) fills the registered row class named like it (<see cref="UDataRowTypes"/>). The tables load
/// once, at the first use; rows are found by id or by the text of a column.
/// </summary>
public sealed class UDataManager : Singleton<UDataManager>
{
    public const string Folder = "CFG";
    public const string SkippedTable = "UDatapayConfig";

    sealed class Tables
    {
        public readonly Dictionary<string, List<UDataBase?>> Datas = new(StringComparer.Ordinal);
        public readonly Dictionary<Type, string> Types_Cache = [];
        public bool HasIntialized;
    }

    static readonly RuntimeScoped<Tables> tables = new(() => new Tables());

    public static Dictionary<string, List<UDataBase?>> Datas => Loaded.Datas;
    public static bool HasIntialized => tables.Value.HasIntialized;

    static Tables Loaded
    {
        get
        {
            if (!tables.Value.HasIntialized) Initialize();
            return tables.Value;
        }
    }

    /// <summary>Loads every table; a second call logs and changes nothing.</summary>
    public static void Initialize()
    {
        var t = tables.Value;
        if (t.HasIntialized)
        {
            Log.Error("已经初始化过数据了");
            return;
        }
        t.HasIntialized = true;
        foreach (var (path, text) in Runtime.Current.Resources.LoadAllText(Folder))
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            if (name != SkippedTable) Load(t, new UTextAsset(name, text));
        }
    }

    /// <summary>Parses one asset into its table; a malformed asset is logged and leaves no table.</summary>
    static void Load(Tables t, UTextAsset asset)
    {
        if (!UDataRowTypes.TryGet(asset.name, out var type, out var create)) return;
        try
        {
            t.Datas[asset.name] = new UDataParser().Init(type, create, asset).Data;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException or ArgumentException)
        {
            Log.Error("解析配置文件 " + asset.name + "出错 => " + e.Message);
            Log.Error("解析配置文件 " + asset.name + "出错 => " + e.StackTrace);
        }
    }

    /// <summary>The first row with the id in the table of <typeparamref name="T"/>, or none.</summary>
    public static T? GetValueById<T>(int id) where T : UDataBase
        => TableOf(typeof(T))?.FirstOrDefault(row => row?.id == id) as T;

    /// <summary>The first row with the id in any table, or none.</summary>
    public static UDataBase? GetValueById(int id)
        => Datas.Values.SelectMany(rows => rows).FirstOrDefault(row => row?.id == id);

    /// <summary>The rows of <typeparamref name="T"/>'s table whose column holds exactly the text; every row for an empty column name.</summary>
    public static List<T> Find<T>(string fieldName, string value) where T : UDataBase
    {
        var rows = TableOf(typeof(T)) ?? [];
        return [.. rows.OfType<T>().Where(row => string.IsNullOrEmpty(fieldName) || row.CheckProperty(fieldName, value))];
    }

    /// <summary>
    /// The table named like the class; else the one remembered for it; else the first whose first row is of a
    /// subclass of it, which is then remembered.
    /// </summary>
    static List<UDataBase?>? TableOf(Type type)
    {
        var t = Loaded;
        if (t.Datas.TryGetValue(type.Name, out var named)) return named;
        if (t.Types_Cache.TryGetValue(type, out var cached)) return t.Datas.GetValueOrDefault(cached);
        foreach (var (name, rows) in t.Datas)
        {
            if (rows is not [{ } first, ..] || first.GetType() == type || !type.IsInstanceOfType(first)) continue;
            t.Types_Cache[type] = name;
            return rows;
        }
        return null;
    }
}
