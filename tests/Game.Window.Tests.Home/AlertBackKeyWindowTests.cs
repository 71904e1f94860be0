using System.Collections;
using Platform;
using Platform.Input;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The back key over the message boxes the map can show: an alert with a close button and no escape action, the
/// alert of a mail's feature gift (an OK alone) and a spend's confirmation. Escape, pressed through the key input,
/// closes each box, and the quit question never opens: the key stays with the box and does not reach the map.
/// </summary>
[Collection("Window")]
public class AlertBackKeyWindowTests
{
    static PopupPanelManager Popups => PopupPanelManager.Current!;

    static readonly (string Name, Type Box, Action Open)[] boxes =
    [
        ("Alert", typeof(Alert), () => Popups.ShowAlert(PopupPanelType.Alert_LevelLocked, new AlertInfo { content = LangConfig.Current.GetLangByKey("CommingSoon.textMiddle") }, AlertType.Close)),
        ("Alert_OK_ItemAward", typeof(Alert), () => Popups.ShowAlertOKItemAward()),
        ("ConfirmBox", typeof(ConfirmBox), () => Popups.ShowConfirmBox(new ConfirmBoxInfo { content = LangConfig.Current.GetLangByKey("ui.download_resource_tips") })),
    ];

    static PopupPanel? Shown(Type box) => GameObject.FindObjectsOfType<PopupPanel>().FirstOrDefault(p => p.GetType() == box && p.GameObject.ActiveInHierarchy);

    static bool QuitQuestion => FairyUIManager.currOpingWindow.OfType<ExitGameWindow>().Any(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road)
    {
        yield return GalleryRun.ToTheMap(road, 12);
        foreach (var (name, box, open) in boxes)
        {
            open();
            yield return road.Until($"{name} opens over the map", () => Shown(box) is { } popup && !popup.IsShowingOrHiding(), 300);
            yield return road.Frames(10);
            yield return road.Key(Key.Escape);
            yield return road.Until($"Escape closes {name}", () => Shown(box) == null || QuitQuestion, 120);
            if (QuitQuestion) throw new PointerRoad.RoadStop($"Escape over {name} reached the map and asked to quit the game");
            yield return road.Frames(30);
            if (QuitQuestion) throw new PointerRoad.RoadStop($"the quit question came up after {name} closed");
            yield return road.Until("the map is quiet again", () => GalleryRun.MapQuiet, 300);
        }
    }

    [Fact]
    public void Escape_closes_an_open_alert_or_confirmation_and_never_asks_to_quit()
        => ShippedProgram.RunRoad("alert-back-key", Road, 3000);
}
