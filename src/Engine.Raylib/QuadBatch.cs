using System.Numerics;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Quads gathered in managed arrays and drawn with one upload and one draw call per run of quads on the same texture,
/// through a vertex array of its own (raylib's immediate mode costs several native calls per vertex). A triangle is a
/// quad whose last corner repeats its third. The caller flushes before it changes the program, its uniforms, the
/// blend, the scissor or the target.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    const int MaxQuads = 8192;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    const int ShaderUniformVec4 = 3, ShaderUniformInt = 4;

    readonly Vector2[] positions = new Vector2[MaxQuads * 4];
    readonly Vector2[] uvs = new Vector2[MaxQuads * 4];
    readonly Color[] colors = new Color[MaxQuads * 4];
    readonly List<(uint Texture, int First, int Count)> runs = [];
    readonly uint vao, positionBuffer, uvBuffer, colorBuffer, indexBuffer;
    int quads;

    public QuadBatch()
    {
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
        var locs = Rlgl.GetShaderLocsDefault();
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positionBuffer = Buffer(positions, locs[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false);
        uvBuffer = Buffer(uvs, locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false);
        colorBuffer = Buffer(colors, locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true);
        fixed (ushort* p = indices) indexBuffer = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    static uint Buffer<T>(T[] data, int location, int components, int type, bool normalized) where T : unmanaged
    {
        uint id;
        fixed (T* p = data) id = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(T), true);
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return id;
    }

    /// <summary>Adds a quad with corners in drawing order (top-left, bottom-left, bottom-right, top-right for sprites).</summary>
    /// <summary>The program the gathered quads are drawn with (raylib's default when null).</summary>
    public RaylibShaders.Program? Program { get; set; }
    /// <summary>The mask texture masked programs sample on unit 1.</summary>
    public RenderTexture2D Mask { get; set; }

    public void Add(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Color c0, Color c1, Color c2, Color c3)
    {
        if (quads == MaxQuads) Flush();
        int v = quads * 4;
        positions[v] = p0; positions[v + 1] = p1; positions[v + 2] = p2; positions[v + 3] = p3;
        uvs[v] = t0; uvs[v + 1] = t1; uvs[v + 2] = t2; uvs[v + 3] = t3;
        colors[v] = c0; colors[v + 1] = c1; colors[v + 2] = c2; colors[v + 3] = c3;
        if (runs.Count > 0 && runs[^1].Texture == texture) runs[^1] = (texture, runs[^1].First, runs[^1].Count + 1);
        else runs.Add((texture, quads, 1));
        quads++;
    }

    /// <summary>Draws what was gathered.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        var program = Program;
        Rlgl.DrawRenderBatchActive();
        fixed (Vector2* p = positions) Rlgl.UpdateVertexBuffer(positionBuffer, p, quads * 4 * sizeof(Vector2), 0);
        fixed (Vector2* p = uvs) Rlgl.UpdateVertexBuffer(uvBuffer, p, quads * 4 * sizeof(Vector2), 0);
        fixed (Color* p = colors) Rlgl.UpdateVertexBuffer(colorBuffer, p, quads * 4 * sizeof(Color), 0);

        uint shader = program?.Shader.Id ?? Rlgl.GetShaderIdDefault();
        int* locs = program != null ? program.Shader.Locs : Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        if (locs[(int)ShaderLocationIndex.ColorDiffuse] >= 0) Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, ShaderUniformVec4, 1);
        int unit = 0;
        if (locs[(int)ShaderLocationIndex.MapAlbedo] >= 0) Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, ShaderUniformInt, 1);
        if (program != null && program.Locations.TryGetValue("maskTexture", out int maskLocation))
        {
            unit = 1;
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(Mask.Texture.Id);
            Rlgl.SetUniform(maskLocation, &unit, ShaderUniformInt, 1);
        }
        Rlgl.EnableVertexArray(vao);
        foreach (var (texture, first, count) in runs)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            Rlgl.DrawVertexArrayElements(first * 6, count * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        quads = 0;
        runs.Clear();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(positionBuffer);
        Rlgl.UnloadVertexBuffer(uvBuffer);
        Rlgl.UnloadVertexBuffer(colorBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
