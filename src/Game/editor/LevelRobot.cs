using System.Collections;
using Platform;
using Platform.Input;
using Platform.Routines;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Home;
using QDRuna.Level;

namespace LevelEditor;

/// <summary>
/// The development profile's robot that plays levels by itself: it picks and performs swaps on the running level,
/// replays a level it lost after a wait, may walk the game's level list one level after another, may keep swapping
/// with no moves left (always-win), and runs the game faster or slower through the time scale. Its small panel
/// (play/stop, the level id, the two toggles, the time-scale slider) lies above the level; F8 shows and hides it.
/// </summary>
public sealed partial class LevelRobot : Behaviour
{
    public const string PanelPackage = "LevelRobot";
    public const string PanelComponent = "RobotPanel";
    public const Key VisibleKey = Key.F8;
    public const string PlayCaption = "PLAY";
    public const string StopCaption = "STOP";
    public const string ListEndMessage = "All level run over...";
    public const float StartWait = 1.2f;
    public const float SwapWait = 0.5f;
    public const float RestartWait = 4f;
    const int PanelSortingOrder = 2900;

    sealed class Holder { public LevelRobot? instance; }
    static readonly RuntimeScoped<Holder> slot = new(() => new Holder());

    /// <summary>The live robot, none when nothing made one.</summary>
    public static LevelRobot? Instance
    {
        get
        {
            var robot = slot.Value.instance;
            return robot == null ? null : robot;
        }
    }

    /// <summary>True while a robot exists and plays.</summary>
    public static bool IsSimulating() => Instance is { _isSimulating: true };

    int _simLvIndex;
    /// <summary>The level played when the list does not hold it (a level test-played from the editor); 0 for a listed one.</summary>
    int _unlistedLevel;
    bool _simNextLevel;
    bool _isInvencible;
    bool _isSimulating;
    float _sliderValue = 0.5f;
    Routine? _playRoutine;

    /// <summary>The panel is shown (on level starts and by the key).</summary>
    public bool isVisible;

    /// <summary>The time scale at slider 0.</summary>
    public float _minTimeScale;

    /// <summary>The time scale at slider 1.</summary>
    public float _maxTimeScale = 2;

    /// <summary>The robot's own draws of a swap; never the board's source, so views on or off play alike.</summary>
    public Random choice { get; set; } = new();

    /// <summary>The ids of the normal levels in play order.</summary>
    public Func<IReadOnlyList<int>> levelIds { get; set; } = () => GameConfig.Instance?.levelIdList ?? [];

    /// <summary>Loads the level scene for a level id.</summary>
    public Action<int> loadLevel { get; set; } = id => GameManager.Instance?.GotoLevelScene(id);

    /// <summary>The number of the level being played or prepared; -1 when none.</summary>
    public Func<int> currentLevel { get; set; } = () => GameManager.Instance?.currLevel ?? -1;

    public bool simNextLevel => _simNextLevel;
    public bool isInvencible => _isInvencible;
    public int simLvIndex => _simLvIndex;
    public float sliderValue => _sliderValue;
    public bool isSimulating => _isSimulating;

    /// <summary>The time scale while playing, by the slider between the two scene values.</summary>
    public float PlayTimeScale => _minTimeScale + (_maxTimeScale - _minTimeScale) * _sliderValue;

    /// <summary>Makes the robot once in the development profile, kept across scene loads; the answer is the live robot.</summary>
    public static LevelRobot? Install()
    {
        if (Instance is { } live) return live;
        if (GameBaseInit.Profile != BuildProfile.Development) return null;
        var holder = new GameObject(nameof(LevelRobot));
        return holder.AddComponent<LevelRobot>();
    }

    protected override void Awake()
    {
        slot.Value.instance = this;
        DontDestroyOnLoad(GameObject);
        EventManager.RegisterEvent(LevelController.LEVEL_DOSTART_EVENT, LevelDoStart);
        CreatePanel();
        UpdateButtonText();
        if (_autoNextLevel != null) _autoNextLevel.Selected = _simNextLevel;
        if (_alwayWin != null) _alwayWin.Selected = _isInvencible;
        SetTimeScale(0.5f);
        if (_sliderTimeScale != null) _sliderTimeScale.Value = 0.5;
        AddPanelListeners();
        RefreshVisible();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(LevelController.LEVEL_DOSTART_EVENT, LevelDoStart);
        _rootObj?.Dispose();
        if (ReferenceEquals(slot.Value.instance, this)) slot.Value.instance = null;
    }

    protected override void Update()
    {
        if (GameManager.Instance?.isLevelScene == true && Runtime.Input.GetKeyDown(VisibleKey)) SwitchVisibleState();
    }

