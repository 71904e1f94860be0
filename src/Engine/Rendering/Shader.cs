using System.Numerics;

namespace Platform.Rendering;

public enum ShaderPropertyType { Float, Color, Vector, Texture, FloatArray, VectorArray }

/// <summary>One property a shader declares, with the value materials start with.</summary>
public readonly record struct ShaderProperty(string Name, ShaderPropertyType Type, Vector4 Default = default);

/// <summary>
/// A drawing program known by name: the properties it declares (what <see cref="Material.HasProperty"/> answers), its
/// render queue, blend and stencil use. The window backend holds the GPU program of each name; a name the backend does
/// not know draws as "Sprites/Default". New shaders are added with <see cref="Register"/>.
/// </summary>
public sealed class Shader : EngineObject
{
    public const int TransparentQueue = 3000;
    static readonly object Gate = new();
    static readonly Dictionary<string, Shader> registry = new(StringComparer.Ordinal);
    static readonly HashSet<string> reportedMissing = [];

    public Shader(string name, IEnumerable<ShaderProperty> properties, int renderQueue = TransparentQueue,
        BlendFactors? blend = null, StencilMode stencil = StencilMode.None)
    {
        Name = name;
        Properties = properties.ToDictionary(p => p.Name, StringComparer.Ordinal);
        RenderQueue = renderQueue;
        Blend = blend ?? BlendFactors.Alpha;
        Stencil = stencil;
    }

    public IReadOnlyDictionary<string, ShaderProperty> Properties { get; }
    public int RenderQueue { get; }
    public BlendFactors Blend { get; }
    /// <summary>Write shaders read "_StencilRef"; test shaders read "_MaskStencilRef" and "_StencilComp".</summary>
    public StencilMode Stencil { get; }

    public bool HasProperty(string name) => Properties.ContainsKey(name);

    /// <summary>The shader of that name, or null (with one log line per name).</summary>
    public static Shader? Find(string name)
    {
        lock (Gate)
        {
            if (registry.TryGetValue(name, out var shader)) return shader;
            if (reportedMissing.Add(name)) Log.Warning($"[Shader] No shader named '{name}'.");
            return null;
        }
    }

    public static void Register(Shader shader)
    {
        lock (Gate) registry[shader.Name] = shader;
    }

    static Shader()
    {
        foreach (var shader in BuiltinShaders.All) registry[shader.Name] = shader;
    }
}
