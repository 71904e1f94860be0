using Board.Bench;
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Board.Soak;

/// <summary>
/// A seed plays the same board with the views as without them: a shipped level played headless, as the level robot,
/// the win-rate table and the soaks play it, and the same level opened in its level scene with every view, given the
/// same seed once play begins and the same swaps, show the same board after every round.
/// </summary>
public sealed class ViewsAgreeTests
{
    const double Dt = HeadlessPlay.Dt;

    /// <summary>The frames a swap's round may take: a minute of play.</summary>
    const int MaxFramesPerRound = 3600;

    /// <summary>A swap by its two cells, as (row, col) pairs.</summary>
    readonly record struct Swap(int Row, int Col, int ToRow, int ToCol);

    /// <summary>The headless play: its swaps, each the heaviest or a little below drawn from the seed, and the board after each.</summary>
    static (List<Swap> swaps, List<string> rounds) PlayHeadless(int levelId, int seed, int rounds)
    {
        using var play = new HeadlessPlay(levelId, seed);
        // Play begins with the seed, as it does with views after the scene's opening.
        SharedRandom.InitState(seed);
        var pick = new Random(seed);
        var swaps = new List<Swap>();
        var boards = new List<string> { play.BoardSnapshot() };
        while (swaps.Count < rounds && !play.goalsMet && play.level.moves > 0)
        {
            if (play.engine.GetAllSwapablePairs(play.level.currentGrid!.activeRange) is not { Count: > 0 } pairs) break;
            var pair = pairs[Math.Min(pairs.Count - 1, pick.Next(3))];
            swaps.Add(new Swap(pair.activeCell.row, pair.activeCell.col, pair.passiveCell.row, pair.passiveCell.col));
            Assert.True(play.PlaySwap(pair.activeCell, pair.passiveCell), $"headless swap {swaps.Count} did not come to rest");
            boards.Add(play.BoardSnapshot());
        }
        return (swaps, boards);
    }

    /// <summary>
    /// The level scene with its views, opened for a fresh player as the map's Play opens it, the board made from the
    /// seed as the headless play makes it; the seed is set again once the board waits for the first swap, after the
    /// opening's camera sequence on a board that has one, as the scene's opening draws from it more than the headless
    /// start does.
    /// </summary>
    static List<string> PlayWithViews(int levelId, int seed, List<Swap> swaps)
    {
        using var fw = new FrameworkRuntime();
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        SharedRandom.InitState(seed);
        LevelScene.Open(levelId);
        fw.Runtime.Step(Dt);
        var controller = LevelController.Current!;
        var engine = QDRuna.Board.Engine.Instance;
        bool Resting() => !controller.BeDoSwaping() && !engine.isRoundRunning && engine.isStable && !controller.isShuffling;
        void StepUntil(Func<bool> done, string step)
        {
            for (int frame = 0; frame < MaxFramesPerRound; frame++)
            {
                fw.Runtime.Step(Dt);
                if (done()) return;
            }
            Assert.Fail($"level {levelId} with views: {step} did not come to rest");
        }
        // A board that opens with a camera sequence is played from where the sequence has brought the camera.
        bool OpeningOver() => controller.level?.currentGrid?.cameraInfo.HasPreview != true || controller.gridCamera?.isLevelBeginSequenceOver != false;
        bool Playable() => Resting() && controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true) && OpeningOver();
        if (!Playable()) StepUntil(Playable, "the opening");
        var level = controller.level!;
        var boards = new List<string> { HeadlessPlay.Snapshot(level) };
        SharedRandom.InitState(seed);
        foreach (var swap in swaps)
        {
            var grid = level.currentGrid!;
            Assert.True(controller.DoSwap(grid.GetCellAt(swap.Row, swap.Col)!, grid.GetCellAt(swap.ToRow, swap.ToCol)!), $"swap {boards.Count} did not start with views");
            StepUntil(Resting, $"swap {boards.Count}");
            boards.Add(HeadlessPlay.Snapshot(level));
            if (boards.Count <= swaps.Count && !Playable()) StepUntil(Playable, $"the board after swap {boards.Count - 1}");
        }
        return boards;
    }

    /// <summary>
    /// Levels with bubbles: the nozzles of level 111 spray between the moves, the bubbles of level 131 break and fly
    /// to their goal; the seed and the number of rounds compared.
    /// </summary>
    [Theory]
    [InlineData(111, 4, 14)]
    [InlineData(131, 9, 14)]
    public void A_bubble_level_plays_the_same_board_with_and_without_views_round_by_round(int levelId, int seed, int rounds)
        => AssertSamePlay(levelId, seed, rounds, 8);

    /// <summary>
    /// The tall boards that open with the camera sequence "2|1": compared from where the sequence leaves the camera,
    /// through a camera move to the upper screen (level 120), the containers' breaks (level 125) and the jam jars'
    /// throws (level 19).
    /// </summary>
    [Theory]
    [InlineData(19, 5, 20)]
    [InlineData(42, 1, 20)]
    [InlineData(73, 1, 20)]
    [InlineData(100, 1, 20)]
    [InlineData(120, 1, 14)]
    [InlineData(125, 2, 14)]
    [InlineData(140, 1, 20)]
    [InlineData(150, 1, 20)]
    public void A_tall_board_plays_the_same_board_with_and_without_views_round_by_round(int levelId, int seed, int rounds)
        => AssertSamePlay(levelId, seed, rounds, rounds);

    /// <summary>Level 3 starts with line bombs; this play sets one off in its round 12, whose line waits for the shrink with views and without.</summary>
    [Fact]
    public void A_level_with_line_bombs_plays_the_same_board_with_and_without_views_round_by_round()
        => AssertSamePlay(3, 4, 14, 12);

    static void AssertSamePlay(int levelId, int seed, int rounds, int leastSwaps)
    {
        var (swaps, headless) = PlayHeadless(levelId, seed, rounds);
        Assert.True(swaps.Count >= leastSwaps, $"the headless play of level {levelId} made only {swaps.Count} swaps");
        var withViews = PlayWithViews(levelId, seed, swaps);
        for (int round = 0; round < headless.Count; round++)
            Assert.True(headless[round] == withViews[round], $"level {levelId} round {round}:\nheadless   {headless[round]}\nwith views {withViews[round]}");
    }
}
