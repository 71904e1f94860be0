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

    int _hp = 1;

    // Items key the board's dictionaries and sets; a number of their own spares the runtime's per-object hash, slow
    // on its first use for each object. Equality stays by reference; an item made again takes a new number.
    int _hash = Interlocked.Increment(ref s_lastHash);

    protected bool _isSwappable;
    protected bool _isMovable;
    protected bool _isElimByMatch;
    protected bool _isSideElimByMatch;
    protected bool _isElimByBomb;
    protected bool _isElimByFireWork;
    protected bool _isSupportMoveToLawnmower;

    [Flags]
    enum ItemFlags : ushort
    {
        Steady = 1 << 0,
        Exitable = 1 << 1,
        MatchElement = 1 << 2,
        SideElimByPoint = 1 << 3,
        ElimOnUpDead = 1 << 4,
        ElimBySideElimUp = 1 << 5,
        ElimByMatchElimDown = 1 << 6,
        ElimBySideElimDown = 1 << 7,
        BlockStripedBomb = 1 << 8,
        CoverColor = 1 << 9,
        PassElim = 1 << 10,
        Reverse = 1 << 11,
        Invincible = 1 << 12,
        BlockConveyor = 1 << 13,
        ClearMark = 1 << 14,
    }

    // The yes-or-no properties further down, a bit each: a board holds many items.
    ItemFlags _flags;

    bool Has(ItemFlags flag) => (_flags & flag) != 0;

    void Set(ItemFlags flag, bool on) => _flags = on ? _flags | flag : _flags & ~flag;

    public virtual string name => "ItemModel";
    public int row { get; set; } = -1;
    public int col { get; set; } = -1;
    public int rowSpan { get; set; } = 1;
    public int colSpan { get; set; } = 1;
    public int maxHp { get; protected set; } = 1;
    public int lastHp { get; set; } = 1;
    public LevelSkinType levelSkinType { get; protected set; } = LevelSkinType.Normal;

    public bool isSteady { get => Has(ItemFlags.Steady); protected set => Set(ItemFlags.Steady, value); }
    public bool isExitable { get => Has(ItemFlags.Exitable); protected set => Set(ItemFlags.Exitable, value); }
    public bool isMatchElement { get => Has(ItemFlags.MatchElement); protected set => Set(ItemFlags.MatchElement, value); }
    public bool isSideElimByPoint { get => Has(ItemFlags.SideElimByPoint); protected set => Set(ItemFlags.SideElimByPoint, value); }
    public bool isElimOnUpDead { get => Has(ItemFlags.ElimOnUpDead); protected set => Set(ItemFlags.ElimOnUpDead, value); }
    public bool isElimBySideElimUp { get => Has(ItemFlags.ElimBySideElimUp); protected set => Set(ItemFlags.ElimBySideElimUp, value); }
    public bool isElimByMatchElimDown { get => Has(ItemFlags.ElimByMatchElimDown); protected set => Set(ItemFlags.ElimByMatchElimDown, value); }
    public bool isElimBySideElimDown { get => Has(ItemFlags.ElimBySideElimDown); protected set => Set(ItemFlags.ElimBySideElimDown, value); }
    public bool isBlockStripedBomb { get => Has(ItemFlags.BlockStripedBomb); protected set => Set(ItemFlags.BlockStripedBomb, value); }
    public bool isCoverColor { get => Has(ItemFlags.CoverColor); protected set => Set(ItemFlags.CoverColor, value); }
    public bool isPassElim { get => Has(ItemFlags.PassElim); protected set => Set(ItemFlags.PassElim, value); }
    public bool isReverse { get => Has(ItemFlags.Reverse); protected set => Set(ItemFlags.Reverse, value); }
    public bool isInvincible { get => Has(ItemFlags.Invincible); set => Set(ItemFlags.Invincible, value); }
    public bool isBlockConveyor { get => Has(ItemFlags.BlockConveyor); protected set => Set(ItemFlags.BlockConveyor, value); }
    public bool clearMark { get => Has(ItemFlags.ClearMark); set => Set(ItemFlags.ClearMark, value); }
    public int hpBeforeClear { get; set; } = -1;
    public float forbiddenRecieveDelayTime { get; protected set; }
    public ItemModel? elimLocker { get; set { field = value; OnLockChanged(); } }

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

    protected virtual void OnLockChanged() { }

    public virtual void InitSkinType() { }

    public override string ToString() => $"Item{row}_{col}";

    /// <summary>After the item died, keeps its cells from receiving new pieces for its delay.</summary>
    public void OnEliminate()
    {
        if (_hp >= 1 || forbiddenRecieveDelayTime <= 0) return;
        Engine.Instance.SetCellRecvDelayTime(range, forbiddenRecieveDelayTime);
    }

    public override int GetHashCode() => _hash;

    /// <summary>Makes the item as new, with a number of its own, before it is made again as another item.</summary>
    protected void ResetItem()
    {
        _hash = Interlocked.Increment(ref s_lastHash);
        _hp = 1;
        _isSwappable = _isMovable = _isElimByMatch = _isSideElimByMatch = _isElimByBomb = _isElimByFireWork = _isSupportMoveToLawnmower = false;
        _flags = 0;
        row = col = -1;
        rowSpan = colSpan = 1;
        maxHp = lastHp = 1;
        levelSkinType = LevelSkinType.Normal;
        hpBeforeClear = -1;
        forbiddenRecieveDelayTime = 0;
        elimLocker = null;
    }
}
