using System.Collections;
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on the home map: the HUD's world-rank button opens the world ranking, which lists the
/// rank service's authored players with medals for the first three and the player's own row without a place;
/// the wheel and a drag over its list scroll the list and leave the map behind as it was; its close button, found
/// by a ray scan, takes it away, and the map takes the wheel again.
/// </summary>
[Collection("Window")]
public class WorldRankWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static WorldRankPopup? Popup => GameObject.FindObjectOfType<WorldRankPopup>() is { GameObject.ActiveInHierarchy: true } popup ? popup : null;

    static int ShownRows(WorldRankPopup popup) => popup.rankItemUIs.Count(v => v.GameObject.ActiveInHierarchy);

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(30);
        yield return road.Until("the world-rank button shows", () => MainWindow.Instance?.btnWorldRank is { Visible: true }, 60);
        yield return MapHud.TapInRightGroup(road, MainWindow.Instance!.btnWorldRank!);
        yield return road.Until("the world ranking lists the authored players", () => Popup is { } popup && !popup.IsShowingOrHiding() && ShownRows(popup) >= 40, 600);
        var popup = Popup!;
        seen.AddRange(popup.rankItemUIs.Where(v => v.GameObject.ActiveInHierarchy).Take(4).Select(v => v.userName1!.Value));
        seen.Add(popup.rankItemUIs[0].rankNumImage!.GameObject.ActiveInHierarchy ? "medal" : "no medal");
        seen.Add(popup.myRankItemUI!.rankNumText!.Value);
        seen.Add(popup.myRankItemUI.userName1!.Value);
        yield return road.Shot("world-rank", "popup");
        yield return TheMapStaysUnderThePopup(road, popup, seen);
        Vector2? close = null;
        yield return road.Until("a ray scan finds the close button", () => (close = RayScan(PopupPanel.CloseButtonName)) != null, 30);
        road.TapAt(close!.Value);
        yield return road.Until("the world ranking closes onto the map", () => Popup == null && MapHud.Free, 300);
        var camera = MapManager.Current!.mapCamera!;
        float size = camera.OrthographicSize;
        yield return TurnTheWheel(road, Runtime.Current.Screen.Width / 2f, -1);
        seen.Add(camera.OrthographicSize > size ? "the map zooms again" : "the map stays put after the popup");
    }

    /// <summary>
    /// Over the ranking's list the wheel turns and the mouse drags: the list scrolls, and the map behind the popup
    /// keeps its zoom and its place.
    /// </summary>
    static IEnumerator TheMapStaysUnderThePopup(PointerRoad road, WorldRankPopup popup, List<string> seen)
    {
        var camera = MapManager.Current!.mapCamera!;
        var (size, place) = (camera.OrthographicSize, camera.LocalPosition);
        var list = popup.GetComponentInChildren<ScrollRect>()!;
        var overList = PointerRoad.ScreenPoint((RectTransform)list.Transform);
        float scrolled = list.Content!.AnchoredPosition.Y;
        yield return TurnTheWheel(road, overList.X, -1, overList.Y);
        seen.Add(list.Content.AnchoredPosition.Y != scrolled ? "the list scrolls" : "the list stays");
        yield return road.Drag(overList, overList + new Vector2(300, 200), 12);
        yield return road.Frames(30);
        seen.Add(camera.OrthographicSize == size && camera.LocalPosition == place ? "the map stays put under the popup"
            : $"the map moves under the popup: size {size} → {camera.OrthographicSize}, place {place} → {camera.LocalPosition}");
    }

    /// <summary>Four notches of the wheel, one a frame, with the pointer at the point (the screen's middle height by default).</summary>
    static IEnumerator TurnTheWheel(PointerRoad road, float x, float notch, float? y = null)
    {
        road.Input.PointerPosition = new Vector2(x, y ?? Runtime.Current.Screen.Height / 2f);
        for (int i = 0; i < 4; i++)
        {
            road.Input.Wheel = notch;
            yield return null;
        }
        yield return road.Frames(10);
    }

    [Fact]
    public void The_world_rank_button_opens_the_ranking_with_the_authored_players_and_the_own_row_and_the_map_stays_put_under_it()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("world-rank-road", road => Road(road, seen), 3000);

        Assert.Equal(["Maple_7", "medal", "--"], [seen[0], seen[4], seen[5]]);
        Assert.False(string.IsNullOrEmpty(seen[6]));
        Assert.Equal(["the list scrolls", "the map stays put under the popup", "the map zooms again"], seen[7..]);
    }

    /// <summary>The first engine-UI object of that name that the event system's ray finds over a grid of the screen.</summary>
    static Vector2? RayScan(string name)
    {
        if (EventSystem.Current is not { } events) return null;
        var screen = Runtime.Current.Screen;
        var hits = new List<RaycastResult>();
        for (float y = 10; y < screen.Height; y += 20)
            for (float x = 10; x < screen.Width; x += 20)
            {
                hits.Clear();
                events.RaycastAll(new PointerEventData { Position = new Vector2(x, y) }, hits);
                if (hits.Count > 0 && hits[0].GameObject is { } hit && Named(hit, name)) return new Vector2(x, y);
            }
        return null;
    }

    static bool Named(GameObject hit, string name)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name == name) return true;
        return false;
    }
}
