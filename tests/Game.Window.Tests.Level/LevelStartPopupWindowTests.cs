using System.Collections;
using System.Numerics;
using Platform;
using Platform.Phone.Dialogs;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile, for a player before level 13 with coins and no life: the test
/// window's start box opens the popup form of the level start; a missing Cross and Stripe, the start prop that level
/// unlocks, is bought in the prop box and the popup comes back; Play without a life opens the lives box, whose refill
/// brings the popup back, and Play loads the level; after each purchase the map's coin bar reads the coins left. The
/// retry form of level 13 then offers the video bonus, which the reward popup's close starts the level with.
/// </summary>
[Collection("Window")]
public class LevelStartPopupWindowTests
{
    sealed class Seen
    {
        public int props, goals, boughtAfterBuy, livesAfterPlay = -1;
        /// <summary>The player's coins before a spend, its price, the coins after it and what the map's coin bar reads then.</summary>
        public (int Before, int Price, int After, string? Bar) buy, refill;
        public bool retryShown, videoButton, bonusGranted;
        public SceneType sceneAfterPlay, sceneAfterRetry;
    }

    static GameManager Game => GameManager.Instance!;

    static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    static Vector2 ScreenPoint(Transform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
    }

    /// <summary>A click on the middle of an engine-UI object, once the event system's ray there hits it.</summary>
    static IEnumerator Press(PointerRoad road, string step, GameObject target)
    {
        yield return road.Until(step + " is hit where it is drawn", () => HitsAt(ScreenPoint(target.Transform), target), 60);
        road.TapAt(ScreenPoint(target.Transform));
        yield return road.Frames(2);
    }

