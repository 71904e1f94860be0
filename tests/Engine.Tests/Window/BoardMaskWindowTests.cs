/*
 * Draws a masked board in a real window and judges the result by single pixels of the captured
 * frame. The test hands BuildBoard to WindowCapture.Run, then walks the cells again and compares
 * each with the background. Sorting orders carry the stencil logic: masks at -100 write before
 * cells at -50 and pieces at 0 test. Hole is read both when the scene is built and when it is
 * checked, so the two agree if it is moved.
 */
using System.Numerics;
using Platform;
using Platform.Art;
using Platform.RaylibHost;
using Platform.Rendering;

namespace Engine.Tests.Window;

/// <summary>
/// A 9 × 9 board of drawn pieces of every colour and bomb kind under a stencil mask: the main mask writes 2 over the
/// board, a hole of 2 × 3 cells writes 0, and cells, pieces and one label test for 2. Pixels in the hole must show the
/// background; pieces elsewhere; a piece falling in from above is cut at the board's edge, and so is a masked label.
/// </summary>
[Collection("Window")]
public class BoardMaskWindowTests
{
    static readonly Color Background = Color.FromBytes(20, 60, 70);
    const int Size = 9;
    // The hole as (first column, first row, end column, end row), ends one past the last cell.
    static readonly (int C0, int R0, int C1, int R1) Hole = (3, 4, 5, 7);

    /// <summary>
    /// Cell (4, 4) is the middle of the screen, a cell is 100 pixels wide, and rows grow upwards
    /// while pixel rows grow downwards: cell (0, 0) gives (560, 940). This must match the board's
    /// offset of -4 in BuildBoard.
    /// </summary>
    static Vector2 CellPixel(float col, float row) => new(960 + (col - 4) * 100, 540 - (row - 4) * 100);

    static bool InHole(int col, int row) => col >= Hole.C0 && col < Hole.C1 && row >= Hole.R0 && row < Hole.R1;

    [Fact]
    public void A_masked_board_with_a_hole_shows_the_background_in_the_hole_and_pieces_elsewhere()
    {
        var frame = WindowCapture.Run("board-mask", BuildBoard, frames: 5);

        for (int row = 0; row < Size; row++)
            for (int col = 0; col < Size; col++)
            {
                var p = CellPixel(col, row);
                var centre = frame.GetPixel((int)p.X, (int)p.Y);
                // A second sample 40 pixels left and 40 down is still inside the cell, whose half
                // width is 50, so a hole or mask of the wrong extent shows up too.
                var nearCorner = frame.GetPixel((int)p.X - 40, (int)p.Y + 40);
                if (InHole(col, row))
                {
                    Assert.Equal(Background, centre);
                    Assert.Equal(Background, nearCorner);
                }
                else
                {
                    Assert.NotEqual(Background, centre);
                    Assert.NotEqual(Background, nearCorner);
                }
            }
        // The board ends at row 8.5, pixel row 90. Both points lie above that, at pixel rows 70
        // and 40, and the first is the centre of the falling piece, which would show there if it
        // were not cut.
        foreach (var aboveEdge in new[] { CellPixel(8, 8.7f), CellPixel(8, 9f) })
            Assert.Equal(Background, frame.GetPixel((int)aboveEdge.X, (int)aboveEdge.Y));
        // The area is centred on the title's position at pixel (260, 540) and ends at column 480,
        // short of the board's left edge at 510, so no piece can add to the count.
        Assert.True(BrightPixels(frame, 40, 480, 440, 120) > 500, "the title is drawn beside the board");
    }

    static void BuildBoard(Runtime runtime)
    {
        var art = ArtLibrary.For(runtime);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = "MainCamera";
        camera.BackgroundColor = Background;
        var board = new GameObject("Board").Transform;
        board.Position = new Vector3(-4, -4, 0);

        var maskCell = art.Texture("Mask/Cell");
        // 100 pixels at 100 pixels per unit make a mask one unit wide, so a mask's scale is simply
        // its number of cells.
        var cellSprite = Sprite.Create(maskCell, new Rect(3, 3, 100, 100), new Vector2(0.5f, 0.5f), 100);
        AddMask("Main", cellSprite, board, new Vector3(4, 4, 0), new Vector3(Size, Size, 1), 2);
        var (c0, r0, c1, r1) = Hole;
        // For columns 3 to 4 and rows 4 to 6 the centre is (3.5, 5) and the scale (2, 3). The hole
        // must be drawn after the main mask for its 0 to replace the 2; both have the same sorting
        // order, and z sets them apart slightly.
        AddMask("Hole0", cellSprite, board, new Vector3((c1 + c0 - 1) / 2f, (r1 + r0 - 1) / 2f, -0.0001f), new Vector3(c1 - c0, r1 - r0, 1), 0);

        var masked = new Material(Shader.Find(BuiltinShaders.StencilMasked)!, "GridMaskedMaterial");
        masked.SetFloat("_MaskStencilRef", 2);
        var colours = PieceArt.Colors.Skip(1).ToArray();
        var bombs = PieceArt.Bombs;
        for (int row = 0; row < Size; row++)
            for (int col = 0; col < Size; col++)
            {
                // The colour changes with each cell and the bomb kind after every seven, so cell
                // (2, 1), with i = 11, takes the second kind.
                int i = row * Size + col;
                AddSprite($"Cell{col}_{row}", art.Sprite((col + row) % 2 == 0 ? "Floor/Cell/Light" : "Floor/Cell/Dark"), board, new Vector3(col, row, 1), masked, -50);
                var bomb = bombs[i / 7 % bombs.Count];
                var piece = AddSprite($"Piece{col}_{row}", art.Sprite($"Piece/{colours[i % colours.Length]}/{bomb}"), board, new Vector3(col, row, 0), masked, 0);
                if (bomb == "BigBomb2x2") piece.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            }
        AddSprite("Falling", art.Sprite("Piece/Red/Vertical"), board, new Vector3(8, 8.7f, -0.1f), masked, 0);

        var label = new GameObject("HoleLabel").AddComponent<TextRenderer>();
        label.Transform.SetParent(board, false);
        label.Transform.LocalPosition = new Vector3(3.5f, 5, -0.5f);
        label.Text = "Hidden";
        label.CharacterSize = 0.8f;
        label.SharedMaterial = masked;
        var title = new GameObject("Title").AddComponent<TextRenderer>();
        title.Text = "Board 9 × 9";
        title.CharacterSize = 0.7f;
        title.Transform.Position = new Vector3(-7, 0, 0);
        title.Color = new Color(1, 0.95f, 0.6f);
    }

    static void AddMask(string name, Sprite sprite, Transform board, Vector3 position, Vector3 scale, int reference)
    {
        // Each mask needs a material of its own, because the reference value it writes is stored
        // in the material.
        var material = new Material(Shader.Find(BuiltinShaders.StencilWrite)!, "GridMask" + name);
        material.SetFloat("_StencilRef", reference);
        var mask = AddSprite(name, sprite, board, position, material, -100);
        mask.Transform.LocalScale = scale;
    }

    static SpriteRenderer AddSprite(string name, Sprite sprite, Transform parent, Vector3 position, Material material, int order)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.Transform.SetParent(parent, false);
        r.Transform.LocalPosition = position;
        r.Sprite = sprite;
        r.SharedMaterial = material;
        r.SortingOrder = order;
        return r;
    }

    internal static int BrightPixels(FramePixels frame, int x0, int y0, int w, int h)
    {
        int bright = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (frame.GetPixel(x, y).R > 0.6f) bright++;
        return bright;
    }
}
