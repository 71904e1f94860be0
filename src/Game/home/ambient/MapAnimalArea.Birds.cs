using QDRuna.Level;
using QDRuna.App;
using Platform;

namespace QDRuna.Home;

/// <summary>The area's birds: their types, holder, count and points, and the operations that make, remove and redirect them.</summary>
public sealed partial class MapAnimalArea
{
    public const string BirdTemplateFormat = "Assets/Art/AbResources/KelEnv/Default/MapBird_{0}.prefab";

    public BirdType[] defaultBirdTypes = [BirdType.GraySparrow, BirdType.BlueSparrow, BirdType.YellowSparrow];
    public MapBirdPoint? southPoint;
    /// <summary>Whether a point may take a bird, made once: a bird takes off every few seconds.</summary>
    [NonCopied] Func<MapBirdPoint, bool>? _birdPointUsable;
    public Transform? birdsHolder;
    public int birdCount;

    readonly Dictionary<BirdType, List<MapBirdPoint>> _mapBirdPoints = [];
    readonly List<MapBird3D> _mapBirds = [];
    readonly List<MapBird> _bounsMapBirds = [];

    public IReadOnlyList<MapBird3D> MapBirds => _mapBirds;
    public IReadOnlyList<MapBird> BonusMapBirds => _bounsMapBirds;

    void CollectBirdPoints()
    {
        if (birdsHolder == null) return;
        foreach (var point in birdsHolder.GameObject.GetComponentsInChildren<MapBirdPoint>())
            foreach (var type in point.targetBirdTypes)
            {
                if (!_mapBirdPoints.TryGetValue(type, out var list)) _mapBirdPoints[type] = list = [];
                list.Add(point);
            }
    }

    void FillBirds()
    {
        if (birdCount <= 0 || defaultBirdTypes.Length == 0) return;
        int s = SharedRandom.Range(0, defaultBirdTypes.Length);
        for (int i = 0; i < birdCount; i++) AddMapBird(defaultBirdTypes[(s + i) % defaultBirdTypes.Length], MapAnimalGenerateSource.Default);
    }

    public MapBird3D? AddMapBird(BirdType type, MapAnimalGenerateSource source)
    {
        if (!_mapBirdPoints.ContainsKey(type))
        {
            QDDebug.LogError("[MapAnimalArea]AddMapBird:birdType = " + type + ", name = " + GameObject.Name);
            return null;
        }
        var instance = AssetUtility.InstantiatePrefab(string.Format(BirdTemplateFormat, type));
        if (instance?.GetComponent<MapBird3D>() is not { } bird)
        {
            QDDebug.LogError("[MapAnimalArea]AddMapBird: no bird template for " + type + ", name = " + GameObject.Name);
            if (instance != null) Destroy(instance);
            return null;
        }
        bird.Transform.SetParent(birdsHolder, false);
        bird.Init(this, type, source);
        _mapBirds.Add(bird);
        bird.GameObject.SetActive(!_pause);
        return bird;
    }

    public void RemoveMapBird(MapBird3D bird)
    {
        if (!_mapBirds.Remove(bird)) return;
        Destroy(bird.GameObject);
    }

    public void RemoveMapBird(MapAnimalGenerateSource source)
    {
        for (int i = _mapBirds.Count - 1; i >= 0; i--)
            if (_mapBirds[i].MapAnimalGenerateSource == source) RemoveMapBird(_mapBirds[i]);
    }

    /// <summary>Every bird of the source takes the south point on its next flight.</summary>
    public void BirdsFlyToSouth(MapAnimalGenerateSource source)
    {
        foreach (var bird in _mapBirds)
            if (bird.MapAnimalGenerateSource == source) bird.NextMapBirdPoint = southPoint;
    }

    /// <summary>A usable point of the type other than the ignored one and the south point; the ignored one when none qualifies.</summary>
    public MapBirdPoint? GetRandomMapBirdPoint(MapBirdPoint? ignore, BirdType type)
    {
        if (!_mapBirdPoints.TryGetValue(type, out var points)) return ignore;
        _birdPointUsable ??= p => !ReferenceEquals(p, southPoint) && p.CanUse;
        return ScanFrom(points, ignore, _birdPointUsable);
    }
}
