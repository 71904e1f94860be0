using Platform;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>The table reads: built-in resources and the indexed packs.</summary>
public sealed partial class GameConfig
{
    public const string RESOURCE_FOLDER = "GameConfig/";

    /// <summary>
    /// A table as a JSON value: the built-in text resource "GameConfig/" + <paramref name="name"/>, or the table of
    /// that name in the chosen versioned pack, else in the base pack. None when it is missing or not JSON.
    /// </summary>
    public QDJSONObject? GetConfig(string name, bool fromResource)
    {
        if (fromResource) return ConfigPackFile.ParseTable(Runtime.Resources.LoadText(RESOURCE_FOLDER + name), name);
        IndexPacks();
        string? file = null;
        if (_confRefDic.TryGetValue(name, out int offset)) file = _confFilePath ?? _baseConfFilePath;
        else if (_baseConfRefDic.TryGetValue(name, out offset)) file = _baseConfFilePath;
        if (file == null)
        {
            QDDebug.LogErrorFormat("[GameConfig.GetConfig] Config {0} not exist!", name);
            return null;
        }
        return ConfigPackFile.ParseTable(ConfigPackFile.ReadTable(file, offset, name), name);
    }

    /// <summary>The rows of a pack table of the usual shape (one member holding an object of rows), or none with a log line.</summary>
    public SerializableDictionary<string, QDJSONObject?>? GetConfigDic(string confName)
    {
        var config = GetConfig(confName, false);
        if (config == null)
        {
            QDDebug.LogError("[GameConfig]GetConfigDic: Config is null. confName = " + confName);
            return null;
        }
        if (!config.isDict)
        {
            QDDebug.LogError("[GameConfig]GetConfigDic: Config Dic is null. confName = " + confName);
            return null;
        }
        if (config.count != 1)
        {
            QDDebug.LogError("[GameConfig]GetConfigDic: Config Dic should has only one object. confName = " + confName);
            return null;
        }
        var rows = config.dict!.Values[0];
        if (rows == null || !rows.isDict || rows.count < 1)
        {
            QDDebug.LogError("[GameConfig]GetConfigDic: Config Dic has no items. confName = " + confName);
            return null;
        }
        return rows.dict;
    }

    /// <summary>The members of a table's top-level object, or none when the table is missing or not an object.</summary>
    public static SerializableDictionary<string, QDJSONObject?>? GetConfigCompeleteScene(string confName, bool fromResources)
        => Instance?.GetConfig(confName, fromResources)?.dict;

    /// <summary>A table through the live loader, or none while the application quits.</summary>
    public static QDJSONObject? ReadConfig(string name, bool fromResource) => Instance?.GetConfig(name, fromResource);

    /// <summary>An editor configuration file ("ConfCreator/Config/&lt;name&gt;.conf") as JSON, or none.</summary>
    public static QDJSONObject? ReadEditorConfig(string name)
        => QDJSON.Deserialize(FileUtil.ReadAllText(GetEditorConfigPath(name), null));

    /// <summary>A table for a class that may load from the editor's files instead of the built-in resources.</summary>
    public static QDJSONObject? ReadConfig(string name, bool fromResource, bool loadFormConfFile)
        => loadFormConfFile ? ReadEditorConfig(name) : ReadConfig(name, fromResource);
}
