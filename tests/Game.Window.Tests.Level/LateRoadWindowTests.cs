using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The road past the last main level in the development profile: level 150 from the map's level field, won by the
/// settings menu's "Win" and its show skipped by a tap on "Tap to skip", the success panel, and back on the map the
/// Bonus Levels box, whose Play leads to the start box of a bonus level; its Play loads that level. The windows the
/// map had queued behind the box (the Lucky Wheel first) do not come over that start box. Every window and popup on
/// the road writes its state line, and the log gains no error line.
/// </summary>
[Collection("Window")]
public class LateRoadWindowTests
{
    const string Shots = "late-road";

    static GameManager Game => GameManager.Instance!;

    static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    static IEnumerator TapMenuButton(PointerRoad road, string button)
    {
        yield return road.Until("the settings button takes presses", () => GamePanel.Instance is { banAllBtton: false, SettingsOpen: false }
            && PointerRoad.Find(GRoot.Inst, "btnSettings") is { Touchable: true }, 300);
        yield return road.Frames(30);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnSettings")!);
        yield return road.Until("the menu shows " + button, () => PointerRoad.Find(GRoot.Inst, button) is { Visible: true, Touchable: true }, 120);
        yield return road.Frames(15);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, button)!);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return DevelopmentRoad.ToTheMapPastTheTutorials(road, () => MapHud.Free);
        yield return DevelopmentRoad.PlayLevel(road, LevelSetConfig.Current.MaxOpenedLevel);
        yield return TapMenuButton(road, "jump");
        yield return road.Until("\"Tap to skip\" shows", () => PointerRoad.Find(GRoot.Inst, "textSkip") is { Visible: true }, 1800);
        yield return road.Frames(20);
        road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height / 2f), "tap to skip");
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        for (int tap = 0; tap < 6 && SucceedPanel.instance != null; tap++)
        {
            road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f), "the success panel");
            yield return road.Frames(40);
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "the Bonus Levels box on the map", () => Game.isMapScene && Shown<GameBonusBox>() != null);
        yield return road.Frames(20);
        yield return road.Shot(Shots, "box");
        var confirm = Shown<GameBonusBox>()!.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == GameBonusBox.ConfirmButtonName);
        yield return road.Tap((RectTransform)confirm.Transform);
        yield return road.Until("Play leads to a bonus level's start box", () => BonusStart() != null || OpenWindow() != null, 1500);
        if (OpenWindow() is { } first) throw new PointerRoad.RoadStop($"the box's Play opened {first} before the bonus level's start box");
        for (int frame = 0; frame < 120; frame++)
        {
            if (OpenWindow() is { } other) throw new PointerRoad.RoadStop($"{other} opened over the bonus level's start box");
            yield return null;
        }
        yield return road.Shot(Shots, "bonus-level");
        seen.Add("start box of " + (LevelStartBase.LevelId > GameConfig.MAX_NORMAL_LEVEL_ID ? "a bonus level" : "level " + LevelStartBase.LevelId));
        int bonusLevel = LevelStartBase.LevelId;
        yield return road.Tap((RectTransform)BonusStart()!.buttonPlay!.Transform);
        yield return road.Until("the bonus level is in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 1500);
        yield return road.Shot(Shots, "in-play");
        seen.Add(LevelController.Current!.level!.id == bonusLevel ? "playing the bonus level" : $"playing level {LevelController.Current.level.id}");
    }

    /// <summary>The start box of a bonus level, titled as one, once it has shown.</summary>
    static LevelStart? BonusStart() => Shown<LevelStart>() is { } box && LevelStartBase.LevelId > GameConfig.MAX_NORMAL_LEVEL_ID
        && box.bonusLevelTitle is { GameObject.ActiveSelf: true } ? box : null;

    /// <summary>A toolkit window open on the map, by its name, or none.</summary>
    static string? OpenWindow() => FairyUIManager.currOpingWindow.FirstOrDefault(w => w.IsShowing)?.windowName.ToString();

    /// <summary>The state lines of the screens on the road, each once, in the order they first showed.</summary>
    static List<string> ScreensShown(IEnumerable<string> lines)
        => [.. lines.Where(l => l.StartsWith("[Window] ", StringComparison.Ordinal)).Select(l => l["[Window] ".Length..].Replace(" shown.", "")).Distinct()];

    [Fact]
    public void Play_in_the_bonus_levels_box_leads_to_a_bonus_levels_start_box_every_screen_writes_its_line_and_the_road_logs_no_error()
    {
        var seen = new List<string>();
        var lines = new List<string>();
        var errors = new List<string>();
        void Hear(LogLevel level, string line)
        {
            lock (lines)
            {
                if (level == LogLevel.Error) errors.Add(line);
                else lines.Add(line);
            }
        }
        Log.AddSink(Hear);
        try
        {
            ShippedProgram.RunRoad(Shots, road => Road(road, seen), 12000, switches: ["--dev"]);
        }
        finally
        {
            Log.RemoveSink(Hear);
        }
        Assert.Equal(["start box of a bonus level", "playing the bonus level"], seen);
        var screens = ScreensShown(lines);
        string[] late = [nameof(CongratulationPanel), nameof(SucceedPanel), nameof(GameBonusBox), nameof(LevelStart)];
        Assert.Equal(late, screens.Where(late.Contains));
        Assert.True(errors.Count == 0, string.Join("\n", errors.Distinct().Take(5)));
    }
}
