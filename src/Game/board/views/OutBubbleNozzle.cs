namespace QDRuna.Board;

/// <summary>The view of a bubble nozzle at the board's edge, turned to the side it blows from.</summary>
public sealed class OutBubbleNozzle : ItemView
{
    public OutBubbleNozzleModel? nozzle => model as OutBubbleNozzleModel;
}
