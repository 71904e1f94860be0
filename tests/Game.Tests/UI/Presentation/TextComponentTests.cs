/*
 * Exercises the components that put a translated string, a language's font or a layout check on a
 * Text widget. Each test starts a PresentationRuntime; most then fill the language tables through
 * LoadedLang, and MakeText puts the component under test beside a Text. A component settles its
 * key and first text during the frames the runtime is stepped through. Later changes, such as a
 * new CurLangCode, a key tail or an argument, must show at once, so those assertions follow
 * without another frame.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

public sealed class TextComponentTests
{
    /// <summary>
    /// The widget's text is written before the component is added, because a UITextLanguage with no
    /// key of its own takes its key from that text.
    /// </summary>
    static (T Component, Text Widget) MakeText<T>(string shown = "") where T : Behaviour, new()
    {
        var go = GameObject.CreateUI("label");
        var widget = go.AddComponent<Text>();
        widget.Value = shown;
        return (go.AddComponent<T>(), widget);
    }

    [Fact]
    public void ALiveTextFollowsTheLanguageChange()
    {
        using var rt = new PresentationRuntime();
        var lang = PresentationRuntime.LoadedLang();
        var (component, widget) = MakeText<UITextLanguage>("hello");
        rt.Runtime.RunFrames(1);
        // The shown "hello" has become the key, and the widget now holds the text found under it,
        // "Hello".
        Assert.Equal("hello", component.langKey);
        Assert.Equal("Hello", widget.Value);

        lang.CurLangCode = "pt";
        Assert.Equal("Olá", widget.Value);

        // A destroyed component must no longer answer language changes. The widget reference is
        // kept only to read its last text, which stays Portuguese after the switch back to
        // English.
        EngineObject.DestroyImmediate(component.GameObject);
        lang.CurLangCode = "en";
        Assert.Equal("Olá", widget.Value);
    }

    [Fact]
    public void SuffixAndArgumentFormTheKeyAndTheText()
    {
        using var rt = new PresentationRuntime();
        PresentationRuntime.LoadedLang();
        var (component, widget) = MakeText<UITextLanguage>();
        // The key is "gre" plus the tail "et". Only the joined "greet" has the text "Hi {0}!", and
        // setting the tail looks it up without a further frame.
        component.langKey = "gre";
        rt.Runtime.RunFrames(1);
        component.langKeyTail = "et";
        Assert.Equal("Hi {0}!", widget.Value);
        // The argument fills the {0} of the text already found, again without a frame in between.
        component.arg = "Ana";
        Assert.Equal("Hi Ana!", widget.Value);
    }

    [Fact]
    public void AnOwnerFilledTextIsLeftAloneAtItsFirstFrameButFollowsChanges()
    {
        using var rt = new PresentationRuntime();
        var lang = PresentationRuntime.LoadedLang();
        var (component, widget) = MakeText<UITextLanguage>("set by owner");
        component.langKey = "hello";
        // With start keys set, the first frame keeps the owner's text although langKey "hello" has
        // a translation. The language change further down still writes the translation, so the
        // component is subscribed all the same.
        component.checkStartKeys = ["hel"];
        rt.Runtime.RunFrames(1);
        Assert.Equal("set by owner", widget.Value);
        lang.CurLangCode = "pt";
        Assert.Equal("Olá", widget.Value);
    }

    [Fact]
    public void BeforeTheTablesLoadTheWidgetWaitsForTheLaunch()
    {
        // LoadedLang is left out here on purpose, so the first frame finds no tables: the widget
        // is switched off and its raw key stays in it.
        using var rt = new PresentationRuntime();
        var (_, widget) = MakeText<UITextLanguage>("hello");
        rt.Runtime.RunFrames(1);
        Assert.False(widget.Enabled);
        Assert.Equal("hello", widget.Value);

        // The tables have to be filled before the launch is announced, since the announcement is
        // what makes the waiting component translate its key and switch the widget on again.
        LangConfig.Current.Init();
        GameManager.Instance!.RaiseLaunchComplete();
        Assert.True(widget.Enabled);
        Assert.Equal("Hello", widget.Value);
    }

    [Fact]
    public void PropLabelsBuildTheirKeysFromTheType()
    {
        using var rt = new PresentationRuntime();
        // The first file maps each key to an index and the second lists the texts by that index,
        // so "startProp.des.ColorBomb" gives entry 2, "Clears one colour". Both must be written
        // before LoadedLang reads them.
        rt.WriteResource("GameConfig/langConfKeys.json", """{"langConf":{"ui.propBuyButton":0,"startProp.name.ColorBomb":1,"startProp.des.ColorBomb":2}}""");
        rt.WriteResource("GameConfig/langConf_en.json", """{"langConf_en":["Buy","Colour Bomb","Clears one colour"]}""");
        PresentationRuntime.LoadedLang();
        var (buy, buyWidget) = MakeText<UITextLanguagePropNameBuy>();
        var (des, desWidget) = MakeText<UITextLanguagePropDes>();
        rt.Runtime.RunFrames(1);
        buy.SetProp(StartPropType.ColorBomb);
        des.SetProp(StartPropType.ColorBomb);
        // The buy label joins two entries with a space: entry 0, "Buy", and the prop's name, entry
        // 1.
        Assert.Equal("Buy Colour Bomb", buyWidget.Value);
        Assert.Equal("Clears one colour", desWidget.Value);
    }

    [Fact]
    public void LocalTextsArePickedByKeyAndLanguage()
    {
        // The runtime starts with the culture "pt-PT", yet the entry with the short code "pt" has
        // to match. These texts come from the info component beside the label, so no tables are
        // loaded.
        using var rt = new PresentationRuntime("pt-PT");
        var (local, widget) = MakeText<UITextLocalLanguage>("x");
        var info = local.GameObject.AddComponent<UITextLocalLanguageInfo>();
        info.key = "title";
        info.infos = [new LocalLanguageInfo { code = "en", content = "Title" }, new LocalLanguageInfo { code = "pt", content = "Título" }];
        local.Refresh("title");
        Assert.Equal("Título", widget.Value);
        // A key that differs from the info's key empties the widget instead of leaving the former
        // text.
        local.Refresh("other");
        Assert.Equal("", widget.Value);
    }

    [Fact]
    public void TheEnglishFontIsUsedForEnglishAndTheOwnChineseFontComesBack()
    {
        using var rt = new PresentationRuntime();
        var lang = PresentationRuntime.LoadedLang();
        var go = GameObject.CreateUI("label");
        var widget = go.AddComponent<Text>();
        // The font must be set before the component is added, so that the component can remember
        // it as the one to restore for Chinese. The swap to the English font needs no frame.
        widget.Font = LangConfig.DEFAULT_CN_FONT;
        go.AddComponent<UITextLanguageFont>();
        Assert.Equal(LangConfig.DEFAULT_EN_FONT, widget.Font);
        lang.CurLangCode = "cn";
        Assert.Equal(LangConfig.DEFAULT_CN_FONT, widget.Font);
    }

    [Fact]
    public void TheLayoutCheckHidesTextsThatDoNotFitTheirRectangles()
    {
        using var rt = new PresentationRuntime();
        var (_, fits) = MakeText<UITextLanguageFont>("ok");
        var (_, tooLong) = MakeText<UITextLanguageFont>("a text far too long for its little box");
        fits.RectTransform.SizeDelta = new(400, 100);
        tooLong.RectTransform.SizeDelta = new(40, 20);
        new GameObject("check").AddComponent<CheckLangConfig>();
        // After 30 frames the check has not acted yet; by 70 it has. It hides the overflowing text
        // through a colour alpha of 0, and the text that fits its 400 by 100 box keeps alpha 1.
        rt.Runtime.RunFrames(30);
        Assert.Equal(1f, tooLong.Color.A);
        rt.Runtime.RunFrames(40);
        Assert.Equal(0f, tooLong.Color.A);
        Assert.Equal(1f, fits.Color.A);
    }
}
