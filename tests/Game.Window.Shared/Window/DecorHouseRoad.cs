using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The steps the decoration house's roads share: a player at level 8 from the title to the key letter among the
/// arrival windows, taking the key, and the introduction's button into house1, plus the taps and looks they use there.
/// </summary>
static class DecorHouseRoad
{
    static GameManager Game => GameManager.Instance!;

    public static bool InHouse1 => Game.isMapScene && Game.User?.CurrentMap == MapType.house1 && KelEnvController.Current?.Status == KelEnvStatus.TimeLimitedDecorMap;

    /// <summary>The popup of a type that has finished showing, or none.</summary>
    public static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    public static RectTransform ButtonOf(Behaviour owner, string name)
        => (RectTransform)owner.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name).Transform;

    /// <summary>Taps an indicator of the house through the camera, as a player taps the marker over the furniture.</summary>
    public static IEnumerator TapIndicator(PointerRoad road, string taskId)
    {
        var indicator = TimeLimitedDecorMapController.Current!.Indicators[taskId];
        var screen = Camera.Main!.WorldToScreenPoint(indicator._collider!.Transform.Position);
        road.TapAt(new System.Numerics.Vector2(screen.X, screen.Y));
        yield return null;
    }

    /// <summary>From the title, as a player at level 8, until the key letter has finished showing on the map.</summary>
    public static IEnumerator ToTheKeyLetter(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        var met = new List<string>();
        yield return ArrivalRoad.MeetTheArrivalWindows(road, met, null,
            () => GameObject.FindObjectsOfType<TimeLimitedDecorActivityOpenMailUI>().Any(p => p.GameObject.ActiveInHierarchy));
        yield return road.Until("the letter finishes its show", () => Shown<TimeLimitedDecorActivityOpenMailUI>() != null, 300);
        if (Shown<TimeLimitedDecorActivityOpenMailUI>() == null) throw new PointerRoad.RoadStop("no key letter; met " + string.Join(", ", met));
    }

    /// <summary>The letter's button takes the key; the house introduction follows.</summary>
    public static IEnumerator TakeTheKey(PointerRoad road)
    {
        yield return road.Tap((RectTransform)Shown<TimeLimitedDecorActivityOpenMailUI>()!._buttonGetKey!.Transform);
        yield return road.Until("the house introduction", () => Shown<TimeLimitedDecorActivityHouseBriefUI>() != null, 600);
    }

    /// <summary>The introduction's button leads into house1, where the road waits for its indicators and closes what opens.</summary>
    public static IEnumerator EnterHouse1(PointerRoad road)
    {
        yield return road.Tap(ButtonOf(Shown<TimeLimitedDecorActivityHouseBriefUI>()!, "btnGoToHouse"));
        yield return road.Until("house1 shows", () => InHouse1 && TimeLimitedDecorMapController.Current is { Indicators.Count: > 0 } && !PopupPanelManager.HasPopupOnScreen(), 1500);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "house1", () => !PopupPanelManager.HasPopupOnScreen() && FairyUIManager.currOpingWindow.Count == 0);
    }
}
