/*
 * Plays small fixture boards and checks where spreading obstacles land, how often they are counted
 * and when they show. Each test builds its own EngineFixture, triggers a spread through the engine
 * or a single command, then advances time by hand and reads the grid back. Commands handed to the
 * engine's commander progress only when a test updates it, so assertions placed before an update
 * see the waiting state. Tests about goals also bind a listener to LevelTargets and compare the
 * changes it recorded.
 */
using Game.Tests.Board.Engine;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Cotton candy, jam, honey and popcorn spreading over fixture boards.</summary>
public sealed class SpreadingTests
{
    static EngineFixture Board(string[] picture, string targets = """{"type":3,"subType":1,"color":4,"num":50}""")
        => new(picture, targets);

    /// <summary>
    /// Steps only the commander, not the whole engine. The small tolerance keeps rounding in the
    /// summed t from adding a step: 0.3 gives six updates and 0.15 gives three.
    /// </summary>
    static void Run(EngineFixture fx, double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 0.05) fx.Engine.commander.Update(0.05f);
    }

    /// <summary>
    /// The centre c has four neighbours, of which one is the plain r. Moving r to the top, left,
    /// right and bottom shows that the choice follows the piece and not a search order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "VrV", "HcH", "VHV" }, 0, 1)]
    [InlineData(new[] { "VHV", "rcH", "VHV" }, 1, 0)]
    [InlineData(new[] { "VHV", "Hcr", "VHV" }, 1, 2)]
    [InlineData(new[] { "VHV", "HcH", "VrV" }, 2, 1)]
    public void Cotton_candy_takes_the_plain_piece_beside_it_before_any_special_piece(string[] picture, int row, int col)
    {
        using var fx = Board(picture);
        Assert.True(fx.Engine.CheckRoundEndTasks());
        Run(fx, 0.3);
        Assert.Equal(ElementType.CottonCandy, fx.At(row, col).element!.type);
        // Two means the old cotton candy stayed in the centre while a new one grew; a move would
        // leave one.
        Assert.Equal(2, CountCotton(fx));
    }

    /// <summary>A cotton candy goal shows each eaten piece at once and flies no copy: its view's collection adds nothing and logs nothing.</summary>
    [Fact]
    public void Eaten_cotton_candy_is_shown_once_on_its_goal_without_a_flight()
    {
        using var fx = Board(["crg", "gbr"], """{"type":3,"subType":10,"num":3}""");
        fx.Runtime.Templates.Instantiate("Level/ElementCreateConfig");
        var shown = new List<int>();
        ModelBinder.BindProp(nameof(ModelPropKey.LevelTargets), v => shown.Add(((TargetModelChangeInfo)v!).changeValue));
        using var missing = new Game.Tests.Framework.LogCapture("Cannot find flyView", thisThreadOnly: true);
        var cotton = fx.At(0, 0).element!;
        var view = AssetUtility.CreateElement(cotton, false)!;
        // This counts the piece and returns the goal that the view's collection receives next. The
        // recorded changes are compared only after both calls, so a single -1 proves that the pair
        // reports the piece once.
        int goal = fx.Level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.CottonCandy, cotton.color);
        Assert.True(view.ShowCollectAnim(goal, 0f, 0f));
        Assert.Equal([-1], shown);
        Assert.Empty(missing.Lines);
    }

    [Fact]
    public void Cotton_candy_walled_in_by_obstacles_does_not_grow_even_beside_a_creator()
    {
        // All four neighbours of c are P, while the creator Z has plain pieces above and below it.
        // The creator could therefore launch, and the unchanged count shows that existing cotton
        // candy holds it back.
        using var fx = Board(["PPPy", "PcPZ", "PPPr"]);
        Assert.False(fx.Engine.CheckRoundEndTasks());
        Run(fx, 1.1);
        Assert.Equal(1, CountCotton(fx));
    }

    [Fact]
    public void Without_cotton_candy_a_creator_launches_one_into_a_neighbour_at_once()
    {
        // The r at (1, 2) is the only neighbour of Z that is not an obstacle, so the target is
        // certain.
        using var fx = Board(["PPP", "PZr", "PPP"]);
        Assert.True(fx.Engine.CheckRoundEndTasks());
        fx.Engine.commander.Update(0.01f);
        Assert.Equal(ElementType.CottonCandy, fx.At(1, 2).element!.type);
    }

    [Fact]
    public void No_cotton_grows_in_a_round_in_which_cotton_candy_was_removed()
    {
        // Four plain neighbours surround c, so lack of room cannot explain a count of one; the
        // round's flag must.
        using var fx = Board(["rrr", "rcr", "rrr"]);
        fx.Engine.round.isCottonEliminated = true;
        fx.Engine.CheckRoundEndTasks();
        Run(fx, 0.3);
        Assert.Equal(1, CountCotton(fx));
    }

    [Fact]
    public void Popcorn_buckets_never_pick_purple_pieces_nor_the_same_piece_twice_in_a_round()
    {
        // Only r, g, b and y are not purple. The first call takes three of these four, so the
        // second, also asking for three, can return just one.
        using var fx = Board(["uuru", "ugub", "uuyu"]);
        var first = fx.Engine.GetReplaceablePopcornTarget(default, 3);
        var second = fx.Engine.GetReplaceablePopcornTarget(default, 3);
        Assert.Equal(3, first.Length);
        Assert.Single(second);
        Assert.Empty(first.Intersect(second));
        Assert.All(first.Concat(second), c => Assert.NotEqual(ElementColor.Purple, c.element!.color));
    }

    [Fact]
    public void Jam_on_a_cell_is_counted_once_and_shows_after_its_delay()
    {
        using var fx = Board(["rgb", "gbr"], """{"type":7,"subType":0,"num":5}""");
        var shown = new List<int>();
        ModelBinder.BindProp(nameof(ModelPropKey.LevelTargets), v => shown.Add(((TargetModelChangeInfo)v!).changeValue));
        var cell = fx.At(0, 0);
        Assert.True(fx.Engine.SprawlJam(cell, 0.2f));
        // The cell already has jam, so the second call is refused and the goal drops from 5 to 4,
        // not to 3.
        Assert.False(fx.Engine.SprawlJam(cell, 0f));
        Assert.True(cell.hasJam);
        Assert.Equal(4, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Jam, 0, ElementColor.None));
        // After 0.1 of the 0.2 seconds the goal is already counted but its change is not yet
        // shown. Three more steps bring the total to 0.25 and pass the delay.
        fx.Engine.commander.Update(0.1f);
        Assert.False(fx.Engine.commander.isEmpty);
        Assert.Empty(shown);
        Run(fx, 0.15);
        Assert.True(fx.Engine.commander.isEmpty);
        Assert.Equal([-1], shown);
    }

    [Fact]
    public void A_jam_jar_prefers_cells_without_obstacles_and_reaches_under_one_only_when_none_is_free()
    {
        using (var fx = Board(["PPP", "PJr", "PPP"]))
            Assert.Equal([fx.At(1, 2)], fx.Engine.GetJamJarTargets(fx.At(1, 1)));
        // With P on all four sides the jar still gets one target, and that cell carries an
        // obstacle.
        using (var fx = Board(["PPP", "PJP", "PPP"]))
            Assert.NotNull(Assert.Single(fx.Engine.GetJamJarTargets(fx.At(1, 1))).obstacle);
    }

    /// <summary>A board played without views: a ready jar still throws its jam, which lands after the flight's time, as on screen.</summary>
    [Fact]
    public void A_ready_jam_jar_throws_its_jam_without_views_and_holds_the_round_for_the_flight()
    {
        using var fx = Board(["rJr", "gbg", "byb"]);
        fx.At(0, 1).element!.triggerCD = 0;
        fx.Engine.isStable = false;
        double seconds = 0;
        // The limit of 5 seconds ends the loop if the round never finishes; the range check below
        // then fails instead of the test hanging.
        while (fx.Engine.isRoundRunning && seconds < 5)
        {
            fx.Engine.Tick(0.05f);
            seconds += 0.05;
        }
        Assert.Single(fx.Grid.cells.SelectMany(row => row), c => c is { hasJam: true });
        Assert.InRange(seconds, QDRuna.Board.Engine.JamFlightTime, QDRuna.Board.Engine.JamFlightTime + 0.2);
    }

    [Fact]
    public void A_honey_jar_splashes_its_row_outward_one_cell_further_every_eighth_of_a_second()
    {
        using var fx = Board(["rgbyrgbyr", "gbyrgbyrg"]);
        // The command works with grid rows, which need not equal the picture's rows, so the number
        // is read from the cell.
        int row = fx.At(0, 0).row;
        var cmd = new SplashHoneyCmd(row, 4, HoneyJarType.Horizontal);
        cmd.Start();
        cmd.Update(0.25f);
        // At an eighth of a second per cell, 0.25 seconds reach two cells either side of column 4.
        // The next 0.25 reach columns 0 and 8, and the command needs one more eighth to be done.
        Assert.Equal([2, 3, 4, 5, 6], HoneyColumns(fx, row));
        cmd.Update(0.25f);
        Assert.Equal(Enumerable.Range(0, 9), HoneyColumns(fx, row));
        Assert.False(cmd.isDone);
        cmd.Update(0.125f);
        Assert.True(cmd.isDone);
        Assert.Null(fx.At(1, 4).addition);
    }

    static List<int> HoneyColumns(EngineFixture fx, int row)
        => [.. Enumerable.Range(0, fx.Grid.colSpan).Where(c => fx.Grid.GetCellAt(row, c)!.addition?.type == AdditionType.Honey)];

    /// <summary>
    /// Walks the whole grid, not just the picture, and passes over missing cells and cells without
    /// a piece.
    /// </summary>
    static int CountCotton(EngineFixture fx)
    {
        int n = 0;
        for (int r = 0; r < fx.Grid.rowSpan; r++)
            for (int c = 0; c < fx.Grid.colSpan; c++)
                if (fx.Grid.GetCellAt(r, c)?.element?.type == ElementType.CottonCandy) n++;
        return n;
    }
}
