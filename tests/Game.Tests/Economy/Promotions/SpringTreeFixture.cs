/*
 * Replaces the running game around SpringTreeController so that tests can drive it by hand.
 * SpringTreeRig ties the pieces together: it starts a ConfigRuntime, loads the JSON of
 * SpringTables into the shared config instances and gives a FakeSpringEnvironment to a new
 * controller. The controller then asks the fake for the time, the map and the tree area, and its
 * cutscenes, mails and prompts are recorded there. PlayCutscene just notes the path, so a test
 * calls FinishLast to send the finish event.
 */
using Game.Tests.Activities;
using Game.Tests.App;
using Platform;
using Platform.Cutscenes;
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Promotions;

/// <summary>The game as the spring tree controller sees it: a clock, bundles, cutscenes, mail and screens the test sets and watches.</summary>
public sealed class FakeSpringEnvironment(UserModel user) : SpringTreeEnvironment
{
    public long now = 1_700_000_000;
    /// <summary>
    /// Answers both scene queries, so a main map that is loaded but not active cannot be set up
    /// here.
    /// </summary>
    public bool mainMap = true;
    public readonly FakeBundles bundles = new();
    public readonly List<string> played = [];
    public readonly List<string> mails = [];
    public int prompts;
    public UserInfo? topBar;
    public PopupPanelManager? popups;

    public override long UtcNow => now;
    public override UserModel? User => user;
    public override QDRuna.App.IBundleDownloads Bundles => bundles;
    public override bool IsMainMapScene => mainMap;
    public override bool IsActiveMainMapScene => mainMap;
    public override MapType CurrentMap => MapType.House;
    public override UserInfo? TopBar => topBar;
    public override PopupPanelManager? Popups => popups;
    public override int SpringSaleConfigId => 4001;

    /// <summary>
    /// The path is kept in call order for FinishLast and for assertions. The caller gets a non-null
    /// cutscene on a fresh object, named after the path without its folder and extension.
    /// </summary>
    public override Cutscene? PlayCutscene(string path)
    {
        played.Add(path);
        var cutscene = new GameObject(Path.GetFileNameWithoutExtension(path)).AddComponent<Cutscene>();
        cutscene.AssetPath = path;
        return cutscene;
    }

    public override void AddLocalMail(string mailId) => mails.Add(mailId);

    public override void OpenAddWaterPrompt() => prompts++;

    /// <summary>
    /// Shared result of EnsureTreeArea and SetAreaTree: false makes both fail, and the requested
    /// tree type is not recorded.
    /// </summary>
    public bool area = true;

    public override bool EnsureTreeArea() => area;

    public override bool SetAreaTree(SpringTreeType treeType) => area;

    /// <summary>Ends the last played cutscene as the cutscene manager does.</summary>
    public void FinishLast()
    {
        // The event carries a new object with the last path, so a listener can match it by
        // AssetPath but not by reference to what PlayCutscene returned. With nothing played, the
        // index below throws.
        var cutscene = new GameObject("done").AddComponent<Cutscene>();
        cutscene.AssetPath = played[^1];
        EventManager.ExecuteEvent(CutsceneManager.CutsceneFinishEvent, cutscene, CutsceneStartType.Event);
    }
}

/// <summary>The spring tables filled with three trees at thresholds 3, 6 and 10 and the cutscene rows of the house.</summary>
public static class SpringTables
{
    /// <summary>
    /// Apple alone has AwardItems and a one-day life. The harvest tests rely on its rewards adding
    /// 100 to cash and 2 to stars.
    /// </summary>
    public const string Trees = """
        { "SpringTreeConf": {
          "Apple":  { "TreeType": "Apple",  "GerminantNeedWaterCount": 3, "HasBranchNeedWaterCount": 6, "LuxuriantNeedWaterCount": 10, "LifeTimeDays": 1,
                      "AwardItems": [ { "type": 5, "subType": 0, "num": 100 }, { "type": 6, "subType": 0, "num": 2 } ] },
          "Cherry": { "TreeType": "Cherry", "GerminantNeedWaterCount": 3, "HasBranchNeedWaterCount": 6, "LuxuriantNeedWaterCount": 10, "LifeTimeDays": 2 },
          "Cacao":  { "TreeType": "Cacao",  "GerminantNeedWaterCount": 3, "HasBranchNeedWaterCount": 6, "LuxuriantNeedWaterCount": 10, "LifeTimeDays": 2 } } }
        """;

    /// <summary>
    /// Cacao has no row here, so cutscene lookups for it find nothing in this table.
    /// </summary>
    public const string Cutscenes = """
        { "SpringTreeCutsceneConf": {
          "a": { "MapType": "House", "TreeType": "Apple", "FirstTimePlantCutscenePath": "PlantFirst_Apple", "NotFirstTimePlantCutscenePath": "Plant_Apple",
                 "FirstTimeGetAwardCutscenePath": "HarvestFirst_Apple", "NotFirstTimeGetAwardCutscenePath": "Harvest_Apple" },
          "c": { "MapType": "House", "TreeType": "Cherry", "FirstTimePlantCutscenePath": "PlantFirst_Cherry", "NotFirstTimePlantCutscenePath": "Plant_Cherry",
                 "FirstTimeGetAwardCutscenePath": "HarvestFirst_Cherry", "NotFirstTimeGetAwardCutscenePath": "Harvest_Cherry" } } }
        """;

    /// <summary>
    /// Writes into the static Instance objects, which is why the callers run it after their runtime
    /// is set up and before they create trees.
    /// </summary>
    public static void Load()
    {
        SpringTreeConf.Instance.Read(QDJSON.Deserialize(Trees, false));
        SpringTreeCutsceneConf.Instance.Read(QDJSON.Deserialize(Cutscenes, false));
    }

    public static string PathOf(string name) => string.Format(SpringSaleActivityResource.CUTSCENE_PATH_FORMAT, name);
}

/// <summary>A runtime with the spring tables, a current player and a tree controller on the fake game.</summary>
public sealed class SpringTreeRig : IDisposable
{
    readonly ConfigRuntime rt;
    public readonly UserModel user = new(true);
    public readonly FakeSpringEnvironment env;
    public readonly SpringTreeController trees;
    public readonly SpringTreeDataModel model;

    /// <summary>
    /// The order matters: the runtime comes before the tables, and the controller needs its
    /// Environment before OnFinishedEnterMapScene runs against it.
    /// </summary>
    public SpringTreeRig(bool shippedContent = false)
    {
        rt = new ConfigRuntime(shippedContent);
        SpringTables.Load();
        model = user.GetDataModel<SpringTreeDataModel>()!;
        env = new FakeSpringEnvironment(user);
        trees = new GameObject("trees").AddComponent<SpringTreeController>();
        trees.Environment = env;
        trees.OnFinishedEnterMapScene(false);
    }

    public Runtime Runtime => rt.Runtime;

    /// <summary>A planted tree holding <paramref name="water"/> with <paramref name="seconds"/> of its lifetime left.</summary>
    public SpringTreeInfo Planted(SpringTreeType type, int water, double seconds)
    {
        // Water and time are written after the plant call, because planting lifts a count of zero
        // to one and a new tree starts with its full lifetime. Set earlier, a requested water of 0
        // would end up as 1.
        var tree = trees.AddNewTree(type, env.now)!;
        tree.OnPlayedPlantCutscene(env.now);
        tree.waterCount = water;
        tree.remainDuration = seconds;
        return tree;
    }

    public void Dispose() => rt.Dispose();
}
