using System.Collections;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program: the top bar's settings button opens the settings window with the avatar and the id; music
/// switched off stays off and selected; a guest's cloud save binds the progress to an account, logging out reloads
/// the map, and logging in again to the bound account reloads it. On a fresh folder whose content server holds back one
/// of the entrance's bundles, the sun's sheen keeps to the screen's bottom-right corner and the closed entrance's indicator spins; a tap on it opens the download window, which ends
/// in its finished state when the bundle arrives, and its button reloads the map with the entrance open. A tap on the
/// welcome dialogue's box over the indicator moves the dialogue on and reaches nothing under it.
/// </summary>
[Collection("Window")]
public class SettingsDownloadWindowTests
{
    const string Tour = "settings-download";

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    static T? Shown<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator OpenSettings(PointerRoad road)
    {
        // A reloaded map may still be settling its top bar: the player presses again.
        for (int press = 0; press < 4 && Shown<NewSettingsWindow>() == null; press++)
        {
            yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
            yield return road.Tap(UserInfoWindow.Instance!.btnSettings!);
            int waited = 0;
            yield return road.Until("the settings window opens", () => Shown<NewSettingsWindow>() != null || ++waited > 120, 240);
        }
        yield return road.Until("the settings window is up", () => Shown<NewSettingsWindow>() is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 1, 240);
        yield return road.Frames(30);
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        Game.User!.joinCollegeWindow = true;
        yield return OpenSettings(road);
        var settings = Shown<NewSettingsWindow>()!;
        Assert.NotNull(settings.head!.Texture);
        Assert.Contains(UserModel.UID, settings.textPlayerId!.Text);
        yield return road.Shot(Tour, "settings");
        bool musicWasOff = Game.User!.musicBeClick;
        yield return road.Tap(settings.btnMusic!);
        yield return road.Until("the music switch turns", () => Game.User!.musicBeClick != musicWasOff, 30);
        if (musicWasOff)
        {
            yield return road.Tap(settings.btnMusic!);
            yield return road.Until("the music is off again", () => Game.User!.musicBeClick, 30);
        }
        Assert.False(Game.User!.MusicEnabled);
        yield return road.Tap(settings.CloseButton!);
        yield return road.Until("the settings window closes", () => Shown<NewSettingsWindow>() == null, 120);
        yield return OpenSettings(road);
        settings = Shown<NewSettingsWindow>()!;
        Assert.True(settings.btnMusic!.Selected);

        // The first login binds the guest's progress to the new account and keeps the map.
        yield return road.Tap(settings.btnSave!);
        yield return road.Until("the guest's progress is bound to the account", () => ServerController.Instance is { IsLoginAccount: true } && Shown<NewSettingsWindow>() == null, 1800);
        yield return OpenSettings(road);
        settings = Shown<NewSettingsWindow>()!;
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.saveButtonTip1"), settings.btnSave!.Title);
        ulong entries = Game.intoMapCount;
        yield return road.Tap(settings.btnSave!);
        yield return road.Until("the log-out question is up", () => Shown<NoticeWindow>() is { IsShowing: true, btnNo.Visible: true }, 240);
        yield return road.Frames(30);
        yield return road.Tap(Shown<NoticeWindow>()!.btnNo!);
        yield return road.Until("logging out reloads the map for the guest", () => Game.intoMapCount > entries && ServerController.Instance is { IsLoginAccount: false }, 1800);

        // Logging in again finds the account bound already: its archive comes down and the map reloads.
        yield return OpenSettings(road);
        entries = Game.intoMapCount;
        yield return road.Tap(Shown<NewSettingsWindow>()!.btnSave!);
        yield return road.Until("the account login reloads the map", () => Game.intoMapCount > entries && ServerController.Instance is { IsLoginAccount: true }, 1800);
        yield return ShippedProgram.ContinueThroughPopups(road, "the reloaded map", () => HudReady);
    }

    [Fact]
    public void Settings_keep_music_off_and_a_guest_logs_in()
        => ShippedProgram.RunRoad(Tour, Road, 14000, switches: ["--dev"]);

    static MapArea? Entrance => MapManager.Current?.mapArea.GetValueOrDefault("Entrance");

    /// <summary>The entrance lock's download badge, spinning while the area's bundles are missing, finished once they are there.</summary>
    static UIRotateLoading? Indicator => Platform.GameObject.FindObjectsOfType<UIRotateLoading>()
        .FirstOrDefault(r => r.Transform.Parent?.Name == "EntranceLock" && r.GameObject.ActiveInHierarchy);

    /// <summary>The entrance lock's download badge while it shows, spinning, that the area's bundles are missing.</summary>
    static UIRotateLoading? SpinningIndicator => Indicator is { loadingView.ActiveInHierarchy: true } spinning ? spinning : null;

    static System.Numerics.Vector2 OnScreen(Platform.Transform target)
    {
        var at = Platform.Rendering.Camera.Main!.WorldToScreenPoint(target.Position);
        return new(at.X, at.Y);
    }

