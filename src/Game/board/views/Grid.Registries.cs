using Platform;

namespace QDRuna.Board;

/// <summary>The registries of the board views that are not board items: borders, jams, road nodes, dye rugs, curtains, planks, conveyors and portals.</summary>
public partial class Grid
{
    Dictionary<BorderModel, BorderView>? _borders;
    Dictionary<CellModel, JamView>? _jams;
    Dictionary<RoadNodeModel, RoadNodeView>? _roadNodeViews;
    Dictionary<DyeRug, DyeRugView>? _dyeRugs;
    Dictionary<CurtainModel, CurtainView>? curtains;

    /// <summary>The curtain views by their models; none when the board has no curtain.</summary>
    public IReadOnlyDictionary<CurtainModel, CurtainView>? Curtains => curtains;
    Dictionary<PlankModel, PlankView>? planks;
    Dictionary<GridPosition, ConveyorView>? _conveyors;
    readonly Dictionary<CellModel, PortalView> _portalViews = [];

    public IReadOnlyDictionary<CellModel, PortalView> PortalViews => _portalViews;

    // Add for a keyed kind: a view already under the key is destroyed first; the new view goes into its layer.
    bool AddKeyed<TKey, TView>(ref Dictionary<TKey, TView>? map, TKey? key, TView? view, GridHolderType layer)
        where TKey : class where TView : Component
    {
        if (key == null) return false;
        RemoveKeyed(map, key, true);
        map ??= [];
        map[key] = view!;
        if (view) view!.Transform.SetParent(GetHolder(layer), false);
        return true;
    }

    static bool RemoveKeyed<TKey, TView>(Dictionary<TKey, TView>? map, TKey? key, bool destroy)
        where TKey : class where TView : Component
    {
        if (key == null || map == null || !map.Remove(key, out var view)) return false;
        if (destroy && view) EngineObject.Destroy(view.GameObject);
        return true;
    }

    static TView? GetKeyed<TKey, TView>(Dictionary<TKey, TView>? map, TKey? key) where TKey : class where TView : class
        => key != null && map != null && map.TryGetValue(key, out var view) ? view : null;

    public bool AddBorderView(BorderModel? model, BorderView? view) => AddKeyed(ref _borders, model, view, GridHolderType.Borders);
    public bool AddBorderView(BorderView? view) => AddBorderView(view?.border, view);
    public BorderView? GetBorderView(BorderModel? model) => GetKeyed(_borders, model);
    public bool RemoveBorderView(BorderModel? model, bool destory) => RemoveKeyed(_borders, model, destory);

    public bool AddJamView(CellModel? cell, JamView? view) => AddKeyed(ref _jams, cell, view, GridHolderType.Jams);
    public JamView? GetJamView(CellModel? cell) => GetKeyed(_jams, cell);
    public bool RemoveJamView(CellModel? cell, bool destory) => RemoveKeyed(_jams, cell, destory);

    public bool AddRoadNodeView(RoadNodeView? view) => AddKeyed(ref _roadNodeViews, view?.roadNode, view, GridHolderType.Road);
    public RoadNodeView? GetRoadNodeView(RoadNodeModel? model) => GetKeyed(_roadNodeViews, model);
    public bool RemoveRoadNodeView(RoadNodeModel? model, bool destory) => RemoveKeyed(_roadNodeViews, model, destory);

    public bool AddDyeRugView(DyeRugView? view) => AddKeyed(ref _dyeRugs, view?.dyeRug, view, GridHolderType.DyeRug);
    public DyeRugView? GetDyeRugView(DyeRug? model) => GetKeyed(_dyeRugs, model);
    public bool RemoveDyeRug(DyeRug? model, bool destory) => RemoveKeyed(_dyeRugs, model, destory);

    /// <summary>Registers a curtain's view once and puts it into the curtains' layer.</summary>
    public void AddCurtain(CurtainModel? model, CurtainView? view)
    {
        if (model == null || !view) return;
        curtains ??= [];
        if (!curtains.TryAdd(model, view!)) return;
        view!.Transform.SetParent(GetHolder(GridHolderType.Curtains), false);
    }

    public CurtainView? GetCurtain(CurtainModel? model) => GetKeyed(curtains, model);

    /// <summary>Registers a plank's view in the planks' layer unless a plank with the same target and index is there.</summary>
    public void AddPlank(PlankModel? model, PlankView? view)
    {
        if (model == null || !view) return;
        planks ??= [];
        if (!CheckRepeatPlank(model)) return;
        planks[model] = view!;
        view!.Transform.SetParent(GetHolder(GridHolderType.Planks), false);
    }

    public PlankView? GetPlank(PlankModel? model) => GetKeyed(planks, model);

    /// <summary>False, with an error line, when a registered plank has the same target id and index.</summary>
    public bool CheckRepeatPlank(PlankModel plank)
    {
        if (planks == null || !planks.Keys.Any(p => p.TargetID == plank.TargetID && p.Index == plank.Index)) return true;
        QDDebug.LogError("重复的装修区域， TargetID : " + plank.TargetID + ", index : " + plank.Index);
        return false;
    }

    public ConveyorView? GetConveyorView(GridPosition pos) => _conveyors != null && _conveyors.TryGetValue(pos, out var v) ? v : null;

    /// <summary>The curtain over the cell sways; only when closed when the cell is the curtain's middle column.</summary>
    public void ShakeCurtain(CellModel? cell)
    {
        if (cell?.Curtain is not { } curtain || GetCurtain(curtain) is not { } view) return;
        view.Shake(cell.col == curtain.col + 1);
    }

    /// <summary>Called by the engine when pieces are eliminated; the board view keeps no count of them.</summary>
    public void CollectNormalElement(ElementColor color, int count) { }
}
