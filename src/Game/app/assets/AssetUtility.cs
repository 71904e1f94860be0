using Platform;
using QDRuna.Board;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The one entry point through which the game turns asset paths into scene objects and hands them back: an
/// object pool first, then an asset bundle, then a built-in resource. This part holds instancing, template
/// loading, release and the preload sets of the effect templates a level wants warmed up.
/// </summary>
public static partial class AssetUtility
{
    static bool LogOn => GameBaseInit.Instance is { beAssetUtilityLog: true };

    /// <summary>Curve templates every scene uses, with the number of copies a warm-up holds ready.</summary>
    public static readonly Dictionary<string, int> globalPreloadDict = new()
    {
        ["CurveTemplate/window1_in"] = 10, ["CurveTemplate/window1_out"] = 10,
        ["CurveTemplate/window2_in"] = 3, ["CurveTemplate/window2_out"] = 3,
        ["CurveTemplate/YunSlideDown"] = 1, ["CurveTemplate/YunSlideUp"] = 1,
        ["CurveTemplate/popupJellyCurve_in"] = 1, ["CurveTemplate/popupJellyCurve_out"] = 1,
    };

    /// <summary>Effects every level uses.</summary>
    public static readonly Dictionary<string, int> lvPreloadDictCommon = BuildCommonLevelSet();

    public static readonly Dictionary<string, int> lvPreloadDictCake = new() { ["Effects/Particle/cake/cake_break"] = 20 };
    public static readonly Dictionary<string, int> lvPreloadDictCookie = new() { ["Effects/Particle/Pretzel/pretzel_break"] = 20 };
    public static readonly Dictionary<string, int> lvPreloadDictTeleporter = new()
    {
        ["Effects/Particle/Teleporters/Teleporters_htn"] = 4, ["Effects/Particle/Teleporters/Teleporters_top"] = 4,
    };
    public static readonly Dictionary<string, int> lvPreloadDictIce = new() { ["Effects/Particle/ice_layer/ice_layer_break"] = 20 };
    public static readonly Dictionary<string, int> lvPreloadEnvelop = new()
    {
        ["Effects/Particle/target/target_flying2_xin"] = 2, ["Effects/Particle/target/target_flying_xin"] = 2,
    };
    public static readonly Dictionary<string, int> lvPreloadDictWaffle = Each(10, "Effects/Particle/Waffle/",
        "waffle1_break", "waffle4_2_break", "waffle5_break", "waffle6_break");
    public static readonly Dictionary<string, int> lvPreloadDictMiceHolder = new() { ["Effects/Particle/MiceBox_broken/MiceBox_broken"] = 5 };
    public static readonly Dictionary<string, int> lvPreloadDictAntiqueBox = Each(5, "Effects/Particle/antiquebox/",
        "antiquebox_break1", "antiquebox_break2_has", "antiquebox_break4_3", "antiquebox_break5");
    public static readonly Dictionary<string, int> lvPreloadDictTumblewings = Each(10, "Effects/Particle/tumble_wings/",
        "tumble_wings_strike", "tumble_wings_break", "tumble_wings_flying");
    public static readonly Dictionary<string, int> lvPreloadDictDyerug = Each(3, "Effects/Particle/dye_rug/",
        "dye_rug_1", "dye_rug_2", "dye_rug_3", "dye_rug_4", "dye_rug_5");

    /// <summary>The current preload set, rebuilt by <see cref="RefreshPreloadList"/>.</summary>
    public static readonly Dictionary<string, int> currPreloadDict = [];

    static Dictionary<string, int> Each(int count, string folder, params string[] names)
        => names.ToDictionary(n => folder + n, _ => count);

