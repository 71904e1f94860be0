namespace Platform.Rendering;

public enum FilterMode { Point, Bilinear }

public enum TextureWrapMode { Clamp, Repeat }

/// <summary>
/// A picture the renderers can sample: an in-memory <see cref="Texture2D"/> or a GPU-side <see cref="RenderTexture"/>.
/// Texture coordinates count from the bottom-left. The window backend keeps a GPU copy per texture, refreshed
/// when <see cref="Version"/> changes and freed once the texture is destroyed.
/// </summary>
public abstract class Texture : EngineObject
{
    public abstract int Width { get; }
    public abstract int Height { get; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Bumped whenever the content or size changes.</summary>
    public int Version { get; private protected set; }
}
