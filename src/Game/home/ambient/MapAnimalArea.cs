using Platform;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// An area of the map where animals live: it makes its birds, butterflies and bees when it starts, puts each on a
/// random point of its kind and steps them and its ground animals late in every frame. It is shown only once its
/// unlock task is finished for the map's user, and paused and resumed with the map.
/// </summary>
public sealed partial class MapAnimalArea : Behaviour
{
    public string TaskId = "";
    public Transform? terrestrialAnimalsHolder;

    bool _pause;
    MapTerrestrialAnimal[]? _mapTerrestrialAnimals;

    public bool IsPause => _pause;
    public IReadOnlyList<MapTerrestrialAnimal> TerrestrialAnimals => _mapTerrestrialAnimals ?? [];

    protected override void Awake()
    {
        birdsHolder ??= Transform.Find("Birds");
        southPoint ??= Transform.Find("SouthPoint")?.GameObject.GetComponent<MapBirdPoint>();
        butterflysHolder ??= Transform.Find("Butterflies");
        beeHolder ??= Transform.Find("Bees");
        terrestrialAnimalsHolder ??= Transform.Find("GroundAnimals");
        CollectBirdPoints();
        CollectInsectPoints();
        if (terrestrialAnimalsHolder != null)
            _mapTerrestrialAnimals = terrestrialAnimalsHolder.GameObject.GetComponentsInChildren<MapTerrestrialAnimal>(true);
    }

    protected override void Start()
    {
        FillBirds();
        FillInsects();
    }

    /// <summary>Shows the area when it has no unlock task or the task is finished for the map's user.</summary>
    public void UpdateActive()
    {
        var user = MapManager.Current?.User;
        GameObject.SetActive(TaskId.Length == 0 || (user != null && user.GetTaskInfo(TaskId).Status == TaskStatus.Finish));
    }

    /// <summary>Shows the creatures exactly when not paused and passes the pause on; false when the area already had that pause.</summary>
    public bool PauseOrResume(bool pause)
    {
        if (pause == _pause) return false;
        _pause = pause;
        foreach (var bird in _mapBirds) bird.GameObject.SetActive(!pause);
        foreach (var butterfly in _mapButterflys) butterfly.GameObject.SetActive(!pause);
        foreach (var bee in _mapBees) bee.GameObject.SetActive(!pause);
        if (_mapTerrestrialAnimals != null)
            foreach (var animal in _mapTerrestrialAnimals) animal.PauseOrResume(pause);
        foreach (var creature in GameObject.GetComponentsInChildren<MapObject>(true)) creature.PauseOrResume(pause);
        return true;
    }

    /// <summary>The bonus level's birds are never made here, so there is nothing to destroy.</summary>
    public void DestroyBonusBirds() { }

    protected override void LateUpdate()
    {
        if (GameManager.Instance?.IsActiveMapScene != true && !MapEditorManager.BeMapEditorPlay) return;
        Step(Time.DeltaTimeAsDouble);
    }

    /// <summary>One late step: the birds (also while paused), then, unless paused, the butterflies, bees and ground animals.</summary>
    public void Step(double delta)
    {
        for (int i = 0; i < _mapBirds.Count; i++) _mapBirds[i].Step(_pause, delta);
        if (_pause) return;
        for (int i = 0; i < _mapButterflys.Count; i++) _mapButterflys[i].Step(delta);
        for (int i = 0; i < _mapBees.Count; i++) _mapBees[i].Step(delta);
        if (_mapTerrestrialAnimals == null) return;
        foreach (var animal in _mapTerrestrialAnimals) animal.Step(delta);
    }

    /// <summary>The map camera's frame of a world point: its local x and y with z at the camera's distance.</summary>
    public static System.Numerics.Vector3 CameraPoint(System.Numerics.Vector3 world)
        => MapCamera.Instance is { } camera ? camera.WorldToCameraPoint(world) : world with { Z = CameraZ };

    public static float CameraZ => MapCamera.Instance?.viewSize.cameraZ ?? 0;

    /// <summary>A random start and one scan of the whole array for the first point other than the ignored one.</summary>
    static T? ScanFrom<T>(IReadOnlyList<T>? points, T? ignore, Func<T, bool> usable) where T : class
    {
        if (points == null || points.Count == 0) return null;
        int s = SharedRandom.Range(0, points.Count);
        for (int k = 0; k < points.Count; k++)
        {
            var p = points[(s + k) % points.Count];
            if (!ReferenceEquals(p, ignore) && usable(p)) return p;
        }
        return ignore;
    }
}
