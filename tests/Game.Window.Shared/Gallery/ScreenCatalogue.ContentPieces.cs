using Platform;
using Platform.Cutscenes;
using QDRuna.Activities;
using QDRuna;
using QDRuna.Home;
using QDRuna.Home.Story;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>The story's letter, whose figure plays full screen with the cutscene's skip button.</summary>
    static IEnumerable<ScreenEntry> LetterScreens() =>
    [
        // The story's cutscene reaches its letter overlay after the letter and a line of dialogue: the gallery places the overlay as its step does.
        // Grandma's first line comes 2.3 s after the overlay shows.
        new ScreenEntry(nameof(Letter), typeof(Letter), ScreenKind.Box, default, "the first arrival's story → the letter read → its figure plays full screen", ShowLetterOverlay)
            { Covers = [typeof(SkipButton)], Closes = false, Dismiss = HideLetterOverlay, Settle = 180 },
    ];

    /// <summary>The overlay goes and the map comes back to its Normal status, as at the story's end.</summary>
    static void HideLetterOverlay()
    {
        Letter.Current?.Hide();
        KelEnvController.Current!.Status = KelEnvStatus.Normal;
    }

    /// <summary>
    /// The decoration event's house: a skin task's strip of skin choices, which its editor shows (the home map's
    /// editor dresses a decor in the construct panel, an entry of the home's own).
    /// </summary>
    static IEnumerable<ScreenEntry> DecorSkinScreens() =>
    [
        new ScreenEntry(nameof(SkinCustomizePanel), typeof(SkinCustomizePanel), ScreenKind.Box, default, "room decoration → the house → a skin task's marker: its skin choices", OpenDecorSkins)
            { Place = GalleryPlace.DecorMap, Prepare = ReachTheSkinTask, CloseBy = view => Part(view, "cancel"), Settle = 60 },
    ];

    /// <summary>
    /// The story letter's overlay, placed as the cutscene's letter-overlay step places it (its template, under the
    /// cutscene interface's root), in the cutscene status the story's blocking cutscene puts the map in.
    /// </summary>
    static void ShowLetterOverlay()
    {
        KelEnvController.Current!.Status = KelEnvStatus.Cutscene;
        const string template = "Art/AbResources/Cutscence/Entrance/Prefab/LetterOverlay";
        var root = QDRuna.App.AssetUtility.InstantiatePrefab(template, true, true, true)!;
        if (CutsceneUIMgr.intsance?.uiRoot is { } uiRoot) root.Transform.SetParent(uiRoot, false);
        var figure = root.Transform.Find(LetterOverlayStep.FigureName)!.GameObject.GetComponent<Platform.Animation.SkeletonAnimation>()!;
        root.GetComponent<Letter>()!.Show(figure);
    }

    /// <summary>
    /// A player at the house's skin task has done the furniture tasks before it: the cleaning, then each task bought
    /// with the inspiration the levels gave, its furniture in place, and the progress each showed read and tapped away.
    /// </summary>
    static void ReachTheSkinTask()
    {
        var house = TimeLimitedDecorMapController.Current!;
        if (Game.User?.GetDataModel<TimeLimitedDecorHouseUserDataModel>() is not { } model || model.GetHouseInfo(house.HouseInfo?.houseId) is not { } info) return;
        // The house as the player's save holds it now (a save read back makes its houses anew).
        house.SetHouse(model, info);
        foreach (var task in info.allObjConfItems.Where(t => t.furnitureIds.Count > 0 && !info.IsObjUnlocked(t.objectId)).OrderBy(t => t.priority))
        {
            if (house.Indicators.GetValueOrDefault(task.objectId) is { IsCleanTask: true })
            {
                house.FinishCleanTask(task.objectId);
                continue;
            }
            model.AddInspiration(task.cost, AddInspirationSource.LevelWin);
            if (model.BuyHouseObj(info.houseId, task.objectId) == BuyHouseObjResult.Success) house.UnLockFurniture(task.objectId, 0);
        }
        house.UpdateIndicatorView();
        TimeLimitedDecorFeedBackManager.Current?.DisplayView?.OnClick();
    }

    /// <summary>The house's offered skin task, chosen as its marker chooses it.</summary>
    static void OpenDecorSkins()
    {
        var house = TimeLimitedDecorMapController.Current!;
        house.FinishTask(house.OfferedTasks().First(id => house.HouseInfo?.GetObjConfItem(id) is { furnitureIds.Count: 0 }));
    }
}
