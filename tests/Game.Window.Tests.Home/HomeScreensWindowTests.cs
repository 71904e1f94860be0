using System.Numerics;
using Engine.Tests.Window;
using Game.Desktop;
using Game.Servers;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped home screens in a real window of each shape a player may give it, driven by the pointer the way
/// the mouse reaches them: the title's Start, the map's HUD and top bar, the windows they open and close, an
/// engine-UI popup over the map's colliders, and a press on empty HUD area that falls through to the map.
/// </summary>
[Collection("Window")]
public class HomeScreensWindowTests
{
    /// <summary>A step of a pointer script: once <see cref="Ready"/> holds, <see cref="Act"/> runs and the log notes the name.
    /// With a frame budget, a step not ready within that many frames of the one before ends the script with a note.</summary>
    sealed record Step(string Name, Func<bool> Ready, Action Act, int Within = 0);

    sealed class Player : Behaviour
    {
        public readonly ScriptedInput input = new();
        public readonly List<string> log = [];
        public List<Step> steps = [];
        public (int Width, int Height) window = (1280, 720);
        public int settleFrames = 30;
        int next, frame, settled, waited;

        protected override void Update()
        {
            if (frame++ == 0)
            {
                Runtime.Input.Source = input;
                if (window != (1280, 720)) Raylib_cs.Raylib.SetWindowSize(window.Width, window.Height);
            }
            input.PrimaryButton = false;
            if (next == steps.Count)
            {
                if (++settled >= settleFrames) Runtime.Quit();
                return;
            }
            var step = steps[next];
            if (!step.Ready())
            {
                if (step.Within > 0 && ++waited > step.Within)
                {
                    log.Add($"{step.Name}: not within {step.Within} frames");
                    next = steps.Count;
                }
                return;
            }
            log.Add(step.Name);
            step.Act();
            next++;
            waited = 0;
        }

