using System.Collections;
using Platform;
using Platform.Routines;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The in-level tutor: it reads the tutorial table once at start-up, shows the step due for the scene, the level
/// and the moves spent, lets the player move only the step's cells while it shows, ends it on the player's action,
/// records the step reached and the tutorials passed, and chains the following step.
/// </summary>
public sealed class TutorManager : MSingleton<TutorManager>
{
    public const string TableName = "tutoConf";
    public const int SWAP_TYPE = 0;
    public const int SHOW_TYPE = 1;
    public const int BTN_TYPE = 2;
    public const int TRIGGER_TURN_END = 5;
    public const int MAP_SCENE = 0;
    public const int LEVEL_SCENE = 1;
    public const string StartScene = "start";
    public const float StartCheckDelay = 0.5f;
    /// <summary>The start window's spent moves: below any, so every step not waiting for a move count is due there.</summary>
    public const int StartWindowMoves = -1;
    static readonly string[] StartCardNames = ["startStrip", "startSquare", "startColor"];
    public const string AllImagesFound = "Happy, All ImageName have resouce~";

    static readonly RuntimeScoped<SceneTutor> sceneTutor = new(() => new SceneTutor());
    sealed class SceneTutor { public int value; }

    public bool active = true;
    QDJSONObject? _data;
    bool _inited;
    readonly Dictionary<int, TutorItem> _tutoDict = [];
    readonly Dictionary<int, int> _levelSceneTutoDict = [];
    readonly Dictionary<int, int> _mapSceneTutoDict = [];
    readonly Dictionary<string, TutorObj> _activeDict = [];
    readonly List<TutorLayer> _tutoLayerList = [];
    TutorWindow? _tutorWindow;
    int _startResetIndex;

    /// <summary>The cells the step on screen lets the player move.</summary>
    public readonly List<CellModel> CtrlList = [];

    /// <summary>A chained step is waiting out its delay.</summary>
    public bool beActivieNextDelay { get; private set; }

    /// <summary>The level of each step shown by a check, repeats kept.</summary>
    public readonly List<int> tutorLevel = [];

    /// <summary>The step index the running level is at; 0 until looked up.</summary>
    public static int CurrentSceneTutor { get => sceneTutor.Value.value; set => sceneTutor.Value.value = value; }

    /// <summary>The rows as loaded; none before <see cref="Init"/> or when the table is absent.</summary>
    public QDJSONObject? Table => _data;

    public IReadOnlyDictionary<int, TutorItem> Rows => _tutoDict;

    /// <summary>Loads the tutorial table from the built-in resources; later calls do nothing.</summary>
    public void Init()
    {
        if (_inited) return;
        _inited = true;
        var file = GameConfig.ReadConfig(TableName, true);
        if (file is not { isDict: true, count: > 0 })
        {
            GameBaseInit.LogError("TutorManager.Init  no table " + TableName);
            return;
        }
        Load(file.dict!.Values.First());
    }

    /// <summary>Takes the rows object of the table: rows by index and, per level, the first step of each scene kind.</summary>
    public void Load(QDJSONObject? rows)
    {
        _data = rows;
        foreach (var value in rows?.dict?.Values ?? [])
        {
            var item = new TutorItem(value);
            if (_tutoDict.ContainsKey(item.tutoIndex)) GameBaseInit.LogError("TutorManager  repeated tutoIndex " + item.tutoIndex + ", the last row is kept");
            _tutoDict[item.tutoIndex] = item;
            var first = item.actScene == "level" ? _levelSceneTutoDict : _mapSceneTutoDict;
            first[item.actLv] = first.TryGetValue(item.actLv, out int stored) ? Math.Min(stored, item.tutoIndex) : item.tutoIndex;
        }
    }

    static UserModel? User => GameManager.Instance?.User;

    bool Gates()
    {
        if (!active) return false;
        if (GameBaseInit.Instance is { bePassAllTutorialByLV: true }) return false;
        if (!LevelSetConfig.Current.OpenTutor) return false;
        return GameConfig.Instance is not { enableTutor: false };
    }

