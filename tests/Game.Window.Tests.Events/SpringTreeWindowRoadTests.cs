/*
 * Follows one spring tree from purchase to watering in a single continuous run. The test passes
 * the Road coroutine to ShippedProgram.RunRoad; Road taps, waits and appends a short text to a
 * shared list at each checkpoint, and the test compares the whole list, order included, once the
 * run is over. CloseOthersUntil carries the road across the stretches where other windows may
 * appear first. The small properties at the end look their objects up afresh on each read, so
 * waits can poll them while windows come and go.
 */
using System.Collections;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The spring trees in the shipped program's development profile: the spring sale's pack window opens by itself in
/// the map's turn and the apple pack bought there obtains the apple tree, which its cutscene plants as the map goes
/// idle; a won level adds a drop of water that the water reward shows before the success panel, back to the map with
/// the tree area, where a tap on the water can's bubble leads the camera to the trees, whose bar stands clear of the
/// map's buttons, and a tap on the apple tree's water icon opens the water amount window.
/// </summary>
[Collection("Window")]
public class SpringTreeWindowRoadTests
{
    const string Tour = "spring-tree-road";

    static GameManager Game => GameManager.Instance!;

    static SpringTreeController Trees => SpringTreeController.Instance!;

    /// <summary>
    /// Holds only when all conditions do at once: the map scene, a main window that is shown,
    /// unshielded and past its show animation, no open window or popup, and no running tutorial.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen()
        && TutorialManager.Current?.Tutorial == null;

