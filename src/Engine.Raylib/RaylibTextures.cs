using Raylib_cs;
using PTexture = Platform.Rendering.Texture;
using PTexture2D = Platform.Rendering.Texture2D;
using PRenderTexture = Platform.Rendering.RenderTexture;

namespace Platform.RaylibHost;

/// <summary>
/// GPU copies of the platform's textures: in-memory pictures uploaded on first use and after each change, render
/// textures made on first use. Both keep rows from the bottom, so texture coordinates need no flip. Copies of
/// destroyed or forgotten textures, and the targets of released render textures, are freed by <see cref="Sweep"/>.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    sealed class Entry(WeakReference<PTexture> owner, int version)
    {
        public WeakReference<PTexture> Owner { get; } = owner;
        public int Version { get; set; } = version;
        public Texture2D Gpu { get; set; }
        public RenderTexture2D Target { get; set; }
        public bool IsTarget { get; init; }
    }

    readonly Dictionary<int, Entry> entries = [];

    /// <summary>The GPU texture to sample for a platform texture.</summary>
    public Texture2D Get(PTexture texture) => texture is PRenderTexture rt ? Target(rt).Texture : Upload((PTexture2D)texture);

    /// <summary>The GPU render target of a render texture, made (cleared) on first use and after a release.</summary>
    public RenderTexture2D Target(PRenderTexture texture)
    {
        if (entries.TryGetValue(texture.InstanceId, out var entry) && entry.Version == texture.Version) return entry.Target;
        if (entry != null) Raylib.UnloadRenderTexture(entry.Target);
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        ApplySampling(target.Texture, texture);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        entries[texture.InstanceId] = new Entry(new WeakReference<PTexture>(texture), texture.Version) { Target = target, IsTarget = true };
        texture.Create();
        return target;
    }

    Texture2D Upload(PTexture2D texture)
    {
        if (entries.TryGetValue(texture.InstanceId, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            if (entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
            {
                fixed (byte* p = texture.RawPixels) Raylib.UpdateTexture(entry.Gpu, p);
                ApplySampling(entry.Gpu, texture);
                entry.Version = texture.Version;
                return entry.Gpu;
            }
            Raylib.UnloadTexture(entry.Gpu);
        }
        Texture2D gpu;
        fixed (byte* p = texture.RawPixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        ApplySampling(gpu, texture);
        entries[texture.InstanceId] = new Entry(new WeakReference<PTexture>(texture), texture.Version) { Gpu = gpu };
        return gpu;
    }

    static void ApplySampling(Texture2D gpu, PTexture texture)
    {
        Raylib.SetTextureFilter(gpu, texture.FilterMode == Platform.Rendering.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.WrapMode == Platform.Rendering.TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    /// <summary>
    /// Frees the GPU copies of textures that were destroyed or are no longer referenced, and the targets of render
    /// textures released since (their next use makes a fresh one): a scene's render textures are released as it
    /// goes, and their targets would otherwise wait for the collector to find their owners unreferenced.
    /// </summary>
    public void Sweep()
    {
        List<int>? dead = null;
        foreach (var (id, entry) in entries)
            if (!entry.Owner.TryGetTarget(out var owner) || owner.IsDestroyed || owner is PRenderTexture { IsCreated: false }) (dead ??= []).Add(id);
        if (dead == null) return;
        foreach (var id in dead)
        {
            Free(entries[id]);
            entries.Remove(id);
        }
    }

    static void Free(Entry entry)
    {
        if (entry.IsTarget) Raylib.UnloadRenderTexture(entry.Target);
        else Raylib.UnloadTexture(entry.Gpu);
    }

    /// <summary>The GPU copies and targets held now.</summary>
    internal int Count => entries.Count;

    public void Dispose()
    {
        foreach (var entry in entries.Values) Free(entry);
        entries.Clear();
    }
}
