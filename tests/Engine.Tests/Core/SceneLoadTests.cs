/*
 * Checks how scenes are loaded, stacked and unloaded at run time. The constructor gives each test
 * a fresh start: three registered scenes whose builders spawn one probe apiece, and two handlers
 * that write load and unload events to a shared list. Loads and unloads take effect while frames
 * run, so a test makes a request, steps the runtime with RunFrames, then looks at the live
 * objects, the journal written by the probes and the list of notices. Tests that care only about
 * later events clear those lists just before the request.
 */
using System.Collections;
using Platform;
using Platform.Scenes;
using static Engine.Tests.Core.ProbeFactory;

namespace Engine.Tests.Core;

public class SceneLoadTests : CoreTest
{
    /// <summary>
    /// Keeps texts such as "Boot unloaded" and "Map Single" in the order the events came, so a test
    /// can check that the old scene's notice precedes the new one's.
    /// </summary>
    readonly List<string> notices = [];

    public SceneLoadTests()
    {
        // Only Boot is put in the build list here. Registering Map and Level appends them at 1 and
        // 2, while registering Boot adds no second entry.
        Runtime.Scenes.SetBuildList("Boot");
        Runtime.Scenes.Register("Boot", _ => Spawn("BootThing"));
        Runtime.Scenes.Register("Map", _ => Spawn("MapThing"));
        Runtime.Scenes.Register("Level", _ => Spawn("LevelThing"));
        Runtime.Scenes.SceneLoaded += (scene, mode) => notices.Add($"{scene.Name} {mode}");
        Runtime.Scenes.SceneUnloaded += scene => notices.Add($"{scene.Name} unloaded");
    }

