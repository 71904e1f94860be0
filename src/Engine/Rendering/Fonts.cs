namespace Platform.Rendering;

/// <summary>
/// Font families by name, each an ordered list of TrueType or OpenType files; the first file that exists and holds
/// a glyph draws it, and the default chain (Latin, Greek and Cyrillic; Arabic; Chinese, Japanese and Korean) follows
/// every family so that every language the game ships has glyphs. With no file at all the backend's built-in font draws.
/// </summary>
public static class Fonts
{
    public const string DefaultFamily = "Default";
    /// <summary>Bold faces with Chinese glyphs first, then the bold Latin ones.</summary>
    public const string BoldCjkFamily = "BoldCjk";
    static readonly object Gate = new();
    static readonly Dictionary<string, string[]> families = new(StringComparer.OrdinalIgnoreCase);

    static readonly string[] DefaultChain =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoNaskhArabic-Regular.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "C:/Windows/Fonts/arial.ttf",
        "C:/Windows/Fonts/msyh.ttc",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/System/Library/Fonts/PingFang.ttc",
    ];

    static readonly string[] BoldChain =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansArabic-Bold.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    static readonly string[] BoldCjkChain =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        "/usr/share/fonts/opentype/noto/NotoSerifCJK-Bold.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "C:/Windows/Fonts/msyhbd.ttc",
        .. BoldChain,
    ];

    static Fonts()
    {
        families["Bold"] = BoldChain;
        families[BoldCjkFamily] = BoldCjkChain;
    }

    /// <summary>Names a family by its files, tried in order (a family name such as "SOURCEHANSANSCN-BOLD" mapped onto real files).</summary>
    public static void RegisterFamily(string name, params string[] files)
    {
        lock (Gate) families[name] = files;
    }

    /// <summary>The existing files to draw a family with: its own, then the default chain.</summary>
    public static IReadOnlyList<string> FilesOf(string? family)
    {
        string[] own;
        lock (Gate) own = family != null && families.TryGetValue(family, out var f) ? f : [];
        return [.. own.Concat(DefaultChain).Distinct().Where(File.Exists)];
    }
}
