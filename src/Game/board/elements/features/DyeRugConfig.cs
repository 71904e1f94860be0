namespace QDRuna.Board;

/// <summary>A cell's rug colour; the level file stores it as the cell's integer "dyeRug".</summary>
public sealed class DyeRugConfig(ElementColor color)
{
    public ElementColor color = color;
}
