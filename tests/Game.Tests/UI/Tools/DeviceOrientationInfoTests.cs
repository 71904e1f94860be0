/*
 * Checks the lifetime of the DeviceOrientationInfo instance and what it announces. Reading
 * instance adopts a component already in the scene or creates a hidden object for one, and later
 * reads return the same component until it is destroyed. It reports landscape whatever the
 * screen's shape, and raises orientationChanged on each resize.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna;

namespace Game.Tests.UI.Tools;

public sealed class DeviceOrientationInfoTests
{
    [Fact]
    public void OneHiddenObjectAnswersLandscapeOnAPortraitScreenAndOutlivesTheScene()
    {
        using var fw = new FrameworkRuntime();
        // The screen is made portrait before the instance exists, so the landscape answer cannot
        // come from its shape.
        fw.Runtime.Screen.SetSize(1080, 1920);

        var info = DeviceOrientationInfo.instance;
        Assert.True(info.isLandscape);
        Assert.Same(info, DeviceOrientationInfo.instance);
        Assert.Equal(("DeviceOrientationInfo", HideFlags.DontSave), (info.GameObject.Name, info.GameObject.HideFlags));

        fw.Runtime.Scenes.LoadScene("Other");
        // A frame is run after the scene change so that a removal put off until then would show.
        fw.Runtime.RunFrames(1);
        Assert.Same(info, DeviceOrientationInfo.instance);
        Assert.Single(GameObject.FindObjectsOfType<DeviceOrientationInfo>());
    }

    [Fact]
    public void AComponentAlreadyInTheSceneIsTheInstance()
    {
        using var fw = new FrameworkRuntime();
        var placed = new GameObject("Placed").AddComponent<DeviceOrientationInfo>();

        Assert.Same(placed, DeviceOrientationInfo.instance);
        // The placed component must be adopted; a second one made beside it would raise this
        // count.
        Assert.Single(GameObject.FindObjectsOfType<DeviceOrientationInfo>());
    }

    [Fact]
    public void EveryResizeAnnouncesLandscapeUntilTheComponentIsDestroyed()
    {
        using var fw = new FrameworkRuntime();
        var info = DeviceOrientationInfo.instance;
        var heard = new List<bool>();
        info.orientationChanged += heard.Add;

        fw.Runtime.Screen.SetSize(1080, 1920);
        fw.Runtime.Screen.SetSize(2340, 1080);
        // The portrait and the landscape size both announce true, one entry for each resize.
        Assert.Equal([true, true], heard);

        EngineObject.DestroyImmediate(info.GameObject);
        fw.Runtime.Screen.SetSize(1920, 1080);
        // The third resize adds nothing, so destroying the component has ended its link to the
        // screen.
        Assert.Equal([true, true], heard);

        // The destroyed component must not be handed out again; the next read makes a new one.
        var next = DeviceOrientationInfo.instance;
        Assert.NotSame(info, next);
        Assert.False(next.IsDestroyed);
    }
}