    static Dictionary<string, int> BuildCommonLevelSet()
    {
        const string colorBomb = "Effects/Particle/Color_ColorBomb_kel/";
        var set = new Dictionary<string, int>
        {
            ["Level/Grid/SpineCombo"] = 1,
            ["Effects/Particle/bomb/bomb"] = 5,
            ["Effects/Particle/move_combination/move_combination_1"] = 5,
        };
        UnionPreloadListDict(set, Each(20, colorBomb, "ColorBomb_yuansu_1_a", "ColorBomb_yuansu_1_b", "ColorBomb_zhadan_1_a",
            "ColorBomb_zhadan_1_b", "ColorBomb_yuansu_2", "ColorBomb_yuansu_3", "ColorBomb_yuansu_4", "ColorBomb_zhadan_4"));
        set["Effects/Spine/SpecialEffect/ColorBomb_yuansu"] = 5;
        set["Effects/Spine/SpecialEffect/ColorBomb_zha"] = 5;
        UnionPreloadListDict(set, Each(3, colorBomb, "ColorBomb_ColorBomb_1_a", "ColorBomb_ColorBomb_1_b", "ColorBomb_ColorBomb_2"));
        set["Effects/Spine/SpecialEffect/ColorBomb_ColorBomb"] = 1;
        set["Effects/Particle/target/arrived_target"] = 3;
        set["Effects/Particle/target/target_flying"] = 6;
        set["Effects/Particle/target/target_flying2"] = 6;
        set["Effects/Particle/item_highlight/item_highlight"] = 1;
        set["Effects/Spine/item0"] = 1;
        set["Effects/Particle/item0/item0"] = 1;
        set["Effects/Particle/brick_change/brick_move"] = 1;
        set["Effects/Particle/brick_change/brick_move_0"] = 1;
        for (int i = 1; i <= 11; i++) set[$"Effects/Particle/brick_eliminate/brick{i}_eliminate"] = 5;
        set["Effects/Particle/number/+5"] = 1;
        set["Effects/Particle/number/fly_number"] = 1;
        set["Effects/Particle/number/arrived_number"] = 1;
        set["Effects/Spine/number"] = 1;
        set["Effects/Particle/Gold/Gold_flying"] = 5;
        set["Effects/Particle/Gold/Gold_arrived"] = 5;
        set["Effects/Spine/Gold"] = 5;
        set["Effects/Spine/Gold2"] = 10;
        set["Effects/Particle/Gold/Star_flying_y"] = 1;
        set["Effects/Particle/Gold/Gold_flying_y"] = 10;
        set["Effects/Particle/explode_striped_kel/zha_shizi"] = 6;
        set["Effects/Particle/explode_striped_kel/zha_5x5_z"] = 3;
        set["Effects/Particle/explode_striped_kel/zha_shu"] = 4;
        set["Effects/Particle/explode_striped_kel/zha_heng"] = 4;
        set["Effects/Particle/progressUI/progress_flying_hua"] = 1;
        set["Effects/Particle/progressUI/progress_hua"] = 1;
        return set;
    }

