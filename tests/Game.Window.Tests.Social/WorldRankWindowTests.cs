using System.Collections;
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on the home map: the HUD's world-rank button opens the world ranking, which lists the
/// rank service's authored players with medals for the first three and the player's own row without a place, every
/// row's texts on one even field; the wheel and a drag over its list scroll the list and leave the map behind as it
/// was; its close button, found by a ray scan, takes it away, and the map takes the wheel again.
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
        yield return RowsStandOnAnEvenField(road, popup);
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

    /// <summary>How far the brightness (0 to 1) of a row's field may change across the height of its texts' letters.</summary>
    const float EvenField = 0.2f;
    /// <summary>Half the height of the letters' band, in pixels of the 1280 × 720 window, about the middle of a text.</summary>
    const int LetterBand = 7;

    /// <summary>
    /// Every whole row in the list and the own row: with their texts made clear for a frame, the field behind the name
    /// and the score changes its brightness little from the letters' top to their bottom, on rows 4 and on as on rows 1 to 3.
    /// </summary>
    static IEnumerator RowsStandOnAnEvenField(PointerRoad road, WorldRankPopup popup)
    {
        var viewport = ScreenRect((RectTransform)popup.Transform.Find("Frame/list/viewport")!);
        var rows = popup.rankItemUIs.Where(r => r.GameObject.ActiveInHierarchy && Inside(ScreenRect((RectTransform)r.Transform), viewport))
            .Append(popup.myRankItemUI!).ToList();
        Assert.True(rows.Count >= 5, $"only {rows.Count} rows are whole in view");
        var texts = rows.SelectMany(r => new[] { r.userName1, r.userName2, r.userScore?.GetComponent<Text>() })
            .OfType<Text>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        var colours = texts.Select(t => t.Color).ToList();
        foreach (var text in texts) text.Color = Color.Clear;
        yield return road.Frames(2);
        var frame = PointerRoad.LastFrame("world-rank-field");
        foreach (var (text, colour) in texts.Zip(colours)) text.Color = colour;
        var uneven = texts.Select(t => (Text: t, Spread: FieldSpread(frame, ScreenRect((RectTransform)t.Transform))))
            .Where(t => t.Spread > EvenField).Select(t => $"{t.Text.Transform.Parent!.GameObject.Name}/{t.Text.GameObject.Name} ({t.Text.Value}): {t.Spread:F2}");
        Assert.True(!uneven.Any(), "rows whose texts cross an edge of their field: " + string.Join(", ", uneven));
    }

    /// <summary>The largest change of brightness up a column of the letters' band, over columns across the text's box.</summary>
    static float FieldSpread(Texture2D frame, Rect box)
    {
        int middle = (int)(box.Y + box.Height / 2);
        float widest = 0;
        for (int x = (int)box.X + 4; x < box.XMax - 4; x += 8)
        {
            var band = Enumerable.Range(middle - LetterBand, 2 * LetterBand + 1).Select(y => Brightness(frame.GetPixel(x, y))).ToList();
            widest = Math.Max(widest, band.Max() - band.Min());
        }
        return widest;
    }

    static float Brightness(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>An engine-UI rectangle in screen pixels, y up from the bottom.</summary>
    static Rect ScreenRect(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var a = RectTransformUtility.WorldToScreenPoint(null, corners[0]);
        var b = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
        return Rect.FromMinMax(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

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
