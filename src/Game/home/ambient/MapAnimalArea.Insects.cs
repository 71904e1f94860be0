/*
 * Makes butterflies and bees from templates and picks the points they fly to. Awake collects the
 * points under each holder, then Start fills the area up to the set counts, so the points are
 * known before the first creature is made. The two kinds follow the same path with separate lists
 * and share Make. The lists feed the area's Step and PauseOrResume.
 */
using QDRuna.App;
using Platform;

namespace QDRuna.Home;

/// <summary>The area's butterflies and bees: holders, counts, points, and the operations that make them and choose their points.</summary>
public sealed partial class MapAnimalArea
{
    public const string ButterflyTemplate = "Assets/Art/AbResources/KelEnv/Default/MapButterBluefly.prefab";
    public const string BeeTemplate = "Assets/Art/AbResources/KelEnv/Default/MapBee.prefab";

    public Transform? butterflysHolder;
    public int butterflyCount;
    public Transform? beeHolder;
    public int beeCount;

    /// <summary>
    /// Null means there is no holder, and adding then does nothing; an empty array means a holder
    /// without points, and adding then logs an error.
    /// </summary>
    MapButterflyPoint[]? _mapButterflyPoints;
    readonly List<MapButter3DFly> _mapButterflys = [];
    MapBeeFlyPoint[]? _mapBeeFlyPoints;
    readonly List<MapBee> _mapBees = [];

    public IReadOnlyList<MapButter3DFly> MapButterflys => _mapButterflys;
    public IReadOnlyList<MapBee> MapBees => _mapBees;

    void CollectInsectPoints()
    {
        if (butterflysHolder != null) _mapButterflyPoints = butterflysHolder.GameObject.GetComponentsInChildren<MapButterflyPoint>();
        if (beeHolder != null) _mapBeeFlyPoints = beeHolder.GameObject.GetComponentsInChildren<MapBeeFlyPoint>();
    }

    /// <summary>
    /// Each call checks the limit itself: with a count of 5 and 3 points, three butterflies are
    /// made and the last two calls only log.
    /// </summary>
    void FillInsects()
    {
        for (int i = 0; i < butterflyCount; i++) AddMapButterfly();
        for (int i = 0; i < beeCount; i++) AddMapBee();
    }

    /// <summary>One more butterfly, at most one per butterfly point; none without a holder.</summary>
    public void AddMapButterfly()
    {
        if (_mapButterflyPoints == null) return;
        if (_mapButterflys.Count >= _mapButterflyPoints.Length)
        {
            QDDebug.LogError("[MapAnimalArea]AddMapButterfly: _mapButterflyPoints = " + _mapButterflyPoints + ", _mapButterflyPoints.Length = "
                + _mapButterflyPoints.Length + ", name = " + GameObject.Name);
            return;
        }
        if (Make<MapButter3DFly>(ButterflyTemplate, butterflysHolder) is not { } butterfly) return;
        // Init comes before the list, so Step meets only creatures that are set up.
        butterfly.Init(this);
        _mapButterflys.Add(butterfly);
        // A butterfly made during a pause starts hidden, and PauseOrResume shows it later through
        // the list.
        butterfly.GameObject.SetActive(!_pause);
    }

    /// <summary>One more bee, at most one per bee point; none without a holder.</summary>
    public void AddMapBee()
    {
        if (_mapBeeFlyPoints == null) return;
        if (_mapBees.Count >= _mapBeeFlyPoints.Length)
        {
            QDDebug.LogError("[MapAnimalArea]AddMapBee: _mapBeeFlyPoints = " + _mapBeeFlyPoints + ", _mapBeeFlyPoints.Length = "
                + _mapBeeFlyPoints.Length + ", name = " + GameObject.Name);
            return;
        }
        if (Make<MapBee>(BeeTemplate, beeHolder) is not { } bee) return;
        bee.Init(this);
        _mapBees.Add(bee);
        bee.GameObject.SetActive(!_pause);
    }

    /// <summary>
    /// Loads a template and puts it under the holder. When the template lacks the wanted component,
    /// the new object is destroyed so that no stray copy stays in the scene, and the caller gets
    /// null.
    /// </summary>
    T? Make<T>(string template, Transform? holder) where T : class
    {
        var instance = AssetUtility.InstantiatePrefab(template);
        if (instance?.GetComponent<T>() is not { } creature)
        {
            QDDebug.LogError("[MapAnimalArea] no creature in template " + template + ", name = " + GameObject.Name);
            if (instance != null) Destroy(instance);
            return null;
        }
        instance.Transform.SetParent(holder, false);
        return creature;
    }

    /// <summary>
    /// Points are not reserved, so several butterflies may be given the same one. With a single
    /// point that is also the ignored one, that point comes back; without points the result is
    /// null.
    /// </summary>
    public MapButterflyPoint? GetRandomMapButterflyPoint(MapButterflyPoint? ignore) => ScanFrom(_mapButterflyPoints, ignore, static _ => true);

    public MapBeeFlyPoint? GetRandomMapBeePoint(MapBeeFlyPoint? ignore) => ScanFrom(_mapBeeFlyPoints, ignore, static _ => true);
}
