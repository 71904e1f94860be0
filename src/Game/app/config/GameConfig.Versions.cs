using System.Globalization;
using Platform;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>The choice of the versioned pack and the group id.</summary>
public sealed partial class GameConfig
{
    /// <summary>The first is the version of the built-in data; the others may be used even when lower.</summary>
    public static readonly IReadOnlyList<int> CONF_VERSIONS = [390000, 390001];

    public const string BUILD_TAG = "[r39]190401g_nodebug_android_split (下6:04)";

    const string GroupFileName = "/group.db";

    /// <summary>The version of the chosen pack; the first reading chooses it and deletes the losers.</summary>
    public int confVersion
    {
        get
        {
            if (_confFilePath == null) ChooseVersionedPack();
            return _confVersion;
        }
    }

    /// <summary>Always 0.</summary>
    public int groupID => 0;

    void ChooseVersionedPack()
    {
        _confVersion = CONF_VERSIONS[0];
        var (bestVersion, bestFile) = ReadLocalGroupId() == -1 && Directory.Exists(_newConfRootPath)
            ? NewestDownloadedPack()
            : (-1, null);
        bool usable = bestVersion > _confVersion || (bestVersion != _confVersion && CONF_VERSIONS.Contains(bestVersion));
        if (!usable || bestFile == null)
        {
            DeletePack(bestFile);
            _confFilePath = Path.Combine(_packConfRootPath, BASE_PACK_NAME);
            return;
        }
        _confVersion = bestVersion;
        _confFilePath = bestFile;
    }

    /// <summary>The highest-numbered "*.dat" of the download directory; every other one is deleted on the way.</summary>
    (int, string?) NewestDownloadedPack()
    {
        int bestVersion = -1;
        string? bestFile = null;
        foreach (var file in Directory.GetFiles(_newConfRootPath, "*.dat").OrderBy(f => f, StringComparer.Ordinal))
        {
            bool numbered = int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.Integer, CultureInfo.InvariantCulture, out int version);
            if (numbered && version > bestVersion)
            {
                DeletePack(bestFile);
                bestVersion = version;
                bestFile = file;
            }
            else
            {
                DeletePack(file);
            }
        }
        return (bestVersion, bestFile);
    }

    static void DeletePack(string? file)
    {
        if (file == null) return;
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QDDebug.LogError($"[GameConfig] Cannot delete the configuration pack {file}: {e.Message}");
        }
    }

    static string GroupFilePath => Runtime.Current.Paths.PersistentDataPath + GroupFileName;

    /// <summary>The stored group id; -1 when the file is absent, unreadable or holds no decimal number.</summary>
    public int ReadLocalGroupId()
    {
        var text = FileUtil.SafeReadAllText(GroupFilePath);
        return text != null && int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : -1;
    }

    public bool WriteLocalGroupId(int id) => FileUtil.SafeWriteAllText(GroupFilePath, id.ToString(CultureInfo.InvariantCulture));
}
