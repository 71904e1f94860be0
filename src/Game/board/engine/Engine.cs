using System.Numerics;
using Platform;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The board engine of a level: one scene component that holds the level and the grid in play, the matcher,
/// the command queue and the record of the current round, and runs the board in rounds.
/// <see cref="Instance"/> answers the live engine and makes one when there is none.
/// </summary>
public sealed partial class Engine : Behaviour
{
    public delegate void StateChangeHandler(EngineState state);

    public static readonly Vector2[] SIDE_DIRECTIONS = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];
    public static readonly Vector2[] DIAGONAL_DIRECTIONS = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];
    public static readonly Vector2[] ADJACENT_DIRECTIONS =
        [new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];

    sealed class Slot
    {
        public Engine? instance;
    }

    static readonly RuntimeScoped<Slot> s_instance = new(() => new Slot());

    public event StateChangeHandler? StateChangeEvent;

    LevelModel? _level;
    RoundInfo _roundInfo = new();
    Commander _commander = null!;
    Matcher _matcher = s_kept.Value.matcher;
    ElimChecker _elimChecker = new();
    EngineState _state = EngineState.Destroyed;
    bool _isStable = true;
    readonly Dictionary<ElementModel, ElementModel> _delayBornElems = [];
    int _comboMatchCount;
    int _comboElimCount;
    int _matchCount;
    int _scoreCount;

    /// <summary>While set the engine's frame does nothing; the level controller sets it while the player pauses.</summary>
    public bool bePauseGame;

    public bool snowChecked;
    public int snowBallActivityCountNum = -1;

    /// <summary>Pieces fading in as they enter the board.</summary>
    public readonly List<Element> appearElements = [];

    /// <summary>The live engine; a new one on a scene object named "Engine" when none lives.</summary>
    public static Engine Instance
    {
        get
        {
            var slot = s_instance.Value;
            if (slot.instance == null)
            {
                var engine = new GameObject("Engine").AddComponent<Engine>();
                slot.instance = engine;
                engine.Create();
            }
            return slot.instance;
        }
    }

    /// <summary>The live engine, or none; unlike <see cref="Instance"/> it makes none.</summary>
    public static Engine? Current => s_instance.Value.instance is { } engine && engine ? engine : null;

    public LevelModel? level => _level;

    /// <summary>
    /// The level in play: the live engine's own, else the level controller's. Board helpers read this, so an
    /// engine without a controller (the level robot, tests) plays the same board.
    /// </summary>
    public static LevelModel? PlayedLevel => s_instance.Value.instance?._level ?? LevelController.Current?.level;

    public RoundInfo round => _roundInfo;

    public Commander commander => _commander;

    public Matcher matcher => _matcher;

    public ElimChecker elimChecker => _elimChecker;

    /// <summary>The grid the engine works on; the level controller sets it to the level's current grid.</summary>
    public GridModel? grid { get; set; }

    public int matchCount => _matchCount;

    public int comboMatchCount => _comboMatchCount;

    public int comboElimCount => _comboElimCount;

    public int scoreCount => _scoreCount;

    /// <summary>The level controller's board view; none without a view.</summary>
    public Grid? currGridView => LevelController.Current?.currGridView;

    void Create()
    {
        _roundInfo = new RoundInfo();
        RestartKeptStorage();
        _commander = _kept.commander;
        _elimChecker = new ElimChecker();
        state = EngineState.Created;
    }

    /// <summary>Keeps the level, prepares it for play and becomes initialised.</summary>
    public void Init(LevelModel level)
    {
        _level = level;
        SquareElementShakeCmd.ResetActive();
        foreach (var g in level.grids) CheckAndAdjustForOpening(g);
        _alternateFlyMobs.Clear();
        ResetSnowballEvent();
        CreateAlternateFlyMobs(false);
        InitAllTargetFinders();
        state = EngineState.Initialized;
        bePauseGame = false;
    }

    protected override void OnDestroy()
    {
        var slot = s_instance.Value;
        if (ReferenceEquals(slot.instance, this)) slot.instance = null;
        SquareElementShakeCmd.ResetActive();
        state = EngineState.Destroyed;
    }
}
