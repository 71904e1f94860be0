/*
 * Checks how Arabic text is shaped for display by the localised labels, the per-frame updater, the
 * stored-text component and the input field. ArabicLang writes the Arabic table before switching
 * the code, since the switch loads it; each test then builds its widgets and lets frames run.
 * Expected values come from RightToLeftText itself, so the tests cover when shaping is applied and
 * not whether its glyphs are right.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Text;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

public sealed class RightToLeftTextComponentTests
{
    const string Arabic = "مرحبا بك";

    /// <summary>A loaded configuration switched to Arabic, whose "hello" reads <see cref="Arabic"/> and "greet" a Latin text.</summary>
    static LangConfig ArabicLang(PresentationRuntime rt)
    {
        // Entries are matched to keys by position: the first is "hello" and the second "greet".
        // The doubled dollar sign keeps the single braces of the JSON and of {0} literal.
        rt.WriteResource("GameConfig/langConf_ar.json", $$"""{"langConf_ar":["{{Arabic}}","OK {0}","","",""]}""");
        var lang = PresentationRuntime.LoadedLang();
        lang.CurLangCode = "ar";
        return lang;
    }

    static Text MakeWidget(string shown = "")
    {
        var widget = GameObject.CreateUI("label").AddComponent<Text>();
        widget.RectTransform.SizeDelta = new(400, 60);
        widget.Value = shown;
        return widget;
    }

    [Fact]
    public void InArabicTheLocalisedTextIsShownShapedAndLatinTextsStayAsTheyAre()
    {
        using var rt = new PresentationRuntime();
        ArabicLang(rt);
        // The widget's starting text serves as the key that UITextLanguage looks up.
        var arabic = MakeWidget("hello");
        var latin = MakeWidget("greet");
        arabic.GameObject.AddComponent<UITextLanguage>();
        latin.GameObject.AddComponent<UITextLanguage>();
        rt.Runtime.RunFrames(1);
        Assert.Equal(RightToLeftText.Fix(Arabic), arabic.Value);
        // Guards the line above: if shaping returned its input unchanged, that comparison would
        // prove nothing.
        Assert.NotEqual(Arabic, arabic.Value);
        Assert.Equal("OK {0}", latin.Value);
    }

    [Fact]
    public void TheAutoUpdaterShapesAChangedTextOnceAndOnlyInArabic()
    {
        using var rt = new PresentationRuntime();
        var lang = ArabicLang(rt);
        var widget = MakeWidget();
        widget.GameObject.AddComponent<UITextAutoUpdateArabic>();
        widget.Value = Arabic;
        rt.Runtime.RunFrames(1);
        var shaped = RightToLeftText.Fix(Arabic);
        Assert.Equal(shaped, widget.Value);
        // More frames must leave the text alone, as the updater must not take its own shaped
        // output for a new text and shape it again.
        rt.Runtime.RunFrames(2);
        Assert.Equal(shaped, widget.Value);

        lang.CurLangCode = "en";
        widget.Value = Arabic;
        rt.Runtime.RunFrames(1);
        Assert.Equal(Arabic, widget.Value);
    }

    [Fact]
    public void TheAutoUpdaterWithoutAWidgetLogsEveryFrame()
    {
        using var rt = new PresentationRuntime();
        ArabicLang(rt);
        using var log = new LogCapture("[UITextAutoUpdateArabic]");
        GameObject.CreateUI("bare").AddComponent<UITextAutoUpdateArabic>();
        // The complaint is repeated on each of the three frames, not given once.
        rt.Runtime.RunFrames(3);
        Assert.Equal(3, log.Lines.Count);
        Assert.Contains("text is null:bare", log.Lines[0]);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, TextAnchor.UpperRight)]
    [InlineData(TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerLeft, TextAnchor.LowerRight)]
    [InlineData(TextAnchor.MiddleCenter, TextAnchor.MiddleCenter)]
    public void InArabicAStoredTextIsShapedAndLeftAlignmentsTurnRight(TextAnchor before, TextAnchor after)
    {
        using var rt = new PresentationRuntime();
        ArabicLang(rt);
        var widget = MakeWidget();
        widget.Alignment = before;
        var info = widget.GameObject.AddComponent<UITextLocalLanguageInfo>();
        // The key has to equal the one passed to Refresh, and the code "ar" the current language,
        // for the stored content to be found.
        info.key = "title";
        info.infos = [new LocalLanguageInfo { code = "ar", content = Arabic }];
        widget.GameObject.AddComponent<UITextLocalLanguage>().Refresh("title");
        Assert.Equal(RightToLeftText.Fix(Arabic), widget.Value);
        Assert.Equal(after, widget.Alignment);
    }

    /// <summary>
    /// The object stays inactive until the text component and both Arabic fields are set, so the
    /// components start with their references in place. The shown text starts hidden, which lets a
    /// test see that the Arabic field turns it on.
    /// </summary>
    static (InputField Input, Text Own, Text Shown) MakeArabicInput()
    {
        var go = GameObject.CreateUI("input");
        go.SetActive(false);
        var input = go.AddComponent<InputField>();
        var own = MakeWidget();
        var shown = MakeWidget();
        shown.GameObject.SetActive(false);
        input.TextComponent = own;
        go.AddComponent<UITextAutoUpdateArabic>();
        var arabic = go.AddComponent<Arabic_UGUI_InputField>();
        arabic._hideText = own;
        arabic._realText = shown;
        go.SetActive(true);
        return (input, own, shown);
    }

    [Fact]
    public void TheArabicInputShowsTheShapedTextInsteadOfItsOwn()
    {
        using var rt = new PresentationRuntime();
        ArabicLang(rt);
        var (input, own, shown) = MakeArabicInput();
        // The plain updater is switched off on the same object, leaving the Arabic field alone in
        // charge of shaping.
        Assert.False(input.GameObject.GetComponent<UITextAutoUpdateArabic>()!.Enabled);
        Assert.True(shown.GameObject.ActiveSelf);
        // The field's own text is hidden by zero alpha.
        Assert.Equal(0, own.Color.A);

        input.Value = Arabic;
        rt.Runtime.Step(0.1f);
        Assert.Equal(RightToLeftText.FixRichText(Arabic), shown.Value);
    }

    /// <summary>
    /// Steps are 0.1 s each: 16 make 1.6 s, whose fraction 0.6 lies in the second half, so the
    /// caret shows; 23 make 2.3 s, whose fraction 0.3 lies in the first half, so it does not.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(23, false)]
    public void TheCaretBlinksInTheSecondHalfOfEachSecondAfterAnEdit(int tenths, bool caret)
    {
        using var rt = new PresentationRuntime();
        ArabicLang(rt);
        var (input, _, shown) = MakeArabicInput();
        input.Value = Arabic;
        for (int i = 0; i < tenths; i++) rt.Runtime.Step(0.1f);
        Assert.Equal(caret, shown.Value.StartsWith('|'));
    }

    [Fact]
    public void EndingTheEditStopsTheCaret()
    {
        using var rt = new PresentationRuntime();
        ArabicLang(rt);
        var (input, _, shown) = MakeArabicInput();
        input.ActivateInputField();
        input.Value = Arabic;
        input.DeactivateInputField();
        // After 1.6 s a caret would be visible if the edit were still going on, so its absence
        // shows that the blinking stopped.
        for (int i = 0; i < 16; i++) rt.Runtime.Step(0.1f);
        Assert.False(shown.Value.StartsWith('|'));
    }
}
