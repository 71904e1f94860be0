namespace Platform.Rendering;

/// <summary>The named sorting layers, drawn in this order. Unknown names fall back to "Default".</summary>
public static class SortingLayers
{
    static readonly List<string> names = ["Background", "Default", "Grid", "AboveGrid", "Effect", "Tutor", "UI", "UITop", "UILoading"];

    public static IReadOnlyList<string> Names => names;

    public static int IndexOf(string? name)
    {
        if (name == null) return names.IndexOf("Default");
        int i = names.IndexOf(name);
        return i >= 0 ? i : names.IndexOf("Default");
    }

    /// <summary>Adds a layer just before another one (or at the top when <paramref name="before"/> is null).</summary>
    public static void Add(string name, string? before = null)
    {
        if (names.Contains(name)) return;
        int at = before == null ? names.Count : names.IndexOf(before);
        names.Insert(at < 0 ? names.Count : at, name);
    }
}
