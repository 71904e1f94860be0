/*
 * Each test starts its own HouseMapRuntime, loads the map where it needs one, and reads results
 * from public state: a decor's skin indexes and current look, and the records of MapLoaderCache,
 * which is reached through a shared Instance. The entrance gate serves as the main subject because
 * its stage -2 comes from the cache while stages -1, 0 and 1 are its own children. Finished tasks
 * decide which look RecoverSkin picks. Time moves only through RunFrames, or through a replaced
 * clock where a test measures how long the cache keeps an object.
 */
using Platform;
using QDRuna.App;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>The shipped House decor objects with their looks, the map object cache and the assembly animations.</summary>
public class DecorObjectTests
{
    /// <summary>
    /// This path is also the key of the stage's record in the cache, so the tests use it both to
    /// request the object and to look up its removeTime.
    /// </summary>
    const string GateStageTwo = "Assets/Art/AbResources/KelEnv/Areas/EntrancePrefab/EntranceGate_-2.prefab";

    /// <summary>Finishes the tasks; the gate's skin record then holds its first skin, as building it leaves it.</summary>
    static void Finish(HouseMapRuntime rt, params string[] tasks)
    {
        // Writing Status directly changes only the data. The gate keeps its old look until a test
        // calls RecoverSkin or loads the map afterwards.
        foreach (var task in tasks) rt.User.GetTaskInfo(task).Status = TaskStatus.Finish;
        rt.User.GetSkinStatus("EntranceGate", true)!.CurrSkin = 0;
    }

    [Fact]
    public void Looks_come_from_the_skins_children_or_once_from_the_cache_and_the_same_index_only_reapplies_visibility()
    {
        using var rt = new HouseMapRuntime();
        var gate = rt.Load().GetMapEnviromentObject("EntranceGate")!;
        // Index -2 is filtered out because it is not among the gate's children; the three that
        // remain are.
        Assert.Equal([-1, 0, 1], gate.SkinIndexes.Where(i => i != -2).Order());
        Assert.Equal(-2, gate.CurrentSkinIndex);
        var loaded = MapLoaderCache.Instance!.Records[GateStageTwo].mapObj;
        Assert.Same(loaded, gate.CurrSkin);
        Assert.Equal("-2", loaded!.Name);
        // The look is hidden by hand so that SetSkin with the unchanged index has something to
        // restore. Same object plus active again shows that visibility was reapplied without a new
        // load.
        loaded.SetActive(false);
        gate.SetSkin(-2);
        Assert.True(loaded.ActiveSelf);
        Assert.Same(loaded, gate.CurrSkin);
        gate.SetSkin(-1);
        Assert.False(loaded.ActiveSelf);
        Assert.Equal("-1", gate.CurrSkin!.Name);
    }

    [Fact]
    public void A_built_decor_that_gives_back_its_stages_returns_them_to_the_cache_but_keeps_the_current_look()
    {
        using var rt = new HouseMapRuntime();
        var gate = rt.Load().GetMapEnviromentObject("EntranceGate")!;
        Finish(rt, "T_EntranceFixGate");
        gate.RecoverSkin();
        Assert.Equal(-1, gate.CurrentSkinIndex);
        Assert.Contains(-2, gate.SkinIndexes);
        // A removeTime of 0 marks a record still in use. With only the first task finished the
        // gate shows -1 and still holds stage -2, so nothing has been given back yet.
        Assert.Equal(0, MapLoaderCache.Instance!.Records[GateStageTwo].removeTime);

        Finish(rt, "T_EntrancePaintGate");
        gate.RecoverSkin();
        Assert.Equal(0, gate.CurrentSkinIndex);
        // Once painting is finished the gate rests at 0 and drops its negative stages. The cache
        // then holds stage -2 inactive with a removeTime above 0, ready to be reused or freed.
        Assert.DoesNotContain(gate.SkinIndexes, i => i < 0);
        var record = MapLoaderCache.Instance.Records[GateStageTwo];
        Assert.True(record.removeTime > 0);
        Assert.False(record.mapObj!.ActiveSelf);
        Assert.True(gate.CurrSkin!.ActiveSelf);
    }

