using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Animation;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A colour bomb set off in level 1 in the window spins in its cell and sends one laser from there to every piece
/// of the colour it picks; the ball is gone before the last laser fades.
/// </summary>
[Collection("Window")]
public class ColorBombLaserWindowTests
{
    /// <summary>Once the level is in play, turns a piece in the middle of a free row into a colour bomb, sets it off, and samples the lasers each frame.</summary>
    sealed class LaserWatcher : Behaviour
    {
        public Vector3 bombAt;
        public Dictionary<(int row, int col), ElementColor> colours = [];
        /// <summary>Each laser seen, as last sampled: its place, its head, its beam's length and turn, its tint.</summary>
        public readonly Dictionary<SpineColorLaser, (Vector3 at, Vector3 head, float length, float turn, Platform.Rendering.Color tint)> lasers = [];
        public int peakAlive;
        /// <summary>Where the colour bomb's spinning ball stood each frame lasers flew; whether it was gone when the last laser went.</summary>
        public readonly HashSet<Vector3> ballAt = [];
        public bool ballAfterLasers;
        bool fired;

        protected override void Update()
        {
            var controller = LevelController.Current;
            if (controller?.level == null) return;
            if (!fired && controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)) Fire(controller);
            if (!fired || EffectController.Current?.gridEffectsHolder is not { } holder) return;
            var alive = holder.GameObject.GetComponentsInChildren<SpineColorLaser>();
            peakAlive = Math.Max(peakAlive, alive.Length);
            var balls = Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild)
                .Where(t => t.GameObject.ActiveInHierarchy && t.GameObject.Name.StartsWith("ColorBomb_combine")).ToList();
            if (alive.Length > 0) foreach (var ball in balls) ballAt.Add(ball.LocalPosition);
            else if (lasers.Count > 0) ballAfterLasers |= balls.Count > 0;
            foreach (var laser in alive)
            {
                var beam = laser.beamTF!;
                var angle = 2 * MathF.Atan2(beam.LocalRotation.Z, beam.LocalRotation.W);
                var tint = beam.GameObject.GetComponent<SkeletonAnimation>()!.Skeleton!.Color;
                lasers[laser] = (laser.Transform.LocalPosition, laser.laserTF!.LocalPosition, beam.LocalScale.X, angle, tint.WithAlpha(1));
            }
        }

        void Fire(LevelController controller)
        {
            fired = true;
            var grid = controller.level!.currentGrid!;
            var range = grid.activeRange;
            var centre = new Vector2((range.minCol + range.maxCol) / 2f, (range.minRow + range.maxRow) / 2f);
            var cell = grid.cells.SelectMany(row => row).OfType<CellModel>().Where(c => c.element is { type: ElementType.Jelly })
                .MinBy(c => Vector2.DistanceSquared(new Vector2(c.col, c.row), centre))!;
            var engine = QDRuna.Board.Engine.Instance;
            var bomb = ElementModel.CreateBomb(BombType.Color, ElementColor.None);
            engine.ReplaceElement(cell.element!, bomb, true, true);
            foreach (var row in grid.cells)
                foreach (var c in row)
                    if (c?.element is { type: ElementType.Jelly } piece) colours[(c.row, c.col)] = piece.color;
            bombAt = new Vector3(cell.col, cell.row, 0);
            // The hit another blast reaching it gives.
            engine.EliminateElement(cell, bomb, null, false, ElimSource.Bomb, null, 0f, 0f);
            engine.isStable = false;
        }
    }

    [Fact]
    public void A_colour_bomb_going_off_spins_in_its_cell_and_draws_a_laser_to_every_piece_of_its_colour_tinted_by_that_colour()
    {
        LaserWatcher? watch = null;
        WindowCapture.Run("color-bomb-laser", runtime =>
        {
            var player = MouseLevel.OpenLevel(runtime, 1);
            EngineObject.Destroy(player.GameObject);
            watch = new GameObject("LaserWatcher").AddComponent<LaserWatcher>();
            EngineObject.DontDestroyOnLoad(watch.GameObject);
        }, frames: 600);
        var lasers = watch!.lasers.Values.ToList();
        Assert.NotEmpty(lasers);
        Assert.True(watch.peakAlive > 1, "the lasers follow one another and overlap");
        Assert.All(lasers, l => Assert.Equal(watch.bombAt, l.at));
        var targets = lasers.Select(l => ((int)MathF.Round(watch.bombAt.Y + l.head.Y), (int)MathF.Round(watch.bombAt.X + l.head.X))).ToList();
        foreach (var (laser, target) in lasers.Zip(targets))
        {
            var offset = new Vector2(target.Item2 - watch.bombAt.X, target.Item1 - watch.bombAt.Y);
            Assert.Equal(offset.X, laser.head.X, 3);
            Assert.Equal(offset.Y, laser.head.Y, 3);
            Assert.Equal(offset.Length(), laser.length, 3);
            Assert.Equal(MathF.Atan2(offset.Y, offset.X), laser.turn, 3);
        }
        var colour = watch.colours[targets[0]];
        Assert.All(targets, t => Assert.Equal(colour, watch.colours[t]));
        Assert.Equal(watch.colours.Count(c => c.Value == colour), targets.Distinct().Count());
        Assert.Equal([watch.bombAt], watch.ballAt);
        Assert.False(watch.ballAfterLasers);
        var expectedTint = watch.lasers.Keys.First().GetColor(colour);
        Assert.NotEqual(Platform.Rendering.Color.White, expectedTint);
        Assert.All(lasers, l => Assert.Equal(expectedTint, l.tint));
    }
}
