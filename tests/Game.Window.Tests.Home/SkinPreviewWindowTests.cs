using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// An event's reward previewed on the shipped House map with its entrance built, as the event windows start it: the gate wears the previewed
/// choice over an undimmed map while the home window and the top bar are away and the card names the choice; the
/// Back button, pressed through the hit test, brings the worn gate, the home window and the top bar back.
/// </summary>
[Collection("Window")]
public class SkinPreviewWindowTests
{
    sealed class Seen
    {
        public int wornBefore = -1, previewed = -1, wornAfter = -1;
        public bool hudAway, barAway, cardNamed, hudBack, barBack;
    }

    static readonly string[] EntranceTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors"];

    static MapEnviromentObject Gate => MapManager.Current!.GetMapEnviromentObject("EntranceGate")!;

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return GalleryRun.ToTheMap(road, 12, () =>
        {
            var user = GameManager.Instance!.User!;
            foreach (var task in EntranceTasks) user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
            user.GetSkinStatus("EntranceGate", true)!.CurrSkin = 0;
        });
        seen.wornBefore = Gate.CurrentSkinIndex;
        KelEnvController.Current!.StartPreviewSkins(true, ["EntranceGate_1"], null, "window-test");
        yield return road.Until("the preview's Back button", () => SkinPreview?.backButton?.activeChangeTarget is { ActiveSelf: true }, 300);
        yield return road.Frames(40);
        yield return road.Shot("skin-preview", "shown");
        seen.previewed = Gate.CurrentSkinIndex;
        seen.hudAway = MainWindow.Instance is { uIIsShow: false };
        seen.barAway = QDRuna.UI.UserInfoWindow.Instance is { uiIsShow: false };
        seen.cardNamed = SkinPreview is { choices.ActiveSelf: true, choiceName: { } name } && name.Value == SkinConfig.Current.GetItem("EntranceGate_1")!.Name;
        yield return road.Tap((RectTransform)SkinPreview!.backButton!.activeChangeTarget!.Transform);
        yield return road.Until("the map after the preview", () => SkinPreview == null && MainWindow.Instance is { uIIsShow: true } hud && hud.GetUIIsStop(), 300);
        seen.wornAfter = Gate.CurrentSkinIndex;
        seen.hudBack = true;
        seen.barBack = QDRuna.UI.UserInfoWindow.Instance is { uiIsShow: true };
    }

    static SkinPreviewUI? SkinPreview => GameObject.FindObjectsOfType<SkinPreviewUI>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsHiding());

    [Fact]
    public void A_previewed_gate_stands_on_the_open_map_with_its_name_and_back_brings_the_home_back()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("skin-preview", road => Road(road, seen), 4000);
        Assert.Equal(1, seen.previewed);
        Assert.NotEqual(1, seen.wornBefore);
        Assert.Equal(seen.wornBefore, seen.wornAfter);
        Assert.True(seen.hudAway, "the home window stayed over the preview");
        Assert.True(seen.barAway, "the top bar stayed over the preview");
        Assert.True(seen.cardNamed, "the card names the previewed choice");
        Assert.True(seen.hudBack && seen.barBack, "the home window and the top bar came back");
    }
}
