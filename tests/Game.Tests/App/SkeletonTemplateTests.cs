/*
 * Reads the packaged templates for skeleton players and checks that the names they carry exist in
 * the skeletons they load. Players parses each template and has Collect gather the matching
 * "fields" objects at any depth; the first test then looks up their skeleton, skin and animation.
 * The second test instantiates chosen effects through the runtime and inspects the live player,
 * which the names alone cannot vouch for.
 */
using System.Text.Json;
using Game.Tests.Framework;
using Platform.Animation;

namespace Game.Tests.App;

/// <summary>
/// Every template that plays a skeleton names a skin and an animation its skeleton holds, so no packaged effect or
/// view starts empty; the board's effect skeletons play for the names the game asks for.
/// </summary>
public sealed class SkeletonTemplateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own
    /// runtime and Dispose ends it.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Each skeleton player of a template: the skeleton, skin and animation its fields name.</summary>
    static IEnumerable<(string Template, string Skeleton, string? Skin, string? Animation)> Players(string templates)
    {
        foreach (var file in Directory.EnumerateFiles(templates, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The elements found belong to this document, which is disposed once the enumeration
            // moves past the file; what is yielded is therefore plain strings.
            using var doc = JsonDocument.Parse(File.ReadAllText(file), ReadOptions);
            var found = new List<JsonElement>();
            Collect(doc.RootElement, found);
            foreach (var fields in found)
                yield return (Path.GetRelativePath(templates, file), Text(fields, "SkeletonDataName")!, Text(fields, "InitialSkinName"), Text(fields, "AnimationName"));
        }
    }

    static void Collect(JsonElement node, List<JsonElement> found)
    {
        if (node.ValueKind == JsonValueKind.Array)
            foreach (var item in node.EnumerateArray()) Collect(item, found);
        // Scalars and finished arrays stop here. The check must come before the property lookups,
        // because TryGetProperty throws on a node that is not an object.
        if (node.ValueKind != JsonValueKind.Object) return;
        // Players without a skeleton name are left out, which is why the caller may treat
        // SkeletonDataName as non-null.
        if (Text(node, "type") == "SkeletonAnimation" && node.TryGetProperty("fields", out var fields) && Text(fields, "SkeletonDataName") is { Length: > 0 })
            found.Add(fields.Clone());
        // A matching node is searched further as well, so players nested below another player are
        // found.
        foreach (var property in node.EnumerateObject()) Collect(property.Value, found);
    }

    /// <summary>
    /// A missing property and one that is not a string both give null.
    /// </summary>
    static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    [Fact]
    public void Every_skeleton_template_names_a_skin_and_an_animation_its_skeleton_has()
    {
        var players = Players(Path.Combine(fw.Runtime.Paths.StreamingAssetsPath, "Templates")).ToList();
        // Guards against an empty pass: if the folder or the field names changed and no player was
        // found, the loop below would report no faults.
        Assert.Contains(players, p => p.Skeleton == "SpecialEffects");
        var faults = new List<string>();
        foreach (var (template, skeleton, skin, animation) in players)
        {
            // Without the skeleton its skins and animations cannot be looked up, so one fault is
            // noted and the other checks are skipped.
            if (SkeletonAssets.Load(skeleton) is not { } data) { faults.Add($"{template}: no skeleton '{skeleton}'"); continue; }
            // A skin left null or empty names nothing to look up and is no fault; the same goes
            // for the animation.
            if (skin is { Length: > 0 } && data.FindSkin(skin) == null) faults.Add($"{template}: '{skeleton}' has no skin '{skin}'");
            if (animation is { Length: > 0 } && data.FindAnimation(animation) == null) faults.Add($"{template}: '{skeleton}' has no animation '{animation}'");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Effects/Spine/SpecialEffect/ColorBomb_yuansu", "laser")]
    [InlineData("Effects/Spine/SpecialEffect/ColorBomb_zha", "zha")]
    [InlineData("Effects/Spine/item0", "item0")]
    [InlineData("Effects/Spine/item1", "item1")]
    [InlineData("Effects/Spine/StartProp_DoublePlane", "StartProp_DoublePlane")]
    [InlineData("Effects/Spine/clover_B", "flying")]
    public void The_board_effects_play_their_animation_with_pictures_on(string path, string animation)
    {
        var effect = fw.Runtime.Templates.Instantiate(path);
        var player = effect!.GetComponentInChildren<SkeletonAnimation>()!;
        Assert.True(player.IsValid);
        Assert.Equal(animation, player.AnimationName);
        // A player can be valid and name the right animation yet draw nothing, so at least one
        // slot must hold an attachment.
        Assert.Contains(player.Skeleton!.Slots, slot => slot.Attachment != null);
    }
}
