/*
 * Opens the quit box through the popup queue, closes it by the overlay or the back key, and checks
 * that opening saved while the game stays active.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

/// <summary>The game's quit confirmation saves on opening and closes by the overlay and the back key without quitting.</summary>
public sealed class GameQuitComfirmBoxTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so both ways of closing start on a fresh stage.
    /// </summary>
    readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_saves_and_the_overlay_or_back_key_closes_it_and_the_game_goes_on(bool overlay)
    {
        var manager = GameManager.Instance!;
        manager.User = new UserModel(true);
        stage.Frames(30);
        // Set to -1 only after the new user has had 30 frames, so that a value above zero shows a
        // save that came later, with the opening.
        manager.saveDataTime = -1;
        stage.Manager.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GameQuitComfirmBox)));
        stage.Frames(60);
        var box = stage.Popups.OfType<GameQuitComfirmBox>().Single();
        Assert.True(manager.saveDataTime > 0, "saved on opening");

        if (overlay) box.BoxOverlayClick();
        else Assert.True(box.CanEscape());
        stage.Frames(60);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(GameManager.GameIsActive);
    }
}
