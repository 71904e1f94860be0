using System.Numerics;
using System.Text.Json.Nodes;
using Platform.Storage;
using Platform.UI.Widgets;
using QDRuna.Activities;

namespace Game.Tests.Activities.FoodTruck;

/// <summary>
/// The truck's window as its template lays it out: the truck its title names, and the ice cream that grows a scoop a
/// win standing on its stand with room for all 30, clear of the text above and of the count at its foot.
/// </summary>
public sealed class FoodTruckWindowLayoutTests
{
    const string Root = "Art/AbResources/DailyEventFoodTruck/";

    static JsonNode Read(string relative) => JsonNode.Parse(File.ReadAllText(Path.Combine(StoragePaths.FindContentDirectory()!, relative)))!;

    static JsonObject Frame() => Read("Templates/Art/AbResources/DailyEventFoodTruck/MapUIFoodTruckBox.json")["children"]![0]!.AsObject();

    static JsonObject Child(string name) => Frame()["children"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["name"] == name);

    /// <summary>A node's rectangle in the frame's space, y up: its middle at its anchored position.</summary>
    static (float Left, float Bottom, float Right, float Top) Box(JsonObject node)
    {
        var at = node["anchoredPosition"]!.AsArray();
        var size = node["sizeDelta"]!.AsArray();
        float x = (float)at[0]!, y = (float)at[1]!, w = (float)size[0]!, h = (float)size[1]!;
        return (x - w / 2, y - h / 2, x + w / 2, y + h / 2);
    }

    [Fact]
    public void The_window_shows_the_truck_its_title_names()
    {
        using var runtime = new Platform.Runtime();
        string? sprite = (string?)Child("picVan")["components"]![0]!["fields"]!["Sprite"];
        Assert.Equal(Root + "IceCreamVan", sprite);
        Assert.True(Platform.Art.ArtLibrary.Current.Has(sprite!));
    }

    /// <summary>The skeleton's reach from its origin, y up in its own units: the cone's foot and the last scoop's top.</summary>
    static (float Foot, float Top) IceCreamReach()
    {
        var data = Read("Skeletons/FoodTruckIceCream.json");
        var bones = data["bones"]!.AsArray().OfType<JsonObject>().ToDictionary(b => (string)b["name"]!, b => (float?)b["y"] ?? 0);
        var skin = data["skins"]!["default"]!.AsObject();
        float Half(string slot) => (float)skin[slot]![slot]!["height"]! / 2;
        string last = "scoop" + FoodTruckActivityController.MAX_FOOD_COUNT;
        return (bones["cone"] - Half("cone"), bones[last] + Half(last));
    }

    [Fact]
    public void The_ice_cream_of_thirty_scoops_stands_on_its_stand_between_the_text_and_the_count()
    {
        var (foot, top) = IceCreamReach();
        float y = (float)Child("progressBarSpine")["anchoredPosition"]![1]!;
        float footAt = y + foot * SkeletonGraphic.PixelsPerUnit, topAt = y + top * SkeletonGraphic.PixelsPerUnit;
        var stand = Box(Child("coneStand"));
        var text = Box(Child("des"));
        var count = Box(Child("countLabel"));
        Assert.True(topAt <= stand.Top, $"the 30th scoop's top at {topAt} above the stand's top at {stand.Top}");
        Assert.True(topAt <= text.Bottom, $"the 30th scoop's top at {topAt} over the text's foot at {text.Bottom}");
        Assert.True(footAt >= count.Top, $"the cone's foot at {footAt} over the count's top at {count.Top}");
        Assert.True(count.Bottom >= stand.Bottom, "the count stands on the stand");
    }

    /// <summary>The count under the cone is of the gift shown beside it, so the two figures agree.</summary>
    [Fact]
    public void The_count_under_the_cone_is_of_the_next_gifts_count()
        => Assert.Equal(["0/2", "1/2", "2/5", "7/9", "29/30", "30/30"], new[] { 0, 1, 2, 7, 29, 30 }.Select(FoodTruckActivityMainUI.CountText));
}
