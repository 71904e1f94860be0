/*
 * Puts event controllers into a level opened in the window and lets the mouse player play it. Each
 * test first edits the event's shared config table, then opens the level, registers its
 * controllers through Run and adds a watcher behaviour. The watcher samples the running level on
 * its updates and keeps the highest values, since pieces leave the board during play. When
 * WindowCapture.Run returns, the asserts compare those peaks and the controllers' user models with
 * the numbers put into the table.
 */
using Engine.Tests.Window;
using Game.Tests.Activities;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// Flower, dog and bake runs in the window: a counted level shows flower pieces on its board and the flower bar;
/// the mouse player collects flowers and wins, which plants a stage and earns one bone. A counted level of a bake
/// run shows cake pieces and the oven, whose count rises as the cakes land.
/// </summary>
[Collection("Window")]
public class LevelEventsWindowTests
{
    sealed class FlowerWatcher : Behaviour
    {
        public int peakFlowers, peakCollected;
        public bool barShown;
        bool _shot;

        protected override void Update()
        {
            // Updates without a level or a current grid are skipped, and the peaks reached so far
            // stay as they are.
            if (LevelController.Current is not { level.currentGrid: { } grid } controller) return;
            int flowers = grid.cells.SelectMany(row => row).Count(c => c?.element?.type == ElementType.FlowerPlanting);
            peakFlowers = Math.Max(peakFlowers, flowers);
            peakCollected = Math.Max(peakCollected, controller.levelLog?.GetCurrFlowerCount() ?? 0);
            // Once true this stays true, so a bar that shows only for part of the run still
            // counts.
            barShown |= GamePanel.Instance?.GetFlowerPos() != null;
            // Saves a single picture, at the first update that finds a collected flower.
            if (!_shot && peakCollected >= 1)
            {
                _shot = true;
                SaveFrame("level-events-flower-bar");
            }
        }
    }

    /// <summary>
    /// Keeps the highest count the oven has shown together with the text read at that moment, so
    /// the two can be compared after the run.
    /// </summary>
    sealed class OvenWatcher : Behaviour
    {
        public int peakCakes, peakShown;
        public string shownText = "";

        protected override void Update()
        {
            if (LevelController.Current is not { level.currentGrid: { } grid }) return;
            peakCakes = Math.Max(peakCakes, grid.cells.SelectMany(row => row).Count(c => c?.element?.type == ElementType.BakeEventElement));
            // The text is read only when the count passes its earlier peak; a missing oven or an
            // unchanged count leaves both fields alone.
            if (LevelOvenUI.current is not { } oven || oven.shownCount <= peakShown) return;
            peakShown = oven.shownCount;
            shownText = oven.Transform.Find("count")?.GameObject.GetComponent<Platform.Rendering.TextRenderer>()?.Text ?? "";
        }
    }

