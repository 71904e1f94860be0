using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The view of the grid's lamp roads (<see cref="LampRoads"/>): a hidden light road under the floor tile of each road
/// cell, shown while the road is lit, and the lit skin on a lamp once it lights, its goal counted down at once.
/// </summary>
public partial class Grid
{
    public const string LampOnSkin = "Lampe_on";

    LampRoads? _lampRoads;

    LampRoads? lampRoads => _lampRoads ?? model?.lampRoads;

    public bool hasLampe => lampRoads?.hasLampe ?? false;
    public IReadOnlyList<ElementModel> powerSupplyList => lampRoads?.powerSupplyList ?? [];
    public IReadOnlyList<ElementModel> lampeList => lampRoads?.lampeList ?? [];
    public IReadOnlyList<IReadOnlyList<int>> lightRoadMap => lampRoads?.lightRoadMap ?? [];

    /// <summary>Lays the hidden light roads under the road cells' tiles and follows the grid's lamp roads.</summary>
    public void InitLampeRoads()
    {
        if (model?.lampRoads is not { hasLampe: true } roads) return;
        _lampRoads = roads;
        foreach (var cell in roads.lightRoadCells) AddLightRoad(cell.row, cell.col);
        roads.RoadShown += ShowRoad;
        roads.LampLit += ShowLampLit;
    }

    void StopFollowingLampRoads()
    {
        if (_lampRoads == null) return;
        _lampRoads.RoadShown -= ShowRoad;
        _lampRoads.LampLit -= ShowLampLit;
    }

    void AddLightRoad(int row, int col)
    {
        if (GetHolder(GridHolderType.Tiles).Find($"Tile{row}_{col}") is not { } tile || AssetUtility.CreateLightRoad() is not { } road) return;
        AssetUtility.Mask(road, true);
        road.Transform.SetParent(tile, false);
        road.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        road.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        road.SetActive(false);
    }

    void ShowRoad(int row, int col, bool light)
        => GetHolder(GridHolderType.Tiles).Find($"Tile{row}_{col}")?.Find("LightRoad")?.GameObject.SetActive(light);

    /// <summary>A lit lamp wears its lit skin and is shown counted on its goal at once: nothing flies to the goal panel.</summary>
    void ShowLampLit(ElementModel lamp, int goal)
    {
        if (GetElement(lamp) is not { } view) return;
        view.SetAnimSkin(LampOnSkin);
        view.ShowCollectAnim(goal, 0f, 0f);
    }

    /// <summary>Whether a lamp has been lit.</summary>
    public bool IsLampLit(ElementModel lamp) => lampRoads?.IsLampLit(lamp) ?? false;

    public bool CheckLinkWithPower(IReadOnlyList<CellModel>? cells) => lampRoads?.CheckLinkWithPower(cells) ?? false;

    public bool CheckLinkWithPower(IReadOnlyList<ElementModel>? elements)
    {
        if (elements == null || model == null) return false;
        return CheckLinkWithPower(elements.Select(e => model.GetCellAt(e.row, e.col)).OfType<CellModel>().ToList());
    }

    public bool CheckLinkWithPower(int row, int col) => lampRoads?.CheckLinkWithPower(row, col) ?? false;

    public void LightRoad(ElementModel? element, bool light, int value)
    {
        if (element != null) LightRoad(element.row, element.col, light, value);
    }

    public void LightRoad(int row, int col, bool light, int value) => lampRoads?.LightRoad(row, col, light, value);

    public void UnLightAllUnlinkedRoad() => lampRoads?.UnLightAllUnlinkedRoad();

    public void CheckRoadLight() => lampRoads?.CheckRoadLight();

    /// <summary>Lights the lamps a road links to a supply; the grid's roads count them for the played level.</summary>
    public void CheckLightRoadLinked() => lampRoads?.CheckLightRoadLinked(Engine.PlayedLevel);
}
