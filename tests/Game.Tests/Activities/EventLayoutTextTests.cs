using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Game.Tests.Activities;

/// <summary>
/// The layouts the scheduled events open write no text of their own: every label's layout text is empty, a
/// number, a single sign or a key of the language tables, every key has a text in all four languages, and no
/// label is drawn below 14 px in the 1280 × 720 window (the layouts are drawn on the 1920 × 1080 surface). No
/// label of an event template shows a language key: an engine-UI label is judged by the text it shows once its
/// language component has applied its key.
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

    /// <summary>
    /// Every label with the text it shows: a toolkit text element its layout text (the code fills a key), an engine-UI
    /// text component the key of its language component (the component's own text when the key is empty) or, without
    /// one, its own text; whether that is a language key shown through its text; whether it is an engine-UI label;
    /// and its font size.
    /// </summary>
    static IEnumerable<(string path, string text, bool shownByLanguage, bool engine, double size)> Labels(JsonNode? node, string path)
    {
        if (node is JsonArray list)
        {
            foreach (var item in list) foreach (var label in Labels(item, path)) yield return label;
            yield break;
        }
        if (node is not JsonObject o) yield break;
        string here = o["name"] is JsonValue name ? path + "/" + name : path;
        if ((string?)o["type"] == "text") yield return (here, (string?)o["text"] ?? "", false, false, (double?)o["fontSize"] ?? 0);
        if (o["components"] is JsonArray components
            && components.OfType<JsonObject>().FirstOrDefault(c => (string?)c["type"] == "Platform.UI.Widgets.Text")?["fields"] is JsonObject text)
        {
            string value = (string?)text["Value"] ?? "";
            var language = components.OfType<JsonObject>().FirstOrDefault(c => (string?)c["type"] == "QDRuna.UI.UITextLanguage");
            string? key = language == null ? null : (string?)language["fields"]?["langKey"] is { Length: > 0 } set ? set : value;
            yield return (here, key ?? value, key != null, true, (double?)text["FontSize"] ?? 14);
        }
        foreach (var (field, child) in o)
            if (field != "components") foreach (var label in Labels(child, here)) yield return label;
    }

    /// <summary>The turntable's title pictures, one per language, each drawn only in its own language.</summary>
    static bool IsLanguageTitlePicture(string path) => path.Contains("/picTitle", StringComparison.Ordinal) && !path.EndsWith("/picTitleCoins", StringComparison.Ordinal);

    /// <summary>A language component's key: one of the tables, or the start of their keys when the code adds its tail.</summary>
    static bool IsLanguageKey(string key, HashSet<string> keys) => keys.Contains(key) || keys.Any(k => k.StartsWith(key, StringComparison.Ordinal));

    /// <summary>
    /// What a layout's labels show as a key: an engine-UI label without a language component whose text is a key,
    /// a language component whose key has no text. With <paramref name="ownTexts"/> also a text of their own
    /// outside the language tables and a label below 14 px.
    /// </summary>
    static IEnumerable<string> Faults(JsonNode layout, HashSet<string> keys, bool ownTexts = true)
    {
        foreach (var (path, text, shownByLanguage, engine, size) in Labels(layout, ""))
        {
            bool plain = text.Length <= 1 || NumberText().IsMatch(text) || IsLanguageTitlePicture(path);
            if (shownByLanguage && text.Length > 0 && !IsLanguageKey(text, keys)) yield return $"{path}: the language key \"{text}\" has no text";
            else if (!shownByLanguage && !plain && keys.Contains(text) && engine) yield return $"{path}: shows its key \"{text}\"";
            else if (ownTexts && !shownByLanguage && !plain && !keys.Contains(text)) yield return $"{path}: \"{text}\"";
            if (ownTexts && size > 0 && size * WindowScale < 14) yield return $"{path}: {size} px on the surface is below 14 px in the window";
        }
    }

    /// <summary>The templates of the events' popups and map objects.</summary>
    static IEnumerable<string> EventTemplates()
        => Directory.EnumerateFiles(Path.Combine(Content, "Templates", "Art", "AbResources", "Activity"), "*.json", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Content, file).Replace('\\', '/')).Order(StringComparer.Ordinal);

    [Fact]
    public void No_label_of_the_event_layouts_shows_a_key_or_a_text_outside_the_language_tables_or_is_below_14_px()
    {
        var keys = Keys();
        var faults = new List<string>();
        int seen = 0;
        foreach (var layout in Layouts)
        {
            var read = Read(layout);
            seen += Labels(read, "").Count();
            faults.AddRange(Faults(read, keys).Select(fault => layout + fault));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(seen >= 40, $"only {seen} labels found in the event layouts");
    }

    [Fact]
    public void No_label_of_the_event_templates_shows_a_language_key_as_its_text()
    {
        var keys = Keys();
        var faults = new List<string>();
        int seen = 0;
        foreach (var template in EventTemplates())
        {
            var read = Read(template);
            seen += Labels(read, "").Count();
            faults.AddRange(Faults(read, keys, ownTexts: false).Select(fault => template + fault));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(seen >= 200, $"only {seen} labels found in the event templates");
    }

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex LatinLetter();

    [GeneratedRegex(@"^[xX]\d+$")]
    private static partial Regex CountText();

    /// <summary>Template texts that stand for a name the code always writes over them: a rank row's player, a race's car.</summary>
    static readonly string[] NamePlaceholders = ["Name", "Car"];

    /// <summary>
    /// The words an engine-UI label of an event template writes itself, without a language component: none, apart from
    /// single signs, numbers, counts ("x1") and the name placeholders.
    /// </summary>
    static IEnumerable<string> OwnWords(JsonNode template)
        => Labels(template, "").Where(l => l.engine && !l.shownByLanguage && l.text.Length > 1 && LatinLetter().IsMatch(l.text)
                && !CountText().IsMatch(l.text) && !NamePlaceholders.Contains(l.text))
            .Select(l => $"{l.path}: \"{l.text}\"");

    [Fact]
    public void No_label_of_the_events_bundle_templates_writes_words_without_a_language_component()
    {
        var root = Path.Combine(Content, "Templates", "Art", "AbResources");
        var faults = Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .SelectMany(file => OwnWords(Read(Path.GetRelativePath(Content, file))).Select(fault => Path.GetRelativePath(root, file) + fault)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Bake shop", null, true)]
    [InlineData("Bake shop", "HappyCooking_Exchange_Title", false)]
    [InlineData("x1", null, false)]
    public void A_word_of_an_event_template_needs_its_language_component(string value, string? langKey, bool fault)
        => Assert.Equal(fault, OwnWords(Fixture(value, langKey)).Any());

    /// <summary>A label of an engine-UI layout: its text and, when given, its language component's key.</summary>
    static JsonNode Fixture(string value, string? langKey)
    {
        var components = new JsonArray { new JsonObject { ["type"] = "Platform.UI.Widgets.Text", ["fields"] = new JsonObject { ["Value"] = value, ["FontSize"] = 30.0 } } };
        if (langKey != null) components.Add(new JsonObject { ["type"] = "QDRuna.UI.UITextLanguage", ["fields"] = new JsonObject { ["langKey"] = langKey } });
        return new JsonObject { ["name"] = "popup", ["children"] = new JsonArray { new JsonObject { ["name"] = "bubbleText", ["components"] = components } } };
    }

    [Theory]
    [InlineData("Balloon_Title", null, "/popup/bubbleText: shows its key \"Balloon_Title\"")]
    [InlineData("Balloon_Title", "Balloon_Title", null)]
    [InlineData("Balloon_Title", "", null)]
    [InlineData("", "Balloon_NoSuchKey", "/popup/bubbleText: the language key \"Balloon_NoSuchKey\" has no text")]
    [InlineData("Balloon race", null, "/popup/bubbleText: \"Balloon race\"")]
    [InlineData("12", null, null)]
    public void An_engine_label_is_judged_by_the_text_it_shows_once_its_language_is_applied(string value, string? langKey, string? fault)
        => Assert.Equal(fault == null ? [] : [fault], Faults(Fixture(value, langKey), Keys()));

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