    /// <summary>Writes the last drawn frame to "window-captures/{name}.png" of the test output.</summary>
    static void SaveFrame(string name)
    {
        var frame = PointerRoad.LastFrame(name);
        var dir = WindowCapture.Folder;
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), frame.EncodeToPNG());
    }

    /// <summary>
    /// A player after the level's flowers: a swap that matches flower pieces comes first while the level still wants
    /// flowers, then what the swap does for the goals.
    /// </summary>
    static int FlowerPieces(LevelModel level, SwapablePair pair)
    {
        // Comparing with false makes a missing controller or log count as not wanted, which leaves
        // only the goal score.
        bool wanted = LevelController.Current?.levelLog?.FlowerPlantingEventCollectCompeleted() == false;
        // A swap can match on both sides or on one; OfType drops the side that is null.
        int flowers = new[] { pair.activeMatchInfo, pair.passiveMatchInfo }.OfType<MatchInfo>()
            .Sum(m => m.matchCells.Count(c => c.element?.type == ElementType.FlowerPlanting));
        // A swap matching two flowers scores 200 plus its goal pieces, so one flower outweighs any
        // goal difference below 100. Once the flowers are in, the goal pieces decide alone.
        return (wanted ? flowers * 100 : 0) + BoardHand.GoalPieces(level, pair);
    }

    /// <summary>
    /// Registers a controller on fakes and brings it to the state of a running event with its
    /// opening cutscene already seen. The type argument only serves the check at the end that the
    /// controller reports the expected type.
    /// </summary>
    static T Run<T>(ActivityType type, T controller, QDRuna.Data.UserModel user) where T : ActivityController
    {
        var manager = ActivityManager.Instance!;
        manager.AddController(controller);
        // The clock, the config and the user model call all get the same 1000, so they agree on
        // the moment.
        controller.Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user);
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        controller.SetUserModel(null, 1000);
        controller.UpdatePeriod();
        controller.GetUserModel().isOpenCutsceneTriggered = controller.GetUserModel().isOpenCutsceneFinished = true;
        // The level was opened before this controller was registered, so its start is reported
        // here by hand, after the model and period are set up.
        controller.OnLevelStart(GameManager.Instance!.CurrLevelStatus!);
        Assert.Equal(type, controller.Type);
        return controller;
    }

    /// <summary>
    /// One win has to count for both events at once, so the flower and dog controllers share the
    /// same user and level.
    /// </summary>
    [Fact]
    public void A_counted_level_shows_flower_pieces_and_winning_it_plants_a_stage_and_earns_a_bone()
    {
        const int flowersWanted = 3;
        FlowerWatcher? watch = null;
        FlowerPlantingActivityController? flower = null;
        DogTreasureActivityController? dog = null;
        MouseLevel.MousePlayer? player = null;
        WindowCapture.Run("level-events-flowers", runtime =>
        {
            var table = FlowerPlantingConfig.Current;
            // The table is changed before the level opens and the controllers start. The minimum
            // doubles as the number of flowers the player is expected to collect.
            table.cakePieceCountMin = flowersWanted;
            table.cakePieceCountMax = 8;
            table.cakeGroupConf[1] = new(2, 0);
            table.awardsConf[1] = [];
            player = MouseLevel.OpenLevel(runtime, 1);
            player.freezeOnWin = true;
            // Replaces the player's scoring of swaps, so that it goes for flowers before goals.
            player.score = FlowerPieces;
            GameManager.WindowManager();
            var user = GameManager.Instance!.User!;
            flower = Run(ActivityType.FlowerPlanting, new FlowerPlantingActivityController(), user);
            dog = Run(ActivityType.DogTreasure, new DogTreasureActivityController(_ => []), user);
            watch = new GameObject("FlowerWatcher").AddComponent<FlowerWatcher>();
            // Keeps the watcher and its peaks alive if a scene load happens during the run.
            EngineObject.DontDestroyOnLoad(watch.GameObject);
        }, frames: 2400);
        // Added to the failure messages, so a failed run tells how far the player got.
        string state = $"flowers {watch!.peakFlowers} collected {watch.peakCollected} drags {player!.dragged} bar {watch.barShown}";
        Assert.InRange(watch.peakFlowers, 3, 8);
        Assert.True(player.starsAtWin >= 0, "the level was not won: " + state);
        // The level wants as many flowers as the fewest it may place: the stage is planted once they are all in.
        Assert.True(watch.peakCollected == flowersWanted, "the level's flowers were not all collected: " + state);
        Assert.True(watch.barShown, "the flower bar never showed: " + state);
        Assert.Equal((1, 1, true), (flower!.UserModel.levelPassedCount, flower.UserModel.GetCakeCount(1), flower.UserModel.lastLevelCakeGot));
        Assert.Equal((1, 1), (dog!.UserModel.bonesCache, dog.UserModel.ducksCountOneDay));
    }

    /// <summary>
    /// Here the player keeps its own scoring and no win is asserted; the cakes only have to land
    /// while it plays.
    /// </summary>
    [Fact]
    public void A_counted_level_of_a_bake_run_shows_cake_pieces_and_the_oven_count_rises_as_they_land()
    {
        OvenWatcher? watch = null;
        BakeActivityController? bake = null;
        MouseLevel.MousePlayer? player = null;
        WindowCapture.Run("level-events-oven", runtime =>
        {
            var table = BakeActivityConfig.Current;
            table.cakePieceCountMin = 4;
            table.cakePieceCountMax = 9;
            table.cakeGroupConf[1] = new(3, 0);
            player = MouseLevel.OpenLevel(runtime, 1);
            player.freezeOnWin = true;
            GameManager.WindowManager();
            bake = Run(ActivityType.HappyCooking, new BakeActivityController(), GameManager.Instance!.User!);
            watch = new GameObject("OvenWatcher").AddComponent<OvenWatcher>();
            EngineObject.DontDestroyOnLoad(watch.GameObject);
        }, frames: 2400);
        string state = $"cakes {watch!.peakCakes} oven {watch.peakShown} ({watch.shownText}) drags {player!.dragged}";
        Assert.InRange(watch.peakCakes, 4, 9);
        // At least two, so that a count which appears once and then stands still does not pass as
        // rising.
        Assert.True(watch.peakShown >= 2, "the oven count did not rise: " + state);
        // The text pairs the shown count with the table's minimum of 4: a peak of 3 must have read
        // "3/4".
        Assert.Equal(watch.peakShown + "/4", watch.shownText);
        Assert.Equal("A1", bake!.GetLevelCakeSkin());
    }
}