    static bool HitsAt(Vector2 screen, GameObject target)
    {
        if (EventSystem.Current is not { } events) return false;
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData { Position = screen }, hits);
        for (var t = hits.FirstOrDefault().GameObject?.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    /// <summary>The level the road starts, and the start prop it buys: the first slot, unlocked from that level.</summary>
    const int Level = 13;
    const StartPropType Bought = StartPropType.CrossAndStripe;

    static string? BarCoins() => UserInfoWindow.Instance?.coinNum?.Text;

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var user = Game.User!;
        // The level's own start tutorial (its free spoon) would stand over the retry form this road opens mid-level.
        GameBaseInit.Instance!.bePassAllTutorialByLV = true;
        user.LevelStatus.Reset(Level);
        user.CashBase = 20000;
        user.ReduceStartProp(Bought, user.GetStartProp(Bought, false), TrackGotSource.Cheat);
        yield return ShippedProgram.CloseWindowsThatOpen(road, $"the map at level {Level}", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnStartBox!);
        yield return road.Until("the level-start popup shows", () => Shown<LevelStart>() != null, 240);
        yield return road.Frames(30);
        var popup = Shown<LevelStart>()!;
        seen.props = popup.props.Count(p => p.GameObject.ActiveInHierarchy);
        seen.goals = popup.ShownGoalCount;
        yield return road.Shot("level-start-popup", "opened");

        yield return road.Until("the first slot offers the Cross and Stripe", () => popup.props[0].Model.type == Bought && !popup.props[0].Model.locked, 60);
        yield return Press(road, "the Cross and Stripe button", popup.props[0].GameObject);
        yield return road.Until("the prop box shows", () => Shown<PropBuyBox>() != null, 240);
        yield return road.Shot("level-start-popup", "prop-box");
        var coins = user.Cash;
        yield return Press(road, "the prop box's buy button", Shown<PropBuyBox>()!.Transform.Find("Frame/btnBuy")!.GameObject);
        yield return road.Until("the popup comes back", () => Shown<LevelStart>() != null && Shown<PropBuyBox>() == null, 240);
        seen.boughtAfterBuy = user.GetStartProp(Bought, false);
        seen.buy = (coins, PropConfig.Current.GetPropPayItem(Bought)!.price, user.Cash, BarCoins());
        yield return road.Shot("level-start-popup", "bought");

        user.EnergyStatus.Energy = 0;
        yield return road.Frames(10);
        yield return Press(road, "Play", Shown<LevelStart>()!.buttonPlay!.GameObject);
        yield return road.Until("the lives box shows", () => Shown<EnergyBox>() != null, 240);
        yield return road.Shot("level-start-popup", "lives-box");
        coins = user.Cash;
        yield return Press(road, "the refill", Shown<EnergyBox>()!.Transform.Find("Frame/btnBuy")!.GameObject);
        yield return road.Until("the popup comes back after the refill", () => Shown<LevelStart>() != null && Shown<EnergyBox>() == null, 240);
        seen.refill = (coins, CommonConfig.Instance.diamondPriceOfFullEnergy, user.Cash, BarCoins());
        yield return road.Shot("level-start-popup", "refilled");
        yield return Press(road, "Play", Shown<LevelStart>()!.buttonPlay!.GameObject);
        yield return road.Until("the level loads", () => Game.CurrSceneType == SceneType.LevelScene && LevelController.Current?.level != null, 900);
        seen.livesAfterPlay = user.EnergyStatus.Energy;
        seen.sceneAfterPlay = Game.CurrSceneType;
        yield return road.Frames(120);
        yield return road.Shot("level-start-popup", "level");

        // The level was lost: its start box opens in the retry form over the level.
        var firstAttempt = LevelController.Current;
        PopupPanelManager.Current!.ShowStartBox(Level, PopupPanelWayType.Normal, ShowStartBoxReason.fromCurrentFailedLevel, null);
        yield return road.Until("the retry form shows", () => Shown<LevelStart>() != null, 240);
        popup = Shown<LevelStart>()!;
        seen.retryShown = popup.buttonRetry!.GameObject.ActiveInHierarchy && !popup.buttonPlay!.GameObject.ActiveInHierarchy;
        seen.videoButton = popup.watchVideoButton!.ActiveInHierarchy;
        yield return road.Shot("level-start-popup", "retry");
        yield return Press(road, "the video bonus", popup.watchVideoButton!);
        yield return road.Until("the count-down video plays", () => GameObject.FindObjectOfType<RewardedAdView>() != null, 240);
        yield return road.Until("the reward popup shows", () => Shown<GetRewardPopup>() != null, 900);
        seen.bonusGranted = ADControl.Instance!.adUserModel.startPropReward != null;
        yield return road.Frames(60);
        var reward = Shown<GetRewardPopup>()!;
        var next = reward.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == GetRewardPopup.ContinueChild).GameObject;
        yield return road.Until("the reward popup asks to continue", () => next.ActiveInHierarchy, 300);
        yield return Press(road, "the reward popup's continue", next);
        yield return road.Until("the level starts again", () => Shown<LevelStart>() == null && Game.CurrSceneType == SceneType.LevelScene
            && LevelController.Current is { level: not null } again && again != firstAttempt, 900);
        seen.sceneAfterRetry = Game.CurrSceneType;
    }

    [Fact]
    public void The_popup_start_buys_a_prop_refills_lives_plays_and_retries_with_the_video_bonus()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("level-start-popup", road => Road(road, seen), 6000, switches: ["--dev"]);
        Assert.Equal(3, seen.props);
        Assert.True(seen.goals > 0);
        Assert.Equal(1, seen.boughtAfterBuy);
        foreach (var spend in new[] { seen.buy, seen.refill })
        {
            Assert.True(spend.Price > 0);
            Assert.Equal(spend.Before - spend.Price, spend.After);
            Assert.Equal(spend.After.ToString(), spend.Bar);
        }
        Assert.Equal(CommonConfig.Instance.energyMax - 1, seen.livesAfterPlay);
        Assert.Equal(SceneType.LevelScene, seen.sceneAfterPlay);
        Assert.True(seen.retryShown);
        Assert.True(seen.videoButton);
        Assert.True(seen.bonusGranted);
        Assert.Equal(SceneType.LevelScene, seen.sceneAfterRetry);
    }
}
