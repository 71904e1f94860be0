namespace Platform.Rendering;

/// <summary>
/// The project's sorting layers, drawn bottom to top in this fixed order: "Background", "Default", "Grid",
/// "AboveGrid", "Effect", "Tutor", the UI layers "UI" and "UITop", and "UILoading" above all UI. Each layer has a
/// stable id ("Default" is 0); unknown names and ids fall back to "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly (string Name, int Id)[] layers =
    [
        ("Background", 1), (Default, 0), ("Grid", 2), ("AboveGrid", 3), ("Effect", 4),
        ("Tutor", 5), ("UI", 6), ("UITop", 7), ("UILoading", 8),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. layers.Select(l => l.Name)];

    /// <summary>The drawing rank of a layer: lower ranks draw first.</summary>
    public static int RankOf(string? name)
    {
        for (int i = 0; i < layers.Length; i++) if (layers[i].Name == name) return i;
        return DefaultRank;
    }

    public static int RankOfId(int id)
    {
        for (int i = 0; i < layers.Length; i++) if (layers[i].Id == id) return i;
        return DefaultRank;
    }

    public static int NameToId(string? name) => layers[RankOf(name)].Id;

    public static string IdToName(int id) => layers[RankOfId(id)].Name;

    public static bool IsValidId(int id) => Array.Exists(layers, l => l.Id == id);

    static int DefaultRank => 1;
}
