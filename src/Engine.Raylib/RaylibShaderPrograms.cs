using Platform.Rendering;

namespace Platform.RaylibHost;

/// <summary>A platform shader's fragment program and the material values it reads.</summary>
internal sealed record AuthoredProgram(string Shader, string Fragment, MaterialUniform[] Uniforms, bool TestsStencil = false);

/// <summary>
/// The fragment programs of the effect shaders. Each reads its material values as uniforms of the same name (see
/// <see cref="MaterialUniforms"/>); item colours arrive tinted in <c>fragColor</c>. Picture-local coordinates come
/// from "uvRect": (0, 0) is the bottom-left of the item's picture, (1, 1) its top-right.
/// </summary>
internal static class RaylibShaderPrograms
{
    const string Local = """

        uniform vec4 uvRect;
        vec2 toLocal(vec2 uv) { return (uv - uvRect.xy) / (uvRect.zw - uvRect.xy); }
        vec2 fromLocal(vec2 p) { return uvRect.xy + clamp(p, 0.0, 1.0) * (uvRect.zw - uvRect.xy); }
        """;

    const string OutlineClip = RaylibShaders.Header + RaylibShaders.StencilTest + """

        uniform float _TextureX, _TextureY, _ClipRectX, _ClipRectY, _ClipRectW, _ClipRectH;
        void main()
        {
            if (!stencilPasses()) discard;
            vec2 p = fragTexCoord - vec2(_TextureX, _TextureY);
            if (p.x < _ClipRectX || p.y < _ClipRectY || p.x > _ClipRectX + _ClipRectW || p.y > _ClipRectY + _ClipRectH) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    // "_Origin" is in canvas units around the overlay's centre, y up: the canvas's own coordinates when the overlay
    // covers its canvas.
    const string TutorMask = RaylibShaders.Header + """

