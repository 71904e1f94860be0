namespace Platform.Art;

/// <summary>An asset name split at "/": its family (the first part) and the parts after it.</summary>
public sealed class ArtName
{
    ArtName(string full, string family, string[] parts)
    {
        Full = full;
        Family = family;
        Parts = parts;
    }

    public string Full { get; }
    public string Family { get; }
    public IReadOnlyList<string> Parts { get; }

    public static ArtName Parse(string name)
    {
        var segments = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return segments.Length == 0 ? new ArtName(name, "", []) : new ArtName(name, segments[0], segments[1..]);
    }

    /// <summary>Part <paramref name="index"/> after the family, or <paramref name="fallback"/> when the name is shorter.</summary>
    public string Part(int index, string fallback = "") => index < Parts.Count ? Parts[index] : fallback;

    /// <summary>Part <paramref name="index"/> read as a whole number, or <paramref name="fallback"/>.</summary>
    public int Number(int index, int fallback) => int.TryParse(Part(index), out var n) ? n : fallback;
}
