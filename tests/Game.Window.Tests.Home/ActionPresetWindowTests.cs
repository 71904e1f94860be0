/*
 * Runs two preset actions on plain shapes in a real window and judges them only by pixels of the
 * captured frame. The callback builds the scene and starts both actions; the assertions run
 * afterwards and hold only if each action has reached its end within the 120 frames.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.Utils;

namespace Game.Tests.Window;

[Collection("Window")]
public class ActionPresetWindowTests
{
    [Fact]
    public void A_jelly_pop_and_a_curved_flight_play_to_their_ends_in_the_window()
    {
        var frame = WindowCapture.Run("action-presets", runtime =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;

            var square = new GameObject("Jelly").AddComponent<ShapeRenderer>();
            square.Color = Color.Red;
            square.Transform.Position = new Vector3(-2, 3, 0);
            square.Transform.LocalScale = new Vector3(2, 2, 1);
            // The square turns green only in the callback handed to the pop, so a green pixel
            // later proves that the pop ran through to it.
            square.GameObject.RunAction(EffectUtil.CreateJellyPopAction(square.GameObject, 0.1f,
                new QDCallFunc(() => square.Color = Color.Green)));

            var board = new GameObject("Board");
            board.Transform.Position = new Vector3(1, 0, 0);
            var ball = new GameObject("Flyer").AddComponent<ShapeRenderer>();
            ball.Shape = ShapeKind.Ellipse;
            ball.Color = Color.Yellow;
            ball.Transform.SetParent(board.Transform, false);
            // World position, set after parenting. The board stands at x = 1, so an end point
            // taken as local to it would show the ball 100 pixels too far right.
            ball.Transform.Position = new Vector3(-3, -4, 0);
            ball.GameObject.RunAction(EffectUtil.CreateBesizeAction(board.Transform, ball.Transform.Position, new Vector3(3, -2, 0), 0.5f,
                new BesizeControlConfig(30, 60, 0.4f, 0.6f)));
        }, frames: 120);

        // 100 pixels per world unit around the centre (960, 540), y down on the surface.
        Assert.Equal(Color.Green, frame.GetPixel(960 - 200 + 90, 540 - 300 + 90));
        Assert.Equal(Color.Green, frame.GetPixel(960 - 200 - 90, 540 - 300 - 90));
        // The square is 2 units wide, so its edge lies 100 pixels from its centre: 90 is inside
        // and 115 outside, which fails if the pop leaves it enlarged.
        Assert.Equal(Color.Black, frame.GetPixel(960 - 200 + 115, 540 - 300));
        Assert.Equal(Color.Yellow.ToRgba32(), frame.GetPixel(960 + 300, 540 + 200).ToRgba32());
        Assert.Equal(Color.Black, frame.GetPixel(960 - 300, 540 + 400));
    }
}
