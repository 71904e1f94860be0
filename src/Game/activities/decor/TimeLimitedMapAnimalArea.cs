using Platform;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>A group of walking animals in a decoration house, shown once its task is bought (always, without a task).</summary>
public sealed class TimeLimitedMapAnimalArea : Behaviour
{
    public string taskId = "";
    MapTerrestrialAnimal[] _mapTerrestrialAnimals = [];

    public IReadOnlyList<MapTerrestrialAnimal> Animals => _mapTerrestrialAnimals;

    protected override void Awake() => _mapTerrestrialAnimals = GetComponentsInChildren<MapTerrestrialAnimal>(true);

    public void UpdateActive(TimeLimitedDecorHouseInfo? currentHouseInfo)
    {
        bool shown = string.IsNullOrEmpty(taskId) || currentHouseInfo != null && currentHouseInfo.IsObjUnlocked(taskId);
        GameObject.SetActive(shown);
    }
}