    /// <summary>
    /// Has no end of its own, so a routine made from it can only become done because its owner was
    /// destroyed.
    /// </summary>
    IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void BuildListKeepsIndexesByName()
    {
        Assert.Equal(["Boot", "Map", "Level"], Runtime.Scenes.BuildList);
        Assert.Equal(2, Runtime.Scenes.BuildIndexOf("Level"));
        Runtime.Scenes.LoadScene(1);
        Runtime.RunFrames(1);
        Assert.Equal("Map", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void SingleLoadReplacesTheScenesButKeepsPersistentObjects()
    {
        Runtime.Scenes.LoadScene("Boot");
        Runtime.RunFrames(1);
        var bootThing = GameObject.Find("BootThing")!.GetComponent<Probe>()!;
        var bootRoutine = bootThing.StartRoutine(Forever());
        var keeper = Spawn("Keeper");
        var keeperChild = Spawn("KeeperChild", parent: keeper.Transform);
        // Called for the parent alone; the child survives the load because it hangs below it.
        EngineObject.DontDestroyOnLoad(keeper.GameObject);
        var keeperRoutine = keeper.StartRoutine(Forever());
        Journal.Clear();
        notices.Clear();

        Runtime.Scenes.LoadScene("Map");
        // The load is only requested so far, and the old scene's object lives on until the next
        // frame runs.
        Assert.True(bootThing != null);
        Runtime.RunFrames(1);

        Assert.True(IsNone(bootThing));
        // The routine ended along with the probe that ran it, while the one on the kept object
        // goes on.
        Assert.True(bootRoutine.IsDone);
        Assert.True(keeper != null && keeperChild != null);
        Assert.False(keeperRoutine.IsDone);
        Assert.Same(keeper.GameObject, GameObject.Find("Keeper"));
        Assert.NotNull(GameObject.Find("MapThing"));
        Assert.Equal("Map", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(["Map"], Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal(["Boot unloaded", "Map Single"], notices);

        var order = Journal.ToList();
        Assert.True(order.IndexOf("BootThing.OnDestroy") < order.IndexOf("MapThing.Awake"));
        Assert.True(order.IndexOf("MapThing.OnEnable") < order.IndexOf("MapThing.Start"));
        // The journal was cleared before the load, so this entry shows that the kept object was
        // updated in the very frame that swapped the scenes.
        Assert.Contains("Keeper.Update", order);
    }

    [Fact]
    public void SceneLoadedNoticeComesAfterTheSceneWokeAndBeforeItStarts()
    {
        // Writes into the same journal as the probes, which places the event among their calls.
        // The exact comparison below works because the constructor registers scenes without
        // loading one.
        Runtime.Scenes.SceneLoaded += (_, _) => Journal.Add("notice");
        Runtime.Scenes.LoadScene("Map");
        Runtime.RunFrames(1);
        Assert.Equal(["MapThing.Awake", "MapThing.OnEnable", "notice", "MapThing.Start", "MapThing.Update", "MapThing.LateUpdate"], Journal);
    }

    [Fact]
    public void AdditiveLoadKeepsTheLoadedScenesAndTheActiveScene()
    {
        Runtime.Scenes.LoadScene("Map");
        Runtime.RunFrames(1);
        var mapThing = GameObject.Find("MapThing");

        var op = Runtime.Scenes.LoadSceneAsync("Level", LoadSceneMode.Additive);
        Runtime.RunFrames(3);

        Assert.True(op.IsDone);
        Assert.True(mapThing != null);
        Assert.NotNull(GameObject.Find("LevelThing"));
        Assert.Equal(["Map", "Level"], Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Map", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal("Level", GameObject.Find("LevelThing")!.Scene.Name);
        // A new object joins the active scene, so it lands in Map although Level was loaded later.
        Assert.Equal("Map", new GameObject("Later").Scene.Name);
        Assert.Contains("Level Additive", notices);
    }

    [Fact]
    public void HeldActivationStopsAtNinetyPercentAndActivatesTheFrameAfterItIsAllowed()
    {
        Runtime.Scenes.LoadScene("Map");
        Runtime.RunFrames(1);
        var op = Runtime.Scenes.LoadSceneAsync("Level");
        op.AllowSceneActivation = false;
        // Starts at -1 so that the driver leaves the flag alone until the test has picked a frame.
        int allowAt = -1;
        var driver = Spawn("Driver", p => p.OnUpdateDo = _ =>
        {
            if (Runtime.Time.FrameCount == allowAt) op.AllowSceneActivation = true;
        });
        // Level is loaded in the default single mode, which would otherwise destroy the driver
        // together with Map.
        EngineObject.DontDestroyOnLoad(driver);

        Runtime.RunFrames(10);
        // Ten frames are more than a load needs, so progress stands at 0.9 because activation is
        // held, not for lack of time.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("LevelThing"));
        Assert.NotNull(GameObject.Find("MapThing"));

        // The driver sets the flag from inside the next frame's update. If the count is 12 now,
        // frame 13 allows activation but still shows the old scene, and frame 14 swaps the scenes.
        allowAt = Runtime.Time.FrameCount + 1;
        Runtime.RunFrames(1);
        Assert.True(op.AllowSceneActivation);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("LevelThing"));

        Runtime.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("LevelThing"));
        Assert.Null(GameObject.Find("MapThing"));
    }

    [Fact]
    public void ProgressRisesOverFramesBeforeActivation()
    {
        var op = Runtime.Scenes.LoadSceneAsync("Map");
        var seen = new List<float>();
        bool completed = false;
        op.Completed += _ => completed = true;
        // Samples progress before each frame and stops after four, so a load that never completes
        // fails the check below instead of looping forever.
        for (int i = 0; i < 4 && !op.IsDone; i++)
        {
            seen.Add(op.Progress);
            Runtime.RunFrames(1);
        }
        Assert.True(op.IsDone && completed);
        // Being equal to its sorted copy means that progress never fell, though it may stand still
        // between two samples.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void UnloadDestroysOnlyThatScenesObjects()
    {
        Runtime.Scenes.LoadScene("Map");
        Runtime.RunFrames(1);
        Runtime.Scenes.LoadScene("Level", LoadSceneMode.Additive);
        Runtime.RunFrames(1);
        var levelThing = GameObject.Find("LevelThing")!;
        Journal.Clear();

        var op = Runtime.Scenes.UnloadSceneAsync("Level");
        // An unload waits for the next frame just as a load does.
        Assert.True(levelThing != null);
        Runtime.RunFrames(1);

        Assert.True(op.IsDone);
        Assert.True(IsNone(levelThing));
        Assert.Contains("LevelThing.OnDestroy", Journal);
        Assert.NotNull(GameObject.Find("MapThing"));
        Assert.Equal(["Map"], Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Contains("Level unloaded", notices);
    }

    [Fact]
    public void UnknownScenesAreRefusedWithALogLine()
    {
        Runtime.Scenes.LoadScene("Map");
        Runtime.RunFrames(1);

        // A refused request still returns an operation that becomes done, so code waiting on it is
        // not stuck. The two calls account for the two log lines.
        var op = Runtime.Scenes.LoadSceneAsync("Nowhere");
        var unload = Runtime.Scenes.UnloadSceneAsync("Nowhere");
        Runtime.RunFrames(1);

        Assert.True(op.IsDone && unload.IsDone);
        Assert.Equal(2, LogLines.Count);
        Assert.Equal("Map", Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("MapThing"));
    }

    [Fact]
    public void TheLastLoadedSceneIsNotUnloaded()
    {
        Runtime.Scenes.LoadScene("Map");
        Runtime.RunFrames(1);

        // With a single scene loaded, the operation completes and logs a line but Map stays, which
        // leaves new objects a scene to join.
        var op = Runtime.Scenes.UnloadSceneAsync("Map");
        Runtime.RunFrames(1);

        Assert.True(op.IsDone);
        Assert.Single(LogLines);
        Assert.NotNull(GameObject.Find("MapThing"));
        Assert.Equal("Map", new GameObject("Later").Scene.Name);
        Assert.NotNull(GameObject.Find("Later"));
    }
}
