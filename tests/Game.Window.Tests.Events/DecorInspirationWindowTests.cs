/*
 * Plays level 1 with the room-decoration event set up by hand on a fake clock, and checks that
 * inspiration goes from the board to the saved house data. The test's setup callback configures
 * the event controller, gives the player the house key and adds a watcher component. The watcher
 * then drives the board from its per-frame Update: a first blast brings in new pieces, a later one
 * collects the marked ones, and a forced win follows. The test reads the watcher's public fields
 * and the house data once the run has ended, with the watcher's log as the failure message.
 */
using Engine.Tests.Window;
using Game.Tests.Activities;
using Game.Tests.Activities.Decor;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// Inspiration in a level played while the room-decoration event runs: new pieces fall marked, a blast collects
/// marked pieces into the level log, and the won level's count lands in the player's saved house data.
/// </summary>
[Collection("Window")]
public class DecorInspirationWindowTests
{
    /// <summary>Once the level is in play, clears the board with two colour bombs; once refilled and collected, wins.</summary>
    sealed class InspirationWatcher : Behaviour
    {
        public int markedAfterRefill, collected;
        public bool won, passed;
        public string log = "";
        /// <summary>
        /// Both count this component's own updates; fired stays -1 until the first blast and then
        /// holds the frame it happened on.
        /// </summary>
        int frame, fired = -1;

        static ActivityController? Decor => ActivityManager.Instance?.GetController(ActivityType.TimeLimitedDecor, false);

