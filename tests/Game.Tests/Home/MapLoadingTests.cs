/*
 * Loads the House map through HouseMapRuntime and checks the loading routine and the map it leaves
 * behind. The first tests control how far the clock moves per step and compare the recorded
 * progress and frame counts. The others prepare tasks, skins, bundles or existing objects before
 * Load, because the load decides from them which rooms open, which looks the decor wears and which
 * characters appear. Several then change the user's data or tap the decor on the loaded map and
 * look at the reaction.
 */
using Game.Tests.App;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>The House template loaded from the shipped tables and templates by the map manager's routine.</summary>

public class MapLoadingTests
{
    static readonly string[] EntranceDone =
        ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntrancePlantFlowers", "T_EntranceFixMailbox", "T_EntranceMeettheNeighbors"];

    [Fact]
    public void The_house_loads_a_unit_per_frame_with_the_stage_progress_and_ends_at_1_01()
    {
        // A step of 0.1 s is longer than the 0.08 s budget of a frame, so each unit of work uses
        // up a frame and the frames can be counted exactly.
        using var rt = new HouseMapRuntime { ClockStep = 0.1 };
        var map = rt.Load();
        // The areas' 0.4 is shared by every area row (of all maps); each of the House's three reports at 0.4 of its share and at its end.
        float share = 0.4f / AreaConfig.Current.items.Count;
        // Values below 0.4 belong to the area stage. Rounding and Distinct fold repeated reports
        // of the same progress into one.
        var areas = rt.Progress.TakeWhile(p => p < 0.4f).Select(p => MathF.Round(p, 4)).Distinct().ToList();
        // With a share s the three areas should report 0.4s, s, 1.4s, 2s, 2.4s and 3s, in that
        // order.
        var expected = Enumerable.Range(0, 3).SelectMany(i => new[] { (i + 0.4f) * share, (i + 1) * share }).ToList();
        Assert.Equal(expected.Count, areas.Count);
        Assert.All(expected.Zip(areas), p => Assert.Equal(p.First, p.Second, tolerance: 1e-3));
        var skins = rt.Progress.SkipWhile(p => p < 0.4f).ToList();
        // The object stage climbs to 0.98, and only the end of the load reports 1.01, so a reader
        // can tell finished from nearly finished.
        Assert.Equal(0.98f, skins[^2], 4);
        Assert.Equal(1.01f, skins[^1]);
        // Compares each report with the one after it; progress may stand still but must not fall.
        Assert.True(rt.Progress.Zip(rt.Progress.Skip(1)).All(p => p.First <= p.Second));
        Assert.Equal(1, rt.Finished);
        Assert.Equal(1.01f, map.LoadResouceProgress);
        // One frame for the characters' parent, two per area (its characters come with its data), one per object, one before the end.
        Assert.Equal(1 + 3 * 2 + map.MapObjects.Count + 1, rt.LoadFrames);
    }

    [Fact]
    public void A_budget_of_0_08_s_lets_several_units_share_a_frame()
    {
        using var slow = new HouseMapRuntime { ClockStep = 0.1 };
        slow.Load();
        using var fast = new HouseMapRuntime { ClockStep = 0.03 };
        fast.Load();
        Assert.True(fast.LoadFrames > 1);
        // With steps of 0.03 s the third one reaches 0.09 s and passes the budget, so up to about
        // three units share a frame. The upper bound of a half leaves room for the steps that take
        // a frame of their own.
        Assert.InRange(fast.LoadFrames, slow.LoadFrames / 3, slow.LoadFrames / 2);
        Assert.Equal(1.01f, fast.Progress[^1]);
    }

