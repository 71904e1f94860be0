/*
 * Draws a skeleton and a flying icon in a real window and checks both their computed positions and
 * the pixels at those places. The callback given to WindowCapture.Run builds the scene, advances
 * it half a second, freezes it and stores the world positions in locals of the test. The returned
 * frame is then sampled through ToPixels and Sample. The class belongs to the "Window" collection,
 * so xUnit does not run it in parallel with the other window tests there.
 */
using System.Numerics;
using System.Text.Json;
using Platform;
using Platform.Animation;
using Platform.Art;
using Platform.RaylibHost;
using Platform.Rendering;
using Platform.Tweens;

namespace Engine.Tests.Window;

/// <summary>A piece skeleton caught mid-animation and an icon caught mid-way along a bent path, drawn in a real window.</summary>
[Collection("Window")]
public class AnimationWindowTests
{
    /// <summary>
    /// Compared for equality with sampled pixels, so it is built from byte values that a captured
    /// pixel can match.
    /// </summary>
    static readonly Color Background = Color.FromBytes(30, 32, 40);

    // A red piece on a body bone that turns a quarter and rises one unit over a second, with a star on an arm bone 1.2 units out.
    const string PieceSkeleton = """
        {
          "bones": [{ "name": "root" }, { "name": "body", "parent": "root" }, { "name": "arm", "parent": "body", "x": 1.2 }],
          "slots": [{ "name": "body", "bone": "body", "attachment": "piece" }, { "name": "badge", "bone": "arm", "attachment": "star" }],
          "skins": { "default": {
            "body": { "piece": { "sprite": "Piece/Red", "width": 1.2, "height": 1.2 } },
            "badge": { "star": { "sprite": "UI/Icon/Star", "width": 0.8, "height": 0.8 } } } },
          "animations": { "wobble": { "bones": { "body": {
            "rotate": [{ "time": 0, "angle": 0 }, { "time": 1, "angle": 90 }],
            "translate": [{ "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 0, "y": 1 }] } } } }
        }
        """;

    /// <summary>
    /// World to screen for this camera: 100 pixels per unit, the origin at (960, 540) and y
    /// flipped. The body at (-2, 3.5) lands on (760, 190).
    /// </summary>
    static Vector2 ToPixels(Vector3 world) => new(960 + world.X * 100, 540 - world.Y * 100);

    [Fact]
    public void A_skeleton_mid_animation_and_an_icon_along_its_path_are_drawn_where_they_are()
    {
        // Filled inside the callback and read after it, since the assertions need the positions at
        // which the scene was frozen.
        Vector3 bodyAt = default, starAt = default, restingStarAt = default, coinAt = default, coinStart = default;
        var frame = WindowCapture.Run("animation-skeleton-and-path", runtime =>
        {
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = Background;
            // The document is disposed as this statement ends, so the skeleton has to be read in
            // full here. Registering it now lets the component below find it by name.
            using (var doc = JsonDocument.Parse(PieceSkeleton)) SkeletonAssets.Register(SkeletonJson.Read("window_piece", doc.RootElement));

            var piece = new GameObject("Piece");
            // Kept inactive until the data name, loop flag and animation are set, so that it comes
            // alive fully configured.
            piece.SetActive(false);
            piece.Transform.Position = new Vector3(-2, 3, 0);
            var skeleton = piece.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonDataName = "window_piece";
            skeleton.Loop = true;
            skeleton.AnimationName = "wobble";
            piece.AddComponent<SkeletonRenderer>();
            piece.SetActive(true);

            var holder = new GameObject("Holder");
            holder.Transform.Position = new Vector3(1, -3, 0);
            var coin = new GameObject("Coin");
            coin.Transform.SetParent(holder.Transform, false);
            coin.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.For(runtime).Sprite("UI/Icon/Gold");
            var path = coin.AddComponent<TweenPath>();
            // The path runs along x and bulges towards positive y. Aimed upwards it would bulge
            // left; mirroring it across the line to the target turns the bulge to the right.
            path.Paths.Add(new NamedPath("fly", [Vector3.Zero, new(1, 2, 0), new(3, 0, 0)]));
            path.PathName = "fly";
            path.Time = 1f;
            path.SetTarget(new Vector3(0, 5, 0), mirrored: true);
            var flight = path.Play()!;

            runtime.RunFrames(30); // the skeleton at 0.5 s, the flight (set up in its first frame) nearly half-way
            // Both motions are stopped because more frames are drawn before the capture, and the
            // stored positions must still match the picture.
            skeleton.Enabled = false;
            flight.Pause();

            bodyAt = skeleton.GetBoneWorldPosition("body")!.Value;
            starAt = skeleton.GetBoneWorldPosition("arm")!.Value;
            // Where the star would be if the body had not turned: 1.2 units straight to the right.
            restingStarAt = bodyAt + new Vector3(1.2f, 0, 0);
            coinAt = coin.Transform.Position;
            coinStart = holder.Transform.Position;
        }, frames: 3);

        // Half-way through the one-second animation the body has risen 0.5 from y 3.
        Assert.Equal(new Vector3(-2, 3.5f, 0), Round(bodyAt));
        // At 45 degrees the arm reaches 1.2 * 0.7071 = 0.849 along each axis. The expected value
        // is not rounded while the actual one is, so they can differ by up to half a thousandth
        // per axis; hence the tolerance.
        Assert.Equal(new Vector3(-2 + 1.2f * MathF.Sqrt(0.5f), 3.5f + 1.2f * MathF.Sqrt(0.5f), 0), Round(starAt), new Vector3Tolerance());
        Assert.True(Vector3.Distance(coinAt, coinStart) > 1.5f, $"the coin left its start ({coinAt})");
        Assert.True(coinAt.X > coinStart.X + 2, "bent up to the target and mirrored across the line to it, the path bulges right");

        Assert.True(IsRed(Sample(frame, ToPixels(bodyAt))), "the piece body is drawn at its bone");
        Assert.True(IsYellow(Sample(frame, ToPixels(starAt))), "the star rides the turned arm bone");
        // The star must not also be drawn at its unturned place. The 20 pixels to the right keep
        // the sample further from the turned piece.
        Assert.Equal(Background, Sample(frame, ToPixels(restingStarAt) + new Vector2(20, 0)));
        Assert.True(IsYellow(Sample(frame, ToPixels(coinAt))), "the coin is drawn where the flight put it");
        Assert.Equal(Background, Sample(frame, ToPixels(coinStart)));
    }

    static Color Sample(FramePixels frame, Vector2 pixel) => frame.GetPixel((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));

    /// <summary>
    /// Judged by ratios, so shading is allowed but white or grey fails, as its channels are about
    /// equal.
    /// </summary>
    static bool IsRed(Color c) => c.R > 0.5f && c.R > c.G * 1.5f && c.R > c.B * 1.5f;

    static bool IsYellow(Color c) => c.R > 0.6f && c.G > 0.45f && c.B < c.G * 0.8f;

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Nearby vectors count as equal and equal values need equal hash codes, so a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
