/*
 * Runs the board game in a captured window and checks its opening roll sequence, its random-cell
 * card and its rules page. A test's setup callback first calls Scene, which builds the UI, user,
 * clock and started controller, then adds a Script whose callback acts as the player. That
 * callback runs once per update: it polls the board, sends taps and keys at chosen frames, and
 * stores what it sees in locals captured from the test. WindowCapture.Run plays a fixed number of
 * frames, and the assertions read those locals afterwards, so a state that never comes up leaves
 * its initial value and fails there. Dice results are forced through a policy table, which makes
 * cells, pools and cards exact numbers.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Tests.Activities;
using Game.Tests.Activities.BoardGame;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// The board game on the map with the shipped board of 24 cells: after the daily login roll the map's automatic
/// show opens the board by itself; it unrolls, rolls the die, walks the token round the square cell by cell and
/// lands, the pool on the board growing with each roll, and a re-roll cell rolls again at once.
/// </summary>
[Collection("Window")]
public class BoardGameWindowTests
{
    /// <summary>
    /// The event's start on the server clock, in seconds. Scene sets the clock 60 seconds past it
    /// and ends the period 14 days later, so the event is already running when UpdatePeriod looks.
    /// </summary>
    const long Open = 1_800_000_000;

    sealed class Script : Behaviour
    {
        /// <summary>
        /// Starts at 0 and goes up by one per update. While onFrame is null the argument is not
        /// evaluated either, so counting begins with the first update that has a callback.
        /// </summary>
        int frame;
        public Action<int>? onFrame;
        protected override void Update() => onFrame?.Invoke(frame++);
    }

    /// <summary>The shipped tables, with one policy "p" (by default forcing the first three rolls to 3, 2 and 4).</summary>
    static TableDiceConfig ShippedBoard(string policy = """{"p":{"res":[3,2,4],"random":["","",""]}}""")
    {
        // Reads a shipped table from the content directory and returns its inner value as text.
        // The file's root must hold exactly one entry, since Single throws on none or several.
        string Table(string name)
        {
            var path = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "GameConfig", name + ".json");
            return QDJSON.Deserialize(File.ReadAllText(path))!.dict!.Values.Single()!.ToString();
        }
        // The grid, common and random tables are the shipped ones, so expected cells and coins
        // depend on that content; only the roll policy is replaced.
        return new TableDiceConfig(new()
        {
            [DiceGameConfig.COMMON_TABLE] = Table(DiceGameConfig.COMMON_TABLE),
            [DiceGameConfig.GRID_TABLE] = Table(DiceGameConfig.GRID_TABLE),
            [DiceGameConfig.RANDOM_GRID_TABLE] = Table(DiceGameConfig.RANDOM_GRID_TABLE),
            [DiceGameConfig.ROLL_RANDOM_TABLE] = Table(DiceGameConfig.ROLL_RANDOM_TABLE),
            [DiceGameConfig.ROLL_POLICY_TABLE] = policy,
        });
    }

    /// <summary>A map with the popup layers and the board game started, its opening cutscene seen and its first landing done.</summary>
    static BoardGameActivityController Scene(Runtime runtime, TableDiceConfig config, Color background, out ActivityManager manager)
    {
        runtime.Screen.SetSize(1280, 720);
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        LangConfig.Current.CurLangCode = "en";
        LangConfig.Current.Init();
        new GameObject("Camera").AddComponent<Camera>().BackgroundColor = background;
        UIManager.Instance!.SetCanvas(SceneCanvas.Create());
        UIManager.Instance.HideUILoadingOverlay();
        runtime.Templates.Instantiate("UI/UIBoxOverlay");
        runtime.Templates.Instantiate("UI/PopupPanelManager");
        _ = AnimCurveManager.Current;
        UIToolkit.For(runtime);

        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        var clock = new FakeServerClock(Open + 60);
        manager = ActivityManager.Instance!;
        manager.Environment = new FakeEnvironment(clock, new FakeBundles(), user);
        // The controller is made by hand to take the test's config, so it must be given the
        // manager's environment itself; both then share one clock and one user.
        var controller = new BoardGameActivityController(config) { Environment = manager.Environment };
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Open + 14 * 86400));
        controller.SetUserModel(null, clock.ServerTime);
        manager.AddController(controller);
        // Comes after the config, the user model and the registration with the manager, because
        // the period is worked out from the config's times and the clock.
        controller.UpdatePeriod();
        var record = controller.UserModel;
        // These flags are set on the controller's own record, so SetUserModel has to run first.
        // They keep the cutscene and the first landing from coming before the rolls under test.
        record.isOpenCutsceneFinished = true;
        record.InitAward = true;
        // Must match the key in the policy JSON passed to ShippedBoard; a policy under another key
        // would not be the one this record names.
        record.Policy = "p";
        return controller;
    }

    /// <summary>
    /// Two rolls are granted and a re-roll cell gives the third. From cell 0 the forced 3, 2 and 4
    /// lead to cells 3, 5 and 9, and the pool gains 10 on each roll, ending at 30.
    /// </summary>
    [Fact]
    public void After_the_daily_roll_the_board_opens_by_itself_rolls_walks_the_token_and_grows_the_pool()
    {
        BoardGameActivityController? controller = null;
        BoardGameActivityMainUI? board = null;
        bool openedByItself = false;
        var dieFaces = new List<int>();
        var pools = new List<int>();
        var shownPools = new List<string>();
        var cheerAnims = new List<string>();
        int idleFrame = -1;
        var background = new Color(0.2f, 0.4f, 0.3f);
        var frame = WindowCapture.Run("board-game", runtime =>
        {
            controller = Scene(runtime, ShippedBoard(), background, out var manager);
            var record = controller.UserModel;
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                if (f == 1)
                {
                    // The two grants come before Execute, whose result tells whether the automatic
                    // show opened something; nothing in this test opens the board directly.
                    controller!.GrantDailyLoginRoll(Open + 60);
                    controller.GotPassLevelAward();
                    openedByItself = manager.Execute();
                }
                board ??= BoardGameActivityMainUI.Current;
                if (board == null) return;
                // A face is added only when it differs from the last one recorded, since the Move
                // step lasts many frames. Two equal rolls in a row would therefore be listed once,
                // so the forced faces must differ from their neighbours.
                if (board.Board?.Step == BoardGameActivtyStep.Move && (dieFaces.Count == 0 || dieFaces[^1] != board.DieFace)) dieFaces.Add(board.DieFace);
                if (pools.Count == 0 || pools[^1] != record.JackCoin) pools.Add(record.JackCoin);
                if (board.JackCoinText is { } text && (shownPools.Count == 0 || shownPools[^1] != text.Value)) shownPools.Add(text.Value);
                if (board.Cheer is { } cheer && (cheerAnims.Count == 0 || cheerAnims[^1] != cheer.Anim)) cheerAnims.Add(cheer.Anim);
                // Keeps the first frame after 60 with no roll left and the token at rest. It stays
                // -1 if the board never settles, which the range check below rejects.
                if (idleFrame < 0 && f > 60 && !record.HasRoll && board.Board is { IsIdel: true, IsWalking: false }) idleFrame = f;
            };
        }, frames: 900);

        Assert.True(openedByItself);
        Assert.NotNull(board);
        var record = controller!.UserModel;
        Assert.Equal([3, 2, 4], dieFaces);
        Assert.Equal([0, 10, 20, 30], pools);
        Assert.Equal(["0", "10", "20", "30"], shownPools);
        Assert.Equal((9, 30, BoardGameActivtyStep.None), (record.CurrIndex, record.JackCoin, record.Step));
        // One roll each from the daily login, the passed level and the re-roll cell, three in
        // total.
        Assert.Equal((1, 1, 1, 3), (record.GetRollCount(BoardGameActivityRollSource.DailyLogin), record.GetRollCount(BoardGameActivityRollSource.PassLevel),
            record.GetRollCount(BoardGameActivityRollSource.Rerool), record.GetRollCount()));
        Assert.Contains("move1_lu", cheerAnims);
        Assert.Contains("arrived", cheerAnims);
        Assert.InRange(idleFrame, 600, 800);
        Assert.Equal(board!.GetCellPos(9), board.Cheer!.Transform.LocalPosition);
        Assert.True(board.CellViews.All(c => c != null), "every cell has a view");
        Assert.Equal(4, board.Holders.Count);
        // The centre pixel of the 1280 by 720 screen must differ from the camera's background,
        // which shows that something was drawn over it.
        Assert.NotEqual(background.ToRgba32(), frame.GetPixel(640, 360).ToRgba32());
    }

    /// <summary>The card closes by a tap on itself or on its words "Tap to continue" below it.</summary>
    [Theory]
    [InlineData("Card")]
    [InlineData("_continueLabel")]
    public void The_opened_board_a_random_cell_reveals_the_forced_card_a_tap_closes_it_and_credits_it_the_back_key_leaves_the_walk_alone_and_the_events_end_closes_the_board_when_idle(string tapped)
    {
        BoardGameActivityController? controller = null;
        BoardGameActivityMainUI? board = null;
        BoardGameActivityRandomView? card = null;
        bool keptOpenByBackKey = false, targetMarked = false, openAfterEventEnd = false, closedWhenIdle = false;
        int cashBefore = 0, cashAfter = 0, closedAt = -1;
        WindowCapture.Run("board-game-card", runtime =>
        {
            // One forced roll of 6 takes the token from cell 0 to cell 6, a random cell, where the
            // policy also forces the card R_Coins.
            controller = Scene(runtime, ShippedBoard("""{"p":{"res":[6],"random":["R_Coins"]}}"""), new Color(0.2f, 0.4f, 0.3f), out _);
            var record = controller.UserModel;
            var user = controller.Environment.User!;
            var backKey = new ReadyBackKeyScene();
            UIManager.Instance!.BackKeyScene = backKey;
            PlayerPointer? player = null;
            int escapeAt = -1;
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                player ??= new PlayerPointer(runtime);
                if (f == 1)
                {
                    // Read before the roll is added, so that the card's 100 coins show up as the
                    // difference.
                    cashBefore = user.Cash;
                    PopupPanelManager.Current?.ShowBoardGameActivityMainUI(false);
                    record.AddRoll(BoardGameActivityRollSource.PassLevel);
                }
                board ??= BoardGameActivityMainUI.Current;
                if (board?.Board is not { } rules) return;
                // Escape is pressed once, on the first frame seen walking; the result is read four
                // frames later, while the walk must still be going on.
                if (rules.IsWalking && escapeAt < 0)
                {
                    escapeAt = f;
                    player.TapKey(Key.Escape);
                }
                if (f == escapeAt + 4)
                    keptOpenByBackKey = backKey is { Pressed: 1, PassedReceivers: 0 } && rules.IsWalking && !board.IsHiding();
                // The mark is looked for on the forced target, cell 6, and one sighting during the
                // walk is enough.
                targetMarked |= rules.IsWalking && board.CellViews[6]!.IsNoticeShown;
                card ??= UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.Children
                    .Select(c => c.GameObject.GetComponent<BoardGameActivityRandomView>()).OfType<BoardGameActivityRandomView>().FirstOrDefault();
                // The card takes its tap only once it reports that it can close, and closedAt
                // keeps later frames from tapping again.
                if (card is { CanClose: true } && closedAt < 0)
                {
                    closedAt = f;
                    player.Click((RectTransform)TransformUtil.FindSubChild(card.Transform, tapped)!);
                }
                // Overwritten on each frame that gets this far, so the last reading, after the
                // card has paid, is the one compared.
                cashAfter = user.Cash;
                if (closedAt > 0 && f == closedAt + 10)
                {
                    // Sent ten frames after the tap, with the landing still in progress. The board
                    // is checked straight afterwards, to show that the event's end does not close
                    // it at once.
                    EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_CLOSE, ActivityType.BoardGame);
                    openAfterEventEnd = !board.IsHiding();
                }
                // Set only if, on a frame where the board is hiding, the record's step is None and
                // no automatic roll is counting down.
                if (board.IsHiding() && !closedWhenIdle) closedWhenIdle = record.Step == BoardGameActivtyStep.None && rules.AutoRollTimeLeft < 0;
            };
        }, frames: 600);

        Assert.NotNull(board);
        Assert.True(keptOpenByBackKey, "the back key during the walk leaves the board open");
        Assert.True(targetMarked, "the walk's target is marked");
        Assert.Equal("R_Coins", card!.Card!.Id);
        Assert.True(closedAt > 0);
        Assert.Equal(cashBefore + 100, cashAfter);
        var record = controller!.UserModel;
        Assert.Equal((6, BoardGameActivtyStep.None, 10), (record.CurrIndex, record.Step, record.JackCoin));
        Assert.Null(record.RandomGridConfig);
        Assert.True(openAfterEventEnd, "the event's end waits for the landing in progress");
        Assert.True(closedWhenIdle, "then the board closes at its next idle moment");
        Assert.Null(BoardGameActivityMainUI.Current);
    }

    /// <summary>The rectangle a transform's corners span in the world, for telling whether one screen covers another.</summary>
    static (Vector2 Min, Vector2 Max) Spanned(Transform transform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        // Takes corners 0 and 2 as the opposite lower and upper ones and drops the depth, which
        // holds for rectangles that are neither rotated nor mirrored.
        return (new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y));
    }

    /// <summary>
    /// The steps are timed from the frame the rules are first found: measured and Escape pressed 60
    /// frames later, the outcome read 60 frames after that. If they appeared at frame 130, these
    /// would be frames 190 and 250, within the 400 played.
    /// </summary>
    [Fact]
    public void The_boards_rules_button_opens_the_rules_over_the_whole_board_and_the_back_key_closes_them_to_the_board()
    {
        BoardGameActivityMainUI? board = null;
        BoardGameActivityIntroUI? rules = null;
        bool coversTheBoard = false;
        (bool RulesShown, bool BoardHiding, bool BoardOpen)? after = null;
        var ruleTexts = new List<string>();
        WindowCapture.Run("board-game-rules", runtime =>
        {
            Scene(runtime, ShippedBoard(), new Color(0.2f, 0.4f, 0.3f), out _);
            UIManager.Instance!.BackKeyScene = new ReadyBackKeyScene();
            PlayerPointer? player = null;
            int openedAt = -1;
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                player ??= new PlayerPointer(runtime);
                if (f == 1) PopupPanelManager.Current?.ShowBoardGameActivityMainUI(false);
                board ??= BoardGameActivityMainUI.Current;
                if (board == null) return;
                if (f == 120) player.Click((RectTransform)TransformUtil.FindSubChild(board.Transform, "btnIntro")!);
                rules ??= UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.Children
                    .Select(c => c.GameObject.GetComponent<BoardGameActivityIntroUI>()).OfType<BoardGameActivityIntroUI>().FirstOrDefault();
                // A destroyed popup compares equal to null: the pattern tells it from none found yet.
                if (rules is null) return;
                if (openedAt < 0) openedAt = f;
                if (f == openedAt + 60)
                {
                    var page = Spanned(TransformUtil.FindSubChild(rules.Transform, "Frame")!);
                    var content = Spanned(TransformUtil.FindSubChild(board.Transform, "Content")!);
                    // Shared edges count as covered, so a page exactly the size of the board's
                    // content passes.
                    coversTheBoard = page.Min.X <= content.Min.X && page.Min.Y <= content.Min.Y && page.Max.X >= content.Max.X && page.Max.Y >= content.Max.Y;
                    // The texts are read before Escape is pressed, because the closed page is
                    // destroyed; their order here is the order the assertion expects.
                    ruleTexts.AddRange(new[] { "dice", "jackpot", "group" }.Select(card => TransformUtil.FindSubChild(rules.Transform, card)!
                        .GameObject.GetComponentInChildren<Text>()!.Value));
                    player.TapKey(Key.Escape);
                }
                // IsDestroyed is tested first, so that the GameObject of a destroyed page is not
                // touched. The value stays null if this frame is never reached, which also fails
                // the comparison.
                if (f == openedAt + 120) after = (!rules.IsDestroyed && rules.GameObject.ActiveInHierarchy, board.IsHiding(), BoardGameActivityMainUI.Current == board);
            };
        }, frames: 400);

        Assert.NotNull(rules);
        Assert.True(coversTheBoard, "the rules page lies over the whole board");
        Assert.Equal(["Win levels to earn dice; a new die waits every day.", "Each roll adds coins to the jackpot. Land on the jackpot to win it.",
            "Visit every cell of a group to open its gift."], ruleTexts);
        // The back key closes the rules and leaves the board open.
        Assert.Equal((false, false, true), after);
    }
}
