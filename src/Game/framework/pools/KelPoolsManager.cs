using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace QDRuna;

/// <summary>
/// The game's pool manager. Before the level place preloads, it sizes every pool group from the first board of the
/// level about to be played, so a level loads only the piece and obstacle views it shows; the map place always
/// preloads its configured counts.
/// </summary>
public sealed class KelPoolsManager : GameObjectPoolManager
{
    /// <summary>Stands for "the entry's configured count" in the group counts.</summary>
    public const int ConfiguredCount = -1;

    /// <summary>The template holding the pooled board templates with their counts and groups.</summary>
    public const string TEMPLATE = "KelPoolsManager";

    GridConfig? _gridConf;
    LevelConfig? _levelConf;

    /// <summary>Makes the run's pool manager from its template, once; without the template pooling stays off.</summary>
    public static void Mount()
    {
        if (instance != null) return;
        if (Runtime.Current.Templates.Instantiate(TEMPLATE) is not { } created || created.GetComponent<KelPoolsManager>() == null)
            QDDebug.LogError("[KelPoolsManager] the template " + TEMPLATE + " is missing: objects are made and destroyed without pools");
    }

    /// <summary>True while the level robot plays level after level, so the level place is rebuilt for the next one.</summary>
    public override bool ForceRefreshReloadCurScene()
        => LevelEditor.LevelRobot.Instance is { isSimulating: true, simNextLevel: true } || base.ForceRefreshReloadCurScene();

    public override void DynamicConfigPool()
    {
        base.DynamicConfigPool();
        if (CurrentPlace == PoolPlace.Level) DynamicConfigLevelPool();
        else if (CurrentPlace == PoolPlace.Map)
            foreach (var entry in GetConfig(PoolPlace.Map)) entry.countReal = entry.countConfig;
    }

    /// <summary>The level in play (the editor's test level first) and the first grid of its chosen seed.</summary>
    public void InitCurLevelData()
    {
        _levelConf = null;
        _gridConf = null;
        int position = 0;
        if (LevelEditor.LevelEditorController.testLevelConf is { } test)
        {
            _levelConf = test;
            position = LevelEditor.LevelEditorController.testLevelSeed;
        }
        else if (GameManager.Instance is { } manager && GameConfig.Instance is { } config)
        {
            LoadingScene.LoadLevelSeeds();
            _levelConf = config.GetLevel(manager.currLevel);
        }
        if (_levelConf?.seeds is { } seeds && position >= 0 && position < seeds.Count && seeds[position].grids.Count > 0)
            _gridConf = seeds[position].grids[0];
    }

    void DynamicConfigLevelPool()
    {
        var entries = GetConfig(CurrentPlace);
        foreach (var entry in entries) entry.countReal = 0;
        var grouped = GroupedPool();
        InitCurLevelData();
        if (_gridConf == null || _levelConf == null)
        {
            QDDebug.LogError("[KelPoolsManager] no first board for the current level: every level pool preloads its configured count");
            foreach (var entry in entries) entry.countReal = entry.countConfig;
            return;
        }
        var counts = GroupCounts(_gridConf, _levelConf);
        foreach (var (group, list) in grouped)
            foreach (var entry in list) entry.countReal = counts[group] >= 0 ? counts[group] : entry.countConfig;
    }

    /// <summary>How many objects each group needs for this board: 0 and up as counted, <see cref="ConfiguredCount"/> for the configured count.</summary>
    public static Dictionary<PoolGroup, int> GroupCounts(GridConfig grid, LevelConfig level)
    {
        var counts = Enum.GetValues<PoolGroup>().ToDictionary(g => g, _ => 0);
        counts[PoolGroup.Default] = ConfiguredCount;
        foreach (var row in grid.cells)
            foreach (var cell in row)
                if (cell != null) CountCell(cell, counts);
        foreach (var collection in grid.collections)
            if ((int)collection.type == 1) counts[PoolGroup.Invelop] += 2;
        foreach (var goal in level.targets)
        {
            if (goal.type == ItemType.Addition && goal.subType == (int)AdditionType.RedCarpet) counts[PoolGroup.RedCarpet] = ConfiguredCount;
            if (goal.type == ItemType.Element && goal.subType == (int)ElementType.MarkedJelly) counts[PoolGroup.MarkedJelly] = ConfiguredCount;
        }
        return counts;
    }

    static void CountCell(CellConfig cell, Dictionary<PoolGroup, int> counts)
    {
        if (cell.addition is { } addition)
        {
            if (addition.type == AdditionType.IceLayer) counts[PoolGroup.Ice] += 2;
            else if (addition.type == AdditionType.Tiles) counts[PoolGroup.Tile] += addition.hp;
        }
        if (cell.element is { } element) CountElement(element, counts);
        if (cell.obstacle is { } obstacle)
        {
            if (obstacle.type == ObstacleType.Container) counts[PoolGroup.Container] += 2;
            else if (obstacle.type == ObstacleType.Pretzel) counts[PoolGroup.Pretzel] += 2;
        }
    }

    static void CountElement(ElementConfig element, Dictionary<PoolGroup, int> counts)
    {
        switch (element.type)
        {
            case ElementType.Jelly when element.color == ElementColor.MagicMirror: counts[PoolGroup.MagicMirror] += 2; break;
            case ElementType.CupCake: counts[PoolGroup.Cake] += element.hp; break;
            case ElementType.Waffle: counts[PoolGroup.Book] += element.hp; break;
            case ElementType.CottonCandy: counts[PoolGroup.CottonCandy] += 2; break;
            case ElementType.AntiqueBox: counts[PoolGroup.AntiqueBox] += 2; break;
            case ElementType.Stone: counts[PoolGroup.Stone] += 2; break;
            case ElementType.ColorCopier: counts[PoolGroup.ColorCopier] += 2; break;
            case ElementType.MiceBox: counts[PoolGroup.MiceBox] += 2; break;
            case ElementType.Table: counts[PoolGroup.Table] += 2; break;
            case ElementType.Lamp: counts[PoolGroup.Lamp] += 2; break;
            case ElementType.CuckooClock: counts[PoolGroup.CuckooClock] += 2; break;
            case ElementType.Door or ElementType.TrainCarriage: counts[PoolGroup.Door] = ConfiguredCount; break;
            case ElementType.Statue: counts[PoolGroup.Statue] += 2; break;
            case ElementType.Telephone: counts[PoolGroup.Telephone] = ConfiguredCount; break;
            case ElementType.FireWork: counts[PoolGroup.FireWork] += 2; break;
        }
    }
}
