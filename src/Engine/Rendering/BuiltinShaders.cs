using System.Numerics;

namespace Platform.Rendering;

/// <summary>The shaders the platform ships; the window backend has a GPU program for each.</summary>
public static class BuiltinShaders
{
    public const string SpritesDefault = "Sprites/Default";
    public const string StencilWrite = "Sprites/StencilWrite";
    public const string StencilMasked = "Sprites/StencilMasked";
    public const string Grey = "Sprites/Grey";
    public const string ParticlesAdditive = "Particles/Additive";
    public const string ParticlesAlphaBlended = "Particles/Alpha Blended";
    public const string Standard = "Standard";

    static readonly Vector4 White = Vector4.One;
    static readonly Vector4 HalfGrey = new(0.5f, 0.5f, 0.5f, 0.5f);

    static ShaderProperty Tex(string name) => new(name, ShaderPropertyType.Texture);
    static ShaderProperty Col(string name, Vector4 value) => new(name, ShaderPropertyType.Color, value);
    static ShaderProperty Num(string name, float value) => new(name, ShaderPropertyType.Float, new Vector4(value, 0, 0, 0));

    public static IReadOnlyList<Shader> All { get; } =
    [
        new(SpritesDefault, [Tex("_MainTex"), Col("_Color", White)]),
        new(StencilWrite, [Tex("_MainTex"), Num("_StencilRef", 0), Num("_Cutoff", 0.5f)], stencil: StencilMode.Write),
        new(StencilMasked, [Tex("_MainTex"), Col("_Color", White), Col("Tint", White), Num("_MaskStencilRef", 0),
            Num("_StencilComp", (float)CompareFunction.Equal)], stencil: StencilMode.Test),
        new(Grey, [Tex("_MainTex"), Col("_Color", White), Num("_AdjustPercentage", 1)]),
        new(ParticlesAdditive, [Tex("_MainTex"), Col("_TintColor", HalfGrey)], blend: BlendFactors.Additive),
        new(ParticlesAlphaBlended, [Tex("_MainTex"), Col("_TintColor", HalfGrey)]),
        new(Standard, [Tex("_MainTex"), Col("_Color", White), Num("_Mode", 0), Num("_SrcBlend", (float)BlendMode.One),
            Num("_DstBlend", (float)BlendMode.Zero), Num("_ZWrite", 1)], renderQueue: 2000, blend: BlendFactors.Opaque),
    ];
}
