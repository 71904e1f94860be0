/*
 * Plays a level in the real window with the small-plane event running, and checks how its bar
 * fills and empties. The setup callback starts the event on a fake clock, then leaves a
 * PlaneWatcher in the scene. On each frame the watcher waits for a playable board, sets off its
 * bombs once, and from then on records peak values. The assertions run after the capture ends, so
 * they read those recorded peaks and the event's final state.
 */
using Engine.Tests.Window;
using Game.Tests.Activities;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>A small-plane run in the window: in a counted level on a saved streak of 2, special pieces send lights to the plane bar and a full bar flies planes onto pieces that become plane bombs.</summary>
[Collection("Window")]
public class SmallPlaneWindowTests
{
    /// <summary>Once the level is in play, sets off two colour bombs and then two cross bombs, and samples the lights, the bar and the planes.</summary>
    sealed class PlaneWatcher : Behaviour
    {
        public SmallPlaneActivityController? plane;
        /// <summary>
        /// Both maxima count objects active in the same frame, not a running total. A
        /// planeBombsLanded of -1 means no landing has been noticed yet.
        /// </summary>
        public int lightsSeen, planesSeen, peakExp, planeBombsLanded = -1;
        public double peakBar;
        public string log = "";
        /// <summary>
        /// fired is -1 until the bombs go off, then holds that frame's number, which makes the
        /// firing step run only once.
        /// </summary>
        int frame, fired = -1, planeBombsBefore;

        protected override void Update()
        {
            frame++;
            var controller = LevelController.Current;
            if (controller?.level == null || GamePanel.Instance is not { } panel) return;
            var engine = QDRuna.Board.Engine.Instance;
            if (fired < 0 && controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true))
            {
                // The baseline is taken before any piece is replaced, so square bombs already on
                // the board are not counted as landed.
                planeBombsBefore = PlaneBombs(controller);
                var cells = FreeRow(controller, 4);
                BombType[] kinds = [BombType.Color, BombType.Color, BombType.Cross, BombType.Cross];
                for (int i = 0; i < 4; i++)
                    engine.ReplaceElement(cells[i].element!, ElementModel.CreateBomb(kinds[i], kinds[i] == BombType.Color ? ElementColor.None : ElementColor.Red), true, true);
                // The cross pair goes off before the colour pair, both within this one Update.
                engine.EliminateCrossAndCross(cells[2], cells[3]);
                engine.EliminateColorAndColor(cells[0], cells[1]);
                engine.isStable = false;
                fired = frame;
                log += $" fired@{frame}";
            }
            if (fired < 0) return;
            var effects = EffectController.Current;
            // Lights come and go between frames, so the highest count is kept. A missing effect
            // controller counts as zero.
            lightsSeen = Math.Max(lightsSeen, ActiveChildren(effects?.uiGridEffectsHolder, GamePanel.PlaneLightEffectPath));
            planesSeenNow = ActiveChildren(effects?.uiEffectsHolder, EffectController.SmallPlaneFlyPath);
            peakExp = Math.Max(peakExp, plane!.UserModel.curExp);
            peakBar = Math.Max(peakBar, panel.PlaneBarValue.value);
            // Looks only from the eleventh frame after firing and latches the first increase. If
            // two planes land in different frames this stays at 1, which is why the test asks for
            // at least one.
            if (frame > fired + 10 && planeBombsLanded < 0 && PlaneBombs(controller) > planeBombsBefore)
            {
                planeBombsLanded = PlaneBombs(controller) - planeBombsBefore;
                log += $" landed{planeBombsLanded}@{frame}";
            }
            planesSeen = Math.Max(planesSeen, planesSeenNow);
        }

        int planesSeenNow;

        /// <summary>The live objects of a template under a holder: the lights fly over the board, the planes in the screen layer.</summary>
        static int ActiveChildren(Transform? holder, string path)
        {
            if (holder == null) return 0;
            // Matches by the template's file name as a prefix, so "a/Foo.prefab" also counts a
            // child named "Foo(Clone)". Only direct, active children are counted.
            string name = Path.GetFileNameWithoutExtension(path);
            int count = 0;
            for (int i = 0; i < holder.ChildCount; i++)
                if (holder.GetChild(i).GameObject is { ActiveInHierarchy: true } child && child.Name.StartsWith(name)) count++;
            return count;
        }

        static int PlaneBombs(LevelController controller) => controller.level!.currentGrid!.cells.SelectMany(row => row)
            .Count(c => c?.element is { type: ElementType.Bomb, subType: (int)BombType.Square });

        /// <summary>
        /// Returns the first run of neighbouring obstacle-free jelly cells, scanning rows from
        /// minRow and columns from minCol. It throws when no row has one.
        /// </summary>
        static CellModel[] FreeRow(LevelController controller, int count)
        {
            var grid = controller.level!.currentGrid!;
            var range = grid.activeRange;
            for (int row = range.minRow; row <= range.maxRow; row++)
            {
                // The column range is inclusive, hence the + 1: columns 0 to 8 give nine cells,
                // and a run of four can start at 0 to 5.
                var cells = Enumerable.Range(range.minCol, range.maxCol - range.minCol + 1).Select(col => grid.GetActiveCellAt(row, col)).ToList();
                for (int start = 0; start + count <= cells.Count; start++)
                    if (cells.Skip(start).Take(count).All(c => c is { obstacle: null, element.type: ElementType.Jelly }))
                        return [.. cells.Skip(start).Take(count).OfType<CellModel>()];
            }
            throw new InvalidOperationException("no free row");
        }
    }

    [Fact]
    public void Special_pieces_fill_the_plane_bar_with_lights_and_a_full_bar_flies_planes_onto_pieces()
    {
        PlaneWatcher? watch = null;
        WindowCapture.Run("small-plane-bar", runtime =>
        {
            var player = MouseLevel.OpenLevel(runtime, 1);
            // Removes the mouse player that OpenLevel made, so its drags don't mix with the
            // watcher's bombs.
            EngineObject.Destroy(player.GameObject);
            GameManager.WindowManager();
            var user = GameManager.Instance!.User!;
            var plane = (SmallPlaneActivityController)ActivityManager.Instance!.GetController(ActivityType.SmallPlane, true)!;
            plane.Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user);
            plane.Init();
            plane.SetConfigData(ActivityTestRuntime.Config(1000, 100_000));
            plane.SetUserModel(null, 1000);
            plane.UpdatePeriod();
            // Set after SetUserModel, as it is written to the user model, and before OnLevelStart,
            // so the level starts with the streak in place.
            plane.UserModel.streakCount = 2;
            plane.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
            watch = new GameObject("PlaneWatcher").AddComponent<PlaneWatcher>();
            watch.plane = plane;
            // Keeps the watcher alive if a scene load happens during the run.
            EngineObject.DontDestroyOnLoad(watch.GameObject);
        }, frames: 900);
        Assert.True(watch!.lightsSeen >= 4, watch.log + $" lights {watch.lightsSeen}");
        // Experience and the bar's displayed value are sampled separately, and their peaks differ:
        // 32 against 26.
        Assert.Equal(32, watch.peakExp);
        Assert.Equal(26, watch.peakBar);
        Assert.Equal(2, watch.planesSeen);
        Assert.True(watch.planeBombsLanded >= 1, watch.log);
        // Read after the run rather than sampled: the experience that peaked at 32 has been spent
        // by the end.
        Assert.Equal(0, watch.plane!.UserModel.curExp);
    }
}
