namespace QDRuna.Board;

/// <summary>The view component on a conveyor piece, holding its conveyor.</summary>
public sealed class ConveyorView : Platform.Behaviour
{
    public Conveyor? model;
}
