/*
 * Checks the train at three depths. The first tests play a level: Scene prepares the controller
 * and one frame, RollWithTickets runs a round to its end, and the model's cells are then compared
 * with the views. The spoon test skips the round and acts on the train view directly. The last two
 * tests need no level: they drive a carriage's move controller by hand and call the direction
 * naming function.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>
/// The shipped toy-train level with its board views: tickets roll the carriages smoothly along the road, the pieces
/// ahead go behind the tail, and a train that reaches its station drives in and is collected for its goal.
/// </summary>
public sealed class ToyTrainViewTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    BoardViewScene Scene()
    {
        var scene = new BoardViewScene("LevelData/Level/Level41");
        scene.Controller.PlayStep = LevelPlayStep.Playing;
        scene.Controller.levelLog = new LevelLog();
        fw.Runtime.Step(Dt);
        return scene;
    }

    /// <summary>
    /// Sets the tickets before the engine runs, then steps until the round ends and answers the
    /// number of frames stepped. A round that does not end gives 1200, which is why a caller can
    /// test for at most 1199.
    /// </summary>
    int RollWithTickets(BoardViewScene scene, int tickets)
    {
        var engine = QDRuna.Board.Engine.Instance;
        scene.Model.trainModel!.ticketCount = tickets;
        engine.isStable = false;
        engine.Run();
        int frames = 0;
        while (engine.isRoundRunning && ++frames < 1200) fw.Runtime.Step(Dt);
        return frames;
    }

    /// <summary>
    /// Answers a copy of the list, so the carriages can still be examined after the train has been
    /// collected.
    /// </summary>
    static List<ElementTrainCarriage> Carriages(BoardViewScene scene) => scene.Grid.toyTrain!.carriages.ToList();

    [Fact]
    public void Two_tickets_roll_the_train_two_cells_and_the_pieces_ahead_go_behind_it()
    {
        var scene = Scene();
        var train = scene.Model.trainModel!;
        Assert.NotNull(scene.Grid.toyTrain);
        Assert.Equal(3, Carriages(scene).Count);
        Assert.Equal([1, 2, 3], Carriages(scene).Select(c => c.element!.subType));

        int frames = RollWithTickets(scene, 2);

        Assert.InRange(frames, 60, 1199);
        Assert.Equal(0, train.ticketCount);
        // The first carriage stands on column 5 and the last on column 3, so columns 0 to 2 lie
        // behind the tail.
        Assert.Equal([5, 4, 3], train.trainCarriagesCells.Select(c => c.col));
        // What stood ahead went behind the tail (and may have matched there since): plain pieces, drawn on their cells.
        Assert.All(new[] { 0, 1, 2 }.Select(c => scene.Model.GetCellAt(0, c)!.element), e => Assert.Equal(ElementType.Jelly, e!.type));
        foreach (var carriage in Carriages(scene))
        {
            Assert.Equal(ElementTrainCarriage.State.Still, carriage.state);
            // Local positions are (column, row) in whole cells and are compared without tolerance,
            // so a carriage left slightly off its cell fails.
            Assert.Equal(new Vector2(carriage.element!.col, 0), new Vector2(carriage.Transform.LocalPosition.X, carriage.Transform.LocalPosition.Y));
        }
        var pushed = scene.Grid.GetElement(scene.Model.GetCellAt(0, 1)!.element)!;
        Assert.Equal(new Vector2(1, 0), new Vector2(pushed.Transform.LocalPosition.X, pushed.Transform.LocalPosition.Y));
        Assert.Empty(train.lockedCells);
    }

    [Fact]
    public void A_train_with_enough_tickets_reaches_its_station_and_is_collected_for_its_goal()
    {
        var scene = Scene();
        var train = scene.Model.trainModel!;
        var goal = scene.Level.targets.Find(t => t.type == ItemType.Element && t.subType == (int)ElementType.TrainCarriage)!;
        var station = scene.Grid.toyTrain!.station!;

        RollWithTickets(scene, 8);
        for (int i = 0; i < 60; i++) fw.Runtime.Step(Dt);

        Assert.True(train.win);
        Assert.True(train.collected);
        Assert.False(train.IsActive());
        Assert.Equal(ElementTrainStation.State.OneCarriageIn, station.state);
        Assert.All(train.trainCarriages, c => Assert.Null(scene.Grid.GetElement(c)));
        Assert.True(goal.isComplete);
        Assert.Empty(train.lockedCells);
    }

    [Fact]
    public void The_spoon_collects_the_whole_train_where_it_stands()
    {
        var scene = Scene();
        var train = scene.Model.trainModel!;
        var goal = scene.Level.targets.Find(t => t.type == ItemType.Element && t.subType == (int)ElementType.TrainCarriage)!;
        var carriages = Carriages(scene);
        scene.Grid.toyTrain!.UseSpoon();
        // No frame is stepped between the spoon and this check, so the state must change within
        // the call itself.
        Assert.All(carriages, c => Assert.Equal(ElementTrainCarriage.State.Collect, c.state));
        for (int i = 0; i < 30; i++) fw.Runtime.Step(Dt);
        Assert.True(train.collected);
        Assert.False(train.win);
        // The list still holds the references. Each carriage is converted to a bool, which must be
        // false once its view is gone.
        Assert.All(carriages, c => Assert.False(c));
        Assert.True(goal.isComplete);
    }

    /// <summary>
    /// Both rows fit total = length / speed + ease / 2. Two nodes are one unit apart: 1 / 1.5 +
    /// 0.25 = 0.9166667. Three nodes span two units: 2 / 2 + 0.3333333 = 1.3333333.
    /// </summary>
    [Theory]
    [InlineData(2, 1.5f, 0.5, 0.9166667)]
    [InlineData(3, 2f, 0.6666667, 1.3333333)]
    public void A_roll_accelerates_cruises_and_brakes_over_its_planned_time(int nodes, float speed, double ease, double total)
    {
        var carriage = new Platform.GameObject("Carriage").AddComponent<ElementTrainCarriage>();
        // The speed must be set before Init, which works out the ease and total times.
        ElementTrainCarriage.MoveController.maxSpeed = speed;
        var path = Enumerable.Range(0, nodes).Select(i => new ElementTrainCarriage.MoveController.Node
            { pos = new Vector3(i, 0, 0), inDirection = Vector3.UnitX, outDirection = Vector3.UnitX, beginLength = i }).ToList();
        var controller = carriage.moveController;
        controller.Init(path);
        Assert.Equal(ease, controller.easeTime, 5);
        Assert.Equal(total, controller.totalTime, 5);

        controller.state = ElementTrainCarriage.MoveController.MoveState.Moving;
        int frames = 0;
        while (controller.state == ElementTrainCarriage.MoveController.MoveState.Moving && ++frames < 1000) controller.UpdateMoving(0.01f);
        // The expected counts are 92 and 134 frames. The small subtraction keeps rounding noise
        // from adding a frame when the total is an exact multiple of the step.
        Assert.Equal(Math.Ceiling(total / 0.01 - 1e-6), frames, 1);
        // The last step runs past the planned time (0.92 against 0.9166667), yet the carriage must
        // stop exactly on the last node.
        Assert.Equal(new Vector3(nodes - 1, 0, 0), controller.curPos);
    }

    /// <summary>
    /// Only a negative x mirrors: left shares "ce" with right, and straight up is not mirrored.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "ce", false)]
    [InlineData(-1, 0, "ce", true)]
    [InlineData(0, 1, "up", false)]
    [InlineData(-1, -1, "45down", true)]
    public void A_leftward_direction_reuses_the_rightward_animation_mirrored(int x, int y, string name, bool mirrored)
        => Assert.Equal((name, mirrored), ElementTrainCarriage.DirectionName(new Vector3(x, y, 0)));
}
