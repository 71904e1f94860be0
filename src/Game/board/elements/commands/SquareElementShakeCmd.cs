using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// The ripple around a square blast: ring after ring, 0.06 s apart, the resting pieces push outwards and swing
/// back, weaker with each ring. Only one runs at a time; it ends after its rings, or once every side of the
/// ring has left the active range (power -1 runs until then).
/// </summary>
public sealed class SquareElementShakeCmd : BaseCommand
{
    public const float shake_stepInterval = 0.06f;
    public const float shake_basicMagnitude = 0.06f;

    static readonly RuntimeScoped<StrongFlag> s_active = new(() => new StrongFlag());

    sealed class StrongFlag
    {
        public bool value;
    }

    readonly GridModel? _grid;
    readonly GridPosition _startPos;
    readonly int _power;
    readonly bool[] finishedFlags = [true, true, true, true];
    int _step;
    double _timeCount;

    /// <summary>True while a square shake runs.</summary>
    public static bool isCommandActive => s_active.Value.value;

    /// <summary>Clears the running flag; a level that ended mid-ripple would otherwise keep every later ripple off.</summary>
    public static void ResetActive() => s_active.Value.value = false;

    public SquareElementShakeCmd(GridPosition pos, int power)
    {
        _grid = Engine.PlayedLevel?.currentGrid ?? Engine.Instance.grid;
        _startPos = pos;
        _power = power;
    }

    public override string ToString() => "SquareElementShakeCmd";

    public int step => _step;

    public override void Start()
    {
        _step = 0;
        _timeCount = shake_stepInterval;
        s_active.Value.value = true;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount += deltaTime;
        if (_timeCount >= shake_stepInterval - 1e-6)
        {
            ShakeByNextStep();
            _timeCount = 0;
        }
        if (!isDone && _power != -1 && _step >= _power) Finish();
    }

    void Finish()
    {
        s_active.Value.value = false;
        Done();
    }

    void ShakeByNextStep()
    {
        int k = _step + 1;
        _step = k;
        int r = _startPos.row, c = _startPos.col;
        if (finishedFlags[0]) finishedFlags[0] = AddTargetCellsOnRow(r - k, r + k - 1, c - k);
        if (finishedFlags[1]) finishedFlags[1] = AddTargetCellsOnRow(r - k + 1, r + k, c + k);
        if (finishedFlags[2]) finishedFlags[2] = AddTargetCellsOnCol(c - k, c + k - 1, r + k);
        if (finishedFlags[3]) finishedFlags[3] = AddTargetCellsOnCol(c - k + 1, c + k, r - k);
        if (finishedFlags.Any(f => f)) Engine.Instance.StartSideShake();
        else Finish();
    }

    bool AddTargetCellsOnRow(int startRow, int endRow, int col)
    {
        if (_grid == null || col < _grid.activeRange.minCol || col > _grid.activeRange.maxCol) return false;
        for (int row = startRow; row <= endRow; row++) DoShake(row, col);
        return true;
    }

    bool AddTargetCellsOnCol(int startCol, int endCol, int row)
    {
        if (_grid == null || row < _grid.activeRange.minRow || row > _grid.activeRange.maxRow) return false;
        for (int col = startCol; col <= endCol; col++) DoShake(row, col);
        return true;
    }

    void DoShake(int row, int col)
    {
        var toCell = new Vector2(col - _startPos.col, row - _startPos.row);
        var u = Vector2.Normalize(toCell) * ((9 - _step) * shake_basicMagnitude);
        ElementShakeInfo[] shakes = [new(u, 0.2f), new(-1.8f * u, 0.2f), new(1.3f * u, 0.2f), new(-0.5f * u, 0.3f)];
        Engine.Instance.TryShakeElementOnCell(_grid?.GetActiveCellAt(row, col), shakes);
    }
}
