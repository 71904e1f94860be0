/*
 * Checks where a material's values come from: the shader's defaults, values set on the material,
 * and a property block laid over it for one renderer. Most tests set values and read them straight
 * back; those with sprites also show which renderers a change reaches. Copies, renderer instances
 * and blocks are each changed after the split to prove that the other side keeps its values.
 */
using System.Numerics;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialTests : RenderTest
{
    /// <summary>
    /// The pairs show that the answer depends on the shader: _Color and _TintColor swap places
    /// between the sprite and the additive particle shader.
    /// </summary>
    [Theory]
    [InlineData(BuiltinShaders.SpritesDefault, "_Color", true)]
    [InlineData(BuiltinShaders.SpritesDefault, "_TintColor", false)]
    [InlineData(BuiltinShaders.ParticlesAdditive, "_TintColor", true)]
    [InlineData(BuiltinShaders.ParticlesAdditive, "_Color", false)]
    [InlineData(BuiltinShaders.StencilMasked, "Tint", true)]
    [InlineData(BuiltinShaders.Standard, "_ZWrite", true)]
    [InlineData(BuiltinShaders.Grey, "_AdjustPercentage", true)]
    public void HasProperty_answers_what_the_shader_declares(string shader, string property, bool expected)
        => Assert.Equal(expected, new Material(Shader.Find(shader)!).HasProperty(property));

    [Fact]
    public void A_copy_keeps_the_values_and_then_goes_its_own_way()
    {
        var source = new Material(Shader.Find(BuiltinShaders.StencilWrite)!, "GridMaskMaterial");
        source.SetFloat("_StencilRef", 2);
        source.SetFloatArray("bombType", new float[50]);
        source.EnableKeyword("_ALPHABLEND_ON");
        var copy = new Material(source) { Name = "GridMaskHoleMaterial" };
        // Written after the copy was made, so the source must still answer 2.
        copy.SetFloat("_StencilRef", 0);

        Assert.Equal(2, source.GetFloat("_StencilRef"));
        Assert.Equal(0, copy.GetFloat("_StencilRef"));
        Assert.Equal(50, copy.GetFloatArray("bombType").Length);
        Assert.True(copy.IsKeywordEnabled("_ALPHABLEND_ON"));
        // The stencil state is derived from the shader and its _StencilRef, so it follows the
        // copy's new 0.
        Assert.Equal(new StencilState(StencilMode.Write, 0, CompareFunction.Always), copy.Stencil);
    }

    [Fact]
    public void Arrays_keep_the_length_they_were_first_set_with()
    {
        var m = new Material(Shader.Find(BuiltinShaders.SpritesDefault)!);
        m.SetVectorArray("bombInfo", new Vector4[50]);
        // A shorter array fills only the leading slots: slot 0 changes, the length stays 50 and
        // slot 1 is still zero.
        m.SetVectorArray("bombInfo", [new Vector4(1, 2, 3, 4)]);
        // The length is fixed per property name, so this first set takes all 60 values.
        m.SetFloatArray("bombType", Enumerable.Range(0, 60).Select(i => (float)i).ToArray());

        var info = m.GetVectorArray("bombInfo");
        Assert.Equal(50, info.Length);
        Assert.Equal(new Vector4(1, 2, 3, 4), info[0]);
        Assert.Equal(Vector4.Zero, info[1]);
        Assert.Equal(60, m.GetFloatArray("bombType").Length);
    }

    [Fact]
    public void Unset_values_come_from_the_shader_and_the_blend_follows_the_blend_values()
    {
        var m = new Material(Shader.Find(BuiltinShaders.Standard)!);
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(2000, m.RenderQueue);
        Assert.Equal(BlendFactors.Opaque, m.Blend);

        // Blend is worked out from these two values, so setting them turns Opaque into Alpha.
        m.SetInt("_SrcBlend", (int)BlendMode.SrcAlpha);
        m.SetInt("_DstBlend", (int)BlendMode.OneMinusSrcAlpha);
        m.SetInt("_ZWrite", 0);
        m.RenderQueue = 3000;
        Assert.Equal(BlendFactors.Alpha, m.Blend);
        Assert.Equal(3000, m.RenderQueue);
        // -1 removes the material's own queue, and the shader's 2000 shows through again.
        m.RenderQueue = -1;
        Assert.Equal(2000, m.RenderQueue);
    }

    [Fact]
    public void A_renderer_s_own_material_is_a_copy_made_on_first_use()
    {
        var a = AddSprite("A", Vector3.Zero);
        var b = AddSprite("B", Vector3.Zero);
        // Reading Material makes the copy and puts it in a's SharedMaterial, so the red never
        // reaches the default material that b still uses.
        a.Material.SetColor("_Color", Color.Red);

        Assert.Same(Runtime.Rendering.DefaultMaterial, b.SharedMaterial);
        Assert.Equal(Color.White, b.SharedMaterial.Color);
        Assert.Equal("Sprites-Default (Instance)", a.SharedMaterial.Name);
    }

    [Fact]
    public void A_property_block_overrides_values_for_its_renderer_alone_and_is_copied_when_set()
    {
        var a = AddSprite("A", Vector3.Zero);
        AddSprite("B", Vector3.Zero);
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Green);
        block.SetFloat("_ClipRectX", 3);
        a.SetPropertyBlock(block);
        // Changed after the block was handed over; A must stay green, because the renderer holds
        // its own copy.
        block.SetColor("_Color", Color.Blue);

        var list = Frame();
        // With equal position, layer and order, A is item 0 because it was created first.
        Assert.Equal(Color.Green, list[0].Color);
        Assert.Equal(Color.White, list[1].Color);
        var read = new MaterialPropertyBlock();
        a.GetPropertyBlock(read);
        Assert.Equal(3, read.GetFloat("_ClipRectX"));
        Assert.True(a.HasPropertyBlock);
    }

    [Fact]
    public void Unknown_shaders_are_null_with_one_log_line()
    {
        // The test's own name makes this shader name unique, so no lookup elsewhere can already
        // have caused the log line. The second lookup must add none.
        Assert.Null(Shader.Find("Custom/NoSuchShader-" + nameof(Unknown_shaders_are_null_with_one_log_line)));
        Assert.Null(Shader.Find("Custom/NoSuchShader-" + nameof(Unknown_shaders_are_null_with_one_log_line)));
        Assert.Single(LogLines, l => l.Contains("NoSuchShader"));
    }
}
