using System.Numerics;

namespace Platform.Rendering;

/// <summary>The shaders the platform ships; the window backend has a GPU program for each.</summary>
public static class BuiltinShaders
{
    public const string SpritesDefault = "Sprites/Default";
    public const string StencilWrite = "Sprites/StencilWrite";
    public const string StencilMasked = "Sprites/StencilMasked";
    public const string Grey = "Sprites/Grey";
    /// <summary>The picture brightened towards its highlighted look by "_AdjustPercentage" (0 plain, 1 full).</summary>
    public const string Highlight = "Sprites/Highlight";
    /// <summary>A masked piece that draws only its texels inside "_ClipRectX/Y/W/H" (texture fractions from the piece's
    /// origin "_TextureX/Y").</summary>
    public const string OutlineClip = "Sprites/OutlineClip";
    /// <summary>A dark overlay with a hole: "_MaskType" 0 a circle "_Origin" (x, y, radius), 1 a rectangle (x0, y0, x1, y1).</summary>
    public const string TutorMask = "UI/TutorMask";
    /// <summary>Turns the picture around its centre by up to "angle" radians, fading to none at "radius" (in picture sizes).</summary>
    public const string Vortex = "Sprites/Vortex";
    /// <summary>The board picture pushed outwards by up to 50 bomb waves ("bombType", "bombInfo").</summary>
    public const string Ripple = "Effects/Ripple";
    /// <summary>The picture shaken inside the band "_Size" by "_Strength".</summary>
    public const string Band = "Effects/Band";
    /// <summary>The sprite's shape in one flat colour ("_Color", black by default).</summary>
    public const string Silhouette = "Sprites/Silhouette";
    /// <summary>Shows the render texture "_TexContent" at the screen position of each pixel, lit by the sprite.</summary>
    public const string TexContent = "Effects/TexContent";
    /// <summary>Reveals the picture from the bottom up to the height "_Distance" (0 none, 1 all).</summary>
    public const string Reveal = "Sprites/Reveal";
    public const string ParticlesAdditive = "Particles/Additive";
    public const string ParticlesAlphaBlended = "Particles/Alpha Blended";
    public const string Standard = "Standard";

    static readonly Vector4 White = Vector4.One;
    static readonly Vector4 HalfGrey = new(0.5f, 0.5f, 0.5f, 0.5f);
    static readonly Vector4 Black = new(0, 0, 0, 1);
    /// <summary>How many waves the ripple evaluates at most; the length of its arrays.</summary>
    public const int RippleWaves = 50;

    /// <summary>How far the ripple shader pushes the picture per unit of a wave's strength, in viewport units.</summary>
    public const float RipplePushPerStrength = 0.05f;

    /// <summary>How far the band shader waves the picture per unit of its "_Strength", in viewport units.</summary>
    public const float BandPushPerStrength = 0.02f;

    static ShaderProperty Tex(string name) => new(name, ShaderPropertyType.Texture);
    static ShaderProperty Col(string name, Vector4 value) => new(name, ShaderPropertyType.Color, value);
    static ShaderProperty Num(string name, float value) => new(name, ShaderPropertyType.Float, new Vector4(value, 0, 0, 0));
    static ShaderProperty Vec(string name) => new(name, ShaderPropertyType.Vector);
    static ShaderProperty Floats(string name) => new(name, ShaderPropertyType.FloatArray);
    static ShaderProperty Vectors(string name) => new(name, ShaderPropertyType.VectorArray);

    public static IReadOnlyList<Shader> All { get; } =
    [
        new(SpritesDefault, [Tex("_MainTex"), Col("_Color", White)]),
        new(StencilWrite, [Tex("_MainTex"), Num("_StencilRef", 0), Num("_Cutoff", 0.5f)], stencil: StencilMode.Write),
        new(StencilMasked, [Tex("_MainTex"), Col("_Color", White), Col("Tint", White), Num("_MaskStencilRef", 0),
            Num("_StencilComp", (float)CompareFunction.Equal)], stencil: StencilMode.Test),
        new(Grey, [Tex("_MainTex"), Col("_Color", White), Num("_AdjustPercentage", 1)]),
        new(OutlineClip, [Tex("_MainTex"), Col("_Color", White), Num("_MaskStencilRef", 0),
            Num("_StencilComp", (float)CompareFunction.Equal), Num("_TextureX", 0), Num("_TextureY", 0),
            Num("_ClipRectX", 0), Num("_ClipRectY", 0), Num("_ClipRectW", 1), Num("_ClipRectH", 1)], stencil: StencilMode.Test),
        new(TutorMask, [Tex("_MainTex"), Col("_Color", White), Num("_MaskType", 0), Vec("_Origin")]),
        new(Vortex, [Tex("_MainTex"), Col("_Color", White), Num("radius", 0), Num("angle", 0)]),
        new(Ripple, [Tex("_MainTex"), Col("_Color", White), Num("_RecoderNum", 0), Floats("bombType"), Vectors("bombInfo"),
            Vec("_ColorBombCenter"), Num("_ColorFactor", 0), Num("_ColorEdgeFactor", 0), Num("_ColorFactorSize", 0)]),
        new(Band, [Tex("_MainTex"), Col("_Color", White), Vec("_Size"), Num("_Strength", 0)]),
        new(Silhouette, [Tex("_MainTex"), Col("_Color", Black)]),
        new(Highlight, [Tex("_MainTex"), Col("_Color", White), Num("_AdjustPercentage", 0)]),
        new(TexContent, [Tex("_MainTex"), Col("_Color", White), Tex("_TexContent")]),
        new(Reveal, [Tex("_MainTex"), Col("_Color", White), Num("_Distance", 0)]),
        new(ParticlesAdditive, [Tex("_MainTex"), Col("_TintColor", HalfGrey)], blend: BlendFactors.Additive),
        new(ParticlesAlphaBlended, [Tex("_MainTex"), Col("_TintColor", HalfGrey)]),
        new(Standard, [Tex("_MainTex"), Col("_Color", White), Num("_Mode", 0), Num("_SrcBlend", (float)BlendMode.One),
            Num("_DstBlend", (float)BlendMode.Zero), Num("_ZWrite", 1)], renderQueue: 2000, blend: BlendFactors.Opaque),
    ];
}
