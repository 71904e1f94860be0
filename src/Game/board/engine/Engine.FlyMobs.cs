using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>Fly mobs wait off the board, at most two, on the level's fly-mob platform.</summary>
public sealed partial class Engine
{
    const int MaxAlternateFlyMobs = 2;

    /// <summary>Fly mobs waiting off the board.</summary>
    readonly List<ElementModel> _alternateFlyMobs = [];

    public IReadOnlyList<ElementModel> alternateFlyMobs => _alternateFlyMobs;

    /// <summary>Fills the waiting places from the level's creation list; with <paramref name="hasAnim"/> the new ones show on the platform.</summary>
    bool CreateAlternateFlyMobs(bool hasAnim)
    {
        if (_level == null) return false;
        var created = new List<ElementModel>();
        while (_alternateFlyMobs.Count < MaxAlternateFlyMobs)
        {
            var colour = _level.CreateFlyMob();
            if (colour == ElementColor.None) break;
            var mob = ElementModel.CreateFlyMob(colour);
            _alternateFlyMobs.Add(mob);
            created.Add(mob);
        }
        if (hasAnim) AlternateFlyMobsShow(created);
        return created.Count > 0;
    }

    /// <summary>Each new fly mob takes the first free place of the platform.</summary>
    void AlternateFlyMobsShow(List<ElementModel> newAlternateFlyMobs)
    {
        if (LevelController.Current?.GameObject.GetComponentInChildren<AlternateFlyMobPlatform>(true) is not { } platform) return;
        foreach (var mob in newAlternateFlyMobs) platform.AddMob(mob);
    }
}
