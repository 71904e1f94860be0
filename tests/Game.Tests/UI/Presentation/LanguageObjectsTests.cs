/*
 * Checks the components that change what they show with LangConfig's current code: object groups,
 * pictures, skeleton skins and fonts. The usual order is to set the code, build the object with
 * its fields filled, and only then let the component run, either by activating its object or by
 * running frames on the shared KitRuntime. A component that ran before its code or fields were set
 * would decide on the wrong values.
 */
using Platform;
using Platform.Animation;
using Platform.Art;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

/// <summary>Objects, pictures, skins and fonts that follow the language code.</summary>
public sealed class LanguageObjectsTests : IDisposable
{
    readonly Game.Tests.UI.Kit.KitRuntime kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// The root stays inactive while the component is added, so showItems is complete before
    /// activation lets the component choose. The caller activates it.
    /// </summary>
    static ShowByLanguage Group(params string[] langs)
    {
        var root = new GameObject("group");
        root.SetActive(false);
        var group = root.AddComponent<ShowByLanguage>();
        group.showItems = [.. langs.Select(l => new ShowByLanguage.ShowItem { lang = l, show = new GameObject(l) })];
        return group;
    }

    /// <summary>
    /// The group holds "en" and "pt" in that order. "cn" matches neither, so the first item, "en",
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData("cn", "en")]
    [InlineData("pt", "pt")]
    [InlineData("en", "en")]
    public void Only_the_current_languages_object_shows_the_first_one_standing_in(string current, string shown)
    {
        LangConfig.Current.CurLangCode = current;
        var group = Group("en", "pt");
        group.GameObject.SetActive(true);
        Assert.Equal([shown], group.showItems.Where(i => i.show!.ActiveSelf).Select(i => i.lang));
    }

    /// <summary>
    /// A code with dots, slashes, capitals or an underscore, or an empty one, gives null instead of
    /// a path, which keeps such text out of the resource lookup.
    /// </summary>
    [Theory]
    [InlineData("en", "MultiLanguage/en/ui/LangName_en")]
    [InlineData("pt", "MultiLanguage/pt/ui/LangName_pt")]
    [InlineData("../x", null)]
    [InlineData("EN_us", null)]
    [InlineData("", null)]
    public void Only_a_language_code_reaches_a_picture_path(string code, string? path)
        => Assert.Equal(path, MultiLaunguageImage.LangPath(MultiLaunguageImage.PathFormat, code, "LangName"));

    [Theory]
    [InlineData("pt", "LangName", true)]
    [InlineData("pt", "LangTag", true)]
    [InlineData("pt", "Nothing", false)]
    public void A_picture_falls_back_to_english_and_is_kept_when_neither_exists(string current, string name, bool replaced)
    {
        // English's name picture, which no language ships, stands here as a drawing of the art library.
        ArtLibrary.Current.Alias("MultiLanguage/en/ui/LangName_en", "UI/Icon/Star");
        LangConfig.Current.CurLangCode = current;
        var go = GameObject.CreateUI("picture");
        var image = go.AddComponent<Image>();
        // Holds the sprite from before the component runs, so the comparison below tells a
        // replaced picture from a kept one.
        var keep = image.Sprite;
        go.AddComponent<MultiLaunguageImage>()._spriteName = name;
        kit.Frames(2);
        Assert.Equal(replaced, image.Sprite != keep);
        // A replaced picture also takes the sprite's own size; a kept one is not checked for size.
        if (replaced) Assert.Equal(new System.Numerics.Vector2(image.Sprite!.Rect.Width, image.Sprite.Rect.Height), image.RectTransform.SizeDelta);
    }

    /// <summary>
    /// Neither case adds an Image. The empty name is reported as such, and only a usable name leads
    /// to the complaint about the missing image component.
    /// </summary>
    [Theory]
    [InlineData("", "多语言UI图片配置name为空....picture")]
    [InlineData("LangTag", "多语言UI图片找不到图片组件....picture")]
    public void A_picture_without_a_name_or_an_image_logs_why(string name, string line)
    {
        var go = GameObject.CreateUI("picture");
        go.AddComponent<MultiLaunguageImage>()._spriteName = name;
        kit.Frames(2);
        Assert.Contains(kit.LogLines, l => l.Contains(line));
    }

    /// <summary>
    /// The flag changes the result for "zh", which then wears the "en" skin, but not for "cn",
    /// which keeps its own.
    /// </summary>
    [Theory]
    [InlineData("zh", false, "zh")]
    [InlineData("zh", true, "en")]
    [InlineData("cn", true, "cn")]
    public void A_skeleton_wears_the_skin_of_its_language(string current, bool special, string skin)
    {
        LangConfig.Current.CurLangCode = current;
        var go = new GameObject("flag");
        go.SetActive(false);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = "LanguageFlag";
        go.AddComponent<MultiLaunguageSpine>()._isSpecil = special;
        go.SetActive(true);
        // The skeleton or its skin may be null here, in which case the skin name set on the
        // component is compared instead.
        Assert.Equal(skin, skeleton.Skeleton?.Skin?.Name ?? skeleton.InitialSkinName);
    }

    [Fact]
    public void Texts_take_the_bold_chinese_font_unless_they_have_it_or_no_loader_lives()
    {
        var text = GameObject.CreateUI("text").AddComponent<Text>();
        text.Font = "Font/Other";
        var kept = GameObject.CreateUI("kept").AddComponent<Text>();
        kept.Font = "Fonts/Own/SOURCEHANSANSCN-BOLD";
        text.GameObject.AddComponent<TextFont>()._text = text;
        kept.GameObject.AddComponent<TextFont>()._text = kept;
        kit.Frames(1);
        // No TextFontLoad exists yet, so the component leaves the font alone.
        Assert.Equal("Font/Other", text.Font);

        // The loader has to be in place before the next text's component runs, which is why a new
        // text is made instead of reusing the first.
        new GameObject("loader").AddComponent<TextFontLoad>();
        var late = GameObject.CreateUI("late").AddComponent<Text>();
        late.GameObject.AddComponent<TextFont>()._text = late;
        kit.Frames(1);
        Assert.Equal(TextFontLoad.FontPath, late.Font);
        Assert.Equal("Fonts/Own/SOURCEHANSANSCN-BOLD", kept.Font);
    }
}
