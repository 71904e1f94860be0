namespace Platform.Rendering;

/// <summary>Blend factors, with the numbering materials store in "_SrcBlend" and "_DstBlend".</summary>
public enum BlendMode
{
    Zero = 0, One = 1, DstColor = 2, SrcColor = 3, OneMinusDstColor = 4, SrcAlpha = 5,
    OneMinusSrcColor = 6, DstAlpha = 7, OneMinusDstAlpha = 8, SrcAlphaSaturate = 9, OneMinusSrcAlpha = 10,
}

/// <summary>The blend an item is drawn with: colour = source × <see cref="Source"/> + target × <see cref="Destination"/>.</summary>
public readonly record struct BlendFactors(BlendMode Source, BlendMode Destination)
{
    public static readonly BlendFactors Alpha = new(BlendMode.SrcAlpha, BlendMode.OneMinusSrcAlpha);
    public static readonly BlendFactors Additive = new(BlendMode.SrcAlpha, BlendMode.One);
    public static readonly BlendFactors Opaque = new(BlendMode.One, BlendMode.Zero);
}
