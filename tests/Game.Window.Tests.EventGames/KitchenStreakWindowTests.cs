/*
 * Runs a kitchen streak across two levels in a live window and checks the props it brings to the
 * second board. The setup callback opens level 1, puts the kitchen controller on a fake clock with
 * a prepared streak, and adds a watcher whose Update does the rest frame by frame. The watcher
 * wins level 1, opens level 2 once the streak has grown, then looks for the prop object and for
 * the first new bombs. Each stage waits for a flag set by the one before, and the assertions read
 * the watcher's fields after the run.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Tests.Activities;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>A kitchen run in the window: a counted win climbs a step, and the next level flies that step's props onto its board.</summary>
[Collection("Window")]
public class KitchenStreakWindowTests
{
    /// <summary>Wins level 1 once it is in play, opens level 2 and samples the kitchen's prop animation and the bombs it lands first.</summary>
    sealed class KitchenWatcher : Behaviour
    {
        public RiDoKitchenStreakActivityController? kitchen;
        public int stepAfterWin = -1;
        public bool propObjectSeen;
        /// <summary>
        /// Stays at -1 if the prop or the viewport is never found, which lies outside the asserted
        /// range of 0 to 0.01 and so fails the test.
        /// </summary>
        public float propObjectOffCentre = -1;
        public int bombsLanded;
        public readonly List<int> bombKinds = [];
        public string log = "";
        HashSet<CellModel>? bombsBefore;
        int frame, winFrame = -1;
        bool won, secondLevel;

        protected override void Update()
        {
            frame++;
            var controller = LevelController.Current;
            if (controller?.level == null) return;
            if (!won && controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true))
            {
                var engine = QDRuna.Board.Engine.Instance;
                engine.isStable = false;
                controller.level.CheatWin();
                engine.isStable = true;
                won = true;
                winFrame = frame;
                log += $" win@{frame}";
            }
            // The streak is set to 3 beforehand, so a value above 3 shows that the win was
            // counted; the wait also leaves more than 30 frames after the win.
            if (won && !secondLevel && frame > winFrame + 30 && kitchen!.UserModel.streakCount > 3)
            {
                stepAfterWin = kitchen.UserModel.streakCount;
                secondLevel = true;
                log += $" level2@{frame}";
                LevelScene.Open(2);
                // The kitchen is told of the level start by hand, as the setup does for level 1,
                // and the return leaves sampling to later frames.
                kitchen.OnLevelStart(GameManager.Instance!.CurrLevelStatus!);
                return;
            }
            if (!secondLevel || controller.level.id != 2) return;
            if (GameObject.FindObjectOfType<RiDoKitchenStreakActivityLevelStartProp>() is { GameObject.ActiveInHierarchy: true } prop && !propObjectSeen)
            {
                propObjectSeen = true;
                // Measured once, on the first frame the prop is seen, so it gives the place where
                // the flight starts and not a point along it.
                if (GridCamera.current?.viewport is { } viewport)
                    propObjectOffCentre = Vector2.Distance(new Vector2(prop.Transform.LocalPosition.X, prop.Transform.LocalPosition.Y), new Vector2(viewport.centerX, viewport.centerY));
                log += $" props@{frame}/{controller.level.id}/{prop.GameObject.Scene.Name}";
            }
            // The mouse player goes on playing level 2, so only the first landing is the kitchen's.
            if (!propObjectSeen || bombsLanded > 0) return;
            var bombs = controller.level.currentGrid!.cells.SelectMany(row => row).OfType<CellModel>().Where(c => c.element is { type: ElementType.Bomb }).ToList();
            // Filled once, on the frame the prop is first seen, so bombs already on the board are
            // not taken for the kitchen's. The count is then fixed on the first frame with a new
            // bomb, so both must be there in that frame to give 2.
            bombsBefore ??= [.. bombs];
            bombs.RemoveAll(bombsBefore.Contains);
            if (bombs.Count > 0)
            {
                bombsLanded = bombs.Count;
                bombKinds.Clear();
                bombKinds.AddRange(bombs.Select(c => c.element!.subType).Order());
                log += $" bombs{bombsLanded}@{frame}/{controller.PlayStep}";
            }
        }
    }

    [Fact]
    public void A_counted_win_climbs_a_step_and_the_next_level_flies_its_props_from_the_board_centre_into_bombs()
    {
        KitchenWatcher? watch = null;
        WindowCapture.Run("kitchen-streak-props", runtime =>
        {
            MouseLevel.OpenLevel(runtime, 1);
            var user = GameManager.Instance!.User!;
            var kitchen = (RiDoKitchenStreakActivityController)ActivityManager.Instance!.GetController(ActivityType.RiDoKitchenStreak, true)!;
            // The environment is replaced before Init, and the same 1000 goes to the clock, the
            // configuration and the user model so that they agree when UpdatePeriod runs.
            kitchen.Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user);
            kitchen.Init();
            kitchen.SetConfigData(ActivityTestRuntime.Config(1000, 100_000));
            kitchen.SetUserModel(null, 1000);
            kitchen.UpdatePeriod();
            kitchen.UserModel.isOpenCutsceneTriggered = kitchen.UserModel.isOpenCutsceneFinished = true;
            (kitchen.UserModel.streakCount, kitchen.UserModel.winStreak) = (3, 1);
            kitchen.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
            watch = new GameObject("KitchenWatcher").AddComponent<KitchenWatcher>();
            watch.kitchen = kitchen;
            // The watcher has to outlive the opening of level 2, since it carries the flags and
            // results of both levels.
            EngineObject.DontDestroyOnLoad(watch.GameObject);
        }, frames: 760);
        Assert.Equal(4, watch!.stepAfterWin);
        Assert.True(watch.propObjectSeen, watch.log);
        Assert.InRange(watch.propObjectOffCentre, 0, 0.01f);
        Assert.True(watch.bombsLanded == 2, watch.log);
        Assert.Contains((int)BombType.Color, watch.bombKinds);
        Assert.Contains(watch.bombKinds, k => k is (int)BombType.Horizontal or (int)BombType.Vertical);
    }
}
