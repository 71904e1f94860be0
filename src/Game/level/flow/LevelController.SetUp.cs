using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The set-up of one attempt, from the component's creation to the state Start.</summary>
public sealed partial class LevelController
{
    /// <summary>A level file may hold more moves; the level starts with at most this many.</summary>
    public const int MaxMoves = 99;

    /// <summary>Player actions and the back key wait this long after the set-up.</summary>
    public const float InputDelay = 0.5f;

    const string MissingLevelMessage =
        "LevelController::InitLevelData: Init level<{0}> failed. The level config is not exist. Please launch game from the <Launcher> scene.";

    bool _isDelayDone;
    bool _doStartDone;
    bool _cameraHandlersRegistered;

    /// <summary>False while player actions and the back key are blocked.</summary>
    public bool isDelayDone => _isDelayDone;

    void SetUp()
    {
        TimeCount = 0;
        if (cameraAdapter != null) _uiYOffset = cameraAdapter.designHeight - cameraAdapter.cameraSize.Height * cameraAdapter.pixelsPerUnit;
        if (gridMask != null) gridMask.Transform.LocalPosition = Vector3.Zero;
        levelSkinType = LevelSkinType.Normal;
        if (!InitLevelData()) return;
        InitLevelMode();
        _engine = Board.Engine.Instance;
        _engine.Init(level!);
        _engine.StateChangeEvent += OnEngineStateChange;
        InitViews();
        RegisterTouchHandlers();
        InitCameraAndMasks();
        level!.ItemGeneratorManager?.InitUnlimiteJelly(level.currentGrid!);
        BlockBackBtn(InputDelay);
        elemMoveSpeedController.SetSpeed(startMoveVelocity, maxMoveVelocity, accelerationMove);
        elemMoveSpeedController.Reset();
        Pelk.GameEvents.sendGameStart(level.id);
        doSwapCmds.Clear();
        cliclElementEffect?.SetActive(false);
        EventManager.RegisterEvent(START_GOAL_HIDE, HandleBoardAppear);
        BeDoublePlaneBomb = false;
        _doStartDone = false;
    }

    /// <summary>
    /// A board run without the level scene, as the headless player plays: the owner's level on the engine, no view,
    /// HUD or opening; this controller decides every round's end (the win with its bonus, the shuffle, the loss)
    /// as it does in the scene, and play begins at once.
    /// </summary>
    public void PlayWithoutScene(LevelModel model)
    {
        level = model;
        levelLog ??= new LevelLog { level = model.id, seedId = model.seedId, currMoves = model.moves, initMoves = model.moves };
        InitEventPieceTargets(levelLog);
        InitLevelMode();
        if (model.currentGrid is { } board) AddCameraWithoutScene(board);
        _engine = Board.Engine.Instance;
        _engine.Init(model);
        _engine.grid = model.currentGrid;
        if (model.currentGrid is { } grid)
        {
            StartOnLastLevelBeginScreen(grid);
            grid.UpdateWater();
        }
        _engine.StateChangeEvent += OnEngineStateChange;
        model.ItemGeneratorManager?.InitUnlimiteJelly(model.currentGrid!);
        elemMoveSpeedController.SetSpeed(startMoveVelocity, maxMoveVelocity, accelerationMove);
        elemMoveSpeedController.Reset();
        PlayStep = LevelPlayStep.Playing;
        _isDelayDone = true;
    }

    /// <summary>
    /// A board of more than one screen gets a level camera without drawing, made before the engine as the level scene
    /// makes its camera, so that its moves take the time they take on screen and the active range follows them as it
    /// does there. It stands where the level-begin preview ends.
    /// </summary>
    void AddCameraWithoutScene(GridModel grid)
    {
        if (gridCamera != null || grid.cameraTargets.Count < 2) return;
        gridCamera = new GameObject("GridCamera").AddComponent<GridCamera>();
        gridCamera.Init(grid, boardScale);
        gridCamera.StandWhereLevelBeginEnds(grid);
        RegistCameraMove();
    }

    /// <summary>
    /// The level file of the game manager's current level and the model made from it. Without a file, or with a
    /// board the level load refuses, the player goes back to the map and the controller stops: it gets no updates and
    /// builds nothing. A refused board gives back what its start took (<see cref="GiveBackTheStart"/>); a level
    /// without a file took nothing, since no start window starts one.
    /// </summary>
    bool InitLevelData()
    {
        var manager = GameManager.Instance;
        int number = manager?.currLevel ?? -1;
        var test = LevelEditor.LevelEditorController.testLevelConf;
        var config = test ?? (number > 0 ? GameConfig.Instance?.GetLevel(number) : null);
        int seed = test != null ? LevelEditor.LevelEditorController.testLevelSeed
            : config == null ? 0 : diffCtrler.GetLevelSeed(number, (manager!.CurrLevelStatus?.PlayCount ?? 0) + 1, config.DiffConf);
        var model = config == null ? null : LevelModel.Load(config, seed);
        if (model == null)
        {
            Log.Warning(string.Format(MissingLevelMessage, number));
            if (config != null) GiveBackTheStart();
            Enabled = false;
            LevelScene.BackToMap();
            return false;
        }
        _conf = config;
        level = model;
        level.moves = Math.Min(level.moves, MaxMoves);
        IsPlayCountAdded = false;
        levelLog = new LevelLog { level = number, seedId = level.seedId, currMoves = level.moves, initMoves = level.moves };
        InitEventPieceTargets(levelLog);
        level.SetCurrentGrid(0);
        return true;
    }

