using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// The one place where UI sprites are found by name: every sprite of the atlases under "UIPrefabs/Atals/" goes
/// into one cache keyed by sprite name (a later atlas replaces an earlier sprite of the same name). A miss loads
/// every atlas once; later misses only look up.
/// </summary>
public static partial class ImageUtil
{
    public const string ATLAS_FOLDER = "UIPrefabs/Atals/";
    const string GrayProperty = "_AdjustPercentage";

    sealed class Cache
    {
        public readonly List<AtlasMap> atlasMapCache = [];
        public readonly List<string> atlasMapNameCache = [];
        public readonly Dictionary<string, __ImageCache> imageCache = new(StringComparer.Ordinal);
        public bool HasLoaded;
    }

    static readonly RuntimeScoped<Cache> cache = new(() => new Cache());

    public static bool HasLoaded => cache.Value.HasLoaded;

    /// <summary>The cached sprite of a name, loading every atlas on the first miss; none when no atlas holds it.</summary>
    public static Sprite? GetSprite(string imageName)
    {
        var images = cache.Value.imageCache;
        if (images.TryGetValue(imageName, out var hit)) return hit.sprite;
        LoadAll();
        return images.TryGetValue(imageName, out hit) ? hit.sprite : null;
    }

    public static bool HasImage(string imageName) => GetSprite(imageName) != null;

    /// <summary>After a full load: the sprites of the first atlas of that atlas name, or none.</summary>
    public static List<Sprite>? GetSpritesAt(string folderName)
    {
        LoadAll();
        return cache.Value.atlasMapCache.Find(a => a.mAtalsName == folderName)?.Sprites;
    }

    /// <summary>After a full load: the sprites whose names start with the prefix.</summary>
    public static List<Sprite> GetSpriteWithPrefix(string prefix)
    {
        LoadAll();
        return [.. cache.Value.imageCache.Where(e => e.Key.StartsWith(prefix, StringComparison.Ordinal)).Select(e => e.Value.sprite)];
    }

    /// <summary>Loads one atlas into the cache unless it is loaded already; a full load still follows later.</summary>
    public static void LoadAtlasMap(string atlasName)
    {
        var c = cache.Value;
        if (c.atlasMapNameCache.Contains(atlasName)) return;
        var atlas = AtlasMap.Load(ATLAS_FOLDER + atlasName);
        if (atlas == null)
        {
            GameBaseInit.LogError("没有找到图片资源图集 =========== " + atlasName);
            return;
        }
        Add(c, atlas);
    }

    public static void LoadAll()
    {
        var c = cache.Value;
        if (c.HasLoaded && c.imageCache.Count > 0) return;
        var started = Runtime.Current.Time.UnscaledTime;
        var atlases = AtlasMap.LoadAll(ATLAS_FOLDER);
        if (atlases.Count == 0)
        {
            Log.Error("没有找到图片资源");
            return;
        }
        ClearLists(c);
        foreach (var atlas in atlases) Add(c, atlas);
        Finish(c, started);
    }

    /// <summary>The same load spread over frames, one atlas per frame, for the loading screen.</summary>
    public static IEnumerator LoadAllAync()
    {
        var c = cache.Value;
        if (c.HasLoaded && c.imageCache.Count > 0) yield break;
        var started = Runtime.Current.Time.UnscaledTime;
        var atlases = AtlasMap.LoadAll(ATLAS_FOLDER);
        yield return null;
        if (atlases.Count == 0)
        {
            Log.Error("没有找到图片资源");
            yield break;
        }
        ClearLists(c);
        foreach (var atlas in atlases)
        {
            Add(c, atlas);
            yield return null;
        }
        Finish(c, started);
        yield return null;
    }

    public static void SetSprite(Image image, string spriteName)
    {
        if (GetSprite(spriteName) is { } sprite) image.Sprite = sprite;
        else LogMissing(spriteName);
    }

    public static void SetSprite(SpriteRenderer renderer, string spriteName)
    {
        renderer.Sprite = GetSprite(spriteName);
        if (renderer.Sprite == null) LogMissing(spriteName);
    }

    public static void SetSprite(RawImage image, string spriteName)
    {
        image.Texture = GetSprite(spriteName)?.Texture;
        if (image.Texture == null) LogMissing(spriteName);
    }

    /// <summary>Collapses the image's anchors to one point and sizes it to its sprite.</summary>
    public static void SetSizeAsSpriteNativeSize(Image? image)
    {
        if (image == null)
        {
            QDDebug.LogError("[ImageUtil]SetSizeAsSpriteNativeSize: image = null");
            return;
        }
        if (image.Sprite is not { } sprite)
        {
            QDDebug.LogError("[ImageUtil]SetSizeAsSpriteNativeSize: sprite = null");
            return;
        }
        var rect = image.RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
    }

    public static void SetImageWithSpriteNativeSize(Image? image, Sprite? sprite)
    {
        if (image == null)
        {
            QDDebug.LogError("[ImageUtil]SetImageWithSpriteNativeSize: image = null");
            return;
        }
        image.Sprite = sprite;
        SetSizeAsSpriteNativeSize(image);
    }

    /// <summary>Switches an image whose material supports it to grey, or back to its colours.</summary>
    public static void SetImageGray(Image? image, bool gray)
    {
        if (image?.Material is { } material && material.HasProperty(GrayProperty)) material.SetFloat(GrayProperty, gray ? 1f : 0f);
    }

    static void Add(Cache c, AtlasMap atlas)
    {
        c.atlasMapCache.Add(atlas);
        c.atlasMapNameCache.Add(atlas.name);
        foreach (var sprite in atlas.Sprites)
            if (sprite != null) c.imageCache[sprite.Name] = new __ImageCache(sprite, sprite.Name);
    }

    static void ClearLists(Cache c)
    {
        c.atlasMapCache.Clear();
        c.atlasMapNameCache.Clear();
    }

    static void Finish(Cache c, float started)
    {
        Log.Info("加载图片资源，使用了 " + (Runtime.Current.Time.UnscaledTime - started) + "s");
        c.HasLoaded = true;
    }

    static void LogMissing(string spriteName) => Log.Error("没有找到:" + spriteName + "的图片资源,尝试更新图片资源或者检查是否资源丢失");
}
