/*
 * Checks that the effect shaders can be found by name and declare the properties that materials
 * set on them, and that an outline clip material turns its properties into the right stencil test
 * and starts with a full clip rectangle.
 */
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class EffectShaderTests
{
    /// <summary>
    /// Each row pairs a shader with its property names, separated by single spaces; the test splits
    /// them and names the missing one on failure.
    /// </summary>
    [Theory]
    [InlineData(BuiltinShaders.OutlineClip, "_TextureX _TextureY _ClipRectX _ClipRectY _ClipRectW _ClipRectH _MaskStencilRef")]
    [InlineData(BuiltinShaders.Grey, "_AdjustPercentage")]
    [InlineData(BuiltinShaders.TutorMask, "_MaskType _Origin")]
    [InlineData(BuiltinShaders.Vortex, "radius angle _MainTex")]
    [InlineData(BuiltinShaders.Ripple, "_RecoderNum bombType bombInfo _ColorBombCenter _ColorFactor _ColorEdgeFactor _ColorFactorSize")]
    [InlineData(BuiltinShaders.Band, "_Size _Strength")]
    [InlineData(BuiltinShaders.Silhouette, "_Color")]
    [InlineData(BuiltinShaders.TexContent, "_TexContent")]
    [InlineData(BuiltinShaders.Reveal, "_Distance")]
    public void Effect_shaders_are_found_by_name_and_declare_their_values(string shader, string names)
    {
        var material = new Material(Shader.Find(shader)!);
        foreach (var name in names.Split(' ')) Assert.True(material.HasProperty(name), $"{shader} declares {name}");
    }

    [Fact]
    public void An_outline_clip_piece_is_masked_by_its_reference_and_draws_whole_by_default()
    {
        var material = new Material(Shader.Find(BuiltinShaders.OutlineClip)!);
        // Setting this float alone must change the material's stencil state to an equality test
        // against 2.
        material.SetFloat("_MaskStencilRef", 2);

        Assert.Equal(new StencilState(StencilMode.Test, 2, CompareFunction.Equal), material.Stencil);
        // The untouched rectangle runs from 0 to 1 both ways, so nothing is cut off.
        Assert.Equal((0f, 0f, 1f, 1f), (material.GetFloat("_ClipRectX"), material.GetFloat("_ClipRectY"),
            material.GetFloat("_ClipRectW"), material.GetFloat("_ClipRectH")));
    }
}
