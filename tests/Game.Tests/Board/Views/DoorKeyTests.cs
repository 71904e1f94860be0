/*
 * Covers how keys and tickets behave around their targets. The door test works on a bare
 * ElementDoor, which spaces out arrival times; the flight test checks a plain function of
 * distance. The last two start a command on a small board and update it once, where isDone tells a
 * piece that has nowhere to fly from one still under way.
 */
using Game.Tests.Board.Engine;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>Keys spaced at their door, a key with no door left to open, and a ticket with no train to fly to.</summary>
public sealed class DoorKeyTests
{
    [Fact]
    public void Keys_arriving_together_at_one_door_are_spaced_by_the_gap_time()
    {
        using var fx = new EngineFixture(["rb"]);
        var door = new GameObject("Door").AddComponent<ElementDoor>();
        var times = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            float t = 1f;
            // Each call asks for 1 s, and the door pushes it 0.2 s past the latest arrival it
            // already expects: 1, 1.2, 1.4.
            door.CorrectFlyTime(ref t);
            times.Add(t);
        }
        Assert.Equal([1f, 1.2f, 1.4f], times.Select(t => MathF.Round(t, 4)));
        Assert.Equal([1.4f, 1.2f, 1f], door.pendingFlyTimes.Select(t => MathF.Round(t, 4)));
        // After 1.1 s the key due at 1 s has arrived and leaves the list.
        door.Step(1.1);
        Assert.Equal(2, door.pendingFlyTimes.Count());
    }

    /// <summary>
    /// The times fit the squared distance, not the distance: 3 and 4 give 25, and 1 + 0.8 × 24/119
    /// = 1.16134.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1.0f)]
    [InlineData(11, 0, 1.8f)]
    [InlineData(3, 4, 1.1613445f)]
    public void A_key_flies_longer_the_further_its_door(int dRow, int dCol, float expected)
        => Assert.Equal(expected, ElementKey.FlightTime(dRow, dCol), 5);

    [Fact]
    public void A_key_hit_when_no_door_waits_finishes_and_each_door_takes_as_many_keys_as_its_hit_points()
    {
        var legend = new Dictionary<char, string?> { ['D'] = """{"element":{"type":33,"subType":1,"hp":2}}""", ['k'] = """{"element":{"type":34,"color":3}}""" };
        using var fx = new EngineFixture(["Dk", "kk"], extraLegend: legend);
        var finished = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            // Picture row 0 is grid row 0, so row 1 holds two keys and the third turn uses (1, 1)
            // again. The door's 2 hit points are claimed by the first two keys, still flying after
            // 0.02 s; the third finds no door and ends at once.
            var cmd = new ElimKeyCmd(fx.At(1, i % 2 == 0 ? 1 : 0).element!);
            cmd.Start();
            cmd.Update(0.02f);
            finished.Add(cmd.isDone);
        }
        Assert.Equal([false, false, true], finished);
        Assert.Empty(fx.Grid.doorsSorted);
    }

    [Fact]
    public void A_ticket_hit_when_no_train_runs_is_used_up_at_once_and_still_counts()
    {
        var legend = new Dictionary<char, string?> { ['t'] = """{"element":{"type":40}}""" };
        using var fx = new EngineFixture(["tr", "rr"], extraLegend: legend);
        var cmd = new ElimTicketCmd(fx.At(0, 0).element!);
        cmd.Start();
        cmd.Update(0.02f);
        Assert.True(cmd.isDone);
        Assert.Equal(1, fx.Grid.trainModel!.ticketCount);
    }
}
