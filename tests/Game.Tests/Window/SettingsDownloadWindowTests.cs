using System.Collections;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program: the top bar's settings button opens the settings window with the avatar and the id; music
/// switched off stays off and selected; a guest's cloud save binds the progress to an account, logging out reloads
/// the map, and logging in again to the bound account reloads it; the download window, opened while the loopback content server serves a missing bundle, fills its
/// bar and ends in its finished state.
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

        var bundles = AssetBundleManager.Instance!;
        var (key, missing) = bundles.assets!.Where(a => a.Value.exists && !bundles.loadedBundles.ContainsKey(a.Key)).MaxBy(a => a.Value.size);
        missing.exists = false;
        PopupPanelManager.Current!.ShowResourcesDownloadBox();
        yield return road.Until("the download window is up", () => Shown<DownloadWindow>() is { IsListening: true }, 240);
        Assert.True(bundles.DownloadMissingAssets(true, [key[(key.IndexOf('_') + 1)..]]));
        var window = Shown<DownloadWindow>()!;
        yield return road.Until("the bundle arrives and the window is finished", () => window.IsFinished, 1800);
        Assert.Equal((1.0, ""), (window.barDownload!.Value, window.textProg!.Text));
        Assert.Equal(missing.size, missing.bytesDownloaded);
        yield return road.Shot(Tour, "download-finished");
    }

    [Fact]
    public void Settings_keep_music_off_a_guest_logs_in_and_the_download_window_finishes()
        => ShippedProgram.RunRoad(Tour, Road, 14000, switches: ["--dev"]);
}
