/*
 * Follows the street life of the map through the state of its managers: MapNPCManager for
 * townsfolk, MapCarManager for cars and PedestrianArea for pedestrians. Road starts from the
 * title, waits for each street event in turn, then plays a cutscene and checks that the cars stop
 * and later return. The helpers look components up under the current map, so they can be used only
 * once the map is loaded.
 */
using System.Collections;
using System.Numerics;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using WalkerState = QDRuna.Home.MapNPCController.ActionState;
using CarState = QDRuna.Home.MapCarController.ActionState;

namespace Game.Tests.Window;

/// <summary>
/// The shipped House map's street life: townsfolk stroll and fade away while two chat on the bench, pedestrians cross
/// the square, cars drive round the corner in pairs and vanish while a story cutscene plays, and come back after it.
/// </summary>
[Collection("Window")]
public class TownsfolkTrafficWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static T OnMap<T>() where T : Component => MapManager.Current!.GetComponentInChildren<T>()!;

    static bool Chatting => OnMap<MapNPCManager>()._NPCStillPaths.Any(p => p.CurrentState == WalkerState.ChatStill);

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // The seed is set before Start is tapped, so the random draws made from then on begin from
        // a known state.
        SharedRandom.InitState(9);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var walkers = OnMap<MapNPCManager>();
        // A refresh may leave the bench without a chat, so up to 50 are tried and the loop ends at
        // the first that brings one; the assertion then fails if none did.
        for (int i = 0; i < 50 && !Chatting; i++) walkers.ForcRefresh();
        Assert.True(Chatting);

        yield return road.Until("a townsperson fades away at the end of the street", () => walkers._NPCPaths.Any(p => p.CurrentState == WalkerState.Hiding), 2500);
        // Both conditions must hold in the same check: two active cars, and a lane from either
        // list in its turn.
        yield return road.Until("two cars drive and one takes the corner", () => OnMap<MapCarManager>().ActiveCars.Count == 2
            && OnMap<MapCarManager>()._carPaths.Concat(OnMap<MapCarManager>()._carPaths2).Any(l => l.CurrentState == CarState.TurnAround), 3000);
        Assert.Equal(2, OnMap<PedestrianArea>().ActivePedstrians.Count);
        yield return road.Shot("townsfolk-traffic", "street");

        var traffic = OnMap<MapCarManager>();
        // ToList fixes the set of lanes that were driving before the cutscene; a lazy query would
        // filter them again by their later state.
        var driving = traffic._carPaths.Concat(traffic._carPaths2).Where(l => l.CurrentState != CarState.Hide).ToList();
        Assert.NotNull(CutsceneManager.Current!.Play("Entrance/CS_EntranceCleanPath", CutsceneStartType.Task));
        // The pattern also demands that the lane still has its car, so a lane that lost it does
        // not count as vanished in place.
        yield return road.Until("the driving cars vanish in place", () => driving.All(l => l.IsPause && l.Car is { ActiveSelf: false }), 30);
        yield return road.Shot("townsfolk-traffic", "cutscene");
        yield return road.Until("the story cutscene ends", () => !CutsceneManager.Current!.Has(CutsceneStartType.Block), 6000);
        yield return road.Until("the cars drive on", () => traffic.ActiveCars.Count > 0
            && traffic.CarPool.Values.Any(car => car.ActiveSelf), 60);
    }

    /// <summary>
    /// The limits of the waits written out in Road add up to 12790, which leaves room within 16000
    /// for the popups and taps.
    /// </summary>
    [Fact]
    public void Townsfolk_stroll_and_chat_pedestrians_cross_and_cars_pair_up_and_vanish_during_a_story_cutscene()
        => ShippedProgram.RunRoad("townsfolk-traffic", Road, 16000);
}
