using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The running level of the level scene, reached through <see cref="Current"/> while its component lives. When
/// the level scene makes it (its scene nodes given), it sets up one attempt at the game manager's current level:
/// the level model and log, the mode set, the engine, the board views, camera and masks; then it plays the opening
/// and begins play. A controller made without its scene publishes itself and keeps what its owner gives it; its owner may
/// hand it a level to play without the scene. Its frame comes before the engine's: a swap that ends in the controller's
/// frame starts its matches in time for the engine's frame that follows.
/// </summary>
public sealed partial class LevelController : Behaviour
{
    public const string LEVEL_DOSTART_EVENT = "LevelController_LEVEL_DOSTART_EVENT";
    public const string LEVEL_DESTROY_EVENT = "LevelController_LEVEL_DESTROY_EVENT";
    public const string EVENT_LEVEL_WIN = "LevelController_EVENT_LEVEL_WIN";
    public const string EVENT_LEVEL_COMPELETE = "LevelController_EVENT_LEVEL_COMPELETE";
    public const string LEVEL_WIN_GOT_COIN = "LEVEL_WIN_GOT_COIN";
    public const string LEVEL_WIN_GOT_COIN_AD = "LEVEL_WIN_GOT_COIN_AD";
    public const string TUTOR_LEVEL_NAME = "level";
    public const string START_GOAL_HIDE = "startGoalHide";

    sealed class Slot
    {
        public LevelController? current;
        public DiffController diffCtrler = new();
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    /// <summary>The running level controller, none outside a level.</summary>
    public static LevelController? Current
    {
        get
        {
            var current = slot.Value.current;
            return current == null ? null : current;
        }
    }

    /// <summary>The difficulty controller of the whole run, so its seed rotation outlasts each level.</summary>
    public static DiffController diffCtrler => slot.Value.diffCtrler;

    // Scene nodes, given by the level scene before the controller wakes.
    public Transform? bgHolder;
    public Transform? board;
    public BoardAppearAni? boardAppearAni;
    public Transform? gridsHolder;
    public GridCamera? gridCamera;
    public CameraAdapter? cameraAdapter;
    public GameObject? cliclElementEffect;

    /// <summary>Where flying mobs wait off the board; the engine puts each new waiting mob on it.</summary>
    public AlternateFlyMobPlatform? alternateFlyMobPlatform;

    LevelConfig? _conf;
    Board.Engine? _engine;
    float _uiYOffset;
    float _boardInitX, _boardInitY;
    Dictionary<int, Grid> _grids = [];

    public LevelModel? level { get; set; }
    public LevelLog? levelLog { get; set; }
    public LevelConfig? conf => _conf;
    public LevelSkinType levelSkinType { get; set; } = LevelSkinType.Normal;
    public float uiYOffset => _uiYOffset;
    public bool IsPlayCountAdded { get; private set; }
    double _timeCount;

    /// <summary>Game seconds since the level was set up.</summary>
    public float TimeCount { get => (float)_timeCount; private set => _timeCount = value; }
    public TouchSimulator? touchSimulator { get; private set; }

    /// <summary>
    /// Whether the level scene made this controller; only then does it set up and run a level itself. It holds while
    /// the scene is torn down too: the scene's board, holders included, goes before the controller does, and the
    /// controller's own tear-down (the robot's panel, its handlers) still runs then.
    /// </summary>
    bool HasScene => gridsHolder is not null;

    bool _setUpDone;

    protected override void Awake()
    {
        slot.Value.current = this;
        Sdk.SDKDataExtra.IsGaming = true;
    }

    /// <summary>
    /// The scene's controller sets up once enabled, not on waking: the engine its set-up makes is then stepped after
    /// it every frame, as a board played without the scene steps them.
    /// </summary>
    protected override void OnEnable()
    {
        if (!HasScene || _setUpDone) return;
        _setUpDone = true;
        SetUp();
    }

    protected override void Start()
    {
        if (HasScene && level != null) StartLevel();
    }

    protected override void OnDestroy()
    {
        // The engine goes with the scene before the controller hears of its end, but the board's kept storage holds it
        // for the next level: its event lets go of this controller all the same.
        if (_engine is not null) _engine.StateChangeEvent -= OnEngineStateChange;
        if (HasScene)
        {
            EventManager.UnregisterEvent(START_GOAL_HIDE, HandleBoardAppear);
            RemoveOrientationHandlers();
            UnregistCameraMove();
            EndTutor();
            LevelEditor.LevelRobot.Instance?.Hide();
        }
        if (ReferenceEquals(slot.Value.current, this))
        {
            slot.Value.current = null;
            Sdk.SDKDataExtra.IsGaming = false;
            if (HasScene) EventManager.ExecuteEvent(LEVEL_DESTROY_EVENT);
        }
        level?.ReturnCellsAndPieces();
    }

    /// <summary>Copies the level's moves left into the level log.</summary>
    public void OnMoveChanged(int value)
    {
        if (levelLog != null && level != null) levelLog.currMoves = level.moves;
    }

    /// <summary>The board view of a grid id, none when the level has no such grid.</summary>
    public Grid? GetGridViewById(int id) => _grids.GetValueOrDefault(id);

    /// <summary>The piece view at a cell of the current board, none when there is no such cell.</summary>
    public Element? GetElementView(int row, int col)
        => level?.currentGrid?.GetCellAt(row, col)?.element is { } element ? currGridView?.GetElement(element) : null;
}
