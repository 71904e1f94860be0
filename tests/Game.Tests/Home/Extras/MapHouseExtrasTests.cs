/*
 * Each test loads the House map and a home controller in its normal status, then works on doors
 * and markers found among the map's children. Door tests feed colliders straight into the trigger
 * methods, call Decide and run frames until the animation has moved on. Marker tests put a task
 * into building with a chosen remaining time and compare what is shown. Task data is shared
 * through rt.User, which is also the map's user until a test replaces it.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Physics;
using QDRuna.Home;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home.Extras;

/// <summary>The House map's automatic doors and building markers as the shipped templates make them.</summary>
public sealed class MapHouseExtrasTests : IDisposable
{
    readonly HouseMapRuntime rt = new();
    readonly MapManager map;
    readonly KelEnvController home;

    public MapHouseExtrasTests()
    {
        map = rt.Load();
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        // Markers show only while the home is in its normal status, so without this line they
        // would stay hidden in all marker tests.
        home.Status = KelEnvStatus.Normal;
    }

    public void Dispose() => rt.Dispose();

    void Frames(int count) => rt.Runtime.RunFrames(count, HouseMapRuntime.FrameStep);

    static Collider Walker(string tag = MapDoorCharactors.PlayerTag)
    {
        var go = new GameObject("Walker") { Tag = tag };
        return go.AddComponent<BoxCollider>();
    }

    /// <summary>The living-room door with nobody counted in it (the map's own characters may stand there).</summary>
    MapAutoDoor Door
    {
        get
        {
            // Each read of the property empties the door's list again, so a test reads it once and
            // keeps the result in a local variable.
            var door = map.GetComponentsInChildren<MapAutoDoor>(true).Single();
            door.charactors._charactors.Clear();
            return door;
        }
    }

    [Fact]
    public void A_door_opens_for_a_character_a_second_one_does_not_restart_it_and_it_closes_when_the_first_is_deactivated_inside()
    {
        var door = Door;
        // The first decision records the empty door as the known count, so later decisions react
        // only to what the test does.
        door.charactors.Decide();
        Assert.True(door.IsAnims(MapAutoDoor.Close));
        var first = Walker();
        door.OnTriggerEnter(first);
        door.Decide();
        Frames(3);
        Assert.True(door.IsAnims(MapAutoDoor.Opening));
        float into = door.Animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        var second = Walker();
        door.OnTriggerEnter(second);
        door.Decide();
        Frames(1);
        // A restarted animation would fall back to the beginning; a time beyond the earlier
        // reading shows that the second walker did not disturb the opening.
        Assert.True(door.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > into, "the opening goes on");
        Frames(40);
        Assert.True(door.IsAnims(MapAutoDoor.Open));

        door.OnTriggerExit(second);
        // The first walker is deactivated without an exit call, as when a character vanishes in
        // the doorway. Decide has to drop it from the list itself, or the door would stay open.
        first.GameObject.SetActive(false);
        door.Decide();
        Frames(2);
        Assert.True(door.IsAnims(MapAutoDoor.Closeing));
        Assert.Empty(door.charactors._charactors);
        Frames(40);
        Assert.True(door.IsAnims(MapAutoDoor.Close));
    }

    [Fact]
    public void Only_player_colliders_count_and_a_disabled_door_decides_again_when_enabled()
    {
        var door = Door;
        door.charactors.Decide();
        var stranger = Walker("Untagged");
        door.OnTriggerEnter(stranger);
        // Null means that the count has not changed since the last decision, so the untagged
        // collider was not counted.
        Assert.Null(door.charactors.Decide());
        door.OnTriggerExit(stranger);

        var walker = Walker();
        door.OnTriggerEnter(walker);
        // The same collider enters twice but counts once.
        door.OnTriggerEnter(walker);
        Assert.Equal(1, door.charactors.Decide());
        door.Enabled = false;
        // Disabling sets the known count to -1, which no real count equals. The next decision
        // therefore reports 1 again although the walker never moved, and the one after it returns
        // null.
        Assert.Equal(-1, door.charactors._lastCharactorsCount);
        door.Enabled = true;
        Assert.Equal(1, door.charactors.Decide());
        Assert.Null(door.charactors.Decide());
    }

    [Fact]
    public void The_skeletal_door_plays_its_opening_then_rests_open()
    {
        var door = map.GetComponentsInChildren<MapAutoDoorForSpine>(true).Single();
        door.charactors._charactors.Clear();
        door.charactors.Decide();
        door.OnTriggerEnter(Walker());
        door.Decide();
        // Right after the decision the opening animation plays; after 40 frames it has given way
        // to the resting open one.
        Assert.Equal(door.closeToOpenAnimName, door.doors.Count > 0 ? door.doors[0].AnimationName : null);
        Frames(40);
        Assert.Equal(door.openAnimName, door.doors[0].AnimationName);
    }

    MapBuildingInfoObject Marker(string task) => map.GetComponentsInChildren<MapBuildingInfoObject>(true).Single(m => m.id == task);

    MapBuildingInfoObject Building(string task, long secondsLeft)
    {
        var info = rt.User.GetTaskInfo(task);
        info.Status = TaskStatus.Build;
        // The start is placed so that start plus build time equals now plus secondsLeft. With 100
        // left the task began 100 seconds less than its build time ago; a negative value puts the
        // end in the past.
        info.SBuildTime = TimeUtil.GetUTCTimestamp(true) - TaskConfig.Current.GetItem(task)!.buildTime + secondsLeft;
        var marker = Marker(task);
        marker.UpdateActive();
        return marker;
    }

    /// <summary>
    /// Hours appear only when needed: 100 seconds read 01:40, 3700 read 01:01:40. At 0 or below the
    /// finished view takes over, except for the flowers, a free build that stays on the timer at
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData("T_EntranceFixGate", 100, true, "01:40")]
    [InlineData("T_EntranceFixGate", 3700, true, "01:01:40")]
    [InlineData("T_EntranceFixGate", 0, false, "")]
    [InlineData("T_EntranceFixGate", -50, false, "")]
    [InlineData("T_EntrancePlantFlowers", -50, true, "00:00")]
    public void A_marker_counts_down_then_shows_the_finished_view_except_for_free_builds(string task, long secondsLeft, bool timing, string time)
    {
        var marker = Building(task, secondsLeft);
        Assert.True(marker.GameObject.ActiveSelf);
        Assert.Equal((timing, !timing), (marker.building!.ActiveSelf, marker.finished!.ActiveSelf));
        if (timing) Assert.Equal(time, marker.timeText!.Text);
    }

    [Fact]
    public void A_marker_shows_only_for_a_task_in_build_on_the_normal_home_view()
    {
        var marker = Marker("T_EntranceFixGate");
        Assert.False(marker.GameObject.ActiveSelf);
        Building("T_EntranceFixGate", 100);
        Assert.True(marker.GameObject.ActiveSelf);
        // From here on the test no longer calls UpdateActive, so the marker has to follow the
        // changes of home status and task status by itself.
        home.Status = KelEnvStatus.Editer;
        Assert.False(marker.GameObject.ActiveSelf);
        home.Status = KelEnvStatus.Normal;
        Assert.True(marker.GameObject.ActiveSelf);
        rt.User.GetTaskInfo("T_EntranceFixGate").SetStatus(TaskStatus.Finish, true);
        Assert.False(marker.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_finished_view_finishes_the_task_but_not_while_another_home_is_visited()
    {
        var marker = Building("T_EntranceFixGate", -5);
        var visited = QDRuna.Data.UserModel.Create(false, null, QDRuna.Data.UserDataDeserializeType.Local);
        // The map now belongs to another user while the task being built is still in rt.User. The
        // tap must leave that task in Build, and the same tap finishes it once the map's user is
        // restored.
        map.User = visited;
        marker.OnClick();
        Assert.Equal(TaskStatus.Build, rt.User.GetTaskInfo("T_EntranceFixGate").Status);
        map.User = rt.User;
        marker.OnClick();
        Assert.Equal(TaskStatus.Finish, rt.User.GetTaskInfo("T_EntranceFixGate").Status);
    }
}
