/*
 * Checks how EffectController shows board effects, scales them, counts them as running and ends
 * them by time or by call. The constructor wires up a controller with three holders, and the tests
 * find an effect by looking at a holder's children. Time passes only through Step, so delays and
 * durations are counted in frames. Further tests cover flight durations, the board shake and the
 * curved path of a flying jar.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Board.Effects;

/// <summary>Showing, scaling and ending board effects; the flight durations and the board shake's pattern choice.</summary>
public sealed class EffectControllerTests : IDisposable
{
    const float Frame = 1f / 60f;
    // A burst whose child particle systems show the start-size scaling.
    const string Burst = "Effects/Particle/brick_eliminate/brick1_eliminate";

    readonly FrameworkRuntime fw = new();
    /// <summary>
    /// Kept so that a test can flip its development switch.
    /// </summary>
    readonly GameBaseInit init;
    readonly EffectController effects;

    public EffectControllerTests()
    {
        init = fw.EnableLog();
        var node = new GameObject("EffectController");
        // The node stays inactive until the holders are assigned, so the controller finds them in
        // place when it becomes active.
        node.SetActive(false);
        effects = node.AddComponent<EffectController>();
        effects.gridEffectsHolder = new GameObject("GridEffects").Transform;
        effects.uiGridEffectsHolder = new GameObject("UIGridEffects").Transform;
        effects.uiEffectsHolder = new GameObject("UIEffects").Transform;
        node.SetActive(true);
    }

    public void Dispose() => fw.Dispose();

    void Step(float seconds)
    {
        // Rounding guards against float division landing just under a whole number, where a plain
        // cast would lose a frame: 0.95 seconds must give 57 steps.
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) fw.Runtime.Step(Frame);
    }

    static float[] Sizes(GameObject effect) => [.. effect.GetComponentsInChildren<ParticleSystem>(true).Select(p => p.StartSizeMultiplier)];

    [Fact]
    public void An_effect_at_a_cell_sits_at_its_column_and_row_in_the_board_layer_and_ends_after_its_duration()
    {
        Assert.Same(effects, EffectController.Current);
        // The holder was created without a position, so the depth of -16 comes from the
        // controller's own setup.
        Assert.Equal(new Vector3(0, 0, -16), effects.gridEffectsHolder!.LocalPosition);
        var effect = effects.ShowEffectAndDestroy(Burst, 2, 5, 0f, 1f, 1f)!;
        Assert.Same(effects.gridEffectsHolder, effect.Transform.Parent);
        // The arguments are row 2, then column 5, while the position is x = 5, y = 2.
        Assert.Equal(new Vector3(5, 2, 0), effect.Transform.LocalPosition);
        Assert.True(effects.isRunning);
        Step(0.95f);
        Assert.True(effect && effect.Transform.Parent == effects.gridEffectsHolder);
        Step(0.1f);
        // An ended effect may be destroyed or merely taken out of the holder, and this condition
        // accepts both. The steps come to 57 and then 63 frames, either side of the 60 that one
        // second takes.
        Assert.False(effect && effect.Transform.Parent == effects.gridEffectsHolder);
        Assert.False(effects.isRunning);
    }

    [Fact]
    public void A_delayed_effect_answers_none_and_appears_after_its_delay()
    {
        // With a delay there is no object yet at the time of the call, so a caller gets null and
        // can't adjust the effect afterwards. It is still absent after 27 frames and present after
        // 33, around the delay of 30.
        Assert.Null(effects.ShowEffectAndDestroy(Burst, 1, 1, 0.5f, 1f, 1f));
        Step(0.45f);
        Assert.Equal(0, effects.gridEffectsHolder!.ChildCount);
        Step(0.1f);
        Assert.Equal(new Vector3(1, 1, 0), Assert.Single(effects.gridEffectsHolder.Children).LocalPosition);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_kept_effect_gets_its_templates_scale_and_particle_sizes_back_when_it_ends(float destroyScale)
    {
        // A duration of 0 leaves the effect standing until DestroyEffect is called. This first
        // one, shown at scale 1, supplies the reference scale and sizes.
        var template = effects.ShowEffectAndDestroy(Burst, 0, 0, 0f, 0f, 1f)!;
        var scale = template.Transform.LocalScale;
        var sizes = Sizes(template);
        effects.DestroyEffect(template, 1f);

        var effect = effects.ShowEffectAndDestroy(Burst, 0, 0, 0f, 0f, 2f)!;
        Assert.Equal(scale * 2, effect.Transform.LocalScale);
        Assert.Equal(sizes.Select(s => s * 2), Sizes(effect));
        // Ended with the scale it was shown with, or with a wrong one: the record made at the show restores it.
        effects.DestroyEffect(effect, destroyScale);
        Assert.Equal(scale, effect.Transform.LocalScale);
        Assert.Equal(sizes, Sizes(effect));
    }

    [Fact]
    public void A_timed_effect_goes_back_to_its_pool_with_its_templates_scale_and_sizes()
    {
        var manager = new GameObject("Pools");
        manager.SetActive(false);
        var pools = manager.AddComponent<GameObjectPoolManager>();
        // With a single instance in the pool, the last assertion can recognise reuse by identity.
        pools.AddPoolConfig(PoolPlace.Global, [new GameObjectPoolManager.PoolObjConfig { path = Burst, countConfig = 1, countReal = 1 }]);
        manager.SetActive(true);
        fw.Runtime.Step(Frame);

        var effect = effects.ShowEffectAndDestroy(Burst, 0, 0, 0f, 0.5f, 3f)!;
        var pooled = effect.GetComponent<PooledObj>()!;
        Assert.NotNull(pooled.pool);
        Assert.Equal(new Vector3(3, 3, 3), effect.Transform.LocalScale);
        Step(0.6f);
        Assert.True(pooled.isInPool);
        // The object is read after its return to the pool. Had it kept scale 3, the next effect
        // drawn from the pool would start out enlarged.
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
        Assert.All(Sizes(effect), s => Assert.Equal(1f, s));
        Assert.Same(effect, effects.ShowEffectAndDestroy(Burst, 0, 0, 0f, 0f, 1f));
    }

    [Fact]
    public void Scale_one_keeps_every_size_and_the_rotation_sentinel_keeps_the_templates_rotation()
    {
        var plain = effects.ShowEffectAndDestroy(Burst, new Vector3(1, 2, 0), 0f, 1f, 1f, null, null, EffectController.KeepRotation)!;
        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
        Assert.All(Sizes(plain), s => Assert.Equal(1f, s));
        Assert.Equal(Quaternion.Identity, plain.Transform.LocalRotation);
        var turned = effects.ShowEffectAndDestroy(Burst, Vector3.Zero, 0f, 1f, 1f, null, null, 90f)!;
        Assert.Equal(90f, turned.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_development_switch_draws_effects_at_zero_scale_and_a_missing_template_shows_nothing()
    {
        init.beDisappearElementEffect = true;
        // The switch overrides the requested scale of 2, but the effect is still created and
        // attached.
        Assert.Equal(Vector3.Zero, effects.ShowEffectAndDestroy(Burst, 0, 0, 0f, 1f, 2f)!.Transform.LocalScale);
        Assert.Null(effects.ShowEffectAndDestroy("Effects/NoSuchEffect", 0, 0, 0f, 1f, 1f));
        // The one child is the zero-scale effect; the missing template added nothing.
        Assert.Single(effects.gridEffectsHolder!.Children);
    }

    [Fact]
    public void Effects_above_the_board_do_not_count_as_running()
    {
        effects.ShowColorWithColorExplosion(Vector3.Zero);
        Assert.Single(effects.uiGridEffectsHolder!.Children);
        // The explosion hangs under the UI grid holder, and isRunning stays false while it shows.
        Assert.False(effects.isRunning);
    }

    /// <summary>
    /// The rows fit a base time per curve plus up to 0.5 seconds, growing with the squared distance
    /// between 25 and 250. Distance 10 gives 1 + 0.5 * (100 - 25) / 225 = 1.1667. Distances 1 and 5
    /// give the same minimum, 15.8114 and 30 the same maximum.
    /// </summary>
    [Theory]
    [InlineData("ItemFlyCurve1", 5f, 1f)]
    [InlineData("ItemFlyCurve1", 15.8114f, 1.5f)]
    [InlineData("ItemFlyCurve1", 30f, 1.5f)]
    [InlineData("ItemFlyCurve1", 1f, 1f)]
    [InlineData("DoorFlyCurve", 5f, 1.75f)]
    [InlineData("LampFlyCurve", 15.8114f, 2.25f)]
    [InlineData("MusicBalloonFlyCurve", 5f, 1.5f)]
    [InlineData("MusicBalloonFlyCurve", 15.8114f, 2f)]
    [InlineData("ChandelierFlyCurve", 10f, 1.1666666f)]
    public void A_flight_lasts_by_its_curve_and_its_distance(string curve, float distance, float seconds)
        => Assert.Equal(seconds, effects.FlightDuration(curve, new Vector2(0, distance)), 4);

    /// <summary>
    /// A draw equal to the last pattern moves on by one and wraps at the count, so 3 after 3
    /// becomes 0; other draws stand.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 0, 3)]
    [InlineData(3, 3, 0)]
    [InlineData(2, 1, 2)]
    public void A_shake_never_repeats_the_last_pattern(int drawn, int last, int chosen)
        => Assert.Equal(chosen, EffectController.NextShakeIndex(drawn, last, 4));

    [Fact]
    public void Two_shake_requests_in_a_frame_run_one_shake_that_returns_the_board_to_its_place()
    {
        var controller = new GameObject("Level").AddComponent<QDRuna.Level.LevelController>();
        var board = new GameObject("Board").Transform;
        board.Position = new Vector3(1, 2, 0);
        controller.board = board;
        effects.ShowEffectShakeBoard();
        int first = effects.lastShakeBoardIndex;
        effects.ShowEffectShakeBoard();
        // The second request comes while the first shake is running, so it must not draw another
        // pattern; an unchanged index shows that.
        Assert.Equal(first, effects.lastShakeBoardIndex);
        Assert.NotEqual(0, first);
        Assert.True(effects.beShakeBoard);
        // Waits past the end of the shake before comparing the board with its starting place,
        // which is not the origin, so a reset to zero would show.
        Step(effects.boardShakeTime * 4 + 0.1f);
        Assert.False(effects.beShakeBoard);
        Assert.Equal(new Vector3(1, 2, 0), board.Position);
    }

    /// <summary>
    /// From the jar at row 3, column 2, the targets lie 1, 4 and 2 cells away: the near ones take
    /// flying_path2 and the far one flying_path1. Only the flight to the left is mirrored.
    /// </summary>
    [Theory]
    [InlineData(ElementType.JamJar, 3, 1, "flying_path2", true)]
    [InlineData(ElementType.JamJar, 3, 6, "flying_path1", false)]
    [InlineData(ElementType.PopcornBucket, 1, 2, "flying_path2", false)]
    public void A_jar_flies_along_the_short_or_long_path_bent_to_land_on_its_cell(ElementType type, int endRow, int endCol, string path, bool mirrored)
    {
        var jar = new ElementModel(type, 0, ElementColor.None, 1, 1, 1, ElementColor.None, 0, 0, QDRuna.Utils.Direction.None) { row = 3, col = 2 };
        float duration = effects.PlayTriggerFlyAnim(jar, new GridPosition(endRow, endCol));
        // The board times the jam's landing by the same flight, drawn or not.
        Assert.Equal(QDRuna.Board.Engine.JamFlightTime, duration, 4);
        var carrier = Assert.Single(effects.gridEffectsHolder!.Children);
        var tween = carrier.GetChild(0).GameObject.GetComponent<Platform.Tweens.TweenPath>()!;
        Assert.Equal(path, tween.PathName);
        // Path nodes are relative to the jar's start, so the end is the difference in columns and
        // rows, such as (-1, 0) for the first case.
        var end = new Vector3(endCol - 2, endRow - 3, 0);
        var nodes = tween.FlightNodes()!;
        Assert.Equal(end, nodes[^1]);
        // Each inner node keeps its distance from the start, turned about the view axis like the template's last node is turned onto the end.
        var template = tween.FindPath(path)!.Nodes;
        float turn = MathF.Atan2(end.Y, end.X) - MathF.Atan2(template[^1].Y, template[^1].X);
        float stretch = end.Length() / template[^1].Length();
        for (int i = 1; i < nodes.Count - 1; i++)
        {
            var expected = Vector3.Transform(template[i], Matrix4x4.CreateRotationZ(turn)) * stretch;
            // The mirror plane runs along the line from start to end, so the end stays put and
            // only the bend changes sides. For the end (-1, 0) the normal is (0, -1), which flips
            // y and leaves x.
            if (mirrored) expected = Vector3.Reflect(expected, Vector3.Normalize(new Vector3(-end.Y, end.X, 0)));
            Assert.Equal(expected.X, nodes[i].X, 3);
            Assert.Equal(expected.Y, nodes[i].Y, 3);
        }
        Step(duration + 0.05f);
        Assert.Equal(0, effects.gridEffectsHolder.ChildCount);
    }

    /// <summary>
    /// A duration of 0 tells the caller that there is no flight to wait for.
    /// </summary>
    [Fact]
    public void A_plain_piece_triggers_no_flight()
        => Assert.Equal(0f, effects.PlayTriggerFlyAnim(ElementModel.CreateJelly(ElementColor.Red), new GridPosition(0, 0)));
}
