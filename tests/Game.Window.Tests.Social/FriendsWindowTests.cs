using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program's friend list by pointer: the map's Friends button opens the list, whose strip of cards
/// scrolls by a drag and rebinds its cards; the visit-a-neighbour card visits a home, which shows the visit bar and a
/// found decoration's tip, while the entrance sign reads the host's name as the bar does; the bar's back button comes
/// home to the list without its entrance, and the sign reads the player's own name again.
/// </summary>
[Collection("Window")]
public class FriendsWindowTests
{
    static readonly string[] BuiltTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", GameConfig.VISITING_UNLOCK_TASK];

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen();

    static KelEnvStatus Status => KelEnvController.Current!.Status;

    static RectTransform Named(MapUIBase overlay, string name)
        => (RectTransform)overlay.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name);

    static MapUISocial List => MapUIRouter.Overlays.OfType<MapUISocial>().First();

    static MapUIVisit Bar => MapUIRouter.Overlays.OfType<MapUIVisit>().First();

    const string PlayerName = "Marigold";

    /// <summary>The name the entrance sign shows, or none while its label is not drawn.</summary>
    static string? SignName => MapManager.Current!.GetMapEnviromentObject("EntranceNameSign") is MapSign { signText: { GameObject.ActiveInHierarchy: true } label } ? label.Text : null;

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        foreach (var task in BuiltTasks) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        for (int i = 0; i < 20; i++) Game.User!.AddFriendModel("neighbour" + i);
        Game.User!.SetObjectName("C1", PlayerName, false);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady && MapUINormal.Instance is { } n && n.IsActive());
        yield return road.Frames(30);

        var normal = MapUINormal.Instance!;
        yield return road.Tap(Named(normal, MapUINormal.FriendsButtonName));
        yield return road.Until("the friend list slides in", () => Status == KelEnvStatus.Social && List.IsActive() && List._currCurveTemplates.Count == 0, 200);
        yield return road.Shot("friends", "list");
        // The twenty added here and the friends the game server gives a new player.
        Assert.True(List.friends.Count >= 20);
        Assert.Equal(Game.User!.sortedFriend.Length, List.friends.Count);
        Assert.Contains(0, List.VisibleCards.Select(c => c.index));

        var strip = List.itemHolder!;
        var middle = PointerRoad.ScreenPoint((RectTransform)List.content!);
        yield return road.Drag(middle + new Vector2(300, 0), middle - new Vector2(500, 0), 20);
        yield return road.Frames(30);
        Assert.True(strip.AnchoredPosition.X < -List.layoutItemWidth, "the drag scrolls the strip");
        Assert.DoesNotContain(0, List.VisibleCards.Select(c => c.index));
        yield return road.Shot("friends", "scrolled");

        strip.AnchoredPosition = new Vector2(-(strip.SizeDelta.X - List.content!.SizeDelta.X), 0);
        yield return road.Frames(5);
        yield return road.Tap(Named(List, "btnVisitNeighbour"));
        yield return road.Until("a neighbour's home shows with the visit bar", () => Status == KelEnvStatus.Visit && Bar.IsActive() && LoadingTips.Instance is not { isLoading: true }, 900);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the visited home is free of windows", () => FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen());
        var skin = SkinConfig.Current.skinItems.Keys.First(id => SkinConfig.Current.GetSkinInfoItemsBySkinID(id).Any(c => c.index == 0));
        MapManager.Current!.User.GetSkinStatus(skin, true)!.CurrSkin = 0;
        EventManager.ExecuteEvent(MapUIVisit.FoundUnlockSkinEvent, skin);
        yield return road.Frames(20);
        Assert.True(Bar._currentUnlockItem?.GameObject.ActiveSelf);
        Assert.NotEqual(PlayerName, Bar.userName!.Value);
        Assert.Equal(Bar.userName.Value, SignName);
        yield return road.Shot("friends", "visit");

        yield return road.Tap(Named(Bar, "btnBack"));
        yield return road.Until("back home to the list", () => Status == KelEnvStatus.Social && List.IsActive() && !KelEnvController.Current!.IsVisitAction, 900);
        Assert.Empty(List._currCurveTemplates);
        Assert.Same(Game.User, MapManager.Current.User);
        Assert.Equal(PlayerName, SignName);
        yield return road.Shot("friends", "back");
    }

    /// <summary>Every achievement banner seen over the road, once each.</summary>
    sealed class Banners : Behaviour
    {
        public readonly HashSet<Platform.Phone.Games.AchievementBannerView> Seen = [];

        protected override void Update()
        {
            foreach (var banner in GameObject.FindObjectsOfType<Platform.Phone.Games.AchievementBannerView>()) Seen.Add(banner);
        }
    }

    static MapIndicatorObject Couch => MapManager.Current!.Indicators[RunaSocial.VisitUnlockSkinId];

    /// <summary>
    /// A visit finds the neighbour's couch, whose notice a tap on the home turns into the player's own skin: the games
    /// service's achievement of the visit is raised once, and its banner shows once.
    /// </summary>
    static IEnumerator VisitUnlocksTheCouch(PointerRoad road, Banners banners)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // The player has mended their own couch, so a friend's finer one is a skin to find.
        foreach (var task in BuiltTasks.Append("T_LivingRoomFixSofa")) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady && MapUINormal.Instance is { } n && n.IsActive());
        yield return road.Frames(30);
        var achievement = RunaSocial.Instance!.visitUnlockSkinAchievement;
        Assert.False(RunaSocial.Instance.HasCompletedAchievementId(achievement));
        yield return road.Tap(Named(MapUINormal.Instance!, MapUINormal.FriendsButtonName));
        yield return road.Until("the friend list slides in", () => Status == KelEnvStatus.Social && List.IsActive() && List._currCurveTemplates.Count == 0, 200);
        // Yuki, a friend the game server gives every new player, has finished the house.
        var yuki = List.VisibleCards.First(c => c.model?.Name == "Yuki");
        // The couch's group holds the looks other than the one a visit may find, and the visit shows that one by name,
        // as a story's visit does: the group's looks and a visit's finds are otherwise drawn by chance.
        var couch = SkinConfig.Current.GetSkinInfoItemsBySkinID(RunaSocial.VisitUnlockSkinId).First(v => v.CanUnlockByVisit()).index;
        var group = Game.User!.GetSkinGroupStatus(RunaSocial.VisitUnlockSkinId, true)!.UnlockSkins;
        group.Clear();
        group.UnionWith(SkinConfig.Current.GetSkinInfoItemsBySkinID(RunaSocial.VisitUnlockSkinId).Select(v => v.index).Where(i => i != couch).Take(3));
        KelEnvController.Current!.SetFakeSkinKey(RunaSocial.VisitUnlockSkinId + "_" + couch);
        yield return road.Tap((RectTransform)yuki.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == "btnVisit"));
        yield return road.Until("Yuki's home shows with the visit bar", () => Status == KelEnvStatus.Visit && Bar.IsActive() && LoadingTips.Instance is not { isLoading: true }, 900);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the visited home is free of windows", () => FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen());
        yield return road.Until("the friend's couch shows its notice", () => Couch is { ActiveView: MapIndicatorObject.NoticeView, contentTF.GameObject.ActiveInHierarchy: true }, 120);
        yield return MapScroll.BringIntoView(road, () => Couch.Transform.Position);
        road.TapAt(MapScroll.ScreenOf(Couch.Transform.Position), "tap on the couch's notice");
        yield return road.Until("the couch's tip shows and the achievement is raised", () => Bar._currentUnlockItem is { GameObject.ActiveSelf: true }
            && RunaSocial.Instance.HasCompletedAchievementId(achievement), 120);
        yield return road.Until("the games service's banner shows", () => banners.Seen.Count > 0, 240);
        yield return road.Shot("friends-couch", "achievement");
        yield return road.Frames(600);
        Assert.Single(banners.Seen);
    }

    [Fact]
    public void A_visit_that_unlocks_the_neighbours_couch_raises_its_achievement_once_with_one_banner()
    {
        Banners? banners = null;
        ShippedProgram.RunRoad("friends-couch", road => VisitUnlocksTheCouch(road, banners!), 4000,
            afterBoot: _ => { var holder = new GameObject(nameof(Banners)); EngineObject.DontDestroyOnLoad(holder); banners = holder.AddComponent<Banners>(); });
    }

    [Fact]
    public void The_friend_list_scrolls_and_visits_a_neighbour_whose_home_shows_the_visit_bar_and_a_found_skin_tip()
        => ShippedProgram.RunRoad("friends", Road, 4000);
}