        /// <summary>Presses over the middle of a toolkit object (pointer positions count from the screen's bottom); the next frame releases.</summary>
        public void Tap(GObject target)
        {
            var point = target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));
            Press(new Vector2(point.X, Runtime.Screen.Height - point.Y));
        }

        /// <summary>Presses over the middle of an engine-UI rectangle of an overlay canvas.</summary>
        public Vector2 Tap(RectTransform target)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            target.GetWorldCorners(corners);
            var point = RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
            Press(point);
            return point;
        }

        /// <summary>Presses at a screen point; a point off the screen, where no player can press, is noted in the log.</summary>
        public void Press(Vector2 screenPoint)
        {
            if (screenPoint.X < 0 || screenPoint.Y < 0 || screenPoint.X > Runtime.Screen.Width || screenPoint.Y > Runtime.Screen.Height)
                log.Add($"off screen at {screenPoint}");
            input.PointerPosition = screenPoint;
            input.PrimaryButton = true;
        }

        /// <summary>Moves the pointer to a stage point without pressing.</summary>
        public void Hover(Vector2 stagePoint) => input.PointerPosition = new Vector2(stagePoint.X, Runtime.Screen.Height - stagePoint.Y);
    }

    static bool HudIn => MainWindow.Instance is { uIIsShow: true, shieldButton: false } hud && hud.GetUIIsStop()
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.HaveWindowPenetrationClick;

    static bool Open<T>(out T? window) where T : FairyWindonBase
    {
        window = FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing && w.CloseButton is not { Touchable: false });
        return window != null;
    }

    static bool Closed<T>() where T : FairyWindonBase => !FairyUIManager.currOpingWindow.OfType<T>().Any(w => w.IsShowing);

    static List<string> RunOnMap(string name, (int, int) window, Func<Player, IEnumerable<Step>> script, bool pressStart = true, int frames = 2400)
    {
        Player? player = null;
        ShippedProgram.Run(name, frames, runtime =>
        {
            var holder = new GameObject("Player");
            GameObject.DontDestroyOnLoad(holder);
            player = holder.AddComponent<Player>();
            player.window = window;
            player.steps =
            [
                new("title", () => CoverPanel.instance is { StartButton: { Visible: true, Alpha: >= 1f } }, () => { if (pressStart) player.Tap(CoverPanel.instance!.StartButton!); }),
                .. script(player),
            ];
        });
        var shot = Path.Combine(WindowCapture.Folder, name + ".png");
        var saved = Path.Combine(Path.GetTempPath(), "home-screens");
        Directory.CreateDirectory(saved);
        if (File.Exists(shot)) File.Copy(shot, Path.Combine(saved, name + ".png"), overwrite: true);
        return player!.log;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void The_hud_its_windows_and_a_popup_box_answer_the_pointer(int width, int height)
    {
        bool emptyAreaOnUi = true, boxUnderPointer = false;
        var log = RunOnMap($"home-screens-{width}x{height}", (width, height), player =>
        [
            new("hud", () => HudIn, () => player.Hover(new Vector2(GRoot.Inst.Width / 2, GRoot.Inst.Height / 2) * GRoot.Inst.ContentScaleFactor)),
            new("empty area", () => true, () =>
            {
                emptyAreaOnUi = Stage.Inst.IsTouchOnUI;
                player.Tap(MainWindow.Instance!.btnLeveleasy!);
            }),
            new("level start window", () => Open<StartGameWindow>(out _), () => player.Tap(StartGameWindow.instance!.CloseButton!), Within: 40),
            new("level start window closed", () => Closed<StartGameWindow>() && HudIn, () => player.Tap(UserInfoWindow.Instance!.btnStar!)),
            new("star window", () => Open<StarButtonWindow>(out var stars) && stars!.clickContinue is { Visible: true, Alpha: >= 1f },
                () => player.Tap(Open<StarButtonWindow>(out var stars) ? stars!.ContentPane! : null!)),
            new("star window closed", () => Closed<StarButtonWindow>() && HudIn, () => player.Tap(MainWindow.Instance!.btnMission!)),
            new("task window", () => Open<MissionWindow>(out _), () => player.Tap(MissionWindow.instance!.CloseButton!)),
            new("task window closed", () => Closed<MissionWindow>() && HudIn, () => VideoFreeCoinBox.Show()),
            new("popup box", () => OpenBox() is { } box && box.IsShowingOrHiding() == false, () =>
            {
                var close = OpenBox()!.GetComponentsInChildren<RectTransform>(true).First(t => t.GameObject.Name == "btnClose");
                var point = player.Tap(close);
                boxUnderPointer = EventSystem.Current?.RaycastAt(point).GameObject?.GetComponentInParent<VideoFreeCoinBox>() != null;
            }),
            new("popup box closed", () => OpenBox() == null && HudIn, () => { }),
        ]);

        Assert.Equal(["title", "hud", "empty area", "level start window", "level start window closed", "star window", "star window closed",
            "task window", "task window closed", "popup box", "popup box closed"], log);
        Assert.False(emptyAreaOnUi);
        Assert.True(boxUnderPointer);
    }

    static VideoFreeCoinBox? OpenBox() => GameObject.FindObjectOfType<VideoFreeCoinBox>() is { GameObject.ActiveInHierarchy: true } box ? box : null;

    /// <summary>Whether the last frame laid a dark veil over every corner of the screen.</summary>
    static bool ScreenDimmed()
    {
        var frame = Runtime.Current.Rendering.LastFrame;
        float right = frame.Width - 1, bottom = frame.Height - 1;
        Vector2[] corners = [new(1, 1), new(right, 1), new(1, bottom), new(right, bottom)];
        for (int i = 0; i < frame.Count; i++)
        {
            int index = i;
            if (frame.Items[i] is { Kind: DrawKind.Rectangle, Color: { R: 0f, G: 0f, B: 0f, A: >= 0.4f } } && corners.All(c => frame.Covers(index, c))) return true;
        }
        return false;
    }

    /// <summary>The open window's backdrop has faded in over the whole screen.</summary>
    static Step Dimmed() => new("dimmed", ScreenDimmed, () => { }, Within: 60);

    /// <summary>The screens a player sees, left on screen for a look at the saved picture; a window dims all behind it.</summary>
    [Theory]
    [InlineData("title", 1280, 720)]
    [InlineData("map", 1280, 720)]
    [InlineData("tasks", 1280, 720)]
    [InlineData("dialogue", 1280, 720)]
    [InlineData("shop", 1280, 720)]
    [InlineData("map", 1024, 768)]
    [InlineData("tasks", 1024, 768)]
    [InlineData("dialogue", 1024, 768)]
    [InlineData("dialogue", 1600, 900)]
    public void The_home_screens_are_drawn_whole(string screen, int width, int height)
    {
        var name = "home-screen-" + screen + (width == 1280 && height == 720 ? "" : $"-{width}x{height}");
        var log = RunOnMap(name, (width, height), player => screen switch
        {
            "title" => [],
            "map" => [new("hud", () => HudIn, () => { })],
            "tasks" => [new("hud", () => HudIn, () => player.Tap(MainWindow.Instance!.btnMission!)), new("tasks", () => Open<MissionWindow>(out _), () => { }), Dimmed()],
            "dialogue" =>
            [
                new("hud", () => HudIn, () =>
                {
                    GameManager.Instance!.User!.StarInfo.Base = 10;
                    player.Tap(MainWindow.Instance!.btnMission!);
                }),
                new("tasks", () => Open<MissionWindow>(out _) && !MissionWindow.instance!.banAllButton, () => player.Tap(MissionWindow.instance!.oldOneList[0].btnBuild!)),
                new("dialogue", () => DialoguePanel.instance is { Block: false, DialogueFinish: false, Item: not null }, () => { }),
            ],
            _ => [new("hud", () => HudIn, () => player.Tap(UserInfoWindow.Instance!.btnGold!)), new("shop", () => ShopAllWindow2.Instance is { IsShowing: true }, () => { }), Dimmed()],
        }, pressStart: screen != "title");
        Assert.Equal(screen switch { "title" => "title", "map" => "hud", "dialogue" => "dialogue", _ => "dimmed" }, log[^1]);
    }
}
