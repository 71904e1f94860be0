using System.Text.Json.Nodes;
using Game.Tests.Gallery;
using Platform.Art;
using Platform.Storage;

namespace Game.Tests.Activities;

/// <summary>
/// What the event templates lay on their plates: a team's name on a tag rather than a button, the calendar's light laid
/// exactly over its day, the ranking's rows on plates without a title band, the ducks' reward named below the heart.
/// </summary>
public sealed class EventPlateLayoutTests
{
    const string Activity = "Templates/Art/AbResources/Activity/";

    static JsonObject Read(string relative) => JsonNode.Parse(File.ReadAllText(Path.Combine(StoragePaths.FindContentDirectory()!, relative)))!.AsObject();

    /// <summary>Every node of a template with its path of names.</summary>
    static IEnumerable<(string Path, JsonObject Node)> Nodes(JsonObject node, string path = "")
    {
        string here = path + "/" + (string?)node["name"];
        yield return (here, node);
        foreach (var child in (node["children"] as JsonArray ?? []).OfType<JsonObject>())
            foreach (var found in Nodes(child, here)) yield return found;
    }

    static JsonObject? Named(JsonObject node, string name) => (node["children"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => (string?)c["name"] == name);

    static string? Sprite(JsonObject node) => (node["components"] as JsonArray ?? []).OfType<JsonObject>()
        .Select(c => (string?)c["fields"]?["Sprite"]).FirstOrDefault(s => s != null);

    static (float X, float Y, float W, float H) Rect(JsonObject node)
    {
        var at = node["anchoredPosition"]!.AsArray();
        var size = node["sizeDelta"]!.AsArray();
        return ((float)at[0]!, (float)at[1]!, (float)size[0]!, (float)size[1]!);
    }

    [Fact]
    public void The_joined_race_names_its_team_on_a_tag_not_on_a_button_s_art()
    {
        var plates = Nodes(Read(Activity + "DailyEventToyCar/ToyCarRacing_Joined.json")).Where(n => n.Path.Contains("/carName", StringComparison.Ordinal) && n.Path.EndsWith("/bg", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, plates.Count);
        Assert.All(plates, p => Assert.False(Sprite(p.Node)!.StartsWith("UI/Button/", StringComparison.Ordinal), $"{p.Path}: {Sprite(p.Node)}"));
    }

    [Fact]
    public void The_calendar_s_light_lies_exactly_over_the_day_it_marks()
    {
        var days = Nodes(Read(Activity + "ChristmasLogin/ChristmasLoginCalendar.json")).Where(n => n.Path.EndsWith("/arriving", StringComparison.Ordinal)).ToList();
        Assert.Equal(14, days.Count);
        foreach (var (path, day) in days)
            foreach (var light in new[] { "normalBorder", "redBorder" })
                Assert.Equal((0f, 0f, Rect(day).W, Rect(day).H), Rect(Named(day, light)!));
    }

    /// <summary>A plate whose top rim is at most twice as deep as its sides: no title band for a row's texts to straddle.</summary>
    [Fact]
    public void The_ranking_s_rows_stand_on_plates_without_a_title_band()
    {
        using var runtime = new Platform.Runtime();
        var rows = Nodes(Read("Templates/UIPopup/HuntingActivityRankUI.json")).Where(n => n.Path.EndsWith("/picDi2", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(rows);
        foreach (var (path, row) in rows)
        {
            var picture = ArtLibrary.Current.Drawing(Sprite(row)!)!.Picture;
            var inner = PictureEdges.Of((x, y) => picture.At(x, y), picture.Width, picture.Height)!.Inner;
            Assert.True(inner.Top <= 2 * Math.Max(inner.Left, inner.Right), $"{path}: {Sprite(row)} has a top rim of {inner.Top} px beside sides of {inner.Left} px");
        }
    }

    /// <summary>The heart lands on the popup's middle; the plate under it names the reward and holds its hour.</summary>
    [Fact]
    public void The_ducks_reward_is_named_on_a_plate_below_the_landed_heart()
    {
        var popup = Read(Activity + "DailyEventFindingDucks/FindingDucksMapEnergyUI.json");
        var heart = Rect(Named(popup, "skeleton")!);
        var plate = Named(popup, "rewardPlate")!;
        Assert.True(Rect(plate).Y + Rect(plate).H / 2 <= -heart.H / 2, "the plate runs up into the heart");
        var name = Named(plate, "rewardName")!;
        Assert.Contains(name["components"]!.AsArray().OfType<JsonObject>(), c => (string?)c["fields"]?["langKey"] == "ui.unlimit_lives");
        Assert.NotNull(Named(plate, "heartTime"));
    }
}
