using System.Numerics;

namespace QDRuna.Board;

/// <summary>The fan on a flow cell: hidden until the level starts, then it opens and spins.</summary>
public sealed class FanView : ItemView
{
    CellModel? _cell;
    Vector3 _scale = Vector3.One;

    /// <summary>Binds the fan to its cell.</summary>
    public void InitModel(CellModel cell)
    {
        _cell = cell;
        model = new FanModel(cell);
    }

    public override void UpdateHolder(Grid grid) => Transform.SetParent(grid.GetHolder(GridHolderType.OutElements), false);

    /// <summary>Placed on its cell and turned to the cell's flow (the template faces down), then hidden.</summary>
    public override void UpdateView()
    {
        GameObject.Name = $"Fan.{row}_{col}";
        Transform.LocalPosition = new Vector3(col, row, Transform.LocalPosition.Z);
        Transform.LocalScale = Vector3.One;
        if (FlowAngle(_cell?.direction ?? Vector2.Zero) is { } angle)
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        _scale = Transform.LocalScale;
        GameObject.SetActive(false);
    }

    /// <summary>The turn for a flow: up 180°, left 270°, right 90°; none for down and anything else.</summary>
    public static float? FlowAngle(Vector2 flow) => flow switch
    {
        { X: 0, Y: > 0 } => 180f,
        { X: < 0, Y: 0 } => 270f,
        { X: > 0, Y: 0 } => 90f,
        _ => null,
    };

    /// <summary>Shows the fan: it opens once, then spins.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        Transform.LocalScale = _scale;
        ShowAnim("fengshan_in", false, 0f, true);
        AddAnim("fengshan_open", false, 0f);
        AddAnim("fengshan_still", true, 0f);
    }
}
