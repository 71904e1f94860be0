namespace QDRuna.DevTools;

/// <summary>One collection of a board snapshot: where it lies, how large it is and its kind.</summary>
public sealed class CollectionItem
{
    public int row;
    public int col;
    public int rowSpan;
    public int colSpan;
    public int type;
}
