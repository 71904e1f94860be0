using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Lets <see cref="_maxNum"/> pedestrians at a time cross part of the map between grid points named "row_col": each
/// walks from a random point to another of the same row or column and is replaced when it arrives. The area waits
/// until every model bundle is there; its points are the children of its child "points".
/// </summary>
public class PedestrianArea : Behaviour
{
    public const string PointsName = "points";

    public string[] _pedestrianNames = [];
    public int _maxNum = 1;
    public Transform[] _idlePoint = [];

    Dictionary<string, PedestrianObjectBase> _pedstrianPool = [];
    List<string> _activePedstrians = [];
    readonly Dictionary<string, Vector3> _idlePos = [];
    // The points' names both ways, made once: a pedestrian sets off every few seconds.
    readonly Dictionary<(int Row, int Col), string> _keys = [];
    readonly Dictionary<string, (int Row, int Col)> _cells = [];
    readonly Dictionary<int, List<int>> _rowPoint = [];
    readonly Dictionary<int, List<int>> _colPoint = [];
    readonly List<int> _rows = [];
    readonly List<string> _freeNames = [];
    bool _hasInit, _subscribed;

    public bool HasInit => _hasInit;
    public IReadOnlyDictionary<string, PedestrianObjectBase> Pool => _pedstrianPool;
    public IReadOnlyList<string> ActivePedstrians => _activePedstrians;

