namespace QDRuna.Board;

/// <summary>The board view's record of a book piece and how much of its goal it has collected.</summary>
public sealed class BookTargetData(ElementModel model)
{
    public bool beCollected;
    public ElementColor color = model.targetColor;
    public int numRequire = model.targetNum;
    public int numCollected;
    public ElementModel model = model;
}