    /// <summary>
    /// The first candidate that is not null wins: the front window's close button, then a continue
    /// button, then a notice's button.
    /// </summary>
    static GObject? Closable => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.Continue ?? ShippedProgram.FrontNoticeButton);

    /// <summary>Closes what the map greets the player with (popups by the back key) until the condition holds.</summary>
    static IEnumerator CloseOthersUntil(PointerRoad road, string step, Func<bool> condition)
    {
        // Each round closes at most one thing, and the bound keeps a window that reopens again and
        // again from looping without end.
        for (int window = 1; window <= 60; window++)
        {
            yield return road.Until($"{step}, or greeting window {window} can be closed",
                () => condition() || Closable != null || PopupPanelManager.HasPopupOnScreen(), 1500);
            if (condition()) yield break;
            yield return road.Frames(30);
            // Checked again after the pause, since the awaited state may have arrived meanwhile
            // and a tap now could close the very window the caller waits for.
            if (condition()) yield break;
            // Looked up anew, because the button seen by the wait may be gone; without one, the
            // popup is closed instead.
            yield return Closable is { } close ? road.Tap(close) : ShippedProgram.ClosePopup(road);
            yield return road.Frames(30);
        }
        // Reached only after 60 rounds: one last wait for the condition, with nothing more being
        // closed.
        yield return road.Until(step, condition, 1500);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        // Level and finished tutorials are set before Start is tapped, so the map is entered with
        // them in place. The wait above includes the user, who must exist for this.
        user.LevelStatus = new LevelStatus(user, 12, LevelGroupType.Main);
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return CloseOthersUntil(road, "the spring sale's pack window opens by itself in the map's turn", () => PackWindow is { } w && !w.IsHiding());
        // The step before accepts a window that is still opening; this one waits until it is
        // neither showing nor hiding, so the tap lands on a settled button.
        yield return road.Until("the pack window takes taps", () => PackWindow is { } w && !w.IsShowingOrHiding(), 300);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "pack-window");
        // Single also checks the offer: no apple row, or more than one, throws here.
        var apple = PackWindow!.iapItemUIs.Single(r => r.treeType == SpringTreeType.Apple);
        yield return road.Tap((RectTransform)apple.purchaseBtn!.Transform);
        yield return SavedPlayer.PayOnTheStoreDialog(road);
        yield return road.Until("the bought apple pack obtains the apple tree", () => Trees.treeDataModel?.GetTree(SpringTreeType.Apple) != null, 600);
        // This reference is kept to the end of the road, and the later status and water checks all
        // read through it.
        var tree = Trees.treeDataModel!.GetTree(SpringTreeType.Apple)!;
        seen.Add(tree.status.ToString());
        Assert.True(ActivityManager.Instance!.GetController<SpringSaleActivityController>(ActivityType.Feature_Spring_Sale)!.UserModel.giftApplePurchased);

        yield return road.Frames(30);
        yield return road.Shot(Tour, "tree-obtained");
        // The path's ending is compared too, so another cutscene of the Event type does not end
        // the wait.
        yield return CloseOthersUntil(road, "the planting cutscene plays", () => CutsceneManager.Current?.Get(CutsceneStartType.Event) is { } c
            && c.AssetPath.EndsWith("SpringTree_PlantFirst_Apple.prefab", StringComparison.Ordinal));
        yield return road.Frames(60);
        yield return road.Shot(Tour, "planting");
        yield return CloseOthersUntil(road, "the tree is planted and the map is free", () => tree.status == SpringTreeStatus.Seed && HudReady);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the planted tree's map", () => HudReady);
        seen.Add(tree.status.ToString());
        // Taken after planting and before the level, as the base for the drop the win adds.
        int stock = Trees.treeDataModel!.waterCount;

        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Frames(40);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("the level is in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true)
            && level.PlayStep == LevelPlayStep.Playing, 1200);
        var engine = QDRuna.Board.Engine.Instance;
        // The flag is lowered only around the cheat call. There is no yield in between, so the
        // coroutine never hands a frame back with it lowered.
        engine.isStable = false;
        LevelController.Current!.level!.CheatWin();
        engine.isStable = true;
        // The stored count rises first; the reward display is awaited separately below.
        yield return road.Until("the won level adds a drop of water", () => Trees.treeDataModel!.waterCount == stock + 1, 600);
        seen.Add((Trees.treeDataModel!.waterCount - stock).ToString());

        yield return road.Until("the water reward drops in", () => Reward is { GameObject.ActiveInHierarchy: true }, 3000);
        // Read as the reward appears, when it still shows the old stock. With a stock of 0 this
        // records "reward 0", and the next wait ends when the text is "1".
        seen.Add("reward " + Reward!.CountText);
        yield return road.Until("the reward counts the new drop", () => Reward?.CountText == (stock + 1).ToString(), 300);
        yield return road.Shot(Tour, "water-reward");
        // The negated pattern also matches null, so a reward that was removed counts as gone just
        // like one that was deactivated.
        yield return road.Until("the water reward goes up by itself", () => Reward is not { GameObject.ActiveInHierarchy: true }, 600);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 900);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return CloseOthersUntil(road, "back on the map with the tree area", () => HudReady && SpringTreeMapController.Current != null);
        seen.Add("stock " + Trees.treeDataModel!.waterCount);

        yield return road.Until("the water can's bubble shows", () => CanBubble is { } b && b.content is { ActiveInHierarchy: true }, 600);
        var view = SpringTreeMapController.Current!._appleTreeView!;
        yield return road.Shot(Tour, "tree-area");
        // The bar belongs to the map's world, so its position is projected to the screen before
        // asking what interface lies there. It is asked again after the bubble tap, as the camera
        // has moved by then.
        seen.Add("bar under a button " + InterfaceAt(WorldScreenPoint(view._countDownPanel!.Transform)));
        var bubbleTaps = new List<string>();
        void OnBubbleTap(string arg) => bubbleTaps.Add(arg);
        // Registered before the tap so the event cannot be missed, and removed with the same
        // handler once the frames after it have passed. The joined text also reveals a tap
        // reported twice.
        EventManager.RegisterEvent<string>(ImaginationBubble.OnClickEvent, OnBubbleTap);
        yield return road.Tap(CanBubblePicture!);
        yield return road.Frames(90);
        EventManager.UnregisterEvent<string>(ImaginationBubble.OnClickEvent, OnBubbleTap);
        seen.Add("bubble " + string.Join(",", bubbleTaps));
        yield return road.Shot(Tour, "at-the-trees");
        seen.Add("bar under a button " + InterfaceAt(WorldScreenPoint(view._countDownPanel!.Transform)));
        // ShownIcon selects the icon on display now. It is a world object, so the tap goes to its
        // projected screen point.
        var icon = view._waterIconTrans[view.ShownIcon];
        road.TapAt(WorldScreenPoint(icon));
        yield return null;
        yield return road.Until("the water amount window opens", () => GameObject.FindObjectOfType<SpringTreeChoseWaterNumUI>() is { GameObject.ActiveInHierarchy: true } w
            && !w.IsShowingOrHiding(), 300);
        yield return road.Shot(Tour, "water-amount");
        seen.Add("amount window");

        var amount = GameObject.FindObjectOfType<SpringTreeChoseWaterNumUI>()!;
        // Noted before confirming, because the drop is poured during the cutscene that follows.
        int water = tree.waterCount;
        yield return road.Tap((RectTransform)amount._buttonConfirm!.Transform);
        yield return road.Until("the watering cutscene plays", () => CutsceneManager.Current?.Get(CutsceneStartType.Block) != null, 300);
        yield return road.Until("the watering pours the drop", () => tree.waterCount == water + 1, 1200);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "watered");
        seen.Add("watered " + (tree.waterCount - water) + ", stock " + Trees.treeDataModel!.waterCount);
    }

    /// <summary>
    /// Null while the bubble is inactive, so waits and taps do not pick up a hidden one.
    /// </summary>
    static ImaginationBubble? CanBubble => SpringTreeMapController.Current?.WaterCanBubble is { IsActive: true } bubble ? bubble : null;

    /// <summary>The bubble's picture, where a player taps it.</summary>
    static RectTransform? CanBubblePicture => CanBubble?.Picture?.Transform as RectTransform;

    /// <summary>Whether a button or panel of the interface, of either toolkit, stands at the screen point.</summary>
    static bool InterfaceAt(System.Numerics.Vector2 screen) => PointerRoad.HitAt(screen) != null
        || Platform.UI.Widgets.EventSystem.Current?.RaycastAt(screen) is { IsValid: true, Module: not Platform.UI.Widgets.PhysicsRaycaster };

    /// <summary>
    /// Projects through the main camera as it stands at the call, so a result is stale once the
    /// camera moves; the depth is dropped.
    /// </summary>
    static System.Numerics.Vector2 WorldScreenPoint(Transform target)
    {
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(target.Position);
        return new System.Numerics.Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// An inactive window reads as none.
    /// </summary>
    static SpringSaleActivityMainUI? PackWindow => GameObject.FindObjectOfType<SpringSaleActivityMainUI>() is { GameObject.ActiveInHierarchy: true } w ? w : null;

    /// <summary>
    /// Returned whether active or not, so callers test ActiveInHierarchy themselves.
    /// </summary>
    static SpringLevelReward? Reward => GameObject.FindObjectOfType<SpringLevelReward>();

    [Fact]
    public void The_bought_apple_pack_plants_its_tree_a_won_level_shows_the_drop_it_adds_and_the_tree_is_watered_by_a_tap()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Tour, road => Road(road, seen), 16000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        // The numbers follow one drop: the stock goes from 0 to 1 with the win, the reward first
        // shows 0, and watering moves that drop to the tree, leaving 0.
        Assert.Equal(["WaitForPlayPlantCutscene", "Seed", "1", "reward 0", "stock 1", "bar under a button False", "bubble " + SpringTreeMapController.WaterCanClickEventArg, "bar under a button False", "amount window", "watered 1, stock 0"], seen);
    }
}
