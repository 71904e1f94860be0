using System.Globalization;
using QDRuna;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The level being edited: its level JSON, the seed open for editing and that seed's first grid as a grid model.
/// Opening a seed raises <see cref="GridInitStart"/> before its grid model is built; storing the edited seed
/// writes the grid back and raises <see cref="GridSaved"/>.
/// </summary>
public sealed class LELevelModel
{
    public QDJSONObject data { get; private set; } = QDJSONObject.CreateDict();
    public int levelId => data.GetInt("id", 0);
    public int seedId { get; private set; } = -1;
    public LEGridModel? gridModel { get; private set; }

    public event Action<LEGridModel>? GridInitStart;
    public event Action<LEGridModel>? GridSaved;

    public bool isOpen => levelId >= 1;

    public void Load(QDJSONObject levelData)
    {
        data = levelData;
        seedId = -1;
        gridModel = null;
    }

    public void Clear() => Load(QDJSONObject.CreateDict());

    public QDJSONObject seeds
    {
        get
        {
            if (data.Get("seeds") is { isList: true } list) return list;
            var created = QDJSONObject.CreateList();
            data.Set("seeds", created);
            return created;
        }
    }

    public QDJSONObject? GetSeed(int id) => seeds.list!.LastOrDefault(s => s is { isDict: true } && s.GetInt("id", 0) == id);

    public bool HasSeed(int id) => GetSeed(id) != null;

    /// <summary>The seed ids of the level, in list order.</summary>
    public List<int> GetSeedIds() => [.. seeds.list!.Where(s => s is { isDict: true }).Select(s => s!.GetInt("id", 0))];

    /// <summary>Opens a seed for editing (the first seed when the id is not there); false when the level has no usable seed.</summary>
    public bool OpenSeed(int id)
    {
        var seed = GetSeed(id) ?? seeds.list!.FirstOrDefault(s => s is { isDict: true });
        if (seed?.Get("grids")?.Get(0) is not { isDict: true } grid) return false;
        seedId = seed.GetInt("id", 0);
        var model = new LEGridModel(grid);
        GridInitStart?.Invoke(model);
        gridModel = model;
        return true;
    }

    /// <summary>Writes the edited grid back into its seed.</summary>
    public void SaveCurrSeed()
    {
        if (gridModel == null) return;
        gridModel.Save();
        GridSaved?.Invoke(gridModel);
    }

    /// <summary>Copies the edited seed (after storing it) under another id, replacing a seed of that id.</summary>
    public void CopyCurrSeedTo(int id)
    {
        if (GetSeed(seedId) is not { } source) return;
        SaveCurrSeed();
        var copy = source.Clone();
        copy.Set("id", id);
        var list = seeds.list!;
        int at = list.FindLastIndex(s => s is { isDict: true } && s.GetInt("id", 0) == id);
        if (at >= 0) list[at] = copy;
        else seeds.Add(copy);
    }

    public string GetJsonText() => QDJSON.Serialize(data, false, true);

    public static void SetLevelId(QDJSONObject levelData, int id) => levelData.Set("id", id);

    /// <summary>The items' JSON text joined; <paramref name="def"/> for a null or empty list, a non-list value's own text.</summary>
    public static string JoinQDJSONList(QDJSONObject? list, string separator, string def = "")
    {
        if (list == null || list.isNull) return def;
        if (!list.isList) return list.ToString();
        if (list.count == 0) return def;
        return string.Join(separator, list.list!.Select(item => item?.ToString() ?? "null"));
    }

    /// <summary>Splits the text at the separator into whole numbers (0 for a piece that is not one), reusing a given list.</summary>
    public static QDJSONObject SplitIntsStringToQDJSONList(string? text, string separator, QDJSONObject? list)
    {
        var result = list is { isList: true } ? list : QDJSONObject.CreateList();
        result.list!.Clear();
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var piece in text.Split(separator))
            result.Add(int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0);
        return result;
    }

    /// <summary>The pattern of a level from its first goal's item kind.</summary>
    public static LELevelPattern GetLevelPattern(QDJSONObject? levelData)
    {
        if (levelData?.Get("targets")?.Get(0) is not { isDict: true } target) return LELevelPattern.None;
        int type = target.GetInt("type", 0);
        return Enum.IsDefined(typeof(LELevelPattern), type) ? (LELevelPattern)type : LELevelPattern.None;
    }

    /// <summary>
    /// Sets the record's "predefTags": the current author, the pattern's lower-case name, the number of drop colours
    /// with "color", "seed" for several seeds, then the level's items; returns the text.
    /// </summary>
    public static string UpdatePredefTags(QDJSONObject levelData, QDJSONObject metaData)
    {
        var tags = new List<string>();
        if (metaData.GetString("currAuthor", "") is { Length: > 0 } author) tags.Add(author);
        tags.Add(GetLevelPattern(levelData).ToString().ToLowerInvariant());
        tags.Add(DropColorCount(levelData).ToString(CultureInfo.InvariantCulture) + "color");
        if (levelData.Get("seeds") is { isList: true, count: > 1 }) tags.Add("seed");
        if (levelData.Get("props") is { isList: true } props)
            foreach (var item in props.list!)
                if (item?.s is { Length: > 0 } name) tags.Add(name);
        var text = string.Join(",", tags);
        metaData.Set("predefTags", text);
        return text;
    }

    static int DropColorCount(QDJSONObject levelData)
        => levelData.Get("seeds")?.Get(0)?.Get("levelGenerator")?.Get("colorWeight") is { isList: true } weights
            ? weights.list!.Count(w => w != null && w.d > 0)
            : 0;
}
