/*
 * Boots the game's first scene in a captured window, lets a small script start the loading cover
 * once the game has launched, and then checks pixels of the captured frame. The script and the
 * test share one flag, which the cover's callback sets and the test reads after the run.
 */
using Engine.Tests.Window;
using Platform;
using QDRuna.App;

namespace Game.Tests.Window;

/// <summary>The loading tips cover in a real window on the fixed step: after the fold the wallpaper covers the title.</summary>
[Collection("Window")]
public class LoadingTipsWindowTests
{
    sealed class CoverAfterLaunch : Behaviour
    {
        public bool covered;
        bool shown;

        protected override void Update()
        {
            // Update runs each frame, so this waits until both the launch and the tips object are
            // there, and the flag then lets the cover start only once.
            if (shown || GameManager.Instance is not { isLaunched: true } || LoadingTips.Instance is not { } tips) return;
            shown = true;
            // The launch screens stand above the cover; the wallpaper alone is measured here.
            QDRuna.UI.FairyUIManager.Instance?.DestroyPanelImmediately(QDRuna.UI.PanelName.LauncherPanel);
            tips.Show(false, () => covered = true, LoadingAnimBase.LoadingAnimType.LoadingAnim);
        }
    }

    [Fact]
    public void The_wallpaper_folds_over_the_whole_screen()
    {
        CoverAfterLaunch? script = null;
        var frame = WindowCapture.Run("loading-tips-cover", runtime =>
        {
            GameBaseInit.Profile = BuildProfile.Development;
            BootScene.Register(runtime.Scenes);
            runtime.Scenes.LoadScene(0);
            var holder = new GameObject("Script");
            GameObject.DontDestroyOnLoad(holder);
            script = holder.AddComponent<CoverAfterLaunch>();
        }, frames: 600);

        Assert.True(script!.covered);
        var title = new Platform.Rendering.Color(0.99f, 0.93f, 0.82f).ToRgba32();
        var wallpaper = frame.GetPixel(320, 540).ToRgba32();
        Assert.NotEqual(title, wallpaper);
        // Three points on row 540 must share one colour, while the corners and the top edge need
        // only differ from the title's colour.
        foreach (var x in new[] { 960, 1600 })
            Assert.Equal(wallpaper, frame.GetPixel(x, 540).ToRgba32());
        foreach (var (x, y) in new[] { (2, 2), (1917, 1077), (960, 2) })
            Assert.NotEqual(title, frame.GetPixel(x, y).ToRgba32());
    }
}
