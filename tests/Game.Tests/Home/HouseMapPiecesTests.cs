/*
 * Checks pieces that sit in the shipped House map by looking up their components in the map
 * itself. One test only instantiates the map and works the pieces by hand, while the others load
 * it so that its objects are set up. The runtime is told whether all bundles are there, which
 * decides if the touch areas show. The goose test runs on time, counting footprints after a known
 * number of frames while a log listener collects animator warnings.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>
/// The small pieces the shipped House map holds: the portal to the island, the night canvas on the map camera, the
/// touch area over each closed room, the split scenery and the garden's footprint walker.
/// </summary>
public sealed class HouseMapPiecesTests
{
    /// <summary>
    /// Builds the rig that MapCamera expects, with the real camera on a child object, and sets the
    /// camera field by hand so that the canvas has something to bind to.
    /// </summary>
    static MapCamera CameraRig()
    {
        var rig = new GameObject("MapCamera");
        var lens = new GameObject("Camera");
        lens.Transform.SetParent(rig.Transform, false);
        lens.AddComponent<Camera>();
        var camera = rig.AddComponent<MapCamera>();
        camera.camera = lens.GetComponent<Camera>();
        return camera;
    }

    [Fact]
    public void The_house_map_holds_a_portal_to_the_island_a_night_canvas_bound_to_its_camera_and_split_scenery()
    {
        using var rt = new HouseMapRuntime();
        var map = rt.Instantiate();
        var portal = Assert.Single(map.GetComponentsInChildren<MapPortal>(true));
        Assert.Equal("Island", portal.targetMapName);
        Assert.NotNull(portal.GetComponent<Platform.Physics.Collider>());

        var night = Assert.Single(map.GetComponentsInChildren<MapNightEff>(true));
        Assert.False(night.GameObject.ActiveSelf);
        var camera = CameraRig();
        // Assigning the camera is what switches the night canvas on and binds it; before this the
        // canvas is inactive.
        map.mapCamera = camera;
        Assert.True(night.GameObject.ActiveSelf);
        Assert.Same(camera.camera, night.GetComponent<Canvas>()!.WorldCamera);
        Assert.NotNull(night.GetComponentInChildren<DayWeatherController>(true));

        var split = Assert.Single(map.GetComponentsInChildren<MapSpliter>(true));
        // The split object is made by this step, so it is called directly instead of running
        // frames.
        split.Step(true);
        Assert.NotNull(split.spliterObj);
        Assert.NotEmpty(split.spliterObj.GetComponentsInChildren<SpriteRenderer>());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Each_closed_room_has_a_touch_area_that_shows_while_an_area_misses_its_downloads(bool allBundles, bool shown)
    {
        using var rt = new HouseMapRuntime(allBundles, "T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors");
        var map = rt.Load();
        var touches = map.GetComponentsInChildren<LockAreaClick>(true);
        Assert.NotEmpty(touches);
        Assert.All(touches, t => Assert.NotNull(t._mapItem));
        // Ties the expected value to the map's own answer, so a case whose bundles did not load as
        // planned fails here and not at the touch areas.
        Assert.Equal(!map.AreaResourceIsDownloaded(), shown);
        Assert.All(touches, t => Assert.Equal(shown, t.clickArea!.ActiveSelf));
    }

    [Fact]
    public void The_garden_goose_leaves_prints_as_it_walks_that_fade_after_their_time_and_the_map_loads_without_animator_complaints()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string line) { if (line.Contains("[Animator]", StringComparison.Ordinal)) warnings.Add(line); }
        // Listening starts before the map is loaded, because complaints may come during loading.
        // The sink is shared by the whole log, so it is removed in the finally block even when an
        // assertion fails.
        Log.AddSink(Listen);
        try
        {
            using var rt = new HouseMapRuntime();
            var map = rt.Load();
            var goose = Assert.IsType<MapFootPrint>(map.MapObjects["GardenGoose"]);
            Assert.True(goose.PrintsActive);
            // Fifty frames are one second, so about four prints should be there; the range leaves
            // room for the timing of the first lift.
            rt.Runtime.RunFrames(50, HouseMapRuntime.FrameStep);
            Assert.InRange(goose.PrintCount, 2, 6);
            // Four lifts a second, each print kept 2.5 s: after 4.5 s about ten stand, not eighteen.
            rt.Runtime.RunFrames(175, HouseMapRuntime.FrameStep);
            Assert.InRange(goose.PrintCount, 7, 11);
        }
        finally
        {
            Log.RemoveSink(Listen);
        }
        Assert.Empty(warnings);
    }
}
