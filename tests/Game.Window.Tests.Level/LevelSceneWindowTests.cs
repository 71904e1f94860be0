/*
 * Opens level 1 by hand inside the capture callback, steps the runtime into the board's fade and
 * then stops time, so that the frame returned by Run shows the fade half way. The scenes must be
 * registered and the user set before the level is opened.
 */
using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Window;

[Collection("Window")]
public class LevelSceneWindowTests
{
    /// <summary>
    /// A quarter second into the board's fade the board shows through the fade's picture over the background.
    /// </summary>
    [Fact]
    public void The_board_fades_in_through_its_picture()
    {
        LevelController? controller = null;
        Platform.Rendering.Color? background = null;
        var mid = WindowCapture.Run("level-fade-mid", runtime =>
        {
            runtime.Scenes.Register(SceneNames.BootScene, _ => { });
            runtime.Scenes.LoadScene(0);
            LevelScene.Register(runtime.Scenes);
            var user = new UserModel(true);
            user.Reset();
            GameManager.Instance!.User = user;
            LevelScene.Open(1);
            runtime.Step(1f / 60f);
            controller = LevelController.Current!;
            background = Platform.Rendering.Camera.Main!.BackgroundColor;
            var quad = controller.boardAppearAni!.boardRenderer!;
            // Waits up to 600 steps for the fade's quad to become active. The 15 steps after it,
            // at 1/60 second each, make the quarter second.
            for (int i = 0; i < 600 && !quad.GameObject.ActiveSelf; i++) runtime.Step(1f / 60f);
            for (int i = 0; i < 15; i++) runtime.Step(1f / 60f);
            // Run still plays 3 frames after the callback, and a time scale of 0 keeps scaled time
            // from moving on in them.
            runtime.Time.TimeScale = 0;
        }, frames: 3);
        Assert.Equal(LevelPlayStep.Start, controller!.PlayStep);
        // A pixel equal to the camera's background colour would mean that nothing is drawn at that
        // point yet.
        Assert.NotEqual(background!.Value.ToRgba32(), mid.GetPixel(960, 540).ToRgba32());
    }
}
