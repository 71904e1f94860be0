using Platform;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The event's object on the home map: the ice-cream car, placed from the map-item table, queuing customers by the count.</summary>
public sealed partial class FoodTruckActivityController
{
    /// <summary>Customers queuing for a count: one for 1 and 2, two for 3 to 5, three for 6 to 8, four for 9 to 11, five from 12; none for 0.</summary>
    public static int CustomersFor(int foodCount) => foodCount switch
    {
        <= 0 => 0,
        <= 2 => 1,
        <= 5 => 2,
        <= 8 => 3,
        <= 11 => 4,
        _ => 5,
    };

    /// <summary>The start cutscene plays only once the car stands on the map.</summary>
    public override bool GetIsMapItemsReady() => IcecreamCar.instance != null;

    /// <summary>
    /// On the player's own main map the car stands from the start until the close cutscene has finished, shown once
    /// the start cutscene was triggered and not placed on event maps; after a counted level its queue is rebuilt.
    /// Otherwise it goes, its customers first. Visiting or away from the main map, it hides.
    /// </summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status)
    {
        var car = IcecreamCar.instance;
        if (status == KelEnvStatus.Visit || !Environment.IsMainMapScene)
        {
            car?.GameObject.SetActive(false);
            return;
        }
        if (!ActivityManager.IsStarted2Closed(GetPeriod()) || _userModel.isCloseCutsceneFinished)
        {
            if (car == null) return;
            car.RefreshCustomer(0);
            EngineObject.Destroy(car.GameObject);
            return;
        }
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (car == null && !AreaConfig.IsActivityMap(map)) car = PlaceCar(map);
        if (car == null) return;
        car.GameObject.SetActive(_userModel.isOpenCutsceneTriggered);
        if (!_shouldRefreshCustomers) return;
        int count = _userModel.foodCount;
        if (CustomersFor(count) > 0) car.RefreshCustomer(CustomersFor(count));
        _shouldRefreshCustomers = false;
        if (CameraCounts.Contains(count) && map == MapType.House && GetPeriod() == ActivityPeriod.Started) _shouldMoveCamera = true;
    }

    IcecreamCar? PlaceCar(MapType map)
    {
        if (ActivityMapItemPlacer.Place(ActivityType.DailyEvent_FoodTruck_B, map) is not { } made) return null;
        var car = made.GetComponent<IcecreamCar>() ?? made.AddComponent<IcecreamCar>();
        EventTriggerListener.Get(made).onClick = OnFoodTruckClicked;
        return car;
    }

    /// <summary>A tap on the car opens the window while the event runs, unless the map is paused.</summary>
    public void OnFoodTruckClicked(GameObject? tapped)
    {
        if (GetPeriod() == ActivityPeriod.Started && IcecreamCar.instance is { } car && car.IsCanClick()) ShowMainPopup(false);
    }
}
