/*
 * Builds a level from a text picture, steps it by hand into the middle of its camera preview and
 * compares single pixels with the background colour. BuildLevel wires the camera, mask, outline
 * and pieces together, and PreviewDriver starts the scroll from its updates. The test then freezes
 * the camera, so the captured frame matches the viewport offset it reads afterwards. Pixel
 * positions depend on the screen size, the orthographic size and PixelsPerUnit agreeing with one
 * another.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Tests.Board;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// A notched board of two screens (18 × 9, shown 9 × 9) scrolls through its level-begin preview under the level
/// camera, with the stencil mask and the outline following it. The frame is taken mid-scroll, so the window's top
/// and bottom edges lie between cells: pieces beyond them and in the board's holes must not show, the outline must.
/// </summary>
[Collection("Window")]
public class BoardViewWindowTests
{
    /// <summary>
    /// Every pixel check compares with this colour, so no piece, floor or outline may be drawn in
    /// it.
    /// </summary>
    static readonly Color Background = Color.FromBytes(20, 60, 70);
    const int Width = 1920, Height = 1200;
    const float PixelsPerUnit = 100;

    // Top row first: '#' holes, '1' and '2' the camera points. Notches at both screens' sides and corners.
    static readonly string[] Picture =
    [
        "##.......",
        "#........",
        ".........",
        "......###",
        "....2....",
        ".........",
        "...#.....",
        ".........",
        "........#",
        "##.......",
        ".........",
        ".........",
        ".........",
        "....1....",
        "#........",
        ".........",
        "...##....",
        "#.......#",
    ];

    [Fact]
    public void A_notched_two_screen_board_scrolls_through_its_preview_with_mask_and_outline()
    {
        GridCamera? camera = null;
        GridModel? grid = null;
        var frame = WindowCapture.Run("board-view-preview", runtime =>
        {
            (camera, grid) = BuildLevel(runtime);
            // 66 steps of 1/60 second make 1.1 seconds, with the scroll starting at the driver's
            // fourth update. The count must end while the camera is still moving, which the first
            // assertions check.
            for (int i = 0; i < 66; i++) runtime.Step(1f / 60f);
            // The window's own frames only draw what the fixed steps left.
            camera.Enabled = false;
        }, frames: 3);

        var v = camera!.viewport!;
        Assert.True(camera.isMoving);
        // A whole offset would put the window's edges exactly between rows, and no cell would be
        // cut by the mask.
        Assert.NotEqual(MathF.Round(v.offsetY), v.offsetY);
        var eye = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        // Turns a board position into a pixel around the camera; y is negated because pixel rows
        // run downwards. In a 1920 × 1200 frame, a point one unit right of and one above the eye
        // is pixel (1060, 500).
        Color At(float x, float y) => frame.GetPixel((int)(frame.Width / 2 + (x - eye.X) * PixelsPerUnit), (int)(frame.Height / 2 - (y - eye.Y) * PixelsPerUnit));

        // Cells are centred on whole coordinates, so the window begins half a cell below its first
        // row. An offset of 4.3 gives edges at 3.8 and 12.8.
        float bottom = v.offsetY - 0.5f, top = bottom + 9;
        for (int row = 0; row < 18; row++)
            for (int col = 0; col < 9; col++)
            {
                bool exists = grid!.GetCellAt(row, col) != null;
                // The margin of 0.3 leaves out rows whose centre is close to an edge. With edges
                // at 3.8 and 12.8, rows 5 to 12 must show their pieces, while row 4 is not
                // required to.
                bool inWindow = row > bottom + 0.3f && row < top - 0.3f;
                // The view reaches 6 units above and below the eye, so 5.6 keeps the sampled
                // pixels inside the frame.
                bool onScreen = MathF.Abs(row - eye.Y) < 5.6f;
                if (!onScreen) continue;
                var centre = At(col, row);
                // Holes must show the background wherever they are on screen, but an existing cell
                // only when it is more than 4.9 from the eye. Cells between the two limits are
                // left unchecked, since the edge or the outline may touch their centre.
                if (exists && inWindow) Assert.NotEqual(Background, centre);
                else if (!exists || MathF.Abs(row - eye.Y) > 4.9f) Assert.Equal(Background, centre);
            }
        // Column 4 is sampled just outside the top and bottom edges, where only the outline can
        // show; 0.4 above the top it must have ended. The last check takes the outline left of
        // column 0, whose cells end at -0.5.
        Assert.NotEqual(Background, At(4, top + 0.05f));
        Assert.NotEqual(Background, At(4, bottom - 0.05f));
        Assert.Equal(Background, At(4, top + 0.4f));
        Assert.NotEqual(Background, At(-0.55f, eye.Y));
    }

    static (GridCamera, GridModel) BuildLevel(Runtime runtime)
    {
        runtime.Screen.SetSize(Width, Height);
        var symbols = BoardFixture.Legend(('1', """{"cameraTarget":1}"""), ('2', """{"cameraTarget":2}"""));
        var gridJson = BoardFixture.GridJson(Picture, symbols, "\"cameraRowCount\":9,\"cameraColCount\":9,\"cameraMoveSequenceLevelBegin\":\"2|1\"");
        var level = LevelModel.Create(BoardFixture.Level("""{"type":3,"subType":1,"color":4,"num":50}""", grids: gridJson), 1)!;
        level.SetCurrentGrid(0);
        var grid = level.currentGrid!;
        var controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;

        var camera = new GameObject("GridCamera").AddComponent<GridCamera>();
        var eye = new GameObject("Main Camera").AddComponent<Camera>();
        eye.Tag = "MainCamera";
        eye.BackgroundColor = Background;
        // 1200 / 100 / 2 gives 6, half the view's height in units, which makes one unit 100 pixels
        // as At expects.
        eye.OrthographicSize = Height / PixelsPerUnit / 2;
        // The rendering camera hangs under the GridCamera, so it scrolls with it and the test can
        // take the parent's position as the eye.
        eye.Transform.SetParent(camera.Transform, false);
        camera.Init(grid, controller.boardScale);

        var board = new GameObject("Board").Transform;
        var mask = new GameObject("GridMask").AddComponent<GridMask>();
        mask.Transform.SetParent(board, false);
        mask.Init();
        controller.gridMask = mask;
        new GameObject("GridBorder").AddComponent<GridBorder>().Transform.SetParent(board, false);
        // The pieces come after mask.Init because each finished cell is handed to the mask.
        AddPieces(board, grid, mask);

        var driver = new GameObject("Preview").AddComponent<PreviewDriver>();
        driver.camera = camera;
        driver.grid = grid;
        return (camera, grid);
    }

    /// <summary>A floor square and a piece on every cell, drawn with the board's masked material.</summary>
    static void AddPieces(Transform board, GridModel grid, GridMask mask)
    {
        var art = ArtLibrary.Current;
        string[] colours = ["Red", "Blue", "Green", "Yellow", "Purple"];
        for (int row = 0; row < grid.rowSpan; row++)
            for (int col = 0; col < grid.colSpan; col++)
            {
                // Holes get neither floor nor piece, so the background is what the test expects
                // there.
                if (grid.GetCellAt(row, col) == null) continue;
                var cell = new GameObject($"Cell{row}_{col}");
                cell.Transform.SetParent(board, false);
                cell.Transform.LocalPosition = new Vector3(col, row, 0);
                AddSprite(cell, art.Sprite((row + col) % 2 == 0 ? "Floor/Cell/Light" : "Floor/Cell/Dark"), 1);
                // Neighbours in a row differ by 1 in this index and neighbours in a column by 3,
                // so with five colours no two adjacent pieces match. Row 2, column 4 gives 10 % 5
                // = 0, Red.
                AddSprite(cell, art.Sprite("Piece/" + colours[(row * 3 + col) % colours.Length]), 0);
                // Called after both sprites are attached, so that the cell is complete when the
                // mask receives it.
                mask.MaskGameObject(cell);
            }
    }

    static void AddSprite(GameObject cell, Sprite sprite, float z)
    {
        var go = new GameObject("Art");
        go.Transform.SetParent(cell.Transform, false);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
    }

    /// <summary>Does what the level controller does: the first frame jumps to the first point, a later one starts the preview.</summary>
    sealed class PreviewDriver : Behaviour
    {
        public GridCamera? camera;
        public GridModel? grid;
        int frames;

        protected override void Start() => camera!.LookAtGridInitPoint(grid!);

        protected override void Update()
        {
            // The equality lets the preview start only once. With the sequence 2|1 the view begins
            // at point 2 and scrolls down to point 1.
            if (++frames == 4) camera!.LookAtSequenceExceptFirst(grid!.cameraInfo.cameraSequenceLevelBegin);
        }
    }
}
