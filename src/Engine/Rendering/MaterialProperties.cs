using System.Numerics;

namespace Platform.Rendering;

/// <summary>Tells a number that changes whenever the render texture's content changes (false: it cannot tell).</summary>
internal delegate bool RenderTextureContent(RenderTexture texture, out long stamp);

/// <summary>Named shader values: numbers, colours and vectors (all kept as 4-vectors), textures and arrays.</summary>
public class MaterialProperties
{
    readonly Dictionary<string, Vector4> values = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, float[]> floatArrays = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4[]> vectorArrays = new(StringComparer.Ordinal);

    int version;

    public bool IsEmpty => values.Count == 0 && textures.Count == 0 && floatArrays.Count == 0 && vectorArrays.Count == 0;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));
    public void SetInt(string name, int value) => SetFloat(name, value);
    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public void SetVector(string name, Vector4 value)
    {
        values[name] = value;
        version++;
    }

    public void SetTexture(string name, Texture? value)
    {
        textures[name] = value;
        version++;
    }

    /// <summary>Stores a copy; the first array set under a name fixes its length (later ones are cut or padded with 0).</summary>
    public void SetFloatArray(string name, ReadOnlySpan<float> array)
    {
        floatArrays[name] = Fit(floatArrays.GetValueOrDefault(name), array);
        version++;
    }

    public void SetVectorArray(string name, ReadOnlySpan<Vector4> array)
    {
        vectorArrays[name] = Fit(vectorArrays.GetValueOrDefault(name), array);
        version++;
    }

    public float GetFloat(string name) => TryGetVector(name, out var v) ? v.X : 0f;
    public int GetInt(string name) => (int)GetFloat(name);
    public Color GetColor(string name) => TryGetVector(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.Clear;
    public Vector4 GetVector(string name) => TryGetVector(name, out var v) ? v : Vector4.Zero;
    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);
    public float[] GetFloatArray(string name) => floatArrays.TryGetValue(name, out var a) ? (float[])a.Clone() : [];
    public Vector4[] GetVectorArray(string name) => vectorArrays.TryGetValue(name, out var a) ? (Vector4[])a.Clone() : [];

    public bool TryGetVector(string name, out Vector4 value) => values.TryGetValue(name, out value);

    public void Clear()
    {
        values.Clear();
        textures.Clear();
        floatArrays.Clear();
        vectorArrays.Clear();
        version++;
    }

    /// <summary>
    /// A number that changes whenever a value or a texture's content read through these properties changes; a render
    /// texture's content is told by <paramref name="drawnContent"/> (false when it cannot tell, and then so does this).
    /// </summary>
    internal bool TryGetContentStamp(RenderTextureContent drawnContent, out long stamp)
    {
        stamp = version;
        foreach (var texture in textures.Values)
        {
            long content = texture?.Version ?? 0;
            if (texture is RenderTexture rt && !drawnContent(rt, out content)) return false;
            if (texture != null) stamp = stamp * 1_000_003 + texture.InstanceId * 31L + content;
        }
        return true;
    }

    internal void CopyFrom(MaterialProperties other)
    {
        foreach (var (k, v) in other.values) values[k] = v;
        foreach (var (k, v) in other.textures) textures[k] = v;
        foreach (var (k, v) in other.floatArrays) floatArrays[k] = (float[])v.Clone();
        foreach (var (k, v) in other.vectorArrays) vectorArrays[k] = (Vector4[])v.Clone();
        version++;
    }

    static T[] Fit<T>(T[]? existing, ReadOnlySpan<T> array)
    {
        var result = new T[existing?.Length ?? array.Length];
        array[..Math.Min(array.Length, result.Length)].CopyTo(result);
        return result;
    }
}
