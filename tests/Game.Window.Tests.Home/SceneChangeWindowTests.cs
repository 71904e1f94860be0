/*
 * Registers plain scenes under the map's and the level's names, boots the game and lets a
 * persistent Road component request three scene changes in turn. Road logs the active scene after
 * each change and counts the frames with the loading panel open, while event handlers record what
 * the game announces. The test then compares both logs with the expected order and checks one
 * pixel of the captured frame for the map's colour.
 */
using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The game's own start in a real window on the fixed step, then map → level → map behind the loading panel,
/// with stand-in map and level scenes of distinct colours (the real ones register their own builders).
/// </summary>
[Collection("Window")]
public class SceneChangeWindowTests
{
    static readonly Color MapColor = new(0.2f, 0.55f, 0.3f);
    static readonly Color LevelColor = new(0.25f, 0.3f, 0.6f);

    /// <summary>Drives the road from the persistent scene: each change starts once the one before has ended.</summary>
    sealed class Road : Behaviour
    {
        public readonly List<string> log = [];
        public int panelFrames;
        int step;

        protected override void Update()
        {
            var manager = GameManager.Instance;
            if (manager is not { isLaunched: true }) return;
            // Counted before the guard below, which returns for as long as a panel exists.
            if (NewLoadingPanel.Instance is { IsOpen: true }) panelFrames++;
            // Waits for both the load and the panel to be gone, so a step never starts during the
            // previous change and the logged name is that of the scene just reached.
            if (manager.HasLoadingScene || NewLoadingPanel.Instance != null) return;
            switch (step++)
            {
                case 0: manager.GotoMapScene(TrackChangeMapActionType.Login); break;
                case 1: log.Add(Runtime.Scenes.ActiveScene.Name); manager.GotoLevelScene(1); break;
                case 2: log.Add(Runtime.Scenes.ActiveScene.Name); manager.GotoMapScene(TrackChangeMapActionType.Invalid); break;
                // The last step only logs; later updates match no case, so the game stays on the
                // map until the capture.
                case 3: log.Add(Runtime.Scenes.ActiveScene.Name); break;
            }
        }
    }

    sealed class MapLoadedReport : Behaviour
    {
        protected override void Start()
        {
            // Sets the panel's progress to full from the map scene itself, once its objects start.
            if (NewLoadingPanel.Instance is { } panel) panel.CurrValue = 1;
        }
    }

    /// <summary>
    /// The camera's background gives each scene the colour that the pixel check reads. Only the map
    /// gets a KelEnvController, whose event supplies the "after" entries.
    /// </summary>
    static void StandInScene(Color color, bool map)
    {
        new GameObject("Camera").AddComponent<Camera>().BackgroundColor = color;
        SceneCanvas.Build();
        if (!map) return;
        var env = new GameObject("KelEnv");
        env.AddComponent<KelEnvController>();
        env.AddComponent<MapLoadedReport>();
    }

    [Fact]
    public void Map_then_level_then_map_run_behind_the_loading_panel_in_the_window()
    {
        Road? road = null;
        var heard = new List<string>();
        void OnComplete() => heard.Add("complete");
        void OnAfter(bool changeScene) => heard.Add("after");
        void OnHided(LevelStatus? status) => heard.Add("level " + status?.Level);
        var frame = WindowCapture.Run("map-level-map", runtime =>
        {
            runtime.Screen.SetSize(1280, 720);
            GameBaseInit.Profile = BuildProfile.Development;
            // The profile and the scene builders are set before scene 0 is loaded, since the boot
            // and the later changes depend on them.
            BootScene.Register(runtime.Scenes);
            runtime.Scenes.Register(SceneNames.LevelMapScene, _ => StandInScene(MapColor, map: true));
            runtime.Scenes.Register(SceneNames.Of(SceneType.LevelScene), _ => StandInScene(LevelColor, map: false));
            runtime.Scenes.LoadScene(0);
            var holder = new GameObject("Road");
            // Keeps Road's step and log across the scene changes it requests.
            GameObject.DontDestroyOnLoad(holder);
            road = holder.AddComponent<Road>();
            EventManager.RegisterEvent(NewLoadingPanel.LOADING_COMPLETE, OnComplete);
            EventManager.RegisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnAfter);
            EventManager.RegisterEvent<LevelStatus?>(LoadingScene.LEVEL_SCENE_WALLPAPER_HIDED, OnHided);
        }, frames: 900);

        Assert.Equal([SceneNames.LevelMapScene, "LevelScene", SceneNames.LevelMapScene], road!.log);
        // Three changes, each closed by "complete": the map's "after" and the level's wallpaper
        // event must both come before it.
        Assert.Equal(["after", "complete", "level 1", "complete", "after", "complete"], heard);
        Assert.True(road.panelFrames > 60, $"the panel was open for {road.panelFrames} frames");
        // A point near the left edge at half the height of the 720-pixel window, where the map's
        // background must show.
        Assert.Equal(MapColor.ToRgba32(), frame.GetPixel(20, 360).ToRgba32());
    }
}