        /// <summary>
        /// Works as a small state machine over fired, won and passed, doing at most one step per
        /// frame: first blast, wait, further blast while nothing is collected, win, then one log
        /// entry when the level status reads as passed.
        /// </summary>
        protected override void Update()
        {
            frame++;
            var controller = LevelController.Current;
            // Until the level, its grid and its log all exist there is nothing to act on, but the
            // frame has already been counted.
            if (controller?.level?.currentGrid is not { } grid || controller.levelLog is not { } levelLog) return;
            var engine = QDRuna.Board.Engine.Instance;
            if (fired < 0 && controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true))
            {
                // Takes the first two unobstructed jelly cells in row order. ToList fixes that
                // choice before the replacements below change what the filter reads; the board
                // must hold at least two such cells.
                var jellies = grid.cells.SelectMany(row => row).Where(c => c is { obstacle: null, element.type: ElementType.Jelly }).Take(2).ToList();
                foreach (var cell in jellies) engine.ReplaceElement(cell!.element!, ElementModel.CreateBomb(BombType.Color, ElementColor.None), true, true);
                engine.EliminateColorAndColor(jellies[0]!, jellies[1]!);
                // Marks the board as moving, so the stability check further down holds back the
                // next step until the flag is true again.
                engine.isStable = false;
                fired = frame;
                log += $" fired@{frame} counts {TimeLimitedDecorLevelInspiration.CountsForEvent()} chance {TimeLimitedDecorLevelInspiration.DropChance()} {Decor?.GetPeriodWhenLevelStart()} {Decor?.GetStatusWhenLevelStart()} {Decor?.GetPeriod()} {Decor?.GetStatus()} {GameManager.Instance?.CurrLevelStatus?.type}";
                return;
            }
            if (fired < 0) return;
            int marked = grid.cells.SelectMany(row => row).Count(c => c?.element is { hasInspiration: true });
            // Keeps the highest count seen, because a later blast removes marked pieces and would
            // lower the current one.
            markedAfterRefill = Math.Max(markedAfterRefill, marked);
            if (won && !passed && GameManager.Instance?.CurrLevelStatus is { IsPass: true })
            {
                passed = true;
                log += $" passed@{frame} balance {GameManager.Instance.User?.GetDataModel<TimeLimitedDecorHouseUserDataModel>()?.inspiration} log {levelLog.inspiration}";
            }
            // With the first blast on frame 200, nothing more happens before frame 260, and then
            // only on a stable board that holds a marked piece.
            if (won || frame < fired + 60 || !engine.isStable || marked == 0) return;
            // The marked pieces may have fallen in only after the first blast, so the log can
            // still be at zero. Another pair of bombs is then set off, and this repeats on later
            // stable frames until the log counts something.
            if (levelLog.inspiration == 0)
            {
                var pair = grid.cells.SelectMany(row => row).Where(c => c is { obstacle: null, element.type: ElementType.Jelly }).Take(2).ToList();
                foreach (var cell in pair) engine.ReplaceElement(cell!.element!, ElementModel.CreateBomb(BombType.Color, ElementColor.None), true, true);
                engine.EliminateColorAndColor(pair[0]!, pair[1]!);
                engine.isStable = false;
                return;
            }
            collected = levelLog.inspiration;
            log += $" collected {collected}@{frame}";
            engine.isStable = false;
            controller.level!.CheatWin();
            // Written after CheatWin, so 3 replaces whatever move count that call left.
            controller.level.moves = 3;
            engine.isStable = true;
            won = true;
        }
    }

    [Fact]
    public void Marked_pieces_fall_in_a_counted_level_and_the_win_adds_the_collected_ones_to_the_house_data()
    {
        InspirationWatcher? watch = null;
        TimeLimitedDecorHouseUserDataModel? houses = null;
        WindowCapture.Run("decor-inspiration", runtime =>
        {
            var player = MouseLevel.OpenLevel(runtime, 1);
            // The object OpenLevel returned is removed; from here the watcher makes the moves.
            EngineObject.Destroy(player.GameObject);
            GameManager.WindowManager();
            var user = GameManager.Instance!.User!;
            TimeLimitedDecorActivityHouseConf.Instance.Init();
            TimeLimitedDecorActivityObjConf.Instance.Init();
            // A drop probability of 1.0 keeps the test from depending on a lucky draw.
            TimeLimitedDecorActivityCommonConf.Instance.Read(QDJSON.Deserialize("""{"TLDActivityCommonConf": {"1": {"inspirationDropProbability": {"1": 1.0}}}}"""));
            var decor = (TimeLimitedDecorActivityController)ActivityManager.Instance!.GetController(ActivityType.TimeLimitedDecor, true)!;
            // The environment is in place before Init and UpdatePeriod run, and its clock starts
            // at the same moment that SetUserModel receives below.
            decor.Environment = new FakeEnvironment(new FakeServerClock(DecorFixture.Open), new FakeBundles(), user);
            decor.Init();
            decor.SetConfigData(DecorFixture.Config());
            decor.SetUserModel(null, DecorFixture.Open);
            decor.UpdatePeriod();
            houses = user.GetDataModel<TimeLimitedDecorHouseUserDataModel>()!;
            houses.GotHouseKey(decor.GetDefaultHouseInfo());
            // The level was opened before this controller was configured, so its start is reported
            // by hand, once the house key has been given.
            decor.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
            watch = new GameObject("InspirationWatcher").AddComponent<InspirationWatcher>();
            watch.log = $"house {decor.GetDefaultHouseInfo()?.gotHouseKey} houses {houses.houseInfoList.Count} table {TimeLimitedDecorActivityHouseConf.Instance.houseConfItems.Count} current {user.CurrUser} same {decor.houseDataModel == houses}";
            EngineObject.DontDestroyOnLoad(watch.GameObject);
        }, frames: 1500);
        Assert.True(watch!.markedAfterRefill > 0, watch.log);
        Assert.True(watch.won && watch.collected > 0, watch.log + $" marked {watch.markedAfterRefill}");
        // At least, not exactly: the balance may also take in pieces collected after the watcher
        // read its count.
        Assert.True(houses!.inspiration >= watch.collected, watch.log + $" balance {houses.inspiration}");
        Assert.Equal(houses.inspiration, houses.SerializeToJson(QDRuna.Data.UserDataSerializeType.Local)!.GetInt("inspiration"));
    }
}
