using System.Globalization;

namespace QDRuna.Economy;

/// <summary>The spring sale's bundles and the asset paths made from the names its tables give.</summary>
public static class SpringSaleActivityResource
{
    /// <summary>The bundles every piece of spring content needs.</summary>
    public static readonly IReadOnlyList<string> AB_NAMES = ["springsaleactivity.ab", "c8.ab", "c8_model.ab"];

    public const string CUTSCENE_PATH_FORMAT = "Assets/Art/AbResources/Activity/SpringSale/Cutscenes/{0}.prefab";

    /// <summary>
    /// The cutscene asset of a table name. A name comes from the packs, so only a plain file name (no separator,
    /// no "..", not rooted) may name one; anything else is logged and gives none, as does an empty name.
    /// </summary>
    public static string? CutscenePath(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!IsPlainName(name))
        {
            QDDebug.LogError("[SpringSale] 剧情名非法: " + name);
            return null;
        }
        return string.Format(CultureInfo.InvariantCulture, CUTSCENE_PATH_FORMAT, name);
    }

    static bool IsPlainName(string name)
        => name != "." && !name.Contains("..", StringComparison.Ordinal) && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
           && !Path.IsPathRooted(name);
}
