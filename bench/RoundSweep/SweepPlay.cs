using System.Text.Json.Nodes;
using LevelEditor;
using QDRuna.Board;
using QDRuna.Level;

namespace Board.Bench;

/// <summary>
/// One shipped level played headless by one of the sweep's players (<see cref="SweepPlayer"/>) to its end, the shared
/// random sources seeded with the play's seed, watched for what must never happen: a round that does not end within a
/// minute of game time, a board at rest that keeps a hole or a ready match, a level that does not end, an error line.
/// </summary>
public sealed class SweepPlay : IDisposable
{
    /// <summary>The impatient player's pace: a swap every 0.2 s, 12 frames at 60 frames a second.</summary>
    public const int FramesBetweenSwaps = 12;

    /// <summary>The longest a round may run once the player stops swapping: a minute of play.</summary>
    public const int MaxFramesToRest = 3600;

    readonly LevelFaultLog log = new();
    readonly HeadlessPlay play;
    readonly Random pick;
    readonly SweepPlayer player;

    /// <param name="moves">The level played with these moves in place of its own: a play found with the moves the level had then.</param>
    public SweepPlay(int levelId, int seed, SweepPlayer player, int? moves = null)
    {
        play = new HeadlessPlay(levelId, seed, logs: true, levelText: moves is { } m ? WithMoves(levelId, m) : null);
        pick = new Random(seed);
        this.player = player;
    }

    /// <summary>The shipped level's file with its moves set.</summary>
    static string WithMoves(int levelId, int moves)
    {
        var folder = Platform.Storage.StoragePaths.FindContentDirectory() ?? throw new DirectoryNotFoundException("no content folder");
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "Resources", "LevelData", "Level", $"Level{levelId}.json")))!;
        level["moves"] = moves;
        return level.ToJsonString();
    }

    public HeadlessPlay headless => play;
    public int swaps { get; private set; }

    LevelModel level => play.level;
    LevelController controller => play.controller;
    QDRuna.Board.Engine engine => play.engine;
    GridModel grid => level.currentGrid!;

    /// <summary>Plays to the level's end; the first fault met, or null when the play ended as the rules say.</summary>
    public string? Run()
    {
        string? fault = player == SweepPlayer.Patient ? SwapPatiently() : SwapImpatiently();
        fault ??= RestAfterLastSwap() ?? BoardFault() ?? Ending();
        return fault ?? (log.Lines.Count > 0 ? "error line: " + log.Summary : null);
    }

    bool Swapping => !play.goalsMet && level.moves > 0 && controller.PlayStep == LevelPlayStep.Playing;

    bool AtRest => !controller.BeDoSwaping() && !engine.isRoundRunning && engine.isStable && !controller.isShuffling;

    /// <summary>A swap every 0.2 s while the level takes swaps; a fault when none was taken for a minute.</summary>
    string? SwapImpatiently()
    {
        int framesSinceSwap = 0;
        while (Swapping)
        {
            if (framesSinceSwap >= MaxFramesToRest) return $"no swap taken for 60 s after swap {swaps} (round running: {engine.isRoundRunning})";
            if (TryRandomSwap() || (AtRest && TapBomb())) { swaps++; framesSinceSwap = 0; }
            for (int frame = 0; frame < FramesBetweenSwaps; frame++) play.Step();
            framesSinceSwap += FramesBetweenSwaps;
        }
        return null;
    }

    bool TryRandomSwap()
    {
        if (engine.GetAllSwapablePairs(grid.activeRange) is not { Count: > 0 } pairs) return false;
        var pair = pairs[player == SweepPlayer.ImpatientHeaviest ? HeaviestLeaning(pairs.Count) : pick.Next(pairs.Count)];
        return controller.DoSwap(pair.activeCell, pair.passiveCell);
    }

    /// <summary>The heaviest swap half the time, the next a quarter, and so on, as the headless player picks.</summary>
    int HeaviestLeaning(int count)
    {
        int index = 0;
        while (index < count - 1 && pick.Next(2) == 0) index++;
        return index;
    }

    /// <summary>The search's first swap, then the frames until the board is at rest, the board checked at every rest.</summary>
    string? SwapPatiently()
    {
        while (Swapping)
        {
            var pairs = engine.GetAllSwapablePairs(grid.activeRange);
            bool moved = pairs is { Count: > 0 } ? controller.DoSwap(pairs[0].activeCell, pairs[0].passiveCell) : TapBomb();
            if (!moved) return null;
            swaps++;
            if (!RunUntilRest()) return $"the round of swap {swaps} did not end within 60 s";
            if (Swapping && BoardFault() is { } fault) return fault;
        }
        return null;
    }

    /// <summary>With no swap left a free bomb is the player's move; true when one went off.</summary>
    bool TapBomb() => play.TapBomb();

    string? RestAfterLastSwap() => RunUntilRest() ? null : $"the round did not end within 60 s of the last swap (swap {swaps}, {level.moves} moves left)";

    bool RunUntilRest()
    {
        for (int frame = 0; frame < MaxFramesToRest; frame++)
        {
            if (AtRest) return true;
            play.Step();
        }
        return AtRest;
    }

    /// <summary>What a board at rest must not hold: a cell that never fills again, or a match nobody cleared.</summary>
    string? BoardFault()
    {
        if (PlayedCells.Holes(grid) is { Count: > 0 } holes) return $"holes after swap {swaps}: {string.Join(' ', holes)}";
        if (PlayedCells.ReachableEmptyCells(grid) is { Count: > 0 } empty) return $"empty cells a piece can reach after swap {swaps}: {string.Join(' ', empty)}";
        if (engine.matcher.GetCollapseMatchInfos(grid, grid.activeRange) is { Count: > 0 } matches)
            return $"a ready match after swap {swaps}: {string.Join(' ', matches[0].matchCells)}";
        return null;
    }

    /// <summary>The win's bonus or the loss plays out; a fault when the level does not end.</summary>
    string? Ending()
    {
        while (play.PlayMove()) { }
        return play.outcome == PlayOutcome.Stuck ? $"the level did not end ({(play.goalsMet ? "won" : $"{level.moves} moves left")})" : null;
    }

    public void Dispose()
    {
        play.Dispose();
        log.Dispose();
    }
}
