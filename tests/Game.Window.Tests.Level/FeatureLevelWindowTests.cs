/*
 * Opens each sample level with a mouse player limited to three moves and lets a probe object watch
 * the board meanwhile. Each frame the probe evaluates the condition registered for that level and
 * remembers whether it was ever met, and the test reads the result after the window run ends.
 */
using Engine.Tests.Window;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The sample levels of the pieces that move or act on their own, opened and played in the window with mouse drags.</summary>
[Collection("Window")]
public class FeatureLevelWindowTests
{
    /// <summary>Notes whether the level's condition held on some frame after the first move.</summary>
    sealed class ConditionProbe : Behaviour
    {
        public Func<LevelController, GridModel, bool> condition = (_, _) => false;
        public MouseLevel.MousePlayer? player;
        public bool held;

        protected override void Update()
        {
            // Nothing is judged before the first drag, so a condition that is already true on
            // opening does not count by itself at that point. Once met, the result stays true even
            // if the board changes later.
            if (held || player is not { dragged: > 0 } || LevelController.Current is not { level.currentGrid: { } grid } controller) return;
            held = condition(controller, grid);
        }
    }

    /// <summary>
    /// Needs both the element in the model and a view of type T for it, so a piece that exists only
    /// as data does not pass.
    /// </summary>
    static bool AnyView<T>(LevelController controller, GridModel grid, ElementType type) where T : Element
        => GridCells.All(grid).Any(c => c.element?.type == type && controller.currGridView?.GetElement(c.element) is T);

    /// <summary>
    /// Keyed by level number. A level added to the theory needs an entry here as well, or the
    /// lookup throws before the probe can run.
    /// </summary>
    static readonly Dictionary<int, Func<LevelController, GridModel, bool>> Conditions = new()
    {
        [24] = (_, g) => !GridCells.All(g).Any(c => c.row == 0 && c.element?.type == ElementType.Climber),
        [74] = (_, g) => !GridCells.All(g).Any(c => c.row == g.range.maxRow && c.obstacle?.type == ObstacleType.Bubble),
        [25] = (c, g) => g.collections.Count(m => m.type == CollectionType.Mice) == 4 && AnyView<Element>(c, g, ElementType.MiceBox),
        [39] = (c, g) => AnyView<Element>(c, g, ElementType.Button),
        [45] = (c, g) => AnyView<ElementDoor>(c, g, ElementType.Door) && AnyView<ElementKey>(c, g, ElementType.Key),
        [44] = (c, g) => GridCells.All(g).Count(x => x.element?.type == ElementType.Umbrella) == 4 && AnyView<Element>(c, g, ElementType.Umbrella),
        [46] = (c, g) => AnyView<ElementLamp>(c, g, ElementType.Lamp),
        [47] = (c, _) => c.level!.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.MusicNote, ElementColor.None) < 3,
        [40] = (c, g) => AnyView<ElementTrainTicket>(c, g, ElementType.TrainTicket),
    };

    [Theory]
    [InlineData(24)]
    [InlineData(74)]
    [InlineData(25)]
    [InlineData(39)]
    [InlineData(45)]
    [InlineData(44)]
    [InlineData(46)]
    [InlineData(47)]
    [InlineData(40)]
    public void A_feature_level_opens_plays_and_shows_its_pieces_at_work(int level)
    {
        MouseLevel.MousePlayer? player = null;
        ConditionProbe? probe = null;
        WindowCapture.Run($"level-feature-{level}", runtime =>
        {
            player = MouseLevel.OpenLevel(runtime, level);
            player.maxMoves = 3;
            probe = new GameObject("ConditionProbe").AddComponent<ConditionProbe>();
            probe.condition = Conditions[level];
            probe.player = player;
            // Keeps the probe alive when a scene load would otherwise destroy it.
            EngineObject.DontDestroyOnLoad(probe.GameObject);
        }, frames: 900);
        // Up to three moves are allowed but two are enough, so a run that ends before the third
        // still passes.
        Assert.True(player!.dragged >= 2, $"only {player.dragged} moves were played");
        Assert.True(probe!.held);
    }
}