    [Fact]
    public void A_new_player_sees_the_entrance_open_with_unbuilt_decor_and_the_other_rooms_locked()
    {
        using var rt = new HouseMapRuntime();
        var map = rt.Load();
        Assert.Equal(["Entrance", "LivingRoom", "Bedroom"], map.mapArea.Keys);
        Assert.True(map.mapArea["Entrance"].IsUnlock);
        Assert.Null(map.mapArea["Entrance"].LockView);
        foreach (var locked in new[] { "LivingRoom", "Bedroom" })
        {
            Assert.False(map.mapArea[locked].IsUnlock);
            Assert.Equal(locked + "Lock", map.mapArea[locked].LockView!.Name);
        }
        // Unbuilt decor has more than one index: the gate loads with -2 and the path with -1, and
        // the path still has an active look to show.
        Assert.Equal(-2, map.GetMapEnviromentObject("EntranceGate")!.CurrentSkinIndex);
        Assert.Equal(-1, map.GetMapEnviromentObject("EntrancePath")!.CurrentSkinIndex);
        Assert.True(map.GetMapEnviromentObject("EntrancePath")!.CurrSkin!.ActiveSelf);
        // Objects of a locked room are not on the map, so the lookup gives null.
        Assert.Null(map.GetMapEnviromentObject("LivingRoomSofa"));
    }

    [Fact]
    public void A_finished_entrance_opens_the_living_room_with_built_decor_and_a_finished_task_swaps_its_look_at_once()
    {
        using var rt = new HouseMapRuntime(EntranceDone[..^1].Append("T_EntranceMeettheNeighbors").ToArray());
        // Set back before the load so that the path starts unbuilt. The living room still opens,
        // because that depends on another task.
        rt.User.GetTaskInfo("T_EntranceCleanPath").Status = TaskStatus.Active;
        rt.User.GetSkinStatus("EntranceGate", true)!.CurrSkin = 1;
        var map = rt.Load();
        Assert.True(map.mapArea["LivingRoom"].IsUnlock);
        Assert.False(map.mapArea["Bedroom"].IsUnlock);
        Assert.Equal(1, map.GetMapEnviromentObject("EntranceGate")!.CurrentSkinIndex);
        Assert.Equal(-1, map.GetMapEnviromentObject("LivingRoomSofa")!.CurrentSkinIndex);
        var path = map.GetMapEnviromentObject("EntrancePath")!;
        // Keeps the old look, since CurrSkin will point to the new one after the update.
        var unbuilt = path.CurrSkin!;
        rt.User.GetTaskInfo("T_EntranceCleanPath").SetStatus(TaskStatus.Finish, true);
        // No frame runs after this call, so the swap from the unbuilt look to skin 0 has to happen
        // inside it.
        map.UpdateViews();
        Assert.Equal(0, path.CurrentSkinIndex);
        Assert.True(path.CurrSkin!.ActiveSelf);
        Assert.False(unbuilt.ActiveSelf);
    }

    [Fact]
    public void The_characters_parent_already_in_the_template_is_kept_and_the_new_copy_given_back()
    {
        using var rt = new HouseMapRuntime();
        // Instantiates the map without loading it, so that a characters' parent can be put there
        // before the routine looks for one.
        var map = rt.Instantiate();
        var existing = new GameObject("Charactors");
        existing.Transform.SetParent(map.Transform, false);
        rt.Load();
        Assert.Same(existing, map.CharactorsParent);
        // Removal of the surplus copy may wait for the end of a frame, so one has to pass before
        // the children are counted.
        rt.Runtime.RunFrames(1);
        Assert.Single(map.Transform.Children, c => c.GameObject.Name == "Charactors");
    }

    [Fact]
    public void The_own_home_loads_the_characters_of_open_points_and_a_visited_home_none()
    {
        using (var own = new HouseMapRuntime())
        {
            var map = own.Load();
            // Sorted before comparing, because the order in which characters load is not part of
            // the rule.
            Assert.Equal(["C1", "C4", "C9"], map.Charactors.Keys.Order());
            Assert.Same(map.CharactorsParent!.Transform, map.Charactors["C1"].Transform.Parent);
            var birth = map.Charactors["C1"].LastMoveTarget!;
            Assert.Equal("C1", birth.charactorIds[0]);
            // A character starts exactly on its birth point, which is also remembered as its last
            // move target.
            Assert.Equal(birth.Transform.Position, map.Charactors["C1"].Transform.Position);
        }
        using var visit = new HouseMapRuntime();
        var visited = visit.Load(UserModel.Create(false, null, UserDataDeserializeType.Local));
        Assert.Empty(visited.Charactors);
        // The list of characters still to load is empty too, so a later check on a visited home
        // would not bring them in.
        Assert.Empty(visited.CharactorsNeedLoad());
    }

