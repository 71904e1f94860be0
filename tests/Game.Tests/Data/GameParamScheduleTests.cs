/*
 * Feeds raw replies to GameServerHelper.ApplyGameParam and reads the outcome from two shared
 * instances, LevelMovesServer and ActivityManager.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.Activities;
using QDRuna.Board;
using QDRuna.Data;

namespace Game.Tests.Data;

/// <summary>The parameter service's schedule: its level-move table is applied and the activity manager keeps the schedule.</summary>
public sealed class GameParamScheduleTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The data may be an object or a JSON text holding one. Range "1-3" covers level 2, as does
    /// "2" alone. A status of 0, missing data or unreadable text changes nothing, so the 30 passed
    /// as the default comes back. Only a schedule with an Activities key reaches the activity
    /// manager.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1,"data":{"Activities":[],"LevelMoveConfig":[{"levelRange":"1-3","moves":20}]}}""", 20, true)]
    [InlineData("""{"status":1,"data":"{\"LevelMoveConfig\":[{\"levelRange\":\"2\",\"moves\":21}]}"}""", 21, false)]
    [InlineData("""{"status":0,"data":{"LevelMoveConfig":[{"levelRange":"1-3","moves":20}]}}""", 30, false)]
    [InlineData("""{"status":1}""", 30, false)]
    [InlineData("not json", 30, false)]
    public void A_schedule_sets_the_level_moves_and_the_activity_schedule(string reply, int movesOfLevel2, bool activities)
    {
        var helper = new GameObject("server").AddComponent<GameServerHelper>();
        helper.ApplyGameParam(reply);
        Assert.Equal(movesOfLevel2, LevelMovesServer.Instance.GetMovesByServer(2, 30));
        Assert.Equal(activities, ActivityManager.Instance!.activitiesInfo != null);
    }
}
