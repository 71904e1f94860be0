/*
 * Checks a level's bookkeeping: how many moves it starts with, which seed is played, how goals are
 * counted and who hears of changes. BoardFixture builds a LevelModel from goal JSON and a picture,
 * then a test changes moves, score or goals and reads the result back. Views are told through
 * ModelBinder and EventManager, so listeners are registered before the change under test. Each
 * case runs inside its own FrameworkRuntime, which is disposed afterwards.
 */
using Game.Tests.Framework;
using QDRuna;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class LevelModelTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// With two dollar signs the raw string takes single braces literally and fills in {{entries}},
    /// so the caller passes bare JSON rows separated by commas.
    /// </summary>
    static QDRuna.Utils.QDJSONObject MoveTable(string entries) => BoardFixture.Json($$"""{"LevelMoveConfig":[{{entries}}]}""");

    /// <summary>
    /// The columns are table rows, level, the file's moves and the expected moves. "moves" replaces
    /// the file's number, "movesAdd" adds to it, and neither leaves it alone. A range includes both
    /// ends, while "7|9" names just those two levels. A later row for the same level wins, an
    /// unreadable range is skipped without losing the rows after it, and a huge range stops at
    /// level 3489.
    /// </summary>
    [Theory]
    [InlineData("""{"levelRange":"12","moves":30}""", 12, 25, 30)]
    [InlineData("""{"levelRange":"12","movesAdd":5}""", 12, 25, 30)]
    [InlineData("""{"levelRange":"12"}""", 12, 25, 25)]
    [InlineData("""{"levelRange":"10-12","moves":40}""", 11, 25, 40)]
    [InlineData("""{"levelRange":"10-12","moves":40}""", 13, 25, 25)]
    [InlineData("""{"levelRange":"7|9","moves":40}""", 9, 25, 40)]
    [InlineData("""{"levelRange":"7|9","moves":40}""", 8, 25, 25)]
    [InlineData("""{"levelRange":"12","moves":30},{"levelRange":"12","moves":33}""", 12, 25, 33)]
    [InlineData("""{"levelRange":"x-12","moves":30},{"levelRange":"12","movesAdd":2}""", 12, 25, 27)]
    [InlineData("""{"levelRange":"1-2000000000","moves":30}""", 3489, 25, 30)]
    [InlineData("""{"levelRange":"1-2000000000","moves":30}""", 3490, 25, 25)]
    public void ServerMoveRanges(string entries, int level, int fileMoves, int moves)
    {
        // The server object is a singleton, so the case loads its own table before it asks.
        LevelMovesServer.Instance.InitServer(MoveTable(entries));
        Assert.Equal(moves, LevelMovesServer.Instance.GetMovesByServer(level, fileMoves));
    }

    /// <summary>A fly-mob goal the board's own mobs meet plans no mob from off the board; a larger one plans the rest, quietly, since they fly in.</summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void A_fly_mob_goal_plans_only_the_mobs_the_board_lacks(int goal, int planned)
    {
        fw.EnableLog();
        using var log = new LogCapture("Flymob not support", thisThreadOnly: true);
        var legend = BoardFixture.Legend(('M', """{"element":{"type":105,"color":5}}"""));
        // The board holds two purple mobs, so a goal of 3 leaves 3 - 2 = 1 to plan.
        var level = BoardFixture.LevelModel($$"""{"type":3,"subType":105,"color":5,"num":{{goal}}}""", ["GGG", "M.M"], legend);
        // Asks once more than planned, so the last answer has to be None and shows that the plan
        // is used up.
        var colours = Enumerable.Range(0, planned + 1).Select(_ => level.CreateFlyMob()).ToList();
        Assert.Equal([.. Enumerable.Repeat(ElementColor.Purple, planned), ElementColor.None], colours);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TheStartingMovesAreUncappedAndTheFirstChangeCapsThem()
    {
        var level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":1,"num":5}""", ["G", "."], moves: 120);
        Assert.Equal(120, level.moves);
        level.moves = 119;
        // The setter caps at 99, although the level began with 120. The cost follows from the
        // capped value: 120 - 99 = 21.
        Assert.Equal(99, level.moves);
        Assert.Equal(21, level.costMoves);
    }

    /// <summary>A move spent with none left, as the level robot's always-win spends, or the setter given less than 0, leaves 0.</summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(0, -1)]
    [InlineData(0, -5)]
    public void The_moves_never_go_below_zero(int before, int set)
    {
        var level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":1,"num":5}""", ["G", "."], moves: before);
        level.moves = set;
        Assert.Equal(0, level.moves);
        // SetMoves is a second way in and has to keep the same lower bound as the property.
        level.SetMoves(set);
        Assert.Equal(0, level.moves);
    }

    [Fact]
    public void MoveChangesTellTheBinderAndOnlyLossesTellTheHud()
    {
        var level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":1,"num":5}""", ["."], moves: 10);
        var changes = new List<int>();
        var instant = new List<int>();
        int refreshes = 0;
        ModelBinder.BindProp(nameof(ModelPropKey.LevelMoves), v => changes.Add((int)v!));
        EventManager.RegisterEvent<int>("Level_Moves_View_Update_Instantly", instant.Add);
        EventManager.RegisterEvent("refresh_data_moves", () => refreshes++);
        level.moves = 12;
        // The binder receives the difference, 12 - 10, not the new total. A gain sends no refresh
        // to the HUD.
        Assert.Equal([2], changes);
        Assert.Equal(0, refreshes);
        level.moves = 11;
        Assert.Equal([2, -1], changes);
        // The instant event carries the new total. Finding 11 alone also shows that the earlier
        // gain did not raise it.
        Assert.Equal([11], instant);
        Assert.Equal(1, refreshes);
        // Setting the same value again is no change and notifies nobody.
        level.moves = 11;
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void TheLowMovesEventFiresOnceBelowTheLargestClock()
    {
        var level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":1,"num":5}""", ["."], moves: 6);
        level.maxClockCountDownNumber = 5;
        int fired = 0;
        EventManager.RegisterEvent(LevelModel.MOVES_LESSTHAN_CLOCK, () => fired++);
        // Equal to the clock is not yet below it, so 5 stays silent and 4 fires. Later drops,
        // through the setter or SetMoves, do not fire again.
        level.moves = 5;
        Assert.Equal(0, fired);
        level.moves = 4;
        level.SetMoves(2);
        level.moves = 1;
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(9, 0)]
    [InlineData(5, 1)]
    public void TheLastSeedWithTheIdIsPlayedElseTheFirst(int seedId, int index)
    {
        var grid = BoardFixture.GridJson(["."]);
        // Two seeds share id 3. The last one has two grids, so the grid count tells it from the
        // first, which also serves as the fallback for the unknown id 9.
        var json = $$"""{"id":4,"moves":9,"targets":[{"type":7}],"seeds":[{"id":3,"grids":[{{grid}}]},{"id":5,"grids":[{{grid}}]},{"id":3,"grids":[{{grid}},{{grid}}]}]}""";
        var conf = QDRuna.Level.LevelConfig.TryRead(json)!;
        var level = LevelModel.Create(conf, seedId)!;
        Assert.Equal(conf.seeds![index].grids.Count, level.grids.Count);
        Assert.Equal(conf.seeds[index].seedId, level.seedId);
        Assert.Same(conf.GetSeedConfigById(3), conf.seeds[2]);
    }

    [Fact]
    public void ALevelWithoutSeedsIsRefused()
    {
        var conf = QDRuna.Level.LevelConfig.TryRead("""{"id":4,"moves":9,"targets":[{"type":7}]}""")!;
        // The file itself reads without error; it is LevelModel.Create that answers null when
        // there are no seeds.
        Assert.Null(conf.seeds);
        Assert.Null(LevelModel.Create(conf, 0));
    }

    [Fact]
    public void AJellyGoalCountsBombsGiftsAndFishOfItsColourWithoutGoalsOfTheirOwn()
    {
        // Goal 0 is five red jellies and goal 1 is two cupcakes without colour.
        // TryAddElimItemToTargets returns the index of the goal it counted for, or -1.
        var level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":1,"num":5},{"type":3,"subType":3,"color":0,"num":2}""", ["."]);
        Assert.Equal(0, level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.Bomb, ElementColor.Red));
        Assert.Equal(0, level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.Fish, ElementColor.Red));
        Assert.Equal(-1, level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.Bomb, ElementColor.Blue));
        // A cupcake has its own goal, so a red one does not fall back to the jelly goal, and its
        // colour does not match its own.
        Assert.Equal(-1, level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.CupCake, ElementColor.Red));
        Assert.Equal(1, level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.CupCake, ElementColor.None));
        Assert.Equal(0, level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.BakeEventElement, ElementColor.Red));
        // Bomb, fish and bake piece counted three of five, which leaves 2. A gift asks about the
        // same jelly goal.
        Assert.Equal(2, level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.Gift, ElementColor.Red));
        // The lookup for the UI and the call that raises a requirement do not use that fallback,
        // so neither a gift nor a bomb finds the jelly goal.
        Assert.Equal(-1, level.CheckReqItemToTargetsForUI(ItemType.Element, (int)ElementType.Gift, ElementColor.Red));
        Assert.False(level.TryAddReqItemToTargets(ItemType.Element, (int)ElementType.Bomb, ElementColor.Red));
        Assert.False(level.isComplete);
        level.CheatWin();
        Assert.True(level.isComplete);
    }

    [Fact]
    public void DynamicGoalsCountWhatTheGridsHold()
    {
        var legend = BoardFixture.Legend(
            ('t', """{"addition":{"type":4,"hp":2}}"""),
            ('k', """{"element":{"type":1,"color":1},"obstacle":{"type":4}}"""),
            ('w', """{"element":{"type":4,"hp":3}}"""),
            ('T', """{"element":{"type":30,"hp":8}}"""));
        var level = BoardFixture.LevelModel(
            """{"type":2,"subType":4},{"type":3,"subType":1,"color":1},{"type":3,"subType":4},{"type":3,"subType":30},{"type":4,"subType":4},{"type":7}""",
            ["T.tr", "..kw"], legend);
        // Goals without a number take it from the board. The addition counts its 2 hits and the
        // type 4 element its 3, but the large table counts as one piece despite its 8 hits. The
        // red goal finds two: the loose piece and the one inside the obstacle.
        Assert.Equal([2, 2, 3, 1, 1, 8], level.targets.Select(t => t.numReq));
        Assert.True(level.TryReduceReqItemToTargets(ItemType.Jam, 0, ElementColor.None));
        Assert.Equal(7, level.targets[5].numReq);
    }

    [Fact]
    public void ALevelWithoutGoalsIsNeverCompleteAndGridsAreChosenByIndex()
    {
        var level = BoardFixture.LevelModel("""{"type":0}""", ["."]);
        Assert.Empty(level.targets);
        // An empty goal list must not count as all goals met, or the level would be won at once.
        Assert.False(level.isComplete);
        var grid = level.currentGrid;
        // An index beyond the grids is ignored and the current grid stays.
        level.SetCurrentGrid(5);
        Assert.Same(grid, level.currentGrid);
    }

    [Fact]
    public void StarsAndScoreTellTheBinder()
    {
        var level = BoardFixture.LevelModel("""{"type":7}""", ["."]);
        var values = new List<object?>();
        ModelBinder.BindProp(nameof(ModelPropKey.LevelScore), values.Add);
        ModelBinder.BindProp(nameof(ModelPropKey.LevelStars), values.Add);
        level.score = 300;
        level.stars = 1;
        // The score is already 300, so the binder hears nothing and the list ends at two values.
        level.score = 300;
        Assert.Equal([300, 1], values);
    }
}
