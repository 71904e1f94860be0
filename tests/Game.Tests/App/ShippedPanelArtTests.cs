/*
 * Scans the JSON packages in the content directory's UI folder for children drawn in flat colour
 * and fails when one looks like a panel. FlatShapes walks the packages and yields candidates under
 * a "package/component/child" path; IsFlatPanel then judges a candidate from its own node alone.
 * One fact takes the Kept paths out of the flagged shapes and expects nothing left, while the
 * other expects each Kept path to be flagged still, so the list and the packages have to change
 * together. The theory feeds IsFlatPanel literal nodes and reads nothing from disk.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Storage;

namespace Game.Tests.App;

/// <summary>
/// The shipped UI packages draw their panels, boxes, cards, buttons, badges and bars with the art library's frames,
/// buttons and icons. A flat shape (a graph, or the plain white picture tinted) is left only where a shape is meant:
/// dimmers and backdrops over a whole window, the guide's covers over a part of the HUD, touch areas, outline rings
/// and thin lines, and the few shapes kept below.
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
        ["Game/LilyBottle/glass"] = "the glass of the lily bottle, its liquid levels filled over it",
        ["Game/LilyBottle/buff1"] = "a liquid level of the lily bottle, filled by its amount",
        ["Game/LilyBottle/buff2"] = "a liquid level of the lily bottle, filled by its amount",
        ["Game/LilyBottle/buff3"] = "a liquid level of the lily bottle, filled by its amount",
        ["Game/LilyBottle/buff4"] = "a liquid level of the lily bottle, filled by its amount",
        ["Game/LilyBottle/buff5"] = "a liquid level of the lily bottle, filled by its amount",
        ["Game/LilyBottle/buff6"] = "a liquid level of the lily bottle, filled by its amount",
        ["PassSeason1/FreeCard/picunlocked"] = "the grey veil over a pass reward card once it is taken",
        ["PassSeason1/ChargeCard/picunlocked"] = "the grey veil over a pass reward card once it is taken",
        ["PassSeason2/FreeCard/picunlocked"] = "the grey veil over a pass reward card once it is taken",
        ["PassSeason2/ChargeCard/picunlocked"] = "the grey veil over a pass reward card once it is taken",
    };

    /// <summary>
    /// Lets the packages carry comments and trailing commas, which the parser rejects by default
    /// with an exception.
    /// </summary>
    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The flat shapes of the packages: graphs, and images or loaders of the plain white picture.</summary>
    static IEnumerable<(string Where, JsonObject Node)> FlatShapes(string folder)
    {
        // Directory.GetFiles promises no order, so the ordinal sort keeps the failure list the
        // same on each machine.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var package = JsonNode.Parse(File.ReadAllText(file), documentOptions: ReadOptions)!.AsObject();
            // Collects the names under which this package can refer to plain white. An entry is
            // either a bare path or an object with an "art" path, so "bg": "UI/White" and "bg": {
            // "art": "UI/White" } both add "bg". The path itself is appended because a child may
            // name it directly.
            var white = (package["pictures"]?.AsObject() ?? [])
                .Where(p => p.Value is JsonValue v ? (string?)v == White : (string?)p.Value?["art"] == White)
                .Select(p => p.Key).Append(White).ToHashSet();
            // A package without components, or a component without children, yields nothing. A
            // child counts when it is a graph of whatever shape, or when its "src", or failing
            // that its "url", is one of the white names; IsFlatPanel does the narrowing
            // afterwards.
            foreach (var (component, body) in package["components"]?.AsObject() ?? [])
                foreach (var child in body?["children"]?.AsArray() ?? [])
                    if (child is JsonObject node && ((string?)node["type"] == "graph" || white.Contains((string?)(node["src"] ?? node["url"]) ?? "")))
                        yield return ($"{package["name"]}/{component}/{node["name"]}", node);
        }
    }

    const string White = "UI/White";

    /// <summary>Whether a graph, or a picture of plain white, draws a panel, box, button or badge as a flat shape.</summary>
    public static bool IsFlatPanel(JsonObject shape)
    {
        bool graph = (string?)shape["type"] == "graph";
        // Only filled outlines can pass for a panel, so a graph with another shape, or none, is
        // out at once. Pictures have no such field and go on to the tests below.
        if (graph && (string?)shape["shape"] is not ("rect" or "ellipse")) return false;
        // A node without a size counts as 0 by 0 and is then rejected by the thickness test.
        var size = shape["size"]?.AsArray().Select(v => (double)v!).ToArray() ?? [0, 0];
        var relations = shape["relations"]?.AsArray().Select(r => (string?)r).ToArray() ?? [];
        // Both relations are needed to count as a cover: a bar tied to its parent's width alone is
        // still judged as a panel.
        bool coversParent = relations.Contains("width-width") && relations.Contains("height-height");
        bool coversScreen = size[0] >= 1920 && size[1] >= 1080;
        // The defaults differ by kind: a graph without a fill draws nothing, while a picture
        // without a colour is drawn untinted and so opaque. The colour's alpha is multiplied by
        // the node's own, so "#000000aa" gives 170 / 255, about 0.67, and an "alpha" of 0 hides
        // even an opaque fill.
        double opacity = Opacity(graph ? (string?)shape["fill"] ?? "#00000000" : (string?)shape["color"] ?? "#ffffff") * ((double?)shape["alpha"] ?? 1);
        bool isGuideCover = ((string?)shape["name"])?.StartsWith("zhe", StringComparison.Ordinal) == true;
        // The limit of 0.02 rejects the near-clear fill of a touch area: "#00000001" is 1 / 255,
        // about 0.004. The shorter side must exceed 16, so a 140 by 16 strip passes as a line and
        // one of 140 by 17 would be flagged.
        return opacity > 0.02 && !coversParent && !coversScreen && Math.Min(size[0], size[1]) > 16 && !isGuideCover;
    }

    /// <summary>The alpha of a "#rrggbb" or "#rrggbbaa" colour.</summary>
    static double Opacity(string colour) => colour.Length == 9
        ? int.Parse(colour.AsSpan(7, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255.0
        : 1;

    /// <summary>
    /// Without a content directory the path cannot be built and the calling test throws, rather
    /// than passing over an empty set.
    /// </summary>
    static string UiFolder => Path.Combine(StoragePaths.FindContentDirectory()!, "UI");

    [Fact]
    public void Panels_boxes_and_buttons_draw_the_library_art_not_flat_shapes()
    {
        // The message carries the path in the form Kept uses for its keys, along with the type and
        // colour, so an offender can be found in its package directly.
        var flat = FlatShapes(UiFolder).Where(g => IsFlatPanel(g.Node) && !Kept.ContainsKey(g.Where))
            .Select(g => $"{g.Where} ({g.Node["type"]} {g.Node["fill"] ?? g.Node["color"]})").ToList();
        Assert.True(flat.Count == 0, "flat shapes drawn as panels:\n" + string.Join("\n", flat));
    }

    /// <summary>
    /// An entry whose shape was renamed, removed or redrawn with art would otherwise linger and
    /// excuse a later flat shape placed at the same path.
    /// </summary>
    [Fact]
    public void Every_kept_shape_is_still_a_shipped_flat_shape()
    {
        var shipped = FlatShapes(UiFolder).Where(g => IsFlatPanel(g.Node)).Select(g => g.Where).ToHashSet();
        var stale = Kept.Keys.Where(k => !shipped.Contains(k)).ToList();
        Assert.Empty(stale);
    }

    /// <summary>
    /// The false rows, apart from "area", each fail exactly one condition of IsFlatPanel, so
    /// dropping that condition breaks a row. The 1920 by 1080 rows sit right on the limit for
    /// covering the screen, and the 16-high row right on the one for thickness.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "graph", "name": "bg", "size": [240, 80], "shape": "rect", "fill": "#27ae60" }""", true)]
    [InlineData("""{ "type": "graph", "name": "n2", "size": [28, 28], "shape": "ellipse", "fill": "#e74c3c" }""", true)]
    [InlineData("""{ "type": "graph", "name": "bg", "size": [800, 110], "shape": "rect", "fill": "#000000aa" }""", true)]
    [InlineData("""{ "type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000" }""", false)]
    [InlineData("""{ "type": "graph", "name": "shade", "size": [400, 300], "shape": "rect", "fill": "#00000066", "relations": ["width-width", "height-height"] }""", false)]
    [InlineData("""{ "type": "graph", "name": "hit", "size": [260, 200], "shape": "rect", "fill": "#00000001" }""", false)]
    [InlineData("""{ "type": "graph", "name": "ring", "size": [200, 200], "shape": "ellipse", "fill": "#00000000", "lineSize": 6 }""", false)]
    [InlineData("""{ "type": "graph", "name": "off", "size": [140, 16], "shape": "rect", "fill": "#d32f2f" }""", false)]
    [InlineData("""{ "type": "graph", "name": "zheU1", "size": [260, 260], "shape": "rect", "fill": "#00000088" }""", false)]
    [InlineData("""{ "type": "graph", "name": "curtain", "size": [600, 400], "shape": "rect", "fill": "#000000", "alpha": 0 }""", false)]
    [InlineData("""{ "type": "graph", "name": "area", "size": [300, 100], "shape": "empty" }""", false)]
    [InlineData("""{ "type": "image", "name": "bg", "size": [600, 60], "color": "#00000066" }""", true)]
    [InlineData("""{ "type": "image", "name": "bg", "size": [1920, 1080], "color": "#000000" }""", false)]
    public void A_flat_panel_is_a_visible_filled_shape_that_is_no_dimmer_cover_touch_area_or_line(string graph, bool flat)
    {
        Assert.Equal(flat, IsFlatPanel(JsonNode.Parse(graph)!.AsObject()));
    }
}