    [Fact]
    public void An_open_area_found_ready_makes_the_resource_check_reload_instead_of_asking_for_a_download()
    {
        using var log = new ThreadLogCapture();
        using var rt = new HouseMapRuntime();
        var map = rt.Load();
        Assert.True(map.AreaResouceIsOK());
        // Finished after the load, this task opens the living room in the user's data while the
        // loaded map still shows it locked. The resources are there, so the download check passes,
        // but the map no longer matches and the overall check fails without logging anything as
        // missing.
        rt.User.GetTaskInfo("T_EntranceMeettheNeighbors").Status = TaskStatus.Finish;
        Assert.True(map.AreaResourceIsDownloaded());
        Assert.False(map.AreaResouceIsOK());
        Assert.DoesNotContain(log.Lines, l => l.Contains("缺失资源"));
        Assert.Equal("LivingRoom", map.GetAreaIDUnlocking());
    }

    [Fact]
    public void Without_its_bundles_the_entrance_shows_its_lock_view_and_keeps_the_later_open_area_locked()
    {
        using var log = new ThreadLogCapture();
        // The false argument makes the runtime run without the area bundles.
        using var rt = new HouseMapRuntime(false, "T_EntranceMeettheNeighbors");
        var map = rt.Load();
        Assert.False(map.mapArea["Entrance"].IsUnlock);
        Assert.NotNull(map.mapArea["Entrance"].LockView);
        // IsActive follows the task and IsUnlock also needs the room's resources, so the living
        // room is active and locked at the same time.
        Assert.True(map.mapArea["LivingRoom"].IsActive);
        Assert.False(map.mapArea["LivingRoom"].IsUnlock);
        Assert.False(map.AreaResourceIsDownloaded());
        Assert.False(map.AreaResouceIsOK());
        Assert.Contains(log.Lines, l => l.Contains("缺失资源   ==========  LivingRoom"));
    }

    [Fact]
    public void A_parked_open_room_is_reused_by_the_next_load_without_a_second_copy()
    {
        using var rt = new HouseMapRuntime();
        var first = rt.Load();
        var room = first.mapArea["Entrance"].UnLockView!;
        // The rooms are parked before their map is destroyed; a room still below the map would be
        // destroyed along with it.
        foreach (var area in first.mapArea.Values) area.CashGameObject();
        EngineObject.Destroy(first.GameObject);
        // Destroy takes effect at the end of the frame, so the old map is gone only after this
        // step.
        rt.Runtime.RunFrames(1);
        rt.Reset();
        var second = rt.Load();
        Assert.Same(room, second.mapArea["Entrance"].UnLockView);
        Assert.True(room.ActiveSelf);
        // A second child of this name would mean that the load made a new room beside the parked
        // one.
        Assert.Single(second.Transform.Children, c => c.GameObject.Name == "EntrancePrefab");
    }

    [Fact]
    public void A_tap_bounces_the_decor_with_its_shake_and_the_next_tap_restarts_it()
    {
        using var rt = new HouseMapRuntime();
        var map = rt.Load();
        var path = map.GetMapEnviromentObject("EntrancePath")!;
        var holder = path.Transform.Find("Skins")!;
        path.OnPointerClick(path.GameObject);
        rt.Runtime.RunFrames(3, HouseMapRuntime.FrameStep);
        // Partway through the bounce the holder is wider and flatter than at rest; the margins of
        // 0.005 keep rounding from passing as movement.
        Assert.True(holder.LocalScale.X > 1.005f && holder.LocalScale.Y < 0.995f, $"squashed, got {holder.LocalScale}");
        path.OnPointerClick(path.GameObject);
        // The second tap puts the scale back to exactly one in the same call. A restart from the
        // squashed scale would take that distortion as its resting size.
        Assert.Equal(System.Numerics.Vector3.One, holder.LocalScale);
        rt.Runtime.RunFrames(20, HouseMapRuntime.FrameStep);
        Assert.Equal(1f, holder.LocalScale.X, 5);
    }
}
