using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>
/// The level scene run headless at a fixed step: the set-up of a shipped level, the opening through the goal intro
/// and the board's fade to play, once per attempt, and the way back for a level that has no file.
/// </summary>
public sealed class LevelSceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();

    public LevelSceneTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The level controller steps its swaps before the engine's frame, as a board played without the scene steps
    /// them: a swap that ends in a frame has its matches played in the engine's frame that follows at once.
    /// </summary>
    [Fact]
    public void The_level_controller_is_stepped_before_the_engine()
    {
        LevelScene.Open(2);
        fw.Runtime.Step(Dt);
        var updates = UpdateOrder();
        int controller = updates.IndexOf(LevelController.Current!), engine = updates.IndexOf(QDRuna.Board.Engine.Instance);
        Assert.True(controller >= 0 && engine >= 0);
        Assert.True(controller < engine, $"the controller is stepped at {controller}, the engine at {engine}");
    }

    /// <summary>The behaviours the runtime steps each frame, in their order.</summary>
    List<Behaviour?> UpdateOrder()
    {
        const System.Reflection.BindingFlags Inner = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var loop = typeof(Runtime).GetProperty("Loop", Inner)!.GetValue(fw.Runtime)!;
        var update = loop.GetType().GetField("update", Inner)!.GetValue(loop)!;
        return (List<Behaviour?>)update.GetType().GetField("items", Inner)!.GetValue(update)!;
    }

    [Fact]
    public void The_opening_runs_from_the_set_up_through_the_goal_intro_and_the_fade_to_play_once()
    {
        int doStarts = 0, goalHides = 0;
        EventManager.RegisterEvent(LevelController.LEVEL_DOSTART_EVENT, () => doStarts++);
        EventManager.RegisterEvent(LevelController.START_GOAL_HIDE, () => goalHides++);
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        var controller = LevelController.Current!;
        Assert.NotNull(controller.currGridView);
        Assert.Same(controller.level!.currentGrid, QDRuna.Board.Engine.Instance.level!.currentGrid);

        double time = 0, delayDoneAt = -1, playingAt = -1;
        var card = Platform.GameObject.Find("StartGoalPanel");
        Assert.NotNull(card);
        Assert.Equal(controller.level.targets.Count, card!.GetComponentsInChildren<Element>().Length);
        // The card is the art library's wooden panel, not a flat shape.
        Assert.Null(card.GetComponent<Platform.Rendering.ShapeRenderer>());
        Assert.Equal(Platform.Art.ArtLibrary.Current.Sprite("UI/Frame/Wide"), card.GetComponent<Platform.Rendering.SpriteRenderer>()?.Sprite);
        fw.Runtime.Step(Dt);
        Assert.Equal(LevelPlayStep.Start, controller.PlayStep);
        // Until the fade the board lies beyond the main camera's reach; only the fade's camera sees it.
        Assert.True(controller.board!.LocalPosition.Z > Platform.Rendering.Camera.Main!.FarClipPlane);
        for (int frame = 0; frame < 600 && playingAt < 0; frame++)
        {
            fw.Runtime.Step(Dt);
            time += Dt;
            if (delayDoneAt < 0 && controller.isDelayDone) delayDoneAt = time;
            if (controller.PlayStep == LevelPlayStep.Playing) playingAt = time;
        }

        Assert.InRange(delayDoneAt, LevelController.InputDelay - 2 * Dt, LevelController.InputDelay + 2 * Dt);
        // Goal intro 1.8 + 0.2 + 0.8 + 0.2 s, then 0.2 s before the fade and the fade itself.
        Assert.InRange(playingAt, 3.2 + 0.5, 3.2 + 0.5 + 0.2);
        Assert.Equal(0f, controller.board!.LocalPosition.Z);
        Assert.True(card.IsDestroyed || !card.ActiveInHierarchy);
        Assert.True(controller.currGridView!.items.Values.OfType<Element>().Any());

        controller.LevelDoStart();
        EventManager.ExecuteEvent(LevelController.START_GOAL_HIDE);
        for (int frame = 0; frame < 120; frame++) fw.Runtime.Step(Dt);
        Assert.Equal(1, doStarts);
        Assert.Equal(2, goalHides);

        // The board rests in play: after the hint interval the best swap's piece nudges towards its partner.
        for (int frame = 0; frame < 400 && controller.swapHintPair == null; frame++) fw.Runtime.Step(Dt);
        var pair = controller.swapHintPair!;
        Assert.NotNull(pair);
        var hinted = controller.currGridView.items.Values.OfType<Element>().Select(e => e.skeletonAnimation?.AnimationName ?? "");
        Assert.Contains(hinted, name => name.StartsWith("hint_"));
    }

    [Theory]
    [InlineData(ItemType.Collection, 3, new[] { LevelModeType.FindMice })]
    [InlineData(ItemType.Collection, 4, new[] { LevelModeType.FindAntique })]
    [InlineData(ItemType.Collection, 1, new[] { LevelModeType.FindEnvelope })]
    [InlineData(ItemType.Collection, 2, new LevelModeType[0])]
    [InlineData(ItemType.Element, 6, new[] { LevelModeType.ExitMusicNote })]
    [InlineData(ItemType.Element, 33, new[] { LevelModeType.DoorAndKey })]
    [InlineData(ItemType.Element, 32, new[] { LevelModeType.CollectCuckooClock })]
    [InlineData(ItemType.Element, 41, new[] { LevelModeType.ToyTrain })]
    [InlineData(ItemType.Element, 1, new[] { LevelModeType.CollectItems })]
    [InlineData(ItemType.Addition, 5, new[] { LevelModeType.CollectItems, LevelModeType.RedCarpet })]
    [InlineData(ItemType.Addition, 1, new[] { LevelModeType.CollectItems })]
    [InlineData(ItemType.Obstacle, 1, new LevelModeType[0])]
    [InlineData(ItemType.Jam, 0, new[] { LevelModeType.SprawlJam })]
    public void A_goal_adds_the_modes_of_its_type_and_sub_type(ItemType type, int subType, LevelModeType[] modes)
        => Assert.Equal(modes, LevelController.ModesOf(type, subType));

    [Fact]
    public void A_resized_screen_refits_the_camera_around_the_board()
    {
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        var camera = Platform.Rendering.Camera.Main!;
        Assert.Equal(LevelController.BoardOrthographicSize(1920, 1080, 9, 9, 1f), camera.OrthographicSize, 4);

        fw.Runtime.Screen.SetSize(1920, 1440);
        Assert.Equal(LevelController.BoardOrthographicSize(1920, 1440, 9, 9, 1f), camera.OrthographicSize, 4);
        Assert.Equal(0f, LevelController.Current!.board!.LocalPosition.Y);
    }

    [Fact]
    public void After_the_level_begin_preview_the_pieces_outside_the_camera_window_are_clipped_and_those_inside_drawn()
    {
        LevelScene.Open(73);
        fw.Runtime.Step(Dt);
        var controller = LevelController.Current!;
        Assert.True(controller.level!.currentGrid!.cameraInfo.HasPreview);
        var camera = controller.gridCamera!;
        for (int frame = 0; frame < 1200 && !(controller.PlayStep == LevelPlayStep.Playing && camera.isLevelBeginSequenceOver && !camera.isMoving); frame++)
            fw.Runtime.Step(Dt);
        Assert.Equal(LevelPlayStep.Playing, controller.PlayStep);
        Assert.True(camera.isLevelBeginSequenceOver);
        var viewport = controller.gridCamera!.viewport!;
        var pieces = controller.currGridView!.items.Values.OfType<Element>().Where(e => e.element is { IsGridUnMasked: false }).ToList();
        Assert.Contains(pieces, p => !viewport.IsIn(p.element!.range));
        Assert.All(pieces, p => Assert.Equal(!viewport.IsIn(p.element!.range), p.isGridMasked));
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(2.5, false)]
    public void A_tap_before_the_goals_are_held_shortens_the_goal_intro(double tapAt, bool shortened)
    {
        var input = new Platform.Input.ScriptedInput();
        fw.Runtime.Input.Source = input;
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        var controller = LevelController.Current!;
        double time = 0, hiddenAt = -1;
        EventManager.RegisterEvent(LevelController.START_GOAL_HIDE, () => hiddenAt = time);
        for (int frame = 0; frame < 400 && hiddenAt < 0; frame++)
        {
            input.PrimaryButton = Math.Abs(time - tapAt) < Dt / 2;
            fw.Runtime.Step(Dt);
            time += Dt;
        }
        double full = StartGoalBase.waitDelayTime + StartGoalBase.roleMoveTime + StartGoalBase.waitShowTime + StartGoalBase.roleMoveTime;
        Assert.InRange(hiddenAt, full - (shortened ? StartGoalBase.acceShowTime : 0) - 2 * Dt, full - (shortened ? StartGoalBase.acceShowTime : 0) + 2 * Dt);
    }

    /// <summary>Level 10 asks for bubbles: the goal card shows the bubble's goal picture over its count, as a piece goal shows its piece.</summary>
    [Fact]
    public void The_goal_card_shows_the_picture_of_a_goal_that_is_no_piece()
    {
        LevelScene.Open(10);
        fw.Runtime.Step(Dt);
        var card = Platform.GameObject.Find("StartGoalPanel")!;
        var goal = LevelController.Current!.level!.targets.Single();
        Assert.NotEqual(ItemType.Element, goal.type);
        var picture = card.GetComponentsInChildren<Platform.Rendering.SpriteRenderer>().Single(r => r.GameObject.Name == "goalPicture");
        Assert.Same(AssetUtility.CreateRequireImage(goal.resource), picture.Sprite);
        Assert.NotNull(picture.Sprite);
    }

    [Fact]
    public void A_level_file_with_more_than_99_moves_starts_with_99()
    {
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        var level = LevelController.Current!.level!;
        level.moves = 150;
        Assert.Equal(LevelController.MaxMoves, level.moves);
    }

    [Theory]
    [InlineData(true, SceneNames.BootScene)]
    [InlineData(false, "LevelScene")]
    public void Escape_in_play_leaves_the_level_where_quitting_is_allowed(bool allLevelsOpen, string sceneAfter)
    {
        fw.EnableLog().beTestAllLevel = allLevelsOpen;
        var input = new Platform.Input.ScriptedInput();
        fw.Runtime.Input.Source = input;
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        var controller = LevelController.Current!;
        for (int frame = 0; frame < 600 && controller.PlayStep != LevelPlayStep.Playing; frame++) fw.Runtime.Step(Dt);

        input.SetKey(Platform.Input.Key.Escape, true);
        fw.Runtime.Step(Dt);
        input.SetKey(Platform.Input.Key.Escape, false);
        for (int frame = 0; frame < 10; frame++) fw.Runtime.Step(Dt);
        Assert.Equal(sceneAfter, fw.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_missing_level_returns_to_the_title_with_the_life_kept_and_builds_nothing()
    {
        var energy = GameManager.Instance!.User!.EnergyStatus;
        int lives = energy.Energy;
        fw.EnableLog();
        using var log = new LogCapture("Init level<99999> failed");
        LevelScene.Open(99999);
        fw.Runtime.Step(Dt);
        var controller = LevelController.Current!;
        Assert.False(controller.Enabled);
        Assert.Null(controller.level);
        Assert.Null(controller.currGridView);
        for (int frame = 0; frame < 120 && fw.Runtime.Scenes.ActiveScene.Name != SceneNames.BootScene; frame++) fw.Runtime.Step(Dt);
        Assert.Equal(SceneNames.BootScene, fw.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(lives, energy.Energy);
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// A level left for the next scene lets go of everything it made: its controller is held by nothing the runtime
    /// keeps (the screen's resize event, the board engine the next level takes over), so a long play does not keep
    /// every level it played.
    /// </summary>
    [Fact]
    public void A_level_left_for_the_next_scene_can_be_collected()
    {
        var left = PlayAndLeave(1);
        for (int round = 0; round < 3 && left.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(left.IsAlive, "the level's controller is still held after the next scene loaded");
    }

    /// <summary>
    /// Opens the level, plays a swap once it takes one, lets the board settle and loads the boot scene; the answer is a
    /// weak reference to its controller.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference PlayAndLeave(int number)
    {
        LevelScene.Open(number);
        fw.Runtime.Step(Dt);
        var played = LevelController.Current!;
        var controller = new WeakReference(played);
        for (int frame = 0; frame < 600 && !(played.PlayStep == LevelPlayStep.Playing && played.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
        var pair = QDRuna.Board.Engine.Instance.GetAllSwapablePairs(played.level!.currentGrid!.activeRange)![0];
        var (from, to) = (new System.Numerics.Vector2(pair.activeCell.col, pair.activeCell.row), new System.Numerics.Vector2(pair.passiveCell.col, pair.passiveCell.row));
        played.OnTouchBegan(from);
        played.OnTouchMoved(to);
        played.OnTouchEnded(to);
        for (int frame = 0; frame < 1200 && !(QDRuna.Board.Engine.Instance.isStable && !played.BeDoSwaping()); frame++) fw.Runtime.Step(Dt);
        Assert.True(played.level.costMoves > 0, "the swap was not played");
        played = null!;
        fw.Runtime.Scenes.LoadScene(SceneNames.BootScene);
        for (int frame = 0; frame < 3; frame++) fw.Runtime.Step(Dt);
        return controller;
    }
}
