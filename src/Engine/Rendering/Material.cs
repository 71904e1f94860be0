using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A shader with its values. Unset values fall back to the shader's defaults; <see cref="HasProperty"/> answers
/// whether the shader declares a name. Copies (<see cref="Material(Material)"/>) share nothing with their source.
/// </summary>
public sealed class Material : EngineObject
{
    readonly MaterialProperties values = new();
    Shader shader;
    int renderQueue = -1;
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public Material(Shader shader, string? name = null)
    {
        this.shader = shader;
        Name = name ?? shader.Name;
    }

    public Material(Material source)
    {
        shader = source.shader;
        Name = source.Name;
        renderQueue = source.renderQueue;
        keywords.UnionWith(source.keywords);
        values.CopyFrom(source.values);
    }

    public Shader Shader
    {
        get => shader;
        set => shader = value;
    }

    /// <summary>The queue this material draws in; the shader's until set (−1 resets it). Below 2500 draws before all transparent items.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : shader.RenderQueue;
        set => renderQueue = value;
    }

    public bool HasProperty(string name) => shader.HasProperty(name);

    public Color Color { get => GetColor("_Color"); set => SetColor("_Color", value); }
    public Texture? MainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

    /// <summary>Offset of the main texture's coordinates (in texture sizes).</summary>
    public Vector2 MainTextureOffset
    {
        get { var st = MainTextureTransform; return new Vector2(st.Z, st.W); }
        set { var st = MainTextureTransform; SetVector("_MainTex_ST", new Vector4(st.X, st.Y, value.X, value.Y)); }
    }

    public Vector2 MainTextureScale
    {
        get { var st = MainTextureTransform; return new Vector2(st.X, st.Y); }
        set { var st = MainTextureTransform; SetVector("_MainTex_ST", new Vector4(value.X, value.Y, st.Z, st.W)); }
    }

    /// <summary>Scale (x, y) and offset (z, w) of the main texture coordinates.</summary>
    public Vector4 MainTextureTransform => values.TryGetVector("_MainTex_ST", out var st) ? st : new Vector4(1, 1, 0, 0);

    public void SetFloat(string name, float value) => values.SetFloat(name, value);
    public void SetInt(string name, int value) => values.SetInt(name, value);
    public void SetColor(string name, Color value) => values.SetColor(name, value);
    public void SetVector(string name, Vector4 value) => values.SetVector(name, value);
    public void SetTexture(string name, Texture? value) => values.SetTexture(name, value);
    public void SetFloatArray(string name, ReadOnlySpan<float> array) => values.SetFloatArray(name, array);
    public void SetVectorArray(string name, ReadOnlySpan<Vector4> array) => values.SetVectorArray(name, array);

    public float GetFloat(string name) => GetVector(name).X;
    public int GetInt(string name) => (int)GetFloat(name);
    public Color GetColor(string name) { var v = GetVector(name); return new Color(v.X, v.Y, v.Z, v.W); }
    public Vector4 GetVector(string name) => values.TryGetVector(name, out var v) ? v : DefaultOf(name);
    public Texture? GetTexture(string name) => values.GetTexture(name);
    public float[] GetFloatArray(string name) => values.GetFloatArray(name);
    public Vector4[] GetVectorArray(string name) => values.GetVectorArray(name);

    /// <inheritdoc cref="MaterialProperties.TryGetContentStamp"/>
    internal bool TryGetContentStamp(RenderTextureContent drawnContent, out long stamp) => values.TryGetContentStamp(drawnContent, out stamp);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
    public IReadOnlyCollection<string> ShaderKeywords => keywords;

    /// <summary>The stencil use of this material: its shader's kind with the reference and comparison it holds.</summary>
    public StencilState Stencil => shader.Stencil switch
    {
        StencilMode.Write => new StencilState(StencilMode.Write, GetInt("_StencilRef"), CompareFunction.Always),
        StencilMode.Test => new StencilState(StencilMode.Test, GetInt("_MaskStencilRef"), (CompareFunction)GetInt("_StencilComp")),
        _ => StencilState.None,
    };

    /// <summary>The shader's blend, or the "_SrcBlend"/"_DstBlend" values when the shader declares them.</summary>
    public BlendFactors Blend => HasProperty("_SrcBlend") && HasProperty("_DstBlend")
        ? new BlendFactors((BlendMode)GetInt("_SrcBlend"), (BlendMode)GetInt("_DstBlend"))
        : shader.Blend;

    Vector4 DefaultOf(string name) => shader.Properties.TryGetValue(name, out var p) ? p.Default : Vector4.Zero;
}
