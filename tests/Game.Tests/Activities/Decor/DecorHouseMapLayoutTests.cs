using Game.Tests.Gallery;
using Game.Tests.UI.Kit;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Home;

namespace Game.Tests.Activities.Decor;

/// <summary>
/// The decoration house's map on its shipped template: the floor colour round the room covers every view its camera
/// can take, the clean-up's bubble floats clear of the furniture beside it, and one rug lies in the room.
/// </summary>
public sealed class DecorHouseMapLayoutTests : IDisposable
{
    const string HouseMap = "Art/AbResources/KelEnv/Default/house1Default/KelEnv";
    readonly KitRuntime kit = new();
    readonly GameObject map;

    public DecorHouseMapLayoutTests() => map = kit.Runtime.Templates.Instantiate(HouseMap)!;

    public void Dispose() => kit.Dispose();

    /// <summary>The camera at its widest zoom on a window 2.4 times as wide as high, at each corner of the map's bounds.</summary>
    [Fact]
    public void The_backdrop_covers_the_widest_view_at_every_end_of_the_map()
    {
        var view = map.GetComponent<MapManager>()!.viewSize;
        var backdrop = map.Transform.Find("Ground/Backdrop")!.GetComponent<SpriteRenderer>()!.Bounds;
        float high = view.cameraMaxSize(), wide = high * 2.4f;
        foreach (float x in new[] { view.viewWidthMin, view.viewWidthMax })
            foreach (float y in new[] { view.viewHeightMin, view.viewHeightMax })
            {
                Assert.True(backdrop.Min.X <= x - wide && backdrop.Max.X >= x + wide, $"the backdrop spans {backdrop.Min.X}..{backdrop.Max.X} across a view of {x - wide}..{x + wide}");
                Assert.True(backdrop.Min.Y <= y - high && backdrop.Max.Y >= y + high, $"the backdrop spans {backdrop.Min.Y}..{backdrop.Max.Y} up a view of {y - high}..{y + high}");
            }
    }

    /// <summary>Where a sprite's drawing lies in the world (x and y; its empty margin left out).</summary>
    static (float Left, float Bottom, float Right, float Top) Drawing(SpriteRenderer renderer)
    {
        var box = renderer.Bounds;
        var insets = PictureEdges.Of(renderer.Sprite!)!.Opaque;
        float perX = box.Size.X / renderer.Sprite!.Rect.Width, perY = box.Size.Y / renderer.Sprite.Rect.Height;
        return (box.Min.X + insets.Left * perX, box.Min.Y + insets.Bottom * perY, box.Max.X - insets.Right * perX, box.Max.Y - insets.Top * perY);
    }

    static bool Meet((float Left, float Bottom, float Right, float Top) a, (float Left, float Bottom, float Right, float Top) b)
        => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    /// <summary>The furniture the clean-up offers first stands beside its dust: each of its looks, worn or finished, is clear of the clean-up's bubble.</summary>
    [Fact]
    public void The_clean_up_bubble_floats_clear_of_every_look_of_the_furniture()
    {
        var bubble = Drawing(map.Transform.Find("TimeLimitedDecorMap/Indicators/house1_clean/Content/Bubble")!.GetComponent<SpriteRenderer>()!);
        var furniture = map.Transform.Find("TimeLimitedDecorMap/Furniture")!;
        foreach (var piece in furniture.GameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            var decor = piece.Transform.Parent!.Parent!.Parent!.GameObject.Name;
            if (decor is "house1_Dust" or "house1_Floor" or "house1_Rug" or "house1_Curtain") continue;
            Assert.False(Meet(bubble, Drawing(piece)), $"the clean-up's bubble {bubble} covers {decor}'s look {piece.Transform.Parent.GameObject.Name} {Drawing(piece)}");
        }
    }

    [Fact]
    public void One_piece_of_the_room_is_a_rug()
    {
        var pieces = map.Transform.Find("TimeLimitedDecorMap/Furniture")!.Children.Select(c => c.GameObject.Name);
        Assert.Equal(["house1_Rug"], pieces.Where(p => MapArt.KindOf(p) == "Rug"));
    }
}
