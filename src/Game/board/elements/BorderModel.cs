namespace QDRuna.Board;

/// <summary>
/// A border on the edge between two cells, under its two doubled-coordinate keys. Its hit points start from the
/// level file's record and are the attempt's own: hits never reach the record, so the next attempt (and the
/// level writer) sees the border as the file gives it.
/// </summary>
public sealed class BorderModel(int key1, int key2, BorderConfig config)
{
    public int key1 { get; } = key1;
    public int key2 { get; } = key2;
    public BorderConfig config { get; } = config;

    public bool IsSteady => config.isSteady;

    public int Hp { get; set; } = config.hp;

    public bool CanRemove => !IsSteady && Hp < 1;
}
