using System.Numerics;
using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The bomb ripple in the window: while its waves run the board is drawn through the ripple's quad.</summary>
[Collection("Window")]
public class RippleWindowTests
{
    sealed class RippleStarter : Behaviour
    {
        public int frames;
        public bool rippling;
        public bool drawsIntoTexture;

        protected override void Update()
        {
            if (LevelController.Current is not { } controller || !controller.IsOperatable(true) || EffectController.Current is not { } effects) return;
            if (frames == 0) effects.ShowEffectCameraHolder(effects.CellWorldPosition(4, 4), EffectCameraHolder.EffectCameraType.EffectCross);
            if (++frames != 30) return;
            // Mid-wave: the picture is held here for the capture.
            rippling = effects.effectCameraHolder is { GameObject.ActiveSelf: true };
            drawsIntoTexture = Platform.Rendering.Camera.Main?.TargetTexture != null;
            Time.TimeScale = 0;
        }
    }

    [Fact]
    public void The_board_stays_drawn_through_the_ripple_while_its_waves_run()
    {
        RippleStarter? starter = null;
        var frame = WindowCapture.Run("bomb-ripple", runtime =>
        {
            runtime.Scenes.Register(SceneNames.BootScene, _ => { });
            runtime.Scenes.LoadScene(0);
            LevelScene.Register(runtime.Scenes);
            new GameObject("GameBaseInit").AddComponent<GameBaseInit>().bePropElementBombShader = true;
            var user = new UserModel(true);
            user.Reset();
            GameManager.Instance!.User = user;
            LevelScene.Open(1);
            starter = new GameObject("RippleStarter").AddComponent<RippleStarter>();
            EngineObject.DontDestroyOnLoad(starter.GameObject);
        }, frames: 420);
        Assert.True(starter!.rippling);
        Assert.True(starter.drawsIntoTexture);
        // Mid-screen, two cells left of the rippling one, lies the board: its pieces and tiles, neither the scene's
        // background colour nor the level's backdrop above the board.
        var board = frame.GetPixel(770, 540).ToRgba32();
        Assert.NotEqual(new Platform.Rendering.Color(0.18f, 0.32f, 0.42f).ToRgba32(), board);
        Assert.NotEqual(frame.GetPixel(960, 30).ToRgba32(), board);
    }
}
