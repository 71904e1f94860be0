using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>
/// A shipped level opened in its level scene for a new player, with every view, the toolkit game panel and the
/// engine-UI top bar, the board's draws seeded; played one swap at a time (by default the one that does the most for
/// the goals, the engine's order among equals), each round waited out until the board takes a swap again. What both
/// HUDs show of each goal is read against the level model.
/// </summary>
internal sealed class SeededLevelPlay : IDisposable
{
    const double Dt = 1.0 / 30.0;
    /// <summary>The frames one round may take before the play counts as stuck: a minute of play.</summary>
    const int MaxFramesPerRound = 1800;
    /// <summary>A flight to the goal panel ends within this time of the round's end: 3 s of play.</summary>
    const int FlightFrames = 90;

    readonly FrameworkRuntime fw = new();
    public readonly LevelController controller;
    public LevelModel level => controller.level!;

    public SeededLevelPlay(int levelId, int seed)
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        LevelEngineUILayout.Enabled = true;
        SharedRandom.InitState(seed);
        LevelScene.Open(levelId);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        StepUntil(Playable, $"level {levelId}'s opening");
    }

    public void Dispose() => fw.Dispose();

    bool Resting() => !controller.BeDoSwaping() && !QDRuna.Board.Engine.Instance.isRoundRunning && QDRuna.Board.Engine.Instance.isStable && !controller.isShuffling;

    /// <summary>The board waits for a swap of the player's.</summary>
    public bool Playable() => Resting() && controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true);

    public bool Ended => controller.PlayStep is LevelPlayStep.JammingTime or LevelPlayStep.Ended || level.isComplete || level.moves <= 0;

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    void StepUntil(Func<bool> done, string step, Action? eachFrame = null)
    {
        for (int frame = 0; frame < MaxFramesPerRound; frame++)
        {
            if (done()) return;
            fw.Runtime.Step(Dt);
            eachFrame?.Invoke();
        }
        Assert.Fail($"{step} did not come to rest");
    }

    /// <summary>
    /// Plays one swap and steps until its round has ended (the board takes a swap again or the level has ended);
    /// false when the level has ended or no swap is left to play.
    /// </summary>
    public bool PlayRound()
    {
        if (Ended || QDRuna.Board.Engine.Instance.GetAllSwapablePairs(level.currentGrid!.activeRange) is not { Count: > 0 } pairs) return false;
        var pair = pairs.OrderByDescending(Worth).First();
        Swap(pair.activeCell, pair.passiveCell);
        return true;
    }

    /// <summary>Swaps two cells and steps until the round has ended, running <paramref name="eachFrame"/> after every frame.</summary>
    public void Swap(CellModel active, CellModel passive, Action? eachFrame = null)
    {
        Assert.True(controller.DoSwap(active, passive), $"the swap {active}-{passive} did not start");
        StepUntil(() => Playable() || (Ended && Resting()), $"the round after swap {active}-{passive}", eachFrame);
    }

    /// <summary>The level was lost: out of moves with a goal unmet (no offer window here, so the scene leaves).</summary>
    public bool Lost => level.moves <= 0 && !level.isComplete;

    /// <summary>
    /// What a swap does for the goals: each item its matched cells hold that a goal still wants (a piece, a floor
    /// layer, an obstacle), each such piece or obstacle beside them, each cell a matched jam spreads to; more for a
    /// swap that sets special pieces off.
    /// </summary>
    int Worth(SwapablePair pair)
    {
        var cells = new[] { pair.activeMatchInfo, pair.passiveMatchInfo }.OfType<MatchInfo>().SelectMany(m => m.matchCells).Distinct().ToList();
        var sides = cells.SelectMany(c => new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }.Select(d => level.currentGrid!.GetCellAt(c.row + d.Item1, c.col + d.Item2)))
            .OfType<CellModel>().Distinct().Except(cells);
        int worth = cells.Sum(c => Wanted(c, false)) + sides.Sum(c => Wanted(c, true));
        if (cells.Any(c => c.hasJam) && Wants(ItemType.Jam, 0, ElementColor.None)) worth += cells.Count(c => !c.hasJam);
        return worth * 10 + (pair.type != SwapType.Normal ? 15 : 0);
    }

    int Wanted(CellModel cell, bool side)
    {
        int wanted = 0;
        if (!side && cell.addition is { } layer && Wants(ItemType.Addition, (int)layer.type, ElementColor.None)) wanted++;
        if (cell.obstacle is { } obstacle && Wants(ItemType.Obstacle, (int)obstacle.type, ElementColor.None)) wanted++;
        if (cell.element is { } piece && !(side && piece.isJelly) && Wants(ItemType.Element, (int)piece.type, piece.color)) wanted++;
        return wanted;
    }

    bool Wants(ItemType type, int subType, ElementColor color) => level.CheckThenGetRemainNumOfTarget(type, subType, color) > 0;

    /// <summary>Steps until every flight of the round has reached its goal.</summary>
    public void WaitOutFlights() => Steps(FlightFrames);

    /// <summary>
    /// Where goal <paramref name="index"/> shows otherwise than the model counts it, on either HUD: the number still
    /// needed and, with <paramref name="ticks"/>, the tick once the goal is met (the top bar's comes a second after).
    /// Empty when both agree.
    /// </summary>
    public IEnumerable<string> Disagreements(int index, bool ticks)
    {
        var goal = level.targets[index];
        var entry = GamePanel.Instance!.tagetItemList[index];
        var icon = LevelTopBar.Current!.requires[index]!.GetComponent<Require>()!;
        int left = goal.GetRemainNum();
        if ((left > 0 && entry.Shown != left) || (ticks && entry.TickShown != goal.isComplete))
            yield return $"the game panel shows {(entry.TickShown ? "its tick" : entry.Shown)}, the model {left} left";
        if (icon.num != left || (ticks && icon.Completed != goal.isComplete))
            yield return $"the top bar shows {(icon.Completed ? "its tick" : icon.num)}, the model {left} left";
    }
}
