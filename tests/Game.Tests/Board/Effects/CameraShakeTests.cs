/*
 * Steps a CameraShake at a fixed 1/60 second and checks when a shake runs, ends or is ignored. The
 * constructor sets up a camera and two records, a strike at index 0 and one without keys at index
 * 1, which the tests start by number.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Board;

namespace Game.Tests.Board.Effects;

/// <summary>The level camera's shake on a fixed step: dropped requests and the exact return of the camera.</summary>
public sealed class CameraShakeTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly Camera camera;
    readonly CameraShake shake;

    public CameraShakeTests()
    {
        camera = new GameObject("Main Camera").AddComponent<Camera>();
        // Position and size are given distinct values, so a shake that reset the camera to zero
        // would not pass as one that restored it.
        camera.Transform.LocalPosition = new Vector3(1, 2, -10);
        camera.OrthographicSize = 8f;
        shake = new GameObject("CameraShake").AddComponent<CameraShake>();
        shake.targetCamera = camera;
        shake.Shakes = [CameraShake.StrikeShake(), new CameraShakeData { name = "empty" }];
    }

    public void Dispose() => fw.Dispose();

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_shake_number_past_the_records_does_nothing(int index)
    {
        shake.StartShake(index);
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void A_second_strike_during_a_shake_is_dropped_and_the_camera_returns_exactly()
    {
        Assert.Same(shake, CameraShake.Current);
        shake.StartShake(0);
        Steps(3);
        Assert.NotEqual(new Vector3(1, 2, -10), camera.Transform.LocalPosition);
        shake.StartShake(0);
        // That makes 18 frames since the first strike, and the shake still runs; two more end it.
        // Had the second strike restarted it, only 17 frames would have passed by then and the
        // shake would go on.
        Steps(15);
        Assert.True(shake.IsShaking);
        Steps(2);
        Assert.False(shake.IsShaking);
        Assert.Equal((new Vector3(1, 2, -10), 8f), (camera.Transform.LocalPosition, camera.OrthographicSize));
    }

    [Fact]
    public void A_record_without_keys_ends_on_the_next_frame()
    {
        shake.StartShake(1);
        Assert.Equal(0f, shake.GetMaxDuration());
        // Even with a duration of 0, the shake is ended by a frame step, so one step is needed
        // before the check.
        Steps(1);
        Assert.False(shake.IsShaking);
        Assert.Equal(8f, camera.OrthographicSize);
    }
}
