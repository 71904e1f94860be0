using System.Collections;
using System.Drawing;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The map's bottom bar reads as one bar at every level: its buttons, from the main window and the map's overlay
/// alike, stand side by side with no hole where the map shows through, before the club button comes at level 19 as
/// after; the Level button stands apart in the corner.
/// </summary>
[Collection("Window")]
public class MapBottomBarWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>No two neighbours of the bar stand further apart than the bar's own spacing (the task and club buttons' 65 pixels).</summary>
    const float BarSpacing = 65;

    /// <summary>The bar's buttons on the stage, by name, left to right: the main window's and the overlay's, the corner's Level button aside.</summary>
    static List<(string Name, RectangleF Box)> BarButtons()
    {
        var buttons = new List<(string, RectangleF)>();
        var main = MainWindow.Instance!;
        foreach (var label in new GObject?[] { main.btnMissionLabel, main.btnXueyuanLabel, main.levelChest?.root })
            if (label is { Visible: true, OnStage: true })
            {
                var at = label.LocalToRoot(System.Numerics.Vector2.Zero);
                buttons.Add((label.Name, new RectangleF(at.X, at.Y, label.Width, label.Height)));
            }
        foreach (var button in MapUINormal.Instance!.GetComponentsInChildren<Button>())
            if (button.Transform.Find("Content") is { GameObject.ActiveInHierarchy: true } && button.Transform is RectTransform rect
                && global::Game.Tests.Gallery.ScreenScan.StageRect(rect) is var box && box.Bottom > Runtime.Current.Screen.Height - 200)
                buttons.Add((button.GameObject.Name, box));
        return [.. buttons.OrderBy(b => b.Item2.X)];
    }

    /// <summary>A player whose next level is <paramref name="level"/> (the levels before it won) arrives on the map.</summary>
    static IEnumerator Road(PointerRoad road, int level, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, level, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        yield return road.Until("the map is free", () => MapHud.Free, 900);
        yield return road.Frames(60);
        yield return road.Shot("map-bottom-bar-" + level, "bar");
        var bar = BarButtons();
        float widest = bar.Zip(bar.Skip(1), (left, right) => right.Box.Left - left.Box.Right).Max();
        seen.Add($"{string.Join(" ", bar.Select(b => b.Name))}; {(widest <= BarSpacing ? "no hole" : $"a hole of {widest:F0} px")}");
    }

    [Theory]
    [InlineData(13, "btnMission levelChest btnEditor btnWorldMap btnHome btnMapChapters; no hole")]
    [InlineData(19, "btnMission levelChest btnEditor btnWorldMap btnHome btnMapChapters; no hole")]
    [InlineData(20, "btnXueyuan btnMission levelChest btnEditor btnWorldMap btnHome btnMapChapters; no hole")]
    public void The_bar_has_no_hole_before_the_club_button_comes_and_shows_it_once_level_19_is_won(int level, string expected)
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("map-bottom-bar-" + level, road => Road(road, level, seen), 3000);
        Assert.Equal([expected], seen);
    }
}
