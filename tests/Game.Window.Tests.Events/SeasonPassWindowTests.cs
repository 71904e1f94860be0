using System.Collections;
using System.Numerics;
using Platform.Input;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The server season pass in the shipped program: a player past level 5 arrives on the map and the pass's opening
/// cutscene plays; its window lays out its top row apart and keeps its level badge readable under the opening lights.
/// </summary>
[Collection("Window")]
public class SeasonPassWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static SeasonActivityController? Pass => ActivityManager.Instance?.GetController(ActivityType.PassCard, false) as SeasonActivityController;

    static bool CutscenePlays => Pass is { curPlayingCutscene: SeasonActivityController.StartCutscenePath };

    static GObject? Closer => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.Continue);

    static IEnumerator ArriveWithThePassRunning(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 7, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        for (int popup = 1; popup <= 15 && !CutscenePlays; popup++)
        {
            yield return road.Until($"the pass's opening cutscene plays, or greeting window {popup} can be closed",
                () => CutscenePlays || PopupPanelManager.HasPopupOnScreen() || Closer != null, 1500);
            if (CutscenePlays) break;
            yield return road.Frames(30);
            yield return Closer is { } button ? road.Tap(button) : road.Key(Key.Escape);
        }
        yield return road.Frames(40);
        yield return road.Shot("season-pass", "opening-cutscene");
        yield return road.Until("the cutscene ends with the pass started past it",
            () => Pass is { isPlayingCutscene: false } pass && pass.GetUserModel().isOpenCutsceneFinished && pass.GetPeriod() == ActivityPeriod.Started, 600);
    }

    /// <summary>A toolkit object's box in design pixels (1920 × 1080, y down).</summary>
    static (Vector2 Min, Vector2 Max) Box(GObject o) => (o.LocalToRoot(Vector2.Zero), o.LocalToRoot(new Vector2(o.Width, o.Height)));

    /// <summary>The boxes of the main window's top row as drawn: the clock's skeleton, the time text's letters, the buttons, the title and the level bar.</summary>
    static List<(string Name, Vector2 Min, Vector2 Max)> TopRow(SeasonActivityMainUI window)
    {
        var row = new List<(string, Vector2, Vector2)>();
        void Add(string name, (Vector2 Min, Vector2 Max) box) => row.Add((name, box.Min, box.Max));
        var clock = window.activityClock!.clockSpine!;
        if (clock.ShownBox is { } drawn) Add("clock", (clock.LocalToRoot(drawn.Min), clock.LocalToRoot(drawn.Max)));
        var time = window.timeLeft!;
        Add("time " + time.Text, (time.LocalToRoot(Vector2.Zero), time.LocalToRoot(new Vector2(time.TextWidth, time.Height))));
        Add("guide", Box(window.btnDes!));
        Add("buy", Box(window.btnBuy!));
        Add("close", Box(window.CloseButton!));
        Add("title", Box(window.windowTitle!));
        Add("level bar", Box(PointerRoad.Child(window.ContentPane!, "frame/levelContent/n12")));
        return row;
    }

    static bool Overlap((string Name, Vector2 Min, Vector2 Max) a, (string Name, Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The pass window its cutscene opens: its top row laid out for the landscape window, each part apart and on the screen.</summary>
    static IEnumerator TheMainWindowAfterTheCutscene(PointerRoad road, List<string> faults)
    {
        yield return ArriveWithThePassRunning(road);
        yield return road.Until("the cutscene opens the pass window", () => SeasonActivityMainUI.Current is { IsShowing: true }, 600);
        var window = SeasonActivityMainUI.Current!;
        yield return road.Until("the clock shows beside the time left", () => window.activityClock?.clockSpine is { Visible: true } clock
            && clock.ScaleX >= ActivityClockLabel.TargetScale - 1e-3f && clock.ShownBox != null && window.timeLeft is { Text.Length: > 0 }, 300);
        yield return road.Shot("season-pass", "main-window");
        if (PointerRoad.Child(window.btnBuy!, "n19") is not GTextField { Text: var buy } || !buy.Contains("USD ", StringComparison.Ordinal))
            faults.Add("the buy button names no price");
        var row = TopRow(window);
        if (!row.Exists(part => part.Name == "clock")) faults.Add("no clock drawn");
        foreach (var part in row)
            if (part.Min.X < 0 || part.Min.Y < 0 || part.Max.X > 1920 || part.Max.Y > 1080) faults.Add($"{part.Name} off the screen: {part.Min} {part.Max}");
        for (int i = 0; i < row.Count; i++)
            for (int j = i + 1; j < row.Count; j++)
                if (Overlap(row[i], row[j])) faults.Add($"{row[i].Name} {row[i].Min}-{row[i].Max} over {row[j].Name} {row[j].Min}-{row[j].Max}");
        yield return TheBadgeUnderItsLights(road, window, faults);
    }

    /// <summary>The drawn pixels of the middle of a toolkit object, rows from the bottom.</summary>
    static byte[] Drawn(GObject o)
    {
        var middle = PointerRoad.ScreenPoint(o);
        var half = o.LocalToGlobal(new Vector2(o.Width, o.Height)) - o.LocalToGlobal(Vector2.Zero);
        int w = (int)(half.X * 0.25f), h = (int)(half.Y * 0.25f);
        var block = new Platform.Rendering.RectInt((int)middle.X - w, (int)middle.Y - h, 2 * w, 2 * h);
        var frame = new Platform.Rendering.Texture2D(block.Width, block.Height, "badge");
        frame.ReadPixels(block, 0, 0);
        return frame.RawPixels.ToArray();
    }

    /// <summary>
    /// The level badge once its opening lights are on: the lights glow behind it, so its disc and number are drawn
    /// as they are without them.
    /// </summary>
    static IEnumerator TheBadgeUnderItsLights(PointerRoad road, SeasonActivityMainUI window, List<string> faults)
    {
        var lights = new[] { window.lightEffectObj, window.lightEffect2Obj };
        yield return road.Until("the badge's opening lights are on", () => lights.All(l => l is { ActiveSelf: true }), 120);
        yield return road.Frames(30);
        yield return road.Shot("season-pass", "badge-under-its-lights");
        var badge = PointerRoad.Child(window.ContentPane!, "frame/levelContent/bg1");
        var lit = Drawn(badge);
        foreach (var light in lights) light!.SetActive(false);
        yield return road.Frames(2);
        var unlit = Drawn(badge);
        foreach (var light in lights) light!.SetActive(true);
        int most = lit.Zip(unlit, (a, b) => Math.Abs(a - b)).DefaultIfEmpty(255).Max();
        if (lit.Length == 0 || most > 8) faults.Add($"the opening lights change the badge's middle by up to {most} of 255");
    }

    /// <summary>
    /// The pass window on a screen taller than the design (1024 × 768): the sky covers the whole screen, the golden band
    /// reaches its top edge and the grassy banks stand on its bottom edge, so nothing of the map shows around it.
    /// </summary>
    static IEnumerator TheMainWindowCoversATallerScreen(PointerRoad road, List<string> faults)
    {
        yield return ArriveWithThePassRunning(road);
        yield return road.Until("the cutscene opens the pass window", () => SeasonActivityMainUI.Current is { IsShowing: true }, 600);
        yield return road.Frames(60);
        yield return road.Shot("season-pass", "main-window-4x3");
        var window = SeasonActivityMainUI.Current!;
        float width = GRoot.Inst.Width, height = GRoot.Inst.Height;
        if (height <= 1080) faults.Add($"the screen is {width} × {height}, not taller than the design");
        var sky = Box(window.sky!);
        if (sky.Min.X > 0 || sky.Min.Y > 0 || sky.Max.X < width || sky.Max.Y < height) faults.Add($"the sky covers {sky.Min}-{sky.Max} of {width} × {height}");
        // Its drawing keeps its proportions: a taller screen shows more of its sky and its meadow, not the same picture stretched.
        var drawing = Platform.Art.ArtLibrary.Current.Sprite(Platform.Art.PassWindowArt.Root + "Sky").Rect;
        float across = (sky.Max.X - sky.Min.X) / drawing.Width, down = (sky.Max.Y - sky.Min.Y) / drawing.Height;
        if (Math.Abs(across - down) > 0.02f) faults.Add($"the sky is drawn {across:0.00} times its size across and {down:0.00} down");
        if (Box(window.picBack!).Min.Y > 0) faults.Add($"the golden band starts {Box(window.picBack!).Min.Y} below the top edge");
        foreach (var bank in new[] { window.cao1!, window.cao2! })
            if (Math.Abs(Box(bank).Max.Y - height) > 1) faults.Add($"{bank.Name} ends at {Box(bank).Max.Y}, the screen at {height}");
    }

    [Fact]
    public void The_server_pass_window_covers_a_screen_taller_than_the_design()
    {
        var faults = new List<string>();
        ShippedProgram.RunRoad("season-pass-4x3", road => TheMainWindowCoversATallerScreen(road, faults), 12000, (1024, 768), EventSchedule.AllAtOnce, null);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_server_pass_plays_its_opening_cutscene_on_the_map_and_its_window_lays_out_its_top_row_without_overlaps_and_its_badge_under_the_lights()
    {
        var faults = new List<string>();
        ShippedProgram.RunRoad("season-pass-opening", road => TheMainWindowAfterTheCutscene(road, faults), 12000, EventSchedule.AllAtOnce);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
