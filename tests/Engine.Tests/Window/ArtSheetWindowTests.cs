/*
 * Places the built-in drawings in grids on one screen, captures a frame and checks that something
 * shows in each slot. Sheet turns an index into a slot centre, Place scales a sprite and centres
 * it there, and DrawnPixels counts the pixels around the same centre that differ from the
 * background. Placing and checking walk the same sheets in the same order, so both must go on
 * using Slot.
 */
using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;

namespace Engine.Tests.Window;

/// <summary>Every built-in drawing family laid out on one screen (also a sheet to look at in "window-captures/art-sheet.png").</summary>
[Collection("Window")]
public class ArtSheetWindowTests
{
    /// <summary>
    /// Pixels are compared with this exactly, so a drawing of this very colour would count as
    /// missing.
    /// </summary>
    static readonly Color Background = Color.FromBytes(40, 40, 48);

    static readonly string[] Others =
    [
        .. ObstacleArt.Kinds.Select(k => $"Obstacle/{k}/2"),
        "Floor/Cell/Light", "Floor/Cell/Dark", "Floor/Tile/1", "Floor/Tile/2", "Floor/Cloud", "Floor/Carpet", "Floor/Water", "Floor/Water/Surface", "Floor/Grass",
        .. UiArt.Icons.Select(i => $"UI/Icon/{i}"),
        "Effect/Dot", "Effect/Star", "Effect/Ring", "Effect/Spark", "Effect/Glow", "Effect/Smoke", "Effect/Beam",
        "Mask/Cell", "Mask/Corner", "Mask/Circle", "UI/Badge",
    ];

    static readonly string[] Large =
    [
        "UI/Frame/Default", "UI/Frame/Dialog", "UI/Button/Green", "UI/Button/Red", "Map/Area/Kitchen", "Map/Tree",
        "Map/House", "Map/Decor/Sofa", "Character/Anna", "Character/Grandpa/Portrait", "Character/PetCat",
    ];

    /// <summary>A grid of drawings: its columns, the distance between slot centres and its top-left corner (world units).</summary>
    sealed record Sheet(string[] Names, int Columns, float Pitch, float Left, float Top, float Fit)
    {
        /// <summary>
        /// Slots fill row by row from the top left, and the half steps give centres. In the piece
        /// sheet, index 13 is column 1, row 1: x = -9.6 + 0.8 * 1.5 = -8.4 and y = 5.4 - 0.8 * 1.5
        /// = 4.2.
        /// </summary>
        public Vector2 Slot(int i) => new(Left + Pitch * (i % Columns + 0.5f), Top - Pitch * (i / Columns + 0.5f));
    }

    [Fact]
    public void Every_family_draws_something_in_its_slot()
    {
        // All bomb kinds of one colour come before the next colour.
        var pieces = PieceArt.Colors.SelectMany(c => PieceArt.Bombs.Select(b => $"Piece/{c}/{b}")).ToArray();
        // The pieces fill the left half; the other small drawings and the large ones share the right half.
        Sheet[] sheets =
        [
            new(pieces, 12, 0.8f, -9.6f, 5.4f, 0.7f),
            new(Others, 12, 0.8f, 0, 5.4f, 0.7f),
            new(Large, 6, 1.6f, 0, 0.6f, 1.4f),
        ];
        // Each sheet is 9.6 wide: 12 * 0.8 or 6 * 1.6. The large drawings start at 0.6, which
        // leaves the small ones above them (5.4 - 0.6) / 0.8 = 6 rows, or 72 names, before the two
        // grids overlap.
        var frame = WindowCapture.Run("art-sheet", runtime =>
        {
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = Background;
            var art = ArtLibrary.For(runtime);
            foreach (var sheet in sheets)
                for (int i = 0; i < sheet.Names.Length; i++) Place(art.Sprite(sheet.Names[i]), sheet.Slot(i), sheet.Fit);
        }, frames: 3);

        // At 100 pixels per unit half a slot is Pitch * 50, so Pitch * 40 stays inside it. For a
        // pitch of 0.8 that is 32 pixels, while a neighbour fitted to 0.7 begins 45 pixels away
        // and cannot be counted by mistake.
        foreach (var sheet in sheets)
            for (int i = 0; i < sheet.Names.Length; i++)
                Assert.True(DrawnPixels(frame, sheet.Slot(i), sheet.Pitch * 40) > 0, $"{sheet.Names[i]} shows in its slot");
    }

    /// <summary>A sprite scaled to fit a square of <paramref name="fit"/> world units.</summary>
    static void Place(Sprite sprite, Vector2 centre, float fit)
    {
        var r = new GameObject(sprite.Name).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        // Dividing by the longer side keeps the proportions and makes that side exactly the fit.
        float scale = fit / MathF.Max(sprite.Size.X, sprite.Size.Y);
        r.Transform.LocalScale = new Vector3(scale, scale, 1);
        var box = sprite.Bounds;
        // The position is that of the sprite's pivot, so the scaled offset of its bounds is taken
        // off. With a bounds centre of (0, 1) and a scale of 0.5 the object sits 0.5 below the
        // slot centre.
        r.Transform.Position = new Vector3(centre - new Vector2(box.Center.X, box.Center.Y) * scale, 0);
    }

    static int DrawnPixels(Platform.RaylibHost.FramePixels frame, Vector2 world, float halfPixels)
    {
        // World to pixels with the origin at (960, 540) and y flipped; this only holds while the
        // camera shows 100 pixels per unit.
        int cx = (int)(960 + world.X * 100), cy = (int)(540 - world.Y * 100), n = 0;
        for (int y = cy - (int)halfPixels; y < cy + halfPixels; y++)
            for (int x = cx - (int)halfPixels; x < cx + halfPixels; x++)
                if (frame.GetPixel(x, y) != Background) n++;
        return n;
    }
}