    static IEnumerator AreaDownloadRoad(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        // The sun's sheen keeps to where the screen's bottom-right corner meets the map.
        var sheen = Platform.GameObject.FindObjectsOfType<SpecularMoveFollowCam>().Single();
        var corner = MapManager.Current!.mapCamera!.camera!.WorldToScreenPoint(sheen.Transform.Position);
        Assert.Equal(Platform.Runtime.Current.Screen.Width, corner.X, 2f);
        Assert.Equal(0f, corner.Y, 2f);
        yield return road.Until("the closed entrance's indicator spins", () => SpinningIndicator != null && Entrance is { IsUnlock: false }, 600);
        var indicator = SpinningIndicator!;
        float turnedFrom = indicator.loadingImage!.Transform.LocalEulerAngles.Z;
        yield return road.Frames(15);
        Assert.NotEqual(turnedFrom, indicator.loadingImage.Transform.LocalEulerAngles.Z);
        yield return road.Shot(AreaTour, "indicator");

        road.TapAt(OnScreen(indicator.Transform));
        yield return road.Until("the tap on the indicator opens the download window", () => Shown<DownloadWindow>() is { IsListening: true }, 240);
        var window = Shown<DownloadWindow>()!;
        yield return road.Until("the window shows what is downloaded of what", () => window.textProg!.Text.EndsWith('M') && window.barDownload!.Value < 1, 120);
        yield return road.Shot(AreaTour, "download-window");
        // The server offers the bundle now: the download's next try brings it.
        ShippedProgram.Servers!.Content.Offer(HeldBack);
        yield return road.Until("the bundle arrives and the window is finished", () => window.IsFinished, (int)(AssetBundleManager.RetrySeconds * 60) + 600);
        Assert.Equal((1.0, ""), (window.barDownload!.Value, window.textProg!.Text));
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.downloadCompleteTip"), window.btnSure!.Title);
        yield return road.Shot(AreaTour, "download-finished");

        ulong entries = Game.intoMapCount;
        yield return road.Tap(window.btnSure);
        yield return road.Until("its button reloads the map", () => Game.intoMapCount > entries && Game.isMapScene, 1800);
        yield return road.Until("the reloaded map opens the entrance", () => Entrance is { IsUnlock: true } && HudReady && NewLoadingPanel.Instance == null, 1200);
        yield return road.Shot(AreaTour, "entrance-open");
    }

    const string AreaTour = "area-download";

    /// <summary>The entrance's bundle, which the tests' content server holds back.</summary>
    const string HeldBack = "c20.ab";

    /// <summary>
    /// The welcome story on a fresh folder, with the entrance's bundle held back: each of its lines is tapped where the
    /// dialogue's box lies over the entrance's download indicator, and the press moves the dialogue on without
    /// reaching the indicator: no download window opens.
    /// </summary>
    static IEnumerator DialogueOverIndicatorRoad(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        var user = Game.User!;
        yield return road.Until("the welcome story speaks over the entrance's indicator", () => DialoguePanel.instance?.DialogueBox != null && SpinningIndicator != null, 900);
        int lines = 0;
        for (; !user.IsCompletedTutorialId(FirstMinutes.WelcomeStory); lines++)
        {
            yield return road.Until($"dialogue line {lines + 1} waits or the story ends",
                () => user.IsCompletedTutorialId(FirstMinutes.WelcomeStory) || DialoguePanel.instance is { Block: false, DialogueFinish: false, DialogueBox: not null }, 900);
            if (user.IsCompletedTutorialId(FirstMinutes.WelcomeStory)) break;
            var box = DialoguePanel.instance!.DialogueBox!;
            var at = OnScreen(Indicator!.Transform);
            Assert.True(PointerRoad.LandsIn(at, box), $"line {lines + 1}: the indicator at {at} lies outside the dialogue's box");
            string line = DialoguePanel.instance.ShownLine;
            road.TapAt(at, $"line {lines + 1} over the indicator");
            yield return road.Frames(20);
            Assert.Null(Shown<DownloadWindow>());
            Assert.True(DialoguePanel.instance == null || DialoguePanel.instance.ShownLine != line || DialoguePanel.instance.DialogueFinish || DialoguePanel.instance.Block,
                $"line {lines + 1} did not move on");
        }
        Assert.True(lines >= 2, $"the story took {lines} taps");
        yield return road.Frames(60);
        Assert.Null(Shown<DownloadWindow>());
        // The server offers the bundle now: the download's next try brings it.
        ShippedProgram.Servers!.Content.Offer(HeldBack);
        yield return road.Until("the held-back bundle comes on the download's next try", () => SpinningIndicator == null && Indicator != null,
            (int)(AssetBundleManager.RetrySeconds * 60) + 600);
    }

    [Fact]
    public void On_a_fresh_folder_a_tap_on_the_welcome_dialogue_over_the_download_indicator_moves_the_dialogue_on_and_opens_no_download_window()
        => ShippedProgram.RunNewPlayerRoad(DialogueTour, DialogueOverIndicatorRoad, 6000, afterBoot: HoldBackTheEntrance);

    const string DialogueTour = "dialogue-over-indicator";

    /// <summary>The content server refuses the entrance's bundle until the road offers it.</summary>
    static void HoldBackTheEntrance(Platform.Runtime runtime) => ShippedProgram.Servers!.Content.HoldBack(HeldBack, int.MaxValue);

    [Fact]
    public void On_a_fresh_folder_whose_server_holds_an_areas_bundle_back_a_tap_on_its_spinning_indicator_downloads_it_once_offered_and_reloads_the_map()
        => ShippedProgram.RunRoad(AreaTour, AreaDownloadRoad, 9000, afterBoot: HoldBackTheEntrance);
}
