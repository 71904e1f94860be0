using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The template path of each listed character skin ("CharactorModelPathConfig", built-in), with a default folder for the others.</summary>
public sealed class CharactorModelPath
{
    public const string TABLE_NAME = "CharactorModelPathConfig";

    static readonly RuntimeScoped<CharactorModelPath> current = new(() => new CharactorModelPath());

    public static CharactorModelPath Current => current.Value;

    readonly Dictionary<string, string> _pathDic = new(StringComparer.Ordinal);

    /// <summary>Adds the table's paths; the map is not cleared first.</summary>
    public void Init()
    {
        var messages = new TableMessages("CharactorModelPath::Init: Config is null.", "CharactorModelPath::Init: Config should has only one object.", "CharactorModelPath::LoadConfig: Config has no items. confName = " + TABLE_NAME);
        foreach (var (character, row) in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages) ?? [])
            if (row != null) _pathDic[character + "_" + (row.GetString("SkinIndex", "") ?? "")] = row.GetString("Path", "") ?? "";
    }

    /// <summary>The listed template of a character skin, else the default template path.</summary>
    public string GetPath(string charactorId, int skinId)
    {
        var key = charactorId + "_" + skinId;
        return _pathDic.TryGetValue(key, out var path) ? path : "Assets/Art/AbResources/KelEnv/CharactorSkins/" + key;
    }
}
