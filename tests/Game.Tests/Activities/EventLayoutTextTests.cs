using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Game.Tests.Activities;

/// <summary>
/// The layouts the scheduled events open write no text of their own: every label's layout text is empty, a
/// number, a single sign or a key of the language tables, every key has a text in all four languages, and no
/// label is drawn below 14 px in the 1280 × 720 window (the layouts are drawn on the 1920 × 1080 surface).
/// </summary>
public partial class EventLayoutTextTests
{
    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    static readonly string[] Languages = ["en", "cn", "zh", "pt"];
    const double WindowScale = 720.0 / 1080.0;

    /// <summary>The event layouts a player meets with the shipped schedule.</summary>
    static readonly string[] Layouts =
    [
        "UI/SmallPlane.json", "UI/Turntable.json",
        "Templates/UIPopup/HuntingActivityMainUI.json", "Templates/UIPopup/HuntingActivityRankUI.json",
        "Templates/UIPopup/LimitTimeRankMainUI.json", "Templates/UIPopup/PassLevelChestActivityMainUI.json",
        "UI/LilyMagic.json", "UI/Performance.json", "Templates/UIPopup/LevelBonusTurntablePopup.json",
        "Templates/Art/AbResources/Activity/BoardGame/BoardGameMain.json",
        "Templates/Art/AbResources/Activity/BoardGame/BoardGameDescription.json", "Templates/Popup/PreOpenEventPop.json",
        "Templates/Art/AbResources/Activity/DailyEventSnowBall/MapUISnowBallBox.json",
        "Templates/Art/AbResources/Activity/DailyEventSnowBall/SnowBallExplain.json",
        "Templates/Art/AbResources/Activity/DailyEventSnowBall/SnowBallNotice.json",
        "Templates/Art/AbResources/Activity/DailyEventSnowBall/SnowBallPostcard.json",
    ];

    [GeneratedRegex(@"^[\d\s:+x×%.,/\-]*$")]
    private static partial Regex NumberText();

    static string Content => Platform.Storage.StoragePaths.FindContentDirectory()!;

    static JsonNode Read(string relative) => JsonNode.Parse(File.ReadAllText(Path.Combine(Content, relative)), null, ReadOptions)!;

    static HashSet<string> Keys() => [.. Read("Resources/GameConfig/langConfKeys.json")["langConf"]!.AsObject().Select(p => p.Key)];

    /// <summary>Every label: toolkit text elements and engine-UI text components, with their layout text and size.</summary>
    static IEnumerable<(string path, string text, double size)> Labels(JsonNode? node, string path)
    {
        if (node is JsonArray list)
        {
            foreach (var item in list) foreach (var label in Labels(item, path)) yield return label;
            yield break;
        }
        if (node is not JsonObject o) yield break;
        string here = o["name"] is JsonValue name ? path + "/" + name : path;
        if ((string?)o["type"] == "text") yield return (here, (string?)o["text"] ?? "", (double?)o["fontSize"] ?? 0);
        if ((string?)o["type"] == "Platform.UI.Widgets.Text" && o["fields"] is JsonObject fields)
            yield return (path, (string?)fields["Value"] ?? "", (double?)fields["FontSize"] ?? 14);
        foreach (var (_, child) in o) foreach (var label in Labels(child, here)) yield return label;
    }

    /// <summary>The turntable's title pictures, one per language, each drawn only in its own language.</summary>
    static bool IsLanguageTitlePicture(string path) => path.Contains("/picTitle", StringComparison.Ordinal) && !path.EndsWith("/picTitleCoins", StringComparison.Ordinal);

    [Fact]
    public void No_label_of_the_event_layouts_carries_a_text_outside_the_language_tables_or_below_14_px()
    {
        var keys = Keys();
        var faults = new List<string>();
        int seen = 0;
        foreach (var layout in Layouts)
            foreach (var (path, text, size) in Labels(Read(layout), ""))
            {
                seen++;
                bool own = text.Length > 1 && !NumberText().IsMatch(text) && !keys.Contains(text) && !IsLanguageTitlePicture(path);
                if (own) faults.Add($"{layout}{path}: \"{text}\"");
                if (size > 0 && size * WindowScale < 14) faults.Add($"{layout}{path}: {size} px on the surface is below 14 px in the window");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(seen >= 40, $"only {seen} labels found in the event layouts");
    }

    [Fact]
    public void Every_language_key_has_a_text_in_all_four_languages()
    {
        int count = Keys().Count;
        foreach (var language in Languages)
        {
            var texts = Read($"Resources/GameConfig/langConf_{language}.json")["langConf_" + language]!.AsArray();
            Assert.Equal(count, texts.Count);
            var empty = texts.Select((t, i) => (text: (string?)t, i)).Where(t => string.IsNullOrEmpty(t.text)).Select(t => t.i).ToList();
            Assert.True(empty.Count == 0, $"{language}: empty texts at {string.Join(", ", empty)}");
        }
    }
}
