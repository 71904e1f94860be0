using System.Collections;
using Platform;
using Platform.Net;
using Platform.Rendering;

namespace QDRuna.App;

/// <summary>
/// The picture cache: "{name}.png" in the "ImageCache" folder of the writable data folder (the copy shipped in the
/// packaged "ImageCache" folder when none was downloaded), handed out as sprites with use counts. A picture whose
/// uses fall below one is destroyed 5 s later unless it is asked for again; at most 10 wait, the earliest scheduled
/// going first, and unreferenced assets are unloaded after every third destruction. Destruction runs only while
/// the start-up component's <see cref="GameBaseInit.loadAssetFormPersonData"/> switch is on; otherwise released
/// pictures stay until a destroying release.
/// </summary>
public sealed class AsyncSpriteDownload : MSingleton<AsyncSpriteDownload>
{
    public const string CacheFolder = "ImageCache";
    public const double DestroyDelay = 5;
    public const int MaxWaitingDestructions = 10;
    public const int DestructionsPerCleanUp = 3;

    public sealed class SpriteCache
    {
        public Sprite? sprite;
        public int count;
        /// <summary>Seconds since start-up after which the entry may go; 0 or less when not scheduled.</summary>
        public double delsyDestory = -1;
    }

    public string spriteCachePath = "";
    public readonly List<string> waitDestorySprite = [];
    public int hasDestoryCount;
    public readonly Dictionary<string, SpriteCache> spriteCacheDic = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        spriteCachePath = Path.Combine(Runtime.Paths.PersistentDataPath, CacheFolder) + "/";
        Directory.CreateDirectory(spriteCachePath);
    }

    public string SavePath(string name) => spriteCachePath + name + ".png";

    /// <summary>The picture's sprite, read from its file at the first request; none when there is no such picture.</summary>
    public Sprite? GetSprite(string name)
    {
        waitDestorySprite.Remove(name);
        if (spriteCacheDic.TryGetValue(name, out var cached))
        {
            cached.count++;
            cached.delsyDestory = -1;
            return cached.sprite;
        }
        if (ReadFile(name) is not { } bytes) return null;
        var texture = new Texture2D(512, 512, name);
        texture.LoadImage(bytes);
        var sprite = CentredSprite(texture, name);
        spriteCacheDic[name] = new SpriteCache { sprite = sprite };
        return sprite;
    }

    /// <summary>One use less; below one use the picture is scheduled for destruction, at once with <paramref name="destory"/>.</summary>
    public void RemoveSprite(string name, bool destory)
    {
        if (!spriteCacheDic.TryGetValue(name, out var entry)) return;
        entry.count--;
        if (entry.count < 1)
        {
            entry.delsyDestory = Runtime.Time.RealtimeSinceStartupAsDouble + DestroyDelay;
            if (!waitDestorySprite.Contains(name)) waitDestorySprite.Add(name);
        }
        if (!destory) return;
        DropSprite(entry);
        spriteCacheDic.Remove(name);
        if (!waitDestorySprite.Contains(name)) waitDestorySprite.Add(name);
    }

    protected override void Update()
    {
        if (GameBaseInit.Instance is not { loadAssetFormPersonData: true }) return;
        if (waitDestorySprite.Count > 0) DestroyDue(Runtime.Time.RealtimeSinceStartupAsDouble);
        if (waitDestorySprite.Count > MaxWaitingDestructions) DestroyOverCap();
        if (hasDestoryCount < DestructionsPerCleanUp) return;
        Runtime.Resources.UnloadUnusedAssets();
        GC.Collect();
        hasDestoryCount = 0;
    }

    void DestroyDue(double now)
    {
        for (int i = waitDestorySprite.Count - 1; i >= 0; i--)
        {
            var name = waitDestorySprite[i];
            if (!spriteCacheDic.TryGetValue(name, out var entry)) waitDestorySprite.RemoveAt(i);
            else if (entry.delsyDestory > 0 && now >= entry.delsyDestory - TimeState.Tolerance) Destroy(name, entry);
        }
    }

    void DestroyOverCap()
    {
        var latestFirst = waitDestorySprite.OrderByDescending(ScheduledAt).ToList();
        foreach (var name in latestFirst.Skip(MaxWaitingDestructions))
            if (spriteCacheDic.TryGetValue(name, out var entry)) Destroy(name, entry);
            else waitDestorySprite.Remove(name);
    }

    double ScheduledAt(string name) => spriteCacheDic.TryGetValue(name, out var entry) ? entry.delsyDestory : double.MinValue;

    void Destroy(string name, SpriteCache entry)
    {
        DropSprite(entry);
        spriteCacheDic.Remove(name);
        waitDestorySprite.Remove(name);
        hasDestoryCount++;
    }

    static void DropSprite(SpriteCache entry)
    {
        if (entry.sprite != null) EngineObject.Destroy(entry.sprite.Texture);
        entry.sprite = null;
    }

    /// <summary>Reads the picture through a file address and caches it; a failed read is logged and caches nothing.</summary>
    public IEnumerator LoadSpriteFile(string name)
    {
        var url = new Uri(Path.GetFullPath(SavePath(name))).AbsoluteUri;
        QDDebug.LogError("[AsyncSpriteDownload]LoadSpriteFile: " + url);
        var request = WebRequest.Get(url);
        request.Send();
        while (!request.IsDone) yield return null;
        if (request.IsHttpError || request.IsNetworkError)
        {
            QDDebug.LogError("[AsyncSpriteDownload]LoadSpriteFile: " + request.Error);
            yield break;
        }
        var texture = new Texture2D(2, 2, name);
        if (!texture.LoadImage(request.Bytes))
        {
            QDDebug.LogError("[AsyncSpriteDownload]LoadSpriteFile: " + name + " is not a picture.");
            yield break;
        }
        texture.WrapMode = TextureWrapMode.Clamp;
        spriteCacheDic[name] = new SpriteCache { sprite = CentredSprite(texture, name) };
    }

    /// <summary>Writes the texture as the cache's PNG picture of its name.</summary>
    public void SaveSprite(Texture texture)
    {
        var path = SavePath(texture.Name);
        File.WriteAllBytes(path, DeCompress(texture).EncodeToPNG());
        QDDebug.LogError("[AsyncSpriteDownload]SaveSprite: " + path);
    }

    /// <summary>A readable copy of a texture: a picture's own pixels, or the last drawn pixels of a render target.</summary>
    public static Texture2D DeCompress(Texture source)
    {
        var copy = new Texture2D(source.Width, source.Height, source.Name);
        if (source is Texture2D picture) copy.SetPixels32(picture.GetPixels32());
        else if (source is RenderTexture target) copy.ReadPixels(new RectInt(0, 0, target.Width, target.Height), 0, 0, target);
        copy.Apply();
        return copy;
    }

    byte[]? ReadFile(string name)
    {
        var file = SavePath(name);
        if (Platform.Storage.StoragePaths.IsSafeRelative(name + ".png") && File.Exists(file)) return File.ReadAllBytes(file);
        return Runtime.Paths.ReadPackagedBytes(CacheFolder + "/" + name + ".png");
    }

    static Sprite CentredSprite(Texture2D texture, string name)
        => Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f), 100f, name);
}
