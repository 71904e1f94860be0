using Platform.Navigation;
using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

public sealed partial class MapManager
{
    public static readonly string[] defualtResouces = ["Assets/Art/AbResources/KelEnv/Charactors.prefab"];
    public const string CharactorModelPathFormat = "Assets/Art/AbResources/KelEnv/Charactors/{0}.prefab";
    /// <summary>The real seconds the loading routine works before it lets a frame pass.</summary>
    public const double perFrameCostMax = 0.08;

    GameObject? _charactorsParentObj;
    double lastFrameTime;

    /// <summary>The clock of the loading budget: real seconds since start-up (tests hand in their own).</summary>
    public Func<double> RealtimeClock = () => Time.RealtimeSinceStartupAsDouble;

    public GameObject? CharactorsParent => _charactorsParentObj;

    public static void InvokeFloatCallback(Action<float>? callback, float value) => callback?.Invoke(value);

    static bool BundleLog => GameBaseInit.Instance is { BeAssetBundleLog: true };

    /// <summary>True when the budget is spent: the clock restarts and the routine should wait a frame.</summary>
    bool BudgetSpent()
    {
        double now = RealtimeClock();
        if (now - lastFrameTime <= perFrameCostMax) return false;
        lastFrameTime = now;
        return true;
    }

    /// <summary>
    /// Builds the freshly instantiated map in slices within 0.08 s of real time per frame: the characters' parent,
    /// one area per row of the player's map (progress below 0.4), the skins of every object (to 0.98), then 1.01.
    /// </summary>
    public IEnumerator LoadResouce(Action<float>? processCallback, Action? loadFinished) => Load(processCallback, loadFinished, editor: false);

    /// <summary>The map editor's variant: the parent is always added, areas open for the editor, every object shows its first build stage.</summary>
    public IEnumerator LoadResouceEditor(Action<float>? processCallback, Action? loadFinished) => Load(processCallback, loadFinished, editor: true);

    IEnumerator Load(Action<float>? processCallback, Action? loadFinished, bool editor)
    {
        if (!editor)
        {
            LoadResouceProgress = 0;
            GameBaseInit.LogInfo("MapManager    LoadResource    开始加载地图资源");
        }
        lastFrameTime = RealtimeClock();
        foreach (var path in defualtResouces)
        {
            LoadCharactorsParent(path, editor);
            if (BudgetSpent()) yield return null;
        }

        IEnumerator Break()
        {
            if (!BudgetSpent()) yield break;
            InvokeFloatCallback(processCallback, LoadResouceProgress);
            yield return null;
        }

        var rows = AreaConfig.Current.items;
        int count = rows.Count, index = 0;
        string mapName = (GameManager.Instance?.User ?? User).CurrentMap.ToString();
        foreach (var row in rows.ToList())
        {
            if (row.MapType != mapName) continue;
            var area = GameObject.AddComponent<MapArea>();
            mapArea[row.id] = area;
            if (editor) area.InitEditor(row, this);
            else
            {
                area.Init(row, this);
                mapAreaUnlockTags[row.id] = area.IsActive;
            }
            LoadResouceProgress = (index + 0.4f) * 0.4f / count;
            yield return Break();
            if (area.IsUnlock)
            {
                var characters = CharactorsNeedLoad();
                for (int i = 0; i < characters.Count; i++)
                {
                    LoadCharactorModel(characters[i]);
                    LoadResouceProgress = (i * 0.5f / characters.Count + index + 0.4f) * 0.4f / count;
                    yield return Break();
                }
            }
            area.LoadData();
            index++;
            LoadResouceProgress = index * 0.4f / count;
            yield return Break();
        }
        // An area's points are known once its data is loaded: the characters of the last open area's points come now.
        LoadUnlockCharactors();

        var objects = MapObjects.Values.ToList();
        for (int i = 0; i < objects.Count; i++)
        {
            if (editor) objects[i].SetSkin(-1);
            else objects[i].RecoverSkin();
            LoadResouceProgress = (i + 1) * 0.58f / objects.Count + 0.4f;
            yield return Break();
        }
        yield return null;
        LoadResouceProgress = 1.01f;
        InvokeFloatCallback(processCallback, 1.01f);
        loadFinished?.Invoke();
    }

    void LoadCharactorsParent(string path, bool editor)
    {
        if (AssetUtility.InstantiatePrefab(path, true, true, true) is not { } instance) return;
        instance.Name = instance.Name.Replace("(Clone)", "");
        if (!editor && Transform.Find(instance.Name) is { } existing)
        {
            _charactorsParentObj = existing.GameObject;
            AssetUtility.PoolDestroy(instance, 0, false);
            return;
        }
        TransformUtil.AddChild(Transform, instance.Transform, false);
        _charactorsParentObj = instance;
    }

