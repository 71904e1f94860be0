namespace QDRuna.Board;

/// <summary>The artwork of one sub-type of a piece kind.</summary>
public sealed class SpecialCreatePath
{
    public int subType;
    public string createPath = "";
}
