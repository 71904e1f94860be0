using QDRuna.Actions;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// Drives the map's cars in pairs: a pair sets off together on the two paths of one active road, and the next pair
/// starts once both have arrived and vanished. Each road is a child with the paths "0" and "1"; the car models come
/// from their downloaded bundles and are made once, one per model, and reused.
/// </summary>
public class MapCarManager : MapAutoDownloadObjManagerBase
{
    public MapCarController[] _carPaths = [];
    public MapCarController[] _carPaths2 = [];

    Dictionary<string, GameObject>? _carPool;
    List<string>? _activeCars;
    readonly List<int> _validPathIndexs = [];
    readonly List<string> _freeCars = [];
    bool _pairFailureLogged;

    public IReadOnlyDictionary<string, GameObject> CarPool => _carPool ?? [];
    public IReadOnlyList<string> ActiveCars => _activeCars ?? [];

    protected override void Start()
    {
        if (_carPaths.Length == 0) AutoFindPathReference();
        base.Start();
    }

    public override void Refresh()
    {
        foreach (var controller in _carPaths) controller?.Reset();
        foreach (var controller in _carPaths2) controller?.Reset();
        _carPool ??= [];
        _activeCars ??= [];
        _pairFailureLogged = false;
        AddDoubleCars();
    }

    protected override void Update()
    {
        if (_hasInit && _activeCars is { Count: 0 }) AddDoubleCars();
    }

    public override bool CheckVaild()
    {
        if (!base.CheckVaild()) return false;
        if (_carPaths.Length != _carPaths2.Length)
        {
            QDDebug.LogError("_carPaths.Length != _carPaths2.Length");
            return false;
        }
        for (int i = 0; i < _carPaths.Length; i++)
        {
            if (_carPaths[i] == null) { QDDebug.LogErrorFormat("_carPaths[{0}] is null!", i); return false; }
            if (_carPaths2[i] == null) { QDDebug.LogErrorFormat("_carPaths2[{0}] is null!", i); return false; }
        }
        return true;
    }

    public void CreateCars() => AddDoubleCars();

    /// <summary>
    /// Starts a pair on a random road whose two paths are free and active. A pair that cannot start gives its cars
    /// back, so the next frame tries again; the failure is logged once until the next refresh.
    /// </summary>
    public void AddDoubleCars()
    {
        var first = AddOneCar();
        var second = AddOneCar();
        if (first.Length == 0 || second.Length == 0)
        {
            ReleasePair(first, second, "There are not two cars for a pair!");
            return;
        }
        _validPathIndexs.Clear();
        for (int i = 0; i < _carPaths.Length; i++)
            if (IsFree(_carPaths[i]) && IsFree(_carPaths2[i])) _validPathIndexs.Add(i);
        if (_validPathIndexs.Count == 0)
        {
            ReleasePair(first, second, "validPathIndexs's count is zero!");
            return;
        }
        int road = _validPathIndexs[QDRandom.Next(_validPathIndexs.Count)];
        bool started = _carPaths[road].StartMove(_carPool![first], this);
        started |= _carPaths2[road].StartMove(_carPool[second], this);
        if (!started) ReleasePair(first, second, "The pair of road [" + road + "] cannot start!");
        else
        {
            if (_carPaths[road].CurrentState == MapCarController.ActionState.Hide) _activeCars!.Remove(first);
            if (_carPaths2[road].CurrentState == MapCarController.ActionState.Hide) _activeCars!.Remove(second);
        }
    }

    static bool IsFree(MapCarController controller) => controller.CurrentState == MapCarController.ActionState.Hide && controller.IsActive();

    void ReleasePair(string first, string second, string message)
    {
        _activeCars!.Remove(first);
        _activeCars.Remove(second);
        if (_pairFailureLogged) return;
        _pairFailureLogged = true;
        QDDebug.LogError(message);
    }

    /// <summary>A car marked in use: a new one while models are left, else a random one not in use; empty when none.</summary>
    public string AddOneCar()
    {
        _carPool ??= [];
        _activeCars ??= [];
        if (_carPool.Count < _objNames.Length && CreateNewCar() is { } created)
        {
            _activeCars.Add(created.Name);
            return created.Name;
        }
        _freeCars.Clear();
        foreach (var name in _carPool.Keys)
            if (!_activeCars.Contains(name)) _freeCars.Add(name);
        if (_freeCars.Count == 0) return "";
        var chosen = _freeCars[QDRandom.Next(_freeCars.Count)];
        _activeCars.Add(chosen);
        return chosen;
    }

    public GameObject? CreateNewCar()
    {
        foreach (var name in _objNames)
        {
            if (_carPool!.ContainsKey(name)) continue;
            if (InstanceObj(name) is not { } car)
            {
                QDDebug.LogErrorFormat("汽车{0}找不到prefab！", name);
                continue;
            }
            car.Name = name;
            car.Transform.SetParent(Transform, false);
            car.SetActive(false);
            _carPool[name] = car;
            return car;
        }
        QDDebug.LogError("There is no new car can be created!");
        return null;
    }

    public void UnActivePath(MapCarController controller) => _activeCars?.Remove(controller.CarName);

    public void ForceRefresh() => OnActivityStart(0);

    public void ForceChangePauseStatus()
    {
        foreach (var controller in _carPaths) controller.ChangePause();
        foreach (var controller in _carPaths2) controller.ChangePause();
    }

    /// <summary>Takes each child as a road whose children "0" and "1" carry its two paths.</summary>
    public void AutoFindPathReference()
    {
        var roads = Transform.Children.Where(c => c.GetComponent<MapCarController>() == null).ToList();
        var first = new List<MapCarController>();
        var second = new List<MapCarController>();
        foreach (var road in roads)
        {
            if (road.Find("0") is not { } lane0) { Log.Error($"child [{road.Name}], has not child named '0'"); return; }
            if (road.Find("1") is not { } lane1) { Log.Error($"child [{road.Name}], has not child named '1'"); return; }
            if (Lane(road, lane0, 0) is not { } a || Lane(road, lane1, 1) is not { } b) continue;
            first.Add(a);
            second.Add(b);
        }
        _carPaths = [.. first];
        _carPaths2 = [.. second];
    }

    static MapCarController? Lane(Transform road, Transform lane, int index)
    {
        if (lane.GetComponent<MapCarController>() is not { } controller)
        {
            Log.Error($"child [{road.Name}] 's child node {index} has add script 'MapCarController'");
            return null;
        }
        controller.AutoAddPathPoints();
        return controller;
    }
}
