namespace QDRuna.Board;

/// <summary>Remembers the colour run at one generator cell; after five drops of one colour that colour weighs 1 there.</summary>
public sealed class ContinuedDropLimiter
{
    public const int MAX_CONTINUE_COLOR_DROP = 3;

    public ElementColor lastColor { get; private set; } = ElementColor.None;
    public int lastCount { get; private set; }

    public bool ReachLimit(ElementColor colour) => lastCount > MAX_CONTINUE_COLOR_DROP && colour == lastColor;

    public void CountColor(ElementColor color)
    {
        if (color != ElementColor.None && color == lastColor)
        {
            lastCount += 1;
            return;
        }
        lastColor = color;
        lastCount = 0;
    }
}
