/*
 * Builds a small UI scene by hand, lets it run for 40 frames and then checks what is left
 * standing. The setup callback opens the popups and the top bar and leaves them in locals of the
 * test, which the assertions read once the run has returned. The nested behaviour hands each
 * update's number to a delegate, so the coin flight starts while frames are already running. The
 * picture returned by the run serves the last check.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Popups and the home top bar in a real window. The window runs a fixed number of frames; the checks hold
/// whatever the frames' lengths (stacking order, a number between the roll's ends, the drawn popup).
/// </summary>
[Collection("Window")]
public class PopupWindowTests
{
    sealed class Script : Behaviour
    {
        /// <summary>
        /// Counts from 0: the value is passed on before it grows, so a check for 5 matches the
        /// sixth update.
        /// </summary>
        int frame;
        public Action<int>? onFrame;
        protected override void Update() => onFrame?.Invoke(frame++);
    }

    [Fact]
    public void Three_popups_stack_with_the_jelly_effect_while_coins_fly_into_the_rolling_top_bar()
    {
        var background = new Color(0.15f, 0.35f, 0.55f);
        PopupPanelManager? popups = null;
        UserInfoWindow? bar = null;
        var frame = WindowCapture.Run("popups-and-coins", runtime =>
        {
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = background;
            var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
            canvas.GameObject.AddComponent<CanvasScaler>();
            UIManager.Instance!.SetCanvas(canvas);
            runtime.Templates.Instantiate("UI/UIBoxOverlay");
            popups = runtime.Templates.Instantiate("UI/PopupPanelManager")!.GetComponent<PopupPanelManager>()!;
            _ = AnimCurveManager.Current;
            new GameObject("Flights").AddComponent<PropsFlightManager>();
            UIToolkit.For(runtime);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
            var user = new UserModel(true);
            user.Reset();
            // Set after Reset, so the balance is 5000 whatever Reset writes.
            user.CashBase = 5000;
            GameManager.Instance!.User = user;
            GameManager.Instance.CurrSceneType = SceneType.MapScene;
            var windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
            bar = windows.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, new FairyWindowInfo("show", ""));
            popups.ShowAddStarBox();
            popups.ShowWorldMap();
            popups.ShowTaskUpdateUI();
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                if (f == 5) bar!.CoinFly(new Vector2(960, 700), null, null, 8, "CoinFly", 0, true, false, 1000);
            };
        }, frames: 40);

        // Walks the siblings in child order, which is the stacking order compared below; children
        // without a PopupPanel give null and OfType drops them.
        var stacked = Enumerable.Range(0, popups!.Transform.Parent!.ChildCount)
            .Select(i => popups.Transform.Parent.GetChild(i).GameObject.GetComponent<PopupPanel>()).OfType<PopupPanel>().ToArray();
        Assert.Equal([typeof(AddStarBox), typeof(WorldMapBox), typeof(TaskUpdateShow)], stacked.Select(p => p.GetType()));
        // The flight brings 1000 of the 5000, so the rolling number lies between 5000 - 1000 =
        // 4000 and 5000.
        Assert.InRange(int.Parse(bar!.coinNum!.Text), 4000, 5000);
        Assert.NotEqual(background.ToRgba32(), frame.GetPixel(640, 360).ToRgba32());
    }
}