    void LevelDoStart()
    {
        RefreshVisible();
        SimulatePlay();
    }

    public void Play()
    {
        RefreshCurrentSimLvIndex();
        _isSimulating = true;
        SimulatePlay();
        UpdateButtonText();
        Time.TimeScale = PlayTimeScale;
    }

    public void Stop()
    {
        _isSimulating = false;
        Time.TimeScale = 1;
        UpdateButtonText();
    }

    /// <summary>While playing, (re)starts the play routine; a routine already running is ended first, so one plays at a time.</summary>
    public void SimulatePlay()
    {
        if (!_isSimulating) return;
        StopRoutine(_playRoutine);
        _playRoutine = StartRoutine(SimulatePlayCoroutine(SwapWait));
    }

    public void SimRestartLv() => StartRoutine(SimRestartLvWaitSeconds());

    IEnumerator SimRestartLvWaitSeconds()
    {
        yield return new WaitForSeconds(RestartWait);
        RestartSimLv();
    }

    /// <summary>
    /// The next level of the list when walking it, else the same one; at the list's end nothing loads. A level the
    /// list does not hold is played again.
    /// </summary>
    public void RestartSimLv()
    {
        if (ReplayUnlisted()) return;
        if (_simNextLevel) _simLvIndex++;
        var ids = levelIds();
        if (_simLvIndex >= ids.Count)
        {
            QDDebug.LogError(ListEndMessage);
            return;
        }
        loadLevel(ids[_simLvIndex]);
    }

    public void PlayNextLevel()
    {
        RefreshCurrentSimLvIndex();
        if (!HasNextLevel()) return;
        StopRobotCoroutine();
        if (ReplayUnlisted()) return;
        _simLvIndex++;
        var ids = levelIds();
        if (_simLvIndex < ids.Count) loadLevel(ids[_simLvIndex]);
    }

    public void AutoReplayCurLevel()
    {
        StopRobotCoroutine();
        if (ReplayUnlisted()) return;
        var ids = levelIds();
        if (_simLvIndex < ids.Count) loadLevel(ids[_simLvIndex]);
    }

    /// <summary>Loads the level outside the list again when the robot plays one; false for a listed level.</summary>
    bool ReplayUnlisted()
    {
        if (_unlistedLevel <= 0) return false;
        loadLevel(_unlistedLevel);
        return true;
    }

    /// <summary>
    /// True when the same level is replayed, or when the list has a level after the current one; a level outside
    /// the list has none after it, so walking the list ends there in the level's normal end.
    /// </summary>
    public bool HasNextLevel() => !_simNextLevel || (_unlistedLevel == 0 && _simLvIndex + 1 < levelIds().Count);

    /// <summary>Takes the current level's place in the list; a level outside it (an editor's test play) is kept by its id.</summary>
    public void RefreshCurrentSimLvIndex()
    {
        int level = currentLevel();
        int at = IndexOf(levelIds(), level);
        if (at >= 0) _simLvIndex = at;
        _unlistedLevel = at < 0 && level >= 1 ? level : 0;
    }

    static int IndexOf(IReadOnlyList<int> ids, int id)
    {
        for (int i = 0; i < ids.Count; i++)
            if (ids[i] == id) return i;
        return -1;
    }

    /// <summary>Stores the slider's position; while playing the time scale follows at once.</summary>
    public void SetTimeScale(float value)
    {
        _sliderValue = value;
        if (_isSimulating) Time.TimeScale = PlayTimeScale;
    }

    public void StopRobotCoroutine()
    {
        StopAllRoutines();
        _playRoutine = null;
    }

    /// <summary>
    /// Waits for the board, then swaps every <paramref name="time"/> seconds while moves are left (or the round runs, or
    /// always-win holds); out of moves it either gives the level up to its normal failure (no next level) or
    /// reloads after the wait.
    /// </summary>
    IEnumerator SimulatePlayCoroutine(float time)
    {
        yield return new WaitForSeconds(StartWait);
        while (true)
        {
            if (!_isSimulating || LevelController.Current is not { level: { } level } controller || level.isComplete) yield break;
            if (QDRuna.Board.Engine.Instance.isRoundRunning || level.moves > 0 || _isInvencible)
            {
                if (controller.IsOperatable(false) || (_isInvencible && controller.IsOperableBasically()))
                {
                    yield return new WaitForSeconds(time);
                    DoSimSwap();
                }
                yield return null;
                continue;
            }
            if (!HasNextLevel())
            {
                Stop();
                controller.CheatLevelOverRobot();
                yield break;
            }
            yield return new WaitForSeconds(RestartWait);
            RestartSimLv();
            yield break;
        }
    }
}
