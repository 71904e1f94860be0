using Platform;
using QDRuna.Actions;
using QDRuna.DevTools;
using static QDRuna.Home.MapNPCIdlePoint;

namespace QDRuna.Home;

/// <summary>
/// One group of the map's walkers. Once the model bundles are there it draws how many walk and how many stay, puts
/// the special and the ordinary still walkers on their places and sends the others along free walk paths; each
/// walker that ends is replaced on the next frame, so the numbers stay as drawn until the next refresh (every event
/// start). The places are the children of its children "path", "stillPath" and "specialPath".
/// </summary>
public class MapNPCManager : MapAutoDownloadObjManagerBase
{
    public const string PathsName = "path", StillPathsName = "stillPath", SpecialPathsName = "specialPath";

    public int _maxMoveNum = 3;
    public int _maxStillNum = 2;
    public int _currentRandomMoveNPCNum = 3;
    public int _currentRandomStillNPCNum = 2;
    public MapNPCController[] _NPCPaths = [];
    public MapNPCController[] _NPCStillPaths = [];
    public MapNPCController[] _specialStillPaths = [];

    Dictionary<string, MapNPCObject>? _NPCPool;
    List<string>? _activeNPCs;
    readonly List<MapNPCController> _freePaths = [];
    readonly List<MapNPCIdlePoint> _points = [];
    readonly List<string> _freeNames = [];
    /// <summary>Walker places given up until the next refresh because their walker could not start.</summary>
    int _unstartedWalkers;

    public IReadOnlyDictionary<string, MapNPCObject> NPCPool => _NPCPool ?? [];
    public IReadOnlyList<string> ActiveNPCs => _activeNPCs ?? [];
    public int UnstartedWalkers => _unstartedWalkers;

    protected override void Start()
    {
        if (_NPCPaths.Length == 0 && _NPCStillPaths.Length == 0 && _specialStillPaths.Length == 0) AutoFindPathReference();
        base.Start();
    }

    public override void Refresh()
    {
        foreach (var controllers in (MapNPCController[][])[_NPCPaths, _NPCStillPaths, _specialStillPaths])
            foreach (var controller in controllers) controller.Reset();
        _NPCPool ??= [];
        _activeNPCs ??= [];
        _unstartedWalkers = 0;
        _currentRandomMoveNPCNum = QDRandom.GetRandomInt(1, _maxMoveNum);
        _currentRandomStillNPCNum = QDRandom.GetRandomInt(1, _maxStillNum);
        StartOrdinaryStills(StartSpecialStills());
    }

    protected override void Update()
    {
        if (_hasInit && _activeNPCs!.Count + _unstartedWalkers < _currentRandomMoveNPCNum + _currentRandomStillNPCNum) AddRandomMoveNPC();
    }

    int StartSpecialStills()
    {
        int count = 0;
        for (int i = 0; i < _specialStillPaths.Length && count < _currentRandomStillNPCNum; i++)
        {
            var place = _specialStillPaths[i];
            if (!place.IsActive()) continue;
            if (!place.CheckSpecialPathVaild())
            {
                QDDebug.LogErrorFormat("_specialStillPaths[{0}]'s idlePath is error!", i);
                continue;
            }
            if (RandomActivePoint(place) is not { } point) continue;
            if (point.PointType == IdlePointType.IdleSpecial)
            {
                if (!TryAddOneNPC(point.specialNPCName)) continue;
                place.StartSpecialStill(point, this, _NPCPool![point.specialNPCName]);
                count++;
            }
            else if (StartAtPoint(place, point) > 0) count++;
        }
        return count;
    }

    void StartOrdinaryStills(int count)
    {
        var forced = CheatPanel.RandomNPCIdlePointIndexes;
        for (int i = 0; i < _NPCStillPaths.Length && count < _currentRandomStillNPCNum; i++)
        {
            var place = _NPCStillPaths[i];
            if (!place.IsActive()) continue;
            if (!place.CheckIdlePathVaild())
            {
                QDDebug.LogErrorFormat("_NPCStillPaths[{0}]'s idlePath is error!", i);
                continue;
            }
            var point = forced is { } f && f.Still == i && f.Idle < place.idlePath.Length && place.idlePath[f.Idle].IsActive()
                ? place.idlePath[f.Idle] : RandomActivePoint(place);
            if (point != null && point.PointType != IdlePointType.IdleSpecial) count += StartAtPoint(place, point);
        }
        for (int i = 0; i < _currentRandomMoveNPCNum; i++) AddRandomMoveNPC();
    }

    MapNPCIdlePoint? RandomActivePoint(MapNPCController place)
    {
        _points.Clear();
        foreach (var point in place.idlePath)
            if (point.IsActive()) _points.Add(point);
        return _points.Count == 0 ? null : _points[QDRandom.Next(_points.Count)];
    }