    /// <summary>Registers what a loaded template holds: objects, points with a row, animal areas; then, when asked, the characters of open points.</summary>
    public void LoadDataOfGameObject(GameObject go, bool loadUnlockCharactors)
    {
        foreach (var obj in go.GetComponentsInChildren<MapObject>())
        {
            if (!MapObjects.TryAdd(obj.id, obj))
            {
                if (BundleLog) QDDebug.LogError("[MapManager]LoadDataOfGameObject: more than one MapObject = " + obj.id + ", go.name = " + go.Name);
                continue;
            }
            if (obj is MapRoleObject role) Charactors[obj.id] = role;
            if (obj is MapEnviromentObject decor) Environments[obj.id] = decor;
        }
        foreach (var indicator in go.GetComponentsInChildren<MapIndicatorObject>())
        {
            if (!Indicators.TryAdd(indicator.id, indicator))
            {
                if (BundleLog) QDDebug.LogError("[MapManager]LoadDataOfGameObject: more than one indicatorObject = " + indicator.id + ", go.name = " + go.Name);
                continue;
            }
            indicator.Reset();
        }
        foreach (var point in go.GetComponentsInChildren<MapPoint>())
        {
            if (point.pointItemEditorConfig == null)
            {
                if (BundleLog) QDDebug.LogError(" [MapManager]LoadDataOfGameObject: point.MapPointItem == null, id =  " + point.id + ", go.name = " + go.Name);
                continue;
            }
            if (!MapPoints.TryAdd(point.id, point)) continue;
            point.Reset();
            point.AddIdelPoints(this);
        }
        foreach (var area in go.GetComponentsInChildren<MapAnimalArea>()) _mapAnimalAreas.Add(area);
        if (loadUnlockCharactors) LoadUnlockCharactors();
    }

    public void LoadUnlockCharactors()
    {
        foreach (var id in CharactorsNeedLoad()) LoadCharactorModel(id);
    }

    /// <summary>The characters of open points not yet on the map, in point order (an id may repeat); none in another player's home.</summary>
    public List<string> CharactorsNeedLoad()
    {
        var ids = new List<string>();
        if (!User.CurrUser) return ids;
        foreach (var point in MapPoints.Values)
            if (point.IsUnlock())
                ids.AddRange(point.charactorIds.Where(id => !Charactors.ContainsKey(id)));
        return ids;
    }

    /// <summary>
    /// Puts the character's model under the characters' parent; none for an unknown or loaded character. A model whose
    /// bundle is not on the device yet is asked for first; the character comes onto the map when it arrives.
    /// </summary>
    public GameObject? LoadCharactorModel(string charactorKey)
    {
        if (!CharactorConfig.Current.ContainsId(charactorKey) || Charactors.ContainsKey(charactorKey)) return null;
        var path = string.Format(CharactorModelPathFormat, charactorKey);
        if (MapEditorManager.BeMapEditorPlay && _charactorsParentObj?.Transform.Find(charactorKey) is { } existing) return existing.GameObject;
        if (BundleLog) Log.Error("加载当前房间可使用的角色   " + charactorKey);
        if (AssetBundleManager.Instance is { } bundles && bundles.HasMissingAssets(false, [path]))
        {
            bundles.DownloadMissingAssets(false, [path]);
            return null;
        }
        if (AssetUtility.InstantiatePrefab(path, true, true, true) is not { } instance) return null;
        instance.Name = charactorKey;
        if (_charactorsParentObj != null) TransformUtil.AddChild(_charactorsParentObj.Transform, instance.Transform, false);
        instance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        CharactorLoaded(instance);
        return instance;
    }

    /// <summary>A just-made character: its walking stopped, its animation refreshed, registered, placed when the map has started, and announced.</summary>
    public void CharactorLoaded(GameObject charactor)
    {
        if (charactor.GetComponent<NavMeshAgent>() is { } agent) agent.IsStopped = true;
        charactor.GetComponent<RoleBase>()?.RefreshAniController();
        LoadDataOfGameObject(charactor, false);
        if (charactor.GetComponent<MapRoleObject>() is { } role) PlaceArrival(role);
        if (BundleLog) Log.Error("44444444444444444444" + charactor.Name);
        EventManager.ExecuteEvent(ON_CHARACTOR_LOADED_EVENT, charactor);
    }
}
