using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The model of one floor layer under a cell's piece. Ice layers and tiles are carried by conveyors and are
/// crushed by bombs and by the elimination of the piece above them.
/// </summary>
public class AdditionModel : ItemModel
{
    public override string name { get; }
    public CellModel? cellModel;

    public AdditionType type { get; }
    public bool IsConvey { get; set; }
    public bool IsHoney => type == AdditionType.Honey;
    public bool IsTiles => type == AdditionType.Tiles;
    public bool IsIceLayer => type == AdditionType.IceLayer;
    public bool IsRedCarpet => type == AdditionType.RedCarpet;

    protected AdditionModel(AdditionType type, int hp, int rowSpan, int colSpan)
    {
        this.type = type;
        SetSize(rowSpan, colSpan);
        maxHp = GameConfig.GetMaxHP(type);
        name = type.ToString();
        InitProperties();
        this.hp = hp;
    }

    public virtual string ResPath => "Level/Additions/SpineAddition";

    protected virtual void InitProperties()
    {
        if (type is not (AdditionType.IceLayer or AdditionType.Tiles)) return;
        IsConvey = true;
        _isElimByBomb = true;
        isElimOnUpDead = true;
    }

    public override bool CanUseProp(PropsType prop)
        => prop is PropsType.Spoon or PropsType.Broom && isElimOnUpDead && !isSteady && !isDead;

    public override string ToString() => $"{name}:{row}_{col}";

    /// <summary>Builds the layer models: ice layers, tiles and red carpet; none for any other kind.</summary>
    public static class Factory
    {
        public static AdditionModel? Create(AdditionType type, int hp, int rowSpan, int colSpan) => type switch
        {
            AdditionType.IceLayer or AdditionType.Tiles => new AdditionModel(type, hp, rowSpan, colSpan),
            AdditionType.RedCarpet => new RedCarpetModel(hp, rowSpan, colSpan),
            _ => null,
        };

        public static AdditionModel? Create(AdditionConfig config) => Create(config.type, config.hp, config.rowSpan, config.colSpan);

        /// <summary>
        /// A layer of any kind for a cell: the factory's model where it builds one, else a plain layer without
        /// rules (honey from a splash, cloud from a level file), so the cell holds the asked kind.
        /// </summary>
        public static AdditionModel CreateLayer(AdditionType type, int hp, int rowSpan = 1, int colSpan = 1)
            => Create(type, hp, rowSpan, colSpan) ?? new AdditionModel(type, hp, rowSpan, colSpan);

        public static AdditionModel CreateLayer(AdditionConfig config) => CreateLayer(config.type, config.hp, config.rowSpan, config.colSpan);
    }
}
