using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Storage;

namespace Game.Tests.App;

/// <summary>
/// Every label of the shipped UI packages reads at the program's default window: drawn from the 1080-pixel-high
/// design surface into a 720-pixel-high window, its font size times the scales of the components it sits in is at
/// least <see cref="SmallestPixels"/> window pixels.
/// </summary>
public sealed class ShippedLabelSizeTests
{
    const double SmallestPixels = 14;
    const double WindowScale = 720.0 / 1080;
    /// <summary>The toolkit's font size for a text that names none.</summary>
    const double DefaultFontSize = 24;
    const int DeepestNesting = 10;

    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static Dictionary<string, JsonObject> Packages(string folder) => Directory.GetFiles(folder, "*.json")
        .ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => JsonNode.Parse(File.ReadAllText(f), documentOptions: ReadOptions)!.AsObject());

    /// <summary>The labels below a component with their size in window pixels, through the components placed in it.</summary>
    static IEnumerable<(string Where, double Pixels)> Labels(Dictionary<string, JsonObject> packages, string package, string component, double scale, string where, int depth)
    {
        if (depth > DeepestNesting || packages[package]["components"]?[component]?["children"] is not JsonArray children) yield break;
        foreach (var child in children.OfType<JsonObject>())
        {
            var name = (string?)child["name"] ?? "?";
            double inner = scale * ((child["scale"] as JsonArray)?[1]?.GetValue<double>() ?? 1);
            if ((string?)child["type"] is "text" or "richtext" or "input")
                yield return ($"{where}/{name}", (child["fontSize"]?.GetValue<double>() ?? DefaultFontSize) * inner * WindowScale);
            if ((string?)child["type"] != "component" || (string?)child["src"] is not { } src) continue;
            var (innerPackage, innerComponent) = src.StartsWith("ui://", StringComparison.Ordinal) ? (src[5..].Split('/')[0], src[5..].Split('/')[^1]) : (package, src);
            if (!packages.ContainsKey(innerPackage)) continue;
            foreach (var label in Labels(packages, innerPackage, innerComponent, inner, $"{where}/{name}", depth + 1)) yield return label;
        }
    }

    [Fact]
    public void No_label_of_a_shipped_layout_is_below_14_pixels_in_the_default_window()
    {
        var packages = Packages(Path.Combine(StoragePaths.FindContentDirectory()!, "UI"));
        var small = packages.SelectMany(p => (p.Value["components"] as JsonObject ?? []).Select(c => (Package: p.Key, Component: c.Key)))
            .SelectMany(c => Labels(packages, c.Package, c.Component, 1, $"{c.Package}/{c.Component}", 0))
            .Where(l => l.Pixels < SmallestPixels - 1e-9)
            .Select(l => $"{l.Where}: {l.Pixels:0.#} px")
            .Distinct()
            .ToList();
        Assert.True(small.Count == 0, "labels below 14 px at 1280 × 720:\n" + string.Join("\n", small));
    }
}
