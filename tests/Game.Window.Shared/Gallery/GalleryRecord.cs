namespace Game.Tests.Gallery;

/// <summary>What the gallery found of one screen: its pictures and faults by language (and window size), and notes.</summary>
internal sealed class GalleryRecord(string name, string road, string kind, string area)
{
    public string Name { get; } = name;
    public string Road { get; } = road;
    public string Kind { get; } = kind;
    public string Area { get; } = area;
    /// <summary>The picture of each language ("en", "pt", "en 1024x768"), relative to the gallery's folder.</summary>
    public Dictionary<string, string> Pictures { get; init; } = [];
    public Dictionary<string, List<string>> FaultsByKey { get; init; } = [];
    public List<string> Notes { get; init; } = [];
    /// <summary>The figures of the prices shown in each language (and window size), to compare the languages.</summary>
    public Dictionary<string, List<decimal>> Prices { get; } = [];
    /// <summary>The sizes of the texts shown in each language (and window size), by path, to compare the languages.</summary>
    public Dictionary<string, Dictionary<string, float>> TextSizes { get; } = [];
    /// <summary>What the screen draws in each language that must read alike in every language (figures, named items, pictures).</summary>
    public Dictionary<string, List<DrawnFigure>> Figures { get; } = [];

    public List<string> Faults(string key)
    {
        if (!FaultsByKey.TryGetValue(key, out var faults)) FaultsByKey[key] = faults = [];
        return faults;
    }
}
