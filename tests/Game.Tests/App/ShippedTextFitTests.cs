/*
 * Lays out the game's texts in their shipped fields and fails when one runs past its box or
 * shrinks too far. A row of Fields gives a package, a component, a child path and a text key;
 * Field finds the layout node, Text fetches the string for a language, and Fault lays it out and
 * returns a description of the trouble, or null. Both theories create a Runtime and replace its
 * text measurer before they call Fault, which is handed no measurer itself. The second theory runs
 * Fault on small made-up fields to show that the check can fail.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;
using Platform.Rendering;
using Platform.Storage;
using Platform.UI;
using Platform.UI.Text;

namespace Game.Tests.App;

/// <summary>
/// The texts the game puts into its shipped layouts stay inside their boxes in every language table: a field that
/// wraps fits its lines in its height, a field that keeps one line fits it in its width, and a field that shrinks its
/// text keeps it at a readable size.
/// </summary>
public sealed class ShippedTextFitTests
{
    /// <summary>
    /// Each code completes both the name of a langConf_ file and the name of the array inside it,
    /// so a new entry needs both to exist.
    /// </summary>
    static readonly string[] Languages = ["en", "pt", "zh", "cn"];
    /// <summary>
    /// Used for a field that states no size of its own.
    /// </summary>
    const float DefaultFontSize = 24;
    /// <summary>The smallest readable text in the default window, drawn from the 1080-pixel-high design surface into 720.</summary>
    const double SmallestPixels = 14;
    /// <summary>
    /// Two thirds: a 30-unit font shows at 20 pixels, and 21 units is the least that still reaches
    /// SmallestPixels.
    /// </summary>
    const double WindowScale = 720.0 / 1080;
    /// <summary>Slack for rounding: a text this many pixels over its box still reads as inside it.</summary>
    const float Slack = 2;

    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Measures a wide (CJK) character as one em and any other as the platform's estimate, so Chinese texts are not undercounted.</summary>
    sealed class WideAwareMeasurer : ITextMeasurer
    {
        /// <summary>
        /// The width is that of the longest line, and the font name plays no part. At size 30 with
        /// spacing 1, "ab" above two Chinese characters gives lines of 1.1 and 2 em, so the result
        /// is 60 wide and 60 high.
        /// </summary>
        public Vector2 Measure(string text, float fontSize, string? font, float lineSpacing = 1f)
        {
            // Without this an empty text would still be one line high.
            if (text.Length == 0) return Vector2.Zero;
            int lines = 1;
            float longest = 0, current = 0;
            // Going by runes counts a character stored as a surrogate pair once instead of twice.
            foreach (var rune in text.EnumerateRunes())
            {
                // A line break adds no width; it only restarts the running sum, while the longest
                // line so far is kept.
                if (rune.Value == '\n') { lines++; current = 0; continue; }
                current += IsWide(rune.Value) ? 1f : 0.55f;
                longest = Math.Max(longest, current);
            }
            // The first line takes the bare font size, and the spacing factor applies only to the
            // lines after it.
            return new Vector2(longest * fontSize, fontSize + (lines - 1) * fontSize * lineSpacing);
        }

        /// <summary>
        /// Covers the CJK blocks from the radicals through kana to the unified ideographs, then
        /// Hangul syllables, compatibility ideographs, and the halfwidth and fullwidth forms.
        /// </summary>
        static bool IsWide(int c) => c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
    }

    /// <summary>Text fields of the shipped layouts and the text key the game sets into each.</summary>
    public static TheoryData<string, string, string, string> Fields => new()
    {
        { "UI", "ExitGameFrame", "title", "ui.quit_game" },
        { "UI", "ExitGameFrame", "textDescribe", "ui.exit_des" },
        { "UI", "NewLoadingPanel", "title", "ui.load" },
        { "UI", "GiftWindow1Frame", "textContinue", "ui.top_to_continue" },
        { "UI", "GiftWindow2Frame", "textContinue", "ui.top_to_continue" },
        { "UI", "SaveSureFrame", "title", "ui.saveSure_title" },
        { "LivesWindows", "LifeFullFrame", "title", "ui.lives_full" },
        { "LivesWindows", "LifeFullFrame", "textDescribe", "ui.lives_enough_overcome" },
        { "LivesWindows", "LifeUnlimitedFrame", "title", "ui.unlimit_lives" },
        { "LivesWindows", "LifeUnlimitedFrame", "textCount", "ui.lives_unlimited_for" },
        { "LivesWindows", "LifeUnlimitedFrame", "textDescribe", "ui.energe_plentiful_remain" },
        { "Game", "SucceedPanel", "textTitle", "ui.succeed_title" },
        { "Game", "SucceedPanel", "textContinue", "ui.top_to_continue" },
        { "Game", "GamePanel", "textNomoves", "ui.text_nomoves" },
        { "Game", "GamePanel", "textReset", "ui.text_reset" },
        { "Game", "SkipTip", "title", "ui.tap_to_skip" },
        { "VideoPack", "VideoLightTag", "textTitle", "VideoWindow.LightTitle" },
        { "SmallPlane", "SmallPlaneWindow", "textTitle", "ui.smallPlaneWindow_title" },
        { "SmallPlane", "SmallPlaneWindow", "textMainText", "ui.smallPlaneWindow_des" },
        { "Turntable", "TurnTableWindow", "textTitle", "ui.turntableWindow_Title" },
        { "Turntable", "TurnTableWindow", "textMainText2", "ui.turntableWindow_Dis2" },
        { "Turntable", "TurnTableWindow", "textMainText1", "ui.turntableWindow_Dis1" },
        { "Turntable", "TurnTableWindow", "textMainText1", "ui.turntableWindow_Dis1_one" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop0" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop1" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop2" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop3" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop4" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop5" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop6" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop7" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_prop8" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_role0" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_role1" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_role2" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_role3" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_role4" },
        { "UI", "NewLoadingPanel", "textHelp", "ui.loadingTips_role5" },
        { "WhackMoleActivity", "WhackMokeCloseWindow", "textDescribe", "ui.whackMokeClose_des" },
        { "WhackMoleActivity", "WhackMoleMainWindow", "textMainText1", "ui.WhackMokeHelpTip3" },
        { "UI", "ExitGameFrame", "btnYes/title", "ui.yes" },
        { "UI", "ExitGameFrame", "btnNo/title", "ui.no" },
        { "UI", "StarLackFrame", "btnStart/title", "ui.play" },
        { "UI", "SaveSureFrame", "btnSure/title", "ui.confirm" },
        { "UI", "SaveSureFrame", "btnSureNo/title", "ui.quit" },
        { "UI", "SavestateFrame", "btnJoin/title", "ui.confirm" },
        { "UI", "SavestateFrame", "btnJoinNo/title", "ui.CDKeyCanel" },
        { "Load", "CoverPanel", "btnLoad/title", "ui.singIn" },
        { "LivesWindows", "LifeLackFrame", "title", "ui.more_lives" },
        { "LivesWindows", "LifeLackFrame", "textCount", "ui.time_to_next" },
        { "LivesWindows", "LifeLackFrame", "btnGetFull/title", "ui.fill_lives" },
        { "LivesWindows", "LifeLackFrame", "btnGetFull/title", "ui.play" },
        { "LivesWindows", "LifeLackFrame", "textDescribe", "ui.receive_free_lives" },
        { "LivesWindows", "LifeLackFrame", "textDescribe", "ui.purchase_or_receive" },
        { "LivesWindows", "LifeLackFrame", "textDescribe", "ui.College_open_tips" },
        { "LivesWindows", "LifeLackFrame", "textDescribe", "ui.buy_energy_tips" },
        { "UI", "StarLackFrame", "title", "ui.out_of_stars" },
        { "Game", "TutorDialog", "text", "tutor.level1.swap" },
        { "Game", "TutorDialog", "text", "tutor.level1.goals" },
        { "Game", "TutorDialog", "text", "tutor.level2.moves" },
        { "Game", "TutorDialog", "text", "tutor.level3.look" },
        { "Game", "TutorDialog", "text", "tutor.level5.goals" },
        { "Game", "TutorDialog", "text", "tutor.level6.startProp" },
        { "Game", "TutorDialog", "text", "tutor.level11.spoon" },
    };

    static JsonObject Read(string path) => JsonNode.Parse(File.ReadAllText(path), documentOptions: ReadOptions)!.AsObject();

    static string Content(params string[] parts) => Path.Combine([StoragePaths.FindContentDirectory()!, .. parts]);

    /// <summary>The text field at a path of child names below a component, through the components placed in it.</summary>
    static JsonObject Field(string package, string component, string path)
    {
        // Each name but the last is a placed component to step into. For "btnYes/title" in
        // UI/ExitGameFrame, the loop moves on to the component that btnYes is made from, and
        // "title" is then looked up there.
        var names = path.Split('/');
        foreach (var name in names[..^1])
        {
            var src = (string?)Child(package, component, name)?["src"] ?? throw new Xunit.Sdk.XunitException($"{package}/{component} has no component \"{name}\"");
            (package, component) = src.StartsWith("ui://", StringComparison.Ordinal) ? (src[5..].Split('/')[0], src[5..].Split('/')[^1]) : (package, src);
        }
        var found = Child(package, component, names[^1]);
        // The type is checked too, so a picture or component that happens to bear the name fails
        // the test instead of being measured as text.
        return found is { } f && (string?)f["type"] is "text" or "richtext" ? f : throw new Xunit.Sdk.XunitException($"{package}/{component} has no text field \"{names[^1]}\"");
    }

    /// <summary>
    /// Searches the direct children only and takes the first match. A missing component or child
    /// list gives null, which the callers turn into a named failure, whereas a missing package file
    /// throws here.
    /// </summary>
    static JsonObject? Child(string package, string component, string name)
        => (Read(Content("UI", package + ".json"))["components"]?[component]?["children"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => (string?)c["name"] == name);

    static string Text(string language, string key)
    {
        // Texts are found in two steps: the key gives an index, and the index picks the entry in
        // the language's array. The tables therefore have to share one order, and an unknown key
        // throws.
        int index = Read(Content("Resources", "GameConfig", "langConfKeys.json"))["langConf"]![key]!.GetValue<int>();
        var table = Read(Content("Resources", "GameConfig", $"langConf_{language}.json"))[$"langConf_{language}"]!.AsArray();
        // Placeholders are filled with a two-digit number so that a realistic value is measured
        // rather than the braces. A null entry becomes an empty text.
        return ((string?)table[index] ?? "").Replace("{0}", "88").Replace("{1}", "88");
    }

    /// <summary>
    /// What keeps the text from reading inside its box: lines past the box, or a text shrunk below the readable size;
    /// none when it fits.
    /// </summary>
    static string? Fault(JsonObject field, string text)
    {
        string autoSize = (string?)field["autoSize"] ?? "both";
        var size = field["size"]!.AsArray();
        float width = size[0]!.GetValue<float>(), height = size[1]!.GetValue<float>();
        float fontSize = field["fontSize"]?.GetValue<float>() ?? DefaultFontSize;
        // Only a field of fixed size that is not marked single-line breaks its text; the other
        // modes stay on one line and are judged by width.
        bool wraps = autoSize == "none" && !(field["singleLine"]?.GetValue<bool>() ?? false);
        var run = new StyledRun(text, fontSize, Color.White);
        // Without wrapping no width limit is passed, so the laid width is the text's natural one
        // and can be compared with the box below.
        var laid = TextLayout.Layout([run], new TextLayoutOptions(wraps ? width : 0, wraps, field["letterSpacing"]?.GetValue<float>() ?? 0, field["lineSpacing"]?.GetValue<float>() ?? 0));
        // A shrinking field is judged by its final size, not by overflow. At size 30 the
        // 42-character sample is about 42 × 0.55 × 30 = 693 wide, so a 200-wide box scales it to
        // roughly 8.7 units, or 5.8 pixels, which is a fault. "Just fits" needs about 149, and Min
        // keeps it from growing past its own size.
        if (autoSize == "shrink")
        {
            double shown = fontSize * Math.Min(1, width / laid.Width) * WindowScale;
            // The tiny margin keeps a size of exactly 14, such as 21 units × 2/3, from failing
            // through floating-point rounding.
            return shown < SmallestPixels - 1e-9 ? $"shrinks to {shown:0.#} px in the default window" : null;
        }
        // Height counts only for wrapped text. Width counts there as well, since a line that
        // cannot be broken may still stick out.
        float over = Math.Max(laid.Width - width, wraps ? laid.Height - height : 0);
        return over > Slack ? $"is {over:0} px past the box" : null;
    }

    /// <summary>
    /// One row covers all the languages, and the faults are gathered before the assert so that a
    /// single run names each language that fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fields))]
    public void A_shipped_text_stays_inside_its_box_in_every_language(string package, string component, string field, string key)
    {
        using var runtime = new Runtime();
        runtime.Rendering.TextMeasurer = new WideAwareMeasurer();
        // The layout does not depend on the language, so it is resolved once and reused for each
        // text.
        var layout = Field(package, component, field);
        var over = Languages.Select(l => (Language: l, Text: Text(l, key)))
            .Select(t => (t.Language, t.Text, Fault: Fault(layout, t.Text)))
            .Where(t => t.Fault != null)
            .Select(t => $"{t.Language}: \"{t.Text}\" {t.Fault}")
            .ToList();
        Assert.True(over.Count == 0, $"{package}/{component}/{field} ({key}):\n" + string.Join("\n", over));
    }

    /// <summary>
    /// The long sample needs at least four lines at 200 wide, too many for a height of 60 but not
    /// for 400. The 16 Chinese characters come to 480 units, so they need three lines and overrun a
    /// height of 40.
    /// </summary>
    [Theory]
    [InlineData("both", 200, 40, "A text far too long for its small box here", true)]
    [InlineData("shrink", 200, 40, "A text far too long for its small box here", true)]
    [InlineData("shrink", 200, 40, "Just fits", false)]
    [InlineData("none", 200, 60, "A text far too long for its small box here", true)]
    [InlineData("none", 200, 400, "A text far too long for its small box here", false)]
    [InlineData("none", 200, 40, "确定要退出游戏吗确定要退出游戏吗", true)]
    public void The_check_finds_a_text_past_its_box_or_shrunk_below_the_readable_size(string autoSize, float width, float height, string text, bool past)
    {
        using var runtime = new Runtime();
        runtime.Rendering.TextMeasurer = new WideAwareMeasurer();
        // The properties left out take Fault's defaults: "none" therefore wraps, and no letter or
        // line spacing is added.
        var field = new JsonObject { ["autoSize"] = autoSize, ["size"] = new JsonArray(width, height), ["fontSize"] = 30f };
        Assert.Equal(past, Fault(field, text) != null);
    }
}
