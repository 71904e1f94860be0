using Platform;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// Loads the current language's version of a picture "MultiLanguage/{code}/ui/{name}_{code}" at its first frame,
/// falling back to the English one; with neither the image keeps its picture.
/// </summary>
public sealed class MultiLaunguageImage : Behaviour
{
    public const string PathFormat = "MultiLanguage/{0}/ui/{1}_{2}";
    public const string FallbackLang = "en";

    public string _spriteName = "";

    protected override void Start()
    {
        if (string.IsNullOrEmpty(_spriteName))
        {
            QDDebug.LogError("多语言UI图片配置name为空...." + GameObject.Name);
            return;
        }
        if (GetComponent<Image>() is not { } image)
        {
            QDDebug.LogError("多语言UI图片找不到图片组件...." + GameObject.Name);
            return;
        }
        if (!TrySetSprite(image, LangConfig.Current.CurLangCode)) TrySetSprite(image, FallbackLang);
    }

    /// <summary>Puts the language's picture on the image at its native size; false when there is none.</summary>
    public bool TrySetSprite(Image image, string lang)
    {
        if (LangPath(PathFormat, lang, _spriteName) is not { } path || AssetUtility.LoadSpriteAsset(path) is not { } sprite) return false;
        ImageUtil.SetImageWithSpriteNativeSize(image, sprite);
        return true;
    }

    /// <summary>
    /// The resource path of a language's picture; none for a code that is not a language code, so that a stored or
    /// typed value never steers the path.
    /// </summary>
    public static string? LangPath(string format, string lang, string name)
        => LangConfig.IsLangCode(lang) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, format, lang, name, lang) : null;
}
