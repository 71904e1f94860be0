using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The star counter of the home top bar in a real window on the fixed step: a won level's star rolls into it,
/// a tap on it opens the star explanation, whose continue hint glides in before a tap closes the window.
/// </summary>
[Collection("Window")]
public class StarWindowTests
{
    sealed class Script : Behaviour
    {
        readonly ScriptedInput input = new();
        int frame;
        public Action<int, ScriptedInput>? onFrame;

        protected override void Update()
        {
            if (frame == 0) Runtime.Input.Source = input;
            input.PrimaryButton = false;
            onFrame?.Invoke(frame++, input);
        }
    }

    const int WinAt = 5, TapStarAt = 80, TapCloseAt = 200;

    [Fact]
    public void A_won_star_rolls_into_the_counter_and_the_star_window_opens_and_closes_on_taps()
    {
        UserInfoWindow? bar = null;
        UserModel? user = null;
        var counter = new List<string>();
        StarButtonWindow? window = null;
        var hint = new List<(int Frame, bool Visible, float Y, float Alpha)>();
        bool openBeforeClose = false, openAtEnd = true;
        WindowCapture.Run("star-window", runtime =>
        {
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.15f, 0.35f, 0.55f);
            _ = AnimCurveManager.Current;
            new GameObject("Flights").AddComponent<PropsFlightManager>();
            UIToolkit.For(runtime);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
            user = new UserModel(true);
            user.Reset();
            user.StarInfo.Base = 3;
            GameManager.Instance!.User = user;
            GameManager.Instance.CurrSceneType = SceneType.MapScene;
            var windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
            bar = windows.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, new FairyWindowInfo("show", ""));
            new GameObject("Script").AddComponent<Script>().onFrame = (f, input) =>
            {
                counter.Add(bar!.starsNum!.Text);
                if (f == WinAt)
                {
                    user.StarInfo.AddStar(1, TrackGotSource.LevelReward);
                    bar.GetStartFly(new Vector2(960, 900), null, null, 1);
                }
                if (f == TapStarAt || f == TapCloseAt) Tap(runtime, input, f == TapStarAt ? bar.btnStar! : window!.ContentPane!);
                window ??= FairyUIManager.currOpingWindow.OfType<StarButtonWindow>().FirstOrDefault();
                if (window?.clickContinue is { } text) hint.Add((f, text.Visible, text.Y, text.Alpha));
                if (f == TapCloseAt - 1) openBeforeClose = window?.IsShowing == true;
                openAtEnd = window?.IsShowing == true;
            };
        }, frames: 240);

        // The bar showed the balance, then the star set off from the level end counted up by one when it landed.
        Assert.Equal("3", counter[0]);
        Assert.Equal("3", counter[WinAt + 1]);
        Assert.Equal("4", counter[TapStarAt - 1]);
        Assert.Equal(4, user!.StarInfo.Star);

        // The hint stays hidden for half a second, then rises 30 units into its place while fading in over 1 s.
        Assert.NotNull(window);
        var shown = hint.Where(h => h.Visible).ToList();
        Assert.NotEmpty(shown);
        Assert.InRange(shown[0].Frame - TapStarAt, 29, 33);
        float place = shown[^1].Y;
        // First seen one step into its glide: just under 30 units low and nearly transparent.
        Assert.InRange(shown[0].Y - place, 28.5f, 30f);
        Assert.InRange(shown[0].Alpha, 0f, 0.05f);
        var settled = shown.First(h => h.Frame >= shown[0].Frame + 61);
        Assert.Equal((place, 1f), (settled.Y, settled.Alpha));
        Assert.True(openBeforeClose);
        Assert.False(openAtEnd);
    }

    /// <summary>Presses over the middle of the object (pointer positions count from the screen's bottom); the next frame releases.</summary>
    static void Tap(Runtime runtime, ScriptedInput input, GObject target)
    {
        var point = target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));
        input.PointerPosition = new Vector2(point.X, runtime.Screen.Height - point.Y);
        input.PrimaryButton = true;
    }
}
