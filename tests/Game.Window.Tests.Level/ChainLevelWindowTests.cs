using Engine.Tests.Window;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The lock-and-chain level played in the window by mouse, the way a player who stays away from the chains plays it:
/// at every rest of the board each playable cell holds a piece, and the level ends won or lost.
/// </summary>
[Collection("Window")]
public class ChainLevelWindowTests
{
    /// <summary>At every rest of the board, the playable cells that hold nothing.</summary>
    sealed class RestProbe : Behaviour
    {
        public readonly List<string> emptyAtRest = [];
        public LevelPlayStep lastStep;
        public int rests;
        bool resting;

        protected override void Update()
        {
            if (LevelController.Current is not { level.currentGrid: { } grid } controller) return;
            lastStep = controller.PlayStep;
            var engine = QDRuna.Board.Engine.Instance;
            bool rest = controller.PlayStep == LevelPlayStep.Playing && engine.isStable && !engine.isRoundRunning && !controller.BeDoSwaping()
                        && !controller.isShuffling;
            if (rest && !resting)
            {
                rests++;
                var empty = Cells(grid).Where(c => c.element == null && !c.HasDeadLock()).Select(c => $"({c.row},{c.col})").ToList();
                if (empty.Count > 0) emptyAtRest.Add($"moves {controller.level!.moves}: {string.Join(' ', empty)}");
            }
            resting = rest;
        }
    }

    static IEnumerable<CellModel> Cells(GridModel grid) => grid.ActiveCells().Where(c => c.enable);

    /// <summary>A swap is worth more the farther both its cells lie from every chain and lock.</summary>
    static int AwayFromChains(LevelModel level, SwapablePair pair)
    {
        var blockers = Cells(level.currentGrid!).Where(c => c.HasDeadLock() || c.element?.type == ElementType.Lock).ToList();
        if (blockers.Count == 0) return 0;
        int Distance(CellModel cell) => blockers.Min(b => Math.Abs(b.row - cell.row) + Math.Abs(b.col - cell.col));
        return Math.Min(Distance(pair.activeCell), Distance(pair.passiveCell));
    }

    [Fact]
    public void Played_away_from_its_chains_every_cell_fills_and_the_level_ends()
    {
        MouseLevel.MousePlayer? player = null;
        RestProbe? probe = null;
        WindowCapture.Run("level-chains", runtime =>
        {
            player = MouseLevel.OpenLevel(runtime, 7);
            player.score = AwayFromChains;
            probe = new GameObject("RestProbe").AddComponent<RestProbe>();
            EngineObject.DontDestroyOnLoad(probe.GameObject);
        }, frames: 5400);
        Assert.True(player!.dragged >= 15, $"only {player.dragged} moves were played");
        Assert.True(probe!.rests > 0, "the board never came to rest");
        Assert.True(probe.emptyAtRest.Count == 0, string.Join(" / ", probe.emptyAtRest.Take(4)));
        Assert.True(probe.lastStep is LevelPlayStep.Ended or LevelPlayStep.JammingTime, $"the level still plays: {probe.lastStep}");
    }
}
