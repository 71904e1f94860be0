/*
 * Fills a mesh from an ImageWithHole and compares its quads, indices, colours and texture
 * coordinates with worked numbers. A small subclass opens up the protected mesh method, Image
 * builds a 400 by 400 element with a centred pivot, so its edges lie at -200 and 200, and Quads
 * reduces the mesh to corner pairs. The framework runtime must exist before an element is created,
 * so it is a field, made anew for each test and disposed after it.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>The holed frame's mesh: eight quads round the last hole of the lists, the sprite's inner rectangle over the hole.</summary>
public sealed class ImageWithHoleTests : IDisposable
{
    /// <summary>
    /// Lets a test call OnPopulateMesh directly, with no canvas or frame step in between.
    /// </summary>
    sealed class ShownImageWithHole : ImageWithHole
    {
        public VertexHelper Mesh()
        {
            var mesh = new VertexHelper();
            OnPopulateMesh(mesh);
            return mesh;
        }
    }

    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static ShownImageWithHole Image(Sprite? sprite = null)
    {
        var image = GameObject.CreateUI("hole").AddComponent<ShownImageWithHole>();
        image.RectTransform.SizeDelta = new Vector2(400, 400);
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        image.Color = new Color(1, 0, 0, 0.5f);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>The corner pairs of the mesh's quads (first and third vertex of each four).</summary>
    static List<(Vector2, Vector2)> Quads(VertexHelper mesh) => [.. Enumerable.Range(0, mesh.currentVertCount / 4)
        .Select(q => (Flat(mesh.Vertices[q * 4].Position), Flat(mesh.Vertices[q * 4 + 2].Position)))];

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void One_hole_is_framed_by_eight_quads_in_column_order_with_two_triangles_each()
    {
        // A 100 by 100 hole at the centre spans -50 to 50. The columns run left, middle, right and
        // each goes from bottom to top; the middle one has two quads because the hole takes its
        // centre.
        var image = Image();
        image.Center = [Vector2.Zero];
        image.Width = [100];
        image.Height = [100];

        var mesh = image.Mesh();

        Assert.Equal(
        [
            (new(-200, -200), new(-50, -50)), (new(-200, -50), new(-50, 50)), (new(-200, 50), new(-50, 200)),
            (new(-50, -200), new(50, -50)), (new(-50, 50), new(50, 200)),
            (new(50, -200), new(200, -50)), (new(50, -50), new(200, 50)), (new(50, 50), new(200, 200)),
        ], Quads(mesh));
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4], mesh.Indices.Take(12));
        // The second vertex is the upper left corner, so a quad winds from lower left up and then
        // to the right.
        Assert.Equal(new Vector2(-200, -50), Flat(mesh.Vertices[1].Position));
        Assert.All(mesh.Vertices, v => Assert.Equal((Color32)new Color(1, 0, 0, 0.5f), v.Color));
        Assert.All(mesh.Vertices, v => Assert.Equal(Vector2.Zero, v.Uv0));
    }

    [Fact]
    public void The_default_lists_draw_only_their_second_hole_with_the_sprite_inner_rectangle_over_it()
    {
        var texture = new Texture2D(200, 100, "frame");
        // The sprite covers only the left half of the 200-wide texture, which shows that
        // coordinates are divided by the texture's size and not the sprite's.
        var image = Image(Sprite.Create(texture, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f)));
        image.Border = new Vector4(10, 20, 30, 40);

        var mesh = image.Mesh();

        Assert.Equal(32, mesh.currentVertCount);
        Assert.Equal((new Vector2(-200, -200), new Vector2(-50, 100)), Quads(mesh)[0]);
        // The hole runs from (-50, 100) to (250, 300), past the frame's edge at 200. It is not
        // clamped, so this last quad has its corners reversed.
        Assert.Equal((new Vector2(250, 300), new Vector2(200, 200)), Quads(mesh)[7]);
        var holeSide = mesh.Vertices[12];
        Assert.Equal(new Vector2(-50, -200), Flat(holeSide.Position));
        Assert.Equal(new Vector2(0.05f, 0f), holeSide.Uv0);
        // Vertices 12 and 14 are opposite corners of the quad under the hole. 0.05 is 10 / 200,
        // 0.35 is (100 - 30) / 200 and 0.4 is 40 / 100, so the fourth border value sets the lower
        // inner edge.
        Assert.Equal(new Vector2(0.35f, 0.4f), mesh.Vertices[14].Uv0);
    }
}
