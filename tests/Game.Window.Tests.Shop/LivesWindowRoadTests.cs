/*
 * Plays the out-of-lives path in a real window and checks what the player could read at each stop.
 * The test prepares a user with no life and exactly the price of one refill, then hands the top
 * bar to a scripted player whose Play walks through numbered steps. That player only taps and
 * fills its two lists, which the test compares with the expected texts after the run has ended.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Tests.Sdk.Ads;
using LAdModule.Basic;
using Pelk;
using Platform;
using Platform.Input;
using Platform.Phone.Sdk;
using Platform.Rendering;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// In a real window: with no life the top bar's heart counts down to the next life; tapping it opens the lives
/// window, whose refill takes the coins and fills the lives, and its play button opens the start window.
/// </summary>
[Collection("Window")]
public class LivesWindowRoadTests
{
    sealed class Player : ScriptedPlayer
    {
        public UserInfoWindow? bar;
        public readonly List<string> log = [];
        public readonly List<string> countDown = [];
        int step, wait, shownFrames;

        protected override void Play()
        {
            // Runs ahead of the wait check, so life recovery and the recording of the heart's text
            // go on while the steps pause.
            GameManager.Instance?.User?.EnergyStatus.RecoverLife(false);
            // Keeps a text only when it differs from the last one, so a second lasting many frames
            // gives one entry.
            if (bar?.refrashEnegyTime?.countDown is { } time && (countDown.Count == 0 || countDown[^1] != time.Text)) countDown.Add(time.Text);
            // A wait of 10 skips nine calls and lets the tenth through.
            if (wait > 0 && --wait > 0) return;
            switch (step)
            {
                // shownFrames grows only while the bar shows, so the tap comes on the 201st such
                // call, once several seconds have ticked by.
                case 0 when bar is { IsShowing: true } && ++shownFrames > 200:
                    Tap(bar.btnLife!);
                    step++;
                    break;
                case 1 when FairyUIManager.currOpingWindow.OfType<LifeLackWindow>().FirstOrDefault() is { IsShowing: true } lack
                            && lack.btnBuylife is { Visible: true, OnClick.IsEmpty: false } buy:
                    log.Add("lives " + lack.lifeNumber!.Text + " " + lack.textNumber!.Text);
                    wait = 10;
                    Tap(buy);
                    step++;
                    break;
                case 2 when FairyUIManager.currOpingWindow.OfType<LifeLackWindow>().FirstOrDefault() is { btnGetFull.Visible: true } lack:
                    log.Add("refilled " + lack.lifeNumber!.Text);
                    wait = 30;
                    Tap(lack.btnGetFull!);
                    step++;
                    break;
                case 3 when FairyUIManager.currOpingWindow.OfType<StartGameWindow>().FirstOrDefault() is { IsShowing: true }:
                    log.Add("start");
                    step++;
                    break;
            }
        }
    }

    [Fact]
    public void The_heart_counts_down_and_its_window_refills_the_lives_for_coins_and_plays_on()
    {
        Player? player = null;
        UserModel? user = null;
        string ms = "", full = "";
        WindowCapture.Run("lives-road", runtime =>
        {
            var bar = TopBarScene.Open(runtime, fresh =>
            {
                fresh.LevelStatus = new LevelStatus(fresh, 5, LevelGroupType.Main);
                fresh.EnergyStatus.Energy = fresh.EnergyStatus.MaxEnergy;
                fresh.EnergyStatus.Energy = 0;
                // Exactly the refill's price, so a final Cash of 0 shows it was charged in full.
                fresh.AddCash(CommonConfig.Instance.diamondPriceOfFullEnergy, TrackGotSource.none);
                user = fresh;
            });
            ms = LangConfig.Current.GetLangByKey("ui.MS");
            full = LangConfig.Current.GetLangByKey("ui.userInfoWindow.fullEnter");
            player = new GameObject("Player").AddComponent<Player>();
            player.bar = bar;
        }, frames: 600);

        // Expects the pairs 15 0, 14 59, 14 58, 14 57 and 14 56, then the full text; blank texts
        // are dropped first.
        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => string.Format(ms, i == 0 ? 15 : 14, i == 0 ? 0 : 60 - i)), full],
            player!.countDown.Where(t => t.Length > 0));
        Assert.Equal(["lives 0 14:56", "refilled 5", "start"], player.log);
        Assert.Equal(0, user!.Cash);
        Assert.Equal(5, user.EnergyStatus.RealEnegy);
    }
}
