using Platform;
using QDRuna.App;

namespace QDRuna.Home;

public sealed partial class MapManager
{
    /// <summary>The highest level is exactly 5: the main character starts on the tutorial's point.</summary>
    public bool CheckSpecialTutorIsOpen() => User.CurrMaxLevel == 5;

    /// <summary>
    /// Gives every character a birth point among its active idle points, grouped by order: "C3" the second-highest
    /// order when it has several, the others the highest. The draw takes the engine's range up to the group's size
    /// minus one, upper bound excluded, so a larger group never gives its last point.
    /// </summary>
    public void InitCharactorPositions()
    {
        if (Charactors.Count == 0) return;
        foreach (var (id, role) in Charactors.ToList()) PlaceAtBirthPoint(id, role, BirthGroups(id, p => p.IsActive()));
    }

    /// <summary>
    /// A character that comes onto the house map after it was started (a finished task opened its points) stands on
    /// one of its open idle points, chosen as at the start, whatever the home status is now; a character without one
    /// stays. An event map places the characters it brings itself.
    /// </summary>
    void PlaceArrival(MapRoleObject role)
    {
        if (_init && KelEnvController.Current is not { OnEventMap: true }) PlaceAtBirthPoint(role.id, role, BirthGroups(role.id, p => p.IsUnlock()));
    }

    void PlaceAtBirthPoint(string id, MapRoleObject role, Dictionary<int, List<MapPoint>> groups)
    {
        var orders = groups.Keys.Order().ToList();
        if (orders.Count == 0) return;
        if (id == "C1" && CheckSpecialTutorIsOpen())
        {
            var highest = groups[orders[^1]];
            role.BirthPointSelection(highest.LastOrDefault(p => p.id == tutorPointName) ?? highest[0]);
            return;
        }
        int order = orders.Count > 1 && id == "C3" ? orders[^2] : orders[^1];
        var group = groups[order];
        role.BirthPointSelection(group[SharedRandom.Range(0, Math.Max(0, group.Count - 1))]);
        if (GameBaseInit.Instance is { beRoleLog: true }) Log.Error(string.Format("角色{0}选择出生点的权重为{1}", id, order));
    }

    /// <summary>The character's idle points (type 0) that the filter lets through, by the order of their rows.</summary>
    Dictionary<int, List<MapPoint>> BirthGroups(string charactorId, Func<MapPoint, bool> open)
    {
        var groups = new Dictionary<int, List<MapPoint>>();
        foreach (var point in MapPoints.Values)
        {
            if (point.pointItemEditorConfig is not { type: 0 } row || row.obj != charactorId || !open(point)) continue;
            if (!groups.TryGetValue(row.order, out var group)) groups[row.order] = group = [];
            group.Add(point);
        }
        return groups;
    }
}