    [Fact]
    public void The_cache_revives_a_given_back_instance_within_a_minute_frees_a_forced_one_after_a_second_and_freezes_off_the_map()
    {
        using var rt = new HouseMapRuntime();
        double now = 100;
        var cache = MapLoaderCache.Instance!;
        // The replaced clock lets the test jump through waiting times. It reads the captured
        // variable, so adding to now is enough to move the cache forward.
        cache.RealtimeClock = () => now;
        GameManager.Instance!.CurrSceneType = SceneType.MapScene;
        var first = cache.GetMapObj(GateStageTwo).mapObj!;
        cache.RemoveMapObj(GateStageTwo, first, false);
        // Given back at 100 and checked at 159, the object is 59 seconds old and survives the
        // frame. Fetching it returns the same instance and sets removeTime back to 0.
        now += 59;
        rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
        Assert.Same(first, cache.GetMapObj(GateStageTwo).mapObj);
        Assert.Equal(0, cache.Records[GateStageTwo].removeTime);

        // The forced removal happens at 159 and the clock then reaches 164, well past its one
        // second. The record still stays during the level scene, and goes in the first frame after
        // the scene type returns to the map.
        cache.RemoveMapObj(GateStageTwo, first, true);
        GameManager.Instance.CurrSceneType = SceneType.LevelScene;
        now += 5;
        rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
        Assert.True(cache.Records.ContainsKey(GateStageTwo));
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
        Assert.False(cache.Records.ContainsKey(GateStageTwo));
        Assert.True(first.IsDestroyed);
        // A path without an asset is reported through assetNone and leaves no record behind, so a
        // failed lookup does not fill the cache.
        Assert.True(cache.GetMapObj("Assets/Art/AbResources/KelEnv/Areas/EntrancePrefab/Nothing_0.prefab").assetNone);
        Assert.False(cache.Records.ContainsKey("Assets/Art/AbResources/KelEnv/Areas/EntrancePrefab/Nothing_0.prefab"));
    }

    [Fact]
    public void A_cached_look_that_went_with_its_scene_is_made_again()
    {
        using var rt = new HouseMapRuntime();
        var cache = MapLoaderCache.Instance!;
        var gone = cache.GetMapObj(GateStageTwo).mapObj!;
        Platform.EngineObject.Destroy(gone);
        // The frame lets the destruction take effect before the cache is asked again. Its record
        // may still point at the dead object, which must not be handed out.
        rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
        var made = cache.GetMapObj(GateStageTwo).mapObj;
        Assert.NotNull(made);
        Assert.False(made!.IsDestroyed);
        Assert.NotSame(gone, made);
    }

    [Fact]
    public void With_the_bundle_switch_off_clearing_the_cache_keeps_everything()
    {
        using var rt = new HouseMapRuntime();
        // The same call is made with the switch off and then on, so the difference between a kept
        // record and an empty cache comes from the switch alone.
        GameBaseInit.Instance!.removeABForEnterGame = false;
        var cache = MapLoaderCache.Instance!;
        var kept = cache.GetMapObj(GateStageTwo).mapObj;
        cache.ClearMapObj();
        Assert.Same(kept, cache.Records[GateStageTwo].mapObj);
        GameBaseInit.Instance.removeABForEnterGame = true;
        cache.ClearMapObj();
        Assert.Empty(cache.Records);
    }

    [Fact]
    public void An_assembly_animation_hides_the_look_while_its_parts_play_and_one_without_parts_ends_at_once()
    {
        using var rt = new HouseMapRuntime();
        Finish(rt, "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntrancePlantFlowers");
        var map = rt.Load();
        var gate = map.GetMapEnviromentObject("EntranceGate")!;
        gate.PlayChangeSkinAnim(true, -1, 0);
        Assert.True(gate.IsPlayingZuZhuangAnim);
        Assert.False(gate.CurrSkin!.ActiveSelf);
        // The loop stops as soon as the animation ends. The limit of 100 frames makes an animation
        // that never ends fail at the next assertion instead of hanging the run.
        for (int i = 0; i < 100 && gate.IsPlayingZuZhuangAnim; i++) rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
        Assert.False(gate.IsPlayingZuZhuangAnim);
        Assert.True(gate.CurrSkin.ActiveSelf);

        var flowers = map.GetMapEnviromentObject("EntranceFlowers")!;
        // The flowers have no parts to play, so no frame is run: the playing flag must be false
        // and the look visible as soon as the call returns.
        flowers.PlaySuppotSkinAnim(flowers.CurrentSkinIndex, null, 0);
        Assert.False(flowers.IsPlayingZuZhuangAnim);
        Assert.True(flowers.CurrSkin!.ActiveSelf);
    }

    [Fact]
    public void A_tap_sends_the_main_character_to_one_of_the_decors_points_and_a_long_press_swallows_the_next_tap()
    {
        using var rt = new HouseMapRuntime("T_EntranceMeettheNeighbors", "T_LivingRoomFixSofa");
        var map = rt.Load();
        var sofa = map.GetMapEnviromentObject("LivingRoomSofa")!;
        sofa.OnClick();
        Assert.Contains(map.NextPoints?.id, new[] { "LivingRoom_Sofa_P1", "LivingRoom_Sofa_P2" });
        // Clearing the point left by the first tap is what gives the final null its meaning: the
        // tap after the long press set nothing.
        map.NextPoints = null;
        sofa.OnHoldPress(0.4f);
        sofa.OnClick();
        Assert.Null(map.NextPoints);
    }
}
