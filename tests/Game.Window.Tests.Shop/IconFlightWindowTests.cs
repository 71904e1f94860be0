/*
 * Launches one icon flight in a captured window and checks, after 50 frames, that it is on its
 * curve and not on the straight line. The position is checked twice: in the UI's coordinates and
 * as pixels of the captured frame.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.Window;

[Collection("Window")]
public class IconFlightWindowTests
{
    [Fact]
    public void An_icon_flies_along_a_named_curve_in_the_window()
    {
        var start = new Vector2(200, 900);
        var end = new Vector2(1700, 150);
        GRoot? root = null;
        var frame = WindowCapture.Run("icon-flight", runtime =>
        {
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            root = UIToolkit.For(runtime).Root;
            // Only the read itself matters here; the value is discarded.
            _ = AnimCurveManager.Current;
            var icon = Sprite.Create(Texture2D.Solid(Color.Yellow, 60));
            new GameObject("Flights").AddComponent<PropsFlightManager>()
                .ShowPorpFly(root, icon, flightTailType.None, "CoinFly", start, end, Vector2.One, null, null, null, 1, 1.5f);
        }, frames: 50);

        var flying = root!.GetChild("NewFlyItem")!;
        var share = (flying.X - start.X) / (end.X - start.X);
        // The height a straight flight would have at the same X: a share of 0.2727 puts X near 609
        // and this Y near 695.5, about 184 away from the expected 879.97.
        var straightY = start.Y + share * (end.Y - start.Y);
        Assert.Equal(0.2727f, share, 4);
        Assert.Equal(879.97f, flying.Y, 2);
        Assert.True(MathF.Abs(flying.Y - straightY) > 40, $"the icon at {flying.XY} lies on the straight line");
        // Pixels are read in screen coordinates, so the root's local position is converted first.
        var onScreen = root.LocalToGlobal(flying.XY);
        Assert.Equal(Color.Yellow.ToRgba32(), frame.GetPixel((int)onScreen.X, (int)onScreen.Y).ToRgba32());
        var straight = root.LocalToGlobal(new Vector2(flying.X, straightY));
        Assert.Equal(Color.Black.ToRgba32(), frame.GetPixel((int)straight.X, (int)straight.Y).ToRgba32());
    }
}
