namespace QDRuna.Board;

/// <summary>
/// A border on the edge between two cells, under its two doubled-coordinate keys. It keeps the level file's
/// record itself, not a copy, so hits are written into the record.
/// </summary>
public sealed class BorderModel(int key1, int key2, BorderConfig config)
{
    public int key1 { get; } = key1;
    public int key2 { get; } = key2;
    public BorderConfig config { get; } = config;

    public bool IsSteady => config.isSteady;

    public int Hp
    {
        get => config.hp;
        set => config.hp = value;
    }

    public bool CanRemove => !IsSteady && Hp < 1;
}
