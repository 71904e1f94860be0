namespace QDRuna.Board;

/// <summary>The jam spread on a cell.</summary>
public sealed class JamView : ItemView
{
    public CellModel? cell { get; set; }

    /// <summary>Wears the skin on the view's skeletal animation.</summary>
    public void UpdateSkin(string skinName) => SetAnimSkin(skinName);
}
