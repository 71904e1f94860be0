using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>The spring bundles, the map's queued action and the planting and harvest cutscenes it plays.</summary>
public sealed partial class SpringTreeController
{
    bool _isPlayingPlantTreeCutscene;
    SpringTreeType _curPlayingPlantTreeCutsceneTreeType;
    bool _isPlayingGetAwardCutscene;
    SpringTreeType _curPlayingGetAwardCutsceneTreeType;
    string _curPlayingCutscenePath = "";

    public bool isPlayingAnyCutscene => _isPlayingPlantTreeCutscene || _isPlayingGetAwardCutscene;

    /// <summary>Starts downloading the missing spring bundles; true when a download began.</summary>
    public bool TryDownloadMissingRes()
    {
        if (_isDownloadingRes || _isResReady) return false;
        var bundles = Environment.Bundles;
        if (bundles == null || !bundles.HasMissingAssets(true, SpringSaleActivityResource.AB_NAMES))
        {
            _isDownloadingRes = false;
            IsResReady = true;
            return false;
        }
        if (!_listeningDownloads)
        {
            _listeningDownloads = true;
            EventManager.RegisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnResDownloadComplete);
        }
        bundles.SetMissingAssetsHighestPriority(true, SpringSaleActivityResource.AB_NAMES);
        bundles.DownloadMissingAssets(true, SpringSaleActivityResource.AB_NAMES);
        _isDownloadingRes = true;
        IsResReady = false;
        return true;
    }

    /// <summary>Each finished bundle checks again; once nothing is missing the controller is ready and stops listening.</summary>
    public void OnResDownloadComplete(AssetInfo? asset)
    {
        bool ready = Environment.Bundles?.HasMissingAssets(true, SpringSaleActivityResource.AB_NAMES) != true;
        IsResReady = ready;
        _isDownloadingRes = !ready;
        if (ready) StopListeningDownloads();
    }

    void StopListeningDownloads()
    {
        if (!_listeningDownloads) return;
        _listeningDownloads = false;
        EventManager.UnregisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnResDownloadComplete);
    }

    /// <summary>
    /// The map's queued action: with a tree open, plant the next tree or harvest a grown one whose time is up; with
    /// none open, close the trees. True when a cutscene started.
    /// </summary>
    public bool Execute()
    {
        if (!_isResReady && isOpen && TryDownloadMissingRes()) return false;
        if (!_enterGame || !Environment.IsMainMapScene || !_isResReady) return false;
        if (isOpen)
        {
            if (treeDataModel is { trees.Count: > 0 }) Environment.EnsureTreeArea();
            return TryPlayPlantTreeCutscene() || TryPlayAnyGetAwardCutscene();
        }
        CheckClose();
        return false;
    }

    public bool PlayedAnyPlantTreeCutscene() => treeDataModel?.trees.Exists(t => t.playedPlantCutscene) == true;

    public bool PlayedAnyGetAwardCutscene() => treeDataModel?.trees.Exists(t => t.playedGetAwardCutscene) == true;

    /// <summary>Plays the planting cutscene of the tree obtained first (the earlier in the list on a tie).</summary>
    public bool TryPlayPlantTreeCutscene()
    {
        if (!Environment.IsMainMapScene || treeDataModel is not { } model) return false;
        bool firstTime = !PlayedAnyPlantTreeCutscene();
        var map = Environment.CurrentMap;
        SpringTreeInfo? choice = null;
        string? name = null;
        foreach (var tree in model.trees)
        {
            if (tree.status != SpringTreeStatus.WaitForPlayPlantCutscene) continue;
            if (name != null && choice != null && tree.getSeedTimestamp >= choice.getSeedTimestamp) continue;
            choice = tree;
            name = SpringTreeCutsceneConf.Instance.GetPlantTreeCutscenePath(map, firstTime, tree.treeType);
            if (string.IsNullOrEmpty(name)) name = null;
        }
        if (choice == null || SpringSaleActivityResource.CutscenePath(name) is not { } path) return false;
        if (!Environment.SetAreaTree(choice.treeType)) return false;
        if (PlayCutscene(path) == null)
        {
            QDDebug.LogError("[SpringSale] 播放种植树剧情失败，cutscenePath=" + path);
            return false;
        }
        _curPlayingCutscenePath = path;
        _isPlayingPlantTreeCutscene = true;
        _curPlayingPlantTreeCutsceneTreeType = choice.treeType;
        return true;
    }

    /// <summary>Harvests by itself the grown tree whose time is up, watered first; true when its harvest cutscene started.</summary>
    public bool TryPlayAnyGetAwardCutscene()
    {
        if (!Environment.IsMainMapScene || isPlayingAnyCutscene || treeDataModel is not { } model) return false;
        bool firstTime = !PlayedAnyGetAwardCutscene();
        var map = Environment.CurrentMap;
        SpringTreeInfo? choice = null;
        string? name = null;
        foreach (var tree in model.trees)
        {
            if (tree.status != SpringTreeStatus.Luxuriant || tree.remainDuration > 0) continue;
            if (name != null && choice != null && tree.lastWateringTimestamp >= choice.lastWateringTimestamp) continue;
            choice = tree;
            name = SpringTreeCutsceneConf.Instance.GetGetAwardCutscenePath(map, firstTime, tree.treeType);
            if (string.IsNullOrEmpty(name)) name = null;
        }
        if (choice == null || SpringSaleActivityResource.CutscenePath(name) is not { } path) return false;
        if (PlayCutscene(path) == null)
        {
            QDDebug.LogError("[SpringSale] 播放移栽剧情失败，cutscenePath=" + path);
            return false;
        }
        RememberHarvest(path, choice.treeType);
        return true;
    }

    /// <summary>The tap on a grown tree's harvest icon: plays its harvest cutscene, time left or not.</summary>
    public bool TryPlayGetTreeAwardCutscene(SpringTreeType treeType)
    {
        if (!Environment.IsMainMapScene || isPlayingAnyCutscene || treeDataModel is not { } model) return false;
        if (model.GetTree(treeType) is not { status: SpringTreeStatus.Luxuriant }) return false;
        bool firstTime = !PlayedAnyGetAwardCutscene();
        var name = SpringTreeCutsceneConf.Instance.GetGetAwardCutscenePath(Environment.CurrentMap, firstTime, treeType);
        if (SpringSaleActivityResource.CutscenePath(name) is not { } path) return false;
        Environment.SetAreaTree(treeType);
        if (PlayCutscene(path) == null)
        {
            QDDebug.LogErrorFormat("[SpringSale] 播放移栽剧情失败，treeType:{0}, isFirstTime:{1}, cutscenePath={2}", treeType, firstTime, path);
            return false;
        }
        RememberHarvest(path, treeType);
        return true;
    }

    void RememberHarvest(string path, SpringTreeType treeType)
    {
        _curPlayingCutscenePath = path;
        _isPlayingGetAwardCutscene = true;
        _curPlayingGetAwardCutsceneTreeType = treeType;
    }

    Cutscene? PlayCutscene(string path) => string.IsNullOrEmpty(path) ? null : Environment.PlayCutscene(path);

    /// <summary>Only the cutscene this controller started counts: a planting plants its tree, a harvest pays its tree.</summary>
    public void OnCutsceneCompleted(Cutscene cutscene, CutsceneStartType startType)
    {
        var path = cutscene?.AssetPath;
        if (string.IsNullOrEmpty(path) || path != _curPlayingCutscenePath) return;
        if (_isPlayingPlantTreeCutscene)
        {
            var tree = _curPlayingPlantTreeCutsceneTreeType;
            _isPlayingPlantTreeCutscene = false;
            _curPlayingPlantTreeCutsceneTreeType = SpringTreeType.Undefined;
            _curPlayingCutscenePath = "";
            OnPlantTreeCutsceneCompleted(tree);
        }
        else if (_isPlayingGetAwardCutscene)
        {
            var tree = _curPlayingGetAwardCutsceneTreeType;
            _isPlayingGetAwardCutscene = false;
            _curPlayingGetAwardCutsceneTreeType = SpringTreeType.Undefined;
            _curPlayingCutscenePath = "";
            GetTreeAward(tree);
        }
    }

    /// <summary>The first unplanted tree of the type is planted; the first planting ever opens the add-water prompt.</summary>
    public void OnPlantTreeCutsceneCompleted(SpringTreeType treeType)
    {
        if (treeDataModel is not { } model) return;
        bool firstEver = !PlayedAnyPlantTreeCutscene();
        if (model.trees.Find(t => t.treeType == treeType && !t.playedPlantCutscene) is not { } tree) return;
        tree.OnPlayedPlantCutscene(Environment.UtcNow);
        MarkDirty();
        if (firstEver) Environment.OpenAddWaterPrompt();
    }
}
