namespace Platform.Rendering;

public enum RenderTextureFormat { ARGB32, RGBA32, Default }

/// <summary>
/// A picture drawn on the GPU by a camera whose <see cref="Camera.TargetTexture"/> it is; renderers and materials can
/// sample it like any texture. Without a window it has no content. Its pixels are read back with
/// <see cref="Texture2D.ReadPixels"/>.
/// </summary>
public sealed class RenderTexture : Texture
{
    static readonly object PoolGate = new();
    static readonly List<RenderTexture> pool = [];

    public RenderTexture(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Format = format;
    }

    public override int Width { get; }
    public override int Height { get; }
    /// <summary>0, 16 or 24; recorded for the callers that set it (2D drawing needs no depth buffer).</summary>
    public int DepthBits { get; }
    public RenderTextureFormat Format { get; }
    /// <summary>Multisampling asked for (1, 2, 4 or 8); recorded, the backend draws without it.</summary>
    public int AntiAliasing { get; set; } = 1;
    public bool IsCreated { get; private set; }

    /// <summary>Marks the texture ready; the GPU side is made on first use.</summary>
    public bool Create()
    {
        IsCreated = true;
        return true;
    }

    /// <summary>Frees the GPU side; the next use makes a fresh, cleared one.</summary>
    public void Release()
    {
        IsCreated = false;
        Version++;
    }

    /// <summary>A render texture of that size from a shared pool; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        lock (PoolGate)
        {
            int i = pool.FindIndex(t => t.Width == width && t.Height == height && t.DepthBits == depthBits && t.Format == format && !t.IsDestroyed);
            if (i >= 0)
            {
                var found = pool[i];
                pool.RemoveAt(i);
                return found;
            }
        }
        return new RenderTexture(width, height, depthBits, format) { Name = "TempBuffer" };
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || texture.IsDestroyed) return;
        lock (PoolGate) if (!pool.Contains(texture)) pool.Add(texture);
    }
}