    /// <summary>The gates and the lookup of the step row the scene and level are at.</summary>
    bool Lookup(int currentScene, int currentSceneLv, out int key, out TutorItem row)
    {
        row = null!;
        key = CurrentSceneTutor;
        if (!Gates()) return false;
        if (key == 0)
        {
            int found;
            if (currentScene != MAP_SCENE)
            {
                if (!_levelSceneTutoDict.TryGetValue(currentSceneLv - 1, out found)) return false;
            }
            else if (LevelController.Current != null || !_mapSceneTutoDict.TryGetValue(currentSceneLv, out found)) return false;
            CurrentSceneTutor = key = found;
        }
        if (!_tutoDict.TryGetValue(key, out row!)) return false;
        if (GameConfig.Instance is { debugTutor: true }) return true;
        var user = User;
        return user == null || (!user.IsTutorPassed(currentSceneLv) && user.CurrMaxLevel <= currentSceneLv);
    }

    /// <summary>Shows the step due now; true when a layer was created. <paramref name="delay"/> is not used.</summary>
    public bool CheckActive(int currentScene, float delay, int currentSceneLv, int moves, bool firstCheckInLevel)
    {
        if (!Lookup(currentScene, currentSceneLv, out int key, out var row)) return false;
        if (firstCheckInLevel) _startResetIndex = row.resetIndex;
        if (key != row.resetIndex && key != LevelController._inLvTutorIndex && !_tutoDict.TryGetValue(row.resetIndex, out row!)) return false;
        if (row.trigger == TRIGGER_TURN_END ? moves != row.tiggermove : moves >= 1) return false;
        bool otherLevel = row.actLv + 1 != currentSceneLv;
        if (otherLevel && !(currentScene == LEVEL_SCENE && User?.CurrMaxLevel == row.actLv + 1)) return false;
        if (!_activeDict.TryGetValue(row.actScene, out var set)) return false;
        if (otherLevel && row.tutoType == SWAP_TYPE) return false;
        if (set.PointsAtNothing(row.gameObjNames))
        {
            TutorLayer.RecordPassed(row);
            GameManager.Instance?.SaveData();
            return false;
        }
        _tutoLayerList.Add(TutorLayer.Create(set, row, 0));
        tutorLevel.Add(currentSceneLv);
        return true;
    }

    /// <summary>The step at the current index belongs to the run that started in this level.</summary>
    public bool CheckHasNextTutorial(int currentScene, int currentSceneLv)
        => Lookup(currentScene, currentSceneLv, out _, out var row) && row.resetIndex == _startResetIndex;

    /// <summary>Always false: nothing asks ahead for a step outside the current run.</summary>
    public bool HasNextTutorial(int currentScene, int currentSceneLv) => false;

    TutorLayer? FirstLiveLayer() => _tutoLayerList.FirstOrDefault(layer => !layer.IsDestroyed);

    /// <summary>The step on screen uncovers the named HUD target.</summary>
    public bool StepTargets(TutorObjName target) => isTutorActive() && FirstLiveLayer()?.tutorItem.gameObjNames.Contains(target.ToString()) == true;

    /// <summary>
    /// Ends the step on screen; ignored while a chained step waits out its delay. The step reached and the marks set
    /// with it are saved at once, so that a restart does not show the step again.
    /// </summary>
    public void TutoDone()
    {
        if (!active || beActivieNextDelay) return;
        var layer = FirstLiveLayer();
        if (layer == null) return;
        int kind = layer.TutoDone();
        CtrlList.Clear();
        if (_tutoLayerList[^1] == layer) AllTutoDone(kind);
        GameManager.Instance?.SaveData();
    }

    /// <summary>Tells the running level that the run ended.</summary>
    public void AllTutoDone(int lastTutoType) => LevelController.Current?.OnTutorFinished(lastTutoType == TRIGGER_TURN_END);

    /// <summary>Shows the step at the user's tutor index, after <paramref name="delay"/> seconds of real time when above 0.</summary>
    public void ActiveNext(int tutoIndex, float delay)
    {
        if (User is not { } user || !_tutoDict.TryGetValue(user.TutorIndex, out var row) || !_activeDict.TryGetValue(row.actScene, out var set)) return;
        if (delay > 0)
        {
            beActivieNextDelay = true;
            StartRoutine(ActiveAfter(delay, set, row));
            return;
        }
        _tutoLayerList.Add(TutorLayer.Create(set, row, 0));
    }

