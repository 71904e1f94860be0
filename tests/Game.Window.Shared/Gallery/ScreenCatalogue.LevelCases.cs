using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>A lost level's own screen: the level's start box in its retry form, over the hidden board.</summary>
    static IEnumerable<ScreenEntry> LostLevelScreens() =>
    [
        // The close of the retry box goes to the map, as a player who gives up after a loss goes.
        Popup<LevelStart>("level → out of moves → give up: the lost level's start box, to try again", "", () => LevelController.Current!.EndLevelThenShowStartBox())
            with { Name = "RetryStartBox", Leaves = true, Settle = 60, Prepare = SnowballsThrown },
    ];

    /// <summary>
    /// The level's screens that need a level or a player of their own, each group in a boot of its own: the popups a
    /// seasonal event gives its own templates (the Christmas calendar in a main level, Halloween in its levels), the
    /// quit question while unlimited lives run, and the first level's tutor.
    /// </summary>
    static IEnumerable<ScreenEntry> LevelCaseScreens() =>
    [
        Popup<AddFiveStep>("a main level while the Christmas calendar runs → out of moves: the add-five offer", "", OpenAddFive)
            with { Name = "AddFiveStep.Christmas", Template = PopupTemplateTable.ChristmasAdd5, Place = GalleryPlace.StartedLevel, Leaves = true },
        Popup<CongratulationTip>("a main level while the Christmas calendar runs → the goals are reached: the banner", nameof(PopupPanelManager.ShowCongratulationBanner),
            () => Popups.ShowCongratulationBanner()) with
            {
                // The banner slides in over the won board, stays and slides away by itself, the win held.
                Name = "CongratulationTip.Christmas", Template = PopupTemplateTable.ChristmasCongratulation, Closes = false, Settle = 50,
                Place = GalleryPlace.WonLevel,
            },
        Popup<LevelQuit>("level while unlimited lives run → settings → exit: the quit question with the level's goals", nameof(PopupPanelManager.ShowQuitConfirmBox),
            () => Popups.ShowQuitConfirmBox()) with { Name = "LevelQuit.UnlimitedLife", Template = PopupTemplateTable.LevelQuitUnlimitedLife, Place = GalleryPlace.StartedLevel },
        // The level opens with the introduction for a player who has not met its obstacle in the main levels; its continue starts the level.
        // The continue is free once the video has shown for its 3 s: shot then, as the player sees it at rest.
        Popup<ObstaclesIntroducePanel>("a Halloween level that brings an obstacle the player has not met: its introduction before play", "", () => { })
            with
            {
                Name = "ObstaclesIntroducePanel.Halloween", Template = PopupTemplateTable.HalloweenObstacleIntroduction, Place = GalleryPlace.HalloweenLevelStart, Settle = 240,
                CloseBy = view => Part(view, "btnContinue"), Leaves = true,
            },
        Popup<LevelRequirePreview>("a Halloween level's start → past its obstacle's introduction: its goals slide in", nameof(PopupPanelManager.ShowLevelRequirePreviewBox),
            () => Popups.ShowLevelRequirePreviewBox())
            with
            {
                Name = "LevelRequirePreview.Halloween", Template = PopupTemplateTable.HalloweenLevelRequirePreview, Place = GalleryPlace.HalloweenLevel, Closes = false,
                // Shot once it has slid down, as the ordinary level's goals are; it slides away by itself.
                Leaves = true, Settle = 170,
                Find = () => Platform.GameObject.FindObjectsOfType<LevelRequirePreview>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy
                    && p.AnimInfo?.url == PopupTemplateTable.HalloweenLevelRequirePreview),
            },
        Popup<AddFiveStep>("a Halloween level → out of moves: the add-five offer", "", OpenAddFive)
            with { Name = "AddFiveStep.Halloween", Template = PopupTemplateTable.HalloweenAdd5, Place = GalleryPlace.HalloweenLevel, Leaves = true },
        // A tutor step ends with the move it teaches: the gallery leaves the level instead.
        new ScreenEntry(nameof(TutorWindow), typeof(TutorWindow), ScreenKind.Window, default, "a new player's first level: its tutor shows the first swap", () => { })
        {
            Place = GalleryPlace.TutorLevel, Closes = false, Leaves = true, Dismiss = LeaveTheTutor,
            Find = () => TutorWindow.Instance is { HasShowing: true } tutor && tutor.CurrentLayer is { IsDestroyed: false, ContentShown: true } ? tutor : null,
        },
    ];

    /// <summary>The tutor window taken away and the level left for the map, as the tutor's next run needs.</summary>
    static void LeaveTheTutor()
    {
        TutorWindow.Instance?.Hide();
        GameManager.Instance!.GotoMapScene(TrackChangeMapActionType.Level);
    }

    /// <summary>The boots of the level's cases: each takes the entries whose names end in its name.</summary>
    public static bool InCase(ScreenEntry entry, string name) => entry.Name.EndsWith("." + name, StringComparison.Ordinal) || entry.Name == name;
}
