/*
 * Opens the top bar scene in a captured window and lets Player, a small state machine, buy a coin
 * pack by pointer. Each case waits for its windows to be in the right state, acts once and moves
 * step on, so the log lists the stages in the order they were reached. Independently of the steps,
 * Player collects the changing counter texts. After 600 frames the test compares the log, the
 * user's cash and the counter's path.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Tests.Sdk.Ads;
using LAdModule.Basic;
using Pelk;
using Platform;
using Platform.Input;
using Platform.Phone.Dialogs;
using Platform.Phone.Sdk;
using Platform.Rendering;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// In a real window: the top bar's coin button opens the shop, the 1,000-coin pack is paid on the store's dialog,
/// the shop closes, the reward window opens and, after a tap, the coin counter rolls up as the coins land.
/// </summary>
[Collection("Window")]
public class ShopWindowRoadTests
{
    sealed class Player : ScriptedPlayer
    {
        public UserInfoWindow? bar;
        public readonly List<string> log = [];
        public readonly List<string> counter = [];
        /// <summary>
        /// step picks the stage to wait for, wait is a pause in calls, and shownFrames counts the
        /// calls in which the bar was showing.
        /// </summary>
        int step, wait, shownFrames;

        protected override void Play()
        {
            // Runs ahead of the pause check, so counter changes are recorded during the waits as
            // well; equal neighbours are stored once.
            if (bar?.coinNum is { } coins && (counter.Count == 0 || counter[^1] != coins.Text)) counter.Add(coins.Text);
            // A wait of 30 skips 29 calls and lets the 30th go on to the switch.
            if (wait > 0 && --wait > 0) return;
            switch (step)
            {
                // The counter rises only while the bar is showing, so the tap comes on the 41st
                // such call.
                case 0 when bar is { IsShowing: true } && ++shownFrames > 40:
                    Tap(bar.btnGold!);
                    step++;
                    break;
                case 1 when ShopAllWindow2.Instance is { IsShowing: true } shop && shop.ShowItems.OfType<ShopLittleCard>().FirstOrDefault() is { } card:
                    log.Add("shop " + ShopAllWindow2.From);
                    wait = 30;
                    Tap(card.btnBuy1!);
                    step++;
                    break;
                case 2 when GameObject.FindObjectOfType<PurchaseDialogView>() is { } dialog:
                    log.Add("dialog");
                    Press(dialog.PayPoint);
                    step++;
                    break;
                // Requires the shop to have closed as well as the rewards to be open, so the log
                // entry covers both.
                case 3 when GiftWindow1.Instance is { IsShowing: true } rewards && ShopAllWindow2.Instance is { IsShowing: false }:
                    log.Add(rewards.textDes!.Text == LangConfig.Current.GetLangByKey(ShopArr.shopTip2) ? "rewards for coins" : rewards.textDes.Text);
                    wait = 70;
                    step++;
                    break;
                case 4 when GiftWindow1.Instance is { } rewards:
                    Tap(rewards.ContentPane!);
                    step++;
                    break;
                // No case follows this one; the remaining frames just go on collecting counter
                // texts while the coins land.
                case 5 when GiftWindow1.Instance is { IsShowing: false }:
                    log.Add("closed");
                    step++;
                    break;
            }
        }
    }

    [Fact]
    public void The_coin_button_opens_the_shop_whose_paid_coin_pack_lands_in_the_counter()
    {
        Player? player = null;
        UserModel? user = null;
        WindowCapture.Run("shop-road", runtime =>
        {
            var bar = TopBarScene.Open(runtime, fresh => user = fresh);
            player = new GameObject("Player").AddComponent<Player>();
            player.bar = bar;
        }, frames: 600);

        Assert.Equal(["shop UserBar", "dialog", "rewards for coins", "closed"], player!.log);
        int before = int.Parse(player.counter[0].Replace(",", ""));
        Assert.Equal(before + 1000, user!.Cash);
        var shown = player.counter.Select(t => int.Parse(t.Replace(",", ""))).ToList();
        Assert.Equal(before + 1000, shown[^1]);
        // A value strictly between start and end shows that the counter rolled: from 500 to 1500
        // some number such as 900 must have appeared, which a single jump would not produce.
        Assert.Contains(shown, n => n > before && n < before + 1000);
    }
}