    /// <summary>The mode set from the goals, and the largest clock count-down on the current grid's active cells.</summary>
    void InitLevelMode()
    {
        mode = new LevelModeInfo();
        foreach (var target in level!.targets)
            foreach (var type in ModesOf(target.type, target.subType))
                if (!mode.HasType(type)) mode.AddType(type);
        var grid = level.currentGrid!;
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetCellAt(row, col)?.element is { type: ElementType.Clock } clock && clock.subType > level.maxClockCountDownNumber)
                    level.maxClockCountDownNumber = clock.subType;
    }

    /// <summary>
    /// The modes one goal adds to the level's mode set. A jam goal adds the jam mode, without which a jam level's
    /// screen would never count as done and its camera would never move on to the next screen.
    /// </summary>
    public static IEnumerable<LevelModeType> ModesOf(ItemType type, int subType)
    {
        switch (type)
        {
            case ItemType.Jam: yield return LevelModeType.SprawlJam; break;
            case ItemType.Collection when subType == 3: yield return LevelModeType.FindMice; break;
            case ItemType.Collection when subType == 4: yield return LevelModeType.FindAntique; break;
            case ItemType.Collection when subType == 1: yield return LevelModeType.FindEnvelope; break;
            case ItemType.Element when subType == (int)ElementType.MusicNote: yield return LevelModeType.ExitMusicNote; break;
            case ItemType.Element when subType == (int)ElementType.Door: yield return LevelModeType.DoorAndKey; break;
            case ItemType.Element when subType == (int)ElementType.CuckooClock: yield return LevelModeType.CollectCuckooClock; break;
            case ItemType.Element when subType == (int)ElementType.TrainCarriage: yield return LevelModeType.ToyTrain; break;
            case ItemType.Element: yield return LevelModeType.CollectItems; break;
            case ItemType.Addition:
                yield return LevelModeType.CollectItems;
                if (subType == 5) yield return LevelModeType.RedCarpet;
                break;
        }
    }

    /// <summary>
    /// The background and board placed for the screen (again at every change of its shape), then one board view
    /// per grid under the grids holder.
    /// </summary>
    void InitViews()
    {
        if (board != null)
        {
            _boardInitX = board.Position.X;
            _boardInitY = board.Position.Y;
            boardScale = board.LocalScale.X;
        }
        AddOrientationHandlers();
        Runtime.Templates.Instantiate("Level/ElementCreateConfig");
        _grids = [];
        foreach (var grid in level!.grids) _grids[grid.id] = CreateGridView(grid);
        currGridView = GetGridViewById(level.currentGrid!.id);
    }

    Grid CreateGridView(GridModel grid)
    {
        var view = AssetUtility.InstantiatePrefab("Level/Grid/Grid")!;
        var range = grid.range;
        view.Transform.SetParent(gridsHolder, false);
        view.Transform.LocalPosition = new Vector3(range.minCol, range.minRow, 0);
        var collider = view.GetComponent<Platform.Physics.BoxCollider2D>() ?? view.AddComponent<Platform.Physics.BoxCollider2D>();
        collider.Size = new Vector2(30, 30);
        collider.Offset = new Vector2((range.colSpan - 1) / 2f, (range.rowSpan - 1) / 2f);
        touchSimulator = view.GetComponent<TouchSimulator>() ?? view.AddComponent<TouchSimulator>();
        var gridView = view.GetComponent<Grid>()!;
        gridView.model = grid;
        gridView.Collider = collider;
        gridView.toucher = touchSimulator;
        return gridView;
    }

    /// <summary>The level camera over the current grid, the board mask and the board's outline.</summary>
    void InitCameraAndMasks()
    {
        var grid = level!.currentGrid!;
        gridCamera?.Init(grid, boardScale);
        if (gridMask != null) gridMask.Init();
        if (currGridView?.model is { } model)
        {
            gridMaskForTutor?.Init(model);
            gridMaskForUseProp?.Init(model);
        }
        if (board != null) new GameObject("GridBorder").AddComponent<GridBorder>().Transform.SetParent(board, false);
    }

    /// <summary>The fly-mob platform shows while mobs wait off the board; the mobs waiting at the start take their places on it.</summary>
    void InitFlyMobPlatform()
    {
        if (alternateFlyMobPlatform == null) return;
        var waiting = Board.Engine.Instance.alternateFlyMobs;
        alternateFlyMobPlatform.Init(waiting.Count > 0);
        foreach (var mob in waiting) alternateFlyMobPlatform.AddMob(mob);
    }

    /// <summary>Blocks player actions and the back key for the delay, in game time.</summary>
    public void BlockBackBtn(float delay)
    {
        _isDelayDone = false;
        StartRoutine(DelayDone(delay));
    }

    IEnumerator DelayDone(float delay)
    {
        yield return new WaitForSeconds(delay);
        _isDelayDone = true;
    }

    /// <summary>
    /// The start, after every component of the scene was made: the UI layers, the camera at its first point and
    /// fitted to the screen as the finished scene stands, and the opening.
    /// </summary>
    void StartLevel()
    {
        UIManager.Instance?.CreateUIHierarchy();
        GamePanel.Create();
        var grid = level!.currentGrid!;
        Board.Engine.Instance.grid = grid;
        gridCamera?.LookAtGridInitPoint(grid);
        PlaceForScreen();
        grid.UpdateWater();
        InitFlyMobPlatform();
        InitRequirePreview();
        StartTutor();
        PlayStep = LevelPlayStep.Start;
    }
}
