/*
 * Takes a player by pointer from the title screen through the editor, the tabbed box and the world
 * map, and ends on the island. Road is the single sequence; ThroughTheTabbedBox and OpenWorldMap
 * are stretches of it that begin with the normal overlay's buttons at rest. Most steps tap a
 * button and then wait for a state that proves the step has ended, since a tap during an animation
 * may be ignored. The steps depend on each other: the island is opened only before the first visit
 * to the world map, and later visits check that its entrance is not repeated.
 */
using System.Collections;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program's home overlays by pointer: the editor button of the normal overlay hands over to the
/// editor, whose back button returns to Normal; the home button opens the task list in the tabbed box, whose tabs
/// lead to the character strip and the friend list and whose back leaves for the map; the world map button opens the box, whose icons play their
/// entrances (the newly opened island once), whose back button waits for them, whose locked map shows its tip and
/// whose current map closes it; a tap on the opened island covers the map with the map-switch animation and changes the map.
/// </summary>
[Collection("Window")]
public class HomeOverlaysWindowTests
{
    /// <summary>
    /// Marked finished before Start is tapped, so the map is entered with these tasks already done.
    /// </summary>
    static readonly string[] BuiltTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors"];

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// The home window is shown, unshielded and past its show animation, with no toolkit window and
    /// no popup over it.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static KelEnvStatus Status => KelEnvController.Current!.Status;

