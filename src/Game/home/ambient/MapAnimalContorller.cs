/*
 * Builds a group by copying a template animal, then serves as the place where its walkers ask for
 * their next point. InitAnimStateAndPos, reached from Start or a finished-task event, wraps the
 * points, places the copies and sets them going. Afterwards each animal's EnterMove calls
 * GetNewPoint. The animals set and clear IsBusy themselves; this class only reads it.
 */
using QDRuna.Actions;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// Puts copies of one wanderer on free idle points of its group (the direct children of the point holder), once
/// its unlock task is finished; a group needs more idle points than animals.
/// </summary>
public sealed class MapAnimalContorller : Behaviour
{
    public MapAnimalBase? _animal;
    public int _animalNum;
    public Transform? _animPointHold;
    public string _activeTask = "";

    MapAnimalPoint[] _animPoints = [];
    readonly List<MapAnimalBase> _mapAnimals = [];
    /// <summary>
    /// Scratch list, refilled on each search to spare an allocation per walk.
    /// </summary>
    readonly List<MapAnimalPoint> _freePoints = [];
    bool _hasInit;

    public IReadOnlyList<MapAnimalBase> MapAnimals => _mapAnimals;
    public IReadOnlyList<MapAnimalPoint> AnimPoints => _animPoints;

    protected override void Awake()
    {
        _animal ??= GameObject.GetComponentInChildren<MapAnimalBase>(true);
        _animPointHold ??= Transform.Find("Points");
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, OnFinishTask);
    }

    protected override void Start()
    {
        if (_activeTask.Length > 0 && MapManager.Current?.User?.IsActive(_activeTask) != true) return;
        InitAnimStateAndPos();
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, OnFinishTask);

    void OnFinishTask(string taskId)
    {
        if (!_hasInit) InitAnimStateAndPos();
    }

    public void InitAnimStateAndPos()
    {
        // Set before the checks, so a group that fails them is not tried again on the next
        // finished task.
        _hasInit = true;
        int n = _animPointHold?.ChildCount ?? 0;
        // Each animal holds one point, so one spare is needed for a walker to find a different
        // one: 4 animals need at least 5 points.
        if (_animalNum >= n)
        {
            QDDebug.LogError("动物闲置点数量不多于动物数量！！");
            return;
        }
        _animPoints = new MapAnimalPoint[n];
        for (int i = 0; i < n; i++) _animPoints[i] = new MapAnimalPoint(_animPointHold!.GetChild(i));
        if (_animal == null)
        {
            QDDebug.LogError("_animal is null!!");
            return;
        }
        // Indexes not yet handed out. Each draw removes its index, so no two copies start on the
        // same point, and the check above keeps the list from running empty.
        var free = new List<int>(n);
        for (int i = 0; i < n; i++) free.Add(i);
        _animal.GameObject.SetActive(false);
        for (int made = 0; made < _animalNum; made++)
        {
            var copy = EngineObject.Instantiate(_animal.GameObject);
            copy.SetActive(true);
            copy.Transform.SetParent(_animal.Transform.Parent, false);
            if (copy.GetComponent<MapAnimalBase>() is not { } animal) continue;
            _mapAnimals.Add(animal);
            int k = QDRandom.GetRandomInt(0, free.Count - 1);
            animal.InitPos(_animPoints[free[k]]);
            animal.Controller = this;
            free.RemoveAt(k);
        }
        // Marked after the copying, so no copy takes the mark with it. From here on status changes
        // cannot show the template.
        _animal.MarkTemplate();
        // Started only once all copies hold their points; an earlier walk could claim a point that
        // a later copy is then placed on.
        foreach (var animal in _mapAnimals) animal.RandomNextAction();
    }

    /// <summary>A free point other than the last one, each equally likely; none when every other point is taken.</summary>
    public MapAnimalPoint? GetNewPoint(MapAnimalPoint? lastPoint)
    {
        _freePoints.Clear();
        // The last point needs its own test because the caller has already released it.
        foreach (var point in _animPoints)
            if (!point.IsBusy && point != lastPoint) _freePoints.Add(point);
        return _freePoints.Count == 0 ? null : _freePoints[QDRandom.GetRandomInt(0, _freePoints.Count - 1)];
    }
}