    protected override void Start()
    {
        if (_idlePoint.Length == 0 && Transform.Find(PointsName) is { } points) _idlePoint = [.. points.Children];
        if (_maxNum < 1)
        {
            QDDebug.LogError("最大可激活的行人数量为：" + _maxNum);
            return;
        }
        if (_pedestrianNames.Length < _maxNum)
        {
            QDDebug.LogErrorFormat("最大激活行人数量{0}比可随机的行人数{1}要多", _maxNum, _pedestrianNames.Length);
            return;
        }
        if (!CheckPos()) return;
        EventManager.RegisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnAssetDownloadComplete);
        _subscribed = true;
        for (int i = 0; i < _pedestrianNames.Length; i++)
        {
            if (!MapObjectModelAutoDownloadController.HasMissingModels([_pedestrianNames[i]], false)) continue;
            MapObjectModelAutoDownloadController.HasMissingModels(_pedestrianNames[i..], true);
            return;
        }
        Init();
    }

    protected override void OnDestroy()
    {
        if (_subscribed) EventManager.UnregisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnAssetDownloadComplete);
    }

    public void OnAssetDownloadComplete(AssetInfo? asset)
    {
        if (!_hasInit && !MapObjectModelAutoDownloadController.HasMissingModels(_pedestrianNames, false)) Init();
    }

    /// <summary>Reads the grid from the point names; every point needs another in its row or its column.</summary>
    public bool CheckPos()
    {
        _rowPoint.Clear();
        _colPoint.Clear();
        _idlePos.Clear();
        _keys.Clear();
        _cells.Clear();
        _rows.Clear();
        foreach (var point in _idlePoint)
        {
            var parts = point.Name.Split('_');
            if (parts.Length != 2 || !int.TryParse(parts[0], out int row) || !int.TryParse(parts[1], out int col))
            {
                QDDebug.LogError("点的命名有问题 ： " + point.Name);
                return false;
            }
            if (!_rowPoint.TryGetValue(row, out var cols))
            {
                _rowPoint[row] = cols = [];
                _rows.Add(row);
            }
            cols.Add(col);
            if (!_colPoint.TryGetValue(col, out var rows)) _colPoint[col] = rows = [];
            rows.Add(row);
            var key = Key(row, col);
            _idlePos[key] = point.Position;
            _keys[(row, col)] = key;
            _cells[key] = (row, col);
        }
        foreach (var row in _rows)
            foreach (var col in _rowPoint[row])
            {
                if (_rowPoint[row].Count > 1 || _colPoint[col].Count > 1) continue;
                QDDebug.LogErrorFormat("点 {0}_{1} 没有同行同列的其他点", row, col);
                return false;
            }
        return true;
    }

    static string Key(int row, int col) => string.Format("{0}_{1}", row, col);

    string KeyOf(int row, int col) => _keys.TryGetValue((row, col), out var key) ? key : Key(row, col);

    /// <summary>The row and column of a point's name, looked up for the points read, parsed for any other.</summary>
    bool TryCellOf(string name, out int row, out int col)
    {
        if (_cells.TryGetValue(name, out var cell))
        {
            (row, col) = cell;
            return true;
        }
        var parts = name.Split('_');
        row = col = 0;
        return parts.Length == 2 && int.TryParse(parts[0], out row) && int.TryParse(parts[1], out col);
    }

    public void Init()
    {
        _hasInit = true;
        _pedstrianPool = [];
        _activePedstrians = [];
        for (int i = 0; i < _maxNum; i++) AddOnePedstrian();
    }

    public void CreatePedstrians()
    {
        for (int i = 0; i < _maxNum; i++) AddOnePedstrian();
    }

    protected override void Update()
    {
        if (!_hasInit) return;
        for (int i = _activePedstrians.Count - 1; i >= 0; i--)
        {
            var pedestrian = _pedstrianPool[_activePedstrians[i]];
            if (!pedestrian.IsIdle()) continue;
            pedestrian.SetVisiable(false);
            _activePedstrians.RemoveAt(i);
        }
        if (_activePedstrians.Count < _maxNum) AddOnePedstrian();
    }

    public void AddOnePedstrian()
    {
        var pedestrian = _pedstrianPool.Count < _pedestrianNames.Length ? CreateNewPedstrian() : RandomFreePedestrian();
        if (pedestrian == null) return;
        var start = GetRandomPos(null);
        var end = start.Length == 0 ? "" : GetRandomPos(start);
        if (start.Length == 0 || end.Length == 0)
        {
            QDDebug.LogError("随机点错误！startPos : " + start + ", endPos : " + end);
            return;
        }
        pedestrian.Move(_idlePos[start], _idlePos[end]);
        _activePedstrians.Add(pedestrian.GameObject.Name);
    }

    PedestrianObjectBase? RandomFreePedestrian()
    {
        _freeNames.Clear();
        foreach (var name in _pedstrianPool.Keys)
            if (!_activePedstrians.Contains(name)) _freeNames.Add(name);
        return _freeNames.Count == 0 ? null : _pedstrianPool[_freeNames[QDRandom.Next(_freeNames.Count)]];
    }

    public PedestrianObjectBase? CreateNewPedstrian()
    {
        foreach (var name in _pedestrianNames)
        {
            if (_pedstrianPool.ContainsKey(name)) continue;
            if (MapAutoDownloadObjManagerBase.InstanceObj(name) is not { } model)
            {
                QDDebug.LogErrorFormat("行人{0}找不到prefab！", name);
                continue;
            }
            model.Name = name;
            model.Transform.SetParent(Transform, false);
            if (model.GetComponent<PedestrianObjectBase>() is not { } pedestrian)
            {
                QDDebug.LogErrorFormat("行人{0}的prefab上没有挂PedestrianObjectBase脚本", name);
                EngineObject.Destroy(model);
                continue;
            }
            _pedstrianPool[name] = pedestrian;
            return pedestrian;
        }
        QDDebug.LogError("There is no new pedstrian can be created!");
        return null;
    }

    /// <summary>
    /// Without a start: a random row, then a random point of it. With one: another point of its row from a random
    /// index of the row on, else another point of its column from a random index on; empty when none.
    /// </summary>
    public string GetRandomPos(string? startPos)
    {
        if (startPos == null)
        {
            if (_rows.Count == 0) return "";
            int startRow = _rows[QDRandom.GetRandomInt(0, _rows.Count - 1)];
            var cols = _rowPoint[startRow];
            if (cols.Count == 0)
            {
                QDDebug.LogError("Therer are something wrong!!");
                return "";
            }
            return KeyOf(startRow, cols[QDRandom.Next(cols.Count)]);
        }
        if (!TryCellOf(startPos, out int row, out int col))
        {
            QDDebug.LogError("startPos id format is Error ! id : " + startPos);
            return "";
        }
        if (!_rowPoint.TryGetValue(row, out var rowCols) || rowCols.Count == 0)
        {
            QDDebug.LogError("_rowPoint contains the row : " + row);
            return "";
        }
        var inRow = EndInRow(row, col, QDRandom.GetRandomInt(0, rowCols.Count - 1));
        if (inRow.Length > 0) return inRow;
        if (!_colPoint.TryGetValue(col, out var colRows) || colRows.Count == 0)
        {
            QDDebug.LogError("_rowPoint contains the col : " + col);
            return "";
        }
        return EndInColumn(row, col, QDRandom.GetRandomInt(0, colRows.Count - 1));
    }

    /// <summary>
    /// The first point of the start's row from index n on that is not the start, going round to the row's first
    /// points after its last (a start late in its row still finds the others); empty when the row has no other.
    /// </summary>
    public string EndInRow(int row, int col, int n)
    {
        var cols = _rowPoint[row];
        for (int i = 0; i < cols.Count; i++)
            if (cols[(n + i) % cols.Count] is var other && other != col) return KeyOf(row, other);
        return "";
    }

    /// <summary>The first point of the start's column from index m on that is not the start, going round as in a row; empty when none.</summary>
    public string EndInColumn(int row, int col, int m)
    {
        var rows = _colPoint[col];
        for (int i = 0; i < rows.Count; i++)
            if (rows[(m + i) % rows.Count] is var other && other != row) return KeyOf(other, col);
        return "";
    }
}
