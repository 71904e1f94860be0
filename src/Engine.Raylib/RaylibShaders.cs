using System.Runtime.InteropServices;
using Platform.Rendering;
using Raylib_cs;
using PShader = Platform.Rendering.Shader;
using RShader = Raylib_cs.Shader;

namespace Platform.RaylibHost;

/// <summary>
/// The GPU programs behind the platform's shaders. Item colours arrive already tinted, so most shaders draw with
/// raylib's default program; the stencil pair emulates a stencil buffer with a mask texture of the target's size:
/// the write program stores the reference (as a byte in the red channel) where the picture is opaque, and the
/// masked program samples the mask under each fragment and discards the fragment unless the comparison passes.
/// </summary>
internal sealed unsafe class RaylibShaders : IDisposable
{
    internal const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """;

    const string StencilWriteSource = Header + """

        uniform float stencilRef;
        uniform float cutoff;
        void main()
        {
            if (texture(texture0, fragTexCoord).a < cutoff) discard;
            finalColor = vec4(stencilRef / 255.0, 0.0, 0.0, 1.0);
        }
        """;

    /// <summary>The stencil comparison of masked programs: the mask under the fragment against the reference.</summary>
    internal const string StencilTest = """

        uniform sampler2D maskTexture;
        uniform vec2 maskSize;
        uniform float stencilRef;
        uniform int compare;
        bool passes(float stored)
        {
            if (compare == 1) return false;
            if (compare == 2) return stencilRef < stored;
            if (compare == 3) return stencilRef == stored;
            if (compare == 4) return stencilRef <= stored;
            if (compare == 5) return stencilRef > stored;
            if (compare == 6) return stencilRef != stored;
            if (compare == 7) return stencilRef >= stored;
            return true;
        }
        bool stencilPasses() { return passes(floor(texture(maskTexture, gl_FragCoord.xy / maskSize).r * 255.0 + 0.5)); }
        """;

    const string StencilMaskedSource = Header + StencilTest + """

        void main()
        {
            if (!stencilPasses()) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    const string GreySource = Header + """

        uniform float amount;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(grey), amount), c.a);
        }
        """;

    /// <summary>The content-texture program for a content texture that holds one colour: that colour as a uniform, the
    /// very value sampling the texture gives, so the picture is the same without the second texture read.</summary>
    const string OneColourContentSource = Header + """

        uniform vec3 contentColour;
        void main()
        {
            vec4 picture = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(contentColour * picture.rgb, picture.a);
        }
        """;

    public sealed class Program(RShader shader, string[] uniforms, MaterialUniform[]? materialUniforms = null, bool testsStencil = false)
    {
        public RShader Shader { get; } = shader;
        /// <summary>The material values of an effect program (null for the programs the drawer sets itself).</summary>
        public MaterialUniforms? Uniforms { get; } = materialUniforms == null ? null : new MaterialUniforms(shader, materialUniforms);
        /// <summary>Whether the program does the stencil test itself, so masked items keep it.</summary>
        public bool TestsStencil { get; } = testsStencil;
        public Dictionary<string, int> Locations { get; } = uniforms.ToDictionary(u => u, u => Raylib.GetShaderLocation(shader, u));
        public int this[string uniform] => Locations[uniform];
    }

    readonly Dictionary<string, Program> programs = [];

    public RaylibShaders()
    {
        StencilWrite = Load(StencilWriteSource, "stencilRef", "cutoff");
        StencilMasked = Load(StencilMaskedSource, "maskTexture", "maskSize", "stencilRef", "compare");
        Grey = Load(GreySource, "amount");
        OneColourContent = Load(OneColourContentSource, "contentColour");
        programs[BuiltinShaders.StencilWrite] = StencilWrite;
        programs[BuiltinShaders.StencilMasked] = StencilMasked;
        programs[BuiltinShaders.Grey] = Grey;
        foreach (var authored in RaylibShaderPrograms.All)
        {
            string[] stencil = authored.TestsStencil ? ["maskTexture", "maskSize", "stencilRef", "compare"] : [];
            programs[authored.Shader] = Load(authored.Fragment, stencil, authored.Uniforms, authored.TestsStencil);
        }
    }

    public Program StencilWrite { get; }
    public Program StencilMasked { get; }
    public Program Grey { get; }
    public Program OneColourContent { get; }

    /// <summary>The program of a platform shader, or null for the default program.</summary>
    public Program? For(PShader? shader) => shader != null && programs.TryGetValue(shader.Name, out var p) ? p : null;

    static Program Load(string fragment, params string[] uniforms) => Load(fragment, uniforms, null, false);

    static Program Load(string fragment, string[] uniforms, MaterialUniform[]? materialUniforms, bool testsStencil)
    {
        var code = Marshal.StringToCoTaskMemUTF8(fragment);
        try { return new Program(Raylib.LoadShaderFromMemory(null, (sbyte*)code), uniforms, materialUniforms, testsStencil); }
        finally { Marshal.FreeCoTaskMem(code); }
    }

    public void Dispose()
    {
        foreach (var p in programs.Values) Raylib.UnloadShader(p.Shader);
        Raylib.UnloadShader(OneColourContent.Shader);
        programs.Clear();
    }
}