    IEnumerator ActiveAfter(float delay, TutorObj set, TutorItem row)
    {
        yield return new WaitForSecondsRealtime(delay);
        beActivieNextDelay = false;
        _tutoLayerList.Add(TutorLayer.Create(set, row, 0));
    }

    public void AddTutoLayerList(TutorLayer item) => _tutoLayerList.Add(item);

    /// <summary>Registers a target set; a set under the same key is replaced.</summary>
    public void Register(string keyStr, TutorObj? obj)
    {
        if (obj == null) return;
        _activeDict.Remove(keyStr);
        _activeDict[keyStr] = obj;
    }

    public void UnRegister(string keyStr) => _activeDict.Remove(keyStr);

    /// <summary>
    /// The level start window's targets (the play button and the start-prop cards "startStrip", "startSquare",
    /// "startColor", a locked card as none) are registered under "start", then a step due for the level shows over
    /// the window; a step that points only at locked cards is passed without showing.
    /// </summary>
    public bool CheckStartWindow(GObject? play, IReadOnlyList<GObject?> cards, int level)
    {
        var set = new TutorObj(StartScene);
        set.AddObject("start", play);
        for (int i = 0; i < StartCardNames.Length; i++) set.AddObject(StartCardNames[i], i < cards.Count ? cards[i] : null);
        Register(StartScene, set);
        return CheckActive(LEVEL_SCENE, StartCheckDelay, level, StartWindowMoves, false);
    }

    public static void UnRegist(string keyStr)
    {
        if (IsInstantiated) Instance?.UnRegister(keyStr);
    }

    public TutorObj? GetTutorObj(string keyStr) => _activeDict.GetValueOrDefault(keyStr);

    public static bool isTutorAct() => IsInstantiated && Instance!.isTutorActive();

    public bool isTutorActive() => _tutorWindow is { HasShowing: true };

    /// <summary>May the player touch this cell now: only a step's move cells while a step shows.</summary>
    public bool IsAllowMove(CellModel? curModel)
    {
        if (!isTutorActive() || beActivieNextDelay) return true;
        return curModel != null && CtrlList.Contains(curModel);
    }

    IEnumerable<TutorLayer> LiveLayers() => _tutoLayerList.Where(layer => !layer.IsDestroyed);

    public bool CheckCellHighlight(CellModel cell) => LiveLayers().Any(layer => layer.Highlights(cell.row, cell.col));

    public bool CheckCellClickable(IEnumerable<CellModel> adjacentCells) => !adjacentCells.Any(CheckCellHighlight);

    /// <summary>Will a step of this level highlight or offer the cell; never once the level's tutorial is passed.</summary>
    public bool CheckCellWillHighlight(int currentSceneLv, CellModel cell)
    {
        if (User?.IsTutorPassed(currentSceneLv - 1) == true) return false;
        return _tutoDict.Values.Any(row => row.actLv + 1 == currentSceneLv
            && (row.HasCell(row.hightCells, cell.row, cell.col) || row.HasCell(row.ctrlCells, cell.row, cell.col)));
    }

    public bool CheckSpecialCells(int currentSceneLv, CellModel cell)
        => _tutoDict.Values.Any(row => row.actLv + 1 == currentSceneLv && row.HasCell(row.specialCells, cell.row, cell.col));

    /// <summary>The one tutor window, created hidden on first use; it stays out of the window manager's lists.</summary>
    public TutorWindow GetTutorWindow()
    {
        if (_tutorWindow is { IsDisposed: false }) return _tutorWindow;
        _tutorWindow = TutorWindow.ShowWindow();
        _tutorWindow.Hide();
        return _tutorWindow;
    }

    public void ResetCam() => GetTutorWindow().Show();

    /// <summary>Lists the rows whose picture has no built-in sprite.</summary>
    public bool CheckTutorImage(out string content) => CheckTutorImage(name => AssetUtility.CreateTutorImage(name) != null, out content);

    public bool CheckTutorImage(Func<string, bool> exists, out string content)
    {
        content = "";
        foreach (var row in _tutoDict.Values)
            if (row.img != "" && !exists(row.img)) content += "Index = " + row.tutoIndex + ", imageName = " + row.img + "\n";
        if (content != "") return false;
        content = AllImagesFound;
        return true;
    }
}
