/*
 * Checks how a MeshRenderer turns a mesh and its material into a draw item, and how bounds are
 * computed. The drawing tests run a frame and read the item's slice of the list's shared vertex
 * data, while the bounds test needs no frame.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests : RenderTest
{
    [Fact]
    public void A_textured_quad_draws_its_material_texture_with_the_material_tint()
    {
        var quad = new GameObject("Quad").AddComponent<MeshRenderer>();
        quad.Mesh = Mesh.CreateQuad(2, 1);
        var content = new RenderTexture(64, 64);
        quad.Material.MainTexture = content;
        quad.Material.SetColor("_Color", Color.White.WithAlpha(0.5f));
        quad.Material.MainTextureOffset = new Vector2(0.25f, 0);
        var list = Frame();
        var item = list[0];

        Assert.Equal(DrawKind.Mesh, item.Kind);
        Assert.Same(content, item.Texture);
        Assert.Equal(0.5f, item.Color.A);
        var positions = list.Positions.Slice(item.VertexStart, item.VertexCount).ToArray();
        // The 2 × 1 quad around the origin starts at its bottom left corner, which has the larger
        // y because screen y grows downward.
        Assert.Equal([new Vector2(860, 590), new Vector2(1060, 590), new Vector2(1060, 490), new Vector2(860, 490)], positions);
        // The texture offset is added to the first corner's coordinate (0, 0).
        Assert.Equal(new Vector2(0.25f, 0), list.TextureCoordinates[item.VertexStart]);
        Assert.Equal(6, item.IndexCount);
        Assert.True(list.Covers(0, new Vector2(960, 540)));
        Assert.False(list.Covers(0, new Vector2(960, 680)));
    }

    [Fact]
    public void Triangles_naming_missing_vertices_are_left_out()
    {
        // Only 0, 1, 2 survives: the second triangle names vertex 7 of three, and the trailing 1,
        // 2 is no full triangle.
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
            Triangles = [0, 1, 2, 0, 1, 7, 1, 2],
        };
        new GameObject("Broken").AddComponent<MeshRenderer>().Mesh = mesh;

        Assert.Equal(3, Frame()[0].IndexCount);
    }

    [Fact]
    public void Bounds_follow_the_vertices_and_the_pose()
    {
        var disc = new GameObject("Disc").AddComponent<MeshRenderer>();
        disc.Mesh = Mesh.CreateDisc(1, 4);
        disc.Transform.Position = new Vector3(3, 0, 0);

        // The mesh's bounds are local, 2 wide for radius 1; the renderer's include the position,
        // so the right edge is 3 + 1 = 4.
        Assert.Equal(new Vector3(2, 2, 0), disc.Mesh.Bounds.Size);
        Assert.Equal(4, disc.Bounds.Max.X, 4);
        Assert.Equal(-1, disc.Bounds.Min.Y, 4);
    }
}
