using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// Default player names in the style of the current language, made from the language table's name parts, and a
/// random avatar index. Chinese names join a family part ("autoNameF_n") and a given part ("autoNameS_n"); every
/// other language gets one entry of the English names "autoNameE_n", so a default name is never empty.
/// </summary>
public static class AutomaticNamingTool
{
    /// <summary>The avatar pictures "UI/Avatar/head_{n}" a generated player may wear.</summary>
    public const int AvatarImageCount = 6;

    static readonly string[] zName1 = Keys("autoNameF", 35);
    static readonly string[] zName2 = Keys("autoNameS", 35);
    static readonly string[] eName = Keys("autoNameE", 44);

    static string[] Keys(string prefix, int count) => Enumerable.Range(0, count).Select(i => string.Format("{0}_{1}", prefix, i)).ToArray();

    public static string GetAutoName() => LangConfig.Current.CurLangCode switch
    {
        "cn" or "zh" => GetNameCnAndZh(),
        _ => GetNameEn(),
    };

    /// <summary>A family part and a given part, each drawn from every entry.</summary>
    public static string GetNameCnAndZh()
    {
        var lang = LangConfig.Current;
        return string.Format("{0}{1}", lang.GetLangByKey(Draw(zName1)), lang.GetLangByKey(Draw(zName2)));
    }

    /// <summary>One of the English names, every entry possible.</summary>
    public static string GetNameEn() => LangConfig.Current.GetLangByKey(Draw(eName));

    static string Draw(string[] keys) => keys[QDRandom.GetRandomInt(0, keys.Length - 1)];

    public static int GetAutoHeadIndex() => QDRandom.GetRandomInt(0, AvatarImageCount - 1);
}