    /// <summary>Puts one walker on a stand or sit point, two on a chat point; answers how many stay (none when the walkers run short).</summary>
    int StartAtPoint(MapNPCController place, MapNPCIdlePoint point)
    {
        var first = AddOneNPC();
        if (first.Length == 0) return 0;
        if (point.PointType != IdlePointType.IdleChat)
        {
            place.StartStill(point, this, _NPCPool![first], null);
            return 1;
        }
        var second = AddOneNPC();
        if (second.Length == 0)
        {
            _activeNPCs!.Remove(first);
            return 0;
        }
        place.StartStill(point, this, _NPCPool![first], _NPCPool[second]);
        return 2;
    }

    /// <summary>
    /// Sends one walker along a random free active path. A walker that cannot start (no free path, or a path it cannot
    /// walk) is given back and its place waits for the next refresh.
    /// </summary>
    public void AddRandomMoveNPC()
    {
        var name = AddOneNPC();
        if (name.Length == 0) return;
        _freePaths.Clear();
        foreach (var controller in _NPCPaths)
            if (controller.CurrentState == MapNPCController.ActionState.Hide && controller.IsActive()) _freePaths.Add(controller);
        var npc = _NPCPool![name];
        if (_freePaths.Count > 0 && _freePaths[QDRandom.Next(_freePaths.Count)].StartMove(npc, this)) return;
        _activeNPCs!.Remove(name);
        npc.SetVisible(false);
        if (_unstartedWalkers++ == 0) QDDebug.LogWarning("[MapNPCManager] a walker could not start; its place waits for the next refresh: " + name);
    }

    /// <summary>A walker marked in use: a new one while models are left, else a random one not in use; empty when none.</summary>
    public string AddOneNPC()
    {
        _NPCPool ??= [];
        _activeNPCs ??= [];
        if (_NPCPool.Count < _objNames.Length && CreateNewNPC(null) is { } created)
        {
            _activeNPCs.Add(created.GameObject.Name);
            return created.GameObject.Name;
        }
        _freeNames.Clear();
        foreach (var name in _NPCPool.Keys)
            if (!_activeNPCs.Contains(name)) _freeNames.Add(name);
        if (_freeNames.Count == 0) return "";
        var chosen = _freeNames[QDRandom.Next(_freeNames.Count)];
        _activeNPCs.Add(chosen);
        return chosen;
    }

    public bool TryAddOneNPC(string name)
    {
        _NPCPool ??= [];
        _activeNPCs ??= [];
        if (_NPCPool.ContainsKey(name))
        {
            if (_activeNPCs.Contains(name)) return false;
            _activeNPCs.Add(name);
            return true;
        }
        if (CreateNewNPC(name) == null) return false;
        _activeNPCs.Add(name);
        return true;
    }

    /// <summary>Makes a walker of a model not yet pooled, in random order (only <paramref name="name"/> when given).</summary>
    public MapNPCObject? CreateNewNPC(string? name)
    {
        _NPCPool ??= [];
        foreach (var candidate in QDRandom.GetRandomArray((string[])_objNames.Clone())!)
        {
            if (_NPCPool.ContainsKey(candidate) || (name != null && candidate != name)) continue;
            if (InstanceObj(candidate) is not { } model)
            {
                QDDebug.LogErrorFormat("行人{0}找不到prefab！", candidate);
                continue;
            }
            model.Name = candidate;
            model.Transform.SetParent(Transform, false);
            if (model.GetComponent<MapNPCObject>() is not { } npc)
            {
                QDDebug.LogErrorFormat("行人{0}的prefab上没有挂MapNPCObject脚本！", candidate);
                EngineObject.Destroy(model);
                continue;
            }
            npc.SetVisible(false);
            _NPCPool[candidate] = npc;
            return npc;
        }
        QDDebug.LogError("There is no new npc can be created!");
        return null;
    }

    public void UnActivePath(MapNPCController controller)
    {
        _activeNPCs?.Remove(controller.NPCName);
        if (controller.NPCName2.Length > 0) _activeNPCs?.Remove(controller.NPCName2);
    }

    /// <summary>Pauses or resumes every walker with the map.</summary>
    public void PauseOrResume(bool isPause)
    {
        foreach (var controllers in (MapNPCController[][])[_NPCPaths, _NPCStillPaths, _specialStillPaths])
            foreach (var controller in controllers) controller.SetPause(isPause);
    }

    public void ForcRefresh() => OnActivityStart(0);

    /// <summary>Fills the three arrays from the children "path", "stillPath" and "specialPath".</summary>
    public void AutoFindPathReference()
    {
        _NPCPaths = Controllers(PathsName);
        _NPCStillPaths = Controllers(StillPathsName);
        _specialStillPaths = Controllers(SpecialPathsName);
    }

    MapNPCController[] Controllers(string childName)
    {
        if (Transform.Find(childName) is not { } group) return [];
        var found = new List<MapNPCController>();
        foreach (var child in group.Children)
        {
            if (child.GetComponent<MapNPCController>() is not { } controller)
            {
                Log.Error($"child [{child.Name}] has add script 'MapNPCController'");
                continue;
            }
            controller.AutoAddPathPoints();
            found.Add(controller);
        }
        return [.. found];
    }
}
