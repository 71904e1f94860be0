using System.Numerics;
using Platform.Rendering;
using Platform.UI.Widgets;
using Raylib_cs;
using PTexture = Platform.Rendering.Texture;
using RShader = Raylib_cs.Shader;

namespace Platform.RaylibHost;

internal enum UniformKind { Float, Vector, FloatArray, VectorArray, Texture }

/// <summary>A material value a program reads, as a uniform of the same name (arrays hold <see cref="Length"/> entries).</summary>
internal readonly record struct MaterialUniform(string Name, UniformKind Kind, int Length = 1)
{
    public int Floats => Kind switch
    {
        UniformKind.Float => 1,
        UniformKind.Vector => 4,
        UniformKind.FloatArray => Length,
        UniformKind.VectorArray => 4 * Length,
        _ => 1,
    };
}

/// <summary>
/// Sets a program's uniforms from each item's values (its property block first, then its material) and from where
/// the item lies: "uvRect" (the item's texture coordinates: left, bottom, right, top), "itemFrame" (its centre in
/// the pixels of the surface drawn into, y down, and the canvas units per such pixel) and "targetSize" (that
/// surface's size). Values are kept between items, so the batch is flushed only when they change. Textures are
/// bound to units from 3 on (0 is the picture, 1 the stencil mask).
/// </summary>
internal sealed class MaterialUniforms
{
    const int FirstTextureUnit = 3;

    readonly RShader shader;
    readonly MaterialUniform[] uniforms;
    readonly int[] locations;
    readonly int uvRectLocation, frameLocation, targetSizeLocation;
    readonly float[] current, wanted;
    readonly uint[] currentTextures, wantedTextures;
    bool valid;

    public MaterialUniforms(RShader shader, MaterialUniform[] uniforms)
    {
        this.shader = shader;
        this.uniforms = uniforms;
        locations = uniforms.Select(u => Raylib.GetShaderLocation(shader, u.Name)).ToArray();
        uvRectLocation = Raylib.GetShaderLocation(shader, "uvRect");
        frameLocation = Raylib.GetShaderLocation(shader, "itemFrame");
        targetSizeLocation = Raylib.GetShaderLocation(shader, "targetSize");
        int floats = 4 + 4 + 2 + uniforms.Sum(u => u.Floats);
        current = new float[floats];
        wanted = new float[floats];
        currentTextures = new uint[uniforms.Length];
        wantedTextures = new uint[uniforms.Length];
    }

    /// <summary>Forgets what was set, so the next item sets everything (after another program used the texture units).</summary>
    public void Invalidate() => valid = false;

    public void Apply(in DrawItem item, Vector2 targetSize, float pixelScale, RaylibTextures textures, QuadBatch batch)
    {
        Gather(in item, targetSize, pixelScale, textures);
        if (valid && wanted.AsSpan().SequenceEqual(current) && wantedTextures.AsSpan().SequenceEqual(currentTextures)) return;
        batch.Flush();
        wanted.CopyTo(current, 0);
        wantedTextures.CopyTo(currentTextures, 0);
        valid = true;
        Upload();
    }

