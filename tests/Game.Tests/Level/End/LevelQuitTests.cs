/*
 * Opens the level's quit confirmation and tries its four ways out. Each case pauses the level,
 * shows the popup through the popup manager, presses one control, steps the game and then tells
 * leaving from resuming by whether the scene name has changed.
 */
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.End;

/// <summary>The level's quit confirmation: the overlay quits, the back key and continue go back to the board.</summary>
public sealed class LevelQuitTests : IDisposable
{
    readonly LevelEndTestFixture fx = new();

    public void Dispose() => fx.Dispose();

    LevelQuit Open()
    {
        fx.Controller.SetPauseGame(true);
        PopupPanelManager.Current!.ShowQuitConfirmBox();
        LevelQuit? popup = null;
        // Pressing waits until the show animation has ended, as the popup can already be found
        // while it is still coming in.
        Assert.True(fx.StepUntil(() => (popup = Platform.GameObject.FindObjectOfType<LevelQuit>()) is { } p && !p.IsShowingOrHiding(), 100));
        return popup!;
    }

    [Theory]
    [InlineData("overlay", true)]
    [InlineData("quit", true)]
    [InlineData("back", false)]
    [InlineData("continue", false)]
    public void The_overlay_and_quit_leave_the_level_and_the_back_key_and_continue_resume_it(string press, bool quits)
    {
        var popup = Open();
        // Noted before the press, because this is what the scene is compared with afterwards.
        var levelScene = fx.SceneName;
        switch (press)
        {
            case "overlay": popup.BoxOverlayClick(); break;
            case "quit": popup.OnQuitClick(); break;
            case "back": Assert.True(popup.CanEscape()); break;
            default: popup.OnContinueClick(); break;
        }
        fx.Step(60);
        Assert.Equal(quits, fx.SceneName != levelScene);
        if (!quits) Assert.False(fx.Controller.BePauseGame);
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
