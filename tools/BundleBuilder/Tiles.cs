using Platform.Art;
using Platform.Rendering;

namespace BundleBuilder;

/// <summary>
/// The high-resolution tiles of closed rooms: quarter i of a room picture (0 top left, 1 top right, 2 bottom
/// left, 3 bottom right), and their copies in the packaged picture cache "ImageCache/{area}_HD_{i:D2}.png" for
/// every area that has a lock template.
/// </summary>
public static class Tiles
{
    public static Texture2D Quarter(Texture2D picture, int index)
    {
        int w = picture.Width / 2, h = picture.Height / 2;
        int left = index % 2 * w, bottom = index / 2 == 0 ? h : 0;
        var tile = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                tile.SetPixel(x, y, picture.GetPixel(left + x, bottom + y));
        return tile;
    }

    public static void WriteImageCache(string content, ArtLibrary art)
    {
        var folder = Path.Combine(content, "ImageCache");
        var locks = Path.Combine(content, "Templates", "Art", "AbResources", "KelEnv", "Areas");
        if (!Directory.Exists(locks)) return;
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(locks, "*Lock.json").Order(StringComparer.Ordinal))
        {
            var area = Path.GetFileNameWithoutExtension(file)[..^"Lock".Length];
            var picture = art.Texture($"Map/Area/{area}/Locked");
            for (int i = 0; i < GamePlans.AreaTiles; i++)
                File.WriteAllBytes(Path.Combine(folder, $"{area}_HD_{i:D2}.png"), Quarter(picture, i).EncodeToPNG());
        }
    }
}