    /// <summary>
    /// The item's values: where it lies comes in target pixels, so on a surface drawn at <paramref name="pixelScale"/>
    /// target pixels per screen pixel its centre is scaled and its canvas units per pixel divided.
    /// </summary>
    void Gather(in DrawItem item, Vector2 targetSize, float pixelScale, RaylibTextures textures)
    {
        var uv = UvRect(in item);
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), item.Transform) * pixelScale;
        float unitsPerPixel = UnitsPerPixel(in item) / pixelScale;
        Span<float> head = [uv.X, uv.Y, uv.Z, uv.W, centre.X, centre.Y, unitsPerPixel, 0, targetSize.X, targetSize.Y];
        head.CopyTo(wanted);
        int at = head.Length;
        for (int i = 0; i < uniforms.Length; i++)
        {
            var u = uniforms[i];
            var slot = wanted.AsSpan(at, u.Floats);
            switch (u.Kind)
            {
                case UniformKind.Float: slot[0] = VectorOf(in item, u.Name).X; break;
                case UniformKind.Vector: Write(VectorOf(in item, u.Name), slot); break;
                case UniformKind.FloatArray: Fill(FloatsOf(in item, u.Name), slot); break;
                case UniformKind.VectorArray: Fill(VectorsOf(in item, u.Name), slot); break;
                case UniformKind.Texture: wantedTextures[i] = TextureOf(in item, u.Name, textures); break;
            }
            at += u.Floats;
        }
    }

    static float UnitsPerPixel(in DrawItem item) => item.Owner is Canvas canvas && canvas.ScaleFactor > 0 ? 1 / canvas.ScaleFactor : 1;

    static Vector4 UvRect(in DrawItem item)
    {
        if (item.Kind != DrawKind.Sprite || item.Texture is not { IsDestroyed: false } t) return new Vector4(0, 0, 1, 1);
        var s = item.Source;
        return new Vector4(s.X / t.Width, s.Y / t.Height, s.XMax / t.Width, s.YMax / t.Height);
    }

    static Vector4 VectorOf(in DrawItem item, string name)
        => item.Properties != null && item.Properties.TryGetVector(name, out var v) ? v : item.Material?.GetVector(name) ?? Vector4.Zero;

    static float[] FloatsOf(in DrawItem item, string name)
        => item.Properties?.GetFloatArray(name) is { Length: > 0 } a ? a : item.Material?.GetFloatArray(name) ?? [];

    static Vector4[] VectorsOf(in DrawItem item, string name)
        => item.Properties?.GetVectorArray(name) is { Length: > 0 } a ? a : item.Material?.GetVectorArray(name) ?? [];

    static uint TextureOf(in DrawItem item, string name, RaylibTextures textures)
        => TextureValue(in item, name) is { IsDestroyed: false } texture ? textures.Get(texture).Id : Rlgl.GetTextureIdDefault();

    /// <summary>The item's texture of that name: its property block's, else its material's.</summary>
    public static PTexture? TextureValue(in DrawItem item, string name)
        => item.Properties?.GetTexture(name) ?? item.Material?.GetTexture(name);

    static void Write(Vector4 v, Span<float> slot)
    {
        slot[0] = v.X; slot[1] = v.Y; slot[2] = v.Z; slot[3] = v.W;
    }

    static void Fill(float[] values, Span<float> slot)
    {
        slot.Clear();
        values.AsSpan(0, Math.Min(values.Length, slot.Length)).CopyTo(slot);
    }

    static void Fill(Vector4[] values, Span<float> slot)
    {
        slot.Clear();
        for (int i = 0; i < values.Length && 4 * i < slot.Length; i++) Write(values[i], slot.Slice(4 * i, 4));
    }

    unsafe void Upload()
    {
        fixed (float* p = current)
        {
            SetVector(uvRectLocation, p, ShaderUniformDataType.Vec4, 1);
            SetVector(frameLocation, p + 4, ShaderUniformDataType.Vec4, 1);
            SetVector(targetSizeLocation, p + 8, ShaderUniformDataType.Vec2, 1);
            int at = 10, unit = FirstTextureUnit;
            for (int i = 0; i < uniforms.Length; i++)
            {
                var u = uniforms[i];
                switch (u.Kind)
                {
                    case UniformKind.Float: SetVector(locations[i], p + at, ShaderUniformDataType.Float, 1); break;
                    case UniformKind.Vector: SetVector(locations[i], p + at, ShaderUniformDataType.Vec4, 1); break;
                    case UniformKind.FloatArray: SetVector(locations[i], p + at, ShaderUniformDataType.Float, u.Length); break;
                    case UniformKind.VectorArray: SetVector(locations[i], p + at, ShaderUniformDataType.Vec4, u.Length); break;
                    case UniformKind.Texture: BindTexture(locations[i], currentTextures[i], unit++); break;
                }
                at += u.Floats;
            }
        }
    }

    unsafe void SetVector(int location, float* values, ShaderUniformDataType type, int count)
    {
        if (location >= 0) Raylib.SetShaderValueV(shader, location, values, type, count);
    }

    void BindTexture(int location, uint texture, int unit)
    {
        if (location < 0) return;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
        Raylib.SetShaderValue(shader, location, unit, ShaderUniformDataType.Int);
    }
}
