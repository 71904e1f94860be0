using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Tests.Framework;
using Platform.Art;
using Platform.Storage;

namespace Game.Tests.App;

/// <summary>
/// A picture the shipped templates draw nine-sliced is larger than its borders: a small sign (the red badge) sliced
/// with borders as wide as itself shows only its four corners, scattered as dots over the button. A fully clear
/// picture (a touch area) draws nothing and is left out.
/// </summary>
public sealed class ShippedSlicedPictureTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static IEnumerable<JsonObject> Nodes(JsonNode? node)
    {
        if (node is JsonArray list)
            foreach (var item in list) foreach (var found in Nodes(item)) yield return found;
        if (node is not JsonObject o) yield break;
        yield return o;
        foreach (var (_, child) in o) foreach (var found in Nodes(child)) yield return found;
    }

    [Fact]
    public void Every_sliced_picture_of_the_templates_is_larger_than_its_borders()
    {
        var art = ArtLibrary.Current;
        var faults = new List<string>();
        int sliced = 0;
        var templates = Path.Combine(StoragePaths.FindContentDirectory()!, "Templates");
        foreach (var file in Directory.GetFiles(templates, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            foreach (var node in Nodes(JsonNode.Parse(File.ReadAllText(file), documentOptions: ReadOptions)))
            {
                if ((string?)node["type"] != "Platform.UI.Widgets.Image" || node["fields"] is not JsonObject fields || (string?)fields["Type"] != "Sliced") continue;
                if ((string?)fields["Color"] is { Length: 9 } colour && colour.EndsWith("00", StringComparison.Ordinal)) continue;
                if ((string?)fields["Sprite"] is not { } sprite || art.Drawing(sprite)?.Picture is not { } picture) continue;
                var border = fields["Border"]?.AsArray().Select(v => (float)v!).ToArray() ?? [0, 0, 0, 0];
                sliced++;
                if (border[0] + border[2] >= picture.Width || border[1] + border[3] >= picture.Height)
                    faults.Add($"{Path.GetRelativePath(templates, file)}: {sprite} ({picture.Width} × {picture.Height}) sliced by {string.Join(", ", border)}");
            }
        Assert.True(sliced > 100, $"only {sliced} sliced pictures found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
