/*
 * Builds a small UI scene by hand, with canvas, event system, popup manager and top bar, and lets
 * a per-frame callback play the user. The callback shows the popup, clicks its continue button
 * once, and from the first flying picture on records the text of both counters each frame. The
 * asserts afterwards work on those recordings, so the timing of the hold and the rise is judged in
 * recorded frames rather than absolute ones.
 */
using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A reward popup collected by a click on its continue button: the coins and stars fly to the top bar, whose
/// numbers hold until the pictures land and then rise. The picture is taken while the pictures fly.
/// </summary>
[Collection("Window")]
public class RewardFlightWindowTests
{
    /// <summary>
    /// Passes a frame number starting at 0 to the callback, which lets the test keep its script and
    /// its recorded lists in one closure.
    /// </summary>
    sealed class Script : Behaviour
    {
        int frame;
        public Action<int>? onFrame;
        protected override void Update() => onFrame?.Invoke(frame++);
    }

    [Fact]
    public void Collected_coins_and_stars_fly_to_their_counters_which_rise_as_the_pictures_land()
    {
        var coinsShown = new List<string>();
        var starsShown = new List<string>();
        // The -1 means that no click has happened yet; it both guards against a second click and
        // keeps recording switched off.
        int clickFrame = -1, maxFlights = 0;
        WindowCapture.Run("reward-flight", runtime =>
        {
            LangConfig.Current.CurLangCode = "en";
            LangConfig.Current.Init();
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.25f, 0.35f, 0.45f);
            var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
            canvas.GameObject.AddComponent<CanvasScaler>();
            canvas.GameObject.AddComponent<QDGraphicRaycaster>();
            new GameObject("EventSystem").AddComponent<Platform.UI.Widgets.EventSystem>();
            UIManager.Instance!.SetCanvas(canvas);
            runtime.Templates.Instantiate("UI/UIBoxOverlay");
            runtime.Templates.Instantiate("UI/PopupPanelManager");
            var user = new UserModel(true);
            user.Reset();
            GameManager.Instance!.User = user;
            var bar = runtime.Templates.Instantiate("UI/UserInfo")!.GetComponent<UserInfo>()!;
            UIManager.Instance.AddToHolder(UIHolderType.Info, bar.GameObject, false);
            bar.SetBase(new UserInfoParams { showGold = true, showStar = true });
            // The star counter gets its starting value directly in the view, so 20 is the number
            // it has to hold during the flight.
            bar.starPropertyView!.SetCount(20);
            PlayerPointer? pointer = null;
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                pointer ??= new PlayerPointer(runtime);
                if (f == 2)
                {
                    // The coins enter the model before the popup is shown, so the counter has to
                    // hold back an amount the player already owns.
                    user.AddCash(150, TrackGotSource.LevelReward);
                    GetRewardPopup.Show(new GetRewardInfo(RewardShowType.Nomal,
                        [new SystemAwardItem(SysteItemType.Diamond, 0, 150), new SystemAwardItem(SysteItemType.Star, 0, 3)], null));
                }
                var popup = GameObject.FindObjectOfType<GetRewardPopup>();
                // Waits beyond frame 150 and for the button to be active in the hierarchy, then
                // clicks one time.
                if (clickFrame < 0 && f > 150 && popup?.btnContinueTF is { ActiveInHierarchy: true } button)
                {
                    clickFrame = f;
                    pointer.Click((RectTransform)button.Transform);
                }
                // Recording starts with the first picture in flight. Once a sample exists the
                // flight count no longer matters, so the lists run on past the landing and their
                // last entries are the settled values.
                if (clickFrame < 0 || (coinsShown.Count == 0 && FlyPropsManager.current.Flights.Count == 0)) return;
                // The stars are the model's as soon as the flight holds them back.
                if (coinsShown.Count == 0) bar.starPropertyView.SetCount(23);
                coinsShown.Add(bar.goldPropertyView!.text!.Value);
                starsShown.Add(bar.starPropertyView.numText!.Value);
                maxFlights = Math.Max(maxFlights, FlyPropsManager.current.Flights.Count);
            };
        }, frames: 260);

        Assert.True(clickFrame > 0, "the continue button never showed");
        Assert.NotEmpty(coinsShown);
        Assert.True(maxFlights >= 2, $"at most {maxFlights} pictures flew");
        var start = coinsShown[0];
        // For the first 30 samples both counters must stand still. The stars were set to 23 just
        // before the first sample, so reading "20" there shows that the view holds the new count
        // back.
        Assert.All(coinsShown.Take(30), shown => Assert.Equal(start, shown));
        Assert.All(starsShown.Take(30), shown => Assert.Equal("20", shown));
        Assert.Equal("23", starsShown[^1]);
        Assert.NotEqual(start, coinsShown[^1]);
    }
}