    /// <summary>
    /// Searches inactive children too, so a button can be fetched before its overlay has come in; a
    /// name that is not there throws.
    /// </summary>
    internal static RectTransform Button(MapUIBase overlay, string name)
        => (RectTransform)overlay.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name).Transform;

    static MapUIEditer Editor => MapUIRouter.Overlays.OfType<MapUIEditer>().First();

    /// <summary>
    /// Takes the router's first overlay of the type and throws when there is none, active or not.
    /// </summary>
    static T Overlay<T>() where T : MapUIBase => MapUIRouter.Overlays.OfType<T>().First();

    /// <summary>The tabbed box while it is open on the screen, or none.</summary>
    static MapUIInfo? OpenBox => MapUIInfo.Current is { GameObject.ActiveInHierarchy: true } box ? box : null;

    /// <summary>The picture of the box's tab for a status.</summary>
    static RectTransform Tab(KelEnvStatus status)
        => (RectTransform)OpenBox!.toggles.First(t => t.GameObject.Name == status.ToString()).Transform.Find("Content")!;

    /// <summary>The tab of the status is on and the only one whose check is drawn.</summary>
    static bool TabOn(KelEnvStatus status) => OpenBox is { } box && box.toggles.All(t => t.IsOn == (t.GameObject.Name == status.ToString())
        && t.Graphic!.GameObject.ActiveInHierarchy == t.IsOn);

    /// <summary>
    /// Expects the Normal status and returns to it, so the caller can go on with the same normal
    /// overlay.
    /// </summary>
    static IEnumerator ThroughTheTabbedBox(PointerRoad road, MapUINormal normal)
    {
        // The rooms' resources are awaited along with the buttons, because the task list opened
        // next needs them.
        yield return road.Until("the normal buttons stand still and the house's rooms are ready for the task list",
            () => MapManager.Current!.AreaResouceIsOK() && normal.IsActive() && !normal.IsShowAnimation() && !normal.IsHideAnimation(), 1800);
        yield return road.Tap(Button(normal, MapUINormal.HomeButtonName));
        var tasks = Overlay<MapUITask>();
        yield return road.Until("the home button opens the task list in the tabbed box", () => Status == KelEnvStatus.Task && tasks.IsActive()
            && tasks.GameObject.ActiveInHierarchy && !tasks.IsAction, 300);
        // The message lists each toggle with its state and its check, so a failure shows which tab
        // was wrong.
        Assert.True(TabOn(KelEnvStatus.Task), string.Join(", ", OpenBox!.toggles.Select(t => $"{t.GameObject.Name} on={t.IsOn} check={t.Graphic?.GameObject.ActiveInHierarchy}")));
        Assert.All(OpenBox!.toggles, t => Assert.True(t.GameObject.ActiveInHierarchy, $"the {t.GameObject.Name} tab is not drawn"));
        // The hidden flag and the end of the hide animation are both needed: the flag alone would
        // allow a picture of buttons still leaving.
        yield return road.Until("the home window's buttons give way to the box", () => MainWindow.Instance is { uIIsShow: false, hide.Playing: false }, 120);
        yield return road.Shot("home-overlays", "box-tasks");

        yield return road.Tap(Tab(KelEnvStatus.CharacterInfo));
        var strip = Overlay<MapUICharacterInfo>();
        // The strip counts as in when its list of current curves is empty, and the task list must
        // be inactive, so two tabs' contents are never accepted together.
        yield return road.Until("the characters tab slides the character strip in", () => Status == KelEnvStatus.CharacterInfo && strip.IsActive()
            && strip._currCurveTemplates.Count == 0 && !tasks.GameObject.ActiveSelf && TabOn(KelEnvStatus.CharacterInfo), 240);
        // An active strip could still be empty, so at least one head icon has to be active in it.
        Assert.Contains(strip.headParent!.GetComponentsInChildren<CharacterInfoHeadIcon>(), h => h.GameObject.ActiveInHierarchy);
        yield return road.Shot("home-overlays", "box-characters");

        yield return road.Tap(Tab(KelEnvStatus.Social));
        var friends = Overlay<MapUISocial>();
        yield return road.Until("the friends tab slides the friend list in", () => Status == KelEnvStatus.Social && friends.IsActive()
            && friends._currCurveTemplates.Count == 0 && !strip.GameObject.ActiveSelf && TabOn(KelEnvStatus.Social), 240);
        yield return road.Shot("home-overlays", "box-friends");

        // The button is looked up under the friend list, the overlay now open, so another
        // overlay's btnBack cannot be taken.
        yield return road.Tap((RectTransform)friends.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "btnBack").Transform);
        yield return road.Until("its back leaves the box for the map and the home window's buttons come back",
            () => Status == KelEnvStatus.Normal && normal.IsActive() && OpenBox == null && MainWindow.Instance is { uIIsShow: true }, 240);
    }

    /// <summary>The island's entrance opened, as a task of a later map would open it.</summary>
    static void OpenIsland()
    {
        // Builds the configuration row in code. Assigning by key replaces an entry already there,
        // so calling this again does no harm.
        var row = QDJSONObject.CreateDict();
        row.Add("mapType", "Island");
        row.Add("active", "");
        AreaConfig.Current.mapEntrance["Island"] = new AreaItem("IslandBeach", row);
    }

    static IEnumerator Road(PointerRoad road)
    {
        // The user is awaited together with the button, as the next step writes into the user's
        // tasks.
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        foreach (var task in BuiltTasks) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady && MapUINormal.Instance is { } n && n.IsActive());
        yield return road.Frames(30);
        yield return road.Shot("home-overlays", "normal");
        // Single throws unless the map holds exactly one door.
        var door = MapManager.Current!.GetComponentsInChildren<MapDoor>().Single();
        yield return road.Until("a character walking onto the porch opens the front door", () => door.doorOpen, 1500);
        yield return road.Frames(20);
        yield return road.Shot("home-overlays", "door");

        var normal = MapUINormal.Instance!;
        yield return road.Tap(Button(normal, MapUINormal.EditorButtonName));
        // The status changes hands before the picture is complete, so the wait also asks that the
        // back button is visible and its show action over.
        yield return road.Until("the editor overlay shows its back button", () => Status == KelEnvStatus.Editer && Editor.IsActive()
            && Editor.backButton!.effectView!.GameObject.ActiveSelf && !Editor.backButton.IsShowAction, 120);
        Assert.False(normal.GameObject.ActiveSelf);
        yield return road.Shot("home-overlays", "editor");
        yield return road.Tap(Button(Editor, "btnBack"));
        yield return road.Until("back returns to Normal", () => Status == KelEnvStatus.Normal && normal.IsActive() && !Editor.GameObject.ActiveSelf, 120);
        yield return ThroughTheTabbedBox(road, normal);

        OpenIsland();
        // Set before the box opens, which plays the island's special entrance for it and empties
        // the name again, as the asserts below check.
        KelEnvController.Current!.newOpenMap = "Island";
        // Filled through the callback given to OpenWorldMap, because an iterator method cannot
        // have out parameters.
        var box = (WorldMapBox?)null;
        yield return OpenWorldMap(road, normal, b => box = b);
        Assert.Equal(["House", "Island", "Downtown"], box!._worldMapPoints.Select(p => p.GameObject.Name));
        // In the order of the names above: the open house enters with in_1_A, the newly opened
        // island with strike and the locked downtown with in_0.
        Assert.Equal(["in_1_A", "strike", "in_0"], box._worldMapPoints.Select(p => p.animName));
        Assert.Equal("", KelEnvController.Current.newOpenMap);
        // Pressed on purpose while the entrance still plays; five frames later the box must be
        // open and the entrance still running.
        yield return road.Tap(CloseButton(box));
        yield return road.Frames(5);
        Assert.True(box._isPlayAnim && box.GameObject.ActiveSelf, "the back button does nothing during the entrance");
        yield return road.Until("the icons take taps", () => !box._isPlayAnim, 240);
        yield return road.Tap(CloseButton(box));
        yield return road.Until("the back button closes the box", () => !box.GameObject.ActiveSelf, 120);

        yield return OpenWorldMap(road, normal, b => box = b);
        // With the new map's name emptied, the island now enters with in_1 instead of strike,
        // while the other two are unchanged.
        Assert.Equal(["in_1_A", "in_1", "in_0"], box!._worldMapPoints.Select(p => p.animName));
        yield return road.Until("the icons take taps", () => !box._isPlayAnim, 240);
        // Index 2 is downtown by the order asserted on the first opening; 0 is the house and 1 the
        // island.
        var downtown = box._worldMapPoints[2];
        yield return road.Tap((RectTransform)downtown.Transform);
        yield return road.Until("a locked map shows its tip", () => downtown._isShowTip && downtown.lockTips!.GameObject.ActiveSelf, 10);
        // World y grows upwards, so the tip's lower edge is held against the icon's upper edge
        // with one unit of tolerance: for an icon ending at 300, a tip starting at 299 passes and
        // one at 298 fails.
        Assert.True(Corners((RectTransform)downtown.lockTips!.Transform).Min.Y >= Corners((RectTransform)downtown.Transform).Max.Y - 1,
            "the lock tip stands over the icon's padlock, not above it");
        yield return road.Shot("home-overlays", "world-map");
        // The tip has to end by itself before the next icon is tapped.
        yield return road.Until("the tip ends", () => !downtown._isShowTip && !downtown.lockTips!.GameObject.ActiveSelf, 120);
        yield return road.Tap((RectTransform)box._worldMapPoints[0].Transform);
        yield return road.Until("the current map's icon closes the box", () => !box.GameObject.ActiveSelf, 120);
        // Tapping the map the player is already on must only close the box and leave the current
        // map as it was.
        Assert.Equal(MapType.House, Game.User!.CurrentMap);

        yield return OpenWorldMap(road, normal, b => box = b);
        yield return road.Until("the icons take taps", () => !box!._isPlayAnim, 240);
        var island = box!._worldMapPoints[1];
        // After its entrance the opened island rests in still_1, which shows that its icon has
        // settled before the tap.
        Assert.Equal("still_1", island._anim!.AnimationState!.GetCurrent(0)!.Name);
        yield return road.Tap((RectTransform)island.Transform);
        // The cover is awaited before the change of map, so the switch is seen to happen behind
        // it.
        yield return road.Until("the map-switch animation covers the map", () => LoadingTips.Instance?.GetComponentInChildren<MapSwitchAnim>() != null, 60);
        yield return road.Shot("home-overlays", "switch");
        // Both patterns also accept null, so a box or a cover that has been destroyed counts as
        // gone, just like an inactive one.
        yield return road.Until("the island is the map", () => Game.User!.CurrentMap == MapType.Island && GameObject.FindObjectOfType<WorldMapBox>() is not { GameObject.ActiveSelf: true }
            && LoadingTips.Instance is not { GameObject.ActiveSelf: true }, 600);
        yield return road.Shot("home-overlays", "island");
    }

    /// <summary>The rectangle's lower left and upper right corners in world space.</summary>
    static (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Corners(RectTransform rect)
    {
        // GetWorldCorners fills four corners clockwise from the lower left, so 0 and 2 are
        // opposite ones. They are the minimum and maximum as long as the rectangle is not rotated.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    /// <summary>
    /// The name comes from the popup base class's constant, and inactive buttons are searched as
    /// well.
    /// </summary>
    static RectTransform CloseButton(WorldMapBox box)
        => (RectTransform)box.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == PopupPanel.CloseButtonName).Transform;

    /// <summary>Presses the world map button once the normal buttons stand still, and waits for the box's entrance.</summary>
    internal static IEnumerator OpenWorldMap(PointerRoad road, MapUINormal normal, Action<WorldMapBox> opened)
    {
        var world = Button(normal, MapUINormal.WorldMapButtonName);
        // An active overlay is not enough: the button's own effect must be neither showing nor
        // hiding, with its view active, before the press.
        yield return road.Until("the normal buttons have come in", () => normal.IsActive() && !PopupPanelManager.HasPopupOnScreen()
            && world.GameObject.GetComponent<UIElementEffect>() is { IsShowAction: false, IsHideAction: false, effectView.GameObject.ActiveSelf: true }, 240);
        yield return road.Tap(world);
        // Waits for a box whose entrance is playing, so the caller receives it early enough to
        // test taps during the entrance. A caller that wants to use the icons must wait for
        // _isPlayAnim to end.
        yield return road.Until("the world map box opens", () => GameObject.FindObjectsOfType<WorldMapBox>().Any(b => b is { _isPlayAnim: true, GameObject.ActiveSelf: true }), 120);
        opened(GameObject.FindObjectsOfType<WorldMapBox>().First(b => b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Road asserts as it goes, so the first broken step ends the run and no fault list is needed.
    /// </summary>
    [Fact]
    public void The_normal_overlay_hands_over_to_the_editor_and_its_world_map_changes_to_the_island()
        => ShippedProgram.RunRoad("home-overlays", Road, 4000);
}