        uniform float _MaskType;
        uniform vec4 _Origin;
        uniform vec4 itemFrame;
        uniform vec2 targetSize;
        bool inHole(vec2 p)
        {
            if (_MaskType < 0.5) return distance(p, _Origin.xy) <= _Origin.z;
            vec2 lo = min(_Origin.xy, _Origin.zw), hi = max(_Origin.xy, _Origin.zw);
            return all(greaterThanEqual(p, lo)) && all(lessThanEqual(p, hi));
        }
        void main()
        {
            vec2 pixel = vec2(gl_FragCoord.x, targetSize.y - gl_FragCoord.y);
            vec2 p = vec2(pixel.x - itemFrame.x, itemFrame.y - pixel.y) * itemFrame.z;
            if (inHole(p)) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    // Each point within "radius" of the centre turns by "angle" × (1 − distance / radius).
    const string Vortex = RaylibShaders.Header + Local + """

        uniform float radius, angle;
        void main()
        {
            vec2 p = toLocal(fragTexCoord) - 0.5;
            float d = length(p);
            if (d < radius)
            {
                float a = angle * (1.0 - d / radius);
                p = mat2(cos(a), sin(a), -sin(a), cos(a)) * p;
            }
            finalColor = texture(texture0, fromLocal(p + 0.5)) * fragColor;
        }
        """;

    // Waves in viewport units of the quad (which covers the view): a square or cross bomb (type 0, 1) pushes a ring of
    // width 0.05 at distance w outwards; a line bomb (2 horizontal, 3 vertical) pushes a band at distance w across its
    // line. The push is z × 0.05 (BuiltinShaders.RipplePushPerStrength) at the ring's middle. The colour-colour wave is a ring of radius "_ColorFactorSize"
    // pushed by "_ColorFactor", "_ColorEdgeFactor" wide.
    const string Ripple = RaylibShaders.Header + Local + """

        uniform float _RecoderNum;
        uniform float bombType[50];
        uniform vec4 bombInfo[50];
        uniform vec4 _ColorBombCenter;
        uniform float _ColorFactor, _ColorEdgeFactor, _ColorFactorSize;
        vec2 push(vec2 p, vec2 centre, float at, float width, float strength)
        {
            vec2 d = p - centre;
            float r = length(d);
            float ring = max(0.0, 1.0 - abs(r - at) / width);
            return r > 0.0 ? d / r * strength * ring : vec2(0.0);
        }
        void main()
        {
            vec2 p = toLocal(fragTexCoord);
            vec2 offset = vec2(0.0);
            int waves = int(min(_RecoderNum, 50.0));
            for (int i = 0; i < waves; i++)
            {
                vec4 w = bombInfo[i];
                int kind = int(bombType[i] + 0.5);
                if (kind <= 1) offset += push(p, w.xy, w.w, 0.05, w.z * 0.05);
                else if (kind == 2) offset.y += sign(p.y - w.y) * max(0.0, 1.0 - abs(abs(p.y - w.y) - w.w) / 0.05) * w.z * 0.05;
                else offset.x += sign(p.x - w.x) * max(0.0, 1.0 - abs(abs(p.x - w.x) - w.w) / 0.05) * w.z * 0.05;
            }
            if (_ColorFactor != 0.0 && _ColorEdgeFactor > 0.0)
                offset += push(p, _ColorBombCenter.xy, _ColorFactorSize, _ColorEdgeFactor, _ColorFactor * 0.05);
            finalColor = texture(texture0, fromLocal(p - offset)) * fragColor;
        }
        """;

    // Inside the band "_Size" (min x, min y, max x, max y in viewport units of the quad) the picture waves across the
    // band's length by up to "_Strength" × 0.02 (BuiltinShaders.BandPushPerStrength).
    const string Band = RaylibShaders.Header + Local + """

        uniform vec4 _Size;
        uniform float _Strength;
        void main()
        {
            vec2 p = toLocal(fragTexCoord);
            if (all(greaterThanEqual(p, _Size.xy)) && all(lessThanEqual(p, _Size.zw)))
            {
                bool horizontal = _Size.z - _Size.x >= _Size.w - _Size.y;
                float wave = _Strength * 0.02 * sin((horizontal ? p.x : p.y) * 40.0);
                p += horizontal ? vec2(0.0, wave) : vec2(wave, 0.0);
            }
            finalColor = texture(texture0, fromLocal(p)) * fragColor;
        }
        """;

    const string Silhouette = RaylibShaders.Header + """

        void main()
        {
            finalColor = vec4(fragColor.rgb, texture(texture0, fragTexCoord).a * fragColor.a);
        }
        """;

    // The highlighted look: the colour lifted a third of the way towards white.
    const string Highlight = RaylibShaders.Header + """

        uniform float _AdjustPercentage;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(c.rgb, c.rgb + (vec3(1.0) - c.rgb) * 0.35, clamp(_AdjustPercentage, 0.0, 1.0)), c.a);
        }
        """;

    /// <summary>The material texture the content program shows under each pixel.</summary>
    internal const string ContentTexture = "_TexContent";

    // The content texture shows what lies under each pixel of the screen; the sprite multiplies it.
    const string TexContent = RaylibShaders.Header + """

        uniform sampler2D _TexContent;
        uniform vec2 targetSize;
        void main()
        {
            vec4 picture = texture(texture0, fragTexCoord) * fragColor;
            vec4 content = texture(_TexContent, gl_FragCoord.xy / targetSize);
            finalColor = vec4(content.rgb * picture.rgb, picture.a);
        }
        """;

    const string Reveal = RaylibShaders.Header + Local + """

        uniform float _Distance;
        void main()
        {
            if (toLocal(fragTexCoord).y > _Distance) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    static MaterialUniform Float(string name) => new(name, UniformKind.Float);
    static MaterialUniform Vector(string name) => new(name, UniformKind.Vector);

    public static IReadOnlyList<AuthoredProgram> All { get; } =
    [
        new(BuiltinShaders.OutlineClip, OutlineClip,
            [Float("_TextureX"), Float("_TextureY"), Float("_ClipRectX"), Float("_ClipRectY"), Float("_ClipRectW"), Float("_ClipRectH")],
            TestsStencil: true),
        new(BuiltinShaders.TutorMask, TutorMask, [Float("_MaskType"), Vector("_Origin")]),
        new(BuiltinShaders.Vortex, Vortex, [Float("radius"), Float("angle")]),
        new(BuiltinShaders.Ripple, Ripple,
            [Float("_RecoderNum"), new("bombType", UniformKind.FloatArray, BuiltinShaders.RippleWaves),
             new("bombInfo", UniformKind.VectorArray, BuiltinShaders.RippleWaves), Vector("_ColorBombCenter"),
             Float("_ColorFactor"), Float("_ColorEdgeFactor"), Float("_ColorFactorSize")]),
        new(BuiltinShaders.Band, Band, [Vector("_Size"), Float("_Strength")]),
        new(BuiltinShaders.Silhouette, Silhouette, []),
        new(BuiltinShaders.Highlight, Highlight, [Float("_AdjustPercentage")]),
        new(BuiltinShaders.TexContent, TexContent, [new(ContentTexture, UniformKind.Texture)]),
        new(BuiltinShaders.Reveal, Reveal, [Float("_Distance")]),
    ];
}
