/*
 * Turns an obstacle kind into a board item whose behaviour is a set of flags. Every construction
 * path, from a level's config or from the bubble and pretzel factories, ends in the main
 * constructor, which takes maxHp from GameConfig and lets SetKindFlags choose the flags by type. A
 * new kind therefore needs its own case there.
 */
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The model of one obstacle over (or instead of) a cell's piece; a container holds a hidden piece.</summary>
public sealed class ObstacleModel : ItemModel
{
    public override string name { get; }
    public ObstacleType type { get; }
    public int subType { get; }
    public ElementColor color { get; }
    public ElementModel? hidenElement { get; set; }

    public ObstacleModel(ObstacleType type, int hp, int rowSpan, int colSpan, ElementColor color, int subType)
    {
        this.type = type;
        this.subType = subType;
        this.color = color;
        SetSize(rowSpan, colSpan);
        name = type.ToString();
        // The maximum depends on the kind alone; the hp passed in does not change it.
        maxHp = GameConfig.GetMaxHP(type);
        SetKindFlags();
        this.hp = hp;
    }

    /// <summary>
    /// An obstacle built from level settings covers one cell, since the config carries no span.
    /// </summary>
    public ObstacleModel(ObstacleConfig config) : this(config.type, config.hp, 1, 1, config.color, config.subType) { }

    public static ObstacleModel CreateBubble() => new(ObstacleType.Bubble, 1, 1, 1, ElementColor.None, 0);

    public static ObstacleModel CreatePretzel() => new(ObstacleType.Pretzel, 1, 1, 1, ElementColor.None, 0);

    /// <summary>
    /// A kind without a case, such as None, gets no flag here and keeps what the base class set.
    /// </summary>
    void SetKindFlags()
    {
        switch (type)
        {
            case ObstacleType.Pretzel:
            case ObstacleType.IceBlock:
                isElimByMatchElimDown = true;
                _isElimByBomb = true;
                break;
            case ObstacleType.Bubble:
                isElimByMatchElimDown = true;
                _isElimByBomb = true;
                _isSwappable = true;
                _isMovable = true;
                isReverse = true;
                isPassElim = true;
                break;
            case ObstacleType.Chain:
                isInvincible = true;
                isCoverColor = true;
                isBlockConveyor = true;
                break;
            case ObstacleType.Container:
                _isElimByBomb = true;
                _isSideElimByMatch = true;
                isCoverColor = true;
                break;
        }
    }

    /// <summary>An ice block moves together with the piece under it.</summary>
    public bool MoveWithElement() => type == ObstacleType.IceBlock;

    /// <summary>
    /// The "or" belongs to the pattern, so Spoon and Broom both have to pass the remaining checks;
    /// a Chain, made invincible above, refuses both.
    /// </summary>
    public override bool CanUseProp(PropsType prop)
        => prop is PropsType.Spoon or PropsType.Broom && isElimByBomb && !isSteady && !isInvincible && !isDead;

    public override string ToString() => $"{name}:{row}_{col}";
}
