using Board.Bench;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board.Soak;

/// <summary>
/// Boards with locks and chains. A chained piece holds its cell and stops what falls from above until its lock
/// breaks, so a chain run must leave the pieces a way round it: every shipped chain is tied to a lock of its colour,
/// and while the chains hold, every other playable cell still gets pieces by falling or sliding. The lock-and-chain
/// level played headless by the patient and by the quick player is whole at every rest.
/// </summary>
public sealed class ChainedBoardTests
{
    public static TheoryData<int> ChainedLevels()
    {
        var ids = new TheoryData<int>();
        using var fw = new FrameworkRuntime();
        foreach (var (path, _) in fw.Runtime.Resources.LoadAllText(GameConfig.LEVEL_RESOURCE_FOLDER))
        {
            int id = int.Parse(Path.GetFileNameWithoutExtension(path)["Level".Length..]);
            var level = Shipped(fw, id);
            if (Enumerable.Range(0, level.grids.Count).Any(g => { level.SetCurrentGrid(g); return PlayedCells.ActiveCells(level.currentGrid!).Any(c => c.HasChain()); }))
                ids.Add(id);
        }
        return ids;
    }

    static LevelModel Shipped(FrameworkRuntime fw, int id)
    {
        var config = LevelConfig.TryRead(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_RESOURCE_FOLDER + "/Level" + id)!)!;
        if (config.seeds is not { Count: > 0 })
            config.SetSeeds(QDJSON.Deserialize(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{id}_Seed"))?.Get("seeds"));
        return LevelModel.Load(config, 1)!;
    }

    [Theory]
    [MemberData(nameof(ChainedLevels))]
    public void Every_chain_is_tied_to_a_lock_and_the_pieces_find_a_way_round_the_chains(int levelId)
    {
        using var fw = new FrameworkRuntime();
        var level = Shipped(fw, levelId);
        var untied = new List<string>();
        var unfed = new List<string>();
        for (int g = 0; g < level.grids.Count; g++)
        {
            level.SetCurrentGrid(g);
            var grid = level.currentGrid!;
            var cells = PlayedCells.ActiveCells(grid).ToList();
            var tied = cells.Where(c => c.element?.type == ElementType.Lock).SelectMany(l => grid.GetConnectedObstacles(l.element!)).ToHashSet();
            untied.AddRange(cells.Where(c => c.HasChain() && !tied.Contains(c)).Select(c => $"{c.row},{c.col}"));

            // The chains hold; every other piece and obstacle is gone, so only the chains stand in the pieces' way.
            foreach (var cell in cells.Where(c => !c.HasChain()))
            {
                cell.RemoveElement();
                cell.RemoveObstacle();
            }
            var fed = PlayedCells.ReachableEmptyCells(grid).ToHashSet();
            unfed.AddRange(cells.Where(c => c.isEmpty && !(c.HasGenerator() && c.generatorEnable) && !fed.Contains(c)).Select(c => $"{c.row},{c.col}"));
        }
        Assert.True(untied.Count == 0, $"level {levelId}: no lock holds the chains at {string.Join(' ', untied)}");
        Assert.True(unfed.Count == 0, $"level {levelId}: while the chains hold nothing comes into {string.Join(' ', unfed)}");
    }

    static void AssertWhole(GridModel grid, string when)
    {
        var empty = PlayedCells.ActiveCells(grid).Where(c => c.element == null && !c.HasDeadLock()).ToList();
        Assert.True(empty.Count == 0, $"{when}: nothing in {string.Join(' ', empty)}");
    }

    public static TheoryData<int> Seeds() => [1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_patient_player_finds_the_chain_level_whole_at_every_rest(int seed)
    {
        using var faults = new LevelFaultLog();
        using var play = new HeadlessPlay(7, seed, logs: true);
        var outcome = play.PlayToEnd(p => { if (!p.goalsMet) AssertWhole(p.level.currentGrid!, $"seed {seed} swap {p.swaps}"); });
        Assert.True(outcome is PlayOutcome.Won or PlayOutcome.Lost, $"seed {seed} ended {outcome}");
        Assert.True(faults.Lines.Count == 0, faults.Summary);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_quick_player_finds_the_chain_level_whole_at_every_rest(int seed)
    {
        using var play = new QuickSwapPlay(7, seed);
        for (int burst = 0; burst < 12 && play.level.moves > 0 && !play.level.isComplete; burst++)
        {
            play.SwapUntilOver(maxSwaps: 3);
            Assert.True(play.RunUntilStable(), $"seed {seed}: the round never ended");
            AssertWhole(play.Grid, $"seed {seed} after {play.swaps} quick swaps");
        }
    }
}
