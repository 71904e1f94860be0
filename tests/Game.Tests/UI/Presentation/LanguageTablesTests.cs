using Game.Tests.App;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

/// <summary>The shipped language tables: every offered language loads and holds a text for every key.</summary>
public sealed class LanguageTablesTests
{
    static IEnumerable<string> KeysTheGameAsks()
    {
        yield return UITextLanguagePropNameBuy.BUY_KEY;
        yield return UITextLanguagePropNameBuyTry.TRY_KEY;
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
    public void EveryOfferedLanguageHasATextForEveryKey()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var lang = LangConfig.Current;
        foreach (var code in LangConfig.ActiveLang)
        {
            lang.CurLangCode = code;
            lang.Init();
            Assert.True(lang.IsLoaded, code);
            foreach (var key in lang.LangKeys!.Keys) Assert.NotEqual(key, lang.GetDefaultLangByKey(key));
            foreach (var key in KeysTheGameAsks()) Assert.True(lang.HasLangByKey(key), key);
        }
    }
}
