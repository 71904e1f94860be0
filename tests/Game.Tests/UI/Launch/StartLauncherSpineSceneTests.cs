/*
 * Builds a launch scene with three language versions as children and checks which one plays and
 * when it starts. Build sets the animation name and the delay while the root is inactive, then
 * activates it; frames run after that let the scene choose its version. The language has to be set
 * before Build.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using QDRuna.UI;

namespace Game.Tests.UI.Launch;

public sealed class StartLauncherSpineSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own
    /// runtime, released by Dispose.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static GameObject Version(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<SkeletonAnimation>().SkeletonDataName = "CoverScene";
        return go;
    }

    StartLauncherSpineScene Build(float delayShow)
    {
        var root = new GameObject("Scene");
        root.SetActive(false);
        foreach (var name in new[] { "CN", "EN", "ZH" }) Version(root.Transform, name);
        var scene = root.AddComponent<StartLauncherSpineScene>();
        scene.showAni = "title";
        scene.delayShow = delayShow;
        root.SetActive(true);
        return scene;
    }

    [Theory]
    [InlineData("cn", "CN")]
    [InlineData("zh", "EN")]
    [InlineData("en", "EN")]
    public void The_version_of_the_game_language_plays_its_animation_once_and_the_others_hide(string language, string shown)
    {
        LangConfig.Current.Init();
        LangConfig.Current.CurLangCode = language;
        var scene = Build(0);
        fw.Runtime.RunFrames(3);

        foreach (var name in new[] { "CN", "EN", "ZH" })
            Assert.Equal(name == shown, scene.Transform.Find(name)!.GameObject.ActiveSelf);
        var track = scene.spine!.AnimationState!.GetCurrent(0)!;
        Assert.Equal("title", track.Animation.Name);
        Assert.False(track.Loop);
        Assert.Same(scene.Transform.Find(shown)!.GetComponent<SkeletonAnimation>(), scene.spine);
    }

    [Fact]
    public void A_show_delay_stands_on_the_first_frame_for_that_long_in_real_time()
    {
        var scene = Build(1.5f);
        fw.Runtime.RunFrames(60);
        // A time scale of 0 holds the animation on its first frame; by frame 100 the delay of 1.5
        // has run out and the scale is back at 1.
        Assert.Equal(0f, scene.spine!.TimeScale);
        fw.Runtime.RunFrames(40);
        Assert.Equal(1f, scene.spine.TimeScale);
    }
}
