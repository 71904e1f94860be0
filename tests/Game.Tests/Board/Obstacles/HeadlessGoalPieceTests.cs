/*
 * Plays goal pieces through the whole runtime without building a grid view, so the progress must
 * come from the model and its commands. Each test hits a key or ticket with EliminateCell, lets
 * RunUntilStable finish all that follows, and then reads both the piece and the number the goal
 * still needs. The hits come in stages to show that partial progress does not count for the goal.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>
/// A board played without views still reaches the goals its keys and tickets work towards: a hit key opens its
/// door's next lock, a hit ticket moves the train, and the train that reaches the station is collected.
/// </summary>
public sealed class HeadlessGoalPieceTests
{
    /// <summary>
    /// The goal's subType is the element type to collect: 33 matches the door and 41 the train
    /// carriage in the legend below.
    /// </summary>
    const string DoorGoal = """{"type":3,"subType":33,"color":0,"num":1}""";
    const string TrainGoal = """{"type":3,"subType":41,"color":0,"num":1}""";

    static readonly Dictionary<char, string?> Pieces = new()
    {
        ['D'] = """{"element":{"type":33,"subType":1,"hp":2}}""",
        ['k'] = """{"element":{"type":34,"color":3}}""",
        ['_'] = """{"enable":true}""",
        ['T'] = """{"element":{"type":40}}""",
        ['t'] = """{"element":{"type":41},"roadNode":{"entrySide":8,"exitSide":16}}""",
        ['o'] = """{"element":{"type":1,"color":1},"roadNode":{"entrySide":8,"exitSide":16}}""",
        ['s'] = """{"element":{"type":42},"roadNode":{"entrySide":8,"exitSide":0}}""",
    };

    static void RunUntilStable(EngineFixture fx)
    {
        // The flag is cleared first, since a value left from before the hit would end the loop at
        // once. Stability alone is not enough either, as commands may still be queued; the limit
        // of 1200 frames is 20 s.
        fx.Engine.isStable = false;
        for (int frame = 0; frame < 1200 && !(fx.Engine.isStable && fx.Engine.commander.isEmpty); frame++) fx.Runtime.Step(1.0 / 60.0);
        Assert.True(fx.Engine.isStable && fx.Engine.commander.isEmpty, "the board never settled");
    }

    [Fact]
    public void Each_hit_key_opens_a_lock_and_the_last_opens_the_door_for_the_goal()
    {
        // The door starts with hp 2 and the board holds two keys, at (1,2) and (2,2). The first
        // hit leaves hp 1 and the goal at 1; the second kills the door and brings the goal to 0.
        using var fx = new EngineFixture(["__ryg", "D_kbr", "gbkyg"], DoorGoal, extraLegend: Pieces);
        var door = fx.At(1, 0).element!;
        fx.Engine.EliminateCell(fx.At(1, 2), ElimSource.Bomb);
        RunUntilStable(fx);
        Assert.Equal(1, door.hp);
        Assert.Equal(1, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.Door, ElementColor.None));

        fx.Engine.EliminateCell(fx.At(2, 2), ElimSource.Bomb);
        RunUntilStable(fx);
        Assert.True(door.isDead);
        Assert.NotSame(door, fx.At(1, 0).element);
        Assert.Equal(0, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.Door, ElementColor.None));
    }

    [Fact]
    public void Hit_tickets_roll_the_train_into_the_station_where_it_is_collected_for_the_goal()
    {
        // The track is row 1, with carriages in columns 0 and 1 and the station in column 4. One
        // ticket brings a carriage to column 2, and the two hit later cover the rest of the way.
        using var fx = new EngineFixture(["rTTTg", "ttoos", "gbryg"], TrainGoal, extraLegend: Pieces);
        var train = fx.Grid.trainModel!;
        fx.Engine.EliminateCell(fx.At(0, 1), ElimSource.Bomb);
        RunUntilStable(fx);
        Assert.Equal(ElementType.TrainCarriage, fx.At(1, 2).element?.type);
        Assert.Equal(0, train.ticketCount);
        Assert.Equal(1, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.TrainCarriage, ElementColor.None));

        fx.Engine.EliminateCell(fx.At(0, 2), ElimSource.Bomb);
        fx.Engine.EliminateCell(fx.At(0, 3), ElimSource.Bomb);
        RunUntilStable(fx);
        Assert.True(train.collected);
        Assert.All(Enumerable.Range(0, 4), c => Assert.NotEqual(ElementType.TrainCarriage, fx.At(1, c).element?.type));
        // Only empty cells are checked: track the train has left must take pieces again, or the
        // row would stay blocked.
        Assert.All(Enumerable.Range(0, 4).Select(c => fx.At(1, c)).Where(c => c.isEmpty), c => Assert.False(c.isForbidReceive));
        Assert.Equal(0, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.TrainCarriage, ElementColor.None));
    }
}
