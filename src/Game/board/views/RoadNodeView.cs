namespace QDRuna.Board;

/// <summary>The view of one toy-train track cell.</summary>
public sealed class RoadNodeView : ItemView
{
    public RoadNodeModel? roadNode => model as RoadNodeModel;
}
