/*
 * Builds a small scene by hand and drives it from an input source, whose Poll serves as the frame
 * clock. Poll starts the cutscene, aims at the skip button, clicks it, and samples status and
 * camera before and after. ScriptRunner installs that source from its first Update, when the
 * scene's objects already exist, which Poll relies on. The samples and the finish events are
 * compared once the window run is over.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Cutscenes;
using Platform.Input;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>The sample build cutscene played by name over the map's camera ground, in a real window, and skipped with the skip button.</summary>
[Collection("Window")]
public class CutsceneWindowTests
{
    /// <summary>
    /// The finish event is expected to report only the last part of this path as the cutscene's
    /// name.
    /// </summary>
    public const string BuildCutscene = "Assets/Art/AbResources/Cutscence/Entrance/CS_EntranceFixGate";
    /// <summary>
    /// Counted in polls from 0, not in window frames.
    /// </summary>
    const int PlayAt = 5, ClickAt = 60;

    /// <summary>Plays the cutscene at frame 5 and, holding the pointer over the skip button, clicks it at frame 60.</summary>
    sealed class Script(List<string> trace) : IInputSource
    {
        int frame;
        Vector2 pointer;
        Cutscene? cutscene;
        public Vector3 cameraAtStart, cameraWhilePlaying, cameraAfter;

        public void Poll(ref InputSnapshot snapshot)
        {
            int f = frame++;
            var home = KelEnvController.Current!;
            var camera = MapManager.Current!.mapCamera!;
            if (f == PlayAt)
            {
                cameraAtStart = camera.GameObject.Transform.Position;
                cutscene = CutsceneManager.Current!.Play(BuildCutscene, CutsceneStartType.Task);
                SkipButton.Current!.Show();
                // Measured once, after the button is shown; the pointer then rests there for the
                // remaining polls.
                pointer = ButtonCentre((RectTransform)SkipButton.Current.Transform);
            }
            if (f == ClickAt - 1) cameraWhilePlaying = camera.GameObject.Transform.Position;
            if (f == ClickAt + 2) cameraAfter = camera.GameObject.Transform.Position;
            // Samples polls 6, 59 and 62: just after the start, just before the click and two
            // polls after it.
            if (f is PlayAt + 1 or ClickAt - 1 or ClickAt + 2)
                trace.Add($"{f} {home.Status} {cutscene?.IsInactive} {CutsceneManager.Current!.Has(CutsceneStartType.Block)}");
            snapshot.PointerPosition = pointer;
            // Down for poll 60 alone, so the release follows at poll 61 and completes the click.
            snapshot.PrimaryButton = f == ClickAt;
            snapshot.TypedText = "";
        }
    }

    /// <summary>The screen point at the middle of the button's rectangle, found on a coarse grid of the screen.</summary>
    static Vector2 ButtonCentre(RectTransform rect)
    {
        var screen = Runtime.Current.Screen;
        var inside = new List<Vector2>();
        for (int x = 0; x < screen.Width; x += 8)
            for (int y = 0; y < screen.Height; y += 8)
                if (RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(x, y), null)) inside.Add(new Vector2(x, y));
        // Averages the grid points that hit: a button spanning x 100 to 131 is hit at 104, 112,
        // 120 and 128, giving 116. Without a hit the pointer goes to the screen's origin.
        return inside.Count == 0 ? Vector2.Zero : inside.Aggregate(Vector2.Zero, (a, b) => a + b) / inside.Count;
    }

    sealed class ScriptRunner : Behaviour
    {
        public Action? Install;

        protected override void Update()
        {
            Install?.Invoke();
            // Cleared so that the source is installed only once.
            Install = null;
        }
    }

    [Fact]
    public void The_build_cutscene_plays_by_name_under_the_cutscene_status_and_the_skip_button_ends_it_as_its_revert_says()
    {
        var trace = new List<string>();
        var finished = new List<string>();
        Script? script = null;
        WindowCapture.Run("cutscene-build", runtime =>
        {
            var camera = MapCameraScene.GroundScene.Build(runtime, 16);
            new GameObject("KelEnv").AddComponent<KelEnvController>();
            new GameObject("Map").AddComponent<MapManager>().mapCamera = camera;
            AssetUtility.InstantiatePrefab("Home/CutsceneManager");
            AssetUtility.InstantiatePrefab("Home/UI-Overlay");
            new GameObject("EventSystem").AddComponent<EventSystem>();
            EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, (c, t) => finished.Add($"{c.Name} {t}"));
            script = new Script(trace);
            // The last sample falls on poll 62, so the 70 frames must cover it and those that pass
            // before the source is installed.
            camera.GameObject.AddComponent<ScriptRunner>().Install = () => Runtime.Current.Input.Source = script;
        }, frames: 70);

        // The cutscene is played as Task, yet Has is expected to answer True for Block while it
        // runs.
        Assert.Equal(
        [
            $"{PlayAt + 1} Cutscene False True",
            $"{ClickAt - 1} Cutscene False True",
            $"{ClickAt + 2} Normal True False",
        ], trace);
        // The list must hold exactly one entry, so a second finish event would fail here.
        Assert.Equal(["CS_EntranceFixGate Task"], finished);
        // Shows that the cutscene really moved the camera; otherwise the next check would pass
        // without anything being restored.
        Assert.NotEqual(script!.cameraAtStart, script.cameraWhilePlaying);
        Assert.Equal(script.cameraAtStart, script.cameraAfter);
    }
}
