using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Storage;

namespace Game.Tests.App;

/// <summary>
/// The shipped UI packages draw their panels, boxes, cards, buttons, badges and bars with the art library's frames,
/// buttons and icons; a filled shape is left only where a shape is meant: dimmers and backdrops over a whole
/// window, the guide's covers over a part of the HUD, touch areas, outline rings and thin lines, and the few
/// shapes kept below.
/// </summary>
public sealed class ShippedPanelArtTests
{
    /// <summary>Filled shapes kept on purpose, by "package/component/child", each with its reason.</summary>
    static readonly Dictionary<string, string> Kept = new()
    {
        ["Turntable/MainTable/GrounpTable1"] = "the level-coloured disc behind the wheel face, seen as the wheel's rim",
        ["Turntable/MainTable/GrounpTable2"] = "the level-coloured disc behind the wheel face, seen as the wheel's rim",
        ["Turntable/MainTable/GrounpTable3"] = "the level-coloured disc behind the wheel face, seen as the wheel's rim",
        ["Turntable/MainTable/GrounpTable4"] = "the level-coloured disc behind the wheel face, seen as the wheel's rim",
        ["Turntable/PlayerHead/special"] = "a soft glow behind the winner's head",
        ["WhackMoleActivity/Hole/rim"] = "the dark opening of a mole's hole in the grass",
    };

    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static IEnumerable<(string Where, JsonObject Node)> Graphs(string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var package = JsonNode.Parse(File.ReadAllText(file), documentOptions: ReadOptions)!.AsObject();
            foreach (var (component, body) in package["components"]?.AsObject() ?? [])
                foreach (var child in body?["children"]?.AsArray() ?? [])
                    if (child is JsonObject node && (string?)node["type"] == "graph")
                        yield return ($"{package["name"]}/{component}/{node["name"]}", node);
        }
    }

    /// <summary>Whether a graph child draws a panel, box, button or badge as a flat shape.</summary>
    public static bool IsFlatPanel(JsonObject graph)
    {
        if ((string?)graph["shape"] is not ("rect" or "ellipse")) return false;
        var size = graph["size"]?.AsArray().Select(v => (double)v!).ToArray() ?? [0, 0];
        var relations = graph["relations"]?.AsArray().Select(r => (string?)r).ToArray() ?? [];
        bool coversParent = relations.Contains("width-width") && relations.Contains("height-height");
        bool coversScreen = size[0] >= 1920 && size[1] >= 1080;
        double opacity = FillOpacity((string?)graph["fill"]) * ((double?)graph["alpha"] ?? 1);
        bool isGuideCover = ((string?)graph["name"])?.StartsWith("zhe", StringComparison.Ordinal) == true;
        return opacity > 0.02 && !coversParent && !coversScreen && Math.Min(size[0], size[1]) > 16 && !isGuideCover;
    }

    static double FillOpacity(string? colour)
    {
        if (colour is not { Length: 9 } || colour[0] != '#') return colour is { Length: 7 } ? 1 : 0;
        return int.Parse(colour.AsSpan(7, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255.0;
    }

    static string UiFolder => Path.Combine(StoragePaths.FindContentDirectory()!, "UI");

    [Fact]
    public void Panels_boxes_and_buttons_draw_the_library_art_not_flat_shapes()
    {
        var flat = Graphs(UiFolder).Where(g => IsFlatPanel(g.Node) && !Kept.ContainsKey(g.Where))
            .Select(g => $"{g.Where} ({g.Node["shape"]} {g.Node["fill"]})").ToList();
        Assert.True(flat.Count == 0, "flat shapes drawn as panels:\n" + string.Join("\n", flat));
    }

    [Fact]
    public void Every_kept_shape_is_still_a_shipped_flat_shape()
    {
        var shipped = Graphs(UiFolder).Where(g => IsFlatPanel(g.Node)).Select(g => g.Where).ToHashSet();
        var stale = Kept.Keys.Where(k => !shipped.Contains(k)).ToList();
        Assert.Empty(stale);
    }

    [Theory]
    [InlineData("""{ "name": "bg", "size": [240, 80], "shape": "rect", "fill": "#27ae60" }""", true)]
    [InlineData("""{ "name": "n2", "size": [28, 28], "shape": "ellipse", "fill": "#e74c3c" }""", true)]
    [InlineData("""{ "name": "bg", "size": [800, 110], "shape": "rect", "fill": "#000000aa" }""", true)]
    [InlineData("""{ "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000" }""", false)]
    [InlineData("""{ "name": "shade", "size": [400, 300], "shape": "rect", "fill": "#00000066", "relations": ["width-width", "height-height"] }""", false)]
    [InlineData("""{ "name": "hit", "size": [260, 200], "shape": "rect", "fill": "#00000001" }""", false)]
    [InlineData("""{ "name": "ring", "size": [200, 200], "shape": "ellipse", "fill": "#00000000", "lineSize": 6 }""", false)]
    [InlineData("""{ "name": "off", "size": [140, 16], "shape": "rect", "fill": "#d32f2f" }""", false)]
    [InlineData("""{ "name": "zheU1", "size": [260, 260], "shape": "rect", "fill": "#00000088" }""", false)]
    [InlineData("""{ "name": "curtain", "size": [600, 400], "shape": "rect", "fill": "#000000", "alpha": 0 }""", false)]
    [InlineData("""{ "name": "area", "size": [300, 100], "shape": "empty" }""", false)]
    public void A_flat_panel_is_a_visible_filled_shape_that_is_no_dimmer_cover_touch_area_or_line(string graph, bool flat)
    {
        Assert.Equal(flat, IsFlatPanel(JsonNode.Parse(graph)!.AsObject()));
    }
}
