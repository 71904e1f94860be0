using Platform;

namespace QDRuna.Board;

public partial class Grid
{
    /// <summary>The view of the grid's toy train; none when the grid has no active train.</summary>
    public GridToyTrain? toyTrain { get; private set; }

    /// <summary>Makes the toy train's view once the carriages have their views, only for an active train.</summary>
    void InitToyTrain()
    {
        if (model?.trainModel is not { } train || !train.IsActive()) return;
        var holder = new GameObject("ToyTrain");
        holder.Transform.SetParent(Transform, false);
        toyTrain = holder.AddComponent<GridToyTrain>();
        toyTrain.Init(train, this);
    }
}
