using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;

namespace Engine.Tests.Window;

/// <summary>Every built-in drawing family laid out on one screen (also a sheet to look at in "window-captures/art-sheet.png").</summary>
[Collection("Window")]
public class ArtSheetWindowTests
{
    static readonly Color Background = Color.FromBytes(40, 40, 48);

    static readonly string[] Others =
    [
        .. ObstacleArt.Kinds.Select(k => $"Obstacle/{k}/2"),
        "Floor/Cell/Light", "Floor/Cell/Dark", "Floor/Tile/1", "Floor/Tile/2", "Floor/Cloud", "Floor/Carpet", "Floor/Water", "Floor/Grass",
        .. UiArt.Icons.Select(i => $"UI/Icon/{i}"),
        "Effect/Dot", "Effect/Star", "Effect/Ring", "Effect/Spark", "Effect/Glow", "Effect/Smoke", "Effect/Beam",
        "Mask/Cell", "Mask/Corner", "Mask/Circle", "UI/Badge",
    ];

    static readonly string[] Large =
    [
        "UI/Frame/Default", "UI/Frame/Dialog", "UI/Button/Green", "UI/Button/Red", "Map/Area/Kitchen", "Map/Tree",
        "Map/House", "Map/Decor/Sofa", "Character/Anna", "Character/Grandpa/Portrait", "Character/PetCat",
    ];

    /// <summary>The slot centre (world units) of drawing i on a grid of columns 0.9 units apart from the top-left.</summary>
    static Vector2 Slot(int i, int columns, float pitch, float top) => new(-5.4f + pitch * (i % columns + 0.5f), top - pitch * (i / columns));

    [Fact]
    public void Every_family_draws_something_in_its_slot()
    {
        var pieces = PieceArt.Colors.SelectMany(c => PieceArt.Bombs.Select(b => $"Piece/{c}/{b}")).ToArray();
        var frame = WindowCapture.Run("art-sheet", runtime =>
        {
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = Background;
            var art = ArtLibrary.For(runtime);
            for (int i = 0; i < pieces.Length; i++) Place(art.Sprite(pieces[i]), Slot(i, 12, 0.9f, 9.1f), 0.8f);
            for (int i = 0; i < Others.Length; i++) Place(art.Sprite(Others[i]), Slot(i, 14, 0.77f, -2.3f), 0.7f);
            for (int i = 0; i < Large.Length; i++) Place(art.Sprite(Large[i]), Slot(i, 6, 1.8f, -6.3f), 1.6f);
        }, frames: 3);

        foreach (var (names, columns, pitch, top) in new[] { (pieces, 12, 0.9f, 9.1f), (Others, 14, 0.77f, -2.3f), (Large, 6, 1.8f, -6.3f) })
            for (int i = 0; i < names.Length; i++)
            {
                var c = Slot(i, columns, pitch, top);
                Assert.True(DrawnPixels(frame, c, pitch * 40) > 0, $"{names[i]} shows in its slot");
            }
    }

    /// <summary>A sprite scaled to fit a square of <paramref name="fit"/> world units.</summary>
    static void Place(Sprite sprite, Vector2 centre, float fit)
    {
        var r = new GameObject(sprite.Name).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        float scale = fit / MathF.Max(sprite.Size.X, sprite.Size.Y);
        r.Transform.LocalScale = new Vector3(scale, scale, 1);
        var box = sprite.Bounds;
        r.Transform.Position = new Vector3(centre - new Vector2(box.Center.X, box.Center.Y) * scale, 0);
    }

    static int DrawnPixels(Platform.RaylibHost.FramePixels frame, Vector2 world, float halfPixels)
    {
        int cx = (int)(540 + world.X * 100), cy = (int)(960 - world.Y * 100), n = 0;
        for (int y = cy - (int)halfPixels; y < cy + halfPixels; y++)
            for (int x = cx - (int)halfPixels; x < cx + halfPixels; x++)
                if (frame.GetPixel(x, y) != Background) n++;
        return n;
    }
}
