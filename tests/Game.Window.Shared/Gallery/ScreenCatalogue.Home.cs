using Platform;
using Platform.UI;
using QDRuna.App;
using Platform.Cutscenes;
using QDRuna.Home;
using QDRuna.UI;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>The home map: its HUD and overlays, the tasks, stars, chapters, characters and the map's own boxes.</summary>
    static IEnumerable<ScreenEntry> HomeScreens() =>
    [
        new ScreenEntry("MapHud", typeof(MainWindow), ScreenKind.Layer, default, "the map's HUD, its top bar and its buttons: over the map whenever no window covers it", () => { })
        {
            Covers = [typeof(UserInfoWindow), typeof(MapUINormal)], Closes = false, Sample = true,
            Find = () => MainWindow.Instance is { IsShowing: true } hud && UserInfoWindow.Instance is { IsShowing: true } bar && MapUINormal.Instance is { } buttons && buttons.IsActive()
                ? new object[] { hud, bar, buttons } : null,
        },
        Overlay<MapUIEditer>("map → the editor button", () => MapUINormal.Instance!.OnEditorClick(), MapUIEditer.BackButtonName),
        Overlay<MapUITask>("map → the house button → Tasks", () => MapUINormal.Instance!.OnHomeClick(), "btnBack"),
        Overlay<MapUISocial>("map → Friends (after the neighbours task)", () => MapUINormal.Instance!.OnFriendsClick(), "btnBack")
            with { Prepare = MeetTheNeighbours },
        Overlay<MapUICharacterInfo>("map → the house button → Characters (Ellie and Martha met)", () => KelEnvController.Current!.Status = KelEnvStatus.CharacterInfo, MapUICharacterInfo.BackButtonName)
            with { Prepare = MeetTheFirstCharacters },
        Overlay<MapUIVisit>("map → Friends → a neighbour's card: the visit bar", () => KelEnvController.Current!.StartVisit(DevToolsVisit), "btnBack"),
        new ScreenEntry(nameof(MapUIInfo), typeof(MapUIInfo), ScreenKind.Popup, default, "map → the house button: the tabbed box of tasks, friends and characters",
            () => MapUINormal.Instance!.OnHomeClick())
        {
            // The task cards slide in after the box has shown; the back button of the task list closes the box.
            Find = () => MapUIInfo.Current is { } box && box.GameObject.ActiveInHierarchy && !box.IsShowingOrHiding() ? box : null,
            Settle = 120, CloseBy = view => Named(view, MapUITask.BackButtonName),
        },
        Popup<WorldMapBox>("map → the world map button", nameof(PopupPanelManager.ShowWorldMap), () => Popups.ShowWorldMap()),
        Popup<AddStarBox>("map → Tasks → a task without enough stars", nameof(PopupPanelManager.ShowAddStarBox), () => Popups.ShowAddStarBox()) with { Sample = true },
        // It opens on arrival with the stars a cheaper task table hands back.
        Popup<TaskUpdateShow>("opens by itself on arrival after a level that unlocked tasks", nameof(PopupPanelManager.ShowTaskUpdateUI), () => Popups.ShowTaskUpdateUI())
            with { Prepare = () => TaskUpdateShow.starNum = 3 },
        Popup<TimeSpeedUpBox>("map → a task being built → its clock", nameof(PopupPanelManager.ShowTimeSpeedUpBox),
            () => Popups.ShowTimeSpeedUpBox(FirstTask, PopupPanelWayType.Normal, null)),
        // An event's reward previewed on the map: the gate wears its new look, the camera on it, the popup over it.
        Popup<SkinPreviewUI>("map → an event's reward → its preview on the map", nameof(PopupPanelManager.ShowSkinPreviewBox),
            () => KelEnvController.Current!.StartPreviewSkins(false, ["EntranceGate"], null, "gallery")) with { Settle = 60 },
        Popup<RoomCompeleteBox>("opens by itself when the last task of a room is built", nameof(PopupPanelManager.ShowRoomCompeleteBox), () => Popups.ShowRoomCompeleteBox(FirstArea)),
        Popup<CharacterInfoPanel>("map → Characters → a character's head", nameof(PopupPanelManager.ShowCharacterInfoBox),
            () => Popups.ShowCharacterInfoBox(new CharacterInfoBoxData(FirstCharacter, false))) with { Prepare = MeetTheFirstCharacters },
        Popup<AreaResourcesReadyBox>("opens by itself when a room's download has finished", nameof(PopupPanelManager.ShowAreaResourcesReadyBox), () => Popups.ShowAreaResourcesReadyBox()),
        Popup<MapChapterPopup>("map → the chapter button", "", MapChapterPopup.Show),
        Popup<MapChapterUnlockPopup>("opens by itself on arrival when a new chapter unlocks", "", () => MapChapterUnlockPopup.Show(2)),
        Window<MissionWindow>("map → the task button", () => MainWindow.Instance!.OnClickBuildButton()) with { Sample = true },
        // The continue hint glides in from half a second after the show, for a second.
        Window<StarButtonWindow>("map → the top bar's stars", WindowName.StarButtonWindow) with { Settle = 120 },
        Window<StarLackWindow>("map → the task button → a task without enough stars", () => StarLackWindow.Open(null)),
        Window<StoryLetterWindow>("map → the story letter on the map", () => StoryLetterWindow.Open()),
        Window<ConstructionOverWindow>("opens by itself when a room is finished", () => ConstructionOverWindow.Open(FirstArea)),
        Window<CharactersMainWindow>("map → Characters → the character book (Ellie and Martha met)", () => CharactersMainWindow.ShowWindow()) with { Prepare = MeetTheFirstCharacters },
        Window<InputAnimNameWindow>("opens in a story cutscene that names a pet", () => InputAnimNameWindow.Open(NamedPet, null)),
        new ScreenEntry(nameof(ConstructPanel), typeof(ConstructPanel), ScreenKind.Panel, default, "map → hold a decor: its skins", OpenSkinChoice)
            { Closes = false, Dismiss = () => ConstructPanel.instance?.OnClickCancel(), Settle = 60 },
        new ScreenEntry(nameof(TutorialWindow), typeof(TutorialWindow), ScreenKind.Layer, default, "the first arrival on the map: the first task's tutorial",
            () => TutorialManager.Current!.Play(FirstTutorial)) { Closes = false, Dismiss = () => TutorialManager.Current?.Tutorial?.Stop(), Settle = 60 },
        new ScreenEntry(nameof(DialoguePanel), typeof(DialoguePanel), ScreenKind.Panel, default, "map → Tasks → build the first task: its dialogue", PlayFirstBuild)
            { Closes = false, Dismiss = StopCutscenes, Settle = 60, Find = () => DialoguePanel.instance is { Item: not null } panel && panel.GameObject.ActiveInHierarchy ? panel : null },
        // A player who has built before may skip the story: the button stands over the gate's assembly, which plays
        // before any line of its dialogue; the picture is taken while the mended gate swings into place under the
        // sparks (its build done, as when its end cutscene plays).
        new ScreenEntry(nameof(JumpToolsPanel), typeof(JumpToolsPanel), ScreenKind.Panel, default, "map → Tasks → build the gate: the story's skip button over its assembly",
            () => CutsceneManager.Current!.Play(TaskConfig.Current.GetItem("T_EntranceFixGate")!.GetEndBuildCutsceneIdPath(), CutsceneStartType.Task))
        {
            Prepare = () =>
            {
                Game.User!.canJump = true;
                SetGateBuilt(true);
            },
            Restore = () => SetGateBuilt(false),
            Closes = false, Dismiss = StopCutscenes,
            Find = () => JumpToolsPanel.instance is { btnSkip: { Alpha: >= 1f, Touchable: true } } skip && skip.GameObject.ActiveInHierarchy
                && CutsceneManager.Current?.Get(CutsceneStartType.Task) is { RunningTime: >= GateAssembly } ? skip : null,
        },
        // The first build's story darkens the map under a caption before its first line.
        new ScreenEntry(nameof(BlackCurtainPanel), typeof(BlackCurtainPanel), ScreenKind.Panel, default, "map → Tasks → build the first task: the curtain's caption before its dialogue", PlayFirstBuild)
        {
            Closes = false, Dismiss = StopCutscenes,
            Find = () => BlackCurtainPanel.Instance is { showText: { Visible: true, Alpha: >= 1f }, blackCurtain: { } curtain } panel && curtain.GetChild("black") is { Alpha: >= 0.99f } ? panel : null,
        },
        Popup<CutsceneLetterUI>("the first arrival's story: the letter", "", () => CutsceneManager.Current!.Play(QDRuna.DevTools.TestWindow.LetterStory, CutsceneStartType.Event))
            with { Closes = false, Dismiss = StopCutscenes, Settle = 60, Find = () => CutsceneLetterUI.current is { finger.ActiveSelf: true } letter && letter.GameObject.ActiveInHierarchy && !letter.IsShowingOrHiding() ? letter : null },
    ];

    const string FirstTutorial = "1.MainTaskTutorial";
    /// <summary>Seconds into the gate's story at which its sparks fly over the gate swinging into place.</summary>
    const float GateAssembly = 3.6f;

    static void OpenSkinChoice()
    {
        var decor = MapManager.Current!.GetComponentsInChildren<MapEnviromentObject>()
            .First(o => o.MapObjectItem is { skinId.Length: > 0 } row && SkinConfig.Current.CanEdit(row.skinId) && ConstructPanel.ChoicesFor(row.skinId, Game.User!).Count > 0);
        decor.OpenSkinChoice(decor.MapObjectItem!.skinId);
    }

    /// <summary>
    /// The neighbours' task is done, which opens the living room: the map loads the room as it does once the room
    /// opens, so the home and task buttons find every open room in place (a room open but not on the map would have
    /// them reload the map instead).
    /// </summary>
    /// <summary>The tasks that mend the gate, and how they stood before the skip button's picture built them.</summary>
    static readonly string[] GateBuilds = ["T_EntranceCleanPath", "T_EntranceFixGate"];
    static readonly Dictionary<string, TaskStatus> beforeTheGate = [];

    /// <summary>The path swept and the gate mended (or back as they stood), the map showing the decor as they leave it.</summary>
    static void SetGateBuilt(bool built)
    {
        foreach (var task in GateBuilds)
        {
            var info = Game.User!.GetTaskInfo(task);
            if (built) beforeTheGate[task] = info.Status;
            info.Status = built ? TaskStatus.Finish : beforeTheGate.GetValueOrDefault(task, info.Status);
        }
        foreach (var area in MapManager.Current!.mapArea.Values) area.LoadResource(true);
    }

    static void MeetTheNeighbours()
    {
        Game.User!.GetTaskInfo(GameConfig.VISITING_UNLOCK_TASK).Status = TaskStatus.Finish;
        foreach (var area in MapManager.Current!.mapArea.Values) area.LoadResource(true);
    }

    /// <summary>The player has met the characters and learned the fun facts of three entrance tasks, as after building them.</summary>
    static void MeetTheFirstCharacters()
    {
        var book = Game.User!.GetDataModel<CharacterInfoUserModel>()!;
        foreach (var task in new[] { "T_EntranceCleanPath", "T_EntrancePlantFlowers", GameConfig.VISITING_UNLOCK_TASK })
        {
            var row = TaskConfig.Current.GetItem(task)!;
            book.UnlockCharactors(row.UnLockCharactors);
            book.UnlockFunFacts(row.UnlockFunFacts);
        }
    }

    static void PlayFirstBuild()
        => CutsceneManager.Current!.Play(TaskConfig.Current.GetItem("T_EntranceCleanPath")!.GetStartBuildCutsceneIdPath(), CutsceneStartType.Task);

    static void StopCutscenes() => CutsceneManager.Current?.StopAllCutScene();

    static GameManager Game => GameManager.Instance!;

    /// <summary>The neighbour the development visit takes the player to.</summary>
    const string DevToolsVisit = QDRuna.DevTools.TestWindow.VisitNeighbourId;

    static string FirstTask => Game.User!.GetTasks(TaskStatus.Active).FirstOrDefault() ?? "T_EntranceCleanPath";
    static string FirstArea => MapManager.Current?.mapArea.Keys.FirstOrDefault() ?? "Entrance";
    static string FirstCharacter => MapManager.Current?.Charactors.Keys.FirstOrDefault() ?? "C1";
    const string NamedPet = "C9";

    /// <summary>A home status's overlay, opened by its button's work and closed by its back button.</summary>
    static ScreenEntry Overlay<T>(string road, Action open, string? back) where T : MapUIBase
        => new(typeof(T).Name, typeof(T), ScreenKind.Overlay, default, road, open)
        {
            CloseBy = back == null ? null : view => Named(view, back), Closes = back != null, Settle = 60,
            Find = () => Platform.GameObject.FindObjectOfType<T>() is { } overlay && overlay.IsActive() && KelEnvController.Current?.Status == overlay.kelEnvStatus ? overlay : null,
        };

    /// <summary>The shown object of the name among the screen's own, for a close that is not the close button.</summary>
    static object? Named(ScreenView view, string name)
    {
        foreach (var root in view.Parts.Toolkit.OfType<GComponent>())
            if (global::Game.Tests.Window.PointerRoad.Find(root, name) is { } found) return found;
        foreach (var root in view.Parts.Engine)
            if (root.GetComponentsInChildren<Transform>().FirstOrDefault(t => t.GameObject.Name == name && t.GameObject.ActiveInHierarchy) is RectTransform rect) return rect;
        return null;
    }
}
