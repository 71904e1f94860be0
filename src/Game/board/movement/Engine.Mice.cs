namespace QDRuna.Board;

/// <summary>The engine's side of the mice: it owns the tracker of startled mice and starts their runs.</summary>
public sealed partial class Engine
{
    MiceHelper? _miceHelper;

    public MiceHelper miceHelper => _miceHelper ??= new MiceHelper(this);

    void UpdateMiceHelper() => miceHelper.Update();

    void ClearWildMouse() => miceHelper.ClearWildMouse();

    /// <summary>The piece over a mouse was destroyed; the spoon collects it.</summary>
    void MouseTouched(CollectionModel mouse, CellModel cell, bool collect) => miceHelper.MouseTouched(new MouseModel(mouse, cell), collect);

    /// <summary>A run to the mouse's target, or back into its own box when the target is its own cell.</summary>
    public void StartMouseMoveCmd(MouseModel mouse)
    {
        if (ReferenceEquals(mouse.fromCell, mouse.toCell)) AddCommond(new MouseMoveBackCmd(mouse, miceHelper));
        else AddCommond(new MouseMoveCmd(mouse, miceHelper));
    }
}
