namespace QDRuna.Level;

/// <summary>What the live events count in one attempt: inspiration pieces cleared, the toy-car score, and the bake and flower pieces collected.</summary>
public sealed partial class LevelLog
{
    /// <summary>Inspiration pieces cleared; read by the extra-moves and lose-life windows and the room-decoration event.</summary>
    public int inspiration { get; private set; }

    /// <summary>The toy-car score of the level.</summary>
    public int redElementCountForCarEvent { get; private set; }

    public void GotOneInInspiration() => inspiration += 1;

    /// <summary>One red piece for the toy-car race, worth the race's score per piece.</summary>
    public void AddRedElementElimCount(int scoreMagnification) => redElementCountForCarEvent += scoreMagnification;

    int _targetCakeBakingEvent, _currentCakeBakingEvent;
    int _targetFlowerPlantingEvent, _currentFlowerPlantingEvent;

    /// <summary>The cake pieces the bake event wants from this level.</summary>
    public void InitBakingEventData(int target) => _targetCakeBakingEvent = Math.Max(0, target);

    /// <summary>The flowers the flower-planting event wants from this level.</summary>
    public void InitFlowerPlantingEventData(int target) => _targetFlowerPlantingEvent = Math.Max(0, target);

    public void CollectOneCake()
    {
        if (_currentCakeBakingEvent < _targetCakeBakingEvent) _currentCakeBakingEvent += 1;
    }

    public void CollectOneFlowerPlanting()
    {
        if (_currentFlowerPlantingEvent < _targetFlowerPlantingEvent) _currentFlowerPlantingEvent += 1;
    }

    public bool BakingEventCollectCompeleted() => _currentCakeBakingEvent >= _targetCakeBakingEvent;

    public bool FlowerPlantingEventCollectCompeleted() => _currentFlowerPlantingEvent >= _targetFlowerPlantingEvent;

    public int GetCurrCakeCount() => _currentCakeBakingEvent;

    public int GetTargetCakeCount() => _targetCakeBakingEvent;

    public int GetCurrFlowerCount() => _currentFlowerPlantingEvent;

    public int GetTargetFlowerCount() => _targetFlowerPlantingEvent;
}
