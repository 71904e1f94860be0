/*
 * Loads the House map directly, without the title screen or the pointer, and checks one captured
 * frame against the map's state. The setup callback initialises the configs, creates a local user,
 * builds a camera rig by hand and starts the map's loading routine, whose completion callback
 * initialises the map and places the camera. After 40 frames the test samples pixels at projected
 * world positions, so the camera must still stand where it stood when the frame was drawn.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using Game.Tests.Home;

namespace Game.Tests.Window;

/// <summary>The shipped House template loaded by its map manager and drawn offscreen: the open entrance and the closed rooms.</summary>
[Collection("Window")]
public class HouseMapWindowTests
{
    [Fact]
    public void The_loaded_house_shows_the_open_entrance_and_the_closed_rooms_with_their_badges_and_tiles()
    {
        Camera? camera = null;
        MapManager? map = null;
        // Counts completions rather than flagging them, so the later check for exactly 1 catches
        // both a load that did not finish within the frames and a callback that ran twice.
        int finished = 0;
        var frame = WindowCapture.Run("house-map", runtime =>
        {
            TaskConfig.Current.Init(false);
            AreaConfig.Current.Init(false);
            SkinConfig.Current.Init(false);
            MapObjectConfig.Current.Init(false);
            AllMapPointConfig.Current.Init();
            CharactorConfig.Current.Init(false);
            MapConfig.Current.Init();
            var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
            GameManager.Instance!.User = user;
            var rig = new GameObject("MapCamera");
            var lens = new GameObject("Camera");
            lens.Transform.SetParent(rig.Transform, false);
            camera = lens.AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;
            var mapCamera = rig.AddComponent<MapCamera>();
            mapCamera.camera = camera;
            // The rig's ground rectangle for a map drawn on the plane z = 0: it covers the 15-unit-tall view.
            mapCamera.camreaLocalRect = new Vector2(27, 15);
            mapCamera.cameraRectOnGroundOffest = new Vector3(0.5f, 0, 10.5f);
            map = AssetUtility.InstantiatePrefab(HouseMapRuntime.KelEnvPath)!.GetComponent<MapManager>()!;
            map.User = user;
            map.mapCamera = mapCamera;
            // The size is half the view's height: 7.5 units above and below the centre make the 15
            // units the ground rectangle is set for.
            mapCamera.SetOrthographicSize(7.5f);
            map.StartRoutine(map.LoadResouce(null, () =>
            {
                finished++;
                // Runs only once loading has completed, and before the camera is moved over the
                // entrance.
                map.Init();
                mapCamera.MoveToLocalPosition(new Vector3(0, -0.5f, 0), 0);
            }));
        }, frames: 40);

        Assert.Equal(1, finished);
        Assert.True(map!.mapArea["Entrance"].IsUnlock);
        Color At(Vector3 world)
        {
            var screen = camera!.WorldToScreenPoint(world);
            // Screen points count up from the bottom and pixel rows down from the top, so Y is
            // flipped: in a frame 720 high, Y 100 reads row 619.
            return frame.GetPixel((int)screen.X, frame.Height - 1 - (int)screen.Y);
        }
        var path = At(new Vector3(0.1f, -5.6f, 0));
        // Bounds instead of an exact colour: each channel must be bright, with red above green for
        // a warm tone.
        Assert.True(path.R > 0.6f && path.G > 0.55f && path.B > 0.45f && path.G < path.R, $"the open entrance shows its light stone garden path, got {path}");
        foreach (var room in new[] { "LivingRoom", "Bedroom" })
        {
            var closed = map.mapArea[room].LockView!;
            var tiles = closed.GetComponent<AreaShowThumbnailOrHD>()!;
            // Checks tile indexes 0 to 3; one sharp tile is enough, as the camera need not be near
            // them all.
            Assert.True(Enumerable.Range(0, 4).Any(tiles.IsShowingHD), $"{room} shows a sharp tile near the camera");
            Assert.False(closed.Transform.Find("Badge")!.GameObject.ActiveSelf, $"{room} is not open yet, so it shows no download badge");
            var roof = At(closed.Transform.Position + new Vector3(0, -0.6f, 0));
            // Red must lead by a margin, which a grey or green surface cannot meet: (0.6, 0.4,
            // 0.35) passes, since 0.6 exceeds 0.55 on both counts.
            Assert.True(roof.R > roof.G + 0.15f && roof.R > roof.B + 0.2f, $"{room} is closed under its tiled roof, got {roof}");
        }
    }
}
