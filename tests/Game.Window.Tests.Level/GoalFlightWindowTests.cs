/*
 * Runs level 1 in a captured window and checks the numbers behind the goal flights. The setup
 * callback opens the level and adds a Watcher to an object that outlives scene changes. From then
 * on the Watcher's Update does two jobs each frame: it samples flights and goal counts, and it
 * steps one scripted drag. The tests read the Watcher's fields only after the run has ended, so
 * its sums are those of the last sampled frame.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>Level 1 in the window: matched pieces fly to their goal icons over the HUD and the goal counts drop as they land.</summary>
[Collection("Window")]
public class GoalFlightWindowTests
{
    /// <summary>Plays the engine's first swap that matches a goal's colour with a mouse drag, then watches the flights and the goal counts each frame.</summary>
    sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Created on the first Update and installed as the input source, so the drag below is what
        /// the game reads as the pointer.
        /// </summary>
        public ScriptedInput? input;
        public bool dragged;
        public int framesWithFlights;
        /// <summary>
        /// Frames in which a flight was up while some goal still showed a higher number than it had
        /// left.
        /// </summary>
        public int heldBackFrames;
        public bool freezeWhileFlying;
        public bool frozen;
        public int dropsSeen;
        public int remainSum, shownSum;
        /// <summary>
        /// -1 means no drag is running; 0 to 8 is the next step of the drag.
        /// </summary>
        int phase = -1;
        int[] lastShown = [];
        Vector2 from, to;

        protected override void Update()
        {
            if (input == null)
            {
                input = new ScriptedInput();
                Runtime.Input.Source = input;
            }
            var controller = LevelController.Current;
            if (controller?.level is not { } level || EffectController.Current is not { } effects) return;
            // Flying pieces are recognised by their layer among the children of the UI effects
            // holder; a missing holder counts as none.
            int flying = effects.uiEffectsHolder?.Children.Count(c => c.GameObject.Layer == EffectController.FlyEffectsLayer) ?? 0;
            if (flying > 0)
            {
                framesWithFlights++;
                if (level.targets.Any(t => t.numForUIShow > t.GetRemainNum())) heldBackFrames++;
                // The counter only grows, so the equality holds in a single frame and time is
                // stopped once.
                if (freezeWhileFlying && framesWithFlights == 20)
                {
                    frozen = true;
                    Time.TimeScale = 0;
                }
            }
            var shown = level.targets.Select(t => t.numForUIShow).ToArray();
            remainSum = level.targets.Sum(t => t.GetRemainNum());
            shownSum = shown.Sum();
            // Compares each goal with its own number in the previous sample: [10, 8] followed by
            // [9, 8] adds one drop. The length check skips the first sample, when lastShown is
            // still empty.
            if (lastShown.Length == shown.Length) dropsSeen += shown.Zip(lastShown).Count(p => p.First < p.Second);
            lastShown = shown;
            // Sampling sits above this return, so the counts are still followed after the drag,
            // and no second drag starts.
            if (dragged && phase < 0) return;
            if (phase < 0)
            {
                if (!controller.IsOperatable(true)) return;
                var grid = level.currentGrid!;
                var pairs = QDRuna.Board.Engine.Instance.GetAllSwapablePairs(grid.activeRange);
                // With no fitting swap the phase stays -1 and the search is repeated next frame.
                if (pairs?.FirstOrDefault(pair => MatchesAGoal(level, pair)) is not { } pair) return;
                from = ScreenOf(controller, pair.activeCell);
                to = ScreenOf(controller, pair.passiveCell);
                phase = 0;
            }
            // The switch sees the value before the increment, so step 0 runs in the frame that
            // found the swap. Steps 5 to 7 have no case: the pointer rests, released, over the
            // target cell until step 8 ends the drag.
            switch (phase++)
            {
                case 0: Set(from, false); break;
                case 1: Set(from, true); break;
                // A point part of the way gives the drag a move between press and target: from x
                // 100 to x 200 it is x 135.
                case 2: Set(Vector2.Lerp(from, to, 0.35f), true); break;
                case 3: Set(to, true); break;
                case 4: Set(to, false); break;
                case 8:
                    dragged = true;
                    phase = -1;
                    break;
            }
        }

        void Set(Vector2 point, bool down)
        {
            input!.PointerPosition = point;
            input.PrimaryButton = down;
        }

        /// <summary>The swap lines up pieces of a goal's colour, so its pieces fly to that goal.</summary>
        static bool MatchesAGoal(LevelModel level, SwapablePair pair)
            => new[] { pair.activeMatchInfo, pair.passiveMatchInfo }.Any(match => match != null && level.targets.Any(t => t.color == match.color));

        static Vector2 ScreenOf(LevelController controller, CellModel cell)
        {
            // The grid view's local space has one unit per cell, so column and row serve directly
            // as the local point.
            var world = controller.currGridView!.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0));
            var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>
    /// The order matters: the boot scene is registered before it is loaded, and the user with tutor
    /// 1 passed is in place before the level opens.
    /// </summary>
    static Watcher OpenLevelOne(Runtime runtime)
    {
        runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        runtime.Scenes.LoadScene(0);
        LevelScene.Register(runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        user.SetTutorPassed(1);
        GameManager.Instance!.User = user;
        LevelScene.Open(1);
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        EngineObject.DontDestroyOnLoad(watcher.GameObject);
        return watcher;
    }

    [Fact]
    public void Matched_pieces_fly_to_their_goals_and_the_counts_drop_as_they_land()
    {
        Watcher? watcher = null;
        WindowCapture.Run("goal-flights", runtime => watcher = OpenLevelOne(runtime), frames: 900);
        Assert.True(watcher!.dragged);
        Assert.True(watcher.framesWithFlights > 20, $"flights were seen in {watcher.framesWithFlights} frames");
        Assert.True(watcher.heldBackFrames > 0, "a goal count waited for its pieces");
        Assert.True(watcher.dropsSeen > 0, "a goal count dropped as its pieces landed");
        Assert.True(watcher.remainSum < 40, "pieces were counted for the goals");
        // Equal sums in the last sample mean no goal total is still being held back when the run
        // ends.
        Assert.Equal(watcher.remainSum, watcher.shownSum);
    }

    [Fact]
    public void A_flight_in_the_air_is_drawn_over_the_board()
    {
        Watcher? watcher = null;
        WindowCapture.Run("goal-flights-mid-air", runtime =>
        {
            watcher = OpenLevelOne(runtime);
            // Set during setup, before any flight frame has been counted, so the 20th cannot be
            // missed.
            watcher.freezeWhileFlying = true;
        }, frames: 700);
        Assert.True(watcher!.frozen);
    }
}
