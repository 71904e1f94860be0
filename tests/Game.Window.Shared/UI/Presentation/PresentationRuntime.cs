using System.Globalization;
using Game.Tests.App;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

/// <summary>
/// A runtime with a content folder of small language tables (keys "hello", "greet" with "{0}", "owner" with
/// "&lt;P0&gt;", "Introduce.Name.C1") in English and Portuguese, and the device language set for the test.
/// </summary>
public sealed class PresentationRuntime : IDisposable
{
    readonly ConfigRuntime config;
    readonly CultureInfo previousCulture = CultureInfo.CurrentUICulture;

    public PresentationRuntime(string deviceCulture = "en-US")
    {
        CultureInfo.CurrentUICulture = new CultureInfo(deviceCulture);
        config = new ConfigRuntime();
        config.WriteTable("langConfKeys", """{"langConf":{"hello":0,"greet":1,"owner":2,"Introduce.Name.C1":3,"broken":4,"gap":9}}""");
        config.WriteTable("langConf_en", """{"langConf_en":["Hello","Hi {0}!","<P0>'s house","Ellie","{1} oops"]}""");
        config.WriteTable("langConf_pt", """{"langConf_pt":["Olá","Oi {0}!","Casa de <P0>","Ellie","{1} ops"]}""");
        _ = GameConfig.Instance;
    }

    public Runtime Runtime => config.Runtime;

    public string ContentDirectory => config.ContentDirectory;

    public void WriteResource(string relative, string text) => config.WriteResource(relative, text);

    /// <summary>A loaded language configuration.</summary>
    public static LangConfig LoadedLang()
    {
        var lang = LangConfig.Current;
        lang.Init();
        return lang;
    }

    /// <summary>The game manager holding a current user.</summary>
    public static UserModel PlaceUser()
    {
        var user = new UserModel(true);
        GameManager.Instance!.User = user;
        return user;
    }

    public void Dispose()
    {
        config.Dispose();
        CultureInfo.CurrentUICulture = previousCulture;
    }
}