    /// <summary>
    /// A scene object for an asset path: a free pooled instance when a pool holds the path (whatever
    /// <paramref name="instantiate"/> says), else a fresh copy of the template with its particles playing, or
    /// with <paramref name="instantiate"/> false the template itself. None for an empty or unknown path.
    /// </summary>
    public static GameObject? InstantiatePrefab(string? assetName, bool check = true, bool checkBundle = true, bool instantiate = true)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            if (check && LogOn) QDDebug.LogError("AssetUtility::InstantiatePrefab: assetName = " + assetName);
            return null;
        }
        assetName = CanonicalPath(assetName);
        if (GameObjectPoolManager.instance is { } pools)
        {
            if (pools.Get(assetName) is { } pooled) return pooled.GameObject;
        }
        else if (LogOn) QDDebug.LogError("AssetUtility::GameObjectPoolManager is null.");

        var template = LoadAsset(assetName, check, checkBundle);
        if (template == null) return null;
        if (!instantiate) return template;
        var copy = EngineObject.Instantiate(template);
        copy.PlayParticle();
        GameBaseInit.AssetBundleAdjustShader(copy);
        return copy;
    }

    /// <summary>The goal flights' effects are asked for under a second folder spelling; both reach the one template.</summary>
    const string GoalEffectsFolder = "Effects/Particle/target/";
    const string GoalEffectsOtherSpelling = "Effects/Particles/target/";

    /// <summary>The path a template is kept and pooled under.</summary>
    public static string CanonicalPath(string assetName)
        => assetName.StartsWith(GoalEffectsOtherSpelling, StringComparison.Ordinal)
            ? GoalEffectsFolder + assetName[GoalEffectsOtherSpelling.Length..]
            : assetName;

    /// <summary>The template of a path: from its asset bundle when a bundle holds it, else from the built-in resources.</summary>
    public static GameObject? LoadAsset(string assetName, bool check = true, bool checkBundle = true)
    {
        assetName = CanonicalPath(assetName);
        if (LogOn) QDDebug.LogError("AssetUtility::InstantiatePrefab: LoadAssetWithoutBundle.LoadAsset   assetName = " + assetName);
        if (checkBundle && AssetBundleManager.Instance is { } bundles && bundles.IsBundleAsset(assetName))
        {
            if (bundles.LoadAsset<GameObject>(assetName) is { } fromBundle) return fromBundle;
            if (check && LogOn) QDDebug.LogError("AssetUtility::InstantiatePrefab: AssetBundleManager.LoadAsset perfab = null, assetName = " + assetName);
        }
        var path = assetName.StartsWith("Assets/", StringComparison.Ordinal) ? assetName.Replace("Assets/", "") : assetName;
        try
        {
            var template = Runtime.Current.Templates.Load(path);
            if (template == null && check && LogOn) GameBaseInit.LogError("[AssetUtility] No built-in template for " + assetName);
            return template;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            if (LogOn)
            {
                GameBaseInit.LogError("Try Catch   [AssetUtility] Loading the built-in template " + assetName + " failed: " + e.Message);
                if (check) GameBaseInit.LogError("[AssetUtility] No built-in template for " + assetName);
            }
            return null;
        }
    }

    /// <summary>
    /// Gives an object back: to the scene object pools when a pool manager exists (pooled objects, and with
    /// <paramref name="checkChildInPool"/> their pooled descendants, return after the delay), else it is destroyed after the delay.
    /// </summary>
    public static void PoolDestroy(GameObject? obj, float delay = 0f, bool checkChildInPool = false)
    {
        if (GameObjectPoolManager.instance is { } manager) manager.Release(obj, delay, checkChildInPool);
        else EngineObject.Destroy(obj, delay);
    }

    /// <summary>Rebuilds <see cref="currPreloadDict"/> for a level's grid: the global set, the common level set and the sets of the features it holds.</summary>
    public static void RefreshPreloadList(GridConfig? conf, bool opt)
    {
        currPreloadDict.Clear();
        UnionPreloadListDict(currPreloadDict, globalPreloadDict);
        if (conf == null) return;
        UnionPreloadListDict(currPreloadDict, lvPreloadDictCommon);
        var found = PreloadFeatures.Of(conf);
        foreach (var (present, table) in new (bool, Dictionary<string, int>)[]
        {
            (found.toyUnicorn, lvPreloadEnvelop), (found.iceLayer, lvPreloadDictIce), (found.dyeRug, lvPreloadDictDyerug),
            (found.fireWork, lvPreloadDictTumblewings), (found.waffle, lvPreloadDictWaffle), (found.miceBox, lvPreloadDictMiceHolder),
            (found.pretzel, lvPreloadDictCookie), (found.teleporter, lvPreloadDictTeleporter), (found.cupCake, lvPreloadDictCake),
            (found.antiqueBox, lvPreloadDictAntiqueBox),
        })
            if (present) UnionPreloadListDict(currPreloadDict, table);
    }

    public static void UnionPreloadListDict(Dictionary<string, int> dict1, Dictionary<string, int> dict2)
    {
        foreach (var (path, count) in dict2) dict1[path] = count;
    }

    /// <summary>Which preload-relevant features a grid holds.</summary>
    struct PreloadFeatures
    {
        public bool iceLayer, dyeRug, fireWork, waffle, miceBox, cupCake, antiqueBox, pretzel, teleporter, toyUnicorn;

        public static PreloadFeatures Of(GridConfig conf)
        {
            var found = new PreloadFeatures();
            foreach (var row in conf.cells)
                foreach (var cell in row)
                    if (cell != null) found.Note(cell);
            found.toyUnicorn = conf.collections.Exists(c => c.type == CollectionType.ToyUnicorn);
            return found;
        }

        void Note(CellConfig cell)
        {
            iceLayer |= cell.addition?.type == AdditionType.IceLayer;
            dyeRug |= cell.dyeRug is { color: not ElementColor.None };
            var element = cell.element?.type;
            fireWork |= element == ElementType.FireWork;
            waffle |= element == ElementType.Waffle;
            miceBox |= element == ElementType.MiceBox;
            cupCake |= element == ElementType.CupCake;
            antiqueBox |= element == ElementType.AntiqueBox;
            pretzel |= cell.obstacle?.type == ObstacleType.Pretzel;
            teleporter |= cell.teleporterId > 0;
        }
    }
}
