using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program's map by pointer: the map's own play button opens the start box of the next level; the
/// editor button shows the markers over the editable decor and a tap on one opens its choice of looks; a friend's
/// card on the friend list visits that stored player, whose home stays until the visit bar's back button.
/// </summary>
[Collection("Window")]
public class MapInteractionWindowTests
{
    static readonly string[] BuiltTasks =
        ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", GameConfig.VISITING_UNLOCK_TASK, "T_LivingRoomCleanFloor", "T_LivingRoomFixSofa"];

    /// <summary>A stored player of the loopback game server, one of the friends a new player starts with.</summary>
    const string VisitedFriend = "friend02";
    /// <summary>A task the visited friend has finished and this player has not.</summary>
    const string FriendOnlyTask = "T_EntrancePlantFlowers";

    static GameManager Game => GameManager.Instance!;

    static KelEnvController Home => KelEnvController.Current!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen()
        && MapUINormal.Instance is { } normal && normal.IsActive() && !normal.IsShowAnimation();

    static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    static RectTransform Named(Component root, string name)
        => (RectTransform)root.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name);

    static IEnumerator ToTheMap(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        foreach (var task in BuiltTasks) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return road.Frames(60);
    }

    /// <summary>The map offers the next level by one button: the map's own play button does not show, and the Level button opens the next level's start window.</summary>
    static IEnumerator PlayButton(PointerRoad road)
    {
        yield return ToTheMap(road);
        var main = GameObject.FindObjectOfType<MapMain>()!;
        int next = Game.User!.CurrMaxLevel + 1;
        Assert.False(main.buttonPlay!.ActiveInHierarchy);
        Assert.Equal(next.ToString(), FGUIUtils.GetGTextField(MainWindow.Instance!.btnLeveleasy, "title2")!.Text);
        yield return road.Shot("map-main", "map");
        yield return ShippedProgram.OpenStartWindow(road);
        Assert.Contains(next.ToString(), StartGameWindow.instance!.textLevel!.Text);
        yield return road.Shot("map-main", "start-window");
    }

    [Fact]
    public void The_map_offers_the_next_level_by_its_level_button_alone()
        => ShippedProgram.RunRoad("map-main", PlayButton, 3000);

    static Vector2 OnScreen(MapIndicatorObject indicator)
    {
        var screen = Camera.Main!.WorldToScreenPoint(indicator.contentTF!.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The furniture whose marker the road taps: its choice of looks is the construct panel.</summary>
    const string Furniture = "LivingRoomSofa";

    /// <summary>
    /// The furniture's marker once it is inside the screen where no toolkit object takes the press and no other
    /// engine-UI object or collider lies over it (the edit overlay's own buttons would take the tap instead).
    /// </summary>
    static MapIndicatorObject? Tappable()
        => MapManager.Current!.Indicators.Values.FirstOrDefault(i => i.id == Furniture && i.Shown && Free(OnScreen(i), i));

    static bool Free(Vector2 at, MapIndicatorObject marker)
    {
        var size = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        if (at.X < size.X * 0.1f || at.Y < size.Y * 0.2f || at.X > size.X * 0.85f || at.Y > size.Y * 0.85f) return false;
        if (Platform.UI.Widgets.EventSystem.Current?.RaycastAt(at) is { IsValid: true } ray && !ray.GameObject!.Transform.IsChildOf(marker.Transform))
            return false;
        return PointerRoad.HitAt(at) is not { } hit || hit == Platform.UI.GRoot.Inst || hit is Platform.UI.GComponent { Opaque: false };
    }

    static IEnumerator EditMarkers(PointerRoad road)
    {
        yield return ToTheMap(road);
        var indicators = MapManager.Current!.Indicators;
        Assert.DoesNotContain(indicators.Values, i => i.Shown);
        yield return road.Tap(Named(MapUINormal.Instance!, MapUINormal.EditorButtonName));
        yield return road.Until("the markers show over the editable decor", () => Home.Status == KelEnvStatus.Editer
            && indicators.Values.Any(i => i.Shown), 240);
        yield return road.Frames(40);
        var shown = indicators.Values.Where(i => i.Shown).ToList();
        Assert.All(shown, i => Assert.True(i.IsActiveInEditerModel(), i.id + " is marked but not editable"));
        Assert.Contains(shown, i => i.id == Furniture);
        Assert.All(shown, i => Assert.Equal(MapIndicatorObject.EditorView, i.ActiveView));
        yield return road.Shot("map-edit-markers", "markers");

        var middle = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height) / 2;
        for (int drag = 0; drag < 3 && Tappable() == null; drag++)
        {
            var target = shown.First(i => i.id == Furniture);
            yield return road.Drag(middle, middle + (middle - OnScreen(target)) / 2, 30);
            yield return road.Frames(90);
        }
        var marker = Tappable();
        Assert.NotNull(marker);
        road.TapAt(OnScreen(marker!));
        yield return road.Until("the choice of looks opens for the marked decor", () => ConstructPanel.instance is { isShow: true }, 240);
        Assert.Equal(marker!.id, ConstructPanel.instance!.SkinId);
        yield return road.Shot("map-edit-markers", "choice");
    }

    [Fact]
    public void Edit_mode_shows_markers_over_the_editable_decor_and_a_tap_on_one_opens_its_choice_of_looks()
        => ShippedProgram.RunRoad("map-edit-markers", EditMarkers, 3000);

    static MapUISocial List => MapUIRouter.Overlays.OfType<MapUISocial>().First();

    static MapUIVisit Bar => MapUIRouter.Overlays.OfType<MapUIVisit>().First();

    static bool VisitedHomeShows => Home is { Status: KelEnvStatus.Visit, VisitStep: 2, VisitId: VisitedFriend } && Bar.IsActive()
        && LoadingTips.Instance is not { isLoading: true } && !ReferenceEquals(MapManager.Current!.User, Game.User);

    static IEnumerator VisitFriend(PointerRoad road)
    {
        yield return ToTheMap(road);
        Assert.NotEqual(QDRuna.Home.TaskStatus.Finish, Game.User!.GetTaskInfo(FriendOnlyTask).Status);
        yield return road.Tap(Named(MapUINormal.Instance!, MapUINormal.FriendsButtonName));
        yield return road.Until("the friend list slides in", () => Home.Status == KelEnvStatus.Social && List.IsActive() && List._currCurveTemplates.Count == 0, 200);
        var card = List.VisibleCards.FirstOrDefault(c => c.model?.Id == VisitedFriend);
        Assert.NotNull(card);
        yield return road.Tap((RectTransform)card!.visitButton!.Transform);
        yield return road.Until("the friend's home shows with the visit bar", () => VisitedHomeShows, 900);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the visited home is free of windows", () => FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen());
        var visited = MapManager.Current!.User;
        Assert.Equal(QDRuna.Home.TaskStatus.Finish, visited.GetTaskInfo(FriendOnlyTask).Status);
        yield return road.Frames(300);
        Assert.True(VisitedHomeShows, "the friend's home stays until the player comes back");
        Assert.Same(visited, MapManager.Current!.User);
        yield return road.Shot("map-visit-friend", "friend");

        yield return road.Tap(Named(Bar, "btnBack"));
        yield return road.Until("the own home is back", () => !Home.IsVisitAction && Home.Status != KelEnvStatus.Visit
            && ReferenceEquals(MapManager.Current!.User, Game.User), 900);
        Assert.NotEqual(QDRuna.Home.TaskStatus.Finish, MapManager.Current!.User.GetTaskInfo(FriendOnlyTask).Status);
        yield return road.Shot("map-visit-friend", "home");
    }

    [Fact]
    public void A_friend_s_card_visits_that_stored_player_whose_home_stays_until_the_player_comes_back()
        => ShippedProgram.RunRoad("map-visit-friend", VisitFriend, 4000);
}
