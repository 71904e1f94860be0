/*
 * Checks how LangConfig chooses and stores the language code, looks up texts by key and announces
 * a change. Each test that touches LangConfig first builds a PresentationRuntime, because the
 * configuration and the stored preferences are reached through the current runtime. Tests that
 * need texts then call PresentationRuntime.LoadedLang(), and whatever changes the stored code or a
 * table file has to be written before the configuration is read.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

public sealed class LangConfigTests
{
    static string StoredEntry => Runtime.Current.Preferences.GetString("LangConfig", "");

    /// <summary>
    /// Region matters for Chinese: zh-TW gives "zh" but zh-CN gives "cn". A device language without
    /// a match, such as de-DE, ends as "en".
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt")]
    [InlineData("de-DE", "en")]
    [InlineData("zh-TW", "zh")]
    [InlineData("zh-CN", "cn")]
    public void FirstStartTakesTheDeviceLanguageAndStoresIt(string culture, string code)
    {
        using var rt = new PresentationRuntime(culture);
        Assert.Equal(code, LangConfig.Current.CurLangCode);
        Assert.Equal($$"""{"curLangCode":"{{code}}"}""", StoredEntry);
    }

    [Theory]
    [InlineData("ar", "ar")]
    [InlineData("../../secret", "en")]
    public void AStoredCodeIsKeptUncheckedUnlessItCannotNameATable(string stored, string expected)
    {
        using var rt = new PresentationRuntime();
        rt.Runtime.Preferences.SetString("LangConfig", $$"""{"curLangCode":"{{stored}}"}""");
        var lang = LangConfig.Current;
        Assert.Equal(expected, lang.CurLangCode);
        Assert.Equal(expected == "ar", lang.IsArabic());
        lang.Init();
        // "ar" is kept although this runtime has no Arabic table, so Init leaves IsLoaded false
        // and the lookup returns the key "hello". The rejected path has become "en", whose table
        // loads.
        Assert.Equal(expected == "en", lang.IsLoaded);
        Assert.Equal(expected == "en" ? "Hello" : "hello", lang.GetLangByKey("hello"));
    }

    [Fact]
    public void KeysResolveWithArgumentsAndKeepBracesWithout()
    {
        using var rt = new PresentationRuntime();
        Assert.Equal("hello", LangConfig.Current.GetLangByKey("hello"));
        var lang = PresentationRuntime.LoadedLang();
        Assert.True(lang.IsLoaded);
        Assert.Equal("Hello", lang.GetLangByKey("hello"));
        // Without arguments no formatting takes place, so the placeholder survives for a caller
        // that fills it later.
        Assert.Equal("Hi {0}!", lang.GetLangByKey("greet"));
        Assert.Equal("Hi Ana!", lang.GetLangByKey("greet", "Ana"));
        Assert.Equal("missing", lang.GetLangByKey("missing", "Ana"));
        Assert.True(lang.HasLangByKey("hello"));
        Assert.False(lang.HasLangByKey("missing"));
    }

    [Fact]
    public void BadTableEntriesShowTheKeyOrTheRawTextAndLog()
    {
        using var rt = new PresentationRuntime();
        using var log = new LogCapture("[LangConfig]");
        var lang = PresentationRuntime.LoadedLang();
        // The text asks for argument 1 while only argument 0 ("x") is given, so the raw text comes
        // back. Together with the "gap" lookup this makes the two log lines counted below.
        Assert.Equal("{1} oops", lang.GetLangByKey("broken", "x"));
        Assert.Equal("gap", lang.GetLangByKey("gap"));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void UserPlaceholdersTakeTheUsersNameOrTheDefaultName()
    {
        using var rt = new PresentationRuntime();
        var lang = PresentationRuntime.LoadedLang();
        Assert.Equal("<P0>'s house", lang.GetLangByKey("owner"));
        var user = PresentationRuntime.PlaceUser();
        Assert.Equal("Ellie's house", lang.GetLangByKey("owner"));
        // The name is filled in at each lookup, so a rename shows without reloading the table.
        user.SetObjectNameByServerArchive("C1", "Rui");
        Assert.Equal("Rui's house", lang.GetLangByKey("owner"));
    }

    [Fact]
    public void ChangingTheLanguageSavesReloadsAndAnnouncesOnce()
    {
        using var rt = new PresentationRuntime();
        var lang = PresentationRuntime.LoadedLang();
        int fired = 0;
        Action onChange = () => fired++;
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, onChange);

        // Setting the code already in use, or an empty one, must not raise the event.
        lang.CurLangCode = "en";
        lang.CurLangCode = "";
        Assert.Equal(0, fired);

        lang.CurLangCode = "pt";
        Assert.Equal(1, fired);
        Assert.Equal("Olá", lang.GetLangByKey("hello"));
        Assert.Equal("""{"curLangCode":"pt"}""", StoredEntry);
        Assert.Equal("en", lang.CurrSpecialLocalizationActiveLang);

        // The event fires even though no "cn" table can be loaded here, so listeners cannot take
        // it as proof of a loaded table.
        lang.CurLangCode = "cn";
        Assert.Equal(2, fired);
        Assert.False(lang.IsLoaded);
        Assert.Equal("cn", lang.CurrSpecialLocalizationActiveLang);
    }

    [Fact]
    public void ATableWithTwoMembersLogsAndUsesTheFirst()
    {
        using var rt = new PresentationRuntime();
        rt.WriteResource("GameConfig/langConf_en.json", """{"a":["First"],"b":["Second"]}""");
        using var log = new LogCapture("Config should has only one object.");
        var lang = PresentationRuntime.LoadedLang();
        Assert.Equal("First", lang.GetLangByKey("hello"));
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// Positions count from zero: 12 entries end at t11 and leave position 12 empty, which gives
    /// the default text, while the 13th entry is t12.
    /// </summary>
    [Theory]
    [InlineData(12, "sb.default.")]
    [InlineData(13, "t12")]
    public void EditorRecordsGiveTheSimplifiedChineseTextFromPosition12(int count, string expected)
    {
        var record = new LangItemEditorConfig1();
        for (int i = 0; i < count; i++) record.m_langCodes.Add("t" + i);
        Assert.Equal(expected, record.m_langCong_CN);
    }
}
