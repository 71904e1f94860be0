/*
 * Plays one long road through the duck event and asserts on it after RunRoad returns, with results
 * leaving the road through captured locals. The order is fixed: read and close the duck popup,
 * watch the mother walk, tap one duck, bring the character to the mother, tap a second duck and
 * follow its reward to the lives counter. A MotherWatcher component samples the mother in its own
 * Update while the road waits. The road sets the duck count itself so that the second tap, not the
 * first, reaches the reward.
 */
using System.Collections;
using System.Numerics;
using Platform.Rendering;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using Platform;
using Platform.Navigation;

namespace Game.Tests.Window;

/// <summary>
/// A player at level 8 on the house map of the shipped program with the sample schedule's duck run: the duck mother
/// walks her paths among the day's seven ducks, a tapped duck is found, flies off and counts, the mother runs off when
/// the player's character comes up to her, and the duck popup shows a baby for each counted duck; the fifth duck
/// pays an hour of unlimited lives, whose heart lands in the lives popup and, on a tap, flies to the lives counter.
/// </summary>
[Collection("Window")]
public class FindDucksMapWindowTests
{
    const string Shots = "find-ducks";

    static GameManager Game => GameManager.Instance!;

    /// <summary>Samples the duck mother every frame: the states she went through and how far she walked.</summary>
    sealed class MotherWatcher : Platform.Behaviour
    {
        public readonly HashSet<DuckState> states = [];
        public float moved;
        /// <summary>
        /// Stays null until the mother is first seen active, so distance is measured from where she
        /// appeared.
        /// </summary>
        Vector3? _first;

        protected override void Update()
        {
            // Skips the frame when there is no manager, no mother or no body, or when the body is
            // inactive, so no position is sampled from a hidden mother.
            if (FindDucksActivityMapDucksManager.Instance?.duckMom is not { duckObj: { } body } mom || !body.ActiveInHierarchy) return;
            states.Add(mom.State);
            _first ??= body.Transform.Position;
            // Keeps the greatest straight-line distance from the first position, not the length of
            // the path: 2 units out and 1.5 back leaves 2.
            moved = Math.Max(moved, Vector3.Distance(_first.Value, body.Transform.Position));
        }
    }

    /// <summary>
    /// True in CurrentEggPoints marks a duck still to be found. With no match, FirstOrDefault gives
    /// a default pair whose Key is null, so the property is null too.
    /// </summary>
    static FindDucksMapItem? WaitingDuck => FindDucksActivityMapDucksManager.Instance?.CurrentEggPoints.FirstOrDefault(e => e.Value && e.Key.GameObject.ActiveInHierarchy).Key;

