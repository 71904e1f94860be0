/*
 * Checks how planes, fish and fireworks choose their target cells and how long their commands
 * take. The finder tests build a board with goals and read the engine's shared finder lists, the
 * ratings and the ranking. The command tests take a piece off its cell, hand it to a command, call
 * Start and then Update with a fixed step, and read targets, frame numbers and emptied cells; the
 * cross-carrying plane runs through the engine instead. Marks on targeted cells are static in the
 * command classes, so they outlive one board and must be back at zero when a command ends.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>Square planes, fish and fireworks: their finders, their timings and the cells they strike.</summary>
public sealed class FlyingPieceTests
{
    /// <summary>
    /// At 50 steps a second a frame number converts directly: frame 15 is 0.3 s and frame 35 is 0.7
    /// s.
    /// </summary>
    const float Dt = 1f / 50f;

    /// <summary>
    /// The letter index (r + 2c) % 4 moves by two along a row and by one along a column, so no two
    /// neighbours match: row 0 reads r g r g, row 1 reads b y b y. The listed pieces overwrite that
    /// pattern afterwards.
    /// </summary>
    static string[] Board(int rows, int cols, params (int row, int col, char piece)[] pieces)
    {
        var lines = Enumerable.Range(0, rows).Select(r => Enumerable.Range(0, cols).Select(c => "rbgy"[(r + 2 * c) % 4]).ToArray()).ToArray();
        foreach (var (row, col, piece) in pieces) lines[row][col] = piece;
        return [.. lines.Select(l => new string(l))];
    }

    /// <summary>
    /// A cell whose piece a test removed by hand counts as empty too, so expected totals include
    /// it. Each coordinate of the grid must hold a cell, or the read of its element throws.
    /// </summary>
    static int Empty(EngineFixture fx)
    {
        int n = 0;
        for (int row = 0; row < fx.Grid.rowSpan; row++)
            for (int col = 0; col < fx.Grid.colSpan; col++)
                if (fx.Grid.GetCellAt(row, col)!.element == null) n++;
        return n;
    }

    /// <summary>
    /// Rates cells by a rule the test supplies, so ranking can be checked without goals or
    /// obstacles, and counts Setup calls to show how often the ranking prepares its finders.
    /// </summary>
    sealed class FixedFinder(Func<CellModel, int> rule) : TargetFinder
    {
        public int setups;
        public override void Setup() => setups++;
        public override int GetCellPriority(CellModel cell, CellModel? fishCell) => rule(cell);
    }

    /// <summary>The example order: one obstacle goal, one piece goal, no other mode.</summary>
    [Fact]
    public void AnObstacleAndAPieceGoalSortTheThreeListsInTheExampleOrder()
    {
        // The two goals of type 4 still yield a single CollectObstacleFinder in each list: a
        // finder is added per kind of goal, not per goal.
        using var fx = new EngineFixture(Board(3, 3), """{"type":4,"subType":1,"num":5},{"type":4,"subType":4,"num":5},{"type":3,"subType":1,"color":4,"num":50}""");

        Assert.Equal(["CollectObstacleFinder", "CollectElementFinder", "DefaultTargetFinder"], fx.Engine.sharedFishFinders.Select(f => f.GetType().Name));
        Assert.Equal([2000, 1000, 200], fx.Engine.sharedFishFinders.Select(f => f.Priority));
        Assert.Equal(["CollectObstacleFinder", "LawnmowerJellyFinder", "PlankElementFinder", "ContainerFinder", "CollectElementFinder"],
            fx.Engine.sharedFireWorkFinders.Select(f => f.GetType().Name));
        Assert.Equal(["PlaneCollectObstacleFinder", "PlaneLawnmowerJellyFinder", "PlanePlankElementFinder", "PlaneCollectElementFinder",
            "PlaneContainerFinder", "PlaneLockFinder", "DefaultTargetFinder"], fx.Engine.sharedSquarePlaneFinders.Select(f => f.GetType().Name));
        // Priorities fall from left to right but repeat at 1500 and 800, so the names above also
        // pin the order within a tie.
        Assert.Equal([1500, 1500, 1500, 1000, 800, 800, 200], fx.Engine.sharedSquarePlaneFinders.Select(f => f.Priority));
    }

    /// <summary>A plane finder rates 1500 until as many planes fly to the cell as it has hit points, 10 less per plane.</summary>
    [Fact]
    public void APlaneFinderLowersACellByTenPerPlaneAndContainersStayAtEightHundred()
    {
        using var fx = new EngineFixture(["CC", "rg"], """{"type":4,"subType":4,"num":5}""");
        // The marks are static, so any left by an earlier test would lower the first rating below
        // 1500.
        ElimSquarePlaneCmd.ClearMarkedCells();
        var box = fx.At(0, 0);
        var obstacles = new PlaneCollectObstacleFinder(fx.Level, false);
        var containers = new PlaneContainerFinder(fx.Level);

        Assert.Equal(1500, obstacles.GetCellPriority(box, null));
        ElimSquarePlaneCmd.staticMarkedCells.Mark(box);
        Assert.Equal(1490, obstacles.GetCellPriority(box, null));
        ElimSquarePlaneCmd.staticMarkedCells.Mark(box);
        // The second plane reaches the box's hit points, so the rating drops to 1000 less 20 plus
        // a draw from 0 to 9, which is 980 to 989.
        Assert.InRange(obstacles.GetCellPriority(box, null), 980, 989);
        Assert.Equal(800, containers.GetCellPriority(box, null));
        // A rating of -1 means the finder does not want the cell; here it is a plain piece.
        Assert.Equal(-1, obstacles.GetCellPriority(fx.At(1, 0), null));
        ElimSquarePlaneCmd.ClearMarkedCells();
    }

    /// <summary>
    /// Both finders for notes come from the single goal of type 3, subtype 6; without a piece goal
    /// no list gets a CollectElementFinder or its plane counterpart.
    /// </summary>
    [Fact]
    public void MusicNoteGoalsAloneAddNoElementFinderAndTheCoveredNoteFinderComesBeforeTheExitFinder()
    {
        using var fx = new EngineFixture(Board(3, 3), """{"type":3,"subType":6,"num":2}""");

        Assert.Equal(["CertainItemsFinder", "ExitMusicNoteFinder", "DefaultTargetFinder"], fx.Engine.sharedFishFinders.Select(f => f.GetType().Name));
        Assert.Equal(["PlaneExitMusicNoteFinder", "PlaneLawnmowerJellyFinder", "PlanePlankElementFinder", "PlaneCertainItemsFinder",
            "PlaneContainerFinder", "PlaneLockFinder", "DefaultTargetFinder"], fx.Engine.sharedSquarePlaneFinders.Select(f => f.GetType().Name));
        Assert.DoesNotContain(fx.Engine.sharedFireWorkFinders, f => f is CollectElementFinder);
    }

    /// <summary>Best k: highest first, the first met stays ahead on a tie, the first candidates enter whatever their priority.</summary>
    [Fact]
    public void TheBestCellsKeepTheFirstMetAheadOnATieAndAlwaysChooseACandidate()
    {
        using var fx = new EngineFixture(Board(1, 6));
        var cells = Enumerable.Range(0, 6).Select(c => fx.Grid.GetCellAt(0, c)!).ToList();
        // Indexed by column. The first three enter as 9, 5, -1; column 3 pushes out the -1, column
        // 4 goes in behind column 2 and pushes column 3 out, and column 5 with 1 is too low. That
        // leaves columns 2, 4, 1.
        int[] priorities = [-1, 5, 9, 5, 9, 1];
        var finder = new FixedFinder(c => priorities[c.col]);
        List<TargetFinder> finders = [finder];

        var best = TargetRanking.BestCells(cells, 3, finders, c => TargetRanking.CellPriority(c, finders, 0, null));
        // A lone candidate rated -1 is still returned, so a caller with any candidate at all gets
        // a target.
        var one = TargetRanking.BestCells([cells[0]], 1, finders, c => TargetRanking.CellPriority(c, finders, 0, null));

        Assert.Equal([2, 4, 1], best.Select(e => e.cell.col));
        Assert.Equal([9, 9, 5], best.Select(e => e.priority));
        // Two rankings ran with this finder, one Setup for each, not one per cell.
        Assert.Equal(2, finder.setups);
        Assert.Equal(cells[0], Assert.Single(one).cell);
    }

    /// <summary>
    /// The bonus of 2000 depends on whether a cell is marked, not on how often: 1000 + 2000 without
    /// a mark, 1000 with two. Each Mark is paired with one Unmark before the cell counts as
    /// untouched again.
    /// </summary>
    [Fact]
    public void ACellAlreadyFlownToLosesTheTwoThousandBonus()
    {
        using var fx = new EngineFixture(Board(1, 2));
        var marks = new TargetMarks();
        var cell = fx.Grid.GetCellAt(0, 0)!;
        List<TargetFinder> finders = [new FixedFinder(_ => 1000)];

        Assert.Equal(3000, TargetRanking.CellPriority(cell, finders, TargetRanking.UntouchedBonus(cell, marks), null));
        marks.Mark(cell);
        marks.Mark(cell);
        Assert.Equal(1000, TargetRanking.CellPriority(cell, finders, TargetRanking.UntouchedBonus(cell, marks), null));
        marks.Unmark(cell);
        marks.Unmark(cell);
        Assert.False(marks.Contains(cell));
    }

    /// <summary>A plane blasts its cross of five cells at 0.3 s, its missile leaves at 0.7 s and the command ends when it lands.</summary>
    [Fact]
    public void APlaneBlastsAtPointThreeSecondsLaunchesAtPointSevenAndEndsWhenItsMissileLands()
    {
        using var fx = new EngineFixture(Board(5, 5, (2, 2, 'Q')));
        var plane = fx.Grid.GetCellAt(2, 2)!.element!;
        // The command receives a piece that has already left the board, so the centre cell is
        // empty before the blast.
        fx.Grid.GetCellAt(2, 2)!.RemoveElement();
        var cmd = new ElimSquarePlaneCmd(plane, 1, fx.Engine.sharedSquarePlaneFinders, BombType.None);
        cmd.Start();
        int blastFrame = -1, launchFrame = -1, doneFrame = -1, marksInFlight = -1;
        // The cap of 200 frames is 4 s; a command that never ends leaves doneFrame at -1 and fails
        // the comparison with launchFrame.
        for (int frame = 1; frame <= 200 && doneFrame < 0; frame++)
        {
            cmd.Update(Dt);
            if (blastFrame < 0 && cmd.bombDone) blastFrame = frame;
            if (launchFrame < 0 && cmd.beStartFly)
            {
                launchFrame = frame;
                // Read on the launch frame, since landing takes the mark away again.
                marksInFlight = ElimSquarePlaneCmd.staticMarkedCells.Count;
            }
            if (cmd.isDone) doneFrame = frame;
        }

        Assert.Equal(15, blastFrame);
        Assert.Equal(35, launchFrame);
        Assert.Equal(1, marksInFlight);
        Assert.True(doneFrame > launchFrame);
        Assert.Equal(0, ElimSquarePlaneCmd.staticMarkedCells.Count);
        // Five cells of the cross, centre included, plus the one the missile strikes. Only the
        // command is stepped, and the emptied cells stay empty.
        Assert.Equal(5 + 1, Empty(fx));
    }

    /// <summary>
    /// The pieces handed over are ordinary letters of the board, so the square blast and the three
    /// missiles come from the command's type and arguments, not from the kind of piece.
    /// </summary>
    [Fact]
    public void TwoPlanesOfADoubleSwapSendThreeMissilesAfterAFullSquareBlast()
    {
        using var fx = new EngineFixture(Board(6, 6));
        var first = fx.Grid.GetCellAt(2, 2)!.element!;
        var second = fx.Grid.GetCellAt(2, 3)!.element!;
        fx.Grid.GetCellAt(2, 2)!.RemoveElement();
        fx.Grid.GetCellAt(2, 3)!.RemoveElement();
        var cmd = new ElimSquarePlaneAndSquarePlaneCmd(first, second, 3, fx.Engine.sharedSquarePlaneFinders, BombType.Square);
        cmd.Start();
        // Frame 35 is 0.7 s, when the missiles have left but none has landed, so the board shows
        // the blast alone.
        for (int frame = 1; frame <= 35; frame++) cmd.Update(Dt);

        Assert.Equal(3, cmd.targetCells.Count);
        Assert.Equal(3, cmd.flyingMissiles);
        // The 3 × 3 square already contains the two cells emptied by hand, so they add nothing to
        // the nine.
        Assert.Equal(9, Empty(fx));
        for (int frame = 0; frame < 200 && !cmd.isDone; frame++) cmd.Update(Dt);
        Assert.True(cmd.isDone);
        // Two planes in one command are logged as a single blast.
        Assert.Equal(1, fx.Controller.levelLog!.bombExplode);
    }

    /// <summary>
    /// One update is enough for both targets to be chosen and marked. Each target must be empty at
    /// the end, which shows that both fish struck, and both marks must be gone.
    /// </summary>
    [Fact]
    public void TwoFishFlyToTwoDistinctCellsAndTheCommandEndsAfterTheyLand()
    {
        using var fx = new EngineFixture(Board(5, 5, (2, 2, 'F')));
        var fish = fx.Grid.GetCellAt(2, 2)!.element!;
        fx.Grid.GetCellAt(2, 2)!.RemoveElement();
        var cmd = new ElimFishCmd(fish, fx.Engine.sharedFishFinders);
        cmd.Start();
        cmd.Update(Dt);

        Assert.Equal(2, cmd.targets.Count);
        Assert.NotEqual(cmd.targets[0], cmd.targets[1]);
        Assert.Equal(2, ElimFishCmd.fishMarkedCells.Count);
        for (int frame = 0; frame < 100 && !cmd.isDone; frame++) cmd.Update(Dt);
        Assert.True(cmd.isDone);
        Assert.All(cmd.targets, c => Assert.Null(c.element));
        Assert.Equal(0, ElimFishCmd.fishMarkedCells.Count);
    }

    /// <summary>
    /// Compares the direction each fish view points in with the directions from the start cell to
    /// the targets, a few frames into the flight.
    /// </summary>
    [Fact]
    public void EachFlyingFishFacesAlongItsFlight()
    {
        using var fx = new EngineFixture(Board(5, 5, (2, 2, 'F')));
        var fish = fx.Grid.GetCellAt(2, 2)!.element!;
        fx.Grid.GetCellAt(2, 2)!.RemoveElement();
        var cmd = new ElimFishCmd(fish, fx.Engine.sharedFishFinders);
        cmd.Start();
        cmd.Update(Dt);
        var views = Platform.GameObject.FindObjectsOfType<RotionController>();
        Assert.Equal(2, views.Length);
        // The command is stepped by hand and the runtime beside it, so that the views get their
        // own updates as well.
        for (int frame = 0; frame < 5; frame++)
        {
            cmd.Update(Dt);
            fx.Runtime.Step(Dt);
        }
        // Column is x and row is y, measured from the start cell (2, 2): a target at row 4, column
        // 2 gives (0, 1).
        var toTargets = cmd.targets.Select(t => System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(t.col - 2, t.row - 2))).ToList();
        foreach (var heading in views)
        {
            var up = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, heading.Transform.LocalRotation);
            // Views come in no known order, so each may match any target. A dot product above
            // 0.999 allows about 2.5 degrees of error.
            Assert.Contains(toTargets, d => System.Numerics.Vector2.Dot(d, new System.Numerics.Vector2(up.X, up.Y)) > 0.999f);
        }
    }

    /// <summary>
    /// Only the plain piece at (1, 1) can be struck, so the command must send one fish there and
    /// neither repeat the target nor wait for a second fish.
    /// </summary>
    [Fact]
    public void AFishWithOneCandidateSendsOneFish()
    {
        using var fx = new EngineFixture(["F#", "#r"]);
        var fishCell = fx.At(0, 0);
        var fish = fishCell.element!;
        fishCell.RemoveElement();
        var cmd = new ElimFishCmd(fish, fx.Engine.sharedFishFinders);
        cmd.Start();
        for (int frame = 0; frame < 100 && !cmd.isDone; frame++) cmd.Update(Dt);

        Assert.True(cmd.isDone);
        Assert.Equal(fx.At(1, 1), Assert.Single(cmd.targets));
    }

    /// <summary>Within the best tier the fish carrying a line takes a cell off the best target's row first.</summary>
    [Fact]
    public void ThePositionCheckPrefersCellsAwayFromTheBestTargetWithinItsTier()
    {
        using var fx = new EngineFixture(Board(3, 3));
        CellModel C(int r, int c) => fx.Grid.GetCellAt(r, c)!;
        // The list must come in sorted by priority, because the first entry is taken as the best
        // target and equal priorities form a tier.
        List<(CellModel cell, int priority)> sorted = [(C(0, 0), 10), (C(0, 1), 10), (C(1, 1), 10), (C(2, 2), 5)];

        var horizontal = ElimFishCmd.GetCellsByPosCheck(sorted, ElimFishCmd.HorizontalFishPosChecker, 2);
        var square = ElimFishCmd.GetCellsByPosCheck(sorted, ElimFishCmd.SquareFishPosChecker, 3);

        // (0, 1) shares row 0 with the best target, so (1, 1) overtakes it although it stands
        // later in the list.
        Assert.Equal([C(0, 0), C(1, 1)], horizontal.Select(e => e.cell));
        // With three places to fill, the passed-over (0, 1) still goes ahead of (2, 2), whose
        // priority of 5 puts it in a lower tier.
        Assert.Equal([C(0, 0), C(1, 1), C(0, 1)], square.Select(e => e.cell));
    }

    /// <summary>A firework's last hit: 1.0 s strike, the launch on the next frame, 0.05 s, then three missiles that fly 1.1 s each.</summary>
    [Fact]
    public void AFireworkFiresThreeMissilesJustAfterOnePointOFiveSecondsFromItsLastHit()
    {
        using var fx = new EngineFixture(Board(4, 4, (0, 0, 'W')));
        var cell = fx.Grid.GetCellAt(0, 0)!;
        var firework = cell.element!;
        // Zero hit points make this the last hit; a firework with points left ends at once without
        // firing.
        firework.hp = 0;
        cell.RemoveElement();
        var cmd = new ElimFireWorkCmd(firework, -1, fx.Engine.sharedFireWorkFinders);
        cmd.Start();
        int fired = -1, done = -1;
        for (int frame = 1; frame <= 300 && done < 0; frame++)
        {
            cmd.Update(Dt);
            if (fired < 0 && cmd.targets.Count > 0) fired = frame;
            if (cmd.isDone) done = frame;
        }

        // The strike takes 50 frames and the launch falls on frame 51. The 0.05 s wait is 2.5
        // frames, so it is over after three more, on frame 54.
        Assert.Equal(54, fired);
        // A flight of 1.1 s is 55 frames, and the command ends when the missiles land.
        Assert.Equal(54 + 55, done);
        Assert.Equal(3, cmd.targets.Distinct().Count());
        Assert.Equal(0, ElimFireWorkCmd.staticMarkedCells.Count);
    }

    /// <summary>
    /// The hit points are left as created, in contrast to the test above, so the command has
    /// nothing to launch and is done after one update.
    /// </summary>
    [Fact]
    public void AFireworkThatKeepsHitPointsEndsAtItsFirstUpdate()
    {
        using var fx = new EngineFixture(Board(2, 2, (0, 0, 'W')));
        var cmd = new ElimFireWorkCmd(fx.Grid.GetCellAt(0, 0)!.element!, -1, fx.Engine.sharedFireWorkFinders);
        cmd.Start();
        cmd.Update(Dt);

        Assert.True(cmd.isDone);
        Assert.Empty(cmd.targets);
    }

    /// <summary>A flying fish fades linearly from the inner to the outer edge of the band around the border.</summary>
    [Theory]
    [InlineData(5f, 5f, 1f)]
    [InlineData(10.25f, 5f, 0.5f)]
    [InlineData(5f, 10.5f, 0f)]
    [InlineData(11f, 5f, 0f)]
    public void AFishFadesAcrossTheBandAroundTheBoardBorder(float x, float y, float alpha)
    {
        // The last two arguments are width and height, so the right edges lie at 10 and 10.5. At x
        // = 10.25 a fish is halfway through that band and its alpha is 0.5.
        var inner = new Platform.Rendering.Rect(0.5f, 0.5f, 9.5f, 9.5f);
        var outer = new Platform.Rendering.Rect(-0.5f, -0.5f, 11f, 11f);

        Assert.Equal(alpha, ElimFishCmd.EdgeAlpha(new System.Numerics.Vector2(x, y), inner, outer), 5);
    }

    /// <summary>
    /// The targets are emptied after they were chosen, while the fish are in the air. Landing must
    /// still release the marks and end the command, or the round would never finish.
    /// </summary>
    [Fact]
    public void AFishLandingOnACellEmptiedDuringItsFlightStrikesNothingAndEnds()
    {
        using var fx = new EngineFixture(Board(5, 5, (2, 2, 'F')));
        var fish = fx.Grid.GetCellAt(2, 2)!.element!;
        fx.Grid.GetCellAt(2, 2)!.RemoveElement();
        var cmd = new ElimFishCmd(fish, fx.Engine.sharedFishFinders);
        cmd.Start();
        cmd.Update(Dt);
        foreach (var target in cmd.targets) target.RemoveElement();
        for (int frame = 0; frame < 100 && !cmd.isDone; frame++) cmd.Update(Dt);

        Assert.True(cmd.isDone);
        Assert.Equal(0, ElimFishCmd.fishMarkedCells.Count);
    }

    /// <summary>A plane swapped with a cross piece: its missile sets off a cross blast where it lands.</summary>
    [Fact]
    public void APlaneCarryingACrossSetsOffACrossBlastWhereItsMissileLands()
    {
        using var fx = new EngineFixture(Board(9, 9));
        var plane = fx.Grid.GetCellAt(0, 0)!.element!;
        var cross = fx.Grid.GetCellAt(0, 1)!.element!;
        fx.Grid.GetCellAt(0, 0)!.RemoveElement();
        fx.Grid.GetCellAt(0, 1)!.RemoveElement();
        // Queued in the engine rather than stepped by hand, so that the blast the missile sets off
        // is played out before the round ends.
        fx.Engine.AddCommond(new ElimCrossAndSquarePlaneCmd(plane, cross, 1, fx.Engine.sharedSquarePlaneFinders, BombType.Cross));
        fx.Engine.Run();
        for (int frame = 0; frame < 500 && fx.Engine.isRoundRunning; frame++) fx.Engine.Tick(Dt);

        Assert.False(fx.Engine.isRoundRunning);
        // A lower bound, because the landing cell is not fixed and a blast near the border loses
        // cells. A plane's own corner cross and a single struck cell would clear far fewer than
        // the 14 needed.
        Assert.True(Empty(fx) > 2 + 3 + 8, $"only {Empty(fx)} cells cleared");
    }
}
