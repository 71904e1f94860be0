using QDRuna.Actions;
using Platform;
using QDRuna.Activities;

namespace QDRuna.Home;

/// <summary>
/// Parks a random number of cars, from <see cref="_minCarNum"/> to <see cref="_maxCarNum"/>, on distinct random
/// parking places once their model bundles are there, with still wheels; event starts leave them where they are.
/// The parking places are the children of its child "parkPoints".
/// </summary>
public class MapCarParkManager : MapAutoDownloadObjManagerBase
{
    public const string ParkPointsName = "parkPoints";

    public Transform[] _parkPoints = [];
    public int _minCarNum = 1;
    public int _maxCarNum = 2;

    readonly Dictionary<string, List<GameObject>> _carPool = [];

    public IReadOnlyDictionary<string, List<GameObject>> CarPool => _carPool;

    protected override void Start()
    {
        if (_parkPoints.Length == 0 && Transform.Find(ParkPointsName) is { } points) _parkPoints = [.. points.Children];
        base.Start();
    }

    /// <summary>The parked cars are placed once, when the map starts; an event's start moves none of them.</summary>
    public override void OnActivityStart(ActivityType type) { }

    public override bool CheckVaild()
    {
        if (!base.CheckVaild()) return false;
        if (_maxCarNum < _minCarNum)
        {
            QDDebug.LogErrorFormat("[MapCarParkManager]最大数量{0}小于最小数量{1}", _maxCarNum, _minCarNum);
            return false;
        }
        if (_minCarNum < 0)
        {
            QDDebug.LogErrorFormat("[MapCarParkManager]最小数量{0}小于0", _minCarNum);
            return false;
        }
        if (_parkPoints.Length < _maxCarNum)
        {
            QDDebug.LogErrorFormat("[MapCarParkManager]最大数量{0}大于停车点的数量{1}", _maxCarNum, _parkPoints.Length);
            return false;
        }
        return true;
    }

    public override void Refresh()
    {
        int count = QDRandom.GetRandomInt(_minCarNum, _maxCarNum);
        if (count == 0) return;
        var places = QDRandom.GetRandomArray((Transform[])_parkPoints.Clone())!;
        for (int i = 0; i < count; i++)
        {
            if (CreateNewCar() is not { } car) continue;
            car.Transform.SetPositionAndRotation(places[i].Position, places[i].Rotation);
            car.GetComponent<MapCarObject>()?.SetWheelRotate(false);
        }
    }

    /// <summary>A car of a random model (models may repeat), placed under the manager; none when its template is missing.</summary>
    public GameObject? CreateNewCar()
    {
        var name = _objNames[QDRandom.Next(_objNames.Length)];
        if (InstanceObj(name) is not { } car)
        {
            QDDebug.LogError("There is no new car can be created!");
            return null;
        }
        car.Name = name;
        car.Transform.SetParent(Transform, false);
        if (!_carPool.TryGetValue(name, out var cars)) _carPool[name] = cars = [];
        cars.Add(car);
        return car;
    }
}
