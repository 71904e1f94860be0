using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Home;

namespace MapCameraScene;

/// <summary>
/// A test ground for the home map camera: a grid of ground and path tiles with a house, trees, a bush and an
/// area plot, all drawn from art names, under a map camera whose bounds are ±<paramref name="bounds"/>.
/// </summary>
public static class GroundScene
{
    const float TileSize = 1.28f;

    public static MapCamera Build(Runtime runtime, float bounds)
    {
        var art = ArtLibrary.For(runtime);
        int tiles = (int)MathF.Ceiling(bounds / TileSize);
        for (int x = -tiles; x < tiles; x++)
            for (int y = -tiles; y < tiles; y++)
                Put(art, (x + y) % 7 == 0 ? "Map/Path" : "Map/Ground", x * TileSize, y * TileSize, 5);
        Put(art, "Map/Area/Entrance", 0, 0, 4);
        Put(art, "Map/House", 4, 3, 4);
        for (int i = -3; i <= 3; i++) Put(art, "Map/Tree", i * 4, -8, 4);
        Put(art, "Map/Bush", -6, 5, 4);

        var rig = new GameObject("MapCamera");
        var lens = new GameObject("Camera");
        lens.Transform.SetParent(rig.Transform, false);
        lens.AddComponent<Camera>().BackgroundColor = Color.Black;
        var camera = rig.AddComponent<MapCamera>();
        camera.SetViewSize(new MapCamera.ViewSize(-bounds, bounds, -bounds, bounds, -10, 0, 0));
        return camera;
    }

    static void Put(ArtLibrary art, string name, float x, float y, float z)
    {
        var item = new GameObject(name).AddComponent<SpriteRenderer>();
        item.Sprite = art.Sprite(name);
        item.Transform.Position = new Vector3(x, y, z);
    }
}
