using Platform;

namespace QDRuna.Home;

/// <summary>Layout settings of an area template (read by the designers' tools, not by the game) and the loading of the area's characters.</summary>
public class MapAreaTool : Behaviour
{
    public int tag1;
    public float areaWidth;
    public float areaHeight;
    public int baseOrderInLayer;
    public int[] roomLayerRange = [];
    public int[] roomFloorLayerRange = [];

    /// <summary>Loads the model of every character of the area this template belongs to.</summary>
    public void AddCharactors()
    {
        var areaId = GameObject.Name.Replace("Prefab", "");
        if (AreaConfig.Current.GetItem(areaId) is not { } area || MapManager.Current is not { } map) return;
        foreach (var character in area.charactors) map.LoadCharactorModel(character);
    }
}
