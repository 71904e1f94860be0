using System.Text.RegularExpressions;
using Game.Tests.App;
using Platform.Storage;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

/// <summary>The shipped language tables: every offered language loads and holds a text for every key the game asks.</summary>
public sealed partial class LanguageTablesTests
{
    /// <summary>The first argument of a text lookup: a text, or a constant of the same file.</summary>
    [GeneratedRegex(@"\b(?:GetLangByKey|GetDefaultLangByKey|HasLangByKey)\(\s*(?:""(?<text>[^""{}]+)""|(?:\w+\.)?(?<name>\w+))\s*[,)]")]
    private static partial Regex LookupCall();

    [GeneratedRegex(@"const string (?<name>\w+)\s*=\s*""(?<text>[^""]*)""")]
    private static partial Regex StringConstant();

    /// <summary>The keys written in the game's source as the key of a text lookup, with the file each was found in.</summary>
    static Dictionary<string, string> KeysInTheSource()
    {
        var source = Path.Combine(StoragePaths.FindContentDirectory()!, "..", "src");
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var text = File.ReadAllText(file);
            var constants = StringConstant().Matches(text).ToDictionary(m => m.Groups["name"].Value, m => m.Groups["text"].Value);
            foreach (Match call in LookupCall().Matches(text))
            {
                var key = call.Groups["text"].Success ? call.Groups["text"].Value
                    : constants.GetValueOrDefault(call.Groups["name"].Value);
                if (key != null) keys.TryAdd(key, Path.GetRelativePath(source, file));
            }
        }
        return keys;
    }

    /// <summary>The keys the game builds from a prefix and a name: the boosters, the characters and the random visitor names.</summary>
    static IEnumerable<string> BuiltKeys()
    {
        foreach (var id in new[] { "C1", "C4", "C9" }) yield return "Introduce.Name." + id;
        foreach (var type in new[] { StartPropType.Stripe, StartPropType.Square, StartPropType.ColorBomb, StartPropType.CrossAndStripe, StartPropType.DoublePlane })
        {
            yield return "startProp.name." + type;
            yield return "startProp.des." + type;
        }
        foreach (var type in new[] { PropsType.Spoon, PropsType.Cross, PropsType.ColorBomb, PropsType.Glove, PropsType.Broom })
        {
            yield return "gameProp.name." + type;
            yield return "gameProp.des." + type;
        }
        for (int n = 0; n < CommonConfig.Instance.VisitingGeneratedRandomNameCount; n++) yield return LangConfig.RANDOM_NAME_KEY_PREFIX + n;
    }

    [Fact]
    public void EveryOfferedLanguageHasATextForEveryKeyTheGameAsks()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var lang = LangConfig.Current;
        var written = KeysInTheSource();
        Assert.Contains(NetErrorWindow.TitleKey, written.Keys);
        Assert.Contains(UITextLanguagePropNameBuy.BUY_KEY, written.Keys);
        foreach (var code in LangConfig.ActiveLang)
        {
            lang.CurLangCode = code;
            lang.Init();
            Assert.True(lang.IsLoaded, code);
            foreach (var key in lang.LangKeys!.Keys.Where(key => !IsItsOwnChineseText(code, key))) Assert.NotEqual(key, lang.GetDefaultLangByKey(key));
            var missing = written.Where(pair => !lang.HasLangByKey(pair.Key)).Select(pair => $"{pair.Key} ({pair.Value})")
                .Concat(BuiltKeys().Where(key => !lang.HasLangByKey(key)));
            Assert.True(!missing.Any(), $"{code} lacks: {string.Join(", ", missing)}");
        }
    }

    [Fact]
    public void TheProductHasOneName()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var lang = LangConfig.Current;
        lang.CurLangCode = "en";
        Assert.Equal(GameConfig.APP_NAME, lang.AppNameLocalization());
    }

    /// <summary>A pass or pack that windows name by one key and the store by another has one name, in every language.</summary>
    [Theory]
    [InlineData("ui.ParrotSeason.title", "iap.name.ParrotPassCard")]
    [InlineData("Iap.GiftEnergy.name", "iap.name.LivesDealPack")]
    [InlineData("TrafficPermitActivity.MainUITitle", "iap.name.PassCard")]
    public void A_feature_named_by_two_keys_reads_one_name(string key, string sameName)
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var lang = LangConfig.Current;
        foreach (var code in LangConfig.ActiveLang)
        {
            lang.CurLangCode = code;
            lang.Init();
            Assert.Equal(lang.GetLangByKey(sameName), lang.GetLangByKey(key));
        }
    }

    /// <summary>An event's Chinese name is its own key, and so its own text in the two Chinese tables.</summary>
    static bool IsItsOwnChineseText(string code, string key) => code is "cn" or "zh" && key.Any(c => c >= '\u4e00');
}
