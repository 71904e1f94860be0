using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Base of the model of everything that stands on a board cell. It holds the item's place and size, its hit
/// points and the elimination-rule flags, each false until a kind sets it in its initialiser.
/// Multi-cell items are anchored at their lowest row and column and span upwards and rightwards.
/// </summary>
public class ItemModel
{
    static int s_lastHash;

    protected string _name = "ItemModel";
    int _hp = 1;

    // Items key the board's dictionaries and sets; a number of their own spares the runtime's per-object hash, slow
    // on its first use for each object. Equality stays by reference.
    readonly int _hash = Interlocked.Increment(ref s_lastHash);

    protected bool _isSwappable;
    protected bool _isMovable;
    protected bool _isElimByMatch;
    protected bool _isSideElimByMatch;
    protected bool _isElimByBomb;
    protected bool _isElimByFireWork;
    protected bool _isSupportMoveToLawnmower;

    public virtual string name => _name;
    public int row { get; set; } = -1;
    public int col { get; set; } = -1;
    public int rowSpan { get; set; } = 1;
    public int colSpan { get; set; } = 1;
    public int maxHp { get; protected set; } = 1;
    public int lastHp { get; set; } = 1;
    public LevelSkinType levelSkinType { get; protected set; } = LevelSkinType.Normal;

    public bool isSteady { get; protected set; }
    public bool isExitable { get; protected set; }
    public bool isMatchElement { get; protected set; }
    public bool isSideElimByPoint { get; protected set; }
    public bool isElimOnUpDead { get; protected set; }
    public bool isElimBySideElimUp { get; protected set; }
    public bool isElimByMatchElimDown { get; protected set; }
    public bool isElimBySideElimDown { get; protected set; }
    public bool isBlockStripedBomb { get; protected set; }
    public bool isCoverColor { get; protected set; }
    public bool isPassElim { get; protected set; }
    public bool isReverse { get; protected set; }
    public bool isInvincible { get; set; }
    public bool isBlockConveyor { get; protected set; }
    public bool clearMark { get; set; }
    public int hpBeforeClear { get; set; } = -1;
    public float forbiddenRecieveDelayTime { get; protected set; }
    public ItemModel? elimLocker { get; set; }

    public virtual bool isSwappable => _isSwappable;
    public virtual bool isMovable => _isMovable;
    public virtual bool isElimByMatch => _isElimByMatch;

    /// <summary>True when either side-hit flag is set.</summary>
    public virtual bool isSideElimByMatch
    {
        get => _isSideElimByMatch || isSideElimByPoint;
        set => _isSideElimByMatch = value;
    }

    public virtual bool isElimByBomb => _isElimByBomb;
    public virtual bool isElimByFireWork => _isElimByFireWork;
    public virtual bool isSupportMoveToLawnmower => _isSupportMoveToLawnmower;

    public GridPosition position
    {
        get => new(row, col);
        set => SetPosition(value.row, value.col);
    }

    public GridSize size
    {
        get => new(rowSpan, colSpan);
        set => SetSize(value.rowSpan, value.colSpan);
    }

    public GridRange range => new(row, col, rowSpan, colSpan);

    public bool isRanged => rowSpan * colSpan > 1;

    /// <summary>Hit points; a steady item ignores writes, others clamp to 0..maxHp and remember the old value in <see cref="lastHp"/>.</summary>
    public int hp
    {
        get => _hp;
        set
        {
            if (isSteady) return;
            int clamped = Math.Clamp(value, 0, Math.Max(0, maxHp));
            if (clamped == _hp) return;
            lastHp = _hp;
            _hp = clamped;
        }
    }

    public bool isDead => _hp < 1;

    public bool isElimLocked => elimLocker != null;

    /// <summary>Stores hit points without the clamp, for kinds that validate them afterwards.</summary>
    protected void SetHpDirectly(int value) => _hp = value;

    public virtual void SetPosition(int row, int col)
    {
        this.row = row;
        this.col = col;
    }

    public void SetSize(int rowSpan, int colSpan)
    {
        this.rowSpan = rowSpan;
        this.colSpan = colSpan;
    }

    public virtual bool CanUseProp(PropsType prop) => false;

    public virtual void InitSkinType() { }

    public override string ToString() => $"Item{row}_{col}";

    /// <summary>After the item died, keeps its cells from receiving new pieces for its delay.</summary>
    public void OnEliminate()
    {
        if (_hp >= 1 || forbiddenRecieveDelayTime <= 0) return;
        Engine.Instance.SetCellRecvDelayTime(range, forbiddenRecieveDelayTime);
    }

    public override int GetHashCode() => _hash;
}
