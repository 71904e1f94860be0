using Platform;
using Platform.RaylibHost;
using QDRuna.App;

// Opens the map camera's test ground in a window: drag with the left mouse button, zoom with the wheel,
// W and S change the zoom as in the development build. Pass a frame count to stop after that many frames.
GameBaseInit.Profile = BuildProfile.Development;
var data = Directory.CreateTempSubdirectory("map-camera-scene-").FullName;
using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data });
runtime.MakeCurrent();
MapCameraScene.GroundScene.Build(runtime, 16);
int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 0;
RaylibWindowHost.Run(runtime, new WindowOptions { Title = "Map camera test ground", Frames = frames });
