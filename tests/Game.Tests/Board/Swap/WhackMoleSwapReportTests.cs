/*
 * Sets up the event with two pair missions, makes a real swap on a board and reads the counts the
 * controller collected. The missions must be in the config before the day's list and the user's
 * tasks are built from them. Whether the event runs depends on the clock alone: 1000 lies within
 * the period from 500 to 1,000,000, and 10 lies before it.
 */
using Game.Tests.Activities;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Board.Swap;

/// <summary>A colour bomb swapped with another special piece reports the pair to the running whack-a-mole event.</summary>
public sealed class WhackMoleSwapReportTests
{
    /// <summary>
    /// Subtype 1 is a striped piece and 4 a colour bomb. The "line" mission lists them as 1, 4
    /// although the board swaps 4 with 1, so the order must not matter.
    /// </summary>
    static WhackMoleActivityMission Pair(string id, int first, int second) => new(QDJSON.Deserialize(
        $$"""{"id":"{{id}}","missionType":1,"num":3,"element":[{"type":2,"subType":{{first}}},{"type":2,"subType":{{second}}}]}""")!);

    [Theory]
    [InlineData("OHy", "line", true)]
    [InlineData("OOy", "double", true)]
    [InlineData("OHy", "line", false)]
    public void The_swap_counts_for_its_pair_mission_while_the_event_runs(string middleRow, string mission, bool running)
    {
        using var board = new SwapBoard("gbr", middleRow, "rgb");
        var config = WhackMoleActivityConfig.Instance;
        foreach (var m in new[] { Pair("line", 1, 4), Pair("double", 4, 4) }) config.missionItemDics[m.missionId] = m;
        var controller = new WhackMoleActivityController(config)
        {
            Environment = new FakeEnvironment(new FakeServerClock(running ? 1000 : 10), new FakeBundles(), UserModel.Create(true, null, UserDataDeserializeType.Local)),
        };
        ActivityManager.Instance!.AddController(controller);
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(500, 1_000_000));
        controller.SetUserModel(null, running ? 1000 : 10);
        controller.UpdatePeriod();
        config.RecoveryDayMissionItem(["line", "double"]);
        controller.UserModel.RefreshAllTask(config.GetMissions(false));

        Assert.True(board.Controller.DoSwap(board.At(1, 0), board.At(1, 1)));
        board.Step(0.5f);

        Assert.Equal(running ? 1 : 0, controller.whackMoleInteractive.GetValueOrDefault(mission));
        // Also makes sure that the other mission was not counted.
        Assert.Equal(running ? 1 : 0, controller.whackMoleInteractive.Count);
    }
}
