namespace QDRuna.Board;

/// <summary>An umbrella's colours: those it still needs, those it got and how many of those its view shows.</summary>
public sealed class UmbrellaColors
{
    public readonly HashSet<ElementColor> toGet = [];
    public readonly List<ElementColor> got = [];
    public int shown;
}
