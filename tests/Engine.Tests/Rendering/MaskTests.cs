/*
 * Checks how stencil masks and rectangle clips decide which pixels of a sprite show. The tests
 * give sprites materials from StencilWriter or StencilTester, run one frame, and then query its
 * draw list by item index and screen pixel. BoardWithHole builds the scene that several tests
 * extend with one more sprite. Sprites, materials and property blocks have to be in place before
 * Frame is called, because the list describes that one frame.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class MaskTests : RenderTest
{
    static Material StencilWriter(int reference)
    {
        var m = new Material(Shader.Find(BuiltinShaders.StencilWrite)!, "MaskMat_" + reference);
        m.SetFloat("_StencilRef", reference);
        return m;
    }

    /// <summary>
    /// The tester keeps its reference under a different property than the writer does, and the
    /// comparison travels as a float because it is stored through SetFloat.
    /// </summary>
    static Material StencilTester(int reference, CompareFunction compare = CompareFunction.Equal)
    {
        var m = new Material(Shader.Find(BuiltinShaders.StencilMasked)!, "MaskedMat_" + reference);
        m.SetFloat("_MaskStencilRef", reference);
        m.SetFloat("_StencilComp", (float)compare);
        return m;
    }

    /// <summary>A 3 × 3 cell board mask writing 2, with a hole over cell (1, 1) writing 0, and a masked piece in each of two cells.</summary>
    void BoardWithHole()
    {
        // One sprite is 1 unit wide, so scale 3 covers -1.5 to 1.5 on both axes. Order -100 puts
        // the mask before the pieces at order 0, which need the stencil already written.
        var main = AddSprite("Main", Vector3.Zero, "Default", -100);
        main.Transform.LocalScale = new Vector3(3, 3, 1);
        main.SharedMaterial = StencilWriter(2);
        // The hole shares Main's layer and order, so only the small z offset sorts it after Main.
        // It has to come later, since its 0 must replace the 2 written there.
        var hole = AddSprite("Hole0", new Vector3(0, 0, -0.0001f), "Default", -100);
        hole.SharedMaterial = StencilWriter(0);
        foreach (var (name, x) in new[] { ("PieceInHole", 0f), ("PieceOnBoard", 1f) })
        {
            var piece = AddSprite(name, new Vector3(x, 0, 0), "Default");
            piece.SharedMaterial = StencilTester(2);
        }
    }

    [Fact]
    public void A_masked_piece_records_its_mask_and_is_clipped_where_a_hole_wrote_zero()
    {
        BoardWithHole();
        var list = Frame();
        int inHole = list.IndexOf("PieceInHole"), onBoard = list.IndexOf("PieceOnBoard");

        Assert.True(list[inHole].IsMasked);
        Assert.Equal(new StencilState(StencilMode.Test, 2, CompareFunction.Equal), list[inHole].Stencil);
        Assert.True(list[list.IndexOf("Hole0")].IsMask);
        // StencilAt gives the value the item at that index meets. In the hole it is 0, so the test
        // for Equal to 2 fails.
        Assert.Equal(0, list.StencilAt(inHole, Pixel(0, 0)));
        Assert.False(list.IsVisibleAt(inHole, Pixel(0, 0)));
        Assert.Equal(2, list.StencilAt(onBoard, Pixel(1, 0)));
        Assert.True(list.IsVisibleAt(onBoard, Pixel(1, 0)));
        // -1 means no item shows at the pixel: the two masks draw no colour and the piece is
        // clipped.
        Assert.Equal(-1, list.TopItemAt(Pixel(0, 0)));
        Assert.Equal(onBoard, list.TopItemAt(Pixel(1, 0)));
    }

    [Fact]
    public void A_masked_piece_leaving_the_board_is_clipped_at_the_edge()
    {
        BoardWithHole();
        // The sprite spans y 0.9 to 1.9 while the board ends at 1.5, so 1.2 shows and 1.7, still
        // inside the sprite, does not.
        var piece = AddSprite("Falling", new Vector3(1, 1.4f, 0));
        piece.SharedMaterial = StencilTester(2);
        var list = Frame();
        int i = list.IndexOf("Falling");

        Assert.True(list.IsVisibleAt(i, Pixel(1, 1.2f)));
        Assert.False(list.IsVisibleAt(i, Pixel(1, 1.7f)));
    }

    [Fact]
    public void Masks_draw_no_colour_and_unmasked_items_ignore_them()
    {
        BoardWithHole();
        // Keeps its default material, so the 0 in the hole has no effect on it.
        AddSprite("Plain", new Vector3(0, 0, -1));
        var list = Frame();

        Assert.False(list.IsVisibleAt(list.IndexOf("Main"), Pixel(1, 1)));
        Assert.True(list.IsVisibleAt(list.IndexOf("Plain"), Pixel(0, 0)));
    }

    [Fact]
    public void A_property_block_can_change_the_reference_a_renderer_tests()
    {
        BoardWithHole();
        var foam = AddSprite("Foam", Vector3.Zero);
        foam.SharedMaterial = StencilTester(2);
        var block = new MaterialPropertyBlock();
        // The material still asks for 2; the block replaces that with 0 for this renderer, which
        // then matches the hole's 0 and shows there.
        block.SetFloat("_MaskStencilRef", 0);
        foam.SetPropertyBlock(block);
        var list = Frame();

        Assert.Equal(0, list[list.IndexOf("Foam")].Stencil.Reference);
        Assert.True(list.IsVisibleAt(list.IndexOf("Foam"), Pixel(0, 0)));
    }

    /// <summary>
    /// The reference is the left operand: Less with reference 2 and stored 3 passes because 2 &lt;
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(CompareFunction.Equal, 2, 2, true)]
    [InlineData(CompareFunction.Equal, 2, 0, false)]
    [InlineData(CompareFunction.NotEqual, 0, 3, true)]
    [InlineData(CompareFunction.NotEqual, 3, 3, false)]
    [InlineData(CompareFunction.Less, 2, 3, true)]
    [InlineData(CompareFunction.Greater, 2, 3, false)]
    [InlineData(CompareFunction.Always, 14, 0, true)]
    [InlineData(CompareFunction.Never, 14, 14, false)]
    public void Stencil_tests_compare_their_reference_with_the_stored_value(CompareFunction compare, int reference, int stored, bool passes)
        => Assert.Equal(passes, new StencilState(StencilMode.Test, reference, compare).Passes(stored));

    [Fact]
    public void A_transparent_part_of_a_mask_picture_writes_nothing()
    {
        // At 1 pixel per unit the picture is 2 units wide around the origin: the white pixel
        // covers x -1 to 0, the clear one 0 to 1. The probes at -0.5 and 0.5 hit their middles.
        var corner = new Texture2D(2, 1);
        corner.SetPixel(0, 0, Color.White);
        corner.SetPixel(1, 0, Color.Clear);
        var mask = new GameObject("Corner").AddComponent<SpriteRenderer>();
        mask.Sprite = Sprite.Create(corner, 1f);
        mask.SharedMaterial = StencilWriter(3);
        var tested = AddSprite("Tested", new Vector3(0, 0, -1));
        tested.Transform.LocalScale = new Vector3(3, 3, 1);
        tested.SharedMaterial = StencilTester(3);
        var list = Frame();
        int i = list.IndexOf("Tested");

        Assert.Equal(3, list.StencilAt(i, Pixel(-0.5f, 0)));
        Assert.Equal(0, list.StencilAt(i, Pixel(0.5f, 0)));
    }

    [Fact]
    public void A_rect_mask_clips_the_renderers_below_it()
    {
        var viewport = new GameObject("Viewport").AddComponent<RectMask>();
        viewport.Size = new Vector2(2, 2);
        // The row spans x 0 to 2 and the viewport -1 to 1, so 0.5 lies in both and 1.5 only in the
        // row.
        var row = AddSprite("Row", new Vector3(1, 0, 0), parent: viewport.Transform);
        row.Transform.LocalScale = new Vector3(2, 1, 1);
        var list = Frame();
        var item = list[0];

        Assert.True(item.HasClip);
        // One unit left of and above the screen centre (960, 540) is (860, 440); 2 units make 200
        // pixels.
        Assert.Equal(new Rect(860, 440, 200, 200), item.Clip);
        Assert.True(list.IsVisibleAt(0, Pixel(0.5f, 0)));
        Assert.False(list.IsVisibleAt(0, Pixel(1.5f, 0)));
    }
}
