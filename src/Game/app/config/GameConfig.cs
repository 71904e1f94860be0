using System.Collections;
using Platform;
using Platform.Device;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The loader of the configuration tables. <see cref="Load"/> runs a routine that initialises every
/// configuration class of the game, one per frame in a fixed order, and then calls <see cref="LoadComplete"/>.
/// Tables come from the built-in text resources "GameConfig/&lt;name&gt;" or from the configuration packs: the
/// base pack "config0.dat" beside the packaged data and the newest downloaded versioned pack.
/// </summary>
public sealed partial class GameConfig : MSingleton<GameConfig>
{
    public delegate void OnLoadComplete();

    public const string BASE_PACK_NAME = "config0.dat";

    /// <summary>Called once when every table is loaded.</summary>
    public event OnLoadComplete? LoadComplete;

    /// <summary>Development flag: the tutorial managers show tutorials regardless of progress.</summary>
    public bool debugTutor;

    /// <summary>Tutorials allowed; the cutscene test tool clears it.</summary>
    public bool enableTutor = true;

    bool _isLoaded;
    int _confVersion = -1;
    string _newConfRootPath = "";
    string _packConfRootPath = "";
    Dictionary<string, int> _confRefDic = new(StringComparer.Ordinal);
    string? _confFilePath;
    Dictionary<string, int> _baseConfRefDic = new(StringComparer.Ordinal);
    string? _baseConfFilePath;
    bool _packsIndexed;

    protected override void Awake()
    {
        var paths = Runtime.Paths;
        _newConfRootPath = Path.Combine(paths.PersistentDataPath, "Config");
        _packConfRootPath = Directory.Exists(paths.StreamingAssetsPath)
            ? paths.StreamingAssetsPath
            : Path.Combine(paths.PersistentDataPath, "PackConfig/" + QDSecurity.Md5Sum(BUILD_TAG));
        Log.Info("SystemInfo.graphicsMemorySize  ===  " + SystemInfo.GraphicsMemorySize);
        Log.Info("SystemInfo.systemMemorySize  ===  " + SystemInfo.SystemMemorySize);
        Log.Info("GameConfig.SupportASTCFormat()  ===  " + SupportASTCFormat());
        Log.Info("GameConfig =============== _packConfRootPath : " + _packConfRootPath);
    }

    /// <summary>Starts the loading routine; later calls do nothing.</summary>
    public void Load()
    {
        if (_isLoaded) return;
        _isLoaded = true;
        StartRoutine(LoadConfig());
    }

    IEnumerator LoadConfig()
    {
        PrepareLoad();
        yield return null;
        foreach (var step in LoadSteps())
        {
            if (step.SkippedInMapEditor && MapEditorManager.BeMapEditorPlay) continue;
            RunStep(step);
            yield return null;
        }
        GameBaseInit.LogInfo("GameConfig  LoadConfig()   4   加载所有配置文件结束");
        LoadComplete?.Invoke();
    }

    /// <summary>Step 0: the pack choice and indexes, then the common constants.</summary>
    void PrepareLoad()
    {
        if (_confFilePath == null) _ = confVersion;
        _baseConfFilePath = Path.Combine(_packConfRootPath, BASE_PACK_NAME);
        IndexPacks();
        GameBaseInit.LogInfo("GameConfig.LoadConfig()   1    开始加载 config0.dat");
        CommonConfig.Instance.Init();
    }

    /// <summary>A step that fails logs and lets the load go on: one damaged table must not stop the start.</summary>
    static void RunStep(LoadStep step)
    {
        try
        {
            step.Run();
        }
        catch (Exception e)
        {
            Log.Error($"[GameConfig] Loading step \"{step.Name}\" failed: {e}");
        }
    }

    /// <summary>Builds the indexes of the chosen and the base pack, making the choice first when it is still open.</summary>
    void IndexPacks()
    {
        if (_packsIndexed) return;
        _packsIndexed = true;
        if (_confFilePath == null) ChooseVersionedPack();
        _baseConfFilePath ??= Path.Combine(_packConfRootPath, BASE_PACK_NAME);
        _baseConfRefDic = IndexOf(_baseConfFilePath);
        _confRefDic = _confFilePath == null || _confFilePath == _baseConfFilePath ? _baseConfRefDic : IndexOf(_confFilePath);
    }

    static Dictionary<string, int> IndexOf(string path)
    {
        if (File.Exists(path)) return ConfigPackFile.BuildIndex(path);
        QDDebug.LogError("[GameConfig] No configuration pack at " + path);
        return new Dictionary<string, int>(StringComparer.Ordinal);
    }

    /// <summary>The application data path below which the editor's configuration files lie.</summary>
    static string DataPath => Runtime.Current.Paths.StreamingAssetsPath;

    public static string GetEditorConfigPath(string configName) => DataPath + "/ConfCreator/Config/" + configName + ".conf";

    public static string ConfigCreatorPath => DataPath + "/GameResources/ConfigCreator/";
}