    [Fact]
    public void The_duck_mother_walks_among_the_days_seven_ducks_flees_the_character_and_a_tapped_duck_grows_the_brood()
    {
        var met = new List<string>();
        MotherWatcher? watch = null;
        int shown = 0;
        bool fled = false, unlimited = false;
        // The starting -1 and 0 differ on purpose of the comparison: the equality assert cannot
        // pass unless the road has filled them in.
        var opened = (auto: false, shown: -1, counted: 0);
        int babies = 0;
        var livesShown = (landed: -1, arrived: -1);
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
            Game.User.AddCompletedTutorialId(1);
            Game.User.AddCompletedTutorialId(2);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, met, stop: () => DuckPopupUp);
            // The duck popup opens by itself once, after the ducks' start cutscene; nothing on the map reopens it.
            yield return road.Until("the duck popup opens after the ducks' start cutscene", () => DuckPopup != null, 2400);
            var popup = DuckPopup!;
            var record = ActivityManager.Instance!.GetController<FindDucksActivityController>(ActivityType.DailyEvent_Ducks)!.UserModel;
            // Must be read before the popup is closed and before the count is overwritten below;
            // the babies shown are later compared with the number worked out from the same record.
            opened = (popup.IsAutoShow, popup.babies.Count(b => b is { GameObject.ActiveSelf: true }), FindDucksActivityMainUI.BabiesOf(record));
            yield return road.Shot(Shots, "duck-popup");
            yield return road.Tap((RectTransform)popup.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == PopupPanel.CloseButtonName));
            yield return road.Until("the duck popup closes on its button", () => !popup.GameObject.ActiveInHierarchy, 300);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, met);
            // Puts the shared random generator in a fixed state, so draws made from it after this
            // point start out the same in every run.
            Platform.SharedRandom.InitState(11);
            watch = new Platform.GameObject("MotherWatcher").AddComponent<MotherWatcher>();
            // The watcher must outlive scene changes, because its distance is read again after the
            // road has ended.
            Platform.EngineObject.DontDestroyOnLoad(watch.GameObject);
            yield return road.Until("the duck mother walks", () => watch.states.Contains(DuckState.Walk) && watch.moved > 0.5f && WaitingDuck != null, 3000);
            // Counted before the first tap, as a found duck flies off and could lower the number.
            shown = FindDucksActivityMapDucksManager.Instance!.EggPoints.Count(p => p.GameObject.ActiveInHierarchy);
            yield return road.Shot(Shots, "mother-walks");

            // Three ducks of earlier days: the next duck makes four babies, the one after pays the hour.
            record.ducksCount = FindDucksActivityController.REWARD_DUCK_COUNT - 2;
            yield return TapADuck(road, record);

            var mom = FindDucksActivityMapDucksManager.Instance!.duckMom!;
            var walker = MapManager.Current!.GetComponentsInChildren<NavMeshAgent>(true).First(a => a.GameObject.CompareTag(DuckMomAnimal.PlayerTag));
            // She has to be seen walking or still first; otherwise a run already under way would
            // pass as a reaction to the character.
            yield return road.Until("the duck mother is out on her paths", () => mom.State is DuckState.Walk or DuckState.Still, 900);
            // Sets the character down on her X and Y but keeps the character's own Z, without
            // walking the way there.
            walker.Warp(mom.duckObj!.Transform.Position with { Z = walker.Transform.Position.Z });
            yield return road.Until("the duck mother runs from the character", () => mom.State == DuckState.Run, 120);
            fled = true;
            yield return road.Shot(Shots, "mother-flees");

            // Read between the two taps: the count now stands one below the reward, which is what
            // the assert expects, and the next duck would change it.
            babies = FindDucksActivityMainUI.BabiesOf(record);

            yield return TapADuck(road, record);
            yield return road.Until("the lives popup's heart lands", () => LivesPopup is { continueText.ActiveSelf: true }, 600);
            var lives = LivesPopup!;
            var counter = UserInfoWindow.Instance!.refrashEnegyTime!;
            // Taken before the tap that sends the heart off, to record what the counter shows
            // while the heart is still in the popup.
            livesShown.landed = counter.UnlimitEnergyRemainTime;
            yield return road.Shot(Shots, "heart-landed");
            road.TapAt(new Vector2(120, 540));
            yield return road.Until("the heart flies to the lives counter", () => lives.IsFlyingOut, 30);
            yield return road.Until("the lives popup closes", () => !lives.GameObject.ActiveInHierarchy, 300);
            unlimited = Game.User!.EnergyStatus.IsUnLimitEnergy;
            yield return road.Frames(2);
            livesShown.arrived = counter.UnlimitEnergyRemainTime;
            yield return road.Shot(Shots, "lives-counter");
        }
        ShippedProgram.RunRoad(Shots, Road, 12000, EventSchedule.AllAtOnce);
        Assert.True(watch!.moved > 0.5f);
        Assert.Equal(7, shown);
        Assert.True(fled, "the duck mother runs from the player's character");
        Assert.True(opened.auto, "the duck popup opened by itself");
        Assert.Equal(opened.counted, opened.shown);
        Assert.Equal(FindDucksActivityController.REWARD_DUCK_COUNT - 1, babies);
        Assert.True(unlimited, "the hour of unlimited lives is paid");
        // The gain between the two readings must come close to the full reward, with 60 of slack
        // for time running down. Had the counter shown the hour when the heart landed, the
        // difference would be about zero and fail.
        Assert.True(livesShown.arrived - livesShown.landed > FindDucksActivityController.ENEGY_TIME - 60,
            $"the map's lives counter shows the hour only once the heart has flown to it: {livesShown}");
    }

    static bool DuckPopupUp => GameObject.FindObjectOfType<FindDucksActivityMainUI>() is { GameObject.ActiveInHierarchy: true };

    static FindDucksActivityMainUI? DuckPopup => GameObject.FindObjectOfType<FindDucksActivityMainUI>() is { GameObject.ActiveInHierarchy: true } popup
        && !popup.IsShowingOrHiding() ? popup : null;

    static FindDucksActivityMapEnergyUI? LivesPopup => GameObject.FindObjectOfType<FindDucksActivityMapEnergyUI>() is { GameObject.ActiveInHierarchy: true } popup ? popup : null;

    static IEnumerator TapADuck(PointerRoad road, FindDucksActivityUserModel record)
    {
        // Held in a local because WaitingDuck moves on to another duck once this one is found, and
        // the check below must ask about the same one.
        var duck = WaitingDuck!;
        int before = record.ducksCount;
        var screen = Camera.Main!.WorldToScreenPoint(duck.Transform.Position);
        road.TapAt(new Vector2(screen.X, screen.Y));
        yield return road.Until("the tapped duck is found", () => !FindDucksActivityMapDucksManager.Instance!.CurrentEggPoints[duck], 30);
        // The found flag and the count change at different times, so they are awaited separately;
        // `before` was taken ahead of the tap, and exactly one more is required.
        yield return road.Until("the found duck flies in and counts", () => record.ducksCount == before + 1, 600);
    }
}
