/*
 * Checks the stencil mask that limits drawing to the cells in the camera's window: a main quad
 * covers the window, hole quads cover the missing cells in it, and masked objects wear materials
 * that refer to the main quad's stencil value. The mask follows camera moves, so its tests look at
 * a point and step a frame before reading it. Masked returns the fixture with the mask, and each
 * test has to dispose that fixture itself.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Board;
using Hole = QDRuna.Board.GridMask.HoleRect;

namespace Game.Tests.Board.Views;

public class GridMaskTests
{
    /// <summary>A board shown whole by the camera, with a mask following it.</summary>
    static (ViewFixture fx, GridMask mask) Masked(string[] picture, int cameraRows = 0, int cameraCols = 0)
    {
        var fx = new ViewFixture(picture, cameraRows > 0 ? cameraRows : picture.Length, cameraCols > 0 ? cameraCols : picture[0].Length);
        var mask = new GameObject("GridMask").AddComponent<GridMask>();
        mask.Init();
        return (fx, mask);
    }

    /// <summary>
    /// A hole is first column, first row, end column, end row, with the ends exclusive. Rows count
    /// from the bottom, so the last line of a picture is row 0. Order and splitting are compared
    /// too: three missing cells in the bottom row are expected as a strip of two and a strip of
    /// one.
    /// </summary>
    public static TheoryData<string[], Hole[]> Boards => new()
    {
        { ["....", "....", "...."], [] },
        { ["....", "....", "...#"], [new(3, 0, 4, 1)] },
        { ["#....", "#....", "#....", "#....", "#...."], [new(0, 0, 1, 5)] },
        { [".....", ".....", "###.."], [new(0, 0, 2, 1), new(2, 0, 3, 1)] },
        { ["......", "......", "......", "###...", "###...", "###..."], [new(0, 0, 1, 3), new(1, 0, 2, 3), new(2, 0, 3, 2), new(2, 2, 3, 3)] },
        { ["......", "......", "######", "..#...", "..#..."], [new(2, 0, 3, 3), new(0, 2, 2, 3), new(3, 2, 6, 3)] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_hole_search_covers_the_missing_cells_of_the_window_with_strips(string[] picture, Hole[] holes)
    {
        var (fx, mask) = Masked(picture);
        using (fx) Assert.Equal(holes, mask.FindHoleRects());
    }

    [Fact]
    public void The_mask_follows_the_camera_and_reuses_or_hides_its_hole_objects()
    {
        var picture = ViewFixture.Board(18, 9, (4, 4, 1), (13, 4, 2)).ToArray();
        // The first line of the picture is the top row, 17. The window around point 2 covers rows
        // 9 to 17 and shows it, while the one around point 1 covers rows 0 to 8.
        picture[0] = "#####....";
        var (fx, mask) = Masked(picture, 9, 9);
        using var _ = fx;
        fx.Camera.LookAt(2, true);
        fx.Step();
        Assert.Equal(new Vector3(4, 13, 0), mask.maskMain!.Transform.LocalPosition);
        Assert.Equal(new Vector3(9, 9, 1), mask.maskMain.Transform.LocalScale);
        Assert.Equal([new(0, 17, 4, 18), new(4, 17, 5, 18)], mask.FindHoleRects());
        Assert.Equal(2, mask.maskHoles.Count);
        var hole = mask.maskHoles[0];
        Assert.Equal("Hole0", hole.Name);
        // Columns 0 to 3 have their middle at 1.5. The small z keeps the hole off the main quad's
        // plane.
        Assert.Equal(new Vector3(1.5f, 17, -0.0001f), hole.Transform.LocalPosition);
        Assert.Equal(new Vector3(4, 1, 1), hole.Transform.LocalScale);
        Assert.True(hole.ActiveSelf);
        Assert.Equal(2f, mask.maskMainMaterial!.GetFloat("_StencilRef"));
        // The main quad carries 2, the value masked art refers to, and the holes carry 0, so the
        // missing cells do not match it.
        Assert.Equal(0f, mask.maskHoleMaterial!.GetFloat("_StencilRef"));
        fx.Camera.LookAt(1, true);
        fx.Step();
        Assert.Empty(mask.FindHoleRects());
        // Hole objects that are not needed are switched off and kept in the list for later use.
        Assert.Same(hole, mask.maskHoles[0]);
        Assert.All(mask.maskHoles, h => Assert.False(h.ActiveSelf));
    }

    [Fact]
    public void Masking_switches_sprites_and_keeps_one_masked_copy_per_skeletal_material()
    {
        var (fx, mask) = Masked(["..."]);
        using var _ = fx;
        var item = new GameObject("Item");
        var sprite = item.AddComponent<SpriteRenderer>();
        var spine = new GameObject("Spine");
        spine.Transform.SetParent(item.Transform, false);
        var skeleton = spine.AddComponent<SkeletonRenderer>();
        spine.AddComponent<SkeletonAnimation>();
        var source = new Material(Shader.Find(BuiltinShaders.SpritesDefault)!, "PieceSpine");
        skeleton.SharedMaterial = source;

        // Reaches the skeleton on the child object as well as the sprite on the item itself.
        mask.MaskGameObject(item);
        var copy = skeleton.SharedMaterial;
        Assert.Same(mask.maskedMaterial, sprite.SharedMaterial);
        Assert.Equal("GridMasked_PieceSpine", copy.Name);
        Assert.Equal(BuiltinShaders.StencilMasked, copy.Shader.Name);
        Assert.Equal(2f, copy.GetFloat("_MaskStencilRef"));
        // Masking what is already masked must keep the same copy and not make a copy of the copy.
        mask.MaskGameObject(item);
        Assert.Same(copy, skeleton.SharedMaterial);
        mask.UnmaskGameObject(item);
        Assert.Same(source, skeleton.SharedMaterial);
        // The skeleton gets its own source material back, but the sprite gets the mask's shared
        // unmasked material.
        Assert.Same(mask.unmaskedMaterial, sprite.SharedMaterial);
        mask.MaskGameObject(item);
        Assert.Same(copy, skeleton.SharedMaterial);
        Assert.Single(mask.spineMaskedMaterials);
    }

    [Fact]
    public void Stencil_materials_are_made_for_any_reference_and_the_masked_art_fades()
    {
        var (fx, mask) = Masked(["..."]);
        using var _ = fx;
        var writer = mask.CreateSpriteMask(true, GridMask.MASK_FOAM);
        // The flag selects both the name prefix and the property that holds the reference:
        // _StencilRef for true, _MaskStencilRef for false.
        Assert.Equal(("MaskMat_14", 14f), (writer.Name, writer.GetFloat("_StencilRef")));
        var tester = mask.CreateSpriteMask(false, GridMask.MASK_FOAM_PLUS);
        Assert.Equal(("MaskedMat_15", 15f), (tester.Name, tester.GetFloat("_MaskStencilRef")));
        Assert.Equal(StencilMode.Test, tester.Stencil.Mode);
        // The fade is the alpha of a tint on the shared masked material, so it reaches every
        // sprite that wears it.
        mask.SetMaskFade(0.25f);
        Assert.Equal(new Color(1, 1, 1, 0.25f), mask.maskedMaterial!.GetColor("Tint"));
    }
}
