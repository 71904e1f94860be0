/*
 * Follows colour from a game object tree to the draw list. Tint changes the Color of the renderers
 * under a root, and building a frame multiplies that colour with the material's tint and leaves
 * out what is fully transparent. AddSprite and Frame come from RenderTest; Frame returns the list
 * whose items are checked.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class TintTests : RenderTest
{
    [Fact]
    public void Alpha_on_a_tree_reaches_every_renderer_below_it_inactive_ones_included()
    {
        var root = new GameObject("Effect");
        var sprite = AddSprite("Sprite", Vector3.Zero, parent: root.Transform);
        sprite.Color = new Color(1, 0, 0);
        var text = new GameObject("Label").AddComponent<TextRenderer>();
        text.Transform.SetParent(root.Transform, false);
        text.Text = "x";
        // The inactive object carries one renderer itself and another on a child, so the walk must
        // neither skip inactive objects nor stop at them.
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform, false);
        var shape = hidden.AddComponent<ShapeRenderer>();
        hidden.SetActive(false);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.SetParent(hidden.Transform, false);
        var mesh = new GameObject("Quad").AddComponent<MeshRenderer>();
        mesh.Transform.SetParent(root.Transform, false);
        var trail = new GameObject("Trail").AddComponent<TrailRenderer>();
        trail.Transform.SetParent(root.Transform, false);

        Tint.SetAlpha(root, 0.25f);

        Assert.All(new Renderer[] { sprite, text, shape, sparks, mesh, trail }, r => Assert.Equal(0.25f, r.Color.A));
        // Only alpha is replaced; the red set earlier stays.
        Assert.Equal(new Color(1, 0, 0, 0.25f), sprite.Color);
    }

    [Fact]
    public void Fully_faded_items_are_not_drawn_and_reappear_with_their_colour()
    {
        var root = new GameObject("Piece");
        var sprite = AddSprite("Body", Vector3.Zero, parent: root.Transform);

        Tint.SetAlpha(root, 0);
        Assert.Equal(0, Frame().Count);
        // SetColor replaces alpha too, which is what brings the sprite back into the list after
        // the fade to 0.
        Tint.SetColor(root, new Color(0, 1, 0, 0.5f));
        var item = Frame()[0];
        Assert.Equal(new Color(0, 1, 0, 0.5f), item.Color);
    }

    [Fact]
    public void The_material_tint_multiplies_the_renderer_colour()
    {
        var sprite = AddSprite("Tinted", Vector3.Zero);
        sprite.Color = new Color(1, 1, 1, 0.5f);
        sprite.Material.SetColor("_Color", new Color(1, 0, 0, 1));
        var glow = AddSprite("Glow", Vector3.Zero);
        glow.SharedMaterial = new Material(Shader.Find(BuiltinShaders.ParticlesAdditive)!);
        // The additive particle shader doubles its tint: 0.25 gives 0.5, and 0.5 gives 1 in the
        // other channels.
        glow.SharedMaterial.SetColor("_TintColor", new Color(0.5f, 0.25f, 0.5f, 0.5f));
        var list = Frame();

        // White at half alpha times opaque red is (1, 0, 0, 0.5). Items are looked up by owner
        // name, so the test does not depend on draw order.
        Assert.Equal(new Color(1, 0, 0, 0.5f), list[list.IndexOf("Tinted")].Color);
        Assert.Equal(new Color(1, 0.5f, 1, 1), list[list.IndexOf("Glow")].Color);
        Assert.Equal(BlendFactors.Additive, list[list.IndexOf("Glow")].Blend);
    }
}
