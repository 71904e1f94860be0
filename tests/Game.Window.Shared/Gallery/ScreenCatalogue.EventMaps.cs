/*
 * Lists the gallery's screens that belong to the event maps, pairing each with the place it is
 * shown in, the action that opens it and, where needed, steps to set up and undo its state.
 * Building the list opens nothing: the openings are lambdas, and the energy helpers return actions
 * that look up their event only when run. The map HUD entries have empty open actions and are
 * marked as not closing, so they depend on their place being entered. The popups over them act on
 * the live game managers, whose state the preparation steps change directly.
 */
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>The event maps: the Halloween map, the beach map and the room decoration's house, with their HUDs and popups.</summary>
    static IEnumerable<ScreenEntry> EventMapScreens() =>
    [
        Place(GalleryPlace.HalloweenMap, new ScreenEntry(nameof(HalloweenActivityMapUI), typeof(HalloweenActivityMapUI), ScreenKind.Overlay, default,
            "map → the Halloween event's button → play: the Halloween map's HUD", () => { }) { Closes = false, Sample = true }),
        Place(GalleryPlace.HalloweenMap, Popup<HalloweenActivityMainUI>("Halloween map → its event button", nameof(PopupPanelManager.ShowHalloweenActivityMainUI), () => Popups.ShowHalloweenActivityMainUI())),
        Place(GalleryPlace.HalloweenMap, Popup<HalloweenActivityIntroUI>("Halloween map → its help", nameof(PopupPanelManager.ShowHalloweenActivityIntroUI), () => Popups.ShowHalloweenActivityIntroUI())),
        Place(GalleryPlace.HalloweenMap, Popup<HalloweenActivityStatusUI>("Halloween map → its pumpkin box", nameof(PopupPanelManager.ShowHalloweenActivityStatusUI), () => Popups.ShowHalloweenActivityStatusUI())),
        Place(GalleryPlace.HalloweenMap, Popup<HalloweenActivityBuyEnergyUI>("Halloween map → no candy left: buy candies", nameof(PopupPanelManager.ShowHalloweenActivityBuyEnergyUI), () => Popups.ShowHalloweenActivityBuyEnergyUI())
            with { Prepare = RunOutOfEnergy(ActivityType.Halloween_Event_A), Restore = RefillEnergy(ActivityType.Halloween_Event_A) }),
        Place(GalleryPlace.HalloweenMap, Popup<HalloweenActivityPreIntroUI>("opens by itself on arrival before the Halloween event", nameof(PopupPanelManager.ShowHalloweenActivityPreIntroUI), () => Popups.ShowHalloweenActivityPreIntroUI())),
        Place(GalleryPlace.HalloweenMap, Popup<LevelStartHalloween>("Halloween map → a level", "", () => Popups.ShowStartBox(HalloweenLevel, PopupPanelWayType.Normal, ShowStartBoxReason.fromHalloweenActivity, null))),
        Place(GalleryPlace.BeachMap, new ScreenEntry(nameof(BeachActivityMapUI), typeof(BeachActivityMapUI), ScreenKind.Overlay, default,
            "map → the beach party's button → play: the beach map's HUD", () => { }) { Closes = false }),
        Place(GalleryPlace.BeachMap, Popup<BeachActivityMainUI>("beach map → its event button", nameof(PopupPanelManager.ShowBeachActivityMainUI), () => Popups.ShowBeachActivityMainUI())),
        // The castle strikes for 1.2 s, then "Tap to continue" fades in: shot once it reads.
        Place(GalleryPlace.BeachMap, Popup<BeachActivityIntroUI>("beach map → its help", nameof(PopupPanelManager.ShowBeachActivityIntroUI), () => Popups.ShowBeachActivityIntroUI()) with { Settle = 100 }),
        Place(GalleryPlace.BeachMap, Popup<BeachActivityBuyEnergyUI>("beach map → no shovel left: buy shovels", nameof(PopupPanelManager.ShowBeachActivityBuyEnergyUI), () => Popups.ShowBeachActivityBuyEnergyUI())
            with { Prepare = RunOutOfEnergy(ActivityType.BranchLevelEvent), Restore = RefillEnergy(ActivityType.BranchLevelEvent) }),
        Place(GalleryPlace.BeachMap, Popup<BeachActivityTimeUp>("beach map → the party has ended", nameof(PopupPanelManager.ShowBeachActivityTimeUpUI), () => Popups.ShowBeachActivityTimeUpUI())),
        Place(GalleryPlace.BeachMap, Popup<BeachActivityLevelStart>("beach map → the sandcastle: a level", "", () => Popups.ShowStartBox(BeachLevel, PopupPanelWayType.Normal, ShowStartBoxReason.fromBeachActivity, null))),
        Place(GalleryPlace.Map, new ScreenEntry(nameof(TimeLimitedDecorActivityMultiHouseUI), typeof(TimeLimitedDecorActivityMultiHouseUI), ScreenKind.Overlay, default,
            "map, once the room decoration's key is taken → the houses button",
            () => MapUINormal.Instance!.GetComponentsInChildren<TimeLimitedDecorHouseListButton>(true).First().OnClick())
        {
            Prepare = TakeDecorKey,
            // The list slides in over 1 s and fades in once the map's overlay has gone: shot once it stands whole.
            Settle = 100,
            CloseBy = view => ((Platform.Behaviour)view.Source).GetComponentsInChildren<Platform.UI.Widgets.Button>(true).FirstOrDefault(b => b.GameObject.Name == "btnBack")?.Transform,
        }),
        Place(GalleryPlace.DecorMap, new ScreenEntry(nameof(TimeLimitedDecoActivityMapUI), typeof(TimeLimitedDecoActivityMapUI), ScreenKind.Overlay, default,
            "room decoration → its letter → the house: the decoration map's HUD", () => { }) { Closes = false }),
        Place(GalleryPlace.DecorMap, Popup<TimeLimitedDecorActivityTaskFinishView>("the decoration house → a piece's bubble: buy it", nameof(PopupPanelManager.ShowTimeLimitedDecorFinishTaskBox),
            () => TimeLimitedDecorMapController.Current!.ShowGainFurnitureUI(FirstFurniturePiece(), false))),
        Place(GalleryPlace.DecorMap, new ScreenEntry(nameof(TimeLimitedDecorFeedBackView), typeof(TimeLimitedDecorFeedBackView), ScreenKind.Box, default,
            "the decoration house → the tutorial's purchase: the event character speaks of the next piece",
            () => TimeLimitedDecorMapController.Current!.TriggerInspirtionTutorial())
        {
            Settle = 30,
            CloseBy = view => ((Platform.Behaviour)view.Source).GetComponentsInChildren<Platform.UI.Widgets.Button>(true).FirstOrDefault()?.Transform,
        }),
    ];

    /// <summary>
    /// The running room decoration's key taken, as its letter's button takes it: the gallery holds the map's notices,
    /// so the letter never comes by itself.
    /// </summary>
    public static void TakeDecorKey()
    {
        // Either lookup may give null, and then the house passed below is null too. The call
        // itself is skipped only when the player or its house model is missing, so the decoration
        // event must have its controller before this runs.
        var controller = ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor);
        // The key is recorded in the player's own data, not in the event controller. The house
        // list entry runs this as its preparation, before it clicks the map's houses button.
        GameManager.Instance?.User?.GetDataModel<TimeLimitedDecorHouseUserDataModel>()?.GotHouseKey(controller?.GetDefaultHouseInfo());
    }

    /// <summary>The map event's last unit spent just now, as a lost level leaves it: its refill clock starts.</summary>
    static Action RunOutOfEnergy(ActivityType type) => () =>
    {
        // The lookup sits inside the returned action, so it finds the controller present when the
        // screen is prepared, not when the catalogue is built. Without an energy model the action
        // changes nothing.
        if (EnergyModel(type, out var controller) is not { } model) return;
        model.energyLeft = 0;
        // A model can only have come through a controller, which is why the null-forgiving mark
        // holds here. The refill clock counts from the event's last refresh time instead of a
        // fresh reading of the clock.
        model.energyRecoverStartTime = controller!.GetUserModel().lastRefreshTime;
    };

    /// <summary>The map event's energy full again, its refill clock stopped.</summary>
    static Action RefillEnergy(ActivityType type) => () =>
    {
        // Undoes the spent state after the screen, under the same rule: no energy model, no
        // change.
        if (EnergyModel(type, out _) is not { } model) return;
        // The earlier amount is not remembered. A player who had 2 units before the preparation
        // ends with the full count, not with 2.
        model.energyLeft = MapEventActivityController.MAX_ENERGY_COUNT;
        // Zero goes with full energy here; a start time left over from the preparation would stay
        // in the model beside a full count.
        model.energyRecoverStartTime = 0;
    };

    /// <summary>
    /// Gives null when there is no activity manager, no controller for the type, or a user model
    /// without the energy interface. In the last case the controller is still handed out, so
    /// callers test the result and not the controller.
    /// </summary>
    static IMapEventEnergyModel? EnergyModel(ActivityType type, out MapEventActivityController? controller)
    {
        controller = ActivityManager.Instance?.GetController<MapEventActivityController>(type);
        return controller?.GetUserModel() as IMapEventEnergyModel;
    }

    /// <summary>The house's first piece of furniture in its table (not the clean-up, not a look to choose).</summary>
    static string FirstFurniturePiece()
    {
        // Needs the decoration house to be open, since both the current map and its house info are
        // taken as present. The catalogue calls this only from the popup's open action, placed on
        // the decoration map.
        var map = TimeLimitedDecorMapController.Current!;
        // Table order decides the pick. If the first row has no furniture ids, the second has one
        // but its indicator is a clean-up task, and the third has three with an ordinary
        // indicator, the third row's id is returned. The indicator lookup must stay before the
        // clean-up test, which reads what it found. With no matching row, First throws.
        return map.HouseInfo!.allObjConfItems.First(t => t.furnitureIds.Count > 0 && map.Indicators.TryGetValue(t.objectId, out var i) && !i.IsCleanTask).objectId;
    }

    /// <summary>
    /// Passed to the start box together with the Halloween reason; keep the level and the reason of
    /// one event paired.
    /// </summary>
    const int HalloweenLevel = 300001;
    /// <summary>
    /// The sandcastle's counterpart, passed with the beach reason.
    /// </summary>
    const int BeachLevel = 200001;

    /// <summary>
    /// Returns a copy with the place set and the other settings kept. In the list, a "with" inside
    /// the parentheses is applied to the entry first, so its preparation, restore and settle values
    /// survive, while a place set there would be overwritten.
    /// </summary>
    static ScreenEntry Place(GalleryPlace place, ScreenEntry entry) => entry with { Place = place };
}
