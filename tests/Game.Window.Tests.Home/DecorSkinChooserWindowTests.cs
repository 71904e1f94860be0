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

using static Game.Tests.Window.DecorHouseRoad;

namespace Game.Tests.Window;

/// <summary>
/// The rug's skin task of house1 for a player at level 8 whose sofa and lamp are already in: the key letter leads
/// into the house, where the rug's indicator opens the skin chooser with the rug in its first look; the player picks
/// another look and confirms, which spends the task's inspiration, dresses the rug in the picked look and brings
/// the house's own status and indicators back. The rug's finish cutscene reveals the finished house's photo. The house overlay's play button carries the event's icon.
/// </summary>
[Collection("Window")]
public class DecorSkinChooserWindowTests
{
    const string Shots = "decor-skin-chooser";
    const string Rug = "House1Rug";
    /// <summary>The tasks bought before the road enters the house: the clean-up and the rug's prerequisites with theirs.</summary>
    static readonly string[] Bought = ["house1_clean", "house1_floor", "house1_wallpaper", "house1_table", "house1_sofa", "house1_lamp"];

    static GameManager Game => GameManager.Instance!;

    static TimeLimitedDecorHouseUserDataModel Houses => TimeLimitedDecorHouseUserDataModel.Of(Game.User)!;

    static TimeLimitedDecorHouseInfo House => Houses.GetHouseInfo("house1")!;

    /// <summary>Buys the tasks the rug waits for, with inspiration enough for them and the rug.</summary>
    static void FurnishUpToTheRug()
    {
        int price = Bought.Sum(House.GetObjCost) + House.GetObjCost(Rug);
        Houses.AddInspiration(price, AddInspirationSource.Cheat);
        House.finishedCleanTask = true;
        foreach (var task in Bought)
            if (Houses.BuyHouseObj("house1", task) != BuyHouseObjResult.Success) throw new PointerRoad.RoadStop("could not buy " + task);
    }

    static int RugSkin() => TimeLimitedDecorMapController.Current!.Furniture[Rug].Single().CurrentSkinIndex;

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return ToTheKeyLetter(road);
        yield return TakeTheKey(road);
        FurnishUpToTheRug();
        int balance = Houses.inspiration;
        yield return EnterHouse1(road);
        var controller = TimeLimitedDecorMapController.Current!;
        var overlay = TimeLimitedDecoActivityMapUI.Instance!;
        seen.Add($"play icon shown {overlay._objNormalLvButtonDeco!.ActiveInHierarchy}, pictured {overlay._objNormalLvButtonDeco.GetComponentInChildren<Image>(true)?.Sprite != null}");
        seen.Add("offered " + string.Join(",", controller.OfferedTasks()));
        seen.Add("cheapest " + controller.GetCurrentMostCheapActiveTask());
        seen.Add("locked rug skin " + RugSkin() + ", bought sofa skin " + controller.Furniture["house1_sofa"][0].CurrentSkinIndex);

        yield return TapIndicator(road, Rug);
        yield return road.Until("the skin chooser", () => SkinCustomizePanel.Current is { IsShow: true, IsClosing: false } chooser && chooser.SkinId == Rug
            && KelEnvController.Current?.Status == KelEnvStatus.Editer, 300);
        yield return road.Frames(30);
        var panel = SkinCustomizePanel.Current!;
        seen.Add($"choosing: rug skin {RugSkin()}, looks {panel.SkinItems.Count}, indicators shown {controller.Indicators.Values.Count(i => i.GameObject.ActiveSelf)}");
        seen.Add("construct panel " + (ConstructPanel.instance != null));
        yield return road.Shot(Shots, "the skin chooser over the rug");

        var second = panel.items.First(i => i.SkinItem?.index == 1);
        yield return road.Tap((RectTransform)second.Transform);
        yield return road.Until("the second look is selected", () => second.IsSelected && panel.SelectedIndex == 1, 120);
        yield return road.Frames(30);
        seen.Add($"picked {panel.SkinItems[panel.SelectedIndex].Name}, rug skin {RugSkin()}, still locked {!House.IsObjUnlocked(Rug)}");
        yield return road.Tap((RectTransform)panel.Transform.Find("content/confirm/Content")!);
        yield return road.Until("the rug is bought", () => House.IsObjUnlocked(Rug), 300);
        yield return road.Until("the finished house's photo revealed", () => TimeLimitedDecorActivityFinishPhotoView.Current is { IsShowing: true, IsSweeping: false } photo
            && photo._content is { GameObject.ActiveInHierarchy: true, Sprite: not null }, 600);
        seen.Add("photo " + TimeLimitedDecorActivityFinishPhotoView.Current!._content!.Sprite!.Name);
        yield return road.Shot(Shots, "the finished house's photo");
        yield return road.Until("the house's own status again", () => KelEnvController.Current?.Status == KelEnvStatus.TimeLimitedDecorMap && !panel.IsShow, 600);
        yield return road.Frames(60);
        var skins = Game.User!.GetSkinStatus(Rug, false)!;
        seen.Add($"bought: rug skin {RugSkin()}, worn {skins.CurrSkin}, owns 1 {skins.IsOwnSkin(1)}, spent {balance - Houses.inspiration}");
        seen.Add("offered " + string.Join(",", controller.OfferedTasks()) + ", shown " + string.Join(",",
            controller.Indicators.Where(p => p.Value.GameObject.ActiveSelf && p.Value.IsActive).Select(p => p.Key)));
        yield return road.Shot(Shots, "the rug in its second look");
    }

    [Fact]
    public void The_rugs_skin_task_is_bought_through_the_skin_chooser_in_the_picked_look()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Shots, road => Road(road, seen), 9000, EventSchedule.AllAtOnce);
        Assert.Equal([
            "play icon shown True, pictured True",
            "offered house1_shelf,House1Rug", "cheapest House1Rug", "locked rug skin -1, bought sofa skin 0",
            "choosing: rug skin 0, looks 3, indicators shown 0", "construct panel False",
            "picked Rose rug, rug skin 1, still locked True",
            "photo TimeLimited_Mood_house1",
            "bought: rug skin 1, worn 1, owns 1 True, spent 45",
            "offered house1_shelf, shown house1_shelf"], seen);
    }
}
