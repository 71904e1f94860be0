using Engine.Tests.Window;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The sample levels of the pieces with views of their own, opened and played in the window with mouse drags.</summary>
[Collection("Window")]
public class BoardFeatureViewLevelWindowTests
{
    /// <summary>Notes whether every piece of the kind on the board shows the kind's own view on some frame after the first move.</summary>
    sealed class ViewProbe : Behaviour
    {
        public ElementType type;
        public Type view = typeof(Element);
        public MouseLevel.MousePlayer? player;
        public bool held;

        protected override void Update()
        {
            if (held || player is not { dragged: > 0 } || LevelController.Current is not { level.currentGrid: { } grid, currGridView: { } board }) return;
            var pieces = GridCells.All(grid).Select(c => c.element).OfType<ElementModel>().Where(p => p.type == type).ToList();
            held = pieces.Count > 0 && pieces.All(p => board.GetElement(p) is { } v && view.IsInstanceOfType(v));
        }
    }

    [Theory]
    [InlineData(67, ElementType.Lawnmower, typeof(ElementLawnmower))]
    [InlineData(69, ElementType.CuckooClock, typeof(ElementCuckooClock))]
    [InlineData(70, ElementType.Telephone, typeof(ElementTelephone))]
    [InlineData(48, ElementType.Table, typeof(ElementTable))]
    [InlineData(49, ElementType.Statue, typeof(ElementStatue))]
    public void A_sample_level_plays_with_its_pieces_in_their_own_views(int level, ElementType type, Type view)
    {
        MouseLevel.MousePlayer? player = null;
        ViewProbe? probe = null;
        WindowCapture.Run($"level-feature-view-{level}", runtime =>
        {
            player = MouseLevel.OpenLevel(runtime, level);
            player.maxMoves = 3;
            probe = new GameObject("ViewProbe").AddComponent<ViewProbe>();
            (probe.type, probe.view, probe.player) = (type, view, player);
            EngineObject.DontDestroyOnLoad(probe.GameObject);
        }, frames: 900);
        Assert.True(player!.dragged >= 2, $"only {player.dragged} moves were played");
        Assert.True(probe!.held);
    }
}
